using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>A seed and the same inputs give the same game, however many games the process has played before.</summary>
public sealed class SameSeedTests
{
    private const int Turns = 5;

    [Fact]
    public void Two_starts_in_one_process_with_one_seed_play_the_same_game()
    {
        var first = Record(seed: 11);
        var second = Record(seed: 11);
        var other = Record(seed: 12);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);
    }

    // The board plays its own hints, so every spawn, shuffle and booster roll of the run shows in the trace.
    private static List<string> Record(int seed)
    {
        using var play = Play.FromText(File.ReadAllText(Resources.FindFile("levels/fixtures/boosters" + LevelFolders.Extension)!), seed);
        new Node("BotManager").AddComponent<BotManager>();
        var trace = new List<string> { string.Join("/", play.Rows()) };
        for (var turn = 0; turn < Turns && !play.Director.IsLevelComplete() && play.Director.FlowLevel!.LimitCount > 0; turn++)
        {
            play.EndTurn();
            trace.Add($"{Time.FrameCount}:{play.Director.MovesMade}:{string.Join("/", play.Rows())}");
        }

        return trace;
    }
}
