using Ornica.Match3.Base;

namespace Ornica.Match3;

/// <summary>A totem piece: board events leave it alone; the cell's totem check frees its cells.</summary>
public sealed class TotemBehaviour : TotemBaseBehaviour
{
    public static void Process(Entity totem, CellMap owner)
    {
        var anchor = totem.ReferenceToCell ?? owner;
        var controller = anchor.Node.GetComponentInChildren<TotemController>(true);
        controller?.UnlockTotemPart(totem, owner);
    }
}

/// <summary>A region marker for totems; it never reaches the board.</summary>
public sealed class TotemViewBehaviour : TotemBaseBehaviour;
