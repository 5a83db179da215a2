namespace Glimmerdale.Engine;

/// <summary>
/// Runs the real game without a window: fixed 1/60 s steps, no drawing, no sleeping, a seeded random source, a fake
/// wall clock that moves with the steps, and a temporary data folder. Every start resets all statics first, so two runs
/// in one process with one seed play the same game. A content folder given for the run is the run's only: disposing
/// the host brings back the one before. With <see cref="FailOnError"/> any logged error fails the step.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public static readonly DateTimeOffset DefaultStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
    private readonly List<string> errors = [];
    private readonly List<string> lines = [];
    private readonly List<string> expectedErrors = [];
    private readonly object gate = new();
    private readonly bool ownsDataFolder;
    private readonly string? replacedContentRoot;
    private int reportedErrors;
    private bool disposed;

    public HeadlessHost(int seed = 1, DateTimeOffset? clockStart = null, string? dataFolder = null, bool failOnError = true, string? contentRoot = null)
    {
        Seed = seed;
        FailOnError = failOnError;
        FakeClock = new FakeClock(clockStart ?? DefaultStart);
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "glimmerdale-run-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        replacedContentRoot = contentRoot is null ? null : Resources.ContentRoot;
        HostEnvironment.StartRun(DataFolder, seed, contentRoot, FakeClock);
        HostEnvironment.IsHeadless = true;
        HostEnvironment.DeveloperTools = true;
        Log.AddSink(OnLog);
        GameLoop.AddSystem(FrameStage.MainThread, AdvanceClock);
    }

    public int Seed { get; }

    public FakeClock FakeClock { get; }

    public string DataFolder { get; }

    /// <summary>When true (the default), a step after which an error was logged throws.</summary>
    public bool FailOnError { get; set; }

    /// <summary>
    /// Errors whose text holds the fragment are logged but fail no step, and don't count among <see cref="Errors"/>:
    /// a run that fills the disk expects every save to fail.
    /// </summary>
    public void ExpectErrors(string fragment)
    {
        lock (gate)
        {
            expectedErrors.Add(fragment);
        }
    }

    public IReadOnlyList<string> Errors
    {
        get
        {
            lock (gate)
            {
                return [.. errors];
            }
        }
    }

    /// <summary>Every logged line, "level: text".</summary>
    public IReadOnlyList<string> LogLines
    {
        get
        {
            lock (gate)
            {
                return [.. lines];
            }
        }
    }

    public void Step(int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            GameLoop.Step();
            ThrowOnNewErrors();
        }
    }

    /// <summary>Steps through so many seconds of real (unscaled) time.</summary>
    public void RunSeconds(float seconds) => Step((int)MathF.Ceiling((seconds / Time.FixedStep) - 1e-3f));

    /// <summary>Steps until the condition holds; false when it did not within <paramref name="maxSteps"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxSteps = 60 * 60)
    {
        for (var i = 0; i < maxSteps; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    /// <summary>Loads a scene between steps (at once).</summary>
    public void Load(string scene)
    {
        SceneManager.Load(scene);
        ThrowOnNewErrors();
    }

    public void ClearErrors()
    {
        lock (gate)
        {
            errors.Clear();
            reportedErrors = 0;
        }
    }

    /// <summary>Quits like the program does (quit hooks, scenes unloaded, containers disposed) and removes the data folder.</summary>
    public void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        try
        {
            GameLoop.NotifyQuit();
            SceneManager.UnloadAll();
            Container.Project.DisposeScene();
        }
        finally
        {
            GameLoop.RemoveSystem(FrameStage.MainThread, AdvanceClock);
            Log.RemoveSink(OnLog);

            // A content folder of the run's own outlives the run otherwise: the next run reads the one before again.
            if (replacedContentRoot is not null)
            {
                Resources.ContentRoot = replacedContentRoot;
            }
            if (ownsDataFolder)
            {
                try
                {
                    Directory.Delete(DataFolder, recursive: true);
                }
                catch (IOException)
                {
                    // A file still open elsewhere leaves a temp folder behind; harmless.
                }
            }
        }
    }

    private void AdvanceClock() => FakeClock.Advance(TimeSpan.FromSeconds(Time.UnscaledDeltaTime));

    private void OnLog(LogLevel level, string text)
    {
        lock (gate)
        {
            lines.Add($"{level}: {text}");
            if (level == LogLevel.Error && !expectedErrors.Any(fragment => text.Contains(fragment, StringComparison.Ordinal)))
            {
                errors.Add(text);
            }
        }
    }

    private void ThrowOnNewErrors()
    {
        if (!FailOnError)
        {
            return;
        }

        string? first;
        lock (gate)
        {
            if (errors.Count == reportedErrors)
            {
                return;
            }

            first = errors[reportedErrors];
            reportedErrors = errors.Count;
        }

        throw new InvalidOperationException("An error was logged: " + first);
    }
}
