namespace Ornica.Core.Settings;

/// <summary>
/// The one table of the game's languages and their codes: the code names the text files
/// (<c>content/text/CODE.json</c>) and the language window's tiles. A language of <see cref="Languages"/> without a row
/// here has no texts and can't be chosen, and a system in that language starts in English. The window lays its tiles out in the order of its own table
/// (<c>content/Params/LanguageItemsConfig.json</c>) and enables those whose code is here.
/// </summary>
public static class LanguageCodes
{
    /// <summary>The rows, each language once.</summary>
    public static readonly IReadOnlyList<(Languages Language, string Code)> All =
    [
        (Languages.English, "en"),
        (Languages.Russian, "ru"),
        (Languages.French, "fr"),
        (Languages.Spanish, "es"),
        (Languages.Italian, "it"),
        (Languages.German, "de"),
        (Languages.Chinese, "zh"),
        (Languages.Japanese, "ja"),
        (Languages.ChineseSimplified, "zh"),
    ];

    /// <summary>The codes that can be chosen.</summary>
    public static IEnumerable<string> Codes => All.Select(row => row.Code).Distinct();

    /// <summary>The language of a code, or English when no row has it.</summary>
    public static Languages LanguageOf(string code)
    {
        foreach (var (language, row) in All)
        {
            if (string.Equals(row, code, StringComparison.OrdinalIgnoreCase))
            {
                return language;
            }
        }

        return Languages.English;
    }

    /// <summary>The code of the system's language for a first start, by the settings' table; null for a language without a row.</summary>
    public static string? SystemCode(string? locale) =>
        CodeOf(LanguageSettings.GetLangugeFromString(LanguageSettings.SystemLanguageName(locale)));

    /// <summary>The code of a language, or null when it has none.</summary>
    public static string? CodeOf(Languages language)
    {
        foreach (var (row, code) in All)
        {
            if (row == language)
            {
                return code;
            }
        }

        return null;
    }
}
