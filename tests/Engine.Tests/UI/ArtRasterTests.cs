/*
 * Checks when drawings become pixels, how often, and when those pixels are dropped, mostly by
 * comparing RastersMade or a callback's call count with what the frames should need. The budget
 * and the live-drawing switch are static, so tests mark frames with RasterBudget.BeginFrame and
 * Dispose resets shared state afterwards. Art is asked for directly from SvgArt or drawn through a
 * Sprite, where the canvas scale decides the pixel size. SpinUntil waits for worker threads, and
 * Corner confirms that the drawing really reached the surface.
 */
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>How drawings become pixels: once per size, on workers while the window draws live, within one budget.</summary>
public sealed class ArtRasterTests : IDisposable
{
    const string Square = """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#ff0000"/></svg>""";

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so the reset runs
    /// between tests even when an assertion fails. Static values such as RasterBudget.MaxBytes,
    /// which one test lowers, would otherwise outlive it.
    /// </summary>
    public void Dispose() => StaticState.ResetAll();

    [Fact]
    public void ManySizesShownAtOnceAreEachRasterisedOnce()
    {
        // A board's cells growing in one after another show a dozen sizes in every frame.
        using var art = SvgArt.FromText("cell", Square);
        int[] sizes = [10, 16, 27, 32, 39, 46, 54, 64, 77, 91, 108, 128];
        // Five frames of twelve sizes make 60 requests, but only the first frame may create
        // rasters, so the count ends at 12. A store holding fewer sizes than one frame shows would
        // make them again in every frame.
        for (int frame = 0; frame < 5; frame++)
        {
            RasterBudget.BeginFrame();
            foreach (var size in sizes)
                Assert.Equal(size, art.Rasterize(size, size).Width);
        }

        Assert.Equal(sizes.Length, art.RastersMade);
    }

    [Fact]
    public void DrawingLiveAMissingSizeIsMadeOnAWorkerAndTheNearestStandsIn()
    {
        using var art = SvgArt.FromText("piece", Square);
        using var live = SvgArt.Live();

        // Nothing at hand yet: nothing is drawn rather than the frame waiting.
        var first = art.RasterOrNearest(64, 64);
        // Each poll asks again for the same size, so a request still in progress must not be
        // queued a second time; the final count of 2 depends on that. The pattern also rejects
        // null, so polling goes on while nothing is ready.
        var made = SpinUntil(() => art.RasterOrNearest(64, 64) is { Width: 64 });
        Assert.True(first is null or { Width: 64 });
        Assert.True(made);

        // A new size shows the one at hand until its own is done, and is then exact.
        var standIn = art.RasterOrNearest(77, 77);
        Assert.True(standIn is { Width: 64 or 77 });
        Assert.True(SpinUntil(() => art.RasterOrNearest(77, 77) is { Width: 77 }));
        Assert.Equal(2, art.RastersMade);
    }

    [Fact]
    public void AScreenshotIsCompleteEvenWhileTheWindowDrawsLive()
    {
        using var host = new HeadlessHost();
        Screen.SetWindowSize(320, 180);
        new Node(Camera.MainName).AddComponent<Camera>().Background = new Color(0, 0, 0);
        var sprite = new Node("square").AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.FromSvg(SvgArt.FromText("square", Square));
        // Live mode is on before the capture, so the red pixel shows that Capture does not settle
        // for a missing raster. The last assertion checks that live mode is still on afterwards.
        using var live = SvgArt.Live();

        using var image = Screenshot.Capture(320, 180);
        using var shot = SKBitmap.FromImage(image);

        Assert.Equal(SKColors.Red, shot.GetPixel(160, 90));
        Assert.True(SvgArt.RasterizeInBackground);
    }

    [Fact]
    public void OverBudgetTheRastersDrawnLongestAgoGoButNotThoseOfThisFrame()
    {
        using var old = SvgArt.FromText("old", Square);
        using var recent = SvgArt.FromText("recent", Square);
        RasterBudget.BeginFrame();
        old.Rasterize(200, 200);
        RasterBudget.BeginFrame();
        recent.Rasterize(200, 200);
        // Each raster takes 4 * 200 * 200 = 160,000 bytes, so the two hold 320,000 and the limit
        // has room for exactly one. It is lowered only after both exist, which leaves the choice
        // of what to drop to Trim.
        RasterBudget.MaxBytes = 4 * 200 * 200;

        RasterBudget.Trim();
        // Asking again reveals what Trim dropped: the older art has to be made a second time,
        // while the one drawn in the current frame is found as it was.
        old.Rasterize(200, 200);
        recent.Rasterize(200, 200);

        Assert.Equal(2, old.RastersMade);
        Assert.Equal(1, recent.RastersMade);
    }

