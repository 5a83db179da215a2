/*
 * Register ties each common window's name to its mediator, its view, the function that builds it
 * and the sample it is shown with. Windows keeps these as templates, so a window is built when its
 * path is loaded and not during registration. The same call adds the button animation data and the
 * grey material, then passes on to the other registrations. GalleryEntries adds shots that need
 * more than opening a popup with parameters, and the private helpers open those shots or make
 * their sample data.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Assistant;
using Glimmerdale.Game.UI.Conflict;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Game.UI.Rate;
using Glimmerdale.Game.UI.Settings;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.UI.Popups;

/// <summary>Registers the common windows under the paths the popup factory loads, and lists them for the gallery.</summary>
public static class WindowTemplates
{
    /// <summary>
    /// The gallery scene loads this picture as its backdrop and goes without one if the load gives
    /// nothing.
    /// </summary>
    public const string BackdropPath = Pictures.Backgrounds.WindowDusk;

    /// <summary>The shots of the common windows beyond their samples: other pages and other kinds of one window.</summary>
    public static IReadOnlyList<UiGalleryEntry> GalleryEntries { get; } =
    [
        new(PopupsScoup.GameAdvertismentPopup + "Question", static () => [], static bus => Notice(AdvertismentType.Dialog, bus)),
        new(PopupsScoup.PrivacyPopup + "Terms", static () => [], static bus => PrivacyPage(bus, view => view.termsButton)),
        new(PopupsScoup.PrivacyPopup + "Policy", static () => [], static bus => PrivacyPage(bus, view => view.privacyButton)),
        new(Dialogs.SmallMessagePanel.NodeName, static () => [], static bus => SampleTip(bus)),
        new(Dialogs.HardDialogPanel.NodeName, static () => [], static bus =>
            bus.Fire(OpenHardDialogSignal.Create("Location1Event_Dialog1", AssistantType.Klod, true, false))),
    ];

    /// <summary>
    /// Seconds between asking for the privacy window and pressing its link. The view must exist by
    /// then, or the press is skipped.
    /// </summary>
    private const float PageOpensAfter = 0.5f;

    // The privacy window with one of its pages open, as its link opens it once the window is in.
    private static void PrivacyPage(SignalBus bus, Func<Game.UI.Privacy.PrivacyPopupView, Engine.UI.Button?> link)
    {
        bus.Fire(OpenPopupSignal.Create(PopupsScoup.PrivacyPopup, null, []));
        // The delay runs on unscaled time, so a changed or stopped game time scale does not hold
        // it up.
        Tween.Delay(SceneManager.ActiveScene, PageOpensAfter, () =>
        {
            if (Node.FindObjectOfType<Game.UI.Privacy.PrivacyPopupView>() is { } view)
            {
                // The link is picked from the view when the delay ends, because the view does not
                // exist yet when the shot is requested. A view without that button is left as it
                // is.
                link(view)?.Press();
            }
        }, unscaled: true);
    }

    // A tip from the assistant the player chose.
    private static void SampleTip(SignalBus bus)
    {
        if (PlayerModel.Instance is { } model)
        {
            // This writes to the live player model, so the choice stays after the tip has gone. It
            // comes before the signal, so the tip opens with the model already set.
            model.assistantType = AssistantType.Female;
        }

        bus.Fire(OpenSmallDialogSignal.Create(new SmallDialogSetting
        {
            hasAssistant = true,
            termMessage = Terms.Windows.SAMPLE_TIP,
            anchor = AnchorType.Left | AnchorType.Down,
            offset = new System.Numerics.Vector2(120, 120),
        }));
    }

    // Two saves that disagree: a device that played on and a server copy with other stock.
    private static object[] SampleConflict()
    {
        // Neither save is ahead in everything: the device leads in level (12 to 9) and money (1250
        // to 600), the server in coins (415 to 340). Stocks not named here keep the model's
        // defaults.
        var local = new PlayerModel { level = 12, amountMoney = 1250, amountCoins = 340, amountMarkers = 2, amountGloves = 1, amountJokers = 3 };
        var server = new PlayerModel { level = 9, amountMoney = 600, amountCoins = 415, amountMarkers = 1, amountSafes = 2, amountTwoRockets = 4 };
        // Called once the amounts are in place, on both models alike.
        local.SetWalletInfo();
        server.SetWalletInfo();
        // The order is part of the popup's parameters: device first, server second. The sample
        // calls this method anew for each opening, so no two openings share models.
        return [local, server];
    }

    /// <summary>
    /// The gallery's question shot passes its own bus; the registered sample has none and falls
    /// back to the current container's. Title and text are looked up when the signal is fired, so
    /// they follow the language of that moment.
    /// </summary>
    private static void Notice(AdvertismentType type, SignalBus? bus = null) =>
        (bus ?? Container.Current.Bus).Fire(OpenGameAdvertismentSignal.Create(type, Localization.Get(Terms.Windows.SAMPLE_NOTICE_TITLE), Localization.Get(Terms.Windows.SAMPLE_NOTICE_TEXT)));

    public static void Register()
    {
        // Registering throws for a name PopupsScoup does not declare, or for a mediator that
        // cannot take the given view type. Registering a name again replaces its entry in the
        // window list.
        Windows.Register<PrivacyPopupMediator, PrivacyPopupView>(PopupsScoup.PrivacyPopup, PrivacyPopupTemplate.Build, WindowSample.Plain);
        // Wire reads the mediator's view, which works because the view is assigned to the mediator
        // before the wire function runs.
        Windows.Register<SupportMediator, SupportView>(PopupsScoup.SupportPopup, SupportPopupTemplate.Build, WindowSample.Plain, SupportPopupTemplate.Wire);
        Windows.Register<GameSettingsMediator, GameSettingsView>(PopupsScoup.GameSettingsPopup, SettingsPopupTemplate.Build, WindowSample.Plain);
        Windows.Register<ChooseLanguageMediator, ChooseLanguageView>(PopupsScoup.ChooseLanguagePopup, LanguagePopupTemplate.Build, WindowSample.Plain);
        Windows.Register<WarningInfoMediator, WarningInfoView>(PopupsScoup.WarningInfoPopup, NoticeTemplates.Warning, WindowSample.With(static () => [true]));
        // Shares its mediator and view with the warning window; the name and the builder tell them
        // apart.
        Windows.Register<WarningInfoMediator, WarningInfoView>(PopupsScoup.NoConnectionPopup, NoticeTemplates.NoConnection, WindowSample.Plain);
        Windows.Register<UnderConstructionPopupMediator, UnderConstructionPopupView>(PopupsScoup.UnderConstructionPopup, NoticeTemplates.UnderConstruction, WindowSample.Plain);
        Windows.Register<UpdateRequiredPopupMediator, UpdateRequiredPopupView>(PopupsScoup.UpdateRequiredPopup, NoticeTemplates.UpdateRequired, WindowSample.Plain,
            static mediator => mediator.appUrl = NoticeTemplates.StorePage);
        Windows.Register<RateGamePopupMediator, RateGamePopupView>(PopupsScoup.RateGamePopup, RatePopupTemplate.Build, WindowSample.Plain);
        Windows.Register<ChooseAnAssistantMediator, ChooseAnAssistantView>(PopupsScoup.ChooseAnAssistantPopup, AssistantPopupTemplate.Build, WindowSample.Plain);
        Windows.Register<PlayerModelConflictPopupMediator, PlayerModelConflictPopupView>(PopupsScoup.PlayerModelConflictPopup, ConflictPopupTemplate.Build,
            WindowSample.With(SampleConflict));
        // This sample brings its own way to open, so the gallery fires the notice signal instead
        // of the general popup signal. Naming the gallery scene keeps the window in the gallery's
        // list.
        Windows.Register<GameAdvertismentMediator, GameAdvertismentView>(PopupsScoup.GameAdvertismentPopup, AdvertPopupTemplate.Build,
            WindowSample.In(UiGallery.SceneName, static () => Notice(AdvertismentType.Notice)));

        // Each curve's last key falls at the matching time, 0.15 and 0.25, so change the two
        // together.
        Resources.Register(Ornica.Meta.ScriptableObjects.AnimationData.Path, static () => new Ornica.Meta.ScriptableObjects.AnimationData
        {
            // A press squashes the button a little; the release springs it past its size and back to it.
            OnClickCurve = Curve.Smooth((0f, 1f), (0.08f, 0.9f), (0.15f, 1f)),
            OnClickTime = 0.15f,
            OnHoverCurve = Curve.Smooth((0f, 0.92f), (0.12f, 1.06f), (0.25f, 1f)),
            OnHoverTime = 0.25f,
        });
        Resources.Register(Ornica.Meta.Utility.ButtonOnClickController.DisabledMaterialPath,
            static () => new Engine.Drawing.Material(Ornica.Meta.Utility.ButtonOnClickController.DisabledMaterialPath) { Grey = true });
        EffectTemplates.Register();
        OlderWindowGallery.Register();
        RenderAidsGallery.Register();
        // Registers the scene alone. The gallery reads the window list whenever it is asked, so
        // windows registered later still appear.
        UiGallery.Register();
    }
}
