namespace Glimmerdale.Engine;

/// <summary>Steps top-level tweens in stage 5, in the order they were made; a tween made during the stage waits for the next.</summary>
internal static class TweenRunner
{
    private static List<Tween> tweens = [];

    public static int Count => tweens.Count(t => t.IsActive && t.Parent is null);

    public static IEnumerable<Tween> Active => tweens.Where(t => t.IsActive && t.Parent is null);

    public static void Reset() => tweens = [];

    public static void Add(Tween tween) => tweens.Add(tween);

    public static void Step()
    {
        var list = tweens;
        var count = list.Count;
        var removed = 0;
        for (var i = 0; i < count; i++)
        {
            var tween = list[i];
            if (!tween.IsActive || tween.Parent is not null)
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
            list.RemoveAll(t => !t.IsActive || t.Parent is not null);
        }
    }
}
