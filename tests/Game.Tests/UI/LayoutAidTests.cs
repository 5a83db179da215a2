/*
 * Checks the helpers that fit the game's picture to its window: scales chosen by aspect ratio,
 * canvas paths, sliding background lines, visibility against the camera, and the timing of a
 * toast. The pure calculations are called directly with worked numbers. The others need a headless
 * host, a window size and a node named as the main camera, set up in that order before the
 * component under test looks for them.
 */
using System.Numerics;
using Art.Scripts;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Widgets;
using Ornica.UI;
using UI.Notification;

namespace Glimmerdale.Game.Tests.UI;

public sealed class LayoutAidTests
{
    /// <summary>
    /// Thresholds run from wide to narrow and need one scale more than there are thresholds. An
    /// aspect of 1.8 fails 2.0 but passes 1.7, so it takes the second scale, 0.9; 1.5 passes
    /// neither and takes the last.
    /// </summary>
    [Theory]
    [InlineData(2.1f, 0.8f)]
    [InlineData(1.8f, 0.9f)]
    [InlineData(1.5f, 1.0f)]
    public void A_rig_takes_the_scale_of_the_first_threshold_its_aspect_passes(float aspect, float scale)
    {
        var rig = new Node("Rig").AddComponent<SpineByAspectRatioScale>();
        rig._thresholds = [2.0f, 1.7f];
        rig._scales = [0.8f, 0.9f, 1.0f];
        Assert.Equal(scale, rig.ScaleFor(aspect));
        // With as many scales as thresholds the lists no longer match, and the answer is null even
        // for 2.1, whose own scale is still there.
        rig._scales = [0.8f, 0.9f];
        Assert.Null(rig.ScaleFor(aspect));
    }

    [Fact]
    public void Layout_aids_map_their_inputs()
    {
        Assert.Equal(0.5f, BgLinesUVController.RemapValue(7.2f, 0, 7.2f, 0, 0.5f));
        Assert.Equal(1f, CanvasScaler.ScaleFor(4f / 3f, 1f));
        // With a match of 0 the scale follows the width: 4/3 divided by 16/9 is 0.75.
        Assert.Equal(0.75f, CanvasScaler.ScaleFor(4f / 3f, 0f), 3);

        var converter = new Node("Canvas").AddComponent<WorldPositionToCanvasConverter>();
        var point = new Vector2(10, 20);
        // Start and end are the same, so there is no direction to bow in. Each point must stay in
        // place rather than turn into an undefined number.
        Assert.All(converter.GeneratePath(point, point, 200, 300), p => Assert.Equal(new Vector3(point, 0), p));
        var path = converter.GeneratePath(Vector2.Zero, new Vector2(100, 0), 200, 300);
        // The bow goes downwards by between 100 and 150, half of the 200 and 300 passed in.
        Assert.InRange(path[1].Y, -150, -100);
    }

    [Fact]
    public void Aspect_scalers_fall_back_to_the_main_camera_and_keep_it()
    {
        using var host = new HeadlessHost();
        Screen.SetWindowSize(1280, 720);
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        var node = Node.CreateUI("Panel");
        // The node stays inactive while the fields are filled in, so that the component finds its
        // ratios and anchors set when it wakes.
        node.SetActive(false);
        var scale = node.AddComponent<MultiResScale>();
        (scale.minRatio, scale.maxRatio) = (4f / 3f, 21f / 9f);
        (scale.minAnchorStart, scale.minAnchor) = (new Vector2(100, 100), new Vector2(300, 100));
        scale.useSizeDelta = true;
        node.SetActive(true);
        Assert.Same(camera, scale.ratioCamera);
        // The window's 16:9 lies between 4:3 and 21:9 at (1.778 - 1.333) / (2.333 - 1.333) =
        // 0.444, which makes the width 100 + 200 * 0.444 = 188.9.
        var t = (16f / 9f - 4f / 3f) / (21f / 9f - 4f / 3f);
        Assert.Equal(100 + (200 * t), node.RectTransform!.SizeDelta.X, 2);

        var group = Node.CreateUI("Group").AddComponent<GroupScaler>();
        (group.minRatio, group.maxRatio, group.minAnchor, group.maxAnchor) = (1f, 2f, Vector3.Zero, Vector3.One);
        // Over a range of 1 to 2 the match is simply the aspect less 1, about 0.778, on all three
        // axes.
        Assert.Equal(new Vector3(16f / 9f - 1f), group.GetMatch());
        Assert.Same(camera, group.ratioCamera);
    }

