namespace Ornica.Match3;

/// <summary>
/// Settings of the player aids (losing streaks, a daily happy time, a long absence, a crystal purchase). The hidden
/// difficulty of <see cref="SuccumbManager"/> does not consult them: they are tuning data kept with the board.
/// </summary>
public sealed class SuccumbScriptable
{
    public int LoseInARowCount;
    public int loseInARowBonus;
    public int dailyBonusFrom;
    public int dailyBonusTo;
    public int dailyBounsAmount;
    public List<int> hasntVisitFor = [];
    public List<int> hasntVisitForBonus = [];
    public int crystalPurchaseSingleBonus;
}

/// <summary>A spot reserved among the aid settings for a booster giver; it holds nothing yet.</summary>
public sealed class BoosterSpawner;
