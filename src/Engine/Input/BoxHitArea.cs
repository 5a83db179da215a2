using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>A box in a node's space that the world raycaster hits: the board, location items, backgrounds.</summary>
public sealed class BoxHitArea : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    /// <summary>Orders world hits against canvases; by default the sprite renderer's on the same node.</summary>
    public int? SortingOrder { get; set; }

    public int EffectiveSortingOrder => SortingOrder ?? Node.GetComponent<SpriteRenderer>()?.SortingOrder ?? 0;

    public bool Contains(Vector2 world)
    {
        if (CanvasRaycaster.Collapsed(Transform))
            return false;
        var local = Transform.InverseTransformPoint(new Vector3(world, Transform.Position.Z));
        return MathF.Abs(local.X - Offset.X) <= Size.X / 2 && MathF.Abs(local.Y - Offset.Y) <= Size.Y / 2;
    }
}
