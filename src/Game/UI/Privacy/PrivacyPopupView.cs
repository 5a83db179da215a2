using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>
/// The privacy window: accept, and the two pages the player may read first. A page is read in the window itself, in
/// place of the question, until the player goes back to it.
/// </summary>
public class PrivacyPopupView : ABasePopupView
{
    public Button? acceptButton;
    public Button? termsButton;
    public Button? privacyButton;
    public Button? backButton;

    /// <summary>The question with its links and Accept, shown while no page is open.</summary>
    public Node? question;

    /// <summary>The open page: its text, and Back.</summary>
    public Node? page;

    public LocalizedLabel? pageText;
    public LocalizedLabel? title;

    public event Action? OnAcceptClicked;

    public event Action? OnTermsClicked;

    public event Action? OnPrivacyClicked;

    public event Action? OnBackClicked;

    private string _questionTitle = "";

    /// <summary>The term of the page now open, or none while the question shows.</summary>
    public string? OpenPage => page is { ActiveSelf: true } ? pageText?.Term : null;

    public override void Initialize()
    {
        base.Initialize();
        _questionTitle = title?.Term ?? "";
        Listen(acceptButton, () => OnAcceptClicked?.Invoke());
        Listen(termsButton, () => OnTermsClicked?.Invoke());
        Listen(privacyButton, () => OnPrivacyClicked?.Invoke());
        Listen(backButton, () => OnBackClicked?.Invoke());
        ShowQuestion();
    }

    /// <summary>Shows a page in place of the question, under its own title.</summary>
    public void ShowPage(string titleTerm, string textTerm)
    {
        if (title != null)
        {
            title.Term = titleTerm;
        }

        if (pageText != null)
        {
            pageText.Term = textTerm;
        }

        question?.SetActive(false);
        page?.SetActive(true);
    }

    /// <summary>Goes back from a page to the question.</summary>
    public void ShowQuestion()
    {
        if (title != null && _questionTitle.Length > 0)
        {
            title.Term = _questionTitle;
        }

        page?.SetActive(false);
        question?.SetActive(true);
    }
}
