using System.Collections;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Lobby.Tutorial;

/// <summary>The option buttons of a tutorial state; the chosen button's index goes to a script method by name.</summary>
public sealed class TutorialOptions : Component
{
    private const float EntryDuration = 1f;

    public Label[] texts = [];
    public RectTransform[] anchors = [];
    public Vector2[] startPositions = [];
    public Vector2[] endPositions = [];
    public float offset = 0.25f;
    private string _callbackName = "";
    private Component? _target;
    private bool _shown;

    // The buttons start on so that they register as targets with the scene; a frame later, unless a state has asked
    // for them, they go, so that none floats over the lobby while the tutorial waits (on the privacy terms, say).
    public override void OnStart() => StartRoutine(HideUnlessAsked());

    public void Init(string callback, string[] names, Component target)
    {
        _shown = true;
        _callbackName = callback;
        _target = target;
        for (var i = 0; i < anchors.Length; i++)
        {
            // A state with fewer texts than buttons shows only the buttons it names.
            var shown = i < names.Length && !string.IsNullOrEmpty(names[i]);
            anchors[i].Node.SetActive(shown);
            if (!shown)
            {
                continue;
            }

            texts[i].Text = names[i];
            var button = anchors[i];
            button.AnchoredPosition = startPositions[i];
            Tween.To(() => button.AnchoredPosition, v => button.AnchoredPosition = v, endPositions[i], EntryDuration)
                .SetDelay(i * offset).SetUnscaled();
        }
    }

    public void OnOptionClick(int optionId)
    {
        if (string.IsNullOrEmpty(_callbackName) || _target is null)
        {
            return;
        }

        NamedCalls.Invoke(_target, _callbackName, optionId);
    }

    private IEnumerator HideUnlessAsked()
    {
        yield return null;
        if (_shown)
        {
            yield break;
        }

        foreach (var anchor in anchors)
        {
            anchor.Node.SetActive(false);
        }
    }

    /// <summary>Puts every button where it ends up, to judge the layout.</summary>
    public void Test()
    {
        for (var i = 0; i < anchors.Length && i < endPositions.Length; i++)
        {
            anchors[i].AnchoredPosition = endPositions[i];
        }
    }
}
