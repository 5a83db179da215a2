/*
 * Adds components to a node and looks them up on the node, below it and above it. An ordinary
 * component is constructed, then passes through Attach, which links it to the node, lists it and
 * reports it to World; the two transform types go through EnsureTransform instead, so a node keeps
 * a single transform. Lookups match by type in list order, accept interfaces and skip destroyed
 * components. The downward searches check the starting node's whole ancestor chain once, then only
 * each child's own flag.
 */
namespace Glimmerdale.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Adds a component. It is injected at once; its created and enabled hooks run inside this call when the node is active,
    /// or at the node's first activation (inside a build, when the build ends).
    /// </summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        if (typeof(T) == typeof(RectTransform) || typeof(T) == typeof(Transform))
        {
            return (T)(object)EnsureTransform(typeof(T));
        }

        return (T)Attach(new T());
    }

    public Component AddComponent(Type type)
    {
        if (type == typeof(RectTransform) || type == typeof(Transform))
        {
            return EnsureTransform(type);
        }

        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new ArgumentException($"{type.Name} is not a component type.", nameof(type));
        }

        // A non-public parameterless constructor is accepted too; a type without a parameterless
        // one makes CreateInstance throw.
        return Attach((Component)Activator.CreateInstance(type, nonPublic: true)!);
    }

    /// <summary>
    /// A disabled component counts as present, since the lookup passes over destroyed ones only.
    /// </summary>
    public T GetOrAddComponent<T>()
        where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
            {
                return match;
            }
        }

        return null;
    }

    public T[] GetComponents<T>()
        where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return [.. found];
    }

    /// <summary>Depth first from this node; without <paramref name="includeInactive"/> inactive nodes are skipped.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !IsSearchActive)
        {
            return null;
        }

        return FindInChildren<T>(this, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        if (includeInactive || IsSearchActive)
        {
            CollectInChildren(this, found, includeInactive);
        }

        return [.. found];
    }

    public T? GetComponentInParent<T>(bool includeInactive = false)
        where T : class
    {
        for (var node = this; node is not null; node = node.parent)
        {
            if (!includeInactive && !node.IsSearchActive)
            {
                // The climb goes on past an inactive node: from a switched-off child of an active
                // parent, the child is skipped and the parent is still searched.
                continue;
            }

            if (node.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    internal Component Attach(Component component)
    {
        if (destroyed)
        {
            throw new InvalidOperationException($"Can't add {component.GetType().Name} to the destroyed node '{Name}'.");
        }

        // The link and the list entry come before World is told, because hooks that run inside
        // that call may already use Node or look up components.
        component.node = this;
        components.Add(component);
        World.Attached(component);
        return component;
    }

    // Templates sit in a store that is never live, so searches there go by each node's own flag.
    private bool IsSearchActive => activeInHierarchy || (Scene is { IsTemplateStore: true } && ActiveSelfChain);

    private bool ActiveSelfChain
    {
        get
        {
            for (var node = this; node is not null; node = node.parent)
            {
                if (!node.activeSelf)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// Expects the caller to have checked the starting node. Testing activeSelf is then enough on
    /// the way down: with A on, B off below it and C on below B, the search stops at B and never
    /// reaches C.
    /// </summary>
    private static T? FindInChildren<T>(Node node, bool includeInactive)
        where T : class
    {
        if (node.GetComponent<T>() is { } own)
        {
            return own;
        }

        foreach (var child in node.children)
        {
            if (!includeInactive && !child.activeSelf)
            {
                continue;
            }

            if (FindInChildren<T>(child, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectInChildren<T>(Node node, List<T> found, bool includeInactive)
        where T : class
    {
        node.CollectOwn(found);
        foreach (var child in node.children)
        {
            if (includeInactive || child.activeSelf)
            {
                CollectInChildren(child, found, includeInactive);
            }
        }
    }

    private void CollectOwn<T>(List<T> found)
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match && !component.destroyed)
            {
                found.Add(match);
            }
        }
    }

    /// <summary>
    /// Returns the current transform unless a RectTransform is wanted and the node has a plain one;
    /// only then is it replaced.
    /// </summary>
    private Transform EnsureTransform(Type type)
    {
        if (type != typeof(RectTransform) || Transform is RectTransform)
        {
            return Transform;
        }

        var rect = new RectTransform();
        rect.AdoptPose(Transform);
        rect.node = this;
        // These flags are set by hand because the replacement bypasses Attach and World.Attached.
        rect.injected = true;
        rect.created = true;
        // Relies on the transform holding slot 0; overwriting it leaves the other components in
        // their order.
        components[0] = rect;
        // Must precede the reassignment, while Transform still means the old one. Afterwards a
        // kept reference to the old transform reports IsAlive as false, and its Node throws.
        Transform.node = null;
        Transform = rect;
        Transform.Touch();
        return rect;
    }
}
