using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Whether the board plays itself.</summary>
public static class BotSetings
{
    static BotSetings() => StaticState.Register(() => IsBotMatch = false);

    public static bool IsBotMatch { get; set; }
}

/// <summary>Placed in a scene, it makes the board play itself.</summary>
public sealed class BotManager : Glimmerdale.Engine.Component
{
    public override void OnCreated() => BotSetings.IsBotMatch = true;
}
