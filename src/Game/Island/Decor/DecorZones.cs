using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Island;

/// <summary>One drop zone of the stage: the scale and depth it gives a decoration standing in it, and its snap points.</summary>
public sealed class ScaleHelper : Component
{
    public float MaterialDepthAmount;
    public float ScaleKoef = 1;
    public List<Transform> PointsTrsList { get; set; } = [];

    /// <summary>Whether a world point lies over this zone's area.</summary>
    public bool Covers(Vector3 world) => Node.ActiveInHierarchy && Node.GetComponent<BoxHitArea>() is { } area && area.Contains(new Vector2(world.X, world.Y));

    /// <summary>The world position of the snap point nearest to a position, by x and y; the first wins a tie.</summary>
    public Vector3 GetNearestPosition(Vector3 position) => Nearest(position).Point;

    public Vector3 GetRandomPointPosition(Random random) => PointsTrsList[random.Next(PointsTrsList.Count)].Position;

    /// <summary>The nearest snap point and its squared distance in x and y.</summary>
    public (Vector3 Point, float Distance) Nearest(Vector3 position)
    {
        var best = (Point: Node.Transform.Position, Distance: float.MaxValue);
        foreach (var point in PointsTrsList)
        {
            var d = Vector2.DistanceSquared(new Vector2(point.Position.X, point.Position.Y), new Vector2(position.X, position.Y));
            if (d < best.Distance)
            {
                best = (point.Position, d);
            }
        }

        return best;
    }
}

/// <summary>Holds a stage's drop zones and shows them only while a decoration is dragged.</summary>
public sealed class DecorOwner : Component
{
    public const string Tag = "DecorZone";

    public List<ScaleHelper> m_childs = [];

    public override void OnCreated()
    {
        m_childs = [.. Node.GetComponentsInChildren<ScaleHelper>(includeInactive: true)];
        PlacesOn(false);
    }

    /// <summary>Shows or hides every zone but the owner's own object.</summary>
    public void PlacesOn(bool on)
    {
        foreach (var zone in m_childs)
        {
            if (zone.Node != Node)
            {
                zone.Node.SetActive(on);
            }
        }
    }

    public ScaleHelper PickRandomHelper(Random random) => m_childs[random.Next(m_childs.Count)];

    /// <summary>The zone whose snap point lies nearest to a position; the first zone when none is nearer.</summary>
    public ScaleHelper? GetNearestItem(Vector3 position)
    {
        ScaleHelper? best = m_childs.FirstOrDefault();
        var distance = float.MaxValue;
        foreach (var zone in m_childs)
        {
            var (_, d) = zone.Nearest(position);
            if (d < distance)
            {
                (best, distance) = (zone, d);
            }
        }

        return best;
    }

    /// <summary>The zone under a world point, none when it stands outside every zone; zones count while hidden too.</summary>
    public ScaleHelper? ZoneAt(Vector3 world) =>
        m_childs.Find(zone => zone.Node.GetComponent<BoxHitArea>() is { } area && area.Contains(new Vector2(world.X, world.Y)));
}
