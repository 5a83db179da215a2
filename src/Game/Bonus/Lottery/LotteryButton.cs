using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Bonus.Lottery;

/// <summary>The lobby's lottery button: hidden until the lobby offers the lottery, then a hint or the countdown to the next free play.</summary>
public sealed class LotteryButton : Component
{
    public const string LastLotteryDate = LotteryPlays.LastLotteryDate;

    public Node timerObject = null!;
    public Node hintObject = null!;
    public Label timerText = null!;
    public Button button = null!;

    public SignalBus? _signalBus;

    private DateTime _nextDay;
    private bool _showTimer;
    private bool _showHint = true;

    public bool ShowTimer => _showTimer;

    public bool ShowHint => _showHint;

    /// <summary>Hooks the button to the lobby's bus; the lobby calls it once the button is made, then offers the lottery.</summary>
    public void Bind(SignalBus bus)
    {
        _signalBus = bus;
        button.OnClick.AddListener(OnButtonClicked);
        _nextDay = LotteryPlays.Tomorrow;
        bus.Subscribe<LotteryStartedSignal>(OnLotteryStarted);
        _showTimer = LotteryPlays.FreePlayUsedToday();
        Node.SetActive(false);
        bus.Subscribe<OpenLotterySignal>(OpenLottery);
        bus.Subscribe<HideLotteryHintSignal>(HideLotteryHint);
        bus.Subscribe<LocationItemClicked>(HideLotteryHint);
        bus.Subscribe<LocationItemSelected>(HideLotteryHint);
    }

    public override void OnDestroyed()
    {
        button.OnClick.RemoveListener(OnButtonClicked);
        if (_signalBus is not { } bus)
        {
            return;
        }

        bus.TryUnsubscribe<LotteryStartedSignal>(OnLotteryStarted);
        bus.TryUnsubscribe<OpenLotterySignal>(OpenLottery);
        bus.TryUnsubscribe<HideLotteryHintSignal>(HideLotteryHint);
        bus.TryUnsubscribe<LocationItemClicked>(HideLotteryHint);
        bus.TryUnsubscribe<LocationItemSelected>(HideLotteryHint);
    }

    // Not over an event's place, nor over a picture being coloured, whose canvas fills the screen.
    public void OpenLottery()
    {
        if (PlayerModel.Instance is not { } model || (!model.IsActiveAnyEvent() && !model.PaintingActive))
        {
            Node.SetActive(true);
        }
    }

    public void HideLotteryHint() => _showHint = false;

    public void OnLotteryStarted()
    {
        _showTimer = true;
        _showHint = true;
        _nextDay = LotteryPlays.Tomorrow;
    }

    public void OnButtonClicked()
    {
        _showHint = false;
        _signalBus?.Fire(OpenPopupSignal.Create(PopupsScoup.StartLotteryPopup, null, null));
    }

    public override void OnUpdate()
    {
        if (Time.FrameCount % 15 == 0)
        {
            Tick();
        }
    }

    /// <summary>The countdown; past midnight the stored day becomes yesterday, so the free play is offered again.</summary>
    public void Tick()
    {
        if (!_showTimer)
        {
            timerObject.SetActive(false);
            hintObject.SetActive(_showHint);
            return;
        }

        timerObject.SetActive(true);
        hintObject.SetActive(false);
        var remaining = _nextDay - Clock.Now;
        timerText.Text = LotteryPlays.Countdown(remaining < TimeSpan.Zero ? TimeSpan.Zero : remaining);
        if (remaining < TimeSpan.Zero)
        {
            _showTimer = false;
            _showHint = true;
            LotteryPlays.WriteDate(LotteryPlays.Today.AddDays(-1));
        }
    }
}
