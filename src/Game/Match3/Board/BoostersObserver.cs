using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>The booster runs under way, one entry per running unit; the first to start and the last to end tell the board.</summary>
public sealed class BoostersObserver : BoardSingleton<BoostersObserver>
{
    static BoostersObserver() => StaticState.Register(ResetEvents);

    public List<EntityBehaviour> ActiveBoosters { get; } = [];

    public static event Action<bool>? StartBoostersActivity;

    public static event Action<bool>? EndBoostersActivity;

    public bool IsHasActiveBoosters => ActiveBoosters.Count > 0;

    public void StartObservingBooster(EntityBehaviour booster)
    {
        if (ActiveBoosters.Count == 0)
        {
            StartBoostersActivity?.Invoke(true);
        }

        ActiveBoosters.Add(booster);
    }

    /// <summary>Removes one entry; the end is announced whenever the list is left empty, even if nothing was removed.</summary>
    public void EndObservingBooster(EntityBehaviour booster)
    {
        ActiveBoosters.Remove(booster);
        if (ActiveBoosters.Count == 0)
        {
            EndBoostersActivity?.Invoke(false);
        }
    }

    internal static void ResetEvents()
    {
        StartBoostersActivity = null;
        EndBoostersActivity = null;
    }
}
