namespace Glimmerdale.Engine;

/// <summary>Hands out the integer ids of nodes, components and assets.</summary>
public static class InstanceIds
{
    private static int next;

    static InstanceIds() => StaticState.Register(() => next = 0);

    public static int Next() => Interlocked.Increment(ref next);
}
