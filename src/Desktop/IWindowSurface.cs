using SkiaSharp;

namespace Glimmerdale.Desktop;

/// <summary>Where a frame is drawn: the window's GL back buffer, or a raster copy shown through SDL's window surface.</summary>
public interface IWindowSurface : IDisposable
{
    /// <summary>"gl" or "raster", for the log.</summary>
    string Kind { get; }

    /// <summary>A canvas covering the window's pixels, which may have changed size since the last frame.</summary>
    SKCanvas Begin(int pixelWidth, int pixelHeight);

    /// <summary>Shows what was drawn since <see cref="Begin"/>.</summary>
    void Present();
}
