namespace Ornica.Core.Settings;

/// <summary>The settings groups in one place; applying puts every pending change in force.</summary>
public static class Settings
{
    public static LanguageSettings LanguageSettings => LanguageSettings.GetInstance();

    public static ApplicationSettings ApplicationSettings => ApplicationSettings.GetInstance();

    public static AudioSettings AudioSettings => AudioSettings.GetInstance();

    public static void Apply()
    {
        LanguageSettings.Apply();
        ApplicationSettings.Apply();
        AudioSettings.Apply();
    }

    public static void Reset() => AudioSettings.Reset();
}

/// <summary>Applies every settings group.</summary>
public static class ApplySettings
{
    public static void Apply() => Settings.Apply();
}
