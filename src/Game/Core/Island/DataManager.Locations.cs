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
            return;
        }

        if (file is null)
        {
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
}
