/*
 * Keeps one log per run: construction moves an existing log aside and opens a new one, then
 * writing and closing take turns on a lock, so lines from several threads don't mix.
 */
namespace Glimmerdale.Desktop;

/// <summary>The game's log in the data folder; the previous run's log is kept beside it.</summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "game.log";
    readonly StreamWriter _writer;
    readonly Lock _gate = new();

    public string Path { get; }

    public LogFile(string folder)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        var previous = System.IO.Path.Combine(folder, "game.previous.log");
        // Moved before the new file is created, since creating it would empty the old log.
        if (System.IO.File.Exists(Path))
            System.IO.File.Move(Path, previous, overwrite: true);
        _writer = new StreamWriter(new FileStream(Path, FileMode.Create, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
    }

    public void Write(string level, string text)
    {
        lock (_gate)
            _writer.WriteLine($"{DateTime.UtcNow:yyyy-MM-dd HH:mm:ss.fff} {level} {text}");
    }

    public void Dispose()
    {
        lock (_gate)
            _writer.Dispose();
    }
}
