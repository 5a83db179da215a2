namespace Glimmerdale.Game.Core.Tasks;

/// <summary>A step of a scripted sequence that reports once when it is done or cut short.</summary>
public interface ITask
{
    bool IsCompleted { get; }

    bool IsInterrupted { get; }

    event Action TaskCompletedEvent;

    event Action TaskInterruptedEvent;

    void Activate();

    void Interrupt();

    void Dispose();
}
