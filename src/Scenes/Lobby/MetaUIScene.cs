using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Wiring;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Meta.UI;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Lobby;

/// <summary>The city lobby scene "MetaUI": the place, its build slots, the chooser and the two panels.</summary>
public static class MetaUIScene
{
    public const string SceneName = "MetaUI";
    private const float CanvasHeight = 1080;
    private const float TopBarY = 470;
    private const float TopBarHeight = 140;
    private const float BottomBarY = -440;
    private const float LotteryY = 214;
    private const float MoneyX = -655;
    private const float LivesX = -300;
    private const float GoldX = 640;

    // Parts of the top and bottom bars this far from the middle of a 16:9 screen belong to its ends.
    private const float PanelEndX = 500;

    /// <summary>
    /// Below this aspect (4:3 and the like) the two bars keep their size instead of shrinking with the width, and
    /// their parts close up: the narrow places below, given for a 16:9 layout as the bars' ends keep to the sides.
    /// </summary>
    public const float NarrowAspect = 1.5f;

    internal static bool Narrow => Screen.Aspect < NarrowAspect;

    // The top bar on a narrow screen: the avatar and the gear keep to the sides, the counters and the Prestige bar
    // close up between them, a little narrower.
    private const float NarrowAvatarX = -884;
    internal const float NarrowMoneyX = -452;
    internal const float NarrowLivesX = -158;
    internal const float NarrowLivesWidth = 220;
    private const float NarrowPrestigeX = 188;
    private const float NarrowPrestigeWidth = 235;
    internal const float NarrowGoldX = 456;
    internal const float NarrowSettingsX = 894;
    internal const float NarrowCounterWidth = 230;

    // The bottom bar on a narrow screen: its picture buttons evenly apart left of Play, which keeps to the right.
    private static readonly float[] NarrowIconX = [-858, -446, -274, -102, 70, 242];
    private const float NarrowPlayX = 764;
    private const float NarrowChristmasBackX = -744;
    private const float NarrowOfficeBackX = -784;

    // Play keeps close to the screen's right side, and its level's label sits on it.
    private const float PlayX = 730;
    private const float PlayWidth = 360;
    private const float LevelY = 90;
    private const float LevelHeight = 60;

    /// <summary>
    /// The lowest the top bar reaches at any screen shape: a window opened over the lobby keeps below it, so the
    /// counters that its rewards fly to stay in view.
    /// </summary>
    public const float TopBarLowerEdge = TopBarY - (TopBarHeight / 2);
    private const float SlotSize = 96;
    private const float SlotScale = 1.3f;

    /// <summary>How wide a build slot stands on the place, in its canvas units.</summary>
    public const float SlotWidth = SlotSize * SlotScale;
    // The chooser is small enough to fit above or below an item in the middle of the view, under the top bar.
    private const float TileSize = 136;
    private const float TileGap = 18;
    private const float TilePriceHeight = 40;
    private const float TileY = 38;
    private const float PrestigeRowHeight = 44;
    private const float ChooserWidth = 540;
    private const float ChooserHeight = 340;
    private const float ChooserMargin = 30;
    private const float AcceptWidth = 260;
    private const float AcceptY = -102;
    private const float AcceptHeight = 80;
    private const float ChooserIconSize = 40;
    internal const float LodgeX = 2450;
    private const float WorldUnitsPerCanvasUnit = 0.01f;
    private const float StudioWidth = 3840;
    private const float StudioHeight = 2160;
    private static readonly Color SurroundShade = new(0.72f, 0.66f, 0.7f, 1f);
    private const int PlaceSortingOrder = -10;
    private const float ExtraBadgeParkedY = 200;
    private const float HintWidth = 620;
    private const float FairySize = 70;
    private const float OfferSize = 120;
    private const float OfferGap = 165;

    // The way home from an event names a city, so it has room for a long name.
    private const float BackWidth = 400;

    // Every party pack shows the same gift on its button.
    private const int PartyPacks = 3;
    private const float OffersX = -880;
    private const float OffersY = -160;
    private const float HintHeight = 300;
    private const float HintRewardSize = 96;
    private const float BottomIconSize = 150;
    private const float BottomIconY = 20;

    // A picture button's name stands under it, as wide as the room to the next button leaves, and takes a second line
    // upwards over the picture's rim where one line does not hold it. Neighbouring names keep this gap between them.
    private const float IconLabelWidth = 220;
    private const float IconLabelHeight = 76;
    private const float IconLabelBottom = -110;
    private const float IconLabelGap = 20;
    private const float CityX = -300;
    private const float EventX = -40;
    private const float AlbumX = 300;
    private const float IslandX = 470;
    private const float EventTipWidth = 380;
    private const float EventTipHeight = 120;
    private const float EventCountdownWidth = 200;
    private const float EventCountdownHeight = 48;
    private const float EventCountdownGap = 6;
    private const float EventTipY = 210;

    public static void Register()
    {
        SceneRegistry.Register(SceneName, Build);
        LobbyChecks.Register();
        StoryDialogsCheck.Register();
        LobbyGallery.Register();
        LocationEventsScene.Register();
    }

