namespace Glimmerdale.Engine.Tests.Localization;

[Collection("Localization")]
public sealed class LocalizationTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("texts").FullName;

    public LocalizationTests()
    {
        Engine.Localization.Reset();
        Write("en.json", """{ "language": "English", "terms": { "Common/OK": "OK", "Common/ONLY_EN": "Only English" } }""");
        Write("ru.json", """{ "language": "Русский", "terms": { "Common/OK": "ОК" } }""");
        Directory.CreateDirectory(Path.Combine(_folder, "ru"));
        Write("ru/Shop.json", """{ "Shop/BUY": "Купить" }""");
    }

    public void Dispose()
    {
        Engine.Localization.Reset();
        Directory.Delete(_folder, true);
    }

    void Write(string name, string text) => File.WriteAllText(Path.Combine(_folder, name), text);

    [Fact]
    public void TermsFallBackToEnglishAndUnknownOnesAreEmpty()
    {
        Engine.Localization.Load(_folder);
        Assert.True(Engine.Localization.SetLanguage("Русский"));
        Assert.Equal("ОК", Engine.Localization.Get("Common/OK"));
        Assert.Equal("Купить", Engine.Localization.Get("Shop/BUY"));
        Assert.Equal("Only English", Engine.Localization.Get("Common/ONLY_EN"));
        Assert.Equal("", Engine.Localization.Get("Common/NOPE"));
        Assert.Equal("", Engine.Localization.Get(""));
        Assert.Equal(["Common/ONLY_EN"], Engine.Localization.MissingTerms("ru"));
    }

    [Fact]
    public void TheChoiceIsStoredAndChangesAreAnnounced()
    {
        var store = new MemoryLanguageStore();
        Engine.Localization.Store = store;
        Engine.Localization.Load(_folder);
        Assert.Equal("en", Engine.Localization.LanguageCode);
        int changes = 0;
        Engine.Localization.LanguageChanged += () => changes++;

        Engine.Localization.SetLanguage("ru");
        Engine.Localization.SetLanguage("ru");
        Assert.False(Engine.Localization.SetLanguage("Klingon"));
        Assert.Equal(1, changes);
        Assert.Equal("ru", store.Load());

        Engine.Localization.Load(_folder);
        Assert.Equal("Русский", Engine.Localization.Language);
        Assert.Equal(["English", "Русский"], Engine.Localization.Languages);
    }

    [Theory]
    [InlineData("""{ "terms": {} }""", "names no")]
    [InlineData("""{ "language": "English", "terms": { "A/B": 3 } }""", "must be a text")]
    [InlineData("""{ "language": "English", "terms": { "A/B": "x" """, "not valid JSON")]
    public void BrokenFilesSayWhatIsWrong(string english, string expected)
    {
        Write("en.json", english);
        var error = Assert.Throws<InvalidDataException>(() => Engine.Localization.Load(_folder));
        Assert.Contains(expected, error.Message);
    }
}
