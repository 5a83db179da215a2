namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// The game's screen: the part of the window that shows the scene. A scene takes the window's aspect when it loads,
/// kept between 4:3 and 21:9. When the player reshapes the window, a scene that lays itself out again for a new shape
/// (it says so with <see cref="FollowWindow"/>) takes the new aspect at once; any other keeps its layout and camera
/// limits, shown scaled with bars, until the next scene. Sizes are in pixels; screen points have y up, as the pointer
/// reports.
/// </summary>
public static class Screen
{
    public const float MinAspect = 4f / 3f;
    /// <summary>The widest shape a scene takes: a 21:9 monitor, which at 2560 by 1080 is in truth 64:27.</summary>
    public const float MaxAspect = 64f / 27f;
    public const float DefaultDpi = 96;

    static Screen() => StaticState.Register(Reset);

    /// <summary>The window's size in pixels, set by the host.</summary>
    public static int WindowWidth { get; private set; } = 1280;

    public static int WindowHeight { get; private set; } = 720;

    static float _aspect = 16f / 9f;
    static Scene? _aspectScene;
    static Scene? _followingScene;

    /// <summary>The aspect the scene was laid out for: taken from the window when a new scene is built.</summary>
    public static float Aspect
    {
        get
        {
            // The scene being built, which is not yet the active one, lays itself out for the window as it is now.
            var scene = SceneManager.TargetScene;
            if (!ReferenceEquals(scene, _aspectScene))
            {
                _aspectScene = scene;
                TakeWindowAspect();
            }
            return _aspect;
        }
    }

    public static float Dpi { get; set; } = DefaultDpi;

    /// <summary>Where the scene's picture sits inside the window, in window pixels (y down).</summary>
    public static (float X, float Y, float Width, float Height) Viewport
    {
        get
        {
            float windowAspect = WindowWidth / (float)Math.Max(1, WindowHeight);
            if (windowAspect > Aspect)
            {
                float w = WindowHeight * Aspect;
                return ((WindowWidth - w) / 2, 0, w, WindowHeight);
            }
            float h = WindowWidth / Aspect;
            return (0, (WindowHeight - h) / 2, WindowWidth, h);
        }
    }

    /// <summary>The picture's width in pixels: what the game calls the screen.</summary>
    public static int Width => Math.Max(1, (int)MathF.Round(Viewport.Width));

    public static int Height => Math.Max(1, (int)MathF.Round(Viewport.Height));

    /// <summary>The window's size for drawing (a frame, a picture of the scene); the aspect stays until the next scene.</summary>
    public static void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(1, width);
        WindowHeight = Math.Max(1, height);
    }

    /// <summary>
    /// The active scene lays itself out again whenever the window is reshaped: its canvases and the layouts that
    /// follow <see cref="Aspect"/> take the window's new shape at once. Called as the scene is built; it holds until
    /// the next scene.
    /// </summary>
    public static void FollowWindow() => _followingScene = SceneManager.TargetScene;

    /// <summary>Whether the scene in play takes a reshaped window's aspect at once.</summary>
    public static bool FollowsWindow => ReferenceEquals(_followingScene, SceneManager.TargetScene);

    /// <summary>
    /// The player reshaped the window: a scene that follows the window takes its aspect between steps, the others
    /// show with bars until the next scene.
    /// </summary>
    public static void Reshape(int width, int height)
    {
        SetWindowSize(width, height);
        if (FollowsWindow)
        {
            _ = Aspect;
            TakeWindowAspect();
        }
    }

    /// <summary>Takes the window's aspect, within the allowed range: called as a scene loads.</summary>
    public static void TakeWindowAspect() =>
        _aspect = Math.Clamp(WindowWidth / (float)Math.Max(1, WindowHeight), MinAspect, MaxAspect);

    /// <summary>A window point (pixels, y down) as a screen point (pixels of the picture, y up).</summary>
    public static System.Numerics.Vector2 FromWindow(System.Numerics.Vector2 window)
    {
        var v = Viewport;
        return new System.Numerics.Vector2(window.X - v.X, v.Height - (window.Y - v.Y));
    }

    /// <summary>A screen point (pixels of the picture, y up) as a window point (pixels, y down).</summary>
    public static System.Numerics.Vector2 ToWindow(System.Numerics.Vector2 screen)
    {
        var v = Viewport;
        return new System.Numerics.Vector2(screen.X + v.X, v.Y + v.Height - screen.Y);
    }

    static void Reset()
    {
        WindowWidth = 1280;
        WindowHeight = 720;
        _aspect = 16f / 9f;
        _aspectScene = null;
        _followingScene = null;
        Dpi = DefaultDpi;
    }
}
