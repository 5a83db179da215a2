/*
 * Gives the undestroyable growth an animator that rests in Idle and plays one flare when
 * TileManager's fire trigger is set. The catalogue passes AttachFlare to the blocker template, and
 * the controller built here once is shared by the pieces it is attached to.
 */
using Glimmerdale.Engine;
using Ornica.Match3;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The undestroyable growth's animator: each time the infection spreads it flares up and settles back.</summary>
public static class InfectionTemplates
{
    public const string FireState = "Fire";
    private const float FlareScale = 1.15f;
    private const float FlareTime = 0.3f;

    private static readonly AnimatorController Flare = BuildFlare();

    public static void AttachFlare(Node piece) => piece.AddComponent<Animator>().Controller = Flare;

    private static AnimatorController BuildFlare()
    {
        var machine = new AnimatorController("InfectionUndestroyable");
        machine.AddParameter(TileManager.FireTrigger, ParameterKind.Trigger);
        machine.AddState("Idle");
        machine.DefaultState = "Idle";
        // Swells to 1.15 at 0.15 seconds and ends at 1, the scale it began with, so Idle follows
        // without a jump.
        var flare = new AnimationClip(FireState, FlareTime)
            .AddCurve("", ClipProperty.Scale, Curve.Smooth((0, 1), (FlareTime / 2, FlareScale), (FlareTime, 1)));
        machine.AddState(FireState, flare).To("Idle").AfterExitTime();
        // The trigger must be the same constant as the parameter added above, or the flare would
        // never start.
        machine.AnyStateTo(FireState).When(TileManager.FireTrigger);
        return machine;
    }
}
