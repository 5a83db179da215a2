using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Match3.UI;

namespace Glimmerdale.Scenes.Match3.Hud;

/// <summary>The level's panels: the win, the out-of-moves offer and the exit question, each a kit window.</summary>
public static class LevelPanels
{
    public const float PanelWidth = 860;
    public const float CounterWidth = 200;

    // A counter's icon stands out past its pill's left end; the gap keeps it off the pill before it.
    private const float RewardGap = 245;

    /// <summary>As many bonus items as the largest offer brings kinds.</summary>
    public const int OfferBonusItems = 4;
    private const float OfferBonusGap = 170;

    private static readonly Dictionary<Ornica.ScriptableObjects.Wallet.BoostersType, string> BoosterArt = new()
    {
        [Ornica.ScriptableObjects.Wallet.BoostersType.TwoRockets] = Pictures.Icons.PowerupTwoRockets,
        [Ornica.ScriptableObjects.Wallet.BoostersType.TwoDynamites] = Pictures.Icons.PowerupTwoDynamites,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Joker] = Pictures.Icons.PowerupJoker,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Stick] = Pictures.Icons.LevelSpear,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Glove] = Pictures.Icons.PowerupGlove,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Marker] = Pictures.Icons.PowerupMarker,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Safe] = Pictures.Icons.LevelHoopNet,
        [Ornica.ScriptableObjects.Wallet.BoostersType.Time] = Pictures.Icons.PowerupTime,
    };

    public const float WinHeight = 700;
    private const float CrownSize = 120;
    private const float CrownGap = 135;
    private const float CrownsY = -50;
    private const int ConfettiPieces = 10;

    // Over the HUD and its panels (whose canvas the level's draw order lifts a little above its own), under the popups.
    private const int ConfettiOrder = LevelHud.HudSortingOrder + 300;

    public static WinPanelUI Win(Node canvas)
    {
        var window = Kit.Window(Terms.Level.WIN_TITLE, PanelWidth, WinHeight, canvas);
        window.Root.Name = "WinPanel";
        window.Close.Node.SetActive(false);
        var panel = window.Root.AddComponent<WinPanelUI>();
        panel.SpriteOf = VictoryOverlay.SpriteOf;
        panel._wellDoneAnimation = window.Title.Node.Parent;
        var inset = Kit.Inset(window.Body, 700, 230).At(0, 115);
        panel._caseAnimation = inset;
        Kit.Text(Kit.Ui("PaidCaption", inset, 640, 44).At(0, 80), Terms.Level.WIN_PAID, KitLook.BodySize, KitLook.Heading);
        var rewards = Kit.Ui("Rewards", inset, 700, 120).At(0, -15);
        rewards.AddComponent<Glimmerdale.Engine.UI.LayoutRow>().Spacing = RewardGap - CounterWidth;
        (panel.coinSlot, panel.coinPaid) = RewardSlot(rewards, "CoinSlot", Pictures.Icons.CurrencyGold);
        (panel.moneySlot, panel.moneyPaid) = RewardSlot(rewards, "MoneySlot", Pictures.Icons.CurrencyDollar);
        (panel.paletteSlot, panel.palettePaid) = RewardSlot(rewards, "PaletteSlot", Pictures.Icons.CurrencyPalette);
        panel.CrownsLit = WinCrowns(window.Body);
        panel.Confetti = [.. Kit.Confetti(window.Root, -PanelWidth / 2, WinHeight / 2 - 60, 60, ConfettiOrder, ConfettiPieces),
            .. Kit.Confetti(window.Root, PanelWidth / 2, WinHeight / 2 - 60, 120, ConfettiOrder, ConfettiPieces)];
        panel._paletteStart = PaletteStart(window.Body);
        panel._bezierPrefab = VictoryOverlay.FlyingIcon();
        panel.Continue = Kit.Button(window.Body, Terms.Level.CONTINUE);
        panel.Continue.Node.At(0, -(WinHeight / 2) + 120);
        panel.Continue.Node.Name = "Continue";
        window.Root.SetActive(false);
        return panel;
    }

    // A reward counter of the win: the currency's icon and the player's balance, counting up as the pieces land,
    // with what the level paid into it written underneath.
    private static (TaskSlotInteractive Slot, Label Paid) RewardSlot(Node row, string name, string art)
    {
        var holder = Kit.Ui(name, row, CounterWidth, 120);
        var counter = Kit.Counter(holder, LevelHud.SpriteAt(art), "0", CounterWidth);
        counter.Root.At(0, 20);
        var slot = holder.AddComponent<TaskSlotInteractive>();
        slot.ObjectiveImage = counter.Root.Find("Icon")?.GetComponent<Image>();
        slot.currentObjectiveText = counter.Amount;
        var paid = Kit.Text(Kit.Ui("Paid", holder, CounterWidth, 44).At(0, -38), null, KitLook.BodySize, KitLook.Green.Bottom, plain: "+0");
        return (slot, paid);
    }

    // The crowns the attempt reached, large: three dim crowns with the lit ones laid over them, which land one by one.
    private static Node?[] WinCrowns(Node body)
    {
        var row = Kit.Ui("Crowns", body, 700, CrownSize).At(0, CrownsY);
        Kit.Text(Kit.Ui("Caption", row, 250, 50).At(-215, 0), Terms.Level.WIN_CROWNS, KitLook.BodySize, KitLook.TextOnCream, align: TextAlign.Right);
        var lit = new Node?[3];
        for (var i = 0; i < lit.Length; i++)
        {
            var x = 35 + (i * CrownGap);
            LevelHud.Icon(row, Pictures.Icons.CrownUnlit, CrownSize).At(x, 0);
            lit[i] = LevelHud.Icon(row, Pictures.Icons.CrownLit, CrownSize).At(x, 0);
            lit[i]!.SetActive(false);
        }

        return lit;
    }

    // The palette is shown on its own beside the case before it flies into its counter.
    private static Node PaletteStart(Node body)
    {
        var node = Kit.Ui("PaletteStart", body, 110, 110).At(330, -45);
        if (LevelHud.SpriteAt(Pictures.Icons.CurrencyPalette) is { } sprite)
        {
            Kit.Picture(node, sprite, catchesPointer: false).PreserveAspect = true;
        }

        node.SetActive(false);
        return node;
    }

    public static LosePanelUI Lose(Node canvas)
    {
        var window = Kit.Window(LosePanelUI.MOVES_HEADER, PanelWidth, 700, canvas);
        window.Root.Name = "LosePanel";
        var panel = window.Root.AddComponent<LosePanelUI>();
        panel.Header = window.Title;
        panel.m_headerLocalize = window.Title.Node.GetComponent<Glimmerdale.Engine.UI.LocalizedLabel>();
        var goals = Kit.Inset(window.Body, 640, 150).At(0, 150);
        panel.firstObjectiveSlot = LoseGoal(goals, "FirstGoal", -155);
        panel.secondObjectiveSlot = LoseGoal(goals, "SecondGoal", 155);
        panel.SpriteOf = LevelHud.SpriteAt;
        panel.OfferText = Kit.Text(Kit.Ui("Offer", window.Body, 640, 64).At(0, 50), null, KitLook.HeadingSize, KitLook.Heading, plain: " ");
        var row = Kit.Ui("Bonuses", window.Body, OfferBonusItems * OfferBonusGap, 90).At(0, -30);
        row.AddComponent<Glimmerdale.Engine.UI.LayoutRow>();
        panel.m_boosterItems = [.. Enumerable.Range(0, OfferBonusItems).Select(i => OfferBonus(row, i))];
        foreach (var (type, art) in BoosterArt)
        {
            panel.m_boosterSpriteInfoDict[type] = LevelHud.SpriteAt(art);
        }

        // Once the video offer is gone, the buy button stands alone in the middle.
        var offers = Kit.Ui("Offers", window.Body, 700, KitLook.ButtonHeight).At(0, -165);
        offers.AddComponent<Glimmerdale.Engine.UI.LayoutRow>().Spacing = 40;
        panel.Buy = Kit.PriceButton(offers, "0", LevelHud.SpriteAt(Pictures.Icons.CurrencyGold), width: 330, height: KitLook.ButtonHeight);
        panel.Buy.Node.Name = "Buy";
        panel.m_buyCostText = panel.Buy.Node.GetComponentsInChildren<Label>()[^1];
        panel.Video = Kit.Button(offers, LosePanelUI.VIDEO_MOVES, KitLook.Secondary, 330);
        panel.Video.Node.Name = "Video";
        panel.VideoCaption = panel.Video.Node.GetComponentInChildren<Glimmerdale.Engine.UI.LocalizedLabel>();
        panel.adButton = Shop.ShopContent.Ads.Apply(panel.Video.Node.AddComponent<Game.Shop.Ads.AdButton>(), "LostLevel");
        panel.GiveUp = window.Close;
        panel.GiveUp.Node.Name = "GiveUp";
        window.Root.SetActive(false);
        return panel;
    }

    // A goal still open when the moves ran out: its picture and "done/needed", or a cross where it can't be counted.
    private static TaskSlot LoseGoal(Node goals, string name, float x)
    {
        var (slot, fail) = MarkedGoal(goals, name, x, "Fail", Pictures.Icons.Cross, 72);
        slot.MarkFail = fail;
        return slot;
    }

    // The start panel's goal (picture and count), with a hidden mark that can stand in the count's place.
    private static (TaskSlot Slot, Node Mark) MarkedGoal(Node goals, string name, float x, string markName, string markArt, float markSize)
    {
        var slot = LevelStartPopup.Goal(goals, name, x, null);
        slot.Node.At(x, 0);
        var mark = Kit.Ui(markName, slot.Node, markSize, markSize).At(60, 0);
        if (LevelHud.SpriteAt(markArt) is { } sprite)
        {
            Kit.Picture(mark, sprite, catchesPointer: false).PreserveAspect = true;
        }

        mark.SetActive(false);
        return (slot, mark);
    }

    // One bonus of the offer: the piece or power-up on a gold ball, and its count beside it.
    private static OutOfMovesUIBoosterItem OfferBonus(Node body, int index)
    {
        var node = Kit.Ui("Bonus" + index, body, OfferBonusGap - 10, 90);
        var item = node.AddComponent<OutOfMovesUIBoosterItem>();
        var ball = Kit.Ui("Ball", node, 84, 84).At(-30, 0);
        Kit.Picture(ball, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        var icon = Kit.Ui("Icon", ball, 56, 56).AddComponent<Image>();
        icon.PreserveAspect = true;
        icon.RaycastTarget = false;
        item.m_boostersIcon = icon;
        item.m_boosterNum = Kit.Text(Kit.Ui("Count", node, 70, 56).At(48, -4), null, KitLook.HeadingSize, KitLook.TextOnCream, plain: " ");
        node.SetActive(false);
        return item;
    }

    public const float ExitHeight = 660;
    private const float ExitGoalGap = 260;

    public static LevelExitController Exit(Node canvas)
    {
        var window = Kit.Window(Terms.Level.EXIT_TITLE, PanelWidth, ExitHeight, canvas);
        window.Root.Name = "ExitPanel";
        var panel = window.Root.AddComponent<LevelExitController>();
        panel.SpriteOf = LevelHud.SpriteAt;
        var goals = Kit.Inset(window.Body, 520, 150).At(0, 150);
        panel.ObjectiveOne = ExitGoal(goals, "ObjectiveOne", -ExitGoalGap / 2);
        panel.ObjectiveTwo = ExitGoal(goals, "ObjectiveTwo", ExitGoalGap / 2);

        // The life that leaving costs: a heart and its minus one, beside the warning.
        var lives = Kit.Ui("Lives", window.Body, 220, 110).At(0, 5);
        var heart = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        panel._livesImage = Kit.Picture(Kit.Ui("Heart", lives, 100, 100).At(-45, 0), heart!, catchesPointer: false);
        panel._livesImage.PreserveAspect = true;
        panel._eventLivesSprite = heart;
        panel._christmasLivesSprite = heart;
        var minus = Kit.Text(Kit.Ui("Count", lives, 90, 70).At(55, 0), null, KitLook.HeadingSize, KitLook.Berry.Bottom, plain: "-1");
        panel._livesTextTransform = minus.Node.RectTransform;
        Kit.Body(window.Body, Terms.Level.EXIT_BODY, 680, 70).Node.At(0, -80);

        panel.Confirm = Kit.Button(window.Body, Terms.Level.EXIT_CONFIRM, KitLook.Cancel, 320);
        panel.Confirm.Node.At(-180, -(ExitHeight / 2) + 130);
        panel.Confirm.Node.Name = "Leave";
        panel.Cancel = Kit.Button(window.Body, Terms.Level.PLAY_ON, null, 320);
        panel.Cancel.Node.At(180, -(ExitHeight / 2) + 130);
        panel.Cancel.Node.Name = "PlayOn";
        window.Close.OnClick.AddListener(() => panel.DeactivateDelegate());
        window.Root.SetActive(false);
        return panel;
    }

    public const float StartPanelHeight = 640;

    /// <summary>The level screen's own start panel: the level's goals, the three start boosters, Play and close.</summary>
    public static LevelStartController Start(Node canvas)
    {
        var window = Kit.Window(StartLevelCaption, LevelStartPopup.Width, StartPanelHeight, canvas);
        window.Root.Name = "LevelStartPanel";
        // No request of the level opens this panel, so none brings the HUD's dim: it carries its own.
        Kit.DimBehind(window.Root);
        var panel = window.Root.AddComponent<LevelStartController>();
        panel.SpriteOf = LevelHud.SpriteAt;
        panel.LevelNumberNormal = window.Title;
        panel.CloseButton = window.Close;
        var goals = Kit.Inset(window.Body, 700, 170).At(0, 150);
        Kit.Text(Kit.Ui("GoalsCaption", goals, 600, 44).At(0, 62), Terms.Level.GOALS, KitLook.BodySize, KitLook.Heading);
        panel.ObjectiveOne = LevelStartPopup.Goal(goals, "ObjectiveOne", -170, null);
        panel.ObjectiveTwo = LevelStartPopup.Goal(goals, "ObjectiveTwo", 170, null);
        panel.m_rocketBoostersChooseUiController = StartBooster(window.Body, 0);
        panel.m_bombsBoostersChooseUiController = StartBooster(window.Body, 1);
        panel.m_magickballBoostersChooseUiController = StartBooster(window.Body, 2);
        panel.PlayButton = Kit.Button(window.Body, Terms.Common.PLAY);
        panel.PlayButton.Node.At(0, -(StartPanelHeight / 2) + 110);
        panel.PlayButton.Node.Name = "Play";
        panel.m_bonusPrefab = LevelStartPopup.BuildBuyMenu;
        window.Root.SetActive(false);
        return panel;
    }

    private const string StartLevelCaption = Ornica.UI.StartLevelUIController.CaptionTerm;

    private static BoostersChooseUIController StartBooster(Node body, int index)
    {
        var booster = LevelStartPopup.Booster(body, index);
        booster.Node.At(booster.Node.Transform.LocalPosition.X, -20);
        return booster;
    }

    // A goal of the exit question: its picture and the count left, with a check in the count's place once it is met.
    private static TaskSlot ExitGoal(Node goals, string name, float x)
    {
        var (slot, done) = MarkedGoal(goals, name, x, "Done", Pictures.Icons.Check, 80);
        slot.MarkSuccess = done;
        return slot;
    }
}
