using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.Blockers;

/// <summary>How far a goal has come, by its kind: layers for layered blockers, dug-out layers for totems, the count otherwise.</summary>
public sealed class GoalProgressTests
{
    // Row 2 holds the blocker at column 1 between two reds; the red swiped up from row 3 completes the line of three.
    private static readonly string[] Rows =
    [
        "BGYBGYBGYBG",
        "GYBGYBGYBGY",
        "RXGYBGYBGYB",
        "BGRBGYBGYBG",
        "ZGYBGYBGYBG",
    ];

    public static TheoryData<string, string, float, float> MatchCases => new()
    {
        // legend of X and Z, goal, percent before and after one match that hits X
        { "X = Red Ice2\nZ = Blue Ice", "Ice 2", 0f, 100f / 3 },
        { "X = Red Ice\nZ = Blue Ice", "Ice 2", 0f, 50f },
        { "X = Red Chain2\nZ = Blue", "Chain 1", 0f, 50f },
        { "X = Red\nZ = Blue", "Red 30", 0f, 10f },
    };

    [Theory]
    [MemberData(nameof(MatchCases))]
    public void A_goal_counts_its_own_way_toward_the_level_percent(string legend, string goal, float before, float after)
    {
        using var play = Play.Board(Rows, tiles: "White Cyan Magenta", goal: goal, extra: "legend\n" + legend);
        var task = play.Director.BaseLevel!.Conditions[0].Entity!;
        Assert.Equal(before, play.Director.CalculateProgressPercent(task), 1);

        play.Swipe(2, 3, Enumerations.eCellDirection.UP);
        play.Settle();
        Assert.Equal(after, play.Director.CalculateProgressPercent(task), 1);
    }

    [Fact]
    public void A_totem_goal_counts_the_destructible_layers_dug_off_its_regions()
    {
        using var play = Play.FromText(File.ReadAllText(Resources.FindFile("levels/fixtures/totems.level")!), 1);
        var task = play.Director.BaseLevel!.Conditions[0].Entity!;
        var start = play.Director.CalculateProgressPercent(task);
        var cell = play.Map.AllCells().First(c => c.IsHasTotem);

        cell.DestroyLocalActiveEntity(false, BoosterType.None);
        play.Host.Step(30);

        Assert.True(play.Director.CalculateProgressPercent(task) > start, "digging a totem's cell moved nothing");
        Assert.InRange(start, 0f, 100f);
    }
}
