using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.RenderAids;

namespace Ornica.Match3;

/// <summary>
/// A developer aid on every cell: an arrow of the cell's fall direction, drawn where a gizmo layer shows developer
/// shapes. Players' builds have no use for it, so there it removes itself at once.
/// </summary>
public sealed class CellMapGizmos : Component
{
    private const float ArrowLength = 0.4f;

    public CellMap? m_cellMap;

    public override void OnCreated()
    {
        if (!PlatformChecker.IsEditor())
        {
            Node.Destroy(this);
        }
    }

    public override void OnLateUpdate()
    {
        // With no gizmo layer in the scene the arrow would be dropped unseen: skip the cell's world position.
        if (Gizmos.Layers == 0 || m_cellMap is not { } cell || !cell.EnabledCell)
        {
            return;
        }

        var from = cell.Transform.Position;
        var step = BirdBehaviour.GetDirectionVector(cell.SubGravityDirection.Main);
        Gizmos.color = Color.Blue;
        Gizmos.DrawLine(from, from + new Vector3(step * ArrowLength, 0f));
    }
}
