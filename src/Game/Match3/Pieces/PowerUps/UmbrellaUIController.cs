/*
 * Drops the umbrella booster on a cell and spreads its hits over the pattern in TriggerArea.
 * SetCellToDestroy is the entry: it stores the causer, plays the pop-up and goes through Check to
 * TriggerBooster, which starts one TriggerCell routine per square on the shared CoroutineHandler.
 * The causer hears Click as soon as the routines are under way and AnimationEnd from
 * DestroyEntity, which also hands the node to the pool. wasTriggered must be set before Check,
 * because TriggerBooster reads it.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>
/// The umbrella power-up: it pops up on the tapped cell and hits the squares of its pattern outwards, one step of
/// distance at a time, breaking the walls inside its reach. The level flow hears of the drop and of the end.
/// </summary>
public sealed class UmbrellaUIController : Component
{
    public const string PopUpClip = "PopUp";
    public const string IdleClip = "Idle";
    private const int PopUpTrack = 1;

    /// <summary>
    /// Check turns a null pattern away; TriggerBooster and MarkWallsToDestroy rely on that guard
    /// and dereference it directly.
    /// </summary>
    public MatchPattern? TriggerArea;
    public UICauserDelegate? m_UICauser;
    public EntityBehaviourFXParams FXParams = new();
    private RigPlayer? _skeletonAnimation;
    private bool wasTriggered;

    /// <summary>Squares counted for the score of the last drop.</summary>
    public int LastAmount { get; private set; }

    public void SetCellToDestroy(UICauserDelegate? causer, CellMap target)
    {
        m_UICauser = causer;
        _skeletonAnimation = Node.GetComponentInChildren<RigPlayer>(true);
        // Read before any routine can touch the cell, so it tells whether the target was already
        // on hold when the umbrella landed.
        wasTriggered = target.IsHold;
        var triggerSand = target.HasActivatedSand;
        _skeletonAnimation?.SetAnimation(PopUpTrack, PopUpClip, false);
        Check(target, triggerSand);
        m_UICauser?.Click?.Invoke();
    }

    public void Check(CellMap owner, bool triggerSand)
    {
        if (TriggerArea == null)
        {
            return;
        }

        CoroutineHandler.Instance.StartRoutine(TriggerBooster(owner, triggerSand));
        owner.Glow(false);
    }

    public IEnumerator TriggerBooster(CellMap owner, bool triggerSand)
    {
        var host = CoroutineHandler.Instance;
        host.StartRoutine(TriggerExplosion(owner.Transform.Position, FXParams.ExplosionSpawnDelay));
        // Walls are marked while the whole reach is still untouched; the cells are hit later, one
        // by one.
        MarkWallsToDestroy(owner);
        var amount = 0;
        var squares = TriggerArea!.Squares;
        foreach (var square in squares)
        {
            // A target that was on hold at the drop is not hit again; the squares around it still
            // are.
            if (square.Index == Vector2Int.zero && wasTriggered)
            {
                continue;
            }

            host.StartRoutine(TriggerCell(square, owner, FXParams.StartTriggeringDelay, triggerSand));
            if (square.Effect.HasFlag(MatchPattern.Effect.Square) && !owner.ScoreWasGained && owner.GetActiveEntity(false)?.Type == Enumerations.EntityType.Tile)
            {
                amount++;
            }

            PlayingMap.OnBoosterFinishOccured();
        }

        // The wait grows with the number of squares, not with distance: nine squares wait nine
        // steps.
        yield return Wait.Seconds(FXParams.TriggeringStep * squares.Count);
        // Set before DestroyEntity raises AnimationEnd, so a listener there reads the amount of
        // this drop.
        LastAmount = amount;
        DestroyEntity();
        InmatchScoreManager.Instance?.ReportDestruction(amount, Enumerations.ScoreMatchType.BoosterUmbrella);
    }

    public IEnumerator TriggerCell(MatchPattern.Square square, CellMap owner, float preDelay, bool triggerSand)
    {
        yield return Wait.Seconds(preDelay);
        var cell = owner.GetNeighbourCellInView(square.Index);
        // Distance is the sum of both offsets: index (2, -1) waits three steps after preDelay, the
        // centre none.
        yield return Wait.Seconds(FXParams.TriggeringStep * (Math.Abs(square.Index.x) + Math.Abs(square.Index.y)));
        if (cell == null || !cell.EnabledCell || !cell.InView)
        {
            yield break;
        }

        var piece = cell.GetActiveEntity(false);
        // Walls break before the check for a piece, so an empty cell loses its walls too.
        cell.DestroyWalls(BoosterType.BombAny, Enumerations.eCellDirection.NONE);
        if (piece == null)
        {
            yield break;
        }

        if (square.Effect.HasFlag(MatchPattern.Effect.Square))
        {
            cell.Glow(false);
            piece.OnHit(cell, triggerSand, BoosterType.BombAny);
        }

        if (square.Effect.HasFlag(MatchPattern.Effect.Force) && piece.Type != Enumerations.EntityType.Booster)
        {
            // The y direction is flipped and z carries the strength of the push, not a depth.
            cell.OnBoom(new Vector3(square.Direction.X, -square.Direction.Y, square.Force));
        }
    }

    public static IEnumerator TriggerExplosion(Vector3 position, float delay)
    {
        yield return Wait.Seconds(delay);
        if (FXManager.Instance.GetFX(FXType.BoosterBombBombExplosion) is { } template)
        {
            ObjectPool.Instance.Get(template, position, true);
        }
    }

    /// <summary>Walls between two cells of the reach break when either is reached; a wall on the rim stays.</summary>
    public void MarkWallsToDestroy(CellMap owner)
    {
        // Squares that only push are left out, while one that both hits and pushes still counts as
        // reach.
        var cells = TriggerArea!.Squares
            .Where(s => s.Effect != MatchPattern.Effect.Force)
            .Select(s => owner.GetNeighbourCellInView(s.Index))
            .Where(c => c is { EnabledCell: true, InView: true })
            .Select(c => c!)
            .ToList();
        CellMap.MarkWallsBetween(cells);
    }

    public void DestroyEntity()
    {
        if (_skeletonAnimation != null)
        {
            // The pop-up ran once on its own track; the pose is reset and idle loops on track 0,
            // so a reused node does not start in the last pop-up frame.
            _skeletonAnimation.SetToSetupPose();
            _skeletonAnimation.SetAnimation(0, IdleClip, true);
        }

        m_UICauser?.AnimationEnd?.Invoke();
        ObjectPool.Instance.Add(Node);
    }
}
