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
        GalleryCatalog.Add("windows", PopupsScoup.GiveAskLifesPopup + "-give", MetaUIScene.SceneName, GiveAskSample(CampaignType.SendLife).Open, ask.Prepare);
        Windows.Register<FacebookConnectMediator, FacebookConnectView>(PopupsScoup.FacebookConnectPopup, BuildConnect,
            LobbyGallery.Sample(PopupsScoup.FacebookConnectPopup));
    }

    private static Node BuildGiveAsk(Node root, GiveAskLiveView view)
    {
        var window = Windows.Frame(root, Terms.Friends.ASK_LIVES, GiveAskWidth, GiveAskHeight);
        view.m_closeBtn = window.Close;
        view.m_title = window.Title.Node.GetComponent<LocalizedLabel>()!;
        var body = window.Body.RectTransform!.Size;
        view.m_selectAllTgl = Kit.Toggle(window.Body, Terms.Friends.SELECT_ALL, ListWidth);
        view.m_selectAllTgl.Node.At(0, (body.Y / 2) - 40);

        var listHeight = body.Y - KitLook.ButtonHeight - 140;
        var frame = Kit.Inset(window.Body, ListWidth + 40, listHeight + 20).At(0, -10);
        var scroll = Kit.ScrollView(frame, ListWidth, listHeight, horizontal: false, spacing: 10);
        view.m_contentRoot = scroll.Content!;
        view.m_rowTemplate = Row(scroll.Content!.Node);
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
        view.connectButton = Kit.Button(window.Body, Terms.Friends.CONNECT, KitLook.Blue, 380);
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
                SignInSample(type);
                lobby.Open?.Invoke();
            },
            Prepare = () =>
            {
                lobby.Prepare?.Invoke();
                GalleryServerTime();
            },
        };
    }

    // The gallery has no server: its clock tells the time, and the test network's friends are the player's.
    private static void GalleryServerTime() => Container.Project.Substitute<IServerTime>(new ClockServerTime());

    private sealed class ClockServerTime : IServerTime
    {
        public void Ask(Action<long?> answer) => answer(Clock.UtcNow.Ticks);
    }

    private static void SignInSample(CampaignType type)
    {
        if (Container.Project.TryResolve<PlayerCashModel>() is { } cash)
        {
            cash.isFacebook = true;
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
            using var surface = SkiaSharp.SKSurface.Create(new SkiaSharp.SKImageInfo(FriendPictureSize, FriendPictureSize));
            picture.Draw(surface.Canvas, new SkiaSharp.SKRect(0, 0, FriendPictureSize, FriendPictureSize));
            friend.SetAvatar(surface.Snapshot());
        }

        return friend;
    }
}
