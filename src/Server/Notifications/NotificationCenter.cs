using System.Text.Json.Nodes;
using Glimmerdale.Server.Realtime;

namespace Glimmerdale.Server.Notifications;

/// <summary>Keeps notifications in the inbox and pushes them to the player's open sockets.</summary>
public sealed class NotificationCenter(NotificationStore store, SocketHub sockets, TimeProvider clock)
{
    /// <summary>Tells the account's other logins that a social login happened elsewhere. The login that caused it never
    /// sees it; an older such notice is replaced, so the latest login is the one that stays.</summary>
    public async Task SocialLoginElsewhereAsync(string userId, string newLoginId)
    {
        var notice = new Notification(Guid.NewGuid().ToString(), userId, "Signed in on another device",
            new JsonObject { ["reason"] = "social_login_elsewhere" }.ToJsonString(), Notification.SocialLoginElsewhere, "",
            clock.GetUtcNow().ToUnixTimeSeconds());
        store.RemoveCode(userId, Notification.SocialLoginElsewhere);
        store.Add(notice, hiddenFromLogin: newLoginId);
        await sockets.PushAsync(userId, login => login != newLoginId, new JsonObject
        {
            ["notifications"] = new JsonObject { ["notifications"] = new JsonArray(notice.ToJson()) },
        });
    }
}
