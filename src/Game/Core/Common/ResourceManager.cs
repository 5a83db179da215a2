/*
 * Forwards typed loads to Resources and keeps no cache of its own; a single load may give null.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Core.Singletons;

/// <summary>Typed resource loading by path.</summary>
public static class ResourceManager
{
    public static T? GetResource<T>(string path)
        where T : class => Resources.Load<T>(path);

    public static IReadOnlyList<T> GetAllResources<T>(string path)
        where T : class => Resources.LoadAll<T>(path);
}
