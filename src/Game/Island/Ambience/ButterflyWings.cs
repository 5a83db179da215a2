using System.Numerics;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Island;

/// <summary>A butterfly's wings beat: its picture narrows and widens, keeping the way it faces.</summary>
public sealed class ButterflyWings : Component
{
    public const float BeatsPerSecond = 3f;
    public const float Closed = 0.35f;

    public override void OnUpdate()
    {
        var facing = Transform.LocalScale.X < 0 ? -1 : 1;
        var open = Closed + ((1 - Closed) * MathF.Abs(MathF.Cos(Time.TimeSinceStart * BeatsPerSecond * MathF.PI)));
        Transform.LocalScale = new Vector3(facing * open, 1, 1);
    }
}
