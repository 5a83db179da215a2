using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The support window: the player's id, a message field and send, cancel and close.</summary>
public class SupportView : ABasePopupView
{
    public Button? sendButton;
    public Button? cacnelButton;
    public Button? closeButton;
    public Label? userIdText;
    public TextField? inputField;

    /// <summary>Says, over Send, that no mail could be written; and where it stands from Send.</summary>
    public Ornica.Meta.UI.TipsController? cannotSendTip;
    public System.Numerics.Vector2 cannotSendOffset;

    public const string CannotSendTerm = Terms.Windows.MAIL_NOT_OPENED;

    public event Action<string>? SendClickedEvent;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(sendButton, SendClicked);
        Listen(cacnelButton, CloseClicked);
        Listen(closeButton, CloseClicked);
        Listen(inputField?.OnValueChanged, TextChanged);
        if (sendButton is not null)
        {
            sendButton.Interactable = false;
        }
    }

    public void SetUserId(string id)
    {
        if (userIdText is not null)
        {
            // Before the game-server login there is no id yet, and the label reads "ID: " alone.
            userIdText.Text = "ID: " + id;
            userIdText.Node.SetActive(true);
        }
    }

    private void TextChanged(string text)
    {
        if (sendButton is not null)
        {
            sendButton.Interactable = !string.IsNullOrEmpty(text);
        }
    }

    private void SendClicked() => SendClickedEvent?.Invoke(inputField?.Text ?? "");

    /// <summary>The system wrote no mail (no mail program): a balloon over Send says so, and the message stays.</summary>
    public void SayCannotSend()
    {
        if (sendButton is not null)
        {
            cannotSendTip?.ShowNear(sendButton.Transform, cannotSendOffset, CannotSendTerm);
        }
    }

    private void CloseClicked()
    {
        inputField?.SetTextWithoutNotify("");
        if (sendButton is not null)
        {
            sendButton.Interactable = false;
        }

        CloseClickedEvent?.Invoke();
    }
}
