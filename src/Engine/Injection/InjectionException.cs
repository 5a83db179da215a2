namespace Glimmerdale.Engine;

/// <summary>A binding is missing, doubled or circular.</summary>
public sealed class InjectionException(string message) : Exception(message);
