using System.Collections;
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>
/// The lobby's tutorial script: it picks the story and help chain that the lobby's situation calls for, answers the
/// methods that step data names, and fills the player's name and the place into the lines.
/// </summary>
public sealed partial class CasinoTutorialController : TutorialController, IAwaitInject<LocationDataManager>
{
    public const int SpecialItemId = 34;
    public const string PostSpecialEventFormat = "{0}PostSpecialEvent";

    // The first lessons' wait after Play, done when the level's start window has shown.
    private const float LongTapSettleSeconds = 2f;
    private const string LongTapHelp = "LongTapHelp";
    private const string BuyItemsHelp = "CanBuyItems";
    private const string WaitForLevelStartState = "WaitFor" + PopupsScoup.StartM3LevelPopup;

    [Inject]
    private SignalBus _signalBus = null!;

    [Inject(Optional = true)]
    private PopupQueueController? _popupQueueController = null;

    public BoostersInfo? _boostersInfo;
    public string stateName = "DialogOne";

    private LocationDataManager? _locationDataManager;
    private bool _wasStateComplete;
    private bool _introSeen;
    private Routine? _longTapWait;

    public static CasinoTutorialController? Instance { get; private set; }

    private SignalBus Bus => _signalBus;

    private LocationDataManager? Locations => _locationDataManager ?? LocationDataManager.Instance;

    public override void OnCreated()
    {
        base.OnCreated();
        OnTutorialComplete += OnMainTutorialComplete;
        Bus.Subscribe<UpdateVipSignal>(OnVipChanged);
        Bus.Subscribe<ShowPostSpecialEventDialog>(OnSpecialEventFinished);
        Bus.Subscribe<IntroSeenSignal>(OnIntroSeen);
        Bus.Subscribe<LastPopupClosedSignal>(OnClosePopup);
        Bus.Subscribe<OnLocationClear>(ClearLocation);
        Instance = this;
    }

    public override void OnDestroyed()
    {
        OnTutorialComplete -= OnMainTutorialComplete;
        Bus.Unsubscribe<UpdateVipSignal>(OnVipChanged);
        Bus.Unsubscribe<ShowPostSpecialEventDialog>(OnSpecialEventFinished);
        Bus.Unsubscribe<IntroSeenSignal>(OnIntroSeen);
        Bus.Unsubscribe<LastPopupClosedSignal>(OnClosePopup);
        Bus.Unsubscribe<OnLocationClear>(ClearLocation);
        if (Instance == this)
        {
            Instance = null;
        }

        base.OnDestroyed();
    }

    public override void OnStart()
    {
        OnVipChanged();
        CheckPostState();
        CheckBackFromStoryEvent();
    }

    protected override void RegisterAsSingleton()
    {
        base.RegisterAsSingleton();
        SimpleInjection.RegisterAsSingleton(this);
        SimpleInjection.AwaitInject<LocationDataManager>(this);
    }

    protected override void UnregisterAsSingleton()
    {
        base.UnregisterAsSingleton();
        SimpleInjection.UnregisterAsSignleton<CasinoTutorialController>();
    }

    public void Init(LocationDataManager obj) => _locationDataManager = obj;

    /// <summary>The help button: how to buy items.</summary>
    public void ShowHelpBuilding() => ShowHelpIfNeed(BuyItemsHelp);

    /// <summary>Play was pressed: a level that brings a new booster first shows how it works.</summary>
    public void ShowBoosterTutor()
    {
        if (_model.IsActiveAnyEvent())
        {
            return;
        }

        var booster = (_boostersInfo ?? Match3BoosterTable).GetCurrentLevelBooster(_model.level);
        if (BoosterLessons.TryGetValue(booster, out var chain))
        {
            ShowHelpIfNeed(chain);
        }
    }

    public override void OnPopupAnimationComplete(string popupName) => CompleteStateIf("WaitFor" + popupName);

    /// <summary>A line's text: "{0}" is the player's name, "{1}" the place of the event on now.</summary>
    public override string FormatString(string? term)
    {
        var text = base.FormatString(term);
        if (text.Length == 0)
        {
            return text;
        }

        text = text.Replace("{0}", _model.DisplayName, StringComparison.Ordinal);
        if (_model.IsActiveAnyEvent() && LocationsInfo.Instance.GetInfo(_model.CurrentLocationName) is { } info)
        {
            text = text.Replace("{1}", Localization.Get(info.NameKey), StringComparison.Ordinal);
        }

        return text;
    }

    public override void CheckHelps() => ShowLongTap();

    public void OnSceneLoaded() => ShowLongTap();

    private void ShowLongTap()
    {
        const int firstLongTapLevel = 5;
        if (_model.level >= firstLongTapLevel && _longTapWait is not { IsRunning: true } && !IsHelpStateComplete(LongTapHelp))
        {
            _longTapWait = StartRoutine(ShowLongTapWhenClear());
        }
    }

    // The hint teaches changing a built item's look, so it waits for something built in the place on screen (a new
    // place, such as the Christmas cabin, starts bare). The lobby opens its own windows as it comes up (a reward, an
    // offer, a story window, a place's ceremony) and the player may be choosing a look; the hint dims the screen and
    // would cover them, so it waits until the screen has been clear for a while.
    private IEnumerator ShowLongTapWhenClear()
    {
        var clear = 0f;
        while (clear < LongTapSettleSeconds)
        {
            yield return null;
            clear = LongTapClear() ? clear + Time.UnscaledDeltaTime : 0;
        }

        ShowHelpIfNeed(LongTapHelp);
    }

    private bool LongTapClear() =>
        _model.FindCurrentLocationProgress() is { VariantsChosen.Count: > 0 }
        && !(_popupQueueController is { } popups && (popups.HasOpenPopups() || popups.HasLock()))
        && !ChooserOpen();

    // The look chooser is the lobby's own panel, not a popup; the hint would dim it while the player picks a look.
    // It counts as open from the tap that selects an item, while the camera is still on its way to it.
    private static bool ChooserOpen() =>
        (Node.FindObjectOfType<SelectPopupPanel>() is { IsAlive: true } chooser && (chooser.IsVisible() || chooser.IsBusy))
        || Node.FindObjectOfType<MetaScreenView>() is { IsAlive: true, LocationController: { IsItemSelected: true } };

    private static BoostersInfo Match3BoosterTable => Ornica.Match3.BoostersUnlock.Table;

    private static void OnMainTutorialComplete() => MarketingAnalytics.TutorialFinishedEvent();

    private void OnIntroSeen()
    {
        _introSeen = true;
        if (CurrentState?.CallMethodWhenStart?.Name == nameof(CheckVideo))
        {
            CheckVideo();
        }
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
