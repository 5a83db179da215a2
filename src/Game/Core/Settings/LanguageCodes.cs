namespace Ornica.Core.Settings;

/// <summary>
/// The one table of the game's languages and their codes: the code names the text files
/// (<c>content/text/CODE.json</c>) and the language window's tiles. A language of <see cref="Languages"/> without a row
/// here has no texts and can't be chosen.
/// </summary>
public static class LanguageCodes
{
    /// <summary>The rows in the order the language window offers them.</summary>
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

    /// <summary>The codes that can be chosen, in the window's order.</summary>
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
