using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Bonus.Collections;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.UI;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Island.Hub;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The island's profile, name and social-network windows, as the hub opens them from its HUD and settings.</summary>
public static class SocialWindowTemplates
{
    private const float Width = 980;
    private const float ProfileHeight = 820;
    private const float NameHeight = 620;
    private const float SocialHeight = 640;
    private const float RowWidth = 720;
    private const float RowHeight = 70;

    /// <summary>The player's card: picture and name at the top, then level, crowns, league, country and lives in rows.</summary>
    public static UserProfileController Profile(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.PROFILE_TITLE, Width, ProfileHeight, olderName: PopupsScoup.IslandProfileWindow);
        var controller = Windows.Older<UserProfileController>(window.Root);
        window.Close.OnClick.AddListener(controller.Hide);
        var body = window.Body;
        var ring = Kit.Ui("Avatar", body, 170, 170).At(-RowWidth / 2 + 85, 220);
        Kit.Picture(ring, Resources.Load<Sprite>(Pictures.Island.Hub.Profile)!, catchesPointer: false).PreserveAspect = true;
        var name = Kit.Text(Kit.Ui("Name", body, RowWidth - 220, 70).At(110, 300), null, KitLook.HeadingSize, KitLook.Heading, align: TextAlign.Left);
        var rename = Kit.Button(body, Terms.Windows.CHANGE_NAME, KitLook.Blue, 330);
        rename.Node.Name = "ChangeName";
        rename.Node.At(30, 178);
        rename.OnClick.AddListener(() => controller.ChangeAvatar());
        var values = new Dictionary<string, Label>();
        (string Key, string Term, string Art)[] rows =
        [
            ("Level", Terms.IslandHub.PROFILE_LEVEL, Pictures.Icons.RatingStarGold),
            ("Crowns", Terms.IslandHub.PROFILE_CROWNS, Pictures.Island.Hub.Top),
            ("League", Terms.IslandHub.PROFILE_LEAGUE, Pictures.Island.Hub.Weekend),
            ("Country", Terms.IslandHub.PROFILE_COUNTRY, Pictures.Icons.CityMap),
            ("Lives", Terms.IslandHub.PROFILE_LIVES, Pictures.Icons.LivesHeart),
        ];
        for (var i = 0; i < rows.Length; i++)
        {
            values[rows[i].Key] = Row(body, rows[i].Key, rows[i].Term, rows[i].Art, 40 - (i * (RowHeight + 10)));
        }

        void Redraw()
        {
            if (controller.Info is not { } info)
            {
                return;
            }

            // A player not named yet is shown as the game calls every new player.
            name.Text = info.UserName.Length > 0 ? info.UserName : Localization.Get(Terms.Profile.DEFAULT_NAME);
            values["Level"].Text = info.Level;
            values["Crowns"].Text = info.CrownsAmount;
            values["League"].Text = info.LeagueText;
            values["Country"].Text = info.Country;
            values["Lives"].Text = info.LifeCount;
            values["Lives"].Node.Parent!.SetActive(info.IsOwn);
            rename.Node.SetActive(info.IsOwn);
        }

        controller.InfoChanged += Redraw;
        return controller;
    }

    /// <summary>The name window: a field for the name, OK once it is long enough, and cancel unless the lesson asks for the first name.</summary>
    public static InputNameUIController Name(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.NAME_TITLE, Width, NameHeight, olderName: PopupsScoup.IslandNameWindow);
        var controller = Windows.Older<InputNameUIController>(window.Root);
        controller.m_closeButton = window.Close;
        window.Close.OnClick.AddListener(controller.OnCancelClick);
        Kit.Body(window.Body, Terms.IslandHub.NAME_TEXT, Width - 220, 100).Node.At(0, 130);
        var field = Kit.TextField(window.Body, Terms.Lobby.NAME_HINT, 620);
        field.Node.At(0, 20);
        field.CharacterLimit = 16;
        controller.m_inputField = field;
        var bottom = -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2;
        var cancel = Kit.Button(window.Body, Terms.Common.CANCEL, KitLook.Berry, 320);
        cancel.Node.Name = "Cancel";
        cancel.Node.At(-180, bottom);
        cancel.OnClick.AddListener(controller.OnCancelClick);
        controller.m_cancelButton = cancel;
        var ok = Kit.Button(window.Body, Terms.Common.OK, KitLook.Green, 320);
        ok.Node.Name = "Ok";
        ok.Node.At(180, bottom);
        ok.OnClick.AddListener(controller.OnButtonClick);
        controller.m_okButton = ok;
        controller.Prepare();
        return controller;
    }

    /// <summary>The social-network window, a page per outcome: the offer to connect, success, failure and no connection.</summary>
    public static FacebookUIController Social(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.FB_TITLE, Width, SocialHeight, olderName: PopupsScoup.IslandFacebookWindow);
        var controller = Windows.Older<FacebookUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.CloseMenu);
        controller.m_claimAnimation = Scenes.Social.SocialClaimTemplate.Build;
        (FacebookMenuType Type, string Text, string Art, string Button)[] pages =
        [
            (FacebookMenuType.ShowConnect, Terms.IslandHub.FB_CONNECT_TEXT, Pictures.Island.Hub.Profile, Terms.IslandHub.FB_CONNECT_BUTTON),
            (FacebookMenuType.Success, Terms.IslandHub.FB_SUCCESS_TEXT, Pictures.Icons.RatingStarGold, Terms.Common.OK),
            (FacebookMenuType.Failed, Terms.IslandHub.FB_FAILED_TEXT, Pictures.Icons.NoticeWarning, Terms.Common.OK),
            (FacebookMenuType.NoConection, Terms.IslandHub.FB_NO_CONNECTION_TEXT, Pictures.Icons.NoticeWarning, Terms.Common.OK),
        ];
        foreach (var (type, text, art, button) in pages)
        {
            var page = Kit.Fill(type.ToString(), window.Body);
            page.RectTransform!.Stretch();
            Kit.Picture(Kit.Ui("Picture", page, 170, 170).At(0, 150), Resources.Load<Sprite>(art)!, catchesPointer: false).PreserveAspect = true;
            Kit.Body(page, text, Width - 220, 130).Node.At(0, -10);
            var action = Kit.Button(page, button, type == FacebookMenuType.ShowConnect ? KitLook.Blue : KitLook.Green, 380);
            action.Node.Name = "Ok";
            action.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
            if (type == FacebookMenuType.ShowConnect)
            {
                action.OnClick.AddListener(controller.OnConnectFbClicked);
            }
            else
            {
                action.OnClick.AddListener(controller.CloseMenu);
            }

            controller.menusDict[type.ToString()] = page;
            page.SetActive(type == FacebookMenuType.ShowConnect);
        }

        return controller;
    }

    private static Label Row(Node body, string key, string term, string art, float y)
    {
        var row = Kit.Inset(body, RowWidth, RowHeight);
        row.Name = key;
        row.At(0, y);
        Kit.Picture(Kit.Ui("Icon", row, 56, 56).At(-RowWidth / 2 + 50, 0), Resources.Load<Sprite>(art)!, catchesPointer: false).PreserveAspect = true;
        Kit.Text(Kit.Ui("Label", row, 330, RowHeight - 16).At(-RowWidth / 2 + 100 + 165, 0), term, KitLook.BodySize, KitLook.TextOnCream, bold: false,
            align: TextAlign.Left);
        return Kit.Text(Kit.Ui("Value", row, 260, RowHeight - 16).At(RowWidth / 2 - 150, 0), null, KitLook.BodySize, KitLook.Heading,
            align: TextAlign.Right);
    }
}
