using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A swing out and back around the start value that dies away: <c>vibrato</c> swings over the duration; elasticity 1 swings
/// as far back as out, 0 only out. It always ends on the start value.
/// </summary>
public sealed class PunchTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;
    private Vector3 start;

    internal PunchTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
        EaseValue = Ease.Linear;
    }

    protected override void Begin() => start = getter();

    protected override void Render(int loop, float fraction, bool rewinding)
    {
        var t = Eased(fraction);
        if (t >= 1f)
        {
            setter(start);
            return;
        }

        var wave = MathF.Sin(t * vibrato * MathF.PI);
        if (wave < 0)
        {
            wave *= elasticity;
        }

        setter(start + (punch * wave * (1f - t)));
    }
}
