using System.Numerics;
using Glimmerdale.Engine;

namespace UI;

/// <summary>A quick pop of its object's size, to draw the eye.</summary>
public sealed class DoTweenPop : Component
{
    public float strength = 1.1f;
    public float duration = 0.4f;

    public void Play() => Transform.PunchScale(new Vector3(strength), duration, vibrato: 0, elasticity: 0f);
}
