using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;

namespace Ornica.Meta.ScriptableObjects.Locations;

/// <summary>One island location: its authored configuration and the player's progress there (birds, decor, quests, flags).</summary>
public class LocationData
{
    private LocationType m_currentLocationType;
    private bool m_isRain;
    private bool m_isLocationFinished;
    private bool m_isAllQuestsFinished;
    private bool m_isLocationFinishedByHappiness;
    private bool m_isOpenedFirstTime = true;
    private int m_happinessPointsGoal;
    private int m_maxCrownsCount;
    private List<DecorItemCount>? m_decorItemsCountsList;
    private List<BirdType>? m_birdsOwnedList;
    private List<QuestType>? m_questOwnedList;
    private List<QuestType>? m_questOpenedList;
    private List<DecorItem>? m_itemsOwnedList;
    private LocationType m_nextlocation;
    private int m_firstLevelNum;
    private int m_lastLevelNum;
    private int m_happinessToOpenLoc;

    public LocationData()
    {
    }

    /// <summary>An authored location.</summary>
    public LocationData(LocationType type, LocationType next, int happinessGoal, int maxCrowns, int firstLevel, int lastLevel, int happinessToOpen)
    {
        m_currentLocationType = type;
        m_nextlocation = next;
        m_happinessPointsGoal = happinessGoal;
        m_maxCrownsCount = maxCrowns;
        m_firstLevelNum = firstLevel;
        m_lastLevelNum = lastLevel;
        m_happinessToOpenLoc = happinessToOpen;
    }

    /// <summary>The location this record describes; the name's first letter is a Cyrillic Es, as the files have it.</summary>
    public LocationType СurrentLocationType
    {
        get => m_currentLocationType;
        set => m_currentLocationType = value;
    }

    public bool IsRain
    {
        get => m_isRain;
        set => m_isRain = value;
    }

    public bool IsLocationFinished
    {
        get => m_isLocationFinished;
        set => m_isLocationFinished = value;
    }

    public bool IsAllQuestsFinished
    {
        get => m_isAllQuestsFinished;
        set => m_isAllQuestsFinished = value;
    }

    public bool IsLocationFinishedByHappiness
    {
        get => m_isLocationFinishedByHappiness;
        set => m_isLocationFinishedByHappiness = value;
    }

    public bool IsOpenedFirstTime
    {
        get => m_isOpenedFirstTime;
        set => m_isOpenedFirstTime = value;
    }

    public int HappinessPointsGoal
    {
        get => m_happinessPointsGoal;
        set => m_happinessPointsGoal = value;
    }

    public int MaxCrownsCount
    {
        get => m_maxCrownsCount;
        set => m_maxCrownsCount = value;
    }

    public List<DecorItemCount> DecorItemsCountsList
    {
        get => m_decorItemsCountsList ??= [];
        set => m_decorItemsCountsList = value;
    }

    public List<BirdType> BirdsOwnedList
    {
        get => m_birdsOwnedList ??= [];
        set => m_birdsOwnedList = value;
    }

    public List<QuestType> QuestOwnedList
    {
        get => m_questOwnedList ??= [];
        set => m_questOwnedList = value;
    }

    public List<QuestType> QuestOpenedList
    {
        get => m_questOpenedList ??= [];
        set => m_questOpenedList = value;
    }

    public List<DecorItem> ItemsOwnedList
    {
        get => m_itemsOwnedList ??= [];
        set => m_itemsOwnedList = value;
    }

    public LocationType NextLocation => m_nextlocation;

    public int FirstLevelNum => m_firstLevelNum;

    public int LastLevelNum => m_lastLevelNum;

    public int HappinessToOpenLoc => m_happinessToOpenLoc;

    public bool IsBoughtBird(BirdType bird) => m_birdsOwnedList?.Contains(bird) == true;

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
        m_currentLocationType = data.СurrentLocationType;
        m_isRain = data.IsRain;
        m_happinessPointsGoal = data.HappinessPointsGoal;
        m_decorItemsCountsList = data.DecorItemsCountsList;
        m_birdsOwnedList = data.BirdsOwnedList;
        m_questOwnedList = data.QuestOwnedList;
        m_questOpenedList = data.QuestOpenedList;
        m_itemsOwnedList = data.ItemsOwnedList;
        m_nextlocation = data.NextLocation;
        m_isLocationFinished = data.IsLocationFinished;
        m_isAllQuestsFinished = data.IsAllQuestFinished;
        m_isOpenedFirstTime = data.IsOpenFirstTime;
        m_maxCrownsCount = data.MaxCrownsCount;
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
    private LocationPrefabsDictionary m_prefabsDictionary = new();

    public LocationPrefabsDictionary PrefabsDictionary
    {
        get => m_prefabsDictionary;
        set => m_prefabsDictionary = value;
    }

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
