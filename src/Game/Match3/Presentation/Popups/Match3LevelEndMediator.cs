/*
 * Calls CloseLastPopup when the view raises PlayClickedEvent, with the subscription made in
 * Initialize and removed in Dispose before the base class cleans up.
 */
using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The level-end window's mediator: its one button closes it.</summary>
public sealed class Match3LevelEndMediator : APopupMonoMediator<Match3LevelEndView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.PlayClickedEvent += OnPlayClicked;
    }

    public override void Dispose()
    {
        m_view.PlayClickedEvent -= OnPlayClicked;
        base.Dispose();
    }

    public void OnPlayClicked() => CloseLastPopup();
}
