/*
 * Checks the share of the score bar that a score fills, first as plain arithmetic in
 * ScoreBar.Share and then on a played level.
 */
using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class ScoreBarTests
{
    /// <summary>
    /// Each stretch between thresholds fills evenly: 3300 is half way from 3000 to 3600, so its
    /// share is half way from 0.33 to 0.66, which is 0.495.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(1500, 0.165f)]
    [InlineData(3000, 0.33f)]
    [InlineData(3300, 0.495f)]
    [InlineData(3600, 0.66f)]
    [InlineData(4200, 0.93f)]
    [InlineData(9000, 1f)]
    public void Each_crown_threshold_sits_at_its_mark_on_the_bar(int score, float share) =>
        Assert.Equal(share, ScoreBar.Share(score, 3000, 3600, 4200), 3);

    [Fact]
    public void Playing_scores_and_the_bar_fills()
    {
        using var screen = new LevelScreen("levels/A/001", shape: level => level.Conditions[0].Count = 500);
        Assert.True(screen.PlayUntil(() => screen.Director.IsUserMakeMove() && !screen.Map.IsHasActionsOnMap()));
        screen.Host.Step(2);

        var bar = screen.Hud.Node.GetComponentInChildren<ScoreBar>()!;
        Assert.True(Ornica.Match3.InmatchScoreManager.Instance!.Score > 0);
        Assert.True(bar.Fill!.FillAmount > 0);
        screen.Shot("score");
    }
}
