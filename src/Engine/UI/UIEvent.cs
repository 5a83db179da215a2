namespace Glimmerdale.Engine.UI;

/// <summary>
/// A list of listeners. Listeners bound by a template stay when code calls <see cref="RemoveAllListeners"/>: templates
/// wire their buttons to named operations that code never re-adds.
/// </summary>
public sealed class UIEvent : ICopiedWithClone
{
    readonly List<Action> _persistent = [];
    readonly List<Action> _listeners = [];

    // A copied control gets lists of its own, with the listeners pointed at the copy where they pointed into the template.
    object ICopiedWithClone.CopyForClone(Func<object?, object?> remap)
    {
        var copy = new UIEvent();
        copy._persistent.AddRange(_persistent.Select(l => (Action)remap(l)!));
        copy._listeners.AddRange(_listeners.Select(l => (Action)remap(l)!));
        return copy;
    }

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    /// <summary>A listener that belongs to the template and survives <see cref="RemoveAllListeners"/>.</summary>
    public void AddPersistentListener(Action listener) => _persistent.Add(listener);

    public int ListenerCount => _persistent.Count + _listeners.Count;

    public void Invoke()
    {
        foreach (var listener in _persistent.Concat(_listeners).ToList())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI listener");
            }
        }
    }
}

/// <summary>A list of listeners that take a value.</summary>
public sealed class UIEvent<T> : ICopiedWithClone
{
    readonly List<Action<T>> _persistent = [];
    readonly List<Action<T>> _listeners = [];

    object ICopiedWithClone.CopyForClone(Func<object?, object?> remap)
    {
        var copy = new UIEvent<T>();
        copy._persistent.AddRange(_persistent.Select(l => (Action<T>)remap(l)!));
        copy._listeners.AddRange(_listeners.Select(l => (Action<T>)remap(l)!));
        return copy;
    }

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void AddPersistentListener(Action<T> listener) => _persistent.Add(listener);

    public int ListenerCount => _persistent.Count + _listeners.Count;

    public void Invoke(T value)
    {
        foreach (var listener in _persistent.Concat(_listeners).ToList())
        {
            try
            {
                listener(value);
            }
            catch (Exception e)
            {
                Log.Exception(e, "UI listener");
            }
        }
    }
}
