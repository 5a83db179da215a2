using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>The hoop net shown over the board: idle, then the catch with its glow when caught pieces land in it.</summary>
public sealed class HoopNetControllerAnimator : Component
{
    public const string CatchClip = "animation";
    public const string CatchFlag = "Catch";
    private const float GlowDelay = 0.1f;
    private const float GlowTime = 0.4f;

    /// <summary>The net itself: caught pieces fly to it.</summary>
    public Node? HoopNetObject;

    public RigPlayer? CatchAnimation;
    public Node? IdleState;
    public Node? CatchState;
    public Node? GlowImage;
    public Animator? ShowAnimator;

    public bool IsCatching { get; private set; }

    public void StartCatch()
    {
        IsCatching = true;
        if (CatchAnimation != null)
        {
            CatchAnimation.SetToSetupPose();
            CatchAnimation.SetAnimation(0, CatchClip, false);
        }

        IdleState?.SetActive(false);
        CatchState?.SetActive(true);
        if (GlowImage != null)
        {
            GlowImage.Transform.LocalScale = Vector3.Zero;
            var glow = GlowImage.Transform;
            new Sequence()
                .Append(glow.ScaleTo(Vector3.One, GlowTime).SetDelay(GlowDelay))
                .Append(glow.ScaleTo(Vector3.Zero, GlowTime).SetDelay(GlowTime));
        }

        ShowAnimator?.SetBool(CatchFlag, true);
    }

    public void StopCatch()
    {
        IsCatching = false;
        ShowAnimator?.SetBool(CatchFlag, false);
        CatchState?.SetActive(false);
        IdleState?.SetActive(true);
    }
}
