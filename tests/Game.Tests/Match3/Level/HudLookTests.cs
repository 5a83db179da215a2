using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

public sealed class HudLookTests
{
    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void Both_columns_stay_on_screen_apart_and_every_text_fits(int width, int height)
    {
        // A full eleven-by-nine board, and a goal count as large as a level asks for.
        using var screen = new LevelScreen("levels/A/010", width, height, shape: level => level.Conditions[0].Count = 500);
        screen.Shot($"hud-{width}x{height}");
        var (canvas, goals, powerUps, boardLeft, boardRight, boardTop) = ColumnsBesideTheBoard(screen);
        // The columns leave the board most of the screen's height at every shape, a narrow one too, where the board is
        // held by the width between them.
        var shown = Ornica.Match3.UI.BoardFrame.BoardHeight / (2 * Glimmerdale.Engine.Drawing.Camera.Main!.OrthographicSize);
        Assert.True(shown >= 0.72f, $"the board takes only {shown:P0} of the screen's height");
        foreach (var button in new[] { screen.Hud.ExitButton!.Node, screen.Hud.SettingsButton!.Node })
        {
            var corners = button.RectTransform!.GetWorldCorners();
            Assert.False(boardRight > corners[0].X && boardTop > corners[0].Y, $"the board runs under the {button.Name} button");
        }

        var labels = screen.Hud.Node.GetComponentsInChildren<Label>().Where(l => l.Node.ActiveInHierarchy).ToList();
        Assert.All(labels, label => Assert.False(string.IsNullOrWhiteSpace(label.Text), $"{label.Node.Name} is empty"));
        Assert.All(labels, label => Assert.False(label.Overflows, $"{label.Node.Name} overflows"));
        // No panel is scaled down to fit a narrow screen: every text shows at least at the look's smallest size.
        var canvasScale = screen.Hud.Node.Transform.LossyScale.Y;
        Assert.All(labels, label => Assert.True(label.UsedFontSize * label.Transform.LossyScale.Y / canvasScale >= Glimmerdale.Scenes.UI.Kit.KitLook.SmallTextSize - 0.05f,
            $"{label.Node.Name} shows at {label.UsedFontSize * label.Transform.LossyScale.Y / canvasScale:0.#}"));
        // The ribbon's tails reach beyond its box, by most of a tail's length.
        var ribbonRect = screen.Hud.Node.Find("GoalsColumn/LevelRibbon")!.RectTransform!;
        var ribbon = ribbonRect.GetWorldCorners();
        var tailReach = 0.6f * Glimmerdale.Scenes.UI.Kit.KitLook.RibbonTail * (ribbon[2].X - ribbon[0].X) / ribbonRect.SizeDelta.X;
        Assert.True(ribbon[0].X - tailReach >= canvas[0].X, "the level ribbon's tail is cut at the screen's edge");
        // On a narrow screen the tail may pass above the board's top instead.
        Assert.True(boardLeft > ribbon[2].X + tailReach || ribbon[0].Y >= boardTop,
            $"the level ribbon's tail reaches over the board ({ribbon[2].X + tailReach:0.00} > {boardLeft:0.00}, its foot at {ribbon[0].Y:0.00} under the board's top {boardTop:0.00})");

        // The armed marker's button, ring and all, stays within its column.
        screen.Model.AddBoosters(Ornica.ScriptableObjects.Wallet.BoostersType.Marker, 1);
        screen.Hud.RefreshPowerUps(screen.Director);
        screen.Click("PowerUp" + (int)Ornica.Match3.LevelProgressDirector.PowerUp.Boomerang);
        screen.Host.Step(5);
        var marker = screen.Hud.PowerUpButtons.First(b => b.PowerUp == Ornica.Match3.LevelProgressDirector.PowerUp.Boomerang);
        Assert.True(marker.m_armed!.ActiveSelf);
        var armed = marker.m_armed.RectTransform!.GetWorldCorners();
        Assert.True(armed[0].X >= powerUps[0].X - 0.01f && armed[2].X <= powerUps[2].X + 0.01f, "the armed marker grows out of its column");
    }

