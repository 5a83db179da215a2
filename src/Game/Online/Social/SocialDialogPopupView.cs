/*
 * Fills the window's labels from a SocialDialog and turns its three buttons into two events.
 * Initialize hooks the buttons and Dispose unhooks them, while Show only sets texts and can run
 * again for another dialog. A label or button that was not assigned is skipped.
 */
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.Services;

namespace Glimmerdale.Game.Online;

/// <summary>The test social network's request and share window: what would be sent, to whom or where, and the buttons.</summary>
public class SocialDialogPopupView : ABasePopupView
{
    public LocalizedLabel? title;
    public LocalizedLabel? sendCaption;
    public Label? heading;
    public Label? message;
    public Label? detail;
    public Button? sendButton;
    public Button? cancelButton;
    public Button? closeButton;

    public event Action? Sent;

    public event Action? Cancelled;

    public override void Initialize()
    {
        base.Initialize();
        sendButton?.OnClick.AddListener(OnSend);
        cancelButton?.OnClick.AddListener(OnCancel);
        // The close button counts as a cancel, so closing that way still gives an answer.
        closeButton?.OnClick.AddListener(OnCancel);
    }

    public override void Dispose()
    {
        // Removal has to name the same methods that Initialize added, which is why these are named
        // methods and not lambdas.
        sendButton?.OnClick.RemoveListener(OnSend);
        cancelButton?.OnClick.RemoveListener(OnCancel);
        closeButton?.OnClick.RemoveListener(OnCancel);
        base.Dispose();
    }

    public void Show(SocialDialog dialog)
    {
        // Only Share gets the share texts; any other kind is worded as a request.
        var share = dialog.Kind == SocialDialogKind.Share;
        if (title is not null)
        {
            title.Term = share ? Terms.Online.SOCIAL_SHARE_TITLE : Terms.Online.SOCIAL_REQUEST_TITLE;
        }

        if (sendCaption is not null)
        {
            sendCaption.Term = share ? Terms.Online.SOCIAL_POST : Terms.Online.SOCIAL_SEND;
        }

        SetText(heading, dialog.Heading);
        SetText(message, dialog.Message);
        SetText(detail, dialog.Detail);
    }

    private static void SetText(Label? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }

    private void OnSend() => Sent?.Invoke();

    private void OnCancel() => Cancelled?.Invoke();
}
