using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3;

/// <summary>
/// Lays a lit mask over a HUD element found by name: same place, and the same size whatever the two canvases' scales
/// and whatever scale the element's panel is drawn at.
/// </summary>
public sealed class TutorialMaskMatcher : Component
{

    public string MatchTargetName = "";
    public RectTransform? MatchTarget;
    private RectTransform? m_rectTransform;

    public override void OnEnabled() => Match();

    public void Match()
    {
        if (!string.IsNullOrEmpty(MatchTargetName) && Node.FindInScenes(MatchTargetName) is { RectTransform: { } found })
        {
            MatchTarget = found;
        }

        if (MatchTarget == null || !MatchTarget.Node.IsAlive)
        {
            return;
        }

        m_rectTransform ??= Node.RectTransform;
        Transform.Position = MatchTarget.Position with { Z = Transform.Position.Z };
        var own = RootCanvasScale(Node);
        var scale = own == 0 ? 1 : RootCanvasScale(MatchTarget.Node) / own;
        scale *= PanelScale(MatchTarget.Node);

        Transform.LocalScale = new Vector3(scale, scale, 1);
    }

    /// <summary>The scale that the element's own panels put on it, from its root canvas down (1 when none is scaled).</summary>
    public static float PanelScale(Node node)
    {
        var scale = 1f;
        for (var parent = node.Parent; parent != null && parent.GetComponent<Canvas>() is not { IsBatchRoot: true, ParentCanvas: null }; parent = parent.Parent)
        {
            scale *= parent.Transform.LocalScale.X;
        }

        return scale;
    }

    /// <summary>The x scale of the first root canvas above a node; zero when there is none.</summary>
    public static float RootCanvasScale(Node node)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent.GetComponent<Canvas>() is { } canvas)
            {
                Log.Info($"Tutorial mask: canvas {parent.Name}");
                if (canvas.IsBatchRoot && canvas.ParentCanvas == null)
                {
                    return canvas.Transform.LocalScale.X;
                }
            }
        }

        return 0;
    }
}
