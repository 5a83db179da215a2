using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3;

/// <summary>An effect with trails that must start empty each time it is taken from the pool.</summary>
public abstract class FXTrailBehaviour : FXBase
{
    public TrailRenderer[] Trails = [];
    private Node? m_sceneObject;

    public Node SceneObject => m_sceneObject ??= Node;

    public override void OnCreated()
    {
        if (Trails.Length == 0)
        {
            Trails = [.. Node.GetComponents<TrailRenderer>()];
        }
    }

    public override void Clear()
    {
        foreach (var trail in Trails)
        {
            trail.Clear();
        }
    }
}

/// <summary>The bird's trail.</summary>
public sealed class FXBoosterBirdTrailBehaviour : FXTrailBehaviour;

/// <summary>The streak behind a flying rocket.</summary>
public sealed class FXBoosterRocketFlyBehaviour : FXTrailBehaviour;
