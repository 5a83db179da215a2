/*
 * Turns a click into a video request and pays for it when the video completes. The gold, the
 * attempt count and CompleteAdEvent all hang on OnCompleted.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Ads;

/// <summary>A ready-made panel that asks for a video and pays a little gold for it.</summary>
public sealed class WatchAdPanel : Component
{
    public const int GoldReward = 4;

    public Button watchButton = null!;
    public AdButton? adButton;

    [Inject(Optional = true)]
    public SignalBus? _signalBus;

    [Inject(Optional = true)]
    public PlayerModel? _playerModel;

    [Inject(Optional = true)]
    public PlayerWalletCasino? _wallet;

    public event Action? CompleteAdEvent;

    public override void OnStart() => watchButton.OnClick.AddListener(OnWatchClicked);

    public void SetActive(bool active) => Node.SetActive(active);

    /// <summary>
    /// VideoAdRewardManager keeps the callback and runs it on OnAdCompleted, which a video closed
    /// without a reward does not fire.
    /// </summary>
    private void OnWatchClicked() => _signalBus?.Fire(new RequestAdSignal { OnAdCompleted = OnCompleted });

    private void OnCompleted()
    {
        _wallet?.AddCurrency(CurrencyType.Gold, GoldReward);
        adButton?.Collect();
        // Raised last, so listeners find the gold and the attempt already counted.
        CompleteAdEvent?.Invoke();
    }
}
