/*
 * Holds a colour as four floats and converts it to and from Skia's bytes, hex text and names.
 * Arithmetic works on the floats and leaves the channels unclamped; the limit of 0 to 1 is applied
 * in ToByte, which ToSk and, through it, ToString use. Bytes are rounded, so a trip through hex
 * can change a value: Grey's 0.5 becomes 128, which reads back as about 0.502.
 */
using System.Globalization;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color Red = new(1, 0, 0);
    public static readonly Color Green = new(0, 1, 0);
    public static readonly Color Blue = new(0, 0, 1);
    public static readonly Color Yellow = new(1, 0.92f, 0.016f);
    public static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float a) => this with { A = a };

    public static Color Lerp(Color a, Color b, float t)
    {
        // Outside 0 to 1 the result stays at an end colour instead of running past it.
        t = Math.Clamp(t, 0, 1);
        return new Color(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>The colour darkened towards black by the given share, for outlines in a shade of their own colour.</summary>
    public Color Darker(float share) => new(R * (1 - share), G * (1 - share), B * (1 - share), A);

    /// <summary>
    /// Moves each colour channel the given share of its way to 1: 0.2 with a share of 0.5 gives
    /// 0.6. Alpha is kept.
    /// </summary>
    public Color Lighter(float share) => new(R + (1 - R) * share, G + (1 - G) * share, B + (1 - B) * share, A);

    public SKColor ToSk() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static Color FromSk(SKColor c) => new(c.Red / 255f, c.Green / 255f, c.Blue / 255f, c.Alpha / 255f);

    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>"#rgb", "#rgba", "#rrggbb" or "#rrggbbaa" (the hash is optional).</summary>
    public static Color Hex(string hex) => TryParseHex(hex, out var c) ? c : throw new FormatException($"Not a colour: {hex}");

    public static bool TryParseHex(string text, out Color color)
    {
        color = default;
        var s = text.AsSpan().Trim();
        if (s.StartsWith("#"))
            s = s[1..];
        if (s.Length is not (3 or 4 or 6 or 8))
            return false;
        Span<byte> v = stackalloc byte[4];
        // The three- and six-digit forms carry no alpha, so this preset leaves them opaque.
        v[3] = 255;
        bool shortForm = s.Length <= 4;
        int count = shortForm ? s.Length : s.Length / 2;
        for (int i = 0; i < count; i++)
        {
            var digits = shortForm ? s.Slice(i, 1) : s.Slice(i * 2, 2);
            if (!byte.TryParse(digits, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var b))
                return false;
            // A single digit is doubled, as 17 is 0x11: "f80" gives 255, 136, 0.
            v[i] = shortForm ? (byte)(b * 17) : b;
        }
        color = new Color(v[0] / 255f, v[1] / 255f, v[2] / 255f, v[3] / 255f);
        return true;
    }

    /// <summary>The colour names that rich text accepts besides hex codes.</summary>
    public static bool TryParseName(string name, out Color color)
    {
        // Here "green" is a half-bright shade and "lime" the full Green. The arm for unknown names
        // marks failure with a negative alpha, which no listed name has.
        color = name.Trim().ToLowerInvariant() switch
        {
            "white" => White,
            "black" => Black,
            "red" => Red,
            "green" => new Color(0, 0.5f, 0),
            "lime" => Green,
            "blue" => Blue,
            "yellow" => new Color(1, 1, 0),
            "orange" => new Color(1, 0.65f, 0),
            "purple" => new Color(0.5f, 0, 0.5f),
            "grey" or "gray" => Grey,
            "clear" => Clear,
            _ => new Color(-1, -1, -1, -1),
        };
        // On false, color holds -1 in each channel, unlike TryParseHex, which leaves it all zero.
        return color.A >= 0;
    }

    public override string ToString() => $"#{ToSk().Red:x2}{ToSk().Green:x2}{ToSk().Blue:x2}{ToSk().Alpha:x2}";
}
