/*
 * Keeps one live component per type T in a static field, filled by OnCreated or, when none is
 * alive, by Instance making a node for it.
 */
using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>A component that the board reaches through a static accessor; found or made on first use, gone with its scene.</summary>
public abstract class BoardSingleton<T> : Component
    where T : BoardSingleton<T>, new()
{
    static BoardSingleton() => StaticState.Register(() => _instance = null);


    private static T? _instance;

    public static T Instance
    {
        get
        {
            if (_instance != null && _instance.IsAlive)
            {
                return _instance;
            }

            _instance = new Node(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
    }

    public static bool HasInstance => _instance != null && _instance.IsAlive;

    public override void OnCreated()
    {
        // A second live copy destroys its whole node, not just itself, and leaves the first
        // registered.
        if (_instance != null && _instance != this && _instance.IsAlive)
        {
            Node.Destroy(Node);
            return;
        }

        _instance = (T)this;
    }

    public override void OnDestroyed()
    {
        // The check stops a rejected duplicate from clearing the field for the survivor.
        if (_instance == this)
        {
            _instance = null;
        }
    }
}
