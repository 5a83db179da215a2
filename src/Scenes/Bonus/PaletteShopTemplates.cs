/*
 * Registers the paint event's shop popup and builds its node tree. Build lays out the frame, the
 * two counters, the text and the row of packs, and hands the parts the window works with to the
 * view's fields. Pack makes the shared look of a pack, once as a hidden template for the gold
 * packs and once for the video pack, which Build then alters.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The palette shop: packs of Palette for gold in a row, and the pack a video pays.</summary>
public static class PaletteShopTemplates
{
    private const float Width = 1400;
    private const float Height = 640;
    private const float PackWidth = 250;
    private const float PackHeight = 330;

    public static void Register() =>
        Windows.Register<PaintEventShopMediator, PaintEventShopWindow>(PopupsScoup.PaintEventShopPopup, Build, BonusGallery.Sample(PopupsScoup.PaintEventShopPopup));

    private static Node Build(Node root, PaintEventShopWindow view)
    {
        var window = Windows.Frame(root, Terms.Bonus.PALETTE_SHOP, Width, Height);
        Shop.ShopKit.FitToScreen(window.Root, Width, Shop.ShopKit.WindowReach(Height), Height / 2);
        view.cancelButton = window.Close;
        var body = window.Body;
        var top = (body.RectTransform!.Size.Y / 2) - 50;
        // What the player holds, so that a bought pack shows at once.
        var palette = Kit.Counter(body, Resources.Load<Sprite>(Pictures.Icons.CurrencyPalette), "0", 260, 64);
        palette.Root.At(-330, top);
        view.paletteAmount = palette.Amount;
        var coins = Kit.Counter(body, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", 260, 64);
        coins.Root.At(330, top);
        view.coinsAmount = coins.Amount;
        Kit.Body(body, Terms.Bonus.PALETTE_SHOP_TEXT, 1100, 60).Node.At(0, top - 75);
        // The row is 1280 wide. Four packs with their gaps take 4 * 250 + 3 * 24 = 1072; five
        // would need 1346.
        var list = Kit.Ui("Packs", body, Width - 120, PackHeight).At(0, top - 290);
        var row = list.AddComponent<LayoutRow>();
        row.Spacing = 24;
        view.shopListContent = list;
        // The template hangs on the body and not on the row, so it takes no place among the packs.
        view.shopItemSource = Pack<ShopItemView>(body, "Pack", KitLook.Green, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold));
        view.shopItemSource.Node.SetActive(false);

        // The video pack closes the row, with the video's mark where a price would be.
        var ad = Pack<ShopRewardedAdItemView>(list, "VideoPack", KitLook.Blue, Resources.Load<Sprite>(Pictures.Bonus.Video));
        // The whole pack steps out once the day's videos are used, or for a paying player.
        ad.adButton = Shop.ShopContent.Ads.Apply(ad.Node.AddComponent<Game.Shop.Ads.AdButton>(), "PaletteVideo");
        // Pack starts the price at "0"; blanking it leaves the button to the video's mark and the
        // caption added next.
        ad.price.Text = "";
        Kit.Text(Kit.Ui("Free", ad.button.Node, 150, 50).At(20, 0), Terms.Bonus.CONTINUE_FREE, 34, KitLook.TextLight, KitLook.Blue.Outline);
        view.shopRewardedAdItem = ad;
        return window.Root;
    }

    /// <summary>
    /// T picks the view component, so the video pack gets the same layout and fields as a gold
    /// pack.
    /// </summary>
    private static T Pack<T>(Node parent, string name, KitShade shade, Sprite? currency)
        where T : ShopItemView, new()
    {
        var node = Kit.Ui(name, parent, PackWidth, PackHeight);
        Kit.Picture(node, KitSprites.Inset, catchesPointer: false);
        var pack = node.AddComponent<T>();
        Kit.Picture(Kit.Ui("Palette", node, 140, 140).At(0, 70), Resources.Load<Sprite>(Pictures.Icons.CurrencyPalette)!, catchesPointer: false).PreserveAspect = true;
        pack.value = Kit.Text(Kit.Ui("Value", node, PackWidth - 20, 60).At(0, -30), null, 48, KitLook.TextOnCream, plain: "0");
        var buy = Kit.PriceButton(node, "0", currency, shade, PackWidth - 30, KitLook.SmallButtonHeight);
        // Puts the button's centre 52 above the pack's lower edge: -165 + 52 = -113.
        buy.Node.At(0, -(PackHeight / 2) + 52);
        pack.button = buy;
        // The price label is looked up under the button PriceButton has just made. Callers must
        // add further labels to the button only after this, or the search could find theirs.
        pack.price = buy.Node.GetComponentInChildren<Label>()!;
        return pack;
    }
}
