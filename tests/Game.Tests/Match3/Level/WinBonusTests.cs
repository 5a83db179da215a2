using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The run after a win: the moves left become bonuses on the board, and they all go off, kind by kind.</summary>
public sealed class WinBonusTests
{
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

        Assert.True(screen.Host.RunUntil(() => ended.IsEndedMovesProcess, 60 * 5), "the run after the win never started");
        for (var frame = 0; frame < 60 * 120 && ended.IsEndedMovesProcess; frame++)
        {
            screen.Host.Step();
            placed = Math.Max(placed, movesLeft - screen.Director.FlowLevel.LimitCount);
        }

        Assert.False(ended.IsEndedMovesProcess, "the run after the win never ended");
        Assert.Equal(movesLeft, placed);
        Assert.Equal(0, screen.Director.FlowLevel.LimitCount);
        Assert.Empty(ended.GetAllBonusesOnMap());
        Assert.InRange(screen.Director.SpawnedBonusMoney, 1, placed);
        Assert.True(screen.Host.RunUntil(() => screen.Hud.WinPanel!.Node.ActiveInHierarchy, 60 * 30), "no win panel");
    }
}
