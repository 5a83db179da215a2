namespace Glimmerdale.Game.Core.Tasks;

/// <summary>
/// Waits until an animator enters a named state. The name and callback are shared by all instances, so only
/// one such wait can be pending at a time; a newer task replaces the name at once.
/// </summary>
public sealed class WaitAnimatorStateTask : ATask
{
    private static Action? _innerCallback;

    public WaitAnimatorStateTask(string stateName) => StateName = stateName;

    public static string? StateName { get; private set; }

    /// <summary>Called by the state behaviour when its animator entered the awaited state.</summary>
    public static void OnStateChanged() => _innerCallback?.Invoke();

    public override void Activate() => _innerCallback += Completed;

    public override void Completed()
    {
        ClearShared();
        base.Completed();
    }

    public override void Interrupt()
    {
        ClearShared();
        base.Interrupt();
    }

    private static void ClearShared()
    {
        StateName = null;
        _innerCallback = null;
    }
}
