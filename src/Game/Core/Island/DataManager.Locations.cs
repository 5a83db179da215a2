using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Core;

/// <summary>The island locations' files, one per location that has one.</summary>
public static partial class DataManager
{
    /// <summary>The file of a location; <see cref="LocationType.Highlands"/> has none.</summary>
    public static string GetLocationDataPath(LocationType type)
    {
        switch (type)
        {
            case LocationType.ParrotsTree:
                return LOCATION_01_DATA_JSON_NAME;
            case LocationType.Waterfall:
                return LOCATION_02_DATA_JSON_NAME;
            case LocationType.Harbor:
                return LOCATION_03_DATA_JSON_NAME;
            default:
                Log.Error("There is no LocationType " + type + " in switch case block");
                return string.Empty;
        }
    }

    public static void SaveLocationData(LocationData data)
    {
        var path = GetLocationDataPath(data.СurrentLocationType);
        if (path.Length == 0)
        {
            Log.Error("Incorect path - " + path);
            return;
        }

        SaveRecord(data, path);
    }

    /// <summary>Takes the progress of the location's file; the authored configuration stays as it is.</summary>
    public static void LoadLocationData(LocationData live)
    {
        var path = GetLocationDataPath(live.СurrentLocationType);
        if (path.Length == 0)
        {
            return;
        }

        if (!TryLoadRecord<LocationData>(path, out var file))
        {
            StartAfresh(live);
            return;
        }

        if (file is null)
        {
            return;
        }

        // A file that holds no record of this location (another location's, or another kind of record) is set aside
        // as a damaged one is, so that the next save does not write over it, and the location starts afresh.
        if (ForeignRecord(path, live.СurrentLocationType) is { } reason)
        {
            AppFiles.SetAside(path, reason);
            StartAfresh(live);
            return;
        }

        live.DecorItemsCountsList = file.DecorItemsCountsList;
        live.BirdsOwnedList = file.BirdsOwnedList;
        live.ItemsOwnedList = file.ItemsOwnedList;
        live.QuestOpenedList = file.QuestOpenedList;
        live.QuestOwnedList = file.QuestOwnedList;
        live.IsRain = file.IsRain;
        live.IsOpenedFirstTime = file.IsOpenedFirstTime;
        live.IsAllQuestsFinished = file.IsAllQuestsFinished;
        live.IsLocationFinished = file.IsLocationFinished;
        live.IsLocationFinishedByHappiness = file.IsLocationFinishedByHappiness;
    }

    private static void StartAfresh(LocationData live)
    {
        live.DecorItemsCountsList = [];
        live.BirdsOwnedList = [];
        live.ItemsOwnedList = [];
        live.QuestOpenedList = [];
        live.QuestOwnedList = [];
        live.IsRain = false;
        live.IsLocationFinished = false;
        live.IsAllQuestsFinished = false;
        live.IsLocationFinishedByHappiness = false;
        live.IsOpenedFirstTime = live.СurrentLocationType != LocationType.ParrotsTree;
    }

    /// <summary>Why a location's file that reads as JSON is no record of that location, or null when it is one.</summary>
    private static string? ForeignRecord(string fileName, LocationType expected)
    {
        try
        {
            if (System.Text.Json.Nodes.JsonNode.Parse(LoadJsonFromFile(fileName) ?? "") is not System.Text.Json.Nodes.JsonObject record
                || !record.TryGetPropertyValue(nameof(LocationData.СurrentLocationType), out var type) || type is null)
            {
                return "the file holds no location's record";
            }

            var named = (LocationType)type.GetValue<int>();
            return named == expected ? null : $"the file holds the record of {named}, not of {expected}";
        }
        catch (Exception error) when (error is System.Text.Json.JsonException or InvalidOperationException or FormatException)
        {
            return "the file holds no location's record: " + error.Message;
        }
    }
}
