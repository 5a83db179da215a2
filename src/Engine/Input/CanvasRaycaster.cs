using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>Hits the graphics of its canvas that catch the pointer, the last drawn on top.</summary>
public class CanvasRaycaster : Raycaster
{
    public override void Raycast(Vector2 screen, List<RaycastHit> hits)
    {
        if (Node.GetComponent<Canvas>() is not { Enabled: true } canvas || !Node.ActiveInHierarchy)
            return;
        canvas.Fit();
        var camera = canvas.Mode == CanvasMode.WorldSpace ? Camera.Main : canvas.Camera;
        if (camera == null)
            return;
        // Canvases lie flat at the focal distance of a perspective camera (see DrawContext); any distance does for a flat one.
        var world = camera.ScreenToWorldPoint(new Vector3(screen, camera.Orthographic ? 0 : camera.FocalDistance));
        int depth = 0;
        Walk(canvas, canvas.Node, new Vector2(world.X, world.Y), camera, hits, ref depth, true);
    }

    /// <summary>A node scaled to nothing (a hidden piece, a closed popup mid-tween) catches nothing.</summary>
    internal static bool Collapsed(Transform transform)
    {
        var x = transform.TransformVector(Vector3.UnitX);
        var y = transform.TransformVector(Vector3.UnitY);
        return MathF.Abs((x.X * y.Y) - (x.Y * y.X)) < 1e-12f;
    }

    void Walk(Canvas canvas, Node node, Vector2 world, Camera camera, List<RaycastHit> hits, ref int depth, bool isRoot)
    {
        if (!node.ActiveInHierarchy)
            return;
        if (!isRoot && node.GetComponent<Canvas>() is { Enabled: true, IsBatchRoot: true } nested)
        {
            // A nested canvas that sorts apart is hit by its own raycaster when it has one; otherwise by this one, at
            // its own sorting order, so that what is drawn on top is also hit first.
            if (node.GetComponent<CanvasRaycaster>() is { Enabled: true })
                return;
            canvas = nested;
        }
        foreach (var group in node.GetComponents<CanvasGroup>())
            if (group is { Enabled: true, BlocksRaycasts: false })
                return;
        var mask = node.GetComponent<Mask>();
        bool inside = false;
        var local3 = node.Transform.InverseTransformPoint(new Vector3(world, node.Transform.Position.Z));
        var local = new Vector2(local3.X, local3.Y);
        if (node.RectTransform is { } rt && !Collapsed(node.Transform))
            inside = rt.Rect.Contains(local);
        if (mask is { Enabled: true } && !inside)
            return; // masked children cannot be hit outside the mask
        foreach (var component in node.Components)
        {
            if (component is Graphic { Enabled: true, RaycastTarget: true } graphic && inside && Accepts(node) && graphic.Hits(local))
            {
                var worldPoint = node.Transform.TransformPoint(local3);
                hits.Add(new RaycastHit(node, this, canvas.EffectiveSortingOrder, worldPoint.Z - camera.Transform.Position.Z,
                    depth, worldPoint, camera));
            }
        }
        depth++;
        foreach (var child in node.Children)
            Walk(canvas, child, world, camera, hits, ref depth, false);
    }
}
