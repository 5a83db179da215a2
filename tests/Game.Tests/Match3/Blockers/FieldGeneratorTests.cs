using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>A field generator feeds the cell in front of it: its due booster waves first, then tiles of its rows.</summary>
public sealed class FieldGeneratorTests
{
    // The generator tops column 5; the swipe clears the three reds under it.
    private static readonly string[] Rows =
    [
        "BGYBGFBGYBG",
        "GYBGYRGYBGY",
        "YBGYBRYBGYB",
        "BGYBGBRYBGY",
    ];

    private static int Rockets(Play play) => play.Map.AllCells().Count(c => c.GetActiveEntity(false)?.Booster == BoosterType.RocketHorizontal);

    [Theory]
    [InlineData("start 2", 1)]
    [InlineData("start 0", 0)]
    public void A_due_wave_comes_out_first_and_tiles_fill_the_rest(string start, int rockets)
    {
        var extra = $"field RocketHorizontal every 2 {start} amount 1 probability 100\nlegend\nF = FieldGenerator";
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", extra: extra);
        Assert.NotNull(play.Cell(5, 0).FieldSpawnComponent);
        // The generator standing there is the level director's own piece.
        Assert.NotNull(play.Director.FieldGenerator);
        Assert.Same(play.Director.FieldGenerator, play.Cell(5, 0).GetActiveEntity(false));
        play.Swipe(6, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(rockets, Rockets(play));
        Assert.All(Enumerable.Range(1, 3), r => Assert.NotNull(play.Cell(5, r).GetActiveEntity(false)));
        Assert.Equal("FieldGenerator", play.Cell(5, 0).GetActiveEntity(false)?.name);

        // A wave that came out starts its count again; one that did not has counted the move.
        var counters = ((FieldSpawn)play.Cell(5, 0).FieldSpawnComponent!).SpawnGenerator!.CurrentWaveCounter.Values.Single();
        Assert.Equal(rockets == 1 ? 0 : 1, counters);
    }

    [Fact]
    public void A_board_short_of_budget_pieces_gets_them_before_any_due_wave()
    {
        var extra = "field Budget every 99 min 1 max 3 probability 0 single 1\nfield RocketHorizontal every 1 start 5 amount 1 probability 100\nlegend\nF = FieldGenerator";
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", extra: extra);
        play.Swipe(6, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();

        // The first piece out is the budget piece the board lacked; with it at its minimum no more are drawn.
        Assert.Equal(1, play.Map.BudgetTileAmount);
        var generator = (FieldSpawn)play.Cell(5, 0).FieldSpawnComponent!;
        Assert.Equal(1, generator.SpawnGenerator!.AmountOfBudgetSpawned);
    }

    [Fact]
    public void A_wave_table_counts_each_confirmed_move_once_and_hands_out_its_queue_last_in_first()
    {
        using var host = new Glimmerdale.Engine.HeadlessHost(1);
        Glimmerdale.Scenes.Match3.Match3Catalogue.Install();
        var data = Glimmerdale.Scenes.Match3.Match3Catalogue.Data;
        var (rocket, bomb, red) = (data.FindEntity("RocketHorizontal")!, data.FindEntity("BombVertical")!, data.FindEntity("Red")!);
        var table = new GiftBoxGenerator
        {
            Entities =
            [
                new(red),
                new(rocket, true) { StartValue = 2, Amount = 3 },
                new(bomb, false) { StartValue = 5 },
            ],
        };
        try
        {
            // Two cells naming one table start it twice; it still counts each move once, and only its enabled boosters.
            table.Init();
            table.Init();
            table.AmountOfBudgetSpawned = 2;
            PlayingMap.UserInputHandled();
            Assert.Equal(new Dictionary<Entity, int> { [rocket] = 3 }, table.CurrentWaveCounter);
            Assert.Equal(0, table.AmountOfBudgetSpawned);
            Assert.Equal([red], table.GetActiveTiles());
            Assert.Equal([rocket], table.GetActiveBoosters());
            Assert.Equal(3, table.GetEntityAmountValue(rocket));

            table.AddNextSpawn(rocket);
            table.AddNextSpawn(bomb);
            table.AddNextSpawnImmediate(red);
            Assert.Equal([bomb, rocket, red, null], Enumerable.Range(0, 4).Select(_ => table.GetEntityFromPool()));
        }
        finally
        {
            PlayingMap.OnUserInputHandled -= table.OnTurnEnded;
        }
    }

    public static TheoryData<string, string, string> Icons => new()
    {
        // rows of the generator, the group shown, the pictures in its slots
        { "RocketHorizontal", "SingleIcon", "RocketHorizontal" },
        { "RocketHorizontal RocketVertical", "SingleIcon", "icon_rocket_pair" },
        { "RocketHorizontal RocketVertical BombVertical", "DoubleIcon", "BombVertical icon_rocket_pair" },
        { "Bird MagicBall BombVertical", "TripleIcon", "Bird MagicBall BombVertical" },
        { "Bird MagicBall BombVertical BombHorizontal BombWin BombWinBig", "SingleIcon", "Bird" },
    };

    [Theory]
    [MemberData(nameof(Icons))]
    public void The_window_shows_what_the_generator_makes_with_rocket_pairs_as_one_icon(string boosters, string group, string pictures)
    {
        var rows = string.Join("\n", boosters.Split(' ').Select(b => $"field {b} every 9 amount 1 probability 100"));
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", extra: rows + "\nlegend\nF = FieldGenerator");
        var face = play.Cell(5, 0).GetActiveMechanicsObject()!.GetComponent<FieldGeneratorController>()!;
        var shown = new[] { face.singleIcon, face.doubleIcon, face.tripleIcon, face.quadIcon }.Single(g => g!.ActiveSelf)!;

        Assert.Equal(group, shown.Name);
        Assert.Equal(pictures.Split(' '), shown.GetComponentsInChildren<Glimmerdale.Engine.Drawing.SpriteRenderer>().Select(r => r.Sprite?.Name));
    }
}
