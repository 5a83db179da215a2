using System.Numerics;

namespace Glimmerdale.Engine.Input;

/// <summary>Where a ray met a hit area: the node, the world point and how far along the ray.</summary>
public readonly record struct PhysicsHit(Node Node, BoxHitArea Area, Vector3 Point, float Distance)
{
    public Transform Transform => Node.Transform;
}

/// <summary>
/// Rays against the flat hit areas of the live scenes (<see cref="BoxHitArea"/>). A ray meets an area where it crosses
/// the area's plane; areas on inactive nodes, disabled ones and those on layers outside the mask are never hit.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>The nearest hit along the ray within <paramref name="maxDistance"/>; ties go to the area made first.</summary>
    public static bool Raycast(Ray ray, out PhysicsHit hit, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        hit = default;
        var found = false;
        var areas = BoxHitArea.All;
        for (var i = 0; i < areas.Count; i++)
        {
            if (Hits(areas[i], ray, maxDistance, layerMask) is { } candidate && (!found || candidate.Distance < hit.Distance))
            {
                hit = candidate;
                found = true;
            }
        }

        return found;
    }

    /// <summary>Every hit along the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static List<PhysicsHit> RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers)
    {
        var hits = new List<PhysicsHit>();
        var areas = BoxHitArea.All;
        for (var i = 0; i < areas.Count; i++)
        {
            if (Hits(areas[i], ray, maxDistance, layerMask) is { } candidate)
            {
                hits.Add(candidate);
            }
        }

        // A stable sort: equal distances keep the order the areas were made in.
        return [.. hits.OrderBy(h => h.Distance)];
    }

    /// <summary>The first hit on the straight line between two points, if any.</summary>
    public static bool Linecast(Vector3 from, Vector3 to, out PhysicsHit hit, int layerMask = DefaultRaycastLayers) =>
        Raycast(new Ray(from, to - from), out hit, Vector3.Distance(from, to), layerMask);

    static PhysicsHit? Hits(BoxHitArea area, Ray ray, float maxDistance, int layerMask)
    {
        if (!area.IsAlive || !area.Enabled || area.Node is not { ActiveInHierarchy: true } node || (layerMask & (1 << node.Layer)) == 0)
        {
            return null;
        }

        var planeZ = area.Transform.Position.Z;
        var distance = RayToPlane(ray, planeZ);
        if (distance is not { } along || along > maxDistance)
        {
            return null;
        }

        var point = ray.GetPoint(along) with { Z = planeZ };
        return area.Contains(new Vector2(point.X, point.Y)) ? new PhysicsHit(node, area, point, along) : null;
    }

    // How far along the ray it crosses the plane of constant z; none when it runs along the plane or away from it.
    static float? RayToPlane(Ray ray, float z)
    {
        var gap = z - ray.Origin.Z;
        if (MathF.Abs(ray.Direction.Z) < 1e-6f)
        {
            return MathF.Abs(gap) < 1e-6f ? 0f : null;
        }

        var along = gap / ray.Direction.Z;
        return along >= 0 ? along : null;
    }
}
