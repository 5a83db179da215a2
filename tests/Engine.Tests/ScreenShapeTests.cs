using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Tests;

/// <summary>The shape a scene is laid out for, as the window is reshaped under it and as the next scene loads.</summary>
public sealed class ScreenShapeTests : EngineTest
{
    [Fact]
    public void A_scene_that_follows_the_window_takes_a_new_shape_at_once_and_any_other_keeps_its_own_with_bars()
    {
        float built = 0;
        SceneRegistry.Register("Follows", _ =>
        {
            Screen.FollowWindow();
            built = Screen.Aspect;
        });
        SceneRegistry.Register("Keeps", _ => built = Screen.Aspect);
        Screen.SetWindowSize(1920, 1080);

        Host.Load("Keeps");
        Host.Step();
        Screen.Reshape(1024, 768);
        Assert.Equal(16f / 9f, Screen.Aspect, 3);
        Assert.Equal((0f, 96f, 1024f, 576f), Screen.Viewport);

        // The next scene is built for the window as it is now, and follows it from then on, within the shapes allowed.
        Host.Load("Follows");
        Host.Step();
        Assert.Equal(4f / 3f, built, 3);
        Screen.Reshape(2560, 1080);
        Assert.Equal(2560f / 1080f, Screen.Aspect, 3);
        Assert.Equal((0f, 0f, 2560f, 1080f), Screen.Viewport);
        Screen.Reshape(1080, 1920);
        Assert.Equal(Screen.MinAspect, Screen.Aspect, 3);

        // Drawing a picture of another size is no reshaping.
        Screen.Reshape(1920, 1080);
        Screenshot.Capture(800, 800).Dispose();
        Assert.Equal(16f / 9f, Screen.Aspect, 3);
    }
}
