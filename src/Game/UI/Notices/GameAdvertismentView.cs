/*
 * Displays a title and a message with either a yes and no pair or a lone OK, and passes the clicks
 * on as events. SetContent writes the words and picks the buttons. Appear and Disappear run the
 * fade when the window has one, and report the end through SendAnimCompleted in both cases.
 */
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Widgets;

namespace Glimmerdale.Game.UI.Notices;

/// <summary>A notice with OK, or a question with yes and no, whose words come with the request.</summary>
public class GameAdvertismentView : APopupView
{
    public Label? m_titleLabel;
    public Label? m_messageLbl;
    // A second copy of the message, for a window that shows it twice.
    [OptionalPart]
    public Label? m_messageMockLbl;
    public Button? m_yesButton;
    public Button? m_notButton;
    public Button? m_okButton;
    public FadeAnimationPopup? m_animationPopup;

    public event Action? YesClickedEvent;

    public event Action? NotClickedEvent;

    public event Action? OKClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_yesButton, () => YesClickedEvent?.Invoke());
        Listen(m_notButton, () => NotClickedEvent?.Invoke());
        Listen(m_okButton, () => OKClickedEvent?.Invoke());
    }

    public override void Appear()
    {
        Show();
        if (m_animationPopup is null)
        {
            // With no fade there is no callback to wait for, so the end is reported at once.
            SendAnimCompleted();
            return;
        }

        m_animationPopup.Appear(SendAnimCompleted);
    }

    public override void Disappear()
    {
        StartHide();
        if (m_animationPopup is null)
        {
            Hide();
            SendAnimCompleted();
            return;
        }

        // Hide waits for the callback, because hiding earlier would cut the fade off.
        m_animationPopup.Disappear(() =>
        {
            SendAnimCompleted();
            Hide();
        });
    }

    public void SetContent(string title, string message, bool question)
    {
        if (m_titleLabel is not null)
        {
            m_titleLabel.Text = title;
        }

        foreach (var label in new[] { m_messageLbl, m_messageMockLbl })
        {
            if (label is not null)
            {
                label.Text = message;
            }
        }

        // The two sets exclude each other: true shows yes and no without OK, false shows OK alone.
        m_yesButton?.Node.SetActive(question);
        m_notButton?.Node.SetActive(question);
        m_okButton?.Node.SetActive(!question);
    }
}
