using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Desktop;

/// <summary>What the program sets going as its window opens, so that the first lobby and level don't hold up a frame.</summary>
public static class LiveDrawing
{
    /// <summary>Art that is not yet pixels is made on workers from the first frame on, for the life of the window.</summary>
    public static IDisposable Begin() => SvgArt.Live();

    /// <summary>
    /// Once the loading screen shows, the game's code is compiled ahead on a thread of its own while the player looks at
    /// it. Started earlier, that thread competes with the building of the loading screen and delays its first frame.
    /// </summary>
    public static void AfterFirstFrame() =>
        CodeWarmup.Start(typeof(Scenes.GameBoot).Assembly, typeof(Game.Core.Scenes.TransitionSceneManager).Assembly,
            typeof(CodeWarmup).Assembly, typeof(Topten.RichTextKit.TextBlock).Assembly);
}
