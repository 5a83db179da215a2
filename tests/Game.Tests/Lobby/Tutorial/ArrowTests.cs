/*
 * Pins AngleOf for eight directions: the angle grows counterclockwise from Top at 0 in steps of
 * 45.
 */
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>Which way the tutorial's arrows turn for each direction a state may name.</summary>
public sealed class ArrowTests
{
    /// <summary>
    /// Angles are expected from 0 up to 315, so Right must give 270; the equivalent turn of -90
    /// would fail.
    /// </summary>
    [Theory]
    [InlineData(TutorialArrowDirection.Top, 0f)]
    [InlineData(TutorialArrowDirection.TopRight, 315f)]
    [InlineData(TutorialArrowDirection.Right, 270f)]
    [InlineData(TutorialArrowDirection.BottomRight, 225f)]
    [InlineData(TutorialArrowDirection.Bottom, 180f)]
    [InlineData(TutorialArrowDirection.BottomLeft, 135f)]
    [InlineData(TutorialArrowDirection.Left, 90f)]
    [InlineData(TutorialArrowDirection.TopLeft, 45f)]
    public void An_arrow_turns_its_point_towards_the_named_side(TutorialArrowDirection direction, float degrees) =>
        Assert.Equal(degrees, TutorialArrowController.AngleOf(direction), 3);
}
