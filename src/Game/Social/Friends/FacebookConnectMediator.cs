/*
 * Offers the social network login in a popup with two buttons. The view turns button clicks into
 * events, which the mediator takes from Initialize until Dispose. Either button closes the popup,
 * and connect then starts the login if there is one to start.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>The offer to connect the social network, which lives between friends need: connect starts the login, close only closes.</summary>
public sealed class FacebookConnectMediator : APopupMonoMediator<FacebookConnectView>
{
    /// <summary>
    /// Stays null when no login service is bound, and connect then only closes the popup.
    /// </summary>
    [Inject(Optional = true)]
    private ISocialLogin? m_socialLogin = null;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.ConnectClickedEvent += OnConnect;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.ConnectClickedEvent -= OnConnect;
        base.Dispose();
    }

    private void OnConnect()
    {
        // Closing comes before the check, so the offer goes away even for a player who is already
        // logged in.
        CloseLastPopup();
        if (m_socialLogin is { IsLoggedIn: false } login)
        {
            login.Login();
        }
    }
}

/// <summary>The connect offer's two buttons.</summary>
public sealed class FacebookConnectView : ABasePopupView
{
    public Button closeButton = null!;
    public Button connectButton = null!;

    public event Action? CloseClickedEvent;

    public event Action? ConnectClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(connectButton, () => ConnectClickedEvent?.Invoke());
    }
}
