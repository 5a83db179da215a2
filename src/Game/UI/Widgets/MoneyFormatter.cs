using System.Globalization;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>The number formats of money on screen.</summary>
public static class MoneyFormatter
{
    public const int GIGA = 1000000000;
    public const int MEGA = 1000000;
    public const int KILO = 1000;

    /// <summary>Thousands as "K" and millions as "M", cut down, not rounded; there is no step for billions.</summary>
    public static string ConvertValueToPrefixSize(int value)
    {
        var result = CheckPrefixValue(value, MEGA, "M", "");
        result = CheckPrefixValue(value, KILO, "K", result);
        return result.Length == 0 ? value.ToString(CultureInfo.InvariantCulture) : result;
    }

    public static string CheckPrefixValue(int value, int prefixSize, string prefix, string currRes)
    {
        if (prefixSize <= 0 || currRes.Length > 0 || value < prefixSize)
        {
            return currRes;
        }

        return string.Format(CultureInfo.CurrentCulture, "{0}{1}", value / prefixSize, prefix);
    }

    /// <summary>
    /// Grouped digits, with a tenth only where there is one: a whole amount has none, so it reads as the player's
    /// language groups it, whatever the device's own number format.
    /// </summary>
    public static string ConvertValueToN1Format(int value) => Common.Amounts.Grouped(value);
}
