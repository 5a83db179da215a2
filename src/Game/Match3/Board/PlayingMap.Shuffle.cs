/*
 * Re-rolls tiles in place, either in one camera's area during play or over the whole board at
 * level start, there only if a ready match exists. Both coroutines put the cells on hold, give
 * them tiles unlike their neighbours', and let SearchForMove place further tiles until a move
 * exists and break ready matches. That search runs without yielding; StartShuffleAnimation then
 * shows the result, releases the hold and raises the finish event. Picks come from
 * RandomForGameLogic, so for a given seed the number and order of draws decide the outcome.
 */
using System.Collections;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Re-rolling tiles in place so that the board holds no ready match and offers a move.</summary>
public sealed partial class PlayingMap
{
    /// <summary>
    /// Past this count the search ends at the next successful placement; past twice this count it
    /// ends even without one.
    /// </summary>
    private const int PlacementAttempts = 1000;
    private const int RerollAttempts = 100;
    private const float ShuffleInTime = 1f;
    private const int InPlayGeneratorId = 1;

    /// <summary>
    /// Holds just the closing animation; the waiting and the search run inside the calling
    /// coroutine.
    /// </summary>
    private Routine? _shuffleCoroutine;

    /// <summary>The in-play shuffle of one view area, once the board is idle.</summary>
    public IEnumerator Shuffle(int cameraId, bool withAnimation)
    {
        // Polls once a frame. After this loop nothing yields, so hold, re-roll and search all
        // happen before the board can move again.
        while (IsHasActionsOnMap())
        {
            yield return null;
        }

        ShuffleStartEvent();
        _lastCameraId = cameraId;
        var worker = new MapWorker(true, false);
        // With no such generator the palette is empty: each cell then keeps its tile, no placement
        // succeeds, and the search ends once the candidates run out.
        var palette = Level.GetRandomGeneratorByID(InPlayGeneratorId)?.GetActiveEntities().ToList() ?? [];
        var area = GetCellForCamera(cameraId) ?? _square;
        var (columns, rows) = (area.GetLength(0), area.GetLength(1));
        SetHoldShuffledCells(area, rows, columns, true);
        var candidates = new List<CellMap>();
        foreach (var cell in Enumerate(area))
        {
            if (!IsCanCellShuffled(cell))
            {
                continue;
            }

            candidates.Add(cell);
            // Tiles are replaced during the walk, so a cell is compared with new tiles in
            // neighbours already visited and old tiles in those still to come.
            if (GetEntityDependOnNeighbours(cell, palette) is { } tile)
            {
                cell.FakeReplaceActiveTile(tile);
            }
        }

        // SearchForMove removes cells from candidates, so the full list is kept separately for
        // match breaking and the animation.
        var shuffled = new List<CellMap>(candidates);
        SearchForMove(area, candidates, shuffled, worker, _ => palette, refill: false, firstAttempt: 1);
        _shuffleCoroutine = StartRoutine(StartShuffleAnimation(shuffled, area, rows, columns, withAnimation));
    }

    /// <summary>The start-of-level fix-up of the whole board, each cell drawing from its own random table.</summary>
    public IEnumerator ShuffleAllMap(Level level, bool withAnimation)
    {
        yield return Wait.EndOfFrame;
        var (rows, columns) = (level.Size.Rows, level.Size.Columns);
        SetHoldShuffledCells(_square, rows, columns, true);
        // Without a ready match no tile changes, but the animation routine still runs with an
        // empty list, so listeners get the finish event here too.
        if (!CheckMapToMatches())
        {
            SetHoldShuffledCells(_square, rows, columns, false);
            PossibleMatchReview(true, false);
            _shuffleCoroutine = StartRoutine(StartShuffleAnimation([], _square, rows, columns, withAnimation));
            yield break;
        }

        var candidates = new List<CellMap>();
        foreach (var cell in Enumerate(_square))
        {
            // Level squares are stored row by row: with 9 columns, the cell at x 2, y 3 has
            // position 3 * 9 + 2 = 29.
            var position = (cell.Coords.y * columns) + cell.Coords.x;
            if (!IsCanCellShuffledOnMapStart(level, position, cell))
            {
                continue;
            }

            var choice = GetEntityDependOnNeighbours(cell, PaletteOf(cell));
            // The choice can fall back to the cell's own tile, or to null; unless it is of type
            // Tile, the cell is neither changed nor offered to the search.
            if (choice?.Type == Enumerations.EntityType.Tile)
            {
                cell.FakeReplaceActiveTile(choice);
                candidates.Add(cell);
            }
        }

        var shuffled = new List<CellMap>(candidates);
        SearchForMove(_square, candidates, shuffled, new MapWorker(false, true), PaletteOf, refill: true, firstAttempt: 0);
        _shuffleCoroutine = StartRoutine(StartShuffleAnimation(shuffled, _square, rows, columns, withAnimation));
    }

