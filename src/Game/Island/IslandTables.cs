using Glimmerdale.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Glimmerdale.Game.Island;

/// <summary>How the island's tables are read: names for enumerations, and a member the table does not know is a fault.</summary>
internal static class IslandTables
{
    private static readonly JsonSerializerSettings Settings = new()
    {
        Converters = [new StringEnumConverter()],
        MissingMemberHandling = MissingMemberHandling.Error,
    };

    /// <summary>The rows of a table's text; a fault names the file.</summary>
    public static T Parse<T>(string text, string file)
        where T : class
    {
        try
        {
            return JsonConvert.DeserializeObject<T>(text, Settings) ?? throw new InvalidDataException($"{file}: the table is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{file} can't be read: {error.Message}", error);
        }
    }

    /// <summary>The text of a table shipped under a content path; a missing file is a fault that names it.</summary>
    public static string Text(string path) =>
        Resources.Load<TextAsset>(path)?.Text ?? throw new InvalidDataException($"content/{path}.json is missing.");

    /// <summary>The content file a table's faults name.</summary>
    public static string FileOf(string path) => $"content/{path}.json";
}
