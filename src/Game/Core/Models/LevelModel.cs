using Glimmerdale.Engine;

namespace Ornica.Models.Data;

/// <summary>A task of a lobby level.</summary>
public class TaskDataItem
{
    public TaskType type;
    public int amount;
}

/// <summary>A booster of the level-start window.</summary>
public class BoosterDataItem
{
    public BoosterType type;
    public bool isActive;
    public int amount;
}

public enum TaskType
{
    Spades = 0,
    SquareChip = 1,
    Dice = 2,
    Clover = 3,
    Chip = 4,
    Cards = 5,
    Necktie = 6,
    Diamond = 7,
    Tickets = 8,
    GoldenTickets = 9,
}

public enum BoosterType
{
    Rocket = 0,
    Win = 1,
    BigWin = 2,
    MegaWin = 3,
}

/// <summary>The lobby level's tasks and boosters, bound in the lobby scene.</summary>
public class LevelModel
{
    private const int MaxTasks = 3;
    private const int MaxTaskAmount = 99;

    public List<TaskDataItem> tasks = [];
    public List<BoosterDataItem> avaliableBoosters = [];
    public List<BoosterDataItem> selectedBoosters = [];

    /// <summary>One to three tasks of random kinds and amounts from 1 to 99, from the game's general random source.</summary>
    public List<TaskDataItem> GenerateRandomMatch3Tasks() => GenerateRandomMatch3Tasks(GameRandom.Shared);

    /// <summary>One to three tasks of random kinds and amounts from 1 to 99, drawn from the given source.</summary>
    public List<TaskDataItem> GenerateRandomMatch3Tasks(GameRandom random)
    {
        var kinds = Enum.GetValues<TaskType>();
        var count = random.Range(1, MaxTasks + 1);
        return [.. Enumerable.Range(0, count).Select(_ => new TaskDataItem
        {
            type = kinds[random.Range(0, kinds.Length)],
            amount = random.Range(1, MaxTaskAmount + 1),
        })];
    }
}
