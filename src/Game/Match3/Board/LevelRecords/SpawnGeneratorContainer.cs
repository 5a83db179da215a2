using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A spawn table and its rows, with pieces by name.</summary>
public sealed class SpawnGeneratorContainer : GeneratorTableContainer<SpawnGeneratorEntityContainer>
{
    public SpawnGeneratorContainer()
    {
    }

    public SpawnGeneratorContainer(SpawnGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new SpawnGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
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
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        Probability = row.Probability;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    public SpawnGenerator.SpawnGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}
