/*
 * Builds the crowns' shop page, the popup for a new crown and the crown sprites placed in the
 * world. Register stores one world template per crown type, and the crown is built only when its
 * template is asked for. Panel and Info build interface nodes straight away and return their
 * controllers with the parts assigned. The pictures and amounts on them are starting values for
 * those controllers to replace, and each card begins in its closed state.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub.Crowns;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The crowns page of the island shop (a row of crown cards: worn, ready to wear, or how many crowns are still to
/// win), the window that shows a new crown, and the crowns the guide wears on the island.
/// </summary>
public static class CrownTemplates
{
    private const float CardWidth = 260;
    private const float CardHeight = 420;
    private const float InfoWidth = 860;
    private const float InfoHeight = 700;

    // The guide's crown, as tall in the world as the guide's head is wide.
    private const float WornWidth = 0.9f;

    public static void Register()
    {
        // Nope stands for no crown, so it gets no template. Each pass of the loop has its own type
        // variable, so every stored action builds its own crown.
        foreach (var type in Enum.GetValues<CrownType>().Where(type => type != CrownType.Nope))
        {
            Resources.RegisterTemplate(CrownAssetTable.TemplateOf(type), () => Worn(type));
        }
    }

    /// <summary>The shop's crowns page: a hint, then a card per crown of the location.</summary>
    public static CrownPanelController Panel(Node parent, float width, float height)
    {
        // The page comes back inactive, so the caller has to switch it on.
        var node = Kit.Ui("Crowns", parent, width, height);
        var panel = node.AddComponent<CrownPanelController>();
        var back = node.AddComponent<Image>();
        // Fully transparent: the background covers the whole page without being seen.
        back.Color = Color.Clear;
        panel.m_lockBackground = back;
        Kit.Text(Kit.Ui("Hint", node, width - 80, 80).At(0, (height / 2) - 60), Terms.HubShop.CROWNS_HINT, KitLook.BodySize + 2, KitLook.Heading, wrap: true);
        var scroll = Kit.ScrollView(node, width - 20, CardHeight + 40, horizontal: true, spacing: 36);
        scroll.Node.At(0, -40);
        // Centres the row in the view. Three cards would take 3 * 296 - 36 = 852, so a page 1200
        // wide has a view of 1180 and gets (1180 - 852) / 2 = 164 before the first card. The 36
        // here must equal the scroll view's spacing, and the 20 the amount its width is reduced
        // by.
        scroll.Content!.Node.GetComponent<LayoutRow>()!.PaddingStart = (width - 20 - (CrownAssetTable.CardsPerLocation * (CardWidth + 36)) + 36) / 2;
        panel.m_scrollRect = scroll;
        for (var i = 0; i < CrownAssetTable.CardsPerLocation; i++)
        {
            panel.m_crownItems.Add(Card(scroll.Content.Node, "Crown" + i));
        }

        node.SetActive(false);
        return panel;
    }

    /// <summary>
    /// Makes one card with all three of its foot groups present, so that a change of state only
    /// switches nodes and builds nothing.
    /// </summary>
    private static CrownScrollItem Card(Node parent, string name)
    {
        var node = Kit.Ui(name, parent, CardWidth, CardHeight);
        Kit.Picture(node, KitSprites.Card(KitLook.Plum));
        var item = node.AddComponent<CrownScrollItem>();
        // The button is on the card's own node and the pictures inside do not catch the pointer,
        // so they do not take a press meant for the card.
        item.m_button = node.AddComponent<Button>();
        var well = Kit.Ui("Well", node, CardWidth - 50, CardWidth - 50).At(0, 50);
        Kit.Picture(well, KitSprites.Inset, catchesPointer: false);
        var crown = Kit.Picture(Kit.Ui("Crown", well, CardWidth - 80, CardWidth - 80), Resources.Load<Sprite>(CrownAssetTable.IconOf(CrownType.Bronze))!,
            catchesPointer: false);
        crown.PreserveAspect = true;
        item.m_crownImage = crown;

        // The foot line is at -210 + 62 = -148. Worn, Wear and Closed are all placed on or near it
        // and overlap, so only one may be visible at a time. The tallest, Closed, reaches up to
        // -94 and stays below the well, which ends at -55.
        var foot = (-CardHeight / 2) + 62;
        var worn = Kit.Ui("Worn", node, CardWidth - 40, 76).At(0, foot);
        Kit.Picture(Kit.Ui("Tick", worn, 60, 60).At(-80, 0), KitSprites.Ball(KitLook.Green), catchesPointer: false);
        Kit.Picture(Kit.Ui("Check", worn, 40, 40).At(-80, 0), Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false).PreserveAspect = true;
        Kit.Text(Kit.Ui("Label", worn, 160, 60).At(30, 0), Terms.HubShop.WEARING, KitLook.BodySize + 4, KitLook.TextLight, KitLook.Plum.Outline);
        item.m_usingGo = worn;

        var wear = Kit.Ui("Wear", node, CardWidth - 50, 80).At(0, foot);
        Kit.Picture(wear, KitSprites.Button(KitLook.Green, false), catchesPointer: false);
        Kit.Text(Kit.Ui("Label", wear, CardWidth - 90, 60).At(0, 4), Terms.HubShop.WEAR, KitLook.BodySize + 6, KitLook.TextLight, KitLook.Green.Outline);
        item.m_useLabelGo = wear;

        var closed = Kit.Ui("Closed", node, CardWidth - 40, 100).At(0, foot + 4);
        Kit.Picture(Kit.Ui("Crown", closed, 52, 52).At(-80, 20), Resources.Load<Sprite>(Pictures.Icons.CurrencyCrowns)!, catchesPointer: false).PreserveAspect = true;
        item.m_amountText = Kit.Text(Kit.Ui("Amount", closed, 120, 50).At(20, 20), null, KitLook.HeadingSize, KitLook.TextLight, KitLook.Plum.Outline,
            align: TextAlign.Left, plain: "0");
        Kit.Text(Kit.Ui("More", closed, CardWidth - 30, 38).At(0, -30), Terms.HubShop.CROWNS_MORE, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Plum.Outline);
        item.m_closedGo = closed;
        // Comes last because the state concerns the three groups assigned above. Without it a new
        // card would show them all on top of each other.
        item.SetItemState(CrownScrollItem.ItemState.Closed);
        return item;
    }

    /// <summary>The window of a new crown: the crown, a line on where to wear it, and OK.</summary>
    public static CrownInfoPopup Info(Node parent)
    {
        // The popup's controller goes on the root that Dimmed returns, not on the framed window
        // inside it, while the contents are placed in the window's body.
        var (root, window) = Shop.IslandShopTemplates.Dimmed(parent, PopupsScoup.CrownInfoWindow, Terms.HubShop.CROWN_INFO_TITLE, InfoWidth, InfoHeight);
        var popup = Windows.Older<CrownInfoPopup>(root);
        window.Close.OnClick.AddListener(popup.Hide);
        var glow = Kit.Ui("Glow", window.Body, 320, 320).At(0, 120);
        Kit.Picture(glow, Resources.Load<Sprite>(Pictures.Icons.CrownShining)!, catchesPointer: false).PreserveAspect = true;
        // The crown is a child of the glow, so it stays centred on it; at 240 against 320 it
        // leaves a rim of 40 on each side. The gold crown is only the picture to begin with.
        var crown = Kit.Picture(Kit.Ui("Crown", glow, 240, 240), Resources.Load<Sprite>(CrownAssetTable.IconOf(CrownType.Gold))!, catchesPointer: false);
        crown.PreserveAspect = true;
        popup.m_crownImage = crown;
        Kit.Body(window.Body, Terms.HubShop.CROWN_INFO_TEXT, InfoWidth - 200, 100).Node.At(0, -70);
        var ok = Kit.Button(window.Body, Terms.Common.OK, KitLook.Green, 320);
        ok.Node.Name = "Ok";
        // Puts the button's lower edge on the foot of the body. No padding is added, unlike a
        // position measured from a whole window's edge.
        ok.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        // OK and the close button both call the same Hide, so the window ends the same way by
        // either.
        ok.OnClick.AddListener(popup.Hide);
        return popup;
    }

    // The crown the guide wears: its picture in the world, drawn in front of the guide.
    private static Node Worn(CrownType type)
    {
        var node = new Node("Crown_" + CrownAssetTable.Key(type));
        var renderer = node.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(CrownAssetTable.IconOf(type));
        // The order is a fixed number, so it must stay above that of the guide's own sprites for
        // the crown to be seen.
        renderer.SortingOrder = 50;
        // The size is given in world units, so crowns come out equally large whatever the pixel
        // size of their pictures.
        renderer.Size = new Vector2(WornWidth, WornWidth);
        return node;
    }
}
