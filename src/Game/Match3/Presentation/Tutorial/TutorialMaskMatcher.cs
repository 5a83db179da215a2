using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.Match3;

/// <summary>Lays a lit mask over a HUD element found by name: same place, and the same size whatever the two canvases' scales.</summary>
public sealed class TutorialMaskMatcher : Component
{
    /// <summary>At 4:3 the HUD is drawn smaller, so the mask shrinks with it.</summary>
    public const float NarrowScreenScale = 0.8f;
    public const float NarrowAspect = 1.5f;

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
        if (Screen.Aspect < NarrowAspect)
        {
            scale *= NarrowScreenScale;
        }

        Transform.LocalScale = new Vector3(scale, scale, 1);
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
