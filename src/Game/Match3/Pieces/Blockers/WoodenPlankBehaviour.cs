using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A plank fills its cell: hits on it, and hits or matches beside it, break a board each.</summary>
public sealed class WoodenPlankBehaviour : LayeredBlockerBehaviour
{
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
        base.OnNear(entity, owner);
        RemoveLayer(owner, false);
    }

    public override void OnMatchNear(Entity entity, CellMap owner) => RemoveLayer(owner, false);

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.WoodenPlankTap);

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.WoodenPlank);
}
