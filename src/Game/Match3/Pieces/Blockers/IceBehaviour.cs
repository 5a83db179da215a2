using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>Ice over a tile: a hit or a match of the tile melts a layer; once the cell is free it falls on by itself.</summary>
public sealed class IceBehaviour : LayeredBlockerBehaviour
{
    private const float BusyPoll = 0.1f;

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
        CoroutineHandler.Instance.StartRoutine(TickWithDelay(owner));
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand) => RemoveLayer(owner, triggerSand);

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.IceTap);

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
        owner.MakeMatchReview(null);
        PlayMechanic(Match3SoundType.Ice);
    }

    /// <summary>Waits until the cell is still, then lets it take one gravity step.</summary>
    private static IEnumerator TickWithDelay(CellMap owner)
    {
        while (owner.IsAlive && owner.IsAnim)
        {
            yield return Wait.Seconds(BusyPoll);
        }

        if (owner.IsAlive)
        {
            owner.Tick(false);
        }
    }
}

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
