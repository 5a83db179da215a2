using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A gift-box table and its rows, with pieces by name.</summary>
public sealed class GiftGeneratorContainer : GeneratorTableContainer<GiftGeneratorEntityContainer>
{
    public GiftGeneratorContainer()
    {
    }

    public GiftGeneratorContainer(GiftBoxGenerator generator)
        : base(generator.ID, generator.Entities.Select(e => new GiftGeneratorEntityContainer(e)), generator.AmountOfBudgetSpawned)
    {
    }

    public GiftBoxGenerator GetGiftGenerator() => new()
    {
        ID = ID,
        Entities = [.. Entities.Select(e => e.GetSpawnGeneratorEntity())],
        AmountOfBudgetSpawned = AmountOfBudgetSpawned,
    };
}

/// <summary>A gift-box row; its duration, start value and amount are not carried.</summary>
public sealed class GiftGeneratorEntityContainer : GeneratorRowContainer
{
    public GiftGeneratorEntityContainer()
    {
    }

    public GiftGeneratorEntityContainer(GiftBoxGenerator.GiftBoxGeneratorEntity row)
        : base(row.Entity, row.Enabled, row.Minimum, row.Maximum, row.Probability, row.SingleSpawnMax)
    {
    }

    public GiftBoxGenerator.GiftBoxGeneratorEntity GetSpawnGeneratorEntity() => new()
    {
        Entity = Piece(),
        Enabled = Enabled,
        Minimum = Minimum,
        Maximum = Maximum,
        Probability = Probability,
        SingleSpawnMax = SingleSpawnMax,
    };
}
