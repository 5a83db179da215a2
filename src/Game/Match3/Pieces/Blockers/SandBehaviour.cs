using Glimmerdale.Game.Core.Audio;
using Ornica.FX;
using Ornica.Match3.Base;

namespace Ornica.Match3;

/// <summary>Sand under the pieces: only a destruction that carries sand from an activated cell takes a layer.</summary>
public sealed class SandBehaviour : SandBaseBehaviour, ILayerable
{
    public List<Entity> m_layers = [];

    public List<Entity> Layers
    {
        get => m_layers;
        set => m_layers = value;
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        if (triggerSand)
        {
            owner.DestroyActiveEntity(true, true, BoosterType.None);
        }
    }

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.SandTap);
}

/// <summary>The bare sand a cell shows once its sand is gone; while shown, everything that starts from the cell carries sand.</summary>
public sealed class SandViewBehaviour : SandBaseBehaviour;
