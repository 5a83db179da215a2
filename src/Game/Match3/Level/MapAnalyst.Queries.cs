using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>What lies where: the active view area's cells by piece, family and kind, and a few whole-board counts.</summary>
public sealed partial class MapAnalyst
{
    /// <summary>
    /// The enabled cells of the active area with a piece on them, in area order; the list is also kept in the goal cache
    /// for the area. Without <paramref name="ignoreHotCell"/> the hot cells leave both.
    /// </summary>
    public List<CellMap> FindNonEmptyCellsInActiveViewArea(bool ignoreHotCell)
    {
        var cells = AreaCells().Where(c => c.EnabledCell && HasActive(c)).ToList();
        GoalCache?.UpdateNonEmptyCellsMappingInViewArea(ActiveCameraID, cells);
        return ignoreHotCell ? cells : WithoutHot(cells);
    }

    /// <summary>A new list of those non-empty cells whose moving pieces are not all gone; refreshes the area's cached list.</summary>
    public List<CellMap> FindNonEmptyCellWithEntityInActiveViewArea(bool ignoreHotCell) =>
        [.. FindNonEmptyCellsInActiveViewArea(ignoreHotCell).Where(c => c.EnabledCell && HasActive(c) && c.GetMechanicsList().Length > 0)];

    /// <summary>Area cells holding a piece of the family, each once; a totem's cells other than its anchor do not count.</summary>
    public List<CellMap> FindTargetEntitiesByFamilyInActiveViewArea(EntityFamily target, bool ignoreHotCell)
    {
        var totem = target.MechanicType == MechanicType.Totem;
        var cells = AreaCells().Where(c => c.GetAllMechanicsList().Any(m => m.Entity is { } e && e.Family == target && !(totem && e.ReferenceToCell != null))).ToList();
        return ignoreHotCell ? cells : WithoutHot(cells);
    }

    public List<CellMap> FindTargetEntitiesByFamilyInSpecifiedViewArea(EntityFamily target, int cameraID, bool ignoreHotCell)
    {
        var cells = AreaCells(cameraID).Where(c => c.GetAllMechanicsList().Any(m => m.Entity?.Family == target)).ToList();
        return ignoreHotCell ? cells : WithoutHot(cells);
    }

    public int GetTargetEntitiesByFamilyInSpecifiedViewAreaCount(EntityFamily target, int cameraID) =>
        FindTargetEntitiesByFamilyInSpecifiedViewArea(target, cameraID, true).Count;

    /// <summary>Cells of the family in the active area; a goal of any booster also counts every booster lying there.</summary>
    public int GetTargetEntitiesByFamilyInActiveViewAreaCount(EntityFamily target)
    {
        var count = FindTargetEntitiesByFamilyInActiveViewArea(target, true).Count;
        if (target.EntityType == Enumerations.EntityType.BoosterAny)
        {
            count += FindTargetEntitiesByTypeInActiveViewArea(Enumerations.EntityType.BoosterAny).Count;
        }

        return count;
    }

    /// <summary>Each area cell once for every piece on it whose family is of the kind: a cell with two such pieces comes twice.</summary>
    public List<CellMap> FindTargetEntitiesByFamilyTypeInActiveViewArea(Enumerations.EntityType target, bool ignoreHotCell)
    {
        var cells = new List<CellMap>();
        foreach (var cell in AreaCells())
        {
            cells.AddRange(cell.GetAllMechanicsList().Where(m => m.Entity?.Family is { } f && f.EntityType == target).Select(_ => cell));
        }

        return ignoreHotCell ? cells : WithoutHot(cells);
    }

    public int FindTargetEntitiesByFamilyTypeInActiveViewAreaCount(Enumerations.EntityType target, bool ignoreHotCell) =>
        FindTargetEntitiesByFamilyTypeInActiveViewArea(target, ignoreHotCell).Count;

    /// <summary>Area cells whose top piece is of the kind (any booster reads as a booster); hot cells stay.</summary>
    public List<CellMap> FindTargetEntitiesByTypeInActiveViewArea(Enumerations.EntityType target)
    {
        var type = target == Enumerations.EntityType.BoosterAny ? Enumerations.EntityType.Booster : target;
        return [.. AreaCells().Where(c => c.GetActiveEntity(false)?.Type == type)];
    }

    /// <summary>As <see cref="FindTargetEntitiesByTypeInActiveViewArea"/>, less magic balls and cells held by a running piece.</summary>
    public List<CellMap> FindAliveTargetEntitiesByTypeInActiveViewArea(Enumerations.EntityType target) =>
        [.. FindTargetEntitiesByTypeInActiveViewArea(target).Where(c => c.GetActiveEntity(false)?.Booster != BoosterType.MagicBall && !c.IsHold)];

    /// <summary>Area cells whose top piece is not sand, whatever mechanic is asked for; hot cells stay.</summary>
    public List<CellMap> FindTargetEntitiesBySpecialConditionInActiveViewArea(MechanicType target) =>
        [.. AreaCells().Where(c => c.GetActiveEntity(false) is { } active && !IsSandPiece(active))];

    /// <summary>Area cells holding a piece of the type; with <paramref name="targetIsActiveEntity"/>, only where it is the top piece.</summary>
    public List<CellMap> FindTargetEntitiesInActiveViewArea(Entity? target, bool ignoreHotCell, bool targetIsActiveEntity) =>
        Holding(AreaCells(), target, ignoreHotCell, targetIsActiveEntity);

    public int GetTargetEntitiesInActiveViewAreaCount(Entity? target, bool targetIsActiveEntity) =>
        FindTargetEntitiesInActiveViewArea(target, true, targetIsActiveEntity).Count;

    /// <summary>The boosters lying in the active area; hot cells stay whatever is asked.</summary>
    public List<CellMap> FindBoostersInActiveViewArea(bool ignoreHotCell) =>
        [.. AreaCells().Where(c => c.EnabledCell && c.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster)];

    /// <summary>Enabled area cells with no piece, or with a piece that nothing moves past.</summary>
    public List<CellMap> FindEmptyCellsInActiveViewArea() =>
        [.. AreaCells().Where(c => c.EnabledCell && c.GetActiveEntity(false) is not { AffixBlocksMovement: false })];

    public List<CellMap> FindTargetEntitiesOnWholeMap(Entity? target, bool ignoreHotCell, bool targetIsActiveEntity) =>
        Holding(BoardCells(), target, ignoreHotCell, targetIsActiveEntity);

    public List<CellMap> FindAllTotemsOnWholeMap() => [.. BoardCells().Where(c => c.IsHasTotem)];

    public List<CellMap> FindCellsByMechanicOnWholeMap(MechanicType mechanicType) =>
        [.. BoardCells().Where(c => c.GetAllMechanicsList().Any(m => m.Entity?.Mechanic == mechanicType))];

    /// <summary>Cells of the whole grid, disabled ones too, whose top piece can be destroyed and is of the family.</summary>
    public int GetTargetEntitiesByFamilyOnWholeMapCount(EntityFamily target) =>
        Map is { } map ? Grid(map.Cells).Count(c => c.GetActiveEntity(false) is { AffixDestructible: true } a && a.Family == target) : 0;

    private List<CellMap> Holding(IEnumerable<CellMap> cells, Entity? target, bool ignoreHotCell, bool targetIsActiveEntity)
    {
        if (target == null)
        {
            return [];
        }

        var found = cells.Where(c => targetIsActiveEntity ? c.GetActiveEntity(false) == target : c.GetAllMechanicsList().Any(m => m.Entity == target)).ToList();
        return ignoreHotCell ? found : WithoutHot(found);
    }
}
