namespace Glimmerdale.Engine;

/// <summary>
/// Terms ("Tab/KEY") to texts in the chosen language. A term missing in that language falls back to English; an empty
/// or unknown term gives an empty text, so no raw key reaches the screen. The choice is kept in the preferences.
/// </summary>
public static class Localization
{
    public const string EnglishCode = "en";
    public const string PreferenceKey = "Language";

    static readonly Dictionary<string, LanguageFile> Files = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<string> Order = [];
    static LanguageFile? _current;
    static LanguageFile? _english;
    static bool _loaded;

    // A fresh start of the game reads the files again and takes the choice stored in the preferences again.
    static Localization() => StaticState.Register(Forget);

    /// <summary>Where the choice is stored; the host points this at the preferences.</summary>
    public static ILanguageStore Store { get; set; } = new PrefsLanguageStore();

    /// <summary>Raised after the language changed, so that labels translate again.</summary>
    public static event Action? LanguageChanged;

    /// <summary>Names of the languages on offer, English first.</summary>
    public static IReadOnlyList<string> Languages
    {
        get
        {
            EnsureLoaded();
            return Order.Select(c => Files[c].Name).ToList();
        }
    }

    public static IReadOnlyList<string> LanguageCodes
    {
        get
        {
            EnsureLoaded();
            return Order;
        }
    }

    /// <summary>The current language's own name ("English", "Русский").</summary>
    public static string Language
    {
        get
        {
            EnsureLoaded();
            return _current?.Name ?? "";
        }
        set => SetLanguage(value);
    }

    public static string LanguageCode
    {
        get
        {
            EnsureLoaded();
            return _current?.Code ?? EnglishCode;
        }
    }

    /// <summary>Reads the content folder's texts on first use, for hosts that did not load them themselves.</summary>
    static void EnsureLoaded()
    {
        if (_loaded)
            return;
        _loaded = true;
        var folder = Path.Combine(Resources.ContentRoot, "text");
        if (!Directory.Exists(folder))
            return;
        try
        {
            Load(folder);
        }
        catch (InvalidDataException e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Reads every language file of the folder and takes the stored language, else the given one, else English.</summary>
    public static void Load(string textFolder, string? systemLanguageCode = null)
    {
        _loaded = true;
        Files.Clear();
        Order.Clear();
        foreach (var path in Directory.GetFiles(textFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var file = LanguageFile.Read(path);
            Files[file.Code] = file;
            Order.Add(file.Code);
        }
        if (!Files.TryGetValue(EnglishCode, out _english))
            throw new InvalidDataException($"{textFolder} has no {EnglishCode}.json");
        Order.Remove(EnglishCode);
        Order.Insert(0, EnglishCode);

        var stored = Store.Load();
        _current = Find(stored) ?? Find(systemLanguageCode) ?? _english;
    }

    static LanguageFile? Find(string? nameOrCode)
    {
        EnsureLoaded();
        if (string.IsNullOrWhiteSpace(nameOrCode))
            return null;
        if (Files.TryGetValue(nameOrCode, out var byCode))
            return byCode;
        return Files.Values.FirstOrDefault(f => string.Equals(f.Name, nameOrCode, StringComparison.OrdinalIgnoreCase));
    }

    public static bool HasLanguage(string nameOrCode) => Find(nameOrCode) != null;

    /// <summary>Switches language by name or code and stores the choice. An unknown language changes nothing.</summary>
    public static bool SetLanguage(string nameOrCode)
    {
        var file = Find(nameOrCode);
        if (file == null)
            return false;
        Store.Save(file.Code);
        if (file == _current)
            return true;
        _current = file;
        LanguageChanged?.Invoke();
        return true;
    }

    /// <summary>The text of a term in the current language, else in English, else empty.</summary>
    public static string Get(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return "";
        EnsureLoaded();
        if (_english != null && !_english.Terms.ContainsKey(term))
            ContentMisses.Note("term", term);
        if (_current != null && _current.Terms.TryGetValue(term, out var text))
            return text;
        if (_english != null && _english.Terms.TryGetValue(term, out var english))
            return english;
        return "";
    }

    public static bool Has(string term)
    {
        EnsureLoaded();
        return _english?.Terms.ContainsKey(term) == true;
    }

    /// <summary>Whether a language's own file has the term, without the fall back to English.</summary>
    public static bool Has(string term, string code)
    {
        EnsureLoaded();
        return Files.TryGetValue(code, out var file) && file.Terms.ContainsKey(term);
    }

    /// <summary>Terms that English has and the given language lacks, for the content check.</summary>
    public static IReadOnlyList<string> MissingTerms(string code) =>
        _english == null || !Files.TryGetValue(code, out var file)
            ? []
            : _english.Terms.Keys.Where(k => !file.Terms.ContainsKey(k)).Order(StringComparer.Ordinal).ToList();

    /// <summary>Every term of a language's own files with its text, for the content check; none for an unknown code.</summary>
    public static IReadOnlyDictionary<string, string> TermsOf(string code)
    {
        EnsureLoaded();
        return Files.TryGetValue(code, out var file) ? file.Terms : new Dictionary<string, string>();
    }

    /// <summary>The file, relative to the texts folder, where a term belongs in a language: beside its English text, else where the language has it.</summary>
    public static string FileOf(string term, string code)
    {
        EnsureLoaded();
        // A term that English lacks is named where the language itself keeps it.
        var owner = _english?.Terms.ContainsKey(term) != false ? _english : Files.GetValueOrDefault(code);
        return owner?.FileOf(term, code) ?? $"{code}.json";
    }

    /// <summary>
    /// Back to English and a choice stored in the preferences, as a fresh start has, keeping the texts read and the
    /// labels that listen; for a test that switched the language or where it is stored in the middle of a run.
    /// </summary>
    public static void ForgetChoice()
    {
        SetLanguage(EnglishCode);
        Store = new PrefsLanguageStore();
    }

    /// <summary>Forgets everything and keeps the choice in memory only; for tests.</summary>
    public static void Reset()
    {
        Forget();
        Store = new MemoryLanguageStore();
    }

    static void Forget()
    {
        Files.Clear();
        Order.Clear();
        _current = _english = null;
        _loaded = false;
        LanguageChanged = null;
        Store = new PrefsLanguageStore();
    }
}
