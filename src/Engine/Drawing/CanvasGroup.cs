namespace Glimmerdale.Engine.Drawing;

/// <summary>Fades a whole subtree and can make it ignore the pointer.</summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    public float Alpha { get; set; } = 1;

    /// <summary>Whether the widgets inside answer the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the graphics inside catch the pointer at all.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Cuts the subtree loose from the groups above it.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>The alpha of the groups that a node sits in, multiplied.</summary>
    public static float AlphaAt(Node node)
    {
        float alpha = 1;
        for (var n = node; n != null; n = n.Parent)
        {
            // Index loops over the live list: every control asks this every frame, and must not allocate.
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group)
                    continue;
                alpha *= group.Alpha;
                if (group.IgnoreParentGroups)
                    return alpha;
            }
        }
        return alpha;
    }

    /// <summary>Whether the groups above let the pointer reach the node, and let its widgets answer.</summary>
    public static (bool Blocks, bool Interactable) StateAt(Node node)
    {
        bool blocks = true, interactable = true;
        for (var n = node; n != null; n = n.Parent)
        {
            var components = n.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not CanvasGroup { Enabled: true } group)
                    continue;
                blocks &= group.BlocksRaycasts;
                interactable &= group.Interactable;
                if (group.IgnoreParentGroups)
                    return (blocks, interactable);
            }
        }
        return (blocks, interactable);
    }
}
