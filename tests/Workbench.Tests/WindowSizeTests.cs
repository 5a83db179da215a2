using Glimmerdale.Desktop;

namespace Glimmerdale.Workbench.Tests;

/// <summary>The window opens in the shape the game lays out for that is nearest the display's, and fits on it.</summary>
public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1280, 800, 1280, 720)]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1024, 768, 960, 720)]
    [InlineData(800, 600, 720, 540)]
    [InlineData(1080, 1920, 960, 720)]
    [InlineData(2560, 1080, 1707, 720)]
    [InlineData(0, 0, 1280, 720)]
    public void A_display_gets_a_window_of_its_nearest_shape_that_fits_it(int displayWidth, int displayHeight, int width, int height) =>
        Assert.Equal((width, height), DesktopWindow.StartSize(displayWidth, displayHeight));
}
