using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>
/// The lookup that both found-or-made singleton kinds share: the registered instance, else one in the loaded scenes, else
/// a new node named after the type. A second instance destroys its own node.
/// </summary>
public abstract class FoundSingleton<T> : Component
    where T : FoundSingleton<T>, new()
{
    private static T? _instance;

    static FoundSingleton() => StaticState.Register(() => _instance = null);

    public static T Instance
    {
        get
        {
            if (SceneLookup.Alive(_instance))
            {
                return _instance!;
            }

            _instance = SceneLookup.FindFirst<T>();
            if (!SceneLookup.Alive(_instance))
            {
                var node = new Node(typeof(T).Name);
                _instance = node.AddComponent<T>();
            }

            return _instance!;
        }
    }

    public static bool IsPresentOnScene => SceneLookup.Alive(_instance);

    /// <summary>True for a manager that lives for the whole run; false for one that dies with its scene.</summary>
    protected abstract bool KeptAcrossSceneLoads { get; }

    public override void OnCreated()
    {
        if (SceneLookup.Alive(_instance) && _instance != this)
        {
            Node.Destroy(Node);
            return;
        }

        _instance = (T)this;
        if (KeptAcrossSceneLoads)
        {
            Node.DontDestroyOnSceneLoad();
        }
    }
}
