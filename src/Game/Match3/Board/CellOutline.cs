/*
 * Moves one shared frame onto a cell, or hides it and forgets the cell. Show and Hide both end in
 * Enabled, which alone decides whether a cell qualifies, so a refused Show also takes the frame
 * off the cell it was on.
 */
using System.Numerics;

namespace Ornica.Match3;

/// <summary>The frame around the tapped cell; never on a blocker.</summary>
public sealed class CellOutline : BoardSingleton<CellOutline>
{
    public CellMap? ShownOn { get; private set; }

    public static void Show(CellMap cell) => Instance.Enabled(true, cell);

    public static void Hide()
    {
        if (HasInstance)
        {
            Instance.Enabled(false, null);
        }
    }

    public override void OnCreated()
    {
        base.OnCreated();
        Node.SetActive(false);
    }

    public new void Enabled(bool value, CellMap? cell)
    {
        var entity = cell?.GetActiveEntity(false);
        // An empty cell is refused too: its active entity is null, whatever the other flags say.
        if (value && cell != null && cell.EnabledCell && cell.InView && entity != null && entity.Type != Ornica.Common.Enumerations.EntityType.Mechanic)
        {
            Transform.Position = cell.Transform.Position;
            Node.SetActive(true);
            ShownOn = cell;
            return;
        }

        Transform.Position = Vector3.Zero;
        Node.SetActive(false);
        ShownOn = null;
    }
}

/// <summary>One wall on a side of a cell.</summary>
public sealed record WallUnit(Ornica.Common.Enumerations.eCellDirection Side, WallController Wall);
