/*
 * Pins the two short texts of the lives panel, the countdown of infinite lives and the count of
 * extra lives, at their turning points.
 */
using Glimmerdale.Game.Social.Lives;

namespace Glimmerdale.Game.Tests.Bonus;

public sealed class LivesPanelTests
{
    /// <summary>
    /// A whole minute gains one as well: 29m 0s shows 30m. 59m 30s becomes 60 minutes and so 1h 0m,
    /// and hours run past 24 without turning into days.
    /// </summary>
    [Theory]
    [InlineData(2, 4, 10, "2h 5m")]
    [InlineData(0, 0, 30, "1m")]
    [InlineData(0, 59, 30, "1h 0m")] // rounding up carries into the hour
    [InlineData(0, 29, 0, "30m")]
    [InlineData(25, 0, 0, "25h 1m")]
    public void InfiniteCountdownRoundsMinutesUp(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, PlayerLivesView.InfiniteText(new TimeSpan(hours, minutes, seconds)));

    /// <summary>
    /// Null means there is no number to show; 99 is the last count written out.
    /// </summary>
    [Theory]
    [InlineData(1, "+1")]
    [InlineData(99, "+99")]
    [InlineData(100, null)]
    public void ExtraLivesAboveNinetyNineShowTheMark(int extra, string? shown) =>
        Assert.Equal(shown, PlayerLivesView.ExtraText(extra));
}
