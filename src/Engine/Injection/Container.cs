namespace Glimmerdale.Engine;

/// <summary>
/// The dependency container: one for the project and a child for each scene. It fills constructors and members marked
/// <see cref="InjectAttribute"/>, also of scene components and of templates as they are instantiated. Whatever is bound
/// with a role (<see cref="IInitializable"/>, <see cref="ITickable"/>, <see cref="ILateTickable"/>, <see cref="IDisposable"/>)
/// is made when the container starts, and its roles run in binding order.
/// </summary>
public sealed partial class Container
{
    private static Container? project;
    private static Container? current;
    private readonly List<Binding> bindings = [];
    private readonly Dictionary<Type, List<Binding>> byContract = [];
    private readonly Dictionary<Type, object> singles = [];
    private readonly HashSet<object> injectedInstances = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Type> constructing = [];
    private readonly List<Container> children = [];

    private Container(Container? parent)
    {
        Parent = parent;
        Bus = parent is null ? new SignalBus() : new SignalBus(parent.Bus);
        BindInstance(Bus);
    }

    /// <summary>The project's container, which outlives scenes; once the run has ended it, the next use starts afresh from the root.</summary>
    public static Container Project => project is { IsDisposed: false } ? project : MakeProject();

    /// <summary>The container injecting now: the active scene's, or the project's between scenes.</summary>
    public static Container Current
    {
        get => current is { IsDisposed: false } ? current : Project;
        internal set => current = value;
    }

    public Container? Parent { get; }

    /// <summary>This container's signal bus; a scene's sees the project's signals.</summary>
    public SignalBus Bus { get; }

    public bool IsStarted { get; private set; }

    public bool IsDisposed { get; private set; }

    public Container CreateChild()
    {
        var child = new Container(this);
        children.Add(child);
        return child;
    }

    public BindingBuilder<T> Bind<T>() => Add<T>([typeof(T)], typeof(T));

    public BindingBuilder<TContract> Bind<TContract, TConcrete>()
        where TConcrete : TContract => Add<TContract>([typeof(TContract)], typeof(TConcrete));

    /// <summary>Binds every interface of <typeparamref name="T"/> (roles included) to one binding.</summary>
    public BindingBuilder<T> BindInterfacesTo<T>() => Add<T>(InterfacesOf(typeof(T)), typeof(T));

    public BindingBuilder<T> BindInterfacesAndSelfTo<T>() => Add<T>([typeof(T), .. InterfacesOf(typeof(T))], typeof(T));

    public BindingBuilder<T> BindInstance<T>(T instance) => Bind<T>().FromInstance(instance);

    public BindingBuilder<T> BindId<T>(object id, T instance) => Bind<T>().FromInstance(instance).WithId(id);

    /// <summary>Binds a <see cref="Factory{T}"/> whose objects are made by <paramref name="create"/> (which may instantiate a template).</summary>
    public BindingBuilder<Factory<T>> BindFactory<T>(Func<Container, T> create)
    {
        var factory = new Factory<T>(() => create(this));
        return BindInstance(factory);
    }

    public BindingBuilder<Factory<TArg, T>> BindFactory<TArg, T>(Func<Container, TArg, T> create)
    {
        var factory = new Factory<TArg, T>(arg => create(this, arg));
        return BindInstance(factory);
    }

    /// <summary>Binds a factory that makes <typeparamref name="T"/> with the container (constructor and member injection).</summary>
    public BindingBuilder<Factory<T>> BindFactory<T>() => BindFactory(c => c.Instantiate<T>());

    public bool HasBinding<T>(object? id = null) => HasBinding(typeof(T), id);

    public bool HasBinding(Type type, object? id = null) => FindBindings(type, id, inherit: true).Count > 0;

    public T Resolve<T>() => (T)Resolve(typeof(T), null);

    public T? TryResolve<T>(object? id = null)
        where T : class => TryResolve(typeof(T), id, out var value) ? (T?)value : null;

    public object Resolve(Type type, object? id = null)
    {
        if (TryResolve(type, id, out var value))
        {
            return value!;
        }

        var idText = id is null ? "" : $" with id '{id}'";
        throw new InjectionException($"Nothing is bound to {type.Name}{idText}.");
    }

    /// <summary>Every object bound to <typeparamref name="T"/>, here and in the parents, in binding order (parents first).</summary>
    public List<T> ResolveAll<T>() => [.. ResolveAll(typeof(T)).Cast<T>()];

    public List<object> ResolveAll(Type type)
    {
        var chain = new List<Container>();
        for (var c = this; c is not null; c = c.Parent)
        {
            chain.Insert(0, c);
        }

        var found = new List<object>();
        foreach (var container in chain)
        {
            foreach (var binding in container.FindBindings(type, null, inherit: false))
            {
                found.Add(container.Get(binding));
            }
        }

        return found;
    }

