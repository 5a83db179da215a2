using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Match3;
using SkiaSharp;

namespace Ornica.Core.EdgeMasks;

/// <summary>The edge of the camera's window onto the board that a cover lies beyond.</summary>
public enum CoverEdge
{
    Left,
    Right,
    Top,
    Bottom,
}

/// <summary>
/// A mask's picture: the strip of the level's backdrop beyond one edge of the camera's 11-by-9 window, drawn over the
/// board, so the view areas beside, above or below the one in play stay hidden until the camera moves to them. Where
/// it cuts across the board it draws the board's frame along its edge, so the area in view reads as a whole board
/// rather than a cut one.
/// </summary>
public sealed class SideCover : Component, IWorldDrawable
{
    /// <summary>Above every board piece and effect, below the HUD and the pieces that fly to it.</summary>
    public const int CoverOrder = 900;

    public EdgeMaskController? Masks;
    public CoverEdge Edge;

    /// <summary>The frame's width and how far its middle lies beyond the cells, in world units, as the board's own frame.</summary>
    public const float FrameWidth = 0.17f;
    public const float FrameReach = 0.1f;

    /// <summary>How far into a hole beside the edge the cover reaches, over the frame of the cells beyond.</summary>
    public const float OverhangCover = 0.55f;

    private static readonly SKColor FrameGold = new(226, 154, 38);
    private static readonly SKColor FrameLight = new(255, 232, 150);
    private static readonly SKColor FrameShadow = new(111, 75, 53);

    public int SortingOrder => CoverOrder;

    /// <summary>A cover of the left or the right side; otherwise of the top or the bottom.</summary>
    private bool Sideways => Edge is CoverEdge.Left or CoverEdge.Right;

    /// <summary>Which way is out of the window, along the axis across the edge: +1 right or up, -1 left or down.</summary>
    private float Outward => Edge is CoverEdge.Right or CoverEdge.Top ? 1 : -1;

    public void DrawWorld(DrawContext context)
    {
        if (Masks?.Backdrop is not { Sprite: { } sprite } backdrop || Masks.CoverAt(Edge) is not { } edge)
        {
            return;
        }

        var cut = FrameRuns(edge);
        var coverAt = edge + (cut.Count > 0 ? Outward * FrameReach : 0);
        context.EnterNode(backdrop.Transform);
        var whole = NodeSpace.ToDrawing(backdrop.LocalBounds);
        var origin = backdrop.Transform.Position;
        DrawBackdrop(context.Canvas, sprite, whole, origin, coverAt, coverAt + (Outward * 1000), -1000, 1000);
        var reach = edge - (Outward * OverhangCover);
        var joins = new List<(float Along, float Inward)>();
        foreach (var (low, high, lowJoin, highJoin) in Overhangs(edge))
        {
            DrawBackdrop(context.Canvas, sprite, whole, origin, reach, coverAt, low, high);
            // The frame of a cell in view beside the hole ran under the cover: it goes on up to the cover's own frame.
            if (lowJoin)
            {
                joins.Add((low + FrameReach, -1));
            }

            if (highJoin)
            {
                joins.Add((high - FrameReach, 1));
            }
        }

        foreach (var (low, high) in cut)
        {
            DrawFrame(context.Canvas, origin, (coverAt, low), (coverAt, high), -Outward, alongEdge: true);
        }

        foreach (var (along, inward) in joins)
        {
            DrawFrame(context.Canvas, origin, (reach, along), (coverAt, along), inward, alongEdge: false);
        }
    }

    // The part of the backdrop over a box given across the edge (from, to) and along it (low, high), in world units.
    private void DrawBackdrop(SKCanvas canvas, Sprite sprite, SKRect whole, System.Numerics.Vector3 origin, float from, float to, float low, float high)
    {
        var (a, b) = (Drawing(origin, from, low), Drawing(origin, to, high));
        var box = new SKRect(Math.Min(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.X, b.X), Math.Max(a.Y, b.Y));
        var fraction = new SKRect(
            Math.Clamp((box.Left - whole.Left) / whole.Width, 0f, 1f), Math.Clamp((box.Top - whole.Top) / whole.Height, 0f, 1f),
            Math.Clamp((box.Right - whole.Left) / whole.Width, 0f, 1f), Math.Clamp((box.Bottom - whole.Top) / whole.Height, 0f, 1f));
        if (fraction.Width > 0 && fraction.Height > 0)
        {
            sprite.DrawPart(canvas, whole, fraction);
        }
    }

    // A point given across the edge and along it, in the backdrop's drawing space (its node space with y flipped).
    private SKPoint Drawing(System.Numerics.Vector3 origin, float across, float along) => Sideways
        ? new SKPoint(across - origin.X, -(along - origin.Y))
        : new SKPoint(along - origin.X, -(across - origin.Y));

