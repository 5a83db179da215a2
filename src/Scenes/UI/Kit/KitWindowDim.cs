using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Glimmerdale.Scenes.UI.Kit;

/// <summary>
/// The dim behind a window that its owner shows in place rather than through the popup stack: the same night dim the
/// stack lays behind a popup, just below the window among its siblings, shown while the window is and fading with it.
/// A copy of the window makes its own.
/// </summary>
public sealed class KitWindowDim : Component
{
    // Wide enough to cover the screen at any shape from wherever the window's parent sits.
    private const float Reach = 4;

    private Image? _dim;
    private CanvasGroup? _group;

    /// <summary>The dim while it exists; made when the window first shows.</summary>
    public Image? Dim => _dim is { IsAlive: true } ? _dim : null;

    public override void OnEnabled()
    {
        if (Node.Parent is not { } parent)
        {
            return;
        }

        if (Dim is not { } dim || !ReferenceEquals(dim.Node.Parent, parent))
        {
            dim = Kit.Ui("Dim", parent, Canvas.ReferenceWidth * Reach, Canvas.ReferenceHeight * Reach).AddComponent<Image>();
            _dim = dim;
        }

        _group = Node.GetComponent<CanvasGroup>();
        dim.Node.SiblingIndex = Node.SiblingIndex;
        dim.Node.SetActive(true);
        Follow();
    }

    public override void OnLateUpdate() => Follow();

    public override void OnDisabled() => Dim?.Node.SetActive(false);

    public override void OnDestroyed()
    {
        if (Dim is { } dim)
        {
            Node.Destroy(dim.Node);
        }
    }

    private void Follow()
    {
        if (Dim is { } dim)
        {
            dim.Color = KitLook.Night.WithAlpha(KitLook.DimAlpha * (_group?.Alpha ?? 1));
        }
    }
}
