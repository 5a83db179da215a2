using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>Goals: destroyed goal pieces fly to their slot and count when they land; boosters count for booster goals.</summary>
public sealed partial class LevelProgressDirector
{
    public const string InfectionFamilyName = "Infection";
    public const int SoClosePercent = 90;

    /// <summary>What each goal still needs, as its slot shows it.</summary>
    public IReadOnlyDictionary<EntityFamily, int> Goals => Cache?.FlowConditionsCountMap ?? [];

    public bool IsLevelComplete() => Cache == null || Cache.FlowConditionsCountMap.Values.Sum() <= 0;

    public bool IsPreLevelComplete() => Cache != null && Cache.PreFlowConditionsCountMap.Count > 0 && Cache.PreFlowConditionsCountMap.Values.Sum() <= 0;

    public static bool IsObjectiveComplete(int value) => value <= 0;

    /// <summary>Whether a goal's count before its flying pieces have landed is met.</summary>
    public static bool IsObjectiveCompleteTemporary(int value) => value <= 0;

    // The goal's slot in the task bar; a family the level does not ask for has none.
    private TaskSlotInteractive? TaskSlotOf(EntityFamily family) => Cache?.TaskSlotsMap.GetValueOrDefault(family);

    private void ShowGoalCount(EntityFamily family, int count, bool animated)
    {
        if (TaskSlotOf(family) is { } slot)
        {
            m_levelUIController?.ChangeObjectiveNumber(slot, count, animated);
        }
    }

    public int RemainingOf(EntityFamily family) => Cache?.FlowConditionsCountMap.GetValueOrDefault(family) ?? 0;

    public void OnEntityDestroyed(Vector3 position, Entity entity)
    {
        ProcessSpecificMechanicsDestroyed(position, entity);
        if (entity.Family is { } family && Cache != null && Cache.FlowConditionsCountMap.TryGetValue(family, out var before))
        {
            if (entity.Layer == 1)
            {
                PreProcessObjectiveDestroy(family);
            }

            if (before > 0 && entity.Layer == 1)
            {
                if (!entity.AffixBezier || entity.AffixHoopNet || m_levelUIController == null)
                {
                    ProcessObjectiveDestroy(family);
                }
                else
                {
                    m_tilesFlyingToTaskbar++;
                    m_levelUIController.CurveFlyToTaskbarObjective(position, entity, ProcessObjectiveDestroy);
                }
            }
        }

        BoosterAnyReport(entity.Type);
        PlayingMap.OnChipDestroy(entity.Family);
    }

    public void CustomProgressionReport(BoosterType type)
    {
        CountBoosterKind(type);
        BoosterAnyReport(Enumerations.EntityType.Booster);
    }

    /// <summary>
    /// A booster set off on its own counts for the goals of its kind; its piece, destroyed as it fires, already counts
    /// for an any-booster goal, so that goal is left to the destruction.
    /// </summary>
    public void BoosterFired(BoosterType type) => CountBoosterKind(type);

    private void CountBoosterKind(BoosterType type)
    {
        var kind = type switch
        {
            BoosterType.RocketHorizontal or BoosterType.RocketVertical => BoosterType.RocketAny,
            BoosterType.BombVertical or BoosterType.BombHorizontal => BoosterType.BombAny,
            _ => type,
        };

        // Tile and blocker goals have no booster kind: a report of none must not count for them.
        if (kind == BoosterType.None)
        {
            return;
        }

        foreach (var family in GoalFamilies().Where(f => f.BoosterType == kind && f.EntityType != Enumerations.EntityType.BoosterAny))
        {
            if (RemainingOf(family) > 0)
            {
                ProcessObjectiveDestroy(family);
            }
        }
    }

    public void UpdateProcessObjective(EntityFamily family, int diff)
    {
        if (Cache == null || !Cache.FlowConditionsCountMap.TryGetValue(family, out var count))
        {
            return;
        }

        var value = Math.Max(0, count + diff);
        Cache.UpdateFlowConditionsMapping(family, value);
        Cache.UpdatePreFlowConditionsMapping(family, value);
        ShowGoalCount(family, value, false);
    }

    public void SetProcessObjective(EntityFamily family, int amount)
    {
        if (Cache?.FlowConditionsCountMap.ContainsKey(family) == true)
        {
            ShowGoalCount(family, amount, false);
        }
    }

    public void UpdateConditionsCount()
    {
        if (Cache == null || MapAnalyst.Instance is not { } analyst)
        {
            return;
        }

        foreach (var family in GoalFamilies())
        {
            var count = analyst.GetTargetEntitiesByFamilyInActiveViewAreaCount(family);
            if (family.EntityType == Enumerations.EntityType.BoosterAny)
            {
                count += analyst.FindTargetEntitiesByFamilyTypeInActiveViewAreaCount(family.EntityType, false);
            }

            Cache.UpdateConditionsCountMappingInViewArea(m_activeCameraID, family, count);
        }
    }

