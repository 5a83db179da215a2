using System.Reflection;

namespace Glimmerdale.Engine;

/// <summary>
/// Calls a method by name on a node's components, as templates bind buttons and clips bind events: with no argument,
/// one text, one integer, one float or the event itself. An unknown name is logged, not thrown.
/// </summary>
public static class NamedCalls
{
    private const BindingFlags Methods = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.FlattenHierarchy;
    private static readonly Dictionary<(Type, string), MethodInfo[]> Cache = [];

    /// <summary>Calls every component of the node that has the method; false when none has it.</summary>
    public static bool Invoke(Node node, string method, object? argument = null)
    {
        var called = false;
        foreach (var component in node.Components.ToArray())
        {
            if (Invoke(component, method, argument, logMissing: false))
            {
                called = true;
            }
        }

        if (!called)
        {
            Log.Warning($"Nothing on '{node.Name}' answers to '{method}'.");
        }

        return called;
    }

    /// <summary>Calls the method on one object; false when it has none that fits.</summary>
    public static bool Invoke(object target, string method, object? argument = null, bool logMissing = true)
    {
        var candidates = Find(target.GetType(), method);
        foreach (var candidate in candidates)
        {
            var parameters = candidate.GetParameters();
            object?[]? arguments = parameters.Length switch
            {
                0 => [],
                1 when argument is not null && parameters[0].ParameterType.IsInstanceOfType(argument) => [argument],
                1 when argument is AnimationEvent e => Unpack(e, parameters[0].ParameterType),
                1 when argument is null && !parameters[0].ParameterType.IsValueType => [null],
                _ => null,
            };
            if (arguments is null)
            {
                continue;
            }

            try
            {
                candidate.Invoke(target, arguments);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                Log.Exception(e.InnerException, target);
            }

            return true;
        }

        if (logMissing)
        {
            Log.Warning($"{target.GetType().Name} has no method '{method}' to call.");
        }

        return false;
    }

    private static object?[]? Unpack(AnimationEvent e, Type type) =>
        type == typeof(int) ? [e.IntParameter]
        : type == typeof(string) ? [e.StringParameter ?? ""]
        : type == typeof(float) ? [e.FloatParameter]
        : null;

    private static MethodInfo[] Find(Type type, string name)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue((type, name), out var found))
            {
                found = [.. type.GetMethods(Methods).Where(m => m.Name == name && m.GetParameters().Length <= 1 && !m.IsGenericMethodDefinition)
                    .OrderByDescending(m => m.GetParameters().Length)];
                Cache[(type, name)] = found;
            }

            return found;
        }
    }
}
