using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.UI.Signals;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Scenes.Shop;

/// <summary>
/// The shop's part of the lobby's top panel: the plus buttons lead to the store and the money window, and a button
/// with a countdown reopens each running timed offer.
/// </summary>
public static class ShopLobby
{
    private const float OfferSize = 120;
    private const float OfferGap = 190;
    private const float OffersX = 820;
    private const float OffersY = -160;

    public static void Build(Node topPanel, Button? moneyPlus, Button? goldPlus)
    {
        goldPlus?.OnClick.AddListener(() => Fire(PopupsScoup.InAppStorePopup));
        moneyPlus?.OnClick.AddListener(() => Fire(PopupsScoup.GetMoneyPopup));
        topPanel.AddComponent<OfferOpener>();
        var offers = topPanel.AddComponent<OfferButtons>();
        offers.Achievement = Offer(topPanel, "AchievementOffer", "art/shop/pack_chest", "Store/OFFER_ACHIEVEMENT", 0, PopupsScoup.AchievementPackPopup);
        offers.Bundle = Offer(topPanel, "BundleOffer", "art/shop/pack_chest_royal", "Store/OFFER_BUNDLE", 1, PopupsScoup.BundlePackPopup);
        offers.Party = Offer(topPanel, "PartyOffer", "art/shop/pack_giftbox_big", "Store/OFFER_PARTY", 2, PopupsScoup.PartyForThreePopup);
    }

    private static void Fire(string popup) => SceneManager.ActiveScene.Container?.Bus.Fire(OpenPopupSignal.Create(popup, null, null));

    private static (Node Root, Label Countdown) Offer(Node parent, string name, string art, string term, int index, string popup)
    {
        var node = Kit.Ui(name, parent, OfferSize, OfferSize).At(OffersX, OffersY - (index * OfferGap));
        Kit.Picture(node, KitSprites.Ball(KitLook.Gold));
        ShopKit.Icon(node, "Icon", art, OfferSize * 0.8f, 0, 8);
        Kit.Text(Kit.Ui("Name", node, 180, 40).At(0, (OfferSize / 2) - 4), term, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Gold.Outline);
        var countdown = Kit.Text(Kit.Ui("Countdown", node, 170, 44).At(0, -(OfferSize / 2) - 6), null, 30, KitLook.TextLight, KitLook.Night, plain: "");
        node.AddComponent<Button>().OnClick.AddListener(() => Fire(popup));
        node.SetActive(false);
        return (node, countdown);
    }

    /// <summary>Shows each offer's button while its offer runs, with the time it has left.</summary>
    private sealed class OfferButtons : Component
    {
        public (Node Root, Label Countdown) Achievement { get; set; }

        public (Node Root, Label Countdown) Bundle { get; set; }

        public (Node Root, Label Countdown) Party { get; set; }

        public override void OnUpdate()
        {
            if (PlayerModel.Instance is not { } model)
            {
                return;
            }

            var now = Timer.GetCurrentTime();
            Show(Achievement, LobbyOfferRules.AchievementLeft(now), OfferClock.Short);
            Show(Bundle, LobbyOfferRules.BundleLeft(model, now), OfferClock.Long);
            Show(Party, LobbyOfferRules.PartyLeft(model, now), OfferClock.Short);
        }

        private static void Show((Node Root, Label Countdown) offer, TimeSpan? left, Func<TimeSpan, string> write)
        {
            offer.Root.SetActive(left.HasValue);
            if (left is { } time)
            {
                offer.Countdown.Text = write(time);
            }
        }
    }
}
