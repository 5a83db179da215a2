namespace Glimmerdale.Engine;

/// <summary>A signal was used without being declared.</summary>
public sealed class SignalException(string message) : Exception(message);
