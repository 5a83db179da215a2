using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island;

/// <summary>Which of the device's sensors tilts the island's layers.</summary>
public enum InputSource
{
    NONE = 0,
    ACCELEROMETER = 1,
    GYROSCOPE = 2,
}

/// <summary>One parallax layer: its anchor, the local range it may move in, which axes it reverses, and its resting place.</summary>
public sealed class LayerData
{
    public Transform? Layer;
    public Vector2 ConstraintsMin;
    public Vector2 ConstraintsMax;
    public bool FlipX;
    public bool FlipY;
    public Vector3 DefaultLocalPosition;
}

/// <summary>
/// The island's parallax layers: they lean with the device's tilt when told to, and go back to their places when the
/// player switches the 3D effect off.
/// </summary>
public sealed class GyroscopeEnvironmentManager : GenericSingletonDestroyable<GyroscopeEnvironmentManager>
{
    /// <summary>How quickly a layer closes on its target, per second.</summary>
    public const float FollowRate = 5f;

    public InputSource Source;
    public List<LayerData> Layers = [];
    public bool m_state;
    public bool Gyro;

    public override void OnStart()
    {
        foreach (var layer in Layers)
        {
            layer.DefaultLocalPosition = layer.Layer?.LocalPosition ?? Vector3.Zero;
        }

        Source = IsGyroscopeUsable() ? InputSource.GYROSCOPE : IsAccelerometerUsable() ? InputSource.ACCELEROMETER : InputSource.NONE;
        Gyro = Source == InputSource.GYROSCOPE;
        OnParallaxStateValueChanged(PlayerManager.Instance.PlayerData.Is3d);
    }

    public void OnParallaxStateValueChanged(bool state)
    {
        m_state = state;
        if (state)
        {
            return;
        }

        foreach (var layer in Layers)
        {
            layer.Layer?.LocalPosition = layer.DefaultLocalPosition;
        }
    }

    public static bool IsGyroscopeUsable() => Sensors.HasGyroscope;

    public static bool IsAccelerometerUsable() => Sensors.HasAccelerometer;

    /// <summary>Moves every layer towards where the tilt of each sample since the last frame puts it.</summary>
    public void UseAccelerometer() => UseAccelerometer(Sensors.AccelerationSamples);

    public void UseAccelerometer(IReadOnlyList<Vector3> samples)
    {
        foreach (var layer in Layers)
        {
            if (layer.Layer is not { } anchor)
            {
                continue;
            }

            foreach (var a in samples)
            {
                var tx = Math.Clamp((a.X + 1) * 0.5f, 0, 1);
                // The vertical tilt is not halved: the layers reach their limits at half the sideways tilt.
                var ty = Math.Clamp(a.Y + 1, 0, 1);
                tx = layer.FlipX ? 1 - tx : tx;
                ty = layer.FlipY ? 1 - ty : ty;
                var target = new Vector3(
                    float.Lerp(layer.ConstraintsMin.X, layer.ConstraintsMax.X, tx),
                    float.Lerp(layer.ConstraintsMin.Y, layer.ConstraintsMax.Y, ty),
                    anchor.Position.Z);
                anchor.LocalPosition = Vector3.Lerp(anchor.LocalPosition, target, Time.DeltaTime * FollowRate);
            }
        }
    }

    public void UseGyroscope()
    {
    }
}
