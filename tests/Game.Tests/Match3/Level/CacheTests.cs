/*
 * Exercises the maps in which an attempt keeps its remaining goals, piece positions and fruit
 * boxes. Goals are keyed by EntityFamily, not by the Entity a condition names, and some maps are
 * split further by view area number. The tests fill the maps from a level or by direct calls, then
 * check that counts stop at zero and that lookups create no stray areas.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The attempt's goal bookkeeping: filled from the level, never below nothing, and silent about areas it has not counted.</summary>
public sealed class CacheTests
{
    /// <summary>
    /// Shared by all tests as map keys, so the family in a condition and the one used for lookup
    /// are the same object.
    /// </summary>
    private static readonly EntityFamily Plank = new() { name = "Plank", EntityType = Enumerations.EntityType.Mechanic };
    private static readonly EntityFamily Red = new() { name = "Red", EntityType = Enumerations.EntityType.Tile };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_goal_of_the_level_gets_its_index_and_counts(int goals)
    {
        var level = new Level { Conditions = [new Condition(Piece("Plank", Plank), 12), new Condition(Piece("Red", Red), 30)] };
        // Cuts the list to its first goals entries: with 1 only Plank stays, with 2 the range is
        // empty and nothing is removed.
        level.Conditions.RemoveRange(goals, level.Conditions.Count - goals);
        level.LimitCount = 25;
        var cache = new Cache();

        cache.SettingFlowConditionsMapping(level);
        cache.UpdateFlowConditionsMapping(level);
        cache.UpdatePreFlowConditionsMapping(level);
        cache.UpdateBaseConditionsMapping(level);
        cache.UpdateBaseTurnsCount(level);

        Assert.Equal(goals, cache.ConditionsIndexMap.Count);
        Assert.Equal(goals, cache.ConditionsEntityList.Count);
        // Indices start at zero in the order of the level's conditions.
        Assert.Equal(0, cache.ConditionsIndexMap[Plank]);
        Assert.Equal(12, cache.FlowConditionsCountMap[Plank]);
        Assert.Equal(12, cache.PreFlowConditionsCountMap[Plank]);
        Assert.Equal(12, cache.BaseConditionsCountMap[Plank]);
        Assert.Equal(goals > 1, cache.FlowConditionsCountMap.ContainsKey(Red));
        Assert.Equal(25, cache.BaseTurnsAmount);
    }

    [Fact]
    public void Counts_written_below_nothing_read_nothing_and_an_uncounted_area_stays_uncounted()
    {
        var cache = new Cache();
        // None of these keys exists yet, so each call must add its entry as well as raise -3 to 0.
        cache.UpdateFlowConditionsMapping(Plank, -3);
        cache.UpdatePreFlowConditionsMapping(Plank, -3);
        cache.UpdateConditionsCountMappingInViewArea(4, Plank, -3);
        Assert.Equal(0, cache.FlowConditionsCountMap[Plank]);
        Assert.Equal(0, cache.PreFlowConditionsCountMap[Plank]);
        Assert.Equal(0, cache.ConditionsCountInViewArea[4][Plank]);

        var cells = new[] { new Node("Cell").AddComponent<CellMap>() };
        cache.UpdateEntitiesPositionsMappingInViewArea(4, Plank, cells);
        cache.UpdateConditionsPositionsMappingInViewArea(4, Plank, cells);
        cache.UpdateConditionsPositionsMappingOnWholeMap(Plank, cells);
        // The count comes from the length of the array passed in, here one cell.
        Assert.Equal(1, cache.EntitiesCountInViewArea[4][Plank]);
        // The array is stored as it is, not copied, so a caller that changes it afterwards changes
        // the cache too.
        Assert.Same(cells, cache.ConditionsPositionInViewArea[4][Plank]);
        Assert.Same(cells, cache.ConditionsPositionMap[Plank]);

        // No level is running, so no area is the camera's: an empty map, and nothing is added for it.
        Assert.Empty(cache.FlowConditionsCountActiveView);
        // Checked after the active view was read, because that read must not add an area; only
        // area 4, written above, may be present.
        Assert.Equal([4], cache.ConditionsCountInViewArea.Keys);
    }

    [Fact]
    public void Figs_are_collected_down_to_none_and_an_area_without_boxes_only_warns()
    {
        var cache = new Cache();
        cache.FruitBoxesMap[1] = 1;
        var warnings = new List<string>();
        void Sink(LogLevel level, string text)
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(text);
            }
        }

        Log.AddSink(Sink);
        try
        {
            // Area 1 goes from 1 to 0 and then stays at 0 without a word. Area 7 has no entry, so
            // it gives the single warning and is not added to the map.
            cache.DecreaseFigsNumberOnMap(1);
            cache.DecreaseFigsNumberOnMap(1);
            cache.DecreaseFigsNumberOnMap(7);
        }
        finally
        {
            Log.RemoveSink(Sink);
        }

        Assert.Equal(0, cache.FruitBoxesMap[1]);
        Assert.False(cache.FruitBoxesMap.ContainsKey(7));
        Assert.Equal(["Camera is not found for fruit box! Or there was no fruit box on this camera"], warnings);
    }

    private static Entity Piece(string name, EntityFamily family) => new() { name = name, Family = family };
}
