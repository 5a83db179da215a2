using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;

namespace Glimmerdale.Scenes.Lobby.Tutorial;

/// <summary>While the scene is dimmed for a state, cuts a soft hole in the dim around each of the state's targets.</summary>
public sealed class TutorialCutOut : Component
{
    private const float Margin = 0.2f;
    private TutorialController _runner = null!;
    private TutorialDim _dim = null!;

    public void Setup(TutorialController runner, TutorialDim dim)
    {
        _runner = runner;
        _dim = dim;
    }

    public override void OnDisabled() => _dim?.Holes.Clear();

    public override void OnLateUpdate()
    {
        _dim.Holes.Clear();
        foreach (var element in _runner.CurrentElements ?? [])
        {
            // The overlay's own buttons (the choices) are drawn over the dim already: a hole would only show a
            // pale plate of the room behind them.
            if (element.Active && element is Component { Node.ActiveInHierarchy: true } c && !OnOverlay(c.Node))
            {
                var box = element.WorldRect;
                _dim.Holes.Add(new Rect(box.X - Margin, box.Y - Margin, box.Width + (2 * Margin), box.Height + (2 * Margin)));
            }
        }
    }

    private bool OnOverlay(Node node)
    {
        for (var up = node.Parent; up is not null; up = up.Parent)
        {
            if (up == _dim.Node.Parent)
            {
                return true;
            }
        }

        return false;
    }
}
