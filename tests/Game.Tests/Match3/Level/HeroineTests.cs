using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The heroine beside the board stands clear of its columns at every screen shape the game allows.</summary>
public sealed class HeroineTests
{
    [Theory]
    [InlineData("levels/A/009", 1920, 1080)]
    [InlineData("levels/A/009", 1440, 1080)]
    [InlineData("levels/A/009", 2520, 1080)]
    [InlineData("levels/A/001", 1440, 1080)]
    public void She_greets_and_cheers_beside_the_board_never_over_it(string level, int width, int height)
    {
        using var screen = new LevelScreen(level, width, height);
        var heroine = screen.Hud.Character!;
        var (left, right) = heroine.BoardEdges()!.Value;
        var image = heroine._image!;
        var half = heroine.FigureHalfWidth * image.Parent!.LossyScale.X;

        heroine.PlayLevelStart();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.Position.X + half <= left, $"at the start she reaches {image.Position.X + half}, the board begins at {left}");

        heroine.PlayLevelWin();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.Position.X - half >= right, $"at the win she reaches {image.Position.X - half}, the board ends at {right}");
    }
}
