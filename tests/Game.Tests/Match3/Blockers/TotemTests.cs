/*
 * Loads the totem fixture level, in which three regions compete for two totems, and follows a
 * totem from placement to collection. Totems collects the live controllers from the map, and Free
 * breaks the floor over one cell at a time. A totem is released once the last of its cells is
 * free; TotemDestroyObserver then tracks it until it leaves, and the goal count drops after that.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Totems: where the randomiser puts them, how their cells are freed and how a collected one leaves.</summary>
public sealed class TotemTests
{
    private static Play Fixture(int seed = 1) =>
        Play.FromText(File.ReadAllText(Resources.FindFile("levels/fixtures/totems.level")!), seed);

    /// <summary>
    /// The controller sits on one cell's mechanics only, so a totem over six cells is listed once.
    /// </summary>
    private static List<TotemController> Totems(Play play) =>
        [.. play.Map.AllCells().SelectMany(c => c.GetAllMechanicsList()).Select(m => m.Node.GetComponent<TotemController>()).OfType<TotemController>()];

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void Two_of_the_three_regions_get_a_totem_that_fills_them(int seed)
    {
        using var play = Fixture(seed);
        var totems = Totems(play);
        Assert.Equal(2, totems.Count);
        Assert.All(totems, t => Assert.Equal(6, t.ReservedCells.Count));
        Assert.All(totems, t => Assert.All(t.ReservedCells, c => Assert.True(c.IsHasTotem)));
        Assert.DoesNotContain(play.Map.AllCells().SelectMany(c => c.GetAllMechanicsList()), m => m.Entity?.Mechanic == MechanicType.TotemView);
    }

    [Fact]
    public void Freeing_the_anchor_first_keeps_the_totem_until_its_last_cell_is_free_then_it_rises_and_counts()
    {
        using var play = Fixture();
        var totem = Totems(play)[0];
        var anchor = totem.ReservedCells[0];
        var family = play.Director.Goals.Keys.Single();
        Assert.Equal(2, play.Director.RemainingOf(family));

        Free(play, anchor);
        // TotemCells shrinks as cells are freed, from 6 to 5 here, while ReservedCells keeps the
        // full footprint for the checks below.
        Assert.Equal(5, totem.TotemCells.Count);
        Assert.Contains(anchor.GetAllMechanicsList(), m => m.Entity?.Mechanic == MechanicType.Totem);

        foreach (var cell in totem.ReservedCells.Skip(1))
        {
            Free(play, cell);
        }

        Assert.Empty(totem.TotemCells);
        Assert.All(totem.ReservedCells, c => Assert.False(c.IsHasTotem));
        Assert.Equal(1, TotemDestroyObserver.Instance.Count);
        Assert.True(play.Map.IsHasActionsOnMap());

        // It shows itself for about 2.2 s before it leaves for its slot, and the board waits for it.
        play.Host.RunSeconds(2f);
        Assert.False(TotemDestroyObserver.Instance.IsTotemDestoyed);
        play.Host.RunSeconds(0.4f);
        Assert.True(TotemDestroyObserver.Instance.IsTotemDestoyed);
        // The observer's flag turns before the goal count does, so the count needs its own wait.
        play.Host.RunUntil(() => play.Director.RemainingOf(family) == 1, 60 * 4);
        Assert.Equal(1, play.Director.RemainingOf(family));
        Assert.DoesNotContain(play.Map.AllCells().SelectMany(c => c.GetAllMechanicsList()), m => m.Node.GetComponent<TotemController>() == totem);
    }

    [Fact]
    public void A_wide_totem_lifts_off_with_a_quarter_turn_and_an_upright_one_without()
    {
        using var play = Fixture();
        var wide = 0;
        foreach (var totem in Totems(play))
        {
            // The entity is read before any cell is freed, because a collected totem no longer
            // stands on its cells.
            var entity = totem.ReservedCells[0].GetAllMechanicsList().First(m => m.Entity?.Mechanic == MechanicType.Totem).Entity!;
            foreach (var cell in totem.ReservedCells.ToList())
            {
                Free(play, cell);
            }

            play.Host.Step(2);
            var lifted = Node.FindObjectsOfType<Ornica.Match3.UI.BezierWatcher>()
                .Where(w => w.Node.ActiveInHierarchy && w.Node.Transform.LocalRotationZ is 90f or 0f).ToList();
            // A totem of 3 columns by 2 rows expects 90 degrees, one of 2 by 3 expects 0.
            var turn = entity.Dimensions.Columns > entity.Dimensions.Rows ? 90f : 0f;
            wide += turn > 0 ? 1 : 0;
            Assert.Contains(lifted, w => w.Node.Transform.LocalRotationZ == turn);
            // The first totem needs time to fly off, or its watcher could still be active and
            // satisfy the check for the next one.
            play.Host.RunSeconds(3f);
        }

        // With upright totems alone the loop would pass without ever testing the quarter turn.
        Assert.True(wide > 0, "no wide totem on this board");
    }

    [Fact]
    public void A_totem_collected_after_its_goal_is_met_does_not_keep_the_board_busy()
    {
        using var play = Fixture();
        var family = play.Director.Goals.Keys.Single();
        // The goal starts at 2, so taking 2 off meets it before any totem is freed.
        play.Director.UpdateProcessObjective(family, -2);
        var totem = Totems(play)[0];
        foreach (var cell in totem.ReservedCells)
        {
            Free(play, cell);
        }

        // No extra seconds are run here, unlike for a totem that still counts, which holds the
        // flag back for over two.
        Assert.True(TotemDestroyObserver.Instance.IsTotemDestoyed);
    }

    // The floor over a cell is broken as a match beside it would break it.
    private static void Free(Play play, CellMap cell)
    {
        cell.DestroyLocalActiveEntity(false, BoosterType.None);
        play.Host.Step(30);
    }
}
