/*
 * Checks how the container builds objects, fills their needs and drives their roles. The small
 * classes at the end are the material: Role and its heirs write each call to the Journal, so the
 * first test reads the order from there, while Consumer takes needs by constructor, property and
 * field. Container.Project is shared static state and serves as the parent of the child container.
 */
namespace Glimmerdale.Engine.Tests;

public sealed class ContainerTests : EngineTest
{
    [Fact]
    public void RolesRunInBindingOrderAndAnythingWithARoleIsMadeEagerly()
    {
        var container = Container.Project;
        container.BindInterfacesAndSelfTo<Second>().AsSingle();
        container.Bind<Lazy>().AsSingle();
        container.BindInterfacesTo<DisposeOnly>().AsSingle();
        container.BindInterfacesAndSelfTo<First>().AsSingle();

        container.Start();
        Host.Step();
        container.DisposeScene();

        // Each stage runs through all its objects before the next begins, and disposal too goes in
        // binding order, not in reverse. Lazy has no role and nobody resolves it, so "new Lazy"
        // must not appear.
        Assert.Equal(
            ["new Second", "new DisposeOnly", "new First", "init Second", "init First", "tick Second", "tick First",
             "dispose Second", "dispose DisposeOnly", "dispose First"],
            Take());
    }

    [Fact]
    public void ConstructorFieldIdAndListInjection()
    {
        var container = Container.Project;
        var layer = new Node("PopupsLayer");
        container.BindId("PopupsLayer", layer);
        container.Bind<IPopup, PopupA>().AsSingle();
        container.Bind<IPopup, PopupB>().AsSingle();
        container.BindInterfacesAndSelfTo<First>().AsSingle();
        // Bound without AsSingle, so each Resolve makes a new Consumer, as the last check shows;
        // First is single and stays the same object.
        container.Bind<Consumer>();

        var consumer = container.Resolve<Consumer>();

        Assert.Same(layer, consumer.Layer);
        Assert.Same(container.Resolve<First>(), consumer.First);
        Assert.Equal(["A", "B"], consumer.Popups.Select(p => p.Name));
        Assert.NotSame(consumer, container.Resolve<Consumer>());
    }

    [Fact]
    public void ASceneContainerSeesTheProjectsBindingsAndFactoriesInject()
    {
        Container.Project.BindInstance("shared text");
        var scene = Container.Project.CreateChild();
        // Bound on the child alone: the child finds the parent's text, but the parent must not
        // find the child's factory. No IPopup is bound here either, and the list in Consumer's
        // constructor does not make that an error.
        scene.BindFactory<Consumer>();

        var made = scene.Resolve<Factory<Consumer>>().Create();

        Assert.Equal("shared text", made.Text);
        Assert.Null(Container.Project.TryResolve<Factory<Consumer>>());
    }

    [Fact]
    public void AMissingBindingIsAClearError()
    {
        // NeedsFirst itself is not bound; Instantiate builds it anyway and fails on its
        // constructor's need, which the message must name.
        var error = Assert.Throws<InjectionException>(() => Container.Project.Instantiate<NeedsFirst>());
        Assert.Contains("First", error.Message);
    }

    [Fact]
    public void ANeedIsFilledByTheRootAfterEveryResetAndAnUnboundOneNamesItself()
    {
        var error = Assert.Throws<InjectionException>(() => Container.Need<IUnbound>());
        Assert.Contains(nameof(IUnbound), error.Message);

        Container.AddRoot(BindGreeting);
        Assert.Equal("root", Container.Need<IGreeting>().Text);
        // Takes the place of the root's binding until the next reset.
        Container.Project.Substitute<IGreeting>(new Greeting("test"));
        Assert.Equal("test", Container.Need<IGreeting>().Text);

        // The reset drops the substitute but not the registered root, which binds its greeting
        // again.
        StaticState.ResetAll();
        Assert.Equal("root", Container.Need<IGreeting>().Text);
    }

    /// <summary>
    /// Nothing here binds it, so that Need has to throw.
    /// </summary>
    [Need]
    public interface IUnbound;

    [Need]
    public interface IGreeting
    {
        string Text { get; }
    }

    public interface IPopup
    {
        string Name { get; }
    }

    private static void BindGreeting(Container container) => container.BindInstance<IGreeting>(new Greeting("root"));

    private sealed record Greeting(string Text) : IGreeting;

    private sealed class PopupA : IPopup
    {
        public string Name => "A";
    }

    private sealed class PopupB : IPopup
    {
        public string Name => "B";
    }

    private sealed class Consumer(List<IPopup> popups)
    {
        /// <summary>
        /// Optional, because the factory test makes a Consumer in a container without this node.
        /// </summary>
        [Inject(Id = "PopupsLayer", Optional = true)]
        public Node? Layer { get; set; }

        [Inject(Optional = true)]
        public First? First { get; set; }

        [Inject(Optional = true)]
        public string Text = "";

        public List<IPopup> Popups { get; } = popups;
    }

    private sealed class NeedsFirst(First first)
    {
        public First First { get; } = first;
    }

    private class Role : IInitializable, ITickable, IDisposable
    {
        /// <summary>
        /// GetType gives the derived class even in the base constructor, so First and Second need
        /// no code of their own.
        /// </summary>
        protected Role() => Probe.Write($"new {GetType().Name}");

        public void Initialize() => Probe.Write($"init {GetType().Name}");

        public void Tick() => Probe.Write($"tick {GetType().Name}");

        public void Dispose() => Probe.Write($"dispose {GetType().Name}");
    }

    private sealed class First : Role;

    private sealed class Second : Role;

    private sealed class Lazy
    {
        public Lazy() => Probe.Write("new Lazy");
    }

    private sealed class DisposeOnly : IDisposable
    {
        public DisposeOnly() => Probe.Write("new DisposeOnly");

        public void Dispose() => Probe.Write("dispose DisposeOnly");
    }
}
