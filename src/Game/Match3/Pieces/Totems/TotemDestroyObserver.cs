namespace Ornica.Match3;

/// <summary>Collected totems on their way to the middle of the screen; the board counts them as activity.</summary>
public sealed class TotemDestroyObserver : BoardSingleton<TotemDestroyObserver>
{
    private readonly List<Entity> _destroyingTotems = [];

    public bool IsTotemDestoyed => _destroyingTotems.Count == 0;

    public int Count => _destroyingTotems.Count;

    public void AddingDestoyingTotem(Entity totem) => _destroyingTotems.Add(totem);

    public void RemoveDestroyingTotem(Entity totem) => _destroyingTotems.Remove(totem);

    public void Clear() => _destroyingTotems.Clear();
}
