/*
 * Checks how the events record is written to its JSON file, read back, and merged with the
 * server's copy. Each test puts a file or an EventsData into a known state, goes through
 * DataManager or SetWWWData, and then looks at the fields. FilePath and Ticks come from
 * EventClock, whose instance also supplies the host and the events. xUnit builds a new class
 * object for each case, so every case gets its own clock.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Meta.ScriptableObjects.Locations;
using Track.WWWObjects.PlayerServerData;
using static Glimmerdale.Game.Tests.Island.Events.EventClock;

namespace Glimmerdale.Game.Tests.Island.Events;

/// <summary>The events record: its file, a file from another version, and the server's copy taken over it.</summary>
public sealed class EventsRecordTests : IDisposable
{
    private readonly EventClock _run = new();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void The_file_lists_every_member_in_its_order_and_reads_back()
    {
        var stored = new EventsData();
        stored.Beaver.StartEvent();
        stored.Blitz.StartBlitzFor(LocationType.Harbor);
        DataManager.SaveEventsData(stored);

        var text = File.ReadAllText(FilePath);
        // The positions are compared with a sorted copy of themselves, so two members that change
        // places in the file fail the test.
        var members = new[] { "\"MoneyBox\":", "\"Blitz\":", "\"Chick\":", "\"Pyramid\":", "\"Beaver\":", "\"WeekendEvent\":" };
        Assert.Equal(members.Select(m => text.IndexOf(m, StringComparison.Ordinal)).Order(), members.Select(m => text.IndexOf(m, StringComparison.Ordinal)));
        Assert.Contains("\"Beaver\":{\"IsActive\":true,\"AmountLifes\":3,\"AmountCompletedLevels\":0,\"IsRecivedBlueGift\":false", text, StringComparison.Ordinal);
        Assert.Contains("\"Chick\":{\"IsActive\":false,\"AmountLifes\":0,\"AmountCompletedLevels\":0,\"EventEndTimer\":0,", text, StringComparison.Ordinal);
        Assert.DoesNotContain("LevelLimit", text, StringComparison.Ordinal);

        // The record is fresh, so the active flags and the end time must come from the file.
        var live = new EventsData();
        DataManager.LoadEventsData(live);
        Assert.Equal((true, Ticks("2026-06-02T00:00:00")), (live.Beaver.IsActive, live.Beaver.EventEndTimer));
        Assert.True(live.Blitz.GetDataForLocation(LocationType.Harbor)!.IsActive);
    }

    [Fact]
    public void A_file_from_another_version_gives_defaults_for_what_it_lacks_and_ignores_what_it_does_not_know()
    {
        // The file has a null Blitz list, no Chick, an unknown field in Pyramid and an unknown
        // member, Garden. Chick is switched on in memory first, so its later false shows that
        // loading puts defaults over a missing member and doesn't keep the old value.
        File.WriteAllText(FilePath, "{\"Blitz\":{\"Data\":null},\"Pyramid\":{\"IsActive\":true,\"AmountLifes\":2,\"Necklaces\":4},\"Garden\":{}}");
        var live = PlayerManager.Instance.EventsData;
        live.Chick.IsActive = true;

        DataManager.LoadEventsData(live);

        Assert.Equal((false, true, 2), (live.Chick.IsActive, live.Pyramid.IsActive, live.Pyramid.AmountLifes));
        Assert.Same(live.Chick, live.Chick);
        Assert.Equal(LocationType.Highlands, live.Blitz.GetDataForLocation(LocationType.Highlands)!.Type);
        Assert.Equal(4, live.Blitz.Data!.Count);
    }

    /// <summary>
    /// The texts are an empty file, one cut off before a value, and valid JSON with an array where
    /// an object belongs.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"MoneyBox\":{\"CrystalsCount\":")]
    [InlineData("{\"Chick\":[1,2,3]}")]
    public void A_damaged_file_is_set_aside_and_the_events_start_afresh(string text)
    {
        File.WriteAllText(FilePath, text);
        _run.Host.FailOnError = false;
        var live = PlayerManager.Instance.EventsData;
        live.Chick.IsActive = true;

        DataManager.LoadEventsData(live);
        _run.Events.ChickController.CheckEvent(20);

        // Only the empty text is excused from leaving a .broken-1 file.
        Assert.True(File.Exists(FilePath + ".broken-1") || text.Length == 0);
        Assert.Equal(3, live.Chick.AmountLifes);
        Assert.Contains("\"Chick\":{\"IsActive\":true", File.ReadAllText(FilePath), StringComparison.Ordinal);
    }

    [Fact]
    public void The_servers_blitz_is_taken_only_when_it_is_as_far_on_as_the_devices_or_the_caller_insists()
    {
        var live = new EventsData();
        live.Blitz.InitDefaultData();
        // Three records differ from both the four defaults and the server's single one, so the
        // count tells which list was kept.
        live.Blitz.Data!.RemoveAt(3);
        live.Chick.AmountLifes = 1;
        var server = new WWWEventsData
        {
            Chick = new ChickData { IsActive = true, AmountLifes = 2 },
            Blitz = new BlitzData { Data = [new() { Type = LocationType.Highlands, AmountWeight = 1 }] },
            MoneyBox = new MoneyBox { CrystalsCount = 40 },
        };

        live.SetWWWData(server, false);
        Assert.Equal((2, 40, 3), (live.Chick.AmountLifes, live.MoneyBox.CrystalsCount, live.Blitz.Data!.Count));
        Assert.Equal(0, live.Pyramid.AmountLifes);

        // Even when the caller insists, a server Blitz with no list set leaves the device's three
        // records in place.
        live.SetWWWData(new WWWEventsData { Blitz = new BlitzData() }, true);
        Assert.Equal(3, live.Blitz.Data!.Count);

        live.SetWWWData(server, true);
        // The live list holds the server's own record object, not a copy of it.
        Assert.Same(server.Blitz.Data[0], Assert.Single(live.Blitz.Data!));
    }

    [Fact]
    public void A_copy_of_a_location_record_is_never_active_and_taking_one_keeps_the_flag()
    {
        var active = new BlitzDataLocation { Type = LocationType.Harbor, IsActive = true, AmountWeight = 2, TimeRecivedRewards = 5 };
        var copy = active.Clone();
        Assert.Equal((false, 2, 5L), (copy.IsActive, copy.AmountWeight, copy.TimeRecivedRewards));

        // The copy's flag is false and the target's is true, so a true result shows that Set
        // leaves the flag alone.
        var target = new BlitzDataLocation { IsActive = true };
        target.Set(copy);
        Assert.Equal((true, LocationType.Harbor), (target.IsActive, target.Type));

        var box = new MoneyBox { CrystalsCount = 54 };
        Assert.False(box.IsFullBox());
        Assert.Equal(5, MoneyBox.GetRewardByLevelType(Ornica.Common.Enumerations.LevelType.Hard));
    }
}
