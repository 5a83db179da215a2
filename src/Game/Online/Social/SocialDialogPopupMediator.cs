/*
 * Connects the window's two outcomes to the callback that came with the popup's parameters. Show
 * fills the view and keeps that callback; a later Sent or Cancelled event ends in Answer, which
 * passes on true or false and closes the popup.
 */
using Glimmerdale.Game.UI.Framework;
using Ornica.Services;

namespace Glimmerdale.Game.Online;

/// <summary>Hands the player's answer in the test social network's request or share window back to the network, then closes.</summary>
public class SocialDialogPopupMediator : APopupMonoMediator<SocialDialogPopupView>
{
    private Action<bool>? _answer;

    public override void Initialize()
    {
        base.Initialize();
        m_view.Sent += OnSent;
        m_view.Cancelled += OnCancelled;
    }

    public override void Dispose()
    {
        m_view.Sent -= OnSent;
        m_view.Cancelled -= OnCancelled;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        if (customParams is [SocialDialog dialog, Action<bool> answer])
        {
            m_view.Show(dialog);
            _answer = answer;
        }
    }

    private void OnSent() => Answer(true);

    private void OnCancelled() => Answer(false);

    private void Answer(bool sent)
    {
        var answer = _answer;
        // Cleared before the call, so a second click finds null and reports nothing more.
        _answer = null;
        answer?.Invoke(sent);
        CloseLastPopup();
    }
}
