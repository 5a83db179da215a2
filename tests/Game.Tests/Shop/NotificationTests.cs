/*
 * Checks when reminders fall due and what a pause and a resume do with them. Three theories call
 * the static time functions of TessaNotifications with times based on one fixed Monday. The two
 * facts set a headless host to noon of that day, register a NotificationFile as
 * ILocalNotifications, and call OnAppPause by hand: true schedules the set, false cancels it. A
 * newly made NotificationFile shows what was really stored, as a restarted game would find it.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Shop.Notifications;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Tests.Shop;

/// <summary>The reminders scheduled at a pause: thirty daily ones, one to come back, one near the event's end.</summary>
[Collection(DataCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    private static readonly DateTime Monday = new(2026, 3, 2);
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// An exact hit counts as past: at 18:29:59 the reminder is one second away, at 18:30:00 it
    /// moves to the next day.
    /// </summary>
    [Theory]
    [InlineData("18:29:59", "2026-03-02 18:30")]
    [InlineData("18:30:00", "2026-03-03 18:30")]
    public void The_first_daily_reminder_is_the_next_half_past_six(string time, string expected) =>
        Assert.Equal(DateTime.Parse(expected), TessaNotifications.FirstDaily(Monday + TimeSpan.Parse(time), new TimeSpan(18, 30, 0)));

    /// <summary>
    /// The seconds of the chosen minute do not count: 10:30:59 still gives two days later, 10:31:00
    /// gives three.
    /// </summary>
    [Theory]
    [InlineData("10:30:59", "2026-03-04 10:30")]
    [InlineData("10:31:00", "2026-03-05 10:30")]
    [InlineData("09:00:00", "2026-03-04 10:30")]
    public void The_away_reminder_comes_two_or_three_days_later(string time, string expected) =>
        Assert.Equal(DateTime.Parse(expected), TessaNotifications.AwayTime(Monday + TimeSpan.Parse(time), new TimeSpan(10, 30, 0)));

    /// <summary>
    /// An end between the two hours is followed one minute later, with 20:00 itself still inside.
    /// An end at 06:45 waits for 09:00 the same day, one at 23:10 for 09:00 the next.
    /// </summary>
    [Theory]
    [InlineData("23:10", "2026-03-03 09:00")]
    [InlineData("06:45", "2026-03-02 09:00")]
    [InlineData("14:00", "2026-03-02 14:01")]
    [InlineData("20:00", "2026-03-02 20:01")]
    public void The_event_reminder_keeps_to_the_day(string end, string expected) =>
        Assert.Equal(DateTime.Parse(expected), TessaNotifications.EventTime(Monday + TimeSpan.Parse(end), new TimeSpan(9, 0, 0), new TimeSpan(20, 0, 0)));

    [Fact]
    public void A_pause_schedules_the_set_into_the_file_a_resume_cancels_it_and_event_texts_take_turns()
    {
        using var host = new HeadlessHost(clockStart: new DateTimeOffset(Monday.AddHours(12), TimeSpan.Zero), dataFolder: _data.Folder, failOnError: false);
        var file = new NotificationFile();
        Container.Project.Substitute<ILocalNotifications>(file);
        // The clock stands at noon, so 3600 seconds end at 13:00 and the event reminder is due at
        // 13:01.
        var model = new PlayerModel { MarkTessaEventEnabled = true, MarkTessaEventTimer = new Timer(Clock.UtcNow.Ticks, 3600, false) };
        var reminders = new Node("Reminders").AddComponent<TessaNotifications>();
        reminders.playerModel = model;

        var texts = new List<string>();
        for (var pause = 0; pause < 4; pause++)
        {
            reminders.OnAppPause(true);
            // Thirty daily, one away and one event make 32. The event's is last, which the next
            // line relies on to collect its text.
            Assert.Equal(32, file.Scheduled.Count);
            texts.Add(file.Scheduled[^1].text);
            reminders.OnAppPause(false);
            Assert.Empty(new NotificationFile().Scheduled);
        }

        reminders.OnAppPause(true);
        var kept = new NotificationFile().Scheduled;
        Assert.Equal(Monday.AddHours(18.5), kept[0].fireTime);
        Assert.Equal(Monday.AddHours(18.5).AddDays(29), kept[29].fireTime);
        Assert.Equal(Monday.AddHours(13).AddMinutes(1), kept[^1].fireTime);
        Assert.Equal(texts[0], texts[3]);
        Assert.Equal(3, texts.Distinct().Count());
        Assert.All(kept, n => Assert.Equal(TessaNotifications.ChannelId, n.channel));

        // Once the event's last place is open, or its timer stopped, there is no event reminder.
        model.MarkTessaEventTimer = null;
        // The resume clears the set of the pause above, so 31 is the next pause's own count.
        reminders.OnAppPause(false);
        reminders.OnAppPause(true);
        Assert.Equal(31, file.Scheduled.Count);
    }

    [Fact]
    public void Reminders_switched_off_in_the_settings_are_not_scheduled_until_switched_on_again()
    {
        using var host = new HeadlessHost(clockStart: new DateTimeOffset(Monday.AddHours(12), TimeSpan.Zero), dataFolder: _data.Folder, failOnError: false);
        var file = new NotificationFile();
        Container.Project.Substitute<ILocalNotifications>(file);
        var reminders = new Node("Reminders").AddComponent<TessaNotifications>();
        reminders.playerModel = new PlayerModel();

        PlayerPrefsManager.SetNotificationsEnabled(false);
        reminders.OnAppPause(true);
        Assert.Empty(new NotificationFile().Scheduled);

        reminders.OnAppPause(false);
        // The setting is read at the pause, so the same component schedules again without being
        // rebuilt.
        PlayerPrefsManager.SetNotificationsEnabled(true);
        reminders.OnAppPause(true);
        Assert.Equal(31, new NotificationFile().Scheduled.Count);
    }
}
