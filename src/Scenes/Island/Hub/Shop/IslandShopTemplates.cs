using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub.Crowns;
using Glimmerdale.Scenes.Island.Hub.Quests;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Shop;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island shop window: side tabs down its left edge (shop, tasks, crowns) standing out of a cream sheet, top tabs
/// (birds, decor, plants) over the sheet of cards, the info view of one item, and the tasks and crowns panels.
/// </summary>
public static class IslandShopTemplates
{
    public const float Width = 1500;
    public const float Height = 820;
    public const float CardWidth = 216;
    public const float CardHeight = 380;
    public const int CardColumns = 5;
    private const float CardGap = 16;
    private const float SideTabSize = 180;
    private const float TopTabWidth = 300;
    private const float TopTabHeight = 92;

    // The body's size and where the sheets lie in it.
    private static readonly Vector2 Body = new(Width - (2 * KitLook.Padding), Height - KitLook.Padding - 100);
    private static readonly Vector2 Sheet = new(Body.X - SideTabSize + 30, Body.Y);
    private static readonly float SheetX = (Body.X - Sheet.X) / 2;
    private static readonly Vector2 CardsSheet = new(Sheet.X - 60, Sheet.Y - TopTabHeight - 30);

    private static readonly Sprite SideOn = Sprite.FromDrawing("island/shop/side-tab-on", (int)SideTabSize, (int)SideTabSize, (c, r) => KitPaint.Tab(c, r, true));
    private static readonly Sprite SideOff = Sprite.FromDrawing("island/shop/side-tab-off", (int)SideTabSize, (int)SideTabSize, (c, r) => KitPaint.Tab(c, r, false));
    private static readonly Sprite TopOn = Sprite.FromDrawing("island/shop/top-tab-on", (int)TopTabWidth, (int)TopTabHeight, (c, r) => KitPaint.Tab(c, r, true));
    private static readonly Sprite TopOff = Sprite.FromDrawing("island/shop/top-tab-off", (int)TopTabWidth, (int)TopTabHeight, (c, r) => KitPaint.Tab(c, r, false));
    private static readonly Sprite Glow = Sprite.FromDrawing("island/shop/tab-glow", 200, 200, (c, r) => KitPaint.Card(c, r, KitLook.Gold), margin: 0.2f);

    public static InGameShopUIController Build(Node parent)
    {
        var (root, window) = Dimmed(parent, PopupsScoup.IslandShopWindow, Terms.HubShop.TITLE, Width, Height);
        var shop = Windows.Older<InGameShopUIController>(root);
        shop.m_shopTr = window.Root;
        shop.m_cancelButton = window.Close;
        window.Close.OnClick.AddListener(shop.Hide);

        // The side tabs and the sheet they stand out of share a parent, so that the chosen tab is drawn above the sheet.
        var side = Kit.Fill("Side", window.Body);
        var sheet = Kit.Ui("Sheet", side, Sheet.X, Sheet.Y).At(SheetX, 0);
        Kit.Picture(sheet, KitSprites.Inset, catchesPointer: false);
        (string Term, string Art)[] sides =
        [
            (Terms.HubShop.SIDE_SHOP, Pictures.Island.Hub.Shop), (Terms.HubShop.SIDE_QUESTS, Pictures.Island.Hub.Quests),
            (Terms.HubShop.SIDE_CROWNS, CrownAssetTable.IconOf(CrownType.Gold)),
        ];
        var sideButtons = new List<BirdShopSwitchButton>();
        for (var i = 0; i < sides.Length; i++)
        {
            var tab = Tab(side, "Side" + i, sides[i].Term, sides[i].Art, SideTabSize, SideTabSize, SideOn, SideOff, vertical: true);
            tab.Node.At((-Body.X / 2) + (SideTabSize / 2) - 4, (Body.Y / 2) - 110 - (i * (SideTabSize + 24)));
            sideButtons.Add(tab);
        }

        var sideGroup = side.AddComponent<BirdShopSwitchGroup>();
        sideGroup.m_buttons = [.. sideButtons];
        sideGroup.m_contentPanel = sheet;
        sideGroup.m_useSibling = true;
        shop.m_birdSwitchGroup = sideGroup;
        var mark = Kit.Badge(sideButtons[1].Node, "!", 56);
        mark.Node.Parent!.Name = "QuestMark";
        mark.Node.Parent!.At((SideTabSize / 2) - 14, (SideTabSize / 2) - 14);
        shop.m_questMarkCtrl = mark.Node.Parent!.AddComponent<QuestMarkController>();

        Shop(shop, sheet);
        Panels(shop, sheet);
        shop.m_buyButtonTr = shop.m_shopItemInfoView!.m_buyButton!.Node;
        shop.m_claimParticles = Burst(parent);
        shop.m_questPanel!.m_claimParticles = shop.m_claimParticles;
        shop.Prepare();
        return shop;
    }

