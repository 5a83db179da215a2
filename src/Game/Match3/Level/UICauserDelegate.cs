using System.Numerics;
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>
/// One request to a modal element of the level screen: the requester fills its callbacks and payload, the HUD appends
/// its own, and the panel and fader run them at fixed moments.
/// </summary>
public sealed class UICauserDelegate
{
    public Node? Causer;
    public Transform? ParentStart;
    public Transform? ParentEnd;
    public Action? Enable;
    public Action? Disable;
    public Action? DisableBackground;
    public Action? Click;
    public Action? ClickAlternative;
    public Action? ClickBackground;
    public Action? AnimationEnd;
    public Sibling SiblingType;
    public bool IsValid;
    public Vector3 Vector3Container;
    public float FloatContainer;
    public GenericDataContainer? DataContainer;

    /// <summary>Where a panel goes among its new parent's children.</summary>
    public enum Sibling
    {
        NONE = 0,
        LAST = 1,
        FIRST = 2,
    }

    /// <summary>The payload when it has the type asked for; another type counts as none.</summary>
    public T? Data<T>()
        where T : GenericDataContainer => DataContainer as T;
}

/// <summary>The base of every typed payload a request carries.</summary>
public class GenericDataContainer;
