/*
 * Ties the hub to the managers behind it and unties it again. OnCreated fills the references the
 * scene left empty and prepares the first display; OnEnabled then subscribes the handlers for
 * currencies, lives, happiness, cinema bars, daily bonuses and social login. OnDisabled takes
 * those handlers off and calls RemoveWindowHandlers for what was hung on windows and on managers
 * at other moments. Several of the events are static, so a subscription without its matching
 * removal would go on calling a disabled hub. Between the two, OnUpdate drives the lives timer and
 * the Escape key.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.UI.Framework;
using Ornica.Match3;
using Ornica.Meta.ScriptableObjects;
using Ornica.Meta.ScriptableObjects.Wallet;
using Track;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>Makes one older window under the given parent.</summary>
public delegate BaseUIController WindowTemplate(Node parent);

/// <summary>
/// The island hub: the HUD over the stage (currencies, lives, happiness, play and the menu buttons) and every older
/// window of the island, each made the first time it is needed. This file holds its references and its waking; the
/// entry sequence, the windows, the counters and the play path live in the other parts.
/// </summary>
public sealed partial class MetaUIManager : Component, IIslandHub
{
    public const int START_RATE_LEVEL = 12;
    public const int RATE_GAME_SHOW_LEVEL = 15;
    public const int LEVEL_NUMBER_TO_SHOW_SPECIALS = 20;
    public const int LEVEL_NUMBER_TO_SHOW_SPECIALS_WINDOW = 5;
    public const int LEVEL_NUMBER_TO_SHOW_WEEKEND_EVENT = 9;
    public const string USER_PLAY_TIMES_KEY = "TimesPlay";
    public const string UNIQUE_ITEM_NAME = "special_offer";
    public const int MAX_LEVELS_COUNT = 240;
    /// <summary>
    /// These names must match the parameters in the animator's own asset: the hashes below are
    /// computed from them, and a renamed parameter would no longer be found.
    /// </summary>
    public const string HUD_OPEN_PARAMETER = "isOpen";
    public const string HUD_OPEN_TALL_PARAMETER = "isOpenIphoneX";
    public const string HAPPINESS_REACT_TRIGGER = "React";
    public const string AnimationDataPath = "GamePlaySO/AnimationsData/OnClickAnimationData";
    public const float TopButtonX = -165;

    public readonly int MAIN_MENU_POPUP_TRIGGER = Animator.StringToHash(HUD_OPEN_PARAMETER);
    public readonly int MAIN_MENU_POPUP_TRIGGER_IPHONEX = Animator.StringToHash(HUD_OPEN_TALL_PARAMETER);
    public readonly int HAPPINESS_BAR_TRIGGER = Animator.StringToHash(HAPPINESS_REACT_TRIGGER);

    /// <summary>
    /// Each event starts with an empty handler, so raising it needs no null check even when nobody
    /// listens.
    /// </summary>
    public event Action<bool> PlayButtonClicked = static _ => { };
    public event Action<ShopTabType> ClickedOnShopTab = static _ => { };
    public event Action NameChanged = static () => { };
    public event Action PlayMatch3Clicked = static () => { };
    public event Action<Node?> QuestMenuClicked = static _ => { };
    public event Action<Node?> FirstQuestSelected = static _ => { };
    public event Action<Node?, bool> FirstQuestBuyClicked = static (_, _) => { };
    public event Action<Node?, Node?> ShopButtonClicked = static (_, _) => { };
    public event Action<Node?> FirstBirdSelected = static _ => { };
    public event Action<Node?, bool> FirstBirdBuyClicked = static (_, _) => { };
    public event Action HideInGameShop = static () => { };
    public event Action InGameShopItemClicked = static () => { };
    public event Action OnBoosterClick = static () => { };
    public event Action ShowSyncFBMenuDuringTutorial = static () => { };
    public event Action ProfileOpened = static () => { };
    public event Action<bool> CrownsAdded = static _ => { };
    public event Action OnChangeLanguage = static () => { };

    public bool IsLoginingToFB;

    // Scene references.
    public PlayerData? m_playerData;
    public LevelsData? m_levelsData;
    public PlayerWallet? m_wallet;
    public LifeCounterUIController? m_LifeCounterUIController;
    public Slider? m_happinessSlider;
    public Node? m_loaderTopParent;
    public Node? m_menusParent;
    public Node? m_shopButtonTr;
    public Node? m_playButtonTr;
    public Node? m_questButtonTr;
    public Node? m_lifesMessagesButton;
    public Node? m_addLifeButton;
    public Node? m_buttonTop;
    public Node? m_WeekendButton;
    public Node? m_guide;
    public Node? m_locationOneCheckPoint;
    public Animator? m_animator;
    public Animator? m_happinessAnimator;
    public Label? m_happinessAmountText;
    public Label? m_coinsText;
    public Label? m_crystalsText;
    public LocalizedLabel? m_maxLifeLocalize;
    public Label? m_nextLevelText;
    public LocationChangerManager? m_locationChangerManager;
    public AnimationData? m_animationData;

    /// <summary>
    /// Managers are kept in fields so that teardown can reach the very instances that were
    /// subscribed to, without asking for them again.
    /// </summary>
    private PlayerManager? m_playerManager;
    private LifesManager? m_lifesManager;
    private TrackerScript? m_tracker;
    private PopupsQueueManager m_popupsQueueManager = new();
    private bool m_isDailyBonusShowing;
    private HappinessUIManager? m_happinessManager;
    private InGameItemsManager? m_itemsManager;
    private FaceBookController? m_socialController;

    public PopupsQueueManager PopupsQueue => m_popupsQueueManager;

    private PlayerData Player => m_playerData ??= PlayerManager.Instance.PlayerData;

    /// <summary>
    /// The first use stores the wallet, so OnDisabled unsubscribes from the same one OnEnabled
    /// subscribed to. Replacing m_wallet while the hub is enabled would leave the handlers on the
    /// old wallet.
    /// </summary>
    private PlayerWallet Wallet => m_wallet ??= PlayerManager.Instance.Wallet;

    private LifesManager Lives => m_lifesManager ??= LifesManager.Instance;

    /// <summary>
    /// References already set are kept, because ??= takes the manager's object only for an empty
    /// one. The order matters: the player manager comes first, and the level data must be in place
    /// before the level label is written.
    /// </summary>
    public override void OnCreated()
    {
        m_playerManager = PlayerManager.Instance;
        m_lifesManager = LifesManager.Instance;
        m_tracker = TrackerScript.Instance;
        m_playerData ??= m_playerManager.PlayerData;
        m_levelsData ??= m_playerManager.LevelsData;
        m_wallet ??= m_playerManager.Wallet;
        m_nextLevelText?.Text = m_levelsData.CurrentLevelNumber.ToString(System.Globalization.CultureInfo.InvariantCulture);
        TransitionSceneManager.IsMetaPartEnable = true;
        // This replaces the queue made by the field's initializer, so anything queued before this
        // point is dropped, and a caller that kept the earlier PopupsQueue holds a queue the hub
        // no longer uses.
        m_popupsQueueManager = new PopupsQueueManager();
        m_animationData ??= Resources.Load<AnimationData>(AnimationDataPath);
        InviteFBFriends = InviteFBFriendsNow;
        RateApp = RateTheApp;
        // Only the horizontal place is forced, the height stays as laid out: a parent at (40, -20)
        // ends at (-165, -20). A missing button, parent or rect transform skips the step.
        if (m_buttonTop?.Parent?.RectTransform is { } top)
        {
            top.AnchoredPosition = new System.Numerics.Vector2(TopButtonX, top.AnchoredPosition.Y);
        }

        // The tracker is tested first, so without one the restart setting is not even read.
        if (m_tracker is not null && Glimmerdale.Game.Social.Tops.TopCacheManager.GetUpdateOnMetaRestart())
        {
            m_tracker.ResetTopCache();
        }

        Glimmerdale.Game.Social.Crowns.LevelCrownsProvider.CheckFriendsCache();
        DataLoader.Instance.SaveAndSendDevice();
        DataLoader.Instance.SaveAndSendTopId();
    }

    public override void OnEnabled()
    {
        // The tutorial flag is read once here: while the lesson runs, enabling the hub does not
        // start the routine for the HUD, and nothing in this method starts it later.
        if (!MetaTutorialManager.IsTutorial)
        {
            StartRoutine(DelayOnShowHUD());
        }

        // The current lives are drawn before subscribing, since the event only reports later
        // changes.
        UpdateLifesView();
        // Spending and earning share one handler, so both must be removed in OnDisabled as well.
        Wallet.SpentCurrency += UpdateCurrecnciesText;
        Wallet.CurrencyAdded += UpdateCurrecnciesText;
        Lives.OnLifesCountChanged += OnLifesCountChangedHandler;
        m_happinessManager = HappinessUIManager.Instance;
        m_happinessManager.HappinessGained += UpdateHappinessSlider;
        m_itemsManager = InGameItemsManager.Instance;
        m_itemsManager.HappinessIconArrived += UpdateHappinessSlider;
        // The HUD makes room while the cinema bars come, its windows close once they are in place, and it comes back
        // when they are gone.
        CinemaScreenManager.CinemaScreenStartShowing += OnHideHUD;
        CinemaScreenManager.CinemaScreenShowed += HideAllPopups;
        CinemaScreenManager.CinemaScreenHided += OnShowHUD;
        DailyBonusesManager.Instance.OnGetDailyBonuses += OnShowDailyBonus;
        // Every end of a social login attempt, whatever its outcome, gives the lesson back its island; a signed-in
        // player takes the network's name and sees the friends' lives.
        FaceBookController.OnLoginFinished += SetTutorialOn;
        // Presence is checked before Instance is touched. With no login manager on the scene the
        // field stays null, and both the subscription here and its removal in OnDisabled are
        // skipped.
        m_socialController = Ornica.Common.Managers.LoginManager.IsPresentOnScene ? Ornica.Common.Managers.LoginManager.Instance.FBController : null;
        if (m_socialController is { } social)
        {
            social.OnLoginSuccess += ChangeNameToFBName;
            social.OnLoginSuccess += OnLifesFriendsUpdated;
        }

        Ornica.Common.Managers.CampaignManager.OnFriendsUpdated += OnLifesFriendsUpdated;
        Track.LifesOperationWithServer.OnLifesDataChange += OnLifesFriendsUpdated;
    }

    /// <summary>
    /// Mirrors OnEnabled: a handler added there needs its line here, or enabling the hub a second
    /// time would make it run twice for one event.
    /// </summary>
    public override void OnDisabled()
    {
        Wallet.SpentCurrency -= UpdateCurrecnciesText;
        Wallet.CurrencyAdded -= UpdateCurrecnciesText;
        Lives.OnLifesCountChanged -= OnLifesCountChangedHandler;
        CinemaScreenManager.CinemaScreenStartShowing -= OnHideHUD;
        CinemaScreenManager.CinemaScreenShowed -= HideAllPopups;
        CinemaScreenManager.CinemaScreenHided -= OnShowHUD;
        FaceBookController.OnLoginFinished -= SetTutorialOn;
        // OnEnabled does not add this handler; removing one that is not attached does nothing, so
        // the line holds whether or not it was ever added.
        FaceBookController.OnLoginFinished -= InitPopupQueue;
        if (m_socialController is { } social)
        {
            social.OnLoginSuccess -= ChangeNameToFBName;
            social.OnLoginSuccess -= OnLifesFriendsUpdated;
            // Cleared so that the next OnEnabled decides afresh whether a login manager is
            // present.
            m_socialController = null;
        }

        Ornica.Common.Managers.CampaignManager.OnFriendsUpdated -= OnLifesFriendsUpdated;
        Track.LifesOperationWithServer.OnLifesDataChange -= OnLifesFriendsUpdated;
        // Asks for presence first, because at the scene's end the manager may already be gone and
        // then there is nothing to unsubscribe from.
        if (DailyBonusesManager.IsPresentOnScene)
        {
            DailyBonusesManager.Instance.OnGetDailyBonuses -= OnShowDailyBonus;
        }

        // The managers are the ones subscribed to: at the scene's end none is made anew.
        m_happinessManager?.HappinessGained -= UpdateHappinessSlider;
        m_itemsManager?.HappinessIconArrived -= UpdateHappinessSlider;
        m_dailyBonusController?.OnPickUp -= OnDailyBonusPickedUp;
        RemoveWindowHandlers();
        DisposeBlitzController();
        DisposeChickController();
        DisposePyramidController();
        DisposeBeaverController();
        // BuyBirdCompleted is a delegate assigned as a whole, so the result of WithoutHub is
        // written back in its place.
        if (m_birdsManager is { } birds)
        {
            birds.BuyBirdCompleted = WithoutHub(birds.BuyBirdCompleted);
        }

        Wallet.ResetLastHappinessAmounts();
    }

    // What the hub hung on its managers and on the windows it made: a disabled hub answers none of them.
    private void RemoveWindowHandlers()
    {
        if (m_questMarkSubscribed && HappinessUIManager.IsPresentOnScene)
        {
            HappinessUIManager.Instance.QuestItemOpened -= HighlightQuestMark;
        }

        // Cleared even when the manager has gone, so the flag never claims a subscription after
        // teardown.
        m_questMarkSubscribed = false;
        if (InGameItemsManager.IsPresentOnScene)
        {
            InGameItemsManager.Instance.ParachuteAnimationFinished -= OnShowHUD;
        }

        // Windows are made on demand, so one that was never opened is still null here and its line
        // does nothing.
        m_adsController?.OnClaimReward -= OnRewardAnimationFinished;
        m_IapController?.OnBuyClicked -= OnBuyIAPClicked;
        if (m_inGameShopController is { } shop)
        {
            shop.CrownSelected -= OnCrownSelected;
            shop.ShopTabClicked -= ShowInGameShopMenuTabWithSound;
            shop.QuestPanel?.QuestBuyClicked -= OnQuestBuyClicked;
        }

        // These callbacks are plain delegates, so they are overwritten with empty ones: whatever
        // else was assigned to them is dropped too, and the window can still call them without a
        // null check.
        if (Held<Glimmerdale.Game.Social.Lives.LifesUIController>(PopupsScoup.IslandLifesWindow) is { } lives)
        {
            lives.OnAskLifes = static _ => { };
            lives.OnSendLifes = static _ => { };
            lives.OnBuyLifes = static () => { };
            lives.OnOpenFriendsTab = static _ => { };
        }

        if (Held<Glimmerdale.Game.Social.Profile.FacebookSynchronizationController>(PopupsScoup.IslandSyncWindow) is { } sync)
        {
            sync.OnApply = static () => { };
            sync.OnCancel = static () => { };
        }

        // The handler is held in a field because -= removes only an equal delegate; writing the
        // lambda out again here would create a different one and remove nothing.
        if (m_languageChanged is { } language)
        {
            m_setttignsController?.OnChangeLanguage -= language;
        }
    }

    public override void OnUpdate()
    {
        UpdateLifesTimer();
        // Escape is ignored during the tutorial, while the lives timer above keeps running.
        // WasPressed is asked first, so the tutorial flag is read only on a press.
        if (Engine.Input.Keyboard.WasPressed(Engine.Input.Key.Escape) && !MetaTutorialManager.IsTutorial)
        {
            OnEscapeClicked();
        }
    }
}
