using Glimmerdale.Engine;
using Ornica.Common;
using Ornica.FX;
using Ornica.Match3;

namespace Glimmerdale.Workbench.Bot;

/// <summary>How the bot chooses among the moves the board offers.</summary>
public enum BotPolicyKind
{
    /// <summary>Prefers moves that serve the goals or make boosters; sees no future spawns.</summary>
    Greedy,

    /// <summary>Any move, uniformly.</summary>
    Random,

    /// <summary>The moves the greedy policy rates lowest: a player who misses the goals, and on an easy board runs out of moves.</summary>
    Aimless,
}

/// <summary>Picks a move: the greedy policy scores each by the goal pieces it touches and the booster it makes, the aimless one shuns them.</summary>
public sealed class BotPolicy(BotPolicyKind kind, int seed)
{
    private const int BoosterWeight = 30;
    private const int GoalPieceWeight = 10;
    private const int PriorityWeight = 4;

    private readonly GameRandom _random = new(seed);

    /// <summary>The policies' names, as the bot's and a script's words give them.</summary>
    public const string Names = "greedy, random or aimless";

    public static BotPolicyKind? Parse(string word) => word switch
    {
        "greedy" => BotPolicyKind.Greedy,
        "random" => BotPolicyKind.Random,
        "aimless" => BotPolicyKind.Aimless,
        _ => null,
    };

    public MoveHint? Choose(List<MoveHint> moves, PlayingMap map, LevelProgressDirector director)
    {
        if (moves.Count == 0) return null;
        if (kind == BotPolicyKind.Random) return moves[_random.Range(0, moves.Count)];

        var goals = director.Goals.Where(p => p.Value > 0).Select(p => p.Key).ToHashSet();
        var sign = kind == BotPolicyKind.Aimless ? -1 : 1;
        var best = new List<MoveHint>();
        var bestScore = int.MinValue;
        foreach (var move in moves)
        {
            var score = sign * Score(move, map, goals);
            if (score > bestScore)
            {
                bestScore = score;
                best.Clear();
            }
            if (score == bestScore) best.Add(move);
        }
        return best[_random.Range(0, best.Count)];
    }

    private static int Score(MoveHint move, PlayingMap map, HashSet<EntityFamily> goals)
    {
        var score = move.Priority * PriorityWeight + (move.HasBonus ? BoosterWeight : 0);
        foreach (var at in move.NeighboursIndices ?? [])
        {
            var cell = map.Cells[at.x, at.y];
            foreach (var piece in cell.GetAllMechanicsList())
                if (piece.Entity?.Family is { } family && goals.Contains(family))
                    score += GoalPieceWeight;
            foreach (var side in Neighbours)
                if (cell.GetNeighbourCell(side) is { } near)
                    foreach (var piece in near.GetAllMechanicsList())
                        if (piece.Entity?.Family is { } family && goals.Contains(family) && piece.Entity.Mechanic != MechanicType.None)
                            score += GoalPieceWeight / 2;
        }
        return score;
    }

    private static readonly Enumerations.eCellDirection[] Neighbours =
    [
        Enumerations.eCellDirection.UP, Enumerations.eCellDirection.DOWN,
        Enumerations.eCellDirection.LEFT, Enumerations.eCellDirection.RIGHT,
    ];
}
