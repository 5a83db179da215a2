using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A blocker's reactions: every handler does nothing unless a blocker says otherwise; removing a layer kills the top piece and shows the next.</summary>
public abstract class BlockerBehaviour : QuietBehaviour
{
    /// <summary>Kills the cell's top piece with its die sequence; the container shows the one beneath.</summary>
    public static void RemoveLayer(CellMap owner, bool triggerSand) => owner.DestroyActiveEntity(triggerSand, true, BoosterType.None);

    /// <summary>The sounds of the mechanics share a mixer group and a rate limit.</summary>
    public static void PlayMechanic(Match3SoundType sound) => Match3AudioManager.Instance?.PlayMechanicSound(sound);

    /// <summary>A piece whose death effect is started by hand shows it as its death begins.</summary>
    protected static void ManualDeathEffect(Entity entity, CellMap owner)
    {
        if (entity.ManualFXDeathTrigger)
        {
            entity.TriggerFXDeath(owner);
        }
    }
}

/// <summary>A blocker that comes in layers, listed from the last layer (index 0) upwards.</summary>
public abstract class LayeredBlockerBehaviour : BlockerBehaviour, ILayerable
{
    public List<Entity> m_layers = [];

    public List<Entity> Layers
    {
        get => m_layers;
        set => m_layers = value;
    }
}
