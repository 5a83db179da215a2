using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using SkiaSharp;

namespace Ornica.Core.EdgeMasks;

/// <summary>
/// A side mask's picture: the strip of the level's backdrop beside the camera's 11-column window, drawn over the board,
/// so the view areas next to the one in play stay hidden until the camera moves to them.
/// </summary>
public sealed class SideCover : Component, IWorldDrawable
{
    /// <summary>Above every board piece and effect, below the HUD and the pieces that fly to it.</summary>
    public const int CoverOrder = 900;

    public EdgeMaskController? Masks;
    public bool RightSide;

    public int SortingOrder => CoverOrder;

    public void DrawWorld(DrawContext context)
    {
        if (Masks?.Backdrop is not { Sprite: { } sprite } backdrop || Masks.CoverEdges() is not var (left, right))
        {
            return;
        }

        var bounds = backdrop.LocalBounds;
        var x = backdrop.Transform.Position.X + bounds.X;
        var edge = ((RightSide ? right : left) - x) / bounds.Width;
        var (from, to) = RightSide ? (Math.Clamp(edge, 0f, 1f), 1f) : (0f, Math.Clamp(edge, 0f, 1f));
        if (to <= from)
        {
            return;
        }

        context.EnterNode(backdrop.Transform);
        sprite.DrawPart(context.Canvas, NodeSpace.ToDrawing(bounds), new SKRect(from, 0, to, 1));
    }
}
