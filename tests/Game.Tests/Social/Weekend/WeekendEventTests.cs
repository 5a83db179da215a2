/*
 * Tests the weekend event from its time window to the gift for a finished one. Event sets the
 * clock, the event's config and a player who may take part; the tests then drive the shared
 * WeekendEventDataProvider. Crowns are first held in WeekendEventData, move into an EventData when
 * the player joins a tab, and a finished event's place then shifts the league. The last test runs
 * the hub's crown flight, which depends on that joined state.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Social.Weekend;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Social.Crowns;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Tests.Social.Weekend;

[Collection(DataCollection.Name)]
public sealed class WeekendEventTests
{
    // 2026-12-25 is a Friday.
    private static readonly DateTime Friday = new(2026, 12, 25);

    /// <summary>
    /// By default the event runs from Friday 10:00 to Sunday 22:00, with 20 players to a tab. The
    /// assets must be registered before the balance is loaded, and the config is written onto that
    /// loaded asset for the provider to read. Level 12 and the EnableNet state let the player take
    /// part, so a test that needs the opposite changes them afterwards.
    /// </summary>
    private static CrownsScope Event(DateTime now, int firstDay = 5, int lastDay = 7, string start = "10:00", string end = "22:00", int tabSize = 20)
    {
        var scope = new CrownsScope(now);
        IslandAssets.Register();
        Resources.Load<EventsBalance>(EventsBalance.ResourcePath)!.EventsConfig = new EventsRootConfig
        {
            WeekendEvent = new WeekendEventConfig { FirstDay = firstDay, LastDay = lastDay, StartTime = start, EndTime = end, TabSize = tabSize },
        };
        var player = PlayerManager.Instance.PlayerData;
        player.MetaTutorialState = MetaTutorialState.EnableNet;
        player.CurrentLevelNumber = 12;
        return scope;
    }

    /// <summary>
    /// Looked up on each use, so a test works with the instance of its own scope and not one kept
    /// from an earlier test.
    /// </summary>
    private static WeekendEventDataProvider Provider => WeekendEventDataProvider.Instance;

    /// <summary>
    /// The start minute is inside and the end minute is outside. The hours bound the window as a
    /// whole, not each day, so Sunday 03:00 counts in an event from Saturday to Monday. When the
    /// last day has a lower number than the first, as in 6 to 1, the window runs on over the week's
    /// end.
    /// </summary>
    [Theory]
    [InlineData(5, 7, "2026-12-24 12:00", false)] // Thursday
    [InlineData(5, 7, "2026-12-25 09:59", false)]
    [InlineData(5, 7, "2026-12-25 10:00", true)]
    [InlineData(5, 7, "2026-12-27 21:59", true)]
    [InlineData(5, 7, "2026-12-27 22:00", false)]
    [InlineData(5, 7, "2026-12-28 12:00", false)] // Monday
    [InlineData(6, 1, "2026-12-26 10:30", true)] // Saturday after the start, over the week's end
    [InlineData(6, 1, "2026-12-27 03:00", true)]
    [InlineData(6, 1, "2026-12-28 21:00", true)]
    [InlineData(6, 1, "2026-12-28 22:00", false)]
    [InlineData(6, 1, "2026-12-29 12:00", false)]
    [InlineData(6, 1, "2026-12-25 12:00", false)]
    public void The_event_runs_from_the_first_days_start_to_the_last_days_end(int first, int last, string now, bool inside)
    {
        using var scope = Event(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), first, last);

        Assert.Equal(inside, Provider.IsEventTimeNow);
        Assert.Equal(inside, Provider.IsEventActive);
    }

    /// <summary>
    /// The week is not the ISO one: 31 December 2027 lies in ISO week 52 but gives 53 here. Taking
    /// year and week from the first day keeps the id the same through the whole window, even across
    /// New Year.
    /// </summary>
    [Theory]
    [InlineData("2026-12-27 12:00", "Silver_2026_52")] // Sunday: the Friday two days before names the week
    [InlineData("2028-01-01 12:00", "Silver_2027_53")] // a window opened on Friday 31 December keeps that year
    public void The_event_id_is_the_league_with_the_year_and_week_of_the_windows_first_day(string now, string id)
    {
        using var scope = Event(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(id, Provider.GetEventId(WeekendLeagues.Silver));
    }

    [Fact]
    public void Outside_the_event_or_below_level_nine_there_is_no_event_id()
    {
        // Friday noon is inside the window, so the level alone decides below: 8 is too low and 9
        // is enough.
        using var scope = Event(Friday.AddHours(12));
        PlayerManager.Instance.PlayerData.CurrentLevelNumber = 8;
        Assert.Equal("", Provider.GetEventId(WeekendLeagues.Gold));
        PlayerManager.Instance.PlayerData.CurrentLevelNumber = 9;
        Assert.NotEqual("", Provider.GetEventId(WeekendLeagues.Gold));
    }

    [Fact]
    public void Crowns_count_only_once_the_event_is_announced_and_are_held_until_the_player_joins()
    {
        using var scope = Event(Friday.AddHours(12));
        var data = Provider.WeekendEventData;

        // Crowns earned before the announcement are lost, not held back, which is why the later
        // total is 5 and not 8.
        Provider.CrownsEarned(3);
        Assert.Equal(0, data.Crowns);

        Provider.PlayerInformed();
        Provider.CrownsEarned(3);
        Provider.CrownsEarned(2);
        Assert.Equal(5, data.Crowns);
        Assert.Null(Provider.Current);

        var called = false;
        // With no crowns held there is nothing to join with, so StartEvent calls back at once with
        // null.
        data.Crowns = 0;
        Provider.StartEvent(current => called = current is null);
        Assert.True(called);
    }

    /// <summary>
    /// The tab number is the count of full tabs plus one: 45 players at 20 a tab fill two, which
    /// gives s_3, and an empty event gives s_1.
    /// </summary>
    [Theory]
    [InlineData(45, "s_3")]
    [InlineData(0, "s_1")]
    public void Joining_places_the_player_in_the_tab_the_events_size_gives(int total, string tab)
    {
        using var scope = Event(Friday.AddHours(12));
        Provider.PlayerInformed();
        Provider.CrownsEarned(4);

        // The server's answer is handed in directly. Joining moves the 4 held crowns into the new
        // event and sets the held count to 0, so they are not counted twice.
        Provider.OnWeekendTopReceived(new WWWWeekendTopProgress { meta = new WWWPlayersTopMeta { total = total } });

        var joined = Assert.IsType<WeekendEventData.EventData>(Provider.Current);
        Assert.Equal((tab, 4, 0), (joined.Tab, joined.Crowns, Provider.WeekendEventData.Crowns));
        // Once joined, crowns go straight to the event: 4 and 2 make 6.
        Provider.CrownsEarned(2);
        Assert.Equal(6, joined.Crowns);

        // Announcing again while joined changes nothing.
        Provider.PlayerInformed();
        Assert.Same(joined, Provider.Current);
    }

    /// <summary>
    /// In Bronze, place 20 still moves up, 21 to 40 stay and 41 moves down. Emerald has no league
    /// above it and Wooden none below, so there the league stays as it is.
    /// </summary>
    [Theory]
    [InlineData(WeekendLeagues.Bronze, 20, WeekendLeagues.Silver)]
    [InlineData(WeekendLeagues.Bronze, 21, WeekendLeagues.Bronze)]
    [InlineData(WeekendLeagues.Bronze, 40, WeekendLeagues.Bronze)]
    [InlineData(WeekendLeagues.Bronze, 41, WeekendLeagues.Wooden)]
    [InlineData(WeekendLeagues.Emerald, 1, WeekendLeagues.Emerald)]
    [InlineData(WeekendLeagues.Wooden, 50, WeekendLeagues.Wooden)]
    public void A_final_place_moves_the_league_one_step_at_most(WeekendLeagues league, int place, WeekendLeagues after)
    {
        using var scope = Event(Friday.AddDays(4));
        Provider.WeekendEventData.League = league;
        var past = new WeekendEventData.EventData { EventID = "Bronze_2026_51", League = league };
        Provider.WeekendEventData.AddData(past);
        Assert.Same(past, Assert.Single(Provider.UngiftedEvents));

        Provider.GiftWasGiven(past, place);

        // The new league is written to both the event data and the player record, and the two must
        // agree.
        Assert.Equal((after, after), (Provider.WeekendEventData.League, PlayerManager.Instance.PlayerData.League));
        Assert.Empty(Provider.UngiftedEvents);
    }

    [Fact]
    public void A_debug_events_top_holds_the_player_at_its_place_among_fifty()
    {
        using var scope = Event(Friday.AddDays(4));
        Provider.AddEventCheat();
        WWWWeekendTopProgress? top = null;

        Provider.GetTop("CheatEvent_7", WeekendEventDataProvider.CheatTab, t => top = t);

        Assert.NotNull(top);
        Assert.Equal(50, top.result!.Length);
        // The player sits at index 7 with position 7, so positions count from zero. The 46 crowns
        // fit between the neighbours' 47 and 45, which keeps the top in falling order.
        Assert.Equal((47, 46, 45), (top.result[6].State!.Crowns, top.result[7].State!.Crowns, top.result[8].State!.Crowns));
        Assert.Equal(PlayerManager.Instance.PlayerData.PlayerName, top.result[7].PlayerName);
        Assert.Equal(7, top.user!.position);

        Provider.RemoveEventCheat();
        Assert.Empty(Provider.WeekendEventData.Events);
    }

    [Fact]
    public void The_player_who_joined_is_merged_into_an_events_top_once()
    {
        using var scope = Event(Friday.AddHours(12));
        // The player's own row is recognised by this id.
        Glimmerdale.Game.Social.Crowns.WWWTopId.CachedId = "me";
        const string Id = "Bronze_2026_52";
        var empty = new WWWWeekendTopProgress { result = [] };
        // Without a joined event of this id the top comes back as the same object, with no row
        // added.
        Assert.Same(empty, Provider.CheckCurrentPlayerInTheTop(empty, Id));
        Assert.Empty(empty.result!);

        Provider.WeekendEventData.AddData(new WeekendEventData.EventData { EventID = Id, Crowns = 9 });
        var top = new WWWWeekendTopProgress { result = [new WWWWeekendPlayerTopData { TopId = "other" }, new WWWWeekendPlayerTopData { TopId = "me", FacebookID = "none" }] };
        // The first top already has a row for the player, which is updated in place and keeps the
        // length at 2. The empty one gets a new row.
        Provider.CheckCurrentPlayerInTheTop(top, Id);
        Provider.CheckCurrentPlayerInTheTop(empty, Id);

        Assert.Equal(2, top.result!.Length);
        Assert.Equal(9, top.result[1].State!.Crowns);
        var only = Assert.Single(empty.result!);
        Assert.Equal(("me", 9), (only.TopId, only.State!.Crowns));
    }

    [Theory]
    [InlineData(true, 3, 3)]
    [InlineData(false, 3, 0)] // running but not joined: no crowns of its own yet
    [InlineData(true, -1, 0)]
    public void The_hub_flies_the_levels_crowns_to_the_weekend_button_only_while_a_joined_event_counts_crowns(bool joined, int earned, int flown)
    {
        using var host = new HeadlessHost();
        using var scope = Event(new DateTime(2026, 12, 26, 12, 0, 0));
        if (joined)
        {
            // The event counts as joined when its id matches the one made from the current league
            // and week, so the id is asked for and not written by hand.
            Provider.WeekendEventData.Events.Add(new WeekendEventData.EventData { EventID = Provider.GetEventId(Provider.WeekendEventData.League), Crowns = 4 });
        }

        Ornica.Common.Managers.RankingManager.Instance.LastCrownEarned = earned;
        var layer = Node.CreateUI("Layer");
        var crown = Node.CreateUI("Crown", layer);
        // The template is hidden so that the counts below, which go by name and active state, find
        // just the launched copies.
        crown.SetActive(false);
        var flights = Node.CreateUI("Flights", layer).AddComponent<Glimmerdale.Game.Social.Crowns.CrownsMetaController>();
        flights._targetCrown = crown.AddComponent<Glimmerdale.Engine.Drawing.Image>();
        flights._startPoint = layer;
        flights._endPoint = Node.CreateUI("Button", layer);

        // Nothing flies before about 3.5 seconds. At 3.6 all crowns are in the air, and by 4.7
        // they have landed and are hidden.
        host.RunSeconds(3.4f);
        Assert.Equal(0, flights.Launched);
        host.RunSeconds(0.2f);
        Assert.Equal(flown, flights.Launched);
        Assert.Equal(flown, layer.Children.Count(child => child.Name.StartsWith("Crown", StringComparison.Ordinal) && child.ActiveSelf));
        host.RunSeconds(1.1f);
        Assert.DoesNotContain(layer.Children, child => child.Name.StartsWith("Crown", StringComparison.Ordinal) && child.ActiveSelf);
    }
}
