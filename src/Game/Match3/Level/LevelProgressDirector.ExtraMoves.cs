using Ornica.Match3.UI;
using Ornica.Models;

namespace Ornica.Match3;

/// <summary>Extra moves after running out: bought for gold, or given for a watched video.</summary>
public sealed partial class LevelProgressDirector
{
    private int m_movesBonusBoughtCounter;

    public int GetBuyMovesCounter() => m_movesBonusBoughtCounter;

    /// <summary>The gold price of the next purchase in this attempt.</summary>
    public int CurrentMovesPrice() => MovesPrice(PlayerStats?.BonusMoves, m_localLoseCount);

    public static int MovesPrice(BonusMoves? offers, int loseCount)
    {
        if (offers == null)
        {
            return 0;
        }

        if (offers.m_buyMoves.Count > 0)
        {
            return offers.GetBuyMovesInfo(loseCount).Cost;
        }

        return offers.Costs.Length == 0 ? 0 : offers.Costs[Math.Clamp(loseCount, 0, offers.Costs.Length - 1)];
    }

    public bool CanAffordMoves() => PlayerModel.Instance?.CanSpendCurrency(CurrencyType.Gold, CurrentMovesPrice()) == true;

    public void UserBuysTurns()
    {
        PlayerModel.Instance?.ChangeBalance(-CurrentMovesPrice(), CurrencyType.Gold);
        m_levelUIController?.InitBoosters(false);
        m_gameOverMarker = false;
        m_isBoosterUsed = true;
        m_isBoughtMoves = true;
        m_movesBonusBoughtCounter++;
        PlayerProgressDirector.Instance.ActivateBonus(PlayerProgressDirector.Bonuses.MOVES);
        StartRoutine(CreateBonuses([]));
        ResumePlay();
    }

    public void UserWatchAd()
    {
        m_gameOverMarker = false;
        m_isBoosterUsed = true;
        m_isBoughtMoves = true;
        m_movesBonusBoughtCounter++;
        PlayerProgressDirector.Instance.ActivateBonus(PlayerProgressDirector.Bonuses.MOVES);
        ResumePlay();
    }

    private void ResumePlay()
    {
        if (m_isNoMovesOnLevelFailed)
        {
            ShuffleMap();
            m_isNoMovesOnLevelFailed = false;
        }

        FaderController.ActivateFader(false);
        EnableInput();
        m_playingMap?.CheckPossibleMatchReview(false);
    }
}
