/*
 * Copies a canvas group's alpha each frame onto the graphic of its own node, keeping the colour
 * read in OnStart.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.UI;

/// <summary>Lets a rig's picture fade with the window it stands in, which groups don't reach.</summary>
public sealed class SpineAlphaFromCanvasGroup : Component
{
    public CanvasGroup? _canvasGroup;

    private Graphic? _graphic;
    private Color _color;
    private bool _started;

    public override void OnStart()
    {
        _graphic = Node.GetComponent<Graphic>();
        if (_canvasGroup is null || _graphic is null)
        {
            Node.Destroy(this);
            return;
        }

        _color = _graphic.Color;
        _started = true;
    }

    public override void OnUpdate()
    {
        if (_started && _graphic is not null && _canvasGroup is not null)
        {
            // The group's alpha replaces the stored one rather than multiplying it, and colour
            // changes made elsewhere after the start are overwritten.
            _graphic.Color = _color.WithAlpha(_canvasGroup.Alpha);
        }
    }
}
