/*
 * Runs the life cycle of a container's role objects: making them, starting them, ticking them each
 * frame and disposing them. CreateEagerly fills four role lists through AddRole, RunInitialize
 * sets IsStarted, and from then on TickAll and LateTickAll reach the lists through Tick until
 * DisposeScene sets IsDisposed. An exception from a role is logged and the next role still runs.
 */
namespace Glimmerdale.Engine;

public sealed partial class Container
{
    private readonly List<IInitializable> initializables = [];
    private readonly List<ITickable> tickables = [];
    private readonly List<ILateTickable> lateTickables = [];
    private readonly List<IDisposable> disposables = [];
    private bool eagerDone;

    /// <summary>Makes, in binding order, everything bound with a role or marked non-lazy, and files it under its roles.</summary>
    internal void CreateEagerly()
    {
        if (eagerDone)
        {
            return;
        }

        // Set before the loop, so a nested call returns at once and a binding that fails is not
        // tried again.
        eagerDone = true;
        // A copy, because making an object may add bindings; those are not made in this pass.
        foreach (var binding in bindings.ToArray())
        {
            if (!binding.IsEager)
            {
                continue;
            }

            object instance;
            try
            {
                instance = Get(binding);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"making {binding.Concrete.Name}");
                continue;
            }

            // One instance serves all contracts of its binding. A transient binding bound to
            // ITickable and IDisposable is made once here and filed in both lists.
            foreach (var contract in binding.Contracts)
            {
                AddRole(contract, instance);
            }
        }
    }

    /// <summary>Runs the start roles once, in binding order; per-frame roles begin after it.</summary>
    internal void RunInitialize()
    {
        if (IsStarted || IsDisposed)
        {
            return;
        }

        CreateEagerly();
        // Set before the start roles run, so an Initialize that calls back in here does not run
        // them twice.
        IsStarted = true;
        foreach (var initializable in initializables.ToArray())
        {
            try
            {
                initializable.Initialize();
            }
            catch (Exception e)
            {
                Log.Exception(e, initializable.GetType().Name);
            }
        }
    }

    /// <summary>Ends the container: dispose roles in binding order, then its bus lets go of what it subscribed to its parent.</summary>
    internal void DisposeScene()
    {
        if (IsDisposed)
        {
            return;
        }

        // Children end first, while this container is still usable. Each removes itself from the
        // list, hence the copy.
        foreach (var child in children.ToArray())
        {
            child.DisposeScene();
        }

        // From here Add throws and a repeated call returns early, even from within a Dispose
        // below.
        IsDisposed = true;
        foreach (var disposable in disposables.ToArray())
        {
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                Log.Exception(e, disposable.GetType().Name);
            }
        }

        Bus.Release();
        Parent?.children.Remove(this);
    }

    internal static void TickAll()
    {
        Project.Tick(late: false);
        // Reads the field, not Current, which falls back to the project and would tick it twice.
        if (current is { IsDisposed: false } scene && scene != project)
        {
            scene.Tick(late: false);
        }
    }

    internal static void LateTickAll()
    {
        Project.Tick(late: true);
        if (current is { IsDisposed: false } scene && scene != project)
        {
            scene.Tick(late: true);
        }
    }

    internal static void ResetProject()
    {
        // Only drops the references, disposing nothing; the next use of Project builds a new
        // container from the root installers.
        project = null;
        current = null;
    }

    private void Tick(bool late)
    {
        if (!IsStarted || IsDisposed)
        {
            return;
        }

        // Roles are only ever added: one bound during this pass ticks from the next, and the pass allocates nothing.
        if (late)
        {
            var lateCount = lateTickables.Count;
            for (var i = 0; i < lateCount; i++)
            {
                Run(lateTickables[i], static l => l.LateTick());
            }

            return;
        }

        var count = tickables.Count;
        for (var i = 0; i < count; i++)
        {
            Run(tickables[i], static t => t.Tick());
        }
    }

    /// <summary>
    /// The role is passed as an argument so that callers can use static lambdas, which capture
    /// nothing.
    /// </summary>
    private static void Run<T>(T role, Action<T> step)
        where T : notnull
    {
        try
        {
            step(role);
        }
        catch (Exception e)
        {
            Log.Exception(e, role.GetType().Name);
        }
    }

    /// <summary>
    /// The bound contract decides, not the object's type: an ITickable bound only as itself never
    /// ticks. Contains keeps an object shared by two bindings from running twice.
    /// </summary>
    private void AddRole(Type contract, object instance)
    {
        if (contract == typeof(IInitializable) && instance is IInitializable i && !initializables.Contains(i))
        {
            initializables.Add(i);
        }
        else if (contract == typeof(ITickable) && instance is ITickable t && !tickables.Contains(t))
        {
            tickables.Add(t);
        }
        else if (contract == typeof(ILateTickable) && instance is ILateTickable l && !lateTickables.Contains(l))
        {
            lateTickables.Add(l);
        }
        else if (contract == typeof(IDisposable) && instance is IDisposable d && !disposables.Contains(d))
        {
            disposables.Add(d);
        }
    }
}
