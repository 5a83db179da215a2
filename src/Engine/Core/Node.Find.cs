namespace Glimmerdale.Engine;

public sealed partial class Node
{
    /// <summary>A descendant by a path of child names ("UILayer/Scaler"); inactive children are found too.</summary>
    public Node? Find(string path)
    {
        // Clips look their parts up by path every frame: the path is walked in place, not split into new strings.
        Node? node = this;
        var rest = path.AsSpan();
        while (rest.Length > 0 && node is not null)
        {
            var slash = rest.IndexOf('/');
            var part = slash < 0 ? rest : rest[..slash];
            rest = slash < 0 ? default : rest[(slash + 1)..];
            if (part.Length > 0)
            {
                node = node.FindChild(part);
            }
        }

        return node;
    }

    private Node? FindChild(ReadOnlySpan<char> name)
    {
        foreach (var child in children)
        {
            if (!child.destroyed && name.SequenceEqual(child.Name))
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>The first direct child with the name.</summary>
    public Node? FindChild(string name)
    {
        foreach (var child in children)
        {
            if (child.Name == name && !child.destroyed)
            {
                return child;
            }
        }

        return null;
    }

    /// <summary>
    /// An active node in the loaded scenes by name, or by a path from a root ("UILayer/Scaler").
    /// </summary>
    public static Node? FindInScenes(string nameOrPath)
    {
        var slash = nameOrPath.IndexOf('/');
        foreach (var root in SceneManager.LiveRoots())
        {
            if (slash >= 0)
            {
                if (root.Name == nameOrPath[..slash] && root.Find(nameOrPath[(slash + 1)..]) is { ActiveInHierarchy: true } hit)
                {
                    return hit;
                }

                continue;
            }

            if (FindByName(root, nameOrPath) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// The first component of a type in the loaded scenes, depth first from each root. It finds components whose created
    /// hook has not run yet: singletons look each other up while a scene is being built.
    /// </summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var root in SceneManager.LiveRoots())
        {
            if (!includeInactive && !root.activeInHierarchy)
            {
                continue;
            }

            if (FindInChildren<T>(root, includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    public static T[] FindObjectsOfType<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        foreach (var root in SceneManager.LiveRoots())
        {
            if (includeInactive || root.activeInHierarchy)
            {
                CollectInChildren(root, found, includeInactive);
            }
        }

        return [.. found];
    }

    private static Node? FindByName(Node node, string name)
    {
        if (!node.activeInHierarchy)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        foreach (var child in node.children)
        {
            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
