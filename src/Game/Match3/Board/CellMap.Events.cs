/*
 * Passes board events on to whatever the cell holds at that moment. Input, hits and the end of a
 * fall go to the active entity, while movement and animation requests go to _mechanicsContainer.
 * Null checks let a call pass silently when nobody is there to receive it. OnEndGravity also
 * starts the match review, and Hint adds the cell's glow.
 */
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Taps, swipes, hits, falls and animation requests handed from the board to the cell's pieces.</summary>
public sealed partial class CellMap
{
    public void InvokeTap()
    {
        var active = GetActiveEntity(false);
        if (active == null)
        {
            return;
        }

        // The entity is read once, before OnTap, so the loop below still compares with the tapped
        // one even if OnTap changes the cell. A referenced cell gets the whole tap too,
        // recursively, so references must not form a ring.
        active.OnTap(this);
        active.ReferenceToCell?.InvokeTap();
        foreach (var piece in GetAllMechanicsList())
        {
            if (piece.Entity is { AffixTapReaction: true } entity && entity == active)
            {
                piece.Tap();
            }
        }
    }

    public void InvokeDoubleTap() => GetActiveEntity(false)?.OnDoubleTap(this);

    /// <summary>A swipe reaches the active entity; an emptied cell has nobody to tell.</summary>
    public void InvokeSwipe(CellMap cellInitiatorBoost, CellMap cellSecondary, bool initiator)
    {
        var active = GetActiveEntity(false);
        active?.OnSwipe(cellInitiatorBoost.GetActiveEntity(false), cellSecondary.GetActiveEntity(false), cellInitiatorBoost, cellSecondary, initiator);
    }

    public void OnHit(bool triggerSand, BoosterType type) => GetActiveEntity(false)?.OnHit(this, triggerSand, type);

    /// <summary>
    /// The entity hears of the end of its fall and turn before the match review runs. The position
    /// reset and the totem check are done for an empty cell as well.
    /// </summary>
    public void OnEndGravity()
    {
        var active = GetActiveEntity(false);
        if (active != null)
        {
            active.OnGravityEnded(this);
            active.OnTurnEnded(this);
            MakeMatchReview(this);
        }

        if (!InView)
        {
            ResetChipPosition();
        }

        _mechanicsContainer?.CheckTotemOnCell();
    }

    public void OnNewContainer()
    {
        if (_localMechanicsContainer == null)
        {
            return;
        }

        // The exit is looked for in the local container, but the one told is the active entity of
        // _mechanicsContainer.
        foreach (var piece in _localMechanicsContainer.GetMechanicsList())
        {
            if (piece.Entity?.Kind == EntityKind.DeliveryExit)
            {
                _mechanicsContainer?.GetActiveEntity()?.OnExit(this);
            }
        }
    }

    public void OnBoom(System.Numerics.Vector3 force) => _mechanicsContainer?.OnBoomActiveMechanics(force);

    public void OnFall() => _mechanicsContainer?.OnFallActiveMechanics();

    public void OnEndFall() => _mechanicsContainer?.OnEndFallActiveMechanics();

    public void Swap(Enumerations.eCellDirection direction, bool order, bool booster)
    {
        LastSwipeDirection = direction;
        _mechanicsContainer?.Swap(direction, order, booster);
    }

    public void BlockMovement(Enumerations.eCellDirection direction, bool order) => _mechanicsContainer?.BlockMovement(direction, order);

    public void Hint(Enumerations.eCellDirection direction)
    {
        _mechanicsContainer?.OnHint(direction);
        Glow(false);
    }

    public void GravityHint(Enumerations.eCellDirection direction) => _mechanicsContainer?.OnGravityHint(direction);
}
