using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3;

/// <summary>While a lit mask is shown, the HUD element under it is cut out of the overlay, so it shows undimmed.</summary>
public sealed class TutorialSpotlight : Component
{
    public HoleOverlay? Overlay;
    private OverlayHole? _hole;

    public override void OnEnabled()
    {
        if (Overlay == null || Node.RectTransform is not { } rect)
        {
            return;
        }

        var corners = rect.GetWorldCorners();
        var min = new Vector2(corners.Min(c => c.X), corners.Min(c => c.Y));
        var max = new Vector2(corners.Max(c => c.X), corners.Max(c => c.Y));
        _hole = new OverlayHole((min + max) / 2, max - min, CornerRadius: 0.2f);
        Overlay.Holes.Add(_hole.Value);
    }

    public override void OnDisabled()
    {
        if (_hole is { } hole)
        {
            Overlay?.Holes.Remove(hole);
            _hole = null;
        }
    }
}