    // The shop's own page: the top tabs over the sheet of cards, the cards' scroll, and the info view of one item.
    private static void Shop(InGameShopUIController shop, Node sheet)
    {
        var page = Kit.Fill("Shop", sheet);
        var cards = Kit.Ui("Cards", page, CardsSheet.X, CardsSheet.Y).At(0, -(Sheet.Y - CardsSheet.Y) / 2 + 14);
        Kit.Picture(cards, KitSprites.Inset, catchesPointer: false);
        (string Term, string Art)[] tops =
        [
            (Terms.HubShop.TAB_BIRDS, BirdRoster.IconPath(BirdType.CockatooInkaMale)), (Terms.HubShop.TAB_DECOR, Pictures.Island.Decor.WindChime),
            (Terms.HubShop.TAB_PLANTS, Pictures.Island.Decor.Fern),
        ];
        var topButtons = new List<BirdShopSwitchButton>();
        for (var i = 0; i < tops.Length; i++)
        {
            var tab = Tab(page, "Top" + i, tops[i].Term, tops[i].Art, TopTabWidth, TopTabHeight, TopOn, TopOff, vertical: false);
            tab.Node.At(((i - 1) * (TopTabWidth + 30)), (Sheet.Y / 2) - (TopTabHeight / 2) - 14);
            topButtons.Add(tab);
        }

        var topGroup = page.AddComponent<BirdShopSwitchGroup>();
        topGroup.m_buttons = [.. topButtons];
        topGroup.m_contentPanel = cards;
        topGroup.m_useSibling = true;
        shop.m_birdTopSwitchGroup = topGroup;

        // The lesson's lock screen lies under the cards, so that the card it points at (and every card) stays above it.
        shop.m_lockScreenParent = Kit.Fill("LockScreen", cards);
        var scroll = CardGrid(cards, CardsSheet.X - 40, CardsSheet.Y - 30);
        shop.m_scrollRect = scroll;
        shop.m_shopItemsParent = scroll.Content!.Node;
        shop.m_shopCardTemplate = Card(cards, "CardTemplate");
        shop.m_shopCardTemplate.SetActive(false);
        shop.m_shopItemInfoView = InfoView(cards, CardsSheet.X - 40, CardsSheet.Y - 30);
    }

    // The tasks and crowns pages, which the side tabs open in place of the shop's.
    private static void Panels(InGameShopUIController shop, Node sheet)
    {
        var extended = sheet.AddComponent<BirdShopExtendedPanel>();
        shop.m_extendedPanel = extended;
        var panels = Kit.Fill("Panels", sheet);
        extended.m_panelsObject = panels;
        var (panel, info) = QuestTemplates.Panel(panels, Sheet.X - 60, Sheet.Y - 40, shop.m_cancelButton);
        shop.m_questPanel = panel;
        extended.m_questPanelGo = panel.Node;
        extended.m_panelQuestInfoGo = info;
        var crowns = CrownTemplates.Panel(panels, Sheet.X - 60, Sheet.Y - 40);
        extended.m_crownPanelGo = crowns;
        shop.m_crownPanelCtrl = crowns;
        panels.SetActive(false);
    }

    /// <summary>
    /// An island window over a dim of the island and its HUD: the window's own node fills the screen and holds the dim
    /// and the kit's frame, and is named after the window and hidden until shown.
    /// </summary>
    public static (Node Root, KitWindow Window) Dimmed(Node parent, string name, string title, float width, float height)
    {
        var root = Kit.Fill(name, parent);
        // Wider than any screen, so that it still covers everything while the window springs up from a smaller scale.
        var dim = Kit.Ui("Dim", root, 3 * Canvas.ReferenceHeight * 3, 3 * Canvas.ReferenceHeight).AddComponent<Image>();
        dim.Color = KitLook.Night.WithAlpha(KitLook.DimAlpha);
        var window = Windows.Frame(root, title, width, height);
        root.SetActive(false);
        return (root, window);
    }

