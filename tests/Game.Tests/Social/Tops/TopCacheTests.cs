/*
 * Exercises the local cache of player tops and the controller that requests them. Tops go in
 * through SaveTop, age against the scope's clock and come back through GetTop or LevelTop, with a
 * JSON file carrying them over a restart. Where nothing is cached, an empty top is made that still
 * holds the player's crowns. The last test leaves the cache aside and counts the callbacks of the
 * server requests.
 */
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Social.Crowns;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Tops;

[Collection(DataCollection.Name)]
public sealed class TopCacheTests
{
    /// <summary>
    /// With no names this gives an empty array, not null, which is the case of a server answer
    /// without rows.
    /// </summary>
    private static WWWPlayersTop Top(params string[] names) =>
        new() { result = [.. names.Select(name => new WWWPlayerTopData { PlayerName = name })] };

    [Fact]
    public void A_fetched_top_stays_fresh_for_the_expiry_and_is_kept_across_starts()
    {
        using var scope = new CrownsScope();
        var cache = TopCacheManager.Instance;
        Assert.True(cache.Expired(TopType.World));
        Assert.Equal(1_800_000, TopCacheManager.GetExpirationTime());

        // An empty top is not kept: no file appears and the type still counts as expired, so it
        // will be asked for again.
        cache.SaveTop(TopType.World, Top());
        Assert.False(AppFiles.Exists(DataManager.TOP_CACHE_JSON_NAME));
        Assert.True(cache.Expired(TopType.World));

        cache.SaveTop(TopType.World, Top("Ada"));
        Assert.False(cache.Expired(TopType.World));
        Assert.True(cache.Expired(TopType.WeekendEvent));
        // The expiry is 1,800,000 ms, which is 30 minutes, so 31 minutes puts the saved top just
        // past it.
        scope.Clock.Advance(TimeSpan.FromMinutes(31));
        Assert.True(cache.Expired(TopType.World));

        // The reset stands for a restart: it drops the cache instance and the data folder. The
        // folder has to be set again before Instance is next used, or the saved file would not be
        // found.
        StaticState.ResetAll();
        AppFiles.DataFolder = scope.Folder;
        Assert.Equal("Ada", Assert.Single(TopCacheManager.Instance.GetTop(TopType.World).result!).PlayerName);
        // The time of saving survives in the file too, so a reload does not make an old top fresh
        // again.
        Assert.True(TopCacheManager.Instance.Expired(TopType.World));
    }

    [Fact]
    public void An_empty_top_carries_the_players_crowns_of_its_season()
    {
        // The clock stands at 2500 ms, inside season B (2000 to 3000), which makes A (1000 to
        // 2000) the last season.
        using var scope = new CrownsScope(DateTime.UnixEpoch.AddMilliseconds(2500));
        var ranking = RankingManager.Instance;
        ranking.Init(new RankingRootConfig
        {
            Seasons = new() { ["A"] = new() { StartDate = 1000, EndDate = 2000 }, ["B"] = new() { StartDate = 2000, EndDate = 3000 } },
        });
        ranking.PlayerRanking.CrownsBySeason = [new() { SeasonId = "A", Progress = 7 }, new() { SeasonId = "B", Progress = 3 }];

        var last = TopCacheManager.Instance.GetTop(TopType.WorldLastSeason);
        var world = TopCacheManager.GetEmply(TopType.Country);

        // The last-season top takes its 7 crowns from season A, and position -1 means the player
        // has no known place. The country top below belongs to the running season and so takes the
        // 3 crowns of B.
        Assert.Equal((0, -1, 7), (last.result!.Length, last.user!.position, last.user.value));
        Assert.Equal(3, world.user!.value);
    }

    [Fact]
    public void A_garbled_cache_file_is_set_aside_and_the_tops_start_empty()
    {
        using var scope = new CrownsScope();
        // The file is written before the first use of Instance, because that is when the cache is
        // read.
        AppFiles.WriteText(DataManager.TOP_CACHE_JSON_NAME, "{ not json");

        Assert.Empty(TopCacheManager.Instance.GetTop(TopType.Friends).result!);
        Assert.Empty(TopCacheManager.Instance.GetWeekendTop("Gold_2026_52").result!);
        Assert.Contains(Directory.GetFiles(scope.Folder), path => path.Contains(".broken-", StringComparison.Ordinal));
    }

    [Fact]
    public void A_weeks_level_top_is_fresh_only_for_the_week_it_was_kept_in()
    {
        using var scope = new CrownsScope();
        var cache = TopCacheManager.Instance;
        var top = new WWWPlayersLevelTop { result = [new WWWLevelTopPlayer { PlayerName = "Ada" }] };

        cache.SaveTop(top, "Week_3", "Level_4");

        Assert.Same(top, cache.LevelTop("Week_3", "Level_4"));
        Assert.Null(cache.LevelTop("Week_4", "Level_4"));
        Assert.Null(cache.LevelTop("Week_3", "Level_5"));
    }

    [Fact]
    public void Every_top_request_is_answered_once_at_once_online_or_offline_and_friends_wait_for_their_load()
    {
        using var host = new HeadlessHost(failOnError: false);
        var node = new Node("Tracker");
        var tracker = node.AddComponent<TrackerScript>();
        tracker.FBController = node.AddComponent<FaceBookController>();
        var answers = 0;

        foreach (var online in new[] { true, false })
        {
            OnlineSettings.Reachable = online;
            TopController.Instance.GetRankFromServer(() => answers++, lastSeason: false);
            TopController.Instance.GetRankCountryFromServer(() => answers++, lastSeason: true);
            // No friends are loaded yet: the load answers at once with none, and the request stored first goes out.
            TopController.Instance.GetRankFriendsFromServer(() => answers++, lastSeason: false);
        }

        // Three requests in each of two network states make six. No frame is run in between, so
        // each callback has to come from within its own call.
        Assert.Equal(6, answers);
    }
}
