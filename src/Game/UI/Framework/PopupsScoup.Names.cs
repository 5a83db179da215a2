/*
 * Holds the keys by which GetPopupByName finds or makes a popup and by which the popup stack tells
 * whether one is already open. The registry compares them ordinally, so case and spelling both
 * count. Where an identifier and its text differ, only the text matters at run time. Two
 * properties of the class, InAppStorePopup and GetMoneyPopup, choose between some of these names
 * by the state of the game. As compile-time constants the texts are copied into the code that uses
 * them, so another assembly must be rebuilt when one changes.
 */
namespace Glimmerdale.Game.UI.Framework;

/// <summary>The names of every window; each is also the file name of the popup's template, spelt as stored.</summary>
public sealed partial class PopupsScoup
{
    public const string WarningInfoPopup = "WarningInfoPopup";
    public const string TakeInGamePopup = "TakeInGamePopup";
    public const string SlotVariantsPopup = "SlotVariantsPopup";
    /// <summary>
    /// The text ends in Popip; a request spelt with Popup is a different key and would miss this
    /// entry.
    /// </summary>
    public const string ShareEmojiPopip = "ShareEmojiPopip";
    public const string ProfilePopup = "ProfilePopup";
    public const string GiftForFriendPopup = "GiftForFriendPopup";
    public const string GivePickLifesPopup = "GivePickLifesPopup";
    public const string GameSettingsPopup = "GameSettingsPopup";
    public const string CreateProfilePopup = "CreateProfilePopup";
    public const string ChooseAnAssistantPopup = "ChooseAnAssistantPopup";
    public const string ChooseWinePopup = "ChooseWinePopup";
    public const string ChooseTeaPopup = "ChooseTeaPopup";
    public const string AcceptInvitationPopup = "AcceptInvitationPopup";
    public const string InviteFriendsPopup = "InviteFriendsPopup";
    public const string CasinoLocationPopup = "CasinoLocationPopup";
    /// <summary>
    /// The text has GiveAskLive where the identifier has GiveAskLifes, so a name taken from the
    /// identifier, as with nameof, would not match.
    /// </summary>
    public const string GiveAskLifesPopup = "GiveAskLivePopup";
    public const string DailyRewardPopup = "DailyRewardPopup";
    public const string FacebookConnectPopup = "FacebookConnectPopup";
    public const string GetLifesPopup = "GetLifesPopup";
    public const string SupportPopup = "SupportPopup";
    /// <summary>
    /// The InAppStorePopup property returns this name while the store has no prices, so a caller
    /// that opens the store through it gets this window instead, placed under the popup root.
    /// </summary>
    public const string NoConnectionPopup = "NoConnectionPopup";
    public const string OpenNewLocationPopup = "OpenNewLocationPopup";
    public const string PlayerModelConflictPopup = "PlayerModelConflictPopup";
    public const string ChooseLanguagePopup = "ChooseLanguagePopup";
    public const string UnderConstructionPopup = "UnderConstructionPopup";
    public const string BuyPowerUpPopup = "BuyPowerUpPopup";
    /// <summary>
    /// In this and the next three constants, M3 in the identifier is Math3 in the text; lookups
    /// need the Math3 form.
    /// </summary>
    public const string M3LevelEndPopup = "Math3LevelEndPopup";
    public const string M3LevelTaskPopup = "Math3LevelTaskPopup";
    public const string StartM3LevelPopup = "StartMath3LevelPopup";
    /// <summary>
    /// The capital S matters to the ordinal compare. The open check matches from the first letter,
    /// so this popup, while open, doesn't block a request for StartMath3LevelPopup.
    /// </summary>
    public const string ReStartM3LevelPopup = "ReStartMath3LevelPopup";
    public const string SlotPaytablePopup = "SlotPaytablePopup";
    /// <summary>
    /// PopupQueueController opens this one itself on an OpenGameAdvertismentSignal, after copying
    /// the title, message and type into the network model if there is one.
    /// </summary>
    public const string GameAdvertismentPopup = "GameAdvertismentPopup";
    /// <summary>
    /// Named apart from the GetMoneyPopup property, which returns this text, or GetVouchersPopup
    /// while an event is active. Using the constant directly skips that choice.
    /// </summary>
    public const string GetMoneyPopupName = "GetMoneyPopup";
    public const string PrivacyPopup = "PrivacyPopup";
    public const string GetChipsPopup = "GetChipsPopup";
    public const string RateGamePopup = "RateGamePopup";
    /// <summary>
    /// GetPopupByName compares against this constant to make the store with no parent. Opening by
    /// it skips the price check that the InAppStorePopup property makes.
    /// </summary>
    public const string InAppStorePopupName = "InAppStorePopup";
    public const string MarksOfficePopup = "MarksOfficePopup";
    public const string MarksOfficeLocationsPopup = "MarksOfficeLocationsPopup";
    public const string MarksOfficeRewardsPopup = "MarksOfficeRewardsPopup";
    public const string GetVouchersPopup = "GetVouchersPopup";
    public const string CompleteLocationPopup = "CompleteLocationPopup";
    public const string UpdateRequiredPopup = "UpdateRequiredPopup";
    public const string FacebookDisconnectPopup = "FacebookDisconnectPopup";
    public const string PaintEventPopup = "PaintEventPopup";
    public const string PaintEventShopPopup = "PaintEventShopPopup";
    public const string QuickHelpPopup = "QuickHelpPopup";
    public const string ColoringGameViewPopup = "ColoringGameViewPopup";
    public const string PaintEventAlbumPopup = "PaintEventAlbumPopup";
    public const string EventFinishedProjectPopup = "EventFinishedProjectPopup";
    public const string ChristmasEventPopup = "ChristmasEventPopup";
    public const string ChristmasEventOverPopup = "ChristmasEventOverPopup";
    public const string NewPowerupPopup = "NewPowerupPopup";
    public const string CardGamePopup = "CardGamePopup";
    public const string ExtraMovesPopup = "ExtraMovesPopup";
    public const string LotteryPopup = "LotteryPopup";
    public const string StartLotteryPopup = "StartLotteryPopup";
    public const string CompleteLotteryPopup = "CompleteLotteryPopup";
    public const string AchievementPackPopup = "AchievementPackPopup";
    public const string PartyForThreePopup = "PartyForThreePopup";
    public const string BundlePackPopup = "BundlePackPopup";
    /// <summary>
    /// Here the identifier itself says Math3, unlike M3LevelEndPopup and its neighbours, so it
    /// equals its text.
    /// </summary>
    public const string Math3LevelLosePopup = "Math3LevelLosePopup";
    public const string SocialLoginPopup = "SocialLoginPopup";
    public const string SocialDialogPopup = "SocialDialogPopup";
    public const string DailyDealPopup = "DailyDealPopup";

