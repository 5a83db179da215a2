using System.Runtime.InteropServices;
using Glimmerdale.Engine.Input;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glimmerdale.Desktop;

/// <summary>The game's one window: SDL for the window and its events, Skia on its GL context or in memory.</summary>
public sealed unsafe class DesktopWindow : IDisposable
{
    public const int StartWidth = 1280;
    public const int StartHeight = 720;

    // The display's share a window may take at most when the start size does not fit it.
    const float DisplayShare = 0.9f;
    public const string Title = "Glimmerdale";
    const int MinWidth = 480, MinHeight = 270;

    readonly SDL_Window* _window;
    readonly IWindowSurface _surface;
    readonly Action<string> _log;
    bool _pausedByMinimise;

    public string SurfaceKind => _surface.Kind;
    public bool Minimised => (SDL_GetWindowFlags(_window) & SDL_WindowFlags.SDL_WINDOW_MINIMIZED) != 0;

    DesktopWindow(SDL_Window* window, IWindowSurface surface, Action<string> log)
    {
        _window = window;
        _surface = surface;
        _log = log;
    }

    /// <summary>
    /// Opens the window; throws a <see cref="DesktopError"/> where there is no display. Frames wait for the screen's
    /// refresh unless <paramref name="vsync"/> is off (the bench measures without it).
    /// </summary>
    public static DesktopWindow Open(bool forceRaster, Action<string> log, bool vsync = true)
    {
        NativeHeap.ReturnBigBlocks();
        Glimmerdale.Engine.SceneManager.CompactBetweenScenes = true;
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            throw new DesktopError($"Glimmerdale cannot open a window: no display ({SDL_GetError()}).", DesktopError.NoDisplay);

        var flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_Rect usable;
        var (startWidth, startHeight) = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? StartSize(usable.w, usable.h)
            : (StartWidth, StartHeight);
        SDL_Window* window = null;
        IWindowSurface? surface = null;
        if (!forceRaster)
        {
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
            SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
            window = SDL_CreateWindow(Title, startWidth, startHeight, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
            if (window != null)
            {
                surface = GlSurface.TryCreate(window, vsync, out var reason);

                // The testers' panel switches vertical sync of the running window.
                if (surface != null)
                    Glimmerdale.Game.Bonus.DebugOptions.VSyncChanged += count => SDL_GL_SetSwapInterval(count);
                if (surface == null)
                {
                    log($"OpenGL is not usable ({reason}); drawing in memory instead");
                    SDL_DestroyWindow(window);
                    window = null;
                }
            }
            else
                log($"No OpenGL window ({SDL_GetError()}); drawing in memory instead");
        }
        if (window == null)
        {
            window = SDL_CreateWindow(Title, startWidth, startHeight, flags);
            if (window == null)
                throw new DesktopError($"Glimmerdale cannot open a window: {SDL_GetError()}.", DesktopError.NoDisplay);
            surface = new RasterSurface(window);
        }
        SDL_SetWindowMinimumSize(window, MinWidth, MinHeight);
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        log($"Window open, drawing with {surface!.Kind}");
        var opened = new DesktopWindow(window, surface, log);
        Glimmerdale.Engine.SceneManager.AfterCompact = opened.GiveBackMemory;
        Glimmerdale.Engine.Drawing.RasterBudget.AfterForget = opened.GiveBackMemory;
        return opened;
    }

    /// <summary>
    /// The window's first size on a display of this usable size: the shape the game lays out for that is nearest the
    /// display's (4:3, 16:9 or 21:9), as tall as the start height where that fits and smaller where it does not, so a
    /// 4:3 screen gets a 4:3 window instead of a 16:9 strip. A window reshaped later lays out anew from the next scene.
    /// </summary>
    public static (int Width, int Height) StartSize(int displayWidth, int displayHeight)
    {
        if (displayWidth <= 0 || displayHeight <= 0)
        {
            return (StartWidth, StartHeight);
        }

        var display = displayWidth / (float)displayHeight;
        var aspect = display < 1.5f ? Glimmerdale.Engine.Drawing.Screen.MinAspect
            : display < 2.1f ? StartWidth / (float)StartHeight
            : Glimmerdale.Engine.Drawing.Screen.MaxAspect;
        var height = StartHeight <= displayHeight ? StartHeight : (int)(displayHeight * DisplayShare);
        if (height * aspect > displayWidth)
        {
            height = (int)(displayWidth * DisplayShare / aspect);
        }

        return (Math.Max(MinWidth, (int)MathF.Round(height * aspect)), Math.Max(MinHeight, height));
    }

    // Between scenes, and once the next one has drawn a while without the old one's art: the textures let go first,
    // then the native memory they and the parsed drawings were kept in.
    void GiveBackMemory()
    {
        (_surface as GlSurface)?.ForgetUnused();
        NativeHeap.GiveBack();
    }

    /// <summary>The picture the system shows for the window (its task bar and title); the window keeps a copy.</summary>
    public void SetIcon(SKBitmap icon)
    {
        var pixels = icon.GetPixels();
        var format = icon.ColorType == SKColorType.Rgba8888 ? SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 : SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888;
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, format, pixels, icon.RowBytes);
        if (surface == null)
            return;
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }

