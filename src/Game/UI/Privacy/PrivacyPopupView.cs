using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The privacy window: accept, and the two pages the player may read first.</summary>
public class PrivacyPopupView : ABasePopupView
{
    public Button? acceptButton;
    public Button? termsButton;
    public Button? privacyButton;
    public Label? linkNote;

    public event Action? OnAcceptClicked;

    public event Action? OnTermsClicked;

    public event Action? OnPrivacyClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(acceptButton, () => OnAcceptClicked?.Invoke());
        Listen(termsButton, () => OnTermsClicked?.Invoke());
        Listen(privacyButton, () => OnPrivacyClicked?.Invoke());
    }

    /// <summary>Shows a line under the links about the page just asked for.</summary>
    public void ShowLinkNote(string text)
    {
        if (linkNote is null)
        {
            return;
        }

        linkNote.Text = text;
        linkNote.Node.SetActive(true);
    }
}
