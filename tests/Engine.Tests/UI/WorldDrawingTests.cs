/*
 * Draws small scenes without a visible window and checks the picture by reading single pixels,
 * alongside plain checks on camera, canvas and material values. A test builds nodes with
 * components, calls Shot to render the current state into a bitmap, and compares colours at pixels
 * worked out from world positions. The flat view is 10.8 units high, so a unit is about 67 pixels
 * and the world's origin lands on pixel (640, 360). A bitmap holds one frame only, so a change to
 * a node or material needs a new Shot before it can be seen.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>Cameras, canvas scaling, sheets, beams and material quads, seen through the drawn picture.</summary>
public sealed class WorldDrawingTests : ViewTest
{
    // A 1280 by 720 picture: one pixel is 1/1.2 of a canvas unit at 16:9.
    static SKBitmap Shot()
    {
        // The captured image is disposed here once its pixels have become a bitmap; the bitmap
        // belongs to the caller, who disposes it.
        using var image = Screenshot.Capture(1280, 720);
        return SKBitmap.FromImage(image);
    }

    /// <summary>
    /// With a margin of 0 the colour runs to the sprite's edge, so the tests can count pixels and
    /// compare exact colours without allowing for a clear border.
    /// </summary>
    static Sprite Solid(string name, SKColor colour) => Sprite.FromDrawing(name, 100, 100, (c, r) =>
    {
        using var paint = new SKPaint { Color = colour };
        c.DrawRect(r, paint);
    }, margin: 0);

    [Fact]
    public void EveryShippedDrawingDeclaresTheSizeItIsDrawnAt()
    {
        var files = Directory.GetFiles(Path.Combine(Resources.FindContentRoot(), "art"), "*.svg", SearchOption.AllDirectories);
        // Assert.All passes on an empty list, so a search that found no drawings would otherwise
        // look like success.
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            using var art = SvgArt.FromFile(file);
            var declared = art.Size;
            var drawn = art.Picture.CullRect;
            // A side drawn at less than 1 is compared as 1, so a drawing with no width or height
            // is expected to declare 1 rather than 0.
            Assert.Equal((declared.Width, declared.Height), (Math.Max(1, drawn.Width), Math.Max(1, drawn.Height)));
        });
    }

    /// <summary>
    /// The view is 19.2 by 10.8 units. An opaque square of 40 covers it and hides what lies
    /// beneath; at half opacity the same square lets it show, and an opaque square of 8 leaves the
    /// borders open.
    /// </summary>
    [Theory]
    [InlineData("<rect width='100' height='100' fill='#3a6'/>", 40f, false)]
    [InlineData("<rect width='100' height='100' fill='#3a6' fill-opacity='0.5'/>", 40f, true)]
    [InlineData("<rect width='100' height='100' fill='#3a6'/>", 8f, true)]
    public void WhatAnOpaqueBackdropHidesWhollyIsNotDrawn(string art, float size, bool beneathShows)
    {
        // The sorting orders -10 and 10 put one counter on each side of the backdrop, which keeps
        // its default order between them.
        var beneath = new Node("beneath").AddComponent<CountingDrawable>();
        beneath.SortingOrder = -10;
        var backdrop = new Node("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprite.FromSvg(SvgArt.FromText("backdrop", $"<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>{art}</svg>"));
        backdrop.Size = new Vector2(size, size);
        var above = new Node("above").AddComponent<CountingDrawable>();
        above.SortingOrder = 10;

        // The first frame learns from the backdrop's pixels whether it hides anything.
        using (Shot())
        {
        }

        using (Shot())
        {
        }

        // The lower counter is drawn in the first frame in every case, so being hidden means a
        // count of 1, not 0. The upper counter must reach 2, which shows that only things beneath
        // the backdrop are skipped.
        Assert.Equal(beneathShows ? 2 : 1, beneath.Draws);
        Assert.Equal(2, above.Draws);
    }

    /// <summary>
    /// At 1 - 2e-6 the backdrop is about 0.00004 units short of the 19.2 wide view, far less than a
    /// pixel, and must still count as covering it. At 0.99 it is 0.192 units short, which opens a
    /// gap of about 6 pixels on the left and right, so the counter beneath has to be drawn.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(1 - 2e-6f, false)]
    [InlineData(0.99f, true)]
    public void ABackdropFittedToTheViewWithinRoundingStillHidesWhatLiesBeneath(float fit, bool beneathShows)
    {
        var beneath = new Node("beneath").AddComponent<CountingDrawable>();
        beneath.SortingOrder = -10;
        var backdrop = new Node("backdrop").AddComponent<SpriteRenderer>();
        backdrop.Sprite = Sprite.FromSvg(SvgArt.FromText("backdrop", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'><rect width='100' height='100' fill='#3a6'/></svg>"));
        backdrop.Size = new Vector2(2 * Camera.HalfWidth, 2 * Camera.OrthographicSize) * fit;

        using (Shot())
        {
        }

        using (Shot())
        {
        }

        Assert.Equal(beneathShows ? 2 : 1, beneath.Draws);
    }

    /// <summary>
    /// Paints nothing and only counts the frames that reach it, so a drawable skipped by the
    /// renderer shows as a count that stands still.
    /// </summary>
    sealed class CountingDrawable : Component, IWorldDrawable
    {
        public int SortingOrder { get; set; }

        public int Draws { get; private set; }

        public void DrawWorld(DrawContext context) => Draws++;
    }

    /// <summary>
    /// A match of 1 keeps the reference height of 1080, so 4:3 gives a width of 1440; a match of 0
    /// keeps the width of 1920 and gives a height of 1440. Halfway is the geometric mean, not the
    /// average: the square root of 1440 * 1920 is 1662.77, where the average would be 1680.
    /// </summary>
    [Theory]
    [InlineData(16 / 9f, 1f, 1920f, 1080f)]
    [InlineData(4 / 3f, 1f, 1440f, 1080f)]
    [InlineData(4 / 3f, 0f, 1920f, 1440f)]
    [InlineData(21 / 9f, 0f, 1920f, 822.857f)]
    [InlineData(4 / 3f, 0.5f, 1662.77f, 1247.08f)]
    public void TheCanvasScalerKeepsTheMatchedSideOfTheReference(float aspect, float match, float width, float height)
    {
        Canvas.MatchWidthOrHeight = match;
        var size = Canvas.SizeFor(aspect);
        Assert.Equal(width, size.X, 1);
        Assert.Equal(height, size.Y, 1);
    }

    [Fact]
    public void AWidthMatchedCanvasStillFillsItsCameraView()
    {
        // A 4:3 window makes the width-matched canvas 1920 by 1440 units. Fit comes after both
        // settings, and the canvas must then still span the camera's full height in world units.
        Screen.SetWindowSize(960, 720);
        Canvas.MatchWidthOrHeight = 0;
        Canvas.Fit();
        var corners = Canvas.Node.RectTransform!.GetWorldCorners();
        // The first two corners lie on the same side, one above the other, so their difference in
        // Y is the canvas height in the world.
        Assert.Equal(2 * Camera.OrthographicSize, corners[1].Y - corners[0].Y, 3);
        Assert.Equal(1920, Canvas.Node.RectTransform.SizeDelta.X, 2);
    }

    [Fact]
    public void APerspectiveCameraShowsFartherThingsSmallerAndMapsPointsBothWays()
    {
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = false;
        Camera.FieldOfView = 60;
        var focal = Camera.FocalDistance;
        var near = new Vector3(2, 1, -10 + focal);
        var far = new Vector3(2, 1, -10 + 2 * focal);

        // At the focal distance it agrees with the flat camera; twice as far, points lie half as far from the middle.
        var atFocal = Camera.WorldToScreenPoint(near);
        // With a view 10.8 units high, x = 2 lands at 640 + 133.3 = 773.3. At twice the distance
        // the offset from the middle halves, giving 706.7.
        Assert.Equal(640 + 2 * 720 / (2 * Camera.OrthographicSize), atFocal.X, 2);
        var atTwice = Camera.WorldToScreenPoint(far);
        Assert.Equal(640 + (atFocal.X - 640) / 2, atTwice.X, 2);
        // The whole screen point goes back in, not just its x and y: under perspective one pixel
        // matches a line of world points, so the way back needs a depth as well.
        var back = Camera.ScreenToWorldPoint(atTwice);
        Assert.Equal(far.X, back.X, 3);
        Assert.Equal(far.Y, back.Y, 3);

        // A sprite one unit wide, drawn at twice the focal distance, covers half the pixels it covers at the focal one.
        var sprite = new Node("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Solid("red", SKColors.Red);
        sprite.Size = new Vector2(2, 2);
        // Counts the pure red pixels along the middle row of a fresh frame. Edge pixels blended
        // with the background are not counted, which is why the checks below allow a few pixels
        // either way.
        int Width()
        {
            using var shot = Shot();
            return Enumerable.Range(0, 1280).Count(x => shot.GetPixel(x, 360) == SKColors.Red);
        }

        sprite.Transform.Position = new Vector3(0, 0, -10 + focal);
        var wide = Width();
        sprite.Transform.Position = new Vector3(0, 0, -10 + 2 * focal);
        Assert.InRange(Width(), wide / 2 - 2, wide / 2 + 2);
        // The sprite's Size is 2 units, so at the focal distance it should cover 2 * 66.7 = 133
        // pixels.
        Assert.InRange(wide, 130, 136);
    }

    [Fact]
    public void ALaterSortingLayerDrawsOverAnyOrderOfAnEarlierOne()
    {
        SpriteRenderer Square(string name, SKColor colour, int order)
        {
            var sprite = new Node(name).AddComponent<SpriteRenderer>();
            sprite.Sprite = Solid(name, colour);
            sprite.SortingOrder = order;
            return sprite;
        }

        var decor = Square("decor", SKColors.Red, 3);
        Square("bird", SKColors.Blue, 60);
        // Both squares lie over the centre, so this pixel shows whichever was drawn last. Each
        // call renders anew and so sees the latest layer settings.
        SKColor Middle()
        {
            using var shot = Shot();
            return shot.GetPixel(640, 360);
        }

        Assert.Equal(SKColors.Blue, Middle());
        decor.SortingLayerName = "Front";
        Assert.Equal(SKColors.Blue, Middle()); // no such layer yet: it sorts as "Default"
        // Layers are named from back to front, and a layer's rank is its distance from "Default":
        // "Back" is -1 and "Front" is 1. The red square now wins with order 3 against 60, because
        // the layer is compared before the order.
        SortingLayers.Define("Back", "Default", "Front");
        Assert.Equal(SKColors.Red, Middle());
        Assert.Equal(1, SortingLayers.Rank("Front"));
        Assert.Equal(-1, SortingLayers.Rank("Back"));
        Assert.Equal("Front", Node.Instantiate(decor.Node).GetComponent<SpriteRenderer>()!.SortingLayerName);
    }

    [Fact]
    public void AnOutlineRingsOnlyTheSpriteWhoseOwnMaterialAsksForItWhileSharedValuesReachAll()
    {
        var sprites = new[] { -2f, 2f }.Select(x =>
        {
            var sprite = new Node("item").AddComponent<SpriteRenderer>();
            sprite.Sprite = Solid("item", SKColors.Red);
            sprite.Transform.Position = new Vector3(x, 0, 0);
            sprite.OutlineColor = new Color(0, 1, 0);
            sprite.OutlineWidth = 0.15f;
            return sprite;
        }).ToArray();
        // The shared value is set while both sprites still hold the same material. The outline
        // toggle then goes through Material, which touches the first sprite alone.
        sprites[0].SharedMaterial.SetFloat("_DepthAmountFake", 0.4f);
        sprites[0].Material.SetFloat(SpriteRenderer.OutlineToggle, 1);

        // One unit is 720 / 10.8 pixels; the squares span a unit around x = 640 -+ 133, and the outline 10 pixels more.
        using var shot = Shot();
        // Half a square is 33.3 pixels and the outline reaches 10 further, so 33 + 5 = 38 pixels
        // from the centre falls in the middle of the ring.
        var justOutside = (int)(720 / 10.8f * 0.5f) + 5;
        // Lime is Skia's name for full green (0, 255, 0), which matches an OutlineColor of (0, 1,
        // 0); its Green is a darker colour.
        Assert.Equal(SKColors.Lime, shot.GetPixel(640 - 133 + justOutside, 360));
        Assert.Equal(SKColors.Red, shot.GetPixel(640 - 133, 360));
        Assert.NotEqual(SKColors.Lime, shot.GetPixel(640 + 133 + justOutside, 360));
        Assert.Equal(0.4f, sprites[1].SharedMaterial.GetFloat("_DepthAmountFake"));
        Assert.False(sprites[1].Outlined);
    }

    [Fact]
    public void ParticlesShowAtTheirEmittersDepthAndPlayAgainWhenShownAgain()
    {
        Camera.Transform.Position = new Vector3(0, 0, -10);
        Camera.Orthographic = false;
        var bird = new Node("bird");
        bird.Transform.Position = new Vector3(4, 0, -10 + (2 * Camera.FocalDistance));
        var hearts = new Node("hearts", bird).AddComponent<ParticleSystem>();
        // One burst with no rate, speed or gravity, and with constant size and colour, leaves five
        // particles resting on the emitter, so the expected pixel can be worked out from the
        // bird's position alone.
        hearts.Burst = 5;
        hearts.Rate = 0;
        hearts.Speed = Vector2.Zero;
        hearts.Gravity = Vector2.Zero;
        hearts.StartSize = hearts.EndSize = 1;
        hearts.StartColor = hearts.EndColor = new Color(1, 0, 0);
        hearts.Lifetime = new Vector2(5, 5);
        hearts.LocalSpace = true;
        // The burst has to exist before the bird moves. With LocalSpace set, the living particles
        // must then follow it up by one unit.
        Host.Step();

        // Twice the focal distance away, four units right shows two units right of the middle.
        bird.Transform.Position += new Vector3(0, 1, 0);
        var screen = Camera.WorldToScreenPoint(bird.Transform.Position);
        Assert.Equal(640 + (2 * 720 / 10.8f), screen.X, 1);
        using (var shot = Shot())
        {
            // Screen points count y from the bottom and bitmap rows from the top, hence the 720 -
            // y.
            Assert.Equal(SKColors.Red, shot.GetPixel((int)screen.X, 720 - (int)screen.Y));
            Assert.NotEqual(SKColors.Red, shot.GetPixel(640 + (4 * 67), 360));
        }

        // The two runs add up to 7 seconds, longer than the 5 second lifetime, so five particles
        // at the end can only come from a new burst on showing the node again.
        Host.RunSeconds(4);
        hearts.Node.SetActive(false);
        hearts.Node.SetActive(true);
        Host.RunSeconds(3);
        Assert.Equal(5, hearts.Count);
    }

    [Fact]
    public void ASheetGivesItsCellsByIndexRowByRowFromTheTopLeft()
    {
        SKColor[] colours = [SKColors.Red, SKColors.Lime, SKColors.Blue, SKColors.Yellow, SKColors.Cyan, SKColors.Magenta];
        var picture = Sprite.FromDrawing("sheet", 300, 200, (c, r) =>
        {
            for (var i = 0; i < 6; i++)
            {
                using var paint = new SKPaint { Color = colours[i] };
                // Cell i sits in column i % 3 and row i / 3: index 4 is column 1 of row 1, the
                // cyan one. The checks below rely on this layout.
                c.DrawRect(SKRect.Create(r.Left + r.Width * (i % 3) / 3, r.Top + r.Height * (i / 3) / 2, r.Width / 3, r.Height / 2), paint);
            }
        }, margin: 0);
        var sheet = SpriteSheet.Slice(picture, 3, 2);
        var sprite = new Node("cell").AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(2, 2);

        foreach (var (index, colour) in new[] { (0, SKColors.Red), (2, SKColors.Blue), (4, SKColors.Cyan), (5, SKColors.Magenta) })
        {
            sprite.Sprite = sheet[index];
            using var shot = Shot();
            Assert.Equal(colour, shot.GetPixel(640, 360));
            // The sprite reaches 66.7 pixels from the centre, so a point 55 right and 55 up lies
            // near its corner, where a cell cut too wide or off its place would show a neighbour's
            // colour.
            Assert.Equal(colour, shot.GetPixel(640 + 55, 360 - 55));
        }

        Assert.Equal(6, sheet.Count);
        // Same, not Equal: both ways of asking must return one and the same sprite object.
        Assert.Same(sheet[4], sheet[1, 1]);
        Assert.Equal(new SKSize(100, 100), sheet[0].PixelSize);
        Assert.Throws<ArgumentOutOfRangeException>(() => sheet[6]);
        Assert.Throws<ArgumentOutOfRangeException>(() => SpriteSheet.Slice(picture, 0, 2));
    }

    [Fact]
    public void ABeamRunsBetweenItsTwoPointsBowedAndOnlyAsFarAsItReaches()
    {
        var beam = new Node("beam").AddComponent<Beam>();
        beam.Point0 = new Vector3(-4, 0, 0);
        beam.Point1 = new Vector3(4, 0, 0);
        beam.Width = 0.2f;
        beam.Color = Color.FromHex("#ff0000");
        // A glow would tint the pixels around the beam, so it is cleared for the exact colour
        // checks.
        beam.GlowColor = Color.Clear;
        Assert.Equal(new Vector2(-4, 0), beam.PointAt(0));
        Assert.Equal(new Vector2(4, 0), beam.PointAt(1));

        // One world unit is 720 / 10.8 pixels; x = -3 and x = 3 lie on a straight beam.
        using (var straight = Shot())
        {
            Assert.Equal(SKColors.Red, straight.GetPixel(440, 360));
            Assert.Equal(SKColors.Red, straight.GetPixel(840, 360));
        }

        // Half the reach ends the beam at x = 0, so x = -3 (pixel 440) stays red and x = 3 (pixel
        // 840) does not.
        beam.Reach = 0.5f;
        using (var half = Shot())
        {
            Assert.Equal(SKColors.Red, half.GetPixel(440, 360));
            Assert.NotEqual(SKColors.Red, half.GetPixel(840, 360));
        }

        beam.Reach = 1;
        beam.Bend = 0.25f;
        // The beam is 8 units long, and a bend of 0.25 lifts its middle by 1 unit, or 67 pixels.
        // That is well clear of its 13 pixel thickness, so the old middle is no longer red.
        Assert.Equal(new Vector2(0, 1), beam.PointAt(0.5f));
        using var bowed = Shot();
        Assert.NotEqual(SKColors.Red, bowed.GetPixel(640, 360));
        Assert.Equal(SKColors.Red, bowed.GetPixel(640, 360 - 67));
    }

    [Fact]
    public void AQuadShowsItsMaterialSwappedSharedOrItsOwn()
    {
        var red = new Material("red") { Texture = Solid("red", SKColors.Red) };
        var blue = new Material("blue") { Texture = Solid("blue", SKColors.Blue) };
        var quad = new Node("quad").AddComponent<QuadRenderer>();
        quad.Size = new Vector2(4, 4);
        var other = new Node("other").AddComponent<QuadRenderer>();
        other.Transform.Position = new Vector3(5, 0, 0);
        other.Size = new Vector2(2, 2);
        quad.SharedMaterial = red;
        other.SharedMaterial = red;
        // Renders anew on each call. World x = 0 is the centre of the first quad, which spans -2
        // to 2, and x = 5 the centre of the other, which spans 4 to 6.
        SKColor At(float worldX)
        {
            using var shot = Shot();
            return shot.GetPixel(640 + (int)(worldX * 720 / 10.8f), 360);
        }

        Assert.Equal(SKColors.Red, At(0));
        quad.SharedMaterial = blue;
        Assert.Equal(SKColors.Blue, At(0));

        // A change to the shared material shows on every quad; a quad's own copy changes it alone.
        quad.SharedMaterial = red;
        red.Grey = true;
        Assert.Equal(At(0), At(5));
        // Pure red has 255 in red and 0 in green, so equal channels show that the grey really took
        // effect.
        Assert.Equal(At(0).Red, At(0).Green);
        // Reading Material gives the quad a copy of its own, which SharedMaterial returns from
        // then on. The red material itself stays grey, and with it the other quad.
        quad.Material!.Grey = false;
        Assert.Equal(SKColors.Red, At(0));
        Assert.NotEqual(SKColors.Red, At(5));
        Assert.NotSame(red, quad.SharedMaterial);

        // A copy of the quad looks as it does, and changing either one's own material leaves the other alone.
        var copy = Node.Instantiate(quad.Node).GetComponent<QuadRenderer>()!;
        // The red material is still grey here, so a copy that is not grey must have taken its look
        // from the quad's own material.
        Assert.False(copy.SharedMaterial!.Grey);
        copy.Material!.Grey = true;
        Assert.False(quad.Material!.Grey);
        Assert.NotSame(quad.Material, copy.Material);
    }

    [Fact]
    public void AMaterialOffsetScrollsItsTextureRoundTheQuad()
    {
        var halves = Sprite.FromDrawing("halves", 100, 100, (c, r) =>
        {
            using var left = new SKPaint { Color = SKColors.Red };
            using var right = new SKPaint { Color = SKColors.Blue };
            c.DrawRect(SKRect.Create(r.Left, r.Top, r.Width / 2, r.Height), left);
            c.DrawRect(SKRect.Create(r.MidX, r.Top, r.Width / 2, r.Height), right);
        }, margin: 0);
        var quad = new Node("quad").AddComponent<QuadRenderer>();
        quad.Size = new Vector2(4, 4);
        quad.SharedMaterial = new Material("water") { Texture = halves };
        SKColor At(float worldX)
        {
            using var shot = Shot();
            return shot.GetPixel(640 + (int)(worldX * 720 / 10.8f), 360);
        }

        // The quad spans -2 to 2, so x = -1 and x = 1 read the texture at 0.25 and 0.75, the
        // middles of its two halves and well away from the seam.
        Assert.Equal((SKColors.Red, SKColors.Blue), (At(-1), At(1)));
        quad.SharedMaterial.Offset = new Vector2(0.5f, 0);
        // With an offset of 0.5 the points read 0.75 and 1.25, and 1.25 wraps round to 0.25, so
        // the colours change places.
        Assert.Equal((SKColors.Blue, SKColors.Red), (At(-1), At(1)));
        // Three whole turns bring the texture back to where it began, and the 0.25 in y cannot
        // show because each half has one colour from top to bottom.
        quad.SharedMaterial.Offset = new Vector2(3f, 0.25f);
        Assert.Equal((SKColors.Red, SKColors.Blue), (At(-1), At(1)));
    }
}