    [Fact]
    public void AWhileIntoANewSceneWhatOnlyTheOldOneDrewIsLetGoAndParsedAgainIfItComesBack()
    {
        using var left = SvgArt.FromText("left", Square);
        using var shared = SvgArt.FromText("shared", Square);
        RasterBudget.BeginFrame();
        left.Rasterize(50, 50);
        shared.Rasterize(50, 50);

        RasterBudget.SceneChanged();
        // This loop begins frames 1 to 119 after the scene change, and the art drawn only before
        // it must still be parsed. The BeginFrame after the loop is the 120th, the one that lets
        // it go. Drawing the shared art throughout is what keeps it.
        for (int frame = 1; frame < 120; frame++)
        {
            RasterBudget.BeginFrame();
            shared.Rasterize(50, 50);
        }
        Assert.True(left.IsParsed);
        RasterBudget.BeginFrame();

        Assert.False(left.IsParsed);
        Assert.True(shared.IsParsed);
        // Only the shared raster is left, 4 * 50 * 50 = 10,000 bytes. This is read before the
        // other art is rasterised again, which would add to the total.
        Assert.Equal(4 * 50 * 50, RasterBudget.Bytes);
        Assert.Equal(SKColors.Red, Corner(left.Rasterize(50, 50)));
        Assert.Equal(2, left.RastersMade);
        Assert.Equal(1, shared.RastersMade);
    }

    [Fact]
    public void APictureZoomingInSlowlyMovesToItsNextSizeOnceForBothSides()
    {
        // A slide pushing in by an eighth: its sides would each cross a step at a different moment, three sizes in all.
        using var art = SvgArt.FromText("slide", """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="60"><rect width="100" height="60" fill="#ff0000"/></svg>""");
        var slide = Sprite.FromSvg(art);
        using var surface = SKSurface.Create(new SKImageInfo(128, 128));
        // The drawn size grows from 100 by 60 to about 112 by 67 pixels. Two rasters are allowed
        // over the whole zoom: the starting size and one larger step taken by both sides together.
        for (float zoom = 1f; zoom <= 1.12f; zoom += 0.005f)
        {
            RasterBudget.BeginFrame();
            surface.Canvas.Save();
            surface.Canvas.Scale(zoom);
            slide.Draw(surface.Canvas, SKRect.Create(0, 0, 100, 60));
            surface.Canvas.Restore();
        }

        Assert.Equal(2, art.RastersMade);
        using var shot = surface.Snapshot();
        Assert.Equal(SKColors.Red, Corner(shot));
    }

    [Fact]
    public void AFigureThatBreathesKeepsOneSizeWhileItsShorterSideMovesByAPixelOrTwo()
    {
        // A body 345 pixels wide and 431 tall, squashed by up to five pixels as it breathes: once one size a pixel.
        using var art = SvgArt.FromText("body", """<svg xmlns="http://www.w3.org/2000/svg" width="80" height="100"><rect width="80" height="100" fill="#ff0000"/></svg>""");
        var body = Sprite.FromSvg(art);
        using var surface = SKSurface.Create(new SKImageInfo(512, 512));
        for (var squash = 0; squash <= 5; squash++)
        {
            RasterBudget.BeginFrame();
            surface.Canvas.Save();
            // Dividing by the art's own 80 by 100 units gives the wanted pixels: the width runs
            // from 345 down to 340 while the height stays at 431.
            surface.Canvas.Scale((345f - squash) / 80, 431f / 100);
            body.Draw(surface.Canvas, SKRect.Create(0, 0, 80, 100));
            surface.Canvas.Restore();
        }

        Assert.Equal(1, art.RastersMade);
        using var shot = surface.Snapshot();
        Assert.Equal(SKColors.Red, Corner(shot));
    }

