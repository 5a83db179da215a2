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

    /// <summary>A shop window's sample: opened in the gallery as the game opens it, once <paramref name="running"/> has set up its offer.</summary>
    public static UI.WindowSample Sample(Action? running = null) => UI.WindowSample.With(before: running);

    /// <summary>The achievement pack's offer, begun now.</summary>
    public static void AchievementRunning() => OfferClock.Write(AchievementPackPopupMediator.StartTimeKey, Now());

    /// <summary>The bundle's offer, shown first now.</summary>
    public static void BundleRunning() => Model().BundlePackData = new BundlePackData { lastTimeShowed = Now(), firstInit = Now() };

    /// <summary>The party for three with its first part open.</summary>
    public static void PartyRunning()
    {
        var state = PartyForThreePopUpMediator.NewState();
        state.lastRewardIndex = 0;
        state.lastTimeShowed = Now();
        state.currentPack = new Ornica.Models.PartyPack { firstPartOpened = true };
        Model().PartyForThreeData = state;
    }

    private static PlayerModel Model() => PlayerModel.Instance!;

    private static DateTime Now() => Clock.Now;
}
