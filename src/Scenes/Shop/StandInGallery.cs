using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Shop;

/// <summary>Puts every shop window, the test store's question and the test video into the gallery, with offers running.</summary>
public static class StandInGallery
{
    public const string Group = "shop";

    public static void Register()
    {
        Popup("store", PopupsScoup.InAppStorePopupName);
        Popup("quick-help", PopupsScoup.QuickHelpPopup);
        Popup("get-chips", PopupsScoup.GetChipsPopup);
        Popup("get-money", PopupsScoup.GetMoneyPopupName);
        Popup("get-vouchers", PopupsScoup.GetVouchersPopup);
        Popup("daily-deal", OfferTemplates.DailyDealPopup);
        Popup("achievement-pack", PopupsScoup.AchievementPackPopup, () => OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Now()));
        Popup("bundle-pack", PopupsScoup.BundlePackPopup, () => Model().BundlePackData = new BundlePackData { lastTimeShowed = Now(), firstInit = Now() });
        Popup("party-for-three", PopupsScoup.PartyForThreePopup, () =>
        {
            var state = PartyForThreePopUpMediator.NewState();
            state.lastRewardIndex = 0;
            state.lastTimeShowed = Now();
            state.currentPack = new Ornica.Models.PartyPack { firstPartOpened = true };
            Model().PartyForThreeData = state;
        });
        GalleryCatalog.Add(Group, "lobby-offers", Lobby.MetaUIScene.SceneName, () =>
        {
            OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Now().AddMinutes(-12));
            Model().BundlePackData = new BundlePackData { lastTimeShowed = Now().AddHours(-3), firstInit = Now() };
            var party = PartyForThreePopUpMediator.NewState();
            party.lastTimeShowed = Now().AddMinutes(-4);
            Model().PartyForThreeData = party;
        });
        GalleryCatalog.Add(Group, "watch-ad-panel", UI.UiGallery.SceneName, () =>
        {
            var canvas = Node.FindInScenes("Canvas") ?? throw new InvalidOperationException("The gallery scene has no canvas.");
            ShopKit.WatchAdPanel(canvas).Node.At(0, 0);
        });
        GalleryCatalog.Add(Group, "test-store", UI.UiGallery.SceneName, () => TestStoreWindow.Build(
            new StoreProduct("glimmerdale.pack.royal", "test.glimmerdale.pack.royal", 19.99m, "$19.99", "USD")));
        GalleryCatalog.Add(Group, "test-video", UI.UiGallery.SceneName, () => TestVideoCard.Build(30f, () => { }, () => { }));
    }

    private static void Popup(string name, string popup, Action? prepare = null) => Popup(Group, name, popup, prepare);

    /// <summary>A window of the popup layer in the gallery, opened by its name as the game opens it.</summary>
    public static void Popup(string group, string name, string popup, Action? prepare = null) =>
        GalleryCatalog.Add(group, name, UI.UiGallery.SceneName, () =>
        {
            prepare?.Invoke();
            new Node(nameof(StandInGallery)).AddComponent<Opener>().Popup = popup;
        });

    private static PlayerModel Model() => PlayerModel.Instance!;

    private static DateTime Now() => Clock.Now;

    private sealed class Opener : Component
    {
        [Inject]
        private SignalBus _bus = null!;

        public string Popup { get; set; } = "";

        public override void OnStart() => _bus.Fire(OpenPopupSignal.Create(Popup, null, null));
    }
}
