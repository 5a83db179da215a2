using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>What outlives one attempt at a level: its fail and near-miss counters and the start bonuses chosen in the lobby.</summary>
public sealed class PlayerProgressDirector
{
    private static PlayerProgressDirector? _instance;
    private PlayerStats? m_playerStats;

    static PlayerProgressDirector() => StaticState.Register(() => _instance = null);

    private PlayerProgressDirector()
    {
        if (Resources.Load<PlayerStats>(PlayerStats.ResourcePath) is { } stats)
        {
            stats.PreviousSessionLevel = stats.LevelToPlay;
        }
    }

    public static PlayerProgressDirector Instance => _instance ??= new PlayerProgressDirector();

    /// <summary>The record set for this director, or the shared one from its resource.</summary>
    public PlayerStats PlayerStats
    {
        get => m_playerStats ?? PlayerStats.Shared;
        set => m_playerStats = value;
    }

    /// <summary>The start bonuses a level can begin with, and the extra moves bought during it.</summary>
    public enum Bonuses
    {
        ROCKETS = 0,
        BOMBS = 1,
        MAGIC_BALL = 2,
        MOVES = 3,
    }

    /// <summary>Ids of the bonus uses waiting to be reported; entry i goes with entry i of the prices.</summary>
    public List<int> AnalyticsBonusId { get; set; } = [];

    public List<int> AnalyticsBonusPrice { get; set; } = [];

    public static BoostersType StockOf(Bonuses bonus) => bonus switch
    {
        Bonuses.ROCKETS => BoostersType.TwoRockets,
        Bonuses.BOMBS => BoostersType.TwoDynamites,
        _ => BoostersType.Joker,
    };

    /// <summary>The start bonus's item, whose flag says it is picked for the next level.</summary>
    public BoosterItem? ItemOf(Bonuses bonus) => bonus switch
    {
        Bonuses.ROCKETS => PlayerStats.BonusRockets,
        Bonuses.BOMBS => PlayerStats.BonusBombs,
        Bonuses.MAGIC_BALL => PlayerStats.BonusMagicBall,
        _ => null,
    };

    /// <summary>Flags a start bonus for the coming level, as the level-start window does.</summary>
    public void SetChosen(Bonuses bonus, bool chosen)
    {
        if (ItemOf(bonus) is { } item)
        {
            item.UserWantsToActivateThis = chosen;
        }
    }

    public bool IsChosen(Bonuses bonus) => ItemOf(bonus)?.UserWantsToActivateThis == true;

    /// <summary>The start bonuses flagged for this level: bombs, rockets, then the magic ball.</summary>
    public List<Bonuses> GetChoosenBonusesOnLevel() =>
        [.. new[] { Bonuses.BOMBS, Bonuses.ROCKETS, Bonuses.MAGIC_BALL }.Where(IsChosen)];

    /// <summary>
    /// Spends one of a chosen start bonus, clears its flag and reports its use; bought moves are only reported, with
    /// the id and price of the purchase (the level flow has paid for them).
    /// </summary>
    public void ActivateBonus(Bonuses bonus)
    {
        if (bonus == Bonuses.MOVES)
        {
            var bought = Math.Min(LevelProgressDirector.Instance?.GetBuyMovesCounter() ?? 0, 10);
            var moves = PlayerStats.BonusMoves;
            Glimmerdale.Game.Shop.Analytics.Match3Analytics.BoosterUsed(moves.GetIdsBonusMove(bought), moves.GetCostBonusMove(bought));
            return;
        }

        if (ItemOf(bonus) is not { } item)
        {
            return;
        }

        item.UserWantsToActivateThis = false;
        PlayerModel.Instance?.SpendBoosters(StockOf(bonus), 1);
        Glimmerdale.Game.Shop.Analytics.Match3Analytics.BoosterUsed(item.Id, item.Cost);
    }

    public int GetCurrentLevelFailsCount() => LevelsGlobalParams.Instance.selectedLevelParams.levelFailsCount;

    public void IncrementCurrentLevelFailsCounter() => LevelsGlobalParams.Instance.selectedLevelParams.levelFailsCount++;

    public int GetIsSoCloseValueCount() => LevelsGlobalParams.Instance.selectedLevelParams.soCloseCount;

    public void IncrementIsSoCloseCounter() => LevelsGlobalParams.Instance.selectedLevelParams.soCloseCount++;

    /// <summary>
    /// Clears the attempt's flags and counters once the level's result has been reported. A lost level keeps its
    /// counters for the next attempt; a won one forgets them and its handicap.
    /// </summary>
    public void ResetLevelSpecificValues(bool full)
    {
        if (LevelProgressDirector.Instance is { } level)
        {
            level.IsBoosterUsed = false;
            level.ShufflesCount = 0;
            level.IsBoughtMoves = false;
            level.IsExitedByUser = false;
            level.IsExitedByOutOfMoves = false;
            level.LevelProgressPercent = 0;
        }

        if (!full)
        {
            SaveLevelParam();
            return;
        }

        RemoveLevelData();
        if ((m_playerStats ?? Resources.Load<PlayerStats>(PlayerStats.ResourcePath)) is { } stats)
        {
            stats.IsHandicapeEnabled = false;
        }
    }

    public void EnableHandicape() => PlayerStats.IsHandicapeEnabled = true;

    public bool IsHandicapeEnabled() => PlayerStats.IsHandicapeEnabled;

    public void SaveLevelParam() => LevelsGlobalParams.Instance.SaveLevelParam();

    public void RemoveLevelData() => LevelsGlobalParams.Instance.RemoveLevelData();
}
