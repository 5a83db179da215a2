using Glimmerdale.Engine;
using Ornica.Meta.Utility;

namespace Ornica.Match3;

/// <summary>A cell whose piece is caught by the hoop net: flagged while the piece flies to the net.</summary>
public sealed partial class CellMap
{
    /// <summary>Flies the top piece of a cell into the net; the cell stays flagged until the flight ends.</summary>
    public void HoopNetLevitation(CellMap cellFirst, Node? target)
    {
        IsHoopNet = true;
        if (target == null)
        {
            OnHoopNetEnd();
            return;
        }

        FlyResourcesController.Instance.MovePointWithBezier(cellFirst, target, OnHoopNetEnd, null);
    }

    public void OnHoopNetEnd() => IsHoopNet = false;
}
