/*
 * Checks how the older layer's server records are built from the game's own data and read back.
 * The weekend events pass from a flat list to a form nested by event id and tab, through JSON, and
 * back again. The top id and the local top member read from singletons and stored preferences, so
 * those tests create a headless host before touching them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Weekend;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.PlayerServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters here because the tests use
/// shared singletons.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class OlderServerRecordTests
{
    [Fact]
    public void The_crowns_record_sums_its_rows_and_the_events_record_carries_the_weekend_by_id_and_tab()
    {
        Assert.Equal(0, new WWWPlayerCrownsProgress([], []).CrownsTotal);
        Assert.Equal(5, new WWWPlayerCrownsProgress([new() { level = 1, crowns = 3 }, new() { level = 2, crowns = 2 }], []).CrownsTotal);

        var weekend = new WeekendEventData { Crowns = 4, LastInformedId = "Gold_2026_52", League = WeekendLeagues.Gold };
        weekend.AddData(new WeekendEventData.EventData { EventID = "Gold_2026_52", Tab = "s_1", Crowns = 9 });
        // This has the same event id as the entry before it, so it updates that entry instead of
        // adding one: the tab moves to s_3 and the crowns stay at 9. The list ends with two
        // events, not three.
        weekend.AddData(new WeekendEventData.EventData { EventID = "Gold_2026_52", Tab = "s_3", Crowns = 0 });
        weekend.AddData(new WeekendEventData.EventData { EventID = "Silver_2026_51", Tab = "s_2", Crowns = 7 });
        Assert.Equal([("s_3", 9), ("s_2", 7)], weekend.Events.Select(e => (e.Tab!, e.Crowns)));

        var events = new EventsData { WeekendEvent = weekend };
        var wire = events.GetWWWData();
        // The wire form holds the same Blitz and Pyramid objects, not copies, so a change on
        // either side shows on both.
        Assert.Same(events.Blitz, wire.Blitz);
        Assert.Same(events.Pyramid, wire.Pyramid);
        Assert.Equal(9, wire.WeekendEvent!.Events!["Gold_2026_52"]["s_3"].Crowns);

        var text = ModelJson.ToJson(wire);
        var back = new WeekendEventData();
        back.SetWWWData(ModelJson.FromJson<WWWEventsData>(text));
        Assert.Equal((4, "Gold_2026_52", WeekendLeagues.Gold), (back.Crowns, back.LastInformedId, back.League));
        // The nested form is flattened into the list again, one entry for each event id, in the
        // original order.
        Assert.Equal(["Gold_2026_52", "Silver_2026_51"], back.Events.Select(e => e.EventID));

        // A server form without a weekend part leaves the record as it was.
        back.SetWWWData(new WWWEventsData());
        Assert.Equal(2, back.Events.Count);
    }

    [Fact]
    public void The_top_id_is_made_from_the_profile_id_and_kept_when_the_profile_id_is_gone()
    {
        using var host = new HeadlessHost();
        // Without a profile id or a stored top id, the result is an empty string.
        Assert.Equal("", WWWTopId.GetData());
        TrackerScript.Instance.m_ProfileUuid = "5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913";
        var id = WWWTopId.GetData();
        // A version 5 UUID is computed from its input, so the same profile id gives the same top
        // id each time.
        Assert.Equal(UUID.NewUuid("5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913", "", 5).ToString(), id);
        TrackerScript.Instance.m_ProfileUuid = "";
        // With the profile id and the cached field both emptied, only the value kept in Prefs can
        // still supply the id.
        WWWTopId.CachedId = "";
        Assert.Equal(id, WWWTopId.GetData());
        Assert.Equal(id, Prefs.GetString(WWWTopId.CachedIdKey));
    }

    [Fact]
    public void The_local_player_as_a_top_member_comes_from_the_island_record()
    {
        using var host = new HeadlessHost();
        // These are the game's own player records, not a top member; GetLocalPlayer has to gather
        // the name, level and crowns from several managers.
        var player = PlayerManager.Instance.PlayerData;
        (player.PlayerName, player.Country, player.PlayerAvatarID, player.League) = ("Mira", "NZ", 7, WeekendLeagues.Silver);
        PlayerManager.Instance.LevelsData.SetLevel(23);
        var me = BaseTopMember.GetLocalPlayer();
        Assert.Equal(("Mira", "NZ", 7, WeekendLeagues.Silver, 23), (me.PlayerName, me.Country, me.PlayerAvatarID, me.League, me.Level));
        Assert.Equal(("", ""), (me.auth_id, me.auth_provider));
        Assert.Equal(CrownProgressManager.Instance.GetTotalCrowns(), me.CrownsTotal);
        Assert.Empty(UserDataBase.Shared.saveAnalyticsParams);
        // Loading by resource path gives the shared instance, so data set through one is seen
        // through the other.
        Assert.Same(UserDataBase.Shared, Resources.Load<UserDataBase>(UserDataBase.ResourcePath));
    }
}
