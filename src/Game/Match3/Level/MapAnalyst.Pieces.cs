using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Cells for the pieces that do not fly to goals: magic balls, start bonuses, and the eggs' ways out.</summary>
public sealed partial class MapAnalyst
{
    /// <summary>
    /// The palette tile that stands on the most cells of the board (the earlier one on a tie, the first when none lies
    /// there), leaving out the given ones. An empty or broken palette is rebuilt once from the level's spawners.
    /// </summary>
    public Entity? GetEntityWithHighestCount(List<Entity>? excludeEntity)
    {
        var level = m_currentLevel ?? LevelProgressDirector.Instance?.FlowLevel;
        if (level == null)
        {
            return null;
        }

        if (level.EditorPalette.Count == 0 || level.EditorPalette.Any(e => e == null))
        {
            level.EditorPalette = [.. level.SpawnGenerators.SelectMany(g => g.Entities).Select(e => e.Entity)
                .Where(e => e != null && e.Type != Enumerations.EntityType.Mechanic).Distinct()];
        }

        var board = BoardCells();
        Entity? best = null;
        var bestCount = -1;
        foreach (var candidate in level.EditorPalette.OfType<Entity>().Where(e => e.Type == Enumerations.EntityType.Tile && excludeEntity?.Contains(e) != true))
        {
            var count = board.Count(c => HasActive(c) && c.GetActiveTile() == candidate);
            if (count > bestCount)
            {
                (best, bestCount) = (candidate, count);
            }
        }

        return best;
    }

    /// <summary>The area's cells, hot ones aside, whose tile is the given one or of its colour; none for no pattern.</summary>
    public List<CellMap> GetConditionalCellsForMagicBall(Entity? tilePattern)
    {
        if (tilePattern == null)
        {
            return [];
        }

        return [.. FindNonEmptyCellsInActiveViewArea(false).Where(c =>
            HasActive(c) && !c.DestroyProcess && c.GetActiveTile() is { } tile
            && (tile == tilePattern || (tile.TileType != Enumerations.TileType.None && tile.TileType == tilePattern.TileType)))];
    }

    /// <summary>
    /// A random plain tile of the active area for a start bonus to replace, none when no tile is free. The cell turns hot,
    /// so the next bonus of the same batch never lands on it while the first is still being placed.
    /// </summary>
    public CellMap? GetCellToAddBonus()
    {
        var tutorialDone = TutorialManager.IsComplete;
        var cells = WithoutHot(CachedAreaCells() ?? [.. FindNonEmptyCellsInActiveViewArea(true)]);
        cells.RemoveAll(c => c.GetActiveEntity(false)?.Type != Enumerations.EntityType.Tile
            || (!tutorialDone && TutorialManager.Instance?.IsCellMasked(c) == true));
        var target = GetRandomFromList(cells);
        EnqueueHotCell(target);
        return target;
    }

    /// <summary>Two random plain tiles of the active area (fewer when fewer are free), both turned hot.</summary>
    public List<CellMap> GetBonusCellsForBombsOrRockets()
    {
        var cells = WithoutHot(CachedAreaCells() ?? [.. FindNonEmptyCellsInActiveViewArea(true)]);
        cells.RemoveAll(c => c.GetActiveEntity(false)?.Type != Enumerations.EntityType.Tile);
        while (cells.Count > 2)
        {
            cells.RemoveAt(RandomForGameLogic.Range(0, cells.Count));
        }

        cells.ForEach(EnqueueHotCell);
        return cells;
    }

    /// <summary>
    /// Measures an egg's way out: its own cell while something still lies on the egg, then the cells down the falls from
    /// there. The first way measured fixes the egg's starting length.
    /// </summary>
    public void SetDeliverySpecificProgressValueWithCellPoints(ref DeliveryController.DeliveryDataContainer delivery)
    {
        var path = new List<CellMap>();
        if (delivery.CellMap is { } start)
        {
            if (start.GetActiveEntity(false) != Delivery)
            {
                path.Add(start);
            }

            if (start.GetNeighbourCell(start.SubGravityDirection.Main) is { } next)
            {
                path.AddRange(start.GetNeighbourCellsChain(next));
            }
        }

        if (path.Count == 0)
        {
            delivery.SetMapping([], []);
            delivery.Progress = 0;
            return;
        }

        delivery.SetMapping(path, [.. path.Select(c => c.Transform.Position)]);
        if (delivery.StartingPathValue == DeliveryController.NotMeasured)
        {
            delivery.StartingPathValue = path.Count;
            delivery.Progress = 0;
        }

        delivery.CurrentPathValue = path.Count;
    }

    /// <summary>The highest or lowest egg on the board by row, board order breaking ties; false with (0, 0) for no egg.</summary>
    public bool GetDeliverySpecificCellMapRowIndex(RowState state, out DeliveryFoundInfo foundInfo)
    {
        var eggs = FindTargetEntitiesOnWholeMap(Delivery, true, false);
        if (eggs.Count == 0)
        {
            foundInfo = new DeliveryFoundInfo(0, 0);
            return false;
        }

        var ordered = eggs.OrderBy(c => c.Coords.y).ToList();
        var egg = state == RowState.HIGHEST ? ordered[0] : ordered[^1];
        foundInfo = new DeliveryFoundInfo(egg.Coords.y, egg.LinearNumber);
        return true;
    }

    private List<CellMap>? CachedAreaCells() =>
        GoalCache?.NonEmptyCellsInViewArea.TryGetValue(ActiveCameraID, out var cached) == true ? [.. cached] : null;
}
