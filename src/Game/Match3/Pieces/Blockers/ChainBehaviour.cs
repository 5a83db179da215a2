using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A chain round a tile: the tile stays in place until hits or matches have broken every link.</summary>
public sealed class ChainBehaviour : LayeredBlockerBehaviour
{
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand) => RemoveLayer(owner, triggerSand);

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.ChainTap);

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.Chain);
}
