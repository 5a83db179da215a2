using System.Numerics;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The run after a win: the moves left become bonuses on the board, and they all go off, kind by kind.</summary>
public sealed class WinBonusTests
{
    // Game time from the win to the win panel with thirty moves left; placing one bonus every 0.15 s and the board's
    // quiet wait before a turn ends after every wave once made it over twenty seconds.
    private const float BriskRunSeconds = 16f;

    // Game time from the win to the win panel that no board may exceed, however its refills fall.
    private const float WinPanelSeconds = 20f;

    [Fact]
    public void The_moves_left_take_the_kinds_in_turn_from_the_first_and_round_again()
    {
        using var screen = new LevelScreen("levels/A/001");
        var ended = screen.Director.MovesEndedController!;
        var order = ended.EntityOrder;
        Assert.Equal(order.Count, ended.GetOrderCount());

        var drawn = Enumerable.Range(0, order.Count + 2).Select(_ => ended.GetNextEntity()).ToList();

        Assert.Equal([.. order, order[0], order[1]], drawn);
        Assert.Equal(1, ended.CurrentEntityIndex);

        // A wave with no list fires nothing and breaks nothing.
        ended.GetPresenter()!.ActivateBonusesByPriority(null);
    }

    [Fact]
    public void The_moves_left_become_bonuses_that_all_fire_and_the_ones_hit_by_others_pay_coins()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level =>
        {
            level.Conditions[0].Count = 3;
            level.LimitCount = 30;
        });
        var ended = EndedMovesController.Instance!;
        var placed = 0;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        var movesLeft = screen.Director.FlowLevel!.LimitCount;
        Assert.True(movesLeft > 0);

        var frames = 0;
        Assert.True(screen.Host.RunUntil(() => ++frames > 0 && ended.IsEndedMovesProcess, 60 * 5), "the run after the win never started");
        for (; frames < 60 * 120 && ended.IsEndedMovesProcess; frames++)
        {
            screen.Host.Step();
            placed = Math.Max(placed, movesLeft - screen.Director.FlowLevel.LimitCount);
        }

        Assert.False(ended.IsEndedMovesProcess, "the run after the win never ended");
        Assert.Equal(movesLeft, placed);
        Assert.Equal(0, screen.Director.FlowLevel.LimitCount);
        Assert.Empty(ended.GetAllBonusesOnMap());
        // Each bonus hit pays one coin once: those the moves left made, and those already on the board or made by the
        // run's own cascades.
        Assert.Equal(ended.DestroyedBoosters.Count, ended.DestroyedBoosters.Distinct().Count());
        Assert.InRange(screen.Director.SpawnedBonusMoney, 1, ended.DestroyedBoosters.Count);
        Assert.True(screen.Host.RunUntil(() => ++frames > 0 && screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 30), "no win panel");
        Assert.InRange(frames / 60f, 0, BriskRunSeconds);
    }

    // Boards whose refills, while the difficulty still helped, kept lining up new bonuses after every blast: the run
    // took 29 to 46 s of game time before the win panel came.
    [Theory]
    [InlineData("levels/A/001", 1)]
    [InlineData("levels/A/004", 1)]
    [InlineData("levels/A/018", 7)]
    [InlineData("levels/A/010", 8)]
    public void A_win_with_many_moves_left_reaches_the_win_panel_in_good_time(string level, int seed)
    {
        using var screen = new LevelScreen(level, seed: seed, shape: shape =>
        {
            foreach (var goal in shape.Conditions)
            {
                goal.Count = Math.Min(goal.Count, 3);
            }

            shape.LimitCount = Math.Max(shape.LimitCount, 14);
        });
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon, 40), "the level was never won");
        Assert.True(screen.Director.FlowLevel!.LimitCount >= 10);

        var frames = 0;
        var panel = screen.Host.RunUntil(() => ++frames > 0 && screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 60);
        Assert.True(panel && frames / 60f <= WinPanelSeconds, $"the win panel came after {frames / 60f:0.0} s");
        Assert.False(EndedMovesController.Instance!.IsEndedMovesProcess);
    }
}

/// <summary>A gift box's bonuses: kinds by the level's odds, placed on plain tiles that stay held until the box is done.</summary>
public sealed class GiftBoxBonusTests
{
    [Theory]
    [InlineData(0, 0, 0, new[] { "RocketHorizontal" })]
    [InlineData(100, 0, 0, new[] { "RocketHorizontal", "RocketVertical", "BombWinMega" })]
    [InlineData(0, 100, 0, new[] { "BombWin", "BombWinMega" })]
    [InlineData(0, 0, 100, new[] { "BombWinBig", "BombWinMega" })]
    public void A_box_draws_its_kinds_by_the_levels_odds(int rocket, int bombWin, int bombWinBig, string[] allowed)
    {
        using var screen = new LevelScreen("levels/A/001", shape: level =>
        {
            (level.RocketProbability, level.BombWinProbability, level.BombWinBigProbability) = (rocket, bombWin, bombWinBig);
        });
        var drawn = Enumerable.Range(0, 200).Select(_ => EndedMovesController.Instance!.GetNextEntityWithProbability()!.name).ToHashSet();
        Assert.Subset(allowed.ToHashSet(), drawn);
        Assert.Contains(allowed[0], drawn);
    }

    [Fact]
    public void A_boxs_bonuses_land_on_tiles_held_until_the_box_is_done()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Conditions[0].Count = 500);
        var ended = EndedMovesController.Instance!;
        var before = ended.GetAllBonusesOnMap().Count;
        ended.StartCreatingBonusesByBox(2, Vector3.Zero);
        ended.StartCreatingBonusesByBox(1, Vector3.Zero);
        screen.Host.Step(2);
        Assert.All(ended.CreatedBonuses, c => Assert.True(c.IsHold));
        // The last bonus lands as its beam reaches it, a moment after the box has let its tiles go.
        screen.Host.RunUntil(() => ended.CreatedBonuses.Count == 0 && !screen.Map.IsHasActionsOnMap(), 60 * 5);
        Assert.Equal(before + 3, ended.GetAllBonusesOnMap().Count);
        Assert.DoesNotContain(screen.Map.AllCells(), c => c.IsHold);
    }

    [Fact]
    public void A_skipped_win_pays_a_unit_per_move_left_and_its_panel_counts_the_banknotes_alone()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level =>
        {
            level.Conditions[0].Count = 3;
            level.LimitCount = 30;
        });
        var before = screen.Model.amountMoney;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        var movesLeft = screen.Director.FlowLevel!.LimitCount;
        Assert.True(screen.Host.RunUntil(() => screen.Director.VictoryCorotineRunning, 60 * 5), "the run after the win never started");

        screen.Director.SkipWin();
        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPrefab!.Node.ActiveInHierarchy, 60 * 30), "no win panel");

        var banknotes = screen.Director.FlowLevel.RewardBanknotes;
        var paid = screen.Model.amountMoney - before;
        Assert.InRange(paid, banknotes + movesLeft, banknotes + movesLeft + 20);
        Assert.Equal(screen.Model.amountMoney - banknotes, screen.Hud.WinPrefab!.moneySlot!.currentAmount);
    }
}
