using System.Numerics;
using Glimmerdale.Engine;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>
/// The hoop net over the board: it flies out from its button when the power-up is armed and back when it is put away,
/// rests idle, and plays the catch with its glow when caught pieces land in it.
/// </summary>
public sealed class HoopNetControllerAnimator : Component
{
    public const string CatchClip = "animation";
    public const string CatchFlag = "Catch";
    private const float GlowDelay = 0.1f;
    private const float GlowTime = 0.4f;

    public string _catchTriggerName = CatchFlag;

    /// <summary>The net's root, moved between its button and the board.</summary>
    public Node? ParentHoopNet;

    /// <summary>The net itself: caught pieces fly to it.</summary>
    public Node? HoopNetObject;

    /// <summary>The net is flying out or back: its button and a tap beside the board wait for it.</summary>
    public bool IsButtonHoopNetWait;

    /// <summary>Where the net flies to when shown, over the board, and when put away, at its button.</summary>
    public Node? m_targetHoopNetShow;

    public Node? m_targetHoopNetHide;

    /// <summary>A glow that pulses while the net catches.</summary>
    public Node? m_glowImage;

    /// <summary>The animators of the net's root and of the net itself, found when the net starts.</summary>
    private Animator? m_hoopNetAnimator;

    public Animator? m_hoopNetShowAnimator;

    /// <summary>The net at rest and catching, and its catch animation.</summary>
    public Node? idleState;

    public Node? catchState;
    public RigPlayer? catchAnimation;

    public bool IsCatching { get; private set; }

    public override void OnStart()
    {
        m_hoopNetAnimator = ParentHoopNet?.GetComponent<Animator>();
        m_hoopNetShowAnimator ??= HoopNetObject?.GetComponent<Animator>();
    }

    /// <summary>Flies the net out of its button to the board, growing on the way.</summary>
    public void PlayShowHoopNet(LevelUIController levelUIController)
    {
        idleState?.SetActive(true);
        catchState?.SetActive(false);
        IsButtonHoopNetWait = true;
        SetNetAnimator(false);
        if (ParentHoopNet == null || m_targetHoopNetShow == null)
        {
            OnEndShow();
            return;
        }

        if (m_targetHoopNetHide != null)
        {
            ParentHoopNet.Transform.Position = m_targetHoopNetHide.Transform.Position with { Z = ParentHoopNet.Transform.Position.Z };
        }

        ParentHoopNet.SetActive(true);
        Fly(levelUIController, true, m_targetHoopNetShow, OnEndShow);
    }

    /// <summary>Flies the net back into its button, shrinking away.</summary>
    public void PlayHideHoopNet(LevelUIController levelUIController)
    {
        IsButtonHoopNetWait = true;
        SetNetAnimator(false);
        if (ParentHoopNet == null || m_targetHoopNetHide == null)
        {
            OnEndHide();
            return;
        }

        Fly(levelUIController, false, m_targetHoopNetHide, OnEndHide);
    }

    public void OnEndShow()
    {
        IsButtonHoopNetWait = false;
        SetNetAnimator(true);
    }

    public void OnEndHide()
    {
        IsButtonHoopNetWait = false;
        SetNetAnimator(false);
    }

    public void StartCatch()
    {
        IsCatching = true;
        if (catchAnimation != null)
        {
            catchAnimation.SetToSetupPose();
            catchAnimation.SetAnimation(0, CatchClip, false);
        }

        idleState?.SetActive(false);
        catchState?.SetActive(true);
        if (m_glowImage != null)
        {
            m_glowImage.Transform.LocalScale = Vector3.Zero;
            var glow = m_glowImage.Transform;
            new Sequence()
                .Append(glow.ScaleTo(Vector3.One, GlowTime).SetDelay(GlowDelay))
                .Append(glow.ScaleTo(Vector3.Zero, GlowTime).SetDelay(GlowTime));
        }

        m_hoopNetShowAnimator?.SetBool(_catchTriggerName, true);
    }

    public void StopCatch()
    {
        IsCatching = false;
        m_hoopNetShowAnimator?.SetBool(_catchTriggerName, false);
        catchState?.SetActive(false);
        idleState?.SetActive(true);
    }

    private void Fly(LevelUIController levelUIController, bool show, Node target, Action done)
    {
        if (Ornica.Meta.Utility.FlyResourcesController.Instance is { } fly)
        {
            fly.MoveHoopNetShowHide(ParentHoopNet!, show, levelUIController.HoopNetPanel, target, done, 1f);
            return;
        }

        // Without the flights' controller the net is simply there, or gone.
        ParentHoopNet!.Transform.Position = target.Transform.Position with { Z = ParentHoopNet.Transform.Position.Z };
        ParentHoopNet.Transform.LocalScale = show ? Vector3.One : Vector3.Zero;
        done();
    }

    private void SetNetAnimator(bool on)
    {
        if (m_hoopNetAnimator != null)
        {
            m_hoopNetAnimator.Enabled = on;
        }
    }
}
