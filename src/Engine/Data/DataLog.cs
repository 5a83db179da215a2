namespace Glimmerdale.Engine;

/// <summary>Where the data services report damaged files and failed saves.</summary>
/// <remarks>Lines go to the standard error and to any listener, such as a test or the host's log file.</remarks>
public static class DataLog
{
    /// <summary>Raised for every line, with its level ("Info", "Warning" or "Error").</summary>
    public static event Action<string, string>? Written;

    /// <summary>An information line.</summary>
    public static void Info(string text) => Write("Info", text);

    /// <summary>A warning line.</summary>
    public static void Warning(string text) => Write("Warning", text);

    /// <summary>An error line.</summary>
    public static void Error(string text) => Write("Error", text);

    private static void Write(string level, string text)
    {
        Console.Error.WriteLine($"[{level}] {text}");
        Written?.Invoke(level, text);
    }
}
