using Glimmerdale.Engine;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>The goal counts of one attempt: as designed, as shown, as destroyed, per view area, and the goal slots.</summary>
public sealed class Cache
{
    public Dictionary<EntityFamily, int> ConditionsIndexMap { get; } = [];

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
        for (var i = 0; i < level.Conditions.Count; i++)
        {
            if (level.Conditions[i].EntityFamily is { } family)
            {
                ConditionsIndexMap[family] = i;
            }
        }

        ConditionsEntityList = [.. level.Conditions.Select(c => c.Entity).OfType<Entity>()];
    }

    public void UpdateFlowConditionsMapping(Level level) => Fill(FlowConditionsCountMap, level);

    public void UpdatePreFlowConditionsMapping(Level level) => Fill(PreFlowConditionsCountMap, level);

    public void UpdateBaseConditionsMapping(Level level) => Fill(BaseConditionsCountMap, level);

    public void UpdateBaseTurnsCount(Level level) => BaseTurnsAmount = level.LimitCount;

    public void AddTaskSlotMapping(EntityFamily entityF, TaskSlotInteractive taskSlot) => TaskSlotsMap.Add(entityF, taskSlot);

    public void UpdateFlowConditionsMapping(EntityFamily entityF, int newValue) => FlowConditionsCountMap[entityF] = Math.Max(0, newValue);

    public void UpdatePreFlowConditionsMapping(EntityFamily entityF, int newValue) => PreFlowConditionsCountMap[entityF] = Math.Max(0, newValue);

    public void UpdateConditionsCountMappingInViewArea(int cameraId, EntityFamily entityF, int count) =>
        AreaMap(ConditionsCountInViewArea, cameraId)[entityF] = Math.Max(0, count);

    public void UpdateEntitiesPositionsMappingInViewArea(int cameraId, EntityFamily entityF, CellMap[] cellMaps)
    {
        AreaMap(EntitiesPositionInViewArea, cameraId)[entityF] = cellMaps;
        AreaMap(EntitiesCountInViewArea, cameraId)[entityF] = cellMaps.Length;
    }

    public void UpdateNonEmptyCellsMappingInViewArea(int cameraId, List<CellMap> cellMaps) => NonEmptyCellsInViewArea[cameraId] = cellMaps;

    public void UpdateNonEmptyCellMap(List<CellMap> cellMaps)
    {
        NonEmptyCell.Clear();
        NonEmptyCell = cellMaps;
    }

    public int GetConditionsCountInViewArea(int cameraId) =>
        ConditionsCountInViewArea.TryGetValue(cameraId, out var counts) ? counts.Values.Sum() : 0;

    /// <summary>Figs per view area: whole boxes in the area times the figs in a box.</summary>
    public void SetFruitBoxMapping(Level level, Entity? fruitBox, int numberInABox)
    {
        foreach (var area in level.ViewAreas)
        {
            var cells = fruitBox?.Family is { } family && MapAnalyst.Instance is { } analyst
                ? analyst.GetTargetEntitiesByFamilyInSpecifiedViewAreaCount(family, area.ID)
                : 0;
            var size = fruitBox?.Dimensions ?? Ornica.Common.Structures.Size.one;
            var boxes = size.Columns == 0 || size.Rows == 0 ? 0 : cells / size.Columns / size.Rows;
            FruitBoxesMap.TryAdd(area.ID, boxes * numberInABox);
        }
    }

    public void DecreaseFigsNumberOnMap(int cameraID)
    {
        if (!FruitBoxesMap.TryGetValue(cameraID, out var figs))
        {
            Log.Warning("Camera is not found for fruit box! Or there was no fruit box on this camera");
            return;
        }

        FruitBoxesMap[cameraID] = Math.Max(0, figs - 1);
    }

    private static void Fill(Dictionary<EntityFamily, int> map, Level level)
    {
        foreach (var condition in level.Conditions)
        {
            if (condition.EntityFamily is { } family)
            {
                map[family] = condition.Count;
            }
        }
    }

    private static Dictionary<EntityFamily, TValue> AreaMap<TValue>(Dictionary<int, Dictionary<EntityFamily, TValue>> maps, int cameraId)
    {
        if (!maps.TryGetValue(cameraId, out var map))
        {
            maps[cameraId] = map = [];
        }

        return map;
    }
}
