/*
 * Carries a yes or no from the login window to whoever opened it. Show takes the user and the
 * callback from the popup's parameters, and the view's events lead through Answer to that
 * callback.
 */
using Glimmerdale.Game.UI.Framework;
using Ornica.Services;

namespace Glimmerdale.Game.Online;

/// <summary>Hands the player's answer in the test social network's window back to the network, then closes.</summary>
public class SocialLoginPopupMediator : APopupMonoMediator<SocialLoginPopupView>
{
    private Action<bool>? _answer;

    public override void Initialize()
    {
        base.Initialize();
        m_view.Accepted += OnAccepted;
        m_view.Cancelled += OnCancelled;
    }

    public override void Dispose()
    {
        m_view.Accepted -= OnAccepted;
        m_view.Cancelled -= OnCancelled;
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        if (customParams is [SocialUser user, Action<bool> answer])
        {
            m_view.SetUser(user);
            _answer = answer;
        }
    }

    private void OnAccepted() => Answer(true);

    private void OnCancelled() => Answer(false);

    private void Answer(bool accepted)
    {
        var answer = _answer;
        _answer = null;
        // Answered before closing, because closing can itself report a refusal and the network
        // keeps only the first answer.
        answer?.Invoke(accepted);
        CloseLastPopup();
    }
}
