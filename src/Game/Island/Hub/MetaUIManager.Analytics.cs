/*
 * Reports what the player does in the hub through Track.Analytics, which is called in three forms:
 * CustomMessageEvent with a bare name, CustomEvent with a name and sometimes parameters, and
 * InAppPurchase for things bought. The hub's handlers call the senders next to the action itself.
 * Nothing is stored here: counts, levels and locations are read from the hub's current state at
 * the moment of the call, so a sender called after a change reports the changed value.
 */
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Profile;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>What the hub reports of the player's actions, one sender per report; names and keys go out as written here.</summary>
public sealed partial class MetaUIManager
{
    public const string SettingsOpenEvent = "Settings open";
    public const string SourceParameter = "Source";
    public const string BirdsSource = "Birds";
    public const string ChangeNameEvent = "Change name succeed";
    public const string RateGameEvent = "Rate game popup tap";
    public const string LifeTapEvent = "Life tap";
    public const string AskLifeEvent = "Ask life";
    public const string SendLifeEvent = "Send life";
    /// <summary>
    /// Shared by the ask and send reports, so both carry the life count under one key and can be
    /// compared.
    /// </summary>
    public const string AvailableLifesParameter = "Available lifes";
    public const string FacebookConnectDisplayEvent = "fbconnect_display";
    public const string FacebookSuccessDisplayEvent = "fbconnect_success_display";
    public const string FacebookFailedDisplayEvent = "fbconnect_unsuccess_display";
    public const string CrystalStoreDisplayEvent = "kupit_almazy_display";
    public const string SpecialOfferOpenEvent = "special_offer_open";
    public const string TasksOpenEvent = "Tasks open";
    public const string AvailableTasksParameter = "Available tasks";
    public const string PurchaseProductEvent = "Purchase product";
    public const string CompleteTaskEvent = "Complete task";
    public const string BlitzOpenSuffix = "_blitz_open";
    public const string WeekendOpenEvent = "weekend_open";
    public const string TreasuryOpenEvent = "treasury_open";
    public const string MoneyBoxOpenEvent = "money_box_open";
    public const string SelectCountryOpenEvent = "Select country open";
    public const string TopOpenEvent = "Top open";
    public const string TopWorldEvent = "Top World";
    public const string TopCountryEvent = "Top Country";
    public const string TopFriendsEvent = "Top Friends";
    public const string PlayLevelTapEvent = "Play level tap";
    public const string HappinessGoalEvent = "Happiness scale fill";
    public const string ChickOpenEvent = "chick_open";
    public const string BeaverOpenEvent = "beaver_open";
    /// <summary>
    /// The spelling is part of the reported name; altering it would start a separate event.
    /// </summary>
    public const string PyramidOpenEvent = "piramid_open";

    public void SendAnalyticsLobbyBtnClickCustomEvent() => Track.Analytics.CustomMessageEvent(LobbyLevelClickEvent);

    public void SendAnalyticsDobytMonetyBtnPlayCustomEvent() => Track.Analytics.CustomMessageEvent(GetCoinsPlayClickEvent);

    public void SendDevToDevOpenSettingsCustomEvent() => Track.Analytics.CustomEvent(SettingsOpenEvent, [new(SourceParameter, BirdsSource)]);

    public void SendDevToDevChangeNameConfirmCustomEvent() => Track.Analytics.CustomEvent(ChangeNameEvent);

    public void SendDevToDevRateGameCustomEvent() => Track.Analytics.CustomEvent(RateGameEvent);

    /// <summary>
    /// ShowLifesMenu sends this whenever it runs, so it also counts the window that CheckForNoLifes
    /// opens after a lost level, without a tap.
    /// </summary>
    public void SendDevToDevLifesTapCustomEvent() => Track.Analytics.CustomEvent(LifeTapEvent);

    public void SendDevToDevAskLifesTapCustomEvent() => Track.Analytics.CustomEvent(AskLifeEvent, [new(AvailableLifesParameter, Lives.LifeCount)]);

    /// <summary>
    /// The count is the player's own lives, not the number of friends being sent one.
    /// </summary>
    public void SendDevToDevSendLifesTapCustomEvent() => Track.Analytics.CustomEvent(SendLifeEvent, [new(AvailableLifesParameter, Lives.LifeCount)]);

    /// <summary>
    /// The arguments run in the same order as in SendInAppPushasesShopItemDevToDevEvent: name,
    /// type, amount, price, currency. This reports 5 lives for 9 crystals whatever the wallet was
    /// charged, so a new price has to be entered here as well.
    /// </summary>
    public void SendDevToDevInAppPurchasesBuyLife() => Track.Analytics.InAppPurchase("Life", "Lifes", 5, 9, "crystals");

    public void SendDevToDevInAppPurchasesGetLifeByADS()
    {
    }

