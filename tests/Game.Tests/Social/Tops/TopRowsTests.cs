/*
 * Checks how a server top and the player's own crowns become the rows on screen. BuildRows drops
 * the server's stored row of the player, makes a new one from the season crowns in RankingManager
 * and sorts it in. TopItem then turns places and names into the text shown. The season crowns must
 * therefore be set before the rows are built.
 */
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Tops;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Social.Crowns;
using Ornica.Common.Managers;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Tops;

[Collection(DataCollection.Name)]
public sealed class TopRowsTests
{
    /// <summary>
    /// Each row gets place 99, so the places the tests expect can come from the sorting alone.
    /// </summary>
    private static WWWPlayersTop Server(int position, params int[] crowns) => new()
    {
        result = [.. crowns.Select((c, i) => new WWWPlayerTopData { PlayerName = "P" + i, Crowns = c, TopId = "t" + i, Place = 99 })],
        user = new WWWCurentPlayerRank { position = position },
    };

    private static CrownsScope WithSeasonCrowns(int crowns)
    {
        // The clock at 1500 ms lies within season A (1000 to 2000), so its progress counts as the
        // player's current crowns.
        var scope = new CrownsScope(DateTime.UnixEpoch.AddMilliseconds(1500));
        RankingManager.Instance.Init(new RankingRootConfig { Seasons = new() { ["A"] = new() { StartDate = 1000, EndDate = 2000 } } });
        RankingManager.Instance.PlayerRanking.CrownsBySeason = [new() { SeasonId = "A", Progress = crowns }];
        return scope;
    }

    /// <summary>
    /// With 45 crowns the player falls between 50 and 40 and is shown as 2, whatever the server
    /// said. With 20 the player comes last, and the server's zero-based position 17 is shown as 18.
    /// </summary>
    [Theory]
    [InlineData(45, "50:1 me:2 40:3 30:4")]
    [InlineData(20, "50:1 40:2 30:3 me:18")]
    public void The_players_row_is_ranked_by_crowns_and_keeps_the_servers_rank_only_when_last(int own, string shown)
    {
        using var scope = WithSeasonCrowns(own);
        // The server's stored row of the player (10 crowns) gives way to the one made now.
        var top = Server(17, 50, 40, 30, 10);
        top.result![3].TopId = "me";

        var rows = TopUIController.BuildRows(top, TopTabType.World, lastSeason: false, ownId: "me");

        Assert.Equal(shown, string.Join(" ", rows.Select(r => (r.TopId == "me" ? "me" : r.Crowns.ToString(System.Globalization.CultureInfo.InvariantCulture)) + ":" + TopItem.ShownPlace(r.Place))));
    }

    [Fact]
    public void An_empty_top_lists_the_player_once_at_the_first_place_and_a_cached_empty_one_without_a_place()
    {
        using var scope = WithSeasonCrowns(7);

        // Position 0 is the first place and shows as 1. The empty top from the cache has no real
        // position, so its row shows dots instead.
        var alone = Assert.Single(TopUIController.BuildRows(new WWWPlayersTop { result = [], user = new WWWCurentPlayerRank { position = 0 } }, TopTabType.Friends, false, ""));
        var cached = Assert.Single(TopUIController.BuildRows(TopCacheManager.GetEmply(TopType.World), TopTabType.World, false, ""));

        Assert.Equal(("1", 7), (TopItem.ShownPlace(alone.Place), alone.Crowns));
        Assert.Equal("...", TopItem.ShownPlace(cached.Place));
    }

    /// <summary>
    /// Eleven letters still fit whole. From twelve on, nine letters and three dots are shown, and
    /// an empty name becomes the dots alone.
    /// </summary>
    [Theory]
    [InlineData("Abcdefghijk", "Abcdefghijk")]
    [InlineData("Abcdefghijkl", "Abcdefghi...")]
    [InlineData("", "...")]
    public void Long_names_are_cut_to_nine_letters(string name, string shown) => Assert.Equal(shown, TopItem.ShownName(name));
}
