using Ornica.Models;

namespace Glimmerdale.Game.Shop.Offers;

/// <summary>When the lobby starts the timed offers, and whether each one is running, all on the device's local clock.</summary>
public static class LobbyOfferRules
{
    public const int BundleMinLobbyStarts = 2;
    public const int BundleMinDaysPlayed = 2;
    public const int BundleMinDaysWithoutPurchase = 6;
    public const int BundleMinLevel = 2;
    public const int BundleLastHour = 23;
    public const int BundleMinDaysBetween = 1;
    public const int PartyMinLevel = 3;
    public const int PartyFirstHour = 5;
    public const int MinActivePacks = 2;

    /// <summary>
    /// Counts a lobby start and starts the bundle offer when its rules hold; true when it started. Days between offers
    /// are counted by date: counting days of the month would hold the offer back for the first days of every month.
    /// </summary>
    public static bool StartBundle(PlayerModel model, DateTime now)
    {
        var data = model.BundlePackData ??= new BundlePackData { firstInit = now };
        data.gameEnterCount++;
        var start = data.gameEnterCount > BundleMinLobbyStarts
            && (now - data.firstInit).Days > BundleMinDaysPlayed
            && (now - model.LastPurchaseDate).Days > BundleMinDaysWithoutPurchase
            && model.level > BundleMinLevel
            && !model.MarkTessaEventActive
            && now.Hour < BundleLastHour
            && (now.Date - data.lastTimeShowed.Date).Days > BundleMinDaysBetween;
        if (start)
        {
            data.lastTimeShowed = now;
        }

        model.Save(null, true);
        return start;
    }

    /// <summary>Keeps the party state whole and starts the day's party offer when its rules hold; true when it started.</summary>
    public static bool StartParty(PlayerModel model, DateTime now)
    {
        var data = model.PartyForThreeData ??= PartyForThreePopUpMediator.NewState();
        var active = data.activePacksId ??= [];
        var finished = data.finishedPacksId ??= [];
        if (active.Count + finished.Count <= MinActivePacks)
        {
            data.activePacksId = active = [0, 1, 2];
            data.finishedPacksId = [];
        }
        else if (active.Count <= MinActivePacks && finished.Count > 0)
        {
            active.Add(finished[0]);
            finished.RemoveAt(0);
        }

        var start = !model.MarkTessaEventActive && now.Hour > PartyFirstHour && now.Date != data.lastTimeShowed.Date
            && model.level > PartyMinLevel;
        if (start)
        {
            data.lastTimeShowed = now;
            data.lastRewardIndex = data.lastRewardIndex + 1 >= active.Count ? 0 : data.lastRewardIndex + 1;
            data.currentPack = new Ornica.Models.PartyPack { id = active[data.lastRewardIndex] };
        }

        model.Save(null, true);
        return start;
    }

    public static TimeSpan? BundleLeft(PlayerModel model, DateTime now) =>
        Left(model.BundlePackData?.lastTimeShowed.AddHours(BundlePackPopupMediator.AchievementPackTimeInHours), now);

    public static TimeSpan? PartyLeft(PlayerModel model, DateTime now) =>
        Left(model.PartyForThreeData?.lastTimeShowed.AddMinutes(PartyForThreePopUpMediator.PartyForThreeTimeInMinutes), now);

    public static TimeSpan? AchievementLeft(DateTime now) =>
        Left(OfferClock.Read(AchievementPackPopupMediator.StartTimeKey)?.AddMinutes(AchievementPackPopupMediator.AchievementPackTimeInMinutes), now);

    /// <summary>Whether the lobby may still offer the achievement pack for the location reached.</summary>
    public static bool MayOfferAchievement(PlayerModel model) =>
        Glimmerdale.Engine.Prefs.GetInt(AchievementPackPopupMediator.LastBuyIdKey, -1) < model.LocationsProgresses.Count - 1;

    private static TimeSpan? Left(DateTime? end, DateTime now) => end is { } e && e > now ? e - now : null;
}
