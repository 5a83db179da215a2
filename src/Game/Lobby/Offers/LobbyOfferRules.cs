using System.Globalization;
using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>When the lobby's daily offers are due, how long their countdowns run, and how their buttons read.</summary>
public static class LobbyOfferRules
{
    public const int RateFromLevel = 10;
    public const int RateEvery = 15;
    public const int OffersFromLevel = 3;
    public const int PartyFromHour = 6;
    public const int LastEveningHour = 23;
    public const int BundleMinEnters = 3;
    public const int BundleMinDays = 3;
    public const int BundleDaysSincePurchase = 7;
    public static readonly TimeSpan ShortOfferLife = TimeSpan.FromMinutes(30);
    public static readonly TimeSpan BundleLife = TimeSpan.FromHours(24);
    private const int SecondsPerHour = 3600;
    private const int SecondsPerDay = 24 * SecondsPerHour;

    /// <summary>The rate popup comes at levels 16, 31, 46 …: once per such level and run.</summary>
    public static bool IsRateLevel(int level) => level >= RateFromLevel && (level - 1) % RateEvery == 0;

    /// <summary>
    /// Whole seconds from now to hour <paramref name="hour"/> of today's clock (24 is midnight, 48 the midnight after).
    /// An hour already past runs to midnight instead, so that a countdown never has a negative length.
    /// </summary>
    public static int SecondsToHour(DateTime now, int hour)
    {
        var length = (hour * SecondsPerHour) - (int)now.TimeOfDay.TotalSeconds;
        return length > 0 ? length : SecondsPerDay - (int)now.TimeOfDay.TotalSeconds;
    }

    /// <summary>The hour the daily reward's countdown runs to: midnight, or 23:00 on a later day outside events.</summary>
    public static int DailyHour(DateTime firstInit, DateTime now, bool anyEvent) =>
        firstInit.Date == now.Date || anyEvent ? 24 : now.Hour < LastEveningHour ? 23 : 24;

    public static int PartyHour(DateTime firstInit, DateTime now, bool anyEvent) =>
        firstInit.Date == now.Date || anyEvent ? 24 : now.Hour < PartyFromHour ? 24 : 23;

    public static int BundleHour(DateTime firstInit, DateTime now, bool anyEvent) =>
        firstInit.Date == now.Date || anyEvent ? 48 : now.Hour < LastEveningHour ? 47 : 48;

    /// <summary>Once a calendar day from six in the morning, past level 3, outside the event.</summary>
    public static bool NeedShowPartyForThree(PartyForThreeData data, int level, bool markTessaActive, DateTime now) =>
        !markTessaActive && now.Hour >= PartyFromHour && data.lastTimeShowed.Date != now.Date && level > OffersFromLevel;

    /// <summary>After three entries and three days, a week after the last purchase, every other calendar day.</summary>
    public static bool NeedShowBundlePack(BundlePackData data, DateTime lastPurchase, int level, bool markTessaActive, DateTime now) =>
        data.gameEnterCount >= BundleMinEnters
        && (now - data.firstInit).TotalDays >= BundleMinDays
        && (now - lastPurchase).TotalDays >= BundleDaysSincePurchase
        && level >= OffersFromLevel
        && !markTessaActive
        && now.Hour < LastEveningHour
        && (now.Date - data.lastTimeShowed.Date).TotalDays > 1;

    /// <summary>Keeps at least three packs in play: a short list is refilled, or takes back the first finished pack.</summary>
    public static void RefreshPacks(PartyForThreeData data)
    {
        data.activePacksId ??= [];
        data.finishedPacksId ??= [];
        if (data.activePacksId.Count + data.finishedPacksId.Count <= 2)
        {
            data.activePacksId = [0, 1, 2];
            data.finishedPacksId = [];
        }

        if (data.activePacksId.Count <= 2 && data.finishedPacksId.Count >= 1)
        {
            data.activePacksId.Add(data.finishedPacksId[0]);
            data.finishedPacksId.RemoveAt(0);
        }
    }

    public static PartyForThreeData NewParty(DateTime now) => new()
    {
        lastRewardIndex = 2,
        lastTimeShowed = now - TimeSpan.FromMinutes(35),
        firstInit = now,
        activePacksId = [0, 1, 2],
        finishedPacksId = [],
    };

    public static BundlePackData NewBundle(DateTime now) => new()
    {
        packCollected = false,
        gameEnterCount = 0,
        lastTimeShowed = now - TimeSpan.FromHours(25),
        firstInit = now,
    };

    /// <summary>
    /// The time an offer shown at <paramref name="start"/> has left. A start later than now means the clock was set back
    /// since: it is brought back to now, so that the offer runs its life once more from here, never days with a timer
    /// longer than the offer.
    /// </summary>
    public static TimeSpan Left(ref DateTime start, TimeSpan life, DateTime now)
    {
        if (start > now)
        {
            start = now;
        }

        return start + life - now;
    }

    /// <summary>Minutes and seconds of a 30-minute offer: 05:07.</summary>
    public static string MinutesText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", (int)left.TotalMinutes, left.Seconds);

    /// <summary>Hours, minutes and seconds of the bundle pack: 23:05:07.</summary>
    public static string HoursText(TimeSpan left) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);

    /// <summary>A saved start time that no longer reads counts as no offer.</summary>
    public static DateTime? ParseStart(string? text) =>
        DateTime.TryParse(text, CultureInfo.CurrentCulture, DateTimeStyles.None, out var local) ? local
        : DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var invariant) ? invariant : null;
}

/// <summary>
/// A countdown's text, made anew only when the whole seconds it shows change: the lobby shows its offers' countdowns
/// every frame, and a new string a frame adds up to collections.
/// </summary>
public sealed class CountdownText(Func<TimeSpan, string> format)
{
    private long _seconds = long.MinValue;
    private string _text = string.Empty;

    public string Of(TimeSpan left)
    {
        // Whole seconds, cut toward zero as the texts cut their minutes and seconds.
        var seconds = left.Ticks / TimeSpan.TicksPerSecond;
        if (seconds != _seconds)
        {
            _seconds = seconds;
            _text = format(left);
        }

        return _text;
    }
}
