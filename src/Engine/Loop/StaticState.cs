namespace Glimmerdale.Engine;

/// <summary>Returns every registered static to its first state, so one process can start the game twice and get the same run.</summary>
public static class StaticState
{
    private static readonly List<Action> Resets = [];
    private static readonly object Gate = new();

    /// <summary>Registers a reset, usually from a static constructor. Resets run in registration order.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
        {
            Resets.Add(reset);
        }
    }

    /// <summary>Tears down the running game (scenes, tweens, routines, containers) and resets every registered static.</summary>
    public static void ResetAll()
    {
        EngineState.ResetEngine();
        Action[] resets;
        lock (Gate)
        {
            resets = [.. Resets];
        }

        foreach (var reset in resets)
        {
            try
            {
                reset();
            }
            catch (Exception e)
            {
                Log.Exception(e, "static reset");
            }
        }
    }
}
