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
        sendButton?.OnClick.AddListener(SendClicked);
        cacnelButton?.OnClick.AddListener(CloseClicked);
        closeButton?.OnClick.AddListener(CloseClicked);
        inputField?.OnValueChanged.AddListener(TextChanged);
        if (sendButton is not null)
        {
            sendButton.Interactable = false;
        }
    }

    public override void Dispose()
    {
        sendButton?.OnClick.RemoveListener(SendClicked);
        cacnelButton?.OnClick.RemoveListener(CloseClicked);
        closeButton?.OnClick.RemoveListener(CloseClicked);
        inputField?.OnValueChanged.RemoveListener(TextChanged);
        base.Dispose();
    }

    public void SetUserId(string id)
    {
        if (userIdText is not null)
        {
            // With no server account there is no id to quote: a bare "ID:" would read as a fault.
            userIdText.Text = "ID: " + id;
            userIdText.Node.SetActive(!string.IsNullOrEmpty(id));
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
