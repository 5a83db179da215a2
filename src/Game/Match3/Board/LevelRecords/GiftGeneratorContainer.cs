/*
 * Copies a gift-box table to and from a record that stores pieces by name. The constructor taking
 * a generator fills it, and GetGiftGenerator makes a new table whose rows look their pieces up in
 * the catalogue. Rows keep their order and number both ways, even when a piece isn't found.
 */
using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A gift-box table and its rows, with pieces by name.</summary>
public sealed class GiftGeneratorContainer
{
    public int ID;
    public List<GiftGeneratorEntityContainer> Entities = [];
    public int AmountOfBudgetSpawned;

    public GiftGeneratorContainer()
    {
    }

    public GiftGeneratorContainer(GiftBoxGenerator generator)
    {
        ID = generator.ID;
        Entities = [.. generator.Entities.Select(e => new GiftGeneratorEntityContainer(e))];
        AmountOfBudgetSpawned = generator.AmountOfBudgetSpawned;
    }

    /// <summary>
    /// Each call returns a separate table with its own rows, carrying over the spent budget instead
    /// of starting it at zero.
    /// </summary>
    public GiftBoxGenerator GetGiftGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

/// <summary>A gift-box row; its duration, start value and amount are not carried.</summary>
public sealed class GiftGeneratorEntityContainer
{
    public string? Entity;
    public bool Enabled;
    public int Minimum;
    public int Maximum;
    public int Probability;
    public int SingleSpawnMax;

    public GiftGeneratorEntityContainer()
    {
    }

    public GiftGeneratorEntityContainer(GiftBoxGenerator.GiftBoxGeneratorEntity row)
    {
        Entity = row.Entity?.name;
        Enabled = row.Enabled;
        Minimum = row.Minimum;
        Maximum = row.Maximum;
        Probability = row.Probability;
        SingleSpawnMax = row.SingleSpawnMax;
    }

    /// <summary>
    /// An unknown name leaves Entity null but keeps the limits. Fields not set here stay at a new
    /// row's defaults, so a round trip loses their values.
    /// </summary>
    public GiftBoxGenerator.GiftBoxGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = ContrainerHelper.GetEntity(Entity),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}
