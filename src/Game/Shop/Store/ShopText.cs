using System.Globalization;
using System.Text;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>How the shop writes amounts and turns the catalogue's pictures into sprites.</summary>
public static class ShopText
{
    private static readonly Dictionary<SvgArt, Sprite> Sprites = [];

    /// <summary>The amount in plain digits.</summary>
    public static string Plain(int amount) => amount.ToString(CultureInfo.InvariantCulture);

    /// <summary>The booster count as a pack shows it: "x" and the amount.</summary>
    public static string Times(int amount) => "x" + Plain(amount);

    /// <summary>A big pack's amount: a blank before every group of three digits from the right, 1234567 gives "1 234 567".</summary>
    public static string Long(int amount)
    {
        var digits = Plain(amount);
        var first = digits.Length % 3 == 0 ? 3 : digits.Length % 3;
        var text = new StringBuilder(digits[..first]);
        for (var i = first; i < digits.Length; i += 3)
        {
            text.Append(' ').Append(digits, i, 3);
        }

        return text.ToString();
    }

    /// <summary>Minutes of infinite lives as an offer writes them: "30m".</summary>
    public static string Minutes(int minutes) => Plain(minutes) + "m";

    /// <summary>A booster line of infinite-lives minutes as hours: "x120" gives "2h".</summary>
    public static string Hours(string minutesLine) =>
        int.TryParse(minutesLine.AsSpan(1), NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes)
            ? Plain(minutes / 60) + "h"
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
