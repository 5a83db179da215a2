using System.Collections;
using Glimmerdale.Engine;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Core.Scenes;

/// <summary>
/// Changes scene on request: at once, or through the small "LoadNextScene" whose bar follows the load. It lives on
/// the project's node, so its loading routine outlasts the scenes it replaces.
/// </summary>
public sealed class SceneLoaderSystem : Component, IInitializable, IDisposable
{
    /// <summary>Where a held-back load stops until it may switch.</summary>
    public const float ClampProgress = 0.9f;

    public const string LoadNextSceneName = "LoadNextScene";

    // The bar rests at its last value this long before the target scene takes over.
    private const float HoldBeforeActivation = 1f;

    [Inject]
    private SceneModel m_sceneModel = null!;

    [Inject]
    private SignalBus m_signalBus = null!;

    public void Initialize()
    {
        Log.Info("SceneLoaderSystem : Initialize");
        m_signalBus.Subscribe<ActivateLoadSceneSignal>(ActivateAsynLoadScene);
    }

    public void Dispose()
    {
        Log.Info("SceneLoaderSystem : Dispose");
        m_signalBus.Unsubscribe<ActivateLoadSceneSignal>(ActivateAsynLoadScene);
    }

    public void ActivateAsynLoadScene(ActivateLoadSceneSignal signal)
    {
        m_sceneModel.lastLoadedSceneName = m_sceneModel.loadSceneName;
        m_sceneModel.loadSceneName = signal.sceneName;
        Log.Info("LoadScene = " + signal.sceneName);
        if (!signal.isAsync)
        {
            SceneManager.LoadAsync(signal.sceneName, holdActivation: false);
            return;
        }

        SceneManager.LoadAsync(LoadNextSceneName, holdActivation: false);
        StartRoutine(LoadWithProgress());
    }

    private IEnumerator LoadWithProgress()
    {
        m_sceneModel.isLoading = true;
        m_sceneModel.loadingProgress = 0f;
        yield return null;

        var load = SceneManager.LoadAsync(m_sceneModel.loadSceneName ?? "", holdActivation: true);
        while (!load.IsDone)
        {
            m_sceneModel.loadingProgress = Math.Clamp(load.Progress, 0f, 1f);
            if (load.Progress >= ClampProgress)
            {
                yield return Wait.Seconds(HoldBeforeActivation);
                load.AllowActivation = true;
            }

            yield return null;
        }
    }
}
