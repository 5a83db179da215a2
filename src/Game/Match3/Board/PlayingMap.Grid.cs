/*
 * Turns directions and offsets into cells of _square, tests diagonals for walls, and keeps one
 * grid of cells per view area. Grid rows grow downwards, so UP is y - 1; GetDeltaByDirection flips
 * y for the rotation in GetGravitySide, which IsDirectionBlockedByWalls builds on.
 * CameraInitCamera needs the board's cells in place and fills _areas and _cameraCallMaps in the
 * same order; until it runs, GetCellForCamera finds nothing and CameraEnable and CameraDisable
 * change nothing.
 */
using System.Numerics;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Grid arithmetic and the view areas of the board.</summary>
public sealed partial class PlayingMap
{
    private ViewArea[] _areas = [];
    private readonly List<CellMap[,]> _cameraCallMaps = [];

    public ViewArea[] Areas => _areas;

    /// <summary>
    /// No range check: a column or row off the board throws, where the nullable overloads give
    /// null.
    /// </summary>
    public CellMap GetCell(int col, int row) => _square[col, row];

    public static CellMap? GetCell(CellMap[,] square, Vector2Int cellPosition, Vector2Int coordsBias, Structures.Size size)
    {
        var p = cellPosition + coordsBias;
        if (p.x < 0 || p.y < 0 || p.x >= size.Columns || p.y >= size.Rows)
        {
            return null;
        }

        return square[p.x, p.y];
    }

    public static CellMap? GetCell(CellMap[,] square, Vector2Int cellPosition, Enumerations.eCellDirection direction, Structures.Size size) =>
        GetCell(square, cellPosition, GetBias(direction), size);

    public CellMap? GetCell(Vector2Int cellPosition, Vector2Int coordsBias) => GetCell(_square, cellPosition, coordsBias, _sizeSquare);

    public CellMap? GetCell(Vector2Int cellPosition, Enumerations.eCellDirection direction) => GetCell(_square, cellPosition, direction, _sizeSquare);

    /// <summary>
    /// Only the summed offset is range-checked, so the path may leave the board on its way: DOWN
    /// then LEFT adds up to (-1, 1).
    /// </summary>
    public CellMap? GetCell(Vector2Int cellPosition, IReadOnlyList<Enumerations.eCellDirection> directions)
    {
        var bias = Vector2Int.zero;
        foreach (var direction in directions)
        {
            bias += GetBias(direction);
        }

        return GetCell(cellPosition, bias);
    }

    public static Vector2Int GetBias(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector2Int(-1, 0),
        Enumerations.eCellDirection.RIGHT => new Vector2Int(1, 0),
        Enumerations.eCellDirection.UP => new Vector2Int(0, -1),
        Enumerations.eCellDirection.DOWN => new Vector2Int(0, 1),
        Enumerations.eCellDirection.UP_LEFT => new Vector2Int(-1, -1),
        Enumerations.eCellDirection.UP_RIGHT => new Vector2Int(1, -1),
        Enumerations.eCellDirection.DOWN_LEFT => new Vector2Int(-1, 1),
        Enumerations.eCellDirection.DOWN_RIGHT => new Vector2Int(1, 1),
        _ => Vector2Int.zero,
    };

    /// <summary>
    /// The same step with y pointing up: DOWN is (0, 1) in the grid but (0, -1) here, so the result
    /// must not be added to cell coordinates.
    /// </summary>
    public static Vector2Int GetDeltaByDirection(Enumerations.eCellDirection direction)
    {
        var bias = GetBias(direction);
        return new Vector2Int(bias.x, -bias.y);
    }

