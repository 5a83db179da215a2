namespace Glimmerdale.Engine.Drawing;

/// <summary>How an image shows a part of itself by its fill amount.</summary>
public enum ImageFill
{
    /// <summary>The whole picture; the fill amount is ignored.</summary>
    None,

    /// <summary>From the left (or the right, with the origin at the end).</summary>
    Horizontal,

    /// <summary>From the bottom (or the top).</summary>
    Vertical,

    /// <summary>A clock-hand sweep from the top, clockwise.</summary>
    Radial,
}
