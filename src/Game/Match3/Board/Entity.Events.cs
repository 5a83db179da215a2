/*
 * Passes the board's events from a cell to the behaviour of the piece type on it, and adds what is
 * common to all types: coins, neighbour reactions, effects and goal reports. A covered cell of a
 * multi-cell piece sends nears, matches and hits to its anchor's behaviour instead of its own.
 * OnHit pays coins first, then runs the behaviour, then tells the neighbours; OnDestroyed plays
 * the effect before it reports the goal. OnPreSwipe starts a timed merge for listed booster pairs.
 * An Entity is shared by its pieces, so state that belongs to one piece is kept on the CellMap
 * passed in.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>The board's events for a piece, handed to its behaviour, with redirection of reference pieces and the goal report.</summary>
public sealed partial class Entity
{
    /// <summary>
    /// The merge behaviour runs CombinationWait seconds after the slides start, so a slide longer
    /// than that would still be moving the pieces when it fires.
    /// </summary>
    private const float CombinationSlideTime = 0.5f;
    private const float CombinationWait = 0.5f;
    /// <summary>
    /// Compared with Entity.name to choose the slide; a type renamed without changing these falls
    /// back to the one-sided slide.
    /// </summary>
    private const string MagicBallName = "MagicBall";
    private const string BirdName = "Bird";

    public void OnInit(CellMap owner)
    {
        if (Behaviour == null)
        {
            return;
        }

        Behaviour.OnInit(this, owner);
        // ReportGoalPiece raises this flag after a booster's joker report, so it is lowered here
        // to let the next piece in the cell report too.
        owner.ScoreWasGained = false;
    }

    public void OnTap(CellMap owner) => Behaviour?.OnTap(this, owner);

    public void OnDoubleTap(CellMap owner) => Behaviour?.OnDoubleTap(this, owner);

    public void OnTurnEnded(CellMap owner) => Behaviour?.OnTurnEnded(this, owner);

    public void OnExit(CellMap owner) => Behaviour?.OnExit(this, owner);

    public void OnDeath(CellMap owner) => Behaviour?.OnDeath(this, owner);

    public void OnGravityEnded(CellMap owner) => Behaviour?.OnGravityEnded(this, owner);

    public void OnNear(CellMap owner)
    {
        // A covered cell of a multi-cell piece speaks for its anchor; an anchor that is gone hears nothing.
        if (ReferenceToCell != null)
        {
            // The anchor's behaviour receives this covered entity and its own cell, not the
            // anchor's, so it can tell which part was touched.
            ReferenceToCell.GetActiveEntity(false)?.Behaviour?.OnNear(this, owner);
            return;
        }

        Behaviour?.OnNear(this, owner);
    }

    public void OnMatch(CellMap owner, bool triggerSand)
    {
        if (ReferenceToCell != null)
        {
            ReferenceToCell.GetActiveEntity(false)?.Behaviour?.OnMatch(this, owner, triggerSand);
            return;
        }

        Behaviour?.OnMatch(this, owner, triggerSand);
    }

    public void OnMatchNear(CellMap owner)
    {
        if (ReferenceToCell != null)
        {
            ReferenceToCell.GetActiveEntity(false)?.Behaviour?.OnMatchNear(this, owner);
            return;
        }

        Behaviour?.OnMatchNear(this, owner);
    }

    public void OnSwipe(Entity? initiator, Entity? combinedEntity, CellMap owner, CellMap? combinationOwner, bool isInitiator) =>
        Behaviour?.OnSwipe(initiator, combinedEntity, owner, combinationOwner, isInitiator);

    public void OnHit(CellMap owner, bool triggerSand, BoosterType type)
    {
        if (owner.IrretrievableDestroy)
        {
            return;
        }

        // Paid before the behaviour runs, because the payment looks up the cell's top piece and
        // the hit may destroy it.
        PayEndOfLevelCoins(owner);
        if (ReferenceToCell != null)
        {
            var anchor = ReferenceToCell.GetActiveEntity(false);
            // The anchor's behaviour is called directly with BoosterType.None, so it cannot see
            // which booster hit it. The magic ball check and the neighbour reactions below are
            // skipped for covered cells.
            anchor?.Behaviour?.OnHit(this, owner, triggerSand, BoosterType.None);
            return;
        }

        if (Behaviour == null || MagicBallObserver.Instance.IsExcludedOrTriggered(owner))
        {
            return;
        }

        Behaviour.OnHit(this, owner, triggerSand, type);
        // A hit on a mechanic stays in its own cell; other types let the four straight neighbours
        // feel it.
        if (Type != Enumerations.EntityType.Mechanic)
        {
            TriggerOnNear(owner, type);
        }
    }

    public void TriggerOnNear(CellMap owner, BoosterType type)
    {
        foreach (var direction in CellMap.StraightDirections)
        {
            var neighbour = owner.GetNeighbourCellInView(direction);
            var entity = neighbour?.GetActiveEntity(false);
            if (neighbour == null || entity == null)
            {
                continue;
            }

            if (ReachesNeighbour(entity, type))
            {
                entity.OnNear(neighbour);
            }
        }
    }

    public void OnDestroyed(CellMap owner)
    {
        if (!ManualFXDeathTrigger)
        {
            TriggerFXDeath(owner);
        }

        if (Behaviour != null)
        {
            Behaviour.OnDestroyed(this, owner);
            // Inside the behaviour check: a type without a behaviour reports no goal here, even
            // with AffixCondition set.
            if (AffixCondition)
            {
                ReportGoalPiece(owner);
            }
        }

        // A blocker that goes may open a diagonal path, so the paths are marked for recalculation.
        // This holds for types without a behaviour as well.
        if (AffixBlocksMovement)
        {
            PlayingMap.RequireDiagonalRecalc = true;
        }
    }

    public void TriggerFXDeath(CellMap owner)
    {
        if (FXDeath == FXType.None)
        {
            return;
        }

        var template = FXManager.Instance.GetFX(FXDeath);
        if (template != null)
        {
            ObjectPool.Instance.Get(template, owner.Transform.Position, true);
        }
    }

    /// <summary>
    /// Puts the top piece on the target at once; the static overload with a duration slides it
    /// there instead. The animator is switched off so that it cannot write over the new position.
    /// </summary>
    public void MoveEntityObject(CellMap owner, Vector3 target)
    {
        var top = owner.ActiveMechanicsContainer?.GetActiveMechanics();
        if (top == null)
        {
            return;
        }

        top.Transform.Position = target;
        if (top.Node.GetComponent<Animator>() is { } animator)
        {
            animator.Enabled = false;
        }
    }

    public void ProcessMissingBehaviourCondition()
    {
    }

    /// <summary>The swap of two pieces onto each other: the swap effect, then a pair merge or both boosters firing alone.</summary>
    public void OnPreSwipe(Entity? initiator, Entity? combinedEntity, CellMap owner, CellMap combinationOwner, bool isInitiator)
    {
        // Only the initiator's call places the effect, so a swap that calls both sides shows it
        // once.
        if (isInitiator)
        {
            PlaceSwapEffect(owner, combinationOwner);
        }

        if (combinedEntity == null || combinedEntity.Type != Enumerations.EntityType.Booster)
        {
            return;
        }

        // Looks for the partner's own shared type object in this type's list, so a copy made by
        // CloneType would not be found.
        var entry = _combinations.FirstOrDefault(c => c.Entity == combinedEntity);
        if (entry != null)
        {
            CombinationMerge(entry.Behaviour, initiator, combinedEntity, owner, combinationOwner, isInitiator);
            return;
        }

        // No merge is listed for this pair, so each booster fires in its own cell. If the
        // initiator is not a booster, nothing fires here.
        if (initiator?.Type == Enumerations.EntityType.Booster)
        {
            owner.InvokeDoubleTap();
            combinationOwner.InvokeDoubleTap();
        }
    }

    /// <summary>
    /// Decides by the source of the hit. A fruit box feels only the magic ball. The strong boosters
    /// reach only Infection and Unlockable neighbours: a bomb beside a plain tile gives false,
    /// beside an Infection true. Other sources, BoosterType.None among them, reach any neighbour
    /// but a fruit box.
    /// </summary>
    private static bool ReachesNeighbour(Entity neighbour, BoosterType type)
    {
        if (neighbour.Kind == EntityKind.FruitBox)
        {
            return type == BoosterType.MagicBall;
        }

        var strong = type is BoosterType.Bird or BoosterType.RocketHorizontal or BoosterType.RocketVertical or BoosterType.BombAny;
        return !strong || neighbour.Mechanic is MechanicType.Infection or MechanicType.Unlockable;
    }

    private void PayEndOfLevelCoins(CellMap owner)
    {
        var ended = EndedMovesController.Instance;
        var top = owner.ActiveMechanicsContainer?.GetActiveMechanics();
        if (top == null || ended == null || Type != Enumerations.EntityType.Booster || !ended.IsEndedMovesProcess)
        {
            return;
        }

        var director = LevelProgressDirector.Instance;
        // DestroyedBoosters holds the pieces already paid for, so a booster hit twice in the
        // end-of-level run pays once.
        if (ended.DestroyedBoosters.Contains(top) || director == null || director._levelWasComplete)
        {
            return;
        }

        var coin = EndMoveEntityCoin.CoinsForAlredyExistsEntity;
        // A booster made from a left-over move has its own coin value, and its cell is struck off
        // at once so that a later booster there counts as an ordinary one.
        if (ended.IsEntityByMove(owner))
        {
            ended.RemoveEntityByMove(owner);
            coin = EndMoveEntityCoin.CoinsForMoveEntity;
        }

        ended._movesPresenter?.AddCoinForBonusHit(owner.Transform.Position, director.GetCoinsValueForEntity(coin));
        ended.DestroyedBoosters.Add(top);
    }

    private void ReportGoalPiece(CellMap owner)
    {
        if (Kind == EntityKind.Totem)
        {
            // Covered cells of a totem carry ReferenceToCell and stay silent, so a totem that
            // fills several cells is reported once, by its anchor.
            if (ReferenceToCell == null)
            {
                ReportCollectedTotem(owner);
            }

            return;
        }

        // The flag limits only the joker report, to one for each piece set up in the cell; the
        // goal report below is sent regardless.
        if (Booster != BoosterType.None && !owner.ScoreWasGained)
        {
            owner.ScoreWasGained = true;
            JokerManager.Instance?.ReportBonusDestructionToJoker(Booster, 1, owner.Transform.Position);
        }

        LevelProgressDirector.Instance?.OnEntityDestroyed(owner.Transform.Position, this);
    }

    // The board stays busy while the HUD lifts a collected totem off; a totem with no flight to make (its goal is met,
    // or there is no HUD) is never handed over, or the turn would wait for it for ever.
    private void ReportCollectedTotem(CellMap owner)
    {
        var director = LevelProgressDirector.Instance;
        // The remaining count is read before the director hears of the totem: were the report to
        // take the last one off the goal, a later read would give 0 and the flight would be
        // missed.
        var flies = director is { m_levelUIController: not null } && Family != null && Layer == 1 && AffixBezier && !AffixHoopNet
            && director.RemainingOf(Family) > 0;
        if (flies)
        {
            TotemDestroyObserver.Instance.AddingDestoyingTotem(this);
        }

        director?.OnEntityDestroyed(owner.Transform.Position, this);
    }

    private static void PlaceSwapEffect(CellMap owner, CellMap partner)
    {
        var template = FXManager.Instance.GetFX(FXType.TileSwap);
        if (template == null)
        {
            return;
        }

        // The effect sits on the left cell of a sideways swap and on the lower cell of an upright
        // one. On a swipe LEFT the partner is the left cell, on a swipe RIGHT the owner is. An
        // unlisted direction puts it at the world origin.
        var (at, turned) = owner.LastSwipeDirection switch
        {
            Enumerations.eCellDirection.LEFT => (partner.Transform.Position, false),
            Enumerations.eCellDirection.RIGHT => (owner.Transform.Position, false),
            Enumerations.eCellDirection.UP => (owner.Transform.Position, true),
            Enumerations.eCellDirection.DOWN => (partner.Transform.Position, true),
            _ => (Vector3.Zero, false),
        };
        var effect = ObjectPool.Instance.Get(template, at, true);
        // Pooled effects may keep the turn of their last use, so the unturned case writes 0 as
        // well.
        effect.Node.Transform.LocalRotationZ = turned ? 90f : 0f;
    }

    private static void CombinationMerge(EntityBehaviour behaviour, Entity? initiator, Entity combinedEntity, CellMap owner, CellMap combinationOwner, bool isInitiator)
    {
        // Only the initiator's side starts the merge, and not while its cell is still in one, or
        // the behaviour would fire twice.
        if (!isInitiator || owner.IsCombinationProcess)
        {
            return;
        }

        CoroutineHandler.Instance.StartRoutine(CombinationMergeCoroutine(behaviour, initiator, combinedEntity, owner, combinationOwner));
    }

    private static IEnumerator CombinationMergeCoroutine(EntityBehaviour behaviour, Entity? initiator, Entity combinedEntity, CellMap owner, CellMap combinationOwner)
    {
        owner.IsCombinationProcess = true;
        combinationOwner.IsCombinationProcess = true;
        // Two magic balls meet halfway. In other pairs the initiator's piece slides onto the
        // partner, and two birds cross over to each other's cells. The targets come from the
        // cells, which stay put while the pieces move.
        if (CombinationMergeCondition(initiator, combinedEntity, MagicBallName))
        {
            var middle = (owner.Transform.Position + combinationOwner.Transform.Position) * 0.5f;
            CoroutineHandler.Instance.StartRoutine(MoveEntityObject(owner, middle, CombinationSlideTime));
            CoroutineHandler.Instance.StartRoutine(MoveEntityObject(combinationOwner, middle, CombinationSlideTime));
        }
        else
        {
            CoroutineHandler.Instance.StartRoutine(MoveEntityObject(owner, combinationOwner.Transform.Position, CombinationSlideTime));
            if (CombinationMergeCondition(initiator, combinedEntity, BirdName))
            {
                CoroutineHandler.Instance.StartRoutine(MoveEntityObject(combinationOwner, owner.Transform.Position, CombinationSlideTime));
            }
        }

        yield return Wait.Seconds(CombinationWait);
        behaviour.OnPreSwipe(initiator, combinedEntity, owner, combinationOwner, true);
        // The cells stay marked for a second wait after the merge fires, about one second in all,
        // which keeps a new merge from starting at the owner meanwhile.
        yield return Wait.Seconds(CombinationWait);
        owner.IsCombinationProcess = false;
        combinationOwner.IsCombinationProcess = false;
    }

    private static bool CombinationMergeCondition(Entity? a, Entity? b, string name) => a?.name == name && b?.name == name;

    /// <summary>
    /// Slides the cell's top piece towards the target, each frame by the share of the time gone: it starts quickly,
    /// slows as it closes in, and lands exactly in the frame in which the time is up.
    /// </summary>
    private static IEnumerator MoveEntityObject(CellMap owner, Vector3 target, float duration)
    {
        // Taken once, so a piece that becomes the top one during the slide is not dragged along.
        var piece = owner.ActiveMechanicsContainer?.GetActiveMechanics();
        var elapsed = 0f;
        while (Math.Abs(elapsed - duration) > 0.0001f)
        {
            // The clamp lets the elapsed time land exactly on the duration, which is what ends the
            // loop however long the last frame was.
            elapsed = Math.Clamp(elapsed + Time.DeltaTime, 0f, duration);
            if (piece != null && piece.IsAlive)
            {
                // Each step covers a share of the distance still left, not of the whole. With 0.5
                // seconds and frames of 0.1 the shares are 0.2, 0.4, 0.6, 0.8 and 1, so after two
                // frames 0.8 × 0.6 = 0.48 of the way remains, and the last share of 1 lands on the
                // target.
                piece.Transform.Position = Vector3.Lerp(piece.Transform.Position, target, duration <= 0 ? 1f : elapsed / duration);
            }

            yield return Wait.EndOfFrame;
        }
    }
}
