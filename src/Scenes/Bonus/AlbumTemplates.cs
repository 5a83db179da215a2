/*
 * Builds three popup windows as node trees and adds gallery shots of them. Register hands each
 * Build method to the window registry with a sample; a Build method gets a root and a view,
 * creates the nodes, stores those needed later in the view's fields and returns the window's node.
 * BuildSheet and BuildTurn make the album's page template and its two page turns with their
 * arrows. Later siblings lie over earlier ones, so the order in which nodes are created matters
 * throughout.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Bonus.Colouring;
using Glimmerdale.Game.Bonus.DailyCalendar;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Bonus;

/// <summary>The picture album, the finished picture's ceremony and the plain colouring view.</summary>
public static class AlbumTemplates
{
    private const float AlbumWidth = 1800;
    private const float AlbumHeight = 1000;
    private const float BookWidth = 1560;
    private const float BookHeight = 780;
    /// <summary>
    /// The book's 1560 splits into halves of 780, centred at -390 and 390, the offsets used for the
    /// page slots, the empty hint and the turning leaves. A page of 640 leaves 70 free on either
    /// side of its half.
    /// </summary>
    private const float PageWidth = 640;
    private const float PageHeight = 585;
    private const float TurnLength = 0.6f;

    public static void Register()
    {
        Windows.Register<PaintEventAlbumMediator, PaintEventAlbumWindow>(PopupsScoup.PaintEventAlbumPopup, BuildAlbum,
            BonusGallery.Sample(PopupsScoup.PaintEventAlbumPopup, before: AlbumSamples.Fill));
        Windows.Register<EventFinishedProjectMediator, EventFinishedProjectWindow>(PopupsScoup.EventFinishedProjectPopup, BuildFinished,
            BonusGallery.Sample(PopupsScoup.EventFinishedProjectPopup, () => [true], before: AlbumSamples.Fill));
        Windows.Register<ColoringGameViewMediator, ColoringGameViewPopup>(PopupsScoup.ColoringGameViewPopup, BuildColoringView,
            BonusGallery.Sample(PopupsScoup.ColoringGameViewPopup));
        BonusGallery.Shot("album-new-page", PopupsScoup.PaintEventAlbumPopup, () => [true], before: AlbumSamples.Fill);
        BonusGallery.Shot("album-empty", PopupsScoup.PaintEventAlbumPopup, before: AlbumSamples.Clear);
        // TakePhoto fills the then slot, so it runs once the opener's 0.6 second delay has passed,
        // while Fill sets the data up before the lobby starts.
        BonusGallery.Shot("finished-photo", PopupsScoup.EventFinishedProjectPopup, () => [true], AlbumSamples.TakePhoto, before: AlbumSamples.Fill, settle: 1.6f);
    }

    private static Sprite Art(string path) => Resources.Load<Sprite>(path)!;

    private static Node BuildAlbum(Node root, PaintEventAlbumWindow view)
    {
        var window = Windows.Frame(root, Terms.Painting.ALBUM, AlbumWidth, AlbumHeight);
        Shop.ShopKit.FitToScreen(window.Root, AlbumWidth, Shop.ShopKit.WindowReach(AlbumHeight), AlbumHeight / 2);
        view.backButton = window.Close;
        var body = window.Body;
        var book = Kit.Ui("Book", body, BookWidth, BookHeight).At(0, -10);
        Kit.Picture(book, Art(Pictures.Bonus.Album.Sheet), catchesPointer: false);
        var empty = Kit.Body(book, Terms.Painting.ALBUM_EMPTY, 560, 160).Node.At(-390, 0);
        var album = Kit.Fill("Sheets", book).AddComponent<AlbumView>();
        album.emptyHint = empty;
        album.sprites = album.Node.AddComponent<SpriteList>();
        // The art's folder is cut out of its path, so "a/b/c" gives "a/b", and the sprites of that
        // folder go into the list. The path must hold a slash: without one LastIndexOf gives -1
        // and the range throws.
        album.sprites.sprites = [.. Resources.LoadAll<Sprite>(Pictures.Bonus.Album.Sheet[..Pictures.Bonus.Album.Sheet.LastIndexOf('/')])];
        album.sheetSource = BuildSheet(album.Node);
        (album.leftPageAnimation, album.leftArrowButton) = BuildTurn(book, body, -1, album.turnClip);
        (album.rightPageAnimation, album.rightArrowButton) = BuildTurn(book, body, 1, album.turnClip);
        // The turns are built after the sheets node, so a leaf passes over the pages. Both clips
        // took their name from album.turnClip as it stood then; a later change of that field would
        // not rename them.
        view.albumView = album;
        return window.Root;
    }

    // A sheet holds the page template; each page is a card with its place's ribbon, the photo and the sketch tucked in
    // at its corner.
    private static AlbumSheetView BuildSheet(Node parent)
    {
        var sheet = Kit.Fill("SheetTemplate", parent).AddComponent<AlbumSheetView>();
        var node = Kit.Ui("PageTemplate", sheet.Node, PageWidth, PageHeight);
        Kit.Picture(node, Art(Pictures.Bonus.Album.Page), catchesPointer: false);
        var page = node.AddComponent<AlbumPageView>();
        page.slots = [-390, 390];
        var photo = Kit.Ui("Photo", node, 560, 315).At(0, 30);
        Kit.Picture(Kit.Ui("Mat", node, 576, 331).At(0, 30), KitSprites.Inset, catchesPointer: false);
        // The mat is created after the photo and would cover it, so the photo moves to the last
        // place. The mat is 16 larger each way and shows as a rim of 8. The sketch and the title
        // come later and still lie over the photo.
        photo.SiblingIndex = node.ChildCount - 1;
        page.bigPhoto = Kit.Picture(photo, Art(Pictures.Bonus.Album.PhotoFrame), catchesPointer: false);
        var sketch = Kit.Ui("Sketch", node, 210, 150).At(170, -205);
        sketch.Transform.LocalRotationZ = -5;
        page.sketchPhoto = Kit.Picture(sketch, Art(Pictures.Bonus.Album.SketchLove), catchesPointer: false);
        var title = Kit.Ui("Title", node, 460, 94).At(0, 250);
        page.title = Kit.Picture(title, Art(Pictures.Bonus.Album.TitleLove), catchesPointer: false);
        var name = Kit.Ui("Name", title, 340, 60).At(0, 6);
        Kit.Text(name, null, 36, KitLook.TextLight, KitLook.Berry.Outline, plain: "");
        page.titleText = name.AddComponent<LocalizedLabel>();
        node.SetActive(false);
        sheet.pageSource = page;
        return sheet;
    }

    // Each side's arrow, and the page that turns over towards it: it sweeps from its side across the spine.
    private static (RigPlayer Animation, Button Arrow) BuildTurn(Node book, Node body, int side, string clipName)
    {
        var holder = Kit.Ui(side < 0 ? "LeftTurn" : "RightTurn", book, 780, 740).At(side * 390, 0);
        var leaf = Kit.Ui("Leaf", holder, 780, 740);
        Kit.Picture(leaf, Art(Pictures.Bonus.Album.PageTurn), catchesPointer: false);
        // The leaf starts mirrored to match the first key of the ScaleX curve, so nothing jumps
        // when the clip starts: -1 on the right side, 1 on the left.
        leaf.Transform.LocalScale = new Vector3(-side, 1, 1);
        var player = holder.AddComponent<RigPlayer>();
        var clip = new AnimationClip(clipName, TurnLength);
        // Going from -side through 0 to side turns the leaf edge-on at 0.3 seconds and then
        // mirrors it. On the right, PositionX meanwhile moves it by -780, from that half's centre
        // at 390 to the other's at -390. The curves find the leaf by node name, so the two names
        // must stay the same.
        clip.AddCurve("Leaf", ClipProperty.ScaleX, Curve.Smooth((0f, -side), (TurnLength / 2, 0f), (TurnLength, side)));
        clip.AddCurve("Leaf", ClipProperty.PositionX, Curve.Smooth((0f, 0f), (TurnLength, -side * 780f)));
        clip.AddCurve("Leaf", ClipProperty.Alpha, Curve.Smooth((0f, 1f), (TurnLength * 0.8f, 1f), (TurnLength, 0f)));
        player.Clips = new RigClips("page-turn").Add(clip);
        holder.SetActive(false);

        var arrow = Kit.RoundButton(body, KitSprites.Ball(KitLook.Blue), KitSprites.Ball(KitLook.Blue, pressed: true), 120);
        arrow.Node.Name = side < 0 ? "LeftArrow" : "RightArrow";
        // At 805 from the middle the arrow straddles the book's edge at 780 and ends at 865,
        // inside the window's half width of 900. It hangs from the body, so switching the turn's
        // holder off does not hide it.
        arrow.Node.At(side * ((AlbumWidth / 2) - 95), -10);
        var chevron = Kit.Ui("Chevron", arrow.Node, 50, 60).At(side * 4, 0);
        Kit.Picture(chevron, Art(Pictures.Bonus.Album.Chevron), catchesPointer: false);
        chevron.Transform.LocalScale = new Vector3(side, 1, 1);
        return (player, arrow);
    }

    // Full screen, without a frame: the finished picture itself shows behind the prompt, a touch anywhere takes its
    // photo, so the touch area lies under everything else, and the photo waits in its frame with the share buttons.
    private static Node BuildFinished(Node root, EventFinishedProjectWindow view)
    {
        var stage = Kit.Fill("Stage", root);
        var touch = Kit.Fill("Touch", stage);
        Kit.Picture(touch, KitSprites.Ball(KitLook.Grey)).Color = Color.Clear;
        view.touchHandler = touch.AddComponent<Button>();
        // A button tints its picture by state, so all four colours are cleared; one left at its
        // default could bring the full-screen grey ball into view.
        view.touchHandler.NormalColor = view.touchHandler.HoverColor = view.touchHandler.PressedColor = view.touchHandler.DisabledColor = Color.Clear;
        var content = Kit.Fill("Content", stage);
        view.content = content;
        var heading = Kit.Ui("Heading", content, 900, 90).At(170, 420);
        Kit.Ribbon(heading, Terms.Painting.FINISHED, 900);

        var prompt = Kit.Ui("TakePicture", content, 760, 140).At(170, -370);
        view.takePictureContent = prompt;
        view.takePictureButton = prompt.AddComponent<CanvasGroup>();
        Kit.Picture(Kit.Ui("Camera", prompt, 140, 116).At(-300, 0), Art(Pictures.Bonus.Album.Camera), catchesPointer: false);
        Kit.Text(Kit.Ui("Text", prompt, 560, 120).At(70, 0), Terms.Painting.TAKE_PICTURE, 40, KitLook.TextLight, KitLook.Berry.Outline, wrap: true);

        var share = Kit.Fill("Share", content);
        view.shareContent = share;
        var frame = Kit.Ui("PhotoFrame", share, 1040, 640).At(170, 40);
        Kit.Picture(frame, Art(Pictures.Bonus.Album.PhotoFrame), catchesPointer: false);
        view.photoFrameTransform = frame.Transform;
        view.screenShotImage = Kit.Picture(Kit.Ui("Photo", frame, 990, 557).At(0, 4), Art(Pictures.Bonus.Album.PhotoFrame), catchesPointer: false);
        // The buttons stand where the prompt does, at (170, -370), so the prompt and the share
        // content would overlap if both showed at once.
        var buttons = Kit.Ui("Buttons", share, 900, KitLook.ButtonHeight + 20).At(170, -370);
        buttons.AddComponent<LayoutRow>().Spacing = 60;
        view.shareButton = Kit.Button(buttons, Terms.Painting.SHARE, KitLook.Secondary, 320);
        view.backButton = Kit.Button(buttons, Terms.Painting.TO_ALBUM, KitLook.Green, 320);

        var character = Kit.Ui("Character", content, 1, 1).At(0, -120);
        var tessa = Kit.Ui("Tessa", character, 520, 650);
        Kit.Picture(tessa, Art(Pictures.Characters.Tessa), catchesPointer: false).PreserveAspect = true;
        var animator = character.AddComponent<CharacterAnimator>();
        animator.character = tessa.Transform;
        view.characterAnimator = animator;

        // Only the transform matters here; nothing is drawn. The point's x lies between the photo
        // frame's 170 and the album icon's 790, and it stands higher than both.
        view.photoFrameTransformInBetween = Kit.Ui("FlightBend", content, 10, 10).At(560, 300).Transform;
        var albumIcon = Kit.Ui("AlbumButton", content, 170, 170).At(790, -400);
        view.albumButton = Kit.Picture(albumIcon, Art(Pictures.Bonus.Album.AlbumIcon), catchesPointer: false);

        var flash = Kit.Fill("Flash", stage);
        // The flash is the stage's last child, so it lies over the content, and it does not catch
        // the pointer, so touches still reach the buttons beneath.
        view.screenShotEffectFader = Kit.Picture(flash, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        view.screenShotEffectFader.Sprite = null;
        view.screenShotEffectFader.Color = Color.White;
        // Holds the localised share text, not an address. It is read once while the window is
        // built, so a later change of language does not alter it.
        view.appUrl = Localization.Get(Terms.Painting.SHARE_TEXT);
        stage.AddComponent<EventScreenshotFaderController>();
        return stage;
    }

    private static Node BuildColoringView(Node root, ColoringGameViewPopup view)
    {
        var window = Windows.Frame(root, Terms.Painting.TITLE, 1200, 860);
        Shop.ShopKit.FitToScreen(window.Root, 1200, Shop.ShopKit.WindowReach(860), 430);
        view.backButton = window.Close;
        var body = window.Body;
        var part = Kit.Ui("Element", body, 420, 300).At(0, 90);
        Kit.Picture(part, Art(Pictures.Places.PaintingLake.Icon)).PreserveAspect = true;
        view.element = part.AddComponent<ColoringElementView>();
        view.element.id = 1;
        view.element.button = part.AddComponent<Button>();

        var palette = Kit.Ui("Palette", body, 900, 150).At(0, -170);
        Kit.Picture(palette, KitSprites.Inset, catchesPointer: false);
        palette.AddComponent<LayoutRow>().Spacing = 24;
        var colours = new[] { "#ff7f9c", "#ffc53d", "#5cc531", "#45d6d0", "#5a8ee8", "#8a5fd0" };
        // The spread runs the query at once, so each colour makes one swatch and the list keeps
        // the colours' order; a lazy query would create new buttons at each pass. Six swatches of
        // 110 with gaps of 24 need 780 of the palette's 900.
        view.paletteList = [.. colours.Select(hex =>
        {
            var swatch = Kit.RoundButton(palette, KitSprites.Ball(KitLook.Gold), KitSprites.Ball(KitLook.Gold, pressed: true), 110);
            Kit.Picture(Kit.Ui("Colour", swatch.Node, 84, 84), KitSprites.Ball(KitLook.Blue), catchesPointer: false).Color = Color.FromHex(hex);
            return swatch;
        })];
        view.palettePanel = palette;
        view.albumButton = Kit.Button(body, Terms.Painting.ALBUM, KitLook.Secondary, 300);
        view.albumButton.Node.At(0, -330);
        return window.Root;
    }
}
