using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>Colour helpers for drawing.</summary>
public static class ColorExtensions
{
    public static SKColor ToSk(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    /// <summary>Darkened towards black by the given share: outlines are a dark shade of their own colour.</summary>
    public static Color Darker(this Color c, float share) => new(c.R * (1 - share), c.G * (1 - share), c.B * (1 - share), c.A);

    public static Color Lighter(this Color c, float share) =>
        new(c.R + ((1 - c.R) * share), c.G + ((1 - c.G) * share), c.B + ((1 - c.B) * share), c.A);

    /// <summary>The colour names that rich text accepts besides hex codes.</summary>
    public static bool TryParseName(string name, out Color color)
    {
        Color? found = name.Trim().ToLowerInvariant() switch
        {
            "white" => new Color(1, 1, 1),
            "black" => new Color(0, 0, 0),
            "red" => new Color(1, 0, 0),
            "green" => new Color(0, 0.5f, 0),
            "lime" => new Color(0, 1, 0),
            "blue" => new Color(0, 0, 1),
            "yellow" => new Color(1, 1, 0),
            "orange" => new Color(1, 0.65f, 0),
            "purple" => new Color(0.5f, 0, 0.5f),
            "grey" or "gray" => new Color(0.5f, 0.5f, 0.5f),
            "clear" => new Color(0, 0, 0, 0),
            _ => null,
        };
        color = found ?? default;
        return found.HasValue;
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
