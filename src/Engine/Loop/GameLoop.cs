namespace Glimmerdale.Engine;

/// <summary>
/// The frame loop. Each <see cref="Step"/> advances the game by 1/60 s; the order of its stages is the contract that the
/// rules lean on (see <see cref="FrameStage"/>).
/// </summary>
public static class GameLoop
{
    // Each stage's systems as an array that is replaced, never changed: a system added or removed during a step takes
    // effect at the next, and running them allocates nothing.
    private static readonly Action[][] Systems = [.. Enumerable.Repeat(Array.Empty<Action>(), Enum.GetValues<FrameStage>().Length)];

    static GameLoop() => StaticState.Register(() => Stage = FrameStage.Idle);

    /// <summary>The stage now running; <see cref="FrameStage.Idle"/> between steps.</summary>
    public static FrameStage Stage { get; private set; }

    public static bool InStep => Stage != FrameStage.Idle;

    /// <summary>
    /// Adds work of another folder (input, audio, particles) to run after a stage's own work, every step. Systems stay across
    /// <see cref="StaticState.ResetAll"/>: they are wiring, not game state.
    /// </summary>
    public static void AddSystem(FrameStage stage, Action tick)
    {
        var list = Systems[(int)stage];
        if (!list.Contains(tick))
        {
            Systems[(int)stage] = [.. list, tick];
        }
    }

    public static void RemoveSystem(FrameStage stage, Action tick)
    {
        Systems[(int)stage] = [.. Systems[(int)stage].Where(s => s != tick)];
    }

    /// <summary>Runs one fixed step of 1/60 s.</summary>
    public static void Step()
    {
        if (InStep)
        {
            throw new InvalidOperationException("GameLoop.Step was called from inside a step.");
        }

        Time.Advance();
        try
        {
            Run(FrameStage.MainThread, MainThread.Drain);
            Run(FrameStage.Input, null);
            Run(FrameStage.Starts, World.RunPendingStarts);
            Run(FrameStage.Update, static () =>
            {
                Container.TickAll();
                World.RunUpdates();
            });
            Run(FrameStage.Animation, static () =>
            {
                Animator.StepAll();
                RigPlayer.StepAll();
            });
            Run(FrameStage.LateUpdate, static () =>
            {
                Container.LateTickAll();
                World.RunLateUpdates();
            });
            Run(FrameStage.Tweens, TweenRunner.Step);
            Run(FrameStage.Routines, RoutineScheduler.StepTimed);
            Run(FrameStage.LateStarts, World.RunPendingStarts);
            Run(FrameStage.EndOfFrame, RoutineScheduler.StepEndOfFrame);
            Run(FrameStage.Destroy, static () =>
            {
                World.FlushDestroys();
                SceneManager.RunPendingLoad();
            });
        }
        finally
        {
            Stage = FrameStage.Idle;
        }
    }

    /// <summary>Runs several steps.</summary>
    public static void Step(int steps)
    {
        for (var i = 0; i < steps; i++)
        {
            Step();
        }
    }

    /// <summary>Tells every live component that the app was paused (minimised) or resumed.</summary>
    public static void NotifyPause(bool paused) => World.Broadcast(c => c.OnAppPause(paused));

    public static void NotifyFocus(bool focused) => World.Broadcast(c => c.OnAppFocus(focused));

    public static void NotifyQuit() => World.Broadcast(c => c.OnAppQuit());

    private static void Run(FrameStage stage, Action? own)
    {
        Stage = stage;
        if (own is not null)
        {
            try
            {
                own();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"frame stage {stage}");
            }
        }

        foreach (var system in Systems[(int)stage])
        {
            try
            {
                system();
            }
            catch (Exception e)
            {
                Log.Exception(e, $"frame stage {stage}");
            }
        }
    }
}
