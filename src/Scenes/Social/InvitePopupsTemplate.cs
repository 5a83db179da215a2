/*
 * Builds the windows for playing with friends: inviting them, accepting invitations, sharing emoji
 * and the notice for TakeInGamePopup. Register ties each builder to its mediator, view and gallery
 * sample. A builder gets the root and the view, lays out nodes around the parent's centre, fills
 * the view's fields and returns window.Root; rows and emoji come from helpers that do the same for
 * one item. The invite window has a logged-out and a logged-in state, which SignIn sets on a test
 * model before the gallery opens it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Notices;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Scenes.Social;

/// <summary>The windows of playing at a friend's table: inviting friends, their invitations, emoji and the seat taken.</summary>
public static class InvitePopupsTemplate
{
    private const float Width = 1080;
    private const float Height = 900;
    private const float ListWidth = 880;
    private const float RowHeight = 112;
    private const float Avatar = 88;
    private const float TickSize = 64;
    private const float EmojiSize = 140;

    /// <summary>
    /// The order is the layout: the first four entries fill the upper row from the left, the other
    /// four the lower, and m_emojis keeps the same order.
    /// </summary>
    private static readonly (EmojiType Type, string Picture)[] Emojis =
    [
        (EmojiType.Hello, Pictures.Icons.EmojiHello),
        (EmojiType.Sad, Pictures.Icons.EmojiSad),
        (EmojiType.Surprised, Pictures.Icons.EmojiSurprised),
        (EmojiType.Happy, Pictures.Icons.EmojiHappy),
        (EmojiType.Angry, Pictures.Icons.EmojiAngry),
        (EmojiType.CryingWithLaughter, Pictures.Icons.EmojiCryingWithLaughter),
        (EmojiType.Wink, Pictures.Icons.EmojiWink),
        (EmojiType.Sleepy, Pictures.Icons.EmojiSleepy),
    ];

    public static void Register()
    {
        Windows.Register<InviteFriendsMediator, InviteFriendsView>(PopupsScoup.InviteFriendsPopup, BuildInvite,
            WindowSample.With(before: () => SignIn(false)));
        // The registered sample shows the window signed out; this second entry signs in and opens
        // the same popup. Both write to the same model, so each sets the state itself before
        // opening. Container.Current is read when the entry runs, not when it is registered.
        GalleryCatalog.Add("windows", PopupsScoup.InviteFriendsPopup + "-friends", UiGallery.SceneName, () =>
        {
            SignIn(true);
            Container.Current.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.InviteFriendsPopup, null, null));
        });
        Windows.Register<AcceptInvitationMediator, AcceptInvitationView>(PopupsScoup.AcceptInvitationPopup, BuildAccept, WindowSample.Plain);
        Windows.Register<ShareEmojiMediator, ShareEmojiView>(PopupsScoup.ShareEmojiPopip, BuildEmoji, WindowSample.Plain);
        // This notice reuses the under-construction mediator and view, so its builder has just a
        // close and an OK button to hand over.
        Windows.Register<UnderConstructionPopupMediator, UnderConstructionPopupView>(PopupsScoup.TakeInGamePopup, BuildTakeInGame, WindowSample.Plain);
    }

    private static void SignIn(bool signedIn)
    {
        // Without a registered model nothing happens, and the window opens in whatever state it
        // finds.
        if (Container.Project.TryResolve<TestFacebookModel>() is { } model)
        {
            model.isLoggedIn = signedIn;
        }
    }

    // The log-in offer with its chips, or the friends to tick; one button logs in or invites.
    private static Node BuildInvite(Node root, InviteFriendsView view)
    {
        var window = Windows.Frame(root, Terms.Friends.INVITE_TITLE, Width, Height);
        view.closeButton = window.Close;
        var body = window.Body.RectTransform!.Size;
        var listHeight = body.Y - KitLook.ButtonHeight - 40;

        // The panel's top meets the body's top and its bottom stays 40 above the button. With a
        // body 700 high and a button of 100, say, it is 560 high and centred at 70, spanning -210
        // to 350, while the button spans -350 to -250.
        var login = Kit.Inset(window.Body, ListWidth + 40, listHeight).At(0, (KitLook.ButtonHeight / 2) + 20);
        login.Name = "Login";
        view.loginPanel = login;
        Kit.Picture(Kit.Ui("Chips", login, 220, 220).At(0, 120), Resources.Load<Sprite>(Pictures.Icons.CurrencyChips)!, catchesPointer: false).PreserveAspect = true;
        view.loginText = Kit.Body(login, Terms.Friends.INVITE_LOGIN_TEXT, ListWidth - 80, 200).Node.At(0, -130).GetComponent<LocalizedLabel>()!;

        // The list takes the very place of the login panel. Nothing here hides either; the view
        // receives both.
        var scroll = Kit.ScrollView(window.Body, ListWidth, listHeight, horizontal: false, spacing: 10);
        scroll.Node.At(0, (KitLook.ButtonHeight / 2) + 20);
        view.friendsScroll = scroll;
        view.friendsContent = scroll.Content!;
        view.itemTemplate = FriendRow(scroll.Content!.Node);

        var invite = Kit.Button(window.Body, Terms.Friends.INVITE, KitLook.Green, 400);
        invite.Node.Name = "Invite";
        invite.Node.At(0, -(body.Y / 2) + (KitLook.ButtonHeight / 2));
        view.inviteButton = invite;
        // The search must come before LoginCaption is added, so that it can find only a label the
        // button was made with. Both captions then lie over each other on the button, each handed
        // to the view by its node.
        view.inviteCaption = invite.Node.GetComponentInChildren<Label>(true)!.Node;
        var caption = Kit.Text(Kit.Fill("LoginCaption", invite.Node), Terms.Friends.LOG_IN, 40, KitLook.TextLight, KitLook.Green.Outline);
        view.loginCaption = caption.Node;
        return window.Root;
    }

    // A friend: picture, name, level and chips, and a round tick on the right; the whole row ticks.
    private static FriendToInviteItem FriendRow(Node parent)
    {
        var row = Kit.Ui("Friend", parent, ListWidth, RowHeight);
        Kit.Picture(row, KitSprites.Card(KitLook.Gold));
        var item = row.AddComponent<FriendToInviteItem>();
        item.m_rectTransform = row.RectTransform;
        var avatar = Kit.Ui("Avatar", row, Avatar, Avatar).At((-ListWidth / 2) + 30 + (Avatar / 2), 0);
        Kit.Picture(avatar, Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false).PreserveAspect = true;
        // The friend's picture lies over a default one of the same size, which stays behind it
        // whatever sprite m_icon is given later.
        item.m_icon = Kit.Picture(Kit.Fill("Picture", avatar), Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false);
        item.m_icon.PreserveAspect = true;
        // With a list 880 wide the avatar spans -410 to -322 and left is -292, a gap of 30. Texts
        // are placed by their centre, so a name 300 wide at left + 150 starts exactly at left.
        var left = (-ListWidth / 2) + 60 + Avatar;
        item.m_name = Kit.Text(Kit.Ui("Name", row, 300, 60).At(left + 150, 0), null, 36, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        item.m_level = Figure(row, "Level", left + 330, Pictures.Icons.RatingStarGold);
        // The chips are grouped as the language groups digits, which takes more room than the level.
        item.m_money = Figure(row, "Chips", left + 490, Pictures.Icons.CurrencyChips, amountWidth: 150);
        var tick = Kit.Ui("Tick", row, TickSize, TickSize).At((ListWidth / 2) - 30 - (TickSize / 2), 0);
        var box = Kit.Picture(tick, KitSprites.Ball(KitLook.Grey), catchesPointer: false);
        var mark = Kit.Picture(Kit.Ui("Mark", tick, TickSize * 0.6f, TickSize * 0.6f), KitSprites.Ball(KitLook.Green), catchesPointer: false);
        var toggle = row.AddComponent<Toggle>();
        toggle.TargetGraphic = box;
        toggle.Checkmark = mark;
        item.m_toggle = toggle;
        return item;
    }

    /// <summary>
    /// The amount is placed by its centre, so half of the width beyond 104 is added to 28. A width
    /// of 104 is centred at 28 and one of 150 at 51; both start at -24, 8 after the icon's right
    /// edge. The wider one ends at 126, past the figure's own half width of 80, so the caller has
    /// to leave room.
    /// </summary>
    private static Label Figure(Node row, string name, float x, string picture, float amountWidth = 104)
    {
        var figure = Kit.Ui(name, row, 160, 60).At(x, 0);
        Kit.Picture(Kit.Ui("Icon", figure, 48, 48).At(-56, 0), Resources.Load<Sprite>(picture)!, catchesPointer: false).PreserveAspect = true;
        // The amount starts beside the icon whatever its width.
        return Kit.Text(Kit.Ui("Amount", figure, amountWidth, 56).At(28 + ((amountWidth - 104) / 2), 0), null, 30, KitLook.TextOnCream,
            align: TextAlign.Left, plain: "");
    }

    // Up to ten invitations, each with who sent it, the table and its bets, and an accept button.
    private static Node BuildAccept(Node root, AcceptInvitationView view)
    {
        var window = Windows.Frame(root, Terms.Friends.ACCEPT_TITLE, Width, Height);
        view.closeButton = window.Close;
        var body = window.Body.RectTransform!.Size;
        var frame = Kit.Inset(window.Body, ListWidth + 40, body.Y - 20);
        var scroll = Kit.ScrollView(frame, ListWidth, body.Y - 60, horizontal: false, spacing: 10);
        view.invitesScroll = scroll;
        view.invitesContent = scroll.Content!;
        view.rowTemplate = InviteRow(scroll.Content!.Node);
        return window.Root;
    }

    private static InviteItem InviteRow(Node parent)
    {
        var row = Kit.Ui("Invite", parent, ListWidth, RowHeight);
        Kit.Picture(row, KitSprites.Card(KitLook.Gold));
        var item = row.AddComponent<InviteItem>();
        item.m_friendAvatar = Kit.Picture(Kit.Ui("Avatar", row, Avatar, Avatar).At((-ListWidth / 2) + 30 + (Avatar / 2), 0),
            Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false);
        item.m_friendAvatar.PreserveAspect = true;
        var left = (-ListWidth / 2) + 60 + Avatar;
        item.m_friendName = Kit.Text(Kit.Ui("Name", row, 280, 50).At(left + 140, 18), null, 34, KitLook.TextOnCream, align: TextAlign.Left, plain: "");
        item.m_gameName = Kit.Text(Kit.Ui("Game", row, 280, 40).At(left + 140, -24), null, 28, KitLook.Heading, bold: false, align: TextAlign.Left, plain: "");
        item.GetHandler = Kit.Button(row, Terms.Friends.ACCEPT, KitLook.Green, 240, KitLook.SmallButtonHeight);
        item.GetHandler.Node.Name = "Accept";
        // The 120 is half the button's width of 240, which leaves 30 to the row's right edge; the
        // two must change together.
        item.GetHandler.Node.At((ListWidth / 2) - 30 - 120, 0);
        return item;
    }

    // The player's picture and chips, eight emoji in two rows, and the way to a table.
    private static Node BuildEmoji(Node root, ShareEmojiView view)
    {
        var window = Windows.Frame(root, Terms.Friends.EMOJI_TITLE, Width, Height);
        view.closeButton = window.Close;
        var body = window.Body.RectTransform!.Size;
        var top = (body.Y / 2) - 80;
        var avatar = Kit.Ui("Avatar", window.Body, 130, 130).At(-(Width / 2) + 180, top - 20);
        view.m_playerAvatar = Kit.Picture(avatar, Resources.Load<Sprite>(Pictures.Avatars.DefaultSocial)!, catchesPointer: false);
        view.m_playerAvatar.PreserveAspect = true;
        view.m_playerBalance = Kit.Text(Kit.Ui("Balance", window.Body, Width - 420, 70).At(80, top - 20), null, KitLook.HeadingSize, KitLook.Heading,
            align: TextAlign.Left, plain: "");
        // The rows' centres are at 80 and -80, so in a height of 360 there is 20 between them and
        // 30 above and below.
        var grid = Kit.Inset(window.Body, ListWidth, (2 * EmojiSize) + 80).At(0, -30);
        grid.Name = "Emoji";
        view.m_emojis = [.. Emojis.Select((emoji, i) => Emoji(grid, emoji.Type, emoji.Picture, i))];
        view.takeInGameButton = Kit.Button(window.Body, Terms.Friends.TAKE_IN_GAME, KitLook.Green, 400);
        view.takeInGameButton.Node.Name = "TakeInGame";
        view.takeInGameButton.Node.At(0, -(body.Y / 2) + (KitLook.ButtonHeight / 2));
        return window.Root;
    }

    private static EmojiItem Emoji(Node grid, EmojiType type, string picture, int index)
    {
        const int PerRow = 4;
        // Each emoji stands in the middle of a column 220 wide: x is -330, -110, 110 or 330. Index
        // 5 gives 5 % 4 = 1, so -110, in the lower row at -80. There are only two rows, so a ninth
        // emoji would land on the fifth.
        var step = ListWidth / PerRow;
        var node = Kit.Ui(type.ToString(), grid, EmojiSize, EmojiSize)
            .At(-(ListWidth / 2) + (step / 2) + (index % PerRow * step), index < PerRow ? (EmojiSize / 2) + 10 : -(EmojiSize / 2) - 10);
        var item = node.AddComponent<EmojiItem>();
        item.m_emoji = type;
        // This picture is not told to ignore the pointer, because it is the button's target
        // graphic.
        item.m_image = Kit.Picture(node, Resources.Load<Sprite>(picture)!);
        item.m_image.PreserveAspect = true;
        item.m_button = node.AddComponent<Button>();
        item.m_button.TargetGraphic = item.m_image;
        return item;
    }

    private static Node BuildTakeInGame(Node root, UnderConstructionPopupView view)
    {
        const float NoticeWidth = 900;
        const float NoticeHeight = 600;
        var window = Windows.Frame(root, Terms.Friends.TAKE_IN_GAME_TITLE, NoticeWidth, NoticeHeight);
        view.closeBtn = window.Close;
        Kit.Picture(Kit.Ui("Chips", window.Body, 170, 170).At(0, 120), Resources.Load<Sprite>(Pictures.Icons.CurrencyChips)!, catchesPointer: false).PreserveAspect = true;
        Kit.Body(window.Body, Terms.Friends.TAKE_IN_GAME_TEXT, NoticeWidth - 180, 120).Node.At(0, -30);
        view.okButton = Kit.Button(window.Body, Terms.Buttons.OK, width: 320);
        view.okButton.Node.Name = "Ok";
        // Half a button height above the body's lower edge, so the button rests on it.
        view.okButton.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
        return window.Root;
    }
}
