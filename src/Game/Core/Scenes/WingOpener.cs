using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// Opens the transition screen's wing once its scene has started. A scene that is reached behind the wing (the
/// lobby) carries one, or the wing stays closed over it.
/// </summary>
public sealed class WingOpener : Component
{
    public override void OnStart()
    {
        if (TransitionSceneManager.IsPresentOnScene)
        {
            var screen = TransitionSceneManager.Instance;
            screen.StartRoutine(screen.CloseWingDelay());
        }
    }
}
