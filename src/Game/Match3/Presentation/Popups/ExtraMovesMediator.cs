using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>
/// The extra-moves notice. Every way of closing it runs the opener's callback, the fader tap as well as the buttons:
/// the hide itself asks to close again, which the busy stack ignores while the callback still runs.
/// </summary>
public sealed class ExtraMovesMediator : APopupMonoMediator<ExtraMovesView>
{
    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        base.Dispose();
    }

    public override void Hide()
    {
        base.Hide();
        CloseLastPopup();
    }

    public void OnCloseClicked() => CloseLastPopup();
}
