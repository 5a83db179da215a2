using System.Numerics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>
/// Still sprites side by side are drawn as one kept picture: it must show what drawing them one by one shows, after any
/// change to any of them.
/// </summary>
public sealed class StillLayerTests : ViewTest
{
    const int Squares = 12;
    readonly List<SpriteRenderer> _squares = [];
    readonly Sprite _light = Solid("light", new SKColor(90, 120, 200));
    readonly Sprite _dark = Solid("dark", new SKColor(40, 60, 140, 200));

    public StillLayerTests()
    {
        // A row of squares over a backdrop, each a little over the last, and a piece drawn above them.
        var backdrop = new Node("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Solid("backdrop", SKColors.ForestGreen);
        backdrop.Size = new Vector2(30, 12);
        backdrop.SortingOrder = -10;
        for (int i = 0; i < Squares; i++)
        {
            var square = new Node($"square{i}").AddComponent<SpriteRenderer>();
            square.Sprite = i % 2 == 0 ? _light : _dark;
            square.Size = new Vector2(1.1f, 1.1f);
            square.Transform.Position = new Vector3(-6.3f + i * 1.03f, 0.2f * (i % 3), 0);
            square.Still = true;
            _squares.Add(square);
        }
        var piece = new Node("piece").AddComponent<SpriteRenderer>();
        piece.Sprite = Solid("piece", SKColors.Gold);
        piece.SortingOrder = 10;
    }

    static Sprite Solid(string name, SKColor colour) => Sprite.FromDrawing(name, 100, 100, (c, r) =>
    {
        using var paint = new SKPaint { Color = colour };
        c.DrawRect(r, paint);
    }, margin: 0);

    static SKBitmap Shot()
    {
        using var image = Screenshot.Capture(1280, 720);
        return SKBitmap.FromImage(image);
    }

    // The same frame drawn sprite by sprite.
    SKBitmap Direct()
    {
        var still = Node.FindObjectsOfType<SpriteRenderer>().Where(s => s.Still).ToList();
        still.ForEach(s => s.Still = false);
        try
        {
            return Shot();
        }
        finally
        {
            still.ForEach(s => s.Still = true);
        }
    }

    // Draws until the run is drawn from its picture, and gives that frame.
    SKBitmap Settled()
    {
        var before = StillLayers.DrawnFromPicture;
        for (int frame = 0; frame < 4; frame++)
        {
            var shot = Shot();
            if (StillLayers.DrawnFromPicture > before)
                return shot;
            shot.Dispose();
        }
        throw new Xunit.Sdk.XunitException("the still squares were never drawn from a kept picture");
    }

    public static TheoryData<string> Changes => ["moved", "tinted", "faded", "new art", "resized", "flipped", "hidden", "one more", "camera moved", "reordered"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void AKeptPictureShowsWhatTheSpritesShowAfterAnyChange(string change)
    {
        using (var settled = Settled())
        using (var direct = Direct())
            Assert.Equal(0, PixelDifference.Count(settled, direct));

        var square = _squares[5];
        switch (change)
        {
            case "moved": square.Transform.Position += new Vector3(0.3f, -0.4f, 0); break;
            case "tinted": square.Color = new Color(1, 0.2f, 0.2f); break;
            case "faded": square.Color = Color.White with { A = 0.3f }; break;
            case "new art": square.Sprite = _light == square.Sprite ? _dark : _light; break;
            case "resized": square.Size = new Vector2(0.5f, 1.6f); break;
            case "flipped": square.Pivot = new Vector2(0, 0.5f); square.FlipX = true; break;
            case "hidden": square.Node.SetActive(false); break;
            case "one more":
                var extra = new Node("extra").AddComponent<SpriteRenderer>();
                (extra.Sprite, extra.Still, extra.Size) = (_dark, true, new Vector2(2, 2));
                extra.Transform.Position = new Vector3(3, -2, 0);
                break;
            case "camera moved": Camera.Transform.Position += new Vector3(0.5f, 0.25f, 0); break;
            case "reordered": square.SortingOrder = 20; break;
        }

        // The frame of the change is drawn afresh, and so is the picture made once the run rests again.
        using (var changed = Shot())
        using (var direct = Direct())
            Assert.Equal(0, PixelDifference.Count(changed, direct));
        using (var settled = Settled())
        using (var direct = Direct())
            Assert.Equal(0, PixelDifference.Count(settled, direct));
    }

    [Fact]
    public void APictureMadeWhileArtWasStillBeingDrawnIsMadeAgainOnceItIsReady()
    {
        var art = SvgArt.FromText("late", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><circle cx='50' cy='50' r='50' fill='#e33'/></svg>");
        _squares[3].Sprite = Sprite.FromSvg(art);
        using (SvgArt.Live())
        {
            // Drawn live, the art is made on a worker and the first frames go without it, the kept picture too.
            var made = StillLayers.PicturesMade;
            using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
            for (int frame = 0; frame < 3; frame++)
                SceneRenderer.Render(surface.Canvas, 1280, 720);
            Assert.True(StillLayers.PicturesMade > made);

            // Once the worker is done, the next frames show the art, as drawing the squares one by one live does.
            SKBitmap Live()
            {
                SceneRenderer.Render(surface.Canvas, 1280, 720);
                return SKBitmap.FromImage(surface.Snapshot());
            }

            var deadline = DateTime.UtcNow.AddSeconds(10);
            int differing;
            do
            {
                Thread.Sleep(10);
                using var kept = Live();
                _squares.ForEach(q => q.Still = false);
                using var direct = Live();
                _squares.ForEach(q => q.Still = true);
                differing = PixelDifference.Count(kept, direct);
            }
            while (differing > 0 && DateTime.UtcNow < deadline);
            Assert.Equal(0, differing);
            Assert.True(art.RastersMade > 0);
        }
    }
}
