using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>The searches of the loaded scenes that the singleton bases make.</summary>
internal static class SceneLookup
{
    /// <summary>The first active component of <typeparamref name="T"/> in the loaded scenes, or null.</summary>
    public static T? FindFirst<T>()
        where T : Component => Node.FindObjectOfType<T>();

    /// <summary>All components of <typeparamref name="T"/> in the loaded scenes.</summary>
    public static IReadOnlyList<T> FindAll<T>()
        where T : Component => Node.FindObjectsOfType<T>();

    public static bool Alive(Component? c) => c is not null && c.IsAlive;
}
