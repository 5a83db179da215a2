/*
 * Clears the view when two magic balls are swapped. OnPreSwipe holds and empties both cells, stops
 * the map flow and starts three coroutines that run side by side: StartTriggeringDelay sends out
 * the wave, UnlockMap gives back flow and input, and EnableCells frees the two cells. The last two
 * wait for AnimationClip, not for the wave. What one step takes another gives back, so the flow
 * id, the input lock and the observer entry must stay paired across these methods.
 */
using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Two magic balls swapped together: a wave from the dragged ball's cell clears the whole view area, then every wall breaks.</summary>
public sealed class CombinationMagicBallBallBehaviour : BoosterBehaviour
{
    /// <summary>Length of the pair's clip: how long input stays locked and the two cells held.</summary>
    public float AnimationClip = 1.6f;

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
        if (!isInitiator || secondaryOwner == null || initiator == null)
        {
            return;
        }

        var sand = initiatorOwner.HasActivatedSand || secondaryOwner.HasActivatedSand;
        PlaceEffect(FXType.BoosterBallPlusBall, (initiatorOwner.Transform.Position + secondaryOwner.Transform.Position) * 0.5f);
        // Both cells are held before they are emptied and stay held until EnableCells releases
        // them.
        initiatorOwner.IsHold = true;
        secondaryOwner.IsHold = true;
        initiatorOwner.Glow(false);
        secondaryOwner.Glow(false);
        initiatorOwner.DestroyActiveEntity(sand, false, BoosterType.None);
        secondaryOwner.DestroyActiveEntity(sand, false, BoosterType.None);
        var director = LevelProgressDirector.Instance;
        // Reported twice because two balls are spent.
        director?.CustomProgressionReport(BoosterType.MagicBall);
        director?.CustomProgressionReport(BoosterType.MagicBall);
        // The key for the stopped map flow; UnlockMap must pass the same number to release it.
        var id = initiator.GetHashCode();
        director?.AffectMapFlow(id);
        var host = CoroutineHandler.Instance;
        host.StartRoutine(StartTriggeringDelay(initiatorOwner, sand));
        host.StartRoutine(UnlockMap(id));
        host.StartRoutine(EnableCells(initiatorOwner, secondaryOwner));
        Match3AudioManager.Instance?.PlaySound(Match3SoundType.MagicBallX2);
    }

    public IEnumerator StartTriggeringDelay(CellMap initiatorOwner, bool activateSand)
    {
        BoostersObserver.Instance.StartObservingBooster(this);
        var map = LevelProgressDirector.Instance?.PlayingMap ?? initiatorOwner.Owner;
        // The cells are fixed here, before any wait, but the piece in each is looked up only when
        // its turn comes.
        var targets = MapAnalyst.Current.FindNonEmptyCellsInActiveViewArea(true);
        yield return Wait.EndOfFrame;
        // Locks input a frame after the swap, so AnimationClip must last longer than that frame,
        // or UnlockMap would enable input before it is disabled.
        BlockUserInput();
        yield return Wait.Seconds(FXParams.StartTriggeringDelay);
        var origin = initiatorOwner.Transform.Position;
        var longest = 0f;
        var host = CoroutineHandler.Instance;
        foreach (var target in targets)
        {
            if (target.GetActiveEntity(false)?.Booster == BoosterType.MagicBall)
            {
                continue;
            }

            var p = target.Transform.Position;
            // The delay grows with the distance across plus the distance up: a target 2 units
            // across and 1 up waits 3 TriggeringSteps.
            var delay = (Math.Abs(p.X - origin.X) + Math.Abs(p.Y - origin.Y)) * FXParams.TriggeringStep;
            var offset = p - origin;
            // Normalizing a zero vector would give NaN, so a target at the origin gets no
            // direction.
            var direction = offset == Vector3.Zero ? Vector2.Zero : Vector2.Normalize(new Vector2(offset.X, offset.Y));
            host.StartRoutine(TriggerCell(target, delay, direction, activateSand));
            longest = Math.Max(longest, delay);
        }

        // Waits for the farthest target, so the score and the walls come after the last hit is
        // due. With no targets the wait is zero.
        yield return Wait.Seconds(longest);
        InmatchScoreManager.Instance?.ReportDestruction(0, Enumerations.ScoreMatchType.CheapBooster);
        if (map != null)
        {
            // Goes through the whole map, not just the view, and passes over empty slots in the
            // grid.
            foreach (var cell in map.Cells)
            {
                cell?.DestroyWalls(BoosterType.None, Enumerations.eCellDirection.NONE);
            }
        }
    }

    public static IEnumerator TriggerCell(CellMap owner, float delay, Vector2 direction, bool hasSand)
    {
        yield return Wait.Seconds(delay);
        // The cell may have been removed or disabled during the delay, so it is checked only now.
        var entity = owner.IsAlive && owner.EnabledCell ? owner.GetActiveEntity(false) : null;
        if (entity == null)
        {
            yield break;
        }

        // Boosters are destroyed through the cell and not through their own OnHit, the call by
        // which a bomb starts its explosion.
        if (entity.Type == Enumerations.EntityType.Booster)
        {
            owner.DestroyActiveEntity(hasSand, true, BoosterType.None);
        }
        else
        {
            entity.OnHit(owner, hasSand, BoosterType.None);
        }

        owner.OnBoom(new Vector3(direction, 1f));
    }

    /// <summary>
    /// Runs on its own clock: a longer TriggeringStep does not put off the unlock, so AnimationClip
    /// has to be adjusted with it.
    /// </summary>
    public IEnumerator UnlockMap(int id)
    {
        yield return Wait.Seconds(AnimationClip);
        LevelProgressDirector.Instance?.StopAffectingMapFlow(id);
        EnableUserInput();
        BoostersObserver.Instance.EndObservingBooster(this);
    }

    public IEnumerator EnableCells(CellMap initiatorOwner, CellMap secondaryOwner)
    {
        yield return Wait.Seconds(AnimationClip);
        foreach (var cell in new[] { initiatorOwner, secondaryOwner })
        {
            // The board may be gone by the time the clip ends; only living cells are released.
            if (cell.IsAlive)
            {
                cell.IsHold = false;
                cell.SwapProcess(false);
            }
        }
    }

    /// <summary>
    /// The run keeps no counters on the behaviour, so there is nothing to zero.
    /// </summary>
    protected override void ResetForNewBoard()
    {
    }

    private static void BlockUserInput() => LevelProgressDirector.Instance?.DisableInput();

    private static void EnableUserInput() => LevelProgressDirector.Instance?.EnableInput();
}
