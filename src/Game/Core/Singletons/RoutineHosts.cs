using System.Collections;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>The host of routines that belong to no scene: task queues and web requests run on it.</summary>
public sealed class GlobalMonoObject : MonoSingleton<GlobalMonoObject>
{
    public override void OnCreated()
    {
        base.OnCreated();
        Node.DontDestroyOnSceneLoad();
    }
}

/// <summary>The scene's host of routines for objects without a component of their own (pieces, movers).</summary>
public sealed class CoroutineHandler : GenericSingletonDestroyable<CoroutineHandler>;

/// <summary>A routine run step by step on an owner, keeping the value it produced last.</summary>
public sealed class CoroutineData
{
    private readonly IEnumerator m_target;

    public CoroutineData(Component owner, IEnumerator target)
    {
        m_target = target;
        Coroutine = owner.StartRoutine(Run());
    }

    public Routine Coroutine { get; }

    public object? Result { get; private set; }

    private IEnumerator Run()
    {
        while (m_target.MoveNext())
        {
            Result = m_target.Current;
            yield return Result;
        }
    }
}

/// <summary>Raises an event whenever the editor draws its helpers; nothing in a build calls it.</summary>
public sealed class MonoBehaviourEvents : GenericSingleton<MonoBehaviourEvents>
{
    public event Action? OnDrawGizmosEvent;

    public void DrawGizmos() => OnDrawGizmosEvent?.Invoke();
}

/// <summary>Typed resource loading by path.</summary>
public static class ResourceManager
{
    public static T? GetResource<T>(string path)
        where T : class => Resources.Load<T>(path);

    public static IReadOnlyList<T> GetAllResources<T>(string path)
        where T : class => Resources.LoadAll<T>(path);
}
