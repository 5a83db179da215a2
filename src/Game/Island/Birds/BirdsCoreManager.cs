/*
 * Keeps one controller per bird species and drives the birds of the current location from seating
 * to feeding and talk. OnStart fills the species map from the owned list and starts the chatter
 * and win routines; OnUpdate then turns presses into double taps. A purchase has two halves:
 * BuyBird creates, records and saves, and ShowBuyDialog follows when the bird reports its arrival
 * finished. Feeding is handed to BirdsFeedManager, which answers through two callbacks, one to
 * tidy seats and one to pay. m_birdControllersDict and m_order must change together, because the
 * ordered list is read through both.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Shop.Analytics;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.Utility;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;

namespace Glimmerdale.Game.Island;

/// <summary>
/// The birds of the island location on show: it seats the birds the player owns, carries out a purchase (happiness,
/// the arrival, the bird's dialog, the owned list saved), decides when the birds may be fed and pays for it, lets idle
/// birds chatter, answers a double tap on a bird, and makes every bird rejoice after a won level.
/// </summary>
public sealed class BirdsCoreManager : GenericSingletonDestroyable<BirdsCoreManager>
{
    public const string FeedEvent = "Birds feed";
    /// <summary>
    /// The trailing spaces here and in the currency name are part of the keys sent; trimming them
    /// would report under different parameter names.
    /// </summary>
    public const string FeedRewardParameter = "Reward ";
    public const string FeedCurrencyParameter = "Currency ";
    public const int FeedReportedReward = 10;
    public const string FeedReportedCurrency = "Coins";
    public const float JoyDelay = 3.5f;
    public const string BirdTag = "Bird";

    /// <summary>
    /// The three callbacks start as empty delegates, so they are raised without a null check; a
    /// subscriber must not set them to null.
    /// </summary>
    public Action BirdsInstantiated = static () => { };
    /// <summary>
    /// Raised with the cost first and the happiness points second, once per shop item that matches
    /// the bought species.
    /// </summary>
    public Action<int, int> BirdsIsBuy = static (_, _) => { };
    public Action<BirdType> BuyBirdCompleted = static _ => { };

    private BirdsFeedManager? m_feedManager;
    public BirdsPrefabsDictionary m_birdsPrefabsDict = [];
    public Node? m_birdsBuyingParent;
    public Node? m_birdsStartParent;
    public PlayerLocationsData? m_locationsData;
    public List<SitContainer> m_sitContainers = [];
    public BirdsFeedingData? m_feedingData;
    public PlayerData? m_playerData;
    public Curve? m_birdsMovingScaleCurve;
    public Vector3 m_birdsBuyingAngles;
    public InGameTab? m_birdsShopTab;

    private HardDialogsManager? m_hardDialogSystem;
    private CinemaScreenManager? m_cinemaScreenManager;
    private DialogManager? m_dialogSytem;
    private HappinessUIManager? m_happinessUiManager;
    private GenericObjectsManager? m_genericObjectsManager;
    private LocationType m_currentLocation;
    /// <summary>
    /// True between the first and second press of a double tap. The mark belongs to the manager and
    /// does not remember which bird was pressed.
    /// </summary>
    private bool m_isOneClick;
    private bool m_isReadyToClick = true;
    /// <summary>
    /// Worked out in BuyBird and read later by ShowBuyDialog, so it has to survive the bird's
    /// arrival.
    /// </summary>
    private bool m_canHide;
    private float m_timerToClick;
    private float m_doubleClickTime;
    /// <summary>
    /// Seconds for which presses are ignored after a double tap. It is longer than m_delay, so a
    /// leftover first-press mark runs out before presses count again.
    /// </summary>
    private readonly int m_clickingCoolDown = 1;
    private readonly float m_delay = 0.5f;
    private readonly Dictionary<BirdType, BirdController> m_birdControllersDict = [];
    /// <summary>
    /// Arrival order of the species in m_birdControllersDict. Each entry must have a key there, or
    /// the m_birdsControllers getter throws.
    /// </summary>
    private readonly List<BirdType> m_order = [];
    private Routine? m_commonLoop;
    private Routine? m_birdsLoop;

    public BirdsFeedManager? FeedManager { get => m_feedManager; set => m_feedManager = value; }

    /// <summary>The birds present, in the order they came.</summary>
    public List<BirdController> m_birdsControllers
    {
        // Builds a new list on each read, so BirdsFeedManager can strike birds off the one it is
        // given without touching the birds recorded here.
        get => [.. m_order.Select(type => m_birdControllersDict[type])];
        // Assignments are ignored; birds enter through Record and leave through KillBird.
        set { }
    }

    /// <summary>
    /// These accessors fetch their singleton on first use and keep it, so they also work when
    /// called before OnStart has filled the fields.
    /// </summary>
    private PlayerData Player => m_playerData ??= PlayerManager.Instance.PlayerData;

    private PlayerLocationsData Locations => m_locationsData ??= PlayerManager.Instance.LocationsData;

    private DialogManager Dialogs => m_dialogSytem ??= DialogManager.Instance;

    private HappinessUIManager Happiness => m_happinessUiManager ??= HappinessUIManager.Instance;

    private CinemaScreenManager Bars => m_cinemaScreenManager ??= CinemaScreenManager.Instance;

    private HardDialogsManager Stories => m_hardDialogSystem ??= HardDialogsManager.Instance;

    public override void OnCreated()
    {
        base.OnCreated();
        if (m_feedManager is not null)
        {
            m_feedManager.OnCleanSockets = OnFeedingRunDone;
            m_feedManager.BirdsFinishedEating = OnFeedFinished;
        }

        // Clears each bought flag first; InstantiateBird sets it again for the owned birds it
        // manages to seat.
        foreach (var item in m_birdsShopTab?.ShopItemsList ?? [])
        {
            item.IsBought = false;
        }
    }

    public override void OnStart()
    {
        m_cinemaScreenManager ??= CinemaScreenManager.Instance;
        m_dialogSytem ??= DialogManager.Instance;
        m_hardDialogSystem ??= HardDialogsManager.Instance;
        m_genericObjectsManager ??= GenericObjectsManager.Instance;
        // Wired again in case the feed manager was assigned after OnCreated. Plain assignment
        // replaces the earlier handler, so a finished feeding still pays once.
        if (m_feedManager is not null)
        {
            m_feedManager.OnCleanSockets = OnFeedingRunDone;
            m_feedManager.BirdsFinishedEating = OnFeedFinished;
        }

        // Taken once at start. The seating, the waterfall rules and the happiness credit use this
        // copy.
        m_currentLocation = Player.CurrentLocation;
        // Every owned bird takes its seat before any plans a flight: a plan reserves a seat, and reservations made while
        // seating would leave the last birds of a full location without a seat, missing from the island.
        var seated = OwnedList(m_currentLocation).ToList().Select(InstantiateBird).OfType<BirdController>().ToList();
        foreach (var bird in seated)
        {
            bird.PlayRandomIdle();
        }

        // Lets a seat ask for a clean-up of stale reservations across all containers, not just its
        // own.
        foreach (var seat in m_sitContainers.SelectMany(container => container.SitSockets))
        {
            seat.OnCheckPathes = CheckAllSocketsToClean;
        }

        m_happinessUiManager ??= HappinessUIManager.Instance;
        StartChatter();
        BirdsInstantiated();
        StartRoutine(JoyAfterWin());
    }

    public override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.E))
        {
            JoyBirds(null);
        }

        // Presses are handled before the expiry check below, so a second press in the very step
        // where the half second runs out still completes the double tap.
        if (Touches.PressedThisStep && BirdUnderPointer() is { } pressed)
        {
            OnBirdPressed(pressed);
        }

        if (m_isOneClick && Time.TimeSinceStart - m_doubleClickTime > m_delay)
        {
            m_isOneClick = false;
        }

        if (!m_isReadyToClick)
        {
            m_timerToClick += Time.DeltaTime;
            // The cast drops the fraction: 0.98 gives 0 and keeps presses shut, while 1.01 gives
            // 1, equals the cooldown and opens them.
            if ((int)m_timerToClick == m_clickingCoolDown)
            {
                m_isReadyToClick = true;
                m_timerToClick = 0;
            }
        }
    }

    public override void OnDisabled() => StopAllRoutines();

    /// <summary>The birds present, by species.</summary>
    public IReadOnlyDictionary<BirdType, BirdController> Birds => m_birdControllersDict;

    public void FeedAllBirds()
    {
        m_feedManager?.FeedAllBirds(m_birdsControllers);
        // The event carries fixed figures; the sum paid comes from m_feedingData in
        // OnFeedFinished, once the birds have eaten.
        Track.Analytics.CustomEvent(FeedEvent, [new(FeedRewardParameter, FeedReportedReward), new(FeedCurrencyParameter, FeedReportedCurrency)]);
    }

    /// <summary>No bird: off. Never fed: on. Otherwise on once more hours than the cooldown have passed; a time that doesn't read keeps it off.</summary>
    public bool IsNeedToShowFeedButton()
    {
        if (m_birdControllersDict.Count == 0)
        {
            return false;
        }

        if (string.IsNullOrEmpty(Player.LastFeedTime))
        {
            return true;
        }

        // Parsed with the current culture, so the saved text has to be in a format that culture
        // reads; a time without an offset is taken as local.
        if (!DateTime.TryParse(Player.LastFeedTime, CultureInfo.CurrentCulture, DateTimeStyles.AssumeLocal, out var fed))
        {
            return false;
        }

        // The comparison is strict: with a cooldown of 4 hours, exactly 4.0 hours keeps the button
        // off and 4.01 turns it on. Without feeding data the cooldown counts as 0.
        return (Clock.Now - fed).TotalHours > (m_feedingData?.FeedingCooldownInHours ?? 0);
    }

    public void BuyBird() => BuyBird(BirdType.BlackCockatoo);

    /// <summary>The purchase, its price already taken: happiness, the arrival, the owned list saved, then the bird's dialog.</summary>
    public void BuyBird(BirdType birdType)
    {
        var buyContainer = m_sitContainers.FirstOrDefault(container => container.IsBuyContainer);
        var buySeat = buyContainer?.SitSockets.FirstOrDefault(seat => seat.IsBuySocket);
        // A seated bird's node hangs under its seat, so a search of the children finds an earlier
        // purchase still on the buy perch. It is told to move on before the new bird arrives.
        if (buySeat?.Node.GetComponentInChildren<BirdController>() is { } sitting)
        {
            Log.Error("goBird - " + sitting.Node.Name);
            sitting.MoveBird();
        }

        Bars.ShowCinemaScreen(null);
        var entry = ShopEntry(birdType);
        // Asked before the happiness points are credited, and kept until the purchase dialog
        // opens. A species without a shop entry gives false.
        m_canHide = entry is not null && Happiness.IsNeedToHideCinemaScreen(entry);
        if (entry is not null)
        {
            PlayerManager.Instance.Wallet.AddHappiness(m_currentLocation, entry.HappinesPoints);
        }

        // Stays locked through the arrival and the dialog; the Completed step of ShowBuyDialog
        // releases it.
        Happiness.SetLockScreen(true);
        // For a species not yet present this call creates the bird and records it last in m_order,
        // which is where ShowBuyDialog looks for the bird just bought.
        if (GetBirdContoller(birdType) is { } bird)
        {
            bird.BuyBird(m_birdsStartParent, m_birdsBuyingAngles);
            bird.BuyAnimationFinished = ShowBuyDialog;
            bird.MovingScaleCurve = m_birdsMovingScaleCurve;
            bird.SetBirdScale();
        }

        OwnedList(Player.CurrentLocation).Add(birdType);
        // The chatter routines quit on an island without birds, so the first bird to arrive asks
        // for them again.
        if (m_birdControllersDict.Count == 1)
        {
            StartChatter();
        }

        foreach (var item in m_birdsShopTab?.ShopItemsList.OfType<BirdShopItem>().Where(item => item.BirdType == birdType) ?? [])
        {
            Analytics.InAppPurchase(item.Name ?? birdType.ToString(), item.ItemType.ToString(), 1, item.Cost, "coins");
            BirdsIsBuy(item.Cost, item.HappinesPoints);
        }

        // Saved only after the species has been added above; saving earlier would store the list
        // without the new bird.
        if (Locations.LocationsInfoDict.TryGetValue(Player.CurrentLocation, out var record))
        {
            DataManager.SaveLocationData(record);
        }
    }

    public void SleepBird() => SleepBird(BirdType.BlackCockatoo);

    /// <summary>
    /// GetBirdContoller creates an absent species, so this call, like MoveBird, can bring a new
    /// bird to the island.
    /// </summary>
    public void SleepBird(BirdType type) => GetBirdContoller(type)?.PlayRandomSleep();

    public void MoveBird() => MoveBird(BirdType.BlackCockatoo);

    public void MoveBird(BirdType type) => GetBirdContoller(type)?.MoveBird();

    public void JoyAllBirds() => JoyBirds(null);

    /// <summary>The listed birds rejoice; all present birds when there is no list.</summary>
    public void JoyBirds(BirdType[]? birds)
    {
        // Listed species that are not present are skipped, so none is created here. An empty list
        // makes no bird rejoice, while null means all of them.
        foreach (var bird in birds is null ? m_birdsControllers : [.. birds.Where(m_birdControllersDict.ContainsKey).Select(b => m_birdControllersDict[b])])
        {
            bird.PlayRandomJoy();
        }
    }

    public void KillBird()
    {
        // Nodes go first, since the map cleared below is what leads to them. The map, the order,
        // the owned list and the bought flags are then reset together so that they agree.
        foreach (var bird in m_birdControllersDict.Values)
        {
            Node.Destroy(bird.Node);
        }

        m_birdControllersDict.Clear();
        m_order.Clear();
        OwnedList(m_currentLocation).Clear();
        foreach (var item in m_birdsShopTab?.ShopItemsList ?? [])
        {
            item.IsBought = false;
        }
    }

    /// <summary>The bird of a species, made under the buying anchor when it is not there yet; none when it can't be made.</summary>
    public BirdController? GetBirdContoller(BirdType type)
    {
        if (m_birdControllersDict.TryGetValue(type, out var present))
        {
            return present;
        }

        // A missing dictionary key, an absent template and a template without a BirdController all
        // end in the same catch: the message is logged and the caller gets null.
        try
        {
            var template = m_birdsPrefabsDict[type].birdPrefab ?? throw new InvalidOperationException($"{type} has no template");
            var bird = Node.Instantiate(template, m_birdsBuyingParent).GetComponent<BirdController>() ?? throw new InvalidOperationException($"{type}'s template is no bird");
            Record(type, bird);
            return bird;
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
            return null;
        }
    }

    /// <summary>Puts a bird into the speaking state; false for a bird busy with anything but idling or speaking.</summary>
    public bool SaySomething(BirdController bird)
    {
        // A bird already talking has its open dialog closed first, so that the new phrase starts
        // afresh instead of being refused.
        if (bird.CurrentState == BirdState.Speaking)
        {
            Dialogs.HideDialog();
        }
        else if (bird.CurrentState != BirdState.Idle)
        {
            return false;
        }

        // The speaking state is given the same time as the dialog window takes to fade, which
        // keeps bird and bubble in step.
        bird.SetStateSpeaking(Dialogs.DialogsData.TimeToFadeDialogWindow);
        return true;
    }

    public void AbortFlyBeforeDialog(BirdController bird) => bird.CleanMoveSocket();

    /// <summary>Frees every seat marked for a bird that neither sits there nor plans to fly there.</summary>
    public void CheckAllSocketsToClean()
    {
        // Marked seats are grouped by bird first and released afterwards. A mark whose node
        // belongs to no recorded bird is left alone.
        var byBird = new Dictionary<BirdController, List<SitSocket>>();
        foreach (var seat in m_sitContainers.SelectMany(container => container.SitSockets).Where(seat => seat.GOBird is not null))
        {
            var bird = m_birdControllersDict.Values.FirstOrDefault(b => b.Node == seat.GOBird);
            if (bird is not null)
            {
                (byBird.TryGetValue(bird, out var list) ? list : byBird[bird] = []).Add(seat);
            }
        }

        foreach (var (bird, seats) in byBird)
        {
            // A bird may hold two seats, the one it sits on and the one it plans to reach. If it
            // sits on A, plans B and is still marked on C, only C is released.
            foreach (var seat in seats.Where(seat => seat != bird.GetCurrentSitSocket() && seat != bird.GetCurrentSocketToFly()))
            {
                seat.GOBird = null;
            }
        }
    }

    /// <summary>An idle bird that is not on the buy perch (at the waterfall: one whose seat may show a bubble), or none.</summary>
    public BirdController? GetBirdToSayCommonPhrase()
    {
        // The property pattern also rejects a bird with no seat at all, so seat is never null in
        // the waterfall test that follows.
        var candidates = m_birdsControllers.Where(bird => bird.CurrentState == BirdState.Idle && bird.GetCurrentSitSocket() is { IsBuySocket: false } seat
            && (m_currentLocation != LocationType.Waterfall || (!seat.IsFeedSocket && seat.CanShowDialog))).ToList();
        return candidates.Count == 0 ? null : candidates[GameRandom.Shared.Next(candidates.Count)];
    }

    /// <summary>A press on a bird (a ray through the pointer met it): the second within half a second makes it speak and jump.</summary>
    public void OnBirdPressed(BirdController bird)
    {
        var seat = bird.GetCurrentSitSocket();
        // These presses return before anything is counted, so they neither start nor complete a
        // double tap.
        if (bird.CurrentState == BirdState.Fly || seat is null || seat.IsBuySocket || (m_currentLocation == LocationType.Waterfall && seat.IsFeedSocket))
        {
            return;
        }

        if (!m_isReadyToClick)
        {
            return;
        }

        // The first press only leaves a mark and its time; OnUpdate removes the mark once more
        // than m_delay has passed.
        if (!m_isOneClick)
        {
            m_isOneClick = true;
            m_doubleClickTime = Time.TimeSinceStart;
            return;
        }

        // Presses are shut before the bird is asked to speak, so a refusal by SaySomething costs
        // the cooldown too.
        m_isReadyToClick = false;
        bird.CleanMoveSocket();
        if (SaySomething(bird))
        {
            bird.ChangeDialogPivot();
            // Leaving here keeps m_isOneClick set. OnUpdate drops it after half a second, while
            // presses stay shut for a whole one, so it can't count towards the next double tap.
            if (m_currentLocation == LocationType.Waterfall && !seat.CanShowDialog)
            {
                // The bird keeps quiet where its bubble can't show; it stays speaking until its time is up.
                return;
            }

            MetaAudioManager.Instance.PlayBirdsSpeaking();
            Dialogs.SaySomethingRandom(DialogType.Touch, out _, bird.DialogPivot, null, !seat.IsFeedSocket);
            bird.PlayTapAnimation();
        }

        m_isOneClick = false;
    }

    /// <summary>The bird whose collider the ray through the pointer meets first, or none.</summary>
    public static BirdController? BirdUnderPointer()
    {
        if (Camera.Main is not { } camera)
        {
            return null;
        }

        // The stage's own areas (the press catcher, the drop zones) lie in the birds' plane: a bird is looked for among all hits.
        foreach (var hit in Physics.RaycastAll(camera.ScreenPointToRay(Pointer.Position)))
        {
            // Hits without the bird tag, or without a controller on the node that was hit, are
            // passed over and the search goes on behind them.
            if (hit.Node.CompareTag(BirdTag) && hit.Node.GetComponent<BirdController>() is { } bird)
            {
                return bird;
            }
        }

        return null;
    }

    /// <summary>
    /// The record's list is passed on without a copy being made here, so BuyBird's Add and
    /// KillBird's Clear work on what the record returned. A location with no record yields a new
    /// empty list that is stored nowhere.
    /// </summary>
    private List<BirdType> OwnedList(LocationType location) =>
        Locations.LocationsInfoDict.TryGetValue(location, out var record) ? record.BirdsOwnedList : [];

    private BirdShopItem? ShopEntry(BirdType type) => m_birdsShopTab?.ShopItemsList.OfType<BirdShopItem>().FirstOrDefault(item => item.BirdType == type);

    /// <summary>
    /// The one place where a bird enters both collections. Callers check that the species is absent
    /// first, since a second call would list it twice in m_order.
    /// </summary>
    private void Record(BirdType type, BirdController bird)
    {
        bird.BirdType = type;
        m_birdControllersDict[type] = bird;
        m_order.Add(type);
    }

    // Seats a bird on a free seat and gives it back to idle once all are seated; none for a species already present
    // or one that can't be seated.
    private BirdController? InstantiateBird(BirdType type)
    {
        // A species listed twice in the owned list is seated once; the null for the repeat is
        // filtered out in OnStart.
        if (m_birdControllersDict.ContainsKey(type))
        {
            return null;
        }

        BirdController? bird = null;
        // Failures are caught per bird, so one species without a seat or template is logged and
        // the rest still get seated.
        try
        {
            var containers = m_sitContainers.Where(container => container.GetFreeSockets().Length > 0).ToList();
            if (containers.Count == 0)
            {
                throw new InvalidOperationException($"no free seat for {type}");
            }

            // The container is drawn first and the seat within it second. With one container
            // holding 1 free seat and another 3, each container is chosen half the time, however
            // many seats it has.
            var seat = containers[GameRandom.Shared.Next(containers.Count)].GetFreeSocket() ?? throw new InvalidOperationException($"no free seat for {type}");
            var template = m_birdsPrefabsDict.TryGetValue(type, out var data) && data.birdPrefab is { } prefab ? prefab : throw new InvalidOperationException($"{type} has no template");
            bird = Node.Instantiate(template, seat.Node).GetComponent<BirdController>() ?? throw new InvalidOperationException($"{type}'s template is no bird");
            StageRotation.SetWorld(bird.Node, seat.BirdStartRotation);
            // Marks the seat as taken by this bird; CheckAllSocketsToClean compares the same mark
            // with the bird's node.
            seat.GOBird = bird.Node;
            bird.MovingScaleCurve = m_birdsMovingScaleCurve;
            bird.SetBirdScale();
            bird.ChangeDialogPivot();
            Record(type, bird);
            if (ShopEntry(type) is { } entry)
            {
                entry.IsBought = true;
            }
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }

        // If a step throws after the bird was made but before Record, bird is set yet unrecorded;
        // the key check turns that into null.
        return bird is not null && m_birdControllersDict.ContainsKey(type) ? bird : null;
    }

    // The last bird to come is the one just bought; its dialog may keep the bars up for what follows.
    private void ShowBuyDialog()
    {
        var type = m_order[^1];
        var info = m_birdsPrefabsDict.TryGetValue(type, out var data) ? data.buyDialogData : null;
        // Shared by both ways out, with or without a dialog, so the gain is shown, the screen
        // unlocked and BuyBirdCompleted raised in either case.
        void Completed()
        {
            if (ShopEntry(type) is { } entry)
            {
                Happiness.OnItemGained(entry);
            }

            Happiness.SetLockScreen(false);
            MetaAudioManager.Instance.PlayUIAudio(UIAudioType.AddHappiness, 1f);
            BuyBirdCompleted(type);
        }

        if (info is null)
        {
            Completed();
            return;
        }

        Stories.ShowHardDialog(info, m_canHide, Completed);
    }

    private void OnFeedFinished()
    {
        var objects = m_genericObjectsManager ?? GenericObjectsManager.Instance;
        var currency = m_feedingData?.AwardCurrency ?? IslandCurrency.Coins;
        var amount = m_feedingData?.AwardAmount ?? 0;
        // Passed to the flying-coin effect as its callback when both anchors exist. If either is
        // missing it is called directly, so the reward doesn't depend on the effect.
        void Pay() => PlayerManager.Instance.Wallet.AddCurrency(currency, amount);
        if (objects.BirdFeederTr is { } feeder && objects.CoinsIconTr is { } coins)
        {
            // The fly-to-counter effect keys its icons by the lobby's currencies, whose numbers it shares with the island's.
            FlyResourcesController.Instance.CreateAndMoveCurrency((global::CurrencyType)(int)currency, coins, feeder, Pay, Vector3.Zero);
        }
        else
        {
            Pay();
        }
    }

    private void OnFeedingRunDone(List<BirdController> eaters)
    {
        // Stale reservations are released before new flights are planned, so the waiting birds can
        // choose from those seats as well.
        CheckAllSocketsToClean();
        // Eaters keep their feeder plans and birds in the air keep their flight; the others drop
        // their old plan and make a new one.
        foreach (var bird in m_birdsControllers.Where(bird => !eaters.Contains(bird) && bird.CurrentState != BirdState.Fly))
        {
            bird.CleanMoveSocket();
            bird.SetNextFlyPath();
        }
    }

    private void StartChatter()
    {
        // A non-null field means the loop was already started, so repeated calls don't set two
        // loops talking at once.
        if (m_commonLoop is null)
        {
            m_commonLoop = StartRoutine(CommonPhrases());
        }

        if (m_birdsLoop is null)
        {
            m_birdsLoop = StartRoutine(BirdPhrases());
        }
    }

    private IEnumerator CommonPhrases()
    {
        if (m_birdControllersDict.Count == 0)
        {
            m_commonLoop = null;
            yield break;
        }

        // Read once, when the loop starts. With a cooldown of 20 s and a fade of 5 s, a phrase is
        // tried every 25 s, so the pause begins after the bubble has gone.
        var period = Dialogs.DialogsData.BirdsCommonPhrasesCoolDown + Dialogs.DialogsData.TimeToFadeDialogWindow;
        while (true)
        {
            yield return Wait.Seconds(period);
            // With no suitable bird the turn is skipped, and the next try comes a full period
            // later.
            if (GetBirdToSayCommonPhrase() is not { } bird)
            {
                continue;
            }

            // The flight plan is dropped before the bird speaks, so that it doesn't leave in the
            // middle of a phrase.
            bird.CleanMoveSocket();
            if (SaySomething(bird))
            {
                bird.ChangeDialogPivot();
                MetaAudioManager.Instance.PlayBirdsSpeaking();
                Dialogs.SaySomethingConsistently(DialogType.Common, static _ => { }, bird.DialogPivot, canWait: true, !bird.IsSittingInFeedSocket());
            }
        }
    }

    private IEnumerator BirdPhrases()
    {
        if (m_birdControllersDict.Count == 0)
        {
            m_birdsLoop = null;
            yield break;
        }

        var period = Dialogs.DialogsData.BirdsRelatedPhrasesCoolDown + Dialogs.DialogsData.TimeToFadeDialogWindow;
        while (true)
        {
            yield return Wait.Seconds(period);
            if (GetBirdToSayCommonPhrase() is not { } bird)
            {
                continue;
            }

            bird.CleanMoveSocket();
            if (SaySomething(bird))
            {
                bird.ChangeDialogPivot();
                MetaAudioManager.Instance.PlayBirdsSpeaking();
                var seat = bird.GetCurrentSitSocket();
                // At the waterfall, a seat away from the feeder decides by its own CanShowDialog,
                // and a missing seat counts as true. In all other cases the value is true unless
                // the bird is on a feeder seat, so a waterfall feeder seat gives false.
                var pivot = m_currentLocation == LocationType.Waterfall && !bird.IsSittingInFeedSocket() ? seat?.CanShowDialog ?? true : !bird.IsSittingInFeedSocket();
                Dialogs.SaySomethingConsistently(bird.BirdType, static _ => { }, bird.DialogPivot, canWait: true, pivot, "");
            }
        }
    }

    private IEnumerator JoyAfterWin()
    {
        yield return Wait.Seconds(JoyDelay);
        // The level result is read after the wait, so the state at that moment decides.
        if (Player.LevelStatusType == PlayerLevelStatusType.Win)
        {
            JoyBirds(null);
        }
    }
}
