using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Notifications;

/// <summary>One scheduled notice as the desktop keeps it.</summary>
public sealed class ScheduledNotification
{
    public int id;
    public string channel = "";
    public string title = "";
    public string text = "";
    public DateTime fireTime;
    public string smallIcon = "";
    public string largeIcon = "";
}

/// <summary>What the desktop's notification file holds: the channels and the notices waiting to fire.</summary>
public sealed class NotificationFileContent
{
    public List<string> channels = [];
    public List<ScheduledNotification> scheduled = [];
    public int lastId;
}

/// <summary>
/// Local notifications on a machine without a phone's notifier: the scheduled notices are kept in a file of the data
/// folder, so that a tester can read what the phone would show and when.
/// </summary>
public sealed class NotificationFile : ILocalNotifications
{
    public const string FileName = "notifications.json";

    private readonly string _path;
    private NotificationFileContent _content;

    public NotificationFile(string? folder = null)
    {
        _path = Path.Combine(folder ?? AppFiles.DataFolder, FileName);
        _content = AppFiles.Load(_path, PlainJson.FromJson<NotificationFileContent?>) ?? new NotificationFileContent();
    }

    public IReadOnlyList<ScheduledNotification> Scheduled => _content.scheduled;

    public void RegisterChannel(string id, string name, NotificationImportance importance, string description)
    {
        if (!_content.channels.Contains(id))
        {
            _content.channels.Add(id);
            Write();
        }
    }

    public int Send(string channelId, string title, string text, DateTime fireTime, string smallIcon, string largeIcon)
    {
        _content.lastId++;
        _content.scheduled.Add(new ScheduledNotification
        {
            id = _content.lastId,
            channel = channelId,
            title = title,
            text = text,
            fireTime = fireTime,
            smallIcon = smallIcon,
            largeIcon = largeIcon,
        });
        Write();
        return _content.lastId;
    }

    public void CancelAll()
    {
        _content.scheduled.Clear();
        Write();
    }

    private void Write() => AppFiles.WriteText(_path, PlainJson.ToJson(_content, indented: true));
}
