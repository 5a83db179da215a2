/*
 * Builds the crystal store's node tree in code and hands back its controller with the references
 * filled in. Build makes the frame, the counter and the scroll, fills the scroll through BigCard
 * and SmallCard, adds two hidden notices, and calls Prepare last, once the store's fields are set.
 * Both card methods share the small helpers below for their good, price, sticker and art, so a
 * change in a helper reaches both sizes. Positions are offsets from the parent's centre, with y
 * growing upwards.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Stores;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The island's crystal store: a counter of the player's crystals over a sideways scroll of four big pack cards and
/// three columns of two small ones. Three big cards and one column show until the player asks for more.
/// </summary>
public static class CrystalStoreTemplate
{
    /// <summary>
    /// The card sizes depend on one another: two small cards and the gap between them must add up
    /// to BigHeight, or the columns stop lining up with the big cards.
    /// </summary>
    public const float Width = 1420;
    public const float Height = 900;
    public const float CardWidth = 300;
    public const float BigHeight = 620;
    public const float SmallHeight = 300;
    public const int BigCards = 4;
    public const int Columns = 3;
    private const float ScrollHeight = 640;
    private const float ExtraSize = 64;
    private const float NoticeWidth = 900;
    private const float NoticeHeight = 560;

    /// <summary>
    /// The caller gets a prepared store that this method neither shows nor fills with packs. Cards
    /// and notices take the store or their own controller as listeners, so the controller has to
    /// exist before they are built.
    /// </summary>
    public static IAPUIController Build(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandStores.STORE_TITLE, Width, Height, olderName: PopupsScoup.IslandCrystalStore);
        var store = Windows.Older<IAPUIController>(window.Root);
        window.Close.OnClick.AddListener(store.Hide);
        var body = window.Body.RectTransform!.Size;

        var crystals = Kit.Counter(window.Body, Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals), "0", 280, 70, solid: true);
        crystals.Root.Name = "Crystals";
        // Measured from the body's top left corner: the counter is 280 wide, so a centre 170 in
        // leaves 30 free at its left.
        crystals.Root.At((-body.X / 2) + 170, (body.Y / 2) - 20);
        store.m_crystalsText = crystals.Amount;

        var scroll = Kit.ScrollView(window.Body, body.X, ScrollHeight, horizontal: true, spacing: IAPUIController.SPACING_LENGTH);
        scroll.Node.At(0, -40);
        var content = scroll.Content!;
        store.m_content = content;
        store.m_contentSizeFitter = content.Node.GetComponent<LayoutRow>();
        // The row must not size the content itself, because the width is worked out by hand at the
        // end for the cards that start visible.
        store.m_contentSizeFitter!.FitContent = false;
        // The store receives the method itself, so it can make further big cards under a parent it
        // chooses, built just like the ones below.
        store.m_bigViewTemplate = BigCard;
        for (var i = 0; i < BigCards; i++)
        {
            var card = BigCard(content.Node);
            // Cards past the limit are built and listed but left inactive. With a limit of three,
            // indices 0 to 2 show and index 3 waits.
            card.Node.SetActive(i < IAPUIController.MAX_ACTIVE_BIG_VIEWS);
            store.m_bigViewsList.Add(card);
        }

        for (var c = 0; c < Columns; c++)
        {
            var column = Kit.Ui("Column" + c, content.Node, CardWidth, BigHeight);
            var layout = column.AddComponent<LayoutColumn>();
            // What is left of the big height after two small cards: 620 - 2 * 300 = 20, so a
            // column is exactly as tall as a big card.
            layout.Spacing = BigHeight - (2 * SmallHeight);
            for (var r = 0; r < 2; r++)
            {
                // Just the lower card of the first column can turn into the "show more" card. The
                // list runs column by column, top to bottom, so that card has index 1.
                var card = SmallCard(column, store, showMore: c == 0 && r == 1);
                store.m_smallViewsList.Add(card);
            }

            column.SetActive(c == 0);
        }

        // The big cards that start active plus the one open column, which is as wide as a card.
        // With three big cards that is 4 * 300 plus three gaps; the hidden cards and columns are
        // not counted.
        var shown = IAPUIController.MAX_ACTIVE_BIG_VIEWS + 1;
        content.Size = new Vector2((shown * CardWidth) + ((shown - 1) * IAPUIController.SPACING_LENGTH), BigHeight);
        store.m_somethingWrongPopup = Notice(window.Root, "SomethingWrong", Terms.IslandStores.SOMETHING_WRONG_TITLE, Terms.IslandStores.SOMETHING_WRONG_TEXT);
        store.m_purchaseFailedPopup = Notice(window.Root, "PurchaseFailed", Terms.IslandStores.PURCHASE_FAILED_TITLE, Terms.IslandStores.PURCHASE_FAILED_TEXT);
        // Runs after the texts, lists, templates and notices are assigned, so that Prepare finds
        // them in place.
        store.Prepare();
        return store;
    }

    /// <summary>A combined pack's card: the sticker, the title, the picture, the main good, up to three extras and the price.</summary>
    public static BigIAPItemView BigCard(Node parent)
    {
        var node = Kit.Ui("BigCard", parent, CardWidth, BigHeight);
        Kit.Picture(node, KitSprites.Inset, catchesPointer: false);
        var card = node.AddComponent<BigIAPItemView>();
        // The store needs the localized label rather than the drawn text, so it is fetched from
        // the node that Kit.Text wrote on.
        card.m_title = Kit.Text(Kit.Ui("Title", node, CardWidth - 16, 80).At(0, 204), Terms.IslandStores.STORE_TITLE, 28, KitLook.Heading, wrap: true)
            .GetComponent<LocalizedLabel>();
        card.m_image = Art(node, "Picture", 160, 0, 82);
        Good(node, card, 0, -30, 48);
        var extras = Kit.Ui("Extras", node, CardWidth - 20, 110).At(0, -128);
        extras.AddComponent<LayoutRow>().Spacing = 8;
        // Three slots of 88 and two gaps of 8 make 280, exactly the width of the extras row. A
        // fourth slot or a wider one would overflow it.
        for (var i = 0; i < 3; i++)
        {
            var slot = Kit.Ui("Extra" + i, extras, 88, 110);
            var extra = slot.AddComponent<ExtraCurrencyUIView>();
            extra.m_icon = Art(slot, "Icon", ExtraSize, 0, 18);
            extra.m_count = Kit.Text(Kit.Ui("Count", slot, 96, 40).At(0, -34), null, 30, KitLook.TextLight, KitLook.Night, plain: "");
            card.m_extraViews.Add(extra);
        }

        Price(node, card, CardWidth - 50, -250);
        card.m_sticker = Sticker(node, -50, 280);
        return card;
    }

    /// <summary>
    /// The card's content hangs under a "Normal" child instead of the card node, so that it can be
    /// swapped as a whole for the "ShowMore" face. Without showMore that second face is not built
    /// and m_showMoreView is left unassigned.
    /// </summary>
    private static SmallIAPItemView SmallCard(Node column, IAPUIController store, bool showMore)
    {
        var node = Kit.Ui("SmallCard", column, CardWidth, SmallHeight);
        var card = node.AddComponent<SmallIAPItemView>();
        card.CanShowMoreButton = showMore;
        var normal = Kit.Fill("Normal", node);
        Kit.Picture(normal, KitSprites.Inset, catchesPointer: false);
        card.m_normalView = normal;
        card.m_image = Art(normal, "Picture", 110, 0, 62);
        Good(normal, card, 0, -8, 40);
        Price(normal, card, CardWidth - 60, -96);
        card.m_sticker = Sticker(normal, -50, 118);
        if (showMore)
        {
            var more = Kit.Fill("ShowMore", node);
            Kit.Picture(more, KitSprites.Inset, catchesPointer: false);
            Art(more, "Crystals", 130, 0, 40);
            var button = Kit.Button(more, Terms.IslandStores.SHOW_MORE, KitLook.Secondary, CardWidth - 50, KitLook.SmallButtonHeight);
            button.Node.At(0, -80);
            button.OnClick.AddListener(store.ShowMoreIAPs);
            card.m_showMoreView = more;
            // Both faces fill the same card, so this one starts hidden to keep it from overlapping
            // the normal face.
            more.SetActive(false);
        }

        return card;
    }

    /// <summary>
    /// Fills m_mainIcon and m_amount on the shared base type, which lets big and small cards use
    /// the same row at different text sizes.
    /// </summary>
    private static void Good(Node parent, IAPItemView card, float x, float y, float size)
    {
        var row = Kit.Ui("Main", parent, 200, 70).At(x, y);
        card.m_mainIcon = Art(row, "Icon", 60, -60, 0);
        card.m_amount = Kit.Text(Kit.Ui("Amount", row, 130, 64).At(34, 0), null, size, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "");
    }

    /// <summary>
    /// The button shows the loading term until something writes to m_price. The click goes to the
    /// card's own OnBuyClicked, so a card must be a component before its price is built.
    /// </summary>
    private static void Price(Node parent, IAPItemView card, float width, float y)
    {
        var button = Kit.Button(parent, Terms.UIMetaTexts.LOADING, KitLook.Green, width, 86);
        button.Node.Name = "Buy";
        button.Node.At(0, y);
        button.OnClick.AddListener(card.OnBuyClicked);
        card.m_price = button.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true);
    }

    /// <summary>
    /// The position is the sticker's centre. On a big card 280 plus half of 70 gives 315, so it
    /// sticks out 5 above the card's top edge at 310.
    /// </summary>
    private static StickerUIData Sticker(Node parent, float x, float y)
    {
        var node = Kit.Ui("Sticker", parent, 190, 70).At(x, y);
        var image = Kit.Picture(node, Resources.Load<Sprite>(Pictures.Island.Hub.Stores.Sticker)!, catchesPointer: false);
        Kit.Text(Kit.Ui("Text", node, 170, 50).At(0, 2), Terms.Sticker.POPULAR, 28, KitLook.TextLight, KitLook.Berry.Outline);
        var sticker = node.AddComponent<StickerUIData>();
        sticker.m_image = image;
        sticker.m_label = node.GetComponentInChildren<LocalizedLabel>(includeInactive: true);
        return sticker;
    }

    /// <summary>
    /// The picture starts as the crystal icon in a square box; keeping the aspect stops a sprite of
    /// another shape from being stretched when it is put in.
    /// </summary>
    private static Image Art(Node parent, string name, float size, float x, float y)
    {
        var image = Kit.Picture(Kit.Ui(name, parent, size, size).At(x, y), Resources.Load<Sprite>(Pictures.Icons.CurrencyCrystals)!, catchesPointer: false);
        image.PreserveAspect = true;
        return image;
    }

    // The store's two notices sit over its own frame and wait there until the store calls them.
    private static PopupUIController Notice(Node root, string name, string title, string text)
    {
        var notice = Kit.Window(title, NoticeWidth, NoticeHeight, root);
        notice.Root.Name = name;
        // The notice gets a controller of its own, so its close and OK buttons act on the notice
        // and not on the store behind it.
        var controller = Windows.Older<PopupUIController>(notice.Root);
        controller.CloseButton = notice.Close.Node;
        notice.Close.OnClick.AddListener(controller.OnClose);
        Kit.Picture(Kit.Ui("Picture", notice.Body, 150, 150).At(0, 120), Resources.Load<Sprite>(Pictures.Icons.NoticeWarning)!, catchesPointer: false)
            .PreserveAspect = true;
        Kit.Body(notice.Body, text, NoticeWidth - 200, 120).Node.At(0, -20);
        var ok = Kit.Button(notice.Body, Terms.Common.OK, KitLook.Green, 320);
        // Half a button above the body's lower edge, so the button's bottom rests on that edge
        // whatever the body's height.
        ok.Node.At(0, (-notice.Body.RectTransform!.Size.Y / 2) + (KitLook.ButtonHeight / 2));
        ok.OnClick.AddListener(controller.OnButtonClick);
        controller.m_gosList = [];
        // The controller is prepared while its node is still active, and the notice is hidden only
        // afterwards.
        controller.Prepare();
        notice.Root.SetActive(false);
        return controller;
    }
}
