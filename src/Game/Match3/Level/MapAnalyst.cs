using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>The level flow's eye on the board: the active view area and the cells boosters aim at.</summary>
public sealed class MapAnalyst
{
    private const float HotCellTime = 1.7f;

    private static MapAnalyst? _instance;
    private readonly Dictionary<CellMap, float> _hotCells = [];

    static MapAnalyst() => StaticState.Register(() => _instance = null);

    public static MapAnalyst? Instance => _instance;

    /// <summary>The analyst of the running level, made on first use.</summary>
    public static MapAnalyst Current => _instance ??= new MapAnalyst();

    public int ActiveCameraID;

    /// <summary>The non-empty cells of the active view area, in grid order, without recently chosen ones unless asked.</summary>
    public List<CellMap> FindNonEmptyCellsInActiveViewArea(bool ignoreHotCell)
    {
        var map = LevelProgressDirector.Instance?.PlayingMap;
        var area = map?.GetCellForCamera(LevelProgressDirector.Instance!.ActiveCameraID) ?? map?.Cells;
        var cells = new List<CellMap>();
        if (area == null)
        {
            return cells;
        }

        ForgetCooledCells();
        for (var r = 0; r < area.GetLength(1); r++)
        {
            for (var c = 0; c < area.GetLength(0); c++)
            {
                var cell = area[c, r];
                if (cell is { EnabledCell: true } && cell.GetActiveEntity(false) != null && (ignoreHotCell || !_hotCells.ContainsKey(cell)))
                {
                    cells.Add(cell);
                }
            }
        }

        return cells;
    }

    /// <summary>One bird's target: a piece of a goal still open if there is one, else any piece; never the same cell twice within 1.7 s.</summary>
    public CellMap? GetConditionalCellForBird(CellMap initiator, List<CellMap> affectedCells)
    {
        Heat(initiator);
        var candidates = FindNonEmptyCellsInActiveViewArea(false)
            .Where(c => c != initiator && !affectedCells.Contains(c) && !c.DestroyProcess && !c.MarkedForBooster)
            .ToList();
        if (candidates.Count == 0)
        {
            return null;
        }

        var goals = LevelProgressDirector.Instance?.Goals;
        var wanted = candidates.Where(c => c.GetActiveEntity(false)?.Family is { } f && goals != null && goals.GetValueOrDefault(f) > 0).ToList();
        var pool = wanted.Count > 0 ? wanted : candidates;
        var best = pool.Max(c => c.GetActiveEntity(false)!.Priority);
        pool = pool.Where(c => c.GetActiveEntity(false)!.Priority == best).ToList();
        var target = pool[RandomForGameLogic.Range(0, pool.Count)];
        Heat(target);
        return target;
    }

    /// <summary>The palette tile that stands on the most cells of the board (the first on a tie), leaving out the given ones.</summary>
    public Entity? GetEntityWithHighestCount(List<Entity>? exclude)
    {
        var level = LevelProgressDirector.Instance?.FlowLevel;
        var map = LevelProgressDirector.Instance?.PlayingMap;
        if (level == null || map == null)
        {
            return null;
        }

        if (level.EditorPalette.Count == 0 || level.EditorPalette.Any(e => e == null))
        {
            level.EditorPalette = level.SpawnGenerators.SelectMany(g => g.Entities).Select(e => e.Entity)
                .Where(e => e != null && e.Type != Ornica.Common.Enumerations.EntityType.Mechanic).Distinct().ToList();
        }

        var candidates = level.EditorPalette.Where(e => e?.Type == Ornica.Common.Enumerations.EntityType.Tile && (exclude == null || !exclude.Contains(e))).Select(e => e!).ToList();
        Entity? best = null;
        var bestCount = -1;
        foreach (var candidate in candidates)
        {
            var count = map.AllCells().Count(c => c.EnabledCell && c.GetActiveEntity(false) != null && c.GetActiveTile() == candidate);
            if (count > bestCount)
            {
                (best, bestCount) = (candidate, count);
            }
        }

        return best;
    }

    /// <summary>The cells of the active view area whose tile is the given one or of its colour, in the area's order.</summary>
    public List<CellMap> GetConditionalCellsForMagicBall(Entity? tilePattern)
    {
        if (tilePattern == null)
        {
            return [];
        }

        return FindNonEmptyCellsInActiveViewArea(false).Where(c =>
        {
            var tile = c.GetActiveTile();
            return c.GetActiveEntity(false) != null && !c.DestroyProcess && tile != null
                && (tile == tilePattern || (tile.TileType != Ornica.Common.Enumerations.TileType.None && tile.TileType == tilePattern.TileType));
        }).ToList();
    }

