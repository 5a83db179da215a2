/*
 * Merges a magic ball with one of the boosters in BoostersToSpawn. OnPreSwipe checks the pair,
 * removes the dragged piece and calls TriggerBoosterSpawner, which puts a random booster in the
 * dragged piece's cell, hits it, and starts a MagicBallController on the merge cell. The
 * controller receives the whole array, which is what makes it convert its targets.
 */
using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>A magic ball swapped with another booster: the dragged piece's cell gets a booster that fires, and a run turns one colour into boosters that fire in turn.</summary>
public sealed class MagicBallCombinationBehaviour : BoosterBehaviour
{
    public Node? BallControllerTemplate;
    public Entity[] BoostersToSpawn = [];

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        var initiatorCell = initiatorOwner;
        if (initiator?.Booster != BoosterType.MagicBall || secondary?.Booster != BoosterType.MagicBall)
        {
            initiatorCell.IsHold = true;
        }

        initiatorCell.Glow(false);
        var mergeCell = secondaryOwner;
        var sand = initiatorCell.HasActivatedSand || mergeCell.HasActivatedSand;
        // One of the two pieces must be in the array, which also means the random pick further on
        // has at least one entry to draw from.
        if (!BoostersToSpawn.Contains(initiator!) && !BoostersToSpawn.Contains(secondary!))
        {
            // The hold above would keep the turn open for ever.
            initiatorCell.IsHold = false;
            return;
        }

        initiatorCell.Glow(false);
        LevelProgressDirector.Instance?.CustomProgressionReport(initiator!.Booster);
        initiatorCell.DestroyActiveEntity(sand, false, BoosterType.None);
        TriggerBoosterSpawner(secondary, mergeCell, initiatorCell, sand);
    }

    public void TriggerBoosterSpawner(Entity? boosterToSpawn, CellMap owner, CellMap secondary, bool triggerSand)
    {
        if (!IsInteractible(owner))
        {
            secondary.IsHold = false;
            return;
        }

        owner.DestroyActiveEntity(false, true, BoosterType.MagicBall);
        secondary.IsHold = false;
        // This draw uses the game-logic source, while the controller draws the boosters for its
        // targets from the general one; moving a draw between them shifts both sequences.
        secondary.ReplaceActiveEntity(BoostersToSpawn[RandomForGameLogic.Range(0, BoostersToSpawn.Length)]);
        secondary.OnHit(triggerSand, BoosterType.None);
        var controller = MagicBallController.Take(BallControllerTemplate, owner);
        // Despite its name, boosterToSpawn only guides the colour: the controller uses it if it is
        // a Tile and otherwise asks the analyst for the entity with the highest count.
        controller.InitializeMagicBallController(this, boosterToSpawn, owner, secondary, BoostersToSpawn);
        controller.StartFX(triggerSand, true);
    }

    protected override void ResetForNewBoard()
    {
    }
}
