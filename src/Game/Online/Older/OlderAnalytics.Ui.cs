/*
 * Gives the older windows fixed event names and small methods that put the parameters under the
 * right keys. Reports go out by two main routes: CustomMessageEvent takes a Params.Builder and
 * adds the global parameters, while CustomEvent takes a plain list of pairs without them.
 * Purchases go through InAppPurchase instead. The public names with no method of their own are for
 * callers to pass to the route noted above their group. Nothing is stored between calls, so the
 * methods need no order, and the arguments are sent as given.
 */
namespace Track;

/// <summary>The older windows' reports: each event's name and parameters in one place, sent by the window that shows it.</summary>
public static partial class Analytics
{
    // Events with the global parameters, to the developers' analytics and the internal sink.
    public const string DialogSkipEvent = "dialog_button_skip_click";
    /// <summary>
    /// These texts are what the services receive, so changing one starts a separate event there. As
    /// constants they are also copied into any assembly that uses them, which must be rebuilt after
    /// a change.
    /// </summary>
    public const string DialogNextEvent = "dialog_button_next_click";
    public const string DailyBonusClaimEvent = "daily_bonus_button_claim_click";
    public const string NameInputDisplayEvent = "vvedite_vashe_imja_display";
    public const string PrivacyDisplayEvent = "vazhno_display";
    public const string IntroSkipEvent = "intro_button_skip";
    public const string IntroFinishEvent = "intro_finish_display";
    public const string MainPlayEvent = "main_scene_button_play_click";
    public const string MainSocialEvent = "main_scene_button_fb_click";
    /// <summary>
    /// The capital L is part of the name sent; event names are passed on without changing their
    /// case.
    /// </summary>
    public const string MainLaunchEvent = "main_scene_app_Launch";
    public const string SocialConnectClickEvent = "fbconnect_buttonconnect_click";
    public const string HubLevelEvent = "lobby_button_level_click";
    public const string HubCrystalsEvent = "kupit_almazy_display";
    public const string HubSpecialOfferEvent = "special_offer_open";
    public const string HubWeekendEvent = "weekend_open";
    public const string HubTreasuryEvent = "treasury_open";
    public const string HubMoneyBoxEvent = "money_box_open";
    public const string HubChickEvent = "chick_open";
    public const string HubBeaverEvent = "beaver_open";
    public const string HubPyramidEvent = "piramid_open";
    public const string HubCoinsPlayEvent = "dobyt_monety_button_play_click";
    public const string SocialPageConnectEvent = "fbconnect_display";
    public const string SocialPageSuccessEvent = "fbconnect_success_display";
    public const string SocialPageFailedEvent = "fbconnect_unsuccess_display";
    /// <summary>
    /// Joined to a location name by BlitzOpened, so a location "Forest" gives "forest_blitz_open".
    /// </summary>
    public const string BlitzOpenSuffix = "_blitz_open";

    // The developers' analytics' own events without parameters.
    public const string ChangeNameSucceedEvent = "Change name succeed";
    public const string RatePopupTapEvent = "Rate game popup tap";
    public const string LifeTapEvent = "Life tap";
    public const string SelectCountryOpenEvent = "Select country open";
    public const string TopOpenEvent = "Top open";
    public const string TopWorldEvent = "Top World";
    public const string TopCountryEvent = "Top Country";
    public const string TopFriendsEvent = "Top Friends";
    public const string RateSettingsTapEvent = "Rate game settings tap";
    public const string ChangeNameTapEvent = "Change name tap";
    public const string InviteFriendsTapEvent = "Invite friends tap";
    public const string HelpTapEvent = "Help tap";
    public const string InstagramTapEvent = "Instagram tap";
    public const string CommunityTapEvent = "FB community tap";

    /// <summary>
    /// The "Source" value for the settings window and the music switch; SoundChanged writes its
    /// own.
    /// </summary>
    private const string IslandSource = "Birds";

    /// <summary>
    /// The key travels as a text field beside the global parameters, so "dialog_key" must not also
    /// be the name of a global one.
    /// </summary>
    public static void DialogSkipped(string dialogKey) => CustomMessageEvent(DialogSkipEvent, new Params.Builder().SetField("dialog_key", dialogKey));

    public static void DialogAdvanced(string dialogKey) => CustomMessageEvent(DialogNextEvent, new Params.Builder().SetField("dialog_key", dialogKey));

