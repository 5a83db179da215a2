using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>
/// A box in a node's space that the world raycaster and <see cref="Physics"/> rays hit: the board, location items,
/// backgrounds. It lies flat in its node's plane, at the node's depth.
/// </summary>
public sealed class BoxHitArea : Component
{
    static readonly List<BoxHitArea> Live = [];

    static BoxHitArea() => StaticState.Register(Live.Clear);

    /// <summary>Every hit area made and not yet destroyed, in the order they were made.</summary>
    internal static IReadOnlyList<BoxHitArea> All => Live;

    public override void OnCreated() => Live.Add(this);

    public override void OnDestroyed() => Live.Remove(this);

    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Orders world hits against canvases; by default the sprite renderer's on the same node.</summary>
    public int? SortingOrder { get; set; }

    public int EffectiveSortingOrder => SortingOrder
        ?? (Node.GetComponent<SpriteRenderer>() is { } sprite ? SortingLayers.Key(sprite.SortingLayerRank, sprite.SortingOrder) : 0);

    public bool Contains(Vector2 world)
    {
        if (CanvasRaycaster.Collapsed(Transform))
            return false;
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2 && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2;
    }
}
