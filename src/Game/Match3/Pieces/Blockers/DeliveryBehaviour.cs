using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>An egg that hits and matches never break: it falls with the tiles and is delivered when it lands on an exit.</summary>
public sealed class DeliveryBehaviour : BlockerBehaviour
{
    /// <summary>The egg takes no harm; what lies under it in the cell takes the hit.</summary>
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        owner.DestroyLocalActiveEntity(triggerSand || owner.HasActivatedSand, BoosterType.None);
    }

    public override void OnTurnEnded(Entity entity, CellMap owner)
    {
        var controller = owner.Node.GetComponentInChildren<DeliveryController>();
        if (controller != null)
        {
            controller.CurrentPosition = owner;
            controller.CalculateProgressValueForEgg();
        }
    }

    public override void OnExit(Entity entity, CellMap owner)
    {
        owner.Node.GetComponentInChildren<DeliveryController>()?.OnEggDestroy();
        owner.DestroyActiveEntity(false, true, BoosterType.None);
        PlayMechanic(Match3SoundType.Delivery);
    }
}

/// <summary>The nest an egg is delivered to: it never goes and does nothing itself.</summary>
public sealed class DeliveryExitBehaviour : BlockerBehaviour
{
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type) => base.OnHit(entity, owner, triggerSand, type);
}
