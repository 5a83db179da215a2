using System.Collections;

namespace Glimmerdale.Engine;

/// <summary>
/// Holds the waits of all routines. Timed and next-frame waits resume in stage 6 in the order they were made; waits made
/// in a frame are first looked at in the next frame. End-of-frame waits resume in stage 8; one made during stage 8 waits
/// for the next frame's.
/// </summary>
internal static class RoutineScheduler
{
    private const double DueTolerance = 1e-5;
    private static List<Entry> timed = [];
    private static List<Entry> endOfFrame = [];

    // The lists are swapped, not made afresh, each step: a resting board must not allocate.
    private static List<Entry> spareTimed = [];
    private static List<Entry> keptTimed = [];
    private static List<Entry> spareEndOfFrame = [];
    private static long sequence;

    public static int PendingCount => timed.Count + endOfFrame.Count;

    public static void Reset()
    {
        timed = [];
        endOfFrame = [];
        spareTimed = [];
        keptTimed = [];
        spareEndOfFrame = [];
        sequence = 0;
    }

    public static void Book(Routine routine, object? wait)
    {
        var token = ++sequence;
        routine.WaitToken = token;
        var due = 0d;
        switch (wait)
        {
            case Wait.EndOfFrameWait:
                endOfFrame.Add(new Entry(routine, token, Time.FrameCount, wait, due));
                return;
            case Wait.SecondsWait seconds:
                due = Time.ScaledTimeExact + seconds.Duration;
                break;
            case Wait.FramesWait frames:
                due = Time.FrameCount + frames.Frames;
                break;
            case null or IWait or Task or Wait.ConditionWait:
                break;
            case IEnumerable:
                Log.Warning("A routine yielded an IEnumerable; yield its enumerator to nest it. Waiting one frame instead.");
                break;
        }

        timed.Add(new Entry(routine, token, Time.FrameCount, wait, due));
    }

    public static void StepTimed()
    {
        var current = timed;
        timed = spareTimed;
        var kept = keptTimed;
        foreach (var entry in current)
        {
            if (!IsCurrent(entry))
            {
                continue;
            }

            if (entry.Frame >= Time.FrameCount || !IsDue(entry))
            {
                kept.Add(entry);
                continue;
            }

            entry.Routine.Resume();
        }

        // Waits booked while resuming are younger than every kept one, so the order of booking holds.
        kept.AddRange(timed);
        timed.Clear();
        spareTimed = current;
        current.Clear();
        keptTimed = timed;
        timed = kept;
    }

    public static void StepEndOfFrame()
    {
        var current = endOfFrame;
        endOfFrame = spareEndOfFrame;
        foreach (var entry in current)
        {
            if (IsCurrent(entry))
            {
                entry.Routine.Resume();
            }
        }

        current.Clear();
        spareEndOfFrame = current;
    }

    private static bool IsCurrent(in Entry entry) =>
        entry.Routine.IsRunning && entry.Routine.WaitToken == entry.Token && entry.Routine.Owner is not { IsAlive: false };

    private static bool IsDue(in Entry entry)
    {
        switch (entry.Wait)
        {
            case Wait.SecondsWait seconds:
                return Time.ScaledTimeExact >= entry.Due - DueTolerance;
            case Wait.FramesWait:
                return Time.FrameCount >= entry.Due;
            case Wait.ConditionWait condition:
                try
                {
                    return condition.Condition() == condition.Expected;
                }
                catch (Exception e)
                {
                    return Failed(entry, e);
                }

            case IWait custom:
                try
                {
                    return !custom.KeepWaiting;
                }
                catch (Exception e)
                {
                    return Failed(entry, e);
                }

            case Task task:
                return task.IsCompleted;
            default:
                return true;
        }
    }

    // A wait whose test throws is logged and ends its routine. The tests are called in place, without a closure each frame.
    private static bool Failed(in Entry entry, Exception e)
    {
        Log.Exception(e, (object?)entry.Routine.Owner ?? "routine wait");
        entry.Routine.Stop();
        return false;
    }

    // A wait is booked for nearly every routine step: kept by value in the lists, booking one allocates nothing.
    private readonly record struct Entry(Routine Routine, long Token, int Frame, object? Wait, double Due);
}
