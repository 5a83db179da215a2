/*
 * Defines how kinds of pieces answer the board's events, with a base of shared helpers, a quiet
 * base for blockers and the plain tile. Entity forwards each event here with the piece type and
 * its cell. Instances are shared, so a handler must work on the CellMap it is given and keep
 * nothing about one piece in a field. The helpers destroy a booster and hold its cell for a time,
 * after which a coroutine frees it.
 */
using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>What a kind of piece does with the board's events; one shared instance per kind.</summary>
public abstract class EntityBehaviour
{
    public const float DefaultHoldTime = 0.25f;

    /// <summary>
    /// Belongs to the shared instance: changing it alters the hold for every piece that uses this
    /// behaviour.
    /// </summary>
    public float HoldTime = DefaultHoldTime;

    public abstract void OnInit(Entity entity, CellMap owner);

    public abstract void OnDoubleTap(Entity entity, CellMap owner);

    /// <summary>
    /// The base body is what announces the hit to the board, so an override that leaves out the
    /// base call silences it. The same goes for OnNear.
    /// </summary>
    public virtual void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type) => PlayingMap.OnHitOrNearOccured();

    public abstract void OnMatch(Entity entity, CellMap owner, bool triggerSand);

    public abstract void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator);

    public abstract void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator);

    public virtual void OnNear(Entity entity, CellMap owner) => PlayingMap.OnHitOrNearOccured();

    public abstract void OnTurnEnded(Entity entity, CellMap owner);

    public abstract void OnDestroyed(Entity entity, CellMap owner);

    public abstract void OnMatchNear(Entity entity, CellMap owner);

    public abstract void OnExit(Entity entity, CellMap owner);

    public abstract void OnDeath(Entity entity, CellMap owner);

    public virtual void OnTap(Entity entity, CellMap owner)
    {
    }

    public virtual void OnGravityEnded(Entity entity, CellMap owner)
    {
    }

    /// <summary>Holds the cell for a while on the shared host, then frees it.</summary>
    public static void SetHold(CellMap owner, float duration)
    {
        owner.IsHold = true;
        CoroutineHandler.Instance.StartRoutine(ReleaseHold(owner, duration));
    }

    public static bool IsInteractible(CellMap owner) => !owner.DestroyProcess && !owner.IsHold;

    /// <summary>
    /// Exchanges only the caller's two variables; the cells and their pieces stay where they are.
    /// If either is null, both are left as they were.
    /// </summary>
    public static void SwapCellMaps(ref CellMap? initiatorCell, ref CellMap? secondaryCell)
    {
        if (initiatorCell == null || secondaryCell == null)
        {
            return;
        }

        (initiatorCell, secondaryCell) = (secondaryCell, initiatorCell);
    }

    public bool DestroyBooster(CellMap owner, bool triggerSand)
    {
        // An empty cell gives null, which is not Booster either, so it returns false with the cell
        // untouched.
        if (owner.GetActiveEntity(false)?.Type != Enumerations.EntityType.Booster)
        {
            return false;
        }

        owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);
        // The hold starts after the destroy and outlasts this call: true means the booster is
        // gone, not that the cell is free again. ReleaseHold frees it HoldTime seconds later.
        SetHold(owner, HoldTime);
        owner.SwapProcess(false);
        return true;
    }

    public void DestroyBoosterOrHit(CellMap owner, bool triggerSand)
    {
        // DestroyBooster reports false only before it has changed anything, so a cell is either
        // destroyed as a booster or hit, not both.
        if (!DestroyBooster(owner, triggerSand))
        {
            owner.OnHit(triggerSand, BoosterType.None);
        }
    }

    private static IEnumerator ReleaseHold(CellMap owner, float duration)
    {
        yield return Wait.Seconds(duration);
        // The routine runs on the shared host and not on the cell, so the cell may be gone when
        // the wait ends.
        if (!owner.IsAlive)
        {
            yield break;
        }

        owner.IsHold = false;
        // The release also clears the destroy mark and ends the swap, so a caller of SetHold has
        // neither to undo.
        owner.MarkedForDestroy = false;
        owner.SwapProcess(false);
    }
}

/// <summary>
/// The base of behaviours that react only to some events: every handler the base leaves open does nothing here, so a
/// blocker overrides just what it reacts to. Hits on and beside the piece are still announced.
/// </summary>
public abstract class QuietBehaviour : EntityBehaviour
{
    public override void OnInit(Entity entity, CellMap owner)
    {
    }

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand)
    {
    }

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnTurnEnded(Entity entity, CellMap owner)
    {
    }

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
    }

    public override void OnMatchNear(Entity entity, CellMap owner)
    {
    }

    public override void OnExit(Entity entity, CellMap owner)
    {
    }

    public override void OnDeath(Entity entity, CellMap owner)
    {
    }
}

/// <summary>A piece that reacts to nothing, though hits on and beside it are still announced.</summary>
public sealed class EmptyBehaviour : QuietBehaviour;

/// <summary>A plain coloured tile: taps click, hits and matches destroy it, matches are felt by its neighbours.</summary>
public class TileBehaviour : EntityBehaviour
{
    /// <summary>
    /// Neighbours hear of a match in this fixed clockwise order, so reordering it changes which of
    /// them reacts first.
    /// </summary>
    private static readonly Enumerations.eCellDirection[] MatchNearOrder =
    [
        Enumerations.eCellDirection.UP,
        Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.LEFT,
    ];

    public List<Entity> DestroyWithTile = [];

    public override void OnTap(Entity entity, CellMap owner)
    {
        base.OnTap(entity, owner);
        Match3AudioManager.Instance?.PlaySound(Match3SoundType.Tap);
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        // Announces the hit to the board before the tile goes.
        base.OnHit(entity, owner, triggerSand, type);
        owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand)
    {
        // Neighbours are told only while this type is the cell's active entity, and before the
        // destroy below, after which the check would no longer find it. The destroy itself runs
        // either way.
        if (owner.GetActiveEntity(false) == entity)
        {
            foreach (var direction in MatchNearOrder)
            {
                var neighbour = owner.GetNeighbourCellInView(direction);
                // Goes through the neighbour's Entity rather than its behaviour, so a covered cell
                // passes the match on to its anchor. Cells that are missing, out of view or empty
                // are skipped.
                neighbour?.GetActiveEntity(false)?.OnMatchNear(neighbour);
            }
        }

        owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);
    }

    /// <summary>
    /// Does nothing for a type whose FXDeath is None. ManualFXDeathTrigger is not consulted on this
    /// path; Entity.OnDestroyed tests it.
    /// </summary>
    public override void OnDeath(Entity entity, CellMap owner) => entity.TriggerFXDeath(owner);

    /// <summary>
    /// This class derives from EntityBehaviour directly, so it must supply the abstract handlers
    /// itself. The empty ones from here down mean that a plain tile ignores the event; a subclass
    /// can override them.
    /// </summary>
    public override void OnInit(Entity entity, CellMap owner)
    {
    }

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
    }

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnTurnEnded(Entity entity, CellMap owner)
    {
    }

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
    }

    public override void OnMatchNear(Entity entity, CellMap owner)
    {
    }

    public override void OnExit(Entity entity, CellMap owner)
    {
    }
}
