using System.Globalization;
using System.Numerics;

namespace Ornica.Models;

/// <summary>A colouring location's unlock and completion, with the picture's progress.</summary>
public class PaintLocation
{
    public bool unlocked;
    public bool completed;
    public PaintingProgress? progress;
}

/// <summary>The colours the player gave the items of one colouring picture.</summary>
/// <remarks>Colours are red, green, blue and alpha from 0 to 1, stored as "#RRGGBBAA".</remarks>
public class PaintingProgress
{
    private const int ChannelMax = 255;

    public int locationId;
    public List<ItemColor> itemColors = [];
    public List<TimedRewardData>? timedRewardData;

    /// <summary>The number of coloured items; written with the record and ignored when read.</summary>
    public int Count => itemColors?.Count ?? 0;

    /// <summary>Every item's parsed colour by item id.</summary>
    public Dictionary<int, Vector4> ColorPairs()
    {
        var pairs = new Dictionary<int, Vector4>();
        foreach (var item in itemColors)
        {
            if (TryParseHtmlColor(item.colorHex, out var color))
            {
                pairs[item.id] = color;
            }
        }

        return pairs;
    }

    /// <summary>The colour of the item's first entry; false (and transparent) without one or when it doesn't parse.</summary>
    public bool TryGetValue(int itemId, out Vector4 color)
    {
        color = Vector4.Zero;
        var item = itemColors.Find(entry => entry.id == itemId);
        return item is not null && TryParseHtmlColor(item.colorHex, out color);
    }

    /// <summary>Stores the item's colour, replacing its entry or appending one.</summary>
    public void SetValue(int itemId, Vector4 color)
    {
        var hex = "#" + Channel(color.X) + Channel(color.Y) + Channel(color.Z) + Channel(color.W);
        var item = itemColors.Find(entry => entry.id == itemId);
        if (item is null)
        {
            itemColors.Add(new ItemColor { id = itemId, colorHex = hex });
        }
        else
        {
            item.colorHex = hex;
        }
    }

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHtmlColor(string? text, out Vector4 color)
    {
        color = Vector4.Zero;
        if (text is null || text.Length < 2 || text[0] != '#')
        {
            return false;
        }

        var digits = text.AsSpan(1);
        if (!uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out _))
        {
            return false;
        }

        switch (digits.Length)
        {
            case 3:
            case 4:
                color = new Vector4(Short(digits, 0), Short(digits, 1), Short(digits, 2), digits.Length == 4 ? Short(digits, 3) : 1f);
                return true;
            case 6:
            case 8:
                color = new Vector4(Long(digits, 0), Long(digits, 2), Long(digits, 4), digits.Length == 8 ? Long(digits, 6) : 1f);
                return true;
            default:
                return false;
        }
    }

    private static string Channel(float value) =>
        ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * ChannelMax)).ToString("X2", CultureInfo.InvariantCulture);

    private static float Short(ReadOnlySpan<char> digits, int index) =>
        int.Parse(digits.Slice(index, 1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) * 17 / (float)ChannelMax;

    private static float Long(ReadOnlySpan<char> digits, int index) =>
        int.Parse(digits.Slice(index, 2), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture) / (float)ChannelMax;

    /// <summary>One coloured item.</summary>
    public class ItemColor
    {
        public int id;
        public string? colorHex;
    }
}
