namespace Glimmerdale.Engine;

/// <summary>
/// A counted word in the form its number asks for. The text lists the forms split by '|', in the order of its
/// language's rule: English "Life|Lives" (one, other), French "vie|vies" (one for 0 and 1, other), Russian
/// "жизнь|жизни|жизней" (one, few, many). Chinese and Japanese have one form. A text of one form is always that form,
/// and one with fewer forms than the rule wants takes its last (an English fallback in Russian).
/// </summary>
public static class CountedWords
{
    public static string Form(string forms, long count) => Form(forms, count, Localization.LanguageCode);

    public static string Form(string forms, long count, string languageCode)
    {
        var all = forms.Split('|');
        return all[Math.Min(Index(Math.Abs(count), languageCode), all.Length - 1)];
    }

    // Russian: 1, 21, 101 take the first form; 2-4, 22-24 the second; 0, 5-20, 25-30 and the teens the third.
    static int Index(long n, string languageCode) => languageCode switch
    {
        "ru" when n % 10 == 1 && n % 100 != 11 => 0,
        "ru" when n % 10 is >= 2 and <= 4 && n % 100 is < 12 or > 14 => 1,
        "ru" => 2,
        "fr" => n <= 1 ? 0 : 1,
        _ => n == 1 ? 0 : 1,
    };
}
