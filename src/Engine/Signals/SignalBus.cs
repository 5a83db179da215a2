namespace Glimmerdale.Engine;

/// <summary>
/// Synchronous signals between objects that don't know each other. Handlers run in subscription order. Firing,
/// subscribing and unsubscribing inside a handler are safe (a handler added during a fire waits for the next one; one
/// removed is not called again), and so is subscribing from a worker thread. A scene's bus sees the project's signals,
/// and lets go of its subscriptions to them when the scene ends. An undeclared signal is an error; no subscriber is not.
/// </summary>
public sealed class SignalBus
{
    private readonly object gate = new();
    private readonly SignalBus? parent;
    private readonly Dictionary<Type, Subscription[]> subscriptions = [];
    private readonly HashSet<Type> declared = [];
    private readonly List<(Type Type, Subscription Subscription)> forwarded = [];

    public SignalBus()
    {
    }

    internal SignalBus(SignalBus parent) => this.parent = parent;

    public void DeclareSignal<T>()
    {
        lock (gate)
        {
            declared.Add(typeof(T));
            subscriptions.TryAdd(typeof(T), []);
        }
    }

    public bool IsDeclared<T>() => Owner(typeof(T)) is not null;

    public void Subscribe<T>(Action<T> handler) => Add(typeof(T), handler, s => handler((T)s));

    /// <summary>A handler that doesn't need the payload.</summary>
    public void Subscribe<T>(Action handler) => Add(typeof(T), handler, _ => handler());

    public void Unsubscribe<T>(Action<T> handler) => Remove(typeof(T), handler);

    public void Unsubscribe<T>(Action handler) => Remove(typeof(T), handler);

    /// <summary>Like <see cref="Unsubscribe{T}(Action{T})"/>; kept for callers that expect a tolerant form.</summary>
    public void TryUnsubscribe<T>(Action<T> handler) => Remove(typeof(T), handler);

    public void TryUnsubscribe<T>(Action handler) => Remove(typeof(T), handler);

    public void Fire<T>(T signal)
        where T : notnull
    {
        var owner = Owner(typeof(T)) ?? throw Undeclared(typeof(T));
        owner.Dispatch(typeof(T), signal);
    }

    /// <summary>Fires a fresh instance of the signal class.</summary>
    public void Fire<T>()
        where T : notnull, new() => Fire(new T());

    /// <summary>The scene ended: drop what this bus subscribed on its parent's signals.</summary>
    internal void Release()
    {
        (Type Type, Subscription Subscription)[] list;
        lock (gate)
        {
            list = [.. forwarded];
            forwarded.Clear();
            subscriptions.Clear();
        }

        foreach (var (type, subscription) in list)
        {
            parent?.RemoveExact(type, subscription);
        }
    }

    private static SignalException Undeclared(Type type) =>
        new($"The signal {type.Name} is not declared; call DeclareSignal<{type.Name}>() in an installer.");

    private SignalBus? Owner(Type type)
    {
        for (var bus = this; bus is not null; bus = bus.parent)
        {
            lock (bus.gate)
            {
                if (bus.declared.Contains(type))
                {
                    return bus;
                }
            }
        }

        return null;
    }

    private void Add(Type type, Delegate handler, Action<object> invoke)
    {
        var owner = Owner(type) ?? throw Undeclared(type);
        var subscription = new Subscription(handler, invoke);
        lock (owner.gate)
        {
            owner.subscriptions[type] = [.. owner.subscriptions.GetValueOrDefault(type, []), subscription];
        }

        if (owner != this)
        {
            lock (gate)
            {
                forwarded.Add((type, subscription));
            }
        }
    }

    private void Remove(Type type, Delegate handler)
    {
        var owner = Owner(type);
        if (owner is null)
        {
            return;
        }

        Subscription? removed = null;
        lock (owner.gate)
        {
            if (!owner.subscriptions.TryGetValue(type, out var list))
            {
                return;
            }

            var index = Array.FindIndex(list, s => !s.Removed && s.Handler.Equals(handler));
            if (index < 0)
            {
                return;
            }

            removed = list[index];
            removed.Removed = true;
            owner.subscriptions[type] = [.. list[..index], .. list[(index + 1)..]];
        }

        if (owner != this)
        {
            lock (gate)
            {
                forwarded.RemoveAll(f => f.Subscription == removed);
            }
        }
    }

    private void RemoveExact(Type type, Subscription subscription)
    {
        lock (gate)
        {
            subscription.Removed = true;
            if (subscriptions.TryGetValue(type, out var list))
            {
                subscriptions[type] = [.. list.Where(s => s != subscription)];
            }
        }
    }

    private void Dispatch(Type type, object signal)
    {
        Subscription[] list;
        lock (gate)
        {
            if (!subscriptions.TryGetValue(type, out list!) || list.Length == 0)
            {
                return;
            }
        }

        foreach (var subscription in list)
        {
            if (subscription.Removed)
            {
                continue;
            }

            try
            {
                subscription.Invoke(signal);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"a handler of {type.Name}");
            }
        }
    }

    private sealed class Subscription(Delegate handler, Action<object> invoke)
    {
        public Delegate Handler { get; } = handler;

        public Action<object> Invoke { get; } = invoke;

        public volatile bool Removed;
    }
}
