using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;

namespace Glimmerdale.Scenes.Lobby.Office;

/// <summary>
/// Mark's office: the room with its wall map and trophy shelf, Mark by his desk, the office's own top strip, and the
/// buttons to the trips, the shelf, the album and back.
/// </summary>
public static class OfficeTemplate
{
    private const float StripY = 470;
    private const float StripHeight = 140;
    private const float ButtonsY = -440;
    private const float MarkX = -640;
    private const float TipWidth = 420;
    private const float TipHeight = 110;
    private const float GlowMargin = 20;

    // The bottom row, back, play and the three picture buttons, across a 16:9 screen, and closed up inside a 4:3 one;
    // the picture buttons' names keep a gap between them and take a second line where one does not hold them.
    private static readonly float[] RowX = [-760, -20, 290, 540, 790];
    private static readonly float[] NarrowRowX = [-540, -160, 190, 410, 630];
    private const float NameGap = 20;

    // The shelf's spots, as the room's picture draws their boards: three rows of five, centred on the screen, y up.
    private static readonly float[] ShelfX = [330, 460, 590, 720, 850];
    private static readonly float[] ShelfY = [190, -10, -210];
    private const float TrophySize = 120;

    /// <summary>The trophies in shelf order: the cities, the trips, then the Christmas cabin's (in both its names).</summary>
    public static IReadOnlyList<string> ShelfOrder => MarksOfficeRewardsMediator.Trophies;

    public static void Register()
    {
        Windows.Register<MarksOfficeMediator, MarksOfficeView>(PopupsScoup.MarksOfficePopup, Build, TripsGallery.OfficeSample,
            static mediator => mediator._topPanel = mediator.Node.GetComponentInChildren<MetaScreenTopPanel>(true)!);
        TripsGallery.Register();
    }

    private static Node Build(Node root, MarksOfficeView view)
    {
        // The office covers the whole screen, so the lobby underneath takes no click.
        var body = Kit.Fill("Office", root);
        var room = Kit.Ui("Room", body, 2560, 1080);
        Kit.Picture(room, Resources.Load<Sprite>(Pictures.Backgrounds.Office)!);
        view._rewardsParent = Shelf(body);
        Tutorial.SpeakerRig.Standing(body, "Mark", "mark", MarkX);
        BuildStrip(body, view);

        var row = MetaUIScene.Narrow ? NarrowRowX : RowX;
        view._backButton = Kit.Button(body, Terms.Lobby.BACK, KitLook.Secondary, 300);
        view._backButton.Node.At(row[0], ButtonsY);
        view._playButton = Kit.Button(body, Terms.Buttons.IGRAT, KitLook.Green, 360);
        view._playButton.Node.At(row[1], ButtonsY);
        var name = row[3] - row[2] - NameGap;
        view._locationsButton = Labelled(body, "Trips", row[2], name, Pictures.Icons.CityMap, Terms.Lobby.OFFICE_PLACES_TITLE);
        view._rewardsButton = Labelled(body, "Trophies", row[3], name, Pictures.Places.Newyork.Trophy, Terms.Lobby.OFFICE_REWARDS_TITLE);
        view.albumButton = Labelled(body, "Album", row[4], name, Pictures.Bonus.Album.AlbumIcon, Terms.Painting.ALBUM);

        // A glow breathes behind the buttons that lead on, until a window opens over the office.
        view._buttonsFx = [Glow(body, view._playButton.Node), Glow(body, view._locationsButton.Node)];

        var tipHolder = Kit.Ui("EventTip", view._playButton.Node, TipWidth, TipHeight).At(0, 60);
        view._tips = Kit.TipBalloon(tipHolder, TipWidth, TipHeight, delayToHide: 0, pointsDown: true);
        return body;
    }

