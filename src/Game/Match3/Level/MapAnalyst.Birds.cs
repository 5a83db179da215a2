/*
 * Chooses the cell a bird flies to. GetConditionalCellForBird first takes off the pieces the
 * bird's own trigger clears, then hands over to the picker for the priority, second or single
 * goal. Egg and destructible-floor goals have pickers of their own, while other goals draw at
 * random from candidate lists, with FindOtherTarget as the fallback. The pickers share the goal
 * indexes, the count of priority pieces not yet aimed at, and the queue of hot cells, so
 * SetConditionsPriority must have run before the first bird.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>
/// Where a bird lands. With two goals, birds serve the priority goal (the level's second) until its pieces in view run
/// out or enough birds have aimed at it, then the other goal; with nothing of a goal in reach, the area's most wanted piece.
/// </summary>
public sealed partial class MapAnalyst
{
    private const string SandFamilyName = "SandFamily";

    /// <summary>The cell one bird flies to; <paramref name="affectedCells"/> are the cells its own trigger already hits.</summary>
    public CellMap? GetConditionalCellForBird(CellMap initiator, List<CellMap> affectedCells)
    {
        var priority = Goal(m_priorityIndex);
        var family = priority?.EntityFamily;
        var stays = priority?.Entity?.AffixStaysInCell == true;
        // The bird's own cell turns hot before the search, so lists that leave out hot cells pass
        // over it.
        EnqueueHotCell(initiator);

        var hits = 0;
        // An egg goal is skipped here, as its birds open a way out and do not use up the count.
        if (affectedCells.Count > 0 && family != null && !IsDeliveryFamily(family))
        {
            foreach (var cell in affectedCells)
            {
                var active = cell.GetActiveEntity(false);
                var onLayer = DestructibleLayerFamily != null && cell.GetAllMechanicsList().Any(m => m.Entity?.Family == DestructibleLayerFamily);
                // A piece of the goal's family, or a lidded cage, counts as hit only on its last
                // layer: Layer 1 counts, Layer 2 does not. The other case is a plain tile over a
                // destructible floor, when the goal's piece stays in its cell.
                var lastLayer = active != null && (active.Family == family || (UnlockableWebFamily != null && active.Family == UnlockableWebFamily)) && active.Layer <= 1;
                if (lastLayer || (active is { Type: Enumerations.EntityType.Tile } && onLayer && stays))
                {
                    EnqueueHotCell(cell);
                    hits++;
                }
            }
        }

        // Null without a cache, a director or an entry for this camera; goals is then 0 and the
        // single-goal picker below takes over.
        var inActiveView = GoalCache is { } cache && LevelProgressDirector.Instance is { } director
            ? cache.ConditionsCountInViewArea.GetValueOrDefault(director.ActiveCameraID)
            : null;
        var goals = inActiveView?.Count ?? 0;
        var inView = family != null ? inActiveView?.GetValueOrDefault(family) ?? 0 : 0;
        var remaining = family != null ? GoalCache?.FlowConditionsCountMap.GetValueOrDefault(family) ?? 0 : 0;
        // Taken off before the choice below. With 3 pieces left and 2 hits, 1 remains: this bird
        // still serves the priority goal and brings it to 0, and the next one goes to the second
        // goal.
        m_firstConditionRealCount -= hits;
        // While the initiator has not activated sand, a sand goal in first place is passed over
        // for the second goal.
        var sand = !initiator.HasActivatedSand && family?.name == SandFamilyName;
        var exhausted = remaining < 1 || inView < 1;

        CellMap? target;
        if (goals >= 2 && !exhausted && !sand && m_firstConditionRealCount >= 1)
        {
            target = GetCellForPriorityCondition();
            if (target != null && !IsDeliveryFamily(family))
            {
                m_firstConditionRealCount--;
            }
        }
        else if (goals >= 2)
        {
            target = GetCellForSecondCondition();
        }
        else
        {
            target = GetCellForFirstCondition();
        }

        if (target != null)
        {
            return target;
        }

        // Reached only when the chosen picker found nothing. FindOtherTarget does not mark its
        // cell hot, so that is done here.
        target = FindOtherTarget();
        EnqueueHotCell(target);
        return target;
    }

    /// <summary>
    /// Tries the priority goal, then the second goal, then the most wanted piece of the area. The
    /// goals' counts matter only at the start, where both at zero lead straight to the last step.
    /// </summary>
    public CellMap? GetCellForPriorityCondition()
    {
        var priority = Goal(m_priorityIndex);
        var secondary = Goal(m_secondaryIndex);
        CellMap? target;
        if ((priority?.Count ?? 0) <= 0 && (secondary?.Count ?? 0) <= 0)
        {
            target = FindOtherTarget();
        }
        else if (CheckSpecificsEntities(priority?.EntityFamily))
        {
            // CheckSpecificsEntities is true only for a family that is set, which is what makes
            // the null-forgiving marks hold. The called picker marks the cell hot itself.
            return GetSpecificEntitiesTargetCellMap(priority!.EntityFamily!, m_priorityIndex, m_secondaryIndex);
        }
        else if (GetRandomFromList(Candidates(priority?.EntityFamily, true)) is { } found)
        {
            target = found;
        }
        else if (CheckSpecificsEntities(secondary?.EntityFamily))
        {
            return GetSpecificEntitiesTargetCellMap(secondary!.EntityFamily!, m_secondaryIndex, m_priorityIndex);
        }
        else
        {
            target = GetRandomFromList(Candidates(secondary?.EntityFamily, false)) ?? FindOtherTarget();
        }

        EnqueueHotCell(target);
        return target;
    }

    public CellMap? GetCellForSecondCondition()
    {
        var secondary = Goal(m_secondaryIndex);
        CellMap? target = null;
        if (secondary is { Count: > 0, EntityFamily: { } family })
        {
            if (CheckSpecificsEntities(family))
            {
                target = GetSpecificEntitiesTargetCellMap(family, m_secondaryIndex, m_priorityIndex);
                EnqueueHotCell(target);
                return target;
            }

            target = GetRandomFromList(CandidatesOf(family, false));
        }

        target ??= FindOtherTarget();
        EnqueueHotCell(target);
        return target;
    }

    public CellMap? GetCellForFirstCondition() => GetCellForConditionIndex(m_priorityIndex, m_secondaryIndex);

    /// <summary>
    /// Passing the same index twice means there is no other goal to turn to. The egg and floor
    /// pickers come here for their second goal, and the equal indexes stop two such goals from
    /// calling each other without end.
    /// </summary>
    public CellMap? GetCellForSpecificConditionIndex(int index)
    {
        if (Goal(index) is { Count: > 0, EntityFamily: { } family } && CheckSpecificsEntities(family))
        {
            return GetSpecificEntitiesTargetCellMap(family, index, index);
        }

        return GetCellForConditionIndex(index, index);
    }

    /// <summary>A cell for the egg or destructible-floor goal, else any piece of the area.</summary>
    public CellMap? GetSpecificEntitiesTargetCellMap(EntityFamily ent, int thisIndex, int secondIndex)
    {
        CellMap? target = null;
        if (IsDeliveryFamily(ent))
        {
            target = GetDeliverySpecificTargetCell(thisIndex, secondIndex);
        }
        else if (ent == DestructibleLayerFamily)
        {
            target = GetDestructibleLayerTargetCell(thisIndex, secondIndex);
        }

        // Takes over when no egg is in view or the picker came back empty; the result is null only
        // if the area has no free piece either.
        target ??= GetRandomFromList(FindNonEmptyCellsInActiveViewArea(false));
        EnqueueHotCell(target);
        return target;
    }

    /// <summary>A cell on an egg's way out, one that blocks the way first; else the other goal, or any wanted piece.</summary>
    public CellMap? GetDeliverySpecificTargetCell(int thisIndex, int secondIndex)
    {
        // Finds eggs under other pieces and in hot cells too, since a hot egg still has a way out
        // to clear. Hot cells are dropped later, from the landing cells.
        var eggs = FindTargetEntitiesInActiveViewArea(Delivery, true, false);
        if (eggs.Count == 0)
        {
            return null;
        }

        var ahead = new List<CellMap>();
        foreach (var cell in eggs)
        {
            if (cell.Node.GetComponentInChildren<DeliveryController>() is not { Info: { } info } controller)
            {
                continue;
            }

            // The way is measured anew before it is read, because the board changes between birds.
            // A covered egg with a chain of four cells ahead measures 5, its own cell included;
            // uncovered, it measures 4.
            SetDeliverySpecificProgressValueWithCellPoints(ref info);
            if (info.CellMapsToExit is { Count: > 0 } && !info.Complete)
            {
                ahead.AddRange(controller.GetTargetCellsForBird());
            }
        }

        // Leaves out empty cells, cells with the egg on top, hot cells and those out of view. The
        // lookup of blocking cells below relies on each cell left having an active piece.
        ahead.RemoveAll(c => c.GetActiveEntity(false) is not { } active || active == Delivery || IsHot(c) || !c.InView);
        if (ahead.Count == 0)
        {
            return secondIndex == thisIndex || Goals.Count == 1 ? FindOtherTarget() : GetCellForSpecificConditionIndex(secondIndex);
        }

        // With five cells ahead of which two block movement, the draw is between those two.
        var blocking = ahead.Where(c => c.GetActiveEntity(false)!.AffixBlocksMovement).ToList();
        return GetRandomFromList(blocking.Count > 0 ? blocking : ahead);
    }

    public CellMap? GetDestructibleLayerTargetCell(int thisIndex, int secondIndex)
    {
        var cells = DestructibleLayerFamily == null ? [] : WithoutHot(FindTargetEntitiesByFamilyInActiveViewArea(DestructibleLayerFamily, true));
        if (cells.Count == 0)
        {
            // With no free floor cell in view, the other goal gets its turn; equal indexes or a
            // single goal lead to any occupied cell instead.
            if (thisIndex != secondIndex && Goals.Count > 1)
            {
                return GetCellForSpecificConditionIndex(secondIndex);
            }

            cells = FindNonEmptyCellWithEntityInActiveViewArea(false);
        }

        return GetRandomFromList(cells);
    }

    /// <summary>The first area cell, in area order, where a destructible layer still covers part of a totem.</summary>
    public List<CellMap> FindTotemsInActiveViewAreaForBird(bool ignoreHotCell)
    {
        var result = new List<CellMap>();
        foreach (var cell in AreaCells())
        {
            var covered = false;
            Mechanics? totem = null;
            foreach (var piece in cell.GetAllMechanicsList())
            {
                covered |= piece.Entity?.Mechanic == MechanicType.Destructible;
                if (piece.Entity?.Mechanic == MechanicType.Totem)
                {
                    totem = piece;
                }
            }

            if (!covered || totem == null)
            {
                continue;
            }

            // A totem part that refers to an anchor cell gets its controller from there; a piece
            // without such a reference carries the controller on its own node.
            var controller = totem.Entity!.ReferenceToCell is { } anchor
                ? CellMap.GetTotemControllerFromMechanic(anchor)
                : totem.Node.GetComponent<TotemController>();
            if (controller != null && controller.TotemCells.Contains(cell))
            {
                result.Add(cell);
                break;
            }
        }

        // The search has already stopped at one cell, so if that cell is hot the list comes back
        // empty and the callers move on to their fallback.
        return ignoreHotCell ? result : WithoutHot(result);
    }

    /// <summary>A random area piece among those of the highest target priority; not marked hot here.</summary>
    public CellMap? FindOtherTarget()
    {
        var cells = FindNonEmptyCellsInActiveViewArea(false);
        if (cells.Count == 0)
        {
            return null;
        }

        // The list is known to hold a cell here, and each cell in it has an active piece.
        // Priorities 1, 3 and 3 leave a draw between the two cells with 3.
        var top = cells.Max(c => c.GetActiveEntity(false)!.Priority);
        return GetRandomFromList([.. cells.Where(c => c.GetActiveEntity(false)!.Priority == top)]);
    }

    // A goal's pick: its pieces in view without hot cells, else the most wanted piece of the area.
    private CellMap? GetCellForConditionIndex(int index, int secondIndex)
    {
        var goal = Goal(index);
        CellMap? target;
        // A missing goal, one without a family and one whose count has run out are treated alike.
        if (goal is not { Count: > 0, EntityFamily: { } family })
        {
            target = FindOtherTarget();
        }
        else if (CheckSpecificsEntities(family))
        {
            target = GetSpecificEntitiesTargetCellMap(family, index, secondIndex);
        }
        else
        {
            target = GetRandomFromList(Candidates(family, false)) ?? FindOtherTarget();
        }

        EnqueueHotCell(target);
        return target;
    }

    // The first lookup of the priority pick reads an infection goal like sand.
    private List<CellMap> Candidates(EntityFamily? family, bool infectionAsSand) =>
        family == null ? [] : WithoutHot(CandidatesOf(family, infectionAsSand));

    /// <summary>
    /// Booster and special-condition lists may still hold hot cells, while totem and family lists
    /// come without them; Candidates filters them all. For sand the list holds cells whose top
    /// piece is not sand, and an infection goal is read that way only on request, otherwise by
    /// family.
    /// </summary>
    private List<CellMap> CandidatesOf(EntityFamily family, bool infectionAsSand = false)
    {
        if (family.EntityType == Enumerations.EntityType.BoosterAny)
        {
            return FindTargetEntitiesByTypeInActiveViewArea(Enumerations.EntityType.BoosterAny);
        }

        return family.MechanicType switch
        {
            MechanicType.Sand => FindTargetEntitiesBySpecialConditionInActiveViewArea(family.MechanicType),
            MechanicType.Infection when infectionAsSand => FindTargetEntitiesBySpecialConditionInActiveViewArea(family.MechanicType),
            MechanicType.Totem => FindTotemsInActiveViewAreaForBird(false),
            _ => FindTargetEntitiesByFamilyInActiveViewArea(family, false),
        };
    }
}
