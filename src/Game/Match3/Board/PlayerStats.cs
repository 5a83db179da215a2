using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Carries the player's choice from the lobby into the level scene: the level to play and the pre-level bonuses.</summary>
public sealed class PlayerStats
{
    public const string ResourcePath = "ScriptableObjects/PlayerStats";

    public Level? LevelToPlay { get; set; }

    public Level? PreviousSessionLevel { get; set; }

    public bool IsHandicapeEnabled { get; set; }

    public BonusMoves BonusMoves { get; set; } = new();

    /// <summary>The one shared record at its resource path, kept for the whole run.</summary>
    public static PlayerStats Shared => Resources.Load<PlayerStats>(ResourcePath) ?? throw new InvalidOperationException("The player stats record is not installed");

    public void SetLevel(Level level) => LevelToPlay = level;
}

/// <summary>Prices and analytics ids of buying extra moves, by purchase count.</summary>
public sealed class BonusMoves
{
    public int[] Ids = [0, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];
    public int[] Costs = [0, 9, 12, 20, 28, 33, 38, 42, 46, 50, 54];
    public List<BuyMovesInfo> m_buyMoves = [];

    public int GetIdsBonusMove(int numBuy) => Pick(numBuy, m => m.Ids, Ids);

    public int GetCostBonusMove(int numBuy) => Pick(numBuy, m => m.Cost, Costs);

    public BuyMovesInfo GetBuyMovesInfo(int index) => m_buyMoves[Math.Min(m_buyMoves.Count - 1, Math.Max(index - 1, 0))];

    private int Pick(int numBuy, Func<BuyMovesInfo, int> field, int[] defaults)
    {
        if (m_buyMoves.Count > 0)
        {
            return numBuy >= 1 && numBuy <= m_buyMoves.Count ? field(m_buyMoves[numBuy - 1]) : -1;
        }

        return numBuy >= 0 && numBuy < defaults.Length ? defaults[numBuy] : -1;
    }
}

/// <summary>One offer of extra moves.</summary>
public sealed class BuyMovesInfo
{
    public const int MOVES_COUNT = 5;

    public int Ids;
    public int Cost;

    /// <summary>What the purchase brings besides the moves.</summary>
    public List<MoveBonuses> Boosters = [];
}

/// <summary>One kind of bonus in an offer of extra moves, and how many.</summary>
public sealed class MoveBonuses
{
    public Ornica.ScriptableObjects.Wallet.BoostersType booster;
    public int count;
}
