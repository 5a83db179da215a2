using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Online;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Online.Social;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>
/// The test social network's request and share window: it says plainly that it is a stand-in, shows the message and
/// to whom (or which link) it would go, and asks to send or cancel.
/// </summary>
public static class SocialDialogPopupTemplate
{
    private const float Width = 1100;
    private const float Height = 760;
    private const float CardWidth = Width - 260;
    private const float TextWidth = CardWidth - 80;

    public static Node Build(Node root, SocialDialogPopupView view)
    {
        var window = UI.Windows.Frame(root, Terms.Online.SOCIAL_REQUEST_TITLE, Width, Height);
        view.closeButton = window.Close;
        view.title = window.Title.Node.GetComponent<LocalizedLabel>();

        Kit.Body(window.Body, Terms.Online.SOCIAL_STANDIN, Width - 180, 90).Node.At(0, 250);
        var card = Kit.Inset(window.Body, CardWidth, 300).At(0, 30);
        view.heading = Kit.Text(Kit.Ui("Heading", card, TextWidth, 60).At(0, 100), null, KitLook.HeadingSize, KitLook.Heading);
        view.message = Kit.Text(Kit.Ui("Message", card, TextWidth, 110).At(0, 10), null, KitLook.BodySize, KitLook.TextOnCream, bold: false, wrap: true);
        view.detail = Kit.Text(Kit.Ui("Detail", card, TextWidth, 84).At(0, -96), null, KitLook.SmallTextSize, KitLook.Heading, bold: false, wrap: true);

        var footer = Kit.Footer(window);
        view.cancelButton = Kit.Button(footer, Terms.Online.SOCIAL_CANCEL, KitLook.Cancel, 380);
        view.cancelButton.Node.Name = "Cancel";
        view.sendButton = Kit.Button(footer, Terms.Online.SOCIAL_SEND, KitLook.Secondary, 380);
        view.sendButton.Node.Name = "Send";
        view.sendCaption = view.sendButton.Node.GetComponentInChildren<LocalizedLabel>();
        return window.Root;
    }
}
