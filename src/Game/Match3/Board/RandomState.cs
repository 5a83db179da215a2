using System.Buffers.Binary;

namespace Ornica.Match3;

/// <summary>A snapshot of a game-logic generator, from which the same sequence carries on.</summary>
public readonly record struct RandomState(byte[] State);

/// <summary>
/// A seeded generator that knows how far along its sequence it is, so it can be snapshotted: the seed and the number of
/// draws taken, replayed on restore.
/// </summary>
public sealed class SeededRandom
{
    private readonly Random _random;

    public SeededRandom(int seed)
    {
        Seed = seed;
        _random = new Random(seed);
    }

    public int Seed { get; }

    /// <summary>Draws taken from the underlying sequence so far.</summary>
    public long Draws { get; private set; }

    public int Next(int min, int max)
    {
        // A range wider than an int takes two samples of the sequence.
        Draws += (long)max - min > int.MaxValue ? 2 : 1;
        return _random.Next(min, max);
    }

    public double NextDouble()
    {
        Draws++;
        return _random.NextDouble();
    }

    internal void Skip(long draws)
    {
        for (var i = 0L; i < draws; i++)
        {
            NextDouble();
        }
    }
}

/// <summary>Between a generator and its snapshot.</summary>
public static class RandomExtensions
{
    private const int Length = sizeof(int) + sizeof(long);

    public static RandomState Save(this SeededRandom random)
    {
        var bytes = new byte[Length];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, random.Seed);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(sizeof(int)), random.Draws);
        return new RandomState(bytes);
    }

    public static SeededRandom Restore(this RandomState state)
    {
        if (state.State is not { Length: Length } bytes || BinaryPrimitives.ReadInt64LittleEndian(bytes.AsSpan(sizeof(int))) is var draws && draws < 0)
        {
            throw new InvalidDataException("The snapshot holds no game-logic generator");
        }

        var random = new SeededRandom(BinaryPrimitives.ReadInt32LittleEndian(bytes));
        random.Skip(draws);
        return random;
    }
}
