/*
 * Holds the waiting tasks in a linked list and the running one apart, and moves on when the
 * running task raises one of its events. A completion starts the next task, or completes the group
 * when the list is empty. Pushing only adds to the list, so the first task starts with Activate.
 */
namespace Glimmerdale.Game.Core.Tasks;

/// <summary>Runs its tasks one after another; the first interruption ends the whole group.</summary>
public sealed class QueueTasksGroup : ITask
{
    private readonly LinkedList<ITask> m_tasks = new();
    private ITask? m_current;

    public bool IsCompleted { get; private set; }

    public bool IsInterrupted { get; private set; }

    public event Action? TaskCompletedEvent;

    public event Action? TaskInterruptedEvent;

    public void PushTask(ITask? task)
    {
        if (task is not null)
        {
            m_tasks.AddLast(task);
        }
    }

    public void PushTaskToBegin(ITask? task)
    {
        if (task is not null)
        {
            m_tasks.AddFirst(task);
        }
    }

    public void Activate() => StartNext();

    public void Interrupt()
    {
        if (IsCompleted)
        {
            return;
        }

        // Emptied first, so nothing further can start, whichever event the current task raises.
        m_tasks.Clear();
        if (m_current is not null)
        {
            // The group's own report follows from OnSubTaskInterrupted when the task raises its
            // event.
            m_current.Interrupt();
            return;
        }

        ReportInterrupted();
    }

    public void Dispose()
    {
        TaskCompletedEvent = null;
        TaskInterruptedEvent = null;
    }

    private void StartNext()
    {
        if (m_current is not null)
        {
            return;
        }

        if (m_tasks.First is not { } first)
        {
            IsCompleted = true;
            TaskCompletedEvent?.Invoke();
            return;
        }

        m_tasks.RemoveFirst();
        var task = first.Value;
        // Set before activation, because a task may complete inside Activate and re-enter
        // StartNext through its handler.
        m_current = task;
        task.TaskCompletedEvent += OnSubTaskCompleted;
        task.TaskInterruptedEvent += OnSubTaskInterrupted;
        task.Activate();
    }

    private void OnSubTaskCompleted()
    {
        m_current?.Dispose();
        // StartNext returns at once while a task is current, so this must come first.
        m_current = null;
        StartNext();
    }

    private void OnSubTaskInterrupted()
    {
        m_current?.Dispose();
        m_current = null;
        ReportInterrupted();
    }

    private void ReportInterrupted()
    {
        IsInterrupted = true;
        TaskInterruptedEvent?.Invoke();
    }
}
