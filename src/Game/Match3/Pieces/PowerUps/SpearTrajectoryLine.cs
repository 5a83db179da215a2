/*
 * Draws a spear's corridor from reusable sprites. Initialize stores the geometry, resets the
 * sprites, hides the outer corners that don't apply and calls Draw, which splits the line into
 * runs with GetShortLines and gives each to DrawPlain or, if it holds the tapped cell, to
 * DrawCrossing. StrictLine later repeats the drawing from the stored values without the crossing,
 * so it needs an earlier Initialize. The two counters say how many line and cap sprites are in
 * use, and ResetGraphic must zero them before each drawing.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>
/// The corridor a spear flies along, drawn over one row or column: two side lines and end caps for each run of open
/// cells, with corners where the row and column cross at the tapped cell. Holes split a corridor into runs.
/// </summary>
public sealed class SpearTrajectoryLine : Component
{
    /// <summary>
    /// Turns picture pixels into world units: a cell picture 100 pixels wide makes a cell 1 unit
    /// wide.
    /// </summary>
    private const float PixelsPerUnit = 100f;

    public float _sideOffset = 0.5f;
    public float _capOffset = 0.31f;
    public float _cornerOffset = 0.09f;
    public List<SpriteRenderer> _lines = [];
    public List<SpriteRenderer> _caps = [];
    public List<SpriteRenderer> _corners = [];
    public List<SpriteRenderer> _innerCorners = [];
    public Node? _cornersContainer;
    public Node? _innerCornersContainer;

    /// <summary>
    /// Both the number of line sprites shown and the slot the next one is taken from; _capsIndex
    /// does the same for caps.
    /// </summary>
    private int _linesIndex;
    private int _capsIndex;
    private Vector2 _cellTexture;
    private Vector2Int _startIndex;
    private Vector2Int _endIndex;
    private Vector2Int _tapIndex;
    /// <summary>
    /// Counts steps from the first cell to the last, not cells: a row of nine cells has 8.
    /// </summary>
    private int _cellCount;

    /// <summary>One run of open cells along the corridor; it collides when it holds the tapped cell.</summary>
    public readonly record struct ShortLine(Vector2Int StartIndex, Vector2Int EndIndex, bool IsCollide);

    /// <summary>For each side of the tapped cell: true when it has no open neighbour there.</summary>
    public record struct IntersectionData(bool SideUp, bool SideDown, bool SideLeft, bool SideRight);

    public int ShownLines => _linesIndex;

    public int ShownCaps => _capsIndex;

    public IEnumerable<SpriteRenderer> ShownCorners => _corners.Where(c => c.Node.ActiveSelf);

    public IEnumerable<SpriteRenderer> ShownInnerCorners => _innerCorners.Where(c => c.Node.ActiveSelf);

    /// <summary>Sets up and draws the corridor with its crossing; the cell size comes from a cell picture in pixels.</summary>
    public void Initialize(Vector2 cellTexture, Vector2Int startIndex, Vector2Int endIndex, Vector2Int tapIndex, int cellCount)
    {
        _cellTexture = cellTexture / PixelsPerUnit;
        _startIndex = startIndex;
        _endIndex = endIndex;
        _tapIndex = tapIndex;
        _cellCount = cellCount;
        // Must run before CheckNeighbors, which only hides outer corners and relies on all of them
        // having been switched on here.
        ResetGraphic();
        Node.SetActive(true);
        var cells = Field();
        if (cells == null)
        {
            return;
        }

        // The start, end and tap indices are used without a bounds check, so the caller must pass
        // indices inside the field.
        var first = cells[startIndex.x, startIndex.y].Transform.Position;
        var last = cells[endIndex.x, endIndex.y].Transform.Position;
        Transform.Position = first + ((last - first) / 2);
        var tapped = cells[tapIndex.x, tapIndex.y].Transform.Position;
        if (_cornersContainer != null)
        {
            _cornersContainer.Transform.Position = tapped;
        }

        if (_innerCornersContainer != null)
        {
            _innerCornersContainer.Transform.Position = tapped;
        }

        CheckNeighbors(tapIndex, startIndex, endIndex, cells);
        Draw(_cellTexture, startIndex, endIndex, tapIndex, cells, cellCount);
    }

    /// <summary>The corridor again without the crossing: caps at both ends of every run, full side lines, no corners.</summary>
    public void StrictLine()
    {
        // The reset switches the outer corners back on, which is why the loop at the end has to
        // hide them again.
        ResetGraphic();
        if (Field() is { } cells)
        {
            Redraw(_cellTexture, _startIndex, _endIndex, _tapIndex, cells, _cellCount);
        }

        foreach (var corner in _corners)
        {
            corner.Node.SetActive(false);
        }
    }

    public void ResetGraphic()
    {
        _linesIndex = 0;
        _capsIndex = 0;
        foreach (var piece in _caps.Concat(_lines))
        {
            piece.Node.SetActive(false);
        }

        foreach (var corner in _corners)
        {
            corner.Node.SetActive(true);
        }

        foreach (var corner in _innerCorners)
        {
            corner.Node.SetActive(false);
        }
    }

    /// <summary>An outer corner stays only where both sides it joins are open.</summary>
    public void CheckNeighbors(Vector2Int tapIndex, Vector2Int startIndex, Vector2Int endIndex, CellMap[,] map)
    {
        // Each closed side hides the two corners that touch it. A tap in the leftmost column of a
        // row closes SideLeft, so UP_LEFT and DOWN_LEFT go and the two right corners stay if up
        // and down are open.
        var sides = Sides(tapIndex, startIndex, endIndex, map);
        if (sides.SideLeft)
        {
            Hide(Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.DOWN_LEFT);
        }

        if (sides.SideRight)
        {
            Hide(Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.DOWN_RIGHT);
        }

        if (sides.SideUp)
        {
            Hide(Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.UP_LEFT);
        }

        if (sides.SideDown)
        {
            Hide(Enumerations.eCellDirection.DOWN_RIGHT, Enumerations.eCellDirection.DOWN_LEFT);
        }
    }

    public void Draw(Vector2 cellSize, Vector2Int startIndex, Vector2Int endIndex, Vector2Int tapIndex, CellMap[,] cells, int cellCount)
    {
        var sides = Sides(tapIndex, startIndex, endIndex, cells);
        var (dir, side) = Axes(cells, startIndex, endIndex);
        foreach (var run in GetShortLines(tapIndex, startIndex, endIndex, cells, cellCount))
        {
            if (run.IsCollide)
            {
                // At most one run holds the tapped cell. If that cell is itself disabled no run
                // does, and all of them are drawn plain.
                DrawCrossing(run, cellSize.X, tapIndex, cells, dir, side, sides);
            }
            else
            {
                DrawPlain(run, cellSize.X, cells, dir, side);
            }
        }
    }

    public void Redraw(Vector2 cellSize, Vector2Int startIndex, Vector2Int endIndex, Vector2Int tapIndex, CellMap[,] cells, int cellCount)
    {
        var (dir, side) = Axes(cells, startIndex, endIndex);
        foreach (var run in GetShortLines(tapIndex, startIndex, endIndex, cells, cellCount))
        {
            DrawPlain(run, cellSize.X, cells, dir, side);
        }
    }

    /// <summary>The runs of enabled cells met walking from the first cell to the last; the one holding the tap collides.</summary>
    public static List<ShortLine> GetShortLines(Vector2Int tapIndex, Vector2Int startIndex, Vector2Int endIndex, CellMap[,] cells, int cellCount)
    {
        // With cells 0 to 4, a hole at 2 and the tap at 3, cellCount is 4 and the result is 0-1
        // without the tap and 3-4 with it.
        var runs = new List<ShortLine>();
        if (cellCount < 0)
        {
            return runs;
        }

        var step = GetDirection(startIndex, endIndex);
        Vector2Int? open = null;
        var last = startIndex;
        var collide = false;
        // The bound is inclusive because cellCount is a number of steps: 4 steps visit 5 cells.
        for (var i = 0; i <= cellCount; i++)
        {
            // An index off the map counts as a hole, so it closes the current run instead of
            // throwing.
            var index = startIndex + (step * i);
            var enabled = index.x >= 0 && index.y >= 0 && index.x < cells.GetLength(0) && index.y < cells.GetLength(1)
                && cells[index.x, index.y] is { EnabledCell: true };
            if (enabled)
            {
                open ??= index;
                collide |= index == tapIndex;
                last = index;
                continue;
            }

            if (open is { } begun)
            {
                runs.Add(new ShortLine(begun, last, collide));
                open = null;
                collide = false;
            }
        }

        if (open is { } unfinished)
        {
            // A run still open after the walk is closed at endIndex, not at the last cell visited,
            // so cellCount has to match the distance from startIndex to endIndex.
            runs.Add(new ShortLine(unfinished, endIndex, collide));
        }

        return runs;
    }

    /// <summary>
    /// Counts both ends along the longer axis: (0,3) to (4,3) gives 5, and a cell to itself gives
    /// 1.
    /// </summary>
    public static int GetLength(Vector2Int a, Vector2Int b) => Math.Max(Math.Abs(b.x - a.x), Math.Abs(b.y - a.y)) + 1;

    public static Vector2Int GetDirection(Vector2Int from, Vector2Int to)
    {
        var delta = to - from;
        var length = Math.Max(Math.Abs(delta.x), Math.Abs(delta.y));
        // A straight line gives a step of one cell, such as (-6,0) / 6 = (-1,0). Equal cells give
        // zero, which also avoids dividing by zero.
        return length == 0 ? Vector2Int.zero : new Vector2Int(delta.x / length, delta.y / length);
    }

    public static void ClampToMap(ref Vector2Int index, CellMap[,] map) =>
        index = new Vector2Int(Math.Clamp(index.x, 0, map.GetLength(0) - 1), Math.Clamp(index.y, 0, map.GetLength(1) - 1));

    /// <summary>The sides of the tapped cell, seen along the corridor: left towards the first cell, up to its left hand.</summary>
    public static IntersectionData Sides(Vector2Int tap, Vector2Int start, Vector2Int end, CellMap[,] map)
    {
        var d = GetDirection(start, end);
        // Taking absolute values makes the sides independent of which end comes first: left is the
        // lower x in a row and the higher y in a column. Callers therefore have to pass rows from
        // x = 0 and columns from the highest y, or left won't lie towards the first cell.
        var v = new Vector2Int(Math.Abs(d.x), -Math.Abs(d.y));
        var turned = new Vector2Int(-v.y, v.x);
        bool Closed(Vector2Int index)
        {
            ClampToMap(ref index, map);
            // Clamping pulls an index off the map back to the tapped cell, so the equality test
            // marks that side closed. For a tap at (0,3), left is (-1,3), which clamps to (0,3). A
            // corridor whose start and end are the same cell has a zero step, so all four sides
            // come out closed.
            return index == tap || map[index.x, index.y] is not { EnabledCell: true };
        }

        return new IntersectionData(
            SideUp: Closed(tap - turned),
            SideDown: Closed(tap + turned),
            SideLeft: Closed(tap - v),
            SideRight: Closed(tap + v));
    }

    public SpriteRenderer? GetGraphic(List<SpriteRenderer> pieces, ref int counter)
    {
        if (pieces.Count == 0)
        {
            return null;
        }

        if (counter >= pieces.Count)
        {
            // When the sprites run out, the first is copied under the same parent and kept in the
            // list for later drawings. One copy is enough, as the counter rises by one per call.
            var copy = Node.Instantiate(pieces[0].Node, pieces[0].Node.Parent);
            pieces.Add(copy.GetComponent<SpriteRenderer>()!);
        }

        var piece = pieces[counter];
        piece.Node.SetActive(true);
        counter++;
        return piece;
    }

    public SpriteRenderer? GetLineGraphic() => GetGraphic(_lines, ref _linesIndex);

    public SpriteRenderer? GetCapGraphic() => GetGraphic(_caps, ref _capsIndex);

    public SpriteRenderer? GetCorner(Enumerations.eCellDirection direction, List<SpriteRenderer>? list = null)
    {
        list ??= _corners;
        // The slot numbers fix the order of both corner lists: up-left, up-right, down-right,
        // down-left. Other directions and short lists give null.
        var slot = direction switch
        {
            Enumerations.eCellDirection.UP_LEFT => 0,
            Enumerations.eCellDirection.UP_RIGHT => 1,
            Enumerations.eCellDirection.DOWN_RIGHT => 2,
            Enumerations.eCellDirection.DOWN_LEFT => 3,
            _ => -1,
        };
        return slot >= 0 && slot < list.Count ? list[slot] : null;
    }

    public SpriteRenderer? GetInnerCorner(Enumerations.eCellDirection direction) => GetCorner(direction, _innerCorners);

    private void DrawPlain(ShortLine run, float c, CellMap[,] cells, Vector3 dir, Vector3 side)
    {
        var p = cells[run.StartIndex.x, run.StartIndex.y].Transform.Position;
        var q = cells[run.EndIndex.x, run.EndIndex.y].Transform.Position;
        var m = p + ((q - p) / 2);
        var length = GetLength(run.StartIndex, run.EndIndex);
        // Caps sit outward from the centres of the end cells, so a run of one cell gets its two
        // caps on either side of the same centre.
        var capA = PlaceCap(p - (dir * _capOffset), false);
        PlaceCap(q + (dir * _capOffset), true);
        var capWidth = capA?.DrawSize.X ?? 0f;
        // The first line is placed without a size so that its own height can be read; both side
        // lines then get that height.
        var lineA = PlaceLine(m - (side * _sideOffset), false, null);
        var height = lineA?.DrawSize.Y ?? 0f;
        // The caps cover both ends, so their widths come off the length: three cells of 1 unit
        // with caps 0.2 wide leave a line of 2.6.
        var size = new Vector2((c * length) - (2 * capWidth), height);
        if (lineA != null)
        {
            lineA.Size = size;
        }

        PlaceLine(m + (side * _sideOffset), true, size);
    }

    private void DrawCrossing(ShortLine run, float c, Vector2Int tap, CellMap[,] cells, Vector3 dir, Vector3 side, IntersectionData sides)
    {
        // Read from the first cap in the list rather than a placed one, as a crossing run may
        // place no cap at all.
        var w = _caps.Count > 0 ? _caps[0].DrawSize.X : 0f;
        var p = cells[run.StartIndex.x, run.StartIndex.y].Transform.Position;
        var q = cells[run.EndIndex.x, run.EndIndex.y].Transform.Position;
        var m = p + ((q - p) / 2);
        var length = GetLength(run.StartIndex, run.EndIndex);
        // A closed left side means the run ends at the tapped cell there, so the cap gives way to
        // inner corners. Each of those appears only if the side above or below is closed too,
        // since an open one leads into the crossing corridor.
        if (sides.SideLeft)
        {
            ShowInner(Enumerations.eCellDirection.UP_LEFT, sides.SideUp);
            ShowInner(Enumerations.eCellDirection.DOWN_LEFT, sides.SideDown);
        }
        else
        {
            PlaceCap(p - (dir * _capOffset), false);
        }

        if (sides.SideRight)
        {
            ShowInner(Enumerations.eCellDirection.UP_RIGHT, sides.SideUp);
            ShowInner(Enumerations.eCellDirection.DOWN_RIGHT, sides.SideDown);
        }
        else
        {
            PlaceCap(q + (dir * _capOffset), true);
        }

        // The neighbours of the tapped cell inside the run. When the tap is the run's first or
        // last cell the direction is zero and the neighbour is the tap itself.
        var before = tap - GetDirection(run.StartIndex, tap);
        var after = tap + GetDirection(tap, run.EndIndex);
        ClampToMap(ref before, cells);
        ClampToMap(ref after, cells);
        var b = cells[before.x, before.y].Transform.Position;
        var a = cells[after.x, after.y].Transform.Position;
        var m1 = p + ((b - p) / 2);
        var m2 = a + ((q - a) / 2);
        // Covers the cells before the tap, less the cap at the outer end and the corner at the
        // inner end. For cells 0 to 6 of 1 unit, the tap at 2, w = 0.2 and _cornerOffset = 0.09
        // this is 2 - 0.29 = 1.71, and secondPart is 4 - 0.29 = 3.71.
        var firstPart = (c * (GetLength(run.StartIndex, tap) - 1)) - w - _cornerOffset;
        var secondPart = (c * (GetLength(run.EndIndex, tap) - 1)) - w - _cornerOffset;
        // The side axis points to the corridor's left hand, which is up here, so sign 1 goes with
        // SideUp and -1 with SideDown.
        foreach (var (sign, closed, flip) in new[] { (-1f, sides.SideDown, false), (1f, sides.SideUp, true) })
        {
            var offset = side * (_sideOffset * sign);
            // Nothing crosses on a closed side, so one unbroken line spans the whole run; an open
            // side is drawn as two pieces with a gap at the tapped cell.
            if (closed)
            {
                var full = PlaceLine(m + offset, flip, null);
                if (full != null)
                {
                    full.Size = new Vector2((c * length) - (2 * w), full.DrawSize.Y);
                }

                continue;
            }

            if (!sides.SideLeft)
            {
                // The two ends are trimmed by different amounts, so the centre moves by half the
                // difference. In the example above m1 is 0.5 and the centre 0.555, so the piece
                // runs from -0.3, where the cap ends, to 1.41, just short of the tapped cell's
                // edge at 1.5.
                var piece = PlaceLine(m1 + offset - (dir * ((_cornerOffset - w) / 2)), flip, null);
                if (piece != null)
                {
                    piece.Size = new Vector2(firstPart, piece.DrawSize.Y);
                }
            }

            if (!sides.SideRight)
            {
                var piece = PlaceLine(m2 + offset + (dir * ((_cornerOffset - w) / 2)), flip, null);
                if (piece != null)
                {
                    piece.Size = new Vector2(secondPart, piece.DrawSize.Y);
                }
            }
        }
    }

    private SpriteRenderer? PlaceCap(Vector3 position, bool flipped)
    {
        var cap = GetCapGraphic();
        if (cap != null)
        {
            cap.Node.Transform.Position = position;
            cap.FlipX = flipped;
        }

        return cap;
    }

    private SpriteRenderer? PlaceLine(Vector3 position, bool flipped, Vector2? size)
    {
        var line = GetLineGraphic();
        if (line == null)
        {
            return null;
        }

        // Drops the size given in an earlier drawing, before callers read DrawSize to learn the
        // line's height.
        line.Size = null;
        line.Node.Transform.Position = position;
        line.FlipY = flipped;
        if (size is { } given)
        {
            line.Size = given;
        }

        return line;
    }

    private void ShowInner(Enumerations.eCellDirection corner, bool show)
    {
        if (show)
        {
            GetInnerCorner(corner)?.Node.SetActive(true);
        }
    }

    private void Hide(params Enumerations.eCellDirection[] corners)
    {
        foreach (var corner in corners)
        {
            GetCorner(corner)?.Node.SetActive(false);
        }
    }

    // Along the corridor from its first cell to its last, and a quarter turn to the left of that.
    private static (Vector3 Dir, Vector3 Side) Axes(CellMap[,] cells, Vector2Int start, Vector2Int end)
    {
        var delta = cells[end.x, end.y].Transform.Position - cells[start.x, start.y].Transform.Position;
        delta.Z = 0;
        // Cells at the same position, as when the corridor is one cell long, would make Normalize
        // divide by zero, so the x axis stands in.
        var dir = delta == Vector3.Zero ? Vector3.UnitX : Vector3.Normalize(delta);
        return (dir, new Vector3(-dir.Y, dir.X, 0));
    }

    private static CellMap[,]? Field()
    {
        var map = LevelProgressDirector.Instance?.PlayingMap;
        // Takes the active camera's cells if the map has any for it, otherwise the whole map. The
        // indices passed to Initialize must be relative to that same array.
        return map == null ? null : map.GetCellForCamera(LevelProgressDirector.Instance!.ActiveCameraID) ?? map.Cells;
    }
}
