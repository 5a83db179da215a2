using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Put on an animator state: tells the pending state wait when its animator enters the awaited state.</summary>
public sealed class WaitAnimatorStateBehaviour : StateBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
    {
        if (WaitAnimatorStateTask.StateName is { } name && state.IsName(name))
        {
            WaitAnimatorStateTask.OnStateChanged();
        }
    }
}
