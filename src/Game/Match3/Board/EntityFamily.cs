using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The goal family of pieces: every layer of one blocker shares it; goal tables are keyed by it.</summary>
public sealed class EntityFamily
{
    public string name = "";
    public MechanicType MechanicType;
    public Enumerations.EntityType EntityType;
    public BoosterType BoosterType;
    public string? PreviewSprite;

    public override string ToString() => name;
}

/// <summary>A pair entry of an entity's combination table: the partner and the behaviour that runs the pair.</summary>
public sealed record Combination(Entity Entity, EntityBehaviour Behaviour);

/// <summary>Timings of booster runs, in seconds.</summary>
public sealed class EntityBehaviourFXParams
{
    public float ExplosionSpawnDelay = 0.25f;
    public float StartTriggeringDelay = 0.1f;
    public float TriggeringStep = 0.1f;
}

/// <summary>The contract of layered blockers: the layer types from the last layer (index 0) upwards.</summary>
public interface ILayerable
{
    List<Entity> Layers { get; set; }
}
