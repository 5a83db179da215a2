/*
 * Turns a swap of two birds into four flights. OnPreSwipe gives the two cells opposite directions,
 * clears them and starts LaunchBirds, which calls Launch on both cells, waits a frame and calls it
 * on both again. Launch looks for a target and starts SwipeFly, which starts the sweep in
 * TriggerSwipeArea and then follows the curve to the target. The direction travels between these
 * steps in the cells' LastSwipeDirection, so it must be set before the launch and left alone until
 * the sweep has read it.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Data;

namespace Ornica.Match3;

/// <summary>Two birds swapped together: four birds, two from each cell, each sweeping the way its piece moved and flying to its own target.</summary>
public sealed class CombinationBirdBirdBehaviour : BoosterBehaviour
{
    private const float FlightTime = 1.1f;
    private const float PairTolerance = 0.1f;
    private const float Reach = 10f;
    private const float Bend = 5f;
    private const float SweepStep = 0.1f;

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // Just one side of the swap may launch, or there would be eight birds.
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        // Read before either cell is written, because the initiator's own value is overwritten
        // below. After a swipe to the right the second cell's birds go right and the first cell's
        // go left, so the pairs sweep apart.
        var d = initiatorOwner.LastSwipeDirection;
        var back = BirdBehaviour.Opposite(d);
        if (back != Enumerations.eCellDirection.NONE)
        {
            secondaryOwner.LastSwipeDirection = d;
            initiatorOwner.LastSwipeDirection = back;
        }

        BirdBehaviour.NearReaction(initiatorOwner);
        BirdBehaviour.NearReaction(secondaryOwner);
        secondaryOwner.DestroyActiveEntity(false, true, BoosterType.None);
        initiatorOwner.DestroyActiveEntity(false, true, BoosterType.None);
        CoroutineHandler.Instance.StartRoutine(LaunchBirds(initiatorOwner, secondaryOwner));
    }

    protected override void ResetForNewBoard()
    {
    }

    private IEnumerator LaunchBirds(CellMap first, CellMap second)
    {
        // Sand on either cell counts for all four birds, and the value is kept for the second pair
        // a frame later.
        var sand = first.HasActivatedSand || second.HasActivatedSand;
        Launch(first, sand);
        Launch(second, sand);
        yield return Wait.EndOfFrame;
        Launch(first, sand);
        Launch(second, sand);
    }

    private void Launch(CellMap owner, bool sand)
    {
        var d = owner.LastSwipeDirection;
        var observer = BoostersObserver.Instance;
        // Every start needs its matching end: at once when there is no target, otherwise at the
        // end of SwipeFly.
        observer.StartObservingBooster(this);
        owner.Glow(false);
        owner.DestroyActiveEntity(sand, true, BoosterType.None);
        SetHold(owner, HoldTime);
        var cleared = BirdBehaviour.CellsAhead(owner, d);
        var target = MapAnalyst.Current.GetConditionalCellForBird(owner, cleared);
        // Without a target the bird does not sweep either, since the sweep is started from
        // SwipeFly.
        if (target == null)
        {
            observer.EndObservingBooster(this);
            return;
        }

        target.GlowFully();
        var body = PlaceEffect(FXType.BoosterBirdBody, owner.Transform.Position);
        var trail = PlaceEffect(FXType.BoosterBirdTrail, owner.Transform.Position);
        CoroutineHandler.Instance.StartRoutine(SwipeFly(owner, target, sand, body, trail));
    }

    /// <summary>A pair bird's flight: out along the way its piece moved, sweeping from the next frame, arriving a little short of the curve's end.</summary>
    private IEnumerator SwipeFly(CellMap owner, CellMap target, bool sand, PoolObject? body, PoolObject? trail)
    {
        var d = owner.LastSwipeDirection;
        var holder = new BoolValue(sand);
        PlaceEffect(FXType.BoosterBirdTakeOff, owner.Transform.Position, BirdBehaviour.GetTakeOffFXRotation(d));
        var p0 = new Vector2(owner.Transform.Position.X, owner.Transform.Position.Y);
        var p3 = new Vector2(target.Transform.Position.X, target.Transform.Position.Y);
        // The first control point pulls the curve out along the sweep: from (0, 0) with direction
        // (1, 0) it lies at (10, 0). The second is set off from the target at random, so birds do
        // not all arrive along the same line.
        var p1 = p0 + (Reach * BirdBehaviour.GetDirectionVector(d));
        var p2 = p3 + BirdBehaviour.GetRandomDirection(Bend);
        // Runs beside the flight instead of being waited for, so the line is swept while the bird
        // is in the air.
        CoroutineHandler.Instance.StartRoutine(TriggerSwipeArea(owner, holder));
        yield return BirdBehaviour.FollowCurve(body, trail, p0, p1, p2, p3, FlightTime, PairTolerance);

        BirdBehaviour.ReturnBirdEffects(body, trail);
        PlaceEffect(FXType.BoosterBirdTargetExplosion, target.Transform.Position);
        target.Glow(false);
        target.OnHit(sand, BoosterType.Bird);
        PlayingMap.OnBoosterFinishOccured();
        BoostersObserver.Instance.EndObservingBooster(this);
    }

    /// <summary>The sweep waits a frame, skips busy cells at no cost, and scores as a medium pair.</summary>
    private IEnumerator TriggerSwipeArea(CellMap owner, BoolValue sand)
    {
        var d = owner.LastSwipeDirection;
        yield return Wait.EndOfFrame;
        var cells = BirdBehaviour.SweepLine(owner, d);
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // Sand is picked up even from a cell that is then skipped, and from there on every
            // later hit carries it.
            sand.Value |= cell.HasActivatedSand;
            if (!IsInteractible(cell))
            {
                continue;
            }

            var entity = cell.GetActiveEntity(false);
            if (entity != null)
            {
                if (entity.Type != Enumerations.EntityType.Booster)
                {
                    // The push points back against the sweep and weakens with the index: 0.75 for
                    // the first cell, 0.5 for the second, 0 for the fourth. Skipped cells still
                    // use up an index.
                    cell.OnBoom(new Vector3(-BirdBehaviour.GetDirectionVector(d), 1f - (0.25f * (i + 1))));
                }

                cell.OnHit(sand.Value, BoosterType.Bird);
                cell.Glow(false);
                SetHold(cell, HoldTime);
                BirdBehaviour.NearReaction(cell);
            }

            // Stands outside the check for a piece, so an empty second cell still has its walls
            // struck; a busy one was skipped above and does not.
            if (i == 1)
            {
                cell.DestroyWalls(BoosterType.Bird, d);
            }

            yield return Wait.Seconds(SweepStep);
        }

        // Reported once per sweep, so a pair whose four birds all find targets scores four times.
        InmatchScoreManager.Instance?.ReportDestruction(0, Enumerations.ScoreMatchType.MediumCombination);
    }
}