    /// <summary>The mean of the goals' completion, rounded; at 90 the level counts as a near miss once.</summary>
    public void CalculateProgressPercent()
    {
        if (Cache == null || BaseLevel == null)
        {
            return;
        }

        var percents = Cache.ConditionsEntityList.Select(CalculateProgressPercent).ToList();
        m_progressPercent = percents.Count == 0 ? 0 : (int)MathF.Round(percents.Average());
        if (!m_isCloseOne && m_progressPercent >= SoClosePercent)
        {
            m_isCloseOne = true;
            PlayerProgressDirector.Instance.IncrementIsSoCloseCounter();
        }
    }

    /// <summary>
    /// One goal's completion: layered blockers by the layers left, eggs by their way to the exit besides those delivered,
    /// totems by the destructible layers left over them, any other goal by its count. Never below 0; 0 for an empty total.
    /// </summary>
    public float CalculateProgressPercent(Entity task)
    {
        float percent;
        switch (task.Mechanic)
        {
            case MechanicType.WoodenPlank or MechanicType.Unlockable or MechanicType.Chain or MechanicType.Ice or MechanicType.Destructible:
                var level = GetLayersCountInLevel(task);
                percent = level == 0 ? 0 : (level - GetLayersCountInField(task)) * 100f / level;
                break;
            case MechanicType.DeliveryEgg:
                var eggs = BaseCountOf(task);
                percent = eggs == 0 ? 0 : (EggsProgress() + ((eggs - LeftOf(task)) * 100f)) / eggs;
                break;
            case MechanicType.Totem:
                var layers = TotemLayersInLevel();
                percent = layers == 0 ? 0 : (layers - TotemLayersInField()) * 100f / layers;
                break;
            default:
                var total = BaseCountOf(task);
                percent = total == 0 ? 0 : (total - LeftOf(task)) * 100f / total;
                break;
        }

        return Math.Max(0f, percent);
    }

    /// <summary>The layers of the goal's blocker that the level starts with.</summary>
    public int GetLayersCountInLevel(Entity task)
    {
        if (FlowLevel is not { } level)
        {
            return 0;
        }

        var total = 0;
        foreach (var square in level.Squares)
        {
            if (task.Mechanic != MechanicType.Unlockable)
            {
                total += square.Entities.Where(e => e.Mechanic == task.Mechanic).Sum(e => e.Layer);
                continue;
            }

            // A lid counts only over its base, once for every base in the square.
            var bases = square.Entities.Count(e => e.Kind == EntityKind.UnlockableZero);
            total += bases * square.Entities.Where(e => e.Mechanic == task.Mechanic && e.Kind != EntityKind.UnlockableZero).Sum(e => e.Layer);
        }

        return total;
    }

    /// <summary>The layers of the goal's blocker still on the board.</summary>
    public int GetLayersCountInField(Entity task)
    {
        if (MapAnalyst.Instance is not { } analyst)
        {
            return 0;
        }

        var total = 0;
        foreach (var cell in analyst.FindCellsByMechanicOnWholeMap(task.Mechanic))
        {
            var pieces = cell.GetAllMechanicsList().Select(m => m.Entity).OfType<Entity>().ToList();
            if (task.Mechanic != MechanicType.Unlockable)
            {
                total += pieces.Count(e => e.Mechanic == task.Mechanic);
                continue;
            }

            var bases = pieces.Count(e => e.Kind == EntityKind.UnlockableZero);
            total += bases * pieces.Count(e => e.Mechanic == task.Mechanic && e.Kind != EntityKind.UnlockableZero);
        }

        return total;
    }

    private int LeftOf(Entity task) => task.Family is { } family ? RemainingOf(family) : 0;

    private int BaseCountOf(Entity task) =>
        task.Family is { } family && Cache != null ? Cache.BaseConditionsCountMap.GetValueOrDefault(family) : 0;

    // How far every egg on the board has come along its way to the exit.
    private int EggsProgress()
    {
        if (m_playingMap == null)
        {
            return 0;
        }

        var total = 0;
        foreach (var controller in m_playingMap.AllCells().Select(c => c.Node.GetComponentInChildren<DeliveryController>()).OfType<DeliveryController>())
        {
            controller.CalculateProgressValueForEgg();
            total += controller.GetEggProgress;
        }

        return total;
    }

    // The destructible layers the level lays over its totems' squares.
    private int TotemLayersInLevel()
    {
        if (FlowLevel is not { } level)
        {
            return 0;
        }

        var covered = new HashSet<int>();
        var columns = level.Size.Columns;
        for (var n = 0; n < level.Squares.Length; n++)
        {
            foreach (var totem in level.Squares[n].Entities.Where(e => e.Mechanic is MechanicType.Totem or MechanicType.TotemView))
            {
                for (var r = 0; r < totem.Dimensions.Rows; r++)
                {
                    for (var c = 0; c < totem.Dimensions.Columns; c++)
                    {
                        var column = (n % columns) + c;
                        var index = n + (r * columns) + c;
                        if (column < columns && index < level.Squares.Length)
                        {
                            covered.Add(index);
                        }
                    }
                }
            }
        }

        return covered.Sum(i => level.Squares[i].Entities.Where(e => e.Mechanic == MechanicType.Destructible).Sum(e => e.Layer));
    }