    // The board seen along the edge: its lines are the columns of a side cover and the rows of a top or bottom one.
    private readonly record struct Lines(CellMap[,] Cells, bool Sideways)
    {
        public int Count => Cells.GetLength(Sideways ? 0 : 1);

        public int Length => Cells.GetLength(Sideways ? 1 : 0);

        public CellMap Cell(int line, int k) => Sideways ? Cells[line, k] : Cells[k, line];

        public float Across(int line) => Sideways ? Cells[line, 0].Transform.Position.X : Cells[0, line].Transform.Position.Y;

        public float Along(int line, int k) => Sideways ? Cells[line, k].Transform.Position.Y : Cells[k, line].Transform.Position.X;
    }

    // The board's last line inside this edge and the first beyond it, when the edge cuts across the board.
    private (Lines Board, int Inside, int Outside)? Cut(float edge)
    {
        if (LevelProgressDirector.Instance?.PlayingMap is not { } map || map.Cells.Length == 0)
        {
            return null;
        }

        var board = new Lines(map.Cells, Sideways);
        var half = CellMap.TileSize / 2;
        var inside = -1;
        for (var line = 0; line < board.Count; line++)
        {
            if (Math.Abs(board.Across(line) + (Outward * half) - edge) < half / 2)
            {
                inside = line;
            }
        }

        // Columns run rightwards and rows downwards, so going up is going back a row.
        var outside = inside + (int)(Sideways ? Outward : -Outward);
        return inside < 0 || outside < 0 || outside >= board.Count ? null : (board, inside, outside);
    }

    // Where a hole lies inside the edge and cells beyond it, the frame of those cells stands in the hole: the cover
    // reaches into the hole over those cells (along the edge, low to high) to hide it with them.
    private List<(float Low, float High, bool LowJoin, bool HighJoin)> Overhangs(float edge)
    {
        var runs = new List<(float Low, float High, bool LowJoin, bool HighJoin)>();
        if (Cut(edge) is not var (board, inside, outside))
        {
            return runs;
        }

        var half = CellMap.TileSize / 2;
        bool Open(int k) => k >= 0 && k < board.Length && OutlineDrawer.IsCellEnabled(board.Cell(inside, k));
        // Along a side the cells run downwards, along the top and bottom rightwards.
        var (lower, higher) = Sideways ? (1, -1) : (-1, 1);
        for (var k = 0; k < board.Length; k++)
        {
            if (Open(k) || !OutlineDrawer.IsCellEnabled(board.Cell(outside, k)))
            {
                continue;
            }

            var at = board.Along(inside, k);
            // Reaching past the cell only where no cell of the area in view stands there, whose frame would go with it.
            var (lowOpen, highOpen) = (Open(k + lower), Open(k + higher));
            runs.Add((at - half - (lowOpen ? 0 : OverhangCover), at + half + (highOpen ? 0 : OverhangCover), lowOpen, highOpen));
        }

        return runs;
    }

    // The runs of cells (along the edge, low to high) that the cover cuts at this edge: a cell on each side of it.
    private List<(float Low, float High)> FrameRuns(float edge)
    {
        var runs = new List<(float Low, float High)>();
        if (Cut(edge) is not var (board, inside, _))
        {
            return runs;
        }

        var half = CellMap.TileSize / 2;
        var spans = Enumerable.Range(0, board.Length)
            .Where(k => OutlineDrawer.IsCellEnabled(board.Cell(inside, k)))
            .Select(k => board.Along(inside, k))
            .Order();
        foreach (var at in spans)
        {
            if (runs.Count > 0 && Math.Abs(runs[^1].High - (at - half)) < 0.01f)
            {
                runs[^1] = (runs[^1].Low, at + half);
            }
            else
            {
                runs.Add((at - half, at + half));
            }
        }

        // The run meets the board's own frame at its ends, which lies as far beyond the cells.
        return [.. runs.Select(run => (run.Low - FrameReach, run.High + FrameReach))];
    }

    // One stretch of frame between two points given across the edge and along it, lying along the edge or across it,
    // its shadow shifted towards the cells it frames (inward, +1 or -1).
    private void DrawFrame(SKCanvas canvas, System.Numerics.Vector3 origin, (float Across, float Along) from, (float Across, float Along) to, float inward,
        bool alongEdge)
    {
        using var paint = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
        var shift = inward * FrameWidth / 2;
        var (s0, s1) = alongEdge
            ? (Drawing(origin, from.Across + shift, from.Along), Drawing(origin, to.Across + shift, to.Along))
            : (Drawing(origin, from.Across, from.Along + shift), Drawing(origin, to.Across, to.Along + shift));
        var (p0, p1) = (Drawing(origin, from.Across, from.Along), Drawing(origin, to.Across, to.Along));
        paint.Color = FrameShadow;
        paint.StrokeWidth = FrameWidth / 3;
        canvas.DrawLine(s0, s1, paint);
        paint.Color = FrameGold;
        paint.StrokeWidth = FrameWidth;
        canvas.DrawLine(p0, p1, paint);
        paint.Color = FrameLight;
        paint.StrokeWidth = FrameWidth / 3;
        canvas.DrawLine(p0, p1, paint);
    }
}