    public static void Build(SceneContext context)
    {
        Sprite.RegisterLoader();
        var camera = new Node(Camera.MainName).AddComponent<Camera>();
        camera.Node.AddComponent<WorldRaycaster>();
        var cameraController = camera.Node.AddComponent<LocationCameraController>();
        cameraController.cam = camera;
        var canvas = Node.CreateUI("Canvas");
        canvas.Layer = Layers.UI;
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasRaycaster>();

        var model = PlayerModel.Instance ?? LocalDataStoreService.LoadPlayer();
        OwedLocationRewards.SettleAtStart(model, OwedLocationRewards.ReadTable);
        var data = new LocationDataManager();
        data.SetCurrentData(model.PaintingActive ? model.PaintingIndex : model.CurrentLocationIndex, model);
        var place = BuildPlace(model, data.GetArtFolder() ?? (model.ChristmasEventActive ? "love" : "tahoe"));
        var view = canvas.AddComponent<MetaScreenView>();
        view.Data = data;
        view.Place = place.Root;
        view.Bus = context.Container.Bus;
        view.LocationController = BuildLocation(place, cameraController, context.Container.Bus);
        view.MarkTessaLocationCamera = BuildEventCamera(camera);
        BuildTopPanel(canvas, view, model);
        BuildHint(canvas, view);
        BuildBottomPanel(canvas, view, model);
        BuildChooser(canvas, view);
        view.LockHandler = BuildLock(canvas);
        view.PaintingPanel = PaintingTemplates.BuildPaintingPanel(canvas, context.Container.Bus);
        var popups = PopupLayer.Build(canvas);
        InteractiveResources.BuildDialogs(canvas, context.Container);

        DebugPanel.Ensure();

        // A lobby reached behind the transition's wings opens them once it has started.
        new Node(nameof(WingOpener)).AddComponent<WingOpener>();
        Online.OnlineTemplates.AddToLobby();
        new MetaContext { m_resourceInstallers = InteractiveResources.Listed() }.InstallBindings(context.Container);
        BuildLottery(view, context.Container.Bus);
        var tutorial = Tutorial.LobbyTutorial.Build(canvas, popups.Node, view, context.Container);
        CoreScenes.BuildLocationIntro(canvas);
        var sounds = context.Container.Resolve<Game.Core.Audio.AudioController>();
        view.SoundPlayer = sounds.Play;
        view.LocationController._audioController = sounds;
        var sprites = context.Container.Resolve<Game.Core.Common.SpritesLibrary>();
        view.CurrencyIcon = sprites.FindSprite;
        foreach (var tile in view.SelectionPopup.ToggleItems)
        {
            tile.CurrencyIcon = sprites.FindSprite;
        }

        view.Palette = PaintingTemplates.BuildPalette(canvas, sounds.Play);
        view.Palette.Node.SiblingIndex = popups.Node.SiblingIndex;
        place.Root.GetComponent<PlaceDrag>()!.Clicked = view.OnPlaceClicked;
        view.PopupStack = new LobbyPopupStack(context.Container.Bus, context.Container.Resolve<PopupQueueController>()) { Runner = tutorial };
        var remembered = LocationCameraController.LastCameraPosition != Vector2.Zero;
        view.Bind(model, new LobbyServices(context.Container.Bus));
        FitPlace(place, cameraController, model, remembered);
        view.MarkTessaLocationCamera.OrthographicSize = camera.OrthographicSize;

        view.Listen(context.Container.Bus, context.Container.Resolve<PopupQueueController>());
        view.BottomButtons.HasAnyScreenshots = Game.Lobby.Completion.ScreenshotUtility.HasAnyScreenshots;
        view.BottomButtons.CheckAlbumButtonVisibility();
    }

    // The lottery's button stands at the left edge above the bottom panel and belongs to it: it goes aside with the
    // panel for a look chooser or a window, so it never lies over them. The lobby offers the lottery once it is made.
    private static void BuildLottery(MetaScreenView view, SignalBus bus)
    {
        // Its Free today pill stands clear of the screen's left edge.
        var lottery = Bonus.LotteryTemplates.BuildButton(view.BottomPanel, bus).Node.At(-795, LotteryY);
        KeepToEnd(lottery);
        bus.Fire(new OpenLotterySignal());
    }

    private static PlaceView BuildPlace(PlayerModel model, string folder)
    {
        var items = PlaceArt.Find(folder) ?? throw new InvalidDataException($"The place {folder} has no items.json.");
        var (width, height) = (items.canvas.width, items.canvas.height);

        // The place lies in the world under the lobby's camera, a hundred canvas units to a world unit; the panels'
        // canvas rides on that camera, so they stay put while the place moves.
        var root = Node.CreateUI("Place");
        var placeCanvas = root.AddComponent<Canvas>();
        placeCanvas.Mode = CanvasMode.WorldSpace;
        placeCanvas.SortingOrder = PlaceSortingOrder;

        // The lessons narrow the place to their own layer, the slots and items included.
        root.AddComponent<OrderedRaycaster>().ignoreMaskLayer = false;
        root.RectTransform!.SizeDelta = new Vector2(width, height);
        var backdropArt = Resources.Load<Sprite>($"art/places/{folder}/backdrop")!;
        var surround = model.PaintingActive ? StudioSurround(root)
            : model.IsActiveAnyEvent() ? Surround(root, backdropArt)
            : null;
        var backdrop = Kit.Fill("Backdrop", root);
        Kit.Picture(backdrop, backdropArt);
        root.AddComponent<PlaceDrag>();
        var slots = Kit.Fill("Slots", root);
        return new PlaceView(root, slots, surround, folder, items, width, height);
    }

    // The camera has taken the place's size: the place is scaled to it, and a new player's eye goes to the lodge
    // first, while one coming back from a level finds it where it was. The camera jumps there while the lobby is
    // still being built, before dragging is on.
    private static void FitPlace(PlaceView place, LocationCameraController camera, PlayerModel model, bool remembered)
    {
        var multiScreen = !model.IsActiveAnyEvent() && !model.PaintingActive;
        var scale = multiScreen ? WorldUnitsPerCanvasUnit
            : model.PaintingActive ? FitScale(camera.cam, place.Width, place.Height)
            : Math.Min(CoverScale(camera.cam, place.Width, place.Height), SlotsClearScale(camera.cam, place));
        place.Root.Transform.LocalScale = new Vector3(scale, scale, 1);
        if (place.Surround is { } surround)
        {
            // The studio runs on around its picture at its own size, only growing on screens wider or taller than it
            // reaches; an event's place, enlarged, fills the margins in shade.
            var enlarge = model.PaintingActive
                ? Math.Max(1, CoverScale(camera.cam, StudioWidth, StudioHeight) / scale)
                : CoverScale(camera.cam, place.Width, place.Height) / scale;
            surround.Transform.LocalScale = new Vector3(enlarge, enlarge, 1);
        }

        if (multiScreen && !remembered)
        {
            camera.JumpTo(camera.ClampBorderPosition(LodgeX / place.Width));
        }
    }

    // The place's scene objects: the items in their looks, the slot layer with one button per item, the long-tap
    // ring and the outline glow, all wired to the camera.
    private static LocationController BuildLocation(PlaceView place, LocationCameraController camera, SignalBus bus)
    {
        var items = place.Root.AddComponent<LocationItemController>();
        items.locationItemsAnchor = place.Root;
        items.locationCameraController = camera;
        items.indicatorController = LongTapRing.Build(place.Slots);
        items.selectionController = LongTapRing.BuildGlow(place.Root);
        var highlight = place.Root.AddComponent<HighlightAnimation>();
        items.MakeItem = (_, _, path) =>
        {
            var picture = place.AddItem(path);
            highlight.Offer(picture);
            return picture;
        };
        var icons = place.Slots.AddComponent<LocationIcons>();
        icons.buttons = [.. place.ItemBoxes().Select(box => Slot(place.Slots, box.Slot, box.Id))];
        var location = place.Root.AddComponent<LocationController>();
        location.itemController = items;
        location._cameraController = camera;
        location._icons = icons;
        location._signalBus = bus;
        place.Root.GetComponent<PlaceDrag>()!.Camera = camera;
        return location;
    }

