/*
 * Maps the HTTP routes of the inbox onto NotificationStore. Both handlers identify the caller
 * before they look at the query, so a request without a valid session gets a 401 whatever else is
 * wrong with it.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;

namespace Glimmerdale.Server.Notifications;

/// <summary>The player's inbox: list with a cursor, delete by ids.</summary>
internal static class NotificationEndpoints
{
    private const int DefaultLimit = 10;

    public static void MapNotifications(this WebApplication app)
    {
        app.MapGet("/v2/notification", (HttpContext context, NotificationStore store) =>
        {
            var caller = context.RequireCaller();
            var limitText = context.Request.Query["limit"].ToString();
            var limit = limitText.Length == 0 ? DefaultLimit
                : int.TryParse(limitText, out var parsed) ? parsed : throw ApiError.BadInput("Limit must be a whole number.");
            // List itself checks the limit's range and decodes the cursor; an absent cursor
            // arrives as an empty string and starts at the oldest notification.
            var (items, cursor) = store.List(caller, limit, context.Request.Query["cacheable_cursor"].ToString());
            return Results.Json(new JsonObject
            {
                ["notifications"] = new JsonArray([.. items.Select(item => item.ToJson())]),
                ["cacheable_cursor"] = cursor,
            });
        });

        app.MapDelete("/v2/notification", (HttpContext context, NotificationStore store) =>
        {
            var caller = context.RequireCaller();
            // Ids come as repeated parameters: "ids=a&ids=b" gives two, "ids=a,b" a single one.
            // Duplicates count towards the limit below.
            var ids = context.Request.Query["ids"].Where(id => !string.IsNullOrEmpty(id)).Select(id => id!).ToList();
            if (ids.Count > NotificationStore.MaxListLimit)
            {
                throw ApiError.BadInput($"At most {NotificationStore.MaxListLimit} ids at once.");
            }

            store.Delete(caller.UserId, ids);
            return Results.Json(new JsonObject());
        });
    }
}
