/*
 * Holds one component per deriving type and makes it on a new node when Instance finds none alive.
 * OnCreated registers the component, and OnDestroyed sets a flag that ends the type's use. From
 * then on Instance and Create give null, until the reset registered with StaticState runs.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>A host made on first use that is never made again once destroyed (then it is null).</summary>
public abstract class MonoSingleton<T> : Component
    where T : MonoSingleton<T>, new()
{
    private static T? m_instance;
    private static bool m_isDestroyed;

    static MonoSingleton() => StaticState.Register(() =>
    {
        m_instance = null;
        m_isDestroyed = false;
    });

    public static T? Instance
    {
        get
        {
            // Checked before the lookup, so a late reader gets null instead of bringing up a fresh
            // node.
            if (m_isDestroyed)
            {
                return null;
            }

            if (!SceneLookup.Alive(m_instance))
            {
                var node = new Node(typeof(T).FullName ?? typeof(T).Name);
                m_instance = node.AddComponent<T>();
            }

            return m_instance;
        }
    }

    /// <summary>Adds a component to the singleton's own node.</summary>
    public static T2? Create<T2>()
        where T2 : Component, new() => Instance?.Node.AddComponent<T2>();

    public override void OnCreated()
    {
        if (SceneLookup.Alive(m_instance) && m_instance != this)
        {
            Log.Error("Singleton " + typeof(T).FullName + " duplicated");
        }

        // The newest component becomes the instance; a duplicate is logged, not destroyed.
        m_instance = (T)this;
    }

    public override void OnDestroyed()
    {
        m_isDestroyed = true;
        if (SceneLookup.Alive(m_instance))
        {
            Node.Destroy(m_instance!.Node);
        }

        m_instance = null;
    }
}