    // The camera that photographs an event location for the album: it sees what the lobby's camera sees, and never
    // draws to the screen.
    private static Camera BuildEventCamera(Camera main)
    {
        var node = new Node(Game.Lobby.Completion.ScreenshotUtility.EventCameraName);
        node.SetParent(main.Node, keepWorld: false);
        var camera = node.AddComponent<Camera>();
        camera.DrawsToScreen = false;
        camera.DrawsWorldCanvases = true;
        camera.Background = main.Background;
        camera.CullingMask = main.CullingMask;
        return camera;
    }

    // Covers the screen while the lobby must not be tapped: its panels arriving, the Prestige of a purchase landing.
    private static Image BuildLock(Node canvas)
    {
        var node = Kit.Fill("InputLock", canvas);
        var image = Kit.Picture(node, KitSprites.Ball(KitLook.Grey));
        image.Color = Color.Clear;
        node.SetActive(false);
        return image;
    }

    // A place that fits one screen is stretched to cover the camera's fixed view at any aspect.
    private static float CoverScale(Camera camera, float width, float height) =>
        Math.Max(2 * camera.OrthographicSize / height, 2 * camera.HalfWidth / width);

    // A one-screen place covering a wide view loses its top and foot, and with them the build slots there: it may
    // be no larger than keeps every slot below the top bar and above the screen's foot.
    private static float SlotsClearScale(Camera camera, PlaceView place)
    {
        const float gap = 12;
        var reach = (SlotSize * SlotScale / 2) + gap;
        var ys = place.ItemBoxes().Select(box => box.Slot.Y).ToList();
        if (ys.Count == 0)
        {
            return float.MaxValue;
        }

        var topShare = TopBarLowerEdge / (CanvasHeight / 2);
        var halfHeight = Math.Max((ys.Max() + reach) / topShare, reach - ys.Min());
        return camera.OrthographicSize / halfHeight;
    }

    // A picture to colour must be seen whole, easel and all, so it fits the view instead of covering it.
    private static float FitScale(Camera camera, float width, float height) =>
        Math.Min(2 * camera.OrthographicSize / height, 2 * camera.HalfWidth / width);

    // The studio around a picture being coloured: its wall and floor run on past the easel in every direction, lined up
    // with the picture's own, so a fitted picture leaves no margin at any screen's shape.
    private static Node StudioSurround(Node root)
    {
        var surround = Kit.Ui("Surround", root, StudioWidth, StudioHeight);
        Kit.Picture(surround, Resources.Load<Sprite>(Pictures.Bonus.Painting.Studio)!, catchesPointer: false);
        return surround;
    }

    // The place, enlarged and in shade, fills the margins that a fitted picture leaves at the screen's edges.
    private static Node Surround(Node root, Sprite backdrop)
    {
        var surround = Kit.Fill("Surround", root);
        Kit.Picture(surround, backdrop, catchesPointer: false).Color = SurroundShade;
        return surround;
    }

    private static Button Slot(Node slots, Vector2 at, int id)
    {
        var button = Kit.RoundButton(slots, KitSprites.Ball(KitLook.Green), KitSprites.Ball(KitLook.Green, pressed: true), SlotSize);
        button.Node.Name = "Slot" + id.ToString(System.Globalization.CultureInfo.InvariantCulture);
        button.Node.RectTransform!.AnchoredPosition = at;
        button.Transform.LocalScale = new Vector3(SlotScale, SlotScale, 1);
        Kit.Text(Kit.Fill("Plus", button.Node), null, 64, KitLook.TextLight, KitLook.Green.Outline, plain: "+");
        button.Transform.PunchScale(new Vector3(0.15f, 0.15f, 0), 0.6f).SetLoops(-1, LoopType.Restart).SetDelay(0.5f);
        return button;
    }

