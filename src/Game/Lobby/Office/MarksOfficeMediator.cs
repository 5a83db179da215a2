using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// Mark's office, the hub of his trips: its own top strip, the way to the trips and the trophy shelf, the album, the
/// trophies of every place finished, and a tip when a waiting time is over. While it is open the player is in the
/// event, so the model answers every question about places for the trips.
/// </summary>
public sealed class MarksOfficeMediator : APopupMonoMediator<MarksOfficeView>
{
    /// <summary>The chain after which the office opens its list of trips by itself.</summary>
    public const string MarkTessaTutorChainName = "DialogTwelve";

    /// <summary>How long after the office shows the list of trips follows, once that chain is done.</summary>
    public const float LocationsDelay = 0.05f;

    public MetaScreenTopPanel _topPanel = null!;

    private bool _storeOpen;

    private static PlayerModel Model => PlayerModel.Instance!;

    public override void Initialize()
    {
        base.Initialize();
        _topPanel.Initialize();
        _topPanel.ChipsGoldClickedEvent += OnChipsGoldClicked;
        _topPanel.SettingClickedEvent += OnSettingClicked;
        _topPanel.AchievementPackClickedEvent += OnAchievementPackClicked;
        _topPanel.PartyForThreeClickedEvent += OnPartyForThreeClicked;
        m_view.BackClickedEvent += OnBackClicked;
        m_view.LocationsClickedEvent += OnLocationsClicked;
        m_view.RewardsClickedEvent += OnRewardsClicked;
        m_view.AlbumButtonClickedEvent += OnAlbumButtonClicked;
        Model.MarkTessaEventActive = true;
        m_signalBus.Subscribe<LastPopupClosedSignal>(OnClosePopup);
        m_signalBus.Subscribe<MarkTessaEventTimerEndsSignal>(OnTimerEnds);
    }

    public override void Dispose()
    {
        _topPanel.ChipsGoldClickedEvent -= OnChipsGoldClicked;
        _topPanel.SettingClickedEvent -= OnSettingClicked;
        _topPanel.AchievementPackClickedEvent -= OnAchievementPackClicked;
        _topPanel.PartyForThreeClickedEvent -= OnPartyForThreeClicked;
        m_view.BackClickedEvent -= OnBackClicked;
        m_view.LocationsClickedEvent -= OnLocationsClicked;
        m_view.RewardsClickedEvent -= OnRewardsClicked;
        m_view.AlbumButtonClickedEvent -= OnAlbumButtonClicked;
        m_signalBus.Unsubscribe<LastPopupClosedSignal>(OnClosePopup);
        m_signalBus.Unsubscribe<MarkTessaEventTimerEndsSignal>(OnTimerEnds);
        if (_storeOpen)
        {
            m_signalBus.Unsubscribe<InAppStoreHidedSignal>(OnInappStoreClosed);
        }

        _topPanel.Dispose();
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        var model = Model;
        model.MarkTessaEventActive = true;
        _topPanel.SetMoneyValue(model.MarkTessaEventAmountVoucher);
        _topPanel.SetCoinsValue(model.amountCoins);
        m_view.ShowRewards(TrophyNames(model));
        m_view.SetButtonsFxActive(true);
        if (model.TutorialChains?.Contains(MarkTessaTutorChainName) == true)
        {
            this.After(LocationsDelay, OnLocationsClicked);
        }

        _topPanel.SetLivesSumEnabled(false);
    }

    /// <summary>
    /// The trophies on the shelf: the trips up to the furthest finished one that were finished, the cities before the
    /// newest one, and the Christmas cabin's.
    /// </summary>
    public static List<string> TrophyNames(PlayerModel model)
    {
        var names = new List<string>();
        var order = model.LocationsCompletionOrder ?? [];
        for (var i = 0; i <= (int)model.MarkTessaEventMaxCompletedLocationType; i++)
        {
            var trip = ((MarkTessaEventLocationType)i).ToString();
            if (order.Contains(trip))
            {
                names.Add(trip);
            }
        }

        for (var i = 0; i <= (model.LocationsProgress?.Count ?? 0) - 2; i++)
        {
            names.Add(((LocationType)i).ToString());
        }

        if (model.IsChristmasLocationCompleted)
        {
            names.Add(ChristmasLocationType.SantaHouse.ToString());
        }

        if (model.IsTessasDayLocationCompleted)
        {
            names.Add(TessasDayLocationType.Love.ToString());
        }

        return names;
    }

