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

    public static LanguageFile Read(string mainFile)
    {
        var code = Path.GetFileNameWithoutExtension(mainFile);
        var root = ReadObject(mainFile);
        var name = root.Value<string>("language");
        if (string.IsNullOrWhiteSpace(name))
            throw new InvalidDataException($"{mainFile} names no \"language\"");
        var file = new LanguageFile { Code = code, Name = name };
        if (root["terms"] is JObject terms)
            file.Add(terms, mainFile, null);
        var extra = Path.Combine(Path.GetDirectoryName(mainFile)!, code);
        if (Directory.Exists(extra))
            foreach (var part in Directory.GetFiles(extra, "*.json").Order(StringComparer.Ordinal))
                file.Add(ReadObject(part), part, Path.GetFileNameWithoutExtension(part));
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

    static JObject ReadObject(string path)
    {
        try
        {
            return JObject.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path} is not valid JSON: {e.Message}", e);
        }
    }
}
