namespace Glimmerdale.Engine;

/// <summary>
/// The main thread's queue, drained at the start of each frame. An await begun on the main thread resumes there;
/// one begun on a pool thread stays on the pool.
/// </summary>
public static class MainThread
{
    private static readonly object Gate = new();
    private static List<(SendOrPostCallback Callback, object? State)> queue = [];
    private static int mainThreadId = Environment.CurrentManagedThreadId;

    static MainThread() => StaticState.Register(() =>
    {
        lock (Gate)
        {
            queue = [];
        }
    });

    public static SynchronizationContext Context { get; } = new FrameSynchronizationContext();

    public static bool IsMainThread => Environment.CurrentManagedThreadId == mainThreadId;

    /// <summary>Makes the calling thread the main thread and installs the frame's synchronisation context on it.</summary>
    public static void Install()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        SynchronizationContext.SetSynchronizationContext(Context);
    }

    public static void Post(Action action) => Post(static s => ((Action)s!)(), action);

    public static void Post(SendOrPostCallback callback, object? state)
    {
        lock (Gate)
        {
            queue.Add((callback, state));
        }
    }

    public static int PendingCount
    {
        get
        {
            lock (Gate)
            {
                return queue.Count;
            }
        }
    }

    /// <summary>Runs what was posted before the drain began; work posted while draining waits for the next frame.</summary>
    internal static void Drain()
    {
        List<(SendOrPostCallback Callback, object? State)> work;
        lock (Gate)
        {
            if (queue.Count == 0)
            {
                return;
            }

            work = queue;
            queue = [];
        }

        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(Context);
        try
        {
            foreach (var (callback, state) in work)
            {
                try
                {
                    callback(state);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "main-thread work");
                }
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    private sealed class FrameSynchronizationContext : SynchronizationContext
    {
        public override void Post(SendOrPostCallback d, object? state) => MainThread.Post(d, state);

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (IsMainThread)
            {
                d(state);
                return;
            }

            using var done = new ManualResetEventSlim();
            MainThread.Post(_ =>
            {
                try
                {
                    d(state);
                }
                finally
                {
                    done.Set();
                }
            }, null);
            done.Wait();
        }

        public override SynchronizationContext CreateCopy() => this;
    }
}