    // The older windows, which their owners build in place.
    public const string MessageWindow = "MessageWindow";
    public const string LanguagePanel = "LanguagePanel";
    public const string LicenseWindow = "LicenseWindow";
    public const string HelpWindow = "HelpWindow";
    public const string BoosterOpenWindow = "BoosterOpenWindow";

    // The island hub's older windows, made on first use.
    public const string RateUsWindow = "RateUsWindow";
    public const string SpecialOfferWindow = "SpecialOfferWindow";
    public const string LocationInProgressWindow = "LocationInProgressWindow";
    public const string GetCoinsWindow = "GetCoinsWindow";
    public const string ExitGameWindow = "ExitGameWindow";
    public const string VersionUpdateWindow = "VersionUpdateWindow";
    public const string ShareFriendsWindow = "ShareFriendsWindow";
    public const string MaxLifeWindow = "MaxLifeWindow";
    /// <summary>
    /// Many names from here on begin with Island, so IsPopupOpened given just that word is true
    /// while any one of them is open.
    /// </summary>
    public const string IslandShopWindow = "IslandShopWindow";
    public const string IslandQuestsWindow = "IslandQuestsWindow";
    public const string HappinessWindow = "HappinessWindow";
    public const string CrownInfoWindow = "CrownInfoWindow";
    public const string WheelFortuneWindow = "WheelFortuneWindow";
    public const string DailyBonusWindow = "DailyBonusWindow";
    public const string LocationCompletedWindow = "LocationCompletedWindow";
    public const string LocationOpenedWindow = "LocationOpenedWindow";
    public const string LocationsMapWindow = "LocationsMapWindow";
    public const string LoaderTopWindow = "LoaderTopWindow";
    public const string IslandSettingsWindow = "IslandSettingsWindow";
    public const string IslandProfileWindow = "IslandProfileWindow";
    public const string IslandNameWindow = "IslandNameWindow";
    public const string IslandFacebookWindow = "IslandFacebookWindow";
    public const string IslandLifesWindow = "IslandLifesWindow";
    /// <summary>
    /// Parts from IslandLifesWindow after the shared IslandLifes, so neither is a prefix of the
    /// other and one can open above the other.
    /// </summary>
    public const string IslandLifesMessagesWindow = "IslandLifesMessagesWindow";
    public const string IslandSyncWindow = "IslandSyncWindow";
    /// <summary>
    /// Also the tail of LoaderTopWindow, but the open check looks only at the start of a name, so
    /// an open loader does not count as this window.
    /// </summary>
    public const string TopWindow = "TopWindow";
    public const string SelectCountryWindow = "SelectCountryWindow";

    // The island hub's stores and rewards.
    public const string IslandCrystalStore = "IslandCrystalStore";
    public const string MoneyBoxWindow = "MoneyBoxWindow";
    public const string AdRewardWindow = "AdRewardWindow";

    // The island's story dialog and speech bubble, which their managers build in place.
    public const string IslandStoryDialog = "IslandStoryDialog";
    /// <summary>
    /// A new name should not begin with a whole existing one: with a popup called
    /// IslandSpeechBubbleBig open, a request for IslandSpeechBubble would be dropped as already
    /// open.
    /// </summary>
    public const string IslandSpeechBubble = "IslandSpeechBubble";

    // The island's Blitz window, which the hub builds in place.
    public const string BlitzWindow = "BlitzWindow";
}
