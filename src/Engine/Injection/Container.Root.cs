namespace Glimmerdale.Engine;

public sealed partial class Container
{
    private static readonly List<Action<Container>> RootInstallers = [];
    private int substitutions;

    /// <summary>
    /// Adds the installer of a composition root: it fills the project container now, if there is one, and every
    /// project container made after a reset. Adding the same installer again changes nothing.
    /// </summary>
    public static void AddRoot(Action<Container> install)
    {
        if (RootInstallers.Contains(install))
        {
            return;
        }

        RootInstallers.Add(install);
        if (project is not null)
        {
            install(project);
        }
    }

    /// <summary>What the project container holds for a need of the game; a need that nothing installed throws, naming itself.</summary>
    public static T Need<T>()
        where T : class => Needed<T>.From(Project);

    /// <summary>
    /// Puts <paramref name="instance"/> in the place of whatever this container binds to <typeparamref name="T"/>:
    /// how a test stands in for a need, and how an installer that knows better (the online one) replaces the root's
    /// binding for the run. The next reset brings back what the root installs.
    /// </summary>
    public BindingBuilder<T> Substitute<T>(T instance)
    {
        if (byContract.TryGetValue(typeof(T), out var list))
        {
            foreach (var binding in list.Where(b => b.Id is null).ToList())
            {
                list.Remove(binding);
            }
        }

        substitutions++;
        return BindInstance(instance);
    }

    private static Container MakeProject()
    {
        project = new Container(null);
        foreach (var install in RootInstallers.ToArray())
        {
            install(project);
        }

        return project;
    }

    // A need is asked for on every use, some of them each frame: the answer is kept until the container or its
    // substitutions change.
    private static class Needed<T>
        where T : class
    {
        private static Container? from;
        private static int seen;
        private static T? value;

        public static T From(Container container)
        {
            if (value is not null && ReferenceEquals(from, container) && seen == container.substitutions)
            {
                return value;
            }

            if (!container.TryResolve(typeof(T), null, out var found) || found is not T need)
            {
                throw new InjectionException($"The game needs {typeof(T).Name}, and nothing installed it: the composition root binds it at boot.");
            }

            (from, seen, value) = (container, container.substitutions, need);
            return need;
        }
    }
}
