using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.Lobby.Completion;
using SkiaSharp;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>Finished pictures for the gallery's album: the places' own backdrops, stored as the lobby stores a picture.</summary>
public static class AlbumSamples
{
    private const int Width = 640;
    private const int Height = 360;

    // Five pages over three sheets, the Christmas cabin last, and one coloured painting that the album leaves out.
    private static readonly (string Event, int Location, string Art)[] Stored =
    [
        ("MarkTessaEvent", 0, Pictures.Places.London.Backdrop),
        ("MarkTessaEvent", 1, Pictures.Places.Hawaii.Backdrop),
        ("Paint", 0, Pictures.Places.PaintingLake.Icon),
        ("MarkTessaEvent", 2, Pictures.Places.Brittany.Backdrop),
        ("MarkTessaEvent", 4, Pictures.Places.Bali.Backdrop),
        ("Love", 0, Pictures.Places.Love.Backdrop),
    ];

    public static void Fill()
    {
        Clear();
        ScreenshotUtility.CheckDirectoryExistence();
        var folder = AppFiles.PathOf(ScreenshotUtility.Folder);
        for (var i = 0; i < Stored.Length; i++)
        {
            var (name, location, art) = Stored[i];
            AppFiles.WriteBytes(Path.Combine(folder, $"{name}_{location}_{i + 1}.png"), Png(art));
        }
    }

    public static void Clear() => ScreenshotUtility.ClearDirectory();

    /// <summary>Touches the ceremony's screen, so that the shot shows the photo in its frame.</summary>
    public static void TakePhoto() => Node.FindObjectOfType<EventFinishedProjectWindow>()?.OnTouch();

    private static byte[] Png(string art)
    {
        var sprite = Resources.Load<Sprite>(art);
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        surface.Canvas.Clear(new SKColor(0xff, 0xfa, 0xf0));
        sprite?.Draw(surface.Canvas, SKRect.Create(0, 0, Width, Height));
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }
}
