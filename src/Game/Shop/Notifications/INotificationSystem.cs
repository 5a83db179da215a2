/*
 * Puts reminders on one notification channel and logs them. NotificationsManager registers the
 * channel through Initialize in its constructor, then passes each call to its INotificationSystem
 * before logging it. AndroidNotificationSystem forwards to the ILocalNotifications it was given,
 * or else to the container's, and does nothing when there is neither.
 */
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Notifications;

/// <summary>The operating system's notification service as the reminders use it.</summary>
public interface INotificationSystem
{
    void Initialize();

    void RegisterNotification(string id, string title, string text, DateTime fireDate, bool everyday);

    void UnregisterAllNotifications();
}

/// <summary>The notification service on one channel of the phone's local notifications.</summary>
public sealed class AndroidNotificationSystem(string channelId, string channelName, string channelDescription, string smallIcon,
    string largeIcon, ILocalNotifications? package = null) : INotificationSystem
{
    /// <summary>
    /// The phone's ids by reminder id, created on first use; registering an id again overwrites its
    /// entry without a cancel call.
    /// </summary>
    private Dictionary<string, int>? notificationIds;

    /// <summary>
    /// Looked up again at each use, so a service bound to the container later is still found.
    /// </summary>
    private ILocalNotifications? Package => package ?? LocalNotifications.Current;

    public IReadOnlyDictionary<string, int> NotificationIds => notificationIds ??= [];

    public void Initialize() => Package?.RegisterChannel(channelId, channelName, NotificationImportance.High, channelDescription);

    public void RegisterNotification(string id, string title, string text, DateTime fireDate, bool everyday)
    {
        // Nothing repeats: the reminders are scheduled afresh at every pause.
        _ = everyday;
        if (Package is not { } phone)
        {
            return;
        }

        notificationIds ??= [];
        notificationIds[id] = phone.Send(channelId, title, text, fireDate, smallIcon, largeIcon);
    }

    public void UnregisterAllNotifications() => Package?.CancelAll();
}

/// <summary>Wraps the notification service and says in the log what it scheduled.</summary>
public sealed class NotificationsManager
{
    private readonly INotificationSystem notificationSystem;

    public NotificationsManager(INotificationSystem system)
    {
        notificationSystem = system;
        // Registers the channel before any notice can be sent on it through this manager.
        notificationSystem.Initialize();
    }

    public void RegisterNotification(string id, string title, string text, DateTime fireDate, bool everyday)
    {
        notificationSystem.RegisterNotification(id, title, text, fireDate, everyday);
        Log.Info($"Notification was registered: id={id} title={title} text={text} fireDate={fireDate} everyday={everyday}");
    }

    public void UnregisterAllNotifications()
    {
        notificationSystem.UnregisterAllNotifications();
        Log.Info("All notifications was unregistered");
    }
}
