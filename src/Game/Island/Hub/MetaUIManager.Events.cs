/*
 * Keeps the HUD's event buttons in step with the event controllers that EventsManager holds. On
 * entry InitPopupQueue runs the four event checks; each hides its button where the location has no
 * such event, or else updates the controller, sets the button and subscribes to the controller's
 * timer and reload events, which drive the button from then on. The Dispose methods take those
 * handlers off and stop the timers, which matters because the host outlives the scene. Taps go
 * through the Show methods, which report the opening and then open a window; only the Blitz window
 * is created and wired here.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Island.Events;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The HUD's event entries: one button for each of the four location events, kept current from the events host's
/// controllers and let go of when the location changes or the hub goes; and the weekend, treasury and money box
/// entries.
/// </summary>
public sealed partial class MetaUIManager
{
    public SpecialEventButton? m_blitzButtonController;
    /// <summary>
    /// Despite its name, this is the button of the Chick event.
    /// </summary>
    public SpecialEventButton? m_leaderBoardButtonController;
    public SpecialEventButton? m_pyramidEventButtonController;
    public SpecialEventButton? m_beaverEventButtonController;

    /// <summary>Shows the money box window, queued or at once; the money box's part sets it.</summary>
    public Action<bool> OpenMoneyBox = static _ => { };

    /// <summary>The windows of the Chick, Pyramid and Beaver events; the events' part sets them.</summary>
    public Action ShowChickWindow = static () => { };
    public Action ShowPyramidWindow = static () => { };
    public Action ShowBeaverWindow = static () => { };

    /// <summary>
    /// Filled by the Events property on first use. The Dispose methods read this field instead, so
    /// tearing down a hub that never touched the events doesn't fetch the host just to let go of
    /// it.
    /// </summary>
    private EventsManager? m_eventsManager;
    /// <summary>
    /// Null until PrepearBlitzPopup makes the window. The reference can outlast the window's scene
    /// object, so test it with SceneLookup.Alive before use.
    /// </summary>
    private BlitzUIController? m_blitzController;

    private EventsManager Events => m_eventsManager ??= EventsManager.Instance;

    private int IslandLevel => Player.CurrentLevelNumber;

    private LocationType Location => Player.CurrentLocation;

    public void CheckBlitzEvent()
    {
        var blitz = Events.BlitzController;
        if (!BlitzEventController.HasBlitzForLocation(Location))
        {
            m_blitzButtonController?.SetVisible(false);
            return;
        }

        // The way in and the map choose the Blitz's place (Init, OnLocationClicked); this only covers a host that has none.
        if (!blitz.HasBlitzData())
        {
            blitz.SetLocation(Location);
        }

        // A Blitz table without this place's row was reported when the place was chosen: the place then has no Blitz.
        if (!blitz.HasBlitzData())
        {
            m_blitzButtonController?.SetVisible(false);
            return;
        }

        m_blitzButtonController?.SetVisible(true);
        // Taken before the check below can start or end the Blitz; TryShowBlitzPopup compares the
        // two states to tell a Blitz that has just begun.
        blitz.BlitzWasActive = blitz.IsActive;
        blitz.CheckBlitzEvent(IslandLevel);
        // The handlers are attached only after the check, so they miss anything it raised; this
        // call sets the button from the fresh state.
        CheckBlitzButton();
        blitz.EventTimerUpdatedEvent += OnUpdatedTimerOfBlitz;
        blitz.RewardReceived += CheckBlitzButton;
        blitz.ReloadedEvent += CheckBlitzButton;
        if (blitz.IsActive)
        {
            blitz.CheckBlitzWeights();
        }
    }

    public void CheckChickEvent() => CheckDailyEvent(Events.ChickController, m_leaderBoardButtonController, OnUpdatedTimerOfChick, CheckChickButton,
        () => Events.ChickController.CheckEvent(IslandLevel));

    public void CheckPyramidEvent()
    {
        var pyramid = Events.PyramidController;
        if (pyramid.HasEventForLocation(Location))
        {
            // The controller needs the location's data before CheckEvent runs, so it is handed
            // over ahead of the shared check.
            pyramid.SetLocationData(m_currentLocationData);
        }

        CheckDailyEvent(pyramid, m_pyramidEventButtonController, OnUpdatedTimerOfPyramid, CheckPyramidButton, () => pyramid.CheckEvent(IslandLevel));
    }

    public void CheckBeaverEvent()
    {
        var beaver = Events.BeaverController;
        // The Beaver event depends on owning this quest, not on the island level. Missing location
        // data counts as not owned.
        var owned = m_currentLocationData?.QuestOwnedList.Contains(QuestType.BeversHouse) ?? false;
        CheckDailyEvent(beaver, m_beaverEventButtonController, OnUpdatedTimerOfBeaver, CheckBeaverButton, () => beaver.CheckEvent(owned));
    }

    /// <summary>
    /// The common course of the three daily events. The caller supplies what differs: run updates
    /// the controller by its own condition, check redraws the button, and timer writes the
    /// remaining time.
    /// </summary>
    private void CheckDailyEvent(DailyEventController controller, SpecialEventButton? button, Action<string> timer, Action check, Action run)
    {
        if (!controller.HasEventForLocation(Location))
        {
            button?.SetVisible(false);
            return;
        }

        // Must come before run, which may change IsActive; afterwards the earlier state would be
        // lost.
        controller.LastActiveEventState = controller.IsActive;
        run();
        check();
        controller.EventTimerUpdatedEvent += timer;
        controller.ReloadedEvent += check;
        if (controller.IsActive)
        {
            controller.CheckLifes();
        }
    }

    /// <summary>
    /// An active Blitz not yet completed today can be tapped and shows no timer; once completed it
    /// can't be tapped and shows the timer; an inactive one has neither. Visibility is left to
    /// CheckBlitzEvent.
    /// </summary>
    public void CheckBlitzButton()
    {
        var blitz = Events.BlitzController;
        if (!BlitzEventController.HasBlitzForLocation(Location) || !blitz.HasBlitzData() || m_blitzButtonController is not { } button)
        {
            return;
        }

        var done = blitz.IsCompletedBlitzEventForToday();
        button.SetInteractable(blitz.IsActive && !done);
        button.SetVisibleTimer(blitz.IsActive && done);
    }

    public void CheckChickButton() => CheckDailyButton(Events.ChickController, m_leaderBoardButtonController, hideWithoutEvent: false);

    public void CheckPyramidButton() => CheckDailyButton(Events.PyramidController, m_pyramidEventButtonController, hideWithoutEvent: false);

    /// <summary>
    /// Only the Beaver button is hidden by its own refresh when the location lacks the event; the
    /// other two are left as they are, since CheckDailyEvent has hidden them already.
    /// </summary>
    public void CheckBeaverButton() => CheckDailyButton(Events.BeaverController, m_beaverEventButtonController, hideWithoutEvent: true);

    private void CheckDailyButton(DailyEventController controller, SpecialEventButton? button, bool hideWithoutEvent)
    {
        if (button is null)
        {
            return;
        }

        if (!controller.HasEventForLocation(Location))
        {
            if (hideWithoutEvent)
            {
                button.SetVisible(false);
            }

            return;
        }

        var done = controller.IsCompletedEventForToday();
        // Shown even while the event is inactive; the button then just can't be tapped and has no
        // timer.
        button.SetVisible(true);
        button.SetInteractable(controller.IsActive && !done);
        button.SetVisibleTimer(controller.IsActive && done);
    }

    /// <summary>
    /// The text the event passes is ignored; the label is formatted again from the controller's end
    /// timer in the long format.
    /// </summary>
    public void OnUpdatedTimerOfBlitz(string _) => m_blitzButtonController?.SetTimerValue(EventsManager.GetLongFormatTimer(Events.BlitzController.EventEndTimer));

    public void OnUpdatedTimerOfChick(string _) =>
        m_leaderBoardButtonController?.SetTimerValue(EventsManager.GetLongFormatTimer(Events.ChickController.GetChickData().EventEndTimer));

    /// <summary>
    /// The pyramid's controller is also a ChickEventController, hence GetChickData; called on this
    /// instance, it gives the pyramid's own timer.
    /// </summary>
    public void OnUpdatedTimerOfPyramid(string _) =>
        m_pyramidEventButtonController?.SetTimerValue(EventsManager.GetLongFormatTimer(Events.PyramidController.GetChickData().EventEndTimer));

    public void OnUpdatedTimerOfBeaver(string _) =>
        m_beaverEventButtonController?.SetTimerValue(EventsManager.GetLongFormatTimer(Events.BeaverController.BeaverData.EventEndTimer));

    public void DisposeBlitzController()
    {
        if (m_eventsManager is not { } events)
        {
            return;
        }

        var blitz = events.BlitzController;
        blitz.StopBlitzTimerStream();
        blitz.StopBlitzWeightTimerStream();
        blitz.EventTimerUpdatedEvent -= OnUpdatedTimerOfBlitz;
        blitz.RewardReceived -= CheckBlitzButton;
        blitz.ReloadedEvent -= CheckBlitzButton;
        // Dropping the reference makes the next PrepearBlitzPopup create and wire a window afresh.
        if (m_blitzController is { } window)
        {
            window.OnPickedUp -= OnPickUpCurrency;
            m_blitzController = null;
        }
    }

    /// <summary>
    /// If the host was never fetched, the controller comes through as null and DisposeDaily returns
    /// at once.
    /// </summary>
    public void DisposeChickController() => DisposeDaily(m_eventsManager?.ChickController, OnUpdatedTimerOfChick, CheckChickButton);

    public void DisposePyramidController() => DisposeDaily(m_eventsManager?.PyramidController, OnUpdatedTimerOfPyramid, CheckPyramidButton);

    public void DisposeBeaverController() => DisposeDaily(m_eventsManager?.BeaverController, OnUpdatedTimerOfBeaver, CheckBeaverButton);

    private static void DisposeDaily(DailyEventController? controller, Action<string> timer, Action check)
    {
        if (controller is null)
        {
            return;
        }

        // Delegates are equal when target and method match, so these method groups remove the ones
        // CheckDailyEvent added. A lambda passed in either place would not match and would stay
        // attached. Removing a handler that was never added does nothing.
        controller.EventTimerUpdatedEvent -= timer;
        controller.ReloadedEvent -= check;
        controller.StopEventTimerStream();
        controller.StopLifeTimerStream();
    }

    public void TryShowBlitzPopup(bool isShownInQueue)
    {
        var blitz = Events.BlitzController;
        // Passes only for a Blitz that was inactive before the last CheckBlitzEvent and is active
        // now; one already running on entry is skipped.
        if (BlitzEventController.HasBlitzForLocation(Location) && blitz.HasBlitzData() && !blitz.BlitzWasActive && blitz.IsActive)
        {
            ShowBlitzGreetingPopup();
        }
    }

    public void ShowBlitzGreetingPopup()
    {
    }

    /// <summary>The Blitz's victory has no window of its own yet: the closing flight of the rewards is its celebration.</summary>
    public void ShowBlitzVictoryPopup(bool isShownInQueue)
    {
    }

    public void TryShowChickPopup(bool isShownInQueue) => ClearTreeLevel(Events.ChickController);

    public void TryShowPyramidPopup(bool isShownInQueue) => ClearTreeLevel(Events.PyramidController);

    /// <summary>
    /// Opens no window; it only clears the mark of a level just played, and only where the location
    /// has the event.
    /// </summary>
    private void ClearTreeLevel(ChickEventController controller)
    {
        if (controller.HasEventForLocation(Location) && controller.IsActiveTreeLevel)
        {
            controller.IsActiveTreeLevel = false;
        }
    }

    public void TryShowBeaverPopup(bool isShownInQueue)
    {
        var beaver = Events.BeaverController;
        if (!beaver.HasEventForLocation(Location))
        {
            m_beaverEventButtonController?.SetVisible(false);
        }
        else if (beaver.IsActiveLevel)
        {
            beaver.IsActiveLevel = false;
        }
    }

    /// <summary>The Blitz window, made on first use and handed the hub each time it is prepared.</summary>
    public void PrepearBlitzPopup()
    {
        // A window destroyed with its scene still leaves a non-null reference, so both cases lead
        // to making a new one.
        if (m_blitzController is null || !SceneLookup.Alive(m_blitzController))
        {
            if (Window<BlitzUIController>(PopupsScoup.BlitzWindow) is not { } window)
            {
                // Clears a dead reference too, so ShowBlitzLevel finds null and shows nothing.
                m_blitzController = null;
                return;
            }

            m_blitzController = window;
            // Subscribed only when the window is made. Outside this branch each reopening would
            // add the handler again, and one pickup would be handled several times.
            window.OnPickedUp += OnPickUpCurrency;
            window.CheckBlitzButton = CheckBlitzButton;
            window.ShowBlitzVictoryPopup = ShowBlitzVictoryPopup;
            window.DrawCard = DrawBlitzCard;
        }

        m_blitzController.InitView(this);
    }

    /// <summary>
    /// The gift chest's collection card, drawn once per won chain: its id is taken before the card is drawn, so a run
    /// stopped in between loses that card rather than giving two.
    /// </summary>
    public Sprite? DrawBlitzCard()
    {
        // The suffix keeps the card's record apart from that of the chain's other rewards, which
        // share the base id.
        var id = BlitzRewardId() + ":card";
        // Without a card collection it returns before the id is taken, so the card can still be
        // drawn later.
        if (HubRewards.Knows(id) || Glimmerdale.Game.Bonus.Cards.CardsCollectionProvider.Instance is not { } cards)
        {
            return null;
        }

        // The empty list pays nothing; the call only records the id, which Knows then finds on a
        // second attempt.
        HubRewards.Grant(id, []);
        var image = cards.GetNewCard(Glimmerdale.Game.Bonus.Cards.LootSource.Run)?.Info?.Image;
        // Null here doesn't mean that no card was given: a card without an image has been drawn
        // all the same.
        return string.IsNullOrEmpty(image) ? null : Resources.Load<Sprite>(image);
    }

    /// <summary>
    /// Sends no report, so the automatic opening after a Blitz level isn't counted as a tap;
    /// ShowBlitzLevels reports first and then comes here.
    /// </summary>
    public void ShowBlitzLevel(bool isShownInQueue)
    {
        PrepearBlitzPopup();
        if (m_blitzController is { } window)
        {
            ShowOrQueue(window, isShownInQueue);
        }
    }

    /// <summary>
    /// Does nothing, and reports nothing, when the place has no Blitz or today's is already
    /// completed.
    /// </summary>
    public void ShowBlitzLevels()
    {
        if (!Events.BlitzController.HasBlitzData() || Events.BlitzController.IsCompletedBlitzEventForToday())
        {
            return;
        }

        SendAnalyticsBlitzCustomEvent();
        ShowBlitzLevel(false);
    }

    public void OnBuyBirdCompleted(BirdType bird)
    {
        CheckPyramidEvent();
        if (!Events.IsActivePyramidLevel())
        {
            TryShowPyramidPopup(false);
        }
    }

    public void OnQuestFinished(QuestType type)
    {
        // This is the quest CheckBeaverEvent looks for, so finishing it can start the event
        // without leaving the island. It must already be in QuestOwnedList when this is called, or
        // the event is checked as not owned.
        if (type == QuestType.BeversHouse)
        {
            CheckBeaverEvent();
            TryShowBeaverPopup(false);
        }
    }

    /// <summary>
    /// The report goes out before the window action, so the tap is counted even while
    /// ShowChickWindow still has its empty default.
    /// </summary>
    public void ShowChickLevels()
    {
        SendAnalyticsChickCustomEvent();
        ShowChickWindow();
    }

    public void ShowPyramidLevels()
    {
        SendAnalyticsPyramidCustomEvent();
        ShowPyramidWindow();
    }

    public void ShowBeaverLevels()
    {
        SendAnalyticsBeaverCustomEvent();
        ShowBeaverWindow();
    }

    /// <summary>
    /// The weekend opens through the top's own click handler; the flag is ignored, so it can't be
    /// queued.
    /// </summary>
    public void ShowWeekendUI(bool _)
    {
        SendAnalyticsWeekendDCustomEvent();
        OnClickTop();
    }

    public void ShowChestPopUp() => SendAnalyticsTreasuryCustomEvent();

    /// <summary>
    /// Reported when requested, so a queued window is counted before the player sees it.
    /// </summary>
    public void ShowMoneyBox(bool isShownInQueue)
    {
        SendAnalyticsMoneyBoxCustomEvent();
        OpenMoneyBox(isShownInQueue);
    }
}
