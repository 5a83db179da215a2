namespace Glimmerdale.Engine;

/// <summary>What a clip's curve drives on a part.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,

    /// <summary>Both x and y scale.</summary>
    Scale,
    RotationZ,

    /// <summary>The alpha of the part's tint (<see cref="IColorTarget"/>) or group (<see cref="IAlphaTarget"/>).</summary>
    Alpha,

    /// <summary>Above 0.5 the part is active.</summary>
    Active,

    /// <summary>The share of its path that the part's <see cref="PathFollower"/> has travelled.</summary>
    PathProgress,
}

/// <summary>A curve bound to a property of a part found by its path below the animated node ("" is the node itself).</summary>
public sealed record ClipCurve(string Path, ClipProperty Property, Curve Curve);
