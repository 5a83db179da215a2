using Glimmerdale.Engine;

namespace Ornica.Match3.Logging;

/// <summary>
/// A replay asked for: the level scene starts on the log's seed and holds a <see cref="LogPlayer"/> that plays the log
/// on to an action once the opening show is over. The scene that takes the request replays it; later ones play as usual.
/// </summary>
public static class LogReplay
{
    static LogReplay() => StaticState.Register(Forget);

    /// <summary>The log whose level the next level scene replays, or none for a level played as usual.</summary>
    public static Log? Pending { get; private set; }

    /// <summary>The action the replay plays on to by itself; 0 stops before the first.</summary>
    public static int TargetAction { get; private set; }

    /// <summary>The player of the running replay.</summary>
    public static LogPlayer? Player { get; private set; }

    /// <summary>Asks for a replay of the level being played and starts its scene again.</summary>
    public static void Begin(Log log, int targetAction)
    {
        Request(log, targetAction);
        SceneManager.Load(LevelProgressDirector.GameplaySceneName);
    }

    /// <summary>Asks that the next level scene replays this log, playing on to the given action.</summary>
    public static void Request(Log log, int targetAction)
    {
        Pending = log;
        TargetAction = Math.Clamp(targetAction, 0, log.GetActionsCount());
    }

    public static void Forget()
    {
        Pending = null;
        TargetAction = 0;
        Player = null;
    }

    /// <summary>The seed the level's board is built from: the log's while its scene replays it.</summary>
    public static bool TrySeed(out int seed)
    {
        var log = Player is { IsAlive: true } player ? player.CurrentLog : null;
        seed = log?.Seed ?? 0;
        return log != null;
    }

    /// <summary>The level scene places the player of a pending replay; it starts playing once the level has begun.</summary>
    public static LogPlayer? Attach()
    {
        if (Pending is not { } log)
        {
            return null;
        }

        var player = new Node(nameof(LogPlayer)).AddComponent<LogPlayer>();
        player.CurrentLog = log;
        Player = player;
        var target = TargetAction;
        Pending = null;
        void Started()
        {
            LevelProgressDirector.StartAnimationsComplete -= Started;
            if (player.IsAlive)
            {
                player.PlayAction(target);
            }
        }

        LevelProgressDirector.StartAnimationsComplete += Started;
        return player;
    }
}