    /// <summary>The sparkles of a purchase: stars, coins and suns, beside the window that sells, so that they outlive its closing.</summary>
    public static ClaimBurst Burst(Node parent)
    {
        var node = Kit.Ui("ClaimParticles", parent, 10, 10);
        var burst = node.AddComponent<ClaimBurst>();
        string[] pictures = [Pictures.Icons.RatingStarGold, Pictures.Icons.CurrencyHappiness, Pictures.Icons.RatingStarGold, Pictures.Icons.CurrencyCoins];
        for (var i = 0; i < 10; i++)
        {
            var sparkle = Kit.Ui("Sparkle", node, i % 2 == 0 ? 64 : 48, i % 2 == 0 ? 64 : 48);
            Kit.Picture(sparkle, Resources.Load<Sprite>(pictures[i % pictures.Length])!, catchesPointer: false).PreserveAspect = true;
            sparkle.AddComponent<CanvasGroup>();
            burst.m_sparkles.Add(sparkle);
        }

        return burst;
    }

    /// <summary>A tab: a gold glow while chosen, the kit's tab face, an icon and a caption.</summary>
    public static BirdShopSwitchButton Tab(Node parent, string name, string term, string art, float width, float height, Sprite on, Sprite off, bool vertical)
    {
        // The glow is the tab's own picture, drawn behind its face; the icon and the caption lie on the face.
        var node = Kit.Ui(name, parent, width + 18, height + 18);
        var glow = Kit.Picture(node, Glow);
        var frontNode = Kit.Ui("Front", node, width, height);
        var front = Kit.Picture(frontNode, off);
        var iconSize = vertical ? height * 0.52f : height * 0.72f;
        var icon = Kit.Ui("Icon", frontNode, iconSize, iconSize).At(vertical ? -12 : (-width / 2) + (iconSize / 2) + 16, vertical ? 16 : 0);
        var iconImage = Kit.Picture(icon, Resources.Load<Sprite>(art)!, catchesPointer: false);
        iconImage.PreserveAspect = true;
        var caption = vertical
            ? Kit.Ui("Caption", frontNode, width - 24, 40).At(-12, (-height / 2) + 28)
            : Kit.Ui("Caption", frontNode, width - iconSize - 40, height - 24).At((iconSize / 2) + 8, 0);
        var label = Kit.Text(caption, term, vertical ? KitLook.SmallTextSize : KitLook.BodySize, KitLook.TextLight, KitLook.Teal.Outline);
        var button = node.AddComponent<Button>();
        var tab = node.AddComponent<BirdShopSwitchButton>();
        tab.m_background = glow;
        tab.m_frontImage = front;
        tab.m_iconImage = iconImage;
        tab.m_fronSprites = [off, on];
        tab.m_iconSprites = [iconImage.Sprite!, iconImage.Sprite!];
        tab.m_buttonController = button;
        button.OnClick.AddPersistentListener(tab.OnSwitchClicked);
        // The caption reads light on the chosen tab's teal and brown on the others' cream.
        front.Node.AddComponent<TabCaption>().Bind(front, on, label);
        return tab;
    }

