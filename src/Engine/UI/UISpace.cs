/*
 * Turns a screen position or movement into a transform's local units by way of world space, with
 * Camera.Main standing in for a missing camera and zero as the result when there is neither.
 */
using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.UI;

/// <summary>Screen pixels to a node's own units, for controls that follow the pointer.</summary>
public static class UISpace
{
    public static Vector2 ScreenToLocal(Transform transform, Vector2 screen, Camera? camera)
    {
        camera ??= Camera.Main;
        if (camera == null)
            return Vector2.Zero;
        var world = camera.ScreenToWorldPoint(screen);
        // The point takes the node's own depth, so no false Z offset enters the inverse transform.
        var local = transform.InverseTransformPoint(new Vector3(world.X, world.Y, transform.Position.Z));
        return new Vector2(local.X, local.Y);
    }

    public static Vector2 ScreenDeltaToLocal(Transform transform, Vector2 delta, Camera? camera)
    {
        camera ??= Camera.Main;
        if (camera == null)
            return Vector2.Zero;
        var world = delta / camera.PixelsPerUnit;
        // Transformed as a vector, so the node's position plays no part.
        var local = transform.InverseTransformVector(new Vector3(world, 0));
        return new Vector2(local.X, local.Y);
    }
}
