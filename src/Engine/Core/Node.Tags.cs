namespace Glimmerdale.Engine;

public sealed partial class Node
{
    /// <summary>Whether the node carries the tag; tags are the scenes' data, the engine knows none of them.</summary>
    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>The first active node with the tag in the loaded scenes, depth first from each root; none when there is none.</summary>
    public static Node? FindWithTag(string tag)
    {
        foreach (var root in SceneManager.LiveRoots())
        {
            if (FirstTagged(root, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every active node with the tag in the loaded scenes, in tree order.</summary>
    public static Node[] FindAllWithTag(string tag)
    {
        var found = new List<Node>();
        foreach (var root in SceneManager.LiveRoots())
        {
            CollectTagged(root, tag, found);
        }

        return [.. found];
    }

    private static Node? FirstTagged(Node node, string tag)
    {
        if (!node.activeInHierarchy || node.destroyed)
        {
            return null;
        }

        if (node.Tag == tag)
        {
            return node;
        }

        foreach (var child in node.children)
        {
            if (FirstTagged(child, tag) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(Node node, string tag, List<Node> found)
    {
        if (!node.activeInHierarchy || node.destroyed)
        {
            return;
        }

        if (node.Tag == tag)
        {
            found.Add(node);
        }

        foreach (var child in node.children)
        {
            CollectTagged(child, tag, found);
        }
    }
}
