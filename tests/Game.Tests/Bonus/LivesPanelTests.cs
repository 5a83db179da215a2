using Glimmerdale.Game.Social.Lives;

namespace Glimmerdale.Game.Tests.Bonus;

public sealed class LivesPanelTests
{
    [Theory]
    [InlineData(2, 4, 10, "2\u00A0h 5\u00A0min")]
    [InlineData(0, 0, 30, "1\u00A0min")]
    [InlineData(0, 59, 30, "1\u00A0h 0\u00A0min")] // rounding up carries into the hour
    [InlineData(0, 29, 0, "30\u00A0min")]
    [InlineData(25, 0, 0, "25\u00A0h 1\u00A0min")]
    public void InfiniteCountdownRoundsMinutesUp(int hours, int minutes, int seconds, string shown) =>
        Assert.Equal(shown, PlayerLivesView.InfiniteText(new TimeSpan(hours, minutes, seconds)));

    [Theory]
    [InlineData(1, "+1")]
    [InlineData(99, "+99")]
    [InlineData(100, null)]
    public void ExtraLivesAboveNinetyNineShowTheMark(int extra, string? shown) =>
        Assert.Equal(shown, PlayerLivesView.ExtraText(extra));
}
