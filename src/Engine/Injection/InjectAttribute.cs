namespace Glimmerdale.Engine;

/// <summary>Marks a field, property, method or constructor that the container fills.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property | AttributeTargets.Method | AttributeTargets.Constructor | AttributeTargets.Parameter)]
public sealed class InjectAttribute : Attribute
{
    /// <summary>Resolves the binding made with this id (<c>BindId("PopupsLayer", x)</c>).</summary>
    public object? Id { get; set; }

    /// <summary>Leaves the member as it is when nothing is bound.</summary>
    public bool Optional { get; set; }
}
