using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Desktop;

/// <summary>What the program sets going as its window opens, so that the first lobby and level don't hold up a frame.</summary>
public static class LiveDrawing
{
    public static void Begin()
    {
        // Art that is not yet pixels is made on workers, and the game's code is compiled ahead on a thread of its own.
        SvgArt.RasterizeInBackground = true;
        CodeWarmup.Start(typeof(Scenes.GameBoot).Assembly, typeof(Game.Core.Scenes.TransitionSceneManager).Assembly,
            typeof(CodeWarmup).Assembly, typeof(Topten.RichTextKit.TextBlock).Assembly);
    }
}
