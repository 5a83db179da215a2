using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.UI.Signals;


namespace Glimmerdale.Scenes.Lobby;

/// <summary>The colouring pictures: their list window, the lobby's swatch bar and the buttons over a picture.</summary>
public static class PaintingTemplates
{
    public const int Swatches = 6;
    private const float SwatchSize = 112;
    private const float PaletteWidth = 1120;
    private const float PaletteHeight = 210;
    private const float TileWidth = 330;
    private const float TileHeight = 430;
    private const float StripPadding = 16;
    private const float ListWidth = 1300;
    private const float ListHeight = 900;

    // A white ball that a swatch's colour tints into a shaded drop of paint.
    private static readonly KitShade Paint = new(Color.FromHex("#ffffff"), Color.FromHex("#f1f1f5"), Color.FromHex("#c9c9d3"), Color.FromHex("#6a6678"));

    public static void Register() =>
        Windows.Register<PaintEventMediator, PaintEventWindow>(PopupsScoup.PaintEventPopup, BuildList, LobbyGallery.Sample(PopupsScoup.PaintEventPopup));

    /// <summary>The swatch bar along the bottom of a picture, hidden until a part is chosen.</summary>
    public static PalettePanel BuildPalette(Node canvas, Action<Game.Core.Audio.AudioKey> sounds)
    {
        var node = Kit.Ui("PalettePanel", canvas, PaletteWidth, PaletteHeight).At(0, -420);
        Kit.Picture(node, KitSprites.Window);
        var panel = node.AddComponent<PalettePanel>();
        panel.canvasGroup = node.AddComponent<CanvasGroup>();
        panel.group = node.AddComponent<ToggleGroup>();
        panel.palettePrefab = PalettePrefab.Load();
        panel.PlaySound = sounds;
        var images = new Image[Swatches];
        var toggles = new Toggle[Swatches];
        const float step = SwatchSize + 24;
        var left = -(PaletteWidth / 2) + 110;
        for (var i = 0; i < Swatches; i++)
        {
            var swatch = Kit.Ui("Swatch" + i, node, SwatchSize + 26, SwatchSize + 26).At(left + (i * step), 0);
            var ring = Kit.Picture(Kit.Fill("Chosen", swatch), KitSprites.Ball(KitLook.Gold), catchesPointer: false);
            images[i] = Kit.Picture(Kit.Ui("Colour", swatch, SwatchSize, SwatchSize), KitSprites.Ball(Paint));
            toggles[i] = swatch.AddComponent<Toggle>();
            toggles[i].Checkmark = ring;
        }

        panel.image = images;
        panel.button = toggles;
        panel.acceptButton = Kit.RoundButton(node, KitSprites.Ball(KitLook.Green), KitSprites.Ball(KitLook.Green, pressed: true), 140);
        panel.acceptButton.Node.At((PaletteWidth / 2) - 120, 0);
        Kit.Picture(Kit.Ui("Tick", panel.acceptButton.Node, 80, 80), Resources.Load<Sprite>(Pictures.Icons.Check)!, catchesPointer: false);
        FitWidth(node, panel);
        node.SetActive(false);
        return panel;
    }

    /// <summary>The way back to the picture list, and the album once it has pictures.</summary>
    public static PaintingPanel BuildPaintingPanel(Node canvas, SignalBus bus)
    {
        var node = Kit.Ui("PaintingPanel", canvas, 1920, 160).At(0, 460);
        var panel = node.AddComponent<PaintingPanel>();
        panel.exitButton = Kit.Button(node, Terms.Painting.BACK, KitLook.Secondary, 300);
        panel.exitButton.Node.At(-760, 0);
        panel.albumButton = Kit.Button(node, Terms.Painting.ALBUM, KitLook.Secondary, 300);
        panel.albumButton.Node.At(760, 0);
        panel.OpenPopup = name => bus.Fire(OpenPopupSignal.Create(name, null, null));
        panel.AlbumAvailable = AlbumAvailable;
        FitWidth(node, null);
        node.SetActive(false);
        return panel;
    }

    /// <summary>The bottom panel's paint button, hidden until the story opens the pictures.</summary>
    public static Button BuildPaintButton(Node bottom)
    {
        var node = Kit.Ui("Paint", bottom, 150, 150).At(-560, 20);
        var button = MetaUIScene.IconButton(node, Resources.Load<Sprite>(Pictures.Icons.CurrencyPalette)!);
        Kit.Text(Kit.Ui("Label", node, 220, 50).At(0, -85), Terms.Painting.BUTTON, 32, KitLook.TextLight, KitLook.Berry.Outline);
        node.SetActive(false);
        return button;
    }

    private static bool HasWindow(string name) => BasePopupFactory.HasTemplate(name);

    // The album opens once it holds a finished picture.
    private static bool AlbumAvailable() =>
        HasWindow(PopupsScoup.PaintEventAlbumPopup) && Game.Lobby.Completion.ScreenshotUtility.HasAnyScreenshots();

