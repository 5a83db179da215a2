/*
 * Carries a spawn table to records and back; the table copies its own numbers and leaves its rows
 * to SpawnGeneratorEntityContainer, which stores the piece by name and looks it up on return.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A spawn table and its rows, with pieces by name.</summary>
public sealed class SpawnGeneratorContainer
{
    /// <summary>
    /// Squares name their spawn table by this number, and LevelRules refuses a square whose number
    /// has no table.
    /// </summary>
    public int ID;
    public List<SpawnGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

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

public sealed class SpawnGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;
    /// <summary>
    /// LevelRules lets only budget pieces have a minimum above zero, so rows for other pieces leave
    /// this at 0.
    /// </summary>
    public int Minimum;
    public int Maximum;
    public int Probability;
    public int SingleSpawnMax;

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

    /// <summary>
    /// A row whose name finds no piece is kept with a null Entity, so readers of the table must
    /// allow for that.
    /// </summary>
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
