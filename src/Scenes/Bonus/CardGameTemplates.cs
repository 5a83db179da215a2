/*
 * Builds the card pick popup, registers it and adds two gallery shots in which a card is already
 * picked. Register passes Build to the window registry; Build fills the view's fields with four
 * cards made by Card, the buttons, the icon lookup and the targets for flying prizes. Card in turn
 * uses Slot for one large reward and three small ones. Pick drives the open popup for the shots,
 * 0.6 seconds after it was opened.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.CardGame;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The card pick: four cards on a table, Take and the two ways on, and the counters the prizes fly to.</summary>
public static class CardGameTemplates
{
    private const float Width = 1460;
    private const float Height = 860;
    private const float CardWidth = 240;
    private const float CardHeight = 330;
    private const float CardY = 40;
    private const float PackText = 44;

    public static void Register()
    {
        Windows.Register<CardGamePopupMediator, CardGamePopupView>(PopupsScoup.CardGamePopup, Build, BonusGallery.Sample(PopupsScoup.CardGamePopup, settle: 1.0f));
        BonusGallery.Shot("CardGamePopup-picked", PopupsScoup.CardGamePopup, then: () => Pick(pack: false), settle: 3.0f);
        BonusGallery.Shot("CardGamePopup-pack", PopupsScoup.CardGamePopup, then: () => Pick(pack: true), settle: 3.0f);
    }

    private static Node Build(Node root, CardGamePopupView view)
    {
        // Fitted within the level's screen too, where the window stands a quarter larger.
        var window = Windows.Frame(root, Terms.Bonus.CARD_GAME, Width, Height);
        window.Close.Node.SetActive(false);
        var body = window.Body;
        Kit.Body(body, Terms.Bonus.CARD_GAME_TEXT, 1000, 50).Node.At(0, 300);
        // The gold arm must stand before the general currency arm, which catches every other
        // currency and gives it the dollar icon. Anything that is neither a booster nor a currency
        // gets the heart.
        view.Icons = reward => reward switch
        {
            BoosterReward booster => Resources.Load<Sprite>(RewardIconPaths.Booster(booster.BoosterType)),
            CurrencyReward { CurrencyType: CurrencyType.Gold } => Resources.Load<Sprite>(Pictures.Icons.CurrencyGold),
            CurrencyReward => Resources.Load<Sprite>(Pictures.Icons.CurrencyDollar),
            _ => Resources.Load<Sprite>(Pictures.Icons.LivesHeart),
        };
        for (var i = 0; i < 4; i++)
        {
            // The cards' centres fall at -480, -160, 160 and 480, which leaves 80 between cards of
            // 240.
            view.cards.Add(Card(body, i, (i - 1.5f) * 320));
        }

        view.takeButton = Kit.Button(body, Terms.Bonus.TAKE, KitLook.Green, 320);
        view.takeButton.Node.At(220, -300);
        view.continueVideoButton = Kit.Button(body, Terms.Bonus.ONE_MORE, KitLook.Secondary, 320);
        view.continueVideoButton.Node.At(-220, -300);
        Kit.Picture(Kit.Ui("Video", view.continueVideoButton.Node, 56, 56).At(-176, 40), Resources.Load<Sprite>(Pictures.Bonus.Video)!, catchesPointer: false);
        // This button shares its place with the video button, so only one of the two can usefully
        // be shown at a time.
        var gold = Kit.PriceButton(body, "15", Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), KitLook.Secondary, 320, KitLook.ButtonHeight);
        gold.Node.At(-220, -300);
        view.continueCurrencyButton = gold;
        view.continueCurrencyPrice = gold.Node.GetComponentInChildren<Label>()!;

        var (lives, money, coins, boosters) = MetaUIScene.RewardTargets(root);
        view.flyTargetLife = lives;
        view.flyTargetDollars = money;
        view.flyTargetGold = coins;
        view.flyTargetBooster = boosters;
        // All three extents carry the level's scale, so that the fit allows for the window at its
        // larger size and not just as built.
        Shop.ShopKit.FitToScreen(window.Root, Width * CardGamePopupMediator.LevelScale, Shop.ShopKit.WindowReach(Height) * CardGamePopupMediator.LevelScale,
            Height / 2 * CardGamePopupMediator.LevelScale);
        return window.Root;
    }

    private static CardView Card(Node body, int index, float x)
    {
        var node = Kit.Ui("Card" + index, body, CardWidth, CardHeight).At(x, CardY);
        var glow = Kit.Ui("Glow", node, CardWidth + 100, CardHeight + 100);
        Kit.Picture(glow, Resources.Load<Sprite>(Pictures.Bonus.CardGlow)!, catchesPointer: false);
        var face = Kit.Ui("Face", node, CardWidth, CardHeight);
        var card = node.AddComponent<CardView>();
        card.glow = glow;
        card.background = face;
        card.normalSprite = Resources.Load<Sprite>(Pictures.Bonus.CardBack);
        card.flippedSprite = Resources.Load<Sprite>(Pictures.Bonus.CardFace);
        card.cardBack = Kit.Picture(face, card.normalSprite!);
        card.button = node.AddComponent<Button>();
        card.group = node.AddComponent<CanvasGroup>();
        card.moveUp = new Vector3(0, CardY + 40, 1.08f);
        // Both heights are worked out from CardY: 80 when raised and 20 when set down, either side
        // of the resting 40.
        card.moveDown = new Vector3(0, CardY - 20, 0.92f);
        card.bigReward = Slot(face, "Single", 0, 10, 150, 64);
        // A card set down after the pick is drawn smaller, so its counts are set large enough to read there.
        card.smallRewards = [Slot(face, "Pack0", 0, 92, 84, PackText), Slot(face, "Pack1", 0, -4, 84, PackText), Slot(face, "Pack2", 0, -100, 84, PackText)];
        return card;
    }

    /// <summary>
    /// The text size also picks the layout. Above 50 the icon stands over the amount: with an icon
    /// of 150 the amount sits at -75 - 10 = -85. Otherwise the two stand side by side at -40 and
    /// 50. Raising PackText past 50 would therefore stack the pack slots, whose rows are only 96
    /// apart.
    /// </summary>
    private static CardRewardView Slot(Node face, string name, float x, float y, float icon, float text)
    {
        var node = Kit.Ui(name, face, CardWidth - 30, icon + 10).At(x, y);
        var slot = node.AddComponent<CardRewardView>();
        var picture = Kit.Ui("Icon", node, icon, icon).At(text > 50 ? 0 : -40, text > 50 ? 20 : 0);
        slot.image = Kit.Picture(picture, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
        slot.image.PreserveAspect = true;
        slot.liveIcon = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        slot.textField = Kit.Text(Kit.Ui("Amount", node, 110, text + 24).At(text > 50 ? 0 : 50, text > 50 ? -(icon / 2) - 10 : 0), null, text, KitLook.TextOnCream, plain: "");
        node.SetActive(false);
        return slot;
    }

    // The first card is picked, with the pack roll fixed either way.
    private static void Pick(bool pack)
    {
        if (Node.FindObjectOfType<CardGamePopupView>() is not { } view || view.cards.Count == 0)
        {
            return;
        }

        // The roll is replaced before the click, so that it is in force when the click is handled.
        view.PackDraw = () => pack ? 0 : 99;
        // Index 1 is the second card from the left, at x = -160.
        view.OnCardClicked(view.cards[1]);
    }
}
