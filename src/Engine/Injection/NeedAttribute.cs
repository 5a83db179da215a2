namespace Glimmerdale.Engine;

/// <summary>
/// Marks an interface that the game asks of the composition root through <see cref="Container.Need{T}"/>: the boot
/// test proves that the real game binds every one of them.
/// </summary>
[AttributeUsage(AttributeTargets.Interface)]
public sealed class NeedAttribute : Attribute;
