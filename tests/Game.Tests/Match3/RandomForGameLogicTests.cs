/*
 * Pins the behaviour of the static random source that game logic draws from. Seed and State are
 * shared by the whole process, so each test that draws sets Seed first.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The board's one random source: its clock seed, its ranges, and snapshots that carry on the same sequence.</summary>
public sealed class RandomForGameLogicTests
{
    /// <summary>
    /// Both rows fit (year + millisecond) &lt;&lt; shift, divided by (day + second). The first
    /// gives 2520 &lt;&lt; 2 = 10080, and 10080 / 45 = 224. In the second, 3019 &lt;&lt; 20 passes
    /// the 32-bit range and wraps to -1129316352, then is divided by 1.
    /// </summary>
    [Theory]
    [InlineData(2020, 500, 2, 15, 30, 224)]
    [InlineData(2020, 999, 20, 1, 0, -1129316352)]
    public void The_clock_seed_shifts_and_divides_in_32_bits(int year, int millisecond, int shift, int day, int second, int seed) =>
        Assert.Equal(seed, RandomForGameLogic.SeedFromClock(year, millisecond, shift, day, second));

    [Fact]
    public void Empty_and_single_ranges_give_their_bottom()
    {
        RandomForGameLogic.Seed = 11;
        // The integer top is exclusive, so 0 to 1 can only give 0.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, RandomForGameLogic.Range(0, 1)));
        Assert.Equal(3, RandomForGameLogic.Range(3, 3));
        Assert.Equal(0.5f, RandomForGameLogic.Range(0.5f, 0.5f));
        Assert.All(Enumerable.Range(0, 200), _ => Assert.InRange(RandomForGameLogic.Range(0f, 10f), 0f, 9.99999f));
    }

    [Fact]
    public void A_snapshot_carries_on_the_sequence_from_where_it_was_taken()
    {
        RandomForGameLogic.Seed = -77;
        // Mixed integer and float draws move the generator well past its seed, so the snapshot has
        // to hold a position and not just the seed.
        for (var i = 0; i < 13; i++)
        {
            RandomForGameLogic.Range(0, 100);
            RandomForGameLogic.Range(0f, 1f);
        }

        var snapshot = RandomForGameLogic.State;
        var expected = Enumerable.Range(0, 20).Select(_ => RandomForGameLogic.Range(0, 1000)).ToList();
        // Reseeding spoils the state on purpose; only a full restore brings back both the seed -77
        // and the expected draws.
        RandomForGameLogic.Seed = 5;
        RandomForGameLogic.State = snapshot;

        Assert.Equal(-77, RandomForGameLogic.Seed);
        Assert.Equal(expected, Enumerable.Range(0, 20).Select(_ => RandomForGameLogic.Range(0, 1000)));
    }

    [Fact]
    public void A_snapshot_that_holds_no_generator_is_refused()
    {
        Assert.Throws<InvalidDataException>(() => RandomForGameLogic.State = new RandomState([1, 2, 3]));
        Assert.Throws<InvalidDataException>(() => RandomForGameLogic.State = new RandomState(null!));
    }
}
