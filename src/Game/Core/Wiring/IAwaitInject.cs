namespace Glimmerdale.Game.Core.Wiring;

/// <summary>Something that waits to be handed the scene object published under <typeparamref name="T"/>.</summary>
public interface IAwaitInject<in T>
{
    void Init(T obj);
}
