using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>What building a board makes of a level's squares.</summary>
public sealed class BoardBuildingTests
{
    // Column 5's top square becomes a generator square; the swipe clears the three reds under it.
    private static readonly string[] Rows =
    [
        "BGYBGRBGYBG",
        "GYBGYRGYBGY",
        "YBGYBRYBGYB",
        "BGYBGBRYBGY",
    ];

    private const string Table = "field RocketHorizontal every 9 amount 1 probability 100";

    // The top square keeps its red tile in the file, or is a hole; a hole moves the column's spawner down a square,
    // so the file switches that one off and the generator alone feeds the column.
    [Theory]
    [InlineData('R', "square 5 0 field 1")]
    [InlineData('#', "square 5 0 field 1\nsquare 5 1 spawn 0")]
    public void A_square_naming_a_field_table_holds_the_generator_alone_and_feeds_the_column(char top, string squares)
    {
        string[] rows = [Rows[0][..5] + top + Rows[0][6..], .. Rows[1..]];
        using var play = Play.Board(rows, tiles: "White Cyan Magenta", extra: Table + "\n" + squares);
        Assert.Equal(top != '#', play.Map.Level.GetSquare(5, 0).Enabled);
        var cell = play.Cell(5, 0);

        // Only the director's generator stands there: no tile of the square's own, no spawner, and it counts as in view.
        Assert.Same(play.Director.FieldGenerator, cell.GetActiveEntity(false));
        Assert.Single(cell.GetAllMechanicsList());
        Assert.Null(cell.SpawnComponent);
        Assert.True(cell.InView);
        Assert.True(cell.Node.ActiveSelf);
        var spawn = Assert.IsType<FieldSpawn>(cell.FieldSpawnComponent);
        Assert.Same(play.Map.Level.GetFieldGeneratorByID(1), spawn.SpawnGenerator);

        // Its face was set up from the table, with the booster it makes in its window.
        var face = cell.GetActiveMechanicsObject()!.GetComponent<FieldGeneratorController>()!;
        Assert.Contains(new[] { face.singleIcon, face.doubleIcon, face.tripleIcon, face.quadIcon }, g => g?.ActiveSelf == true);

        play.Swipe(6, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.All(Enumerable.Range(1, 3), r => Assert.Contains(play.Cell(5, r).GetActiveTile()?.name, new[] { "White", "Cyan", "Magenta" }));
        Assert.Same(play.Director.FieldGenerator, cell.GetActiveEntity(false));
    }

    [Fact]
    public void A_square_naming_a_field_table_the_level_lacks_is_refused_with_its_place()
    {
        using var host = new Glimmerdale.Engine.HeadlessHost(1);
        Glimmerdale.Scenes.Match3.GameplayScene.Register();
        var text = Play.LevelText(Rows, tiles: "White Cyan Magenta", extra: "square 5 0 field 2");
        var refused = Assert.Throws<LevelFileException>(() => Glimmerdale.Scenes.Match3.LevelFolders.Read(text, "fixture.level"));
        Assert.Contains("fixture.level", refused.Message);
        Assert.Contains("row 1, column 6 names field table 2", refused.Message);
    }
}
