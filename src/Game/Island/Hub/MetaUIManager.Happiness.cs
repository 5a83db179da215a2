/*
 * Drives the happiness bar of the player's current location and the chain of windows that follows
 * once enough happiness is gathered. InitLocationData has to run first, because the bar, the quest
 * mark and the windows read the data it puts in m_currentLocationData. UpdateHappinessSlider
 * animates the bar and hands its verdict to CheckLevelEndMenu, which opens the next location,
 * saves, and shows a window now or after the cinema bars hide. Window buttons then lead from
 * completed to opened to the map, where OnLocationClicked moves the player.
 */
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.UI;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>Where the next location's mark sits on a location's happiness bar, and at what happiness it opens.</summary>
public sealed record HappinessPointerData(float PointerPosition, int HappinessToOpen, LocationType LocationType);

/// <summary>
/// The happiness bar of the current location and what its goal opens: the location-completed window, the
/// location-opened window and the map, where the player moves on. The quest mark and the feed button sit beside it.
/// </summary>
public sealed partial class MetaUIManager
{
    /// <summary>
    /// The bar runs this far past its target and then rests this far short of it: a ratio of 0.5
    /// goes to 0.525 and settles at 0.475.
    /// </summary>
    public const float HAPPINESS_FORCE_SLIDER = 0.025f;
    public const float HAPPINESS_SLIDER_MOVING_TIME = 0.25f;

    public List<HappinessPointerData> m_pointersData = [];
    public Node? m_questMark;
    public Button? m_feedButton;
    public BirdsCoreManager? m_birdsManager;

    public WindowTemplate? m_levelEndPrefab;
    public WindowTemplate? m_openLevelPrefab;
    public WindowTemplate? m_locationsPrefab;

    /// <summary>The island shop's quest mark follows the HUD's; the shop part sets it while its window is there.</summary>
    public Action<bool> ShopQuestMarkHighlighted = static _ => { };

    /// <summary>
    /// Null until InitLocationData finds an entry; changing Player.CurrentLocation alone leaves the
    /// former location's data here.
    /// </summary>
    private LocationData? m_currentLocationData;
    private LocationCompleteUIPopUpController? m_levelEndController;
    private LocationOpenUIController? m_openLevelController;
    private LocationsUIContoller? m_locationsController;
    /// <summary>
    /// Keeps a repeated InitLocationData from adding HighlightQuestMark again, which would run it
    /// several times per opened item.
    /// </summary>
    private bool m_questMarkSubscribed;

    public LocationData? CurrentLocationData => m_currentLocationData;

    public void InitLocationData()
    {
        var location = Player.CurrentLocation;
        var pointer = m_pointersData.Find(p => p.LocationType == location);
        if (m_locationOneCheckPoint is { } mark)
        {
            mark.SetActive(pointer is not null);
            if (pointer is not null && mark.RectTransform is { } rect)
            {
                rect.AnchoredPosition = new Vector2(pointer.PointerPosition, rect.AnchoredPosition.Y);
            }
        }

        // Must precede the slider and quest mark steps, which read this field. A location without
        // an entry gives null: the bar then stays as it is and no quest counts as active.
        m_currentLocationData = PlayerManager.Instance.LocationsData.LocationsInfoDict.GetValueOrDefault(location);
        UpdateHappinessSlider();
        if (!m_questMarkSubscribed)
        {
            HappinessUIManager.Instance.QuestItemOpened += HighlightQuestMark;
            m_questMarkSubscribed = true;
        }

        HighlightQuestMark();
        InitCrowns();
    }