    /// <summary>
    /// Expects a grid offset, with y pointing down. Only the signs count, so (3, -2) gives
    /// UP_RIGHT; the last arm is left with (0, 1) alone.
    /// </summary>
    public static Enumerations.eCellDirection GetDirectionByDelta(Vector2Int delta) => (Math.Sign(delta.x), Math.Sign(delta.y)) switch
    {
        (0, 0) => Enumerations.eCellDirection.NONE,
        (1, 1) => Enumerations.eCellDirection.DOWN_RIGHT,
        (-1, -1) => Enumerations.eCellDirection.UP_LEFT,
        (1, -1) => Enumerations.eCellDirection.UP_RIGHT,
        (-1, 1) => Enumerations.eCellDirection.DOWN_LEFT,
        (1, 0) => Enumerations.eCellDirection.RIGHT,
        (-1, 0) => Enumerations.eCellDirection.LEFT,
        (0, -1) => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.DOWN,
    };

    /// <summary>Turns a side offset read for downward gravity into the offset for the given gravity.</summary>
    public static Vector2Int GetGravitySide(Enumerations.eCellDirection gravity, Vector2Int side)
    {
        // Gravity's vector is turned by the angle between straight down and the side. With gravity
        // DOWN and side (-1, 1), cos is -0.707 and theta 135 degrees, negated because x is below
        // 0; the turned vector (-0.707, 0.707) rounds back to (-1, 1). The side must not be (0,
        // 0), as its length is a divisor.
        var g = GetDeltaByDirection(gravity);
        var down = new Vector2(0, -1);
        var s = new Vector2(side.x, side.y);
        var cos = Vector2.Dot(down, s) / (down.Length() * s.Length());
        // The clamp keeps a rounding error just past 1 from making Acos return NaN. The two
        // factors cancel out, so theta stays in radians.
        var theta = MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 57.29578f * 0.017453292f;
        if (side.x < 0)
        {
            theta = -theta;
        }

        var x = (MathF.Cos(theta) * g.x) - (MathF.Sin(theta) * g.y);
        var y = (MathF.Sin(theta) * g.x) + (MathF.Cos(theta) * g.y);
        return new Vector2Int((int)MathF.Round(x), (int)MathF.Round(y));
    }

    /// <summary>
    /// Whether walls close the diagonal from a cell to its lower neighbour on one side (the left for LEFT, the right
    /// otherwise), in the cell's own gravity: either a corner of walls round that neighbour, or one wall running past both.
    /// </summary>
    public bool IsDirectionBlockedByWalls(CellMap? sender, Enumerations.eCellDirection direction)
    {
        if (sender == null)
        {
            return false;
        }

        var side = direction == Enumerations.eCellDirection.LEFT ? new Vector2Int(-1, 1) : new Vector2Int(1, 1);
        var gravity = sender.StartGravityDirection;
        // A diagonal that leads off the board counts as not blocked.
        if (GetCell(sender.Coords, GetGravitySide(gravity, side)) is not { } neighbour)
        {
            return false;
        }

        // With gravity DOWN and LEFT asked for, the neighbour lies at (-1, 1) and d is (1, -1):
        // across is RIGHT and along is UP, the neighbour's two edges that meet at the sender's
        // corner.
        var d = sender.Coords - neighbour.Coords;
        var across = GetDirectionByDelta(new Vector2Int(d.x, 0));
        var along = GetDirectionByDelta(new Vector2Int(0, d.y));
        if (neighbour.HasWallOn(across) && neighbour.HasWallOn(along))
        {
            return true;
        }

        // In the same case opposite is LEFT: the sender's left wall and the neighbour's right wall
        // lie on one vertical line.
        var towards = new Vector2Int(across == Enumerations.eCellDirection.RIGHT ? -1 : 1, 0);
        var opposite = GetDirectionByDelta(GetGravitySide(gravity, towards));
        return sender.HasWallOn(opposite) && neighbour.HasWallOn(across);
    }

    public bool AreCoordinatesInArrayRange(int x, int y) => x >= 0 && x < _sizeSquare.Columns && y >= 0 && y < _sizeSquare.Rows;

    public CellMap GetRandomCell()
    {
        // Range must leave out its upper bound, since Columns and Rows are one past the last
        // index.
        var x = RandomForGameLogic.Range(0, _sizeSquare.Columns);
        var y = RandomForGameLogic.Range(0, _sizeSquare.Rows);
        return _square[x, y];
    }

