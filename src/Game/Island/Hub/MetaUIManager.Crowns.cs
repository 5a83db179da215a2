using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The crowns of the current location: the sum its levels earned, the crown that sum makes available (told once in
/// the crown information window), the crown the guide wears, and the crowns that fly to the HUD after a level.
/// </summary>
public sealed partial class MetaUIManager
{
    public const string CrownLibraryPath = "GamePlaySO/CrownAssetLibrary";

    /// <summary>Shows the crown information window with a crown's icon, queued or at once; the crown panel's part sets it.</summary>
    public Action<string?, bool> ShowCrownInfoWindow = static (_, _) => { };

    /// <summary>The island shop's crown panel hears of the crown worn now; the shop part sets it while its window is there.</summary>
    public Action<int, CrownType, LocationCrownInfo?> ShopCrownChanged = static (_, _, _) => { };

    /// <summary>Plays the earned crowns' flight: how many, the anchor they fly to (none: the HUD), and what runs at the end.</summary>
    public Action<int, Node?, Action?> ShowCrownsAnimation = static (_, _, end) => end?.Invoke();

    public CrownLibrary? m_crownLibrary;

    private static readonly LocationType[] SummedLocations = [LocationType.ParrotsTree, LocationType.Waterfall, LocationType.Harbor];

    private readonly Dictionary<LocationType, int> m_locationsCrownsDict = [];
    private List<CrownsLocationData> m_crownsDataList = [];
    private int m_amountCrownsForCurrLocation;

    private CrownLibrary Library => m_crownLibrary ??= Resources.Load<CrownLibrary>(CrownLibraryPath) ?? new CrownLibrary();

    private static Crowns CrownsState => PlayerManager.Instance.CrownsData;

    public IReadOnlyList<CrownsLocationData> CrownsDataList => m_crownsDataList;

    public int GetCrownsForZone() => m_amountCrownsForCurrLocation;

    public List<CrownAssetItem> GetCrownAssets() => Library.Assets;

    public int CalcAvalailbeCrownForLocation(out int lastIndex) =>
        Library.CalcAmountAvalaibleCrowns(m_amountCrownsForCurrLocation, Player.CurrentLocation, out lastIndex);

    private void InitCrowns()
    {
        var worn = CrownsState.GetPlayerCrownForLocation(Player.CurrentLocation);
        foreach (var location in SummedLocations)
        {
            if (!m_locationsCrownsDict.ContainsKey(location))
            {
                m_locationsCrownsDict[location] = SumOf(location);
            }
        }

        m_amountCrownsForCurrLocation = SumOf(Player.CurrentLocation);
        // A location without a sum of its own (the one still in the making) counts as none earned.
        m_crownsDataList = [.. Enum.GetValues<LocationType>()
            .Where(PlayerManager.Instance.LocationsData.LocationsInfoDict.ContainsKey)
            .Select(location => new CrownsLocationData(location, m_locationsCrownsDict.GetValueOrDefault(location),
                PlayerManager.Instance.LocationsData.LocationsInfoDict[location].MaxCrownsCount))];
        OnCrownSelected(worn, -1);
    }

    private static int SumOf(LocationType location) =>
        LevelCrownsProvider.Instance.GetLevels().Where(level => level.Location == location).Sum(level => level.Crowns);

    public void OnCrownSelected(CrownType crownType, int idx)
    {
        var crowns = CrownsState;
        var location = Player.CurrentLocation;
        if (!crowns.isActivateLevel)
        {
            crowns.AmoutParrotCrowns = CalcAvalailbeCrownForLocation(out _);
        }

        var info = Library.GetLocationInfo(location);
        if (idx >= 0 && (info is null || idx >= info.CrownCosts.Count || m_amountCrownsForCurrLocation < info.CrownCosts[idx]))
        {
            return;
        }

        if (Library.FindCrownAssetByType(crownType) is not { } asset)
        {
            MainCharacterManager.Instance.SetCrown(null);
            return;
        }

        crowns.SetCrownForLocation(crownType, location);
        DataManager.SaveLevelCrownsProgress(crowns);
        var crown = asset.Prefab is { } path && Resources.Load<Node>(path) is { } template ? Node.Instantiate(template) : null;
        MainCharacterManager.Instance.SetCrown(crown);
        ShopCrownChanged(m_amountCrownsForCurrLocation, crownType, info);
    }

    public void CheckCrowns(bool isShownInQueue)
    {
        var crowns = CrownsState;
        if (!crowns.isActivateLevel)
        {
            return;
        }

        crowns.isActivateLevel = false;
        var available = CalcAvalailbeCrownForLocation(out var lastIndex);
        if (available == crowns.AmoutParrotCrowns)
        {
            DataManager.SaveLevelCrownsProgress(crowns);
            return;
        }

        crowns.AmoutParrotCrowns = available;
        DataManager.SaveLevelCrownsProgress(crowns);
        if (lastIndex >= 0)
        {
            ShowCrownInfo(Library.GetCrownTypeByIndex(Player.CurrentLocation, lastIndex), isShownInQueue);
        }
    }

    public void ShowCrownInfo(CrownType crownType, bool isShownInQueue) =>
        ShowCrownInfoWindow(Library.FindCrownAssetByType(crownType)?.Icon, isShownInQueue);

    public void ShowEarnedCrownsAnimation()
    {
        var earned = RankingManager.Instance.LastCrownEarned;
        if (earned == 0)
        {
            return;
        }

        if (IsWeekendEventActive() && Player.CurrentLevelNumber > LEVEL_NUMBER_TO_SHOW_WEEKEND_EVENT)
        {
            ShowCrownsAnimation(earned, m_WeekendButton, null);
        }

        ShowCrownsAnimation(earned, null, () => CrownsAdded(true));
    }
}
