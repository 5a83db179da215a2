using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A manager found in the loaded scenes or made on first use, and kept across scene loads.</summary>
public abstract class GenericSingleton<T> : Component
    where T : GenericSingleton<T>, new()
{
    private static T? _instance;

    static GenericSingleton() => StaticState.Register(() => _instance = null);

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

    public override void OnCreated()
    {
        if (SceneLookup.Alive(_instance) && _instance != this)
        {
            Node.Destroy(Node);
            return;
        }

        _instance = (T)this;
        Node.DontDestroyOnSceneLoad();
    }
}
