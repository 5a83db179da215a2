/*
 * Tests where things land on screen and what covers what, with sprites, canvases, masks and labels
 * drawn together. Each test builds nodes under the camera and canvas inherited from ViewTest, then
 * changes one property at a time. Most outcomes are read from the middle pixel of a fresh capture
 * through Centre, so the objects compared are placed over the view's centre. The others compare
 * coordinates, loaded sprites or layout counts directly.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

public sealed class DrawingTests : ViewTest
{
    /// <summary>
    /// Fills the whole box it is given with one colour, so any pixel inside the sprite identifies
    /// it.
    /// </summary>
    static Sprite Square(SKColor colour) => Sprite.FromDrawing("square", 100, 100, (c, r) =>
    {
        using var paint = new SKPaint { Color = colour };
        c.DrawRect(r, paint);
    });

    [Fact]
    public void CanvasUnitsAndWorldUnitsShareOneSpace()
    {
        Host.Step();
        // At a half height of 5.4 the 1080-unit canvas fills the view: 100 canvas units make one world unit.
        var node = Box("marker", Canvas.Node, new Vector2(300, -200), new Vector2(10, 10));
        var world = node.Transform.Position;
        Assert.Equal(3, world.X, 3);
        Assert.Equal(-2, world.Y, 3);

        Camera.OrthographicSize = 6;
        // No Host.Step runs after the camera's size changes, so the canvas is fitted by hand. The
        // view is now 12 world units high, which makes one canvas unit 12 / 1080 of a world unit.
        Canvas.Fit();
        Assert.Equal(12f / 1080f, Canvas.Transform.LocalScale.X, 5);
        // Screen y grows upwards: the top of the view, y = 6, lands at 720 in a 1280 by 720
        // window, and screen y = 0 maps back to -6. Half the width is 6 * 16 / 9, about 10.67
        // units.
        var screen = Camera.WorldToScreenPoint(new Vector3(0, 6, 0));
        Assert.Equal(new Vector2(640, 720), new Vector2(screen.X, screen.Y));
        var back = Camera.ScreenToWorldPoint(new Vector2(1280, 0));
        Assert.Equal(6 * 16f / 9f, back.X, 3);
        Assert.Equal(-6, back.Y, 3);
    }

    [Fact]
    public void SpritesAndCanvasesDrawInOneSortedOrder()
    {
        var sprite = new Node("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = Square(SKColors.Red);
        sprite.Size = new Vector2(2, 2);
        sprite.SortingOrder = 5;
        // A hundred canvas units are one world unit, so the panel lies wholly within the 2 by 2
        // sprite and both cover the sampled centre.
        var panel = Box("panel", Canvas.Node, Vector2.Zero, new Vector2(100, 100)).AddComponent<Image>();
        panel.Color = Color.FromHex("#0000ff");
        Host.Step();

        Assert.Equal(SKColors.Red, Centre());
        Canvas.SortingOrder = 6;
        Assert.Equal(SKColors.Blue, Centre());

        // Equal orders: the nearer z draws later.
        Canvas.SortingOrder = 5;
        sprite.Transform.Position = new Vector3(0, 0, 0);
        Assert.Equal(SKColors.Red, Centre());
    }

    [Fact]
    public void GroupsFadeAndDisabledImagesDrawNothing()
    {
        var panel = Box("panel", Canvas.Node, Vector2.Zero, new Vector2(100, 100));
        var image = panel.AddComponent<Image>();
        image.Color = Color.White;
        Camera.Background = Color.Black;
        Assert.Equal(255, Centre().Red);
        panel.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Half of white over black is about 127; the range leaves room for rounding in the blend.
        Assert.InRange(Centre().Red, 120, 135);
        image.Enabled = false;
        Assert.Equal(0, Centre().Red);
    }

    [Fact]
    public void SvgSpritesLoadThroughResourcesOncePerPath()
    {
        var folder = Directory.CreateTempSubdirectory("content").FullName;
        Directory.CreateDirectory(Path.Combine(folder, "art"));
        File.WriteAllText(Path.Combine(folder, "art", "dot.svg"),
            """<svg xmlns="http://www.w3.org/2000/svg" width="50" height="20"><rect width="50" height="20" fill="#0f0"/></svg>""");
        Resources.ContentRoot = folder;
        var dot = Resources.Load<Sprite>("art/dot");
        Assert.NotNull(dot);
        // The same instance must come back, not merely an equal sprite. The path is given without
        // its extension, and a path with no file yields null.
        Assert.Same(dot, Resources.Load<Sprite>("art/dot"));
        // A hundred drawing units make one world unit, so 50 by 20 becomes 0.5 by 0.2.
        Assert.Equal(new Vector2(0.5f, 0.2f), dot.WorldSize);
        Assert.Null(Resources.Load<Sprite>("art/none"));
        Directory.Delete(folder, true);
    }

    [Fact]
    public void SpriteMasksShowMarkedSpritesOnlyInside()
    {
        var ring = new Node("ring").AddComponent<SpriteRenderer>();
        ring.Sprite = Square(SKColors.Red);
        // At 20 units square the sprite covers the whole 19.2 by 10.8 view, so only the mask
        // decides whether the centre is red. At x = 3 the one-unit mask spans 2.5 to 3.5 and
        // misses the centre; at zero it covers it.
        ring.Size = new Vector2(20, 20);
        ring.MaskInteraction = MaskInteraction.VisibleInsideMask;
        var mask = new Node("mask").AddComponent<SpriteMask>();
        mask.Size = new Vector2(1, 1);
        mask.Transform.Position = new Vector3(3, 0, 0);
        Host.Step();
        Assert.NotEqual(SKColors.Red, Centre());
        mask.Transform.Position = Vector3.Zero;
        Assert.Equal(SKColors.Red, Centre());
    }

    [Fact]
    public void FadingALabelDoesNotLayItOutAgain()
    {
        var label = Box("label", Canvas.Node, Vector2.Zero, new Vector2(400, 100)).AddComponent<Engine.Text.Label>();
        label.Text = "Fading words";
        // The first capture lays the text out, so the count read next is the baseline. The loop
        // then draws with alphas from 1 down to 0.2 and must not raise it.
        Centre();
        int before = label.LayoutCount;
        for (int i = 0; i < 5; i++)
        {
            label.Color = Color.White.WithAlpha(1 - i * 0.2f);
            Centre();
        }
        Assert.Equal(before, label.LayoutCount);
    }

    static SKColor Centre()
    {
        // 64 by 36 keeps the 16:9 shape of the window, so pixel (32, 18) is the middle of the
        // view.
        using var image = Screenshot.Capture(64, 36);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(32, 18);
    }
}
