using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>
/// Opens the timed offers in the lobby: each waits for the windows in front of it to close, and the achievement pack
/// starts its half hour as it opens.
/// </summary>
public sealed class OfferOpener : Component
{
    public const float BundleDelay = 0.5f;
    public const float PartyDelay = 1f;

    [Inject]
    public SignalBus _signalBus = null!;

    [Inject]
    public PopupQueueController _queue = null!;

    private readonly List<(string Popup, float Delay, Action? Before)> _waiting = [];

    public override void OnStart()
    {
        _signalBus.Subscribe<LastPopupClosedSignal>(OnPopupClosed);
        var model = PlayerModel.Instance;
        if (model is null)
        {
            return;
        }

        var now = Timer.GetCurrentTime();
        if (LobbyOfferRules.StartBundle(model, now))
        {
            Open(PopupsScoup.BundlePackPopup, BundleDelay);
        }

        if (LobbyOfferRules.StartParty(model, now))
        {
            Open(PopupsScoup.PartyForThreePopup, PartyDelay);
        }
    }

    public override void OnDestroyed() => _signalBus?.Unsubscribe<LastPopupClosedSignal>(OnPopupClosed);

    /// <summary>
    /// The tutorial's achievement step: starts the pack's half hour and opens it, once the windows in front of it have
    /// closed; nothing while the pack for this location was bought.
    /// </summary>
    public void ShowAchievement()
    {
        if (PlayerModel.Instance is not { } model || !LobbyOfferRules.MayOfferAchievement(model))
        {
            return;
        }

        Open(PopupsScoup.AchievementPackPopup, 0f, () =>
        {
            OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Timer.GetCurrentTime());
            _signalBus.Fire(new HideUI { isVisible = false });
        });
    }

    /// <summary>Opens an offer after its delay when no window is open then, else after the close that leaves none open.</summary>
    public void Open(string popup, float delay, Action? before = null)
    {
        if (_queue.HasOpenPopups())
        {
            _waiting.Add((popup, delay, before));
            return;
        }

        Show(popup, delay, before);
    }

    private void OnPopupClosed()
    {
        if (_waiting.Count == 0 || _queue.HasOpenPopups())
        {
            return;
        }

        var (popup, delay, before) = _waiting[0];
        _waiting.RemoveAt(0);
        Show(popup, delay, before);
    }

    // The lobby's other start windows (the daily reward first) may have opened during the wait: then the offer goes
    // back to the head of the line and comes after the close that leaves the screen free.
    private void Show(string popup, float delay, Action? before) => Tween.Delay(delay, () =>
    {
        if (_queue.HasOpenPopups())
        {
            _waiting.Insert(0, (popup, delay, before));
            return;
        }

        before?.Invoke();
        _signalBus.Fire(OpenPopupSignal.Create(popup, null, null));
    }).SetOwner(this);
}
