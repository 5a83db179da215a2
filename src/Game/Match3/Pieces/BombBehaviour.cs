/*
 * Sets off a bomb when it is double-tapped, hit or swapped, and spreads the blast over the squares
 * of TriggerArea. These handlers read sand and hold from the cells, destroy the piece, and call
 * Check unless a cell was already on hold. Check filters by cause and hands over to
 * TriggerBooster, which starts one coroutine for the effect and one for each square off the
 * centre. The behaviour object is shared between pieces, so its counter and score type outlive a
 * single explosion.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A bomb: hits and pushes the squares of its pattern in waves by distance, and breaks the walls inside its reach.</summary>
public sealed class BombBehaviour : BoosterBehaviour
{
    /// <summary>
    /// The largest pattern that still scores as a single booster: 21 squares give ExpensiveBooster,
    /// 22 give CheapCombination.
    /// </summary>
    private const int CombinationSquares = 21;

    public MatchPattern? TriggerArea;
    public Enumerations.ScoreMatchType scoreMatchType;
    public Enumerations.Orientation Direction;
    public Match3SoundType SoundType = Match3SoundType.None;
    /// <summary>
    /// Means something only within one handler call: each handler sets it from IsHold before
    /// testing it.
    /// </summary>
    private bool _wasTriggered;
    /// <summary>
    /// Counts the CellRoutine runs still waiting for their wave, summed over every explosion that
    /// uses this behaviour at the same time.
    /// </summary>
    private int _triggerCount;

    public override void OnInit(Entity entity, CellMap owner) => scoreMatchType = Enumerations.ScoreMatchType.None;

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
        // Sand and hold are read before DestroyBooster, so the decision rests on the cell as it
        // was when tapped.
        var sand = owner.HasActivatedSand;
        _wasTriggered = owner.IsHold;
        DestroyBooster(owner, sand);
        if (!_wasTriggered)
        {
            Check(owner, sand, BoosterType.None);
        }
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType booster)
    {
        // The base gets None, while the real cause goes to Check, which treats RocketBomb and
        // MagicBall differently.
        base.OnHit(entity, owner, triggerSand, BoosterType.None);
        var sand = triggerSand || owner.HasActivatedSand;
        _wasTriggered = owner.IsHold;
        DestroyBooster(owner, sand);
        if (!_wasTriggered)
        {
            Check(owner, sand, booster);
        }
    }

    /// <summary>
    /// A hit beside the bomb only raises the event; it does not set the bomb off.
    /// </summary>
    public override void OnNear(Entity entity, CellMap owner) => PlayingMap.OnHitOrNearOccured();

    public void Check(CellMap owner, bool triggerSand, BoosterType booster)
    {
        // For this cause the bomb only loses its glow: no waves, no score and no report to the
        // level goal.
        if (booster == BoosterType.RocketBomb)
        {
            owner.Glow(false);
            return;
        }

        if (TriggerArea == null)
        {
            return;
        }

        // Set ahead of TriggerBooster, which is passed None and therefore keeps a score type that
        // is already chosen.
        if (booster == BoosterType.MagicBall)
        {
            scoreMatchType = Enumerations.ScoreMatchType.ExpensiveCombination;
        }

        // The line bombs count for a bomb goal; the round ones have goals of their own kind.
        LevelProgressDirector.Instance?.BoosterFired(Direction switch
        {
            Enumerations.Orientation.VERTICAL => BoosterType.BombVertical,
            Enumerations.Orientation.HORIZONTAL => BoosterType.BombHorizontal,
            _ => BoosterType.None,
        });
        TriggerBooster(owner, triggerSand, Enumerations.ScoreMatchType.None);
        owner.Glow(false);
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // With no second cell OwnCell returns the first one twice, so other is never null here.
        var (own, other) = OwnCell(initiatorOwner, secondaryOwner, isInitiator);
        var sand = own.HasActivatedSand || other.HasActivatedSand;
        _wasTriggered = own.IsHold || other.IsHold;
        DestroyBooster(own, sand);
        DestroyBooster(other, sand);
        if (!_wasTriggered)
        {
            Check(own, sand, BoosterType.None);
        }
    }

    /// <summary>Two bombs swapped together explode once, on the partner's cell, with the pair's pattern.</summary>
    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        // Only the initiator's side of the swap goes on, otherwise the pair would explode twice.
        if (!isInitiator || secondaryOwner == null)
        {
            return;
        }

        var sand = initiatorOwner.HasActivatedSand || secondaryOwner.HasActivatedSand;
        _wasTriggered = initiatorOwner.IsHold || secondaryOwner.IsHold;
        DestroyBooster(initiatorOwner, sand);
        DestroyBooster(secondaryOwner, sand);
        initiatorOwner.GetActiveMechanicsObject()?.SetActive(false);
        if (!_wasTriggered)
        {
            Check(secondaryOwner, sand, BoosterType.None);
        }

        Match3AudioManager.Instance?.PlaySound(SoundType);
    }

    /// <summary>
    /// TriggerArea must be set before this is called; Check guarantees it, other callers have to.
    /// An explicit matchType wins over the stored score type, and the pattern's size decides only
    /// when both are None.
    /// </summary>
    public void TriggerBooster(CellMap owner, bool triggerSand, Enumerations.ScoreMatchType matchType)
    {
        var observer = BoostersObserver.Instance;
        observer.StartObservingBooster(this);
        var host = CoroutineHandler.Instance;
        host.StartRoutine(Explosion(owner.Transform.Position));
        // Walls are marked at once, before any wave has waited out its delay.
        MarkWalls(owner);
        foreach (var square in TriggerArea!.Squares)
        {
            // The centre is the bomb's own cell, which the handlers have already destroyed.
            if (square.Index != Vector2Int.zero)
            {
                host.StartRoutine(CellRoutine(square, owner, FXParams.StartTriggeringDelay, triggerSand));
            }
        }

        PlayingMap.OnBoosterFinishOccured();
        observer.EndObservingBooster(this);
        if (matchType != Enumerations.ScoreMatchType.None)
        {
            scoreMatchType = matchType;
        }
        else if (scoreMatchType == Enumerations.ScoreMatchType.None)
        {
            scoreMatchType = TriggerArea.Squares.Count > CombinationSquares ? Enumerations.ScoreMatchType.CheapCombination : Enumerations.ScoreMatchType.ExpensiveBooster;
        }

        InmatchScoreManager.Instance?.ReportDestruction(0, scoreMatchType);
    }

    protected override void ResetForNewBoard()
    {
        // A count left at 3 by an abandoned board would keep the next explosion from reaching
        // zero, and its closing finish event would not be raised.
        _triggerCount = 0;
        _wasTriggered = false;
        scoreMatchType = Enumerations.ScoreMatchType.None;
    }

    /// <summary>A wall between two hit cells of the reach is marked to break; one on the rim stays.</summary>
    private void MarkWalls(CellMap owner)
    {
        // Leaves out squares whose only effect is Force; a square with both Square and Force still
        // counts as hit.
        var cells = TriggerArea!.Squares
            .Where(s => s.Effect != MatchPattern.Effect.Force)
            .Select(s => owner.GetNeighbourCell(s.Index))
            .Where(c => c is { EnabledCell: true, InView: true })
            .Select(c => c!)
            .ToList();
        CellMap.MarkWallsBetween(cells);
    }

    /// <summary>
    /// Takes a position instead of the cell, so the effect appears where the bomb fired whatever
    /// happens to the cell during the delay.
    /// </summary>
    private IEnumerator Explosion(Vector3 position)
    {
        yield return Wait.Seconds(FXParams.ExplosionSpawnDelay);
        Match3AudioManager.Instance?.PlayBombExplode(SoundType);
        var fx = Direction switch
        {
            Enumerations.Orientation.HORIZONTAL => FXType.BoosterBombExplosionX,
            Enumerations.Orientation.VERTICAL => FXType.BoosterBombExplosionY,
            _ => FXType.BoosterBombBombExplosion,
        };
        PlaceEffect(fx, position);
    }

    /// <summary>Every cell at distance d is reached StartTriggeringDelay + d steps after the trigger.</summary>
    private IEnumerator CellRoutine(MatchPattern.Square square, CellMap owner, float preDelay, bool sand)
    {
        _triggerCount++;
        yield return Wait.Seconds(preDelay);
        var cell = owner.GetNeighbourCellInView(square.Index);
        // Distance is counted in straight steps, not diagonally: a square at (2, -1) waits 3
        // TriggeringSteps after the start delay.
        yield return Wait.Seconds(FXParams.TriggeringStep * (Math.Abs(square.Index.x) + Math.Abs(square.Index.y)));
        // Counted down before the cell is checked, so squares off the board or out of view cannot
        // keep the finish event from coming.
        _triggerCount--;
        if (_triggerCount <= 0)
        {
            _triggerCount = 0;
            PlayingMap.OnBoosterFinishOccured();
        }

        if (cell == null || !cell.EnabledCell || !cell.InView)
        {
            yield break;
        }

        // Read only after the wait, so the blast strikes the piece standing there when the wave
        // arrives.
        var entity = cell.GetActiveEntity(false);
        // Comes before the check for a piece, so the walls of an empty cell are struck too.
        cell.DestroyWalls(BoosterType.BombAny, Enumerations.eCellDirection.NONE);
        if (entity == null)
        {
            yield break;
        }

        if (square.Effect.HasFlag(MatchPattern.Effect.Square))
        {
            cell.Glow(false);
            entity.OnHit(cell, sand, BoosterType.BombAny);
        }

        // Square and Force are separate flags and one square may carry both. The type tested is
        // that of the piece found before the hit; boosters are not pushed.
        if (square.Effect.HasFlag(MatchPattern.Effect.Force) && entity.Type != Enumerations.EntityType.Booster)
        {
            // X and Y carry the push direction, with the pattern's Y turned over, and Z carries
            // its strength.
            cell.OnBoom(new Vector3(square.Direction.X, -square.Direction.Y, square.Force));
        }
    }
}
