using System.Numerics;
using Glimmerdale.Game.Core.Audio;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A wrapped box: hits on it and hits or matches beside it tear a layer; the last one lets out a handful of boosters.</summary>
public sealed class GiftBoxBehaviour : LayeredBlockerBehaviour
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

    /// <summary>
    /// Draws how many boosters come out, both bounds included, and hands them to the level's bonus run, which picks
    /// their kinds by the level's odds and brings them from the box to tiles in view; boxes opened meanwhile join it.
    /// </summary>
    public void SpawnBonuses(Vector3 position)
    {
        var director = LevelProgressDirector.Instance;
        if (director?.FlowLevel is not { } level)
        {
            return;
        }

        var amount = RandomForGameLogic.Range(level.MinBonusAmount, level.MaxBonusAmount + 1);
        (director.MovesEndedController ?? EndedMovesController.Current).StartCreatingBonusesByBox(amount, position);
    }
}
