using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A spawn table and its rows, with pieces by name.</summary>
public sealed class SpawnGeneratorContainer : GeneratorTableContainer<SpawnGeneratorEntityContainer>
{
    public SpawnGeneratorContainer()
    {
    }

    public SpawnGeneratorContainer(SpawnGenerator generator)
        : base(generator.ID, generator.Entities.Select(e => new SpawnGeneratorEntityContainer(e)), generator.AmountOfBudgetSpawned)
    {
    }

    public SpawnGenerator GetSpawnGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

public sealed class SpawnGeneratorEntityContainer : GeneratorRowContainer
{
    public SpawnGeneratorEntityContainer()
    {
    }

    public SpawnGeneratorEntityContainer(SpawnGenerator.SpawnGeneratorEntity row)
        : base(row.Entity, row.Enabled, row.Minimum, row.Maximum, row.Probability, row.SingleSpawnMax)
    {
    }

    public SpawnGenerator.SpawnGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = Piece(),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}
