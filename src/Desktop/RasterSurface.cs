/*
 * Keeps a bitmap of the window's size in memory, which the caller draws on after Begin and which
 * Present copies into SDL's window surface. The bitmap stays from frame to frame and is made anew
 * when the size changes, so a frame starts with the last one's pixels.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Glimmerdale.Desktop;

/// <summary>Skia drawing into memory, copied to the window through SDL where there is no OpenGL.</summary>
public sealed unsafe class RasterSurface(SDL_Window* window) : IWindowSurface
{
    SKSurface? _surface;
    SKImageInfo _info;

    public string Kind => "raster";

    public SKCanvas Begin(int pixelWidth, int pixelHeight)
    {
        // Skia makes no surface for an empty image, so a zero side becomes 1.
        var info = new SKImageInfo(Math.Max(1, pixelWidth), Math.Max(1, pixelHeight), SKColorType.Bgra8888, SKAlphaType.Premul);
        if (_surface == null || info != _info)
        {
            _surface?.Dispose();
            _info = info;
            _surface = SKSurface.Create(info) ?? throw new InvalidOperationException("Skia cannot make a raster surface");
        }
        return _surface.Canvas;
    }

    public void Present()
    {
        if (_surface == null)
            return;
        // Asked for on each frame, because a resize makes SDL's earlier surface invalid.
        var target = SDL_GetWindowSurface(window);
        if (target == null)
            return;
        _surface.Canvas.Flush();
        using var pixmap = _surface.PeekPixels();
        // The window surface may be a different size for a moment during a resize: copy what overlaps.
        int width = Math.Min(target->w, pixmap.Width), height = Math.Min(target->h, pixmap.Height);
        // SDL names the channels from the high bits down: ABGR8888 lies in little-endian memory as
        // R, G, B, A.
        var format = target->format == SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888 ? SKColorType.Rgba8888 : SKColorType.Bgra8888;
        var destInfo = new SKImageInfo(width, height, format, SKAlphaType.Premul);
        using (var dest = new SKPixmap(destInfo, target->pixels, target->pitch))
            pixmap.ExtractSubset(SKRectI.Create(0, 0, width, height))?.ReadPixels(dest);
        SDL_UpdateWindowSurface(window);
    }

    public void Dispose() => _surface?.Dispose();
}
