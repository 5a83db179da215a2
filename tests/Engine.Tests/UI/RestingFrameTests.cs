using System.Numerics;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>
/// A frame of a scene at rest allocates nothing: the window draws sixty of them a second, and every allocation there
/// adds up to a collection that holds up a frame.
/// </summary>
public sealed class RestingFrameTests : ViewTest
{
    [Fact]
    public void Drawing_a_resting_scene_allocates_nothing()
    {
        // A board's still squares, a piece over them and a HUD with a panel, a caption and a masked counter, seen by two
        // cameras, as a level has them.
        var tile = Sprite.FromDrawing("tile", 100, 100, (c, r) =>
        {
            using var paint = new SKPaint { Color = SKColors.SteelBlue };
            c.DrawRect(r, paint);
        }, margin: 0);
        for (var i = 0; i < 12; i++)
        {
            var square = new Node($"square{i}").AddComponent<SpriteRenderer>();
            (square.Sprite, square.Still) = (tile, true);
            square.Transform.Position = new Vector3(-6 + i, 0, 0);
        }

        var piece = new Node("piece").AddComponent<SpriteRenderer>();
        (piece.Sprite, piece.Color, piece.SortingOrder) = (tile, new Color(1, 0.5f, 0.5f, 1), 5);
        var overlay = new Node("overlay").AddComponent<Camera>();
        overlay.Depth = 1;
        overlay.ClearsBackground = false;
        var panel = Box("panel", Canvas.Node, new Vector2(-600, 0), new Vector2(300, 500));
        panel.AddComponent<Image>().Sprite = tile;
        var caption = Box("caption", panel, new Vector2(0, 150), new Vector2(260, 60)).AddComponent<Label>();
        (caption.Text, caption.FontSize) = ("Moves", 40);
        var window = Box("window", panel, Vector2.Zero, new Vector2(200, 80));
        window.AddComponent<Mask>();
        Box("counter", window, Vector2.Zero, new Vector2(200, 80)).AddComponent<Label>().Text = "25";

        using var surface = SKSurface.Create(new SKImageInfo(1280, 720));
        for (var frame = 0; frame < StillPanels.RestFrames + 10; frame++)
            SceneRenderer.Render(surface.Canvas, 1280, 720);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 20; frame++)
            SceneRenderer.Render(surface.Canvas, 1280, 720);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
