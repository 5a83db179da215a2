/*
 * Finds by reflection how to build and fill a type, then does both with values from the container.
 * For scans a type on first request and caches its chosen constructor and marked members.
 * Construct calls that constructor, while InjectMembers fills an existing object; neither calls
 * the other, so marked members stay unset until InjectMembers runs. Both get each value through
 * Value, which throws when a required one is missing.
 */
using System.Reflection;

namespace Glimmerdale.Engine;

/// <summary>What the container needs to know of a type, found once by reflection and cached.</summary>
internal sealed class InjectionInfo
{
    /// <summary>
    /// DeclaredOnly matters because the constructor walks the base types itself: without it,
    /// inherited members would be listed once per level.
    /// </summary>
    private const BindingFlags Members = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
    private static readonly Dictionary<Type, InjectionInfo> Cache = [];
    private readonly Type type;
    private readonly ConstructorInfo? constructor;
    private readonly List<(MemberInfo Member, InjectAttribute Attribute)> members = [];

    private InjectionInfo(Type type)
    {
        this.type = type;
        // Abstract types and components keep a null constructor, which Construct turns into an
        // exception; their members are still collected.
        if (!type.IsAbstract && !typeof(Component).IsAssignableFrom(type))
        {
            var constructors = type.GetConstructors(BindingFlags.Instance | BindingFlags.Public);
            // A marked public constructor wins, then the public one with the most parameters: of
            // (A) and (A, B), the second. A non-public one serves only if it has no parameters and
            // no public one exists.
            constructor = constructors.FirstOrDefault(c => c.IsDefined(typeof(InjectAttribute)))
                ?? constructors.OrderByDescending(c => c.GetParameters().Length).FirstOrDefault()
                ?? type.GetConstructor(BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes);
        }

        var chain = new List<Type>();
        for (var t = type; t is not null && t != typeof(object) && t != typeof(Component); t = t.BaseType)
        {
            // Inserting at the front puts base types first, so a base's members are filled before
            // those of the types derived from it.
            chain.Insert(0, t);
        }

        foreach (var t in chain)
        {
            foreach (var member in t.GetMembers(Members))
            {
                if (member is FieldInfo or PropertyInfo or MethodInfo && member.GetCustomAttribute<InjectAttribute>() is { } attribute)
                {
                    members.Add((member, attribute));
                }
            }
        }
    }

    public static InjectionInfo For(Type type)
    {
        lock (Cache)
        {
            // The scan runs inside the lock, so threads asking for the same type share one
            // instance.
            if (!Cache.TryGetValue(type, out var info))
            {
                info = new InjectionInfo(type);
                Cache[type] = info;
            }

            return info;
        }
    }

    public object Construct(Container container, object[] extras)
    {
        if (constructor is null)
        {
            if (typeof(Component).IsAssignableFrom(type))
            {
                throw new InjectionException($"{type.Name} is a component: add it to a node instead of making it.");
            }

            throw new InjectionException($"{type.Name} has no constructor the container can use.");
        }

        // Resolved before the try, so a missing binding surfaces directly as an
        // InjectionException.
        var arguments = constructor.GetParameters().Select(p => Argument(container, p, extras, type)).ToArray();
        try
        {
            return constructor.Invoke(arguments);
        }
        catch (TargetInvocationException e) when (e.InnerException is not null)
        {
            // Rethrows the constructor's own exception with its stack trace instead of
            // reflection's wrapper; the throw below only satisfies the compiler.
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            throw;
        }
    }

    public void InjectMembers(Container container, object target, object[] extras)
    {
        foreach (var (member, attribute) in members)
        {
            switch (member)
            {
                case FieldInfo field:
                    if (Value(container, field.FieldType, attribute, extras, out var fieldValue, $"{type.Name}.{field.Name}"))
                    {
                        field.SetValue(target, fieldValue);
                    }

                    break;
                case PropertyInfo property:
                    if (Value(container, property.PropertyType, attribute, extras, out var propertyValue, $"{type.Name}.{property.Name}"))
                    {
                        property.SetValue(target, propertyValue);
                    }

                    break;
                case MethodInfo method:
                    // The method's attribute only marks it; Id and Optional are read from each
                    // parameter.
                    var arguments = method.GetParameters().Select(p => Argument(container, p, extras, type)).ToArray();
                    try
                    {
                        method.Invoke(target, arguments);
                    }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    }

                    break;
            }
        }
    }

    private static object? Argument(Container container, ParameterInfo parameter, object[] extras, Type owner)
    {
        // Without an attribute, a default value makes the parameter optional: an unbound "int size
        // = 5" gets 5.
        var attribute = parameter.GetCustomAttribute<InjectAttribute>() ?? new InjectAttribute { Optional = parameter.HasDefaultValue };
        if (Value(container, parameter.ParameterType, attribute, extras, out var value, $"{owner.Name}({parameter.Name})"))
        {
            return value;
        }

        return parameter.HasDefaultValue ? parameter.DefaultValue : null;
    }

    /// <summary>
    /// Extras come before the container, whatever the id, and the first that fits wins: with extras
    /// 3 and "a", a string gets "a" but an object gets 3. Extras are not used up, and null ones
    /// never match.
    /// </summary>
    private static bool Value(Container container, Type wanted, InjectAttribute attribute, object[] extras, out object? value, string where)
    {
        foreach (var extra in extras)
        {
            if (wanted.IsInstanceOfType(extra))
            {
                value = extra;
                return true;
            }
        }

        if (container.TryResolve(wanted, attribute.Id, out value))
        {
            return true;
        }

        if (attribute.Optional)
        {
            return false;
        }

        var id = attribute.Id is null ? "" : $" with id '{attribute.Id}'";
        throw new InjectionException($"{where} needs {wanted.Name}{id}, which is not bound.");
    }
}
