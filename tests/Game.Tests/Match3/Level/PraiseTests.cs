using Ornica.Match3;
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class PraiseTests
{
    [Fact]
    public void Many_matches_in_a_short_time_earn_the_strongest_word_they_reach_and_it_fades()
    {
        using var screen = new LevelScreen("levels/A/001");
        var praise = screen.Hud.Node.GetComponentInChildren<PraiseTexts>()!;

        PlayingMap.OnMatchOccured();
        PlayingMap.OnMatchOccured();
        Assert.Null(praise.Showing);
        for (var i = 0; i < 3; i++)
        {
            PlayingMap.OnMatchOccured();
        }

        Assert.Equal("Praise/GREAT", praise.Showing);
        screen.Host.Step(2);
        Assert.Equal("Great!", praise.Text!.Text);
        Assert.True(praise.Text.Node.ActiveInHierarchy);
        screen.Shot("praise");

        screen.Host.RunSeconds(PraiseTexts.ShowTime + 0.2f);
        Assert.False(praise.Text.Node.ActiveInHierarchy);
        Assert.Null(praise.Showing);
    }
}
