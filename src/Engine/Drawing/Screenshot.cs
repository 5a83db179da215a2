using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>The current scene drawn into an image, without a window: the gallery, scripts and tests use it.</summary>
public static class Screenshot
{
    /// <summary>Draws the scene at this size; the scene keeps the aspect it was loaded with, with bars if they differ.</summary>
    public static SKImage Capture(int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface");
        int oldW = Screen.WindowWidth, oldH = Screen.WindowHeight;
        using var complete = SvgArt.Synchronously();
        SceneRenderer.Render(surface.Canvas, width, height);
        Screen.SetWindowSize(oldW, oldH);
        return surface.Snapshot();
    }

    /// <summary>What one camera alone sees, over its own background (a portrait camera, a second view).</summary>
    public static SKImage CaptureCamera(Camera camera, int width, int height)
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var surface = SKSurface.Create(info) ?? throw new InvalidOperationException("No raster surface");
        using var complete = SvgArt.Synchronously();
        SceneRenderer.RenderCamera(surface.Canvas, camera, width, height);
        return surface.Snapshot();
    }

    public static byte[] Encode(SKImage image)
    {
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public static byte[] CapturePng(int width, int height)
    {
        using var image = Capture(width, height);
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    /// <summary>Writes a PNG of the scene; the folder is made when missing.</summary>
    public static void SavePng(string path, int width, int height)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        using var file = new FileStream(path, FileMode.Create, FileAccess.Write);
        file.Write(CapturePng(width, height));
    }
}
