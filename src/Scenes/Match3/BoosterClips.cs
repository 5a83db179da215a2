/*
 * Builds one animator controller in code and hands it to booster nodes. The machine rests in Idle;
 * a trigger starts a clip, the clip runs out into the end state, and the reset trigger leads from
 * there back to Idle. Falling differs, as it holds until the fall-end trigger starts the landing,
 * and death can cut in from any state. AddSided and Play add states with their transitions, and
 * the clip builders supply the curves. A caller has to set Direction for a sided clip, and to
 * reset the machine before the next clip can start from Idle.
 */
using Glimmerdale.Engine;
using Ornica.Match3.Animation.AnimatorController;

namespace Glimmerdale.Scenes.Match3;

/// <summary>
/// The booster's state machine: a blocked bump, a hint wiggle and pulse, a blast jolt, the fall squash and landing, and the
/// death shrink. Every clip ends in the state "END", which hands the playback back to the piece's controller.
/// </summary>
public static class BoosterClips
{
    public const string Idle = "Idle";
    private const string End = TileAnimation.EndState;

    private const float BumpReach = 0.2f;
    private const float BumpOut = 0.12f;
    private const float BumpTime = 0.32f;
    /// <summary>
    /// Offsets from the piece's home along the hinted side; HintNear is the larger of the two, so
    /// the piece eases back to HintFar and pushes out again.
    /// </summary>
    private const float HintNear = 0.17f;
    private const float HintFar = 0.11f;
    private const float PulseScale = 1.12f;
    private const float PulseTime = 0.7f;
    private const float DieTime = 0.25f;
    private const float LandTime = 0.25f;
    /// <summary>
    /// Squash holds these two scales and Land starts from them, so the change from falling to
    /// landing shows no jump.
    /// </summary>
    private const float SquashX = 0.925f;
    private const float SquashY = 1.0625f;

    /// <summary>The sides in the order of the machine's "Direction" numbers: up, right, down, left.</summary>
    private static readonly (string Name, float X, float Y)[] Sides = [("Up", 0, 1), ("Right", 1, 0), ("Down", 0, -1), ("Left", -1, 0)];

    /// <summary>The state machine shared by every booster; each animator keeps its own place in it.</summary>
    public static AnimatorController Controller { get; } = Build();

    /// <summary>
    /// The node gets its own Animator but not its own machine: changing states through the returned
    /// animator's Controller would change them for the other boosters too.
    /// </summary>
    public static Animator Attach(Node node)
    {
        var animator = node.AddComponent<Animator>();
        animator.Controller = Controller;
        return animator;
    }

    /// <summary>
    /// Runs once, from the initialiser of Controller. Static initialisers run in the order they are
    /// written, so Sides has to stay above Controller, or AddSided would find it null.
    /// </summary>
    private static AnimatorController Build()
    {
        var machine = new AnimatorController("Booster");
        machine.AddParameter(BoosterAnimatorController.IsBooster, ParameterKind.Bool)
            .AddParameter(BoosterAnimatorController.DirectionParameter, ParameterKind.Int)
            .AddParameter(BoosterAnimatorController.OrderParameter, ParameterKind.Bool)
            .AddParameter(BoosterAnimatorController.BoomX, ParameterKind.Float)
            .AddParameter(BoosterAnimatorController.BoomY, ParameterKind.Float)
            .AddParameter(BoosterAnimatorController.BoomF, ParameterKind.Float)
            .AddParameter(BoosterAnimatorController.PortalIn, ParameterKind.Bool);
        foreach (var trigger in (string[])[BoosterAnimatorController.ResetTrigger, BoosterAnimatorController.DieTrigger, BoosterAnimatorController.BlockedTrigger,
                     BoosterAnimatorController.BoomTrigger, BoosterAnimatorController.FallTrigger, BoosterAnimatorController.FallEndTrigger,
                     BoosterAnimatorController.HintTrigger, BoosterAnimatorController.HintChildTrigger])
        {
            machine.AddParameter(trigger, ParameterKind.Trigger);
        }

        var idle = machine.AddState(Idle);
        machine.DefaultState = Idle;

        // A reset that finds the piece at rest is used up here, or it would cut the next clip short.
        idle.To(Idle).When(BoosterAnimatorController.ResetTrigger);
        AddSided(machine, idle, BoosterAnimatorController.BlockedTrigger, "Blocked", Bump);
        AddSided(machine, idle, BoosterAnimatorController.HintTrigger, "Hint", Wiggle);
        Play(machine, idle, BoosterAnimatorController.HintChildTrigger, Pulse());
        Play(machine, idle, BoosterAnimatorController.BoomTrigger, Jolt());
        // Kept because the fall leads to this same state; from Idle the landing can also play
        // without a fall before it.
        var land = Play(machine, idle, BoosterAnimatorController.FallEndTrigger, Land());
        var fall = machine.AddState("Fall", Squash());
        idle.To("Fall").When(BoosterAnimatorController.FallTrigger);
        // There is no exit time here: the squash clip lasts 0.1 seconds, but the state must hold
        // for as long as the piece is falling.
        fall.To(land.Name).When(BoosterAnimatorController.FallEndTrigger);

        machine.AddState("Die", Shrink()).To(End).AfterExitTime();
        // Leaves from whatever state is playing, so a piece that dies in the middle of a hint or a
        // fall need not finish that clip first.
        machine.AnyStateTo("Die").When(BoosterAnimatorController.DieTrigger);
        // The machine waits here until a reset; the other triggers out of Idle start nothing from
        // this state, only the death trigger does.
        machine.AddState(End).AddBehaviour<TileAnimation>().To(Idle).When(BoosterAnimatorController.ResetTrigger);
        return machine;
    }

