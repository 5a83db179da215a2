namespace Glimmerdale.Game.Core.Singletons;

/// <summary>Raises an event whenever the editor draws its helpers; nothing in a build calls it.</summary>
public sealed class MonoBehaviourEvents : GenericSingleton<MonoBehaviourEvents>
{
    public event Action? OnDrawGizmosEvent;

    public void DrawGizmos() => OnDrawGizmosEvent?.Invoke();
}
