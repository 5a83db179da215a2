namespace Glimmerdale.Engine;

/// <summary>A key of a curve: a value at a time, with the slopes it leaves and arrives by. An infinite slope holds the value (a step).</summary>
public readonly record struct Keyframe(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);
