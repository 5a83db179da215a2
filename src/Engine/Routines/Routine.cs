using System.Collections;

namespace Glimmerdale.Engine;

/// <summary>
/// A running routine: an iterator stepped by the frame loop between its waits. Its first step runs inside the call that
/// starts it. It ends when the body ends, when stopped, or when its host component's node is deactivated or destroyed.
/// </summary>
public sealed class Routine
{
    internal static readonly Routine Finished = new();
    private readonly Component? owner;
    private readonly IEnumerator? body;
    private List<Routine>? waiters;
    private Routine? child;
    private bool stepping;

    internal Routine(Component owner, IEnumerator body)
    {
        this.owner = owner;
        this.body = body;
        IsRunning = true;
    }

    private Routine()
    {
    }

    public bool IsRunning { get; private set; }

    public bool IsDone => !IsRunning;

    /// <summary>The component that hosts the routine.</summary>
    public Component? Owner => owner;

    /// <summary>The sequence number of the wait now pending; a stale scheduler entry sees a different one.</summary>
    internal long WaitToken { get; set; }

    /// <summary>Stops the routine (and a nested one it waits on). Stopping itself, it runs on to its next wait and ends there.</summary>
    public void Stop()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        WaitToken = -1;
        owner?.ForgetRoutine(this);
        child?.Stop();
        child = null;
        ReleaseWaiters(resumeNow: false);
    }

    /// <summary>Steps the body until it yields a wait that has not already ended, or ends.</summary>
    internal void Resume()
    {
        if (!IsRunning || body is null)
        {
            return;
        }

        stepping = true;
        try
        {
            while (true)
            {
                bool moved;
                try
                {
                    moved = body.MoveNext();
                }
                catch (Exception e)
                {
                    Log.Exception(e, (object?)owner ?? "routine");
                    End();
                    return;
                }

                if (!IsRunning)
                {
                    return;
                }

                if (!moved)
                {
                    End();
                    return;
                }

                if (Schedule(body.Current))
                {
                    return;
                }
            }
        }
        finally
        {
            stepping = false;
        }
    }

    /// <summary>Books the wait; false when it is already over and the body should go on now.</summary>
    private bool Schedule(object? yielded)
    {
        switch (yielded)
        {
            case IEnumerator nested:
                var nestedRoutine = new Routine(owner!, nested);
                child = nestedRoutine;
                (nestedRoutine.waiters ??= []).Add(this);
                nestedRoutine.Resume();
                if (!nestedRoutine.IsRunning)
                {
                    child = null;
                    return false;
                }

                return true;
            case Routine other:
                if (!other.IsRunning)
                {
                    return false;
                }

                (other.waiters ??= []).Add(this);
                WaitToken = -1;
                return true;
            default:
                RoutineScheduler.Book(this, yielded);
                return true;
        }
    }

    private void End()
    {
        IsRunning = false;
        WaitToken = -1;
        owner?.ForgetRoutine(this);
        ReleaseWaiters(resumeNow: true);
    }

    // A parent goes on in the frame in which its child ends.
    private void ReleaseWaiters(bool resumeNow)
    {
        if (waiters is null)
        {
            return;
        }

        var list = waiters;
        waiters = null;
        foreach (var waiter in list)
        {
            if (waiter.child == this)
            {
                waiter.child = null;
            }

            if (!waiter.IsRunning)
            {
                continue;
            }

            // A waiter that is stepping started this child and sees it end on return.
            if (waiter.stepping)
            {
                continue;
            }

            if (resumeNow)
            {
                waiter.Resume();
            }
            else
            {
                RoutineScheduler.Book(waiter, null);
            }
        }
    }
}
