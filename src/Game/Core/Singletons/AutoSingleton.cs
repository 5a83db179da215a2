/*
 * Gives each deriving type one shared component, found or built when Instance is read. Instance
 * keeps a live registered component, else adopts the only one in the loaded scenes, else has Make
 * build one from the aspect's path, and then Init runs the deriving class's set-up. OnCreated and
 * OnDestroyed keep a count that decides when the type is marked destroyed. The static fields are
 * separate for each closed generic type and go back to their defaults through the reset registered
 * with StaticState.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>Names the template a self-made singleton is built from; empty for a bare node.</summary>
public interface IResourceAspect
{
    string path { get; }
}

/// <summary>A singleton made from its template on first use, initialised once, kept for the run.</summary>
public abstract class AutoSingleton<T, TAspect> : Component
    where T : AutoSingleton<T, TAspect>, new()
    where TAspect : IResourceAspect, new()
{
    private static int m_instanceCount;
    private static T? m_instance;
    private static bool m_isDestroyed;
    private bool m_isInited;

    static AutoSingleton() => StaticState.Register(() =>
    {
        m_instanceCount = 0;
        m_instance = null;
        m_isDestroyed = false;
    });

    /// <summary>
    /// Constructing a component clears the mark, so the type can come back after its last component
    /// was destroyed.
    /// </summary>
    protected AutoSingleton() => m_isDestroyed = false;

    public static bool IsDestroyed => m_isDestroyed;

    public static T? Instance
    {
        get
        {
            if (!SceneLookup.Alive(m_instance))
            {
                var found = SceneLookup.FindAll<T>();
                if (found.Count > 1)
                {
                    Log.Error("More than one singleton instance in a scene!");
                }
                else if (found.Count == 1)
                {
                    m_instance = found[0];
                }
            }

            if (!SceneLookup.Alive(m_instance) && !Make())
            {
                return null;
            }

            m_instance!.Init();
            return m_instance;
        }
    }

    protected virtual string GameObjectName() => typeof(T).Name;

    /// <summary>The one-time set-up of the deriving class.</summary>
    protected virtual void InitInternal()
    {
    }

    public override void OnCreated()
    {
        m_instanceCount++;
        // A newcomer gives way to a live registered instance but does not register itself here;
        // Instance or Make does that.
        if (SceneLookup.Alive(m_instance) && m_instance != this)
        {
            Node.Destroy(Node);
        }
    }

    public override void OnDestroyed()
    {
        m_instanceCount--;
        // With two components, destroying one takes the count from 2 to 1 and leaves the
        // registered instance alone; at 0 the type is marked destroyed.
        if (m_instanceCount <= 0)
        {
            m_isDestroyed = true;
            m_instance = null;
        }
    }

    private static bool Make()
    {
        var path = new TAspect().path;
        T made;
        if (string.IsNullOrEmpty(path))
        {
            made = new Node("Node").AddComponent<T>();
        }
        else
        {
            var template = Resources.Load<Node>(path);
            if (template is null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invalid path '{0}'!", path));
                return false;
            }

            var copy = Node.Instantiate(template);
            var component = copy.GetComponent<T>();
            if (component is null)
            {
                Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Invalid path '{0}'!", path));
                Node.Destroy(copy);
                return false;
            }

            made = component;
        }

        m_instance = made;
        var root = made.Node;
        // Climbs to the topmost node, so the keep request covers the whole tree that holds the
        // component.
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        root.DontDestroyOnSceneLoad();
        return true;
    }

    private void Init()
    {
        if (m_isInited)
        {
            return;
        }

        // Set before the set-up runs, so an InitInternal that reads Instance does not start the
        // set-up again.
        m_isInited = true;
        InitInternal();
    }
}
