using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;

namespace Ornica.UI;

/// <summary>Sizes a rig to the screen's shape: the first threshold the aspect exceeds picks the scale, else the last one.</summary>
public sealed class SpineByAspectRatioScale : Component
{
    public float[] _thresholds = [];
    public float[] _scales = [];

    public override void OnStart()
    {
        if (Camera.Main is not { } camera || ScaleFor(camera.Aspect) is not { } scale)
        {
            return;
        }

        Transform.LocalScale = new Vector3(scale, scale, scale);
    }

    /// <summary>The scale for an aspect, or none when the tables don't pair up (one scale more than thresholds).</summary>
    public float? ScaleFor(float aspect)
    {
        if (_scales.Length != _thresholds.Length + 1)
        {
            return null;
        }

        for (var i = 0; i < _thresholds.Length; i++)
        {
            if (aspect > _thresholds[i])
            {
                return _scales[i];
            }
        }

        return _scales[^1];
    }
}
