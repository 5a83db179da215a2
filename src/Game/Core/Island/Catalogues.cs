using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Core;

/// <summary>The crowns of the island.</summary>
public enum CrownType
{
    Nope = 0,
    Bronze = 1,
    Silver_Small = 2,
    Silver_Big = 3,
    Gold = 4,
    Gold_Blue = 5,
    Gold_Green = 6,
    Gold_Red = 7,
}

/// <summary>A crown's picture and template, by resource path.</summary>
public class CrownAssetItem
{
    public CrownType CrownType;
    public string? Icon;
    public string? Prefab;
}

/// <summary>A location's crowns: its last crown and the ascending costs.</summary>
public class LocationCrownInfo
{
    public IslandLocation Location;
    public CrownType FinalCrown;
    public List<int> CrownCosts = [];

    /// <summary>The number of leading costs strictly below the value; a value equal to a cost doesn't afford it.</summary>
    public int CalcAvalaibleCrowns(int value, out int lastIndex)
    {
        lastIndex = -1;
        var index = 0;
        for (; index < CrownCosts.Count; index++)
        {
            if (value - CrownCosts[index] <= 0)
            {
                break;
            }

            lastIndex = index;
        }

        return index;
    }
}

/// <summary>The crown catalogue: three base crowns shared by every location, then each location's own.</summary>
public class CrownLibrary
{
    public const int BaseCrownList = 3;

    public List<CrownAssetItem> Assets = [];
    public List<LocationCrownInfo> LocationCrownSetting = [];

    public LocationCrownInfo? GetLocationInfo(IslandLocation location) => LocationCrownSetting.Find(info => info.Location == location);

    public CrownAssetItem? FindCrownAssetByType(CrownType type) => Assets.Find(asset => asset.CrownType == type);

    public List<CrownAssetItem> GetCrownAssetForLocation(IslandLocation location)
    {
        List<CrownAssetItem> crowns = [.. Assets.Take(BaseCrownList)];
        if (GetLocationInfo(location) is { } info && FindCrownAssetByType(info.FinalCrown) is { } final)
        {
            crowns.Add(final);
        }

        return crowns;
    }

    public CrownType GetCrownTypeByIndex(IslandLocation location, int crownIndex) =>
        crownIndex > BaseCrownList - 1 ? GetLocationInfo(location)?.FinalCrown ?? CrownType.Nope : Assets[crownIndex].CrownType;

    public int CalcAmountAvalaibleCrowns(int amount, IslandLocation location, out int lastIndex)
    {
        lastIndex = -1;
        return GetLocationInfo(location)?.CalcAvalaibleCrowns(amount, out lastIndex) ?? 0;
    }
}

/// <summary>A map from booster to the level at which it unlocks.</summary>
public class BoostersInfoDitionary : SerializableDictionary<BoostersType, int>;

/// <summary>The booster unlock levels of the two split-test groups.</summary>
public class BoostersInfo
{
    public BoostersInfoDitionary boostersInfoDictionaryA = new();
    public BoostersInfoDitionary boostersInfoDictionaryB = new();

    public int GetBoostersEnableLevel(BoostersType type)
    {
        if (Table.TryGetValue(type, out var level))
        {
            return level;
        }

        Log.Info("Can`t get booster " + type + "  enable level ---");
        return -1;
    }

    /// <summary>The booster that unlocks at the level, first in authored order; <see cref="BoostersType.Time"/> when none does.</summary>
    public BoostersType GetCurrentLevelBooster(int level)
    {
        var table = Table;
        for (var i = 0; i < Math.Min(table.keys.Count, table.values.Count); i++)
        {
            if (table.values[i] == level)
            {
                return table.keys[i];
            }
        }

        return BoostersType.Time;
    }

    private BoostersInfoDitionary Table =>
        PlayerModel.Instance?.UserGroupType == SplitTestGroupType.B ? boostersInfoDictionaryB : boostersInfoDictionaryA;
}

/// <summary>The size and price of a crystal-shop pack.</summary>
public class InAppData
{
    private int m_count;
    private float m_price;

    public InAppData()
    {
    }

    public InAppData(int count, float price)
    {
        m_count = count;
        m_price = price;
    }

    public int Count => m_count;

    public float Price => m_price;
}

/// <summary>A login-validation record of the older server.</summary>
public class PlayerValidateData(string? osId, string? token)
{
    public string? OSid = osId;
    public string? Token = token;
}

/// <summary>A crystal-shop pack, by the plain number the shop stores for it.</summary>
public enum IAPPackType;

/// <summary>The crystal shop's packs: size and price by pack.</summary>
public class InAppDataInfoDitionary : SerializableDictionary<IAPPackType, InAppData>;

/// <summary>A template under a key.</summary>
public class PrefabItem
{
    public string Key = "";
    public Node? Value;
}

/// <summary>Templates looked up by key.</summary>
public class PrefabLibrary
{
    public List<PrefabItem> Prefabs = [];

    /// <summary>The template of the first item with exactly this key, or null.</summary>
    public Node? GetPrefabByKey(string key) => Prefabs.Find(item => string.Equals(item.Key, key, StringComparison.Ordinal))?.Value;
}

/// <summary>The four top lists a top window switches between.</summary>
public enum TopTabType
{
    World = 0,
    Country = 1,
    Friends = 2,
    Weekend = 3,
}

/// <summary>A row of a top list.</summary>
public class TopItem : Component;

/// <summary>One tab of a top window: which list it shows and its rows.</summary>
public class TopTab
{
    public TopTabType TabType { get; private set; }

    public List<TopItem> TopItemsList { get; private set; } = [];
}
