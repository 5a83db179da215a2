/*
 * Calls the factory only on activation and lets the tween's completion callback finish the task.
 * Either ending drops the factory and the tween, so an instance serves one run.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Starts a tween from a factory and waits for it to complete.</summary>
public sealed class StartAndWaitTweenTask(Func<Tween> function) : ATask
{
    private Func<Tween>? _function = function;
    private Tween? _activatedTween;

    public override void Activate()
    {
        _activatedTween = _function!();
        _activatedTween.OnComplete(Completed);
    }

    public override void Completed()
    {
        _function = null;
        _activatedTween = null;
        base.Completed();
    }

    public override void Interrupt()
    {
        _function = null;
        // Before activation there is no tween to kill.
        _activatedTween?.Kill();
        _activatedTween = null;
        base.Interrupt();
    }
}
