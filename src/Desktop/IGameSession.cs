using Glimmerdale.Engine.Input;
using SkiaSharp;

namespace Glimmerdale.Desktop;

/// <summary>What the window drives: the game's fixed steps, its drawing, its input and its sound.</summary>
public interface IGameSession
{
    /// <summary>Runs one fixed step of <see cref="FrameClock.StepSeconds"/>.</summary>
    void Step();

    /// <summary>Draws the latest step over the whole canvas of the given pixel size.</summary>
    void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight);

    /// <summary>Input from the window, in window pixels with y down; delivered at the next step.</summary>
    void Post(InputEvent input);

    /// <summary>The player reshaped the window, now this many pixels; called between steps.</summary>
    void Resized(int pixelWidth, int pixelHeight);

    void Pause(bool paused);

    void Focus(bool focused);

    void Quit();

    /// <summary>Fills interleaved stereo samples; called on the sound device's thread.</summary>
    void Mix(Span<float> stereo, int sampleRate);
}