    /// <summary>
    /// At scale 2 the dot is 200 by 200 pixels and is kept, so three frames call the drawing once.
    /// At scale 30 it is 3000 by 3000, or 36 million bytes at four bytes a pixel, so each of the
    /// three frames calls it.
    /// </summary>
    [Theory]
    [InlineData(2f, 1)]
    [InlineData(30f, 3)]
    public void ADrawingLargerThanAScreenIsDrawnAfreshEachTimeNotKeptAsPixels(float scale, int drawings)
    {
        // A dot blown up over the whole view (a fade) would keep a raster of tens of megabytes.
        int calls = 0;
        var dot = Sprite.FromDrawing("dot", 100, 100, (canvas, box) =>
        {
            calls++;
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(box, paint);
        });
        using var surface = SKSurface.Create(new SKImageInfo(64, 64));
        for (int frame = 0; frame < 3; frame++)
        {
            RasterBudget.BeginFrame();
            // Clearing each frame means the blue corner checked at the end comes from the last
            // frame, not from an earlier one.
            surface.Canvas.Clear(SKColors.Transparent);
            surface.Canvas.Save();
            surface.Canvas.Scale(scale);
            dot.Draw(surface.Canvas, SKRect.Create(0, 0, 100, 100));
            surface.Canvas.Restore();
        }

        Assert.Equal(drawings, calls);
        using var shot = surface.Snapshot();
        Assert.Equal(SKColors.Blue, Corner(shot));
    }

    [Fact]
    public void ADrawingMadeByCodeKeepsItsPixelsWithinTheBudgetAndLetsThemGoWithTheSceneThatDrewThem()
    {
        // A speech bubble of the lobby, kept as pixels at the size it showed, and a button that every scene draws.
        int bubbleDrawn = 0;
        var bubble = Sprite.FromDrawing("bubble", 100, 50, (canvas, box) =>
        {
            bubbleDrawn++;
            using var paint = new SKPaint { Color = SKColors.Blue };
            canvas.DrawRect(box, paint);
        });
        var button = Sprite.FromDrawing("button", 50, 50, (canvas, box) => canvas.DrawRect(box, new SKPaint { Color = SKColors.Green }));
        using var surface = SKSurface.Create(new SKImageInfo(256, 256));
        RasterBudget.BeginFrame();
        bubble.Draw(surface.Canvas, SKRect.Create(0, 0, 100, 50));
        button.Draw(surface.Canvas, SKRect.Create(0, 0, 50, 50));
        // Four bytes a pixel, with the margin rounded up to whole pixels and added on both sides.
        // With a margin of 0.25, a 100 by 50 drawing would take 4 * (100 + 2 * 25) * (50 + 2 * 13)
        // = 45,600 bytes.
        long Pixels(int width, int height, float margin) => 4L * (width + (2 * (int)MathF.Ceiling(width * margin))) * (height + (2 * (int)MathF.Ceiling(height * margin)));
        var both = Pixels(100, 50, Sprite.DefaultDrawingMargin) + Pixels(50, 50, Sprite.DefaultDrawingMargin);
        Assert.Equal(both, RasterBudget.Bytes);

        RasterBudget.SceneChanged();
        // The full 120 frames pass with only the button drawn, so the bubble's pixels are released
        // while the button's stay.
        for (int frame = 0; frame < 120; frame++)
        {
            RasterBudget.BeginFrame();
            button.Draw(surface.Canvas, SKRect.Create(0, 0, 50, 50));
        }

        Assert.Equal(Pixels(50, 50, Sprite.DefaultDrawingMargin), RasterBudget.Bytes);
        // Drawing the bubble again runs its callback a second time and brings the byte count back
        // to the earlier total.
        bubble.Draw(surface.Canvas, SKRect.Create(0, 0, 100, 50));
        Assert.Equal(2, bubbleDrawn);
        Assert.Equal(both, RasterBudget.Bytes);
    }

    static SKColor Corner(SKImage image)
    {
        // SKImage has no direct pixel getter, so the image goes through a bitmap.
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(0, 0);
    }

    static bool SpinUntil(Func<bool> done)
    {
        // The ten-second limit turns a worker that never finishes into a failed assertion instead
        // of a hung run. The condition is tested before the first sleep, so a result already there
        // costs no wait.
        var until = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < until)
        {
            if (done())
                return true;
            Thread.Sleep(5);
        }
        return false;
    }
}
