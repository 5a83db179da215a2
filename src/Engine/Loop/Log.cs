namespace Glimmerdale.Engine;

/// <summary>How serious a logged line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The game's log. The host adds sinks (console, file, a test that fails on any error); it is safe from any thread.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static Action<LogLevel, string>[] sinks = [];

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks, sink];
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Gate)
        {
            sinks = [.. sinks.Where(s => s != sink)];
        }
    }

    public static void Info(string text) => Write(LogLevel.Info, text);

    public static void Warning(string text) => Write(LogLevel.Warning, text);

    public static void Error(string text) => Write(LogLevel.Error, text);

    /// <summary>Logs an exception caught by the engine (in a hook, handler, routine or tween) as an error.</summary>
    public static void Exception(Exception exception, object? context = null)
    {
        var where = context switch
        {
            null => "",
            Component c => $" in {c.GetType().Name} on '{c.NodeNameOrDead()}'",
            Node n => $" on '{n.Name}'",
            _ => $" in {context}",
        };
        Write(LogLevel.Error, $"{exception.GetType().Name}{where}: {exception.Message}\n{exception.StackTrace}");
    }

    public static void Write(LogLevel level, string text)
    {
        var current = Volatile.Read(ref sinks);
        foreach (var sink in current)
        {
            try
            {
                sink(level, text);
            }
            catch
            {
                // A failing sink must not take the game down with it.
            }
        }
    }
}
