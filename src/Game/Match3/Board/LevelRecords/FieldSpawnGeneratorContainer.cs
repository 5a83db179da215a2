/*
 * Copies a field-generator table between its live form and a record that names pieces instead of
 * referencing them. The constructor taking a generator fills the record row by row, and
 * GetFieldSpawnGenerator builds a new table from it, with each row finding its piece through
 * ContrainerHelper. The level lists must be present before that way back, or the pieces come out
 * null.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A field-generator table and its rows, with pieces by name.</summary>
public sealed class FieldSpawnGeneratorContainer
{
    public int ID;
    public List<FieldSpawnGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

    public FieldSpawnGeneratorContainer()
    {
    }

    public FieldSpawnGeneratorContainer(FieldSpawnGenerator generator)
    {
        ID = generator.ID;
        // Builds a new list in the same row order, so later edits to the generator's rows don't
        // reach this record.
        Entities = [.. generator.Entities.Select(e => new FieldSpawnGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
    }

    public FieldSpawnGenerator GetFieldSpawnGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetFieldSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

public sealed class FieldSpawnGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;
    public int Duration;
    public int StartValue;
    public int Amount;
    public int Probability;
    public int Minimum;
    public int Maximum;
    public int SingleSpawnMax;

    public FieldSpawnGeneratorEntityContainer()
    {
    }

    public FieldSpawnGeneratorEntityContainer(FieldSpawnGenerator.FieldSpawnGeneratorEntity row)
    {
        // The name is the only link back to the piece, so renaming the piece breaks the lookup for
        // records already made.
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Duration = row.Duration;
        StartValue = row.StartValue;
        Amount = row.Amount;
        Probability = row.Probability;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    public FieldSpawnGenerator.FieldSpawnGeneratorEntity GetFieldSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Duration = Duration,
        StartValue = StartValue,
        Amount = Amount,
        Probability = Probability,
        Minimum = Minimum,
        Maximum = Maximum,
        SingleSpawnMax = SingleSpawnMax,
    };
}
