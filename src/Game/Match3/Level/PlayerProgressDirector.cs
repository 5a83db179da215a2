using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Match3;

/// <summary>What outlives one attempt at a level: its fail and near-miss counters and the start bonuses chosen in the lobby.</summary>
public sealed class PlayerProgressDirector
{
    private static PlayerProgressDirector? _instance;
    private readonly HashSet<Bonuses> _chosen = [];

    static PlayerProgressDirector() => StaticState.Register(() => _instance = null);

    public static PlayerProgressDirector Instance => _instance ??= new PlayerProgressDirector();

    /// <summary>The start bonuses a level can begin with, and the extra moves bought during it.</summary>
    public enum Bonuses
    {
        ROCKETS = 0,
        BOMBS = 1,
        MAGIC_BALL = 2,
        MOVES = 3,
    }

    public List<int> AnalyticsBonusId { get; } = [];

    public List<int> AnalyticsBonusPrice { get; } = [];

    public static BoostersType StockOf(Bonuses bonus) => bonus switch
    {
        Bonuses.ROCKETS => BoostersType.TwoRockets,
        Bonuses.BOMBS => BoostersType.TwoDynamites,
        _ => BoostersType.Joker,
    };

    /// <summary>Flags a start bonus for the coming level, as the level-start window does.</summary>
    public void SetChosen(Bonuses bonus, bool chosen)
    {
        if (!chosen)
        {
            _chosen.Remove(bonus);
            return;
        }

        _chosen.Add(bonus);
    }

    public bool IsChosen(Bonuses bonus) => _chosen.Contains(bonus);

    /// <summary>The start bonuses flagged for this level, in their fixed order.</summary>
    public List<Bonuses> GetChoosenBonusesOnLevel() => [.. _chosen.Order()];

    /// <summary>Spends one of a chosen start bonus and clears its flag; extra moves only note the purchase.</summary>
    public void ActivateBonus(Bonuses bonus)
    {
        if (bonus == Bonuses.MOVES)
        {
            return;
        }

        _chosen.Remove(bonus);
        PlayerModel.Instance?.SpendBoosters(StockOf(bonus), 1);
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
        if (Resources.Load<PlayerStats>(PlayerStats.ResourcePath) is { } stats)
        {
            stats.IsHandicapeEnabled = false;
        }
    }

    public void SaveLevelParam() => LevelsGlobalParams.Instance.SaveLevelParam();

    public void RemoveLevelData() => LevelsGlobalParams.Instance.RemoveLevelData();
}
