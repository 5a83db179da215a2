using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>The one random source of the board's game logic: seeded from the local clock on first use, and by the host before a level.</summary>
public static class RandomForGameLogic
{
    private static readonly int[] _range = [2, 4, 6, 8, 10, 12, 14, 16, 18, 20];
    private static int _seed;
    private static SeededRandom? _random;

    static RandomForGameLogic() => StaticState.Register(() => _random = null);

    public static int Seed
    {
        get
        {
            EnsureSeeded();
            return _seed;
        }
        set
        {
            _seed = value;
            _random = new SeededRandom(value);
        }
    }

    /// <summary>Draws taken since the seed was set.</summary>
    public static long DrawsSinceSeed
    {
        get
        {
            EnsureSeeded();
            return _random!.Draws;
        }
    }

    /// <summary>A snapshot of the generator; setting one carries on from where it was taken.</summary>
    public static RandomState State
    {
        get
        {
            EnsureSeeded();
            return _random!.Save();
        }
        set
        {
            _random = value.Restore();
            _seed = _random.Seed;
        }
    }

    /// <summary>An integer in [min, max); min when they are equal.</summary>
    public static int Range(int min, int max)
    {
        EnsureSeeded();
        return max <= min ? min : _random!.Next(min, max);
    }

    public static float Range(float min, float max)
    {
        EnsureSeeded();
        var d = (float)_random!.NextDouble();
        return ((max - min) * d) + min;
    }

    public static float Value
    {
        get
        {
            EnsureSeeded();
            return (float)_random!.NextDouble();
        }
    }

    /// <summary>The clock seed: ((year + millisecond) shifted by a drawn step) over (day + second), in 32 bits.</summary>
    public static int SeedFromClock(int year, int millisecond, int shift, int day, int second)
    {
        unchecked
        {
            var shifted = (year + millisecond) << (shift % 32);
            return shifted / (day + second);
        }
    }

    private static void EnsureSeeded()
    {
        if (_random != null)
        {
            return;
        }

        var first = Clock.Now;
        var k = _range[GameRandom.Shared.Range(0, _range.Length)];
        var later = Clock.Now;
        Seed = SeedFromClock(first.Year, first.Millisecond, k, later.Day, later.Second);
    }
}
