using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Scenes.Lobby;
using SkiaSharp;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>
/// Finished pictures for the gallery's album: each place drawn furnished, every item in one of its looks over the
/// backdrop, and stored as the lobby stores a picture.
/// </summary>
public static class AlbumSamples
{
    private const int Width = 640;
    private const int Height = 360;

    // Five pages over three sheets, the Christmas cabin last, and one coloured painting that the album leaves out.
    private static readonly (string Event, int Location, string Place)[] Stored =
    [
        ("MarkTessaEvent", 0, "london"),
        ("MarkTessaEvent", 1, "hawaii"),
        ("Paint", 0, "painting_lake"),
        ("MarkTessaEvent", 2, "brittany"),
        ("MarkTessaEvent", 4, "bali"),
        ("Love", 0, "love"),
    ];

    // The looks a finished place wears in the samples, item by item in turn.
    private static readonly string[] Looks = ["v1", "v2", "v3"];

    public static void Fill()
    {
        Clear();
        ScreenshotUtility.CheckDirectoryExistence();
        var folder = AppFiles.PathOf(ScreenshotUtility.Folder);
        for (var i = 0; i < Stored.Length; i++)
        {
            var (name, location, place) = Stored[i];
            AppFiles.WriteBytes(Path.Combine(folder, $"{name}_{location}_{i + 1}.png"), Png(place));
        }
    }

    public static void Clear() => ScreenshotUtility.ClearDirectory();

    /// <summary>Touches the ceremony's screen, so that the shot shows the photo in its frame.</summary>
    public static void TakePhoto() => Node.FindObjectOfType<EventFinishedProjectWindow>()?.OnTouch();

    // The place's backdrop with its items in their drawing order, each in its box; a painting, which has no items.json
    // of its own, is its finished picture.
    private static byte[] Png(string place)
    {
        using var surface = SKSurface.Create(new SKImageInfo(Width, Height));
        var canvas = surface.Canvas;
        canvas.Clear(new SKColor(0xff, 0xfa, 0xf0));
        if (PlaceArt.Find(place) is { } art)
        {
            canvas.Scale(Width / art.canvas.width, Height / art.canvas.height);
            Resources.Load<Sprite>($"art/places/{place}/backdrop")?.Draw(canvas, SKRect.Create(0, 0, art.canvas.width, art.canvas.height));
            foreach (var item in art.items.OrderBy(item => item.order))
            {
                var look = Looks[item.id % Looks.Length];
                if (item.looks.TryGetValue(look, out var file))
                {
                    Resources.Load<Sprite>($"art/places/{place}/{Path.ChangeExtension(file, null)}")?.Draw(canvas, SKRect.Create(item.x, item.y, item.width, item.height));
                }
            }
        }
        else
        {
            Resources.Load<Sprite>($"art/places/{place}/icon")?.Draw(canvas, SKRect.Create(0, 0, Width, Height));
        }

        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }
}
