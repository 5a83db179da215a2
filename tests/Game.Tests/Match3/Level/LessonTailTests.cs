using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>
/// The first level's moves lesson lights the counter at the top of the side panel, where on a wide screen there is no
/// room above for a bubble: whatever the shape, the bubble's tail ends at the counter and the bubble stands wholly on
/// screen, clear of it.
/// </summary>
public sealed class LessonTailTests
{
    private const int StepChange = 60 * 3;

    [Theory]
    [InlineData(1440, 1080)]
    [InlineData(1920, 1080)]
    [InlineData(2520, 1080)]
    public void The_moves_lesson_points_at_the_counter_from_the_screen(int width, int height)
    {
        using var screen = new LevelScreen("levels/A/001", width, height, tutorial: true);
        var tutorial = TutorialManager.Instance!;
        screen.Host.RunUntil(() => !tutorial.IsStepRoutineRunning, StepChange);
        screen.Swipe(5, 5, Enumerations.eCellDirection.UP);
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 1 && !tutorial.IsStepRoutineRunning, StepChange);
        tutorial.OnBlockerTutorialClick(null);
        screen.Host.RunUntil(() => tutorial.TutorialStepIndex == 2 && !tutorial.IsStepRoutineRunning, StepChange);
        screen.Host.Step(60);

        var counter = Box(tutorial.SpecialActionMasks.First(m => m.Action == Enumerations.TutorialSpecialAction.Moves).Mask!.RectTransform!);
        var bubble = Box(tutorial.TutorialPopUpTransform!);
        var screenBox = Box((RectTransform)tutorial.TutorialPopUpTransform!.Parent!);
        var tip = bubble.Min + ((bubble.Max - bubble.Min) * tutorial.BubbleTailTip);
        var side = counter.Max.Y - counter.Min.Y;

        Assert.True(bubble.Max.Y <= counter.Min.Y || bubble.Min.Y >= counter.Max.Y || bubble.Min.X >= counter.Max.X,
            $"the bubble {bubble} covers the counter {counter}");
        Assert.True(Vector2.Distance(tip, Vector2.Clamp(tip, counter.Min, counter.Max)) < side / 4,
            $"the tail's tip {tip} is away from the counter {counter}");
        Assert.True(bubble.Min.X >= screenBox.Min.X && bubble.Max.X <= screenBox.Max.X && bubble.Min.Y >= screenBox.Min.Y,
            $"the bubble {bubble} leaves the screen {screenBox}");
    }

    private static (Vector2 Min, Vector2 Max) Box(RectTransform rect)
    {
        var corners = rect.GetWorldCorners();
        return (new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y)), new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y)));
    }
}
