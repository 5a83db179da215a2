/*
 * Runs the offers check twice under a headless host: on the shipped table, which must be non-empty
 * and free of faults, and on a table built by hand, whose fault messages must name the path of
 * each bad field.
 */
using Glimmerdale.Engine;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3.LevelFlow;

/// <summary>The offers table: the shipped one keeps its rules, and a broken one is told by file and field.</summary>
public sealed class ExtraMovesOffersTests
{
    [Fact]
    public void The_shipped_offers_pass_and_faulty_ones_are_named()
    {
        using var host = new HeadlessHost(1);
        var shipped = ExtraMovesOffers.Load();
        Assert.NotEmpty(shipped.m_buyMoves);
        Assert.Empty(ExtraMovesOffers.Check(shipped));

        var faulty = new BonusMoves
        {
            m_buyMoves =
            [
                new BuyMovesInfo { Cost = 300 },
                new BuyMovesInfo { Cost = 200, Boosters = [new MoveBonuses { booster = BoostersType.Safe, count = 1 }] },
            ],
        };
        var faults = ExtraMovesOffers.Check(faulty);
        // The match is by substring, so the wording around a path is free, but the field name and
        // index must stay.
        Assert.Contains(faults, f => f.Contains("m_buyMoves[0].Cost", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("m_buyMoves[1].Cost", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("m_buyMoves[1].Boosters[0]", StringComparison.Ordinal));
        // A table left at its defaults gives exactly one fault, not an empty list.
        Assert.Single(ExtraMovesOffers.Check(new BonusMoves()));
    }
}
