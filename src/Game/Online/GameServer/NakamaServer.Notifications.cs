/*
 * Empties the server's notification inbox, either by delivering what waits there or by discarding
 * it. Delivery goes through OnSocketReceivedNotification, the handler for live socket messages, so
 * listeners need only OnReceivedNotification for both. Both methods return quietly without a
 * client or session, and neither can be awaited; failed requests are only logged.
 */
using Glimmerdale.Engine;

namespace Ornica.Common.Analytical;

public sealed partial class NakamaServer
{
    /// <summary>
    /// Caps one inbox read: with 25 waiting, a call handles 10 and leaves the others for later
    /// calls.
    /// </summary>
    public const int ReceivedNotificationsLimit = 10;

    /// <summary>Reads the inbox and hands each notification on as if the socket had brought it (and so deletes it).</summary>
    public async void CheckReceivedNotifications()
    {
        Log.Info("Check received notifications:");
        try
        {
            if (_client is not { } client || _session is not { } session)
            {
                return;
            }

            var list = await client.ListNotificationsAsync(session, ReceivedNotificationsLimit).ConfigureAwait(false);
            foreach (var notification in list.Notifications)
            {
                Log.Info("Receive notification: ID= " + notification.Id + " CODE= " + notification.Code);
                // Not awaited: the handler raises its event before its first await, so listeners
                // hear notifications in list order while the deletes overlap.
                OnSocketReceivedNotification(notification);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("Notifications not read: " + e.Message);
        }
    }

    /// <summary>Deletes up to <paramref name="limit"/> waiting notifications unread, in one request.</summary>
    public async void DeleteAllNotifications(int limit)
    {
        try
        {
            if (_client is not { } client || _session is not { } session)
            {
                return;
            }

            var list = await client.ListNotificationsAsync(session, limit).ConfigureAwait(false);
            var ids = list.Notifications.Select(notification => notification.Id).ToArray();
            // An empty inbox costs no delete request.
            if (ids.Length > 0)
            {
                await client.DeleteNotificationsAsync(session, ids).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("Notifications not deleted: " + e.Message);
        }
    }
}
