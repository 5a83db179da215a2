using Glimmerdale.Engine;
using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Scenes.Match3;

/// <summary>The offers of extra moves after running out, from their table: a price and the bonuses each run-out brings.</summary>
public static class ExtraMovesOffers
{
    public const string ResourcePath = BonusMoves.ResourcePath;

    /// <summary>Gold a new player starts with: the first offer must be within it.</summary>
    public const int StartingGold = 210;

    public static void Register() => ContentChecks.Add("extra moves", () => Check(Load()));

    /// <summary>The shipped offers; a table that can't be read gives the built-in prices, and says so.</summary>
    public static BonusMoves Load() => BonusMoves.Load();

    /// <summary>At least one offer, prices that rise from what a new player holds, and only bonuses that bring something.</summary>
    public static List<string> Check(BonusMoves offers)
    {
        var faults = new List<string>();
        var file = ResourcePath + ".json";
        if (offers.m_buyMoves.Count == 0)
        {
            faults.Add($"{file}: m_buyMoves holds no offer; at least one is needed.");
            return faults;
        }

        if (offers.m_buyMoves[0].Cost > StartingGold)
        {
            faults.Add($"{file}: m_buyMoves[0].Cost is {offers.m_buyMoves[0].Cost}; a new player holds {StartingGold} gold.");
        }

        for (var i = 0; i < offers.m_buyMoves.Count; i++)
        {
            var offer = offers.m_buyMoves[i];
            if (i > 0 && offer.Cost <= offers.m_buyMoves[i - 1].Cost)
            {
                faults.Add($"{file}: m_buyMoves[{i}].Cost is {offer.Cost}; prices must rise with each run-out.");
            }

            if (offer.Boosters.Count > Hud.LevelPanels.OfferBonusItems)
            {
                faults.Add($"{file}: m_buyMoves[{i}] brings {offer.Boosters.Count} kinds of bonus; the out-of-moves panel shows {Hud.LevelPanels.OfferBonusItems}.");
            }

            for (var b = 0; b < offer.Boosters.Count; b++)
            {
                var bonus = offer.Boosters[b];
                if (bonus.booster is BoostersType.Safe or BoostersType.Time || bonus.count <= 0)
                {
                    faults.Add($"{file}: m_buyMoves[{i}].Boosters[{b}] is {bonus.count} {bonus.booster}; a bonus must be a piece or a power-up that comes with a count.");
                }
            }
        }

        return faults;
    }
}
