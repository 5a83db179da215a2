using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.UI.Popups;

/// <summary>Registers the common windows under the paths the popup factory loads, and lists them for the gallery.</summary>
public static class WindowTemplates
{
    public const string BackdropPath = "art/backgrounds/window_dusk";

    private static readonly (string Name, Func<Node> Build, Func<object[]> Sample)[] Windows =
    [
        (PopupsScoup.PrivacyPopup, PrivacyPopupTemplate.Build, static () => []),
        (PopupsScoup.SupportPopup, SupportPopupTemplate.Build, static () => []),
        (PopupsScoup.GameSettingsPopup, SettingsPopupTemplate.Build, static () => []),
        (PopupsScoup.ChooseLanguagePopup, LanguagePopupTemplate.Build, static () => []),
        (PopupsScoup.WarningInfoPopup, NoticeTemplates.Warning, static () => [true]),
        (PopupsScoup.NoConnectionPopup, NoticeTemplates.NoConnection, static () => []),
        (PopupsScoup.UnderConstructionPopup, NoticeTemplates.UnderConstruction, static () => []),
        (PopupsScoup.UpdateRequiredPopup, NoticeTemplates.UpdateRequired, static () => []),
        (PopupsScoup.RateGamePopup, RatePopupTemplate.Build, static () => []),
        (PopupsScoup.ChooseAnAssistantPopup, AssistantPopupTemplate.Build, static () => []),
        (PopupsScoup.PlayerModelConflictPopup, ConflictPopupTemplate.Build, SampleConflict),
    ];

    public static IReadOnlyList<UiGalleryEntry> GalleryEntries { get; } =
    [
        .. Windows.Select(w => new UiGalleryEntry(w.Name, w.Sample)),
        new(PopupsScoup.GameAdvertismentPopup, static () => [], static bus => Notice(bus, AdvertismentType.Notice)),
        new(PopupsScoup.GameAdvertismentPopup + "Question", static () => [], static bus => Notice(bus, AdvertismentType.Dialog)),
        new(PopupsScoup.PrivacyPopup + "Terms", static () => [], static bus => PrivacyPage(bus, view => view.termsButton)),
        new(PopupsScoup.PrivacyPopup + "Policy", static () => [], static bus => PrivacyPage(bus, view => view.privacyButton)),
        new(Dialogs.SmallMessagePanel.NodeName, static () => [], static bus => SampleTip(bus)),
        new(Dialogs.HardDialogPanel.NodeName, static () => [], static bus =>
            bus.Fire(OpenHardDialogSignal.Create("Location1Event_Dialog1", AssistantType.Klod, true, false))),
    ];

    private const float PageOpensAfter = 0.5f;

    // The privacy window with one of its pages open, as its link opens it once the window is in.
    private static void PrivacyPage(SignalBus bus, Func<Game.UI.Privacy.PrivacyPopupView, Engine.UI.Button?> link)
    {
        bus.Fire(OpenPopupSignal.Create(PopupsScoup.PrivacyPopup, null, []));
        Tween.Delay(PageOpensAfter, () =>
        {
            if (Node.FindObjectOfType<Game.UI.Privacy.PrivacyPopupView>() is { } view)
            {
                link(view)?.Press();
            }
        }, unscaled: true);
    }

    // A tip from the assistant the player chose.
    private static void SampleTip(SignalBus bus)
    {
        if (PlayerModel.Instance is { } model)
        {
            model.assistantType = AssistantType.Female;
        }

        bus.Fire(OpenSmallDialogSignal.Create(new SmallDialogSetting
        {
            hasAssistant = true,
            termMessage = "Windows/SAMPLE_TIP",
            anchor = AnchorType.Left | AnchorType.Down,
            offset = new System.Numerics.Vector2(120, 120),
        }));
    }

    // Two saves that disagree: a device that played on and a server copy with other stock.
    private static object[] SampleConflict()
    {
        var local = new PlayerModel { level = 12, amountMoney = 1250, amountCoins = 340, amountMarkers = 2, amountGloves = 1, amountJokers = 3 };
        var server = new PlayerModel { level = 9, amountMoney = 600, amountCoins = 415, amountMarkers = 1, amountSafes = 2, amountTwoRockets = 4 };
        local.SetWalletInfo();
        server.SetWalletInfo();
        return [local, server];
    }

    private static string Path(string name) => string.Format(CultureInfo.InvariantCulture, BasePopupFactory.POPUP_LIB_PATH, name);

    private static void Notice(SignalBus bus, AdvertismentType type) =>
        bus.Fire(OpenGameAdvertismentSignal.Create(type, Localization.Get("Windows/SAMPLE_NOTICE_TITLE"), Localization.Get("Windows/SAMPLE_NOTICE_TEXT")));

    public static void Register()
    {
        Resources.RegisterTemplate(Path(PopupsScoup.GameAdvertismentPopup), AdvertPopupTemplate.Build);
        foreach (var (name, build, _) in Windows)
        {
            Resources.RegisterTemplate(Path(name), build);
        }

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
        UiGallery.Register();
    }
}
