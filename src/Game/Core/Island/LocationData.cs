using System.Diagnostics.CodeAnalysis;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;

namespace Ornica.Meta.ScriptableObjects.Locations;

/// <summary>One island location: its authored configuration and the player's progress there (birds, decor, quests, flags).</summary>
public class LocationData
{
    public LocationData()
    {
    }

    /// <summary>An authored location.</summary>
    public LocationData(LocationType type, LocationType next, int happinessGoal, int maxCrowns, int firstLevel, int lastLevel, int happinessToOpen)
    {
        СurrentLocationType = type;
        NextLocation = next;
        HappinessPointsGoal = happinessGoal;
        MaxCrownsCount = maxCrowns;
        FirstLevelNum = firstLevel;
        LastLevelNum = lastLevel;
        HappinessToOpenLoc = happinessToOpen;
    }

    /// <summary>The location this record describes; the name's first letter is a Cyrillic Es, as the files have it.</summary>
    public LocationType СurrentLocationType { get; set; }

    public bool IsRain { get; set; }

    public bool IsLocationFinished { get; set; }

    public bool IsAllQuestsFinished { get; set; }

    public bool IsLocationFinishedByHappiness { get; set; }

    public bool IsOpenedFirstTime { get; set; } = true;

    public int HappinessPointsGoal { get; set; }

    public int MaxCrownsCount { get; set; }

    // The lists may be given null (a server record without them); they read as empty.
    [AllowNull]
    public List<DecorItemCount> DecorItemsCountsList { get => field ??= []; set; }

    [AllowNull]
    public List<BirdType> BirdsOwnedList { get => field ??= []; set; }

    [AllowNull]
    public List<QuestType> QuestOwnedList { get => field ??= []; set; }

    [AllowNull]
    public List<QuestType> QuestOpenedList { get => field ??= []; set; }

    [AllowNull]
    public List<DecorItem> ItemsOwnedList { get => field ??= []; set; }

    // Authored, or taken from a server record; a saved file never sets them.
    public LocationType NextLocation { get; private set; }

    public int FirstLevelNum { get; }

    public int LastLevelNum { get; }

    public int HappinessToOpenLoc { get; }

    public bool IsBoughtBird(BirdType bird) => BirdsOwnedList.Contains(bird);

    /// <summary>Adds a placed item and counts it under its template path; the caller saves.</summary>
    public void AddItemToOwnedList(DecorItem item)
    {
        ItemsOwnedList.Add(item);
        var count = DecorItemsCountsList.Find(entry => string.Equals(entry.PrefabPath, item.PrefabPath, StringComparison.Ordinal));
        if (count is null)
        {
            DecorItemsCountsList.Add(new DecorItemCount { PrefabPath = item.PrefabPath, Count = 1 });
            return;
        }

        count.Count++;
    }

    /// <summary>The server form of the record; the lists are shared, not copied.</summary>
    public WWWLocationData GetWWWData() => new(
        СurrentLocationType, IsRain, HappinessPointsGoal, DecorItemsCountsList, BirdsOwnedList, QuestOwnedList, QuestOpenedList,
        ItemsOwnedList, NextLocation, IsLocationFinished, IsAllQuestsFinished, IsOpenedFirstTime, MaxCrownsCount, IsLocationFinishedByHappiness);

    /// <summary>Takes a server record over; the finished-by-happiness flag keeps its local value.</summary>
    public void SetWWWData(WWWLocationData data)
    {
        СurrentLocationType = data.СurrentLocationType;
        IsRain = data.IsRain;
        HappinessPointsGoal = data.HappinessPointsGoal;
        DecorItemsCountsList = data.DecorItemsCountsList;
        BirdsOwnedList = data.BirdsOwnedList;
        QuestOwnedList = data.QuestOwnedList;
        QuestOpenedList = data.QuestOpenedList;
        ItemsOwnedList = data.ItemsOwnedList;
        NextLocation = data.NextLocation;
        IsLocationFinished = data.IsLocationFinished;
        IsAllQuestsFinished = data.IsAllQuestFinished;
        IsOpenedFirstTime = data.IsOpenFirstTime;
        MaxCrownsCount = data.MaxCrownsCount;
    }

