/*
 * Builds in code the animator controller that scales and fades an older window, and hands one
 * shared instance to each reader of Controller. Build adds three states: the popup clip runs once
 * and passes on to the looping Shown, while the hide trigger leads from any state to Close. Clip
 * lengths, the popup state's name and the trigger's name come from BaseUIController, so they stay
 * in step with the code that uses those constants. The callback given to StaticState drops the
 * cached instance, and the next read builds a new one.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The one animator of the older windows: "MenuPopup" springs the window up out of a small, clear start, and the
/// trigger "close" shrinks it away; each takes the time the windows wait on.
/// </summary>
public static class OlderWindow
{
    private const float StartScale = 0.6f;
    private const float Overshoot = 1.06f;
    private const float EndScale = 0.8f;
    private const float Quarter = 0.25f;

    private static AnimatorController? _controller;

    static OlderWindow() => StaticState.Register(() => _controller = null);

    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        const float show = BaseUIController.POPUP_TIME;
        const float hide = BaseUIController.POPOUT_TIME;
        var controller = new AnimatorController("OlderWindow");
        controller.AddParameter(BaseUIController.HIDE_ANIMATION_TRIGGER, ParameterKind.Trigger);

        var shown = new AnimationClip("Shown", 1f, loop: true);
        shown.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (1f, 1f)));
        shown.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (1f, 1f)));
        controller.AddState("Shown", shown);

        var popup = new AnimationClip(BaseUIController.SHOW_ANIMATION_NAME, show);
        // Grows from 0.6 to 1.06 at 60% of the time, then settles back to 1, the scale that Shown
        // holds, so the change of state makes no jump.
        popup.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, StartScale), (show * 0.6f, Overshoot), (show, 1f)));
        popup.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0f), (show * Quarter, 1f), (show, 1f)));
        controller.AddState(BaseUIController.SHOW_ANIMATION_NAME, popup).To("Shown").AfterExitTime();

        var close = new AnimationClip("Close", hide);
        close.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 1f), (hide, EndScale)));
        close.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (hide, 0f)));
        controller.AddState("Close", close);
        controller.AnyStateTo("Close").When(BaseUIController.HIDE_ANIMATION_TRIGGER);
        // No transition leads into the popup state, so it has to be started by its name; otherwise
        // the window simply rests in Shown.
        controller.DefaultState = "Shown";
        return controller;
    }
}
