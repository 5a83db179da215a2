namespace Glimmerdale.Engine;

/// <summary>What a follower does when it reaches the end of its path.</summary>
public enum PathEnd
{
    /// <summary>It stays at the end.</summary>
    Stop,

    /// <summary>It starts again from the beginning.</summary>
    Loop,
}

/// <summary>
/// Puts its node on a <see cref="CurvePath"/> at a distance along it. With a <see cref="Speed"/> it travels the path at
/// that even speed each update; a clip may drive <see cref="Progress"/> instead (<see cref="ClipProperty.PathProgress"/>).
/// </summary>
public sealed class PathFollower : Component
{
    float distance;

    public CurvePath? Path { get; set; }

    /// <summary>Units a second along the path; 0 leaves the moving to whoever sets the distance.</summary>
    public float Speed { get; set; }

    public PathEnd End { get; set; }

    /// <summary>How far along the path the node is, in the path's units; setting it puts the node there.</summary>
    public float Distance
    {
        get => distance;
        set
        {
            distance = value;
            Place();
        }
    }

    /// <summary>How far along as a share of the whole length: 0 at the start, 1 at the end.</summary>
    public float Progress
    {
        get => Path is { Length: > 0 } path ? distance / path.Length : 0;
        set => Distance = value * (Path?.Length ?? 0);
    }

    public override void OnUpdate()
    {
        if (Speed == 0 || Path is not { Length: > 0 } path)
        {
            return;
        }

        var next = distance + (Speed * Time.DeltaTime);
        distance = End == PathEnd.Loop ? Wrap(next, path.Length) : Math.Clamp(next, 0, path.Length);
        Place();
    }

    static float Wrap(float value, float length)
    {
        var wrapped = value % length;
        return wrapped < 0 ? wrapped + length : wrapped;
    }

    void Place()
    {
        if (Path is { } path)
        {
            Transform.Position = path.PointAtDistance(distance);
        }
    }
}
