/*
 * Starts queued tasks one at a time, with the same scheme for the global queue and for each key. A
 * push adds to a list and tries to start; the attempt does nothing while a task is running.
 * Otherwise the first task leaves the list, becomes current and is activated, and its completed or
 * interrupted event disposes it and starts the next. Queues under different keys do not wait for
 * each other or for the global one.
 */
namespace Glimmerdale.Game.Core.Tasks;

/// <summary>
/// The global task queue and the named ones. Each queue runs one task at a time; a task that completes inside
/// its own activation lets the next one start before the push returns. Queues outlive scenes.
/// </summary>
public sealed class TasksController
{
    private readonly LinkedList<ITask> m_globalTasks = new();
    /// <summary>
    /// Holds a key only while that queue has a running task.
    /// </summary>
    private readonly Dictionary<string, ITask> m_subCurrentTask = new(StringComparer.Ordinal);
    /// <summary>
    /// A list may be empty here while its last task runs; the running task is no longer in it.
    /// </summary>
    private readonly Dictionary<string, LinkedList<ITask>> m_subTasks = new(StringComparer.Ordinal);
    private ITask? m_current;

    public void PushTask(string key, ITask task)
    {
        QueueOf(key).AddLast(task);
        StartNext(key);
    }

    public void PushTaskToBegin(string key, ITask task)
    {
        // Goes ahead of the waiting tasks but does not displace the running one.
        QueueOf(key).AddFirst(task);
        StartNext(key);
    }

    public void InterruptCurrent(string key)
    {
        if (!m_subCurrentTask.TryGetValue(key, out var task))
        {
            return;
        }

        task.Interrupt();

        // A task that reports later (or never) is dropped here; its queue waits for the next push.
        if (m_subCurrentTask.TryGetValue(key, out var still) && still == task)
        {
            task.Dispose();
            m_subCurrentTask.Remove(key);
        }
    }

    public void InterruptAll(string key)
    {
        // Waiting tasks go first, because the current task's interrupted event would otherwise
        // start the next of them.
        if (m_subTasks.Remove(key, out var list))
        {
            list.Clear();
        }

        InterruptCurrent(key);
    }

    public void PushTask(ITask task)
    {
        m_globalTasks.AddLast(task);
        StartNextGlobal();
    }

    public void PushTaskToBegin(ITask task)
    {
        m_globalTasks.AddFirst(task);
        StartNextGlobal();
    }

    public void InterruptCurrent()
    {
        if (m_current is not { } task)
        {
            return;
        }

        task.Interrupt();
        if (m_current == task)
        {
            task.Dispose();
            m_current = null;
        }
    }

    public void InterruptAll()
    {
        m_globalTasks.Clear();
        InterruptCurrent();
    }

    /// <summary>Whether the named queue has a running or waiting task.</summary>
    public bool HasTasks(string key) => m_subCurrentTask.ContainsKey(key) || m_subTasks.ContainsKey(key);

    private LinkedList<ITask> QueueOf(string key)
    {
        if (!m_subTasks.TryGetValue(key, out var list))
        {
            list = new LinkedList<ITask>();
            m_subTasks[key] = list;
        }

        return list;
    }

    private void StartNext(string key)
    {
        if (m_subCurrentTask.ContainsKey(key) || !m_subTasks.TryGetValue(key, out var list))
        {
            return;
        }

        if (list.First is not { } first)
        {
            // With one task pushed, its list stays empty while it runs; when it ends, the key is
            // removed here and HasTasks turns false.
            m_subTasks.Remove(key);
            return;
        }

        list.RemoveFirst();
        var task = first.Value;
        // Recorded before activation, since a task that completes inside Activate must be
        // recognised as current by OnEnd.
        m_subCurrentTask[key] = task;
        void OnEnd()
        {
            // A task's late or repeated report must not advance the queue: if A was dropped and B
            // now runs, A's event finds B and returns.
            if (!m_subCurrentTask.TryGetValue(key, out var current) || current != task)
            {
                return;
            }

            task.Dispose();
            m_subCurrentTask.Remove(key);
            StartNext(key);
        }

        task.TaskCompletedEvent += OnEnd;
        task.TaskInterruptedEvent += OnEnd;
        task.Activate();
    }

    private void StartNextGlobal()
    {
        if (m_current is not null || m_globalTasks.First is not { } first)
        {
            return;
        }

        m_globalTasks.RemoveFirst();
        var task = first.Value;
        m_current = task;
        void OnEnd()
        {
            if (m_current != task)
            {
                return;
            }

            task.Dispose();
            // Cleared before the next start, which is refused while a task is current.
            m_current = null;
            StartNextGlobal();
        }

        task.TaskCompletedEvent += OnEnd;
        task.TaskInterruptedEvent += OnEnd;
        task.Activate();
    }
}
