namespace Glimmerdale.Engine;

/// <summary>A component field that a clone does not copy: it keeps the value its constructor gave it (caches, run-time state).</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotClonedAttribute : Attribute;
