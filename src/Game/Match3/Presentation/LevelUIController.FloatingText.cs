/*
 * Creates the praise words' node when the screen starts and subscribes to the level director,
 * whose start event then initialises the words and shows the level number. OnDestroyed ends the
 * subscription through ForgetLevelStart, while DestroyFloatText removes only the words.
 */
using Glimmerdale.Engine;

namespace Ornica.Match3.UI;

/// <summary>The HUD's praise words: made with the screen, counting from the level's start, gone when the victory begins.</summary>
public sealed partial class LevelUIController
{
    private FloatingTextController? _floatingTextController;
    /// <summary>
    /// The director subscribed to in OnStart, kept so the handler comes off that same object even
    /// if Instance has changed since.
    /// </summary>
    private LevelProgressDirector? _startedBy;

    /// <summary>The praise words' controller while it lives.</summary>
    public FloatingTextController? FloatingTexts => _floatingTextController;

    public override void OnStart()
    {
        Fader?.Node.SetActive(false);
        // Without a template the controller stays null, and a level start still shows its number.
        if (Resources.Load<Node>(FloatingTextController.TemplatePath) is { } template)
        {
            var node = Node.Instantiate(template, Node);
            node.Transform.LocalScale = System.Numerics.Vector3.One;
            node.SetActive(true);
            _floatingTextController = node.GetComponent<FloatingTextController>();
        }

        _startedBy = LevelProgressDirector.Instance;
        if (_startedBy != null)
        {
            _startedBy.OnLevelStarted += OnLevelStarted;
        }
    }

    public void DestroyFloatText()
    {
        if (_floatingTextController != null)
        {
            Node.Destroy(_floatingTextController.Node);
            // Cleared so that a repeated call does nothing and a later level start skips Init.
            _floatingTextController = null;
        }
    }

    private void OnLevelStarted()
    {
        _floatingTextController?.Init();
        if (_startedBy?.BaseLevel is { } level)
        {
            ShowLevelNumber(level.Identification.LevelNumber);
        }
    }

    private void ForgetLevelStart()
    {
        if (_startedBy != null)
        {
            _startedBy.OnLevelStarted -= OnLevelStarted;
            _startedBy = null;
        }
    }
}
