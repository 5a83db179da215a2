namespace Glimmerdale.Engine;

/// <summary>Makes injected objects on demand (items, popups from templates). Bound by <c>Container.BindFactory</c>.</summary>
public class Factory<T>(Func<T> create)
{
    public T Create() => create();
}

/// <summary>A factory with one argument.</summary>
public class Factory<TArg, T>(Func<TArg, T> create)
{
    public T Create(TArg argument) => create(argument);
}
