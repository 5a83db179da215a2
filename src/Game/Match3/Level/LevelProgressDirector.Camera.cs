/*
 * Decides when the active view area is finished and carries the camera to the next one.
 * IsViewAreaComplete adds up the goal pieces that still hold the area; on the way its egg rule
 * records how far the lowest egg is from each area that contains it. CheckAndSwapToNewCamera reads
 * those distances, so the completeness check has to run first for the egg rule to steer the
 * choice. The swap changes the active ID at once, then a routine waits for the board to rest,
 * clears leftovers row by row, recounts the goals and moves the camera.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>View areas: when the active area's goal pieces are gone, leftovers are cleared and the camera moves on.</summary>
public sealed partial class LevelProgressDirector
{
    public const int NoPreviousCamera = -99;
    public const float RowClearInterval = 0.075f;
    /// <summary>
    /// Indexes the grid that GetCellForCamera returns, so the grid of an area holding the egg needs
    /// at least 6 by 3 cells.
    /// </summary>
    public static readonly Vector2Int EGG_TARGET_POINT_ON_NEW_MAP = new(5, 2);

    /// <summary>Families cleared from the old area before the camera leaves it.</summary>
    public List<EntityFamily> DestroyOnCameraSwap = [];

    private int m_previousCameraID = NoPreviousCamera;
    private int m_shouldDeliveryBeSpawnedNumber;
    /// <summary>
    /// Area ID paired with the squared distance from its target cell to the lowest egg. An empty
    /// list means the egg rule has no say in the next swap.
    /// </summary>
    private List<KeyValuePair<int, float>> m_deliveryIdDistanceMap = [];
    private UICauserDelegate? m_moveCameraDelegate;
    private Routine? _clearingRoutine;

    /// <summary>True from the camera choice until the new area's goal pieces have been counted.</summary>
    public bool IsCameraSwapRunning => _clearingRoutine != null;

    public int PreviousCameraID => m_previousCameraID;

    /// <summary>Eggs owed to the board; each area check spawns one.</summary>
    public void OweDelivery(int eggs) => m_shouldDeliveryBeSpawnedNumber += eggs;

    /// <summary>Whether the goal pieces that hold the camera are gone from the active area. Tile and booster goals never hold it.</summary>
    public bool IsViewAreaComplete()
    {
        // An area without counts of its own falls back to the goals of the whole level.
        if (Cache == null || !Cache.ConditionsCountInViewArea.TryGetValue(m_activeCameraID, out var counts))
        {
            return IsLevelComplete();
        }

        var sum = 0;
        // Iterates over a copy, because the egg rule called inside can spawn a piece while the
        // loop runs.
        foreach (var (family, count) in counts.ToList())
        {
            if (Cache.BaseConditionsCountMap.GetValueOrDefault(family) <= 0
                || family.EntityType is Enumerations.EntityType.Tile or Enumerations.EntityType.Booster or Enumerations.EntityType.BoosterAny)
            {
                continue;
            }

            if (DeliveryMechanic != null && family == DeliveryMechanic.Family)
            {
                // This has side effects: it may spawn an owed egg, and in follow mode it refills
                // the distance list.
                sum += InjectDeliverySpecificViewAreaRules(count, FollowCameraMode);
            }
            else if (FruitBoxMechanic != null && family == FruitBoxMechanic.Family)
            {
                // The family's own count is ignored here; the per-area fruit box map decides, and
                // a missing entry counts as 0.
                sum += InjectFruitBoxSpecificViewAreaRules();
            }
            else
            {
                sum += count;
            }
        }

        return sum <= 0;
    }

    /// <summary>Moves to the next area when there is one; the argument does not steer the choice.</summary>
    public void CheckAndSwapToNewCamera(int specificCameraId)
    {
        if (m_isSingleCameraLevel || FlowLevel == null || IsCameraSwapRunning)
        {
            return;
        }

        int next;
        // The rule may answer with the current area; previous and active are then the same ID and
        // the clearing still runs.
        if (InjectDeliverySpecificCameraSwapRules(m_activeCameraID, out var nearest))
        {
            m_previousCameraID = m_activeCameraID;
            next = nearest;
        }
        else
        {
            // IDs need not be consecutive: with areas 1, 2 and 4 and area 2 active, the next is 4.
            var later = FlowLevel.ViewAreas.Where(a => a.ID > m_activeCameraID).Select(a => a.ID).ToList();
            if (later.Count == 0)
            {
                return;
            }

            m_previousCameraID = m_activeCameraID;
            next = later.Min();
        }

        m_activeCameraID = next;
        UpdateConditionsCount();
        // Built once and reused: the callbacks read the area fields when they run, so only the
        // target position changes per swap.
        m_moveCameraDelegate ??= new UICauserDelegate
        {
            Enable = () =>
            {
                DisableInput();
                EnableActiveViewArea();
            },
            Disable = () =>
            {
                EnableInput();
                DisablePreviousViewArea();
            },
        };
        m_moveCameraDelegate.Vector3Container = m_playingMap?.GetCameraPosition(next) ?? Vector3.Zero;
        _clearingRoutine = StartRoutine(ClearMapAndWait());
    }

    /// <summary>Publishes the active area and counts the goal pieces inside it.</summary>
    public void UpdateActiveCameraObjectives()
    {
        var analyst = MapAnalyst.Current;
        // Must come before the counting below, which asks the analyst about its active area.
        analyst.ActiveCameraID = m_activeCameraID;
        if (Cache == null)
        {
            return;
        }

        foreach (var family in GoalFamilies())
        {
            Cache.UpdateConditionsCountMappingInViewArea(m_activeCameraID, family, analyst.GetTargetEntitiesByFamilyInActiveViewAreaCount(family));
        }
    }

    public bool IsLevelHorizontal() =>
        !m_isSingleCameraLevel && FlowLevel is { ViewAreas.Count: >= 2 } level && level.ViewAreas[0].RectPosition.x != level.ViewAreas[1].RectPosition.x;

    public void EnableActiveViewArea() => m_playingMap?.CameraEnable(m_activeCameraID);

    public void DisablePreviousViewArea()
    {
        m_playingMap?.CameraDisable(m_previousCameraID);
        // Enabled after the disable, so the area stays on even when previous and active are the
        // same.
        m_playingMap?.CameraEnable(m_activeCameraID);
        m_playingMap?.CameraMatchReview(m_activeCameraID);
    }

    public void OnCameraMovedToNewViewArea() => m_playingMap?.CheckPossibleMatchReview(false);

    // The analyst still sees the old area here: it learns the new one only when the camera moves.
    private IEnumerator ClearMapAndWait()
    {
        DisableInput();
        // Detached while leftovers are destroyed, so that a turn ending meanwhile does not reach
        // this director's handler; attached again once the board rests.
        PlayingMap.OnTurnEnded -= OnTurnEnded;
        yield return Wait.While(() => m_playingMap?.IsHasActionsOnMap() == true);
        foreach (var family in DestroyOnCameraSwap)
        {
            var row = 0;
            var cells = MapAnalyst.Current.FindTargetEntitiesByFamilyInActiveViewArea(family, true).OrderBy(c => c.Coords.y).ToList();
            // The filter runs lazily, so a cell that lost its piece during an earlier pause is
            // skipped.
            foreach (var cell in cells.Where(c => c.GetActiveEntity(false) != null))
            {
                cell.DestroyActiveEntity(false, false, BoosterType.None);
                // Pauses after the first piece of each new row, and not for row 0. Rows 0, 0, 1,
                // 1, 2 give two pauses, 0.15 seconds in all.
                if (cell.Coords.y != row)
                {
                    row = cell.Coords.y;
                    yield return Wait.Seconds(RowClearInterval);
                }
            }
        }

        yield return Wait.While(() => m_playingMap?.IsHasActionsOnMap() == true);
        EnableInput();
        PlayingMap.OnTurnEnded += OnTurnEnded;
        Match3ChainFinishedForCameraMove();
        // Released last, so a swap requested while the new area is being counted is turned away.
        _clearingRoutine = null;
    }

    private void Match3ChainFinishedForCameraMove()
    {
        UpdateActiveCameraObjectives();
        if (m_levelUIController != null)
        {
            m_levelUIController.MoveCameraToNewPosition(m_moveCameraDelegate!);
        }
        else
        {
            // Without a level UI there is no camera travel, so both callbacks run back to back and
            // input ends up enabled.
            m_moveCameraDelegate!.Enable?.Invoke();
            m_moveCameraDelegate.Disable?.Invoke();
        }

        if (AttemptEnded || m_gameWonMarker || m_gameOverMarker)
        {
            return;
        }

        WinLoseReactionCoroutineStart();
        PlayingMap.OnCameraSwap();
        PlayingMap.RequireDiagonalRecalc = true;
    }

    private int InjectFruitBoxSpecificViewAreaRules() => Cache?.FruitBoxesMap.GetValueOrDefault(m_activeCameraID) ?? 0;

    /// <summary>Eggs in the area hold it, unless the lowest egg has gone on past it in follow mode.</summary>
    public int InjectDeliverySpecificViewAreaRules(int eggsCountInViewArea, bool followMode)
    {
        // Runs before the follow mode test, so owed eggs are paid in both modes, one per call.
        if (m_shouldDeliveryBeSpawnedNumber > 0 && DeliveryMechanic != null)
        {
            m_playingMap?.NextSpawnImmediate(DeliveryMechanic);
            m_shouldDeliveryBeSpawnedNumber--;
        }

        if (!followMode || FlowLevel == null || BaseLevel == null || m_playingMap == null)
        {
            return eggsCountInViewArea;
        }

        // Emptied before the early returns below, so distances from an earlier check cannot steer
        // the next swap.
        m_deliveryIdDistanceMap.Clear();
        var active = FlowLevel.ViewAreas.FirstOrDefault(a => a.ID == m_activeCameraID);
        if (active == null || LowestEgg() is not { } egg)
        {
            return eggsCountInViewArea;
        }

        // If the area's y plus the offset is 12, an egg at y 14 gives -2 and only later areas are
        // considered, an egg at 10 gives 2 and all areas are, and an egg at 12 leaves the count as
        // it is.
        var d = active.RectPosition.y + MIN_DELIVERY_OFFSET - egg.Coords.y;
        IEnumerable<ViewArea> candidates;
        if (d < 0)
        {
            if (IsLevelHorizontal())
            {
                return eggsCountInViewArea;
            }

            candidates = BaseLevel.ViewAreas.Where(a => a.ID > m_activeCameraID);
        }
        else if (d == 0)
        {
            return eggsCountInViewArea;
        }
        else
        {
            candidates = BaseLevel.ViewAreas;
        }

        foreach (var area in candidates)
        {
            if (m_playingMap.GetCellForCamera(area.ID) is not { } grid || !Contains(grid, egg))
            {
                continue;
            }

            var target = grid[EGG_TARGET_POINT_ON_NEW_MAP.x, EGG_TARGET_POINT_ON_NEW_MAP.y];
            m_deliveryIdDistanceMap.Add(new(area.ID, Vector3.DistanceSquared(target.Transform.Position, egg.Transform.Position)));
        }

        // With area 1 active, a list of only 1 keeps the egg count, while 1 and 2, or only 2,
        // release the area. All is true for an empty list, hence the separate count test below.
        var holdsOthers = m_deliveryIdDistanceMap.Count > 1 || m_deliveryIdDistanceMap.All(p => p.Key != m_activeCameraID);
        return m_deliveryIdDistanceMap.Count > 0 && holdsOthers ? 0 : eggsCountInViewArea;
    }

    /// <summary>In follow mode, the area whose egg target lies nearest the lowest egg; false when the rule does not apply.</summary>
    public bool InjectDeliverySpecificCameraSwapRules(int activeCameraId, out int newCameraId)
    {
        newCameraId = activeCameraId;
        if (m_deliveryIdDistanceMap.Count == 0)
        {
            return false;
        }

        m_deliveryIdDistanceMap = [.. m_deliveryIdDistanceMap.OrderBy(p => p.Value)];
        // Read before IsViewAreaComplete is called, since that call can clear and refill the list.
        var nearest = m_deliveryIdDistanceMap[0].Key;
        if (nearest != activeCameraId)
        {
            // A horizontal level follows the egg only once the current area is complete; otherwise
            // the nearest area wins at once.
            newCameraId = !IsLevelHorizontal() || IsViewAreaComplete() ? nearest : activeCameraId;
        }

        return true;
    }

    /// <summary>
    /// Finds the map's own cell through the linear number the analyst reports; null without an
    /// analyst, a reported egg or a map.
    /// </summary>
    private CellMap? LowestEgg() =>
        MapAnalyst.Instance is { } analyst && analyst.GetDeliverySpecificCellMapRowIndex(MapAnalyst.RowState.LOWEST, out var found)
            ? m_playingMap?.AllCells().FirstOrDefault(c => c.LinearNumber == found.LinearNumber)
            : null;

    private static bool Contains(CellMap[,] grid, CellMap cell)
    {
        foreach (var other in grid)
        {
            if (other == cell)
            {
                return true;
            }
        }

        return false;
    }
}
