using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using SkiaSharp;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// The dim behind a tutorial message, with a soft window cut around each target. The runner switches it fully on or
/// off through its alpha; how deep it dims is its own share.
/// </summary>
public sealed class TutorialDim : Graphic
{
    public const float Share = 0.55f;
    private const float Corner = 0.3f;

    public TutorialDim() => RaycastTarget = false;

    /// <summary>The cut-outs, as world boxes.</summary>
    public List<Rect> Holes { get; } = [];

    public override void Draw(SKCanvas canvas, SKRect box, float alpha)
    {
        var shown = Color.A * alpha * Share;
        if (shown <= 0)
        {
            return;
        }

        var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        builder.AddRect(box);
        foreach (var hole in Holes)
        {
            var a = Local(hole.Min);
            var b = Local(hole.Max);
            var r = new SKRect(MathF.Min(a.X, b.X), -MathF.Max(a.Y, b.Y), MathF.Max(a.X, b.X), -MathF.Min(a.Y, b.Y));
            var radius = Math.Min(r.Width, r.Height) * Corner;
            builder.AddRoundRect(r, radius, radius);
        }

        using var path = builder.Detach();
        using var paint = new SKPaint { Color = Color.WithAlpha(shown).ToSk(), IsAntialias = true };
        canvas.DrawPath(path, paint);
    }

    private Vector2 Local(Vector2 world)
    {
        var p = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return new Vector2(p.X, p.Y);
    }
}
