using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Sets a trigger on an animator and is done at once.</summary>
public sealed class AnimatorTriggerTask(Animator animator, string trigger) : ATask
{
    private readonly Animator _animator = animator;
    private readonly string _trigger = trigger;

    public override void Activate()
    {
        _animator.SetTrigger(_trigger);
        Completed();
    }
}