    public List<CellMap> FindNonEmptyCellWithEntityInActiveViewArea(bool ignoreHotCell) => FindNonEmptyCellsInActiveViewArea(ignoreHotCell);

    /// <summary>Cells with a piece at the start, which bonuses may replace.</summary>
    public void InitializeNonEmptyTargets(PlayingMap map)
    {
        var cells = Grid(map.Cells).Where(c => c.EnabledCell && c.GetActiveEntity(true) != null).ToList();
        LevelProgressDirector.Cache?.UpdateNonEmptyCellMap(cells);
    }

    public int GetTargetEntitiesByFamilyInActiveViewAreaCount(EntityFamily family) =>
        GetTargetEntitiesByFamilyInSpecifiedViewAreaCount(family, ActiveCameraID);

    public int GetTargetEntitiesByFamilyInSpecifiedViewAreaCount(EntityFamily family, int areaId) =>
        AreaCells(areaId).Count(c => HasFamily(c, family));

    /// <summary>The pieces of a family on the whole board that can still be cleared: an undestroyable one never counts.</summary>
    public int GetTargetEntitiesByFamilyOnWholeMapCount(EntityFamily family) =>
        LevelProgressDirector.Instance?.PlayingMap is { } map
            ? Grid(map.Cells).Count(c => c.GetActiveEntity(false) is { AffixDestructible: true } piece && piece.Family == family)
            : 0;

    public int GetTargetEntitiesInActiveViewAreaCount(Entity? entity, bool countLayers) =>
        entity == null ? 0 : AreaCells(ActiveCameraID).Count(c => c.GetAllMechanicsList().Any(m => m.Entity == entity));

    public CellMap[] FindTargetEntitiesByFamilyInActiveViewArea(EntityFamily family, bool skipLocal) =>
        [.. AreaCells(ActiveCameraID).Where(c => HasFamily(c, family))];

    public int FindTargetEntitiesByFamilyTypeInActiveViewAreaCount(Ornica.Common.Enumerations.EntityType type, bool skipLocal) =>
        AreaCells(ActiveCameraID).Count(c => c.GetActiveEntity(skipLocal)?.Type == type);

    /// <summary>The boosters lying in the active view area.</summary>
    public List<CellMap> FindBoostersInActiveViewArea(bool skipLocal) =>
        [.. AreaCells(ActiveCameraID).Where(c => c.GetActiveEntity(skipLocal)?.Type == Ornica.Common.Enumerations.EntityType.Booster)];

    /// <summary>The board's cell at a row and column, or none off the board.</summary>
    public static CellMap? GetCell(Ornica.Common.Structures.Size position)
    {
        var cells = LevelProgressDirector.Instance?.PlayingMap?.Cells;
        if (cells == null || position.Columns < 0 || position.Rows < 0 || position.Columns >= cells.GetLength(0) || position.Rows >= cells.GetLength(1))
        {
            return null;
        }

        return cells[position.Columns, position.Rows];
    }

    /// <summary>A random plain tile in the active view area for a bonus to replace; none when no tile is left.</summary>
    public CellMap? GetCellToAddBonus()
    {
        var tiles = AreaCells(ActiveCameraID)
            .Where(c => c.InView && !c.DestroyProcess && c.GetActiveEntity(true) is { Type: Ornica.Common.Enumerations.EntityType.Tile })
            .Where(c => TutorialManager.IsComplete || TutorialManager.Instance?.IsCellMasked(c) != true)
            .ToList();
        return tiles.Count == 0 ? null : tiles[RandomForGameLogic.Range(0, tiles.Count)];
    }

    private static bool HasFamily(CellMap cell, EntityFamily family) => cell.GetAllMechanicsList().Any(m => m.Entity?.Family == family);

    private static IEnumerable<CellMap> AreaCells(int areaId)
    {
        var map = LevelProgressDirector.Instance?.PlayingMap;
        return map == null ? [] : Grid(map.GetCellForCamera(areaId) ?? map.Cells);
    }

    private static IEnumerable<CellMap> Grid(CellMap[,] grid)
    {
        foreach (var cell in grid)
        {
            if (cell != null)
            {
                yield return cell;
            }
        }
    }

    private void Heat(CellMap cell) => _hotCells[cell] = Time.TimeSinceStart + HotCellTime;

    private void ForgetCooledCells()
    {
        foreach (var cell in _hotCells.Where(h => h.Value <= Time.TimeSinceStart).Select(h => h.Key).ToList())
        {
            _hotCells.Remove(cell);
        }
    }
}
