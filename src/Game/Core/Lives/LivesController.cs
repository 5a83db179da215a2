using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Common;

/// <summary>Lives of one game: regular lives up to a maximum that come back one per interval, and extras above it.</summary>
/// <remarks>Nothing ticks: the count is brought up to date from the clock whenever it is read or changed.</remarks>
public class LivesController : Timer
{
    private int _livesCount;
    private readonly int _maxLives;
    private int _extraLivesCount;
    private readonly PlayerModel? _model;

    public LivesController(int currentLives, int currentExtraLives, long startInTicks, DefaultModelData livesData, PlayerModel? model)
        : base(startInTicks, livesData.livesCountdownInSeconds, repeated: true)
    {
        _livesCount = currentLives;
        _extraLivesCount = currentExtraLives;
        _maxLives = livesData.maxLives;
        _model = model;
        UpdateLives();
    }

    /// <summary>Raised when the last regular life is lost, for the analytics.</summary>
    public static event Action? ZeroLivesReached;

    /// <summary>A full controller with no extras whose countdown starts now.</summary>
    public static LivesController FromDefault(DefaultModelData livesData, PlayerModel? model) =>
        new(livesData.maxLives, 0, Clock.Now.Ticks, livesData, model);

    /// <summary>Regular plus extra lives, brought up to date.</summary>
    public int LivesCount
    {
        get
        {
            UpdateLives();
            return _livesCount + _extraLivesCount;
        }
        set => SetLives(value);
    }

    /// <summary>Regular lives, as last brought up to date.</summary>
    public int MainLives => _livesCount;

    /// <summary>Lives above the maximum.</summary>
    public int ExtraLives => _extraLivesCount;

    /// <summary>The maximum of regular lives.</summary>
    public int MaxLives => _maxLives;

    /// <summary>Counts the lives that came back since the countdown's start.</summary>
    public void UpdateLives()
    {
        if (_livesCount == _maxLives)
        {
            // A full controller keeps its countdown at the present, so the first loss starts a whole interval.
            _countdownStartTime = Clock.Now;
            return;
        }

        var intervalTicks = _interval.Ticks;
        if (intervalTicks <= 0)
        {
            return;
        }

        // A clock set back would otherwise hold the lives for days.
        var passed = (Clock.Now - StartNotAfterNow()).Ticks / intervalTicks;
        if (passed < 1)
        {
            return;
        }

        // The part of an interval already passed stays counted, so the next life comes at the right time.
        _countdownStartTime += TimeSpan.FromTicks(passed * intervalTicks);
        _livesCount = (int)Math.Min(_livesCount + passed, _maxLives);
    }

    /// <summary>The time to the next life; false while the regular lives are full.</summary>
    public override bool IsTimerRunning(out TimeSpan remaining)
    {
        UpdateLives();
        if (_livesCount == _maxLives)
        {
            remaining = TimeSpan.Zero;
            return false;
        }

        return base.IsTimerRunning(out remaining);
    }

    /// <summary>Adds lives, or minutes of infinite lives, and saves the player model.</summary>
    public void AddLives(LivesType type, int amount)
    {
        var owner = PlayerModel.Instance;
        if (type == LivesType.Infinite)
        {
            owner?.LivesInfiniteTimer.IncreaseInterval(amount * 60.0);
        }
        else
        {
            UpdateLives();
            LivesCount = amount + _livesCount + _extraLivesCount;
        }

        owner?.Save(null, true);
    }

    /// <summary>Buys a full refill with the price of the lives data in force; false when the player can't pay.</summary>
    public bool TryBuyLives()
    {
        if (_model is null)
        {
            return false;
        }

        var data = _model.CurrentModelData;
        if (_model.GetCurrencyAmount(data.costType) < data.restorePrice)
        {
            return false;
        }

        _model.SpendCurrencies(data.costType, data.restorePrice);
        _model.LivesController.LivesCount = data.maxLives;
        Glimmerdale.Game.Shop.Analytics.InGameAnalytics.FIrePurchaseLivesEvent();
        return true;
    }

    /// <summary>The regular lives, the extras and the countdown start, for the save.</summary>
    public void OnLivesSave(out int lives, out int extraLives, out long startInTicks)
    {
        lives = _livesCount;
        extraLives = _extraLivesCount;
        startInTicks = OnSave();
    }

    private void SetLives(int value)
    {
        if (value < 0)
        {
            Log.Error("Lives should be >= 0!");
            return;
        }

        UpdateLives();
        var total = _livesCount + _extraLivesCount;
        // No life is lost while infinite lives run.
        if (value < total && PlayerModel.Instance?.LivesInfiniteTimer?.IsTimerRunning(out _) == true)
        {
            return;
        }

        if (value == 0 && _livesCount != 0)
        {
            ZeroLivesReached?.Invoke();
        }

        _livesCount = Math.Clamp(value, 0, _maxLives);
        _extraLivesCount = Math.Max(0, value - _maxLives);
        _model?.Save(null, true);
        if (_livesCount == _maxLives)
        {
            _countdownStartTime = Clock.Now;
        }
    }
}
