namespace Glimmerdale.Engine.Drawing;

/// <summary>Clips the node's children to its rectangle; the node's own graphic shows unless told not to.</summary>
public sealed class Mask : Component
{
    public bool ShowGraphic { get; set; } = true;
}
