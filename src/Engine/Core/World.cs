/*
 * Takes components through injection, waking, start, updates and destruction, logging an exception
 * thrown by a component's hook so that the rest still run. A new component enters through Attached
 * and is woken by Awaken, at once or, inside a build, when the outermost scope is disposed. Awaken
 * fills the update lists and the start queue, which RunPendingStarts, RunUpdates and
 * RunLateUpdates work through; an update reaches a component only once its start has begun.
 * Destruction runs at once or waits in a queue for FlushDestroys. The state is static and
 * unlocked, so calls must not overlap across threads.
 */
namespace Glimmerdale.Engine;

/// <summary>
/// Keeps the order of the hooks. Created runs once (injection first), enabled and disabled pair up, start runs once on an
/// active node before its first update, destroyed runs once for what was created.
/// </summary>
internal static class World
{
    private const int CompactionThreshold = 64;
    /// <summary>
    /// Keyed by exact type and kept across Reset, since which hooks a type overrides can't change
    /// while it is loaded.
    /// </summary>
    private static readonly Dictionary<Type, (bool Update, bool LateUpdate)> HookCache = [];
    private static List<Component> updaters = [];
    private static List<Component> lateUpdaters = [];
    private static List<Component> pendingStarts = [];

    // Start hooks of what is made inside another component's created hook wait until the batch being woken has queued
    // its own: a scene's objects start before the ones they make.
    private static readonly List<Component> NestedStarts = [];
    /// <summary>
    /// Above zero while a created hook runs. It is a count because such a hook can add a component
    /// whose own created hook then runs inside it.
    /// </summary>
    private static int creatingDepth;
    private static int wakingDepth;
    private static List<object> destroyQueue = [];
    private static readonly List<Component> BuildQueue = [];
    private static readonly HashSet<Component> BuildQueued = [];
    private static int buildDepth;
    private static Action? afterInject;
    /// <summary>
    /// Counts sightings, not distinct components: a dead entry adds one on each pass that meets it,
    /// in either list, so even a single one is swept out in the end.
    /// </summary>
    private static int deadUpdaters;

    /// <summary>
    /// Already false when the end of a build injects and wakes its batch, so what those hooks add
    /// is handled at once instead of being queued.
    /// </summary>
    public static bool Building => buildDepth > 0;

    public static void Reset()
    {
        // Drops the lists without running any hook; disabled and destroyed hooks must have been
        // run before this if they are wanted.
        updaters = [];
        lateUpdaters = [];
        pendingStarts = [];
        NestedStarts.Clear();
        creatingDepth = 0;
        wakingDepth = 0;
        destroyQueue = [];
        BuildQueue.Clear();
        BuildQueued.Clear();
        buildDepth = 0;
        afterInject = null;
        deadUpdaters = 0;
    }

    public static IDisposable BeginBuild() => BeginBuild(null);

    /// <summary>Opens a build whose end runs <paramref name="beforeHooks"/> between injection and the first hooks.</summary>
    public static IDisposable BeginBuild(Action? beforeHooks)
    {
        // Only the outermost build sets the callback; a nested one joins the build already open
        // and leaves it as it is.
        if (buildDepth == 0)
        {
            afterInject = beforeHooks;
        }

        buildDepth++;
        return new BuildScope();
    }

    /// <summary>A component just joined a node: inject it and, if the node is active, wake it.</summary>
    public static void Attached(Component component)
    {
        if (Building)
        {
            Enqueue(component);
            return;
        }

        Inject(component);
        // On an inactive node the component stays injected but not created, until Activate reaches
        // it. Injection runs other code, so both conditions are read after it.
        if (component.IsAlive && component.Node.ActiveInHierarchy)
        {
            Awaken(component);
        }
    }

