/*
 * Builds the party popup: a framed window with a countdown and three panels side by side, each
 * holding a reward layout beneath a cover. Register gives Windows the Build method and a callback
 * that loads the config, draws the card sprites for each pack and collects the places rewards fly
 * to. Build calls Panel three times, and Panel calls Corner and Cover for its parts. The panel
 * index decides what differs: the middle one has a price, the outer ones a free label, and the
 * last two a lock. The order of flying images in Panel must match the order of targets in
 * Register.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The party offer's window: a banner, the countdown and three panels, each under a cover until opened.</summary>
public static class PartyTemplates
{
    /// <summary>
    /// Three panels of 460 with two gaps of 40 take 1460, which leaves 70 free on either side.
    /// </summary>
    private const float BodyWidth = 1600;
    private const float PanelWidth = 460;
    private const float PanelHeight = 640;
    private const float PanelGap = 40;
    private const float BodyHeight = 900;
    /// <summary>
    /// Half a panel is 320 high, so around this centre it reaches from 245 down to -395. The
    /// countdown at 330, 56 high, ends at 302 and stays clear of it.
    /// </summary>
    private const float PanelY = -75;
    private const float TimerY = 330;

    // The cover's corners are rounder than the content's: the content keeps far enough inside the cover that no cream
    // corner of it shows beside the cover's rounding.
    private const float CoverMargin = 15;
    /// <summary>
    /// Comes to 27, so the content measures 406 by 586 inside a cover of 430 by 610.
    /// </summary>
    private const float ContentMargin = CoverMargin + 12;
    private const float IconSize = 96;

    /// <summary>
    /// The names are keys as well as node names: Panel looks its icons up by them. The order here
    /// is also the order of the boosters among the flying images.
    /// </summary>
    private static readonly (string Name, string Art)[] BoosterIcons =
    [
        ("Dynamite", Pictures.Icons.PowerupTwoDynamites), ("Globe", Pictures.Icons.PowerupJoker), ("Glove", Pictures.Icons.PowerupGlove),
        ("Hammer", Pictures.Icons.LevelSpear), ("Rocket", Pictures.Icons.PowerupTwoRockets), ("Roller", Pictures.Icons.PowerupMarker),
        ("Safe", Pictures.Icons.LevelHoopNet),
    ];

    /// <summary>Each pack's colours: its banner and its three panels.</summary>
    private static readonly KitShade[][] PackShades =
    [
        [KitLook.Teal, KitLook.Green, KitLook.Berry, KitLook.Teal],
        [KitLook.Berry, KitLook.Gold, KitLook.Blue, KitLook.Gold],
        [KitLook.Blue, KitLook.Teal, KitLook.Berry, KitLook.Green],
    ];

    public static void Register() =>
        Windows.Register<PartyForThreePopUpMediator, PartyForThreePopUpView>(PopupsScoup.PartyForThreePopup, Build, StandInGallery.Sample(StandInGallery.PartyRunning), static m =>
        {
            m._PartyPackConfigAsset = ShopContent.Text(PartyForThreeConfig.ResourcePath);
            // One sprite set per row of PackShades. The three shades after a row's first become
            // its panel cards, and the row and panel numbers name the drawing: shop/party1-panel1
            // is painted in KitLook.Blue.
            m.spritesPack = [.. PackShades.Select((shades, i) => Sprites(i, shades))];
            var root = m.Node;
            var (lives, _, gold, play) = Lobby.MetaUIScene.RewardTargets(root);
            // Ten targets, index for index with a panel's flyImage: coins to gold, lives to lives,
            // seven boosters to play, and the coin corner to gold again. Adding a booster to
            // BoosterIcons needs one more play entry here.
            m.targetAnchor = [gold, lives, play, play, play, play, play, play, play, gold];
            m.output = root.Find("Backing")?.GetComponent<CanvasGroup>();
        });

    // Every pack shows the kit's own ribbon for its title; the packs differ in their panels.
    private static PackSprites Sprites(int pack, KitShade[] shades) => new()
    {
        _titleSprite = KitSprites.Ribbon,
        _panelSprites = [.. shades.Skip(1).Select((shade, i) => Sprite.FromDrawing($"shop/party{pack}-panel{i}", PanelWidth, PanelHeight,
            (c, r) => KitPaint.Card(c, r, shade), margin: 0.05f))],
    };

    private static Node Build(Node root, PartyForThreePopUpView view)
    {
        // The popup stack dims behind the window; a click beside it reaches the popup layer, which closes it.
        var back = Kit.Backing(root, catchesPointer: false);
        view._backgroundCanvas = back.Node.AddComponent<CanvasGroup>();
        var window = Windows.Frame(root, Terms.Store.PARTY_TITLE, BodyWidth, BodyHeight);
        window.Root.Name = "Party";
        ShopKit.FitToScreen(window.Root, BodyWidth, ShopKit.WindowReach(BodyHeight), BodyHeight / 2);
        // The banner image sits on the parent of the title's label, so this depends on how the
        // frame nests its title.
        view.titleImage = window.Title.Node.Parent!.GetComponent<Image>()!;
        var timer = Kit.Ui("Timer", window.Root, 520, 56).At(0, TimerY);
        view.timerText = Kit.Text(timer, null, KitLook.HeadingSize, KitLook.Heading, plain: "");
        var panels = new PartyForThreePanel[3];
        var images = new Image?[3];
        // The offsets come out as -500, 0 and 500, which centres the middle panel.
        for (var i = 0; i < 3; i++)
        {
            (panels[i], images[i]) = Panel(window.Root, i, (i - 1) * (PanelWidth + PanelGap));
        }

        (view.firstPartPanel, view.secondPartPanel, view.thirdPartPanel) = (panels[0], panels[1], panels[2]);
        // These are the cards behind the content, not the covers on top of it.
        view.panelImages = images;
        // The mediator is looked up at the moment of the click, not while building, and a click
        // does nothing if the root has none.
        window.Close.OnClick.AddListener(() => root.GetComponent<PartyForThreePopUpMediator>()?.OnCloseClicked());
        (view.fader, view.spiner) = ShopKit.Fader(root);
        return window.Root;
    }

    /// <summary>
    /// Builds one panel and returns it with its background card, which Build collects in
    /// panelImages. Index 0 is the first part, 1 the one with a price, 2 the last.
    /// </summary>
    private static (PartyForThreePanel Panel, Image Picture) Panel(Node parent, int index, float x)
    {
        var node = Kit.Ui("Panel" + index, parent, PanelWidth, PanelHeight).At(x, PanelY);
        var picture = Kit.Picture(node, KitSprites.Card(KitLook.Teal));
        var panel = node.AddComponent<PartyForThreePanel>();
        // The button is on the panel node itself, so the whole panel is the thing to press;
        // pictures laid over it are created without catching the pointer.
        panel.PartBtn = node.AddComponent<Button>();
        var content = Kit.Ui("Content", node, PanelWidth - (2 * ContentMargin), PanelHeight - (2 * ContentMargin));
        Kit.Picture(content, KitSprites.Inset, catchesPointer: false);

        panel.lifesLbl = ShopKit.Icon(content, "Lives", Pictures.Icons.LivesInfinite, 120, -100, 190);
        panel.lifesVal = Kit.Text(Kit.Ui("Amount", panel.lifesLbl.Node, 160, 50).At(0, -76), null, 40, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        panel.coinsLbl = ShopKit.Icon(content, "Gold", Pictures.Icons.CurrencyGold, 120, 100, 190);
        // Lies exactly over the gold icon, with the same picture and size. Its amount hangs on the
        // content rather than on this icon, so the two have to be shown or hidden separately,
        // unlike the lives and their amount.
        panel.moneyLbl = ShopKit.Icon(content, "Money", Pictures.Icons.CurrencyGold, 120, 100, 190);
        panel.moneyVal = Kit.Text(Kit.Ui("MoneyValue", content, 180, 50).At(100, 114), null, 40, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "");

        var icons = new Dictionary<string, Image>();
        // The row is 400 wide. Three icons need 3 * 96 + 2 * 16 = 320, four would need 432, and
        // all seven 768, so it has room for at most three visible boosters. ShopChecks holds the
        // party config to the same limit.
        var row = Kit.Ui("Boosters", content, PanelWidth - 60, 140).At(0, -30);
        var layout = row.AddComponent<LayoutRow>();
        layout.Spacing = 16;
        foreach (var (name, art) in BoosterIcons)
        {
            var icon = Kit.Picture(Kit.Ui(name, row, IconSize, IconSize), ShopKit.Art(art), catchesPointer: false);
            icon.PreserveAspect = true;
            // The count label is not kept in a field; whoever writes the amount has to reach it
            // through the icon's node.
            Kit.Text(Kit.Ui("Count", icon.Node, 110, 44).At(0, -54), null, 34, KitLook.TextLight, KitLook.Night, plain: "");
            icons[name] = icon;
        }

        // A name missing from BoosterIcons makes these lookups throw while the window is being
        // built.
        panel.dynamiteIcon = icons["Dynamite"];
        panel.globeIcon = icons["Globe"];
        panel.gloveIcon = icons["Glove"];
        panel.hammerIcon = icons["Hammer"];
        panel.rocketIcon = icons["Rocket"];
        panel.rollerIcon = icons["Roller"];
        panel.safeIcon = icons["Safe"];
        panel.boosterVal = Kit.Text(Kit.Ui("BoosterCount", content, 160, 50).At(0, -120), null, 40, KitLook.TextLight, KitLook.Night, plain: "");
        panel.moneyIcon = Corner(content, "MoneyCorner", Pictures.Icons.CurrencyDollar);
        panel.coinIcon = Corner(content, "CoinCorner", Pictures.Icons.CurrencyGold);

        if (index == 1)
        {
            var price = Kit.PriceButton(content, "", null, KitLook.Green, 280, 90);
            price.Node.At(0, -220);
            // The price only looks like a button here. Being neither interactable nor a raycast
            // target, it lets a press go through to the panel's own button.
            price.Interactable = false;
            price.Node.GetComponent<Image>()!.RaycastTarget = false;
            panel.PriceTxt = price.Node.GetComponentsInChildren<Label>(true)[^1];
        }
        else
        {
            Kit.Text(Kit.Ui("Free", content, 300, 60).At(0, -220), Terms.Store.PARTY_FREE, 44, KitLook.Green.Top, KitLook.Green.Outline);
        }

        // Added after the content so that it lies over it; the lock follows and lies over the
        // cover.
        panel.Blocker = Cover(node, index);
        // The first panel gets no lock node, so its Lock field is not assigned here. The other two
        // start with theirs hidden.
        if (index > 0)
        {
            var lockNode = Kit.Ui("Lock", node, 150, 150).At(0, 40);
            Kit.Picture(lockNode, ShopKit.Art(Pictures.Icons.Lock), catchesPointer: false).PreserveAspect = true;
            lockNode.SetActive(false);
            panel.Lock = lockNode;
        }

        // Coins at 0, lives at 1, boosters at 2 to 8, the coin corner at 9. The mediator's
        // targetAnchor is laid out by the same indexes.
        panel.flyImage = [panel.coinsLbl, panel.lifesLbl, .. BoosterIcons.Select(b => icons[b.Name]), panel.coinIcon];
        panel._startAnimPos =
        [
            Kit.Ui("Start0", node, IconSize, IconSize).At(-90, 60).RectTransform!,
            Kit.Ui("Start1", node, IconSize, IconSize).At(0, 60).RectTransform!,
            Kit.Ui("Start2", node, IconSize, IconSize).At(90, 60).RectTransform!,
        ];
        return (panel, picture);
    }

    /// <summary>
    /// Creates an icon with a count label that starts inactive, so a corner stays out of sight
    /// until other code turns it on. Both corners share one position.
    /// </summary>
    private static Image Corner(Node content, string name, string art)
    {
        var icon = ShopKit.Icon(content, name, art, 100, 150, -130);
        Kit.Text(Kit.Ui("Count", icon.Node, 140, 44).At(0, -50), null, 32, KitLook.TextLight, KitLook.Night, plain: "");
        icon.Node.SetActive(false);
        return icon;
    }

    // The cover hides what a part pays until it is opened.
    private static Node Cover(Node panel, int index)
    {
        var cover = Kit.Cover(Kit.Ui("Blocker", panel, PanelWidth - (2 * CoverMargin), PanelHeight - (2 * CoverMargin)));
        // The middle cover stands out in gold with a chest, while the two outer ones are teal with
        // a gift box.
        Kit.Picture(cover, KitSprites.Card(index == 1 ? KitLook.Gold : KitLook.Teal), catchesPointer: false);
        ShopKit.Icon(cover, "Gift", index == 1 ? Pictures.Shop.PackChest : Pictures.Shop.PackGiftbox, 220, 0, 110);
        var term = index switch
        {
            0 => Terms.Store.PARTY_OPEN_FREE,
            1 => Terms.Store.PARTY_OPEN_BUY,
            _ => Terms.Store.PARTY_OPEN_LAST,
        };
        Kit.Text(Kit.Ui("Hint", cover, PanelWidth - 80, 130).At(0, -120), term, 38, KitLook.TextLight, KitLook.Night, wrap: true);
        return cover;
    }
}
