using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;

namespace Glimmerdale.Game.Island;

/// <summary>A path-testing aid: it logs where the path on its node crosses a hit area of its mask.</summary>
public sealed class SplineRaycaster : Component
{
    public int Mask = Physics.DefaultRaycastLayers;
    private CurvePath? m_comp;

    public override void OnStart() => m_comp = Node.GetComponent<CurvePath>();

    public override void OnUpdate()
    {
        if (m_comp is not null && m_comp.Raycast(Mask, out _, out var progress))
        {
            Log.Info("Sprite path percent: " + progress.ToString(CultureInfo.InvariantCulture));
        }
    }
}
