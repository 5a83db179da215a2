using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>Eggs shrug off hits, fall with the tiles and count when they land on an exit.</summary>
public sealed class DeliveryTests
{
    [Fact]
    public void An_egg_that_falls_onto_its_exit_is_delivered()
    {
        // The egg sits at (1,2) over the line the swipe completes in row 3, whose middle cell holds the exit.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YEGYBGYBGYB",
            "RXBRYBGYBGY",
            "BRYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Delivery 1", extra: "legend\nE = Delivery\nX = DeliveryExit Red");
        var egg = play.Cell(1, 2).Node.GetComponentInChildren<DeliveryController>()!;
        Assert.False(egg.IsEggComplete);
        play.Swipe(3, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(0, play.Director.RemainingOf(Match3Catalogue.Piece("Delivery").Family!));
        Assert.DoesNotContain(play.Map.AllCells(), c => c.GetActiveEntity(false)?.Mechanic == MechanicType.DeliveryEgg);
        Assert.Equal("DeliveryExit", play.Cell(1, 3).GetLocalActiveEntity()?.name);

        // Its arrow points the way the cell's pieces fall and has been nudging since the level opened.
        var arrow = play.Cell(1, 3).Node.GetComponentInChildren<DeliveryRotator>()!;
        Assert.Equal(Enumerations.eCellDirection.DOWN, arrow.Direction);
        Assert.True(arrow.IsActive);
    }

    // The pointer stands half a cell out of its exit and streams the way eggs leave, whichever side that is.
    [Theory]
    [InlineData(Enumerations.eCellDirection.DOWN, 0, -1)]
    [InlineData(Enumerations.eCellDirection.NONE, 0, -1)]
    [InlineData(Enumerations.eCellDirection.UP, 0, 1)]
    [InlineData(Enumerations.eCellDirection.RIGHT, 1, 0)]
    [InlineData(Enumerations.eCellDirection.LEFT, -1, 0)]
    public void The_exit_pointer_streams_out_the_way_eggs_leave(Enumerations.eCellDirection side, int x, int y)
    {
        string[] rows =
        [
            "BGYBG",
            "GYBGY",
            "YBXBY",
            "BGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "White 30", extra: "legend\nX = DeliveryExit Red");
        var exit = play.Cell(2, 2);
        var pointer = exit.Node.GetComponentInChildren<DeliveryRotator>(true)!;
        Assert.True(pointer.IsActive);
        pointer.ChangeDirection(side);
        var particles = pointer._particleSystem!;
        particles.Clear();
        play.Host.RunSeconds(2f);

        var seen = new System.Numerics.Vector2[32];
        var count = particles.GetParticlePositions(seen);
        Assert.True(count > 0, "the pointer shows nothing");
        var centre = new System.Numerics.Vector2(exit.Transform.Position.X, exit.Transform.Position.Y);
        var way = new System.Numerics.Vector2(x, y);
        foreach (var at in seen[..count])
        {
            var off = at - centre;
            Assert.True(System.Numerics.Vector2.Dot(System.Numerics.Vector2.Normalize(off), way) > 0.99f, $"{side}: a particle at {off} from the exit");
        }
    }

    [Fact]
    public void A_goal_of_more_eggs_than_the_board_holds_brings_a_new_egg_after_each_delivery()
    {
        // A second exit at (9,3), so a new egg can come in away from the column that just delivered; the spawners may
        // bring eggs, but never by chance.
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YEGYBGYBGYB",
            "RXBRYBGYBXY",
            "BRYBGYBGYBG",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Delivery 2", extra: "spawn Delivery max 1 probability 0\nlegend\nE = Delivery\nX = DeliveryExit Red");
        play.Swipe(3, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.RemainingOf(Match3Catalogue.Piece("Delivery").Family!));

        // The owed egg comes with the spawns of a later turn, never in the turn that delivered one.
        for (var turn = 0; turn < 8 && !play.Map.AllCells().Any(IsEgg); turn++)
        {
            var move = MatchHelper.GrabMoves(play.Map.Cells).First(m => m.MoveType != Enumerations.eCellDirection.NONE);
            play.Swipe(move.Indices.x, move.Indices.y, move.MoveType);
            play.Settle();
        }

        Assert.Contains(play.Map.AllCells(), IsEgg);
    }

    private static bool IsEgg(CellMap cell) => cell.GetActiveEntity(false)?.Mechanic == MechanicType.DeliveryEgg;

    [Fact]
    public void A_rocket_leaves_an_egg_and_without_the_sand_flag_the_sand_under_it()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGYBGYBGY",
            "YBGY-EYBGYB",
            "BGYBGYBGYBX",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Delivery 1", extra: "legend\nE = Sand Delivery\nX = DeliveryExit random");
        play.DoubleTap(4, 2);
        play.Settle();

        // The egg is still on the board and still to deliver; the sand under its first cell stays, as no bare sand set it off.
        Assert.Equal(EntityKind.Sand, play.Cell(5, 2).GetLocalActiveEntity()?.Kind);
        Assert.Single(play.Map.AllCells(), c => c.GetActiveEntity(false)?.Mechanic == MechanicType.DeliveryEgg);
        Assert.Equal(1, play.Director.RemainingOf(Match3Catalogue.Piece("Delivery").Family!));
    }

    [Theory]
    [InlineData(8, 5, 37)]
    [InlineData(4, 6, -50)]
    public void Progress_is_the_share_of_the_first_measured_way_behind_the_egg(int first, int now, int percent)
    {
        var info = new DeliveryController.DeliveryDataContainer { StartingPathValue = first, CurrentPathValue = now };
        info.CalculateProgress();
        Assert.Equal(percent, info.Progress);
    }
}
