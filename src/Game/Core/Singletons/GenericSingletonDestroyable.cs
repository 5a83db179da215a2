using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A scene's manager, found or made on first use, that dies with its scene.</summary>
public abstract class GenericSingletonDestroyable<T> : Component
    where T : GenericSingletonDestroyable<T>, new()
{
    private static T? _instance;

    static GenericSingletonDestroyable() => StaticState.Register(() => _instance = null);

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
    }
}
