using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Ads;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.ScriptableObjects.Wallet;
using Ornica.Services.Data;

namespace Ornica.Match3;

/// <summary>
/// Carries the player's choice from the lobby into the level scene: the level to play, the start bonuses picked for
/// it, and the power-up items whose ids and prices the level reports when they are used.
/// </summary>
public sealed class PlayerStats
{
    public const string ResourcePath = "ScriptableObjects/PlayerStats";

    public Level? LevelToPlay { get; set; }

    public Level? PreviousSessionLevel { get; set; }

    public Lifes? Lifes { get; set; }

    public ADSShowingData? AdsData { get; set; }

    public FBUserData? FBData { get; set; }

    public BoosterItem Boomerangs { get; set; } = new(BoostersType.Marker, 0, 0);

    public BoosterItem HoopNets { get; set; } = new(BoostersType.Safe, 0, 0);

    public Spears Spears { get; set; } = new();

    public BoosterItem Umbrellas { get; set; } = new(BoostersType.Stick, 0, 0);

    public Pointers Pointers { get; set; } = new();

    public BoosterItem BonusBombs { get; set; } = new(BoostersType.TwoDynamites, 0, 0);

    public BoosterItem BonusRockets { get; set; } = new(BoostersType.TwoRockets, 0, 0);

    public BoosterItem BonusMagicBall { get; set; } = new(BoostersType.Joker, 0, 0);

    public BonusLifes BonusLifes { get; set; } = new();

    public BonusMoves BonusMoves { get; set; } = new();

    public DesignerID? DesignerId { get; set; }

    public DateTime FirstVisitDate { get; set; }

    public DateTime LastVisitDate { get; set; }

    public float TimeToRestoreLifeInSeconds { get; set; }

    public float LevelWinRate { get; set; }

    public float AverageWinRate { get; set; }

    public bool IsHandicapeEnabled { get; set; }

    /// <summary>The one shared record at its resource path, kept for the whole run.</summary>
    public static PlayerStats Shared => Resources.Load<PlayerStats>(ResourcePath) ?? throw new InvalidOperationException("The player stats record is not installed");

    public void SetLevel(Level level) => LevelToPlay = level;

    /// <summary>The price of one of a lobby booster's kind; 0 for a kind with no item here.</summary>
    public int GetBoosterCost(BoostersType type) => type switch
    {
        BoostersType.TwoDynamites => BonusBombs.Cost,
        BoostersType.TwoRockets => BonusRockets.Cost,
        BoostersType.Joker => BonusMagicBall.Cost,
        BoostersType.Stick => Spears.Cost,
        BoostersType.Safe => HoopNets.Cost,
        BoostersType.Glove => Pointers.Cost,
        BoostersType.Marker => Boomerangs.Cost,
        _ => 0,
    };

    /// <summary>The worth of the boosters held here; pointers and umbrellas are not counted.</summary>
    public int GetAllBoostersAmount() =>
        BonusBombs.GetBoostersAmount() + BonusMagicBall.GetBoostersAmount() + BonusRockets.GetBoostersAmount()
        + Boomerangs.GetBoostersAmount() + Spears.GetBoostersAmount() + HoopNets.GetBoostersAmount();
}

/// <summary>The pointer power-up: how many, the price of one, and its analytics id.</summary>
public sealed class Pointers : Base.FormattedScriptableObject
{
    public int Count;
    public int Cost = 16;
    public int Id = 5;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>The spear power-up: how many, the price of one, and its analytics id.</summary>
public sealed class Spears : Base.FormattedScriptableObject
{
    public int Count;
    public int Cost = 16;
    public int Id = 5;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>The price and analytics id of buying lives.</summary>
public sealed class BonusLifes : Base.FormattedScriptableObject
{
    public int Cost = 9;
    public int Id = 16;
}

/// <summary>A start bonus of bombs.</summary>
public sealed class BonusBombs : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 2;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A start bonus of rockets.</summary>
public sealed class BonusRockets : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 1;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A start bonus of a magic ball.</summary>
public sealed class BonusMagicBall : Base.FormattedScriptableObject
{
    public int Count;
    public bool UserWantsToActivateThis;
    public int Cost = 3;
    public int Id = 3;

    public int GetBoostersAmount() => Count * Cost;
}

/// <summary>A number of moves.</summary>
public sealed class Moves : Base.FormattedScriptableObject
{
    public int Count;
}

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
