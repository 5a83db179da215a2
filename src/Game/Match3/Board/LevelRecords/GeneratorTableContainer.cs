namespace Glimmerdale.Game.Match3;

/// <summary>A generator table as the level file holds it: its id, its rows with pieces by name, and the budget it has spent.</summary>
public abstract class GeneratorTableContainer<TRow>
{
    public int ID;
    public List<TRow> Entities = [];
    public int AmountOfBudgetSpawned;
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
}
