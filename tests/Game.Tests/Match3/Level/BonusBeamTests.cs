/*
 * Follows the beam that turns tiles into bonuses, both after a win and when a gift box opens. The
 * first test samples the beam and its bursts frame by frame and then matches them to the cells
 * that changed. BoxCells runs the gift box alone and lists the cells it picked, which the second
 * test compares across seeds. Effects are found by node name through Beam and the burst query, and
 * Flat drops depth so that positions compare on the board's plane.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The beam that brings bonuses: from the moves counter after a win, from the box for a gift box, a burst where each lands.</summary>
public sealed class BonusBeamTests
{
    private const float Near = 0.05f;

    [Fact]
    public void After_a_win_the_beam_sets_off_from_the_moves_counter_and_each_bonus_lands_under_it_with_a_burst()
    {
        // A goal of 3 with a limit of 30 is won early, leaving plenty of moves to turn into
        // bonuses.
        using var screen = new LevelScreen("levels/A/001", shape: level =>
        {
            level.Conditions[0].Count = 3;
            level.LimitCount = 30;
        });
        var ended = EndedMovesController.Instance!;
        Assert.True(screen.PlayUntil(() => screen.Director.IsGameWon), "the level was never won");
        Assert.True(screen.Host.RunUntil(() => Beam() != null, 60 * 5), "no beam after the win");

        var counter = screen.Hud.TurnsText!.Node.Transform.Position;
        var beam = Beam()!;
        Assert.InRange(Vector2.Distance(Flat(beam.Transform.Position), Flat(counter)), 0, Near);

        // Every tile that turns into a bonus while the beam flies is one the beam reached, and a burst opens on it.
        var tiles = screen.Map.AllCells().Where(c => c.GetActiveEntity(false)?.Type == Ornica.Common.Enumerations.EntityType.Tile).ToHashSet();
        // The beam is only briefly over any cell, so its path is kept and searched afterwards.
        var visited = new List<Vector2>();
        var bursts = new List<Vector2>();
        for (var frame = 0; frame < 60 && beam.IsAlive; frame++)
        {
            screen.Host.Step();
            visited.Add(Flat(beam.Transform.Position));
            bursts.AddRange(Node.FindObjectsOfType<Glimmerdale.Game.Core.Common.PoolObject>()
                .Where(p => p.Node.Name == nameof(FXType.BoosterSpawnerImpact)).Select(p => Flat(p.Transform.Position)));
        }

        // Starting from cells that held tiles before the flight leaves out boosters that were
        // already on the board.
        var bonuses = tiles.Where(c => c.GetActiveEntity(false)?.Type == Ornica.Common.Enumerations.EntityType.Booster).ToList();
        // Assert.All passes on an empty list, so the checks below need at least one bonus to mean
        // anything.
        Assert.NotEmpty(bonuses);
        Assert.All(bonuses, c => Assert.Contains(visited, p => Vector2.Distance(p, Flat(c.Transform.Position)) < Near));
        Assert.All(bonuses, c => Assert.Contains(bursts, p => Vector2.Distance(p, Flat(c.Transform.Position)) < Near));

        // A gift box that opens meanwhile joins this run instead of starting a second one on the same count.
        ended.StartCreatingBonusesByBox(2, screen.Map.Cells[0, 0].Transform.Position);
        screen.Host.Step(2);
        // A gift box run of its own would list its cells here, as BoxCells relies on.
        Assert.Empty(ended.CreatedBonuses);

        Assert.True(screen.Host.RunUntil(() => !ended.IsEndedMovesProcess, 60 * 60), "the run after the win never ended");
        Assert.Null(Beam());
    }

    [Fact]
    public void A_gift_box_picks_the_same_tiles_from_the_same_seed()
    {
        Assert.Equal(BoxCells(seed: 4), BoxCells(seed: 4));
        // Without this, a choice that ignored the seed would pass the line above.
        Assert.NotEqual(BoxCells(seed: 4), BoxCells(seed: 5));
    }

    private static List<Vector2Int> BoxCells(int seed)
    {
        // A goal of 500 keeps the level from being won, which would start the other kind of run.
        using var screen = new LevelScreen("levels/A/001", seed: seed, shape: level => level.Conditions[0].Count = 500);
        var ended = EndedMovesController.Instance!;
        ended.StartCreatingBonusesByBox(4, screen.Map.Cells[0, 0].Transform.Position);
        // The list must have begun to fill before the wait below, which stops as soon as it finds
        // the list empty.
        screen.Host.Step(2);
        var cells = new List<Vector2Int>();
        screen.Host.RunUntil(() =>
        {
            // Cells leave the list as the run goes on, so each is noted when first seen, in the
            // order of appearance.
            cells.AddRange(ended.CreatedBonuses.Select(c => c.Coords).Where(c => !cells.Contains(c)));
            return ended.CreatedBonuses.Count == 0;
        }, 60 * 5);
        return cells;
    }

    private static Node? Beam() =>
        Node.FindObjectsOfType<Glimmerdale.Game.Core.Common.PoolObject>().FirstOrDefault(p => p.Node.Name == nameof(FXType.BoosterSpawnerTrail))?.Node;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
