/*
 * Builds the login window around the test network's single player and fills the
 * SocialLoginPopupView with its controls. The picture and name are set here from
 * TestSocialNetwork.Player, while the view also gets a loader for fetching a picture by path. The
 * two footer buttons and the close button are only handed over; no click is handled here.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Online;
using Glimmerdale.Scenes.UI.Kit;
using Glimmerdale.Scenes.UI.Popups;
using Ornica.Services;

namespace Glimmerdale.Scenes.Online.Social;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The test social network's login window: it says plainly that it is a stand-in, shows the one test user and asks
/// to allow or cancel the login.
/// </summary>
public static class SocialLoginPopupTemplate
{
    private const float Width = 1100;
    private const float Height = 760;
    private const float PictureSize = 200;
    private const float TextWidth = 540;
    private const float TextX = 130;

    public static Node Build(Node root, SocialLoginPopupView view)
    {
        var window = UI.Windows.Frame(root, Terms.Online.SOCIAL_TITLE, Width, Height);
        view.closeButton = window.Close;
        view.LoadPicture = static path => Resources.Load<Sprite>(path);

        Kit.Body(window.Body, Terms.Online.SOCIAL_STANDIN, Width - 180, 90).Node.At(0, 250);
        var card = Kit.Inset(window.Body, Width - 260, 260).At(0, 40);
        // Keeps the picture 40 from the card's left edge: -420 + 100 + 40 = -280, so it spans -380
        // to -180. The texts, 540 wide around x = 130, start at -140, which leaves another 40
        // between them.
        var picture = Kit.Picture(Kit.Ui("Picture", card, PictureSize, PictureSize).At(-(Width - 260) / 2 + PictureSize / 2 + 40, 0),
            Resources.Load<Sprite>(TestSocialNetwork.Player.Picture) ?? KitSprites.Knob, catchesPointer: false);
        picture.PreserveAspect = true;
        view.userPicture = picture;
        view.userName = Kit.Text(Kit.Ui("Name", card, TextWidth, 70).At(TextX, 70), null, KitLook.HeadingSize, KitLook.Heading);
        // The label is made without a term because a player's name is not translated; the text is
        // set directly instead.
        view.userName.Text = TestSocialNetwork.Player.Name;
        Kit.Body(card, Terms.Online.SOCIAL_ASKS, TextWidth, 140).Node.At(TextX, -40);

        var footer = Kit.Footer(window);
        view.cancelButton = Kit.Button(footer, Terms.Online.SOCIAL_CANCEL, KitLook.Cancel, 380);
        view.cancelButton.Node.Name = "Cancel";
        view.acceptButton = Kit.Button(footer, Terms.Online.SOCIAL_ALLOW, KitLook.Secondary, 380);
        view.acceptButton.Node.Name = "Allow";
        return window.Root;
    }
}
