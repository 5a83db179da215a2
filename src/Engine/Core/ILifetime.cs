namespace Glimmerdale.Engine;

/// <summary>Something that can end: the owner of a tween or a subscription dies with it.</summary>
public interface ILifetime
{
    bool IsAlive { get; }
}
