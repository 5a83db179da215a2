using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Common;
using Ornica.FX;
using Ornica.Match3.Common;

namespace Ornica.Match3;

/// <summary>What every booster run shares: its timings, its shared counters (zeroed with each new board) and its effects.</summary>
public abstract class BoosterBehaviour : EntityBehaviour
{
    private static readonly List<WeakReference<BoosterBehaviour>> All = [];

    public EntityBehaviourFXParams FXParams = new();

    protected BoosterBehaviour() => All.Add(new WeakReference<BoosterBehaviour>(this));

    /// <summary>The counters live on the shared asset; a level left in mid-run would leave them raised for good.</summary>
    public static void ResetAllForNewBoard()
    {
        foreach (var reference in All)
        {
            if (reference.TryGetTarget(out var behaviour))
            {
                behaviour.ResetForNewBoard();
            }
        }
    }

    protected abstract void ResetForNewBoard();

    protected static PoolObject? PlaceEffect(FXType type, Vector3 position, float rotationZ = 0f)
    {
        var template = FXManager.Instance.GetFX(type);
        return template == null ? null : ObjectPool.Instance.Get(template, null, position, rotationZ, true);
    }

    public override void OnInit(Entity entity, CellMap owner)
    {
    }

    public override void OnDoubleTap(Entity entity, CellMap owner)
    {
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand)
    {
    }

    public override void OnPreSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnSwipe(Entity? initiator, Entity? secondary, CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator)
    {
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
    }

    public override void OnTurnEnded(Entity entity, CellMap owner)
    {
    }

    public override void OnDestroyed(Entity entity, CellMap owner) => PlayingMap.OnBoosterTriggered();

    public override void OnMatchNear(Entity entity, CellMap owner)
    {
    }

    public override void OnExit(Entity entity, CellMap owner)
    {
    }

    public override void OnDeath(Entity entity, CellMap owner)
    {
    }

    /// <summary>The cell a booster fires from after a swap: its own, wherever it now stands.</summary>
    protected static (CellMap Own, CellMap Other) OwnCell(CellMap initiatorOwner, CellMap? secondaryOwner, bool isInitiator) =>
        isInitiator || secondaryOwner == null ? (initiatorOwner, secondaryOwner ?? initiatorOwner) : (secondaryOwner, initiatorOwner);

    /// <summary>Infection and unlockable pieces feel a blast beside them.</summary>
    protected static bool FeelsBlast(Entity? entity) =>
        entity is { Type: Ornica.Common.Enumerations.EntityType.Mechanic, Mechanic: MechanicType.Infection or MechanicType.Unlockable };
}
