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
