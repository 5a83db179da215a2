namespace Ornica.Core.Settings;

/// <summary>
/// The one table of the game's languages and their codes: the code names the text files
/// (<c>content/text/CODE.json</c>) and the language window's tiles. A language of <see cref="Languages"/> without a row
/// here has no texts and can't be chosen. The window lays its tiles out in the order of its own table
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
        (Languages.Dutch, "nl"),
        (Languages.Chinese, "zh"),
        (Languages.Japanese, "ja"),
    ];

    /// <summary>The codes that can be chosen.</summary>
    public static IEnumerable<string> Codes => All.Select(row => row.Code);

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
