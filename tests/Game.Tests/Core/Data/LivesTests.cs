/*
 * Checks how lives are lost, bought and regained over time, and how the countdowns behind them
 * survive a restart or a changed clock. A DataScope per test supplies a clock that moves only by
 * Advance, so hours pass without waiting, and the assertions then read the count or the time left.
 * A restart is played by clearing PlayerModel.Instance, building a new model and loading the local
 * save into it. Model, clock and notice event are static, which is why the class belongs to the
 * shared data collection, whose tests xUnit does not run in parallel.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class LivesTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Lives_lost_before_closing_come_back_by_the_clock_after_a_restart()
    {
        var model = new PlayerModel();
        model.LivesController.LivesCount = 2;
        // A life takes 1800 seconds: 3700 = 2 * 1800 + 100, so two lives come back and the third
        // has 1700 seconds to go.
        _scope.Clock.Advance(TimeSpan.FromSeconds(3700));

        // The test never calls Save, so the load below finds only what the model stored on its own
        // when the count was set.
        PlayerModel.Instance = null;
        var restarted = new PlayerModel();
        LocalDataStoreService.LoadFromLocal<PlayerModel>(restarted);

        Assert.Equal(4, restarted.LivesController.LivesCount);
        Assert.True(restarted.LivesController.IsTimerRunning(out var remaining));
        Assert.Equal(TimeSpan.FromSeconds(1700), remaining);

        _scope.Clock.Advance(TimeSpan.FromSeconds(1700));
        Assert.Equal(5, restarted.LivesController.LivesCount);
        Assert.False(restarted.LivesController.IsTimerRunning(out _));
    }

    [Fact]
    public void A_clock_set_back_makes_the_next_life_wait_one_interval_at_most()
    {
        var model = new PlayerModel();
        model.LivesController.LivesCount = 3;
        // The start of the wait now lies three days ahead. Without a limit the next life would
        // need those days plus the interval; instead the wait is cut to 1800 seconds.
        _scope.Clock.Advance(TimeSpan.FromDays(-3));

        Assert.True(model.LivesController.IsTimerRunning(out var remaining));
        Assert.Equal(TimeSpan.FromSeconds(1800), remaining);
        _scope.Clock.Advance(TimeSpan.FromSeconds(1800));
        Assert.Equal(4, model.LivesController.LivesCount);

        // Set forward again, the clock brings back what the days are worth, never more than the cap.
        _scope.Clock.Advance(TimeSpan.FromDays(3));
        Assert.Equal(5, model.LivesController.LivesCount);
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(-24)]
    [InlineData(-24 * 7)]
    public void A_clock_set_back_leaves_no_countdown_longer_than_its_length_even_after_a_restart(int hoursBack)
    {
        // Infinite lives, saved and read back, and a bare countdown such as the event's.
        var model = new PlayerModel();
        model.LivesController.AddLives(LivesType.Infinite, 60);
        var countdown = new Timer(Clock.UtcNow.Ticks, 3 * 3600, repeated: false);
        _scope.Clock.Advance(TimeSpan.FromMinutes(20));

        // After 20 minutes, 40 minutes and 2:40 hours were left. Setting the clock back before the
        // start brings both countdowns to their full length, 60 minutes and 3 hours, but no
        // further.
        _scope.Clock.Advance(TimeSpan.FromHours(hoursBack));
        PlayerModel.Instance = null;
        var restarted = new PlayerModel();
        LocalDataStoreService.LoadFromLocal<PlayerModel>(restarted);

        Assert.True(restarted.LivesInfiniteTimer.IsTimerRunning(out var infinite));
        Assert.Equal(TimeSpan.FromMinutes(60), infinite);
        Assert.True(countdown.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromHours(3), left);

        // The countdowns now run from the set-back time, not from their first start: 61 minutes
        // end the first, and 61 + 120 = 181 minutes end the one of 180.
        _scope.Clock.Advance(TimeSpan.FromMinutes(61));
        Assert.False(restarted.LivesInfiniteTimer.IsRunning());
        _scope.Clock.Advance(TimeSpan.FromHours(2));
        Assert.False(countdown.IsTimerRunning(out _));
    }

    [Theory]
    [InlineData(5, 7, 5, 2)]
    [InlineData(5, 6, 5, 1)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(3, 4, 3, 1)]
    public void Setting_a_count_fills_regular_lives_first_then_extras(int max, int set, int regular, int extra)
    {
        var model = new PlayerModel();
        // The max parameter only picks the default data; the cap itself comes from there. With a
        // cap of 3, a count of 4 splits into 3 regular lives and 1 extra.
        var data = max == 5 ? DefaultModelData.DefModelData() : DefaultModelData.MarkTessalData();
        var lives = LivesController.FromDefault(data, model);

        lives.LivesCount = set;

        Assert.Equal((regular, extra), (lives.MainLives, lives.ExtraLives));
    }

    [Fact]
    public void A_loss_takes_an_extra_life_first_and_infinite_lives_block_losses()
    {
        var model = new PlayerModel();
        var lives = model.LivesController;
        // With a cap of 5, seven lives are 5 + 2, and the step to six leaves the regular five
        // untouched.
        lives.LivesCount = 7;
        lives.LivesCount = 6;
        Assert.Equal((5, 1), (lives.MainLives, lives.ExtraLives));

        // The time booster starts infinite lives instead of joining the unlocked boosters. While
        // they run, setting a lower count is ignored (2 leaves 6), but a higher one still counts.
        model.AddBoosters(BoostersType.Time, 30);
        lives.LivesCount = 2;
        Assert.Equal(6, lives.LivesCount);
        lives.LivesCount = 8;
        Assert.Equal(8, lives.LivesCount);
        Assert.DoesNotContain(BoostersType.Time, model.UnlockedBoosters);
    }

    [Fact]
    public void Infinite_time_adds_to_what_is_left_or_starts_anew()
    {
        var model = new PlayerModel();
        model.LivesController.AddLives(LivesType.Infinite, 30);
        Assert.True(model.LivesInfiniteTimer.IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromMinutes(30), left);

        // Ten of the first 30 minutes are left, so another 30 make 40.
        _scope.Clock.Advance(TimeSpan.FromMinutes(20));
        model.LivesController.AddLives(LivesType.Infinite, 30);
        model.LivesInfiniteTimer.IsTimerRunning(out left);
        Assert.Equal(TimeSpan.FromMinutes(40), left);

        _scope.Clock.Advance(TimeSpan.FromMinutes(41));
        Assert.False(model.LivesInfiniteTimer.IsTimerRunning(out _));
    }

    [Fact]
    public void The_zero_lives_notice_comes_only_when_the_last_life_goes()
    {
        var model = new PlayerModel();
        var notices = 0;
        void Count() => notices++;
        LivesController.ZeroLivesReached += Count;
        try
        {
            // Going from 5 to 3 is a loss without a notice, 3 to 0 gives the one notice, and 0 to
            // 0 is no loss at all.
            model.LivesController.LivesCount = 3;
            model.LivesController.LivesCount = 0;
            model.LivesController.LivesCount = 0;
        }
        finally
        {
            LivesController.ZeroLivesReached -= Count;
        }

        Assert.Equal(1, notices);
    }

    [Theory]
    [InlineData(90, true, 0)]
    [InlineData(89, false, 89)]
    public void A_refill_costs_ninety_gold(int gold, bool bought, int goldAfter)
    {
        var model = new PlayerModel();
        // Adding the difference sets the balance to exactly the wanted gold, whatever a new model
        // starts with.
        model.AddCurrencies(CurrencyType.Gold, gold - model.GetCurrencyAmount(CurrencyType.Gold));
        model.LivesController.LivesCount = 1;

        Assert.Equal(bought, model.LivesController.TryBuyLives());
        Assert.Equal(goldAfter, model.GetCurrencyAmount(CurrencyType.Gold));
        Assert.Equal(bought ? 5 : 1, model.LivesController.LivesCount);
    }

    [Fact]
    public void Event_lives_refill_on_their_own_interval()
    {
        var model = new PlayerModel();
        model.MainLivesController.LivesCount = 1;
        model.MarkTessaEventLivesController.LivesCount = 1;
        // In the same 1800 seconds the main controller regains one life and the event's regains
        // two, so an event life takes at most 900 seconds.
        _scope.Clock.Advance(TimeSpan.FromSeconds(1800));

        Assert.Equal(2, model.MainLivesController.LivesCount);
        Assert.Equal(3, model.MarkTessaEventLivesController.LivesCount);
        model.MarkTessaEventActive = true;
        Assert.Same(model.MarkTessaEventLivesController, model.LivesController);
    }

    [Fact]
    public void A_clock_set_back_gives_no_lives_and_a_long_absence_fills_them()
    {
        var model = new PlayerModel();
        model.LivesController.LivesCount = 4;
        _scope.Clock.Advance(TimeSpan.FromHours(-5));
        Assert.Equal(4, model.LivesController.LivesCount);

        // Two days are worth far more than the one missing life; the count stops at the cap and
        // the countdown stops with it.
        _scope.Clock.Advance(TimeSpan.FromDays(2));
        Assert.Equal(5, model.LivesController.LivesCount);
        Assert.False(model.LivesController.IsTimerRunning(out _));
    }
}