    /// <summary>
    /// Sent as a number exactly as passed; whether the first day is 0 or 1 is up to the caller.
    /// </summary>
    public static void DailyBonusClaimed(int dayIndex) => CustomMessageEvent(DailyBonusClaimEvent, new Params.Builder().SetValue("day_index", dayIndex));

    /// <summary>The Blitz window of an island location: its name in lower case with "_blitz_open".</summary>
    public static void BlitzOpened(string locationName) => CustomMessageEvent(locationName.ToLowerInvariant() + BlitzOpenSuffix);

    public static void SettingsOpened() => CustomEvent("Settings open", [new("Source", IslandSource)]);

    /// <summary>
    /// The count is not read here, so the caller decides whether it is taken before or after the
    /// request changes it.
    /// </summary>
    public static void LifeAsked(int lives) => CustomEvent("Ask life", [new("Available lifes", lives)]);

    public static void LifeSent(int lives) => CustomEvent("Send life", [new("Available lifes", lives)]);

    public static void TasksOpened(int openedQuests) => CustomEvent("Tasks open", [new("Available tasks", openedQuests)]);

    /// <summary>
    /// Shares its four parameters with ProductPurchased through ItemParams, so only the event name
    /// tells a finished task from a purchase.
    /// </summary>
    public static void TaskCompleted(string itemType, string itemName, int price, int reward) => CustomEvent("Complete task", ItemParams(itemType, itemName, price, reward));

    public static void ProductPurchased(string itemType, string itemName, int price, int reward) => CustomEvent("Purchase product", ItemParams(itemType, itemName, price, reward));

    public static void PlayLevelTapped(int level) => CustomEvent("Play level tap", [new("Level", level)]);

    public static void HappinessScaleFilled(string location) => CustomEvent("Happiness scale fill", [new("Location", location)]);

    public static void HappinessScaleTapped(int pointsLeft, string location) => CustomEvent("Happiness scale tap", [new("Points left", pointsLeft), new("Location", location)]);

    /// <summary>
    /// The reward is written in as 10 coins rather than taken from what was paid, so it must be
    /// kept in step with the game. The keys "Reward " and "Currency " end in a space, which makes
    /// "Reward " a different key from the "Reward" in ItemParams.
    /// </summary>
    public static void BirdsFed() => CustomEvent("Birds feed", [new("Reward ", 10), new("Currency ", "Coins")]);

    public static void ThreeDChanged(bool on) => CustomEvent("3d status change", [Status(on)]);

    public static void NotificationsChanged(bool on) => CustomEvent("Notification status change", [Status(on)]);

    /// <summary>
    /// The space at the end of the event name is sent too, here and in SoundChanged; trimming it
    /// would make a different event.
    /// </summary>
    public static void MusicChanged(bool on) => CustomEvent("Music settings change ", [new("Source", IslandSource), Status(on)]);

    /// <summary>
    /// The source is "birds" in lower case, so a case-sensitive filter on "Birds" finds the music
    /// switch but not this one.
    /// </summary>
    public static void SoundChanged(bool on) => CustomEvent("Sound settings change ", [new("Source", "birds"), Status(on)]);

    /// <summary>
    /// The key ends in a space, and a query on this parameter has to include it.
    /// </summary>
    public static void LanguageChanged(string language) => CustomEvent("Language change", [new("Language ", language)]);

    public static void PlayOurGamesTapped(string game) => CustomEvent("Play our games tap", [new("Game", game)]);

    /// <summary>A life bought with crystals: five lives for nine.</summary>
    public static void LifeBought() => InAppPurchase("Life", "Lifes", 5, 9, "crystals");

    /// <summary>A shop item or a bird bought with coins.</summary>
    public static void ItemBought(string itemName, string itemType, int cost) => InAppPurchase(itemName, itemType, 1, cost, "coins");

    /// <summary>
    /// The mixed case of the keys is sent as written: "item" and "name" in lower case, "Price" and
    /// "Reward" with a capital.
    /// </summary>
    private static List<KeyValuePair<string, object>> ItemParams(string itemType, string itemName, int price, int reward) =>
        [new("item", itemType), new("name", itemName), new("Price", price), new("Reward", reward)];

    /// <summary>
    /// Shared by the 3D, notification, music and sound switches so that all four report the same
    /// words: true gives "On", false gives "Off", as text and not as 1 or 0.
    /// </summary>
    private static KeyValuePair<string, object> Status(bool on) => new("Status", on ? "On" : "Off");
}
