using System.Globalization;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Common;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>How the shop writes amounts and turns the catalogue's pictures into sprites.</summary>
public static class ShopText
{
    private static readonly Dictionary<SvgArt, Sprite> Sprites = [];

    /// <summary>The amount in plain digits.</summary>
    public static string Plain(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster count as a pack shows it: "x" and the amount.</summary>
    public static string Times(int amount) => "x" + Plain(amount);

    /// <summary>A booster line of infinite-lives minutes as hours: "x120" gives "2h".</summary>
    public static string Hours(string minutesLine) =>
        int.TryParse(minutesLine.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes)
            ? TimeUnits.Hours(minutes / 60)
            : minutesLine;

    /// <summary>A shared sprite for a catalogue picture.</summary>
    public static Sprite? SpriteOf(SvgArt? art)
    {
        if (art is null)
        {
            return null;
        }

        if (!Sprites.TryGetValue(art, out var sprite))
        {
            sprite = Sprite.FromSvg(art);
            Sprites[art] = sprite;
        }

        return sprite;
    }
}