    private int TotemLayersInField() =>
        MapAnalyst.Instance?.FindAllTotemsOnWholeMap()
            .Sum(c => c.GetAllMechanicsList().Count(m => m.Entity?.Mechanic == MechanicType.Destructible)) ?? 0;

    /// <summary>Counts a spawned tile toward its colour's butterfly.</summary>
    public string? GetObjectiveOneSprite() => GoalSprite(0);

    public string? GetObjectiveTwoSprite() => GoalSprite(1);

    // A family without a picture of its own, such as a booster goal, shows its goal piece, as the HUD's slots do.
    private string? GoalSprite(int index) =>
        BaseLevel is { } level && index < level.Conditions.Count
            ? level.Conditions[index].EntityFamily?.PreviewSprite ?? level.Conditions[index].Entity?.ObjectiveSprite
            : null;

    public EntityFamily? GoalFamily(int index) =>
        BaseLevel is { } level && index < level.Conditions.Count ? level.Conditions[index].EntityFamily : null;

    private IEnumerable<EntityFamily> GoalFamilies() => Cache?.FlowConditionsCountMap.Keys.ToList() ?? [];

    private void ProcessSpecificMechanicsDestroyed(Vector3 position, Entity entity)
    {
        if (DeliveryMechanic != null && entity == DeliveryMechanic)
        {
            CountDeliveredEgg(position);
        }

        if (FruitBoxMechanic?.Family != null && entity.Family == FruitBoxMechanic.Family)
        {
            Cache?.DecreaseFigsNumberOnMap(m_activeCameraID);
        }
    }

    // While the goal asks for more eggs than have been on the board, each egg that leaves is followed by another.
    private void CountDeliveredEgg(Vector3 position)
    {
        m_eggsFromStart = m_eggsFromStart == DEFAULT_EGGS_COUNT
            ? MapAnalyst.Instance?.GetTargetEntitiesInActiveViewAreaCount(DeliveryMechanic, true) ?? 0
            : m_eggsFromStart + 1;
        if (DeliveryMechanic!.Family is not { } family || Cache?.BaseConditionsCountMap.TryGetValue(family, out var required) != true)
        {
            return;
        }

        if (required >= m_eggsFromStart)
        {
            m_playingMap?.SetLastEggPosition(position);
            OweDelivery(1);
        }
    }

    private void PreProcessObjectiveDestroy(EntityFamily family)
    {
        var count = Math.Max(0, Cache!.PreFlowConditionsCountMap.GetValueOrDefault(family) - 1);
        Cache.UpdatePreFlowConditionsMapping(family, count);

        // The last goal piece is gone: the player can no longer move while it flies.
        if (count == 0 && IsPreLevelComplete())
        {
            DisableInput();
            FaderController.ActivateFader(true);
        }
    }

    private void ProcessObjectiveDestroy(EntityFamily family)
    {
        if (Cache == null)
        {
            return;
        }

        LevelAudio.Progress();
        var count = Math.Max(0, RemainingOf(family) - 1);
        Cache.UpdateFlowConditionsMapping(family, count);
        After(DECREASE_FLYING_TILES_TIME, LandedGoalPieceSettled);
        ShowGoalCount(family, count, true);
        if (count <= 0)
        {
            if (TaskSlotOf(family) is { } slot)
            {
                m_levelUIController?.MarkObjectiveAsFinished(slot);
            }
            if (IsLevelComplete())
            {
                DisableInput();
            }

            LevelAudio.GoalFinished();
        }

        UpdateConditionsCount();
        PlayingMap.OnChipDestroy(family);
    }

    // A landed piece re-asks the turn's outcome; a loss is still declared only on a resting board.
    private void LandedGoalPieceSettled()
    {
        m_tilesFlyingToTaskbar = Math.Max(0, m_tilesFlyingToTaskbar - 1);
        if (m_tilesFlyingToTaskbar == 0 && !m_gameWonMarker && !m_gameOverMarker)
        {
            OnTurnEnded();
        }
    }

    private void BoosterAnyReport(Enumerations.EntityType type)
    {
        if (type != Enumerations.EntityType.Booster)
        {
            return;
        }

        foreach (var family in GoalFamilies().Where(f => f.EntityType == Enumerations.EntityType.BoosterAny))
        {
            if (RemainingOf(family) > 0)
            {
                ProcessObjectiveDestroy(family);
            }
        }
    }
}
