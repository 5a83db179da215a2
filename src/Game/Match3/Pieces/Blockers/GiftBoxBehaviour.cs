using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Core.Singletons;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A wrapped box: hits on it and hits or matches beside it tear a layer; the last one lets out a handful of boosters.</summary>
public sealed class GiftBoxBehaviour : LayeredBlockerBehaviour
{
    private const float PlacingInterval = 0.15f;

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

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.GiftBoxTap);

    public override void OnDestroyed(Entity entity, CellMap owner)
    {
        Process(entity, owner);
        PlayMechanic(Match3SoundType.GiftBox);
    }

    /// <summary>Only the last layer opens the box.</summary>
    public void Process(Entity entity, CellMap owner)
    {
        if (m_layers.IndexOf(entity) == 0)
        {
            SpawnBonuses(owner.Transform.Position);
        }
    }

    /// <summary>Draws how many boosters come out, both bounds included, and places them one by one on tiles in view.</summary>
    public void SpawnBonuses(Vector3 position)
    {
        var level = LevelProgressDirector.Instance?.FlowLevel;
        if (level == null)
        {
            return;
        }

        var amount = RandomForGameLogic.Range(level.MinBonusAmount, level.MaxBonusAmount + 1);
        if (amount > 0)
        {
            CoroutineHandler.Instance.StartRoutine(PlaceBonuses(amount));
        }
    }

    /// <summary>The boosters a box may hold, one of which is drawn per bonus.</summary>
    public List<Entity> BonusPieces = [];

    private IEnumerator PlaceBonuses(int amount)
    {
        for (var i = 0; i < amount; i++)
        {
            if (BonusPieces.Count == 0 || MapAnalyst.Instance?.GetCellToAddBonus() is not { } cell)
            {
                yield break;
            }

            cell.ReplaceActiveEntity(BonusPieces[RandomForGameLogic.Range(0, BonusPieces.Count)]);
            Match3AudioManager.Instance?.PlayMechanicSound(Match3SoundType.SpawnBooster);
            yield return Wait.Seconds(PlacingInterval);
        }
    }
}
