using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Common;

/// <summary>Switches a set of objects on or off together.</summary>
public sealed class ToggleActiveInChildrenObjs : Component
{
    public Node?[] children = [];

    public void ToggleActiveChildren(bool isActive)
    {
        foreach (var child in children)
        {
            child?.SetActive(isActive);
        }
    }
}

/// <summary>Switches one object with a value and another against it.</summary>
public sealed class ToggleActiveSwitcher : Component
{
    public Node? objToToggle;
    public Node? objToToggleInvert;

    public void ToggleActive(bool value)
    {
        objToToggle?.SetActive(value);
        objToToggleInvert?.SetActive(!value);
    }
}

/// <summary>Switches objects with a value and others against it.</summary>
public sealed class ToggleActiveSwitcherArray : Component
{
    public Node?[]? objToToggle;
    public Node?[]? objToToggleInvert;

    public void ToggleActive(bool value)
    {
        foreach (var node in objToToggle ?? [])
        {
            node?.SetActive(value);
        }

        foreach (var node in objToToggleInvert ?? [])
        {
            node?.SetActive(!value);
        }
    }
}
