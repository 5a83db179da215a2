using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>A full-screen fade that outlives the next scene load, fades out once that scene is in, and goes.</summary>
public sealed class LoadingFadeController : GenericSingleton<LoadingFadeController>
{
    public const float FadeDuration = 0.5f;

    public CanvasGroup? _canvasGroup;

    /// <summary>What blocks the pointer while the fade is up.</summary>
    public Component? _raycaster;

    public bool _isFadeVisible;

    public override void OnEnabled()
    {
        Node.DontDestroyOnSceneLoad();
        SceneManager.SceneLoaded += OnSceneLoaded;
    }

    public override void OnDisabled() => SceneManager.SceneLoaded -= OnSceneLoaded;

    public void Fade(bool appear, Action? callback)
    {
        if (_canvasGroup is null)
        {
            return;
        }

        if (_raycaster is not null)
        {
            _raycaster.Enabled = true;
        }

        _canvasGroup.Alpha = appear ? 0f : 1f;
        _canvasGroup.AlphaTo(appear ? 1f : 0f, FadeDuration).OnComplete(() => callback?.Invoke());
        _isFadeVisible = appear;
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (_isFadeVisible)
        {
            Fade(false, () => Node.Destroy(Node));
        }
    }
}
