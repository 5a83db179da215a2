using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using SkiaSharp;

namespace Ornica.Core.EdgeMasks;

/// <summary>
/// A side mask's picture: the strip of the level's backdrop beside the camera's 11-column window, drawn over the board,
/// so the view areas next to the one in play stay hidden until the camera moves to them. Where it cuts across the board
/// it draws the board's frame along its edge, so the area in view reads as a whole board rather than a cut one.
/// </summary>
public sealed class SideCover : Component, IWorldDrawable
{
    /// <summary>Above every board piece and effect, below the HUD and the pieces that fly to it.</summary>
    public const int CoverOrder = 900;

    public EdgeMaskController? Masks;
    public bool RightSide;

    /// <summary>The frame's width and how far its middle lies beyond the cells, in world units, as the board's own frame.</summary>
    public const float FrameWidth = 0.17f;
    public const float FrameReach = 0.1f;

    private static readonly SKColor FrameGold = new(226, 154, 38);
    private static readonly SKColor FrameLight = new(255, 232, 150);
    private static readonly SKColor FrameShadow = new(111, 75, 53);

    public int SortingOrder => CoverOrder;

    public void DrawWorld(DrawContext context)
    {
        if (Masks?.Backdrop is not { Sprite: { } sprite } backdrop || Masks.CoverEdges() is not var (left, right))
        {
            return;
        }

        var bounds = backdrop.LocalBounds;
        var x = backdrop.Transform.Position.X + bounds.X;
        var cut = FrameRows(RightSide ? right : left);
        var coverAt = (RightSide ? right : left) + (cut.Count > 0 ? (RightSide ? FrameReach : -FrameReach) : 0);
        var edge = (coverAt - x) / bounds.Width;
        var (from, to) = RightSide ? (Math.Clamp(edge, 0f, 1f), 1f) : (0f, Math.Clamp(edge, 0f, 1f));
        if (to <= from)
        {
            return;
        }

        context.EnterNode(backdrop.Transform);
        sprite.DrawPart(context.Canvas, NodeSpace.ToDrawing(bounds), new SKRect(from, 0, to, 1));
        var origin = backdrop.Transform.Position;
        foreach (var (top, bottom) in Overhangs(RightSide ? right : left))
        {
            var near = (RightSide ? right - OverhangCover : left + OverhangCover) - origin.X;
            var far = coverAt - origin.X;
            var box = new SKRect(Math.Min(near, far), -(top - origin.Y), Math.Max(near, far), -(bottom - origin.Y));
            var whole = NodeSpace.ToDrawing(bounds);
            sprite.DrawPart(context.Canvas, whole, new SKRect(
                (box.Left - whole.Left) / whole.Width, (box.Top - whole.Top) / whole.Height,
                (box.Right - whole.Left) / whole.Width, (box.Bottom - whole.Top) / whole.Height));
        }

        DrawFrame(context.Canvas, origin, coverAt, cut);
    }

    /// <summary>How far into a hole beside the edge the cover reaches, over the frame of the cells beyond.</summary>
    public const float OverhangCover = 0.55f;

    // Where a hole lies inside the edge and cells beyond it, the frame of those cells stands in the hole: the cover
    // reaches into the hole over those rows (world y, top and bottom) to hide it with them.
    private List<(float Top, float Bottom)> Overhangs(float edge)
    {
        var runs = new List<(float Top, float Bottom)>();
        if (Columns(edge) is not var (map, inside, outside))
        {
            return runs;
        }

        var half = CellMap.TileSize / 2;
        var rows = map.Cells.GetLength(1);
        bool Open(int r) => r >= 0 && r < rows && OutlineDrawer.IsCellEnabled(map.Cells[inside, r]);
        for (var r = 0; r < rows; r++)
        {
            if (Open(r) || !OutlineDrawer.IsCellEnabled(map.Cells[outside, r]))
            {
                continue;
            }

            var y = map.Cells[inside, r].Transform.Position.Y;
            // Reaching past the row only where no cell of the area in view stands there, whose frame would go with it.
            runs.Add((y + half + (Open(r - 1) ? 0 : OverhangCover), y - half - (Open(r + 1) ? 0 : OverhangCover)));
        }

        return runs;
    }

    // The board's last column inside this edge and the first beyond it, when the edge cuts across the board.
    private (PlayingMap Map, int Inside, int Outside)? Columns(float edge)
    {
        if (LevelProgressDirector.Instance?.PlayingMap is not { } map || map.Cells.Length == 0)
        {
            return null;
        }

        var half = CellMap.TileSize / 2;
        var columns = map.Cells.GetLength(0);
        var inside = -1;
        for (var c = 0; c < columns; c++)
        {
            var cx = map.Cells[c, 0].Transform.Position.X;
            if (Math.Abs(cx + (RightSide ? half : -half) - edge) < half / 2)
            {
                inside = c;
            }
        }

        var outside = inside + (RightSide ? 1 : -1);
        return inside < 0 || outside < 0 || outside >= columns ? null : (map, inside, outside);
    }

    // The runs of rows (world y, top and bottom) whose cells the cover cuts at this edge: a cell on each side of it.
    private List<(float Top, float Bottom)> FrameRows(float edge)
    {
        var runs = new List<(float Top, float Bottom)>();
        if (Columns(edge) is not var (map, inside, _))
        {
            return runs;
        }

        var half = CellMap.TileSize / 2;
        var rows = map.Cells.GetLength(1);
        for (var r = 0; r < rows; r++)
        {
            if (!OutlineDrawer.IsCellEnabled(map.Cells[inside, r]))
            {
                continue;
            }

            var y = map.Cells[inside, r].Transform.Position.Y;
            var (top, bottom) = (y + half, y - half);
            if (runs.Count > 0 && Math.Abs(runs[^1].Bottom - top) < 0.01f)
            {
                runs[^1] = (runs[^1].Top, bottom);
            }
            else
            {
                runs.Add((top, bottom));
            }
        }

        // The run meets the board's top and bottom frame, which lie as far beyond the cells.
        return [.. runs.Select(run => (run.Top + FrameReach, run.Bottom - FrameReach))];
    }

    private void DrawFrame(SKCanvas canvas, System.Numerics.Vector3 origin, float x, List<(float Top, float Bottom)> runs)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        var inward = RightSide ? -1 : 1;
        foreach (var (top, bottom) in runs)
        {
            // Node space with y flipped: the backdrop's drawing space.
            var (x0, y0, y1) = (x - origin.X, -(top - origin.Y), -(bottom - origin.Y));
            paint.Color = FrameShadow;
            paint.StrokeWidth = FrameWidth / 3;
            canvas.DrawLine(x0 + (inward * FrameWidth / 2), y0, x0 + (inward * FrameWidth / 2), y1, paint);
            paint.Color = FrameGold;
            paint.StrokeWidth = FrameWidth;
            canvas.DrawLine(x0, y0, x0, y1, paint);
            paint.Color = FrameLight;
            paint.StrokeWidth = FrameWidth / 3;
            canvas.DrawLine(x0, y0, x0, y1, paint);
        }
    }
}
