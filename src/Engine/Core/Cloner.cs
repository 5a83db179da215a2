using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Glimmerdale.Engine;

/// <summary>
/// Copies a node tree. Component fields are copied by reflection (the plan is cached per type); a field, list, array,
/// dictionary or delegate that points at a node or component inside the template is pointed at its copy instead. So is
/// a value record (a struct, a tuple or a record class) that holds such a reference, a map class of the game's own
/// whose keys or values are nodes or components, and a closure a delegate runs in.
/// State a component owns outright is copied (<see cref="ICopiedWithClone"/>). Other objects (assets, plain data) are
/// shared, as a template's references to assets are.
/// </summary>
internal static class Cloner
{
    private static readonly Dictionary<Type, FieldInfo[]> Plans = [];
    private static readonly Dictionary<Type, FieldInfo[]?> RecordPlans = [];

    public static Node Clone(Node template, Node? parent)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyNode(template, parent, map, pairs);
        foreach (var (source, copy) in pairs)
        {
            CopyFields(source, copy, map);
        }

        root.RefreshActivity();
        return root;
    }

    private static Node CopyNode(Node source, Node? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = Node.CreateLike(source, parent);
        copy.SetActiveSelfQuietly(source.ActiveSelf);
        copy.ActiveInHierarchyFlag = false;
        copy.Layer = source.Layer;
        copy.Tag = source.Tag;
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        copy.Transform.CopyPoseFrom(source.Transform);
        if (source.Transform is RectTransform sourceRect && copy.Transform is RectTransform copyRect)
        {
            copyRect.CopyLayoutFrom(sourceRect);
        }

        foreach (var component in source.ComponentList)
        {
            if (component is Transform || component.destroyed)
            {
                continue;
            }

            var clone = NewInstance(component.GetType());
            clone.Enabled = component.Enabled;
            map[component] = clone;
            pairs.Add((component, clone));
            copy.Attach(clone);
        }

        foreach (var child in source.ChildList)
        {
            if (!child.DestroyedFlag)
            {
                CopyNode(child, copy, map, pairs);
            }
        }

        return copy;
    }

    private static Component NewInstance(Type type)
    {
        try
        {
            return (Component)Activator.CreateInstance(type, nonPublic: true)!;
        }
        catch (MissingMethodException)
        {
            return (Component)RuntimeHelpers.GetUninitializedObject(type);
        }
    }

    private static void CopyFields(Component source, Component copy, Dictionary<object, object> map)
    {
        foreach (var field in PlanFor(source.GetType()))
        {
            var value = field.GetValue(source);
            field.SetValue(copy, Remap(value, map));
        }
    }

    // Its own method, so that the closure over the map is made only for such values, not on every field a clone copies.
    private static object CopyOwned(ICopiedWithClone owned, Dictionary<object, object> map) => owned.CopyForClone(v => Remap(v, map));

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Node or Component:
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case Delegate d:
                return RemapDelegate(d, map);
            case ICopiedWithClone owned:
                return CopyOwned(owned, map);
            case Array array:
                return RemapArray(array, map);
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    newList.Add(Remap(item, map));
                }

                return newList;
            case IDictionary dictionary when IsDictionary(value.GetType()):
                var newDictionary = (IDictionary)Activator.CreateInstance(value.GetType())!;
                foreach (DictionaryEntry entry in dictionary)
                {
                    newDictionary[Remap(entry.Key, map)!] = Remap(entry.Value, map);
                }

                return newDictionary;
            default:
                return RemapSequence(value, map) ?? RemapRecord(value, map) ?? RemapOwnMap(value, map) ?? value;
        }
    }

    // A map class of the game's own (one that keeps its pairs in fields of its own, as a map stored as two lists does)
    // is copied field by field with its contents remapped, when its keys or values can be nodes or components; a map
    // of plain data stays shared.
    private static object? RemapOwnMap(object value, Dictionary<object, object> map)
    {
        var type = value.GetType();
        if (!type.IsClass || OwnMapPlanFor(type) is not { } fields)
        {
            return null;
        }

        var copy = MemberwiseCopy.Invoke(value, null)!;
        foreach (var field in fields)
        {
            field.SetValue(copy, Remap(field.GetValue(value), map));
        }

        return copy;
    }

    private static readonly MethodInfo MemberwiseCopy = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;
    private static readonly Dictionary<Type, FieldInfo[]?> OwnMapPlans = [];

    private static FieldInfo[]? OwnMapPlanFor(Type type)
    {
        lock (OwnMapPlans)
        {
            if (OwnMapPlans.TryGetValue(type, out var plan))
            {
                return plan;
            }

            var pairs = type.GetInterfaces().FirstOrDefault(i => i.IsGenericType && i.GetGenericTypeDefinition() == typeof(IDictionary<,>));
            if (pairs is not null && pairs.GetGenericArguments().Any(IsTreeType))
            {
                var fields = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
                {
                    fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                        .Where(f => MayHoldTreeReference(f.FieldType)));
                }

                plan = [.. fields];
            }

            OwnMapPlans[type] = plan;
            return plan;
        }
    }

    // The framework's map or a class of the game's derived from it: rebuilt from its remapped pairs.
    private static bool IsDictionary(Type type)
    {
        for (var t = type; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsTreeType(Type type) => typeof(Node).IsAssignableFrom(type) || typeof(Component).IsAssignableFrom(type);

    // A struct or record that can hold a node, a component or a delegate is copied with those remapped; a record class
    // that holds none that changed stays shared.
    private static object? RemapRecord(object value, Dictionary<object, object> map)
    {
        var type = value.GetType();
        if (RecordPlanFor(type) is not { } fields)
        {
            return null;
        }

        object? copy = null;
        foreach (var field in fields)
        {
            var old = field.GetValue(value);
            var remapped = Remap(old, map);
            if (ReferenceEquals(old, remapped) && !type.IsValueType)
            {
                continue;
            }

            // A boxed struct is already a copy; a record class is copied by its own clone method on its first change.
            copy ??= type.IsValueType ? value : type.GetMethod("<Clone>$")!.Invoke(value, null);
            field.SetValue(copy, remapped);
        }

        return copy;
    }

    private static FieldInfo[]? RecordPlanFor(Type type)
    {
        lock (RecordPlans)
        {
            if (RecordPlans.TryGetValue(type, out var plan))
            {
                return plan;
            }

            // Guards against a record that holds itself while its plan is being worked out.
            RecordPlans[type] = null;
            var isRecord = type.IsValueType
                ? !type.IsPrimitive && !type.IsEnum
                : type.GetMethod("<Clone>$", BindingFlags.Public | BindingFlags.Instance) is not null;
            if (isRecord)
            {
                var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                    .Where(f => MayHoldTreeReference(f.FieldType)).ToArray();
                plan = fields.Length > 0 ? fields : null;
            }

            RecordPlans[type] = plan;
            return plan;
        }
    }

    private static bool MayHoldTreeReference(Type type)
    {
        if (type == typeof(string) || type.IsPrimitive || type.IsEnum || type.IsPointer)
        {
            return false;
        }

        if (type == typeof(object) || type.IsInterface || typeof(Node).IsAssignableFrom(type)
            || typeof(Component).IsAssignableFrom(type) || typeof(Delegate).IsAssignableFrom(type)
            || (type.IsGenericType && typeof(IEnumerable).IsAssignableFrom(type)) || type.IsArray)
        {
            return true;
        }

        return RecordPlanFor(type) is not null;
    }

    // Sets, queues and stacks are rebuilt from their remapped items; a stack is fed bottom first to keep its order.
    private static object? RemapSequence(object value, Dictionary<object, object> map)
    {
        var type = value.GetType();
        if (!type.IsGenericType || value is not IEnumerable items)
        {
            return null;
        }

        var definition = type.GetGenericTypeDefinition();
        if (definition != typeof(HashSet<>) && definition != typeof(Queue<>) && definition != typeof(Stack<>)
            && definition != typeof(SortedSet<>) && definition != typeof(LinkedList<>))
        {
            return null;
        }

        var element = type.GetGenericArguments()[0];
        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        foreach (var item in items)
        {
            list.Add(Remap(item, map));
        }

        if (definition == typeof(Stack<>))
        {
            var reversed = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
            for (var i = list.Count - 1; i >= 0; i--)
            {
                reversed.Add(list[i]);
            }

            list = reversed;
        }

        return Activator.CreateInstance(type, list);
    }

    private static Array RemapArray(Array array, Dictionary<object, object> map)
    {
        var copy = (Array)array.Clone();
        var elementType = array.GetType().GetElementType()!;
        if (elementType.IsValueType || elementType == typeof(string))
        {
            return copy;
        }

        for (var i = 0; i < copy.Length; i++)
        {
            copy.SetValue(Remap(copy.GetValue(i), map), i);
        }

        return copy;
    }

    private static Delegate RemapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is not { } target)
            {
                continue;
            }

            if (map.TryGetValue(target, out var mapped) || (mapped = RemapClosure(target, map)) is not null)
            {
                parts[i] = Delegate.CreateDelegate(parts[i].GetType(), mapped, parts[i].Method);
                changed = true;
            }
        }

        return changed ? Delegate.Combine(parts)! : d;
    }

    // A lambda made while building a template (a kit button's look) keeps the template's nodes in its closure; the
    // copy's delegate gets a closure of its own that points at the copy's. Closures shared by several delegates are
    // copied once. Only the tree references in it are remapped: captured lists and other objects stay shared.
    private static object? RemapClosure(object target, Dictionary<object, object> map)
    {
        var type = target.GetType();
        if (!type.IsClass || !type.IsDefined(typeof(CompilerGeneratedAttribute)) || !type.Name.Contains("DisplayClass", StringComparison.Ordinal))
        {
            return null;
        }

        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
        var values = new object?[fields.Length];
        var changed = false;
        var copy = RuntimeHelpers.GetUninitializedObject(type);
        map[target] = copy;
        for (var i = 0; i < fields.Length; i++)
        {
            var value = fields[i].GetValue(target);
            values[i] = value switch
            {
                Node or Component => map.TryGetValue(value, out var mapped) ? mapped : value,
                Delegate d => RemapDelegate(d, map),
                { } inner when map.TryGetValue(inner, out var done) => done,
                { } inner => RemapClosure(inner, map) ?? inner,
                _ => null,
            };
            changed |= !ReferenceEquals(value, values[i]);
        }

        if (!changed)
        {
            map.Remove(target);
            return null;
        }

        for (var i = 0; i < fields.Length; i++)
        {
            fields[i].SetValue(copy, values[i]);
        }

        return copy;
    }

    private static FieldInfo[] PlanFor(Type type)
    {
        lock (Plans)
        {
            if (Plans.TryGetValue(type, out var plan))
            {
                return plan;
            }

            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsDefined(typeof(NonSerializedAttribute)) || field.IsDefined(typeof(NotClonedAttribute)))
                    {
                        continue;
                    }

                    fields.Add(field);
                }
            }

            plan = [.. fields];
            Plans[type] = plan;
            return plan;
        }
    }
}