    // The event's lives, brought up to date every frame, are the ones the office's strip shows.
    public override void OnUpdate()
    {
        var model = Model;
        var lives = model.MarkTessaEventLivesController;
        if (lives is null)
        {
            return;
        }

        lives.IsTimerRunning(out _);
        var infinite = model.LivesInfiniteTimer.IsTimerRunning(out var left);
        _topPanel.SetPlayerLives(lives.MainLives, lives.ExtraLives, infinite, left);
    }

    public void OnBackClicked()
    {
        CloseLastPopup();
        var model = Model;
        model.MarkTessaEventActive = false;
        if (model.MarkTessaEventCurrentLocationType != MarkTessaEventLocationType.None)
        {
            // The player came from a trip: the lobby goes back to the city.
            TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
            model.MarkTessaEventCurrentLocationType = MarkTessaEventLocationType.None;
        }
    }

    public void OnLocationsClicked()
    {
        Open(PopupsScoup.MarksOfficeLocationsPopup);
        m_view.SetButtonsFxActive(false);
        m_view.HideTips();
        Prefs.DeleteKey(MarkTessaEventTip.ShowEventTipKey);
    }

    public void OnRewardsClicked()
    {
        Open(PopupsScoup.MarksOfficeRewardsPopup);
        m_view.SetButtonsFxActive(false);
    }

    public void OnSettingClicked() => OpenWithoutFx(PopupsScoup.GameSettingsPopup);

    public void OnAchievementPackClicked() => OpenWithoutFx(PopupsScoup.AchievementPackPopup);

    public void OnPartyForThreeClicked() => OpenWithoutFx(PopupsScoup.PartyForThreePopup);

    public void OnAlbumButtonClicked() => Open(PopupsScoup.PaintEventAlbumPopup);

    // The store slides the office's strip and buttons out of its way and back when it closes.
    public void OnChipsGoldClicked()
    {
        _topPanel.SetVisibleAnimation(false);
        m_view.ShowButtons(false);
        if (!_storeOpen)
        {
            _storeOpen = true;
            m_signalBus.Subscribe<InAppStoreHidedSignal>(OnInappStoreClosed);
        }

        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.InAppStorePopup, OnInappStoreClosed, [0, false]));
    }

    // The store's hide signal and its close callback both come here, in the same frame; the second run finds the
    // strip and the buttons already where they belong.
    public void OnInappStoreClosed()
    {
        if (_storeOpen)
        {
            _storeOpen = false;
            m_signalBus.Unsubscribe<InAppStoreHidedSignal>(OnInappStoreClosed);
        }

        _topPanel.SetVisibleAnimation(true);
        m_view.ShowButtons(true);
    }

    public void OnClosePopup(LastPopupClosedSignal signal)
    {
        if (signal.popupName is PopupsScoup.MarksOfficeLocationsPopup or PopupsScoup.GameSettingsPopup or PopupsScoup.MarksOfficeRewardsPopup)
        {
            m_view.SetButtonsFxActive(true);
        }
    }

    /// <summary>A waiting time is over: the tip says a trip is ready, the event has begun again, or it ended unfinished.</summary>
    public void OnTimerEnds()
    {
        var model = Model;
        var n = model.MarkTessaEventProgress?.Count ?? 0;
        var activated = model.MarkTessaEventLastLocationActivated;
        if (n == 1)
        {
            ShowEventPopup(activated ? MarkTessaEventTipType.NewEvent : MarkTessaEventTipType.FailedEvent);
        }
        else if (n > 1 && activated)
        {
            ShowEventPopup(MarkTessaEventTipType.NewLocation);
        }
    }

    private void ShowEventPopup(MarkTessaEventTipType type)
    {
        m_view.ShowEventTip((int)type);
        Prefs.SetInt(MarkTessaEventTip.ShowEventTipKey, (int)type);
    }

    private void OpenWithoutFx(string popup)
    {
        m_view.SetButtonsFxActive(false);
        Open(popup);
    }

    private void Open(string popup) => m_signalBus.Fire(OpenPopupSignal.Create(popup, null, null));
}
