using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Ornica.Common;
using Ornica.FX;

namespace Ornica.Match3;

/// <summary>The totem under its destructible layers: a cell is freed when its layer is gone; with all freed it is collected.</summary>
public sealed class TotemController : Component
{
    public SpriteRenderer? TotemSprite;
    public Animator? TotemAnimator;
    public List<CellMap> TotemCells = [];
    public List<CellMap> ReservedCells = [];
    private bool _subscribed;

    public bool IsCanDestroy => TotemCells.Count == 0;

    public void AddCell(CellMap cell)
    {
        cell.IsHasTotem = true;
        TotemCells.Add(cell);
        ReservedCells.Add(cell);
    }

    /// <summary>Subscribed by the anchor piece when it is placed: once the board exists, each cell is looked at.</summary>
    public void SubscribeToBoard()
    {
        if (_subscribed)
        {
            return;
        }

        _subscribed = true;
        MapCreator.EndMapCreating += InitTotemState;
    }

    public void InitTotemState()
    {
        foreach (var cell in ReservedCells.ToList())
        {
            cell.CheckTotemOnCell();
        }
    }

    public override void OnDisabled()
    {
        if (_subscribed)
        {
            MapCreator.EndMapCreating -= InitTotemState;
            _subscribed = false;
        }
    }

    public void UnlockTotemPart(Entity possibleTotem, CellMap owner) => CheckTotemCollect(owner);

    public void CheckTotemCollect(CellMap caller)
    {
        if (!TotemCells.Contains(caller))
        {
            return;
        }

        ActivateBlickAnimator();
        caller.DestroyLocalActiveEntity(false, BoosterType.None);
        TotemCells.Remove(caller);
        if (TotemCells.Count > 0)
        {
            return;
        }

        var anchor = caller.GetLocalActiveEntity()?.ReferenceToCell ?? AnchorOf(caller);
        DestroyFromMap(null, anchor, null);
    }

    public void DestroyFromMap(Mechanics? totemMechanic, CellMap mainTotemCell, Entity? totemEntity)
    {
        foreach (var cell in ReservedCells)
        {
            cell.IsHasTotem = false;
        }

        mainTotemCell.DestroyLocalActiveEntity(false, BoosterType.None);
    }

    public void ActivateBlickAnimator()
    {
        if (TotemAnimator != null && !TotemAnimator.Enabled)
        {
            TotemAnimator.Enabled = true;
        }
    }

    // The anchor is the cell whose fixed container holds this controller's piece.
    private CellMap AnchorOf(CellMap fallback) => Node.GetComponentInParent<CellMap>() ?? fallback;
}
