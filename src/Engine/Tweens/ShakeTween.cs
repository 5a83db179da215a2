using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A shake around the start value: <c>vibrato</c> random offsets a second, each turned at most <c>randomness</c> degrees
/// from the opposite of the last, shrinking to nothing with fade-out. It always ends on the start value. Offsets come from
/// the shared random source, so a seeded run shakes the same way.
/// </summary>
public sealed class ShakeTween : Tween
{
    private readonly Func<Vector3> getter;
    private readonly Action<Vector3> setter;
    private readonly Vector3 strength;
    private readonly int vibrato;
    private readonly float randomness;
    private readonly bool fadeOut;
    private Vector3 start;
    private Vector3[] offsets = [];

    internal ShakeTween(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.strength = strength;
        this.vibrato = Math.Max(1, vibrato);
        this.randomness = Math.Clamp(randomness, 0f, 180f);
        this.fadeOut = fadeOut;
        EaseValue = Ease.Linear;
    }

    protected override void Begin()
    {
        start = getter();
        var count = Math.Max(2, (int)MathF.Ceiling(vibrato * Math.Max(DurationValue, Time.FixedStep)));
        offsets = new Vector3[count + 1];
        var random = GameRandom.Shared;
        var angle = random.Range(0f, 360f);
        for (var i = 0; i < count; i++)
        {
            var fade = fadeOut ? 1f - (i / (float)count) : 1f;
            var radians = angle * (MathF.PI / 180f);
            var dir = new Vector3(MathF.Cos(radians), MathF.Sin(radians), MathF.Sin(radians));
            offsets[i] = strength * dir * fade;
            angle += 180f + random.Range(-randomness, randomness);
        }

        offsets[count] = Vector3.Zero;
    }

    protected override void Render(int loop, float fraction, bool rewinding)
    {
        var t = Eased(fraction);
        if (t >= 1f || offsets.Length == 0)
        {
            setter(start);
            return;
        }

        var position = t * (offsets.Length - 1);
        var index = (int)position;
        var within = position - index;
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        var to = offsets[index];
        setter(start + Vector3.Lerp(from, to, within));
    }
}
