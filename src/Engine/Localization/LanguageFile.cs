using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Glimmerdale.Engine;

/// <summary>
/// One language's texts: <c>text/CODE.json</c> holds its name and terms, and any <c>text/CODE/*.json</c> adds more terms
/// (one file per area, so that areas can be written side by side).
/// </summary>
public sealed class LanguageFile
{
    public required string Code { get; init; }
    public required string Name { get; init; }
    public Dictionary<string, string> Terms { get; } = new(StringComparer.Ordinal);

    // The area file each term was read from; terms of the main file have none.
    readonly Dictionary<string, string> _areas = new(StringComparer.Ordinal);

    /// <summary>The file, relative to the texts folder, where this term belongs in the given language: "ru/Shop.json" or "ru.json".</summary>
    public string FileOf(string term, string code) =>
        _areas.TryGetValue(term, out var area) ? $"{code}/{area}.json" : $"{code}.json";

    // The files of each language read so far in this process, by its main file, with their texts as they were read:
    // every game started in the process (the bot's and the tests' hosts, hundreds of them) reads the same texts, and
    // parsing them is most of what a start costs. The files are read again each time; only unchanged texts skip parsing.
    static readonly Dictionary<string, (string[] Parts, string[] Texts, LanguageFile File)> Parsed = new(StringComparer.Ordinal);
    static readonly Lock ReadGate = new();

    /// <summary>
    /// Reads a language's main file and its area files. The texts come back as they were read; the instance is shared
    /// by every read of the same unchanged files, so its terms are not to be changed.
    /// </summary>
    public static LanguageFile Read(string mainFile)
    {
        var code = Path.GetFileNameWithoutExtension(mainFile);
        var extra = Path.Combine(Path.GetDirectoryName(mainFile)!, code);
        string[] areas = Directory.Exists(extra) ? [.. Directory.GetFiles(extra, "*.json").Order(StringComparer.Ordinal)] : [];
        string[] parts = [mainFile, .. areas];
        var texts = new string[parts.Length];
        for (int i = 0; i < parts.Length; i++)
            texts[i] = File.ReadAllText(parts[i]);
        var key = Path.GetFullPath(mainFile);
        lock (ReadGate)
        {
            if (Parsed.TryGetValue(key, out var kept) && kept.Parts.SequenceEqual(parts, StringComparer.Ordinal) && kept.Texts.SequenceEqual(texts, StringComparer.Ordinal))
                return kept.File;
        }
        var file = Parse(code, parts, texts);
        lock (ReadGate)
            Parsed[key] = (parts, texts, file);
        return file;
    }

    static LanguageFile Parse(string code, string[] parts, string[] texts)
    {
        var mainFile = parts[0];
        var root = ParseObject(mainFile, texts[0]);
        var name = root.Value<string>("language");
        if (string.IsNullOrWhiteSpace(name))
            throw new InvalidDataException($"{mainFile} names no \"language\"");
        var file = new LanguageFile { Code = code, Name = name };
        if (root["terms"] is JObject terms)
            file.Add(terms, mainFile, null);
        for (int i = 1; i < parts.Length; i++)
            file.Add(ParseObject(parts[i], texts[i]), parts[i], Path.GetFileNameWithoutExtension(parts[i]));
        return file;
    }

    void Add(JObject terms, string where, string? area)
    {
        foreach (var (key, value) in terms)
        {
            if (value is not JValue { Type: JTokenType.String } text)
                throw new InvalidDataException($"{where}: the term {key} must be a text");
            if (!Terms.TryAdd(key, (string)text!))
                throw new InvalidDataException($"{where}: the term {key} is written twice");
            if (area != null)
                _areas[key] = area;
        }
    }

    static JObject ParseObject(string path, string text)
    {
        try
        {
            return JObject.Parse(text);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {e.Message}", e);
        }
    }
}
