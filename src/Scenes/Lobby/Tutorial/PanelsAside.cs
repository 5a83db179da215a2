using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>
/// Keeps the lobby's panels out of the way while a full-screen dialog is up, even when the lobby brings them back on a
/// timer of its own (as it does just after it opens).
/// </summary>
public sealed class PanelsAside : Component
{
    private MetaScreenView _view = null!;
    private TutorialInfoMessage _message = null!;

    public void Setup(MetaScreenView view, TutorialInfoMessage message)
    {
        _view = view;
        _message = message;
    }

    public override void OnLateUpdate()
    {
        if (_message is { IsAlive: true, MenuShown: false } && _view.TopPanel.ActiveSelf)
        {
            _view.SwitchPanels(false);
        }
    }
}