    private static void BuildTopPanel(Node canvas, MetaScreenView view, PlayerModel model)
    {
        var christmas = model.ChristmasEventActive;
        var narrow = Narrow;
        var top = Kit.Ui("TopPanel", canvas, 1920, TopBarHeight).At(0, TopBarY);
        FitWidth(top, keepSize: narrow);
        var panel = top.AddComponent<MetaScreenTopPanel>();
        view.TopBar = panel;
        // Counters, bar and badge keep a clear gap between them at 16:9, where the strip is widest on screen. The
        // counters are solid: the place's art (a garland along a cabin's ceiling) passes behind them and must not show through.
        var money = Kit.Counter(top, Resources.Load<Sprite>(christmas ? Pictures.Icons.CurrencyChristmasVoucher : Pictures.Icons.CurrencyDollar), "0", narrow ? NarrowCounterWidth : 280, 76, plus: true, solid: true);
        money.Root.Name = "Money";
        money.Root.At(narrow ? NarrowMoneyX : MoneyX, 0);
        var avatar = Kit.Ui("Avatar", top, 120, 120).At(narrow ? NarrowAvatarX : -890, 0);
        panel.m_avatarImage = Kit.Picture(avatar, Resources.Load<Sprite>(ProfileMediator.AvatarPath(model.avatarIndexCurrent))!);
        panel.m_avatarBtn = avatar.AddComponent<Button>();
        panel.m_settingBtn = Kit.RoundButton(top, KitSprites.Gear(false), KitSprites.Gear(true), 100);
        panel.m_settingBtn.Node.Name = "Settings";
        panel.m_settingBtn.Node.At(narrow ? NarrowSettingsX : 880, 0);
        panel.m_playerLivesView = BuildLives(top, christmas, narrow ? NarrowLivesWidth : 240);
        if (narrow)
        {
            panel.m_playerLivesView.Node.At(NarrowLivesX, 0);
        }

        panel.m_moneyBalanceLbl = money.Amount;
        panel._moneyIcon = money.Root.FindChild("Icon")?.GetComponent<Image>();
        panel._moneyBtn = money.Plus;
        var gold = Kit.Counter(top, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", narrow ? NarrowCounterWidth : 300, 76, plus: true, solid: true);
        gold.Root.Name = "Gold";
        gold.Root.At(narrow ? NarrowGoldX : GoldX, 0);
        panel.m_coinBalanceLbl = gold.Amount;
        panel._chipsGoldBtn = gold.Plus;
        var barWidth = narrow ? NarrowPrestigeWidth : PrestigeBar.Width;
        var (bar, fill, reading) = PrestigeBar.Build(top, barWidth);
        bar.At(narrow ? NarrowPrestigeX : 160, 0);
        // The badge stands at the bar's left end, half over it.
        var badgeX = -(barWidth / 2) - 50;
        panel.progressButton = bar.AddComponent<Button>();
        panel.m_vipProgress = fill;
        bar.AddComponent<ProgressReading>().Setup(fill, reading);
        var badge = Kit.Ui("Badge", bar, 110, 110).At(badgeX, 0);
        panel.progressIcon = Kit.Picture(badge, KitSprites.Inset, catchesPointer: false);
        panel.progressIcon.PreserveAspect = true;
        panel.progressIconSprites = BadgesOf<LocationType>();
        panel.markTessaProgressIconSprites = BadgesOf<MarkTessaEventLocationType>();
        panel.christmasProgressIconSprites = BadgesOf<TessasDayLocationType>();
        view.PurchaseAnimator = BuildFairy(canvas, badge);
        var animation = top.AddComponent<UILobbyAnimTopPanel>();
        animation.mTopPanelParent = top.RectTransform!;
        animation.mMoneyIconGlow = Glow(money.Root, -150);
        animation.mCoinsIconGlow = Glow(gold.Root, -150);
        animation.mVipIconTrnsf = badge.Transform;
        var light = Kit.Ui("Highlight", bar, 150, 150).At(badgeX, 0);
        light.SiblingIndex = badge.SiblingIndex;
        var highlight = Kit.Picture(light, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        highlight.Color = Color.White with { A = 0 };
        animation.mHightlightVipProgress = highlight;
        var increase = Kit.Ui("Increase", bar, 160, 60).At(0, -70);
        animation.mVipIncreaseLabel = Kit.Text(increase, null, 44, KitLook.Gold.Top, KitLook.Gold.Outline, plain: "");
        animation.mVipIncreaseLabel.Color = animation.mVipIncreaseLabel.Color with { A = 0 };
        panel.mAnimContainer = animation;
        BuildOfferButtons(top, panel);
        AnchorEnds(top);
    }

    // Each location's badge is the icon its entry in the location list names, in the order of its kind's locations.
    private static Sprite?[] BadgesOf<T>()
        where T : struct, Enum =>
        [.. Enum.GetNames<T>().Select(name => LocationsInfo.Instance.GetInfo(name) is { Icon.Length: > 0 } info ? Resources.Load<Sprite>(info.Icon) : null)];

    // A panel laid out for a 16:9 screen shrinks to fit a narrower one, so that its ends stay in view at 4:3, and spans
    // the whole width of a wider one.
    internal static void FitWidth(Node panel, bool keepSize = false)
    {
        var scale = keepSize ? 1f : Math.Min(1f, Canvas.ScreenSize.X / Canvas.ReferenceWidth);
        panel.Transform.LocalScale = new Vector3(scale, scale, 1);
        var rect = panel.RectTransform!;
        rect.SizeDelta = rect.SizeDelta with { X = Canvas.ScreenSize.X / scale };
        rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, Math.Sign(rect.AnchoredPosition.Y) * ((Canvas.ReferenceHeight / 2) - (Math.Abs((Canvas.ReferenceHeight / 2) - Math.Abs(rect.AnchoredPosition.Y)) * scale)));
    }

    // The parts at a panel's ends keep to the screen's sides, as far in as on a 16:9 screen; those in the middle stay
    // in the middle. Called once the panel's parts are placed.
    internal static void AnchorEnds(Node panel)
    {
        foreach (var part in panel.Children)
        {
            KeepToEnd(part);
        }
    }

    /// <summary>
    /// The lower right corner that Play and its level's label take, at the scene's aspect: its left edge and its top, in
    /// canvas units from the screen's centre. A message near the foot of the screen keeps out of it.
    /// </summary>
    public static (float Left, float Top) PlayCorner
    {
        get
        {
            var scale = BarScale;
            var left = (Canvas.ScreenSize.X / 2) - (scale * ((Canvas.ReferenceWidth / 2) - (Narrow ? NarrowPlayX : PlayX) + (PlayWidth / 2)));
            var bar = -((Canvas.ReferenceHeight / 2) - (((Canvas.ReferenceHeight / 2) + BottomBarY) * scale));
            return (left, bar + (scale * (LevelY + (LevelHeight / 2))));
        }
    }

    /// <summary>
    /// The top of the bottom bar's picture buttons (places, colouring, the cabin) at the scene's aspect, in canvas units
    /// from the screen's centre: a message near the foot of the screen stays above it, so their names stay readable.
    /// </summary>
    public static float BottomButtonsTop
    {
        get
        {
            var scale = BarScale;
            var bar = -((Canvas.ReferenceHeight / 2) - (((Canvas.ReferenceHeight / 2) + BottomBarY) * scale));
            return bar + (scale * (BottomIconY + (BottomIconSize / 2)));
        }
    }

    // The bars' scale at the scene's aspect: whole on a narrow screen, whose layout closes their parts up instead.
    private static float BarScale => Narrow ? 1f : Math.Min(1f, Canvas.ScreenSize.X / Canvas.ReferenceWidth);

    /// <summary>
    /// The points over the lobby that a window's rewards fly to: the lives, money and gold counters of the top bar, and
    /// Play, which takes the boosters. They keep to the screen's sides as the bars' ends do.
    /// </summary>
    public static (Transform Lives, Transform Money, Transform Gold, Transform Play) RewardTargets(Node root)
    {
        var lives = Kit.Ui("ToLives", root, 1, 1).At(LivesX, TopBarY);
        var money = Kit.Ui("ToMoney", root, 1, 1).At(MoneyX, TopBarY);
        var gold = Kit.Ui("ToGold", root, 1, 1).At(GoldX, TopBarY);
        var play = Kit.Ui("ToBoosters", root, 1, 1).At(PlayX, BottomBarY);
        foreach (var point in new[] { money, gold, play })
        {
            KeepToEnd(point);
        }

        return (lives.Transform, money.Transform, gold.Transform, play.Transform);
    }

    /// <summary>
    /// Anchors a part laid out for a 16:9 screen to the side of its parent that it is nearer, when it is as far out as
    /// the ends of the lobby's bars: the point that a reward flies to follows the counter it stands for.
    /// </summary>
    public static void KeepToEnd(Node part)
    {
        if (part.RectTransform is not { } rect || Math.Abs(rect.AnchoredPosition.X) < PanelEndX)
        {
            return;
        }

        var side = Math.Sign(rect.AnchoredPosition.X);
        var at = rect.AnchoredPosition;
        var edge = side > 0 ? 1f : 0f;
        rect.AnchorMin = rect.AnchorMin with { X = edge };
        rect.AnchorMax = rect.AnchorMax with { X = edge };
        rect.AnchoredPosition = at with { X = at.X - (side * Canvas.ReferenceWidth / 2) };
    }

    // A soft light behind a counter's icon that pulses when its balance changes.
    private static Image Glow(Node counter, float x)
    {
        var glow = Kit.Ui("Glow", counter, 130, 130).At(x + 40, 0);
        glow.SetAsFirstSibling();
        var image = Kit.Picture(glow, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        image.Color = Color.White with { A = 0 };
        glow.SetActive(false);
        return image;
    }

    // The three timed offers sit in a column under the avatar, clear of the build slots that gather on the right as the
    // lake is dragged into view, each with its name and countdown; they show only while their offer runs, by the
    // lobby's offer rules.
    private static void BuildOfferButtons(Node top, MetaScreenTopPanel panel)
    {
        var offers = new[]
        {
            (OfferButton.AchievementPack, "AchievementOffer", Pictures.Shop.PackChest, Terms.Store.OFFER_ACHIEVEMENT),
            (OfferButton.BundlePack, "BundleOffer", Pictures.Shop.PackChestRoyal, Terms.Store.OFFER_BUNDLE),
            (OfferButton.PartyForThree, "PartyOffer", Pictures.Shop.PackGiftboxBig, Terms.Store.OFFER_PARTY),
        };
        for (var i = 0; i < offers.Length; i++)
        {
            var (kind, name, art, term) = offers[i];
            var node = Kit.Ui(name, top, OfferSize, OfferSize).At(OffersX, OffersY - (i * OfferGap));
            Kit.Picture(node, KitSprites.Ball(KitLook.Gold));
            var icon = Shop.ShopKit.Icon(node, "Icon", art, OfferSize * 0.8f, 0, 8);
            Kit.Text(Kit.Ui("Name", node, 180, 40).At(0, (OfferSize / 2) - 4), term, KitLook.SmallTextSize, KitLook.TextLight, KitLook.Gold.Outline);
            var timer = Kit.Text(Kit.Ui("Timer", node, 170, 44).At(0, -(OfferSize / 2) - 6), null, 30, KitLook.TextLight, KitLook.Night, plain: "");
            var button = node.AddComponent<Button>();
            node.AddComponent<ButtonAnimation>();
            node.SetActive(false);
            switch (kind)
            {
                case OfferButton.AchievementPack:
                    (panel.m_achievementPackBtn, panel.m_achievementPack_timer) = (button, timer);
                    break;
                case OfferButton.BundlePack:
                    (panel.m_bundlePackBtn, panel.m_bundlePack_timer) = (button, timer);
                    break;
                default:
                    (panel.m_partyForThreeBtn, panel.m_partyForThree_timer, panel.m_partyForThreeImage) = (button, timer, icon);
                    panel.partyForThreeSprites = [.. Enumerable.Repeat(icon.Sprite, PartyPacks)];
                    break;
            }
        }
    }

    // The Prestige symbol that flies from a bought item to the bar's badge, over everything in the lobby.
    private static LocationItemPurchaseAnimator BuildFairy(Node canvas, Node badge)
    {
        var node = Kit.Ui("PrestigeFairy", canvas, FairySize, FairySize);
        var fairy = node.AddComponent<PrestigeFlyingFairyData>();
        fairy._currencyType = CurrencyType.Prestige;
        fairy._flyingContainer = node.RectTransform!;
        fairy._bindCurrenyRect = badge.RectTransform!;
        var glow = Kit.Ui("Spark", node, FairySize * 1.6f, FairySize * 1.6f);
        Kit.Picture(glow, KitSprites.Ball(KitLook.Gold), catchesPointer: false).Color = Color.White.WithAlpha(0.35f);
        fairy._flashSparkEffect = glow;
        fairy._icon = Kit.Picture(Kit.Ui("Icon", node, FairySize, FairySize), Resources.Load<Sprite>(Pictures.Icons.RatingStarGold)!, catchesPointer: false);
        node.SetActive(false);
        var animator = canvas.AddComponent<LocationItemPurchaseAnimator>();
        animator._prestigeItem = fairy;
        return animator;
    }

    // The tip under the Prestige bar, with a row of what finishing the place brings, and a catcher that closes it.
    private static void BuildHint(Node canvas, MetaScreenView view)
    {
        var holder = Kit.Ui("LocationHint", canvas, 1920, 1080);
        var catcher = Kit.Fill("Catcher", holder);
        Kit.Picture(catcher, KitSprites.Ball(KitLook.Grey)).Color = Color.Clear;
        var close = catcher.AddComponent<Button>();
        close.NormalColor = close.HoverColor = close.PressedColor = Color.Clear;
        catcher.SetActive(false);

        var tip = Kit.Ui("Tip", holder, HintWidth, HintHeight).At(160, 250);
        var anchor = Kit.Ui("Place", tip, HintWidth, HintHeight);
        Kit.Picture(anchor, KitSprites.Tip, catchesPointer: false);
        var tips = tip.AddComponent<LocationTipsController>();
        tips.m_canvasGroup = tip.AddComponent<CanvasGroup>();
        tips.m_message = Kit.Text(Kit.Ui("Text", anchor, HintWidth - 40, 70).At(0, 80), null, 34, KitLook.TextLight, plain: "");
        tip.SetActive(false);

        var row = Kit.Ui("Rewards", anchor, HintWidth - 40, HintRewardSize + 40).At(0, -40);
        row.AddComponent<LayoutRow>().Spacing = 14;
        var hint = holder.AddComponent<LocationsHint>();
        hint.clickHandler = close;
        hint.tipsController = tips;
        hint.locationsConfig = Resources.Load<TextAsset>(Game.Lobby.LocationsEconomicContainer.ResourcePath);
        hint.rewardsConfig = Resources.Load<TextAsset>(LocationsRewards.ResourcePath);
        hint.rewardsHolder = row;
        hint.rewardItemViewSource = HintReward(holder, HintRewardSize);
        hint.locationItemViewSource = HintReward(holder, HintRewardSize + 30);
        hint.livesSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        hint.currencySprites = new()
        {
            [CurrencyType.Gold] = Resources.Load<Sprite>(Pictures.Icons.CurrencyGold),
            [CurrencyType.Dollar] = Resources.Load<Sprite>(Pictures.Icons.CurrencyDollar),
        };
        hint.boostersSprites = Enum.GetValues<Ornica.ScriptableObjects.Wallet.BoostersType>()
            .ToDictionary(type => type, type => Resources.Load<Sprite>("art/icons/powerup_" + LocationPopups.Snake(type.ToString())));
        view.TopBar.locationHint = hint;
    }

    private static Node HintReward(Node parent, float size)
    {
        var entry = Kit.Ui("Reward", parent, size, size);
        var reward = entry.AddComponent<HintRewardItemView>();
        reward.image = Kit.Picture(Kit.Fill("Icon", entry), Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        reward.image.PreserveAspect = true;
        reward.value = Kit.Text(Kit.Ui("Value", entry, size + 30, 40).At(0, -(size / 2) + 4), null, 30, KitLook.TextLight, KitLook.Night, plain: "");
        var infinity = Kit.Ui("Infinity", entry, size * 0.45f, size * 0.45f).At(size * 0.3f, size * 0.3f);
        Kit.Picture(infinity, Resources.Load<Sprite>(Pictures.Icons.LivesInfinite)!, catchesPointer: false);
        reward.infinity = infinity;
        entry.SetActive(false);
        return entry;
    }

    // The lives counter with its infinite countdown in the same strip and the extra-lives badge at its corner.
    internal static PlayerLivesView BuildLives(Node top, bool christmas, float width = 240)
    {
        // Wide enough for an infinite countdown such as "1 h 35 min" beside the heart.
        const float height = 76;
        var lives = Kit.Counter(top, Resources.Load<Sprite>(Pictures.Icons.LivesHeart), "5", width, height, solid: true);
        lives.Root.Name = "Lives";
        lives.Root.At(LivesX, 0);
        var panel = lives.Root.AddComponent<PlayerLivesView>();
        panel._livesText = lives.Amount;
        var timer = Kit.Ui("Infinite", lives.Root, width - height, height).At(height / 2, 0);
        panel._infiniteLivesTimer = timer;
        panel._infiniteLivesTimerText = Kit.Text(timer, null, 30, KitLook.TextLight, plain: "");
        timer.SetActive(false);
        // The badge slides inside a holder at the strip's top right corner, from above the screen down to it.
        var corner = Kit.Ui("ExtraCorner", lives.Root, 72, 44).At((width / 2) - 34, (height / 2) - 4);
        var badge = Kit.Ui("Extra", corner, 72, 44).At(0, ExtraBadgeParkedY);
        Kit.Picture(badge, KitSprites.Ball(KitLook.Berry), catchesPointer: false);
        panel._extraLives = badge.RectTransform;
        panel._extraLivesText = Kit.Text(Kit.Fill("Count", badge), null, 28, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        panel._extraInfiniteLives = Kit.Text(Kit.Fill("Many", badge), null, 34, KitLook.TextLight, KitLook.Berry.Outline, plain: "∞").Node;
        if (christmas)
        {
            panel.MoveLivesText();
        }

        return panel;
    }

    // The way back from an event names the city the player left for it, in the language of the moment.
    private static void NameTheCity(Button back, PlayerModel model)
    {
        if (back.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true) is not { } caption)
        {
            return;
        }

        var city = LocationsInfo.Instance.GetInfo(model.CurrentLocationType.ToString())?.NameKey;
        caption.Format = text => text.Replace("{0}", city is null ? model.CurrentLocationType.ToString() : Localization.Get(city), StringComparison.Ordinal);
        caption.Term = caption.Term;
    }

    private static void BuildBottomPanel(Node canvas, MetaScreenView view, PlayerModel model)
    {
        var narrow = Narrow;
        var bottom = Kit.Ui("BottomPanel", canvas, 1920, 170).At(0, BottomBarY);
        FitWidth(bottom, keepSize: narrow);
        view.BottomPanel = bottom;
        view.Play = Kit.Button(bottom, Terms.Buttons.IGRAT, KitLook.Green, PlayWidth);
        view.Play.Node.At(narrow ? NarrowPlayX : PlayX, 0);
        var christmas = Kit.Ui("Christmas", bottom, BottomIconSize, BottomIconSize).At(-820, BottomIconY);
        view.ChristmasButton = IconButton(christmas, Resources.Load<Sprite>(Pictures.Places.Love.Icon)!);
        IconLabel(christmas, Terms.Lobby.CHRISTMAS);
        view.ChristmasBackButton = Kit.Button(bottom, Terms.Lobby.BACK_TO_CITY, KitLook.Secondary, BackWidth);
        view.ChristmasBackButton.Node.At(narrow ? NarrowChristmasBackX : -700, 0);
        NameTheCity(view.ChristmasBackButton, model);
        view.PaintButton = PaintingTemplates.BuildPaintButton(bottom);
        var level = Kit.Ui("Level", bottom, PlayWidth, LevelHeight).At(narrow ? NarrowPlayX : PlayX, LevelY);
        view.Level = Kit.Text(level, null, 40, KitLook.TextLight, KitLook.Night, plain: "");
        var panel = bottom.AddComponent<MetaScreenBottomPanel>();
        panel._playMatch3Btn = view.Play;
        panel.m_levelText = view.Level;
        WearPlayLook(panel);
        panel._christamsButton = view.ChristmasButton;
        panel._christamsBackButton = view.ChristmasBackButton;
        panel.paintEventButton = view.PaintButton;
        panel._cityBtn = LabelledIconButton(bottom, "City", CityX, Pictures.Icons.CityMap, Terms.Lobby.PLACES_TITLE);
        panel._eventBtn = LabelledIconButton(bottom, "Event", EventX, Pictures.Icons.CurrencyVoucher, Terms.Lobby.OFFICE_PLACES_TITLE);
        // The countdown's pill stands above the ticket, clear of it.
        panel._eventTimer = Kit.Ui("Countdown", panel._eventBtn.Node, EventCountdownWidth, EventCountdownHeight).At(0, (BottomIconSize + EventCountdownHeight) / 2 + EventCountdownGap);
        Kit.Picture(panel._eventTimer, KitSprites.Button(KitLook.Berry, false), catchesPointer: false);
        panel._eventTimerText = Kit.Text(panel._eventTimer, null, 30, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        panel._eventTips = EventTip(panel._eventBtn.Node);
        panel._backBtn = Kit.Button(bottom, Terms.Lobby.BACK_TO_OFFICE, KitLook.Secondary, 320);
        panel._backBtn.Node.At(narrow ? NarrowOfficeBackX : -720, 0);
        panel._albumButton = LabelledIconButton(bottom, "Album", AlbumX, Pictures.Bonus.Album.AlbumIcon, Terms.Painting.ALBUM);
        var island = LabelledIconButton(bottom, "Island", IslandX, Pictures.Island.Hub.Island, Terms.IslandHub.ISLAND);
        island.Node.AddComponent<Game.Island.Hub.IslandEntryButton>().m_button = island;
        Node[] icons = [christmas, view.PaintButton.Node, panel._cityBtn.Node, panel._eventBtn.Node, panel._albumButton.Node, island.Node];
        if (narrow)
        {
            CloseUpIcons(icons);
        }

        panel.HasWindow = Game.UI.Framework.BasePopupFactory.HasTemplate;
        view.BottomButtons = panel;
        var animation = bottom.AddComponent<UILobbyAnimBottomPanel>();
        animation.mParent = bottom.RectTransform!;
        animation.mCommonBtnRects =
        [
            view.Play.Node.RectTransform!, level.RectTransform!, christmas.RectTransform!, view.ChristmasBackButton.Node.RectTransform!, view.PaintButton.Node.RectTransform!,
            panel._cityBtn.Node.RectTransform!, panel._eventBtn.Node.RectTransform!, panel._backBtn.Node.RectTransform!, panel._albumButton.Node.RectTransform!,
        ];
        AnchorEnds(bottom);
        FitIconLabels(icons);
        animation.Initialize();
        view.BottomAnimation = animation;
        panel.mAnimContainer = animation;
    }

    // The play button wears the coming level's difficulty, or the event's look, in each of its states but the greyed
    // one; its caption takes a dark edge that reads on every one of those shades.
    private static void WearPlayLook(MetaScreenBottomPanel panel)
    {
        var play = panel._playMatch3Btn;
        panel._playButtonImage = play.Node.GetComponent<Image>();
        panel._eventPlayButtonSprite = KitSprites.Button(KitLook.Gold, false);
        var captions = play.Node.GetComponentsInChildren<Engine.Text.Label>();
        var kitLook = play.Look;
        play.Look = state =>
        {
            kitLook?.Invoke(state);
            if (state == SelectionState.Disabled || panel.PlayButtonSprite is not { } sprite || panel._playButtonImage is not { } face)
            {
                return;
            }

            face.Sprite = sprite;
            foreach (var caption in captions)
            {
                caption.OutlineColor = KitLook.Night;
            }
        };
    }

    // The balloon over the event button, above its countdown, pointing down at it; it stays until it is read, and a
    // tap on it is reading it.
    private static TipsController EventTip(Node eventButton)
    {
        var holder = Kit.Ui("EventTip", eventButton, EventTipWidth, EventTipHeight).At(0, EventTipY);
        var tip = Kit.TipBalloon(holder, EventTipWidth, EventTipHeight, delayToHide: 0, pointsDown: true);
        tip.Node.GetComponent<Image>()!.RaycastTarget = true;
        tip.m_buttonController = tip.Node.AddComponent<Button>();
        return tip;
    }

    // On a narrow screen the bottom bar's picture buttons stand closer.
    private static void CloseUpIcons(Node[] icons)
    {
        for (var i = 0; i < icons.Length; i++)
        {
            icons[i].At(NarrowIconX[i], BottomIconY);
        }
    }

    // Each picture button's name takes the room its place leaves at this screen's shape, once the bar's ends have
    // kept to the sides: the distance to the nearest other button, shown or not, less the gap, so that no two names
    // ever run together, whichever buttons a mode shows. A name too long for one line wraps to a second.
    private static void FitIconLabels(Node[] icons)
    {
        foreach (var icon in icons)
        {
            if (icon.FindChild("Label") is not { RectTransform: { } rect } label)
            {
                continue;
            }

            var x = icon.Transform.LocalPosition.X;
            var room = icons.Where(other => other != icon).Min(other => Math.Abs(other.Transform.LocalPosition.X - x));
            rect.SizeDelta = new Vector2(Math.Min(IconLabelWidth, room - IconLabelGap), IconLabelHeight);
            rect.AnchoredPosition = new Vector2(0, IconLabelBottom + (IconLabelHeight / 2));
            if (label.GetComponent<Engine.Text.Label>() is { } text)
            {
                text.Wrap = true;
                text.Align = Engine.Text.TextAlign.Bottom;
            }
        }
    }

    // The name under a picture button of the bottom panel; the bar fits it to its room once laid out.
    private static void IconLabel(Node node, string term) =>
        Kit.Text(Kit.Ui("Label", node, IconLabelWidth, IconLabelHeight).At(0, IconLabelBottom + (IconLabelHeight / 2)), term, 32, KitLook.TextLight, KitLook.Berry.Outline,
            align: Engine.Text.TextAlign.Bottom, wrap: true);

    // A round picture button of the bottom panel with its name under it.
    private static Button LabelledIconButton(Node bottom, string name, float x, string art, string term)
    {
        var node = Kit.Ui(name, bottom, BottomIconSize, BottomIconSize).At(x, BottomIconY);
        var button = IconButton(node, Resources.Load<Sprite>(art)!);
        IconLabel(node, term);
        return button;
    }

    /// <summary>A picture button of the bottom panel, whose picture swells under the finger.</summary>
    public static Button IconButton(Node node, Sprite art)
    {
        var size = node.RectTransform!.SizeDelta;
        var picture = Kit.Picture(Kit.Ui("Icon", node, size.X, size.Y), art);
        var button = node.AddComponent<Button>();
        var bundle = node.AddComponent<MinigameButtonBundle>();
        bundle.button = button;
        bundle.icon = picture.Transform;
        bundle.images = [picture];
        return button;
    }

    // The look chooser: a small window of three tiles that opens beside the item, keeping clear of the screen's
    // edges and of the item itself.
    private static void BuildChooser(Node canvas, MetaScreenView view)
    {
        var holder = Kit.Fill("SelectPopup", canvas);
        var group = holder.AddComponent<CanvasGroup>();
        var window = Kit.Window(Terms.UIMetaTexts.CHOOSE_LOOK, ChooserWidth, ChooserHeight, parent: holder);
        var panel = holder.AddComponent<SelectPopupPanel>();
        panel.m_popupBody = window.Root.RectTransform!;
        panel.m_offset = new Vector2(ChooserMargin, ChooserMargin);
        panel.m_rise = Kit.WindowRise;
        panel.m_topLimit = TopBarLowerEdge;
        panel.m_canvasGroup = group;
        panel.m_toggleGroup = window.Body.AddComponent<ToggleGroup>();
        panel.m_toggleGroup.AllowSwitchOff = true;
        view.CloseChooser = window.Close;
        var tiles = new EnvironmentalItem[3];
        for (var i = 0; i < tiles.Length; i++)
        {
            tiles[i] = ChooserTile(window.Body, i, panel.m_toggleGroup);
        }

        panel.m_toggleItems = tiles;
        panel.selectBtn = Kit.Button(window.Body, Terms.Common.BUY, KitLook.Green, AcceptWidth, AcceptHeight);
        panel.selectBtn.Node.At(0, AcceptY);
        var accept = panel.selectBtn.Node.AddComponent<SelectPopupAcceptButtonView>();
        accept.normal = KitSprites.Button(KitLook.Blue, false);
        accept.selected = KitSprites.Button(KitLook.Green, false);
        accept.selectPopupPanel = panel;
        accept.caption = panel.selectBtn.Node.GetComponentInChildren<LocalizedLabel>();
        accept.buyTerm = Terms.Common.BUY;
        accept.ownedTerm = Terms.UIMetaTexts.USE_LOOK;
        view.SelectionPopup = panel;
    }

    // A tile: the look's picture, its Prestige in the corner and its price under it; a gold frame shows while it is on.
    private static EnvironmentalItem ChooserTile(Node body, int index, ToggleGroup group)
    {
        var node = Kit.Ui("Tile" + index, body, TileSize, TileSize + TilePriceHeight).At((index - 1) * (TileSize + TileGap), TileY);
        // The frame is drawn first and the cream card over it, so only its rim shows and the card's text stays on cream.
        var frame = Kit.Picture(Kit.Ui("Frame", node, TileSize + 16, TileSize + TilePriceHeight + 16), KitSprites.Inset, catchesPointer: false);
        frame.Color = KitLook.Gold.Middle;
        var card = Kit.Picture(Kit.Ui("Card", node, TileSize, TileSize + TilePriceHeight), KitSprites.Inset);
        var toggle = node.AddComponent<Toggle>();
        toggle.TargetGraphic = card;
        toggle.Checkmark = frame;
        toggle.Group = group;
        var tile = node.AddComponent<EnvironmentalItem>();
        tile.m_toggle = toggle;
        // The look keeps between the Prestige row and the price, so a tall lamp or tower stands under the star.
        var top = ((TileSize + TilePriceHeight) / 2) - PrestigeRowHeight;
        var bottom = -(TileSize / 2) + 4 + (TilePriceHeight / 2);
        tile._icon = Kit.Picture(Kit.Ui("Look", node, TileSize - 24, top - bottom).At(0, (top + bottom) / 2), KitSprites.Inset, catchesPointer: false);
        tile._icon.PreserveAspect = true;
        var prestige = Kit.Ui("Prestige", node, 90, PrestigeRowHeight).At((TileSize / 2) - 34, ((TileSize + TilePriceHeight) / 2) - (PrestigeRowHeight / 2) + 2);
        prestige.AddComponent<LayoutRow>().Spacing = 2;
        tile._vipPointsIcon = Kit.Picture(Kit.Ui("Star", prestige, 40, 40), Resources.Load<Sprite>(Pictures.Icons.RatingStarGold)!, catchesPointer: false);
        tile._vipPoints = Kit.Text(Kit.Ui("Amount", prestige, 44, 40), null, 30, KitLook.TextLight, KitLook.Night, align: Engine.Text.TextAlign.Left, plain: "");
        var price = Kit.Ui("Price", node, TileSize, TilePriceHeight).At(0, -(TileSize / 2) + 4);
        price.AddComponent<LayoutRow>().Spacing = 8;
        tile._currencyIcon = Kit.Picture(Kit.Ui("Icon", price, ChooserIconSize, ChooserIconSize), KitSprites.Inset, catchesPointer: false);
        tile._currencyIcon.PreserveAspect = true;
        tile._price = Kit.Text(Kit.Ui("Amount", price, 84, TilePriceHeight), null, 34, KitLook.TextOnCream, align: Engine.Text.TextAlign.Left, plain: "");
        return tile;
    }

    /// <summary>The place's items, each drawn at its box in the place's own units.</summary>
    private sealed record PlaceView(Node Root, Node Slots, Node? Surround, string Folder, PlaceArt Items, float Width, float Height)
    {
        private readonly List<(int Order, Node Node)> _placed = [];

        public Image AddItem(string path)
        {
            var look = path[($"art/places/{Folder}/".Length)..] + ".svg";
            foreach (var item in Items.items)
            {
                if (!item.looks.ContainsValue(look))
                {
                    continue;
                }

                var (x, y, w, h) = Box(item);
                var node = Kit.Ui(item.key, Root, w, h).At(x + (w / 2) - (Width / 2), (Height / 2) - y - (h / 2));
                Stack(item.order, node);
                return Kit.Picture(node, Resources.Load<Sprite>(path)!, catchesPointer: false);
            }

            throw new InvalidDataException($"No box in the place's items.json holds the look {path}.");
        }

        /// <summary>
        /// Every item by id with where its build slot stands: the middle of its box, or the spot its box names, for
        /// items whose middle lies under the lobby's buttons or past the edge of the view that the lessons hold still.
        /// </summary>
        public IEnumerable<(int Id, Vector2 Slot)> ItemBoxes()
        {
            foreach (var box in Items.items.OrderBy(box => box.id))
            {
                var (x, y) = box.SlotCentre;
                yield return (box.id, new Vector2(x - (Width / 2), (Height / 2) - y));
            }
        }

        private static (float X, float Y, float W, float H) Box(PlaceArtItem item) => (item.x, item.y, item.width, item.height);

        // Sibling order is draw order: items stack by their drawing order, with the slots above them all.
        private void Stack(int order, Node node)
        {
            _placed.Add((order, node));
            foreach (var (_, placed) in _placed.OrderBy(entry => entry.Order))
            {
                placed.SetAsLastSibling();
            }

            Slots.SetAsLastSibling();
        }
    }
}
