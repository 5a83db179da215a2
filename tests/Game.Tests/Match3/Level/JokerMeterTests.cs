/*
 * Covers two ways a joker makes a magic ball. In the first, destroyed boosters are reported to
 * JokerManager, pooled particles carry the charge, the gauge follows, and a full meter changes a
 * tile. In the second, the player arms the director's joker and taps a piece. Time is counted in
 * host steps, and the waits follow the order of flight, charge and gauge.
 */
using System.Numerics;
using Ornica.FX;
using Ornica.Match3;
using Ornica.Match3.Common;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The joker meter on the level screen: charge flights, the gauge, and the joker's magic ball.</summary>
public sealed class JokerMeterTests
{
    /// <summary>
    /// Host steps in one simulated second.
    /// </summary>
    private const int Second = 60;

    /// <summary>
    /// The goal of 500 keeps the level from being won during a test, and the four percentages are
    /// the source of the charges expected below.
    /// </summary>
    private static LevelScreen Screen() => new("levels/A/001", shape: level =>
    {
        level.Conditions[0].Count = 500;
        level.ChargePercentageRockets = 30;
        level.ChargePercentageBombWin = 10;
        level.ChargePercentageBombWinBig = 20;
        level.ChargePercentageBombWinMega = 40;
    });

    /// <summary>
    /// The charge is the kind's percentage times the modifier: RocketAny with 2 gives 30 * 2 = 60.
    /// Kinds without a percentage send no particles and add nothing.
    /// </summary>
    [Theory]
    [InlineData(BoosterType.RocketHorizontal, 1, 1, 30)]
    [InlineData(BoosterType.RocketAny, 2, 1, 60)]
    [InlineData(BoosterType.BombWin, 1, 2, 10)]
    [InlineData(BoosterType.BombWinMega, 1, 4, 40)]
    [InlineData(BoosterType.Bird, 1, 0, 0)]
    [InlineData(BoosterType.BombVertical, 1, 0, 0)]
    public void A_destroyed_booster_sends_its_particles_and_its_charge_lands_a_second_later(BoosterType kind, int modifier, int particles, int charge)
    {
        using var screen = Screen();
        var joker = JokerManager.Instance!;
        joker.ReportBonusDestructionToJoker(kind, modifier, screen.Map.Cells[5, 4].Transform.Position);
        screen.Host.Step(2);
        // After two steps the particles are out but none has landed, so the charge is still 0.
        Assert.Equal(particles, ObjectPool.Instance.ActiveCount(joker.chargePrefab!.Name));
        Assert.Equal(0, joker.Charge);

        screen.Host.Step(Second);
        Assert.Equal(charge, joker.Charge);
        // The gauge trails the charge, so it gets another second before its fill is compared.
        screen.Host.Step(Second);
        Assert.Equal(charge / JokerManager.MaxChargeAmount, joker.fillerImage!.FillAmount, 3);
    }

    [Fact]
    public void A_full_meter_turns_a_plain_tile_into_a_magic_ball_and_keeps_what_was_over()
    {
        using var screen = Screen();
        var joker = JokerManager.Instance!;
        var start = screen.Map.Cells[5, 4].Transform.Position;
        // Three rockets at 30 make 90, just short of a full meter of 100.
        for (var i = 0; i < 3; i++)
        {
            joker.ReportBonusDestructionToJoker(BoosterType.RocketVertical, 1, start);
        }

        screen.Host.Step(Second + 10);
        Assert.Equal(90, joker.Charge);
        screen.Host.Step(Second);
        joker.ReportBonusDestructionToJoker(BoosterType.RocketHorizontal, 1, start);
        screen.Host.Step(Second + 5);
        Assert.True(joker.isJokerActive);
        // 90 + 30 = 120; the joker uses 100 and 20 stays in the meter.
        Assert.Equal(20, joker.Charge);
        // While the joker is at work the map must report itself busy.
        Assert.True(screen.Map.IsHasActionsOnMap());

        screen.Host.RunUntil(() => !joker.isJokerActive, 5 * Second);

        // The ball shows on its tile as the landing's burst opens.
        screen.Host.RunUntil(() => screen.Map.AllCells().Any(c => c.GetActiveEntity(false)?.Booster == BoosterType.MagicBall), Second);
        Assert.Single(screen.Map.AllCells(), c => c.GetActiveEntity(false)?.Booster == BoosterType.MagicBall);
        // No cell may stay held once the ball is in place.
        Assert.DoesNotContain(screen.Map.AllCells(), c => c.IsHold);
        screen.Host.Step(2 * Second);
        Assert.Equal(0.2f, joker.fillerImage!.FillAmount, 3);
    }

    [Fact]
    public void A_meter_without_charges_is_locked_and_sends_nothing()
    {
        using var screen = Screen();
        var joker = JokerManager.Instance!;
        Assert.False(joker.jokerImage!.Grey);
        Assert.False(joker.lockMark!.ActiveSelf);
        // Four zero percentages lock the meter; the checks above show it open beforehand, so the
        // change comes from this call.
        joker.Init(0, 0, 0, 0);
        joker.ReportBonusDestructionToJoker(BoosterType.BombWinMega, 1, Vector3.Zero);
        screen.Host.Step(2 * Second);
        // Locked as a power-up is: the lock over a grey joker, on a plate in the HUD's own colours.
        Assert.True(joker.lockMark.ActiveSelf && joker.jokerImage.Grey && joker.fillerImage!.Grey);
        Assert.False(joker.backgroundImage!.Grey);
        Assert.Equal(0, ObjectPool.Instance.ActiveCount(joker.chargePrefab!.Name));
        Assert.Equal(0, joker.Charge);
    }
}

/// <summary>The free joker of the director: no stock, a magic ball on the tapped piece.</summary>
public sealed class JokerPowerUpTests
{
    [Fact]
    public void The_joker_needs_no_stock_and_leaves_a_magic_ball_on_the_tapped_piece_and_a_second_press_cancels()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Conditions[0].Count = 500);
        var director = screen.Director;
        director.PrepareJoker();
        // The second press disarms the joker, so the tap that follows must leave no ball.
        director.PrepareJoker();
        screen.Tap(5, 4);
        screen.Host.Step(60);
        Assert.False(director.IsJokerUsed);
        Assert.NotEqual(BoosterType.MagicBall, screen.Map.Cells[5, 4].GetActiveEntity(false)?.Booster);

        director.PrepareJoker();
        Assert.True(director.IsJokerUsed);
        screen.Tap(3, 4);
        screen.Host.RunUntil(() => !director.IsJokerUsed, 120);
        // The joker may count as spent before its ball is on the piece, so the two are waited for
        // separately.
        screen.Host.RunUntil(() => screen.Map.Cells[3, 4].GetActiveEntity(false)?.Booster == BoosterType.MagicBall, 60);
        Assert.Equal(BoosterType.MagicBall, screen.Map.Cells[3, 4].GetActiveEntity(false)?.Booster);
        // The joker must leave the level's limit untouched.
        Assert.Equal(screen.Level.LimitCount, director.FlowLevel!.LimitCount);
    }
}
