/*
 * Activates the pushed tasks in one pass, then polls their flags instead of subscribing to their
 * events. One observer handle serves two watches: the first waits for completion, the second,
 * begun by an interruption, waits until each task has ended either way.
 */
using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Runs its tasks side by side and completes once none is left unfinished.</summary>
public sealed class ScopeTasksGroup : ATask
{
    private readonly List<ITask> m_tasks = [];
    private Routine? m_observer;

    public void PushTask(ITask task) => m_tasks.Add(task);

    public override void Activate()
    {
        foreach (var task in m_tasks)
        {
            task.Activate();
        }

        // Tasks may complete inside Activate, and TrueForAll is true for an empty list, so a group
        // without tasks completes here.
        if (AllCompleted())
        {
            Completed();
            return;
        }

        m_observer = StartObserver(WatchCompletion(), m_observer);
    }

    public override void Interrupt()
    {
        if (IsCompleted)
        {
            return;
        }

        // Stopped before the tasks are interrupted, so the completion watch cannot report during
        // the interruption.
        StopObserver(m_observer);
        m_observer = null;
        foreach (var task in m_tasks)
        {
            task.Interrupt();
        }

        if (AllEnded())
        {
            base.Interrupt();
            return;
        }

        m_observer = StartObserver(WatchInterruption(), null);
    }

    private bool AllCompleted() => m_tasks.TrueForAll(t => t.IsCompleted);

    private bool AllEnded() => m_tasks.TrueForAll(t => t.IsCompleted || t.IsInterrupted);

    private IEnumerator WatchCompletion()
    {
        while (!AllCompleted())
        {
            yield return null;
        }

        m_observer = null;
        Completed();
    }

    private IEnumerator WatchInterruption()
    {
        while (!AllEnded())
        {
            yield return null;
        }

        m_observer = null;
        base.Interrupt();
    }
}
