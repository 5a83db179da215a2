/*
 * Answers the view's play and close events with the same CloseLastPopup call, so nothing here
 * tells the two choices apart. Initialize subscribes both handlers and Dispose removes them before
 * the base cleanup.
 */
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The level-lost window's mediator: both its buttons close it.</summary>
public sealed class Match3LevelLoseMediator : APopupMonoMediator<Match3LevelLoseView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.PlayClickedEvent += OnPlayClicked;
        m_view.CloseClickedEvent += OnCloseClicked;
    }

    public override void Dispose()
    {
        m_view.PlayClickedEvent -= OnPlayClicked;
        m_view.CloseClickedEvent -= OnCloseClicked;
        base.Dispose();
    }

    public void OnCloseClicked() => CloseLastPopup();

    public void OnPlayClicked() => CloseLastPopup();
}