    public void UpdateHappinessSlider()
    {
        if (m_currentLocationData is not { } data || m_happinessSlider is not { } bar)
        {
            return;
        }

        var info = Wallet.GetLocationHappinessInfo(Player.CurrentLocation);
        var last = info?.LastHappinessAmount ?? 0;
        if (last != 0)
        {
            m_happinessAmountText?.Text = "+" + last.ToString(CultureInfo.InvariantCulture);
            m_happinessAnimator?.SetTrigger(HAPPINESS_BAR_TRIGGER);
        }

        // A goal below 1 is raised to 1, so the division below never meets zero.
        var goal = Math.Max(1, data.HappinessPointsGoal);
        var count = info?.HappinessCount ?? 0;
        var value = bar.Value;
        // A count of zero is drawn as one point: with a goal of 200 the ratio is 0.005. It is not
        // capped, so 250 points give 1.25.
        var ratio = (count == 0 ? 1 : count) / (float)goal;
        // True when this update carries the bar over the goal: from 0.8 to a ratio of 1 counts,
        // while a bar still at 0 does not, so its first filling is not taken for a finish.
        var state = value < 1 && ratio >= 1 && value != 0;
        var isReady = state;
        Action end = () => ShowLevelEndMenu(false);
        var pointer = m_pointersData.Find(p => p.LocationType == Player.CurrentLocation);
        // Reaching the pointer's happiness opens the next location even before the goal is met.
        // Here state turns true but isReady keeps its value, so an early opening does not record
        // the location as finished.
        if (pointer is not null && count >= pointer.HappinessToOpen && !Player.OpenedLocations.Contains(data.NextLocation))
        {
            end = () => ShowOpenLevelMenu(false);
            state = true;
        }

        Tween.KillAll(bar);
        // The window check waits for both moves, about half a second. A ratio of exactly 1 rests
        // at 0.975, so a later update can see the goal crossed again; the early return in
        // CheckLevelEndMenu then stops a second window.
        Tween.To(() => bar.Value, bar.SetValueWithoutNotify, ratio + HAPPINESS_FORCE_SLIDER, HAPPINESS_SLIDER_MOVING_TIME).SetTarget(bar).OnComplete(() =>
            Tween.To(() => bar.Value, bar.SetValueWithoutNotify, ratio - HAPPINESS_FORCE_SLIDER, HAPPINESS_SLIDER_MOVING_TIME).SetTarget(bar)
                .OnComplete(() => CheckLevelEndMenu(state, end, isReady)));
    }

    public void CheckLevelEndMenu(bool state, Action onComplete, bool isReadyByHappiness)
    {
        if (m_currentLocationData is not { } data)
        {
            return;
        }

        var next = data.NextLocation;
        // Both conditions are needed: a location opened early by its pointer still has its own
        // goal to reach.
        if (data.IsLocationFinishedByHappiness && Player.OpenedLocations.Contains(next))
        {
            return;
        }

        if (!data.IsLocationFinishedByHappiness)
        {
            data.IsLocationFinishedByHappiness = isReadyByHappiness;
            DataManager.SaveLocationData(data);
        }

        var bars = CinemaScreenManager.Instance;
        if (!state)
        {
            // The callback holds one action, so this also drops a window still waiting for the
            // bars.
            bars.CinemaScreenHideFinished = static () => { };
            return;
        }

        // The next location opens now either way: a goal reached behind the cinema bars must not leave it closed for
        // good once the location is saved as finished.
        if (!Player.OpenedLocations.Contains(next))
        {
            Player.OpenedLocations.Add(next);
            DataManager.SavePlayerData(Player);
        }

        if (!bars.IsCinemaScreenOn())
        {
            onComplete();
            return;
        }

        // The window waits for the bars to go, once: later hides of the bars show nothing more.
        bars.CinemaScreenHideFinished = () =>
        {
            bars.CinemaScreenHideFinished = static () => { };
            onComplete();
        };
    }