    [Fact]
    public void Background_lines_slide_on_screen_as_their_object_moves()
    {
        using var host = new HeadlessHost();
        Screen.SetWindowSize(320, 180);
        new Node(Camera.MainName).AddComponent<Camera>();
        // The left half of the tile is white and the right half stays empty. Repeated four times
        // over a quad 20 wide, that makes stripes of 2.5 units with gaps of the same width.
        var stripes = Sprite.FromDrawing("Stripes", 100, 100, (canvas, rect) =>
        {
            using var paint = new SkiaSharp.SKPaint { Color = SkiaSharp.SKColors.White };
            canvas.DrawRect(rect.Left, rect.Top, rect.Width / 2, rect.Height, paint);
        }, margin: 0);
        var back = new Node("Back");
        var look = new Material("Back");
        // The stripes are put on the parent's material; the quad that slides gets a material of
        // its own without them.
        look.SetTexture(BgLinesUVController.TextureProperty, stripes);
        back.AddComponent<QuadRenderer>().SharedMaterial = look;
        var lines = new Node("Lines", back);
        var quad = lines.AddComponent<QuadRenderer>();
        quad.Size = new Vector2(20, 12);
        quad.SharedMaterial = new Material("Lines") { Tiling = new Vector2(4, 1) };
        lines.AddComponent<BgLinesUVController>();
        host.Step();
        var before = Pixel();
        Assert.Equal(SkiaSharp.SKColors.White, before);

        // A move of 3.6 is half of 7.2, so the offset is half of 0.5, which is 0.25: a quarter of
        // a tile.
        lines.Transform.LocalPosition = new Vector3(3.6f, 0, 0);
        host.Step();
        Assert.Equal(0.25f, quad.SharedMaterial.GetFloat(BgLinesUVController.OffsetXProperty), 3);
        Assert.Equal(new Vector2(0.25f, 0), quad.SharedMaterial.Offset);
        Assert.NotEqual(before, Pixel());

        // A point one unit right of the middle: on a white stripe at first, in a gap once the lines have slid.
        static SkiaSharp.SKColor Pixel()
        {
            using var image = Screenshot.Capture(320, 180);
            using var bitmap = SkiaSharp.SKBitmap.FromImage(image);
            return bitmap.GetPixel(177, 90);
        }
    }

    [Fact]
    public void A_rectangle_half_off_screen_is_visible_but_not_fully()
    {
        using var host = new HeadlessHost();
        Screen.SetWindowSize(1280, 720);
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        var rect = Node.CreateUI("Box").RectTransform!;
        rect.SizeDelta = new Vector2(2, 2);
        // The centre sits on the right edge of the view. The box is 2 wide, so its left corners
        // are 1 unit inside and its right corners 1 unit outside.
        rect.Position = new Vector3(camera.HalfWidth, 0, 0);
        Assert.Equal(2, rect.CountCornersVisibleFrom(camera));
        Assert.True(rect.IsVisibleFrom(camera));
        Assert.False(rect.IsFullyVisibleFrom(camera));
    }

    [Fact]
    public void A_toast_stays_three_seconds_and_is_gone_after_its_slide_out()
    {
        using var host = new HeadlessHost();
        var toast = Node.CreateUI("Toast");
        var item = toast.AddComponent<NotificationItem>();
        item.group = toast.AddComponent<CanvasGroup>();
        item.SetStartPosition(new Vector3(0, 200, 0), new Vector3(0, 200, 0));
        item.Show(Vector3.Zero);
        host.RunSeconds(0.3f);
        Assert.Equal(1f, item.group.Alpha);
        // This brings the toast to 2.9 seconds, just before its time is up; the next 0.2 take it
        // past three.
        host.RunSeconds(2.6f);
        Assert.False(item.IsHiding);
        host.RunSeconds(0.2f);
        Assert.True(item.IsHiding);
        // IsHiding is already true here, and Hide must still lead to the node being destroyed
        // within 0.35 seconds.
        item.Hide();
        host.RunSeconds(0.35f);
        Assert.False(toast.IsAlive);
    }
}
