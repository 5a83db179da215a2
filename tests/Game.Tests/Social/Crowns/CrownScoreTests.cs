/*
 * Checks how a score turns into crowns and what is kept of it: the stored progress, the ranking,
 * the chest and the saved file. Each test opens a CrownsScope first, because that resets the
 * static state the managers live in, then shapes the level list and calls UpdateScore. Level
 * numbers start at one, so the third entry of the list is level 3.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;

namespace Glimmerdale.Game.Tests.Social.Crowns;

[Collection(DataCollection.Name)]
public sealed class CrownScoreTests
{
    /// <summary>
    /// Each threshold belongs to the crown it earns: with 3000, 3600 and 4200, a score of 3599
    /// gives one crown and 3600 gives two.
    /// </summary>
    [Theory]
    [InlineData(2999, 0)]
    [InlineData(3000, 1)]
    [InlineData(3599, 1)]
    [InlineData(3600, 2)]
    [InlineData(4199, 2)]
    [InlineData(4200, 3)]
    public void A_score_earns_the_crowns_of_the_highest_threshold_it_reaches(int score, int crowns)
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(3);

        CrownProgressManager.Instance.UpdateScore(2, score);

        var stored = CrownProgressManager.Instance.GetProgress(2)!;
        Assert.Equal((crowns, score), (stored.Crowns, stored.Score));
    }

    [Fact]
    public void A_level_without_thresholds_gets_the_defaults_and_thresholds_out_of_order_stay_as_they_are()
    {
        using var scope = new CrownsScope();
        // A first threshold of zero and a missing entry both count as having no thresholds, while
        // the falling 5000, 4000, 1000 is taken as it stands.
        scope.Levels.Levels.AddRange([new CrownScores(0, 100, 200), null, new CrownScores(5000, 4000, 1000)]);
        var levels = LevelCrownsProvider.Instance.GetLevels();

        Assert.All(levels.Take(2), level => Assert.Equal((3000, 3600, 4200), (level.FirstCrownScore, level.SecondCrownScore, level.ThirdCrownScore)));

        // The third threshold is tested first, so a score below the first still earns three crowns.
        CrownProgressManager.Instance.UpdateScore(3, 1500);
        Assert.Equal(3, CrownProgressManager.Instance.GetProgress(3)!.Crowns);
    }

    /// <summary>
    /// In the first row 3650 earns the same two crowns with fewer points, so nothing changes. In
    /// the second the better score is kept but gains no crown. In the third 4300 passes 4200, and
    /// three crowns less the stored one make a gain of 2.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int> Improvements => new()
    {
        // stored crowns, stored score, new score -> crowns, score, gained
        { 2, 3700, 3650, 2, 3700, 0 },
        { 2, 3700, 3800, 2, 3800, 0 },
        { 1, 3100, 4300, 3, 4300, 2 },
    };

    [Theory]
    [MemberData(nameof(Improvements))]
    public void Only_a_better_result_replaces_the_stored_one_and_the_chest_grows_by_the_gain(
        int storedCrowns, int storedScore, int score, int crowns, int keptScore, int gained)
    {
        using var scope = new CrownsScope(new DateTime(2026, 5, 10, 12, 0, 0));
        scope.Levels.WithDefaults(5);
        var player = new PlayerData { ChestCrownsCount = 4 };
        Container.Project.Substitute<ICrownChest>(new ChestOf(player));
        var manager = CrownProgressManager.Instance;
        // Put straight into the list, so the earlier result adds nothing to the ranking or the
        // chest.
        manager.Crowns.Progress.Add(new CrownProgress { Level = 4, Crowns = storedCrowns, Score = storedScore });
        // Starts the seasons empty, so the season's score checked at the end is this gain alone.
        RankingManager.Instance.PlayerRanking.CrownsBySeason = [];

        manager.UpdateScore(4, score);

        var stored = manager.GetProgress(4)!;
        Assert.Equal((crowns, keptScore), (stored.Crowns, stored.Score));
        Assert.Equal(gained, RankingManager.Instance.LastCrownEarned);
        Assert.Equal(4 + gained, player.ChestCrownsCount);
        // Holds for the rows without a gain as well: the player data must be on disk either way.
        Assert.True(File.Exists(Path.Combine(scope.Folder, DataManager.PLAYER_DATA_JSON_NAME)));
        Assert.Equal(gained, RankingManager.Instance.GetScoreForCurrentSeason());
    }

    [Fact]
    public void A_first_result_of_no_crowns_is_stored_and_survives_a_restart()
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(3);

        // A score of zero still leaves an entry, unlike a level never played, for which
        // GetProgress gives null.
        CrownProgressManager.Instance.UpdateScore(1, 0);
        CrownProgressManager.Instance.UpdateScore(2, 3650);
        // Dropping all static state plays the restart. The data folder goes with it and has to be
        // set again, or the new manager would not read what was saved.
        Glimmerdale.Engine.StaticState.ResetAll();
        Glimmerdale.Engine.AppFiles.DataFolder = scope.Folder;

        var reloaded = CrownProgressManager.Instance;
        Assert.Equal((0, 0), (reloaded.GetProgress(1)!.Crowns, reloaded.GetProgress(1)!.Score));
        Assert.Equal(2, reloaded.GetTotalCrowns());
        // The two crowns just earned on level 2 are in the total, but the last gain is not carried
        // over a restart.
        Assert.Equal(0, RankingManager.Instance.LastCrownEarned);
    }

    [Fact]
    public void A_level_the_list_lacks_stores_no_crowns()
    {
        using var scope = new CrownsScope();
        scope.Levels.WithDefaults(2);

        // A score of 5000 would earn three crowns on a known level; with only two levels in the
        // list it is logged as an error and dropped.
        CrownProgressManager.Instance.UpdateScore(3, 5000);

        Assert.Null(CrownProgressManager.Instance.GetProgress(3));
        Assert.Contains("there is no level with this num", scope.Errors);
    }
}
