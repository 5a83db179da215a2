using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.Core;

/// <summary>
/// The real lobby and level switched behind the transition's wings, drawn frame by frame: while the wings are shut,
/// nothing of the scene behind them reaches the screen, neither the old one going nor the new one arriving.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class CoverTests : IDisposable
{
    private const int Width = 640;
    private const int Height = 360;
    // The left wing's place when shut.
    private const float ShutX = -430f;
    private static readonly SKRectI Seam = new(Width / 2 - (Width / 16), 0, Width / 2 + (Width / 16), Height);

    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public CoverTests()
    {
        _host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(Width, Height);
        GameBoot.Start("MetaUI", "en");
        _host.RunSeconds(4);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static TransitionSceneManager Wings => TransitionSceneManager.Instance;

    [Fact]
    public void Neither_the_level_nor_the_lobby_shows_through_the_shut_wings_while_it_loads()
    {
        Assert.Equal("MetaUI", SceneManager.ActiveScene.Name);
        Wings.LoadGamePlayLevel();
        AssertCoverHolds("Gameplay");

        _host.RunSeconds(4);
        Wings.LoadMetaGamePlayLevel(isReturnFromMatch3: true);
        AssertCoverHolds("MetaUI");
    }

    // Steps until the wings open again after the scene switch, comparing every shut frame after the switch with the
    // last shut frame before it. The heroine, the hint and the loading label on the wings are left out (the dots move,
    // and all three go as the wings are told to open, a moment before they move), and so is the seam where the wings
    // meet, whose gaps let the camera's background through.
    private void AssertCoverHolds(string scene)
    {
        var left = Wings.WingAnimator!.Node.Children.First(n => n.Name == "WingLeft");
        bool Shut() => Math.Abs(left.Transform.LocalPosition.X - ShutX) < 0.05f;

        using var before = RunUntilSwitch(scene, Shut);
        var frames = 0;
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        for (var step = 0; step < 600 && Shut(); step++)
        {
            using var frame = Screenshot.Capture(Width, Height);
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
                File.WriteAllBytes(Path.Combine(folder, $"cover-{scene}-{step:000}.png"), Screenshot.Encode(frame));
            }

            // Boxes after the drawing, which fits the cover to the new scene's camera.
            var changed = ChangedShare(before, frame, [.. Wings.WingPrefab!.Children.Select(Box), Seam]);
            Assert.True(changed < 0.001f, $"{scene}, frame {step} after the switch: {changed:P1} of the shut cover changed");
            frames++;
            _host.Step();
        }

        // Told to open, the wings hold still for a moment before they part.
        Assert.True(frames > 30, $"the wings stayed shut for {frames} frames after the switch");
        Assert.False(Shut());
    }

    private SKImage RunUntilSwitch(string scene, Func<bool> shut)
    {
        SKImage? last = null;
        for (var step = 0; step < 600 && SceneManager.ActiveScene.Name != scene; step++)
        {
            _host.Step();
            if (shut() && SceneManager.ActiveScene.Name != scene)
            {
                last?.Dispose();
                last = Screenshot.Capture(Width, Height);
            }
        }

        Assert.Equal(scene, SceneManager.ActiveScene.Name);
        return last ?? throw new InvalidOperationException("the wings never shut before the switch");
    }

    // A node's box in window pixels, with a margin for the outlines, shadows and the hint's pointer beyond it.
    private static SKRectI Box(Node node)
    {
        var camera = Camera.Main!;
        var corners = node.RectTransform!.GetWorldCorners();
        var a = camera.WorldToScreenPoint(corners[0]);
        var b = camera.WorldToScreenPoint(corners[2]);
        var box = SKRectI.Round(new SKRect(Math.Min(a.X, b.X), Height - Math.Max(a.Y, b.Y), Math.Max(a.X, b.X), Height - Math.Min(a.Y, b.Y)));
        box.Inflate(20, 20);
        return box;
    }

    private static float ChangedShare(SKImage a, SKImage b, SKRectI[] skipped)
    {
        using var pa = a.PeekPixels() ?? throw new InvalidOperationException();
        using var pb = b.PeekPixels() ?? throw new InvalidOperationException();
        var changed = 0;
        var counted = 0;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (skipped.Any(box => box.Contains(x, y)))
                {
                    continue;
                }

                counted++;
                var ca = pa.GetPixelColor(x, y);
                var cb = pb.GetPixelColor(x, y);
                if (Math.Abs(ca.Red - cb.Red) + Math.Abs(ca.Green - cb.Green) + Math.Abs(ca.Blue - cb.Blue) > 24)
                {
                    changed++;
                }
            }
        }

        return changed / (float)counted;
    }
}