    // Laid out for 16:9, the strip shrinks to stay whole on a narrower screen.
    private static void FitWidth(Node node, PalettePanel? panel)
    {
        var scale = Math.Min(1f, Canvas.ScreenSize.X / Canvas.ReferenceWidth);
        node.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1);
        if (panel is not null)
        {
            panel.ShownScale = scale;
        }
    }

    private static Node BuildList(Node root, PaintEventWindow view)
    {
        // Tall enough that the buttons stand on the cream below the strip, clear of the frame; fitted under the lobby's
        // top bar like the shop's windows, so the ribbon leaves the counters in view.
        var window = Windows.Frame(root, Terms.Painting.TITLE, ListWidth, ListHeight);
        Shop.ShopKit.FitToScreen(window.Root, ListWidth, Shop.ShopKit.WindowReach(ListHeight), ListHeight / 2);
        view.backButton = window.Close;
        Kit.Body(window.Body, Terms.Painting.HINT, 900, 50).Node.At(0, 322);
        var palette = Kit.Counter(window.Body, Resources.Load<Sprite>(Pictures.Icons.CurrencyPalette), "0", 260, 64, plus: true);
        palette.Root.At(-300, 260);
        view.paletteAmount = palette.Amount;
        view.watchAdForPaletteIcon = VideoMark(palette.Root);
        var video = Shop.ShopContent.Ads.Placement("PaletteVideo");
        (view.watchAdForPaletteTag, view.watchAdForPaletteAttemptsCount, view.watchAdForPaletteIsDailyReset) = (video.tag, video.attempts, video.daily);
        view.shopButton = palette.Plus!;
        view.ShopAvailable = HasWindow(PopupsScoup.PaintEventShopPopup);
        var coins = Kit.Counter(window.Body, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", 260, 64, plus: true);
        coins.Root.At(300, 260);
        view.coinsAmount = coins.Amount;
        view.inAppShopButton = coins.Plus!;
        view.watchAdForGoldIcon = VideoMark(coins.Root);

        // The strip is tall and padded enough for a tile's buy button and its chosen frame to show whole.
        var strip = Kit.ScrollView(window.Body, 1160, TileHeight + 50, horizontal: true, spacing: 30);
        strip.Node.At(0, -4);
        strip.Content!.Node.GetComponent<Engine.UI.LayoutRow>()!.PaddingStart = StripPadding;
        view.content = strip.Content!.Node;
        view.MakeItem = MakeTile;
        view.horizontalScroll = strip.Node.AddComponent<Ornica.UI.ButtonsHorizontalScroll>();
        view.horizontalScroll.scroll = strip;

        // The album stands beside Play once it has a window; until then Play is alone in the middle.
        var buttons = Kit.Ui("Buttons", window.Body, 1160, KitLook.ButtonHeight).At(0, -312);
        buttons.AddComponent<Engine.UI.LayoutRow>().Spacing = 60;
        view.albumButton = Kit.Button(buttons, Terms.Painting.ALBUM, KitLook.Secondary, 300);
        view.playButton = Kit.Button(buttons, Terms.Buttons.IGRAT, KitLook.Green, 360);
        view.AlbumAvailable = AlbumAvailable;
        return window.Root;
    }

    // The video's mark over a counter's left end: a video there pays for what the counter counts.
    private static Node VideoMark(Node counter)
    {
        var mark = Kit.Ui("Video", counter, 64, 64).At(-150, 24);
        Kit.Picture(mark, Resources.Load<Sprite>(Pictures.Bonus.Video)!, catchesPointer: false).PreserveAspect = true;
        mark.SetActive(false);
        return mark;
    }

    private static ColoringPreviewItemView MakeTile(Node content, ColoringPreviewItem entry, int index)
    {
        var tile = Kit.Ui("Picture" + index, content, TileWidth, TileHeight);
        var item = tile.AddComponent<ColoringPreviewItemView>();
        item.border = Kit.Picture(tile, KitSprites.Inset);
        item.normalColor = Color.White;
        item.selectedColor = KitLook.Gold.Top;
        item.selectButton = tile.AddComponent<Button>();
        item.doubleClick = tile.AddComponent<Ornica.UI.DoubleClickButton>();
        var picture = Kit.Ui("Image", tile, TileWidth - 120, TileWidth - 120).At(0, 95);
        item.image = Kit.Picture(picture, Resources.Load<Sprite>(entry.previewPath ?? Pictures.Places.PaintingLake.Icon)!, catchesPointer: false);
        item.image.PreserveAspect = true;
        Kit.Text(Kit.Ui("Name", tile, TileWidth - 24, 86).At(0, -50), entry.descriptionKey, 28, KitLook.TextOnCream, wrap: true);
        var locked = Kit.Ui("Lock", tile, 90, 90).At((TileWidth / 2) - 50, (TileHeight / 2) - 50);
        Kit.Picture(locked, Resources.Load<Sprite>(Pictures.Icons.Lock)!, catchesPointer: false);
        item.lockPanel = locked;
        item.buyButton = Kit.PriceButton(tile, entry.price.ToString(System.Globalization.CultureInfo.InvariantCulture), Resources.Load<Sprite>(Pictures.Icons.CurrencyPalette), KitLook.Green, 220);
        item.buyButton.Node.At(0, -(TileHeight / 2) + 62);
        item.price = item.buyButton.Node.GetComponentInChildren<Engine.Text.Label>()!;
        return item;
    }
}
