using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A lid over an unlockable-zero piece: each hit on it, or hit or match beside it, lifts a layer; the last one frees what it covered.</summary>
public sealed class UnlockableBehaviour : LayeredBlockerBehaviour
{
    private const float FlagReleaseDelay = 0.12f;

    /// <summary>The piece the lids cover, for the level's goal; the behaviour itself never reads it.</summary>
    public Entity? ObjectiveUnlockable;

    public List<Entity> _layers
    {
        get => m_layers;
        set => m_layers = value;
    }

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        Unlock(entity, owner, triggerSand);
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
        base.OnNear(entity, owner);
        if (entity.Booster != BoosterType.MagicBall)
        {
            Unlock(entity, owner, false);
        }
    }

    public override void OnMatchNear(Entity entity, CellMap owner) => Unlock(entity, owner, false);

    public override void OnDeath(Entity entity, CellMap owner) => ManualDeathEffect(entity, owner);

    private void Unlock(Entity entity, CellMap owner, bool triggerSand)
    {
        // A cell still busy with the last layer keeps this one.
        if (owner.IsAnim)
        {
            return;
        }

        RemoveLayer(owner, triggerSand);
        ProcessBeforeAnimation(entity, owner);
        CoroutineHandler.Instance.StartRoutine(AnimationFlagHandler(owner, FlagReleaseDelay));
    }

    /// <summary>After the last lid the cell is asked once more, which reaches the piece beneath when it stands in for a tile.</summary>
    private void ProcessBeforeAnimation(Entity entity, CellMap owner)
    {
        if (m_layers.IndexOf(entity) == 0)
        {
            owner.DestroyActiveEntity(false, true, BoosterType.None);
        }
    }

    private static IEnumerator AnimationFlagHandler(CellMap owner, float delay)
    {
        yield return Wait.Seconds(delay);
        if (!owner.IsAlive)
        {
            yield break;
        }

        owner.IsHold = false;
        owner.MarkedForDestroy = false;
        owner.SwapProcess(false);
    }
}

/// <summary>The piece that unlockable lids cover, standing in for a tile: hits and matches on it, or a match beside it, clear it.</summary>
public sealed class UnlockableZeroBehaviour : BlockerBehaviour
{
    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        base.OnHit(entity, owner, triggerSand, type);
        RemoveLayer(owner, triggerSand);
    }

    public override void OnMatch(Entity entity, CellMap owner, bool triggerSand) => RemoveLayer(owner, triggerSand);

    public override void OnMatchNear(Entity entity, CellMap owner) => RemoveLayer(owner, false);

    public override void OnDestroyed(Entity entity, CellMap owner) => Match3AudioManager.Instance?.PlaySound(Match3SoundType.Caterpilar);
}
