/*
 * Checks the static Localization class against a small folder of English and Russian JSON files.
 * xUnit builds a new instance for every test, so the constructor resets the shared state and
 * writes fresh files, the test calls Load and then asks for terms, and Dispose resets again before
 * deleting the folder. Some tests overwrite files between loads to see that changes and errors are
 * noticed.
 */
namespace Glimmerdale.Engine.Tests.Languages;

/// <summary>
/// Localization is static, and xUnit runs the tests of one collection one after another, so they
/// cannot reset each other's languages midway.
/// </summary>
[Collection("Localization")]
public sealed class LocalizationTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("texts").FullName;

    public LocalizationTests()
    {
        Localization.Reset();
        Write("en.json", """{ "language": "English", "terms": { "Common/OK": "OK", "Common/ONLY_EN": "Only English" } }""");
        Write("ru.json", """{ "language": "Русский", "terms": { "Common/OK": "ОК" } }""");
        // WriteAllText does not create folders, so each area folder must exist before its file is
        // written.
        Directory.CreateDirectory(Path.Combine(_folder, "ru"));
        Write("ru/Shop.json", """{ "Shop/BUY": "Купить" }""");
        Directory.CreateDirectory(Path.Combine(_folder, "en"));
        Write("en/Shop.json", """{ "Shop/SELL": "Sell" }""");
    }

    public void Dispose()
    {
        Localization.Reset();
        Directory.Delete(_folder, true);
    }

    void Write(string name, string text) => File.WriteAllText(Path.Combine(_folder, name), text);

    [Fact]
    public void TermsFallBackToEnglishAndUnknownOnesAreEmpty()
    {
        Localization.Load(_folder);
        Assert.True(Localization.SetLanguage("Русский"));
        Assert.Equal("ОК", Localization.Get("Common/OK"));
        Assert.Equal("Купить", Localization.Get("Shop/BUY"));
        Assert.Equal("Only English", Localization.Get("Common/ONLY_EN"));
        Assert.Equal("", Localization.Get("Common/NOPE"));
        Assert.Equal("", Localization.Get(""));
        // Missing means present in English but not in Russian: English has OK, ONLY_EN and SELL,
        // Russian has only OK of these, so two remain. Shop/BUY exists only in Russian and is not
        // listed.
        Assert.Equal(["Common/ONLY_EN", "Shop/SELL"], Localization.MissingTerms("ru"));
        // A missing term is reported against the file it belongs in: beside its English text.
        Assert.Equal(["ru.json", "ru/Shop.json"], Localization.MissingTerms("ru").Select(t => Localization.FileOf(t, "ru")));
        // A language's own file, without the fall back: what a check asks when it names the language that lacks a term.
        Assert.Equal([true, false, true, false, false], new[] { ("Common/OK", "ru"), ("Common/ONLY_EN", "ru"), ("Common/ONLY_EN", "en"), ("Shop/BUY", "en"), ("Common/OK", "de") }
            .Select(pair => Localization.Has(pair.Item1, pair.Item2)));
    }

    [Fact]
    public void TheChoiceIsStoredAndChangesAreAnnounced()
    {
        var store = new MemoryLanguageStore();
        Localization.Store = store;
        Localization.Load(_folder);
        Assert.Equal("en", Localization.LanguageCode);
        int changes = 0;
        Localization.LanguageChanged += () => changes++;

        Localization.SetLanguage("ru");
        Localization.SetLanguage("ru");
        Assert.False(Localization.SetLanguage("Klingon"));
        // The repeated "ru" and the refused "Klingon" raise no event, so three calls make one
        // change.
        Assert.Equal(1, changes);
        Assert.Equal("ru", store.Load());

        Localization.Load(_folder);
        Assert.Equal("Русский", Localization.Language);
        Assert.Equal(["English", "Русский"], Localization.Languages);
    }

    [Fact]
    public void EveryLoadSeesTheFilesAsTheyAreNowThoughUnchangedOnesAreParsedOnce()
    {
        Localization.Load(_folder);
        var english = Localization.TermsOf("en");
        Localization.Load(_folder);
        // Comparing references shows that the second load kept the parsed terms; equal contents
        // would also pass after a new parse.
        Assert.Same(english, Localization.TermsOf("en"));

        // Changed in place to a text of the same length, an area file added, another language's file broken.
        Write("en.json", """{ "language": "English", "terms": { "Common/OK": "Ok", "Common/ONLY_EN": "Only English" } }""");
        Write("en/Bank.json", """{ "Bank/PAY": "Pay" }""");
        Localization.Load(_folder);
        Assert.Equal(["Ok", "Pay", "Sell"], new[] { "Common/OK", "Bank/PAY", "Shop/SELL" }.Select(Localization.Get));
        // The JSON is cut off. English is the current language here, yet the load must still fail
        // for a broken Russian file.
        Write("ru/Shop.json", """{ "Shop/BUY": """);
        Assert.Throws<InvalidDataException>(() => Localization.Load(_folder));
    }

    [Theory]
    [InlineData("""{ "terms": {} }""", "names no")]
    [InlineData("""{ "language": "English", "terms": { "A/B": 3 } }""", "must be a text")]
    [InlineData("""{ "language": "English", "terms": { "A/B": "x" """, "not valid JSON")]
    public void BrokenFilesSayWhatIsWrong(string english, string expected)
    {
        // Replaces the valid file from the constructor. The Russian files stay valid, so the error
        // has to come from this text.
        Write("en.json", english);
        var error = Assert.Throws<InvalidDataException>(() => Localization.Load(_folder));
        Assert.Contains(expected, error.Message);
    }
}
