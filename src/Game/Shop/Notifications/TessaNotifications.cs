using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Ornica.Models;
using Timer = Ornica.Common.Timer;

namespace Glimmerdale.Game.Shop.Notifications;

/// <summary>
/// Schedules the reminders while the game is in the background: thirty daily ones, one to come back in two or three
/// days, and one near the end of the office event while it runs. Nothing is pending while the game is in front.
/// </summary>
public sealed class TessaNotifications : Component
{
    public const string EventIndexKey = "EventNotificationIndex";
    public const int DailyRounds = 10;
    public const int AwayDays = 2;
    public const string ChannelId = "sorrelby";
    public const string ChannelName = "Sorrelby Channel";
    public const string ChannelDescription = "Sorrelby notifications";
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";
    public const string TitleTerm = Terms.PushMessages.MESSAGE;

    public TimeSpan dailyPushTime = new(18, 30, 0);
    public string dailyNotificationIdPrefix = "daily_";
    public string[] dailyTexts = [Terms.PushMessages.PUSH_1, Terms.PushMessages.PUSH_2, Terms.PushMessages.PUSH_3];
    public TimeSpan awayPushTime = new(10, 30, 0);
    public string awayNotificationID = "away";
    public string awayNotificationTitle = TitleTerm;
    public string awayNotificationDesc = Terms.PushMessages.PUSH_48H;
    public TimeSpan eventPushTimeMin = new(9, 0, 0);
    public TimeSpan eventPushTimeMax = new(20, 0, 0);
    public string eventNotificationIdPrefix = "mark_tessa_event_";
    public string[] eventTexts = [Terms.PushMessages.PUSH_EVENT_1, Terms.PushMessages.PUSH_EVENT_2, Terms.PushMessages.PUSH_EVENT_3];

    public NotificationsManager notificationsManager = null!;

    /// <summary>The player model the event reminder reads; the bound one when not set.</summary>
    public PlayerModel? playerModel;

    public override void OnCreated()
    {
        var system = new AndroidNotificationSystem(ChannelId, ChannelName, ChannelDescription, SmallIcon, LargeIcon);
        notificationsManager = new NotificationsManager(system);
        notificationsManager.UnregisterAllNotifications();
    }

    public override void OnStart() => Node.DontDestroyOnSceneLoad();

    public override void OnAppPause(bool paused)
    {
        // A player who switched reminders off in the settings gets none.
        if (paused && PlayerPrefsManager.GetNotificationsEnabled())
        {
            RegisterNotifications();
        }
        else
        {
            notificationsManager.UnregisterAllNotifications();
        }
    }

    public void RegisterNotifications()
    {
        var now = Clock.Now;
        var title = Localization.Get(TitleTerm);
        RegisterDaily(now, title);
        notificationsManager.RegisterNotification(awayNotificationID, title, Localization.Get(awayNotificationDesc),
            AwayTime(now, awayPushTime), false);
        RegisterEvent(now, title);
    }

    /// <summary>The first daily reminder: today at the push time while it lies ahead, else tomorrow.</summary>
    public static DateTime FirstDaily(DateTime now, TimeSpan pushTime) =>
        now.TimeOfDay < pushTime ? now.Date + pushTime : now.Date.AddDays(1) + pushTime;

    /// <summary>Two days on at the push time; a day later when that moment of the day is already past the push time.</summary>
    public static DateTime AwayTime(DateTime now, TimeSpan pushTime)
    {
        var day = now.AddDays(AwayDays);
        if (day.Hour > pushTime.Hours || (day.Hour == pushTime.Hours && day.Minute > pushTime.Minutes))
        {
            day = day.AddDays(1);
        }

        return day.Date + pushTime;
    }

    /// <summary>The event reminder for an event ending at <paramref name="end"/>, kept within the day's quiet hours.</summary>
    public static DateTime EventTime(DateTime end, TimeSpan earliest, TimeSpan latest)
    {
        var time = end.TimeOfDay;
        if (time < earliest)
        {
            return end.Date + earliest;
        }

        if (time > latest)
        {
            return end.Date.AddDays(1) + earliest;
        }

        return end.AddMinutes(1);
    }

    private void RegisterDaily(DateTime now, string title)
    {
        var first = FirstDaily(now, dailyPushTime);
        var n = 0;
        for (var round = 0; round < DailyRounds; round++)
        {
            foreach (var term in dailyTexts)
            {
                n++;
                notificationsManager.RegisterNotification(dailyNotificationIdPrefix + n, title, Localization.Get(term),
                    first.AddDays(n - 1), false);
            }
        }
    }

    private void RegisterEvent(DateTime now, string title)
    {
        var model = playerModel ?? PlayerModel.Instance;
        if (model is null || !model.MarkTessaEventEnabled || model.MarkTessaEventTimer is not { } timer
            || !timer.IsTimerRunning(out var remaining) || model.MarkTessaEventLastLocationActivated)
        {
            return;
        }

        var index = Prefs.GetInt(EventIndexKey, 0);
        if (index < 0 || index >= eventTexts.Length)
        {
            index = 0;
        }

        notificationsManager.RegisterNotification(eventNotificationIdPrefix + index, title, Localization.Get(eventTexts[index]),
            EventTime(now + remaining, eventPushTimeMin, eventPushTimeMax), false);
        Prefs.SetInt(EventIndexKey, index + 1 >= eventTexts.Length ? 0 : index + 1);
    }
}
