using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>
/// An offscreen picture that a camera draws into (<see cref="RenderTextureCamera"/>), shown anywhere through its
/// <see cref="Sprite"/>: a character posed in its own little stage and placed on a window as a picture.
/// </summary>
public sealed class RenderTexture : IDisposable
{
    readonly SKSurface _surface;
    SKImage? _frame;

    public RenderTexture(int width, int height, string name = "RenderTexture")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}x{height}");
        Width = width;
        Height = height;
        Name = name;
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        _surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface for " + name);
        _surface.Canvas.Clear(SKColors.Transparent);
        // Drawn afresh each frame, so the picture follows what the camera last saw.
        Sprite = Sprite.FromDrawing(name, width, height, DrawInto, live: true, margin: 0f);
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>How many times a camera has drawn into it.</summary>
    public int Frames { get; private set; }

    /// <summary>The picture, for images and sprite renderers; it shows the latest frame.</summary>
    public Sprite Sprite { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>Draws what the camera sees into the picture, over a clear background when the camera clears to none.</summary>
    public void Render(Camera camera)
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        var canvas = _surface.Canvas;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.Clear(SKColors.Transparent);
        SceneRenderer.RenderCamera(canvas, camera, Width, Height);
        canvas.Restore();
        _frame?.Dispose();
        _frame = null;
        Frames++;
    }

    /// <summary>The latest frame as pixels (a copy the caller owns).</summary>
    public SKImage Snapshot()
    {
        ObjectDisposedException.ThrowIf(IsDisposed, this);
        return _surface.Snapshot();
    }

    void DrawInto(SKCanvas canvas, SKRect box)
    {
        if (IsDisposed)
            return;
        _frame ??= _surface.Snapshot();
        canvas.DrawImage(_frame, box, new SKSamplingOptions(SKFilterMode.Linear));
    }

    public void Dispose()
    {
        if (IsDisposed)
            return;
        IsDisposed = true;
        _frame?.Dispose();
        _surface.Dispose();
    }
}
