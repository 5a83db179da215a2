using System.Numerics;

namespace Glimmerdale.Engine.Input;

/// <summary>The device's motion sensors. A desktop has none: no gyroscope, no accelerometer, and no tilt to read.</summary>
public static class Sensors
{
    public static bool HasGyroscope => false;

    public static bool HasAccelerometer => false;

    /// <summary>The latest acceleration in units of gravity; nothing moves a desktop, so always zero.</summary>
    public static Vector3 Acceleration => Vector3.Zero;

    /// <summary>The samples delivered since the last step: none.</summary>
    public static IReadOnlyList<Vector3> AccelerationSamples => [];
}
