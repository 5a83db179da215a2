/*
 * Keeps the callbacks of one event in a list and calls them in the order they were added, handing
 * each the same value. The subclasses add no members and only fix the argument type.
 */
using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Core.Events;

/// <summary>An event with one argument that listeners can be wired to in a template.</summary>
public class OneArgumentEvent<T>
{
    private readonly List<Action<T>> _listeners = [];

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    /// <summary>
    /// Takes out the first equal entry only, so a listener added twice is still called once.
    /// </summary>
    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        // Walks a copy, because a listener may add or remove listeners while it runs; this pass
        // still calls the old set.
        foreach (var listener in _listeners.ToArray())
        {
            listener(value);
        }
    }
}

public sealed class EventBoolean : OneArgumentEvent<bool>;

public sealed class EventFloat : OneArgumentEvent<float>;

public sealed class EventSceneObject : OneArgumentEvent<Node>;

public sealed class EventString : OneArgumentEvent<string>;

public sealed class EventVector2 : OneArgumentEvent<Vector2>;

public sealed class EventPointerEventData : OneArgumentEvent<Glimmerdale.Engine.Input.PointerEventData>;

public sealed class EventFieldSpawn : OneArgumentEvent<Ornica.Match3.FieldSpawn>;

public sealed class EventSpawn : OneArgumentEvent<Ornica.Match3.Spawn>;

public sealed class EventTapCellMap : OneArgumentEvent<Ornica.Match3.CellMap>;
