using Glimmerdale.Engine;

namespace Glimmerdale.Game.Online;

/// <summary>
/// Keeps the log to one line per outage: the first failure to reach a server is written, the rest of the same outage
/// are not, and the first answer after it says so. Another server failing is another outage. Server calls run on
/// worker tasks, so it is thread-safe.
/// </summary>
public static class OutageLog
{
    private static readonly Lock Gate = new();
    private static string? _down;

    static OutageLog() => StaticState.Register(() =>
    {
        lock (Gate)
        {
            _down = null;
        }
    });

    /// <summary>Whether a server has failed since it last answered.</summary>
    public static bool IsDown
    {
        get
        {
            lock (Gate)
            {
                return _down is not null;
            }
        }
    }

    /// <summary>A call that could not reach <paramref name="server"/>; only the first of an outage is written.</summary>
    public static void Failed(string server, string line)
    {
        lock (Gate)
        {
            if (_down == server)
            {
                return;
            }

            _down = server;
        }

        Log.Info(line + " (no more lines until the server answers)");
    }

    /// <summary>The server answered: the outage, if there was one, is over.</summary>
    public static void Answered()
    {
        lock (Gate)
        {
            if (_down is null)
            {
                return;
            }

            _down = null;
        }

        Log.Info("The server answers again.");
    }
}
