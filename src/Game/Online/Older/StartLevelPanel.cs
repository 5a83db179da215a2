/*
 * Closes the start-level panel in two steps, an animator trigger first and the node's removal
 * after a short delay, and either starts the move to the level or turns the world UI back on.
 */
using Glimmerdale.Engine;

namespace Track;

/// <summary>The older start-level panel of the island screen: Play goes to the level, Close gives the world UI back.</summary>
public sealed class StartLevelUIController : Component
{
    public const string CloseTrigger = "close";

    public float delay = 0.2f;
    private Animator? _animator;
    private global::EnviromentUIController? _world;

    public override void OnCreated()
    {
        _animator = GetComponent<Animator>();
        if (_animator is null)
        {
            Log.Warning("The start-level panel has no animator");
        }

        _world = Node.FindObjectOfType<global::EnviromentUIController>();
    }

    public void PlayLevel()
    {
        _animator?.SetTrigger(CloseTrigger);
        // The delay leaves the closing animation time to show. The transition runs as the scene
        // manager's own routine, not as one of this panel's.
        After(delay, () => Node.DestroyImmediate(Node));
        global::SceneTransitionManager.Instance.LoadSceneByTransition(global::SceneTransitionManager.Scenes.GamePlay);
    }

    public void CloseStartLevelPanel()
    {
        _animator?.SetTrigger(CloseTrigger);
        _world?.ChangeStateWorldUI(true);
        After(delay, () => Node.DestroyImmediate(Node));
    }
}
