using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Bonus.DailyReward;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Shop.Ads;
using Glimmerdale.Game.Tests.Lobby;
using Ornica.Common.Managers;
using Ornica.Models;
using Track.WWWObjects.GameServerData;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Tests.Core.Data;

/// <summary>Rules of the local clock turn at local midnight or their local hour; rules of UTC at UTC's, in any zone.</summary>
[Collection(DataCollection.Name)]
public sealed class LocalAndUtcClockTests : IDisposable
{
    private static readonly TimeZoneInfo East = TimeZoneInfo.CreateCustomTimeZone("Test/East", TimeSpan.FromHours(10), "UTC+10", "UTC+10");
    private static readonly TimeZoneInfo West = TimeZoneInfo.CreateCustomTimeZone("Test/West", TimeSpan.FromHours(-8), "UTC-8", "UTC-8");

    // Central European time: +1, and +2 from the last Sunday of March to the last Sunday of October.
    private static readonly TimeZoneInfo Summer = TimeZoneInfo.CreateCustomTimeZone(
        "Test/Summer", TimeSpan.FromHours(1), "Test summer time", "Test standard", "Test summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
                DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    private readonly DataScope _scope = new();
    private FakeClock _clock = null!;

    public void Dispose() => _scope.Dispose();

    private static TimeZoneInfo ZoneOf(string name) => name switch
    {
        "+10" => East,
        "-8" => West,
        _ => Summer,
    };

    private void At(string zone, string utc) =>
        Clock.Provider = _clock = new FakeClock(DateTimeOffset.Parse(utc, CultureInfo.InvariantCulture), ZoneOf(zone));

    private static DateTime Local(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);

    [Theory]
    // The daily reward, last collected on the morning of 1 June local time: offered from local midnight until 23:00.
    [InlineData("daily reward", "+10", "2026-06-02T13:30:00Z", false)] // 23:30 local: too late, though 13:30 UTC
    [InlineData("daily reward", "+10", "2026-06-01T23:30:00Z", true)] // 09:30 local on the 2nd, still the 1st in UTC
    [InlineData("daily reward", "-8", "2026-06-02T06:30:00Z", false)] // 22:30 local on the 1st, the 2nd in UTC
    [InlineData("daily reward", "-8", "2026-06-02T08:30:00Z", true)] // 00:30 local on the 2nd
    // Video rations that start again each day, last started on the morning of 1 June local time.
    [InlineData("daily videos", "+10", "2026-06-01T13:30:00Z", false)] // 23:30 local on the 1st
    [InlineData("daily videos", "+10", "2026-06-01T14:30:00Z", true)] // 00:30 local on the 2nd, 14:30 in UTC
    [InlineData("daily videos", "-8", "2026-06-02T07:30:00Z", false)] // 23:30 local on the 1st, the 2nd in UTC
    [InlineData("daily videos", "-8", "2026-06-02T08:30:00Z", true)]
    // A ranking season that ends at midnight UTC on 2 June, whatever the local date.
    [InlineData("season", "+10", "2026-06-01T23:30:00Z", true)] // 09:30 local on the 2nd
    [InlineData("season", "+10", "2026-06-02T00:30:00Z", false)]
    [InlineData("season", "-8", "2026-06-01T23:30:00Z", true)]
    [InlineData("season", "-8", "2026-06-02T00:30:00Z", false)] // 16:30 local on the 1st
    [InlineData("season", "cet", "2026-06-02T00:30:00Z", false)]
    public void Each_rule_turns_on_its_own_clock(string rule, string zone, string utc, bool open)
    {
        At(zone, utc);
        var localMorning = Local("2026-06-01T08:00:00");
        var model = new PlayerModel { level = 5 };
        var answer = rule switch
        {
            "daily reward" => DailyRewardOffered(model, localMorning),
            "daily videos" => DailyVideosOpen(model, localMorning),
            _ => SeasonRunning(),
        };

        Assert.Equal(open, answer);
    }

    [Theory]
    [InlineData("+10", "2026-06-01T13:30:00Z", "2026-06-02T00:00:00")]
    [InlineData("+10", "2026-06-01T14:30:00Z", "2026-06-03T00:00:00")]
    [InlineData("-8", "2026-06-02T07:30:00Z", "2026-06-02T00:00:00")]
    [InlineData("cet", "2026-10-24T22:30:00Z", "2026-10-26T00:00:00")] // 00:30 summer time on the day the clocks go back
    public void An_island_event_period_ends_at_the_next_local_midnight(string zone, string utc, string end)
    {
        At(zone, utc);
        var chick = new ChickData();
        chick.StartEvent();

        Assert.Equal(Local(end).Ticks, chick.EventEndTimer);
    }

    [Theory]
    [InlineData("2026-03-29T00:45:00Z")] // summer time starts at 01:00 UTC: the clock jumps forward an hour
    [InlineData("2026-10-25T00:45:00Z")] // and ends at 01:00 UTC: the clock goes back an hour
    public void A_countdown_over_a_daylight_saving_change_never_waits_longer_than_its_length_nor_below_zero(string start)
    {
        At("cet", start);
        var countdown = new Timer(Timer.GetCurrentTime().Ticks, 2 * 3600, repeated: false);
        var reloaded = () => Timer.FromSave(countdown.OnSave(), 2 * 3600, repeated: false);

        for (var minutes = 0; minutes < 240; minutes += 15)
        {
            var running = countdown.IsTimerRunning(out var left);
            Assert.InRange(left, TimeSpan.FromHours(-3), TimeSpan.FromHours(2));
            Assert.Equal(running, reloaded().IsTimerRunning(out _));
            _clock.Advance(TimeSpan.FromMinutes(15));
        }

        Assert.False(countdown.IsRunning());
    }

    [Fact]
    public void Saves_keep_local_ticks_and_read_a_start_that_was_written_in_utc()
    {
        At("+10", "2026-06-01T12:00:00Z");
        var countdown = new Timer(Timer.GetCurrentTime().Ticks, 3600, repeated: false);

        Assert.Equal(Local("2026-06-01T22:00:00").Ticks, countdown.OnSave());
        var utcStart = DateTime.SpecifyKind(Local("2026-06-01T11:30:00"), DateTimeKind.Utc).ToBinary();
        Assert.Equal(Local("2026-06-01T21:30:00").Ticks, Timer.SavedToLocalTicks(utcStart));
        Assert.True(Timer.FromSave(utcStart, 3600, false).IsTimerRunning(out var left));
        Assert.Equal(TimeSpan.FromMinutes(30), left);
        Assert.Equal(0, Timer.SavedToLocalTicks(0));
    }

    private static bool DailyRewardOffered(PlayerModel model, DateTime collected)
    {
        model.DailyRewardData = DailyRewardRules.NewRecord(collected);
        return new MetaScreenMediator(model, new RecordingView(), new RecordingServices()).NeedShowDailyOffer();
    }

    private static bool DailyVideosOpen(PlayerModel model, DateTime started)
    {
        model.timedRewardData = [new TimedRewardData { tag = "test", rewardIdx = 3, lastTimeCollected = started }];
        return new TimedRewardManager(model).CanCollect("test", 24, 3, isDailyReset: true);
    }

    private static bool SeasonRunning()
    {
        var end = (long)(DateTime.Parse("2026-06-02T00:00:00Z", CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal) - DateTime.UnixEpoch).TotalMilliseconds;
        RankingManager.Instance.Init(new RankingRootConfig
        {
            Seasons = new() { ["June"] = new RankingRootConfig.SeasonConfig { StartDate = end - (30L * 86_400_000), EndDate = end } },
        });
        return RankingManager.Instance.GetCurrentSeason() is not null;
    }
}
