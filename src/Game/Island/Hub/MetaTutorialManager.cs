namespace Glimmerdale.Game.Island;

/// <summary>The island's first-run lesson, as far as the hub's windows need it: whether it is running now.</summary>
public partial class MetaTutorialManager
{
    public static bool IsTutorial { get; set; }
}
