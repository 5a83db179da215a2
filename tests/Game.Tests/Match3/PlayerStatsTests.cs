/*
 * Checks the numbers behind what a player buys or spends around a level: item prices, bought
 * moves, start bonuses and the handicap flag. The constructor clears static state, opens a data
 * scope and starts analytics that write to an event file, because PlayerStats.Shared,
 * PlayerProgressDirector.Instance and PlayerModel.Instance are static and outlive a single test.
 * Several tests build their own stats with made-up numbers, and the start bonus test reads its
 * reports back from the event file through BoosterReports.
 */
using System.Text.Json;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Match3;
using Ornica.Match3;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Tests.Match3;

/// <summary>The player stats' power-up prices, and the start bonuses spent and reported with their id and price.</summary>
[Collection(DataCollection.Name)]
public sealed class PlayerStatsTests : IDisposable
{
    private readonly DataScope _scope;
    private readonly AnalyticsEventFile _file;

    /// <summary>
    /// The reset comes first, because run later it could clear what the scope and the analytics set
    /// up. The file handed to the analytics is kept, so that a test can read what they wrote.
    /// </summary>
    public PlayerStatsTests()
    {
        StaticState.ResetAll();
        _scope = new DataScope();
        var settings = new AnalyticsSettings();
        _file = new AnalyticsEventFile(settings);
        AnalyticsInstaller.Create(settings, _file).Start();
    }

    /// <summary>
    /// Resets once more, so that the stats and the model a test put into the static instances do
    /// not reach the next one.
    /// </summary>
    public void Dispose()
    {
        StaticState.ResetAll();
        _scope.Dispose();
    }

