using System.Globalization;
using Ornica.Core.Saver;

namespace Ornica.Core.Settings;

/// <summary>The game's language: from its file, else from the system's language; changes apply on <see cref="Apply"/>.</summary>
public class LanguageSettings
{
    public const string FolderPart = "/Settings";
    public const string ComponentName = "Language";

    private static LanguageSettings? _instance;

    static LanguageSettings() => Glimmerdale.Engine.StaticState.Register(Forget);
    private metaLanguageSetting? metaLanguage;
    private Languages language;
    private Languages tempLanguage;

    private LanguageSettings()
    {
        metaLanguage = MetaSerializer.DeserializeFromJson<metaLanguageSetting>(FolderPart, ComponentName);
        language = metaLanguage?.language ?? GetLangugeFromString(Glimmerdale.Engine.Container.Need<ISystemLanguage>().EnglishName);
        tempLanguage = language;
    }

    public event Action? OnLanguageChanged;


    public static LanguageSettings GetInstance() => _instance ??= new LanguageSettings();

    public Languages GetLanguge() => language;

    public Languages GetLangugeID() => language;

    public void SetLanguage(Languages value)
    {
        language = value;
        tempLanguage = value;
    }

    /// <summary>Puts the pending language in force, writes it and tells the listeners.</summary>
    public void Apply()
    {
        language = tempLanguage;
        metaLanguage = new metaLanguageSetting(language);
        MetaSerializer.SerializeToJson(metaLanguage, FolderPart, ComponentName);
        OnLanguageChanged?.Invoke();
    }

    /// <summary>Sets the pending language only.</summary>
    public void SetTempLanguage(Languages value) => tempLanguage = value;

    /// <summary>A system language's name mapped to the game's languages; any other gives English.</summary>
    public static Languages GetLangugeFromString(string name) => name switch
    {
        "Russian" or "Ukrainian" or "Belarusian" => Languages.Russian,
        "German" => Languages.German,
        "French" => Languages.French,
        "Spanish" => Languages.Spanish,
        "Chinese" => Languages.Chinese,
        "Japanese" => Languages.Japanese,
        "Italian" => Languages.Italian,
        "Dutch" => Languages.Dutch,
        "ChineseSimplified" => Languages.ChineseSimplified,
        "Portuguese" => Languages.Portuguese,
        "Korean" => Languages.Korean,
        _ => Languages.English,
    };

    /// <summary>Forgets the instance, so the next one reads its file again.</summary>
    public static void Forget() => _instance = null;
}
