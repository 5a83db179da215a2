/*
 * Builds the quick help, get chips, get money, get vouchers and daily deal windows and registers
 * each under its popup path. Register pairs a mediator and a view type with a builder; the builder
 * creates the nodes, stores the controls in the view and returns the window's root. Builders only
 * lay out and set the first state: prices, rewards and clicks are left to the views and mediators.
 * Two windows also need shop data, which Register gives to their mediators through a setup
 * callback.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The small windows that lead to the store, and the daily deal.</summary>
public static class OfferTemplates
{
    // The daily deal's three columns, the free reward and the two packs, centred in a window that fits 4:3.
    private const float DailyDealWidth = 1360;
    /// <summary>
    /// Columns centred at -420, 0 and 420. The free column is 380 wide, so its left edge is at
    /// -610, 70 inside the window's edge at -680.
    /// </summary>
    private const float DealColumnStep = 420;
    private const float DailyDealHeight = 940;
    private const float QuickHelpWidth = 1120;
    private const float QuickHelpHeight = 860;

    /// <summary>
    /// BuildDailyDeal turns this list into the view's currency sprites in the same order, so moving
    /// an entry changes the picture found at its index.
    /// </summary>
    private static readonly string[] CurrencyArt =
    [
        Pictures.Icons.CurrencyDollar, Pictures.Icons.CurrencyChips, Pictures.Icons.CurrencyGold, Pictures.Icons.RatingStarGold,
        Pictures.Icons.CurrencyVoucher, Pictures.Icons.CurrencyPalette, Pictures.Icons.CurrencyChristmasVoucher,
    ];

    /// <summary>
    /// The order carries over to the view's booster sprites in the same way.
    /// </summary>
    private static readonly string[] BoosterArt =
    [
        Pictures.Icons.PowerupTwoDynamites, Pictures.Icons.PowerupTwoRockets, Pictures.Icons.PowerupJoker, Pictures.Icons.LevelSpear,
        Pictures.Icons.LevelHoopNet, Pictures.Icons.PowerupGlove, Pictures.Icons.PowerupMarker, Pictures.Icons.PowerupTime,
    ];

    public static void Register()
    {
        Windows.Register<QuickHelpMediator, QuickHelpView>(PopupsScoup.QuickHelpPopup, BuildQuickHelp, StandInGallery.Sample(),
            static m => m._storeAssets = ShopContent.Catalogue);
        Windows.Register<GetChipsMediator, GetChipsView>(PopupsScoup.GetChipsPopup, BuildGetChips, StandInGallery.Sample());
        // Money and vouchers share one mediator, view and builder; only the path, texts, currency
        // icon and scene picture differ. A change in BuildGetMoney therefore shows in both
        // windows.
        Windows.Register<GetMoneyPopupMediator, GetMoneyPopupView>(PopupsScoup.GetMoneyPopupName,
            static (root, view) => BuildGetMoney(root, view, Terms.Store.GET_MONEY_TITLE, Terms.Store.GET_MONEY_BODY, Pictures.Icons.CurrencyDollar, Pictures.Backgrounds.LevelLake), StandInGallery.Sample());
        Windows.Register<GetMoneyPopupMediator, GetMoneyPopupView>(PopupsScoup.GetVouchersPopup,
            static (root, view) => BuildGetMoney(root, view, Terms.Store.GET_VOUCHERS_TITLE, Terms.Store.GET_VOUCHERS_BODY, Pictures.Icons.CurrencyVoucher, Pictures.Backgrounds.Office), StandInGallery.Sample());
        // This mediator needs the reward configuration text as well as the catalogue.
        Windows.Register<DailyDealPopupMediator, DailyDealPopupView>(PopupsScoup.DailyDealPopup, BuildDailyDeal, StandInGallery.Sample(), static m =>
        {
            m._storeAssets = ShopContent.Catalogue;
            m._configAsset = ShopContent.Text(DailyRewardConfig.ResourcePath);
        });
    }

    private static Node BuildQuickHelp(Node root, QuickHelpView view)
    {
        // A clear image over the whole root gives the background button an area without painting
        // anything. It is made before the window so that the window comes after it.
        var background = Kit.Fill("Background", root);
        background.AddComponent<Image>().Color = Color.Clear;
        view._backgroundBtn = background.AddComponent<Button>();
        view._backgroundBtn.LookOnly = true;
        var window = Windows.Frame(root, Terms.Store.QUICK_HELP_TITLE, QuickHelpWidth, QuickHelpHeight);
        ShopKit.FitToScreen(window.Root, QuickHelpWidth, ShopKit.WindowReach(QuickHelpHeight), QuickHelpHeight / 2);
        view._closeBtn = window.Close;
        view._purchaseItem = ShopKit.CombinedCard(window.Body, "Pack", mainAction: true);
        view._purchaseItem.Node.At(-250, -20);
        view._purchaseItem.Node.SetActive(true);
        // The view's price text is the card's own label, not a second one, so writing to either
        // reference changes the same text.
        view._priceText = view._purchaseItem.m_priceInfo;
        view._purchaseItem.SetIcon(ShopKit.Art(Pictures.Shop.PackLifebuoy), true);
        view._purchaseItem.ShowOfferImage(false);
        // The window's title already names the pack, so the card doesn't say it again.
        view._purchaseItem.m_packName?.Node.SetActive(false);
        // The pack brings no moves: the right side is its promise and the gold the player has, nothing else.
        Kit.Body(window.Body, Terms.Store.QUICK_HELP_BODY, 440, 320).Node.At(250, 60);
        // The "0" is only the starting text; the amount label goes to the view, which can replace
        // it.
        var gold = Kit.Counter(window.Body, ShopKit.Art(Pictures.Icons.CurrencyGold), "0", 280, 70);
        gold.Root.At(250, -200);
        view.goldText = gold.Amount;
        var (fader, spinner) = ShopKit.Fader(root);
        view._fader = fader;
        view.spiner = spinner;
        return window.Root;
    }

    private static Node BuildGetChips(Node root, GetChipsView view)
    {
        var window = Windows.Frame(root, Terms.Store.GET_CHIPS_TITLE, 900, 640);
        view.closeButton = window.Close;
        ShopKit.Icon(window.Body, "Chips", Pictures.Icons.CurrencyChips, 180, 0, 130);
        Kit.Body(window.Body, Terms.Store.GET_CHIPS_BODY, 760, 120).Node.At(0, -20);
        view.okButton = Kit.Button(window.Body, Terms.Buttons.OK, KitLook.Secondary, 300);
        view.okButton.Node.At(-180, -190);
        view.storeButton = Kit.Button(window.Body, Terms.Store.TO_STORE, KitLook.Green, 320);
        view.storeButton.Node.At(180, -190);
        return window.Root;
    }

    /// <summary>
    /// The picture view's measures, shared by the inset, the mask and the currency icon, which is
    /// centred on the same height.
    /// </summary>
    private const float MoneyViewWidth = 820;
    private const float MoneyViewHeight = 180;
    private const float MoneyViewY = 165;

    private static Node BuildGetMoney(Node root, GetMoneyPopupView view, string title, string body, string icon, string scene)
    {
        // The popup stack dims the scene behind the window; the window's own picture (the lake for money, Mark's office
        // for the trips' vouchers, a winter dusk during Christmas) is a view inside it, under the currency it asks for.
        var back = Kit.Backing(root).Node;
        view._backgroundCanvas = back.AddComponent<CanvasGroup>();
        var window = Windows.Frame(root, title, 980, 700);
        view.closeBtn = window.Close;
        view.titleLabel = window.Title;
        var frame = Kit.Inset(window.Body, MoneyViewWidth + 24, MoneyViewHeight + 24).At(0, MoneyViewY);
        // The view is 24 smaller than its inset both ways, which leaves a 12 wide border all
        // round.
        var clip = Kit.Ui("View", frame, MoneyViewWidth, MoneyViewHeight);
        clip.AddComponent<Mask>().ShowGraphic = false;
        // The picture keeps the reference screen's proportions at the view's full width, and the
        // mask cuts it to a strip. At 16:9 it would be 820 x 461, of which the middle 180 shows.
        var picture = Kit.Ui("Picture", clip, MoneyViewWidth, MoneyViewWidth * Canvas.ReferenceHeight / Canvas.ReferenceWidth);
        view.background = Kit.Picture(picture, ShopKit.Art(scene), catchesPointer: false);
        // Handed over beside the normal background so that the view can swap the picture without
        // loading it.
        view.christmasTex = ShopKit.Art(Pictures.Backgrounds.WindowDusk);
        ShopKit.Icon(window.Body, "Currency", icon, 180, 0, MoneyViewY);
        Kit.Body(window.Body, body, 820, 140).Node.At(0, -30);
        view.playButton = Kit.Button(window.Body, Terms.Buttons.IGRAT, KitLook.Green, 380);
        view.playButton.Node.At(0, -220);
        return window.Root;
    }

    private static Node BuildDailyDeal(Node root, DailyDealPopupView view)
    {
        var window = Windows.Frame(root, Terms.Store.DAILY_DEAL_TITLE, DailyDealWidth, DailyDealHeight);
        ShopKit.FitToScreen(window.Root, DailyDealWidth, ShopKit.WindowReach(DailyDealHeight), DailyDealHeight / 2);
        view._closeBtn = window.Close;
        view._timerText = ShopKit.Countdown(window.Body, 340, 0, 360);
        Kit.Text(Kit.Ui("Ends", window.Body, 800, 48).At(0, 310), Terms.Store.DAILY_DEAL_ENDS, KitLook.SmallTextSize, KitLook.Heading);

        // The free column holds two panels of equal size in the same place, the daily reward and
        // the video offer. Only one should show at a time, so the video panel is switched off
        // below once it is built.
        var free = Kit.Inset(window.Body, 380, 600).At(-DealColumnStep, -40);
        var reward = Kit.Ui("DailyReward", free, 380, 600);
        view.dailyRewardItem = reward;
        Kit.Heading(reward, Terms.Store.DAILY_DEAL_FREE, 340).Node.At(0, 240);
        // Image and text arrays run in parallel: index i in both belongs to slot i.
        view._dailyRewardImages = new Image[2];
        view._dailyRewardTexts = new Label[2];
        for (var i = 0; i < 2; i++)
        {
            // Slots are 190 high and 220 apart, at y = 90 and y = -130, which leaves 30 between
            // them and room for the collected line at -260.
            var slot = Kit.Ui("Reward" + i, reward, 150, 190).At(0, 90 - (i * 220));
            view._dailyRewardImages[i] = Kit.Picture(Kit.Ui("Icon", slot, 140, 140).At(0, 20), ShopKit.Art(Pictures.Icons.CurrencyGold), catchesPointer: false);
            view._dailyRewardImages[i].PreserveAspect = true;
            view._dailyRewardTexts[i] = Kit.Text(Kit.Ui("Amount", slot, 200, 50).At(0, -70), null, 44, KitLook.TextLight, KitLook.Night, plain: "");
        }

        Kit.Text(Kit.Ui("Collected", reward, 370, 48).At(0, -260), Terms.Store.DAILY_DEAL_COLLECTED, KitLook.SmallTextSize, KitLook.Heading);
        var ad = Kit.Ui("AdItem", free, 380, 600);
        view.adItem = ad;
        Kit.Heading(ad, Terms.Store.DAILY_DEAL_VIDEO, 340).Node.At(0, 240);
        ShopKit.Icon(ad, "Cards", Pictures.Shop.PackGiftboxBig, 200, 0, 60);
        Kit.Body(ad, Terms.Store.DAILY_DEAL_VIDEO_BODY, 330, 120).Node.At(0, -120);
        view.adBtn = Kit.Button(ad, Terms.Store.WATCH_VIDEO, KitLook.Secondary, 300, 100);
        view.adBtn.Node.At(0, -240);
        // The ad component sits on the button's own node, and the view keeps what Apply returns
        // for it under the "DailyDeal" name.
        view.adCollect = ShopContent.Ads.Apply(view.adBtn.Node.AddComponent<AdButton>(), "DailyDeal");
        ad.SetActive(false);

        view._purchaseItems = new Game.Shop.Store.StorePurchaseCombinedItem[2];
        for (var i = 0; i < 2; i++)
        {
            // Cards fill the middle and right columns: i = 0 gives x = 0 and i = 1 gives x = 420.
            // They start hidden, unlike the quick help card, so whoever fills a card must also
            // switch it on.
            var card = ShopKit.CombinedCard(window.Body, "Deal" + i);
            card.Node.At(i * DealColumnStep, -40);
            card.ShowOfferImage(false);
            card.Node.SetActive(false);
            view._purchaseItems[i] = card;
        }

        view._rewardHeartSprite = ShopKit.Art(Pictures.Icons.LivesHeart);
        view._rewardCurrencySprites = [.. CurrencyArt.Select(ShopKit.Art)];
        view._rewardBoostersSprites = [.. BoosterArt.Select(ShopKit.Art)];
        var (fader, spinner) = ShopKit.Fader(root);
        view._fader = fader;
        view.spiner = spinner;
        return window.Root;
    }
}
