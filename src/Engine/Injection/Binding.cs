namespace Glimmerdale.Engine;

/// <summary>How a bound object is made and shared.</summary>
public enum BindingScope
{
    /// <summary>One instance for the container, shared by every binding of the same concrete type.</summary>
    Single,

    /// <summary>A new instance for every request.</summary>
    Transient,

    /// <summary>One instance for this binding alone.</summary>
    Cached,
}

/// <summary>One binding: the types it answers to, an optional id, and how its object is made.</summary>
public sealed class Binding
{
    internal Binding(Container container, IReadOnlyList<Type> contracts, Type concrete, int order)
    {
        Container = container;
        Contracts = [.. contracts];
        Concrete = concrete;
        Order = order;
    }

    public IReadOnlyList<Type> Contracts { get; internal set; }

    public Type Concrete { get; internal set; }

    public object? Id { get; internal set; }

    public BindingScope Scope { get; internal set; } = BindingScope.Transient;

    public bool NonLazy { get; internal set; }

    internal Container Container { get; }

    internal int Order { get; }

    internal object? Instance { get; set; }

    internal bool HasInstance { get; set; }

    internal Func<Container, object>? Method { get; set; }

    internal object? Cached { get; set; }

    internal bool IsEager => NonLazy || HasInstance || Contracts.Any(Container.IsRole);
}

/// <summary>The fluent end of <c>Bind</c>: <c>Bind&lt;IFoo&gt;().To&lt;Foo&gt;().AsSingle()</c>.</summary>
public sealed class BindingBuilder<T>
{
    internal BindingBuilder(Container container, Binding binding)
    {
        ContainerValue = container;
        Binding = binding;
    }

    public Binding Binding { get; }

    internal Container ContainerValue { get; }

    public BindingBuilder<T> To<TConcrete>()
        where TConcrete : T
    {
        Binding.Concrete = typeof(TConcrete);
        return this;
    }

    public BindingBuilder<T> AsSingle()
    {
        Binding.Scope = BindingScope.Single;
        return this;
    }

    public BindingBuilder<T> FromInstance(T instance)
    {
        Binding.Instance = instance;
        Binding.HasInstance = true;
        Binding.Concrete = instance?.GetType() ?? typeof(T);
        Binding.Scope = BindingScope.Cached;
        return this;
    }

    /// <summary>Made by a function of the container (a factory that injects, a template instantiated).</summary>
    public BindingBuilder<T> FromMethod(Func<Container, T> create)
    {
        Binding.Method = c => create(c)!;
        return this;
    }

    public BindingBuilder<T> WithId(object id)
    {
        Binding.Id = id;
        return this;
    }

    /// <summary>Made when the container starts even without a role.</summary>
    public BindingBuilder<T> NonLazy()
    {
        Binding.NonLazy = true;
        return this;
    }
}
