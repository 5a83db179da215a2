using System.Numerics;

namespace Glimmerdale.Engine;

public sealed partial class Node
{
    /// <summary>
    /// Clones a live node (active or not) with all below it. References held in the copy's components that point inside
    /// the template are remapped to the copy. The whole tree is built and injected, then created and enabled hooks run,
    /// all before this returns. Without <paramref name="keepWorld"/> the copy keeps the template's local pose.
    /// </summary>
    public static Node Instantiate(Node template, Node? parent = null, bool keepWorld = false)
    {
        ArgumentNullException.ThrowIfNull(template);
        if (!template.IsAlive)
        {
            throw new InvalidOperationException($"Can't clone the destroyed node '{template.Name}'.");
        }

        using (BeginBuild())
        {
            var copy = Cloner.Clone(template, parent);
            if (keepWorld && parent is not null)
            {
                copy.Transform.Position = template.Transform.Position;
                copy.Transform.RotationZ = template.Transform.RotationZ;
            }

            return copy;
        }
    }

    public static Node Instantiate(Node template, Vector3 position, Node? parent = null)
    {
        using (BeginBuild())
        {
            var copy = Instantiate(template, parent);
            copy.Transform.Position = position;
            return copy;
        }
    }

    /// <summary>Clones a component's node and returns the copy's matching component.</summary>
    public static T Instantiate<T>(T template, Node? parent = null, bool keepWorld = false)
        where T : Component
    {
        var source = template.Node;
        using (BeginBuild())
        {
            var copy = Instantiate(source, parent, keepWorld);
            var index = source.components.IndexOf(template);
            return (T)copy.components[index];
        }
    }

    /// <summary>
    /// Opens a build: components added until it is disposed are injected together at its end, and only then get their
    /// created and enabled hooks, so that they can find each other first. Builds nest; the outermost one runs the hooks.
    /// </summary>
    public static IDisposable BeginBuild() => World.BeginBuild();

    /// <summary>Destroys a node (with all below it) or a component at the end of this frame. Asking twice is harmless.</summary>
    public static void Destroy(object? target)
    {
        switch (target)
        {
            case Node node when !node.destroyed && !node.destroyQueued:
                node.destroyQueued = true;
                World.QueueDestroy(node);
                break;
            case Transform transform:
                Destroy(transform.node);
                break;
            case Component component when !component.destroyed && !component.destroyQueued:
                component.destroyQueued = true;
                World.QueueDestroy(component);
                break;
        }
    }

    /// <summary>Destroys after a delay in game time.</summary>
    public static void Destroy(object? target, float delaySeconds)
    {
        if (delaySeconds <= 0)
        {
            Destroy(target);
            return;
        }

        Tween.Delay(target as ILifetime ?? Lifetime.Run, delaySeconds, () => Destroy(target));
    }

    /// <summary>Destroys now: disabled hooks for the whole tree, then destroyed hooks.</summary>
    public static void DestroyImmediate(object? target)
    {
        switch (target)
        {
            case Node node:
                World.DestroyNow(node);
                break;
            case Transform transform:
                DestroyImmediate(transform.node);
                break;
            case Component component:
                World.DestroyNow(component);
                break;
        }
    }

    internal static Node CreateLike(Node source, Node? parent)
    {
        var transform = source.Transform is RectTransform ? new RectTransform() : new Transform();
        return new Node(source.Name, parent, transform);
    }

    internal void SetActiveSelfQuietly(bool value) => activeSelf = value;
}
