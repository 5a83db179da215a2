namespace Ornica.Attributes;

/// <summary>Marks an enumeration field that holds flags, for tools that show fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class EnumFlagAttribute : Attribute
{
    public string EnumName = "";

    public EnumFlagAttribute()
    {
    }

    public EnumFlagAttribute(string name) => EnumName = name;
}

/// <summary>Marks a field that holds a range between 0 and 1.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NormalizedRangeAttribute : Attribute;
