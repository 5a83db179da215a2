using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Privacy;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.UI.Popups;

using Kit = Glimmerdale.Scenes.UI.Kit.Kit;

/// <summary>The support window: the player's id, a message field, cancel and send.</summary>
public static class SupportPopupTemplate
{
    private const float Width = 1100;
    private const float Height = 720;

    public static Node Build(Node root, SupportView view)
    {
        var window = Windows.Frame(root, Terms.Windows.SUPPORT_TITLE, Width, Height);
        view.closeButton = window.Close;
        Kit.Body(window.Body, Terms.Windows.SUPPORT_TEXT, Width - 200, 110).Node.At(0, 210);
        view.userIdText = Kit.Text(Kit.Ui("UserId", window.Body, Width - 200, 50).At(0, 130), null, KitLook.SmallTextSize,
            KitLook.Heading, bold: false, plain: "ID: ");

        view.inputField = Kit.TextField(window.Body, Terms.Windows.SUPPORT_HINT, Width - 200);
        view.inputField.Node.Name = "Message";
        view.inputField.Node.At(0, 30);
        view.inputField.CharacterLimit = 500;

        var footer = Kit.Footer(window);
        view.cacnelButton = Kit.Button(footer, Terms.Common.CANCEL, KitLook.Cancel, 360);
        view.cacnelButton.Node.Name = "Cancel";
        view.sendButton = Kit.Button(footer, Terms.Windows.SEND, width: 360);
        view.sendButton.Node.Name = "Send";

        // A mail the system cannot write says so in a balloon over Send, pointing down at it, below the message.
        view.cannotSendTip = Kit.TipBalloon(window.Body, 420, 110, pointsDown: true);
        view.cannotSendOffset = new System.Numerics.Vector2(0, (KitLook.ButtonHeight / 2) + 10 + 55);
        return window.Root;
    }

    /// <summary>The mediator translates the message field's hint itself.</summary>
    public static void Wire(SupportMediator mediator) =>
        mediator._inputFieldPlaceHolderLocalize = mediator.m_view.inputField!.Hint!.Node.GetComponent<LocalizedLabel>();
}
