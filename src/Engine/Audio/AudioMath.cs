namespace Glimmerdale.Engine.Audio;

/// <summary>Conversions between linear gain and decibels shared by the mixer and its users.</summary>
public static class AudioMath
{
    /// <summary>The quietest level the mixer knows; at or below it a group is silent.</summary>
    public const float SilentDecibels = -80f;

    public static float DecibelToLinear(float decibels) =>
        decibels <= SilentDecibels ? 0f : MathF.Pow(10f, decibels / 20f);
}
