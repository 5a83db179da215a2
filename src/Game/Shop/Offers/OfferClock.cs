using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>Dates kept in the preferences, written and read as the device's culture writes a date and time.</summary>
public static class OfferClock
{
    public static void Write(string key, DateTime time) => Prefs.SetString(key, time.ToString(CultureInfo.CurrentCulture));

    /// <summary>The stored date, or null when the key is absent or its text is unreadable.</summary>
    public static DateTime? Read(string key)
    {
        if (!Prefs.HasKey(key))
        {
            return null;
        }

        return DateTime.TryParse(Prefs.GetString(key), CultureInfo.CurrentCulture, DateTimeStyles.None, out var time) ? time : null;
    }

    /// <summary>A countdown as "hh:mm:ss".</summary>
    public static string Long(TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);

    /// <summary>A countdown as "mm:ss".</summary>
    public static string Short(TimeSpan span) => span.ToString(@"mm\:ss", CultureInfo.InvariantCulture);
}
