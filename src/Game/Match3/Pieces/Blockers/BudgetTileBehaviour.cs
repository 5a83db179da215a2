using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A purse that falls and swaps like a tile but never matches; hits and matches beside it empty it a layer at a time.</summary>
public sealed class BudgetTileBehaviour : LayeredBlockerBehaviour
{
    public List<Entity> _layers
    {
        get => m_layers;
        set => m_layers = value;
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
    }

    public override void OnMatchNear(Entity entity, CellMap owner) => RemoveLayer(owner, false);

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.BudgetTap);

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.Budget);

    public override void OnDeath(Entity entity, CellMap owner) => ManualDeathEffect(entity, owner);
}