    public (int Width, int Height) PixelSize
    {
        get
        {
            int w, h;
            SDL_GetWindowSizeInPixels(_window, &w, &h);
            return (w, h);
        }
    }

    /// <summary>Window points to pixels: the two differ on high-density screens.</summary>
    float PixelScale
    {
        get
        {
            int w, h;
            SDL_GetWindowSize(_window, &w, &h);
            return w > 0 ? PixelSize.Width / (float)w : 1f;
        }
    }

    public void Draw(IGameSession game)
    {
        var (w, h) = PixelSize;
        if (w <= 0 || h <= 0)
            return;
        var canvas = _surface.Begin(w, h);
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Black);
        game.Draw(canvas, w, h);
        _surface.Present();
    }

    /// <summary>Hands the window's events to the game. Gives false once the player has closed the window.</summary>
    public bool PumpEvents(IGameSession game)
    {
        SDL_Event e;
        bool open = true;
        while (SDL_PollEvent(&e))
        {
            float scale = PixelScale;
            switch ((SDL_EventType)e.type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    open = false;
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    game.Post(InputEvent.Move(e.motion.x * scale, e.motion.y * scale));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    game.Post(InputEvent.Down(e.button.x * scale, e.button.y * scale));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    game.Post(InputEvent.Up(e.button.x * scale, e.button.y * scale));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    game.Post(InputEvent.Scroll(e.wheel.mouse_x * scale, e.wheel.mouse_y * scale, e.wheel.x, e.wheel.y));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    var down = SdlKeys.From(e.key.key);
                    if (down != Key.None)
                        game.Post(InputEvent.Pressed(down));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when e.key.repeat:
                    // Held erase and arrow keys repeat inside a text field.
                    var held = SdlKeys.From(e.key.key);
                    if (held is Key.Backspace or Key.Delete or Key.Left or Key.Right)
                        game.Post(InputEvent.Pressed(held));
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    var up = SdlKeys.From(e.key.key);
                    if (up != Key.None)
                        game.Post(InputEvent.Released(up));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    var text = Marshal.PtrToStringUTF8((IntPtr)e.text.text);
                    if (!string.IsNullOrEmpty(text))
                        game.Post(InputEvent.Typed(text));
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                    // An input method's composition (Chinese, Japanese): shown in the field until it is typed.
                    var composing = Marshal.PtrToStringUTF8((IntPtr)e.edit.text) ?? "";
                    game.Post(InputEvent.Composing(composing, e.edit.start < 0 ? composing.Length : CharIndex(composing, e.edit.start)));
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED when !_pausedByMinimise:
                    _pausedByMinimise = true;
                    game.Pause(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED
                    or SDL_EventType.SDL_EVENT_WINDOW_SHOWN when _pausedByMinimise:
                    _pausedByMinimise = false;
                    game.Pause(false);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                    game.Resized(e.window.data1, e.window.data2);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    game.Focus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    game.Focus(false);
                    break;
            }
        }
        return open;
    }

    // The system counts the caret in characters (code points); the game's text counts UTF-16 units.
    static int CharIndex(string text, int codePoints)
    {
        int index = 0;
        for (int n = 0; n < codePoints && index < text.Length; n++)
            index += char.IsHighSurrogate(text[index]) && index + 1 < text.Length ? 2 : 1;
        return index;
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_StopTextInput(_window);
        SDL_DestroyWindow(_window);
        SDL_Quit();
        // Without a window the game goes on headless (the bench's bot after its window): no transition hides the pause.
        Glimmerdale.Engine.SceneManager.CompactBetweenScenes = false;
        Glimmerdale.Engine.SceneManager.AfterCompact = null;
        Glimmerdale.Engine.Drawing.RasterBudget.AfterForget = null;
        _log("Window closed");
    }
}
