using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.UI.Common;

/// <summary>
/// Short durations as players read them in their own language ("30 min", "2 h", "1 h 34 min"): the unit words are texts,
/// and the space before a unit does not break, so a narrow label never splits a number from its unit.
/// </summary>
public static class TimeUnits
{
    public const string MinuteKey = Terms.UIMetaTexts.MINUTE_SHORT;
    public const string HourKey = Terms.UIMetaTexts.HOUR_SHORT;

    private const string Gap = "\u00A0";

    public static string Minutes(int minutes) => Number(minutes) + Gap + Localization.Get(MinuteKey);

    public static string Hours(int hours) => Number(hours) + Gap + Localization.Get(HourKey);

    /// <summary>Whole hours and minutes, the hours left out when there are none.</summary>
    public static string HoursAndMinutes(TimeSpan span)
    {
        var hours = (int)span.TotalHours;
        return hours > 0 ? Hours(hours) + " " + Minutes(span.Minutes) : Minutes(span.Minutes);
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
