using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Analytics;

namespace Track;

/// <summary>
/// The island's older reports as they reach the services: custom events with the global parameters, the developers'
/// service's own calls passed straight through, attribution events, and the older match-3's level events. Each goes to
/// the placed back end of that service directly, not through the dispatcher; without one nothing is sent.
/// </summary>
public static partial class Analytics
{
    public const string ReachLevel5Event = "reach_lvl5";
    public const string LevelAchievedEvent = "af_level_achieved";
    public const string AttributionLevelKey = "af_level";
    public const string AttributionInviteEvent = "af_invite";
    public const string TutorialCompletionEvent = "af_tutorial_completion";
    public const string ProgressionFormat = "{0}_Level_{1:0000}";
    private const int AttributionMilestone = 5;

    /// <summary>The older match-3's level events, by their number.</summary>
    public enum AnalyticsEvent
    {
        StartLevelButtonPlayClick = 0,
        LevelCompleteDisplay = 1,
        LevelFailedDisplay = 2,
        OutOfMovesDisplay = 3,
        BoosterUsedClick = 4,
        TutorialCompleted = 5,
    }

    private static IEnumerable<DevToDevAnalyticSystem> DevToDev => AnalyticsManager.Systems<DevToDevAnalyticSystem>();

    private static IEnumerable<AppsFlyerAnalyticSystem> AppsFlyer => AnalyticsManager.Systems<AppsFlyerAnalyticSystem>();

    /// <summary>An event with the global parameters and the caller's own, whose keys differ from the global ones.</summary>
    public static void CustomMessageEvent(string eventName, Params.Builder extra)
    {
        var builder = GlobalParams(true).Add(extra);
        // The record shares the builder's maps, so the name the sink stamps in is sent as well.
        Internal.CustomEvent(eventName, builder.Build());
        List<KeyValuePair<string, object>> parameters =
        [
            .. builder.bFields.Select(static field => new KeyValuePair<string, object>(field.Key, field.Value)),
            .. builder.bValues.Select(static value => new KeyValuePair<string, object>(value.Key, value.Value)),
        ];
        foreach (var service in DevToDev)
        {
            service.CustomEvent(eventName, parameters);
        }
    }

    public static void CustomMessageEvent(string eventName) => CustomMessageEvent(eventName, new Params.Builder());

    /// <summary>A named event without parameters, for the developers' analytics.</summary>
    public static void CustomEvent(string eventName) => CustomEvent(eventName, []);

    public static void CurrentLevel(int level) => Each(DevToDev, service => service.CurrentLevel(level));

    public static void StartProgressionEvent(string id, IEnumerable<KeyValuePair<string, object>> record) =>
        Each(DevToDev, service => service.StartProgressionEvent(id, record));

    public static void EndProgressionEvent(string id, IEnumerable<KeyValuePair<string, object>> record) =>
        Each(DevToDev, service => service.EndProgressionEvent(id, record));

    public static void StartSession() => Call("start_session");

    public static void EndSession() => Call("end_session");

    public static void InAppPurchase(string purchaseId, string purchaseType, int purchaseAmount, int purchasePrice, string purchaseCurrency) =>
        Call("in_app_purchase", new("purchaseId", purchaseId), new("purchaseType", purchaseType), new("purchaseAmount", purchaseAmount),
            new("purchasePrice", purchasePrice), new("purchaseCurrency", purchaseCurrency));

    public static void InAppPurchase(string purchaseId, string purchaseType, int purchaseAmount, IReadOnlyDictionary<string, int> resources) =>
        Call("in_app_purchase", [new("purchaseId", purchaseId), new("purchaseType", purchaseType), new("purchaseAmount", purchaseAmount),
            .. resources.Select(static pair => new KeyValuePair<string, object>(pair.Key, pair.Value))]);

    public static void Referral(IReadOnlyDictionary<string, object> referral) => Call("referral", [.. referral]);

    public static void ReplaceUserId(string from, string to) => Call("replace_user_id", new("from", from), new("to", to));

    public static void SendBufferedEvents() => Call("send_buffered_events");

    public static void SetActiveLog(bool active) => Call("set_active_log", [new("active", FromBoolToInt(active))]);

    public static void SocialNetworkConnect(string network) => Call("social_network_connect", [new("network", network)]);

    public static void SocialNetworkPost(string network, string reason) => Call("social_network_post", new("network", network), new("reason", reason));

    public static void Tutorial(int step) => Each(DevToDev, service => service.Tutorial(step));

    /// <summary>A new island level: the developers' level-up and the attribution milestones (level 5, then every level).</summary>
    public static void LevelUp(int newLevel)
    {
        Each(DevToDev, service => service.LevelUp(newLevel));
        if (newLevel == AttributionMilestone)
        {
            Attribution(ReachLevel5Event, (AttributionLevelKey, "5"));
        }

        Attribution(LevelAchievedEvent, (AttributionLevelKey, Text(newLevel)));
    }

    /// <summary>A new island level with the resources held then.</summary>
    public static void LevelUp(int newLevel, IReadOnlyDictionary<string, int> resources)
    {
        Call("level_up", [new("level", newLevel), .. resources.Select(static pair => new KeyValuePair<string, object>(pair.Key, pair.Value))]);
        Attribution(LevelAchievedEvent, (AttributionLevelKey, Text(newLevel)));
    }

    /// <summary>A payment in real money to all three services; the social network's only once its SDK is up.</summary>
    public static void RealPayment(string transactionId, float price, string name, string isoCode)
    {
        Each(DevToDev, service => service.PurchaseEvent(transactionId, price, name, isoCode));
        if (Tracker?.FBController?.Network is { IsInitialized: true })
        {
            AnalyticsManager.SendPurchaseEvent(transactionId, (decimal)price, name, isoCode, AnalyticSystemId.Facebook);
        }

        Each(AppsFlyer, service => service.PurchaseEvent(transactionId, price, name, isoCode));
    }

    /// <summary>An invite sent: "Invite sent " for the developers' analytics, "af_invite" with the game id for attribution.</summary>
    public static void Invite()
    {
        CustomEvent(InviteEvent);
        Attribution(AttributionInviteEvent, (AttributionInviteEvent, EndPoints.GAME_ID));
    }

    public static void TutorialCompletion(int level, string tutorial) =>
        Attribution(TutorialCompletionEvent, ("af_success", "true"), ("af_tutorial_id", Text(level)), ("af_tutorial_content", tutorial));

    public static void LevelAchieved(Params record) => Internal.LevelAchieved(record);

    /// <summary>3 at the third crown's score, 2 at the second's, 1 at the first's, else 0.</summary>
    public static int GetCrownsFromScore(int score, Ornica.Match3.Level level) =>
        score >= level.ThirdCrownScore ? 3 : score >= level.SecondCrownScore ? 2 : score >= level.FirstCrownScore ? 1 : 0;

    private static void Call(string name, params KeyValuePair<string, object>[] arguments) => Each(DevToDev, service => service.Report(name, arguments));

    private static void Attribution(string name, params (string Key, string Value)[] values) =>
        Each(AppsFlyer, service => service.TrackRichEvent(name, values.Select(static pair => new KeyValuePair<string, string>(pair.Key, pair.Value))));

    private static void Each<T>(IEnumerable<T> services, Action<T> call)
    {
        foreach (var service in services)
        {
            call(service);
        }
    }

    private static string Text(int number) => number.ToString(CultureInfo.InvariantCulture);
}
