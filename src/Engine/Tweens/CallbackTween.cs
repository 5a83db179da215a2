namespace Glimmerdale.Engine;

/// <summary>A delayed call, or a callback placed in a sequence: nothing to animate, an action at its end.</summary>
public sealed class CallbackTween : Tween
{
    internal CallbackTween(float delay, Action? action)
        : base(0f)
    {
        DelayValue = Math.Max(0f, delay);
        CompleteAction = action;
    }

    /// <summary>Runs the action as a sequence playing backwards passes the callback.</summary>
    internal void Fire() => InvokeSafely(CompleteAction);

    protected override void Begin()
    {
    }

    protected override void Render(int loop, float fraction, bool rewinding)
    {
    }
}
