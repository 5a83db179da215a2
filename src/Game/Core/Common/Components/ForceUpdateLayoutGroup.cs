using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;

namespace VuruvEzur.UI;

/// <summary>Lays out its own layout group at once when it starts.</summary>
public sealed class ForceUpdateLayoutGroup : Component
{
    public override void OnStart() => Node.GetComponent<LayoutGroup>()?.Rebuild();
}
