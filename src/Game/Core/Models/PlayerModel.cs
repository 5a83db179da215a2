/*
 * Holds the player's state in memory, sets the values of a new player and answers small questions
 * about progress and identity. The first model constructed becomes Instance and is filled by
 * SetDefaultData; later ones are bare copies that wait for FromJson. Saves are applied over the
 * existing fields by SetWWWData, and Save turns the fields back into text. The wallet maps and
 * lives controllers are derived from plain fields or saved numbers, so they have to be rebuilt
 * whenever those are replaced as a whole.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;
using Timer = Ornica.Common.Timer;

namespace Ornica.Models;

/// <summary>The player's state in the lobby game: wallet, level, story progress, events, offers and lives.</summary>
/// <remarks>
/// One instance lives for the whole run and is changed in place: a cloud copy or the local file is read into it,
/// it is never replaced. Screens read and write its fields directly and call <see cref="Save"/> after a change.
/// </remarks>
public partial class PlayerModel : IJsonConvertible
{
    public const int MIN_BET = 50;
    public const int MarkTessaEventLevelsPerLocation = 15;
    public const int ChristmasEventLevelsPerLocation = 15;

    private const int StartingMoney = 350;
    private const int StartingGold = 210;
    private const int StartingChips = 2500;
    private const int StartingPalette = 20;
    /// <summary>
    /// 172800 seconds are 48 hours, and the 43200 below are 12 hours.
    /// </summary>
    private const int SecondsBeforeEventRestart = 172800;
    private const int SecondsBeforeNextEventLocation = 43200;

    public int VideoIdx;
    public bool IsIntroSeen;
    public string? FacebookId;
    /// <summary>
    /// Has no place in the save form, so applying a save leaves it as it was; SetDefaultData clears
    /// it. The same holds for other run-time state such as LastIngameBet, isInGame and uuid.
    /// </summary>
    public string? RequestOpenPopup;
    public int LastIngameBet;
    public List<TimedRewardData>? timedRewardData;
    public DateTime LastPurchaseDate;
    public DateTime LastShopPurchaseDate;
    public bool isReturningPlayer;
    public bool IsPurchasingPlayer;
    public bool DebugAd;
    private readonly List<string> _locationsEndedByStory;
    public string? uuid;
    /// <summary>
    /// Null, empty and DefaultName all count as no chosen name, so screens should show DisplayName
    /// and not this field.
    /// </summary>
    public string? name;
    public bool isFirstTimeGame;
    public bool isEverFBLogin;
    public bool isInGame;
    public AssistantType assistantType;
    public LocationType CurrentLocationType;
    public LocationType maxLocationType;
    public int amountMoney;
    public int amountCoins;
    public int amountChips;
    /// <summary>
    /// Counted apart from amountChips while the game runs; GetWWWData adds the two together for the
    /// save. The wallet maps don't include it.
    /// </summary>
    public int ingameChips;
    public int amountGloves;
    public int amountSticks;
    public int amountMarkers;
    public int amountSafes;
    public int amountTwoRockets;
    public int amountTwoDynamites;
    public int amountJokers;
    public SplitTestGroupType UserGroupType;
    public int level;
    public int levelSpecialOfferCount;
    public int levelBooster;
    public int tier;
    /// <summary>
    /// Also an entry in the currency map, so the wallet operations can change it; loading raises a
    /// negative value to 0.
    /// </summary>
    public int prestige;
    public List<LocationProgress> LocationsProgress = [];
    public List<string>? TutorialChains;
    public DateTime startingDate;
    public int biggestWin;
    public int gamesPlayed;
    public int currentGameMinBet;
    public int currentGameMaxBet;
    public DateTime SaveTime;
    public bool PrivacyAccepted;
    public float PaymentsAmount;
    public PlayerPurchase PlayerPurchaseInfo;
    public bool IsShopPurchasingPlayer;
    public bool GameRated;
    public bool GameRateShowed;
    public bool StartPowerupUnlockLevel;
    /// <summary>
    /// Null in a copy until a save is applied to it. GetWWWData calls all three lives controllers
    /// and LivesInfiniteTimer, so a copy can't be turned into a save before that.
    /// </summary>
    public LivesController MainLivesController = null!;
    public Timer LivesInfiniteTimer = null!;
    public List<string> LocationsCompletionOrder = [];
    public List<BoostersType> UnlockedBoosters = [];
    /// <summary>
    /// Set by the constructor and left alone by SetDefaultData, so a reset keeps whatever value it
    /// has. Debug builds write it to Prefs on each GetWWWData call.
    /// </summary>
    public int MarkTessaEventSecondsBeforeRestart;
    public int MarkTessaEventSecondsBeforeNext;
    public bool MarkTessaEventEnabled;
    public bool MarkTessaEventActive;
    public MarkTessaEventLocationType MarkTessaEventCurrentLocationType = MarkTessaEventLocationType.None;
    public MarkTessaEventLocationType MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.None;
    public int MarkTessaEventAmountVoucher;
    public List<LocationProgress> MarkTessaEventProgress = [];
    /// <summary>
    /// Null means no countdown, which GetWWWData saves as a start of 0.
    /// </summary>
    public Timer? MarkTessaEventTimer;
    public LivesController MarkTessaEventLivesController = null!;
    public DefaultModelData MarkTessaEventModelStaticData = null!;
    public bool MarkTessaEventAlbumFilled;
    public bool PaintingActive;
    public int PaintingIndex;
    public List<PaintLocation>? PaintLocation;
    public bool ForcePaintPanel;
    public bool TessaPaintEnabled;
    public int AmountPalette;
    public bool ChristmasEventEnable;
    public bool ChristmasEventActive;
    public bool IsChristmasActivated;
    public bool IsChristmasLocationCompleted;
    public bool IsChristmasEventRewarded;
    public int ChristmasEventAmountVoucher;
    public bool IsChristmasReturnToMainMenuAfterAlbumClosed;
    public bool IsTessasDayEventRewarded;
    public bool IsTessasDayLocationCompleted;
    public List<LocationProgress> ChristmasEventProgress = [];
    public LivesController ChristmasEventLivesController = null!;
    public DefaultModelData ChristmasEventModelStaticData = null!;
    public bool QuickHelpUsed;
    /// <summary>
    /// Loading and SetDefaultData write this field directly, because the TotalBalanceChips setter
    /// would start a save while the model is only partly filled.
    /// </summary>
    private int totalBalanceChips;
    /// <summary>
    /// Both maps are null until SetWalletInfo runs; the wallet methods check for that before they
    /// use them.
    /// </summary>
    private Dictionary<CurrencyType, int>? m_currenciesDict;
    private Dictionary<BoostersType, int>? m_boostersiesDict;
    /// <summary>
    /// May stay null: Save then writes the local file alone, and the split-test calls do nothing.
    /// </summary>
    [Inject(Optional = true)]
    private IPlayerModelCloud? _nakamaServer;
    public DefaultModelData ModelStaticData = null!;
    public string? LastCompletedLocationName;

    /// <summary>
    /// Registers an action that clears Instance. After it has run, the next model constructed
    /// becomes the bound one and gets the default values again.
    /// </summary>
    static PlayerModel() => StaticState.Register(() => Instance = null);

    public PlayerModel()
    {
        // Set before the early return below, so copies can answer LocationEndsByStory too.
        _locationsEndedByStory = ["Tahoe", "Hawaii", "Brittany", "London", "Bali", "Dubai"];
        isFirstTimeGame = true;
        MarkTessaEventSecondsBeforeRestart = SecondsBeforeEventRestart;
        MarkTessaEventSecondsBeforeNext = SecondsBeforeNextEventLocation;
        // A copy must not take over Instance. It leaves here without lives controllers, static
        // data or wallet maps, and SetWWWData supplies them.
        if (Instance is not null)
        {
            // Copies made to hold a cloud save get their values from the text applied to them.
            return;
        }

        Instance = this;
        SetDefaultData();
        SetWalletInfo();
    }

    /// <summary>The bound player model: the first one made in the run.</summary>
    public static PlayerModel? Instance { get; set; }

    public int avatarIndexCurrent { get; set; }

    public DailyRewardData? DailyRewardData { get; set; }

    public PartyForThreeData? PartyForThreeData { get; set; }

    public BundlePackData? BundlePackData { get; set; }

    /// <summary>The chips balance kept for the casino screens; setting it saves.</summary>
    public int TotalBalanceChips
    {
        get => totalBalanceChips;
        set
        {
            totalBalanceChips = value;
            // Each assignment stamps a new SaveTime and writes the whole model to the local file,
            // so setting this in a loop is costly. With no callback, the caller doesn't hear
            // whether the write succeeded.
            Save(null, true);
        }
    }

    /// <summary>Hands the model the game server through which saves are uploaded.</summary>
    public void SetCloud(IPlayerModelCloud? cloud) => _nakamaServer = cloud;

    /// <summary>Sets the new player's values, wallet maps included.</summary>
    public void SetDefaultData()
    {
        // Resets memory only: the local file keeps the old player until Save is called. A new
        // field needs a line here as well, or a reset would carry the old player's value over.
        VideoIdx = 0;
        IsIntroSeen = false;
        FacebookId = null;
        RequestOpenPopup = null;
        LastIngameBet = 0;
        DailyRewardData = null;
        PartyForThreeData = null;
        BundlePackData = null;
        timedRewardData = null;
        LastPurchaseDate = DateTime.MinValue;
        LastShopPurchaseDate = DateTime.MinValue;
        isReturningPlayer = false;
        IsPurchasingPlayer = false;
        DebugAd = false;
        uuid = null;
        // This exact value makes HasChosenName false, so DisplayName gives the current language's
        // word for a player.
        name = DefaultName;
        avatarIndexCurrent = 0;
        isFirstTimeGame = true;
        isEverFBLogin = false;
        isInGame = false;
        assistantType = AssistantType.Nope;
        CurrentLocationType = LocationType.Tahoe;
        maxLocationType = LocationType.London;
        amountMoney = StartingMoney;
        amountCoins = StartingGold;
        amountChips = StartingChips;
        ingameChips = 0;
        amountGloves = 0;
        amountSticks = 0;
        amountMarkers = 0;
        amountSafes = 0;
        amountTwoRockets = 0;
        amountTwoDynamites = 0;
        amountJokers = 0;
        UserGroupType = SplitTestGroupType.None;
        level = 1;
        levelSpecialOfferCount = 0;
        levelBooster = 1;
        tier = 1;
        prestige = 0;
        LocationsProgress = [];
        TutorialChains = [];
        // Only the day is kept; the time of day is cut to midnight.
        startingDate = Clock.Now.Date;
        biggestWin = 0;
        gamesPlayed = 0;
        currentGameMinBet = 0;
        currentGameMaxBet = 0;
        // The earliest possible date, which marks a model not yet saved with a new time. Save
        // replaces it when newSaveTime is true.
        SaveTime = DateTime.MinValue;
        PrivacyAccepted = false;
        PaymentsAmount = 0;
        PlayerPurchaseInfo = new PlayerPurchase(0, false);
        IsShopPurchasingPlayer = false;
        GameRated = false;
        GameRateShowed = false;
        StartPowerupUnlockLevel = false;
        LocationsCompletionOrder = [];
        UnlockedBoosters = [];
        MarkTessaEventEnabled = false;
        MarkTessaEventActive = false;
        MarkTessaEventCurrentLocationType = MarkTessaEventLocationType.None;
        MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.None;
        MarkTessaEventAmountVoucher = 0;
        MarkTessaEventProgress = [];
        MarkTessaEventTimer = null;
        MarkTessaEventAlbumFilled = false;
        PaintingActive = false;
        PaintingIndex = 0;
        PaintLocation = null;
        ForcePaintPanel = false;
        TessaPaintEnabled = false;
        AmountPalette = StartingPalette;
        ChristmasEventEnable = false;
        ChristmasEventActive = false;
        IsChristmasActivated = false;
        IsChristmasLocationCompleted = false;
        IsChristmasEventRewarded = false;
        ChristmasEventAmountVoucher = 0;
        IsChristmasReturnToMainMenuAfterAlbumClosed = false;
        IsTessasDayEventRewarded = false;
        IsTessasDayLocationCompleted = false;
        ChristmasEventProgress = [];
        QuickHelpUsed = false;
        totalBalanceChips = 0;
        LastCompletedLocationName = null;

        // The static data comes first because each FromDefault call below takes one of these
        // objects. The Christmas event uses the same MarkTessalData settings as the Mark and Tessa
        // event.
        ModelStaticData = DefaultModelData.DefModelData();
        MarkTessaEventModelStaticData = DefaultModelData.MarkTessalData();
        ChristmasEventModelStaticData = DefaultModelData.MarkTessalData();
        MainLivesController = LivesController.FromDefault(ModelStaticData, this);
        MarkTessaEventLivesController = LivesController.FromDefault(MarkTessaEventModelStaticData, this);
        ChristmasEventLivesController = LivesController.FromDefault(ChristmasEventModelStaticData, this);
        // A timer of zeros and not null, because GetWWWData calls OnSaveWithInterval on it without
        // a null check.
        LivesInfiniteTimer = new Timer(0, 0, repeated: false);

        // The debug panel's reset runs this too: without fresh maps the next wallet operation would write the
        // old balances back.
        SetWalletInfo();
    }

    /// <summary>Whether the name is one of the main locations whose end the story tells.</summary>
    public bool LocationEndsByStory(string name) => _locationsEndedByStory.Contains(name);

    /// <summary>Appends a completed location's name unless it is there (no save).</summary>
    public void SaveLocationCompleteInOrder(string name)
    {
        // Keeps the order of first completion: Tahoe, Hawaii and Tahoe again leave Tahoe, Hawaii.
        // The match is exact, including case.
        if (!LocationsCompletionOrder.Contains(name))
        {
            LocationsCompletionOrder.Add(name);
        }
    }

    /// <summary>Whether chips, gold, dollars and level agree; the save-conflict check uses it.</summary>
    public bool IsEqual(PlayerModel other) =>
        amountChips == other.amountChips && amountCoins == other.amountCoins
        && amountMoney == other.amountMoney && level == other.level;

    /// <summary>Whether the player is logged in to the social network.</summary>
    public bool HasFacebookId() => !string.IsNullOrEmpty(FacebookId);

    /// <summary>Asks the game server for the split-test group while none is known.</summary>
    public void AskServerForSplitTestGroup()
    {
        // Once a group is set, by a loaded save for instance, the server is not asked again. The
        // call returns nothing here, so UserGroupType must not be expected to have changed on
        // return.
        if (UserGroupType == SplitTestGroupType.None)
        {
            _nakamaServer?.GetSplitTest();
        }
    }

    /// <summary>Tells the game server the player's split-test group.</summary>
    public void ReportSplitTestGroupToServer(SplitTestGroupType group) => _nakamaServer?.SetSplitTest(group);
}
