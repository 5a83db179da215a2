/*
 * Opens lesson levels with the tutorial on and measures the speech bubble against the cells it
 * teaches, at several screen sizes. The tutorial's masks mark those cells. Each test waits for the
 * step to finish and the bubble to settle, then turns the rects into world-space boxes with
 * WorldRect. One test looks for overlaps with the bubble or its tail, the other measures how far
 * the tail's tip is from the nearest cell.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>A lesson's bubble leaves the cells it teaches in view, at every screen shape the game allows.</summary>
public sealed class LessonBubbleTests
{
    /// <summary>
    /// The most steps to wait for a lesson step to be set up: three seconds at 60 a second.
    /// </summary>
    private const int StepChange = 60 * 3;

    [Theory]
    [InlineData("levels/A/001", 1920, 1080)]
    [InlineData("levels/A/002", 1920, 1080)]
    [InlineData("levels/A/002", 1440, 1080)]
    [InlineData("levels/A/002", 2520, 1080)]
    [InlineData("levels/A/003", 1920, 1080)]
    [InlineData("levels/A/003", 1440, 1080)]
    [InlineData("levels/A/003", 2520, 1080)]
    [InlineData("levels/A/005", 1920, 1080)]
    [InlineData("levels/A/005", 1440, 1080)]
    [InlineData("levels/A/005", 2520, 1080)]
    [InlineData("levels/A/001", 1440, 1080)]
    [InlineData("levels/A/006", 1920, 1080)]
    [InlineData("levels/A/006", 1440, 1080)]
    public void The_bubble_covers_none_of_the_taught_cells(string level, int width, int height)
    {
        using var screen = new LevelScreen(level, width, height, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        // Past the bubble's little pop, so it is measured at its resting size.
        screen.Host.Step(60);
        // Without masks nothing could be covered and the test would pass without checking
        // anything.
        Assert.NotEmpty(tutorial.MaskManager!.Masks);

        var bubble = WorldRect(tutorial.TutorialPopUpTransform!);
        // The tail hangs outside the bubble's rect, so it needs a box of its own.
        var tail = TailOf(bubble);
        var covered = tutorial.MaskManager.Masks
            .Select(m => WorldRect(m.Node.RectTransform!))
            .Where(cell => Overlaps(bubble, cell) || Overlaps(tail, cell))
            .ToList();
        // The message is built even when the check passes, with the list empty, hence
        // FirstOrDefault.
        Assert.True(covered.Count == 0, $"the bubble {bubble} covers {covered.Count} taught cell(s), e.g. {covered.FirstOrDefault()}");
    }

    [Theory]
    [InlineData("levels/A/001", 1920, 1080)]
    [InlineData("levels/A/001", 1440, 1080)]
    [InlineData("levels/A/002", 1920, 1080)]
    [InlineData("levels/A/002", 2520, 1080)]
    [InlineData("levels/A/003", 1920, 1080)]
    [InlineData("levels/A/005", 1440, 1080)]
    public void The_tail_points_at_a_taught_cell(string level, int width, int height)
    {
        using var screen = new LevelScreen(level, width, height, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        screen.Host.Step(60);

        var bubble = WorldRect(tutorial.TutorialPopUpTransform!);
        var size = bubble.Max - bubble.Min;
        // The tip is given as a fraction of the box from its lower corner, and a negative y lies
        // below it: a box at (2, 1) sized (4, 2) with tip (0.25, -0.5) gives (3, 0).
        var tip = bubble.Min + (size * tutorial.BubbleTailTip);
        var cells = tutorial.MaskManager!.Masks.Select(m => WorldRect(m.Node.RectTransform!)).ToList();
        // A cell's height serves as the unit, so the limit of half a cell holds at any screen
        // shape.
        var side = cells[0].Max.Y - cells[0].Min.Y;
        var nearest = cells.Min(cell => Distance(tip, cell));
        Assert.True(nearest <= side / 2, $"the tail's tip {tip} is {nearest / side:0.0} cells from the nearest taught cell");
    }

    /// <summary>
    /// Clamping gives the box's closest point, so a point inside is at distance 0, and (1.5, 0.5)
    /// is 0.5 from a unit box at the origin.
    /// </summary>
    private static float Distance(Vector2 point, (Vector2 Min, Vector2 Max) box) =>
        Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max));

    private static (Vector2 Min, Vector2 Max) WorldRect(RectTransform rect)
    {
        // Taking the smallest and largest values makes the result independent of the order of the
        // corners.
        var corners = rect.GetWorldCorners();
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        return (min, max);
    }

    // The speech bubble's tail hangs below its box a quarter of the way along: in the drawing's 450 by 160 units,
    // 60 deep and about 66 wide.
    private static (Vector2 Min, Vector2 Max) TailOf((Vector2 Min, Vector2 Max) box)
    {
        var size = box.Max - box.Min;
        var tip = box.Min.X + (size.X * 0.25f);
        // For a box of 4.5 by 1.6 at the origin the tip is at x = 1.125, and the tail spans x from
        // 0.765 to 1.425 and y from -0.6 to 0.
        return (new Vector2(tip - (size.X * 36f / 450f), box.Min.Y - (size.Y * 60f / 160f)), new Vector2(tip + (size.X * 30f / 450f), box.Min.Y));
    }

    // Cells touching the bubble's edge are fine; a real overlap hides part of a piece.
    private static bool Overlaps((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b)
    {
        // Boxes must overlap by more than this on both axes: spans 0 to 1 and 0.97 to 2 share only
        // 0.03 and do not count.
        const float Slack = 0.05f;
        return a.Min.X < b.Max.X - Slack && b.Min.X < a.Max.X - Slack && a.Min.Y < b.Max.Y - Slack && b.Min.Y < a.Max.Y - Slack;
    }
}
