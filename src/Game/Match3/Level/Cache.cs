/*
 * Keeps the bookkeeping of a level attempt in dictionaries keyed by goal family, and for view
 * areas first by camera ID. The designed, current and pre-flow counts are all filled from the same
 * level conditions, then updated separately, and nothing here keeps them in step with each other.
 * Callers decide when to fill and update; the class mainly stores, clamps counts at zero and
 * creates area maps on first write. Fig counts are the exception, as they are worked out here from
 * MapAnalyst's cell counts.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>The goal counts of one attempt: as designed, as shown, as destroyed, per view area, and the goal slots.</summary>
public sealed class Cache
{
    // Counts are stored as the player would read them: never below nothing.
    private const int MinCount = 0;

    // Per area, the goal pieces counted by their own entity rather than by family; nothing reads it back yet.
    private readonly Dictionary<int, Dictionary<Entity, int>> conditionsEntityCountInViewArea = [];

    /// <summary>
    /// This map and the entity, type and goal position maps with setters can be replaced whole from
    /// outside; no method here fills this one.
    /// </summary>
    public Dictionary<Entity, int> EntitiesCountMap { get; set; } = [];

    public Dictionary<Entity, CellMap[]> EntitiesPositionMap { get; set; } = [];

    public Dictionary<Enumerations.EntityType, int> EntitiesTypesCountMap { get; set; } = [];

    public Dictionary<Enumerations.EntityType, CellMap[]> EntitiesTypesPositionMap { get; set; } = [];

    public Dictionary<EntityFamily, CellMap[]> ConditionsPositionMap { get; set; } = [];

    public Dictionary<int, Dictionary<EntityFamily, CellMap[]>> ConditionsPositionInViewArea { get; set; } = [];

    /// <summary>The goal counts of the area the camera shows; an empty map, not kept, while that area is uncounted.</summary>
    public Dictionary<EntityFamily, int> FlowConditionsCountActiveView =>
        LevelProgressDirector.Instance is { } director && ConditionsCountInViewArea.TryGetValue(director.ActiveCameraID, out var counts)
            ? counts
            : [];

    /// <summary>
    /// Position of each family's goal in level.Conditions; if a family appears twice, the later
    /// position wins.
    /// </summary>
    public Dictionary<EntityFamily, int> ConditionsIndexMap { get; } = [];

    /// <summary>
    /// Methods here write it only from the level, so it keeps the designed counts while the flow
    /// maps change during play.
    /// </summary>
    public Dictionary<EntityFamily, int> BaseConditionsCountMap { get; } = [];

    public Dictionary<EntityFamily, int> FlowConditionsCountMap { get; } = [];

    public Dictionary<EntityFamily, int> PreFlowConditionsCountMap { get; } = [];

    public Dictionary<int, Dictionary<EntityFamily, int>> ConditionsCountInViewArea { get; } = [];

    public Dictionary<int, Dictionary<EntityFamily, CellMap[]>> EntitiesPositionInViewArea { get; } = [];

    public Dictionary<int, Dictionary<EntityFamily, int>> EntitiesCountInViewArea { get; } = [];

    public Dictionary<int, List<CellMap>> NonEmptyCellsInViewArea { get; } = [];

    public List<CellMap> NonEmptyCell { get; private set; } = [];

    public Dictionary<EntityFamily, TaskSlotInteractive> TaskSlotsMap { get; } = [];

    public List<Entity> ConditionsEntityList { get; private set; } = [];

    public Dictionary<int, int> FruitBoxesMap { get; } = [];

    public Queue<int> AdditionalMovesInPlay { get; } = new();

    public int BaseTurnsAmount { get; private set; }

    public void SettingFlowConditionsMapping(Level level)
    {
        // The index counts conditions without a family too, so it stays a valid position in
        // level.Conditions: families at places 0 and 2 map to 0 and 2.
        for (var i = 0; i < level.Conditions.Count; i++)
        {
            if (level.Conditions[i].EntityFamily is { } family)
            {
                ConditionsIndexMap[family] = i;
            }
        }

        // Conditions without an entity are dropped, so positions in this list can differ from
        // those in ConditionsIndexMap.
        ConditionsEntityList = [.. level.Conditions.Select(c => c.Entity).OfType<Entity>()];
    }

    /// <summary>The goal index of an entity's family, set by hand.</summary>
    public void SettingFlowConditionsMapping(Entity entity, int newValue)
    {
        if (entity.Family is { } family)
        {
            ConditionsIndexMap[family] = newValue;
        }
    }

    /// <summary>
    /// Overwrites the families the level names and leaves other entries in place, because Fill does
    /// not clear the map first.
    /// </summary>
    public void UpdateFlowConditionsMapping(Level level) => Fill(FlowConditionsCountMap, level);

    public void UpdatePreFlowConditionsMapping(Level level) => Fill(PreFlowConditionsCountMap, level);

    public void UpdateBaseConditionsMapping(Level level) => Fill(BaseConditionsCountMap, level);

    public void UpdateBaseTurnsCount(Level level) => BaseTurnsAmount = level.LimitCount;

    /// <summary>
    /// Add throws if the family already has a slot, so each family can be registered only once per
    /// cache.
    /// </summary>
    public void AddTaskSlotMapping(EntityFamily entityF, TaskSlotInteractive taskSlot) => TaskSlotsMap.Add(entityF, taskSlot);

    /// <summary>
    /// Takes the new total, not a change: the caller subtracts, and a result of -1 is stored as 0.
    /// </summary>
    public void UpdateFlowConditionsMapping(EntityFamily entityF, int newValue) => FlowConditionsCountMap[entityF] = Math.Max(MinCount, newValue);

    public void UpdatePreFlowConditionsMapping(EntityFamily entityF, int newValue) => PreFlowConditionsCountMap[entityF] = Math.Max(MinCount, newValue);

    public void UpdateConditionsCountMappingInViewArea(int cameraId, EntityFamily entityF, int count) =>
        AreaMap(ConditionsCountInViewArea, cameraId)[entityF] = Math.Max(MinCount, count);

    public void UpdateEntitiesPositionsMappingInViewArea(int cameraId, EntityFamily entityF, CellMap[] cellMaps)
    {
        // Positions and count are written together so that they agree. The array is kept as
        // passed, so a caller must not reuse it for another family.
        AreaMap(EntitiesPositionInViewArea, cameraId)[entityF] = cellMaps;
        AreaMap(EntitiesCountInViewArea, cameraId)[entityF] = cellMaps.Length;
    }

    public void UpdateConditionsPositionsMappingOnWholeMap(EntityFamily entityF, CellMap[] cellMaps) => ConditionsPositionMap[entityF] = cellMaps;

    public void UpdateConditionsPositionsMappingInViewArea(int cameraId, EntityFamily entityF, CellMap[] cellMaps) =>
        AreaMap(ConditionsPositionInViewArea, cameraId)[entityF] = cellMaps;

    public void UpdateEntityConditionsCountMappingInViewArea(int cameraId, Entity entity, int count)
    {
        // AreaMap works only for maps keyed by family, so this entity-keyed map creates its area
        // entry itself.
        if (!conditionsEntityCountInViewArea.TryGetValue(cameraId, out var counts))
        {
            conditionsEntityCountInViewArea[cameraId] = counts = [];
        }

        counts[entity] = Math.Max(MinCount, count);
    }

    public void UpdateNonEmptyCellsMappingInViewArea(int cameraId, List<CellMap> cellMaps) => NonEmptyCellsInViewArea[cameraId] = cellMaps;

    public void UpdateNonEmptyCellMap(List<CellMap> cellMaps)
    {
        // The old list is emptied before the new one takes its place, which also empties it for
        // anyone still holding it. The argument must be a different list from the current one, or
        // its cells are lost.
        NonEmptyCell.Clear();
        NonEmptyCell = cellMaps;
    }

    /// <summary>
    /// Sums what is left of all goals in the area. An area never counted also gives 0, the same as
    /// one whose goals are done.
    /// </summary>
    public int GetConditionsCountInViewArea(int cameraId) =>
        ConditionsCountInViewArea.TryGetValue(cameraId, out var counts) ? counts.Values.Sum() : 0;

    /// <summary>Figs per view area: whole boxes in the area times the figs in a box.</summary>
    public void SetFruitBoxMapping(Level level, Entity? fruitBox, int numberInABox)
    {
        foreach (var area in level.ViewAreas)
        {
            // Without a box, its family or the analyst the area still gets an entry of 0, so
            // DecreaseFigsNumberOnMap finds it and does not warn.
            var cells = fruitBox?.Family is { } family && MapAnalyst.Instance is { } analyst
                ? analyst.GetTargetEntitiesByFamilyInSpecifiedViewAreaCount(family, area.ID)
                : 0;
            var size = fruitBox?.Dimensions ?? Ornica.Common.Structures.Size.one;
            // The analyst counts cells, so they are divided by the box's size: 8 cells of a 2 by 2
            // box make 2 boxes, and at 6 figs each 12 figs. Integer division drops a partly
            // counted box (7 cells give 1), and a zero dimension gives 0 instead of a division
            // error.
            var boxes = size.Columns == 0 || size.Rows == 0 ? 0 : cells / size.Columns / size.Rows;
            // TryAdd keeps an existing count, so a repeated call does not refill figs already
            // collected.
            FruitBoxesMap.TryAdd(area.ID, boxes * numberInABox);
        }
    }

    public void DecreaseFigsNumberOnMap(int cameraID)
    {
        // Only areas passed through SetFruitBoxMapping have an entry; for other cameras nothing
        // changes apart from the warning.
        if (!FruitBoxesMap.TryGetValue(cameraID, out var figs))
        {
            Log.Warning("Camera is not found for fruit box! Or there was no fruit box on this camera");
            return;
        }

        FruitBoxesMap[cameraID] = Math.Max(MinCount, figs - 1);
    }

    private static void Fill(Dictionary<EntityFamily, int> map, Level level)
    {
        foreach (var condition in level.Conditions)
        {
            if (condition.EntityFamily is { } family)
            {
                // Counts are taken as authored, without the clamp at zero. Two conditions of one
                // family do not add up: with 5 and then 3, the map holds 3.
                map[family] = condition.Count;
            }
        }
    }

    private static Dictionary<EntityFamily, TValue> AreaMap<TValue>(Dictionary<int, Dictionary<EntityFamily, TValue>> maps, int cameraId)
    {
        if (!maps.TryGetValue(cameraId, out var map))
        {
            // The new map is stored before it is returned, so what the caller writes into the
            // result lands in the area's entry.
            maps[cameraId] = map = [];
        }

        return map;
    }
}
