namespace Glimmerdale.Engine;

/// <summary>
/// Loads scenes, one at a time. A load first takes the old scene wholly away (disabled hooks, destroyed hooks, its
/// container disposed), then builds the new tree, injects it, runs created and enabled hooks, the container's start roles
/// in binding order, and the scene-loaded notice; start hooks follow in the next step. Asked for during a step, the swap
/// happens at that step's end; between steps, at once.
/// </summary>
public static class SceneManager
{
    /// <summary>
    /// Whether a scene change collects and compacts the heap before the next scene is built. The desktop window turns it
    /// on, where peak memory counts; headless runs, which load hundreds of scenes, leave it off.
    /// </summary>
    public static bool CompactBetweenScenes { get; set; }

    /// <summary>
    /// Runs after that compaction, once what the old scene let go is finalised: the window hands the native memory freed
    /// with it (pixels, textures) back to the system there.
    /// </summary>
    public static Action? AfterCompact { get; set; }

    private const string EmptySceneName = "Empty";
    private const int MaxLoadsPerStep = 4;
    private static readonly List<SceneLoadOperation> AsyncLoads = [];
    private static Scene active = NewEngineScene(EmptySceneName);
    private static Scene? building;
    private static string? pendingLoad;
    private static bool loading;

    static SceneManager() => StaticState.Register(ClearEvents);

    /// <summary>The scene now shown.</summary>
    public static Scene ActiveScene => active;

    /// <summary>Holds the nodes that outlive scene loads.</summary>
    public static Scene Persistent { get; private set; } = NewEngineScene("DontDestroyOnSceneLoad");

    /// <summary>Holds templates: their nodes are never active, so they get no hooks until cloned.</summary>
    internal static Scene TemplateStore { get; private set; } = NewEngineScene("Templates", isLive: false);

    /// <summary>Where new root nodes go: the scene being built, else the active one.</summary>
    internal static Scene TargetScene => building ?? active;

    /// <summary>Raised after a scene's hooks and start roles, with the new scene.</summary>
    public static event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene went, with that scene: for the screen aids that follow the scenes as they come and go.</summary>
    public static event Action<Scene>? SceneUnloaded;

    /// <summary>Old scene, new scene: raised before <see cref="SceneLoaded"/>, for music that follows the active scene.</summary>
    public static event Action<Scene, Scene>? ActiveSceneChanged;

    /// <summary>True while a scene swap is waiting for the end of the step, or a background load runs.</summary>
    public static bool IsLoading => pendingLoad is not null || AsyncLoads.Count > 0;

    public static void Load(string name)
    {
        SceneRegistry.Get(name);

        // A load asked for while another is under way (a boot scene moving straight on) waits for it to finish.
        if (GameLoop.InStep || loading)
        {
            pendingLoad = name;
            return;
        }

        LoadNow(name);
        while (pendingLoad is { } next && !GameLoop.InStep)
        {
            pendingLoad = null;
            LoadNow(next);
        }
    }

    /// <summary>Loads in the background; with <paramref name="holdActivation"/> progress stops at 0.9 until allowed.</summary>
    public static SceneLoadOperation LoadAsync(string name, bool holdActivation = false)
    {
        SceneRegistry.Get(name);
        var operation = new SceneLoadOperation(name, !holdActivation);
        AsyncLoads.Add(operation);
        return operation;
    }

    internal static IEnumerable<Node> LiveRoots()
    {
        foreach (var root in active.RootList.ToArray())
        {
            yield return root;
        }

        foreach (var root in Persistent.RootList.ToArray())
        {
            yield return root;
        }
    }

    /// <summary>Stage 9: a swap asked for during the step, and the progress of background loads.</summary>
    internal static void RunPendingLoad()
    {
        for (var hops = 0; hops < MaxLoadsPerStep && pendingLoad is { } name; hops++)
        {
            pendingLoad = null;
            LoadNow(name);
        }

        if (AsyncLoads.Count == 0)
        {
            return;
        }

        var operation = AsyncLoads[0];
        operation.FramesPrepared++;
        var prepared = Math.Min(1f, operation.FramesPrepared / (float)SceneLoadOperation.PreparationFrames);
        operation.Progress = prepared * SceneLoadOperation.HeldProgress;
        if (prepared < 1f || !operation.AllowActivation)
        {
            return;
        }

        AsyncLoads.RemoveAt(0);
        LoadNow(operation.SceneName);
        operation.Finish();
    }

    internal static void ResetScenes()
    {
        foreach (var scene in new[] { active, Persistent, TemplateStore })
        {
            foreach (var root in scene.RootList.ToArray())
            {
                root.DestroyedFlag = true;
            }

            scene.IsLoaded = false;
        }

        active = NewEngineScene(EmptySceneName);
        Persistent = NewEngineScene("DontDestroyOnSceneLoad");
        TemplateStore = NewEngineScene("Templates", isLive: false);
        building = null;
        pendingLoad = null;
        loading = false;
        AsyncLoads.Clear();
    }

    /// <summary>Ends the run: the active scene and the persistent nodes go through their hooks, containers are disposed.</summary>
    internal static void UnloadAll()
    {
        Unload(active);
        var persistentRoots = Persistent.RootList.ToArray();
        World.DestroyTrees(persistentRoots);
        foreach (var root in persistentRoots)
        {
            root.Detach();
        }
    }

    private static void LoadNow(string name)
    {
        loading = true;
        try
        {
            Swap(name);
        }
        finally
        {
            loading = false;
        }
    }

    private static void Swap(string name)
    {
        var build = SceneRegistry.Get(name);
        var old = active;
        Unload(old);
        Drawing.RasterBudget.SceneChanged();

        // The scene that went is garbage now: collected and compacted before the next one is built, the two never share
        // the heap, and the heap the next one starts on is its own size (a load's pause is hidden by its transition).
        if (CompactBetweenScenes)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            AfterCompact?.Invoke();
        }

        var container = Container.Project.CreateChild();
        var scene = new Scene(name, container);
        active = scene;
        building = scene;
        Container.Current = container;
        Time.MarkSceneLoaded();
        try
        {
            using (World.BeginBuild(container.CreateEagerly))
            {
                build(new SceneContext(scene, container));
            }
        }
        catch (Exception e)
        {
            Log.Exception(e, $"building scene '{name}'");
        }
        finally
        {
            building = null;
        }

        container.RunInitialize();
        Notify(() => ActiveSceneChanged?.Invoke(old, scene));
        Notify(() => SceneLoaded?.Invoke(scene));
    }

    private static void Unload(Scene old)
    {
        // Hooks of the dying scene may make nodes; they die with it too.
        for (var pass = 0; pass < 3 && old.RootList.Count > 0; pass++)
        {
            var roots = old.RootList.ToArray();
            World.DestroyTrees(roots);
            foreach (var root in roots)
            {
                root.Detach();
            }
        }

        old.Container?.DisposeScene();
        old.IsLoaded = false;
        Container.Current = Container.Project;
        if (old.Container is not null)
        {
            Notify(() => SceneUnloaded?.Invoke(old));
        }
    }

    private static void Notify(Action raise)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            Log.Exception(e, "scene notice");
        }
    }

    private static Scene NewEngineScene(string name, bool isLive = true) => new(name, null, isLive, isTemplateStore: !isLive);

    private static void ClearEvents()
    {
        SceneLoaded = null;
        SceneUnloaded = null;
        ActiveSceneChanged = null;
    }
}
