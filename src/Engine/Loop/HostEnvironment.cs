namespace Glimmerdale.Engine;

/// <summary>What the host (desktop program, workbench, tests) tells the engine about where and how it runs.</summary>
public static class HostEnvironment
{
    static HostEnvironment() => StaticState.Register(() => QuitRequested = false);

    /// <summary>The persistent data folder. The desktop program sets the real one; the headless host a temporary one.</summary>
    public static string DataFolder { get; set; } = Path.Combine(Path.GetTempPath(), "Glimmerdale");

    /// <summary>True when no window draws (tests, workbench).</summary>
    public static bool IsHeadless { get; set; }

    /// <summary>Developer keys and the debug panel are offered only while this is on.</summary>
    public static bool DeveloperTools { get; set; }

    /// <summary>Set by <see cref="RequestQuit"/>; the host closes the program when it sees it.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RequestQuit() => QuitRequested = true;
}
