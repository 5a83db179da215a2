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

    /// <summary>
    /// The system's locale: the culture's name, else the environment's for messages ("de_DE.UTF-8", the first set of
    /// LC_ALL, LC_MESSAGES and LANG; an empty one counts as unset), else none.
    /// </summary>
    public static string? SystemLocale()
    {
        var culture = CultureInfo.CurrentUICulture.Name;
        return culture.Length > 0
            ? culture
            : new[] { "LC_ALL", "LC_MESSAGES", "LANG" }.Select(Environment.GetEnvironmentVariable).FirstOrDefault(value => !string.IsNullOrEmpty(value));
    }

    /// <summary>
    /// The system language's name for a culture or locale ("uk-UA", "zh_TW.UTF-8", "pt"): its language's English name,
    /// with Chinese told apart by script, "ChineseSimplified" or "ChineseTraditional", and plain "Chinese" when the
    /// name says neither. The empty text for an empty or neutral locale ("C", "POSIX").
    /// </summary>
    public static string SystemLanguageName(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale) || locale is "C" or "POSIX" || locale.StartsWith("C.", StringComparison.Ordinal))
        {
            return "";
        }

        var name = locale.Split('.', '@')[0].Replace('_', '-');
        var parts = name.Split('-');
        var language = parts[0].ToLowerInvariant();
        if (language == "zh")
        {
            var rest = parts.Skip(1).Select(part => part.ToUpperInvariant()).ToList();
            if (rest.Contains("HANT") || rest.Contains("TW") || rest.Contains("HK") || rest.Contains("MO"))
            {
                return "ChineseTraditional";
            }

            return rest.Contains("HANS") || rest.Contains("CN") || rest.Contains("SG") ? "ChineseSimplified" : "Chinese";
        }

        return SystemLanguageNames.TryGetValue(language, out var known) ? known : "";
    }

    // The system languages by their two- or three-letter codes. The runtime's own culture names are not used: a build
    // without culture data knows none of them.
    private static readonly Dictionary<string, string> SystemLanguageNames = new(StringComparer.Ordinal)
    {
        ["af"] = "Afrikaans",
        ["ar"] = "Arabic",
        ["eu"] = "Basque",
        ["be"] = "Belarusian",
        ["bg"] = "Bulgarian",
        ["ca"] = "Catalan",
        ["cs"] = "Czech",
        ["da"] = "Danish",
        ["nl"] = "Dutch",
        ["en"] = "English",
        ["et"] = "Estonian",
        ["fo"] = "Faroese",
        ["fi"] = "Finnish",
        ["fr"] = "French",
        ["de"] = "German",
        ["el"] = "Greek",
        ["he"] = "Hebrew",
        ["hi"] = "Hindi",
        ["hu"] = "Hungarian",
        ["is"] = "Icelandic",
        ["id"] = "Indonesian",
        ["it"] = "Italian",
        ["ja"] = "Japanese",
        ["ko"] = "Korean",
        ["lv"] = "Latvian",
        ["lt"] = "Lithuanian",
        ["nb"] = "Norwegian",
        ["nn"] = "Norwegian",
        ["no"] = "Norwegian",
        ["pl"] = "Polish",
        ["pt"] = "Portuguese",
        ["ro"] = "Romanian",
        ["ru"] = "Russian",
        ["sr"] = "SerboCroatian",
        ["hr"] = "SerboCroatian",
        ["sh"] = "SerboCroatian",
        ["sk"] = "Slovak",
        ["sl"] = "Slovenian",
        ["es"] = "Spanish",
        ["sv"] = "Swedish",
        ["th"] = "Thai",
        ["tr"] = "Turkish",
        ["uk"] = "Ukrainian",
        ["vi"] = "Vietnamese",
    };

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
