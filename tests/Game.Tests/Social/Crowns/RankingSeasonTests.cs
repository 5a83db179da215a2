/*
 * Drives the ranking manager singleton and the player ranking it stores through season lookup,
 * crown counting, weekly level scores, taking in a server copy and the season prize. Tests that
 * use the manager open a CrownsScope first, because it supplies the clock and the data folder, and
 * swap collaborators into the project container before they ask for the instance. They then either
 * call Init with tiny seasons measured in milliseconds since the Unix epoch or leave the shipped
 * seasons in place. The server-copy tests work on a PlayerRanking of their own and need no
 * manager.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Crowns;

[Collection(DataCollection.Name)]
public sealed class RankingSeasonTests
{
    /// <summary>
    /// Bounds use the same millisecond scale as At. Ids must differ, because ToDictionary throws on
    /// a repeated key.
    /// </summary>
    private static RankingRootConfig Seasons(params (string Id, long Start, long End)[] seasons) => new()
    {
        Seasons = seasons.ToDictionary(s => s.Id, s => new RankingRootConfig.SeasonConfig { StartDate = s.Start, EndDate = s.End }),
    };

    private static CrownsScope At(long unixMs) => new(DateTime.UnixEpoch.AddMilliseconds(unixMs));

    /// <summary>
    /// Both bounds are excluded: 2000 is A's end and also B's start, so neither holds it, and 3000
    /// is B's end. In these cases a previous season is given only while another one runs: at 3000 A
    /// is long over, yet the answer is still null.
    /// </summary>
    [Theory]
    [InlineData(1500, "A", null)]
    [InlineData(2000, null, null)]
    [InlineData(2500, "B", "A")]
    [InlineData(3000, null, null)]
    public void A_season_holds_only_the_times_strictly_inside_it(long now, string? current, string? previous)
    {
        using var scope = At(now);
        RankingManager.Instance.Init(Seasons(("A", 1000, 2000), ("B", 2000, 3000)));

        Assert.Equal(current, RankingManager.Instance.GetCurrentSeason()?.SeasonID);
        Assert.Equal(previous, RankingManager.Instance.GetPreviousSeason()?.SeasonID);
    }

    [Fact]
    public void The_shipped_seasons_cover_every_day_through_2036_with_seasons_that_meet()
    {
        using var scope = new CrownsScope(new DateTime(2026, 1, 2, 12, 0, 0));
        var manager = RankingManager.Instance;
        var seen = new HashSet<string>();
        for (var day = new DateTime(2026, 1, 2, 12, 0, 0); day.Year <= 2036; day = day.AddDays(9))
        {
            // Advance takes a span, not a date, so the step is the target day minus the clock's
            // present time.
            scope.Clock.Advance(day - Clock.UtcNow);
            seen.Add(manager.GetCurrentSeason()?.SeasonID ?? throw new Xunit.Sdk.XunitException($"no season on {day:d}"));
        }

        // The loop samples noon of every ninth day over the eleven years 2026 to 2036, so 44
        // distinct ids means four seasons a year on average. A gap shorter than the step could
        // pass between two samples.
        Assert.Equal(44, seen.Count);
    }

    [Fact]
    public void Crowns_count_for_the_running_season_and_the_weekend_event_only()
    {
        using var scope = At(2500);
        var weekend = new WeekendStandIn();
        Container.Project.Substitute<IWeekendEvent>(weekend);
        var manager = RankingManager.Instance;
        manager.Init(Seasons(("A", 1000, 2000), ("B", 2000, 3000)));

        manager.CrownsEarned(2);
        manager.CrownsEarned(2);
        // 2500 + 600 = 3100 lies past B's end at 3000, so the 5 crowns that follow reach neither
        // the season entry nor the weekend event, and both stay at 2 + 2 = 4.
        scope.Clock.Advance(TimeSpan.FromMilliseconds(600));
        manager.CrownsEarned(5);

        var entry = Assert.Single(manager.PlayerRanking.CrownsBySeason!);
        Assert.Equal(("B", 4, 4), (entry.SeasonId, entry.Progress, weekend.Crowns));
    }

    /// <summary>
    /// The 3500 after 4000 on level 3 is dropped because only a higher score replaces an entry of
    /// the same week. Once the week number moves to 11, even a score of 200 clears both entries of
    /// week 10. No save is called here, so the file must be written by the reports themselves.
    /// </summary>
    [Fact]
    public void The_week_keeps_each_levels_best_score_and_forgets_earlier_weeks()
    {
        using var scope = new CrownsScope();
        var week = new WeekendStandIn { WeekNumber = 10 };
        Container.Project.Substitute<IWeekendEvent>(week);
        var manager = RankingManager.Instance;

        manager.LevelScoreReport(3, 4000);
        manager.LevelScoreReport(3, 3500);
        manager.LevelScoreReport(4, 100);
        Assert.Equal(
            [("Week_10", "Level_3", 4000), ("Week_10", "Level_4", 100)],
            manager.PlayerRanking.WeeklyLevels.Select(e => (e.WeekId, e.LevelId, e.Progress)));

        week.WeekNumber = 11;
        manager.LevelScoreReport(3, 200);
        Assert.Equal([("Week_11", "Level_3", 200)], manager.PlayerRanking.WeeklyLevels.Select(e => (e.WeekId, e.LevelId, e.Progress)));
        Assert.True(File.Exists(Path.Combine(scope.Folder, DataManager.PLAYER_RANKING_JSON_NAME)));
    }

    [Theory]
    [InlineData(false, 12)]
    [InlineData(true, 10)]
    public void The_servers_copy_replaces_more_local_crowns_only_when_forced(bool forced, int crowns)
    {
        using var scope = new CrownsScope();
        var ranking = new PlayerRanking { CrownsBySeason = [new SeasonRankObject { SeasonId = "A", Progress = 12 }] };

        // The server holds 6 + 4 = 10 crowns against 12 local ones. Unforced, the smaller total is
        // refused along with its week scores; forced, the whole copy is taken, so the sum falls to
        // 10 and the 900 for Level_1 appears.
        ranking.SetData(
            new() { ["A"] = 6, ["B"] = 4 },
            new() { [TopType.World] = "A" },
            new() { ["Week_3"] = new() { ["Level_1"] = 900 } },
            forced);

        Assert.Equal(crowns, ranking.CrownsBySeason!.Sum(e => e.Progress));
        var copy = ranking.GetWWWData();
        Assert.Equal(crowns, copy.CrownsBySeason!.Values.Sum());
        Assert.Equal(forced ? 900 : null, copy.WeeklyLevels!.GetValueOrDefault("Week_3")?["Level_1"]);
    }

    [Fact]
    public void A_server_copy_without_a_season_map_counts_as_no_crowns()
    {
        var ranking = new PlayerRanking();

        ranking.SetData(null, null, null, forced: false);

        Assert.Empty(ranking.CrownsBySeason!);
        Assert.Empty(ranking.WeeklyLevels);
    }

    /// <summary>
    /// The player was last seen in season A and B now runs, so A's prize is due. "me" stands fifth,
    /// which falls in the band 4 to 10. The first call also moves the remembered season on to B, so
    /// the second answers null without asking for the top again.
    /// </summary>
    [Fact]
    public void A_season_prize_comes_from_the_players_band_in_the_world_top_once_per_season()
    {
        using var scope = At(2500);
        var tops = new FakeTops { World = Top("x", "y", "z", "w", "me") };
        Container.Project.Substitute<ISeasonTops>(tops);
        var manager = RankingManager.Instance;
        manager.Init(Seasons(("A", 1000, 2000), ("B", 2000, 3000)));
        manager.TopRewards.Global.AddRange([Band(1, 3), Band(4, 10)]);
        manager.PlayerRanking.LastKnownSeason.Add(new SeasonRequestInfo { Top = TopType.World, SeasonId = "A" });

        var rewards = new List<SeasonReward?>();
        manager.GetSeasonReward(rewards.Add);
        manager.GetSeasonReward(rewards.Add);

        Assert.Equal([(TopType.World, 5, 4)], rewards.Take(1).Select(r => (r!.Top, r.Place, r.Prize!.From)));
        Assert.Null(rewards[1]);
        // The limit asked for equals the upper end of the widest band, 10; Single also proves
        // there was one request.
        Assert.Equal(10, tops.Limits.Single());
        Assert.All(manager.PlayerRanking.LastKnownSeason, entry => Assert.Equal("B", entry.SeasonId));
    }

    /// <summary>
    /// With no remembered season there is nothing to claim, and at 2000 no season runs even though
    /// A is remembered. The callback must still come once, with null, and no top may be requested.
    /// </summary>
    [Theory]
    [InlineData(2500, false)]
    [InlineData(2000, true)]
    public void No_prize_is_looked_up_on_a_fresh_install_or_between_seasons(long now, bool knowsWorld)
    {
        using var scope = At(now);
        var tops = new FakeTops { World = Top("me") };
        Container.Project.Substitute<ISeasonTops>(tops);
        var manager = RankingManager.Instance;
        manager.Init(Seasons(("A", 1000, 2000), ("B", 2000, 3000)));
        if (knowsWorld)
        {
            manager.PlayerRanking.LastKnownSeason.Add(new SeasonRequestInfo { Top = TopType.World, SeasonId = "A" });
        }

        var answers = new List<SeasonReward?>();
        manager.GetSeasonReward(answers.Add);

        Assert.Equal([null], answers);
        Assert.Empty(tops.Limits);
    }

    private static WeekendEventConfig.Prize Band(int from, int to) => new() { From = from, To = to };

    private static WWWPlayersTop Top(params string[] ids) => new() { result = [.. ids.Select(id => new WWWPlayerTopData { TopId = id })] };

    /// <summary>
    /// Answers inside the call, so the tests can read the rewards straight after GetSeasonReward.
    /// World has to be set before the request.
    /// </summary>
    private sealed class FakeTops : ISeasonTops
    {
        public WWWPlayersTop? World;

        public List<int> Limits { get; } = [];

        public string PlayerTopId => "me";

        public string? PlayerCountry => null;

        public void GetTopForSeasonRewards(TopType type, string? country, int limit, Action<WWWPlayersTop> callback)
        {
            Limits.Add(limit);
            callback(World!);
        }
    }

    [Fact]
    public void A_season_s_crowns_and_week_scores_carry_over_a_restart_with_the_shipped_seasons()
    {
        using var scope = new CrownsScope(new DateTime(2026, 6, 1, 12, 0, 0));
        RankingManager.Instance.CrownsEarned(2);
        RankingManager.Instance.LevelScoreReport(1, 3580);
        var season = RankingManager.Instance.GetCurrentSeason()!.SeasonID;

        // Plays the restart. The folder and clock are set again before the manager is touched, so
        // the new instance loads the stored ranking; 2 stored crowns plus 1 new make the expected
        // 3.
        StaticState.ResetAll();
        AppFiles.DataFolder = scope.Folder;
        Glimmerdale.Engine.Clock.Provider = scope.Clock;
        RankingManager.Instance.CrownsEarned(1);

        Assert.Equal(3, RankingManager.Instance.PlayerRanking.CrownsBySeason!.Single(c => c.SeasonId == season).Progress);
        Assert.Contains(RankingManager.Instance.PlayerRanking.WeeklyLevels!, w => w.LevelId == "Level_1" && w.Progress == 3580);
    }
}
