using Glimmerdale.Engine;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>Hands an animated effect back to the pool when the state it sits on is entered, left or played through.</summary>
public class FXAnimatorEndCondition : StateBehaviour
{
    public EndOn EndCondition;

    public FXAnimatorEndCondition()
    {
    }

    protected FXAnimatorEndCondition(EndOn endCondition) => EndCondition = endCondition;

    public enum EndOn
    {
        StateEnter = 0,
        StateExit = 1,
        NormalizedExit = 2,
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.StateEnter)
        {
            Destroy(animator);
        }
    }

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.NormalizedExit && state.NormalizedTime >= 1f)
        {
            Destroy(animator);
        }
    }

    public override void OnStateExit(Animator animator, AnimatorStateInfo state)
    {
        if (EndCondition == EndOn.StateExit)
        {
            Destroy(animator);
        }
    }

    public static void Destroy(Animator animator) => ObjectPool.Instance.Add(animator.Node);
}

/// <summary>States carry behaviours by type, so each end condition has its own.</summary>
public sealed class FXAnimatorEndOnEnter() : FXAnimatorEndCondition(EndOn.StateEnter);

public sealed class FXAnimatorEndOnExit() : FXAnimatorEndCondition(EndOn.StateExit);

public sealed class FXAnimatorEndOnNormalizedExit() : FXAnimatorEndCondition(EndOn.NormalizedExit);
