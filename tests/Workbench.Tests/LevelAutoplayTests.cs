using Glimmerdale.Engine;
using Glimmerdale.Workbench.Bot;
using Glimmerdale.Workbench.Driving;

namespace Glimmerdale.Workbench.Tests;

public sealed class LevelAutoplayTests
{
    // Level 48's last goal is a totem, whose long lift-off and flight leave the board at rest with the fader over it;
    // a player's finger on the screen must wait for the win, not press into the fader.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_level_won_by_a_flying_totem_is_played_through_the_screen_to_its_win(int seed)
    {
        var file = Path.Combine(Resources.ContentRoot, "levels", "A", "048.level");
        BoardFinger.ThroughScreen = true;
        try
        {
            var result = BotRun.Play(file, seed, BotPolicyKind.Greedy);

            Assert.Null(result.Error);
            Assert.True(result.Won, $"the level was not won: {result.GoalsLeft}");
        }
        finally
        {
            BoardFinger.ThroughScreen = false;
        }
    }
}
