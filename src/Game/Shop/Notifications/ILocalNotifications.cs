using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Notifications;

/// <summary>The phone's local notifications as the game uses them: one channel, scheduled notices, cancel all.</summary>
public interface ILocalNotifications
{
    void RegisterChannel(string id, string name, NotificationImportance importance, string description);

    /// <summary>Schedules a notice on a channel and gives the id the phone assigned it.</summary>
    int Send(string channelId, string title, string text, DateTime fireTime, string smallIcon, string largeIcon);

    void CancelAll();
}

/// <summary>How loudly a channel's notices arrive.</summary>
public enum NotificationImportance
{
    Low = 0,
    Default = 1,
    High = 2,
}

/// <summary>Where the game finds the phone's notifications: the platform's, or the file on a desktop.</summary>
public static class LocalNotifications
{
    /// <summary>The notifications the run's container holds; with none, nothing is scheduled.</summary>
    public static ILocalNotifications? Current => Container.Project.TryResolve<ILocalNotifications>();
}
