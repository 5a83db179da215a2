/*
 * Checks that the camera frames a box at different screen shapes, and that drag lengths follow the
 * screen's density. The fitter is driven by hand on bare nodes under a headless host, while the
 * last class loads a whole level to see that it brings its own density controller. Screen and
 * Pointer hold static state, so each value must be set before the component that reads it is added
 * or called.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The camera fitter fits a box to the screen's shape; the density controller scales the level's drag lengths.</summary>
public sealed class BoardCameraTests : IDisposable
{
    private readonly HeadlessHost _host = new(1);

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1920, 1080, 10f, 8f, 4.5f)]
    [InlineData(1920, 1080, 20f, 8f, 6.125f)]
    [InlineData(1440, 1080, 20f, 8f, 8f)]
    public void The_fitter_shows_the_whole_box_on_the_screen_it_has(int screenWidth, int screenHeight, float width, float height, float size)
    {
        Screen.SetWindowSize(screenWidth, screenHeight);
        Screen.TakeWindowAspect();
        var camera = new Node("FitCamera").AddComponent<Camera>();
        var fitter = camera.Node.AddComponent<CameraMatch>();
        fitter.BoundsPadding = 0.5f;
        var box = new Node("Board").AddComponent<BoxHitArea>();
        box.Transform.Position = new Vector3(3, -2, 0);
        box.Size = new Vector2(width, height);

        // The size is the larger of half the height and half the width over the aspect, plus the
        // padding. For 20 by 8 at 1920x1080 that is max(4, 10 / 1.778 = 5.625) + 0.5 = 6.125.
        fitter.OnBoundsSet(box);

        Assert.Equal(size, camera.OrthographicSize, 3);
        Assert.Equal(new Vector3(3, -2, -10), camera.Transform.Position);
    }

    [Fact]
    public void A_dense_screen_lengthens_the_drag_and_the_next_scene_gets_its_own_threshold_back()
    {
        Screen.Dpi = 326;
        var input = new Node("Input").AddComponent<DpiDependencyController>();

        // The factor is the density over 92: 326 / 92 = 3.543.
        Assert.Equal(3.543f, DpiDependencyController.DpiFactor, 3);
        Assert.Equal(17f, Pointer.DragThreshold);

        Node.Destroy(input.Node);
        _host.Step(1);
        Assert.Equal(Pointer.DefaultDragThreshold, Pointer.DragThreshold);
    }
}

/// <summary>The level scene reads the screen's density before its board takes a swipe.</summary>
public sealed class LevelDensityTests
{
    [Fact]
    public void The_level_scales_its_drag_lengths_by_the_screen_density()
    {
        using var play = Play.Board(Play.Plain);

        Assert.NotNull(Node.FindObjectOfType<DpiDependencyController>());
        Assert.Equal(Screen.DefaultDpi / 92f, DpiDependencyController.DpiFactor, 3);
        Assert.Equal(5f, Pointer.DragThreshold);
    }
}
