using Glimmerdale.Engine;
using Ornica.Common;

namespace Ornica.Match3.UI;

/// <summary>Shows one of two sets of objects by the level's type: the hard set for a hard level, the normal set otherwise.</summary>
public sealed class NormalHardSwitcher : Component
{
    public Enumerations.LevelType LevelType;
    public Node?[] normalObjects = [];
    public Node?[] hardObjects = [];

    public void Apply()
    {
        var hard = LevelType == Enumerations.LevelType.Hard;
        SetObjectsArrayState(normalObjects, !hard);
        SetObjectsArrayState(hardObjects, hard);
    }

    public static void SetObjectsArrayState(Node?[] objects, bool state)
    {
        foreach (var node in objects)
        {
            node?.SetActive(state);
        }
    }
}
