using System.Globalization;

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

    /// <summary>
    /// Starts a run on the calling thread, which becomes the main thread: every static back to its first state, the
    /// invariant culture (as every reset does), the data folder for the file store, the content folder (found from the program's folder when
    /// null), the seed of the shared random source and the wall clock (the system's when null).
    /// </summary>
    public static void StartRun(string dataFolder, int seed, string? contentRoot = null, TimeProvider? clock = null)
    {
        StaticState.ResetAll();
        DataFolder = dataFolder;
        AppFiles.DataFolder = dataFolder;
        if (contentRoot is not null)
        {
            Resources.ContentRoot = contentRoot;
        }

        GameRandom.Seed(seed);
        Clock.Provider = clock ?? TimeProvider.System;
        MainThread.Install();
    }

    // Numbers and dates in files and logs read the same on every device; the player's language is the game's own setting.
    internal static void UseInvariantCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.DefaultThreadCurrentUICulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentUICulture = CultureInfo.InvariantCulture;
    }
}
