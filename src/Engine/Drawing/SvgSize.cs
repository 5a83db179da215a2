using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace Glimmerdale.Engine.Drawing;

/// <summary>The size an SVG file declares on its root element: its width and height, else its view box.</summary>
internal static class SvgSize
{
    public static bool TryRead(Stream stream, out SKSize size)
    {
        size = default;
        try
        {
            using var reader = XmlReader.Create(stream, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element || reader.LocalName != "svg")
                return false;
            if (Length(reader.GetAttribute("width")) is { } w && Length(reader.GetAttribute("height")) is { } h)
            {
                size = new SKSize(Math.Max(1, w), Math.Max(1, h));
                return true;
            }
            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            if (box is { Length: 4 } && Length(box[2]) is { } bw && Length(box[3]) is { } bh)
            {
                size = new SKSize(Math.Max(1, bw), Math.Max(1, bh));
                return true;
            }
            return false;
        }
        catch (XmlException)
        {
            return false;
        }
    }

    // Plain numbers and pixels only; a length in other units is left to the full parser.
    static float? Length(string? text)
    {
        if (text is null)
            return null;
        text = text.Trim();
        if (text.EndsWith("px", StringComparison.Ordinal))
            text = text[..^2];
        return float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v > 0 ? v : null;
    }
}
