using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The heroine stands clear of the HUD's goals column at every screen shape the game allows, and off the board where it is in play.</summary>
public sealed class HeroineTests
{
    [Theory]
    [InlineData("levels/A/009", 1920, 1080)]
    [InlineData("levels/A/009", 1440, 1080)]
    [InlineData("levels/A/009", 2520, 1080)]
    [InlineData("levels/A/001", 1440, 1080)]
    public void She_greets_clear_of_the_goals_column_and_cheers_beside_the_board(string level, int width, int height)
    {
        using var screen = new LevelScreen(level, width, height);
        var heroine = screen.Hud.Character!;
        var (_, right) = heroine.BoardEdges()!.Value;
        var image = heroine._image!;
        var half = heroine.FigureHalfWidth * image.Parent!.LossyScale.X;
        var column = screen.Hud.Node.Find("GoalsColumn")!.RectTransform!.GetWorldCorners().Max(c => c.X);

        // The greeting comes with the goals window: she keeps off the goals column, whose count the player reads.
        heroine.PlayLevelStart();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.Position.X - half >= column, $"at the start she reaches back to {image.Position.X - half}, the goals column ends at {column}");

        // Lost, the retry window holds the middle: she stands clear of the column or not at all.
        heroine.PlayLevelLost();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.Position.X - half >= column || !heroine._levelLost!.ActiveInHierarchy,
            $"lost, she stands at {image.Position.X - half}, over the goals column that ends at {column}");

        heroine.PlayLevelWin();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.Position.X - half >= right, $"at the win she reaches {image.Position.X - half}, the board ends at {right}");
    }
}
