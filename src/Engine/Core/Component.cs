using System.Collections;

namespace Glimmerdale.Engine;

/// <summary>
/// The base of every behaviour on a node. It keeps few members of its own (no name, tag or reset) so that game classes
/// can use those words. The hooks are virtual and empty; a subclass's hook replaces its base's unless it
/// calls it. Their order is kept by <see cref="World"/>: injection, created, enabled, start, then update and late update
/// each frame; disabled and destroyed at the end.
/// </summary>
public abstract partial class Component : ILifetime
{
    private bool enabled = true;
    private List<Routine>? routines;

    protected Component() => InstanceId = InstanceIds.Next();

    public Node Node => node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node.");

    public Transform Transform => Node.Transform;

    public int InstanceId { get; }

    /// <summary>True until the component or its node is destroyed.</summary>
    public bool IsAlive => !destroyed && node is { IsAlive: true };

    /// <summary>True between the enabled and disabled hooks.</summary>
    public bool ActiveAndEnabled => enabledState;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || this is Transform)
            {
                return;
            }

            enabled = value;
            if (node is null || destroyed)
            {
                return;
            }

            if (value)
            {
                World.Awaken(this);
            }
            else
            {
                World.Disable(this);
            }
        }
    }

    internal Node? node;
    internal bool injected;
    internal bool created;
    internal bool enabledState;
    internal bool started;
    internal bool destroyed;
    internal bool destroyQueued;

    public virtual void OnCreated()
    {
    }

    public virtual void OnEnabled()
    {
    }

    public virtual void OnStart()
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnLateUpdate()
    {
    }

    public virtual void OnDisabled()
    {
    }

    public virtual void OnDestroyed()
    {
    }

    public virtual void OnAppPause(bool paused)
    {
    }

    public virtual void OnAppFocus(bool focused)
    {
    }

    public virtual void OnAppQuit()
    {
    }

    /// <summary>
    /// Starts a routine on this component and runs its first step before returning. It ends when the body ends, when it is
    /// stopped, or when this component's node is deactivated or destroyed. On an inactive node nothing starts.
    /// </summary>
    public Routine StartRoutine(IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!IsAlive || !Node.ActiveInHierarchy)
        {
            Log.Warning($"A routine of {GetType().Name} on '{NodeNameOrDead()}' was not started: the node is inactive.");
            return Routine.Finished;
        }

        var routine = new Routine(this, body);
        (routines ??= []).Add(routine);
        routine.Resume();
        return routine;
    }

    /// <summary>Stops a routine; a finished, foreign or null handle is harmless.</summary>
    public void StopRoutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls an action after a delay, unless this component (or its node) is gone by then.</summary>
    public CallbackTween After(float seconds, Action action, bool unscaled = false) => Tween.Delay(this, seconds, action, unscaled);

    public void StopAllRoutines()
    {
        if (routines is null || routines.Count == 0)
        {
            return;
        }

        foreach (var routine in routines.ToArray())
        {
            routine.Stop();
        }

        routines.Clear();
    }

    public T? GetComponent<T>()
        where T : class => Node.GetComponent<T>();

    public T[] GetComponents<T>()
        where T : class => Node.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInChildren<T>(includeInactive);

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => Node.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class => Node.GetComponentInParent<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} on '{NodeNameOrDead()}'";

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    internal string NodeNameOrDead() => node?.Name ?? "(no node)";
}
