namespace Glimmerdale.Engine;

/// <summary>A tween of one value read by a getter and written by a setter.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;
    private readonly Func<T, T, T>? adjustEnd;
    private readonly T asked;
    private T start;
    private T end;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp, Func<T, T, T>? adjustEnd = null)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.end = end;
        asked = end;
        this.lerp = lerp;
        this.adjustEnd = adjustEnd;
    }

    public T StartValue => start;

    protected override void Begin()
    {
        start = getter();

        if (adjustEnd is not null)
        {
            end = adjustEnd(start, asked);
        }
    }

    protected override void Render(int loop, float fraction, bool rewinding)
    {
        if (LoopTypeValue == LoopType.Incremental && loop > 0)
        {
            // Each loop goes on by (end - start): lerp past 1 gives it without arithmetic on T.
            setter(lerp(lerp(start, end, loop), lerp(start, end, loop + 1), Eased(fraction)));
            return;
        }

        setter(lerp(start, end, Eased(fraction)));
    }
}
