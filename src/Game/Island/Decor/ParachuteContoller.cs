using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>The parachute that brings a bought decoration down from the sky and lets go of it after its drop.</summary>
public sealed class ParachuteContoller : Component
{
    public const string SHOW_TRIGGER = "drop";
    public const string HIDE_TRIGGER = "reset";
    public const float PARACHUTE_WAIT_TIME = 2.0f;

    public Action OnShowAnimationFinished = static () => { };
    public Animator? m_animator;
    public Transform? m_jointTr;
    public Transform? m_parentTr;

    public Transform Hook => m_parentTr ?? Transform;

    /// <summary>How far above its landing place the parachute opens when it has no clips of its own.</summary>
    public const float FallHeight = 9f;

    /// <summary>How long the empty parachute takes to rise out of sight when it has no clips of its own.</summary>
    public const float RiseTime = 1.2f;

    // Where it lands, taken at the first drop: every later drop falls there again, and the empty parachute rises from it.
    private System.Numerics.Vector3? m_landing;

    public void Show()
    {
        m_animator?.SetTrigger(SHOW_TRIGGER);
        if (m_animator is null)
        {
            // Without clips the drop is a fall from above the stage onto the landing place, easing out as it lands.
            var landing = m_landing ??= Transform.LocalPosition;
            Tween.KillAll(Transform);
            Transform.LocalPosition = landing with { Y = landing.Y + FallHeight };
            Transform.MoveLocalTo(landing, PARACHUTE_WAIT_TIME).SetEase(Ease.OutCubic);
        }

        StartRoutine(WaitForDrop());
    }

    public void Hide()
    {
        m_animator?.SetTrigger(HIDE_TRIGGER);
        if (m_animator is null && m_landing is { } landing)
        {
            // Having let go of its load, the parachute floats back up out of sight instead of hanging over the stage.
            Tween.KillAll(Transform);
            Transform.MoveLocalTo(landing with { Y = landing.Y + FallHeight }, RiseTime).SetEase(Ease.InCubic);
        }
    }

    public void SetJointOffset(float offset)
    {
        if (m_jointTr is not null)
        {
            m_jointTr.LocalPosition = m_jointTr.LocalPosition with { Y = offset };
        }
    }

    public Node SetPrefab(Node template) => Node.Instantiate(template, Hook.Node);

    private IEnumerator WaitForDrop()
    {
        yield return Wait.Seconds(PARACHUTE_WAIT_TIME);
        var arrived = OnShowAnimationFinished;
        OnShowAnimationFinished = static () => { };
        arrived();
        Hide();
    }
}
