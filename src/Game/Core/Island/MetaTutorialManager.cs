using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>
/// Whether the island's first-run tutorial is running. It holds from the start until the tutorial has read the saved
/// state; the guide, the speech bubbles and the island's shop and quest windows ask it.
/// </summary>
public static class MetaTutorialManager
{
    static MetaTutorialManager() => StaticState.Register(() => IsTutorial = true);

    public static bool IsTutorial { get; set; } = true;
}