    /// <summary>How many of one decor template the player owns.</summary>
    public class DecorItemCount
    {
        public const int MAX_COUNT = 1;

        public string? PrefabPath;
        public int Count;

        public bool IsLocked() => Count > 0;
    }
}

/// <summary>The parts of a location's scene, by role.</summary>
public enum PrefabType
{
    Background = 0,
    Environment = 1,
    BranchProps = 2,
    QuestManager = 3,
}

/// <summary>The resource paths of a location's scene parts.</summary>
public class LocationLoadData
{
    public LocationPrefabsDictionary PrefabsDictionary { get; set; } = new();

    public class LocationPrefabsDictionary : SerializableDictionary<PrefabType, string>;
}

/// <summary>The island's locations: their records and their scene parts.</summary>
public class PlayerLocationsData
{
    public LocationsInfoDictionary LocationsInfoDict { get; private set; } = new();

    public LocationsDataDictionary LocationsDataDict { get; private set; } = new();
}

public class LocationsInfoDictionary : SerializableDictionary<LocationType, LocationData>;

public class LocationsDataDictionary : SerializableDictionary<LocationType, LocationLoadData>;

/// <summary>The server form of the island's locations.</summary>
public class PlayerLocationsServerData
{
    public List<WWWLocationData> LocationsServerData = [];
}

/// <summary>The server record of one island location.</summary>
public class WWWLocationData
{
    public const string ROOT_END_POINT = "Locations";

    public LocationType NextLocation;
    public LocationType СurrentLocationType;
    public int HappinessPointsGoal;
    public int MaxCrownsCount;
    public List<LocationData.DecorItemCount>? DecorItemsCountsList;
    public List<BirdType>? BirdsOwnedList;
    public List<QuestType>? QuestOwnedList;
    public List<QuestType>? QuestOpenedList;
    public List<DecorItem>? ItemsOwnedList;
    public bool IsRain;
    public bool IsLocationFinished;
    public bool IsAllQuestFinished;
    public bool IsOpenFirstTime;
    public bool IsLocationFinishedByHappiness;

    public WWWLocationData()
    {
    }

    public WWWLocationData(
        LocationType currentLocationType, bool isRain, int happinessPointsGoal, List<LocationData.DecorItemCount>? decorItemsCountsList,
        List<BirdType>? birdsOwnedList, List<QuestType>? questOwnedList, List<QuestType>? questOpenedList, List<DecorItem>? itemsOwnedList,
        LocationType nextLocation, bool isLocationFinished, bool isAllQuestFinished, bool isOpenFirstTime, int maxCrownsCount,
        bool isLocationFinishedByHappiness)
    {
        СurrentLocationType = currentLocationType;
        IsRain = isRain;
        HappinessPointsGoal = happinessPointsGoal;
        DecorItemsCountsList = decorItemsCountsList;
        BirdsOwnedList = birdsOwnedList;
        QuestOwnedList = questOwnedList;
        QuestOpenedList = questOpenedList;
        ItemsOwnedList = itemsOwnedList;
        NextLocation = nextLocation;
        IsLocationFinished = isLocationFinished;
        IsAllQuestFinished = isAllQuestFinished;
        IsOpenFirstTime = isOpenFirstTime;
        MaxCrownsCount = maxCrownsCount;
        IsLocationFinishedByHappiness = isLocationFinishedByHappiness;
    }

    public string EndPoint() => string.Empty;
}

/// <summary>A location's birds and decor in a plain form, for tools that read only what the player owns.</summary>
public class LocationJsonData
{
    public List<BirdType> BirdsOwnedList = [];
    public List<DecorItemData> ItemsOwnedList = [];
}
