using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Privacy;

/// <summary>The privacy window: accept, and the two pages the player may read first.</summary>
public class PrivacyPopupView : ABasePopupView
{
    public Button? acceptButton;
    public Button? termsButton;
    public Button? privacyButton;

    public event Action? OnAcceptClicked;

    public event Action? OnTermsClicked;

    public event Action? OnPrivacyClicked;

    public override void Initialize()
    {
        base.Initialize();
        acceptButton?.OnClick.AddListener(AcceptClicked);
        termsButton?.OnClick.AddListener(TermsClicked);
        privacyButton?.OnClick.AddListener(PrivacyClicked);
    }

    public override void Dispose()
    {
        acceptButton?.OnClick.RemoveListener(AcceptClicked);
        termsButton?.OnClick.RemoveListener(TermsClicked);
        privacyButton?.OnClick.RemoveListener(PrivacyClicked);
        base.Dispose();
    }

    private void AcceptClicked() => OnAcceptClicked?.Invoke();

    private void TermsClicked() => OnTermsClicked?.Invoke();

    private void PrivacyClicked() => OnPrivacyClicked?.Invoke();
}
