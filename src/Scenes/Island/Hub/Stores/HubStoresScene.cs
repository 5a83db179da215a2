/*
 * Connects the store, reward and settings windows to the window registry, the gallery and the hub.
 * Register stores a builder and a sample for each window it names, and Wire later gives the hub
 * functions that build windows by those same names. Register must therefore have run before the
 * hub or the gallery opens one. The Open helpers below serve the gallery: they build a window on a
 * canvas and put it in a showable state.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Settings;
using Glimmerdale.Scenes.Island.Hub.Settings;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Stores;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The hub's stores, rewards and settings in their scene: their tables and templates, their gallery shots, and the
/// HUD's crystal counter, special-offer button and money box wired to the hub.
/// </summary>
public static class HubStoresScene
{
    /// <summary>
    /// 29.2 hours is 1 day, 5 hours and 12 minutes, so the sample timer has a day part as well as
    /// hours.
    /// </summary>
    private static readonly TimeSpan SampleTimeLeft = TimeSpan.FromHours(29.2);
    private const int SampleBoxCrystals = 42;
    private const float TimerWidth = 150;

    /// <summary>
    /// Nothing is opened here: the builders and samples are stored as functions. The data tables
    /// and animation templates are registered ahead of the windows that may draw on them.
    /// </summary>
    public static void Register()
    {
        IAPDataTable.Register();
        DailyBonuses.Register();
        HubRewardTemplates.Register();
        Windows.Register(PopupsScoup.IslandCrystalStore, CrystalStoreTemplate.Build, Sample(canvas => OpenStore(canvas)));
        Windows.Register(PopupsScoup.MoneyBoxWindow, HubRewardTemplates.MoneyBox, Sample(canvas => OpenMoneyBox(canvas)));
        Windows.Register(PopupsScoup.AdRewardWindow, HubRewardTemplates.AdReward, Sample(canvas => Windows.Build<AdsUIController>(PopupsScoup.AdRewardWindow, canvas).Show()));
        Windows.Register(PopupsScoup.IslandSettingsWindow, IslandSettingsTemplate.Build, Sample(canvas => OpenSettings(canvas)));
        // These extra shots show states that a freshly opened window does not have, so each opens
        // the window first and then acts on the returned controller or asks for the full variant.
        GalleryCatalog.Add("island", "crystal-store-more", UiGallery.SceneName, open: () => OnCanvas(canvas => OpenStore(canvas).ShowMoreIAPs()));
        GalleryCatalog.Add("island", "money-box-full", UiGallery.SceneName, open: () => OnCanvas(canvas => OpenMoneyBox(canvas, full: true)));
        GalleryCatalog.Add("island", "settings-community", UiGallery.SceneName, open: () => OnCanvas(canvas => OpenSettings(canvas).OnCommunityTabClicked()));
        GalleryCatalog.Add("island", "settings-games", UiGallery.SceneName, open: () => OnCanvas(canvas => OpenSettings(canvas).OnOurGamesTabClicked()));
    }

    /// <summary>Gives the hub its stores' templates and the HUD's store buttons.</summary>
    public static void Wire(MetaUIManager hub, IslandHud.Parts parts)
    {
        // A window is built when the hub calls the function, under the parent the hub supplies.
        // The type argument has to match the controller that the registered builder returns.
        hub.m_namedTemplates[PopupsScoup.IslandCrystalStore] = parent => Windows.Build<IAPUIController>(PopupsScoup.IslandCrystalStore, parent);
        hub.m_namedTemplates[PopupsScoup.MoneyBoxWindow] = parent => Windows.Build<MoneyBoxUIController>(PopupsScoup.MoneyBoxWindow, parent);
        hub.m_namedTemplates[PopupsScoup.AdRewardWindow] = parent => Windows.Build<AdsUIController>(PopupsScoup.AdRewardWindow, parent);
        hub.m_namedTemplates[PopupsScoup.IslandSettingsWindow] = parent => Windows.Build<SettingsUIController>(PopupsScoup.IslandSettingsWindow, parent);
        hub.ShowIAPShop = hub.ShowIAPShopMenu;
        hub.OpenMoneyBox = hub.OpenMoneyBoxWindow;
        // Read from the manager on each call, so the hub sees the present state and not the one at
        // wiring time.
        hub.IsDailyBonusReady = static () => DailyBonusesManager.Instance.IsDailyBonusReady;
        hub.m_namedTemplates[PopupsScoup.DailyBonusWindow] = parent => Windows.Build<Game.Bonus.DailyCalendar.DailyBonusUIController>(PopupsScoup.DailyBonusWindow, parent);
        hub.OpenDailyBonus = hub.ShowDailyBonus;

        // The HUD must already hold entries named "SpecialOffer" and "MoneyBox"; their nodes are
        // extended in place with a controller and a timer.
        var offer = parts.Events["SpecialOffer"];
        var button = offer.AddComponent<SpecialOfferButtonContoller>();
        button.m_image = offer.GetComponent<Image>();
        button.m_timerText = Timer(offer);
        hub.m_specialOfferButtonController = button;
        // Takes the pictures of the combined packs that can be bought once. OfType drops packs
        // without a picture, so the list can be shorter than the number of such packs and its
        // indices do not match the catalogue's.
        hub.m_specialOffersIcons = [.. InAppManager.LoadCatalogue().CombinedIAPItemsList.Where(static p => p.IsBoughtOnce).Select(static p => p.ProductImage).OfType<Sprite>()];
        offer.GetComponent<Button>()?.OnClick.AddListener(() => hub.ShowSpecialOfferPopup(false));
        // The offer button grows in and out of nothing rather than switching on and off.
        offer.Transform.LocalScale = Vector3.Zero;
        // Activated after the scale is set to zero, so the button is running but does not flash up
        // at full size.
        offer.SetActive(true);

        var box = parts.Events["MoneyBox"];
        var indicator = box.AddComponent<MoneyBoxIndicator>();
        indicator.m_timerText = Timer(box);
        hub.m_moneyBoxIndicator = indicator;
    }

    /// <summary>
    /// Hangs the label on the button's lower edge. Its centre is 6 above that edge and it is 44
    /// high, so it reaches 28 up into the button and 16 below it.
    /// </summary>
    private static Label Timer(Node button)
    {
        var size = button.RectTransform!.Size;
        var node = Kit.Ui("Timer", button, TimerWidth, 44).At(0, -(size.Y / 2) + 6);
        return Kit.Text(node, null, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
    }

    /// <summary>
    /// InitView gets null, so no particular view is asked for; the store is shown before that call.
    /// </summary>
    private static IAPUIController OpenStore(Node canvas)
    {
        var store = Windows.Build<IAPUIController>(PopupsScoup.IslandCrystalStore, canvas);
        store.Show();
        store.InitView(null);
        return store;
    }

    private static MoneyBoxUIController OpenMoneyBox(Node canvas) => OpenMoneyBox(canvas, full: false);

    /// <summary>
    /// The sample values are written after Show, so they are the last to reach the labels. The
    /// count and the "full" caption share one spot, which is why their containers get opposite
    /// states.
    /// </summary>
    private static MoneyBoxUIController OpenMoneyBox(Node canvas, bool full)
    {
        var box = Windows.Build<MoneyBoxUIController>(PopupsScoup.MoneyBoxWindow, canvas);
        box.Show();
        // The timer takes an end time, so the sample span is added to the current UTC time first.
        box.OnMoneyBoxTimerUpdated(Game.Island.Events.EventsManager.Instance.GetDateTimeCommon(Clock.UtcNow + SampleTimeLeft));
        box.m_crystalsText?.Text = (full ? MoneyBox.MaxCrystalForBuy : SampleBoxCrystals).ToString(System.Globalization.CultureInfo.InvariantCulture);
        box.m_fullContainer?.SetActive(full);
        box.m_crystalContainer?.SetActive(!full);
        return box;
    }

    /// <summary>
    /// Hides the other tabs and selects the settings tab before filling the view. It reads the
    /// player's data, so PlayerManager must be available.
    /// </summary>
    private static SettingsUIController OpenSettings(Node canvas)
    {
        var settings = Windows.Build<SettingsUIController>(PopupsScoup.IslandSettingsWindow, canvas);
        settings.HideActiveTabs(SettingsMenuType.Settings);
        settings.ShowMenuItem(SettingsMenuType.Settings, true);
        settings.InitView(false, true, PlayerManager.Instance.PlayerData);
        return settings;
    }

    // Each window is shown over the gallery's backdrop, on its own.
    private static WindowSample Sample(Action<Node> open) => WindowSample.In(UiGallery.SceneName, () => OnCanvas(open));

    /// <summary>
    /// Uses the canvas found in the current scene and does nothing when there is none, so a shot
    /// then stays empty instead of throwing.
    /// </summary>
    private static void OnCanvas(Action<Node> open)
    {
        if (Node.FindObjectOfType<Canvas>() is { } canvas)
        {
            open(canvas.Node);
        }
    }
}
