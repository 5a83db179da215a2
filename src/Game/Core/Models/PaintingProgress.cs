using Glimmerdale.Engine;

namespace Ornica.Models;

/// <summary>A colouring location's unlock and completion, with the picture's progress.</summary>
public class PaintLocation
{
    public bool unlocked;
    public bool completed;
    public PaintingProgress? progress;
}

/// <summary>The colours the player gave the items of one colouring picture.</summary>
/// <remarks>Colours are stored as "#RRGGBBAA" in upper case.</remarks>
public class PaintingProgress
{
    public int locationId;
    public List<ItemColor> itemColors = [];
    public List<TimedRewardData>? timedRewardData;

    /// <summary>The number of coloured items; written with the record and ignored when read.</summary>
    public int Count => itemColors?.Count ?? 0;

    /// <summary>Every item's parsed colour by item id.</summary>
    public Dictionary<int, Color> ColorPairs()
    {
        var pairs = new Dictionary<int, Color>();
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
    public bool TryGetValue(int itemId, out Color color)
    {
        color = Color.Clear;
        var item = itemColors.Find(entry => entry.id == itemId);
        return item is not null && TryParseHtmlColor(item.colorHex, out color);
    }

    /// <summary>Stores the item's colour, replacing its entry or appending one.</summary>
    public void SetValue(int itemId, Color color)
    {
        var hex = color.ToHex();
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

    /// <summary>Parses "#RGB", "#RGBA", "#RRGGBB" or "#RRGGBBAA"; anything else gives the transparent colour.</summary>
    public static bool TryParseHtmlColor(string? text, out Color color)
    {
        if (text is { Length: > 1 } && text[0] == '#' && Color.TryFromHex(text, out color))
        {
            return true;
        }

        color = Color.Clear;
        return false;
    }

    /// <summary>One coloured item.</summary>
    public class ItemColor
    {
        public int id;
        public string? colorHex;
    }
}
