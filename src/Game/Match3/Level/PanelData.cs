using Ornica.Common;
using Ornica.Match3.UI;

namespace Ornica.Match3;

/// <summary>What the out-of-moves panel shows and offers: the goals left, the price, and what buying or a video does.</summary>
public sealed class LosePanelData : GenericDataContainer
{
    public int LoseCount;
    public string? FirstObjectiveSprite;
    public int FirstCurrentObjective;
    public int FirstGoalObjective;
    public Entity? FirstEntity;
    public string? SecondObjectiveSprite;
    public int SecondCurrentObjective;
    public int SecondGoalObjective;
    public Entity? SecondEntity;
    public bool IsTwoObjectivesLevel;
    public Enumerations.Limit LimitType;
    public Action? BuyMoves;
    public Action? WatchVideoAd;
    public Action? BuyCrystals;

    /// <summary>Play goes on after moves were granted elsewhere; the panel itself never runs it.</summary>
    public Action? JustEnableFader;
    public BonusMoves? BonusMoves;

    public int Price => LevelProgressDirector.MovesPrice(BonusMoves, LoseCount);

    public bool IsCrystalsEnough() => Ornica.Models.PlayerModel.Instance?.CanSpendCurrency(CurrencyType.Gold, Price) == true;
}

/// <summary>What the exit question shows: the goals and which of them are met.</summary>
public sealed class ExitPanelData : GenericDataContainer
{
    public string? ObjectiveOneSprite;
    public string? ObjectiveTwoSprite;
    public bool IsTwoObjectiveLevel;
    public bool IsFirstObjectiveComplete;
    public bool IsSecondsObjectiveComplete;
    public bool IsUserMakeMove;
}
