using System.Numerics;

namespace Glimmerdale.Engine.Input;

/// <summary>
/// Finds what lies under a screen point. Every live raycaster adds to one list, which is sorted before the top hit is
/// chosen; hits on layers outside a raycaster's <see cref="LayerMask"/> are dropped first, so a target under a full-screen
/// blocker on another layer can still be reached.
/// </summary>
public abstract class Raycaster : Component
{
    static readonly List<Raycaster> Live = [];

    static Raycaster() => StaticState.Register(Live.Clear);

    public int LayerMask { get; set; } = Layers.Everything;

    /// <summary>Higher priorities come first, before sorting order is looked at.</summary>
    public int Priority { get; set; }

    public static IReadOnlyList<Raycaster> All => Live;

    public override void OnCreated()
    {
        if (!Live.Contains(this))
            Live.Add(this);
    }

    public override void OnDestroyed() => Live.Remove(this);

    /// <summary>Adds the hits under the screen point (pixels, y up).</summary>
    public abstract void Raycast(Vector2 screen, List<RaycastHit> hits);

    internal bool Accepts(Node node) => (LayerMask & (1 << node.Layer)) != 0;
}
