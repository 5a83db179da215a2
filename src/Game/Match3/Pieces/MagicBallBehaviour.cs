/*
 * Fires the magic ball on a double tap or a swap, and removes it without firing when it is hit.
 * OnDoubleTap and OnSwipe work out the ball's cell, the partner and the sand flag, and both end in
 * TriggerBooster. That method takes the ball off the board and hands the run to a
 * MagicBallController, which must be initialised before StartFX. A partner cell is held in OnSwipe
 * and let go by the controller, or by TriggerBooster when the ball cannot fire.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>The magic ball: fired, it beams to every cell of one colour and clears them; a hit from another booster only removes it.</summary>
public sealed class MagicBallBehaviour : BoosterBehaviour
{
    /// <summary>The object that runs one firing; a fresh one comes from the pool each time.</summary>
    public Node? BallControllerTemplate;

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
        if (!owner.IsHold)
        {
            TriggerBooster(null, owner, null, owner.HasActivatedSand);
        }
    }

    /// <summary>Hit by another booster, the ball goes without firing; the fixed container alone would not reach it.</summary>
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType booster)
    {
        owner.DestroyLocalActiveEntity(triggerSand, booster);
        owner.DestroyActiveEntity(triggerSand, true, booster);
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
    }

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // When a tile is dragged onto the ball, the tile is the partner and secondaryOwner is the
        // ball's cell. When the ball is dragged onto a tile, secondary is the partner and
        // initiatorOwner the ball's cell.
        var partnerEntity = initiator?.Booster == BoosterType.MagicBall ? secondary : initiator;
        var ownerCell = initiator?.Type == Enumerations.EntityType.Booster ? initiatorOwner : secondaryOwner ?? initiatorOwner;
        var partnerCell = ownerCell == initiatorOwner ? secondaryOwner : initiatorOwner;
        if (partnerCell != null && partnerCell != ownerCell)
        {
            partnerCell.IsHold = true;
        }

        var sand = initiatorOwner.HasActivatedSand || (secondaryOwner?.HasActivatedSand ?? false);
        TriggerBooster(partnerEntity, ownerCell, partnerCell == ownerCell ? null : partnerCell, sand);
    }

    public void TriggerBooster(Entity? partnerEntity, CellMap owner, CellMap? partnerCell, bool triggerSand, Entity[]? boostersToSpawn = null, EntityBehaviour? reportAs = null)
    {
        if (!IsInteractible(owner))
        {
            // No controller will run to release these cells, so the hold set in OnSwipe has to be
            // undone here.
            owner.IsHold = false;
            if (partnerCell != null)
            {
                partnerCell.IsHold = false;
            }

            return;
        }

        // The observer and the controller must get the same object, because the controller's
        // EndRun ends the observation with the one it was given.
        var behaviour = reportAs ?? this;
        BoostersObserver.Instance.StartObservingBooster(behaviour);
        PlayingMap.OnBoosterTriggered();
        owner.DestroyLocalActiveEntity(triggerSand, BoosterType.MagicBall);
        owner.DestroyActiveEntity(triggerSand, true, BoosterType.MagicBall);
        var controller = SpawnController(owner);
        // An empty array makes the controller clear the colour instead of turning it into
        // boosters.
        controller.InitializeMagicBallController(behaviour, partnerEntity, owner, partnerCell, boostersToSpawn ?? []);
        controller.StartFX(triggerSand, true);
    }

    public MagicBallController SpawnController(CellMap owner) => MagicBallController.Take(BallControllerTemplate, owner);

    protected override void ResetForNewBoard()
    {
    }
}
