using Glimmerdale.Engine;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// Marks an element that hides what lies under it on purpose (a lock over an offer not yet open): the label report
/// takes a text under it as hidden, not as covered by mistake.
/// </summary>
public sealed class DeliberateCover : Component;

public static partial class Kit
{
    /// <summary>Marks <paramref name="node"/> and everything under it as a cover over the texts beneath, by design.</summary>
    public static Node Cover(Node node)
    {
        node.AddComponent<DeliberateCover>();
        return node;
    }
}
