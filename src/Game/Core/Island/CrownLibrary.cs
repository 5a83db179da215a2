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
