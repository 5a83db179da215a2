using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A layer under the pieces that only a booster hit on its cell wears away; sand above it is set off with it.</summary>
public sealed class DestructibleLayerBehaviour : LayeredBlockerBehaviour
{
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand || owner.HasActivatedSand);
    }

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.DestructibleTap);

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.Destructible);
}