    /// <summary>
    /// Only ShowConnect and Success are matched by name; any other value, including one added to
    /// the enum later, is reported as a failed connection.
    /// </summary>
    public void SendAnalyticsFacebookDisplayCustomEvent(FacebookMenuType type) => Track.Analytics.CustomMessageEvent(type switch
    {
        FacebookMenuType.ShowConnect => FacebookConnectDisplayEvent,
        FacebookMenuType.Success => FacebookSuccessDisplayEvent,
        _ => FacebookFailedDisplayEvent,
    });

    public void SendAnalyticsKupitAlmazyDisplayCustomEvent() => Track.Analytics.CustomMessageEvent(CrystalStoreDisplayEvent);

    public void SendAnalyticsSpecialOfferCustomEvent() => Track.Analytics.CustomMessageEvent(SpecialOfferOpenEvent);

    /// <summary>
    /// Without location data the count goes out as 0, which in the report looks the same as a
    /// location with no open tasks.
    /// </summary>
    public void SendDevToDevQuestOpenCustomEvent() =>
        Track.Analytics.CustomEvent(TasksOpenEvent, [new(AvailableTasksParameter, m_currentLocationData?.QuestOpenedList.Count ?? 0)]);

    public void SendDevToDevBuyItemCustomEvent(InGameShopItem item) => Track.Analytics.CustomEvent(PurchaseProductEvent, ItemParameters(item));

    /// <summary>
    /// Carries the same four parameters as the purchase report, so only the event name tells a
    /// completed task from a bought item.
    /// </summary>
    public void SendDevToDevTaskCompleteEvent(InGameShopItem item) => Track.Analytics.CustomEvent(CompleteTaskEvent, ItemParameters(item));

    /// <summary>
    /// The amount is fixed at 1 and the currency at coins, so it suits single items priced in
    /// coins. A missing name goes out as an empty string.
    /// </summary>
    public void SendInAppPushasesShopItemDevToDevEvent(InGameShopItem item) =>
        Track.Analytics.InAppPurchase(item.Name ?? "", item.ItemType.ToString(), 1, item.Cost, "coins");

    /// <summary>
    /// One purchase makes two reports, the detailed event and the purchase record. A caller that
    /// uses this must not also call either sender itself, or the purchase is counted twice.
    /// </summary>
    public void SendDevToDevBuyItemsEvents(InGameShopItem item)
    {
        SendDevToDevBuyItemCustomEvent(item);
        SendInAppPushasesShopItemDevToDevEvent(item);
    }

    /// <summary>The Blitz report's name: the location's name in lower case, then "_blitz_open".</summary>
    public static string BlitzOpenEvent(Ornica.Meta.ScriptableObjects.Locations.LocationType location) =>
        location.ToString().ToLowerInvariant() + BlitzOpenSuffix;

    public void SendAnalyticsBlitzCustomEvent() => Track.Analytics.CustomMessageEvent(BlitzOpenEvent(Player.CurrentLocation));

    public void SendAnalyticsWeekendDCustomEvent() => Track.Analytics.CustomMessageEvent(WeekendOpenEvent);

    public void SendAnalyticsTreasuryCustomEvent() => Track.Analytics.CustomMessageEvent(TreasuryOpenEvent);

    public void SendAnalyticsMoneyBoxCustomEvent() => Track.Analytics.CustomMessageEvent(MoneyBoxOpenEvent);

    /// <summary>
    /// Level 0 stands for level data that is not loaded yet.
    /// </summary>
    public void SendDevToDevMetaMenuPlayTapCustomEvent() =>
        Track.Analytics.CustomEvent(PlayLevelTapEvent, [new("Level", m_levelsData?.CurrentLevelNumber ?? 0)]);

    /// <summary>
    /// The location goes out in the enum's own casing, unlike the lower-case form in the Blitz
    /// event names, and as an empty string when there is no location data.
    /// </summary>
    public void SendDevToDevSendHappinesGoalCustomEvent() =>
        Track.Analytics.CustomEvent(HappinessGoalEvent, [new("Location", m_currentLocationData?.СurrentLocationType.ToString() ?? "")]);

    public void SendAnalyticsChickCustomEvent() => Track.Analytics.CustomMessageEvent(ChickOpenEvent);

    public void SendAnalyticsBeaverCustomEvent() => Track.Analytics.CustomMessageEvent(BeaverOpenEvent);

    public void SendAnalyticsPyramidCustomEvent() => Track.Analytics.CustomMessageEvent(PyramidOpenEvent);

    public void SendAnalyticsNameCustomEvent() => Track.Analytics.CustomMessageEvent("");

    /// <summary>
    /// Item type and name go out as text, price and reward as the item's own values. The keys
    /// differ in casing and are sent exactly so.
    /// </summary>
    private static KeyValuePair<string, object>[] ItemParameters(InGameShopItem item) =>
        [new("item", item.ItemType.ToString()), new("name", item.Name ?? ""), new("Price", item.Cost), new("Reward", item.HappinesPoints)];
}
