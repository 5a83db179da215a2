using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;

namespace Ornica.Match3.UI;

/// <summary>The retry popup after a lost attempt: Play plays the level again, every other way out leads to the lobby.</summary>
public sealed class ReStartLevelMediator : APopupMonoMediator<ReStartLevelView>
{
    private bool _playing;
    private bool _leaving;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += OnCloseClicked;
        m_view.PlayClickedEvent += OnPlayClicked;
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_view.PlayClickedEvent -= OnPlayClicked;
        base.Dispose();
    }

    public void OnCloseClicked()
    {
        _leaving = true;
        CloseLastPopup();
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
    }

    public void OnPlayClicked()
    {
        _playing = true;
        CloseLastPopup();
    }

    // The retry window is the level-start window itself: it fills its own goals and boosters and keeps no items.
    public void ShowTasks()
    {
    }

    public void ShowBoosters()
    {
    }

    public void DisposePrefabs()
    {
    }

    // The window may also close by the back key or the stack; that too leaves the ended attempt for the lobby, or
    // the player would be left on a board that takes no more moves.
    public override void Hide()
    {
        base.Hide();
        if (_playing || _leaving || m_view._startLevel.IsStarting)
        {
            return;
        }

        _leaving = true;
        TransitionSceneManager.Instance.LoadMetaGamePlayLevel(true);
    }
}
