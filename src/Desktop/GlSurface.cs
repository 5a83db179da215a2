using System.Runtime.InteropServices;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glimmerdale.Desktop;

/// <summary>Skia drawing straight into the window's OpenGL back buffer.</summary>
public sealed unsafe class GlSurface : IWindowSurface
{
    const uint Rgba8 = 0x8058; // GL_RGBA8
    readonly SDL_Window* _window;
    readonly SDL_GLContextState* _context;
    readonly GRGlInterface _gl;
    const long TextureCacheBytes = 32L << 20;
    readonly GRContext _gr;
    SKSurface? _surface;
    GRBackendRenderTarget? _target;
    int _width, _height;

    public string Kind => "gl";

    GlSurface(SDL_Window* window, SDL_GLContextState* context, GRGlInterface gl, GRContext gr)
    {
        _window = window;
        _context = context;
        _gl = gl;
        _gr = gr;
    }

    /// <summary>Makes a GL context on the window, or gives null (with the reason) where the system has no usable GL.</summary>
    public static GlSurface? TryCreate(SDL_Window* window, bool vsync, out string reason)
    {
        var context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            reason = SDL_GetError() ?? "no GL context";
            return null;
        }
        SDL_GL_MakeCurrent(window, context);
        SDL_GL_SetSwapInterval(vsync ? 1 : 0);
        var gl = GRGlInterface.Create(LookUp);
        if (gl == null || !gl.Validate())
        {
            gl?.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "OpenGL functions are missing";
            return null;
        }
        var gr = GRContext.CreateGl(gl);
        if (gr == null)
        {
            gl.Dispose();
            SDL_GL_DestroyContext(context);
            reason = "Skia cannot draw on this OpenGL";
            return null;
        }
        // Textures that nothing holds (of text and layers drawn lately, kept for reuse) stay on the card up to this
        // much; where the card is the processor (software OpenGL) they are the process's own memory, and Skia's
        // default budget alone would take a quarter of a gigabyte. Art's own textures are held by the art, within
        // its raster budget.
        gr.SetResourceCacheLimit(TextureCacheBytes);
        reason = "";
        return new GlSurface(window, context, gl, gr);
    }

    // Skia also asks for egl* entry points; SDL may hand back a stub for those on a GLX context, which Skia would then call.
    static IntPtr LookUp(string name)
    {
        if (name.StartsWith("egl", StringComparison.Ordinal))
            return IntPtr.Zero;
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes)
            return SDL_GL_GetProcAddress(p);
    }

    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        SDL_GL_MakeCurrent(_window, _context);
        if (_surface == null || pixelWidth != _width || pixelHeight != _height)
        {
            _surface?.Dispose();
            _target?.Dispose();
            _width = Math.Max(1, pixelWidth);
            _height = Math.Max(1, pixelHeight);
            int stencil = 8;
            _target = new GRBackendRenderTarget(_width, _height, 0, stencil, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_gr, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888)
                ?? throw new InvalidOperationException("Skia cannot wrap the window's frame buffer");
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        _surface?.Canvas.Flush();
        _gr.Flush();
        _gr.Submit();
        SDL_GL_SwapWindow(_window);
        // Textures of art no longer drawn (the lobby's, during a level) go after a while rather than at the budget's
        // edge: under software OpenGL they are the process's own memory.
        if (++_frames % CleanupEveryFrames == 0)
            _gr.PurgeUnusedResources(UnusedTextureMs);
    }

    /// <summary>Lets go of every texture that no frame holds now: the scene that drew them has just gone.</summary>
    public void ForgetUnused()
    {
        SDL_GL_MakeCurrent(_window, _context);
        _gr.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    const int CleanupEveryFrames = 60;
    const long UnusedTextureMs = 3000;
    long _frames;

    public void Dispose()
    {
        _surface?.Dispose();
        _target?.Dispose();
        Glimmerdale.Engine.Drawing.ArtTarget.CardClosed(_gr);
        _gr.AbandonContext(false);
        _gr.Dispose();
        _gl.Dispose();
        SDL_GL_DestroyContext(_context);
    }

    internal static string Describe() => RuntimeInformation.OSDescription;
}
