using System.Numerics;
using Glimmerdale.Engine;

namespace UI;

/// <summary>A glow of rays that turn, neighbours the other way, each breathing in and out a little after the one before.</summary>
public sealed class GlowingAnimation : Component
{
    public Transform[] rayList = [];
    public float rotationSpeed;
    public float scaleDuration;
    public Vector3 startScale = Vector3.One;
    public Vector3 endScale = Vector3.One;
    public float delay;

    public override void OnCreated()
    {
        for (var i = 0; i < rayList.Length; i++)
        {
            var ray = rayList[i];
            ray.LocalScale = startScale;
            Tween.Sequence()
                .AppendInterval(delay * i)
                .Append(ray.ScaleTo(endScale, scaleDuration))
                .SetLoops(-1, LoopType.Yoyo);
        }
    }

    public override void OnUpdate()
    {
        for (var i = 0; i < rayList.Length; i++)
        {
            var turn = rotationSpeed * Time.DeltaTime;
            rayList[i].LocalRotationZ += i % 2 == 0 ? turn : -turn;
        }
    }
}