    public static bool IsCanCellShuffled(CellMap cell)
    {
        var entity = cell.GetActiveEntity(false);
        return cell.EnabledCell && cell.InView && entity != null && entity.Type == Enumerations.EntityType.Tile
            && entity.Mechanic != MechanicType.Butterfly;
    }

    /// <summary>
    /// Unlike the in-play test this one ignores InView, and position must be the row-by-row index
    /// of the same cell.
    /// </summary>
    public static bool IsCanCellShuffledOnMapStart(Level levelAsset, int position, CellMap cell) =>
        cell.EnabledCell && cell.GetActiveEntity(false) != null && levelAsset.Squares[position].RandomGeneratorID > 0;

    /// <summary>
    /// Null cells are skipped. The conditions are tested afresh on each call, so a release reaches
    /// a held cell only if it is still in view and still has a tile.
    /// </summary>
    public static void SetHoldShuffledCells(CellMap[,] map, int rows, int columns, bool isHold)
    {
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var cell = map[c, r];
                if (cell is { EnabledCell: true, InView: true } && cell.GetActiveTile() != null)
                {
                    cell.SetHold(isHold);
                }
            }
        }
    }

    /// <summary>
    /// Draws from the palette after striking out the neighbours' tiles. With red, blue and green in
    /// the palette and neighbours red, red and blue, only green is left. If nothing is left, the
    /// cell's present tile comes back, which may be null.
    /// </summary>
    public static Entity? GetEntityDependOnNeighbours(CellMap mainCell, List<Entity> entityPallette)
    {
        var candidates = new List<Entity>(entityPallette);
        foreach (var direction in CellMap.StraightDirections)
        {
            var tile = mainCell.GetNeighbourCell(direction)?.GetActiveTile();
            if (tile == null)
            {
                continue;
            }

            // A butterfly is compared by TileType, so it rules out the ordinary palette entry of
            // its kind; other tiles are struck out as the entity itself.
            if (tile.Mechanic == MechanicType.Butterfly)
            {
                var same = candidates.FirstOrDefault(c => c.TileType == tile.TileType);
                if (same != null)
                {
                    candidates.Remove(same);
                }
            }
            else
            {
                candidates.Remove(tile);
            }
        }

        return candidates.Count == 0 ? mainCell.GetActiveTile() : candidates[RandomForGameLogic.Range(0, candidates.Count)];
    }

    /// <summary>
    /// Tries the palette's other tiles in random order, each at most once per entry, and places the
    /// first that equals exactly one neighbour while at least two neighbours can move. Returns
    /// false, leaving the cell unchanged, when none fits.
    /// </summary>
    public static bool IsPlaceCellDependingOnNeighbours(CellMap mainCell, List<Entity> entityPallette)
    {
        var candidates = new List<Entity>(entityPallette);
        candidates.Remove(mainCell.GetActiveTile()!);
        Entity? pick = null;
        while (true)
        {
            if (pick != null)
            {
                candidates.Remove(pick);
            }

            if (candidates.Count == 0)
            {
                return false;
            }

            pick = candidates[RandomForGameLogic.Range(0, candidates.Count)];
            var movable = 0;
            var same = 0;
            foreach (var direction in CellMap.StraightDirections)
            {
                var entity = mainCell.GetNeighbourCell(direction)?.GetActiveEntity(false);
                if (entity is { AffixStaysInCell: false, AffixBlocksMovement: false })
                {
                    movable++;
                }

                if (entity?.Type == Enumerations.EntityType.Tile && entity == pick)
                {
                    same++;
                }
            }

            // One equal neighbour makes a pair that a third tile can complete; two could already
            // be a match. With three movable neighbours, one red and two blue, red is placed and
            // blue refused. The movable count does not depend on the pick.
            if (movable > 1 && same == 1)
            {
                mainCell.FakeReplaceActiveTile(pick);
                return true;
            }
        }
    }

    public bool CheckMapToMatches()
    {
        var worker = new MapWorker(false, true);
        return AllCells().Any(c => worker.MatchReview(c, true, true));
    }

    private List<Entity> PaletteOf(CellMap cell) =>
        Level.GetRandomGeneratorByID(cell.GeneratorID)?.GetActiveEntities().ToList() ?? [];

    /// <summary>Places candidates until a move exists and no re-rolled cell stands in a match; every loop is bounded, and giving up still ends like a normal shuffle.</summary>
    /// <remarks>The in-play search counts its attempts from 1, the start-of-level one from 0.</remarks>
    private void SearchForMove(CellMap[,] area, List<CellMap> candidates, List<CellMap> shuffled, MapWorker worker, Func<CellMap, List<Entity>> paletteOf, bool refill, int firstAttempt)
    {
        var field = area;
        var attempts = firstAttempt;
        var refilled = false;
        CellMap? main = null;
        while (attempts <= PlacementAttempts)
        {
            while (MatchHelper.GetMove(field) == null)
            {
                // The last cell tried did not produce a move, so it leaves the list and is not
                // drawn again before a refill.
                if (main != null)
                {
                    candidates.Remove(main);
                }

                if (candidates.Count == 0)
                {
                    // In play each candidate gets one try per search; at level start the list is
                    // filled again, and the attempt limits end the search.
                    if (!refill || shuffled.Count == 0)
                    {
                        return;
                    }

                    candidates.AddRange(shuffled);
                    refilled = true;
                }

                main = candidates[RandomForGameLogic.Range(0, candidates.Count)];
                var placed = IsPlaceCellDependingOnNeighbours(main, paletteOf(main));
                attempts++;
                // Starting from 1, the thousandth try brings the count to 1001, and the search
                // ends there if that try placed a tile.
                if (attempts > PlacementAttempts && placed)
                {
                    return;
                }

                if (attempts > PlacementAttempts * 2)
                {
                    return;
                }
            }

            // After a refill the first move found is accepted as it stands, without a
            // match-breaking pass.
            if (refilled)
            {
                return;
            }

            // Re-rolling can destroy the move just found, so it is looked for again, now over the
            // whole board. Later rounds keep that wider field, though candidates still come from
            // the original list.
            BreakReadyMatches(shuffled, worker, paletteOf);
            field = _square;
            if (MatchHelper.GetMove(field) != null)
            {
                return;
            }

            attempts++;
        }
    }

    private static void BreakReadyMatches(List<CellMap> shuffled, MapWorker worker, Func<CellMap, List<Entity>> paletteOf)
    {
        foreach (var cell in shuffled)
        {
            var palette = paletteOf(cell);
            // A palette of one entry is skipped because a re-roll could not change the tile. A
            // roll may repeat the current tile and still counts towards the limit.
            for (var i = 0; i < RerollAttempts && palette.Count > 1 && worker.MatchReview(cell, false, false); i++)
            {
                cell.FakeReplaceActiveTile(palette[RandomForGameLogic.Range(0, palette.Count)]);
            }
        }
    }

    private IEnumerator StartShuffleAnimation(List<CellMap> cellForShuffle, CellMap[,] map, int rows, int columns, bool withAnimation)
    {
        foreach (var cell in cellForShuffle)
        {
            cell.StartShuffleIn(withAnimation);
        }

        // The wait applies even without animation. The hold is released before the move review,
        // and the finish event comes last.
        yield return Wait.Seconds(ShuffleInTime);
        SetHoldShuffledCells(map, rows, columns, false);
        PossibleMatchReview(true, false);
        ShuffleFinishedEvent();
    }

    private static IEnumerable<CellMap> Enumerate(CellMap[,] grid)
    {
        for (var r = 0; r < grid.GetLength(1); r++)
        {
            for (var c = 0; c < grid.GetLength(0); c++)
            {
                if (grid[c, r] != null)
                {
                    yield return grid[c, r];
                }
            }
        }
    }
}
