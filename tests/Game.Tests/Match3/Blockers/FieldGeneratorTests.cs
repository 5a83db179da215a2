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
        play.Swipe(6, 3, Enumerations.eCellDirection.LEFT);
        play.Settle();
        Assert.Equal(1, play.Director.MovesMade);
        Assert.Equal(rockets, Rockets(play));
        Assert.All(Enumerable.Range(1, 3), r => Assert.NotNull(play.Cell(5, r).GetActiveEntity(false)));
        Assert.Equal("FieldGenerator", play.Cell(5, 0).GetActiveEntity(false)?.name);

        // A wave that came out starts its count again; one that did not has counted the move.
        var counters = ((FieldSpawn)play.Cell(5, 0).FieldSpawnComponent!).WaveCounters.Values.Single();
        Assert.Equal(rockets == 1 ? 0 : 1, counters);
    }
}
