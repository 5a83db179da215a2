/*
 * Carries a random table to records and back, handing its rows to RandomGeneratorEntityContainer,
 * which swaps a piece for its name and looks it up again on return.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A random-tile table and its rows, with pieces by name.</summary>
public sealed class RandomGeneratorContainer
{
    /// <summary>
    /// Squares refer to the table by this number, so it has to come through unchanged.
    /// </summary>
    public int ID;
    public List<RandomGeneratorEntityContainer> Entities = [];

    public RandomGeneratorContainer()
    {
    }

    public RandomGeneratorContainer(RandomGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new RandomGeneratorEntityContainer(e))];
    }

    public RandomGenerator GetRandomGenerator() => new() { ID = ID, Entities = [.. Entities.Select(e => e.GetRandomGeneratorEntity())] };
}

public sealed class RandomGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;

    public RandomGeneratorEntityContainer()
    {
    }

    public RandomGeneratorEntityContainer(RandomGenerator.RandomGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
    }

    /// <summary>
    /// A name that finds no piece still yields a row, with null for the piece, so the table keeps
    /// its row count.
    /// </summary>
    public RandomGenerator.RandomGeneratorEntity GetRandomGeneratorEntity() => new(ContrainerHelper.GetEntity(Entity), Enabled);
}
