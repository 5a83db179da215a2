/*
 * Turns pointer events into selections, double taps and swaps by means of a small shared state:
 * the owning finger, the tap count, and the cell, screen point and time of the first tap. A press
 * either records a first tap or is compared with the recorded one, while a drag needs the press,
 * begin-drag and drag calls in that order. Accepted gestures go through SwapHandler, which checks
 * tutorial, range and walls, to Swap, which checks the state of the cells. SwapContainers then
 * slides the pieces and exchanges them, and Match keeps the result or starts a second slide back.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Touches on the board: taps, double taps, tap-tap and drag swaps, and the swap itself with its swap-back.</summary>
public sealed partial class PlayingMap
{
    /// <summary>Seconds the swap slide takes; a plain swap is confirmed, or sent back, when it ends.</summary>
    public const float SwapMoveTime = 0.25f;
    /// <summary>
    /// 180 divided by pi: Atan2 returns radians, while the sector bounds in GetVectorToNeighbour
    /// are in degrees.
    /// </summary>
    private const float DegreesPerRadian = 57.29578f;

    /// <summary>A press at a world point of the board (its top-left corner is the origin).</summary>
    public void OnPointerDown(int pointerId, Vector2 screenPosition, Vector2 worldPosition)
    {
        if (!_inputEnabled)
        {
            return;
        }

        var director = LevelProgressDirector.Instance;
        var glove = director?.IsPointer == true;
        // With the glove in use but no first pick stored, an older selection must not count, so
        // this press is handled as tap one.
        if (glove && _levelUIController?.CellPointerFirst == null)
        {
            _tapCount = 0;
        }

        // Without a director or flow level the limit falls back to 1, so presses pass. A second
        // finger is ignored while another owns the board, except with the glove.
        if ((director?.FlowLevel?.LimitCount ?? 1) <= 0 || (_fingerId != DEFAULT_FINGET_ID && !glove))
        {
            return;
        }

        var index = WorldToIndex(worldPosition);
        if (!AreCoordinatesInArrayRange(index.x, index.y))
        {
            // During the tutorial a press off the board leaves the current selection as it is.
            if (TutorialManager.IsComplete)
            {
                ClearSelection();
            }

            return;
        }

        var cell = _square[index.x, index.y];
        if (glove)
        {
            if (IsCanNotUsePointer(cell))
            {
                return;
            }

            // An empty or sand cell ends the glove; the flag is read again so that the rest of
            // this press follows the state after that call.
            if (cell.GetActiveEntity(false) is not { } picked || picked.Kind is EntityKind.Sand or EntityKind.SandView)
            {
                director!.DeactivatePointer();
                glove = director.IsPointer;
            }
        }

        var hoopNet = director?.IsHoopNetUsed == true;
        // IsCellHoopNet returns true for cells the net cannot take, so this branch is the refusal.
        // While a net run is in progress, a press on any cell ends here too.
        if ((hoopNet && IsCellHoopNet(cell)) || m_isHoopNetProcess)
        {
            ClearSelection();
            return;
        }

        if (cell.GetActiveEntity(false) == null)
        {
            ClearSelection();
            if (cell.InView)
            {
                TapEmpty(cell);
            }

            return;
        }

        _fingerId = pointerId;
        var previous = _tapCount;
        _tapCount = previous + 1;
        if (previous == 0)
        {
            FirstTapHandler(pointerId, screenPosition, cell, index);
            if (hoopNet)
            {
                HoopNetSwap(cell, index);
                ClearSelection();
            }

            return;
        }

        if (previous != 1)
        {
            return;
        }

        // A cell was already selected when the net came into use; the press is not paired with it
        // but acts as a fresh tap for the net.
        if (hoopNet)
        {
            FirstTapHandler(pointerId, screenPosition, cell, index);
            HoopNetSwap(cell, index);
            return;
        }

        // Clearing resets the finger, count and outline but leaves _startCellIndex and _startTime,
        // which the comparison below still needs.
        ClearSelection();
        var delta = index - _startCellIndex;
        // The squared distance is 0 for the same cell, 1 for a side neighbour and 2 for a diagonal
        // one. From (2,3), a press on (3,3) gives 1 and swaps; a press on (3,4) gives 2 and,
        // without the glove, becomes a new first tap. So does a second tap on the same cell after
        // the double-tap limit.
        var distance = delta.SqrMagnitude;
        if (distance == 1)
        {
            if (glove)
            {
                PointerHandler(cell, index);
            }
            else
            {
                SwapHandler(_startCellIndex, delta, true);
            }
        }
        else if (distance == 0 && Time.UnscaledTime - _startTime < _doubleTapTimeLimit)
        {
            DoubletapHandler(cell, index);
        }
        else if (distance > 1 && glove)
        {
            PointerHandler(cell, index);
        }
        else
        {
            FirstTapHandler(pointerId, screenPosition, cell, index);
        }
    }

    /// <summary>
    /// Moves the press into drag state: OnDrag works only with the count at 0 and the finger still
    /// owned. If the count was not 1, the finger is given up, so the drag that follows is ignored.
    /// </summary>
    public void OnBeginDrag(int pointerId, Vector2 screenPosition)
    {
        if (!_inputEnabled || pointerId != _fingerId || PowerUpArmed())
        {
            return;
        }

        if (_tapCount != 1)
        {
            _fingerId = DEFAULT_FINGET_ID;
        }

        CellOutline.Hide();
        _tapCount = 0;
    }

    public void OnDrag(int pointerId, Vector2 screenPosition)
    {
        if (!_inputEnabled || pointerId != _fingerId || _tapCount != 0 || PowerUpArmed())
        {
            return;
        }

        // Below the threshold nothing is consumed, so the same drag is measured again on the next
        // call, still from the first press point.
        if (Vector2.Distance(_startPos, screenPosition) < _dragLengthThreshold)
        {
            return;
        }

        // Giving up the finger before the swap limits a drag to one attempt, even when its
        // direction turns out to be unusable.
        _fingerId = DEFAULT_FINGET_ID;
        _tapCount = 0;
        var delta = GetVectorToNeighbour(_startPos, screenPosition);
        // Diagonal steps have a squared length of 2 and a drag on a sector bound has 0; both end
        // here without a swap.
        if (delta.SqrMagnitude == 1)
        {
            SwapHandler(_startCellIndex, delta, true);
        }
    }

    /// <summary>
    /// Only the finger is released. The tap count stays, so that a later press can still pair with
    /// the selected cell.
    /// </summary>
    public void OnPointerUp(int pointerId, Vector2 screenPosition)
    {
        if (pointerId == _fingerId)
        {
            _fingerId = DEFAULT_FINGET_ID;
        }
    }

    /// <summary>Grid index of a world point: columns from the left, rows downward, truncated toward zero.</summary>
    public static Vector2Int WorldToIndex(Vector2 world) =>
        new((int)MathF.Truncate(world.X / CellMap.TileSize), -(int)MathF.Truncate(world.Y / CellMap.TileSize));

    /// <summary>The grid step of a drag from a to b (screen y up); a drag exactly on a sector bound gives none.</summary>
    public static Vector2Int GetVectorToNeighbour(Vector2 a, Vector2 b)
    {
        // Screen y grows upward and rows grow downward, so an upward drag gives a negative row
        // step. From (100,100) to (160,110) the angle is about 9.5 degrees, giving (1,0); to
        // (130,130) it is 45, giving (1,-1). The left sector is split in two because angles jump
        // from 180 to -180 there.
        var angle = GetAngle(a, b);
        return angle switch
        {
            > -22.5f and < 22.5f => new Vector2Int(1, 0),
            > 22.5f and < 67.5f => new Vector2Int(1, -1),
            > 67.5f and < 112.5f => new Vector2Int(0, -1),
            > 112.5f and < 157.5f => new Vector2Int(-1, -1),
            (> 157.5f and < 181f) or (> -181f and < -157.5f) => new Vector2Int(-1, 0),
            > -157.5f and < -112.5f => new Vector2Int(-1, 1),
            > -112.5f and < -67.5f => new Vector2Int(0, 1),
            > -67.5f and < -22.5f => new Vector2Int(1, 1),
            _ => Vector2Int.zero,
        };
    }

    /// <summary>
    /// The result lies between -180 and 180 degrees. Identical points give 0, which
    /// GetVectorToNeighbour reads as a step to the right.
    /// </summary>
    public static float GetAngle(Vector2 first, Vector2 second) =>
        MathF.Atan2(second.Y - first.Y, second.X - first.X) * DegreesPerRadian;

    /// <summary>
    /// The direction is stored first because Swap and SwapContainers read it from the field, not
    /// from a parameter. With isGesture false the tutorial is not consulted.
    /// </summary>
    public void SwapHandler(Vector2Int firstIndex, Vector2Int delta, bool isGesture)
    {
        _swipeDirection = DirectionByDelta(delta);
        var second = firstIndex + delta;
        if (isGesture && !TutorialManager.IsComplete)
        {
            // The tutorial takes the row first and the column second, the reverse of the grid
            // index.
            var position = new Structures.Size(firstIndex.y, firstIndex.x);
            if (!TutorialManager.Instance!.IsInputValid(position, GestureOf(_swipeDirection), false))
            {
                return;
            }

            TutorialManager.Instance.NextStep();
        }

        if (!AreCoordinatesInArrayRange(firstIndex.x, firstIndex.y) || !AreCoordinatesInArrayRange(second.x, second.y))
        {
            return;
        }

        var first = _square[firstIndex.x, firstIndex.y];
        var other = _square[second.x, second.y];
        // Only the first cell is asked about a wall, on the side the swipe leaves by.
        var walled = first.HasWallOn(_swipeDirection);
        if (IsCellValidForSwap(first, true) && IsCellValidForSwap(other, false) && !walled)
        {
            // A pair that is falling, swapping or marked for destruction is dropped silently; a
            // pair that is invalid or walled gets the BlockMovement call on the first cell
            // instead.
            if (Busy(first) || Busy(other))
            {
                return;
            }

            Swap(first, other);
            return;
        }

        first.BlockMovement(_swipeDirection, true);
    }

    /// <summary>
    /// Skips the tutorial, range, wall and validity checks of SwapHandler; only those inside Swap
    /// apply. The stored direction changes even when a cell is null.
    /// </summary>
    public void DoSwap(CellMap? cellFirst, CellMap? cellSecond, Enumerations.eCellDirection direction)
    {
        _swipeDirection = direction;
        if (cellFirst != null && cellSecond != null)
        {
            Swap(cellFirst, cellSecond);
        }
    }

    public void Swap(CellMap cellFirst, CellMap cellSecond)
    {
        cellFirst.LastSwipeDirection = _swipeDirection;
        var firstEntity = cellFirst.GetActiveEntity(false);
        // The first cell must hold a piece that may leave it, but the second may be empty, which
        // lets a piece be moved into a free cell.
        if (!cellFirst.EnabledCell || !cellSecond.EnabledCell || !cellFirst.InView || !cellSecond.InView
            || cellFirst.IsAnim || cellSecond.IsAnim || firstEntity == null || firstEntity.AffixStaysInCell
            || cellFirst.DestroyProcess || cellSecond.DestroyProcess)
        {
            return;
        }

        if (cellFirst.IsBlockMovement() || cellSecond.IsBlockMovement() || cellFirst.IsSwapProcess || cellSecond.IsSwapProcess
            || !cellSecond.InView || cellFirst.IsGravityProcess)
        {
            // Only a second cell that is blocked or under gravity brings the BlockMovement call;
            // the other refusals here return without one.
            if (cellSecond.IsBlockMovement() || cellSecond.IsGravityProcess)
            {
                cellFirst.BlockMovement(_swipeDirection, true);
            }

            return;
        }

        var a = CheckForNull(cellFirst.GetActiveEntity(false));
        var b = CheckForNull(cellSecond.GetActiveEntity(false));
        // Two boosters skip SwapContainers and Match: the turn is confirmed at once, with no test
        // for a match and no slide back. The swap flags raised here are not lowered by this
        // method.
        if (a?.Type == Enumerations.EntityType.Booster && b?.Type == Enumerations.EntityType.Booster)
        {
            TurnConfirmed(cellFirst.Coords, cellSecond.Coords);
            cellFirst.Swap(_swipeDirection, true, true);
            cellSecond.Swap(_swipeDirection, false, true);
            OnPreSwipe(cellFirst, cellSecond);
            cellFirst.SwapProcess(true);
            cellSecond.SwapProcess(true);
            return;
        }

        OnPreSwipe(cellFirst, cellSecond);
        StartRoutine(SwapContainers(cellFirst, cellSecond, false));
    }

    /// <summary>
    /// A Mechanic piece passes only as DeliveryEgg or Budget, or when it is in the second cell and
    /// has AffixStaysInCell. Empty cells pass as well; Swap is what refuses an empty first cell.
    /// </summary>
    public static bool IsCellValidForSwap(CellMap? cell, bool init)
    {
        if (cell == null || !cell.EnabledCell || !cell.InView)
        {
            return false;
        }

        var entity = cell.GetActiveEntity(false);
        if (entity == null || (!init && entity.AffixStaysInCell) || entity.Type != Enumerations.EntityType.Mechanic)
        {
            return true;
        }

        return entity.Mechanic is FX.MechanicType.DeliveryEgg or FX.MechanicType.Budget;
    }

    /// <summary>
    /// Rows grow downward, so (0,-1) is UP. Diagonals, zero and longer steps give NONE.
    /// </summary>
    public static Enumerations.eCellDirection DirectionByDelta(Vector2Int delta) => delta switch
    {
        (1, 0) => Enumerations.eCellDirection.RIGHT,
        (-1, 0) => Enumerations.eCellDirection.LEFT,
        (0, -1) => Enumerations.eCellDirection.UP,
        (0, 1) => Enumerations.eCellDirection.DOWN,
        _ => Enumerations.eCellDirection.NONE,
    };

    private static Enumerations.TutorialGesture GestureOf(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => Enumerations.TutorialGesture.SwipeLeft,
        Enumerations.eCellDirection.RIGHT => Enumerations.TutorialGesture.SwipeRight,
        Enumerations.eCellDirection.UP => Enumerations.TutorialGesture.SwipeUp,
        Enumerations.eCellDirection.DOWN => Enumerations.TutorialGesture.SwipeDown,
        _ => Enumerations.TutorialGesture.DoubleTap,
    };

    /// <summary>
    /// Stops both drag handlers while the glove or net is in use, leaving those to presses alone.
    /// Without a director it is false.
    /// </summary>
    private static bool PowerUpArmed() => LevelProgressDirector.Instance is { } director && (director.IsPointer || director.IsHoopNetUsed);

    private static bool Busy(CellMap cell) => cell.IsGravityProcess || cell.IsSwapProcess || cell.MarkedForDestroy;

    /// <summary>
    /// Treats sand as no piece, so a sand entity cannot count as half of a booster pair in Swap.
    /// </summary>
    private static Entity? CheckForNull(Entity? entity) => entity?.Mechanic == FX.MechanicType.Sand ? null : entity;

    private void ClearSelection()
    {
        _fingerId = DEFAULT_FINGET_ID;
        _tapCount = 0;
        CellOutline.Hide();
    }

    private void FirstTapHandler(int pointerId, Vector2 screenPosition, CellMap cell, Vector2Int index)
    {
        if (!TutorialManager.IsComplete)
        {
            var tutorial = TutorialManager.Instance!;
            // A tap the tutorial does not expect is still recorded when NextStepRequiresCombo is
            // true, but the step does not advance; otherwise nothing is recorded.
            if (tutorial.IsInputValid(new Structures.Size(index.y, index.x), Enumerations.TutorialGesture.SingleTap, false))
            {
                tutorial.NextStep();
            }
            else if (!tutorial.NextStepRequiresCombo())
            {
                return;
            }
        }

        _tapCount = 1;
        _fingerId = pointerId;
        _startCellIndex = index;
        _startPos = screenPosition;
        // Unscaled time keeps the double-tap window independent of the game's time scale;
        // OnPointerDown compares against the same clock.
        _startTime = Time.UnscaledTime;
        CellOutline.Show(cell);
        cell.InvokeTap();
        OnTap?.Invoke(cell);
        // Raised without waiting for a possible second tap, so a double tap raises this event
        // first and OnDoubleTap after it.
        OnSingleTap?.Invoke(cell);
    }

    private void DoubletapHandler(CellMap cell, Vector2Int index)
    {
        if (!TutorialManager.IsComplete)
        {
            var tutorial = TutorialManager.Instance!;
            if (!tutorial.IsInputValid(new Structures.Size(index.y, index.x), Enumerations.TutorialGesture.DoubleTap, false))
            {
                return;
            }

            tutorial.NextStep();
        }

        if (!cell.InView || cell.IsAnim || cell.IsSwapProcess || cell.IsCombinationProcess || LevelProgressDirector.Instance?.IsPointer == true)
        {
            return;
        }

        cell.InvokeDoubleTap();
        OnDoubleTap?.Invoke(cell);
        // Only a booster makes a double tap cost a turn; the same coordinates are passed twice
        // because no second cell takes part.
        if (cell.GetActiveEntity(false)?.Type == Enumerations.EntityType.Booster)
        {
            TurnConfirmed(cell.Coords, cell.Coords);
        }
    }

    private void OnPreSwipe(CellMap owner, CellMap combinationOwner)
    {
        var a = owner.GetActiveEntity(false);
        var b = combinationOwner.GetActiveEntity(false);
        // A swap into an empty cell has no pair, so neither piece is notified.
        if (a == null || b == null)
        {
            return;
        }

        // Both pieces receive the same arguments in the same order; only the last flag tells a
        // piece whether it is the one that was swiped.
        a.OnPreSwipe(a, b, owner, combinationOwner, true);
        b.OnPreSwipe(a, b, owner, combinationOwner, false);
    }

    /// <summary>
    /// One pass slides the pieces, waits SwapMoveTime and exchanges the containers. A refused swap
    /// runs a second pass on the same cells with back set, which restores the places, so it takes
    /// about 0.5 seconds in all.
    /// </summary>
    private IEnumerator SwapContainers(CellMap first, CellMap second, bool back)
    {
        first.SwapProcess(true);
        second.SwapProcess(true);
        first.Swap(_swipeDirection, true, false);
        second.Swap(_swipeDirection, false, false);
        yield return Wait.Seconds(SwapMoveTime);
        // The flags must drop before Match runs, because Match raises them again on cells that
        // matched.
        first.SwapProcess(false);
        second.SwapProcess(false);
        first.TransferContainerToCell(second, true);
        second.TransferContainerToCell(first, true);
        first.UpdateMechanicContainer();
        second.UpdateMechanicContainer();
        if (back)
        {
            CancelSwap(first, second);
            yield break;
        }

        if (AllowSwap(first.GetActiveEntity(false), second.GetActiveEntity(false)))
        {
            Match(first, second);
            // Runs even if Match has just started the slide back, in which case CancelSwap calls
            // it again when that slide ends.
            SwapFinishedEvent();
            yield break;
        }

        StartRoutine(SwapContainers(first, second, true));
    }

    /// <summary>
    /// One empty side is allowed, as is a Mechanic with a tile; two empty cells or two Mechanic
    /// pieces are sent back.
    /// </summary>
    private static bool AllowSwap(Entity? a, Entity? b)
    {
        if (a == null && b == null)
        {
            return false;
        }

        if (a == null || b == null)
        {
            return true;
        }

        return !(a.Type == Enumerations.EntityType.Mechanic && b.Type == Enumerations.EntityType.Mechanic);
    }

    private void Match(CellMap first, CellMap second)
    {
        // Each cell gets its own worker, because the worker that reviewed a cell is later handed
        // to GetAllMatchContainers for that cell.
        var workerA = new MapWorker();
        var workerB = new MapWorker();
        var a = workerA.MatchReview(first, false, false);
        var b = workerB.MatchReview(second, false, false);
        if (!a && !b)
        {
            // Boost is both the test and the action: when it returns true the booster calls have
            // already been made. The pieces then keep their new places, and a turn is spent
            // without a match.
            if (Boost(first, second))
            {
                TurnConfirmed(first.Coords, second.Coords);
                CancelSwap(first, second);
                return;
            }

            // No turn is confirmed on this path, so a swap that achieves nothing is free.
            StartRoutine(SwapContainers(first, second, true));
            return;
        }

        // Confirmed once, even when both cells match.
        TurnConfirmed(first.Coords, second.Coords);
        Boost(first, second);
        if (a)
        {
            _mapMaster!.GetAllMatchContainers(first, workerA, true);
            second.OnNewContainer();
            // The matched cell is flagged again, so Busy refuses further swaps with it until the
            // flag is lowered.
            first.SwapProcess(true);
        }

        if (b)
        {
            _mapMaster!.GetAllMatchContainers(second, workerB, true);
            first.OnNewContainer();
            second.SwapProcess(true);
        }
    }

    /// <summary>
    /// With two boosters the arguments keep swipe order and the first cell gets true. With one,
    /// both the order and the flags are reversed, whichever cell holds the booster.
    /// </summary>
    private static bool Boost(CellMap first, CellMap second)
    {
        var firstBooster = first.Type(Enumerations.EntityType.Booster);
        var secondBooster = second.Type(Enumerations.EntityType.Booster);
        if (firstBooster && secondBooster)
        {
            first.InvokeSwipe(first, second, true);
            second.InvokeSwipe(first, second, false);
            return true;
        }

        if (firstBooster || secondBooster)
        {
            first.InvokeSwipe(second, first, false);
            second.InvokeSwipe(second, first, true);
            return true;
        }

        return false;
    }

    /// <summary>
    /// Moves no pieces despite its name; it lowers the flags and announces the containers where
    /// they now are, after a slide back or a booster swap without a match.
    /// </summary>
    private void CancelSwap(CellMap first, CellMap second)
    {
        first.SwapProcess(false);
        second.SwapProcess(false);
        first.OnNewContainer();
        second.OnNewContainer();
        SwapFinishedEvent();
    }
}
