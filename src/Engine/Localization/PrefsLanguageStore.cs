namespace Glimmerdale.Engine;

/// <summary>Keeps the choice of language in the preferences, saved at once; in memory while there is no data folder.</summary>
public sealed class PrefsLanguageStore : ILanguageStore
{
    readonly MemoryLanguageStore _fallback = new();

    public string? Load() =>
        AppFiles.HasDataFolder ? (Prefs.HasKey(Localization.PreferenceKey) ? Prefs.GetString(Localization.PreferenceKey) : null) : _fallback.Load();

    public void Save(string code)
    {
        if (!AppFiles.HasDataFolder)
        {
            _fallback.Save(code);
            return;
        }
        Prefs.SetString(Localization.PreferenceKey, code);
        Prefs.Save();
    }
}
