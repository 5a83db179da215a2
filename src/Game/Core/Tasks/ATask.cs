/*
 * Carries the end-of-task state and listeners that concrete tasks share, while Activate is left to
 * them. A task ends through Completed or Interrupt, which set their flag, call their listeners and
 * then drop both listener lists. Work that spans frames runs through StartObserver and
 * StopObserver on the global host, so a task needs no component of its own.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>The base of the concrete tasks: reports its end once and then lets go of its listeners.</summary>
public abstract class ATask : ITask
{
    private Action? _completed;
    private Action? _interrupted;

    public bool IsCompleted { get; protected set; }

    public bool IsInterrupted { get; protected set; }

    public event Action TaskCompletedEvent
    {
        add => _completed += value;
        remove => _completed -= value;
    }

    public event Action TaskInterruptedEvent
    {
        add => _interrupted += value;
        remove => _interrupted -= value;
    }

    public virtual void Dispose() => ClearEvents();

    public abstract void Activate();

    public virtual void Completed()
    {
        // Set before the listeners run, so they already see the task as completed, and an
        // Interrupt called from one of them does nothing.
        IsCompleted = true;
        _completed?.Invoke();
        ClearEvents();
    }

    public virtual void Interrupt()
    {
        if (IsCompleted)
        {
            return;
        }

        IsInterrupted = true;
        _interrupted?.Invoke();
        ClearEvents();
    }

    /// <summary>Runs a routine that spans frames on the global host, stopping <paramref name="observer"/> first.</summary>
    protected static Routine? StartObserver(System.Collections.IEnumerator routine, Routine? observer)
    {
        var host = GlobalMonoObject.Instance;
        // The host is null once destroyed; callers then get null and no routine starts.
        if (host is null)
        {
            return null;
        }

        if (observer is not null)
        {
            host.StopRoutine(observer);
        }

        return host.StartRoutine(routine);
    }

    protected static void StopObserver(Routine? observer)
    {
        var host = GlobalMonoObject.Instance;
        if (host is not null && observer is not null)
        {
            host.StopRoutine(observer);
        }
    }

    private void ClearEvents()
    {
        _completed = null;
        _interrupted = null;
    }
}