    /// <summary>Runs created (once) and enabled (when enabled) for a component on an active node.</summary>
    public static void Awaken(Component component)
    {
        if (!component.IsAlive || !component.Node.ActiveInHierarchy)
        {
            return;
        }

        if (Building)
        {
            Enqueue(component);
            return;
        }

        if (!component.created)
        {
            Inject(component);
            // Set before the hook runs, so waking the component again from inside its own created
            // hook can't create it twice. Registering first also puts it ahead, in the update
            // lists, of components it makes there.
            component.created = true;
            Register(component);
            creatingDepth++;
            try
            {
                component.OnCreated();
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
            finally
            {
                creatingDepth--;
            }
        }

        // Checked afresh because the created hook may have disabled or destroyed the component,
        // hidden its node, or already had it enabled. Starts held back for components it made are
        // still released on this way out.
        if (!component.Enabled || component.enabledState || !component.IsAlive || !component.Node.ActiveInHierarchy)
        {
            ReleaseNestedStarts();
            return;
        }

        // Set before the enabled hook, so a component that disables itself there still gets its
        // disabled hook. If A's created hook adds B, B waits in the nested list, A joins the
        // pending list, then B follows: A starts before B.
        component.enabledState = true;
        if (!component.started)
        {
            (creatingDepth > 0 ? NestedStarts : pendingStarts).Add(component);
        }

        ReleaseNestedStarts();
        try
        {
            component.OnEnabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }

    private static void ReleaseNestedStarts()
    {
        // A build's batch holds starts back too: if it wakes A and C, and A's created hook makes
        // B, the start order is A, C, B.
        if (creatingDepth > 0 || wakingDepth > 0 || NestedStarts.Count == 0)
        {
            return;
        }

        pendingStarts.AddRange(NestedStarts);
        NestedStarts.Clear();
    }

    public static void Disable(Component component)
    {
        if (!component.enabledState)
        {
            return;
        }

        // Cleared before the hook, so a nested call returns at once and each enabling gets at most
        // one disabled hook.
        component.enabledState = false;
        try
        {
            component.OnDisabled();
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }

    /// <summary>A node became active in the tree: mark its active subtree, then wake its components in tree order.</summary>
    public static void Activate(Node root)
    {
        Pass(root, Mark, static (node, component) =>
        {
            // An earlier hook in this pass may have hidden the node again, so the mark is read
            // anew for each component.
            if (node.ActiveInHierarchy)
            {
                Awaken(component);
            }
        });

        static void Mark(Node node, List<Node> nodes)
        {
            node.ActiveInHierarchyFlag = true;
            nodes.Add(node);
            foreach (var child in node.ChildList)
            {
                // A child switched off itself keeps its whole branch out, even where nodes further
                // down are switched on.
                if (child.ActiveSelf && !child.DestroyedFlag)
                {
                    Mark(child, nodes);
                }
            }
        }
    }

    /// <summary>A node left the active tree: disabled hooks reach all below it, and their routines end for good.</summary>
    public static void Deactivate(Node root)
    {
        Pass(root, Mark, static (_, component) =>
        {
            component.StopAllRoutines();
            Disable(component);
        });

        static void Mark(Node node, List<Node> nodes)
        {
            // A branch that is already inactive is skipped whole, since nothing below an inactive
            // node is marked active.
            if (!node.ActiveInHierarchyFlag)
            {
                return;
            }

            node.ActiveInHierarchyFlag = false;
            nodes.Add(node);
            foreach (var child in node.ChildList)
            {
                Mark(child, nodes);
            }
        }
    }

    // Showing and hiding a node runs its hooks, which may show or hide other nodes: each pass takes lists of its own
    // from these and hands them back, so that an effect shown again and again makes nothing new.
    private static readonly Stack<List<Node>> spareNodes = new();
    private static readonly Stack<List<Component>> spareComponents = new();

    // One pass of showing or hiding: mark the nodes it reaches, then run the hook on each node's components in tree order.
    // A hook may add or remove components: the pass goes over those the node had as it began.
    private static void Pass(Node root, Action<Node, List<Node>> mark, Action<Node, Component> hook)
    {
        var nodes = RentNodes();
        var components = RentComponents();
        try
        {
            // Marking ends before the first hook, so hooks see the activity of the whole subtree
            // already changed.
            mark(root, nodes);
            foreach (var node in nodes)
            {
                components.Clear();
                components.AddRange(node.ComponentList);
                foreach (var component in components)
                {
                    hook(node, component);
                }
            }
        }
        finally
        {
            GiveBack(nodes, components);
        }
    }

    private static List<Node> RentNodes() => spareNodes.TryPop(out var list) ? list : [];

    private static List<Component> RentComponents() => spareComponents.TryPop(out var list) ? list : [];

    private static void GiveBack(List<Node> nodes, List<Component> components)
    {
        // Emptied before being stored, so the spare lists don't keep removed nodes and components
        // in memory.
        nodes.Clear();
        components.Clear();
        spareNodes.Push(nodes);
        spareComponents.Push(components);
    }

    public static void RunPendingStarts()
    {
        while (pendingStarts.Count > 0)
        {
            var batch = pendingStarts;
            // Swapping in a fresh list lets start hooks queue more starts while the batch is
            // walked; the outer loop runs those in the same call.
            pendingStarts = [];
            foreach (var component in batch)
            {
                // A component disabled before its start is dropped here, and Awaken queues it
                // again when it is next enabled. One toggled off and on may be queued twice; the
                // started flag stops the second run.
                if (component.started || !component.enabledState || !component.IsAlive)
                {
                    continue;
                }

                component.started = true;
                try
                {
                    component.OnStart();
                }
                catch (Exception e)
                {
                    Log.Exception(e, component);
                }
            }
        }
    }

    public static void RunUpdates() => RunHook(updaters, late: false);

    public static void RunLateUpdates() => RunHook(lateUpdaters, late: true);

    public static void QueueDestroy(object target) => destroyQueue.Add(target);

    /// <summary>Stage 9: what was destroyed during the frame goes now; destroys asked for by destroyed hooks go too.</summary>
    public static void FlushDestroys()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue;
            // Swapped as for pending starts, so a hook can queue a destroy while this batch is
            // walked.
            destroyQueue = [];
            foreach (var target in batch)
            {
                switch (target)
                {
                    case Node node:
                        DestroyNow(node);
                        break;
                    case Component component:
                        DestroyNow(component);
                        break;
                }
            }
        }
    }

    public static void DestroyNow(Node root)
    {
        if (root.DestroyedFlag)
        {
            return;
        }

        DestroyTrees([root]);
        // Detached last, so the hooks can still reach the node's parent and scene.
        root.Detach();
    }

    /// <summary>Disabled hooks for every tree, then destroyed hooks, then the nodes are gone.</summary>
    public static void DestroyTrees(IReadOnlyList<Node> roots)
    {
        // Parents are collected before their children, and nodes already destroyed are left out
        // with all below them. The roots are not detached here; that is left to the caller.
        var nodes = new List<Node>();
        foreach (var root in roots)
        {
            Collect(root, nodes);
        }

        foreach (var node in nodes)
        {
            // Works on a copy, because hooks may add or remove components on the node.
            foreach (var component in node.ComponentList.ToArray())
            {
                component.StopAllRoutines();
                Disable(component);
            }
        }

        foreach (var node in nodes)
        {
            node.ActiveInHierarchyFlag = false;
            foreach (var component in node.ComponentList.ToArray())
            {
                EndComponent(component);
            }
        }

        foreach (var node in nodes)
        {
            node.DestroyedFlag = true;
        }

        static void Collect(Node node, List<Node> nodes)
        {
            if (node.DestroyedFlag)
            {
                return;
            }

            nodes.Add(node);
            foreach (var child in node.ChildList)
            {
                Collect(child, nodes);
            }
        }
    }

    public static void DestroyNow(Component component)
    {
        // A transform can't be destroyed alone, as a node must always have one; it ends with its
        // node.
        if (component.destroyed || component is Transform)
        {
            return;
        }

        component.StopAllRoutines();
        Disable(component);
        EndComponent(component);
        component.node?.ComponentList.Remove(component);
    }

    public static void Broadcast(Action<Component> hook)
    {
        // The roots are copied first because a hook may add or remove some. Each component's state
        // is read just before its turn, so one disabled by an earlier hook is skipped.
        foreach (var root in SceneManager.LiveRoots().ToArray())
        {
            foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
            {
                if (!component.enabledState || !component.IsAlive)
                {
                    continue;
                }

                try
                {
                    hook(component);
                }
                catch (Exception e)
                {
                    Log.Exception(e, component);
                }
            }
        }
    }

    private static void EndComponent(Component component)
    {
        if (component.destroyed)
        {
            return;
        }

        var wasCreated = component.created;
        component.destroyed = true;
        // A component whose node was never active was not created and gets no destroyed hook.
        // Transforms need the type check because the node's constructor marks them created.
        if (!wasCreated || component is Transform)
        {
            return;
        }

        try
        {
            component.OnDestroyed();
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }

    private static void Inject(Component component)
    {
        if (component.injected)
        {
            return;
        }

        // Set before the attempt, so a failed injection is logged but not tried again, and the
        // component still goes on to its hooks.
        component.injected = true;
        try
        {
            Container.Current.Inject(component);
        }
        catch (Exception e)
        {
            Log.Exception(e, component);
        }
    }

    private static void Enqueue(Component component)
    {
        // A component can arrive twice in one build, when attached and when its node is activated;
        // it keeps its first place.
        if (BuildQueued.Add(component))
        {
            BuildQueue.Add(component);
        }
    }

    private static void EndBuild()
    {
        if (--buildDepth > 0)
        {
            return;
        }

        // Copied and cleared before any other code runs, because hooks may open builds of their
        // own that use the same queue.
        var batch = BuildQueue.ToArray();
        BuildQueue.Clear();
        BuildQueued.Clear();
        foreach (var component in batch)
        {
            if (component.IsAlive && component.Node.Scene is not { IsTemplateStore: true })
            {
                Inject(component);
            }
        }

        var between = afterInject;
        afterInject = null;
        if (between is not null)
        {
            try
            {
                between();
            }
            catch (Exception e)
            {
                Log.Exception(e, "build");
            }
        }

        // Holds nested starts until the whole batch is awake. Awaken itself passes over components
        // that are dead or on inactive nodes.
        wakingDepth++;
        try
        {
            foreach (var component in batch)
            {
                Awaken(component);
            }
        }
        finally
        {
            wakingDepth--;
        }

        ReleaseNestedStarts();
    }

    private static void Register(Component component)
    {
        var type = component.GetType();
        if (!HookCache.TryGetValue(type, out var hooks))
        {
            hooks = (Overrides(type, nameof(Component.OnUpdate)), Overrides(type, nameof(Component.OnLateUpdate)));
            HookCache[type] = hooks;
        }

        if (hooks.Update)
        {
            updaters.Add(component);
        }

        if (hooks.LateUpdate)
        {
            lateUpdaters.Add(component);
        }

        // Reflection gives the most derived declaration, so an override in a class between
        // Component and this type counts too. A type that overrides neither hook joins no list and
        // costs nothing per frame.
        static bool Overrides(Type type, string name) => type.GetMethod(name, Type.EmptyTypes)?.DeclaringType != typeof(Component);
    }

    private static void RunHook(List<Component> list, bool late)
    {
        // The count is fixed at the start, so components registered during the pass wait for the
        // next one.
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var component = list[i];
            if (component.destroyed)
            {
                deadUpdaters++;
                continue;
            }

            if (!component.started || !component.enabledState)
            {
                continue;
            }

            try
            {
                if (late)
                {
                    component.OnLateUpdate();
                }
                else
                {
                    component.OnUpdate();
                }
            }
            catch (Exception e)
            {
                Log.Exception(e, component);
            }
        }

        // Sweeping waits until the loop is over, as removing entries inside it would shift the
        // indices. The 65th sighting triggers it, for the list just walked only.
        if (deadUpdaters > CompactionThreshold)
        {
            list.RemoveAll(c => c.destroyed);
            deadUpdaters = 0;
        }
    }

    private sealed class BuildScope : IDisposable
    {
        private bool disposed;

        public void Dispose()
        {
            // A second dispose must not lower the depth again, or it would close an outer build
            // too early.
            if (disposed)
            {
                return;
            }

            disposed = true;
            EndBuild();
        }
    }
}
