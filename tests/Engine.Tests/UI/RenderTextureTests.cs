using System.Numerics;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Engine.Tests.UI;

/// <summary>A stage drawn by its own camera into a picture that the main view shows as a sprite.</summary>
public sealed class RenderTextureTests : ViewTest
{
    const int StageLayer = 8;

    static Sprite Solid(SKColor colour) => Sprite.FromDrawing("Solid", 100, 100, (c, r) =>
    {
        using var paint = new SKPaint { Color = colour };
        c.DrawRect(r, paint);
    }, margin: 0);

    static SKColor CentreOfWindow()
    {
        using var image = Screenshot.Capture(1280, 720);
        using var bitmap = SKBitmap.FromImage(image);
        return bitmap.GetPixel(640, 360);
    }

    [Fact]
    public void AStageCameraDrawsIntoItsPictureAndNotIntoTheWindow()
    {
        Camera.CullingMask = ~(1 << StageLayer);
        Camera.Background = new Color(0, 0, 1);

        // A red square far off to the right, seen only by the stage camera.
        var stage = new Node("Stage");
        stage.Transform.Position = new Vector3(100, 0, 0);
        var figure = new Node("Figure", stage).AddComponent<SpriteRenderer>();
        figure.Sprite = Solid(SKColors.Red);
        figure.Size = new Vector2(20, 20);
        stage.SetLayerRecursively(StageLayer);
        var stageCamera = new Node("StageCamera", stage).AddComponent<Camera>();
        stageCamera.CullingMask = 1 << StageLayer;
        stageCamera.ClearsBackground = false;
        stageCamera.Depth = -1;

        using var texture = new RenderTexture(64, 64);
        var binding = stageCamera.Node.AddComponent<RenderTextureCamera>();
        binding.Target = texture;
        Assert.False(stageCamera.DrawsToScreen);

        // Before anything shows the picture, the window is the main camera's blue alone.
        Host.Step();
        Assert.Equal(SKColors.Blue, CentreOfWindow());
        Assert.True(texture.Frames > 0);
        using (var frame = texture.Snapshot())
        using (var pixels = SKBitmap.FromImage(frame))
        {
            Assert.Equal(SKColors.Red, pixels.GetPixel(32, 32));
        }

        var shown = new Node("Portrait").AddComponent<SpriteRenderer>();
        shown.Sprite = texture.Sprite;
        shown.Size = new Vector2(2, 2);
        Host.Step();
        Assert.Equal(SKColors.Red, CentreOfWindow());

        // The picture follows the stage: a green figure shows green on the next frame.
        figure.Sprite = Solid(SKColors.Lime);
        Host.Step();
        Assert.Equal(SKColors.Lime, CentreOfWindow());

        // Unbound, the camera goes back to the window; a disposed picture is no longer drawn into.
        binding.Target = null;
        Assert.True(stageCamera.DrawsToScreen);
        binding.Target = texture;
        texture.Dispose();
        var frames = texture.Frames;
        Host.Step();
        Assert.Equal(frames, texture.Frames);
    }

    [Theory]
    [InlineData(0, 10)]
    [InlineData(10, -1)]
    public void APictureNeedsAPositiveSize(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new RenderTexture(width, height));
}
