namespace Glimmerdale.Engine;

/// <summary>Steps top-level tweens in stage 5, in the order they were made; a tween made during the stage waits for the next.</summary>
internal static class TweenRunner
{
    // A restarted tween runs again as the latest made: it gets a new entry at the end, and its earlier one goes.
    private readonly record struct Entry(Tween Tween, int Run)
    {
        public bool Current => Tween.Run == Run;

        public bool Live => Current && Tween.IsActive && Tween.Parent is null;
    }

    private static List<Entry> tweens = [];

    public static int Count => tweens.Count(e => e.Live);

    public static IEnumerable<Tween> Active => tweens.Where(e => e.Live).Select(e => e.Tween);

    public static void Reset() => tweens = [];

    public static void Add(Tween tween)
    {
        tween.Run++;
        tweens.Add(new Entry(tween, tween.Run));
    }

    public static void Step()
    {
        var list = tweens;
        var count = list.Count;
        var removed = 0;
        for (var i = 0; i < count; i++)
        {
            var entry = list[i];
            var tween = entry.Tween;
            if (!entry.Live)
            {
                removed++;
                continue;
            }

            if (tween.OwnerIsDead)
            {
                tween.KillSilently();
                removed++;
                continue;
            }

            if (tween.Paused)
            {
                continue;
            }

            tween.Advance(tween.Unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime);
        }

        if (removed > 0)
        {
            list.RemoveAll(static e => !e.Live);
        }
    }
}
