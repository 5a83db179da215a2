/*
 * Fires rockets along Directions and hits the cells they pass. Double tap, hit, swipe and
 * pre-swipe all lead to Check, which ignores a held cell, otherwise normally calls TriggerBooster
 * and then removes the piece. TriggerBooster settles the score type and starts one Flight routine
 * per direction on the shared CoroutineHandler. Flights share _triggerCount, which tells when the
 * last one has ended, and scoreMatchType, which they report at their end. Each flight keeps the
 * cells it enters on hold until it is over.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Common;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>A rocket: one flight per direction, a cell per step, hitting what it passes until the view edge or a piece that stops rockets.</summary>
public sealed class RocketBehaviour : BoosterBehaviour
{
    private const float StartHold = 0.5f;
    private const float ExplosionLinger = 0.24f;
    private const float StopLinger = 0.01f;

    /// <summary>
    /// The length also selects behaviour: two directions count as a single rocket for goals, while
    /// three or more get the combination score and the double rocket sound.
    /// </summary>
    public Enumerations.eCellDirection[] Directions = [];
    public float Force = 1f;
    /// <summary>
    /// Flights still running; each adds one at its start and takes one off at its end.
    /// </summary>
    private int _triggerCount;
    /// <summary>
    /// None means not decided yet. Once set, it is kept by TriggerBooster unless a caller passes an
    /// explicit type.
    /// </summary>
    private Enumerations.ScoreMatchType scoreMatchType;

    public override void OnInit(Entity entity, CellMap owner) => scoreMatchType = Enumerations.ScoreMatchType.None;

    public override void OnDoubleTap(Entity entity, CellMap owner) => Check(owner, owner.HasActivatedSand, BoosterType.None);

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType booster)
    {
        // The base call gets None; the real booster type goes to Check, which treats RocketBomb
        // and MagicBall differently.
        base.OnHit(entity, owner, triggerSand, BoosterType.None);
        Check(owner, triggerSand || owner.HasActivatedSand, booster);
    }

    public void Check(CellMap owner, bool triggerSand, BoosterType type)
    {
        // Stops a rocket whose cell is already on hold from firing again, whichever event asks for
        // it.
        if (owner.IsHold)
        {
            return;
        }

        // The rocket and bomb pair fires rockets of its own: a rocket it hits is held and taken off, and never flies.
        if (type == BoosterType.RocketBomb)
        {
            SetHold(owner, HoldTime);
        }
        else
        {
            if (type == BoosterType.MagicBall)
            {
                // Must be set before TriggerBooster, which would otherwise fill in one of the
                // cheap types.
                scoreMatchType = Enumerations.ScoreMatchType.ExpensiveCombination;
            }

            // A single rocket counts for a rocket goal; the pair of a combination is counted by the combination.
            if (Directions.Length == 2)
            {
                LevelProgressDirector.Instance?.BoosterFired(BoosterType.RocketHorizontal);
            }

            TriggerBooster(owner, triggerSand, Enumerations.ScoreMatchType.None);
        }

        owner.Glow(false);
        owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        var (own, other) = OwnCell(initiatorOwner, secondaryOwner, isInitiator);
        // Activated sand under either swapped cell is enough for the whole flight to carry it.
        var sand = own.HasActivatedSand || other.HasActivatedSand;
        own.Glow(false);
        Check(own, sand, BoosterType.None);
        // Check returns early on a held cell without removing anything; this call takes the rocket
        // off in that case as well.
        own.DestroyActiveEntity(sand, true, BoosterType.None);
    }

    /// <summary>Two rockets swapped together fly from the cell they merged on in every direction of the pair asset.</summary>
    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // Only the initiator's call acts, so one swap does not fire the pair twice.
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        // Both cells are marked as scored and the joker gets one report worth two rockets; if
        // either cell had already scored, nothing is reported.
        if (initiator?.Booster is BoosterType.RocketHorizontal or BoosterType.RocketVertical && !initiatorOwner.ScoreWasGained && !secondaryOwner.ScoreWasGained)
        {
            initiatorOwner.ScoreWasGained = true;
            secondaryOwner.ScoreWasGained = true;
            JokerManager.Instance?.ReportBonusDestructionToJoker(BoosterType.RocketAny, 2, initiatorOwner.Transform.Position);
        }

        // The second cell is where the pair fires; the initiator's cell only gives up its piece
        // and its sand.
        var fire = secondaryOwner;
        var sand = fire.HasActivatedSand || initiatorOwner.HasActivatedSand;
        Check(fire, sand, BoosterType.None);
        initiatorOwner.DestroyActiveEntity(sand, false, BoosterType.None);
        fire.DestroyActiveEntity(sand, false, BoosterType.None);
        fire.SwapProcess(false);
        initiatorOwner.SwapProcess(false);
        // Check counts a goal only for two directions, so a larger pair is counted here, as one
        // horizontal and one vertical rocket whatever the two pieces were.
        LevelProgressDirector.Instance?.CustomProgressionReport(BoosterType.RocketHorizontal);
        LevelProgressDirector.Instance?.CustomProgressionReport(BoosterType.RocketVertical);
    }

    public void TriggerBooster(CellMap owner, bool triggerSand, Enumerations.ScoreMatchType matchType)
    {
        SetHold(owner, HoldTime);
        var host = CoroutineHandler.Instance;
        host.StartRoutine(Explosion(owner.Transform.Position));
        // An explicit type wins, then one already stored, and only then the number of directions:
        // two give CheapBooster, four give CheapCombination.
        if (matchType != Enumerations.ScoreMatchType.None)
        {
            scoreMatchType = matchType;
        }
        else if (scoreMatchType == Enumerations.ScoreMatchType.None)
        {
            scoreMatchType = Directions.Length > 2 ? Enumerations.ScoreMatchType.CheapCombination : Enumerations.ScoreMatchType.CheapBooster;
        }

        foreach (var direction in Directions)
        {
            // None makes the flight report the shared scoreMatchType settled above.
            host.StartRoutine(Flight(owner, direction, triggerSand, Enumerations.ScoreMatchType.None));
        }

        if (Directions.Length >= 3)
        {
            Match3AudioManager.Instance?.PlayMechanicSound(Match3SoundType.RocketX2);
        }
        else
        {
            Match3AudioManager.Instance?.PlayRocketSound();
        }
    }

    /// <summary>One flight; the k-th cell is reached StartTriggeringDelay + (k - 1) steps after the trigger.</summary>
    public IEnumerator Flight(CellMap start, Enumerations.eCellDirection direction, bool triggerSand, Enumerations.ScoreMatchType type)
    {
        // Collects each cell this flight puts on hold, the start included, so that they can be
        // released together at the end.
        var held = new List<CellMap> { start };
        SetHold(start, StartHold);
        // Paired with EndObservingBooster after the loop; an exit added in between would have to
        // keep the pair and the count balanced.
        BoostersObserver.Instance.StartObservingBooster(this);
        var stop = false;
        var blocked = false;
        _triggerCount++;
        var fly = PlaceEffect(FXType.BoosterRocketFly, start.Transform.Position, FlyRotation(direction));
        yield return Wait.Seconds(FXParams.StartTriggeringDelay);
        NearReaction(start);
        var current = start;
        while (!stop)
        {
            var next = current.GetNeighbourCellInView(direction);
            // Past the view there is no cell left. The loop still waits one more step before the
            // flight ends.
            if (next == null)
            {
                // A cell that is disabled or cannot be interacted with is not hit but does not
                // stop the rocket either: the flight moves on through it.
                stop = true;
            }
            else if (next.EnabledCell && IsInteractible(next) && next.InView)
            {
                // Sticky for the rest of this flight: after one cell with activated sand, the
                // later hits carry it too. Other flights have their own copy.
                triggerSand |= next.HasActivatedSand;
                next.Glow(false);
                var entity = next.GetActiveEntity(false);
                if (entity != null)
                {
                    // Boosters take the hit without being pushed.
                    if (entity.Type != Enumerations.EntityType.Booster)
                    {
                        next.OnBoom(GetForce(direction));
                    }

                    entity.OnHit(next, triggerSand, BoosterType.RocketHorizontal);
                    if (entity.Type == Enumerations.EntityType.Tile)
                    {
                        SideReaction(next, direction);
                    }

                    if (entity.AffixBlocksRocket)
                    {
                        stop = true;
                        blocked = true;
                    }
                }

                // These are the walls of the cell being left, so the first step breaks those of
                // the start cell.
                current.DestroyWalls(GetRocketType(direction), Enumerations.eCellDirection.NONE);
            }

            if (next != null)
            {
                current = next;
                // Hold comes after the hit on purpose: Check ignores held cells, so a rocket
                // standing here could not be set off by this flight if the hold came first.
                current.IsHold = true;
                held.Add(current);
            }

            if (blocked)
            {
                // Runs beside the flight, so the explosion on the blocking cell does not wait for
                // the next step. A rocket leaving over the edge gets none.
                CoroutineHandler.Instance.StartRoutine(StopAt(current, fly));
            }

            yield return Wait.Seconds(FXParams.TriggeringStep);
        }

        _triggerCount--;
        // Only the flight that empties the count announces the finish. If ResetForNewBoard zeroed
        // it while a flight was running, that flight takes it to -1, and it is put back to 0 here.
        if (_triggerCount <= 0)
        {
            _triggerCount = 0;
            PlayingMap.OnBoosterFinishOccured();
        }

        BoostersObserver.Instance.EndObservingBooster(this);
        InmatchScoreManager.Instance?.ReportDestruction(0, type != Enumerations.ScoreMatchType.None ? type : scoreMatchType);
        foreach (var cell in held)
        {
            // A cell may be gone by the time the flight ends, so only living ones are released.
            if (cell.IsAlive)
            {
                cell.IsHold = false;
            }
        }
    }

    /// <summary>
    /// The push points against the flight: LEFT at force 1 gives (1, 0, 1) and RIGHT (-1, 0, 1).
    /// The strength sits in z, and any other direction yields zero, strength included.
    /// </summary>
    public static Vector3 GetForce(Enumerations.eCellDirection direction, float force = 1f) => direction switch
    {
        Enumerations.eCellDirection.LEFT => new Vector3(1, 0, force),
        Enumerations.eCellDirection.RIGHT => new Vector3(-1, 0, force),
        Enumerations.eCellDirection.UP => new Vector3(0, -1, force),
        Enumerations.eCellDirection.DOWN => new Vector3(0, 1, force),
        _ => Vector3.Zero,
    };

    public static BoosterType GetRocketType(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT or Enumerations.eCellDirection.RIGHT => BoosterType.RocketHorizontal,
        Enumerations.eCellDirection.UP or Enumerations.eCellDirection.DOWN => BoosterType.RocketVertical,
        _ => BoosterType.None,
    };

    protected override void ResetForNewBoard()
    {
        _triggerCount = 0;
        scoreMatchType = Enumerations.ScoreMatchType.None;
    }

    /// <summary>
    /// A one-argument call inside the class binds to this overload and so uses the Force field, not
    /// the default of 1.
    /// </summary>
    private Vector3 GetForce(Enumerations.eCellDirection direction) => GetForce(direction, Force);

    /// <summary>
    /// RIGHT falls to the default of 0, so the angles assume a flight effect that faces right when
    /// unrotated.
    /// </summary>
    private static float FlyRotation(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.LEFT => 180f,
        Enumerations.eCellDirection.UP => 90f,
        Enumerations.eCellDirection.DOWN => 270f,
        _ => 0f,
    };

    private static void NearReaction(CellMap start)
    {
        // A mechanic piece still on the start cell keeps the launch from touching the neighbours.
        if (start.GetActiveEntity(false)?.Type == Enumerations.EntityType.Mechanic)
        {
            return;
        }

        foreach (var direction in CellMap.StraightDirections)
        {
            var neighbour = start.GetNeighbourCell(direction);
            if (neighbour == null || !neighbour.InView)
            {
                continue;
            }

            if (!IsInteractible(neighbour))
            {
                return;
            }

            var entity = neighbour.GetActiveEntity(false);
            if (FeelsBlast(entity))
            {
                entity!.OnNear(neighbour);
            }
        }
    }

    private static void SideReaction(CellMap cell, Enumerations.eCellDirection direction)
    {
        // The sides lie across the flight: a rocket going LEFT touches UP and DOWN, one going UP
        // touches LEFT and RIGHT.
        Enumerations.eCellDirection[] sides = GetRocketType(direction) == BoosterType.RocketHorizontal
            ? [Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN]
            : [Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT];
        foreach (var side in sides)
        {
            var neighbour = cell.GetNeighbourCell(side);
            if (neighbour == null || !neighbour.InView || !IsInteractible(neighbour))
            {
                continue;
            }

            var entity = neighbour.GetActiveEntity(false);
            if (FeelsBlast(entity))
            {
                entity!.OnNear(neighbour);
            }
        }
    }

    private IEnumerator Explosion(Vector3 position)
    {
        yield return Wait.Seconds(FXParams.ExplosionSpawnDelay);
        PlaceEffect(FXType.BoosterRocketExplosion, position);
        yield return Wait.Seconds(ExplosionLinger);
    }

    /// <summary>
    /// Shows the explosion first and hands the flight effect to the pool just after, so the two
    /// overlap briefly.
    /// </summary>
    private static IEnumerator StopAt(CellMap cell, PoolObject? fly)
    {
        PlaceEffect(FXType.BoosterRocketExplosion, cell.Transform.Position);
        yield return Wait.Seconds(StopLinger);
        ObjectPool.Instance.Add(fly);
    }
}