    /// <summary>A scroll of cards in rows, scrolled up and down.</summary>
    public static ScrollView CardGrid(Node parent, float width, float height)
    {
        var node = Kit.Ui("Scroll", parent, width, height);
        var catcher = node.AddComponent<Image>();
        catcher.Color = Color.Clear;
        node.AddComponent<Mask>().ShowGraphic = false;
        var content = Kit.Ui("Content", node, width, height);
        var rect = content.RectTransform!;
        rect.Pivot = new Vector2(0.5f, 1);
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 1);
        rect.AnchoredPosition = Vector2.Zero;
        var grid = content.AddComponent<Grid>();
        grid.CellSize = new Vector2(CardWidth, CardHeight);
        grid.CellSpacing = new Vector2(CardGap, CardGap);
        grid.ColumnCount = CardColumns;
        grid.PaddingStart = 16;
        grid.FitContent = true;
        var scroll = node.AddComponent<ScrollView>();
        scroll.Content = rect;
        scroll.Horizontal = false;
        scroll.Vertical = true;
        return scroll;
    }

    /// <summary>
    /// One item's card: its picture on a raised tile; open, its price in coins; locked, a lock and the happiness still
    /// missing; a tick once the item is the player's.
    /// </summary>
    public static Node Card(Node parent, string name)
    {
        var node = Kit.Ui(name, parent, CardWidth, CardHeight);
        Kit.Picture(node, KitSprites.Card(KitLook.Teal));
        var card = node.AddComponent<ShopCard>();
        card.m_canvasCroup = node.AddComponent<CanvasGroup>();
        card.m_itemButton = node.AddComponent<Button>();
        var well = Kit.Ui("Well", node, CardWidth - 36, CardHeight - 150).At(0, 45);
        Kit.Picture(well, KitSprites.Inset, catchesPointer: false);
        var icon = Kit.Picture(Kit.Ui("Icon", well, CardWidth - 66, CardHeight - 180), Resources.Load<Sprite>(Pictures.Icons.ComingSoon)!, catchesPointer: false);
        icon.PreserveAspect = true;
        card.m_itemIcon = icon;

        var open = Kit.Ui("Open", node, CardWidth - 30, 70).At(0, (-CardHeight / 2) + 52);
        var coin = Kit.Picture(Kit.Ui("Coin", open, 56, 56).At(-50, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins)!, catchesPointer: false);
        coin.PreserveAspect = true;
        card.m_costText = Kit.Text(Kit.Ui("Cost", open, 120, 60).At(30, 0), null, 44, KitLook.TextLight, KitLook.Teal.Outline, plain: "0");
        card.m_activeViewGo = open;

        var locked = Kit.Ui("Locked", node, CardWidth - 30, 70).At(0, (-CardHeight / 2) + 52);
        var heart = Kit.Picture(Kit.Ui("Happiness", locked, 52, 52).At(-50, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!, catchesPointer: false);
        heart.PreserveAspect = true;
        card.m_happinesRequiredText = Kit.Text(Kit.Ui("Needed", locked, 120, 60).At(30, 0), null, 44, KitLook.TextLight, KitLook.Teal.Outline, plain: "0");
        var padlock = Kit.Picture(Kit.Ui("Lock", locked, 84, 84).At(0, 170), Resources.Load<Sprite>(Pictures.Icons.Lock)!, catchesPointer: false);
        padlock.PreserveAspect = true;
        card.m_inActiveViewGo = locked;
        locked.SetActive(false);

        var tick = Kit.Ui("Bought", node, 70, 70).At((CardWidth / 2) - 34, (CardHeight / 2) - 34);
        Kit.Picture(tick, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Picture(Kit.Ui("Tick", tick, 44, 44), Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false).PreserveAspect = true;
        card.m_boughtTipGo = tick;
        tick.SetActive(false);
        return node;
    }

    // The width of the column above the info view's buy button that the item's story leaves free.
    private const float BuyArrowRoom = 220;

    /// <summary>The info view of one item: its picture, name, kind and story, the happiness it brings, buy and back.</summary>
    public static ShopItemUIView InfoView(Node parent, float width, float height)
    {
        var node = Kit.Ui("Info", parent, width, height);
        var view = node.AddComponent<ShopItemUIView>();
        var pictureSize = Math.Min(height - 80, width * 0.36f);
        var well = Kit.Ui("Well", node, pictureSize, pictureSize).At((-width / 2) + (pictureSize / 2) + 30, 20);
        Kit.Picture(well, KitSprites.Card(KitLook.Teal), catchesPointer: false);
        var icon = Kit.Picture(Kit.Ui("Icon", well, pictureSize - 60, pictureSize - 60), Resources.Load<Sprite>(Pictures.Icons.ComingSoon)!, catchesPointer: false);
        icon.PreserveAspect = true;
        view.m_itemIcon = icon;
        var tick = Kit.Ui("Bought", well, 90, 90).At((pictureSize / 2) - 30, (pictureSize / 2) - 30);
        Kit.Picture(tick, KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Picture(Kit.Ui("Tick", tick, 56, 56), Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false).PreserveAspect = true;
        view.m_boughtTipGo = tick;

        var textWidth = width - pictureSize - 110;
        var textX = (width / 2) - (textWidth / 2) - 30;
        var nameRow = Kit.Ui("Name", node, textWidth, 80).At(textX, (height / 2) - 60);
        view.m_nameFieldGo = nameRow;
        view.m_itemName = Kit.Text(nameRow, Terms.HubShop.TITLE, KitLook.TitleSize * 0.9f, KitLook.Heading, align: TextAlign.Left).Node.GetComponent<LocalizedLabel>();
        const float rewardWidth = 450;
        var kindY = (height / 2) - 124;
        view.m_itemTypeName = Kit.Text(Kit.Ui("Kind", node, textWidth - rewardWidth, 46).At(textX - (rewardWidth / 2), kindY), Terms.IslandShop.KIND_BIRD,
            KitLook.BodySize, KitLook.Hint, align: TextAlign.Left).Node.GetComponent<LocalizedLabel>();

        // "Happiness [heart] +20" at the right end of the kind's row.
        var reward = Kit.Ui("Reward", node, rewardWidth, 60).At(textX + (textWidth / 2) - (rewardWidth / 2), kindY);
        const float captionWidth = 230;
        Kit.Text(Kit.Ui("Caption", reward, captionWidth, 56).At((-rewardWidth / 2) + (captionWidth / 2), 0), Terms.HubShop.REWARD, KitLook.BodySize,
            KitLook.Heading, align: TextAlign.Right);
        Kit.Picture(Kit.Ui("Heart", reward, 56, 56).At((-rewardWidth / 2) + captionWidth + 40, 0), Resources.Load<Sprite>(Pictures.Icons.CurrencyHappiness)!,
            catchesPointer: false).PreserveAspect = true;
        view.m_happinesPoints = Kit.Text(Kit.Ui("Amount", reward, 140, 56).At((rewardWidth / 2) - 70, 0), null, 44, KitLook.Green.Top,
            KitLook.Green.Outline, align: TextAlign.Left, plain: "+0");

        // The story keeps clear of the column above the buy button, where the lesson's arrow points down at it.
        var storyTop = kindY - 40;
        var storyBottom = (-height / 2) + 130;
        var storyWidth = textWidth - BuyArrowRoom;
        view.m_itemDescription = Kit.Text(Kit.Ui("Description", node, storyWidth, storyTop - storyBottom).At(textX - (BuyArrowRoom / 2), (storyTop + storyBottom) / 2),
            Terms.HubShop.HAPPINESS_HINT, KitLook.BodySize + 2, KitLook.TextOnCream, bold: false, align: TextAlign.TopLeft, wrap: true).Node.GetComponent<LocalizedLabel>();

        var back = Kit.Button(node, Terms.HubShop.BACK, KitLook.Secondary, 300, KitLook.SmallButtonHeight);
        back.Node.Name = "Back";
        back.Node.At(textX - (textWidth / 2) + 150, (-height / 2) + 70);
        view.m_cancelButton = back;
        var buy = Kit.PriceButton(node, "0", Resources.Load<Sprite>(Pictures.Icons.CurrencyCoins), KitLook.Green, 320);
        buy.Node.Name = "Buy";
        buy.Node.At(textX + (textWidth / 2) - 160, (-height / 2) + 70);
        view.m_buyButton = buy;
        view.m_itemCost = buy.Node.GetComponentsInChildren<Label>(includeInactive: true).First(label => label.Node.Name == "Amount");
        node.SetActive(false);
        return view;
    }
}

/// <summary>Keeps a tab's caption readable: light with a teal outline on the chosen tab, brown on the others.</summary>
public sealed class TabCaption : Component
{
    private Image? _front;
    private Sprite? _on;
    private Label? _label;
    private bool? _shown;

    public void Bind(Image front, Sprite on, Label label) => (_front, _on, _label) = (front, on, label);

    public override void OnLateUpdate()
    {
        if (_front is null || _label is null)
        {
            return;
        }

        var on = _front.Sprite == _on;
        if (_shown == on)
        {
            return;
        }

        _shown = on;
        _label.Color = on ? KitLook.TextLight : KitLook.Heading;
        _label.OutlineColor = on ? KitLook.Teal.Outline : Color.Clear;
        _label.OutlineWidth = on ? KitLook.TextOutline * 0.8f : 0;
        _label.ShadowColor = on ? KitLook.Teal.Outline : Color.Clear;
    }
}
