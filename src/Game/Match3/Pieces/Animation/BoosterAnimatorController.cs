/*
 * Plays a booster's motions through the Animator on the same node: a trigger starts each motion,
 * and bools, integers and floats set beforehand give its details. Fall and Blocked raise
 * AnimPlayback once a machine is found, and EndFall, Reset or EndPlayback lowers it. Spawning and
 * the landing squash still come from the base class's tweens, so those work without an Animator
 * too.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Ornica.Common;

namespace Ornica.Match3.Animation.AnimatorController;

/// <summary>A booster's motions, played by the state machine on its object through named parameters; a missing parameter is harmless.</summary>
public sealed class BoosterAnimatorController : BaseAnimatorController
{
    public const string IsBooster = "isBooster";
    public const string DirectionParameter = "Direction";
    public const string OrderParameter = "Order";
    public const string BoomX = "Boom_X";
    public const string BoomY = "Boom_Y";
    public const string BoomF = "Boom_F";
    public const string PortalIn = "PortalIn";
    public const string ResetTrigger = "Reset";
    public const string DieTrigger = "Die";
    public const string BlockedTrigger = "Blocked";
    public const string BoomTrigger = "Boom";
    public const string FallTrigger = "Fall";
    public const string FallEndTrigger = "FallEnd";
    public const string HintTrigger = "Hint";
    public const string HintChildTrigger = "HintChild";

    /// <summary>
    /// Filled by OnStart or by the first motion that asks through Machine; while it is null, each
    /// use searches the node again.
    /// </summary>
    private Animator? _animator;

    public override void OnStart()
    {
        _animator = Node.GetComponent<Animator>();
        _animator?.SetBool(IsBooster, true);
    }

    public override void EndPlayback() => Reset();

    public override void Reset()
    {
        // The flag below falls even when there is no Animator to take the trigger, so Reset ends a
        // wait in either case.
        Machine?.SetTrigger(ResetTrigger);
        AnimPlayback = false;
    }

    public override void Die()
    {
        if (Machine is not { } animator)
        {
            return;
        }

        animator.SetTrigger(DieTrigger);
        animator.SetBool(IsBooster, false);
    }

    public override void Blocked(Enumerations.eCellDirection direction, bool order)
    {
        // Played before the Animator check, so a blocked booster is heard even when it has no
        // motion to show.
        Match3AudioManager.Instance?.playSound(Match3AudioManager.TileSounds.Blocked);

        // Only the state machine's end state lowers the flag again: without one the board would wait on it for ever.
        if (Machine is not { } animator)
        {
            return;
        }

        // Direction and order go in before the trigger, so the motion it starts reads this block's
        // values: RIGHT gives 1 with order true and 3 for the partner.
        animator.SetInteger(DirectionParameter, BlockedDirection(direction, order));
        animator.SetBool(OrderParameter, order);
        animator.SetTrigger(BlockedTrigger);
        AnimPlayback = true;
    }

    public override void Boom(Vector3 force)
    {
        if (Machine is not { } animator)
        {
            return;
        }

        animator.SetFloat(BoomX, force.X);
        animator.SetFloat(BoomY, force.Y);
        animator.SetFloat(BoomF, force.Z);
        animator.SetTrigger(BoomTrigger);
    }

    public override void Fall()
    {
        if (Machine is not { } animator)
        {
            return;
        }

        // The base version is not called, so its stretch is not applied here.
        animator.SetTrigger(FallTrigger);
        AnimPlayback = true;
    }

    public override void EndFall()
    {
        Machine?.SetTrigger(FallEndTrigger);
        Match3AudioManager.Instance?.PlayFallSound();
        // Lowers AnimPlayback and runs the tweened squash and spring, with or without an Animator.
        base.EndFall();
    }

    /// <summary>
    /// A bool, not a trigger: it holds until a call with the opposite value.
    /// </summary>
    public override void Teleport(bool value) => Machine?.SetBool(PortalIn, value);

    public override void Hint(Enumerations.eCellDirection direction)
    {
        if (Machine is not { } animator)
        {
            return;
        }

        // NONE marks a piece that has no side to move toward; it gets its own trigger and
        // Direction keeps its last value. Neither kind of hint raises AnimPlayback.
        if (direction == Enumerations.eCellDirection.NONE)
        {
            animator.SetTrigger(HintChildTrigger);
            return;
        }

        animator.SetInteger(DirectionParameter, HintDirection(direction));
        animator.SetTrigger(HintTrigger);
    }

    /// <summary>The blocked direction as the state machine reads it: the partner sees the opposite side.</summary>
    public static int BlockedDirection(Enumerations.eCellDirection direction, bool order) => direction switch
    {
        Enumerations.eCellDirection.UP => order ? 0 : 2,
        Enumerations.eCellDirection.RIGHT => order ? 1 : 3,
        Enumerations.eCellDirection.DOWN => order ? 2 : 0,
        Enumerations.eCellDirection.LEFT => order ? 3 : 1,
        _ => -1,
    };

    /// <summary>
    /// Counts clockwise from UP, matching BlockedDirection with order true; a diagonal such as
    /// DOWN_RIGHT gives -1.
    /// </summary>
    public static int HintDirection(Enumerations.eCellDirection direction) => direction switch
    {
        Enumerations.eCellDirection.UP => 0,
        Enumerations.eCellDirection.RIGHT => 1,
        Enumerations.eCellDirection.DOWN => 2,
        Enumerations.eCellDirection.LEFT => 3,
        _ => -1,
    };

    // A piece may be told something before its start hook has run (a spawn and its first fall come in one frame).
    private Animator? Machine => _animator ??= Node.GetComponent<Animator>();
}
