namespace Glimmerdale.Game.Island.Events;

/// <summary>What an island event tells its button and window: the period countdown, the lives refilling, and a new period.</summary>
public interface IEventTimerService
{
    /// <summary>Every second, the "HH:mm" left of the current period.</summary>
    event Action<string> EventTimerUpdatedEvent;

    /// <summary>Every second while lives refill: the time to the next life, then to all of them.</summary>
    event Action<string, string> LifesTimerUpdatedEvent;

    event Action RestoredLifesEvent;

    /// <summary>A period ended and the next one began.</summary>
    event Action ReloadedEvent;
}