    // The window reshaped in mid-level: the board is fitted between the columns again at once, with no bars.
    [Theory]
    [InlineData(1920, 1080, 1440, 1080)]
    [InlineData(1440, 1080, 2560, 1080)]
    [InlineData(1920, 1080, 1080, 1920)]
    public void A_window_reshaped_in_mid_level_lays_the_board_out_again_between_the_columns(int width, int height, int newWidth, int newHeight)
    {
        using var screen = new LevelScreen("levels/A/010", width, height);
        Glimmerdale.Engine.Drawing.Screen.Reshape(newWidth, newHeight);
        screen.Host.Step(2);

        var wanted = Math.Clamp(newWidth / (float)newHeight, Glimmerdale.Engine.Drawing.Screen.MinAspect, Glimmerdale.Engine.Drawing.Screen.MaxAspect);
        Assert.Equal(wanted, Glimmerdale.Engine.Drawing.Screen.Aspect, 3);
        ColumnsBesideTheBoard(screen);
    }

    // Both columns on screen and apart, and the board's cells in view between them.
    private static (System.Numerics.Vector3[] Canvas, System.Numerics.Vector3[] Goals, System.Numerics.Vector3[] PowerUps, float BoardLeft, float BoardRight, float BoardTop)
        ColumnsBesideTheBoard(LevelScreen screen)
    {
        var canvas = screen.Hud.Node.RectTransform!.GetWorldCorners();
        var goals = screen.Hud.Node.Find("GoalsColumn")!.RectTransform!.GetWorldCorners();
        var powerUps = screen.Hud.BoosterParent!.RectTransform!.GetWorldCorners();

        Assert.True(goals[0].X >= canvas[0].X && powerUps[2].X <= canvas[2].X, "a column leaves the screen");
        Assert.True(goals[2].X < powerUps[0].X, "the columns overlap");
        var cells = screen.Map.Cells.Cast<Ornica.Match3.CellMap>().Where(c => c != null && c.InView).ToList();
        var boardLeft = cells.Min(c => c.Transform.Position.X) - (Ornica.Match3.CellMap.TileSize / 2);
        var boardRight = cells.Max(c => c.Transform.Position.X) + (Ornica.Match3.CellMap.TileSize / 2);
        Assert.True(boardLeft > goals[2].X, $"the board runs under the goals column ({boardLeft:0.00} < {goals[2].X:0.00})");
        Assert.True(boardRight < powerUps[0].X, $"the board runs under the power-ups ({boardRight:0.00} > {powerUps[0].X:0.00})");
        var boardTop = cells.Max(c => c.Transform.Position.Y) + (Ornica.Match3.CellMap.TileSize / 2);
        return (canvas, goals, powerUps, boardLeft, boardRight, boardTop);
    }

    [Fact]
    public void A_goal_hit_many_times_in_a_row_pulses_once_per_pulse_and_comes_back_to_its_own_size()
    {
        using var screen = new LevelScreen("levels/A/001");
        var slot = screen.Hud.TaskSlotOne;
        var picture = slot.ObjectiveImage!.Transform;
        var rest = picture.LocalScale;
        var pulses = 0;

        for (var left = 20; left > 10; left--)
        {
            var wasPulsing = slot.IsAnimated;
            slot.ChangeTextAnimated(left.ToString(System.Globalization.CultureInfo.InvariantCulture), withAnimation: true);
            pulses += !wasPulsing && slot.IsAnimated ? 1 : 0;
            screen.Host.Step(3);
        }

        // Ten changes 0.05 s apart over half a second: a pulse lasts 0.2 s, and one asked for meanwhile is dropped.
        Assert.InRange(pulses, 2, 3);
        Assert.Equal("11", slot.currentObjectiveText!.Text);
        screen.Host.RunSeconds(1);
        Assert.Equal(rest, picture.LocalScale);
        Assert.False(slot.IsAnimated);
    }
}
