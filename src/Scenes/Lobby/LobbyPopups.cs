/*
 * Lays out the lobby's lives, profile, player-name and Christmas windows in code and ties each to
 * its view. Register hands over a builder with its mediator and view types; the builder later
 * receives the popup's root and a view, creates the nodes, stores the controls in the view's
 * fields and returns the frame's root. The profile window is split into two pages, the first of
 * which also draws on Row and BuildFriends. The class holds nothing but constants, so what a
 * builder makes is reached afterwards through the view's fields. Positions are offsets from the
 * parent's centre, with y pointing up.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Core;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;


namespace Glimmerdale.Scenes.Lobby;

/// <summary>The lobby's own windows, made by the popup stack on first use.</summary>
public static class LobbyPopups
{
    /// <summary>
    /// Side of the heart in the lives window. The count's box takes the same width and 0.6 of it in
    /// height, 120, so the two boxes change together.
    /// </summary>
    private const float HeartSize = 200;

    /// <summary>
    /// Call this before one of these popups is asked for. The builders go in as delegates, so none
    /// of them runs here. LocationPopups is entered from here too, so one call covers both classes.
    /// </summary>
    public static void Register()
    {
        Windows.Register<GetLifesMediator, GetLifesView>(PopupsScoup.GetLifesPopup, BuildGetLifes, LobbyGallery.Sample(PopupsScoup.GetLifesPopup));
        Popups.DailyRewardPopupTemplate.Register();
        Windows.Register<ChristmasEventPopupMediator, ChristmasEventPopupView>(PopupsScoup.ChristmasEventPopup, BuildChristmas,
            LobbyGallery.Sample(PopupsScoup.ChristmasEventPopup));
        Popups.ChristmasEventOverTemplate.Register();
        LocationPopups.Register();
        Office.OfficeTemplate.Register();
        PaintingTemplates.Register();
        Windows.Register<ProfileMediator, ProfileView>(PopupsScoup.ProfilePopup, BuildProfile, LobbyGallery.Sample(PopupsScoup.ProfilePopup));
        Windows.Register<CreateProfileMediator, CreateProfileView>(PopupsScoup.CreateProfilePopup, BuildCreateProfile,
            LobbyGallery.Sample(PopupsScoup.CreateProfilePopup));
    }

    private const float AvatarSize = 220;
    private const float NameFieldWidth = 360;

    /// <summary>
    /// The frame decides how large its body is, so the pages are measured from the body rather than
    /// from ProfileWidth and ProfileHeight.
    /// </summary>
    private static Node BuildProfile(Node root, ProfileView view)
    {
        var window = Windows.Frame(root, Terms.Lobby.PROFILE_TITLE, ProfileWidth, ProfileHeight);
        var body = window.Body.RectTransform!.Size;
        var (group, toggles) = Kit.Tabs(window.Body, [Terms.Profile.TAB_PLAYER, Terms.Profile.TAB_PLACES], ProfileTabWidth);
        // Half the body less half the tab height puts the tabs' upper edge exactly on the body's
        // upper edge.
        group.Node.At(0, (body.Y / 2) - (KitLook.TabHeight / 2));
        // The pages take what the tabs and the gap leave. With a body 800 high and tabs 80 high, a
        // page is 704 high and centred at -48: it runs from -400, the body's lower edge, to 304,
        // which is 16 below the tabs.
        var pageHeight = body.Y - KitLook.TabHeight - ProfileTabGap;
        var card = Kit.Ui("Player", window.Body, body.X, pageHeight).At(0, -(KitLook.TabHeight + ProfileTabGap) / 2);
        var places = Kit.Ui("Places", window.Body, body.X, pageHeight).At(0, -(KitLook.TabHeight + ProfileTabGap) / 2);
        var tabs = window.Body.AddComponent<Ornica.UI.Popups.Data.CommonTabGroup>();
        tabs._tabsGroup = group;
        // Tabs and pages are matched by position: the terms given to Kit.Tabs, these items and the
        // objects below must keep the same order, player first, or a tab would open the other
        // page.
        tabs._tabs = [.. toggles.Select(Kit.TabItem)];
        tabs._tabsObjects = [card, places];
        view.tabs = tabs;
        BuildPlayerCard(card, view);
        BuildPlaces(places, view);
        view.closeButton = window.Close;
        return window.Root;
    }

    private const float ProfileWidth = 1100;
    private const float ProfileHeight = 960;
    private const float ProfileTabWidth = 300;
    private const float ProfileTabGap = 16;
    private const float PlaceIconSize = 180;
    private const float PlaceGap = 24;
    /// <summary>
    /// Sets both the width of the strip and the count given to its scroller, so the two can't drift
    /// apart.
    /// </summary>
    private const int PlacesInView = 5;
    private const float PlaceNameHeight = 44;

    /// <summary>
    /// Fills the player page: avatar, name and lives on the left, the figures and the refill on the
    /// right, and the friends' strip across the bottom. Labels whose text is known only at run time
    /// start with a plain string instead of a term.
    /// </summary>
    private static void BuildPlayerCard(Node page, ProfileView view)
    {
        const float left = -300;
        const float right = 220;
        var avatar = Kit.Ui("Avatar", page, AvatarSize, AvatarSize).At(left, 190);
        view.avatar = Kit.Picture(avatar, Resources.Load<Sprite>(ProfileMediator.AvatarPath(0))!);
        view.avatarButton = avatar.AddComponent<Button>();

        // The name sits in a field narrower than the column, so that its frame stays inside the panel.
        var name = Kit.Ui("Name", page, NameFieldWidth, 76).At(left, 30);
        Kit.Picture(name, KitSprites.Field);
        // The text box is 40 narrower than its field, which keeps a margin of 20 at each end for
        // the field's drawn edge.
        view.playerName = Kit.Text(Kit.Ui("Text", name, NameFieldWidth - 40, 76), null, 44, KitLook.TextOnCream, plain: "");
        view.nameButton = name.AddComponent<Button>();
        Kit.Body(page, Terms.Lobby.PROFILE_RENAME, NameFieldWidth + 100, 50).Node.At(left, -30);

        // Six rows of 60 take 360 of the 380 height, from 180 down to -180, so 10 stays free above
        // and below. A seventh row would fall outside the inset.
        var column = Kit.Inset(page, 520, 380).At(right, 155);
        view.level = Row(column, 0, Terms.Lobby.PROFILE_LEVEL);
        view.money = Row(column, 1, Terms.Lobby.PROFILE_MONEY);
        view.coins = Row(column, 2, Terms.Lobby.PROFILE_GOLD);
        view.gamesPlayed = Row(column, 3, Terms.Lobby.PROFILE_GAMES);
        view.currentLocation = Row(column, 4, Terms.Lobby.PROFILE_PLACE);
        view.startingDate = Row(column, 5, Terms.Lobby.PROFILE_SINCE);

        var heart = Kit.Ui("Lives", page, 130, 130).At(left - 90, -150);
        Kit.Picture(heart, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
        // The count is a child of the heart and moves with it; the countdown belongs to the page
        // and has to be moved separately.
        view.lives = Kit.Text(Kit.Ui("Count", heart, 130, 80), null, 48, KitLook.TextLight, KitLook.Berry.Outline, plain: "5");
        view.livesCountdown = Kit.Text(Kit.Ui("Countdown", page, 200, 60).At(left + 80, -150), null, 40, KitLook.TextOnCream, plain: "");

        // The gold button says what it buys: a full set of lives.
        Kit.Body(page, Terms.Lobby.REFILL_LIVES, 480, 44).Node.At(right, -78);
        var refill = Kit.PriceButton(page, "90", Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), KitLook.Green, 320);
        refill.Node.At(right, -158);
        view.restoreLivesButton = refill;
        // Kit.PriceButton returns just the button, so the price label is looked up among its
        // children. A further label inside the button could be picked up in its place.
        view.restorePrice = refill.Node.GetComponentInChildren<Engine.Text.Label>()!;
        var friends = Kit.Inset(page, 1000, 150).At(0, -305);
        BuildFriends(friends);
        // Wide enough for "Ask for lives" in the longer languages, beside the friends' cards.
        view.askLifeButton = Kit.Button(friends, Terms.Friends.ASK_LIVES, KitLook.Secondary, LifeButtonWidth, LifeButtonHeight);
        // The strip's right edge is at 500; less a margin of 10 and half of 320, the centre is 330
        // and the button spans 170 to 490. At heights 35 and -35 the two buttons, each 62 high,
        // leave 8 between them.
        view.askLifeButton.Node.At(500 - 10 - (LifeButtonWidth / 2), 35);
        view.giveLifeButton = Kit.Button(friends, Terms.Friends.GIVE_LIVES, KitLook.Secondary, LifeButtonWidth, LifeButtonHeight);
        view.giveLifeButton.Node.At(500 - 10 - (LifeButtonWidth / 2), -35);
    }

    // The places the player has opened, in a strip that can be dragged and that brings the current one into view.
    private static void BuildPlaces(Node page, ProfileView view)
    {
        Kit.Body(page, Terms.Profile.PLACES_OPENED, 900, 60).Node.At(0, 200);
        // Five icons and the four gaps between them: 5 × 180 + 4 × 24 = 996.
        var width = (PlacesInView * PlaceIconSize) + ((PlacesInView - 1) * PlaceGap);
        // Names hang below their tiles, outside the tiles' own boxes. The strip is therefore
        // taller than an icon by two name heights and 20 more, 288 in all, so that it doesn't cut
        // them off.
        var strip = Kit.ScrollView(page, width, PlaceIconSize + (2 * PlaceNameHeight) + 20, horizontal: true, spacing: PlaceGap);
        strip.Node.At(0, 20);
        // One tile is made for each name in the enum, and locationIcons keeps the enum's order.
        // Code that indexes the icons depends on that order, and a new enum value adds a tile
        // without a change here.
        var names = Enum.GetNames<Ornica.Models.LocationType>();
        view.locationIcons = [.. names.Select(name =>
        {
            var tile = Kit.Ui(name, strip.Content!.Node, PlaceIconSize, PlaceIconSize);
            var icon = Kit.Picture(tile, KitSprites.Inset, catchesPointer: false);
            icon.PreserveAspect = true;
            var term = LocationsInfo.Instance.GetInfo(name)?.NameKey;
            // The name's upper edge touches the tile's lower edge: -(180 + 44) / 2 = -112, with
            // half of 44 above it. It is wider than the tile by one gap, so neighbouring names
            // meet but don't overlap. A place without info has no term and shows its enum name.
            Kit.Text(Kit.Ui("Name", tile, PlaceIconSize + PlaceGap, PlaceNameHeight).At(0, -(PlaceIconSize + PlaceNameHeight) / 2), term, 28, KitLook.TextOnCream, plain: term is null ? name : null);
            // Tiles start hidden, so the strip is empty until a place's tile is switched on.
            tile.SetActive(false);
            return icon;
        })];
        var scroller = strip.Node.AddComponent<Ornica.UI.ScrollByButtons>();
        scroller._scroll = strip;
        scroller._itemsParent = strip.Content;
        scroller._visibleItems = PlacesInView;
        view.locationScroller = scroller;
        Kit.Body(page, Terms.Profile.PLACES_GREY, 900, 60).Node.At(0, -200);
    }

    // The friends whose lives or requests wait: a row of cards, or a line saying that none waits.
    // The friends' strip of the player page (1000 wide) holds their cards on the left and the two life buttons on the right.
    private const float LifeButtonWidth = 320;
    private const float LifeButtonHeight = 62;
    private const float FriendsWidth = 640;
    /// <summary>
    /// Left edge of the strip plus a margin of 10 and half the width: -500 + 10 + 320 = -170. The
    /// cards span -490 to 150, which leaves 20 before the life buttons at 170.
    /// </summary>
    private const float FriendsX = -500 + 10 + (FriendsWidth / 2);

    /// <summary>
    /// Builds one card as a template along with the strip that receives the cards, then gives both
    /// to the friends' view on the panel itself.
    /// </summary>
    private static void BuildFriends(Node panel)
    {
        var view = panel.AddComponent<ProfileFriendsView>();
        // Two cards fit beside the buttons and the edge of a third shows; the strip is dragged to reach the rest.
        var strip = Kit.ScrollView(panel, FriendsWidth, 140, horizontal: true, spacing: 12);
        strip.Node.Name = "Cards";
        strip.Node.At(FriendsX, 0);
        var cards = strip.Content!.Node;
        // Two cards with their gaps take 2 × (290 + 12) = 604 of the 640, so 36 of a third card
        // can be seen.
        var card = Kit.Ui("Card", cards, 290, 130);
        var cardView = card.AddComponent<FriendsGiveAskLifeView>();
        cardView.m_avatar = Kit.Picture(Kit.Ui("Avatar", card, 90, 90).At(-95, 0), Resources.Load<Sprite>(ProfileMediator.AvatarPath(0))!, catchesPointer: false);
        cardView.m_label = Kit.Text(Kit.Ui("Label", card, 196, 60).At(46, 30), null, KitLook.SmallTextSize, KitLook.TextOnCream, bold: false, plain: "");
        cardView.m_applyBtn = Kit.Button(card, Terms.Friends.SEND, KitLook.Green, 176, LifeButtonHeight);
        cardView.m_applyBtn.Node.At(46, -30);
        cardView.m_buttonApplyText = cardView.m_applyBtn.Node.GetComponentInChildren<Engine.Text.Label>()!;
        card.AddComponent<FriensGiveAskLifeMediator>().m_view = cardView;
        // The template lies in the same parent as the cards made from it. Hiding it keeps it from
        // showing as a card of its own.
        card.SetActive(false);
        view.m_cardTemplate = card.GetComponent<FriensGiveAskLifeMediator>()!;
        view.m_cardsParent = cards;
        view.emptyText = Kit.Body(panel, Terms.Friends.NONE_WAITING, FriendsWidth - 20, 120);
        // Shares the cards' centre, so this line and the cards would lie over each other if both
        // were visible.
        view.emptyText.Node.At(FriendsX, 0);
        panel.AddComponent<ProfileFriendsMediator>().m_view = view;
    }

    /// <summary>
    /// Adds a fixed caption on the left and returns the empty value label on the right, the half
    /// that the view fills later. Index 0 sits at y 150 and each further row 60 lower, so index 5
    /// is at -150.
    /// </summary>
    private static Engine.Text.Label Row(Node column, int index, string term)
    {
        const float rowHeight = 60;
        var y = 150 - (index * rowHeight);
        Kit.Text(Kit.Ui("Key" + index, column, 240, rowHeight).At(-120, y), term, 32, KitLook.Heading, align: Engine.Text.TextAlign.Left);
        return Kit.Text(Kit.Ui("Value" + index, column, 240, rowHeight).At(125, y), null, 34, KitLook.TextOnCream, align: Engine.Text.TextAlign.Right, plain: "");
    }

    // Every avatar in sight at once, in rows under the name: no hidden end of a strip to find.
    private const int ChoiceColumns = 6;
    private const float ChoiceGap = 16;
    private const float ChoiceTile = 104;

    private static Node BuildCreateProfile(Node root, CreateProfileView view)
    {
        // Whole-number division rounded up, so a part-filled last row still counts: 12 avatars
        // give 17 / 6 = 2 rows, 13 give 18 / 6 = 3.
        var rows = (ProfileMediator.AvatarCount + ChoiceColumns - 1) / ChoiceColumns;
        // Three rows come to 3 × 104 + 2 × 16 = 344. The frame's height, the name field above and
        // the button below are all derived from this, so more avatars make the window taller
        // without crowding them.
        var gridHeight = (rows * ChoiceTile) + ((rows - 1) * ChoiceGap);
        var window = Windows.Frame(root, Terms.Lobby.NAME_TITLE, 1000, 440 + gridHeight);
        view.nameInput = Kit.TextField(window.Body, Terms.Lobby.NAME_HINT, 600);
        view.nameInput.Node.At(0, (gridHeight / 2) + 62);
        view.nameInput.CharacterLimit = 16;
        var grid = Kit.Ui("Avatars", window.Body, (ChoiceColumns * ChoiceTile) + ((ChoiceColumns - 1) * ChoiceGap), gridHeight);
        var layout = grid.AddComponent<Grid>();
        layout.CellSize = new System.Numerics.Vector2(ChoiceTile);
        layout.CellSpacing = new System.Numerics.Vector2(ChoiceGap);
        layout.ColumnCount = ChoiceColumns;
        var group = grid.AddComponent<ToggleGroup>();
        var avatars = new Toggle[ProfileMediator.AvatarCount];
        // The index is the avatar's number: tile i shows AvatarPath(i) and goes to avatars[i].
        // Sorting or skipping tiles would make a choice stand for another picture.
        for (var i = 0; i < avatars.Length; i++)
        {
            var tile = Kit.Ui("Avatar" + i, grid, ChoiceTile, ChoiceTile);
            Kit.Picture(tile, Resources.Load<Sprite>(ProfileMediator.AvatarPath(i))!);
            // The mark lets the pointer through, so a tap on it still lands on the tile's picture.
            var mark = Kit.Picture(Kit.Ui("Chosen", tile, 40, 40).At(38, -38), KitSprites.Ball(KitLook.Green), catchesPointer: false);
            avatars[i] = tile.AddComponent<Toggle>();
            avatars[i].Checkmark = mark;
            // The shared group is what makes the tiles one choice instead of separate switches.
            avatars[i].Group = group;
        }

        view.avatars = avatars;
        view.continueButton = Kit.Button(window.Body, Terms.Buttons.PRODOLZHIT, KitLook.Green, 360);
        view.continueButton.Node.At(0, -(gridHeight / 2) - 88);
        view.closeButton = window.Close;
        return window.Root;
    }

    /// <summary>
    /// The picture and story text are fixed and stay out of the view, which gets just the play
    /// button and the frame's own close button.
    /// </summary>
    private static Node BuildChristmas(Node root, ChristmasEventPopupView view)
    {
        var window = Windows.Frame(root, Terms.Locations.LOVE, 900, 700);
        Kit.Picture(Kit.Ui("Cabin", window.Body, 260, 260).At(0, 140), Resources.Load<Sprite>(Pictures.Places.Love.Icon)!, catchesPointer: false);
        Kit.Body(window.Body, Terms.Story.CHRISTMAS_1, 740, 150).Node.At(0, -60);
        view.playBtn = Kit.Button(window.Body, Terms.Buttons.IGRAT, KitLook.Green, 360);
        view.playBtn.Node.At(0, -210);
        view.closeBtn = window.Close;
        return window.Root;
    }

    private static Node BuildGetLifes(Node root, GetLifesView view)
    {
        var window = Windows.Frame(root, Terms.Lobby.LIVES_TITLE, 860, 640);
        var heart = Kit.Ui("Heart", window.Body, HeartSize, HeartSize).At(-230, 90);
        view._livesImage = Kit.Picture(heart, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false);
        // Both alternative sprites are given the same heart, so changing between them leaves the
        // picture as it is.
        view._eventLivesSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        view._christmasLivesSprite = Resources.Load<Sprite>(Pictures.Icons.LivesHeart);
        var count = Kit.Ui("Count", heart, HeartSize, HeartSize * 0.6f);
        Kit.Text(count, null, 72, KitLook.TextLight, KitLook.Berry.Outline, plain: "0");
        // The view receives the count's transform, not its label. The label has to stay on this
        // node to be found from it.
        view._livesTextTransform = count.RectTransform;
        Kit.Body(window.Body, Terms.Lobby.LIVES_NEXT, 400, 70).Node.At(130, 140);
        view.assistantText = Kit.Text(Kit.Ui("Countdown", window.Body, 400, 90).At(130, 60), null, 64, KitLook.TextOnCream, plain: "30:00");
        Kit.Body(window.Body, Terms.Lobby.REFILL_LIVES, 360, 44).Node.At(-200, -78);
        var refill = Kit.PriceButton(window.Body, "90", Resources.Load<Sprite>(Pictures.Icons.CurrencyGold), KitLook.Green, 360);
        // The two buttons are 360 wide and centred at -200 and 200, which leaves 40 between them.
        refill.Node.At(-200, -150);
        view.m_restoreLifeBtn = refill;
        view.m_price = refill.Node.GetComponentInChildren<Engine.Text.Label>()!;
        var video = Kit.Button(window.Body, Terms.Lobby.LIVES_VIDEO, KitLook.Secondary, 360);
        video.Node.At(200, -150);
        view._watchAdBtn = video;
        view._videoReason = Kit.Text(Kit.Ui("VideoReason", window.Body, 400, 70).At(200, -230), null, KitLook.SmallTextSize, KitLook.TextOnCream, wrap: true, plain: "");
        // Hidden and empty until there is a reason to show under the video button.
        view._videoReason.Node.SetActive(false);
        Shop.ShopContent.Ads.Apply(video.Node.AddComponent<Game.Shop.Ads.AdButton>(), "GetLives");
        view.m_closeBtn = window.Close;
        return window.Root;
    }
}
