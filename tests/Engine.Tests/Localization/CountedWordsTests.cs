/*
 * Checks which of the forms in a list such as "Life|Lives" is picked for a count in a given
 * language, and what happens when the list is too short for the language's rule.
 */
namespace Glimmerdale.Engine.Tests.Languages;

public sealed class CountedWordsTests
{
    /// <summary>
    /// The last digit decides, unless the last two are 11 to 14: 21 and 101 take the first form, 23
    /// the second, but 11 and 111 the third.
    /// </summary>
    [Theory]
    [InlineData("ru", 1, "жизнь"), InlineData("ru", 21, "жизнь"), InlineData("ru", 101, "жизнь")]
    [InlineData("ru", 2, "жизни"), InlineData("ru", 4, "жизни"), InlineData("ru", 23, "жизни")]
    [InlineData("ru", 0, "жизней"), InlineData("ru", 5, "жизней"), InlineData("ru", 11, "жизней")]
    [InlineData("ru", 12, "жизней"), InlineData("ru", 14, "жизней"), InlineData("ru", 111, "жизней")]
    public void RussianTakesOneFewOrMany(string code, long count, string expected) =>
        Assert.Equal(expected, CountedWords.Form("жизнь|жизни|жизней", count, code));

    [Theory]
    [InlineData("fr", 0, "vie"), InlineData("fr", 1, "vie"), InlineData("fr", 2, "vies")]
    [InlineData("de", 0, "vies"), InlineData("es", 1, "vie"), InlineData("it", 5, "vies")]
    public void FrenchCountsZeroAsOneAndTheOthersDoNot(string code, long count, string expected) =>
        Assert.Equal(expected, CountedWords.Form("vie|vies", count, code));

    [Fact]
    public void EnglishAndShortListsFallBackSafely()
    {
        Assert.Equal("Life", CountedWords.Form("Life|Lives", 1, "en"));
        // Zero takes the plural in English, as any count but one.
        Assert.Equal(["Lives", "Lives"], new long[] { 0, 5 }.Select(n => CountedWords.Form("Life|Lives", n, "en")));
        // English forms under the Russian rule (a term missing in Russian) and a single form never run out of forms.
        Assert.Equal("Lives", CountedWords.Form("Life|Lives", 5, "ru"));
        Assert.Equal("Lives", CountedWords.Form("Lives", 1, "en"));
    }
}
