using Glimmerdale.Game.UI.Framework;

namespace Ornica.UI.Popups;

/// <summary>The level-lost window's mediator: both its buttons close it.</summary>
public sealed class Match3LevelLoseMediator : APopupMonoMediator<Match3LevelLoseView>
{
    /// <summary>The name the window is addressed by; nothing in the game opens it yet.</summary>
    public const string PopupName = "Math3LevelLosePopup";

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
