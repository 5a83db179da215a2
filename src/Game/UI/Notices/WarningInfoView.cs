/*
 * Passes clicks on the accept and close buttons on as events, and lets the mediator lock the
 * accept button while its connection check runs. The lock leaves the close button alone, so the
 * player can still leave during the check.
 */
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>A warning with one accept button and a close button.</summary>
public class WarningInfoView : ABasePopupView
{
    public Label? m_message;
    public Button? m_acceptBtn;
    public LocalizedLabel? m_acceptBtnText;
    public Button? _closeButton;

    public event Action? AcceptClickedEvent;

    public event Action? OnCloseButtonClicked;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_acceptBtn, () => AcceptClickedEvent?.Invoke());
        Listen(_closeButton, () => OnCloseButtonClicked?.Invoke());
    }

    public void SetButtonInteractable(bool state)
    {
        if (m_acceptBtn is not null)
        {
            m_acceptBtn.Interactable = state;
        }
    }
}
