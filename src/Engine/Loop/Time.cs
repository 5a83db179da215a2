namespace Glimmerdale.Engine;

/// <summary>Game time, advanced once per fixed step by the frame loop.</summary>
public static class Time
{
    /// <summary>The length of one step in seconds.</summary>
    public const float FixedStep = 1f / 60f;

    /// <summary>The most game time one step may take, however fast the time scale runs: a third of a second.</summary>
    public const float MaximumDeltaTime = 1f / 3f;

    private static double scaledTime;
    private static double unscaledTime;
    private static double sceneLoadTime;

    static Time() => StaticState.Register(Reset);

    /// <summary>Scaled time of this step (0 while paused).</summary>
    public static float DeltaTime { get; private set; }

    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled seconds since the run began.</summary>
    public static float TimeSinceStart => (float)scaledTime;

    public static float UnscaledTime => (float)unscaledTime;

    public static float TimeSinceSceneLoad => (float)(scaledTime - sceneLoadTime);

    /// <summary>Scales game time; 0 pauses it. Unscaled time and realtime waits go on.</summary>
    public static float TimeScale { get; set; } = 1f;

    public static int FrameCount { get; private set; }

    /// <summary>
    /// The frame rate a screen may ask for (a scene's frame-rate aid asks for 60). Nothing reads it: the loop always
    /// steps at 60 a second, so a request is kept and changes nothing.
    /// </summary>
    public static int TargetFrameRate { get; set; } = 60;

    internal static double ScaledTimeExact => scaledTime;

    internal static void Advance()
    {
        FrameCount++;
        UnscaledDeltaTime = FixedStep;
        // Per-frame sums (timers that count whole seconds, inertia that fades by the frame) stay sane at any scale.
        DeltaTime = Math.Min(FixedStep * Math.Max(0f, TimeScale), MaximumDeltaTime);
        scaledTime += DeltaTime;
        unscaledTime += UnscaledDeltaTime;
    }

    internal static void MarkSceneLoaded() => sceneLoadTime = scaledTime;

    private static void Reset()
    {
        scaledTime = 0;
        unscaledTime = 0;
        sceneLoadTime = 0;
        DeltaTime = 0;
        UnscaledDeltaTime = 0;
        TimeScale = 1f;
        FrameCount = 0;
        TargetFrameRate = 60;
    }
}
