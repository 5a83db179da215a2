namespace Glimmerdale.Engine;

/// <summary>
/// Scenes are C# functions, registered by name. A build function makes the scene's nodes (roots go to the scene being
/// built) and binds the scene's services on <see cref="SceneContext.Container"/>.
/// </summary>
public static class SceneRegistry
{
    private static readonly Dictionary<string, Action<SceneContext>> Builds = new(StringComparer.Ordinal);
    private static readonly List<string> Order = [];

    /// <summary>Registers or replaces a scene. Registrations stay across <see cref="StaticState.ResetAll"/>.</summary>
    public static void Register(string name, Action<SceneContext> build)
    {
        if (!Builds.ContainsKey(name))
        {
            Order.Add(name);
        }

        Builds[name] = build;
    }

    public static bool Contains(string name) => Builds.ContainsKey(name);

    /// <summary>Names in registration order (the build order of the scene list).</summary>
    public static IReadOnlyList<string> Names => Order;

    internal static Action<SceneContext> Get(string name) =>
        Builds.TryGetValue(name, out var build) ? build : throw new ArgumentException($"No scene is registered as '{name}'.", nameof(name));
}
