using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Lobby;

/// <summary>
/// The raycaster of the place's build-slot layer. While a lesson narrows the lobby to one layer, it also drops the hits
/// that the other raycasters found on any other layer, so that nothing else on the place can be tapped.
/// </summary>
public sealed class OrderedRaycaster : CanvasRaycaster
{
    /// <summary>Reported as the raycaster's priority.</summary>
    public int SortOrder;

    public bool ignoreMaskLayer = true;

    /// <summary>The layers whose hits survive; the tutorial's input blocker sets it.</summary>
    public int MaskLayer
    {
        get => LayerMask;
        set => LayerMask = value;
    }

    public override void OnCreated()
    {
        base.OnCreated();
        Priority = SortOrder;
    }

    public override void Raycast(Vector2 screen, List<RaycastHit> hits)
    {
        Priority = SortOrder;
        base.Raycast(screen, hits);
        if (!ignoreMaskLayer)
        {
            hits.RemoveAll(hit => hit.Node is { } node && (MaskLayer & (1 << node.Layer)) == 0);
        }
    }
}
