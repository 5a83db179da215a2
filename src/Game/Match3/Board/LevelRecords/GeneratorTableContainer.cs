using Ornica.Match3;

namespace Glimmerdale.Game.Match3;

/// <summary>A generator table as the level file holds it: its id, its rows with pieces by name, and the budget it has spent.</summary>
public abstract class GeneratorTableContainer<TRow>
{
    public int ID;
    public List<TRow> Entities = [];
    public int AmountOfBudgetSpawned;

    protected GeneratorTableContainer()
    {
    }

    protected GeneratorTableContainer(int id, IEnumerable<TRow> rows, int amountOfBudgetSpawned)
    {
        ID = id;
        Entities = [.. rows];
        AmountOfBudgetSpawned = amountOfBudgetSpawned;
    }
}

/// <summary>A row of a spawn or gift-box table as the level file holds it: its piece by name, whether it is on, and its limits.</summary>
public abstract class GeneratorRowContainer
{
    public string? Entity;
    public bool Enabled;
    public int Minimum;
    public int Maximum;
    public int Probability;
    public int SingleSpawnMax;

    protected GeneratorRowContainer()
    {
    }

    protected GeneratorRowContainer(Entity? entity, bool enabled, int minimum, int maximum, int probability, int singleSpawnMax)
    {
        Entity = entity?.name;
        Enabled = enabled;
        Minimum = minimum;
        Maximum = maximum;
        Probability = probability;
        SingleSpawnMax = singleSpawnMax;
    }

    /// <summary>The row's piece, found again by its name in the level lists.</summary>
    protected Entity? Piece() => ContrainerHelper.GetEntity(Entity);
}
