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

    public void Show()
    {
        m_animator?.SetTrigger(SHOW_TRIGGER);
        if (m_animator is null)
        {
            // Without clips the drop is a fall from above the stage onto the landing place, easing out as it lands.
            var landing = Transform.LocalPosition;
            Transform.LocalPosition = landing with { Y = landing.Y + FallHeight };
            Transform.MoveLocalTo(landing, PARACHUTE_WAIT_TIME).SetEase(Ease.OutCubic);
        }

        StartRoutine(WaitForDrop());
    }

    public void Hide() => m_animator?.SetTrigger(HIDE_TRIGGER);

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
