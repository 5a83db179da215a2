using Glimmerdale.Engine;

namespace Ornica.Match3;

/// <summary>Prices and analytics ids of buying extra moves, by purchase count.</summary>
public sealed class BonusMoves : Base.FormattedScriptableObject
{
    public const string ResourcePath = "GamePlaySO/BonusesSO/BonusMoves";

    public int[] Ids = [0, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15];
    public int[] Costs = [0, 9, 12, 20, 28, 33, 38, 42, 46, 50, 54];
    public List<BuyMovesInfo> m_buyMoves = [];

    public int GetIdsBonusMove(int numBuy) => Pick(numBuy, m => m.Ids, Ids);

    public int GetCostBonusMove(int numBuy) => Pick(numBuy, m => m.Cost, Costs);

    /// <summary>The shipped offers; a table that can't be read gives the built-in prices, and says so.</summary>
    public static BonusMoves Load()
    {
        if (Resources.Load<TextAsset>(ResourcePath)?.Text is not { } text)
        {
            Log.Error($"{ResourcePath}.json is missing; extra moves use the built-in prices.");
            return new BonusMoves();
        }

        try
        {
            return PlainJson.FromJson<BonusMoves>(text) ?? new BonusMoves();
        }
        catch (Newtonsoft.Json.JsonException error)
        {
            Log.Error($"{ResourcePath}.json could not be read ({error.Message}); extra moves use the built-in prices.");
            return new BonusMoves();
        }
    }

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