    public void ShowLevelEndMenu(bool isShownInQueue)
    {
        // Read before Make, which fills the field through ref and would hide whether the window is
        // new. Only a new window gets its button handler, which keeps the isShownInQueue value of
        // the call that made it.
        var made = m_levelEndController is null || !SceneLookup.Alive(m_levelEndController);
        if (Make(ref m_levelEndController, m_levelEndPrefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => ShowOpenLevelMenu(isShownInQueue);
        }

        if (m_currentLocationData is { } data)
        {
            data.IsLocationFinished = true;
            DataManager.SaveLocationData(data);
        }

        ShowOrQueue(window, isShownInQueue);
        window.Init((int)Player.CurrentLocation);
    }

    public void ShowOpenLevelMenu(bool isShownInQueue)
    {
        var made = m_openLevelController is null || !SceneLookup.Alive(m_openLevelController);
        if (Make(ref m_openLevelController, m_openLevelPrefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => ShowLocationsPanel(isShownInQueue);
        }

        if (m_currentLocationData is { } data)
        {
            window.Init(data.NextLocation);
        }

        ShowOrQueue(window, isShownInQueue);
    }

    public void ShowLocationsPanel(bool isShownInQueue)
    {
        if (Make(ref m_locationsController, m_locationsPrefab) is not { } window)
        {
            return;
        }

        // Filled on every opening, so the map shows locations opened since the last time.
        window.Init(Player.OpenedLocations, OnLocationClicked, Player.CurrentLocation, null);
        ShowOrQueue(window, isShownInQueue);
    }

    public void ShowLocationsWindow() => ShowLocationsPanel(false);

    public void OnLocationClicked(LocationType location)
    {
        if (m_locationsController is not { } map)
        {
            return;
        }

        // Highlands is not travelled to from here: the map closes and the in-progress window
        // follows. The callback is set before Hide so that it is in place when the animation ends.
        if (location == LocationType.Highlands)
        {
            map.OnHideAnimationFinished = ShowLocationInProgressMenu;
            map.Hide();
            return;
        }

        map.Hide();
        if (location == Player.CurrentLocation || m_locationChangerManager is { IsChangingLocation: true })
        {
            return;
        }

        // Set before the save and ChangeLocation, so both work with the new location. The hub's
        // bird handler and the event controllers are let go before the change starts.
        Player.CurrentLocation = location;
        if (m_birdsManager is { } birds)
        {
            birds.BuyBirdCompleted = WithoutHub(birds.BuyBirdCompleted);
        }

        DisposeBlitzController();
        DisposeChickController();
        DisposePyramidController();
        DisposeBeaverController();
        DataManager.SavePlayerData(Player);
        m_locationChangerManager?.ChangeLocation();

        // The Blitz follows the player now; the change's own event checks run once the new stage is up.
        Events.SetLocation(location);
    }

    /// <summary>
    /// Quests are active while fewer are owned than opened: 2 of 3 gives true, 3 of 3 false.
    /// </summary>
    public bool HasActiveQuests() => m_currentLocationData is { } data && data.QuestOwnedList.Count < data.QuestOpenedList.Count;

    public void HighlightQuestMark()
    {
        var active = HasActiveQuests();
        m_questMark?.SetActive(active);
        ShopQuestMarkHighlighted(active);
    }

    public int GetCurrentLocationHappinessAmount() => Wallet.GetLocationHappinessInfo(Player.CurrentLocation)?.HappinessCount ?? 0;

    public void InitBirdsCoreManager()
    {
        var birds = m_birdsManager = BirdsCoreManager.Instance;
        birds.BirdsInstantiated = CheckFeedButton;
        birds.BirdsIsBuy = (_, _) => CheckFeedButton();
        // Removing the hub's handler before adding it keeps it in the chain once, however often
        // this runs, and leaves other subscribers in place. The two hooks above are replaced
        // outright.
        birds.BuyBirdCompleted = WithoutHub(birds.BuyBirdCompleted) + OnBuyBirdCompleted;
    }

    /// <summary>
    /// Delegate.Remove returns null when the hub's handler was the only one; the empty action then
    /// keeps the hook callable without a null check.
    /// </summary>
    private Action<BirdType> WithoutHub(Action<BirdType> handlers) =>
        (Action<BirdType>?)Delegate.Remove(handlers, (Action<BirdType>)OnBuyBirdCompleted) ?? (static _ => { });

    public void CheckFeedButton() => m_feedButton?.Interactable = m_birdsManager?.IsNeedToShowFeedButton() ?? false;

    public void FeedAllBirds()
    {
        MetaAudioManager.Instance.PlayMetaAudio(MetaAudioType.BirdsFeed, 1);
        m_birdsManager?.FeedAllBirds();
        // Turned off at once, without asking the birds; the next CheckFeedButton decides anew.
        m_feedButton?.Interactable = false;
        Player.LastFeedTime = Clock.Now.ToString(CultureInfo.CurrentCulture);
        DataManager.SavePlayerData(Player);
    }
}
