namespace Glimmerdale.Engine;

/// <summary>A call a clip makes at a time: a method by name on the animated node's components, with an optional argument.</summary>
public sealed record AnimationEvent(float Time, string FunctionName, int IntParameter = 0, string? StringParameter = null, float FloatParameter = 0f);
