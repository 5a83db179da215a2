namespace Glimmerdale.Engine;

/// <summary>
/// Tweens laid out on one timeline: appended at its end, joined to the last appended, or inserted at a time.
/// Its children are driven by it alone. A sequence plays linearly unless given an ease.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> items = [];
    private float cursor;
    private float lastStart;
    private int lastLoop;
    private float lastTime;

    public Sequence()
        : base(0f)
    {
        EaseValue = Ease.Linear;
    }

    internal IEnumerable<Tween> Children => items.Select(i => i.Tween);

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastStart = cursor;
        Add(new Item(cursor, tween));
        cursor += tween.FullDuration;
        Relayout();
        return this;
    }

    /// <summary>Starts with the last appended (or joined) tween.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(new Item(lastStart, tween));
        Relayout();
        return this;
    }

    public Sequence Insert(float at, Tween tween)
    {
        Adopt(tween);
        Add(new Item(Math.Max(0f, at), tween));
        Relayout();
        return this;
    }

    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        Shift(tween.FullDuration);
        Add(new Item(0f, tween));
        lastStart = 0;
        Relayout();
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        cursor += Math.Max(0f, seconds);
        Relayout();
        return this;
    }

    public Sequence AppendCallback(Action action) => Insert(cursor, new CallbackTween(0f, action));

    public Sequence InsertCallback(float at, Action action) => Insert(at, new CallbackTween(0f, action));

    protected override void Begin() => Relayout();

    internal override void Reset()
    {
        foreach (var item in items)
        {
            item.Tween.Reset();
        }

        lastLoop = 0;
        lastTime = 0;
        base.Reset();
    }

    internal override void Rewind()
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            items[i].Tween.Rewind();
        }

        lastLoop = 0;
        lastTime = 0;
        base.Rewind();
    }

    protected override void Render(int loop, float fraction, bool rewinding)
    {
        if (loop != lastLoop)
        {
            // The loop that just ended is played to its turning point first, so that what lies there (end values,
            // callbacks at either end) is reached even when a step jumps across it.
            if (loop > lastLoop && !rewinding)
            {
                var backwardsBefore = IsBackwardLoop(lastLoop);
                RenderAt(backwardsBefore ? 0f : DurationValue, backwardsBefore);
            }

            if (LoopTypeValue == LoopType.Restart)
            {
                for (var i = items.Count - 1; i >= 0; i--)
                {
                    items[i].Tween.Rewind();
                }

                lastTime = 0;
            }
        }

        lastLoop = loop;
        RenderAt(Eased(fraction) * DurationValue, rewinding || IsBackwardLoop(loop));
    }

    private bool IsBackwardLoop(int loop) => LoopTypeValue == LoopType.Yoyo && loop % 2 == 1;

    private void RenderAt(float time, bool backwards)
    {
        if (backwards)
        {
            RenderBackwards(time);
        }
        else
        {
            RenderForwards(time);
        }

        lastTime = time;
    }

    private void RenderBackwards(float time)
    {
        for (var i = items.Count - 1; i >= 0; i--)
        {
            var item = items[i];
            var tween = item.Tween;
            if (!tween.Started || tween.Killed || tween.OwnerIsDead)
            {
                continue;
            }

            var local = time - item.At;

            // A callback fires as the playhead passes it going back, and is armed again for the next pass forward.
            if (tween is CallbackTween callback)
            {
                if (callback.Completed && local <= TimeTolerance)
                {
                    callback.Rearm();
                    if (lastTime - item.At > TimeTolerance)
                    {
                        callback.Fire();
                    }
                }

                continue;
            }

            // Wholly behind the playhead and still at its end, or wholly ahead and back at its start: leave it.
            if ((tween.Completed && local >= tween.FullDuration - TimeTolerance) || (local <= 0 && tween.Position <= 0))
            {
                continue;
            }

            // Entered from its end or beyond, which is not this sequence's turning point: a nested sequence's end is
            // then passed, not turned at, and its callbacks there fire.
            var fromEnd = lastTime - item.At - tween.FullDuration;
            if (tween is Sequence nested && tween.Completed
                && (fromEnd > TimeTolerance || (fromEnd >= -TimeTolerance && lastTime < DurationValue - TimeTolerance)))
            {
                nested.lastTime = float.PositiveInfinity;
            }

            tween.GotoTime(Math.Max(0f, local));
        }
    }

    private void RenderForwards(float time)
    {
        foreach (var item in items)
        {
            var tween = item.Tween;
            if (time + TimeTolerance < item.At || tween.Killed || tween.OwnerIsDead)
            {
                continue;
            }

            if (tween.Completed && time - item.At >= tween.FullDuration + TimeTolerance)
            {
                continue;
            }

            tween.GotoTime(time - item.At);
        }
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new InvalidOperationException("A tween can be in one sequence only.");
        }

        tween.Parent = this;
    }

    // Children kept sorted by start keep the forward pass in time order; one that starts with others goes after them.
    private void Add(Item item)
    {
        var at = items.Count;
        while (at > 0 && items[at - 1].At > item.At)
        {
            at--;
        }

        items.Insert(at, item);
    }

    private void Shift(float by)
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = items[i] with { At = items[i].At + by };
        }

        cursor += by;
        lastStart += by;
    }

    private void Relayout()
    {
        var end = cursor;
        foreach (var item in items)
        {
            end = Math.Max(end, item.At + item.Tween.FullDuration);
        }

        DurationValue = end;

        // What is appended goes after everything already there, inserted tweens included.
        cursor = end;
    }

    private readonly record struct Item(float At, Tween Tween);
}
