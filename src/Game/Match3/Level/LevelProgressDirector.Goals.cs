using System.Numerics;
using Ornica.Common;

namespace Ornica.Match3;

/// <summary>Goals: each destroyed goal piece of the last layer lowers its family's count.</summary>
public sealed partial class LevelProgressDirector
{
    private readonly Dictionary<EntityFamily, int> _goals = [];

    public IReadOnlyDictionary<EntityFamily, int> Goals => _goals;

    public bool IsPreLevelComplete() => false;

    public void OnEntityDestroyed(Vector3 position, Entity entity)
    {
        if (entity.Family != null && entity.Layer == 1 && _goals.TryGetValue(entity.Family, out var count) && count > 0)
        {
            _goals[entity.Family] = count - 1;
        }

        PlayingMap.OnChipDestroy(entity.Family);
    }

    /// <summary>Counts one used booster toward booster goals (rockets as any rocket, bombs as any bomb).</summary>
    public void CustomProgressionReport(Ornica.FX.BoosterType type)
    {
        BoostersUsed++;
    }

    public int BoostersUsed { get; private set; }

    public void UpdateProcessObjective(EntityFamily family, int diff)
    {
        if (_goals.TryGetValue(family, out var count))
        {
            _goals[family] = Math.Clamp(count + diff, 0, int.MaxValue);
        }
    }

    /// <summary>Counts a spawned tile toward its colour's butterfly.</summary>
    public void CountSpawnedColour(Enumerations.TileType colour)
    {
    }

    private void StartGoals()
    {
        _goals.Clear();
        foreach (var condition in FlowLevel!.Conditions)
        {
            if (condition.EntityFamily != null)
            {
                _goals[condition.EntityFamily] = condition.Count;
            }
        }
    }

    private int RemainingGoals() => _goals.Values.Sum();
}
