using Glimmerdale.Engine;

namespace Glimmerdale.Game.Online;

/// <summary>
/// Keeps the log to one line per outage: the first failure to reach the servers is written, the rest of the same
/// outage are not, and the first answer after it says so. Server calls run on worker tasks, so it is thread-safe.
/// </summary>
public static class OutageLog
{
    private static int _down;

    static OutageLog() => StaticState.Register(() => _down = 0);

    /// <summary>Whether the servers have failed since they last answered.</summary>
    public static bool IsDown => Volatile.Read(ref _down) == 1;

    /// <summary>A call that could not reach the server; only the first of an outage is written.</summary>
    public static void Failed(string line)
    {
        if (Interlocked.Exchange(ref _down, 1) == 0)
        {
            Log.Info(line + " (no more lines until the server answers)");
        }
    }

    /// <summary>The server answered: the outage, if there was one, is over.</summary>
    public static void Answered()
    {
        if (Interlocked.Exchange(ref _down, 0) == 1)
        {
            Log.Info("The server answers again.");
        }
    }
}
