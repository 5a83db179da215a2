/*
 * Runs the bird booster from its trigger to its landing. A hit or double tap goes through
 * TriggerBoosterHit to HitFly, and a swipe goes through TriggerBoosterSwipe to SwipeFly, which
 * also starts TriggerSwipeArea to clear a short row while the bird is in the air. Both triggers
 * register with BoostersObserver and ask MapAnalyst for a target; from then on the no-target exit
 * or the end of the flight must close the observation. GetNeighbours holds the row's cells in
 * advance, and the sweep or the no-target exit lifts those holds. Flights are coroutines, so the
 * board can change between take-off and landing.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.Data;
using Ornica.Utility;

namespace Ornica.Match3;

/// <summary>A bird: flies on a curve to a target the goals choose and hits it; swapped, it first sweeps a short row and may carry a partner booster.</summary>
public sealed class BirdBehaviour : BoosterBehaviour
{
    private const float HitFlightTime = 1f;
    private const float SwipeFlightTime = 1.1f;
    /// <summary>
    /// Seconds, not distance: FollowCurve stops once its clock is this close to the flight time.
    /// </summary>
    private const float ArrivalTolerance = 0.01f;
    private const float HitBend = 5f;
    private const float TakeOffReach = 10f;
    private const float TrailLinger = 0.5f;
    private const float SweepStep = 0.08f;

    public Entity? BombVertical;
    public Entity? BombHorizontal;
    public Entity? RocketVertical;
    public Entity? RocketHorizontal;
    /// <summary>
    /// The piece that came with the bird in the latest swipe, set on landing and compared there
    /// with the four bomb and rocket entities above.
    /// </summary>
    public Entity? CombinationEntity;
    /// <summary>
    /// Score class that the sweep reports at its end; None makes it report CheapBooster instead.
    /// </summary>
    private Enumerations.ScoreMatchType _scoreMatchType;

    public override void OnInit(Entity entity, CellMap owner) => _scoreMatchType = Enumerations.ScoreMatchType.None;

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
        if (owner.IsHold)
        {
            return;
        }

        // Read before the entity is destroyed, so that sand active at the moment of the tap is
        // what the trigger receives.
        var sand = owner.HasActivatedSand;
        owner.DestroyActiveEntity(sand, true, BoosterType.None);
        TriggerBoosterHit(entity, owner, sand, true);
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType booster)
    {
        // The base gets None in place of the real booster; the real one is only looked at below,
        // where a magic ball raises the score class.
        base.OnHit(entity, owner, triggerSand, BoosterType.None);
        var sand = triggerSand || owner.HasActivatedSand;
        owner.DestroyActiveEntity(sand, true, BoosterType.None);
        if (booster == BoosterType.MagicBall)
        {
            _scoreMatchType = Enumerations.ScoreMatchType.ExpensiveCombination;
        }

        TriggerBoosterHit(entity, owner, sand, false);
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // A bird swapped into an emptied cell has no partner; it flies from where it stands.
        var partner = secondaryOwner ?? initiatorOwner;
        // Sand on either of the two cells counts for the whole swipe, and it is read before
        // DestroyBooster touches them.
        var sand = initiatorOwner.HasActivatedSand || partner.HasActivatedSand;
        DestroyBooster(initiatorOwner, sand);
        DestroyBooster(partner, sand);
        CellMap bird;
        CellMap centre;
        CellMap partnerCell;
        Enumerations.eCellDirection direction;
        // Both branches centre the sweep on initiatorOwner; what differs is which cell holds the
        // bird and which way it flies. When the bird is the swapped partner its direction is
        // reversed: a partner cell last swiped LEFT sends the bird RIGHT.
        if (isInitiator)
        {
            bird = initiatorOwner;
            direction = initiatorOwner.LastSwipeDirection;
            centre = bird;
            partnerCell = partner;
        }
        else
        {
            bird = partner;
            direction = Opposite(partner.LastSwipeDirection);
            centre = initiatorOwner;
            partnerCell = initiatorOwner;
        }

        bird.DestroyActiveEntity(sand, true, BoosterType.None);
        TriggerBoosterSwipe(initiator, bird, secondary, partnerCell, direction, sand, GetNeighbours(centre, direction));
    }

    /// <summary>A bird with a rocket or bomb: the pair sweeps from the merge cell and the bird carries the partner to its target.</summary>
    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // Only the initiator's call for a real pair goes on, so the second piece's call does not
        // launch the pair again.
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        var sand = initiatorOwner.HasActivatedSand || secondaryOwner.HasActivatedSand;
        // The merge happens on the secondary cell: it is passed on as the bird's cell and as the
        // centre of the sweep, while the initiator's cell takes the partner's role.
        secondaryOwner.DestroyActiveEntity(sand, false, BoosterType.None);
        initiatorOwner.DestroyActiveEntity(sand, false, BoosterType.None);
        SetHold(secondaryOwner, HoldTime);
        SetHold(initiatorOwner, HoldTime);
        var direction = initiatorOwner.LastSwipeDirection;
        TriggerBoosterSwipe(initiator, secondaryOwner, secondary, initiatorOwner, direction, sand, GetNeighbours(secondaryOwner, direction));
    }

    protected override void ResetForNewBoard()
    {
        _scoreMatchType = Enumerations.ScoreMatchType.None;
        CombinationEntity = null;
    }

    private void TriggerBoosterHit(Entity entity, CellMap owner, bool triggerSand, bool isDoubleTap)
    {
        // This test comes before the observer is told anything, so leaving here needs no matching
        // end call.
        if (!IsInteractible(owner))
        {
            return;
        }

        var observer = BoostersObserver.Instance;
        observer.StartObservingBooster(this);
        // Cells that this trigger clears anyway, handed to the target search along with the bird's
        // cell. The bird's own cell is listed only if it is enabled and not already marked for a
        // booster.
        List<CellMap> cleared = owner.EnabledCell && !owner.MarkedForBooster ? [owner] : [];
        var target = MapAnalyst.Current.GetConditionalCellForBird(owner, cleared);
        owner.Glow(false);
        PlaceEffect(isDoubleTap ? FXType.BoosterBirdTakeOff_DT : FXType.BoosterBirdTargetExplosion, owner.Transform.Position);
        var sand = triggerSand || owner.HasActivatedSand;
        owner.DestroyActiveEntity(sand, true, BoosterType.None);
        owner.DestroyLocalActiveEntity(sand, BoosterType.None);
        // Without a target there is no flight to close the observation, so it is closed here; the
        // bird's cell has already been cleared by then.
        if (target == null)
        {
            observer.EndObservingBooster(this);
            return;
        }

        target.GlowFully();
        var body = PlaceEffect(FXType.BoosterBirdBody, owner.Transform.Position);
        var trail = PlaceEffect(FXType.BoosterBirdTrail, owner.Transform.Position);
        SetHold(owner, HoldTime);
        CoroutineHandler.Instance.StartRoutine(HitFly(owner, target, sand, body, trail));
        NearReaction(owner);
    }

    /// <summary>The hit flight: a second's curve from the bird's cell, bent both ways at random, then the hit on the target.</summary>
    private IEnumerator HitFly(CellMap owner, CellMap target, bool sand, PoolObject? body, PoolObject? trail)
    {
        var p0 = Flat(owner.Transform.Position);
        var p3 = Flat(target.Transform.Position);
        // Each control point lies 5 units from its end of the curve in its own random direction,
        // so two flights between the same cells rarely look alike.
        var p1 = p0 + GetRandomDirection(HitBend);
        var p2 = p3 + GetRandomDirection(HitBend);
        yield return FollowCurve(body, trail, p0, p1, p2, p3, HitFlightTime, ArrivalTolerance);

        Glimmerdale.Game.Core.Audio.Match3AudioManager.Instance?.PlayBirdHit();
        ReturnBirdEffects(body, trail);
        PlaceEffect(FXType.BoosterBirdTargetExplosion, target.Transform.Position);
        target.OnHit(sand, BoosterType.Bird);
        target.Glow(false);
        // Closed only after the target has been hit, so the booster counts as running for the
        // whole flight.
        BoostersObserver.Instance.EndObservingBooster(this);
        PlayingMap.OnBoosterFinishOccured();
    }

    private void TriggerBoosterSwipe(Entity? entity, CellMap owner, Entity? secondary, CellMap? partner, Enumerations.eCellDirection direction, bool sand, List<CellMap> sweep)
    {
        var observer = BoostersObserver.Instance;
        observer.StartObservingBooster(this);
        // The bird's line of up to three cells plus the partner cell, all due to be hit without
        // the bird's landing, is what the target search is told about.
        var cleared = CellsAhead(owner, direction);
        if (partner is { EnabledCell: true, MarkedForBooster: false })
        {
            cleared.Add(partner);
        }

        var target = MapAnalyst.Current.GetConditionalCellForBird(owner, cleared);
        // GetNeighbours has already held the sweep cells. No sweep will start on this path, so the
        // holds are lifted here or the cells would stay held.
        if (target == null)
        {
            foreach (var cell in sweep)
            {
                cell.IsHold = false;
            }

            observer.EndObservingBooster(this);
            return;
        }

        target.GlowFully();
        NearReaction(owner);
        // The partner cell takes a bird hit of its own only when a second piece exists and
        // MatchReview returns false for that cell.
        if (partner != null && secondary != null && !new MapWorker().MatchReview(partner, false, false))
        {
            NearReaction(partner);
            partner.OnHit(sand, BoosterType.Bird);
            partner.Glow(false);
        }

        owner.Glow(false);
        owner.DestroyActiveEntity(sand, true, BoosterType.None);
        SetHold(owner, HoldTime);
        CoroutineHandler.Instance.StartRoutine(SwipeFly(entity, owner, secondary, partner ?? owner, target, direction, sand, sweep));
        Glimmerdale.Game.Core.Audio.Match3AudioManager.Instance?.PlayBirdTakeoff();
    }

    /// <summary>
    /// The swipe flight: out along the swipe first, sweeping its short row as it goes, then down on the target, where a
    /// carried bomb or rocket goes off.
    /// </summary>
    private IEnumerator SwipeFly(Entity? entity, CellMap owner, Entity? secondary, CellMap partner, CellMap target, Enumerations.eCellDirection direction, bool sand, List<CellMap> sweep)
    {
        // An iterator cannot take a ref parameter, so the sweep gets its sand flag in an object it
        // can update. The landing below uses the plain sand value, which the sweep does not alter.
        var holder = new BoolValue(sand);
        // The flight begins at the bird's cell when the second piece is a booster, otherwise at
        // the partner's cell.
        var start = secondary?.Type == Enumerations.EntityType.Booster ? owner : partner;
        var body = PlaceEffect(FXType.BoosterBirdBody, start.Transform.Position);
        var trail = PlaceEffect(FXType.BoosterBirdTrail, start.Transform.Position);
        PlaceEffect(FXType.BoosterBirdTakeOff, owner.Transform.Position, GetTakeOffFXRotation(direction));
        var p0 = Flat(start.Transform.Position);
        var p3 = Flat(target.Transform.Position);
        // The first control point lies 10 units along the swipe, which makes the bird leave that
        // way wherever its target is; only the landing end is bent at random.
        var p1 = p0 + (TakeOffReach * GetDirectionVector(direction));
        var p2 = p3 + GetRandomDirection(HitBend);
        // Started without being waited for, so the sweep runs beside the flight. With at most
        // three cells 0.08 s apart it is normally over well before the 1.1 s flight lands.
        CoroutineHandler.Instance.StartRoutine(TriggerSwipeArea(sweep, direction, holder));
        yield return FollowCurve(body, trail, p0, p1, p2, p3, SwipeFlightTime, ArrivalTolerance);

        ReturnBirdEffects(body, trail);
        PlaceEffect(FXType.BoosterBirdTargetExplosion, target.Transform.Position);
        // Whichever of the two is not the bird becomes the cargo. For two birds it is the second
        // bird, which matches no bomb or rocket below and so adds no blast.
        CombinationEntity = entity?.Booster == BoosterType.Bird ? secondary : entity;
        Glimmerdale.Game.Core.Audio.Match3AudioManager.Instance?.PlayBirdHit();
        var director = LevelProgressDirector.Instance;
        if (CombinationEntity?.Type == Enumerations.EntityType.Booster)
        {
            director?.CustomProgressionReport(CombinationEntity.Booster);
            director?.CustomProgressionReport(BoosterType.Bird);
        }

        // The target takes the bird's hit first; a carried bomb or rocket then goes off from that
        // same cell.
        target.OnHit(sand, BoosterType.Bird);
        target.Glow(false);
        if (CombinationEntity != null && (CombinationEntity == BombVertical || CombinationEntity == BombHorizontal) && CombinationEntity.Behaviour is BombBehaviour bomb && bomb.TriggerArea != null)
        {
            bomb.TriggerBooster(target, sand, Enumerations.ScoreMatchType.MediumCombination);
        }
        else if (CombinationEntity != null && (CombinationEntity == RocketVertical || CombinationEntity == RocketHorizontal) && CombinationEntity.Behaviour is RocketBehaviour rocket)
        {
            rocket.TriggerBooster(target, sand, Enumerations.ScoreMatchType.MediumCombination);
        }

        PlayingMap.OnBoosterFinishOccured();
        BoostersObserver.Instance.EndObservingBooster(this);
    }

    /// <summary>The sweep cells that are free now, each held until the sweep reaches it.</summary>
    public static List<CellMap> GetNeighbours(CellMap centre, Enumerations.eCellDirection direction)
    {
        // Filtering happens before any hold is set, and ToList fixes the result, so the holds set
        // below cannot change which cells were chosen.
        var kept = SweepLine(centre, direction).Where(c => IsInteractible(c) && !c.MarkedForDestroy).ToList();
        foreach (var cell in kept)
        {
            cell.IsHold = true;
        }

        return kept;
    }

    /// <summary>The sweep: from the end of the frame, one cell of the row every 0.08 s, pushed away from the swipe and hit.</summary>
    private IEnumerator TriggerSwipeArea(List<CellMap> cells, Enumerations.eCellDirection direction, BoolValue sand)
    {
        yield return Wait.EndOfFrame;
        for (var i = 0; i < cells.Count; i++)
        {
            var cell = cells[i];
            // A cell may have gone since it was held; it is passed over without the step's wait.
            if (!cell.IsAlive)
            {
                continue;
            }

            cell.IsHold = false;
            // Sand adds up along the row: once one cell has it, every later cell is hit with sand
            // too.
            sand.Value |= cell.HasActivatedSand;
            var entity = cell.GetActiveEntity(false);
            if (entity != null)
            {
                if (entity.Type != Enumerations.EntityType.Booster)
                {
                    var unit = GetDirectionVector(direction);
                    // The push points against the swipe and Z falls by a quarter per place: 0.75,
                    // 0.5, then 0.25. For a swipe to the LEFT the first cell gets (1, 0, 0.75).
                    // Boosters are hit but not pushed.
                    cell.OnBoom(new Vector3(-unit, 1f - (0.25f * (i + 1))));
                }

                cell.OnHit(sand.Value, BoosterType.Bird);
                cell.Glow(false);
                SetHold(cell, HoldTime);
            }

            // Walls are broken at the second place of the filtered list. With all cells kept that
            // is the first cell ahead of the centre; with the rear cell left out it is the one
            // after it.
            if (i == 1)
            {
                cell.DestroyWalls(BoosterType.Bird, direction);
            }

            yield return Wait.Seconds(SweepStep);
        }

        // Reported once for the whole row, after its last cell.
        InmatchScoreManager.Instance?.ReportDestruction(0, _scoreMatchType != Enumerations.ScoreMatchType.None ? _scoreMatchType : Enumerations.ScoreMatchType.CheapBooster);
    }

    /// <summary>Drives the body and trail along the curve, the body turned along its way, until the time is up.</summary>
    public static IEnumerator FollowCurve(PoolObject? body, PoolObject? trail, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float flightTime, float tolerance)
    {
        // The curve is only sampled: the flight drives it frame by frame itself.
        var curve = Bezier.CreateCubicBezier(body?.Node.Transform, p0, p3, p1, p2, flightTime, null);
        var t = 0f;
        while (Math.Abs(t - flightTime) > tolerance)
        {
            // The clamp makes the last sample land exactly on the end point, even when a long
            // frame would overshoot the flight time.
            t = Math.Clamp(t + Time.DeltaTime, 0f, flightTime);
            var p = curve.GetPosition(t / flightTime);
            foreach (var fx in new[] { body, trail })
            {
                // Either effect may be missing or die in mid-flight; the clock runs on regardless,
                // so the caller's landing still takes place.
                if (fx != null && fx.IsAlive)
                {
                    var from = fx.Node.Transform.Position;
                    if (fx == body)
                    {
                        // Needs the old position, so it comes before the move below. The factor
                        // turns radians into degrees, and taking off 90 gives no rotation for
                        // upward flight and -90 for flight to the right.
                        fx.Node.Transform.LocalRotationZ = (MathF.Atan2(p.Y - from.Y, p.X - from.X) * 57.29578f) - 90f;
                    }

                    fx.Node.Transform.Position = new Vector3(p, from.Z);
                }
            }

            yield return Wait.EndOfFrame;
        }
    }

    public static void ReturnBirdEffects(PoolObject? body, PoolObject? trail)
    {
        ObjectPool.Instance.Add(body);
        if (trail != null)
        {
            // The body goes back to the pool at once, while the trail stays half a second longer
            // so that it does not vanish on impact.
            Tween.Delay(trail, TrailLinger, () => ObjectPool.Instance.Add(trail));
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>A random offset of the given length; the drawn whole number is taken as radians.</summary>
    public static Vector2 GetRandomDirection(float length)
    {
        // A draw of 90 means 90 radians, giving about (0.894, -0.448), or (4.47, -2.24) at length
        // 5.
        var a = RandomForGameLogic.Range(0, 360);
        var v = new Vector2(MathF.Sin(a), MathF.Cos(a));
        return Vector2.Normalize(v) * length;
    }

    /// <summary>The unit step of a direction, x right and y up.</summary>
    public static Vector2 GetDirectionVector(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector2(-1, 0),
        Enumerations.eCellDirection.RIGHT => new Vector2(1, 0),
        Enumerations.eCellDirection.UP => new Vector2(0, 1),
        Enumerations.eCellDirection.DOWN => new Vector2(0, -1),
        _ => Vector2.Zero,
    };

    /// <summary>How the take-off effect is turned about z for a direction.</summary>
    public static float GetTakeOffFXRotation(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => 180f,
        Enumerations.eCellDirection.UP => 90f,
        Enumerations.eCellDirection.DOWN => 270f,
        _ => 0f,
    };

    /// <summary>The way the other way: left and right, up and down; anything else has none.</summary>
    public static Enumerations.eCellDirection Opposite(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => Enumerations.eCellDirection.RIGHT,
        Enumerations.eCellDirection.RIGHT => Enumerations.eCellDirection.LEFT,
        Enumerations.eCellDirection.UP => Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.DOWN => Enumerations.eCellDirection.UP,
        _ => Enumerations.eCellDirection.NONE,
    };

    /// <summary>The bird's own cell and the two beyond it in a direction, as far as they are enabled: the cells its own trigger already hits.</summary>
    public static List<CellMap> CellsAhead(CellMap owner, Enumerations.eCellDirection direction)
    {
        var cells = new List<CellMap>();
        if (owner.EnabledCell)
        {
            cells.Add(owner);
        }

        var c1 = owner.GetNeighbourCell(direction);
        // The second cell is looked up only through an enabled first one, so a disabled cell ends
        // the line. The inequality tests keep a lookup that answers with the same cell from
        // listing it twice.
        if (c1 is { EnabledCell: true } && c1 != owner)
        {
            cells.Add(c1);
            if (c1.GetNeighbourCell(direction) is { EnabledCell: true } c2 && c2 != c1)
            {
                cells.Add(c2);
            }
        }

        return cells;
    }

    /// <summary>One cell against the direction from the centre, then up to two along it, in view, stopping at the first missing one.</summary>
    public static List<CellMap> SweepLine(CellMap centre, Enumerations.eCellDirection direction)
    {
        var cells = new List<CellMap>();
        if (direction is not (Enumerations.eCellDirection.LEFT or Enumerations.eCellDirection.RIGHT or Enumerations.eCellDirection.UP or Enumerations.eCellDirection.DOWN))
        {
            return cells;
        }

        // The rear cell goes first because list order is sweep order. Swiping RIGHT from column 4
        // gives columns 3, 5, 6; the centre itself is left out. A missing rear cell does not stop
        // the search ahead.
        var back = centre.GetNeighbourCellInView(Opposite(direction));
        if (back != null)
        {
            cells.Add(back);
        }

        var cell = centre;
        for (var i = 0; i < 2; i++)
        {
            cell = cell.GetNeighbourCellInView(direction);
            if (cell == null)
            {
                break;
            }

            cells.Add(cell);
        }

        return cells;
    }

    /// <summary>Infection and unlockable pieces around a cell feel the bird leave or land.</summary>
    public static void NearReaction(CellMap cell)
    {
        foreach (var direction in CellMap.StraightDirections)
        {
            var neighbour = cell.GetNeighbourCellInView(direction);
            if (neighbour == null || !EntityBehaviour.IsInteractible(neighbour))
            {
                continue;
            }

            var entity = neighbour.GetActiveEntity(false);
            // Only these two mechanics are told, through OnNear; ordinary tiles and boosters
            // beside the cell are left alone.
            if (entity is { Type: Enumerations.EntityType.Mechanic, Mechanic: FX.MechanicType.Infection or FX.MechanicType.Unlockable })
            {
                entity.OnNear(neighbour);
            }
        }
    }
}
