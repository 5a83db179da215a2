using Glimmerdale.Game.Core.Audio;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A crate over two by two cells holding eight figs: each event on it, or a match or ball hit beside it, takes one fig for the goal.
/// Board building gives its other three cells reference pieces, whose events are passed on to the top-left one.</summary>
public sealed class FruitBoxBehaviour : BlockerBehaviour
{
    /// <summary>The goal piece each removed fig counts as.</summary>
    public Entity? Fig;

    public override void OnHit(Entity entity, CellMap owner, bool triggerSand, BoosterType type)
    {
        if (entity.ReferenceToCell is { } anchor)
        {
            anchor.GetActiveEntity(false)?.OnHit(anchor, triggerSand, BoosterType.None);
            return;
        }

        base.OnHit(entity, owner, triggerSand, type);
        Process(entity, owner);
    }

    public override void OnNear(Entity entity, CellMap owner)
    {
        if (entity.ReferenceToCell is { } anchor)
        {
            anchor.GetActiveEntity(false)?.OnNear(anchor);
            return;
        }

        Process(entity, owner);
    }

    public override void OnMatchNear(Entity entity, CellMap owner)
    {
        if (entity.ReferenceToCell is { } anchor)
        {
            anchor.GetActiveEntity(false)?.OnMatchNear(anchor);
            return;
        }

        Process(entity, owner);
    }

    public override void OnTap(Entity entity, CellMap owner) => PlayMechanic(Match3SoundType.FruitBoxTap);

    public void Process(Entity entity, CellMap owner)
    {
        var controller = owner.Node.GetComponentInChildren<FruitBoxController>();
        if (controller != null && Fig != null)
        {
            controller.DeleteFig(Fig, owner);
        }
    }

    /// <summary>The crate's cells: its own, right, below, diagonally below right.</summary>
    public static IEnumerable<CellMap?> CoveredCells(CellMap anchor)
    {
        var below = anchor.GetNeighbourCell(Enumerations.eCellDirection.DOWN);
        return [anchor, anchor.GetNeighbourCell(Enumerations.eCellDirection.RIGHT), below, below?.GetNeighbourCell(Enumerations.eCellDirection.RIGHT)];
    }
}

/// <summary>A fig never stands in a cell; it exists to be counted.</summary>
public sealed class FigBehaviour : BlockerBehaviour;