    /// <summary>Makes an object, filling its constructor and its <see cref="InjectAttribute"/> members.</summary>
    public T Instantiate<T>(params object[] extras) => (T)Instantiate(typeof(T), extras);

    public object Instantiate(Type type, params object[] extras)
    {
        if (!constructing.Add(type))
        {
            throw new InjectionException($"{type.Name} depends on itself through its constructor.");
        }

        try
        {
            var instance = InjectionInfo.For(type).Construct(this, extras);
            Inject(instance, extras);
            return instance;
        }
        finally
        {
            constructing.Remove(type);
        }
    }

    /// <summary>Fills the members of an existing object that are marked <see cref="InjectAttribute"/>.</summary>
    public void Inject(object target) => Inject(target, []);

    public void Inject(object target, object[] extras) => InjectionInfo.For(target.GetType()).InjectMembers(this, target, extras);

    /// <summary>Injects every component of a tree.</summary>
    public void InjectTree(Node root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            component.injected = true;
            Inject(component);
        }
    }

    /// <summary>Starts the project container: makes whatever has a role, then runs the start roles in binding order.</summary>
    public void Start()
    {
        if (IsStarted)
        {
            return;
        }

        CreateEagerly();
        RunInitialize();
    }

    internal static bool IsRole(Type type) =>
        type == typeof(IInitializable) || type == typeof(ITickable) || type == typeof(ILateTickable) || type == typeof(IDisposable);

    internal bool TryResolve(Type type, object? id, out object? value)
    {
        value = null;
        if (id is null && type == typeof(Container))
        {
            value = this;
            return true;
        }

        if (id is null && CollectionElement(type) is { } element)
        {
            var all = ResolveAll(element);
            value = MakeCollection(type, element, all);
            return true;
        }

        for (var container = this; container is not null; container = container.Parent)
        {
            var found = container.FindBindings(type, id, inherit: false);
            if (found.Count == 0)
            {
                continue;
            }

            if (found.Count > 1)
            {
                throw new InjectionException($"{type.Name} is bound {found.Count} times; ask for a list to get them all.");
            }

            value = container.Get(found[0]);
            return true;
        }

        return false;
    }

    private static Type[] InterfacesOf(Type type) => type.GetInterfaces();

    private static Type? CollectionElement(Type type)
    {
        if (type.IsArray)
        {
            return type.GetElementType();
        }

        if (!type.IsGenericType)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        return definition == typeof(List<>) || definition == typeof(IEnumerable<>) || definition == typeof(IReadOnlyList<>)
            || definition == typeof(IList<>) || definition == typeof(IReadOnlyCollection<>)
            ? type.GetGenericArguments()[0]
            : null;
    }

    private static object MakeCollection(Type type, Type element, List<object> items)
    {
        var array = Array.CreateInstance(element, items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            array.SetValue(items[i], i);
        }

        if (type.IsArray)
        {
            return array;
        }

        return Activator.CreateInstance(typeof(List<>).MakeGenericType(element), array)!;
    }

    private BindingBuilder<T> Add<T>(IReadOnlyList<Type> contracts, Type concrete)
    {
        if (IsDisposed)
        {
            throw new InvalidOperationException("The container has been disposed.");
        }

        var binding = new Binding(this, contracts, concrete, bindings.Count);
        bindings.Add(binding);
        foreach (var contract in contracts)
        {
            if (!byContract.TryGetValue(contract, out var list))
            {
                byContract[contract] = list = [];
            }

            list.Add(binding);
        }

        return new BindingBuilder<T>(this, binding);
    }

    private List<Binding> FindBindings(Type type, object? id, bool inherit)
    {
        var found = new List<Binding>();
        for (var container = this; container is not null; container = inherit ? container.Parent : null)
        {
            if (container.byContract.TryGetValue(type, out var list))
            {
                found.AddRange(list.Where(b => Equals(b.Id, id)));
            }

            if (found.Count > 0 || !inherit)
            {
                break;
            }
        }

        return found;
    }

    private object Get(Binding binding)
    {
        if (binding.HasInstance)
        {
            var instance = binding.Instance!;
            if (instance is not Component && injectedInstances.Add(instance) && instance is not SignalBus)
            {
                Inject(instance);
            }

            return instance;
        }

        if (binding.Method is { } method)
        {
            if (binding.Scope == BindingScope.Transient)
            {
                return method(this);
            }

            return binding.Cached ??= method(this);
        }

        switch (binding.Scope)
        {
            case BindingScope.Single:
                if (!singles.TryGetValue(binding.Concrete, out var single))
                {
                    single = Instantiate(binding.Concrete);
                    singles[binding.Concrete] = single;
                }

                return single;
            case BindingScope.Cached:
                return binding.Cached ??= Instantiate(binding.Concrete);
            default:
                return Instantiate(binding.Concrete);
        }
    }
}
