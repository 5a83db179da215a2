using System.Globalization;
using System.Text;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Common;

/// <summary>
/// Amounts of money, gold and prizes as players read them in their own language: the digits in groups of three, with
/// the language's own mark between the groups ("12,500" in English, "12 500" in Russian, the gap one that does not break).
/// </summary>
public static class Amounts
{
    public const string SeparatorKey = Terms.Numbers.THOUSANDS_SEPARATOR;
    private const int GroupSize = 3;

    /// <summary>The amount with its thousands grouped: 1234567 gives "1,234,567" in English.</summary>
    public static string Grouped(int amount)
    {
        var digits = Math.Abs((long)amount).ToString(CultureInfo.InvariantCulture);
        var separator = Localization.Get(SeparatorKey);
        var text = new StringBuilder(amount < 0 ? "-" : "");
        for (var i = 0; i < digits.Length; i++)
        {
            if (i > 0 && (digits.Length - i) % GroupSize == 0)
            {
                text.Append(separator);
            }

            text.Append(digits[i]);
        }

        return text.ToString();
    }
}
