/*
 * Checks scene loading: the order of teardown and building, when new objects start, and loads
 * asked for in the middle of other work. Scenes are registered as builder functions and loaded
 * through the host or SceneManager. Probes, a bound service and the scene events all write to one
 * journal, so a single list shows how their calls interleave.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class SceneLoadTests : EngineTest
{
    [Fact]
    public void TheOldSceneIsWhollyGoneAndSaidToBeBeforeTheNewOneIsBuiltAndStarted()
    {
        SceneRegistry.Register("Level", Build);
        Host.Load("Level");
        // Subscribed after the first load, so the events recorded belong to the second.
        SceneManager.SceneLoaded += s => Probe.Write($"loaded {s.Name}");
        SceneManager.SceneUnloaded += s => Probe.Write($"unloaded {s.Name}");
        SceneManager.ActiveSceneChanged += (old, now) => Probe.Write($"active {old.Name}>{now.Name}");
        Host.Step();
        Take();

        Host.Load("Level");
        Host.Step();

        // The old view and service are gone before "build" appears. The new service is created
        // when the view needs it for injection, but initialized only after the view is enabled;
        // start and update come with the following step.
        Assert.Equal(
            ["view:disabled", "view:destroyed", "service:dispose", "unloaded Level", "build", "service:new", "view:inject",
             "view:created", "view:enabled", "service:initialize", "active Level>Level", "loaded Level", "view:start",
             "view:update"],
            Take());

        static void Build(SceneContext scene)
        {
            Probe.Write("build");
            // Registers the service under its own type and its interfaces as one instance, which
            // is why "service:new" appears once.
            scene.Container.BindInterfacesAndSelfTo<Service>().AsSingle();
            new Node("view").AddComponent<View>();
        }
    }

    [Fact]
    public void WhatASceneObjectMakesInItsCreatedHookStartsAfterTheScenesOwnObjects()
    {
        SceneRegistry.Register("Island", _ =>
        {
            new Node("boot").AddComponent<Maker>();
            MakeProbe("guide");
        });
        Host.Load("Island");
        Host.Step();

        // The stage and parrot are made in boot's created hook, before the guide exists, yet they
        // start after it.
        Assert.Equal(["boot:start", "guide:start", "stage:start", "parrot:start"], Journal.Where(e => e.EndsWith(":start")));
    }

    private sealed class Maker : Probe
    {
        public override void OnCreated()
        {
            base.OnCreated();
            var stage = MakeProbe("stage");
            var template = new Node("parrot");
            // Switched off before the probe is added, so the template runs no hooks and the parrot
            // entry comes from the activated copy.
            template.SetActive(false);
            template.AddComponent<Probe>();
            Node.Instantiate(template, stage.Node).SetActive(true);
        }
    }

    [Fact]
    public void ALoadAskedDuringAStepHappensAtItsEnd()
    {
        SceneRegistry.Register("Next", _ => MakeProbe("next"));
        var caller = MakeProbe("caller");
        caller.Updated = () =>
        {
            // Keeps the callback from asking again once the new scene is active.
            if (SceneManager.ActiveScene.Name != "Next")
            {
                SceneManager.Load("Next");
                Probe.Write("asked");
            }
        };
        Host.Step();

        // The caller finishes its frame, late update included, before it is torn down. The new
        // scene is created and enabled in the same step but not yet started.
        Assert.Equal(["caller:created", "caller:enabled", "caller:start", "caller:update", "asked", "caller:late", "caller:disabled", "caller:destroyed", "next:created", "next:enabled"], Take());
    }

    [Fact]
    public void AHeldBackgroundLoadStopsAtNinetyPercentUntilAllowed()
    {
        SceneRegistry.Register("Meta", _ => MakeProbe("meta"));
        var load = SceneManager.LoadAsync("Meta", holdActivation: true);
        Host.Step(10);

        Assert.Equal(0.9f, load.Progress, 4);
        Assert.False(load.IsDone);
        Assert.NotEqual("Meta", SceneManager.ActiveScene.Name);

        load.AllowActivation = true;
        // One step after permission is enough to finish the load and switch scenes.
        Host.Step();

        Assert.True(load.IsDone);
        Assert.Equal(1f, load.Progress);
        Assert.Equal("Meta", SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void ALoadAskedForWhileASceneIsBeingBuiltFollowsIt()
    {
        SceneRegistry.Register("Boot", _ => new Node("boot").AddComponent<Probe>().Updated = null);
        SceneRegistry.Register("Lobby", _ => MakeProbe("lobby"));
        SceneManager.SceneLoaded += s =>
        {
            // Lobby raises this event too; the name check keeps it from loading itself again.
            if (s.Name == "Boot")
            {
                SceneManager.Load("Lobby");
            }
        };

        Host.Load("Boot");

        Assert.Equal("Lobby", SceneManager.ActiveScene.Name);
        // The first scene is fully built and then removed before the second is created. It never
        // reaches start, since no frame runs between them.
        Assert.Equal(["boot:created", "boot:enabled", "boot:disabled", "boot:destroyed", "lobby:created", "lobby:enabled"], Take());
    }

    private sealed class Service : IInitializable, ITickable, IDisposable
    {
        public Service() => Probe.Write("service:new");

        public void Initialize() => Probe.Write("service:initialize");

        /// <summary>
        /// Writes nothing, so ticks leave no entries in the expected order.
        /// </summary>
        public void Tick()
        {
        }

        public void Dispose() => Probe.Write("service:dispose");
    }

    private sealed class View : Component
    {
        [Inject]
        public void Construct(Service service) => Probe.Write("view:inject");

        public override void OnCreated() => Probe.Write("view:created");

        public override void OnEnabled() => Probe.Write("view:enabled");

        public override void OnStart() => Probe.Write("view:start");

        public override void OnUpdate() => Probe.Write("view:update");

        public override void OnDisabled() => Probe.Write("view:disabled");

        public override void OnDestroyed() => Probe.Write("view:destroyed");
    }
}
