using Newtonsoft.Json;

namespace Glimmerdale.Game.Core.Audio;

/// <summary>Reads and writes the clip tables, one entry per line in the written form.</summary>
public static class AudioClipGroupUtility
{
    public const string JSON_FOLDER = "JsonData";
    public const string AUDIO_FOLDER = "Audio/";
    public const string JSON_MASK = "{0}.json";

    public static string DataToJson(List<AudioStorageData> data) =>
        JsonConvert.SerializeObject(data).Replace("{", "\n\t{", StringComparison.Ordinal).Replace("}]", "}\n]", StringComparison.Ordinal);

    public static List<AudioStorageData> DataFromJson(string json) =>
        JsonConvert.DeserializeObject<List<AudioStorageData>>(json) ?? [];
}
