/*
 * Builds four lobby windows: asking for or sending lives, the offer to connect, gifts for friends,
 * and picking up or giving lives. Register hands each builder to Windows.Register with its
 * mediator and view types and a gallery sample. A builder receives the root and the view, makes
 * the nodes with Kit, stores those the view needs in its fields and returns window.Root. Positions
 * count from the parent's centre with y growing upwards. The give-and-ask samples also supply test
 * friends, a campaign type and a local clock.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;

namespace Glimmerdale.Scenes.Social;

/// <summary>The lobby's windows between friends: asking for and sending lives, and the offer to connect first.</summary>
public static class FriendsPopups
{
    private const float ListWidth = 820;
    private const float RowHeight = 112;
    private const float RowAvatar = 88;
    private const float TickSize = 64;
    private const float GiveAskWidth = 1000;
    private const float GiveAskHeight = 960;
    private const float ConnectWidth = 960;
    private const float ConnectHeight = 640;
    private const int FriendPictureSize = 128;

    public static void Register()
    {
        var ask = GiveAskSample(CampaignType.AskLife);
        Windows.Register<GiveAskLiveMediator, GiveAskLiveView>(PopupsScoup.GiveAskLifesPopup, BuildGiveAsk, ask);
        // The gallery lists the same window a second time for sending lives. Only Open depends on
        // the campaign type, so the asking sample's Prepare does for both entries.
        GalleryCatalog.Add("windows", PopupsScoup.GiveAskLifesPopup + "-give", MetaUIScene.SceneName, GiveAskSample(CampaignType.SendLife).Open, ask.Prepare);
        Windows.Register<FacebookConnectMediator, FacebookConnectView>(PopupsScoup.FacebookConnectPopup, BuildConnect,
            LobbyGallery.Sample(PopupsScoup.FacebookConnectPopup));
        Windows.Register<GiftForFriendsMediator, GiftForFriendsView>(PopupsScoup.GiftForFriendPopup, BuildGifts, WindowSample.Plain);
        Windows.Register<GivePickLifesMediator, GivePickLifesView>(PopupsScoup.GivePickLifesPopup, BuildGivePick, WindowSample.Plain);
    }

    private const float GiftsWidth = 1200;
    private const float GiftsHeight = 820;
    private const float GiftWidth = 290;
    private const float GiftHeight = 320;

    // The tab strip over a strip of gift cards, each with its picture, name and price.
    private static Node BuildGifts(Node root, GiftForFriendsView view)
    {
        var window = Windows.Frame(root, Terms.Gifts.TITLE, GiftsWidth, GiftsHeight);
        view.m_closeBtn = window.Close;
        var body = window.Body.RectTransform!.Size;
        var strip = Kit.ScrollView(window.Body, body.X - 40, KitLook.TabHeight + 10, horizontal: true, spacing: 12);
        // The strip is 10 taller than a tab and its centre lies half a tab height plus 10 below
        // the body's top, which leaves its top edge 5 below the body's.
        strip.Node.At(0, (body.Y / 2) - (KitLook.TabHeight / 2) - 10);
        view.m_tabScrollRect = strip;
        var (group, tabs) = Kit.Tabs(strip.Content!.Node, [Terms.Gifts.GROUP_SWEET], 300);
        view.m_toggleGroup = group;
        view.m_tabTemplate = tabs[0];
        view.m_tabTemplate.Group = null;
        var frame = Kit.Inset(window.Body, body.X - 40, GiftHeight + 60).At(0, -60);
        var gifts = Kit.ScrollView(frame, body.X - 80, GiftHeight + 20, horizontal: true, spacing: 24);
        view.m_giftsScrollRect = gifts;
        view.m_giftTemplate = Gift(gifts.Content!.Node);
        return window.Root;
    }

    private static GiftForFriendItem Gift(Node parent)
    {
        var card = Kit.Ui("Gift", parent, GiftWidth, GiftHeight);
        // The card's back is not told to ignore the pointer, while the icon is, so a press on the
        // icon still reaches the button whose target graphic is this back.
        var back = Kit.Picture(card, KitSprites.Card(KitLook.Gold));
        var item = card.AddComponent<GiftForFriendItem>();
        item.m_handler = card.AddComponent<Button>();
        item.m_handler.TargetGraphic = back;
        item.m_icon = Kit.Picture(Kit.Ui("Icon", card, 160, 160).At(0, 50), Resources.Load<Sprite>(Pictures.Shop.PackGiftbox)!, catchesPointer: false);
        item.m_icon.PreserveAspect = true;
        item.m_name = Kit.Text(Kit.Ui("Name", card, GiftWidth - 16, 80).At(0, -68), Terms.Gifts.GIFTBOX, KitLook.SmallTextSize, KitLook.TextOnCream, wrap: true).Node.GetComponent<LocalizedLabel>()!;
        item.m_price = Kit.Text(Kit.Ui("Price", card, GiftWidth - 40, 44).At(0, -130), null, 32, KitLook.Heading, plain: "");
        return item;
    }

    private const float PickWidth = 1000;
    private const float PickHeight = 700;

    // Two panels side by side: the lives to pick up and the friends asking, each with its count, pictures and button.
    private static Node BuildGivePick(Node root, GivePickLifesView view)
    {
        var window = Windows.Frame(root, Terms.Gifts.PICK_TITLE, PickWidth, PickHeight);
        view.m_closeBtn = window.Close;
        var body = window.Body.RectTransform!.Size;
        // With a width of 1000 the panels are 420 wide and centred at -240 and 240, spanning -450
        // to -30 and 30 to 450. LifePanel fills the view's own panel object and returns the
        // button.
        view.m_pickUpBtn = LifePanel(window.Body, "Pick", -PickWidth / 4 + 10, Terms.Gifts.PICK_TEXT, Terms.Gifts.PICK_UP, KitLook.Green, view.m_pickLifePanel, body.Y);
        view.m_giveBtn = LifePanel(window.Body, "Give", PickWidth / 4 - 10, Terms.Gifts.GIVE_TEXT, Terms.Gifts.GIVE, KitLook.Secondary, view.m_giveLifePanel, body.Y);
        view.SetAmountPickLifes(2);
        view.SetAmountGiveLifes(3);
        return window.Root;
    }

    private static Button LifePanel(Node body, string name, float x, string caption, string action, KitShade shade, GivePickLifesView.LifePanelView panel, float height)
    {
        var node = Kit.Inset(body, (PickWidth / 2) - 80, height - 20);
        node.Name = name;
        node.At(x, 0);
        Kit.Text(Kit.Ui("Caption", node, (PickWidth / 2) - 120, 60).At(0, (height / 2) - 60), caption, KitLook.BodySize, KitLook.Heading);
        var heart = Kit.Ui("Heart", node, 120, 120).At(0, 80);
        Kit.Picture(heart, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false).PreserveAspect = true;
        panel.amountLifes = Kit.Text(Kit.Ui("Amount", heart, 120, 60), null, 44, KitLook.TextLight, KitLook.Berry.Outline, plain: "0");
        var friends = TestSocialNetwork.Friends;
        // Pictures are 80 wide and 95 apart with the second friend at the centre: -95, 0 and 95
        // for three friends. The i - 1 centres a row of exactly three; another number needs
        // another offset.
        panel.avatars = [.. friends.Select((friend, i) =>
        {
            var picture = Kit.Picture(Kit.Ui("Friend" + i, node, 80, 80).At((i - 1) * 95, -50), Resources.Load<Sprite>(friend.Picture)!, catchesPointer: false);
            picture.PreserveAspect = true;
            return picture;
        })];
        var button = Kit.Button(node, action, shade, 300);
        button.Node.Name = "Action";
        // The inset is 20 shorter than the height passed in, so this puts the button's lower edge
        // 10 above the inset's.
        button.Node.At(0, -(height / 2) + (KitLook.ButtonHeight / 2) + 20);
        return button;
    }

    private static Node BuildGiveAsk(Node root, GiveAskLiveView view)
    {
        var window = Windows.Frame(root, Terms.Friends.ASK_LIVES, GiveAskWidth, GiveAskHeight);
        view.m_closeBtn = window.Close;
        view.m_title = window.Title.Node.GetComponent<LocalizedLabel>()!;
        var body = window.Body.RectTransform!.Size;
        view.m_selectAllTgl = Kit.Toggle(window.Body, Terms.Friends.SELECT_ALL, ListWidth);
        view.m_selectAllTgl.Node.At(0, (body.Y / 2) - 40);

        // The list gets what the button and 140 more leave of the body, the 140 covering the
        // toggle above and the gaps. The frame is 20 taller and 40 wider, a margin of 10 above and
        // below and 20 at the sides.
        var listHeight = body.Y - KitLook.ButtonHeight - 140;
        var frame = Kit.Inset(window.Body, ListWidth + 40, listHeight + 20).At(0, -10);
        var scroll = Kit.ScrollView(frame, ListWidth, listHeight, horizontal: false, spacing: 10);
        view.m_contentRoot = scroll.Content!;
        // The template row is a child of the very node the view gets as m_contentRoot, so code
        // that walks that node's children meets it too.
        view.m_rowTemplate = Row(scroll.Content!.Node);
        // It hangs on the frame rather than the scroll content, so it neither scrolls nor takes a
        // place among the rows.
        view.m_emptyText = Kit.Body(frame, Terms.Friends.NO_FRIENDS, ListWidth - 80, 160);

        view.m_acceptBtn = Kit.Button(window.Body, Terms.Friends.ASK_FOR, KitLook.Green, 380);
        view.m_acceptBtn.Node.Name = "Accept";
        view.m_acceptBtn.Node.At(0, -(body.Y / 2) + (KitLook.ButtonHeight / 2));
        return window.Root;
    }

    // A friend's row: picture, name and a round tick on the right; the whole row ticks.
    private static GiveAskFriendViewItem Row(Node parent)
    {
        var row = Kit.Ui("Friend", parent, ListWidth, RowHeight);
        Kit.Picture(row, KitSprites.Card(KitLook.Gold));
        var item = row.AddComponent<GiveAskFriendViewItem>();
        // With a list 820 wide the avatar spans -380 to -292, 30 in from the row's left edge. The
        // name takes 548 around the centre, -274 to 274, and the tick spans 316 to 380, again 30
        // from the edge.
        var avatar = Kit.Picture(Kit.Ui("Avatar", row, RowAvatar, RowAvatar).At((-ListWidth / 2) + 30 + (RowAvatar / 2), 0),
            Resources.Load<Sprite>(ProfileMediator.AvatarPath(0))!, catchesPointer: false);
        avatar.PreserveAspect = true;
        item.m_playerAvatar = avatar;
        item.m_playerName = Kit.Text(Kit.Ui("Name", row, ListWidth - RowAvatar - TickSize - 120, 60).At(0, 0), null, 38, KitLook.TextOnCream,
            align: TextAlign.Left, plain: "");
        var tick = Kit.Ui("Tick", row, TickSize, TickSize).At((ListWidth / 2) - 30 - (TickSize / 2), 0);
        var box = Kit.Picture(tick, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        var mark = Kit.Picture(Kit.Ui("Mark", tick, TickSize * 0.6f, TickSize * 0.6f), KitSprites.Ball(KitLook.Green), catchesPointer: false);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = mark;
        item.m_toggle = toggle;
        return item;
    }

    private static Node BuildConnect(Node root, FacebookConnectView view)
    {
        var window = Windows.Frame(root, Terms.Friends.CONNECT_TITLE, ConnectWidth, ConnectHeight);
        view.closeButton = window.Close;
        var heart = Kit.Ui("Heart", window.Body, 150, 150).At(0, 150);
        Kit.Picture(heart, Resources.Load<Sprite>(Pictures.Icons.LivesHeart)!, catchesPointer: false).PreserveAspect = true;
        Kit.Body(window.Body, Terms.Friends.CONNECT_TEXT, ConnectWidth - 200, 150).Node.At(0, -20);
        view.connectButton = Kit.Button(window.Body, Terms.Friends.CONNECT, KitLook.Secondary, 380);
        view.connectButton.Node.Name = "Connect";
        view.connectButton.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }

    // Over a returning player's lobby, as the lobby's own windows are shown.
    private static WindowSample GiveAskSample(CampaignType type)
    {
        var lobby = LobbyGallery.Sample(PopupsScoup.GiveAskLifesPopup);
        return lobby with
        {
            Open = () =>
            {
                // Friends and campaign type go into the models before the lobby sample opens, so
                // they are in place when the window appears.
                SignInSample(type);
                lobby.Open?.Invoke();
            },
            Prepare = () =>
            {
                // The clock is swapped in last, so nothing the lobby's own preparation does can
                // override it.
                lobby.Prepare?.Invoke();
                GalleryServerTime();
            },
        };
    }

    // The gallery has no server: its clock tells the time, and the test network's friends are the player's.
    private static void GalleryServerTime() => Container.Project.Substitute<IServerTime>(new ClockServerTime());

    private sealed class ClockServerTime : IServerTime
    {
        /// <summary>
        /// The answer comes inside the call itself, without waiting, and is never null although the
        /// callback's type allows it.
        /// </summary>
        public void Ask(Action<long?> answer) => answer(Clock.UtcNow.Ticks);
    }

    private static void SignInSample(CampaignType type)
    {
        // Each model is optional: without a PlayerCashModel no friends are set, yet the campaign
        // type is still tried below.
        if (Container.Project.TryResolve<PlayerCashModel>() is { } cash)
        {
            cash.isFacebook = true;
            // A fresh collection replaces the old one, so opening the sample again does not pile
            // up duplicate friends.
            cash.friendsData = [.. TestSocialNetwork.Friends.Select(Friend)];
        }

        Container.Project.TryResolve<PlayerGiveAskLifeModel>()?.SetCurrentCampaignType(type);
    }

    // A friend with the picture the test network hands out for them.
    private static UserFacebookData Friend(SocialUser user)
    {
        var friend = new UserFacebookData(user.Name, user.Id);
        if (Resources.Load<Sprite>(user.Picture) is { } picture)
        {
            // The sprite is drawn onto a 128 by 128 surface to get an image from it. The surface
            // is disposed at the end of the block, while the snapshot is a separate image that
            // outlives it and goes to the friend.
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(FriendPictureSize, FriendPictureSize));
            picture.Draw(surface.Canvas, new SkiaSharp.SKRect(0, 0, FriendPictureSize, FriendPictureSize));
            friend.SetAvatar(surface.Snapshot());
        }

        return friend;
    }
}