    /// <summary>A state per side, chosen by the "Direction" number; an unknown side plays nothing and ends at once.</summary>
    private static void AddSided(AnimatorController machine, AnimatorState idle, string trigger, string name, Func<string, float, float, AnimationClip> clip)
    {
        for (var i = 0; i < Sides.Length; i++)
        {
            var (side, x, y) = Sides[i];
            var state = machine.AddState($"{name} {side}", clip($"{name} {side}", x, y));
            state.To(End).AfterExitTime();
            // The index is the Direction number, so reordering Sides would send pieces the wrong
            // way. With Direction 1 the blocked trigger plays "Blocked Right".
            idle.To(state.Name).When(trigger).When(BoosterAnimatorController.DirectionParameter, ConditionMode.Equals, i);
        }

        // The fallback has no clip and no Direction condition. It is added after the sided
        // transitions because it would match any side if it were tried first.
        machine.AddState(name).To(End).AfterExitTime();
        idle.To(name).When(trigger);
    }

    /// <summary>
    /// For clips that need no side: the state takes the clip's name, and is returned so that other
    /// states can lead to it.
    /// </summary>
    private static AnimatorState Play(AnimatorController machine, AnimatorState idle, string trigger, AnimationClip clip)
    {
        var state = machine.AddState(clip.Name, clip);
        state.To(End).AfterExitTime();
        idle.To(state.Name).When(trigger);
        return state;
    }

    /// <summary>
    /// For Left, x is -1: X goes to -0.2 at 0.12 seconds and is home at 0.32, while Y stays 0.
    /// </summary>
    private static AnimationClip Bump(string name, float x, float y) =>
        new AnimationClip(name, BumpTime)
            .AddCurve("", ClipProperty.PositionX, Curve.Smooth((0, 0), (BumpOut, x * BumpReach), (BumpTime, 0)))
            .AddCurve("", ClipProperty.PositionY, Curve.Smooth((0, 0), (BumpOut, y * BumpReach), (BumpTime, 0)));

    // Toward the move and back, as a tile's hint: near, far, near, home.
    private static AnimationClip Wiggle(string name, float x, float y)
    {
        (float, float)[] Keys(float along) => [(0, 0), (0.27f, along * HintNear), (0.4f, along * HintFar), (0.54f, along * HintNear), (0.9f, 0)];
        return new AnimationClip(name, 0.9f)
            .AddCurve("", ClipProperty.PositionX, Curve.Smooth(Keys(x)))
            .AddCurve("", ClipProperty.PositionY, Curve.Smooth(Keys(y)));
    }

    private static AnimationClip Pulse() =>
        new AnimationClip("HintChild", PulseTime).AddCurve("", ClipProperty.Scale, Curve.Smooth((0, 1), (0.3f, PulseScale), (PulseTime, 1)));

    /// <summary>
    /// Dips to 0.9, overshoots to 1.05 and ends at full scale, so nothing is left over when the
    /// clip ends.
    /// </summary>
    private static AnimationClip Jolt() =>
        new AnimationClip("Boom", 0.3f).AddCurve("", ClipProperty.Scale, Curve.Smooth((0, 1), (0.1f, 0.9f), (0.2f, 1.05f), (0.3f, 1)));

    private static AnimationClip Squash() =>
        new AnimationClip("Fall", 0.1f)
            .AddCurve("", ClipProperty.ScaleX, Curve.Constant(SquashX))
            .AddCurve("", ClipProperty.ScaleY, Curve.Constant(SquashY));

    private static AnimationClip Land() =>
        new AnimationClip("FallEnd", LandTime)
            .AddCurve("", ClipProperty.ScaleX, Curve.Smooth((0, SquashX), (0.1f, 1.06f), (LandTime, 1)))
            .AddCurve("", ClipProperty.ScaleY, Curve.Smooth((0, SquashY), (0.1f, 0.94f), (LandTime, 1)));

    /// <summary>
    /// Swells to 1.12 in the first 0.08 seconds, then shrinks to nothing by 0.25.
    /// </summary>
    private static AnimationClip Shrink() =>
        new AnimationClip("Die", DieTime).AddCurve("", ClipProperty.Scale, Curve.Smooth((0, 1), (0.08f, 1.12f), (DieTime, 0)));
}