    // The office's own strip: the trip's vouchers, lives, gold with its "+", and settings.
    private static void BuildStrip(Node body, MarksOfficeView view)
    {
        // On a narrow screen the strip keeps its size and its parts close up, as the lobby's own bar does.
        var narrow = MetaUIScene.Narrow;
        var top = Kit.Ui("TopPanel", body, 1920, StripHeight).At(0, StripY);
        MetaUIScene.FitWidth(top, keepSize: narrow);
        var panel = top.AddComponent<MetaScreenTopPanel>();
        var vouchers = Kit.Counter(top, Resources.Load<Sprite>(Pictures.Icons.CurrencyVoucher), "0", narrow ? MetaUIScene.NarrowCounterWidth : 280, 76, solid: true);
        vouchers.Root.Name = "Vouchers";
        vouchers.Root.At(narrow ? MetaUIScene.NarrowMoneyX : -655, 0);
        panel.m_moneyBalanceLbl = vouchers.Amount;
        panel._moneyIcon = vouchers.Root.FindChild("Icon")?.GetComponent<Image>();
        panel.m_playerLivesView = MetaUIScene.BuildLives(top, christmas: false, narrow ? MetaUIScene.NarrowLivesWidth : 240);
        if (narrow)
        {
            panel.m_playerLivesView.Node.At(MetaUIScene.NarrowLivesX, 0);
        }

        var gold = Kit.Counter(top, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), "0", narrow ? MetaUIScene.NarrowCounterWidth : 300, 76, plus: true, solid: true);
        gold.Root.Name = "Gold";
        gold.Root.At(narrow ? MetaUIScene.NarrowGoldX : 560, 0);
        panel.m_coinBalanceLbl = gold.Amount;
        panel._chipsGoldBtn = gold.Plus;
        var ad = Kit.Ui("WatchAdForGold", gold.Root, 56, 56).At(-180, 0);
        view.watchAdForGoldIcon = Kit.Picture(ad, Resources.Load<Sprite>(Pictures.Icons.CurrencyGold)!, catchesPointer: false);
        panel.watchAdForGoldIcon = view.watchAdForGoldIcon;
        panel.m_settingBtn = Kit.RoundButton(top, KitSprites.Gear(false), KitSprites.Gear(true), 100);
        panel.m_settingBtn.Node.Name = "Settings";
        panel.m_settingBtn.Node.At(narrow ? MetaUIScene.NarrowSettingsX : 880, 0);
        var animation = top.AddComponent<UILobbyAnimTopPanel>();
        animation.mTopPanelParent = top.RectTransform!;
        panel.mAnimContainer = animation;
        MetaUIScene.AnchorEnds(top);
    }

    // The shelf's trophies, each named after its place and hidden until the place is finished.
    private static Node Shelf(Node body)
    {
        var shelf = Kit.Fill("Trophies", body);
        for (var i = 0; i < ShelfOrder.Count; i++)
        {
            var name = ShelfOrder[i];
            var art = LocationsInfo.Instance.GetInfo(name == nameof(ChristmasLocationType.SantaHouse) ? nameof(TessasDayLocationType.Love) : name)?.Reward;
            var spot = Kit.Ui(name, shelf, TrophySize, TrophySize).At(ShelfX[i % ShelfX.Length], ShelfY[i / ShelfX.Length]);
            var picture = Kit.Picture(spot, Resources.Load<Sprite>(art ?? Pictures.Places.ComingSoon)!, catchesPointer: false);
            picture.PreserveAspect = true;
            spot.SetActive(false);
        }

        return shelf;
    }

    private static Button Labelled(Node body, string name, float x, float nameWidth, string art, string term)
    {
        var node = Kit.Ui(name, body, 130, 130).At(x, ButtonsY + 20);
        var button = MetaUIScene.IconButton(node, Resources.Load<Sprite>(art)!);
        // The name's foot stays where one line of it sits; a second line rises over the picture's rim.
        Kit.Text(Kit.Ui("Label", node, nameWidth, 80).At(0, -73), term, 30, KitLook.TextLight, KitLook.Berry.Outline, align: Engine.Text.TextAlign.Bottom, wrap: true);
        return button;
    }

    // A glow a little larger than its button, kept clear of the button's name beneath it.
    private static Node Glow(Node body, Node button)
    {
        var size = button.RectTransform!.SizeDelta;
        var glow = Kit.Ui("Glow", body, size.X + GlowMargin, size.Y + (GlowMargin / 2)).At(button.Transform.LocalPosition.X, button.Transform.LocalPosition.Y);
        glow.SiblingIndex = button.SiblingIndex;
        var image = Kit.Picture(glow, KitSprites.Ball(KitLook.Gold), catchesPointer: false);
        image.Color = Color.White.WithAlpha(0.6f);
        var breathing = glow.AddComponent<MarksOfficeButton>();
        breathing._image = image;
        breathing._fxTransform = glow.RectTransform!;
        breathing._referenceWidth = size.X + GlowMargin;
        return glow;
    }
}
