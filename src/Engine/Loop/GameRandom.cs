using System.Numerics;

namespace Glimmerdale.Engine;

/// <summary>
/// A seedable random source with the same sequence on every machine. Integers fall in [min, max), floats in [min, max].
/// <see cref="Shared"/> is the general source that the host seeds; code that must not disturb it makes its own.
/// </summary>
public sealed class GameRandom
{
    private const int DefaultSeed = 1;
    private static int sharedSeed = DefaultSeed;
    private ulong state;

    static GameRandom() => StaticState.Register(() => Seed(DefaultSeed));

    public GameRandom(int seed) => Reseed(seed);

    public static GameRandom Shared { get; private set; } = new(DefaultSeed);

    /// <summary>Reseeds the shared source; the host calls it once per run.</summary>
    public static void Seed(int seed)
    {
        sharedSeed = seed;
        Shared = new GameRandom(seed);
    }

    /// <summary>A new source whose seed is derived from the shared seed and a name, so that it does not shift when others draw.</summary>
    public static GameRandom Derived(string name)
    {
        var hash = 17;
        foreach (var ch in name)
        {
            hash = unchecked((hash * 31) + ch);
        }

        return new GameRandom(unchecked(sharedSeed ^ hash));
    }

    public void Reseed(int seed) => state = unchecked((ulong)seed * 0x9E3779B97F4A7C15UL + 0x632BE59BD9B4E019UL);

    /// <summary>A value in [0, 1].</summary>
    public float Value => (float)(NextUInt() / (double)uint.MaxValue);

    /// <summary>An integer in [min, max); min when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
        {
            return min;
        }

        var span = (ulong)((long)max - min);
        return (int)(min + (long)(NextULong() % span));
    }

    /// <summary>A float in [min, max].</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    public int Next() => (int)(NextUInt() >> 1);

    public int Next(int max) => Range(0, max);

    public double NextDouble() => (NextULong() >> 11) * (1.0 / (1UL << 53));

    public Vector2 InsideUnitCircle()
    {
        var angle = Range(0f, MathF.Tau);
        var radius = MathF.Sqrt(Value);
        return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
    }

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public void Shuffle<T>(IList<T> items)
    {
        for (var i = items.Count - 1; i > 0; i--)
        {
            var j = Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }

    private uint NextUInt() => (uint)(NextULong() >> 32);

    // SplitMix64: small, fast, and the same on every runtime.
    private ulong NextULong()
    {
        unchecked
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
