using GameCore.Networking.DTO;

namespace Ornica.Common.Analytical.AnalyticSystems;

/// <summary>The split-test request that reports the player's group name.</summary>
public sealed class SplitTestData : BaseDTO
{
    public string value = string.Empty;

    public override string ToString() => "( value : " + value + " );";
}
