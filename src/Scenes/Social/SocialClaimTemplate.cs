/*
 * Builds a short burst of crystals and light, played by a single animation clip on their common
 * parent. Build returns the node and does not remove it when the clip ends, so that is left to the
 * caller.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Social;

/// <summary>The claim after a first social connection: crystals over a turning light, growing and then fading away.</summary>
public static class SocialClaimTemplate
{
    private const float Seconds = 1.4f;
    private const float Size = 360;

    private static AnimatorController? _controller;

    /// <summary>
    /// The controller is cached across claims, so a reset is registered once to drop it; the next
    /// Build then makes a new one.
    /// </summary>
    static SocialClaimTemplate() => StaticState.Register(() => _controller = null);

    public static Node Build(Node parent)
    {
        var claim = Kit.Ui("SocialClaim", parent, Size, Size);
        claim.SetAsLastSibling();
        var burst = Kit.Fill("Burst", claim);
        burst.AddComponent<CanvasGroup>();
        Kit.Picture(Kit.Fill("Light", burst), Resources.Load<Sprite>(Pictures.Effects.VictoryRays)!, catchesPointer: false).PreserveAspect = true;
        Kit.Picture(Kit.Ui("Crystals", burst, Size * 0.5f, Size * 0.5f), Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals)!, catchesPointer: false)
            .PreserveAspect = true;
        burst.AddComponent<Animator>().Controller = _controller ??= Make();
        return claim;
    }

    private static AnimatorController Make()
    {
        var controller = new AnimatorController("SocialClaim");
        var clip = new AnimationClip("Claim", Seconds);
        // With 1.4 seconds, the scale peaks at 0.42, settles at 0.84 and grows again to the end,
        // while alpha is full from 0.28 to 0.98.
        clip.AddCurve("", ClipProperty.Scale, Curve.Smooth((0f, 0.3f), (Seconds * 0.3f, 1.1f), (Seconds * 0.6f, 1f), (Seconds, 1.3f)));
        clip.AddCurve("", ClipProperty.Alpha, Curve.Smooth((0f, 0f), (Seconds * 0.2f, 1f), (Seconds * 0.7f, 1f), (Seconds, 0f)));
        clip.AddCurve("", ClipProperty.RotationZ, Curve.Smooth((0f, 0f), (Seconds, 40f)));
        controller.AddState("Claim", clip);
        controller.DefaultState = "Claim";
        return controller;
    }
}
