/*
 * Sends the player to the store or to the support popup by the number of stars, and rewards the
 * return. The store path waits in _waitForApplicationPause for the app to resume; the support path
 * waits for SendSupportSignal and then for the closing of the support popup. Both end in
 * OnGameRated, which grants the reward only while PlayerModel.GameRated is false and closes the
 * window either way.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Rate;

/// <summary>
/// Asks for a rating: four or five stars go to the store page, fewer to the support mail. Coming back from either gives a
/// one-time reward and closes the window.
/// </summary>
public class RateGamePopupMediator : APopupMonoMediator<RateGamePopupView>
{
    public const string SupportHintTerm = Terms.UIMetaTexts.SUP_DES;
    public const int StoreStars = 4;
    public const int RewardMarkers = 1;
    public const int RewardLifeMinutes = 30;

    [Inject]
    private PlayerModel _playerModel = null!;

    [Inject(Optional = true)]
    private INetworkReachability? _network = null;

    private LinksContainer _linksContainer = new(null);
    private bool _waitForApplicationPause;
    private bool _openSupportPopup;
    private bool _waitForSupportPopupClosed;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.RateClickedEvent += OnRateClicked;
        _linksContainer = new LinksContainer();
        m_signalBus.Subscribe<SendSupportSignal>(OnSendSupport);
        m_signalBus.Subscribe<LastPopupClosedSignal>(OnLastPopupClosed);
        // A player who has had the reward sees it marked as taken from the start.
        if (_playerModel.GameRated)
        {
            m_view.MarkRewards();
        }
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.RateClickedEvent -= OnRateClicked;
        m_signalBus.Unsubscribe<SendSupportSignal>(OnSendSupport);
        m_signalBus.Unsubscribe<LastPopupClosedSignal>(OnLastPopupClosed);
        base.Dispose();
    }

    public override void OnAppPause(bool paused)
    {
        if (paused || !_waitForApplicationPause)
        {
            return;
        }

        // Cleared first, so that a later resume does not count as another return from the store.
        _waitForApplicationPause = false;
        OnGameRated();
    }

    private void OnRateClicked()
    {
        if (m_view.StarCount >= StoreStars)
        {
            OpenGameInStore();
            return;
        }

        // Set before the popup is asked for, so that OnSendSupport can tell this support popup
        // from one opened elsewhere.
        _openSupportPopup = true;
        m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.SupportPopup, null, [SupportHintTerm]));
    }

    // Only a store page that did open brings the player back to be rewarded; one that can't be reached says so.
    private void OpenGameInStore()
    {
        // A missing reachability service counts as reachable, since null != false is true; only a
        // definite false stops the attempt.
        _waitForApplicationPause = _network?.IsReachable != false
            && _linksContainer.Links.TryGetValue(LinksType.VelvetineAndroid, out var url) && UrlOpener.Open(url);
        if (!_waitForApplicationPause)
        {
            m_signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.NoConnectionPopup, null, []));
        }
    }

    private void OnCloseClicked()
    {
        m_view.DeactivateAllStars();
        CloseLastPopup();
    }

    private void OnSendSupport() => _waitForSupportPopupClosed = _openSupportPopup;

    private void OnLastPopupClosed(LastPopupClosedSignal signal)
    {
        // Support closed without sending leaves the waiting flag false, so there is no reward and
        // this window stays open.
        _openSupportPopup = false;
        if (_waitForSupportPopupClosed && signal.popupName == PopupsScoup.SupportPopup)
        {
            _waitForSupportPopupClosed = false;
            OnGameRated();
        }
    }

    private void OnGameRated()
    {
        if (!_playerModel.GameRated)
        {
            _playerModel.AddBoosters(BoostersType.Marker, RewardMarkers);
            _playerModel.LivesController.AddLives(LivesType.Infinite, RewardLifeMinutes);
            // Set and saved together with the reward, so a second rating only closes the window.
            _playerModel.GameRated = true;
            _playerModel.Save(null, true);
            m_view.MarkRewards();
            // Has to come before the close below, as the flying copies are made from pictures in
            // this window.
            m_view.FlyRewards();
        }

        OnCloseClicked();
    }
}
