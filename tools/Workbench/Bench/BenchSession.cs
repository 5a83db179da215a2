using Glimmerdale.Desktop;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Workbench.Driving;
using SkiaSharp;

namespace Glimmerdale.Workbench.Bench;

/// <summary>The headless game as the window sees it: steps and drawing; the window's own input and sound are ignored.</summary>
internal class BenchSession(GameDriver driver) : IGameSession
{
    public GameDriver Driver => driver;

    public void Step() => driver.Step();

    public virtual void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight) => SceneRenderer.Render(canvas, pixelWidth, pixelHeight);

    public void Post(InputEvent input)
    {
    }

    public void Resized(int pixelWidth, int pixelHeight) => Screen.Reshape(pixelWidth, pixelHeight);

    public void Pause(bool paused)
    {
    }

    public void Focus(bool focused)
    {
    }

    public void Quit()
    {
    }

    public void Mix(Span<float> stereo, int sampleRate) => stereo.Clear();
}

/// <summary>The bare loop that a frame of the game is held against: its own drawing instead of the game's.</summary>
internal sealed class FloorSession(BenchSession game, Action<SKCanvas, int, int> draw) : BenchSession(game.Driver)
{
    public override void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight) => draw(canvas, pixelWidth, pixelHeight);
}
