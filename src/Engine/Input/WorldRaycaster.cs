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
        foreach (var root in SceneRenderer.Roots())
            Walk(root, screen, camera, hits);
    }

    void Walk(Node node, Vector2 screen, Camera camera, List<RaycastHit> hits)
    {
        if (!node.ActiveInHierarchy)
            return;
        foreach (var component in node.Components)
        {
            if (component is not BoxHitArea { Enabled: true } box || !Accepts(node) || (camera.CullingMask & (1 << node.Layer)) == 0)
                continue;
            // Under a perspective camera the screen point lands on a different world point at each depth: the box is
            // hit where it is drawn, at its own distance.
            var distance = node.Transform.Position.Z - camera.Transform.Position.Z;
            if (!camera.Orthographic && distance <= 0)
                continue;
            var world = camera.ScreenToWorldPoint(new Vector3(screen, distance));
            var point = new Vector2(world.X, world.Y);
            if (box.Contains(point))
                hits.Add(new RaycastHit(node, this, box.EffectiveSortingOrder, distance, 0, new Vector3(point, world.Z), camera));
        }
        foreach (var child in node.Children)
            Walk(child, screen, camera, hits);
    }
}
