using Glimmerdale.Scenes.Match3;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>A crate of eight figs over two by two cells: every event takes one fig for the goal, and the last one clears the crate.</summary>
public sealed class FruitBoxTests
{
    // The crate's top-left cell is (4, 1); it covers (4..5, 1..2), its other three squares left bare for it.
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGF_GYBGY",
        "YBGY__YBGYB",
        "BGYRRBRYBGY",
    ];

    private static int FigsLeft(Play play) => play.Director.RemainingOf(Match3Catalogue.Piece("Fig").Family!);

    [Fact]
    public void A_match_beside_any_of_its_cells_takes_one_fig()
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: "Fig 8", extra: "legend\nF = FruitBox");
        Assert.Equal("Fruit Box Reference", play.Cell(5, 2).GetActiveEntity(false)?.name);
        Assert.Equal(play.Cell(4, 1), play.Cell(5, 2).GetActiveEntity(false)?.ReferenceToCell);

        // The red at (6,3) moves left: the line of three runs under the crate's two lower cells.
        play.Swipe(6, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);

        // Two matched cells touch the crate, each through a stand-in: the anchor hears both and gives up two figs.
        Assert.Equal(6, FigsLeft(play));
        Assert.Equal(6, play.Cell(4, 1).Node.GetComponentInChildren<FruitBoxController>()!.FigsLeft);
    }

    [Fact]
    public void The_eighth_fig_closes_the_crate_and_frees_its_four_cells()
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: "Fig 8", extra: "legend\nF = FruitBox");

        // Each fig bumps the crate: it swells and settles back.
        var crate = play.Cell(4, 1).Node.GetComponentInChildren<FruitBoxController>()!.FruitAnimator!;
        play.Cell(5, 2).OnHit(false, BoosterType.RocketHorizontal);
        play.Host.Step(5);
        Assert.Equal("Bump", crate.GetCurrentStateInfo().Name);
        Assert.True(crate.Transform.LocalScale.X > 1.01f);
        play.Host.Step(20);
        Assert.Equal(1f, crate.Transform.LocalScale.X, 3);

        for (var i = 0; i < 9; i++)
        {
            play.Cell(5, 2).OnHit(false, BoosterType.RocketHorizontal);
        }

        play.Idle();
        play.Host.Step(120);
        play.Idle();
        Assert.Equal(0, FigsLeft(play));
        foreach (var (c, r) in new[] { (4, 1), (5, 1), (4, 2), (5, 2) })
        {
            Assert.NotEqual(MechanicType.FruitBox, play.Cell(c, r).GetActiveEntity(false)?.Mechanic);
            Assert.NotNull(play.Cell(c, r).GetActiveEntity(false));
        }
    }

    [Fact]
    public void A_rocket_flying_past_leaves_every_fig()
    {
        string[] rows =
        [
            "BGYBGYBGYBG",
            "GYBGF_GYBGY",
            "YBGY__YBGYB",
            "BG-RYBGYBGY",
        ];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", goal: "Fig 8", extra: "legend\nF = FruitBox");
        play.DoubleTap(2, 3);
        play.Settle();
        Assert.Equal(8, FigsLeft(play));
    }
}
