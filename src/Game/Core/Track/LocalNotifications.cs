using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;

namespace Track;

/// <summary>
/// The older lives code's notification service. The game schedules its reminders elsewhere when it goes to the
/// background, so these calls only leave a line in the log.
/// </summary>
public sealed class LocalNotifications : GenericSingleton<LocalNotifications>
{
    public const string MESSAGE = Terms.PushNotification.PUSH_1;
    public const string ScheduledLine = "Set Notification";
    public const string ClearedLine = "I am Zombie Kill me !!!!";

    public Action OnChangeLanguage = static () => { };
    public string CategoryId = "";

    private string _message = "";

    public string Message => _message;

    public override void OnStart()
    {
        OnChangeLanguage = UpdateLocalization;
        UpdateLocalization();
    }

    public void UpdateLocalization() => _message = Localization.Get(MESSAGE);

    public void ScheduleLocalNotification(DateTime triggerDate) => Log.Info(ScheduledLine);

    public void ClearAllPandingNotifications() => Log.Warning(ClearedLine);
}
