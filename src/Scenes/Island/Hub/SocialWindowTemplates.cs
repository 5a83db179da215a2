/*
 * Builds the island's name window and its social-network window in code. Both methods follow one
 * path: Windows.Frame makes the frame, Windows.Older supplies the controller on its root, the
 * buttons are tied to the controller's handlers, and the controller is returned. Name also fills
 * the controller's fields and calls Prepare last. Social lays four pages over one another in a
 * single body and files them in the controller's menusDict, with only the connect offer active at
 * first.
 */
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
    private const float NameWidth = 1200;
    private const float NameHeight = 940;
    private const float SocialHeight = 640;
    private const float RowWidth = 720;
    private const float RowHeight = 70;

    /// <summary>The name window: a field for the name, OK once it is long enough, and cancel unless the lesson asks for the first name.</summary>
    public static InputNameUIController Name(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.NAME_TITLE, NameWidth, NameHeight, olderName: PopupsScoup.IslandNameWindow);
        var controller = Windows.Older<InputNameUIController>(window.Root);
        controller.m_closeButton = window.Close;
        window.Close.OnClick.AddListener(controller.OnCancelClick);
        // Positions count from the body's centre with y upwards, so this is its upper edge. In a
        // body 700 high, top is 350 and the field's centre, 170 lower, lies at 180.
        var top = window.Body.RectTransform!.Size.Y / 2;
        Kit.Body(window.Body, Terms.IslandHub.NAME_TEXT, NameWidth - 220, 100).Node.At(0, top - 60);
        var field = Kit.TextField(window.Body, Terms.Lobby.NAME_HINT, 620);
        field.Node.At(0, top - 170);
        field.CharacterLimit = 16;
        controller.m_inputField = field;

        // The avatar grid under the field: the chosen picture large on the left, the others to pick from.
        var avatars = Scenes.Online.Avatars.ProfileAvatarSelectorTemplate.Build();
        // The grid is built without a parent, so it has to be attached and given the body's layer
        // here before it is placed.
        avatars.SetParent(window.Body, keepWorld: false);
        avatars.Layer = window.Body.Layer;
        // Half the grid's own height is taken off so that its upper edge, not its centre, lies 250
        // below the top: a grid 300 high is centred at top - 400.
        avatars.At(0, top - 250 - (avatars.RectTransform!.Size.Y / 2));
        // GetComponent looks on the template's root node, so the selector must sit there and not
        // on a child.
        controller.m_avatarSelector = avatars.GetComponent<Game.Online.ProfileAvatarSelector>();
        // Half a button above the lower edge, so the buttons rest on the bottom of the body.
        var bottom = -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2;
        var cancel = Kit.Button(window.Body, Terms.Common.CANCEL, KitLook.Cancel, 320);
        cancel.Node.Name = "Cancel";
        // Two buttons 320 wide, centred at -180 and 180, leave a gap of 40 between them; widening
        // them needs a wider offset too.
        cancel.Node.At(-180, bottom);
        cancel.OnClick.AddListener(controller.OnCancelClick);
        controller.m_cancelButton = cancel;
        var ok = Kit.Button(window.Body, Terms.Common.OK, KitLook.Green, 320);
        ok.Node.Name = "Ok";
        ok.Node.At(180, bottom);
        ok.OnClick.AddListener(controller.OnButtonClick);
        controller.m_okButton = ok;
        // Comes after the field, the avatar selector and the buttons are assigned, so that Prepare
        // finds them in place.
        controller.Prepare();
        return controller;
    }

    /// <summary>The social-network window, a page per outcome: the offer to connect, success, failure and no connection.</summary>
    public static FacebookUIController Social(Node parent)
    {
        var window = Windows.Frame(parent, Terms.IslandHub.FB_TITLE, Width, SocialHeight, olderName: PopupsScoup.IslandFacebookWindow);
        var controller = Windows.Older<FacebookUIController>(window.Root);
        window.Close.OnClick.AddListener(controller.CloseMenu);
        // Hands over the method itself without calling it; the claim animation is built only if
        // the controller invokes it.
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
            var action = Kit.Button(page, button, type == FacebookMenuType.ShowConnect ? KitLook.Secondary : KitLook.Green, 380);
            action.Node.Name = "Ok";
            action.Node.At(0, -window.Body.RectTransform!.Size.Y / 2 + KitLook.ButtonHeight / 2);
            // Only the offer's button starts a connection. On the three outcome pages the button
            // just closes the menu, as the frame's close button does.
            if (type == FacebookMenuType.ShowConnect)
            {
                action.OnClick.AddListener(controller.OnConnectFbClicked);
            }
            else
            {
                action.OnClick.AddListener(controller.CloseMenu);
            }

            // The key is the enum member's name as text, so a lookup must use the exact spelling,
            // such as NoConection, and renaming a member changes its key.
            controller.menusDict[type.ToString()] = page;
            // The pages fill the same area, so just one may be active at a time, or they would be
            // drawn over each other.
            page.SetActive(type == FacebookMenuType.ShowConnect);
        }

        return controller;
    }
}
