/*
 * Finds the cells around a cell and collects runs of them. BuildDirectionsCache stores one
 * neighbour per direction from the board array, and the direction lookups read that cache, so it
 * must be filled first and rebuilt when the array changes. Lookups by offset or by a list of
 * directions ask _owner instead and give null without one. The walks that collect cells stop at a
 * cell they have already met, so a ring can't keep them going.
 */
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Neighbour lookups of a cell.</summary>
public sealed partial class CellMap
{
    public void BuildDirectionsCache(CellMap[,] square, Structures.Size size)
    {
        foreach (var direction in AllDirections)
        {
            _directionsCache[Slot(direction)] = PlayingMap.GetCell(square, Coords, direction, size);
        }
    }

    public CellMap? GetNeighbourCell(Enumerations.eCellDirection direction)
    {
        // NONE means the cell itself, not a missing neighbour, so callers that need a different
        // cell have to compare the result with this one.
        if (direction == Enumerations.eCellDirection.NONE)
        {
            return this;
        }

        // Accepts a single set bit up to DOWN_RIGHT. A combined value such as 6 leaves 6 & 5 = 4,
        // so it gives null instead of reading the slot of its highest bit.
        var bits = (uint)direction;
        return bits != 0 && (bits & (bits - 1)) == 0 && bits <= (uint)Enumerations.eCellDirection.DOWN_RIGHT ? _directionsCache[Slot(direction)] : null;
    }

    /// <summary>
    /// The position of the direction's bit is its slot: a value of 8 goes to slot 3. Log2 rounds
    /// down, so combined values have to be kept out beforehand.
    /// </summary>
    private static int Slot(Enumerations.eCellDirection direction) => System.Numerics.BitOperations.Log2((uint)direction);

    public CellMap? GetNeighbourCell(Vector2Int offset) => _owner?.GetCell(Coords, offset);

    /// <summary>
    /// The enabled cells below-left, below and below-right, in that order; a portal entrance can name its exit as the
    /// cell below. The direction is not read: the slots are always the downward three.
    /// </summary>
    public CellMap?[] GetNeighbourCells(bool affixPortal, Enumerations.eCellDirection direction)
    {
        // The exit goes through the same enabled test as a plain neighbour. A cell that fails it
        // leaves null in its place, so the three positions keep their meaning.
        var below = affixPortal && _cellPortal is { Entrance: true } ? _cellPortal.ExitCell : GetNeighbourCell(Enumerations.eCellDirection.DOWN);
        return [EnabledOrNone(GetNeighbourCell(Enumerations.eCellDirection.DOWN_LEFT)), EnabledOrNone(below), EnabledOrNone(GetNeighbourCell(Enumerations.eCellDirection.DOWN_RIGHT))];
    }

    public CellMap?[] GetNeighbourCells(Enumerations.eCellDirection direction) => GetNeighbourCells(false, direction);

    private static CellMap? EnabledOrNone(CellMap? cell) => cell is { EnabledCell: true } ? cell : null;

    public CellMap? GetNeighbourCellInView(Enumerations.eCellDirection direction)
    {
        var cell = GetNeighbourCell(direction);
        return cell is { InView: true } ? cell : null;
    }

    public CellMap? GetNeighbourCellInView(Vector2Int offset)
    {
        var cell = GetNeighbourCell(offset);
        return cell is { InView: true } ? cell : null;
    }

    public CellMap? GetCellComplex(IReadOnlyList<Enumerations.eCellDirection> directions) => _owner?.GetCell(Coords, directions);

    /// <summary>The cells met by following each cell's main fall direction from the given cell.</summary>
    public List<CellMap> GetNeighbourCellsChain(CellMap initCell)
    {
        var chain = new List<CellMap>();
        var cell = initCell;
        // A cell whose main direction is NONE leads to itself, so the Contains test ends the chain
        // there just as it does in a ring. Portals aren't followed.
        while (cell != null && cell.EnabledCell && !chain.Contains(cell))
        {
            chain.Add(cell);
            cell = cell.GetNeighbourCell(cell.SubGravityDirection.Main);
        }

        return chain;
    }

    /// <summary>
    /// Drops missing neighbours only: neither InView nor EnabledCell is read, and NONE adds this
    /// cell.
    /// </summary>
    public List<CellMap> GetNeighbourCellsInView(IEnumerable<Enumerations.eCellDirection> directions) =>
        directions.Select(GetNeighbourCell).Where(c => c != null).Select(c => c!).ToList();

    /// <summary>
    /// Starts with this cell and goes on until a neighbour is missing, disabled cells included.
    /// With NONE the first step returns this cell again, so the list holds it alone.
    /// </summary>
    public List<CellMap> GetNeighbourCellsInViewRecursively(Enumerations.eCellDirection direction)
    {
        var cells = new List<CellMap>();
        var cell = this;
        while (cell != null && !cells.Contains(cell))
        {
            cells.Add(cell);
            cell = cell.GetNeighbourCell(direction);
        }

        return cells;
    }

    /// <summary>
    /// Looks at the diagonals on the side pieces come from: for a DOWN fall that is UP_RIGHT, then
    /// UP_LEFT. The first must be enabled to be chosen; the second is returned as found, so it can
    /// be disabled or null.
    /// </summary>
    public CellMap? TryGetDiagonalNeighbour()
    {
        var (first, second) = BackwardDirrection switch
        {
            Enumerations.eCellDirection.LEFT => (Enumerations.eCellDirection.UP_LEFT, Enumerations.eCellDirection.DOWN_LEFT),
            Enumerations.eCellDirection.RIGHT or Enumerations.eCellDirection.UP => (Enumerations.eCellDirection.UP_RIGHT, Enumerations.eCellDirection.UP_LEFT),
            Enumerations.eCellDirection.DOWN => (Enumerations.eCellDirection.DOWN_LEFT, Enumerations.eCellDirection.DOWN_RIGHT),
            _ => (Enumerations.eCellDirection.NONE, Enumerations.eCellDirection.NONE),
        };
        if (first == Enumerations.eCellDirection.NONE)
        {
            return null;
        }

        var cell = GetNeighbourCell(first);
        return cell is { EnabledCell: true } ? cell : GetNeighbourCell(second);
    }

    public CellMap[,]? GetOwnerCells() => _owner?.Cells;

    public CellMap? GetRandomCell() => _owner?.GetRandomCell();

    /// <summary>
    /// Answers in the order of the given directions, looking at this cell's own walls and not at
    /// the neighbours'.
    /// </summary>
    public bool[] HasWallsFor(IReadOnlyList<Enumerations.eCellDirection> directions) =>
        directions.Select(d => CellWalls.Any(w => w.Side == d)).ToArray();

    // The hint search asks this of every swap it tries: a plain walk, no closure.
    public bool HasWallOn(Enumerations.eCellDirection side)
    {
        foreach (var wall in CellWalls)
        {
            if (wall.Side == side)
            {
                return true;
            }
        }

        return false;
    }
}
