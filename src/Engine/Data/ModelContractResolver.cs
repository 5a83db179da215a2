using System.Reflection;
using Newtonsoft.Json;
using Newtonsoft.Json.Serialization;

namespace Glimmerdale.Engine;

/// <summary>Decides which members a saved model carries and in which order.</summary>
/// <remarks>
/// Saved files and server copies written by earlier runs are compared key by key, so the order is fixed here
/// once: public fields in declaration order, then public properties in declaration order; members of a class
/// come before those it inherits. Delegates (events, callbacks) never travel.
/// </remarks>
internal sealed class ModelContractResolver(bool fieldsOnly) : DefaultContractResolver
{
    protected override List<MemberInfo> GetSerializableMembers(Type objectType)
    {
        var fields = DeclarationOrder(objectType, (type, flags) => type.GetFields(flags))
            .Where(field => !field.IsLiteral && !IsDelegate(field.FieldType));
        IEnumerable<MemberInfo> members = fields;
        if (!fieldsOnly)
        {
            var properties = DeclarationOrder(objectType, (type, flags) => type.GetProperties(flags))
                .Where(property => property.GetIndexParameters().Length == 0
                    && property.GetMethod is { IsPublic: true }
                    && !IsDelegate(property.PropertyType));
            members = members.Concat(properties);
        }

        return [.. members.Where(member => !member.IsDefined(typeof(JsonIgnoreAttribute), inherit: true))];
    }

    protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
    {
        var property = base.CreateProperty(member, memberSerialization);
        // A property whose setter is not public is written for readers elsewhere but never read back.
        if (member is PropertyInfo info && info.SetMethod is not { IsPublic: true })
        {
            property.Writable = false;
        }

        return property;
    }

    private static IEnumerable<T> DeclarationOrder<T>(Type objectType, Func<Type, BindingFlags, T[]> members)
        where T : MemberInfo
    {
        const BindingFlags Declared = BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly;
        for (var type = objectType; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (var member in members(type, Declared).OrderBy(member => member.MetadataToken))
            {
                yield return member;
            }
        }
    }

    private static bool IsDelegate(Type type) => typeof(Delegate).IsAssignableFrom(type);
}