    [Fact]
    public void Shipped_prices_are_what_the_game_charges_and_every_kind_maps_to_its_item()
    {
        using var host = new HeadlessHost(1);
        Match3Catalogue.Install();
        var stats = PlayerStats.Shared;

        // Check returns a list of faults, so an empty list is a pass. The table is parsed straight
        // from the resource here, while the prices below are read through PlayerStats.
        Assert.Empty(PlayerStatsContent.Check(PlainJson.FromJson<PlayerStatsContent.StatsTable>(Resources.Load<TextAsset>(PlayerStats.ResourcePath)!.Text)));
        Assert.Equal(
            [250, 250, 250, 190, 190, 90, 90, 0],
            new[] { BoostersType.TwoDynamites, BoostersType.TwoRockets, BoostersType.Joker, BoostersType.Stick, BoostersType.Safe,
                BoostersType.Glove, BoostersType.Marker, BoostersType.Time }.Select(stats.GetBoosterCost));
        // These two are looked up by power-up instead of booster kind and must agree with the
        // Marker and Stick prices above, 90 and 190.
        Assert.Equal(90, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Boomerang));
        Assert.Equal(190, LevelProgressDirector.PriceOf(LevelProgressDirector.PowerUp.Umbrella));
        Assert.Equal(5, stats.BonusMoves.m_buyMoves.Count);
    }

    [Fact]
    public void A_table_with_a_free_or_missing_item_is_refused()
    {
        // Only Boomerangs is filled in, at no cost, so one table shows both a free item and a
        // missing one, BonusLifes. A null table gives a single fault instead of throwing.
        var faults = PlayerStatsContent.Check(new PlayerStatsContent.StatsTable { Boomerangs = new() { Id = 6, Cost = 0 } });

        Assert.Contains(faults, f => f.Contains("Boomerangs", StringComparison.Ordinal));
        Assert.Contains(faults, f => f.Contains("BonusLifes", StringComparison.Ordinal));
        Assert.Single(PlayerStatsContent.Check(null));
    }

    [Fact]
    public void Boosters_worth_counts_all_but_pointers_and_umbrellas()
    {
        // The constructor arguments are kind, id and price. Amount times price gives 2 * 3 = 6, 1
        // * 10 = 10 and 2 * 7 = 14, so 30 in all; the 500 of the umbrellas and the 4000 of the
        // pointers stay out.
        var stats = new PlayerStats
        {
            BonusBombs = new(BoostersType.TwoDynamites, 0, 3) { Amount = 2 },
            Boomerangs = new(BoostersType.Marker, 6, 10) { Amount = 1 },
            Umbrellas = new(BoostersType.Stick, 3, 100) { Amount = 5 },
            Spears = new Spears { Count = 2, Cost = 7 },
            Pointers = new Pointers { Count = 4, Cost = 1000 },
        };

        Assert.Equal(6 + 10 + 14, stats.GetAllBoostersAmount());
    }

    [Fact]
    public void Chosen_start_bonuses_are_spent_in_order_and_each_use_reports_its_item_s_id_and_price()
    {
        var stats = new PlayerStats
        {
            BonusBombs = new(BoostersType.TwoDynamites, 20, 250),
            BonusRockets = new(BoostersType.TwoRockets, 21, 240),
            BonusMagicBall = new(BoostersType.Joker, 22, 230),
        };
        var progress = PlayerProgressDirector.Instance;
        progress.PlayerStats = stats;
        var model = new PlayerModel();
        PlayerModel.Instance = model;
        foreach (var type in new[] { BoostersType.TwoDynamites, BoostersType.TwoRockets, BoostersType.Joker })
        {
            // Two of each leave one over, so the count of 1 checked below tells a single use from
            // none or a double one.
            model.AddBoosters(type, 2);
        }

        // Chosen in reverse on purpose: the list must come back as bombs, rockets, magic ball
        // whatever the order of choosing.
        progress.SetChosen(PlayerProgressDirector.Bonuses.MAGIC_BALL, true);
        progress.SetChosen(PlayerProgressDirector.Bonuses.ROCKETS, true);
        progress.SetChosen(PlayerProgressDirector.Bonuses.BOMBS, true);
        var chosen = progress.GetChoosenBonusesOnLevel();
        Assert.Equal([PlayerProgressDirector.Bonuses.BOMBS, PlayerProgressDirector.Bonuses.ROCKETS, PlayerProgressDirector.Bonuses.MAGIC_BALL], chosen);
        Assert.True(stats.BonusRockets.UserWantsToActivateThis);

        chosen.ForEach(progress.ActivateBonus);

        // Activating a bonus uses up the choice as well as the stock.
        Assert.Empty(progress.GetChoosenBonusesOnLevel());
        Assert.All([BoostersType.TwoDynamites, BoostersType.TwoRockets, BoostersType.Joker], t => Assert.Equal(1, model.GetBoostersAmount(t)));
        Assert.Equal([(20, 250), (21, 240), (22, 230)], BoosterReports());
        Assert.Empty(progress.AnalyticsBonusId);
        Assert.Empty(progress.AnalyticsBonusPrice);
    }

    [Fact]
    public void Handicap_is_set_by_the_director_and_cleared_by_a_won_level_s_reset()
    {
        var stats = new PlayerStats();
        var progress = PlayerProgressDirector.Instance;
        progress.PlayerStats = stats;

        progress.EnableHandicape();
        Assert.True(progress.IsHandicapeEnabled());
        // The argument tells whether the level was won: false keeps the handicap for the next try,
        // true clears it.
        progress.ResetLevelSpecificValues(false);
        Assert.True(stats.IsHandicapeEnabled);
        progress.ResetLevelSpecificValues(true);
        Assert.False(progress.IsHandicapeEnabled());
    }

    /// <summary>
    /// Without offers the built-in table answers, and purchase 11 is past its end, so both values
    /// are -1. With offers the purchase counts from one: of four, purchase 4 is the last, while 0
    /// and 5 give -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, 3, 8, 20)]
    [InlineData(0, 10, 15, 54)]
    [InlineData(0, 11, -1, -1)]
    [InlineData(4, 0, -1, -1)]
    [InlineData(4, 4, 13, 400)]
    [InlineData(4, 5, -1, -1)]
    public void Bought_moves_are_priced_by_purchase_from_the_offers_or_else_the_built_in_table(int offers, int purchase, int id, int cost)
    {
        // Offer i gets id 9 + i and cost 100 * i, so four offers run from (10, 100) to (13, 400).
        var moves = new BonusMoves { m_buyMoves = [.. Enumerable.Range(1, offers).Select(i => new BuyMovesInfo { Ids = 9 + i, Cost = 100 * i })] };

        Assert.Equal(id, moves.GetIdsBonusMove(purchase));
        Assert.Equal(cost, moves.GetCostBonusMove(purchase));
        if (offers > 0)
        {
            // Unlike the two lookups above, this one counts from zero and holds to the last offer
            // when asked past the end: 7 with four offers still gives the fourth.
            Assert.Same(moves.m_buyMoves[0], moves.GetBuyMovesInfo(0));
            Assert.Same(moves.m_buyMoves[^1], moves.GetBuyMovesInfo(offers + 3));
        }
    }

    [Theory]
    [InlineData(DesignerID.Designer.DESIGNER_1, 1)]
    [InlineData(DesignerID.Designer.DESIGNER_966, 966)]
    [InlineData(DesignerID.Designer.UNKNOWN_79, 79)]
    public void A_designer_s_id_is_the_number_its_name_ends_with(DesignerID.Designer designer, int id) =>
        Assert.Equal(id, new DesignerID { DesignerId = designer }.GetDesignerID());

    /// <summary>
    /// Reads the booster events back in the order they were written. Only the first system's group
    /// is kept, so a use reported to several systems counts once; with no such event First throws.
    /// Going through ToString lets the id and price be JSON numbers or strings.
    /// </summary>
    private List<(int Id, int Price)> BoosterReports() =>
        [.. _file.Lines.Select(l => JsonDocument.Parse(l).RootElement)
            .Where(e => e.GetProperty("event").GetString() == "booster_used_click")
            .GroupBy(e => e.GetProperty("system").GetString()).First()
            .Select(e => e.GetProperty("params"))
            .Select(p => (int.Parse(p.GetProperty("booster_id").ToString()), int.Parse(p.GetProperty("booster_price").ToString())))];
}
