namespace Glimmerdale.Engine;

/// <summary>Owners that are not a node, a component or a scene.</summary>
public static class Lifetime
{
    /// <summary>Lives as long as the game runs: a wait owned by it outlives every scene.</summary>
    public static ILifetime Run { get; } = new Forever();

    private sealed class Forever : ILifetime
    {
        public bool IsAlive => true;

        public override string ToString() => "the run";
    }
}
