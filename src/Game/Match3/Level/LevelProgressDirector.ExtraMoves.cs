using Ornica.Match3.UI;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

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
        var pieces = OfferPieces(CurrentOffer());
        m_levelUIController?.InitBoosters(false);
        m_gameOverMarker = false;
        m_isBoosterUsed = true;
        m_isBoughtMoves = true;
        m_movesBonusBoughtCounter++;
        PlayerProgressDirector.Instance.ActivateBonus(PlayerProgressDirector.Bonuses.MOVES);
        StartRoutine(CreateBonuses(pieces));
        ResumePlay();
    }

    /// <summary>Continue with too little gold: buys after all if the gold came meanwhile, else opens a way to get some.</summary>
    public void ShowInAppShop()
    {
        if (CanAffordMoves())
        {
            UserBuysTurns();
            return;
        }

        if (PlayerModel.Instance?.QuickHelpUsed == true)
        {
            m_levelUIController?.ShowIAPShop();
        }
        else
        {
            m_levelUIController?.ShowQuickHelpPopup();
        }
    }

    /// <summary>The offer of this run-out, or none when the offers table holds no entries.</summary>
    public BuyMovesInfo? CurrentOffer() =>
        PlayerStats?.BonusMoves is { m_buyMoves.Count: > 0 } offers ? offers.GetBuyMovesInfo(m_localLoseCount) : null;

    // Pieces of an offer go onto the board; power-ups of an offer go into stock.
    private List<Entity> OfferPieces(BuyMovesInfo? offer)
    {
        var pieces = new List<Entity>();
        foreach (var bonus in offer?.Boosters ?? [])
        {
            switch (bonus.booster)
            {
                case BoostersType.TwoDynamites:
                    AddPieces(pieces, bonus.count, BombsBonus, BombsBonus);
                    break;
                case BoostersType.TwoRockets:
                    AddPieces(pieces, bonus.count, RocketsBonus, RocketBonusVert);
                    break;
                case BoostersType.Joker:
                    AddPieces(pieces, bonus.count, MagicBallBonus, MagicBallBonus);
                    break;
                case BoostersType.Stick or BoostersType.Glove or BoostersType.Marker:
                    PlayerModel.Instance?.AddBoosters(bonus.booster, bonus.count);
                    PowerUpsChanged?.Invoke();
                    break;
            }
        }

        return pieces;
    }

    // Alternating kinds, starting with the first: rockets come horizontal, vertical, horizontal.
    private static void AddPieces(List<Entity> pieces, int count, Entity? first, Entity? second)
    {
        for (var i = 0; i < count; i++)
        {
            if ((i % 2 == 0 ? first : second) is { } piece)
            {
                pieces.Add(piece);
            }
        }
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

    /// <summary>Play goes on after moves were granted elsewhere: no moves are added here and nothing is reported.</summary>
    public void UserFortuneTurns()
    {
        m_isBoosterUsed = true;
        m_isBoughtMoves = true;
        m_movesBonusBoughtCounter = FlowLevel?.LimitCount ?? 0;
        m_gameOverMarker = false;
        ResumePlay();
    }

    private void ResumePlay()
    {
        if (m_isNoMovesOnLevelFailed)
        {
            ShuffleMap();
            m_isNoMovesOnLevelFailed = false;
        }

        UpdateActiveCameraObjectives();
        FaderController.ActivateFader(false);
        EnableInput();
        m_playingMap?.CheckPossibleMatchReview(false);
    }
}
