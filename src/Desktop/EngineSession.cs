/*
 * Passes the window's calls on to the engine's static parts; the session keeps no fields, so the
 * state it drives is shared by the whole process. Construction comes first: it installs the thread
 * and pointer hooks and the link opener before the boot starts the game.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Audio;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using SkiaSharp;

namespace Glimmerdale.Desktop;

/// <summary>The real game in the window: engine steps, the scene renderer, the pointer and the audio model.</summary>
public sealed class EngineSession : IGameSession
{
    public EngineSession(string? startScene, string? systemLanguage)
    {
        MainThread.Install();
        Pointer.Install();
        UrlOpener.Handler = new SystemUrlOpener();
        Scenes.GameBoot.Start(startScene, systemLanguage);
    }

    public void Step() => GameLoop.Step();

    public void Draw(SKCanvas canvas, int pixelWidth, int pixelHeight) => SceneRenderer.Render(canvas, pixelWidth, pixelHeight);

    public void Post(InputEvent input) => Pointer.Post(input);

    public void Resized(int pixelWidth, int pixelHeight) => Screen.Reshape(pixelWidth, pixelHeight);

    public void Pause(bool paused)
    {
        // The loop is told first, so preferences changed during that call are in the save.
        // Resuming saves nothing.
        GameLoop.NotifyPause(paused);
        if (paused)
            Prefs.Save();
    }

    public void Focus(bool focused) => GameLoop.NotifyFocus(focused);

    public void Quit()
    {
        GameLoop.NotifyQuit();
        Prefs.Save();
    }

    public void Mix(Span<float> stereo, int sampleRate) => AudioSystem.Mix(stereo, sampleRate);
}
