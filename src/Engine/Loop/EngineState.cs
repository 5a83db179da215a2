namespace Glimmerdale.Engine;

/// <summary>The engine's own statics, reset first by <see cref="StaticState.ResetAll"/>.</summary>
internal static class EngineState
{
    public static void ResetEngine()
    {
        SceneManager.ResetScenes();
        Container.ResetProject();
        World.Reset();
        RoutineScheduler.Reset();
        TweenRunner.Reset();
        Animator.ResetAll();
        RigPlayer.ResetAll();
        HostEnvironment.UseInvariantCulture();
    }
}
