using Ornica.Match3.UI;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The heroine stands clear of the HUD's goals column and the power-ups column at every screen shape the game allows, and off the board where it is in play.</summary>
public sealed class HeroineTests
{
    [Theory]
    [InlineData("levels/A/009", 1920, 1080)]
    [InlineData("levels/A/009", 1440, 1080)]
    [InlineData("levels/A/009", 2520, 1080)]
    [InlineData("levels/A/001", 1440, 1080)]
    public void She_greets_clear_of_the_goals_column_and_cheers_clear_of_the_power_ups(string level, int width, int height)
    {
        using var screen = new LevelScreen(level, width, height);
        var heroine = screen.Hud.Character!;
        var (_, right) = heroine.BoardEdges()!.Value;
        var image = heroine._image!;
        var half = heroine.FigureHalfWidth * image.Parent!.LossyScale.X;
        // Her stage is centred on the screen, in canvas units, as the HUD's columns are laid out.
        var frame = screen.Hud.Node.GetComponent<BoardFrame>()!;
        screen.Host.Step(1);
        var column = -(Glimmerdale.Engine.Drawing.Canvas.ScreenSize.X / 2) + frame.ColumnInsets.Left;
        Assert.True(column > 0 - (Glimmerdale.Engine.Drawing.Canvas.ScreenSize.X / 2), "the goals column was never laid out");

        // The greeting comes with the goals window: she keeps off the goals column, whose count the player reads.
        heroine.PlayLevelStart();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.LocalPosition.X - heroine.FigureHalfWidth >= column, $"at the start she reaches back to {image.LocalPosition.X - heroine.FigureHalfWidth}, the goals column ends at {column}");

        // Lost, the retry window holds the middle: she stands clear of the column or not at all.
        heroine.PlayLevelLost();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        Assert.True(image.LocalPosition.X - heroine.FigureHalfWidth >= column || !heroine._levelLost!.ActiveInHierarchy,
            $"lost, she stands at {image.LocalPosition.X - heroine.FigureHalfWidth}, over the goals column that ends at {column}");

        // Won, the power-ups column stays up through the victory run: she keeps off it, and off the board too where there is room.
        heroine.PlayLevelWin();
        screen.Host.RunSeconds(CharacterAnimationController.MoveDuration + 0.2f);
        var powerUps = (Glimmerdale.Engine.Drawing.Canvas.ScreenSize.X / 2) - frame.ColumnInsets.Right;
        Assert.True(heroine._levelWin!.ActiveInHierarchy, "she is not there to cheer the win");
        Assert.True(image.LocalPosition.X + heroine.FigureHalfWidth <= powerUps, $"at the win she reaches {image.LocalPosition.X + heroine.FigureHalfWidth}, over the power-ups column that starts at {powerUps}");
        var stage = image.Parent!;
        var roomBeside = stage.InverseTransformPoint(new System.Numerics.Vector3(right, 0, 0)).X + (2 * heroine.FigureHalfWidth) + heroine.BoardGap <= powerUps;
        Assert.True(!roomBeside || image.Position.X - half >= right, $"at the win she reaches {image.Position.X - half}, the board ends at {right}, and there was room beside it");
    }
}