    /// <summary>
    /// Counts cells, not entities: a cell with two Budget mechanics adds one.
    /// </summary>
    public int BudgetTileAmount => AllCells().Count(c => c.InView && c.GetAllMechanicsList().Any(m => m.Entity?.Kind == EntityKind.Budget));

    public void CameraInitCamera(ViewArea[] areas)
    {
        // Set before the loop, because CameraGetCell looks each id up in _areas.
        _areas = areas;
        _cameraCallMaps.Clear();
        foreach (var area in areas)
        {
            _cameraCallMaps.Add(CameraGetCell(area.ID));
        }
    }

    /// <summary>
    /// Holds references taken at call time, so a cell later replaced in _square is not picked up.
    /// For an area at (3, 2), board cell (5, 4) lands at [2, 2]. An unknown id throws.
    /// </summary>
    public CellMap[,] CameraGetCell(int id)
    {
        var area = _areas.First(a => a.ID == id);
        var grid = new CellMap[area.RectSize.Columns, area.RectSize.Rows];
        for (var r = area.RectPosition.y; r < area.RectPosition.y + area.RectSize.Rows; r++)
        {
            for (var c = area.RectPosition.x; c < area.RectPosition.x + area.RectSize.Columns; c++)
            {
                grid[c - area.RectPosition.x, r - area.RectPosition.y] = _square[c, r];
            }
        }

        return grid;
    }

    public CellMap[,]? GetCellForCamera(int id)
    {
        CellMap[,]? found = null;
        for (var i = 0; i < _areas.Length; i++)
        {
            if (_areas[i].ID == id)
            {
                found = _cameraCallMaps[i];
            }
        }

        return found;
    }

    public void CameraEnable(int id) => ViewCellMaps(GetCellForCamera(id), true);

    public void CameraDisable(int id) => ViewCellMaps(GetCellForCamera(id), false);

    public static void ViewCellMaps(CellMap[,]? cells, bool enable)
    {
        if (cells == null)
        {
            return;
        }

        for (var r = 0; r < cells.GetLength(1); r++)
        {
            for (var c = 0; c < cells.GetLength(0); c++)
            {
                cells[c, r].View(enable);
            }
        }
    }

    /// <summary>The centre of the 11 x 9 window whose top-left cell is the area's corner; NaN past the last id.</summary>
    public Vector3 GetCameraPosition(int id)
    {
        // Asked every frame by the hoop net's marker: loops, not queries, so that a resting board allocates nothing.
        var last = int.MinValue;
        ViewArea? area = null;
        foreach (var a in _areas)
        {
            last = Math.Max(last, a.ID);
            area ??= a.ID == id ? a : null;
        }

        // Only ids above the highest get NaN; a missing id below it throws.
        if (_areas.Length == 0 || id > last)
        {
            return new Vector3(float.NaN, float.NaN, float.NaN);
        }

        var o = (area ?? throw new InvalidOperationException($"No view area {id}")).RectPosition;
        // Ten columns and eight rows separate the window's outer cells, so with cells 1 unit apart
        // the centre is (5, -4) from the corner. Those cells must exist on the board, whatever the
        // area's RectSize.
        var c0 = _square[o.x, o.y].Transform.Position;
        var c1 = _square[o.x + 10, o.y].Transform.Position;
        var c2 = _square[o.x, o.y + 8].Transform.Position;
        var width = Vector3.Distance(c0, c1);
        var height = Vector3.Distance(c0, c2);
        return c0 + new Vector3(width / 2, -height / 2, 0);
    }

    public void CameraMatchReview(int id)
    {
        var worker = new MapWorker();
        foreach (var cell in AllCells())
        {
            if (worker.MatchReview(cell, false, false))
            {
                MatchReview(cell, worker, false);
            }
        }
    }

    /// <summary>
    /// Does nothing while _mapMaster is null.
    /// </summary>
    public void MatchReview(CellMap cell, MapWorker worker, bool block) => _mapMaster?.GetAllMatchContainers(cell, worker, block);
}
