using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>The store window: a full-screen panel over the scene with two scroll rows of packs and the gold counter.</summary>
public static class StoreTemplates
{
    public const int SortingOrder = Core.PopupLayer.StoreSortingOrder;
    private const float WindowWidth = 1800;
    private const float WindowHeight = 960;
    private const float ScrollWidth = 1700;
    // Tall enough for a card's badge, which stands above the card's top edge.
    private const float ScrollHeight = 740;
    private const float ScrollY = -30;

    public static void Register() =>
        Windows.Register<InAppStoreMediator, InAppStoreView>(PopupsScoup.InAppStorePopupName, Build, StandInGallery.Sample(), Wire);

    private static Node Build(Node root, InAppStoreView view)
    {
        // The store sits at the scene's root, so it brings its own canvas, above the popup layer.
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasRaycaster>();
        var back = Kit.Backing(root);
        view._backgroundCanvas = back.Node.AddComponent<CanvasGroup>();

        var window = Windows.Frame(root, Terms.Store.TITLE, WindowWidth, WindowHeight);
        view.m_closeBtn = window.Close;
        ShopKit.FitToScreen(window.Root, WindowWidth, ShopKit.WindowReach(WindowHeight), WindowHeight / 2);
        var gold = Kit.Counter(window.Root, ShopKit.Art(Pictures.Icons.CurrencyGold), "0", 300, 76);
        // Inside the cream, clear of the frame and its gold line, and left of the note below the ribbon.
        gold.Root.At(-(WindowWidth / 2) + 270, (WindowHeight / 2) - 100);
        view.goldAmount = gold.Amount;
        // Centred under the ribbon, where the longest translation has the room it needs.
        Kit.Text(Kit.Ui("Note", window.Root, 900, 44).At(0, (WindowHeight / 2) - 140), Terms.Store.TEST_NOTE,
            KitLook.SmallTextSize, KitLook.Hint, bold: false);

        var shortScroll = Kit.ScrollView(window.Body, ScrollWidth, ScrollHeight, horizontal: true, spacing: 26);
        shortScroll.Node.At(0, ScrollY);
        shortScroll.Node.Name = "ShortList";
        var fullScroll = Kit.ScrollView(window.Body, ScrollWidth, ScrollHeight, horizontal: true, spacing: 26);
        fullScroll.Node.At(0, ScrollY);
        fullScroll.Node.Name = "FullList";
        view.m_combindeScroll = shortScroll;
        view.m_commonScroll = fullScroll;
        view.m_purcahseCombinedParent = shortScroll.Content!.Node;
        view.purchaseFullParent = fullScroll.Content!.Node;
        view.m_purcahseParent = shortScroll.Content.Node;
        CentreShortRow(shortScroll);

        view.fullListButton = FullListButton(root);
        var coin = Kit.Ui("CoinFlight", root, 90, 90);
        view.coinFlightImage = Kit.Picture(coin, ShopKit.Art(Pictures.Icons.CurrencyGold), catchesPointer: false);
        var (fader, spinner) = ShopKit.Fader(root);
        view.fader = fader;
        view.spiner = spinner;

        return window.Root;
    }

    // The mediator joins the root after the window is built, so its references are filled last.
    private static void Wire(InAppStoreMediator mediator)
    {
        mediator.m_storeAssets = ShopContent.Catalogue;
        mediator.m_quickHelpId = ShopContent.QuickHelpId;
        mediator.m_storeItemFactory = new ViewFactory<StorePurchaseItem>(parent => ShopKit.SmallTile(parent!, "SmallPack"));
        mediator.m_storeCombinedItemFactory = new ViewFactory<StorePurchaseCombinedItem>(parent => ShopKit.CombinedCard(parent!, "CombinedPack"));
        mediator.makeRow = static parent =>
        {
            var row = Kit.Ui("Row", parent, ShopKit.TileSize, (2 * ShopKit.TileSize) + 20);
            row.AddComponent<LayoutColumn>().Spacing = 20;
            return row;
        };
        mediator.costConfig = ShopContent.Text(ShopContent.CostConfigPath);
    }

    // The short selection is narrower than the window: it starts where it would sit centred.
    private static void CentreShortRow(ScrollView scroll)
    {
        var row = scroll.Content!.Node.GetComponent<LayoutRow>()!;
        row.PaddingStart = 130;
    }

    private static Button FullListButton(Node root)
    {
        var tile = Kit.Ui("FullList", root, ShopKit.TileSize, ShopKit.TileSize);
        Kit.Picture(tile, KitSprites.Inset);
        ShopKit.Icon(tile, "Packs", Pictures.Shop.PackGiftboxBig, 130, 0, 60);
        Kit.Text(Kit.Ui("Label", tile, 260, 50).At(0, -40), Terms.Store.ALL_PACKS_HINT, 30, KitLook.Heading);
        var button = Kit.Button(tile, Terms.Store.ALL_PACKS, KitLook.Secondary, 240, 80);
        button.Node.At(0, -110);
        ShopKit.Animate(tile);
        // The whole tile answers, not only its button.
        var whole = tile.AddComponent<Button>();
        button.OnClick.AddListener(whole.Press);
        tile.SetActive(false);
        return whole;
    }
}
