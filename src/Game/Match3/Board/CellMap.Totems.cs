using Ornica.FX;

namespace Ornica.Match3;

/// <summary>A cell's part in a totem: freed when no destructible layer is left over the totem's piece.</summary>
public sealed partial class CellMap
{
    public void CheckTotemOnCell()
    {
        var pieces = _localMechanicsContainer?.GetMechanicsList() ?? [];
        if (pieces.Length == 0 || pieces.Any(p => p.Entity?.Mechanic == MechanicType.Destructible))
        {
            return;
        }

        if (pieces.FirstOrDefault(p => p.Entity?.Mechanic == MechanicType.Totem)?.Entity is { } totem)
        {
            TotemBehaviour.Process(totem, this);
        }
    }

    /// <summary>The controller of the totem on the first totem piece of the cell, the moving container first.</summary>
    public static TotemController? GetTotemControllerFromMechanic(CellMap cell)
    {
        foreach (var piece in cell.GetAllMechanicsList())
        {
            if (piece.Entity?.Mechanic == MechanicType.Totem)
            {
                return piece.Node.GetComponent<TotemController>();
            }
        }

        return null;
    }
}
