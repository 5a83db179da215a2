using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>
/// A registry of the few lobby and tutorial objects that the container does not make: an object publishes
/// itself under a type, and waiters are handed it as soon as it exists. Keys are the call's type argument.
/// </summary>
public static class SimpleInjection
{
    private static readonly Dictionary<Type, object?> _singleObjects = [];
    private static readonly Dictionary<Type, List<object>> _awaitInjection = [];

    /// <summary>Publishes <paramref name="obj"/> and serves everyone who waits for <typeparamref name="T"/>.</summary>
    public static void RegisterAsSingleton<T>(T obj)
        where T : class
    {
        if (_singleObjects.TryGetValue(typeof(T), out var existing) && existing is not null)
        {
            Log.Warning("[SimpleInjection] type already registered: " + typeof(T).FullName);
            return;
        }

        _singleObjects[typeof(T)] = obj;
        if (!_awaitInjection.Remove(typeof(T), out var waiting))
        {
            return;
        }

        foreach (var subscriber in waiting)
        {
            ((IAwaitInject<T>)subscriber).Init(obj);
        }
    }

    /// <summary>Withdraws the object of <typeparamref name="T"/>; those served before keep their reference.</summary>
    public static void UnregisterAsSignleton<T>() => _singleObjects.Remove(typeof(T));

    /// <summary>Hands the object of <typeparamref name="T"/> to <paramref name="obj"/> now, or once it is published.</summary>
    public static void AwaitInject<T>(IAwaitInject<T> obj)
        where T : class
    {
        if (_singleObjects.TryGetValue(typeof(T), out var existing) && existing is T ready)
        {
            obj.Init(ready);
            return;
        }

        if (!_awaitInjection.TryGetValue(typeof(T), out var list))
        {
            list = [];
            _awaitInjection[typeof(T)] = list;
        }

        list.Add(obj);
    }

    /// <summary>
    /// Withdraws a waiter that goes away before its object came. Some objects are never published in some scenes (no
    /// tutorial runner in a level, no place data manager in the lobby), and a waiting list that kept its waiters would keep
    /// every unloaded scene they belong to alive.
    /// </summary>
    public static void StopAwaiting(object obj)
    {
        foreach (var (type, list) in _awaitInjection.ToList())
        {
            if (list.Remove(obj) && list.Count == 0)
            {
                _awaitInjection.Remove(type);
            }
        }
    }

    /// <summary>Forgets every registration and waiter, for a fresh run in the same process.</summary>
    public static void Reset()
    {
        _singleObjects.Clear();
        _awaitInjection.Clear();
    }
}
