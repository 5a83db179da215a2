/*
 * Drops a container by handing it to the next cell at once and then moving its picture there.
 * GravityInCell starts a fall: TryFindEmptyCell picks the target and swaps the two cells'
 * containers, and Gravity animates the hop through MoveChip. OnGravityFinished then looks for a
 * further cell and calls Gravity again, or ends the fall and lets the resting cell wait for its
 * neighbours. The portal fields and the speed are shared by these steps, so they must be set
 * before Gravity runs.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Ornica.Match3;

/// <summary>The fall of one moving container from cell to cell, accelerating, through portals, until nothing is left below.</summary>
public sealed class CellGravity
{
    private const float Acceleration = 7.0f;
    private const float StartSpeed = 7.0f;
    private const float PortalPopTime = 0.1f;
    private const float PortalPopScale = 0.5f;
    private static readonly Vector3 _mPortalOffset = new(0, 0.61f, 0);

    private readonly MechanicsContainer _container;
    private bool _mGravityProcess;
    private float _mSpeed;
    private float _mTimeAcc;
    /// <summary>
    /// The cell where the fall began. It isn't updated on later hops, so the activity observer
    /// hears of this one cell for the whole chain.
    /// </summary>
    private CellMap? _mCell;
    private CellMap? _mEntrancePortal;
    private CellMap? _mExitPortal;

    public CellGravity(MechanicsContainer container) => _container = container;

    public Transform CellTransform => _container.Transform;

    public bool GravityProcess
    {
        get => _mGravityProcess;
        private set
        {
            _mGravityProcess = value;
            if (_mCell == null)
            {
                return;
            }

            if (value)
            {
                CellsActivityObserver.Instance.StartObservingCell(_mCell);
            }
            else
            {
                CellsActivityObserver.Instance.EndObservingCell(_mCell);
            }
        }
    }

    public void GravityInCell(CellMap owner, bool instant)
    {
        // A fall under way chains its own hops, so a second call must not start another. An active
        // joker holds back new falls only; a running one carries on.
        if (_mGravityProcess || JokerManager.IsJokerActive)
        {
            return;
        }

        // Set before Gravity, because the GravityProcess setter reports this cell and tells the
        // observer nothing while it is null.
        _mCell = owner;
        SetPortalFrom(owner);
        var target = TryFindEmptyCell(owner);
        if (target != null)
        {
            _mTimeAcc = 0;
            _mSpeed = 0;
            foreach (var cell in new[] { owner, target })
            {
                cell.SwapProcess(false);
                cell.MarkedForDestroy = false;
                cell.GravityMatchChecked = false;
            }

            target.OnFall();
            Gravity(target, instant);
            return;
        }

        // A container that can't fall gets one delayed match review; the flag stops repeated calls
        // from queuing more until a fall clears it.
        if (owner.GravityMatchChecked)
        {
            return;
        }

        owner.GravityMatchChecked = true;
        CoroutineHandler.Instance.StartRoutine(owner.WaitForNeighbourActivity(c => OnNeighbourActivityFinished(c, false), owner));
    }

    /// <summary>Straight beats diagonal, left beats right; the containers change cells at once, the picture follows.</summary>
    public static CellMap? TryFindEmptyCell(CellMap cell)
    {
        // Not a plain query: on success the containers have already been swapped, so a caller that
        // gets a cell must go on to move the picture.
        var directions = cell.SubGravityDirection;
        var target = cell.EmptyCell(directions.Main);
        if (!CheckEmpty(target, true))
        {
            target = cell.EmptyCell(directions.Left);
            // A null target passes the diagonal test only to avoid reading its property;
            // CheckEmpty still rejects it.
            if (!CheckEmpty(target, target == null || target.AllowDiagonalMove))
            {
                target = cell.EmptyCell(directions.Right);
                if (!CheckEmpty(target, target == null || target.AllowDiagonalMove))
                {
                    return null;
                }
            }
        }

        CellMap(cell, target!);
        return target;
    }

    public static bool CheckEmpty(CellMap? downCell, bool additionalCheck) =>
        additionalCheck && downCell != null && downCell.EnabledCell && !downCell.IsSwapProcess && !downCell.DestroyProcess
        && !downCell.IrretrievableDestroy && !downCell.IsAnimation();

    public static void CellMap(CellMap cell, CellMap downCell)
    {
        // Both transfers finish before either cell updates, so neither update runs on a half-made
        // exchange.
        cell.TransferContainerToCell(downCell, false);
        downCell.TransferContainerToCell(cell, false);
        cell.UpdateMechanicContainer();
        downCell.UpdateMechanicContainer();
    }

    public void Gravity(CellMap targetCell, bool instant)
    {
        GravityProcess = true;
        // Checked before instant, so a hop through a portal is animated even when an instant fall
        // was asked for.
        if (_mEntrancePortal != null && targetCell == _mExitPortal)
        {
            if (targetCell.Portal is { IsVisible: true })
            {
                var own = CellTransform.LocalScale;
                CellTransform.LocalScale = own * PortalPopScale;
                CellTransform.ScaleTo(own, PortalPopTime);
            }

            PortalGravity(targetCell, targetCell.Transform.Position, false);
            return;
        }

        if (instant)
        {
            CellTransform.Position = targetCell.Transform.Position;
            OnGravityFinished(targetCell);
            return;
        }

        CoroutineHandler.Instance.StartRoutine(MoveChip(CellTransform.Position, targetCell.Transform.Position, () => OnGravityFinished(targetCell), 0f));
    }

    public void PortalGravity(CellMap targetCell, Vector3 targetPosition, bool instant)
    {
        _mTimeAcc = 0;
        _mSpeed = 0;
        // The container jumps to 0.61 above the exit cell and drops from there, with its speed
        // reset as if the fall had just begun.
        var start = _mExitPortal!.Transform.Position + _mPortalOffset;
        CellTransform.Position = start;
        CoroutineHandler.Instance.StartRoutine(MoveChip(start, targetPosition, () => OnGravityFinished(targetCell), 0f));
    }

    public void MoveChip(Vector3 targetPosition, Action callback)
    {
        CellTransform.Position = targetPosition;
        callback();
    }

    /// <summary>Speed in cells per second, 7 at the start and 7 more each second; it carries on through a chain of falls.</summary>
    public IEnumerator MoveChip(Vector3 startPosition, Vector3 targetPosition, Action callback, float delay)
    {
        var progress = 0f;
        while (true)
        {
            // Within 0.01 of the end counts as arrived. The test comes at the top of the loop, so
            // the callback runs one frame after the final position is set.
            if (Math.Abs(progress - 1f) <= 0.01f)
            {
                callback();
                yield break;
            }

            var dt = Time.DeltaTime;
            _mTimeAcc += dt;
            _mSpeed = (_mTimeAcc * Acceleration) + StartSpeed;
            // Progress is a share of the hop, whatever its length. With a first frame of 0.02 s
            // the speed is 0.02 * 7 + 7 = 7.14 and progress about 0.143; the clamp prevents
            // overshooting.
            progress = Math.Clamp(progress + (dt * _mSpeed), 0f, 1f);
            // If the container is gone the loop still runs out, so that the callback can end the
            // process.
            if (_container.IsAlive)
            {
                CellTransform.Position = Vector3.Lerp(startPosition, targetPosition, progress);
            }

            yield return Wait.EndOfFrame;
        }
    }

    public void OnGravityFinished(CellMap targetCell)
    {
        // Clearing the flag here releases the observed cell even though there is nothing left to
        // land.
        if (!_container.IsAlive)
        {
            GravityProcess = false;
            return;
        }

        CellTransform.LocalPosition = Vector3.Zero;
        targetCell.OnNewContainer();
        // SetPortalFrom leaves the fields alone when the cell is no entrance, so without this an
        // old exit could be mistaken for the next hop's.
        _mEntrancePortal = null;
        _mExitPortal = null;
        SetPortalFrom(targetCell);
        var next = TryFindEmptyCell(targetCell);
        if (next != null)
        {
            targetCell.GravityMatchChecked = false;
            targetCell.MarkedForDestroy = false;
            targetCell.SwapProcess(false);
            // The timer isn't reset here, so speed builds up over the chain; later hops are
            // animated even if the first was instant.
            Gravity(next, false);
            return;
        }

        GravityProcess = false;
        PlayingMap.GravityOccured();
        targetCell.OnEndFall();
        CoroutineHandler.Instance.StartRoutine(targetCell.WaitForNeighbourActivity(c => c.OnEndGravity(), targetCell));
    }

    public static void OnNeighbourActivityFinished(CellMap cell, bool gravityEnded)
    {
        cell.OnNewContainer();
        cell.MakeMatchReview(null);
    }

    private void SetPortalFrom(CellMap cell)
    {
        if (cell.Portal is { Entrance: true } portal)
        {
            _mEntrancePortal = portal.EntranceCell;
            _mExitPortal = portal.ExitCell;
        }
    }
}
