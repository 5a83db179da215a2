namespace Glimmerdale.Desktop;

/// <summary>A start-up failure that the player can act on: one line on standard error and in a message window, and a non-zero exit.</summary>
public sealed class DesktopError(string message, int exitCode) : Exception(message)
{
    public int ExitCode { get; } = exitCode;

    public const int NoDisplay = 2;
    public const int DataFolder = 3;
    public const int Settings = 4;
    public const int AlreadyRunning = 5;
    public const int Crash = 1;
}
