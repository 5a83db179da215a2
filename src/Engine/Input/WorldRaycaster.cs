using System.Numerics;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Engine.Input;

/// <summary>Hits the box hit areas that its camera sees; the nearest z comes first among equal sorting orders.</summary>
public sealed class WorldRaycaster : Raycaster
{
    public override void Raycast(Vector2 screen, List<RaycastHit> hits)
    {
        var camera = Node.GetComponent<Camera>() ?? Camera.Main;
        if (camera == null || !Node.ActiveInHierarchy)
            return;
        var world = camera.ScreenToWorldPoint(screen);
        var point = new Vector2(world.X, world.Y);
        foreach (var root in SceneRenderer.Roots())
            Walk(root, point, camera, hits);
    }

    void Walk(Node node, Vector2 point, Camera camera, List<RaycastHit> hits)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (component is BoxHitArea { Enabled: true } box && Accepts(node) && (camera.CullingMask & (1 << node.Layer)) != 0
                && box.Contains(point))
            {
                var z = node.Transform.Position.Z;
                hits.Add(new RaycastHit(node, this, box.EffectiveSortingOrder, z - camera.Transform.Position.Z, 0,
                    new Vector3(point, z), camera));
            }
        }
        foreach (var child in node.Children)
            Walk(child, point, camera, hits);
    }
}
