/*
 * Tells a signal bus which signal types may be fired on it, one DeclareSignal call per type. The
 * class keeps no state: the caller supplies the bus and picks the method that suits the container
 * it is setting up, and the declarations last as long as that bus does. The methods do not call
 * one another, so a signal needed in two kinds of container has to stand in both lists. A
 * declaration has to come before the first firing, because firing an undeclared signal is an
 * error.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Wiring;

/// <summary>The signals each kind of container declares, in the order they are declared.</summary>
public static class SignalDeclarations
{
    /// <summary>Declared by the project, so every scene may use them.</summary>
    public static void DeclareProjectSignals(SignalBus bus)
    {
        // None of these six types recurs in the two lists below, so running this method together
        // with either of them on one bus declares nothing twice.
        bus.DeclareSignal<OnFacebookLoggedIn>();
        bus.DeclareSignal<OnFacebookLoggedOut>();
        bus.DeclareSignal<OnFacebookLoginCanceled>();
        bus.DeclareSignal<OnFacebookLoginError>();
        bus.DeclareSignal<OnAvatarUpdate>();
        bus.DeclareSignal<UseRemotePlayerModelSignal>();
    }

    /// <summary>The loading screen's popup, lottery and advert signals.</summary>
    public static void DeclareLoadingScreenSignals(SignalBus bus)
    {
        // All 13 types of this list stand in DeclareInteractiveSignals as well. The two methods
        // are therefore alternatives for a bus, not steps to run one after the other, and a type
        // renamed or removed here has to be changed there too.
        bus.DeclareSignal<OpenPopupSignal>();
        bus.DeclareSignal<CloseLastPopupSignal>();
        bus.DeclareSignal<CloseAllPopupSignal>();
        bus.DeclareSignal<LastPopupClosedSignal>();
        bus.DeclareSignal<LotteryStartedSignal>();
        bus.DeclareSignal<OpenLotterySignal>();
        bus.DeclareSignal<InAppStoreHidedSignal>();
        bus.DeclareSignal<HideLotteryHintSignal>();
        bus.DeclareSignal<LocationItemClicked>();
        bus.DeclareSignal<LocationItemSelected>();
        bus.DeclareSignal<ShowDailyOfferSignal>();
        bus.DeclareSignal<OpenGameAdvertismentSignal>();
        bus.DeclareSignal<AdvertismentResponseSignal>();
    }

    /// <summary>
    /// The 66 signals of every interactive scene, and the two of the emoji share that no one else declares: the
    /// popup, advert and lottery signals, then those of the lobby, the levels and their dialogs.
    /// </summary>
    public static void DeclareInteractiveSignals(SignalBus bus)
    {
        // The calls from here to ShowDailyOfferSignal cover the same 13 types as the loading
        // screen's list. Only the order differs: the two advert signals come second and third
        // here, but last there.
        bus.DeclareSignal<OpenPopupSignal>();
        bus.DeclareSignal<OpenGameAdvertismentSignal>();
        bus.DeclareSignal<AdvertismentResponseSignal>();
        bus.DeclareSignal<CloseLastPopupSignal>();
        bus.DeclareSignal<CloseAllPopupSignal>();

        // Closing the last popup may go unheard here; the bus never requires a subscriber.
        bus.DeclareSignal<LastPopupClosedSignal>();
        bus.DeclareSignal<LotteryStartedSignal>();
        bus.DeclareSignal<OpenLotterySignal>();
        bus.DeclareSignal<InAppStoreHidedSignal>();
        bus.DeclareSignal<HideLotteryHintSignal>();
        bus.DeclareSignal<LocationItemClicked>();
        bus.DeclareSignal<LocationItemSelected>();
        bus.DeclareSignal<ShowDailyOfferSignal>();
        // From this call on, the types appear in no other list of this class, so deleting a line
        // leaves that signal undeclared on a bus set up from here.
        bus.DeclareSignal<HardDialogLoadedSignal>();
        bus.DeclareSignal<OpenHardDialogSignal>();
        bus.DeclareSignal<HardDialogCompletedSignal>();
        bus.DeclareSignal<OpenSmallDialogSignal>();
        bus.DeclareSignal<SmallDialogCompletedSignal>();
        bus.DeclareSignal<StartTutorialSignal>();
        bus.DeclareSignal<TutAddOverlayItemSignal>();
        bus.DeclareSignal<TutActivateNextStepSignal>();
        bus.DeclareSignal<TutRemoveOverlayItemSignal>();
        bus.DeclareSignal<SendChangeAvatarSignal>();
        bus.DeclareSignal<UpdateAvatarsSignal>();
        bus.DeclareSignal<UpdatedPlayerInfoSignal>();
        bus.DeclareSignal<PlayerStandUpSignal>();
        bus.DeclareSignal<PlayerSeatDownSignal>();
        bus.DeclareSignal<SelectPopupOpenedSignal>();
        bus.DeclareSignal<SelectPopupClosedSignal>();
        bus.DeclareSignal<UnlockBuildingSlotsSignal>();
        bus.DeclareSignal<FocusOnBuildingSignal>();
        bus.DeclareSignal<UpdateVipSignal>();
        bus.DeclareSignal<SetChristmasActive>();
        bus.DeclareSignal<SubscribeChristmasForClosePopups>();
        bus.DeclareSignal<ConnectionLostSignal>();
        bus.DeclareSignal<ConnectionRestoredSignal>();
        bus.DeclareSignal<AnimateMainUI>();
        bus.DeclareSignal<ShowPostSpecialEventDialog>();
        bus.DeclareSignal<BindCharacter>();
        bus.DeclareSignal<PauseCharacter>();
        bus.DeclareSignal<SetCloth>();
        bus.DeclareSignal<SelectItemSignal>();
        bus.DeclareSignal<IntroSeenSignal>();
        // OnPopupOpenedSignal, OpenPopupSignal and SelectPopupOpenedSignal are three separate
        // types. All three are declared in this method, so firing the wrong one would not be
        // reported as undeclared.
        bus.DeclareSignal<OnPopupOpenedSignal>();
        bus.DeclareSignal<BuildSpecialItem>();
        bus.DeclareSignal<PlayMatch3Clicked>();
        bus.DeclareSignal<UnlockMarkTessaEventSignal>();
        bus.DeclareSignal<UnlockChristmasEventSignal>();
        bus.DeclareSignal<DailyRewardCollected>();
        bus.DeclareSignal<MarkTessaEventTimerEndsSignal>();
        bus.DeclareSignal<OnLocationShow>();
        bus.DeclareSignal<OnLocationClear>();
        bus.DeclareSignal<SendSupportSignal>();
        bus.DeclareSignal<UnlockPaintSignal>();
        bus.DeclareSignal<UnlockAlbumSignal>();
        bus.DeclareSignal<SetPaintingPanelActive>();
        bus.DeclareSignal<LockScrollView>();
        bus.DeclareSignal<HideFader>();
        bus.DeclareSignal<HideUI>();
        bus.DeclareSignal<RequestAdSignal>();
        bus.DeclareSignal<OnAdCompleted>();
        bus.DeclareSignal<OnAdRewarded>();
        bus.DeclareSignal<OnAdRequested>();
        bus.DeclareSignal<OnAdLoadCompleted>();
        bus.DeclareSignal<OnAdStarted>();
        bus.DeclareSignal<PaintEventAdRewarded>();

        // The emoji share fires these two; firing an undeclared signal would be an error.
        bus.DeclareSignal<SendEmojiSignal>();
        // With this call the method reaches 68 declarations: 66 before the emoji pair, plus these
        // two. The count in the summary has to be adjusted when a signal is added or removed.
        bus.DeclareSignal<AddBalanceSignal>();
    }
}
