/*
 * Translates HTTP requests under /v2/storage into calls on StorageStore and its results back into
 * JSON. Each handler resolves the caller first, then reads the fields through Items, Required and
 * OwnerId, which refuse malformed input before the store is called. The caller's id is passed on
 * as the owner for writes and deletes, and as the reader for reads and lists. Rules on versions,
 * access rights and limits are left to the store.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Hosting;

namespace Glimmerdale.Server.Storage;

/// <summary>Storage write, read and list as the game server's clients call them.</summary>
internal static class StorageEndpoints
{
    private const int DefaultListLimit = 10;

    public static void MapStorage(this WebApplication app)
    {
        app.MapPut("/v2/storage", async (HttpContext context, StorageStore storage) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            // ToList converts the whole list first, so a malformed third entry refuses the request
            // before the first is written.
            var writes = Items(body, "objects").Select(ReadWrite).ToList();
            var acks = new JsonArray();
            foreach (var stored in storage.Write(caller.UserId, writes))
            {
                acks.Add(new JsonObject
                {
                    ["collection"] = stored.Collection,
                    ["key"] = stored.Key,
                    ["version"] = stored.Version,
                    ["user_id"] = stored.UserId,
                });
            }

            return Results.Json(new JsonObject { ["acks"] = acks });
        });

        app.MapPost("/v2/storage", async (HttpContext context, StorageStore storage) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            // An entry without "user_id" gets an empty owner, which StorageStore.Read takes to
            // mean the system's objects, not the caller's own.
            var ids = Items(body, "object_ids")
                .Select(id => (Required(id, "collection"), Required(id, "key"), OwnerId(id.Text("user_id"))))
                .ToList();
            return Results.Json(new JsonObject { ["objects"] = ToArray(storage.Read(caller.UserId, ids)) });
        });

        app.MapPut("/v2/storage/delete", async (HttpContext context, StorageStore storage) =>
        {
            var caller = context.RequireCaller();
            var body = await context.ReadObjectAsync();
            // An empty version becomes null and deletes unconditionally. No owner is read from the
            // entry, since the store deletes only under the caller's id.
            var deletes = Items(body, "object_ids")
                .Select(id => new StorageDelete(Required(id, "collection"), Required(id, "key"), id.Text("version") is { Length: > 0 } version ? version : null))
                .ToList();
            storage.Delete(caller.UserId, deletes);
            return Results.Json(new JsonObject());
        });

        // Without "user_id" the owner is empty, and the store then lists public objects of all
        // owners.
        app.MapGet("/v2/storage/{collection}", (HttpContext context, string collection, StorageStore storage) =>
            List(context, storage, collection, OwnerId(context.Request.Query["user_id"].ToString())));

        app.MapGet("/v2/storage/{collection}/{userId}", (HttpContext context, string collection, string userId, StorageStore storage) =>
            List(context, storage, collection, OwnerId(userId)));
    }

    private static IResult List(HttpContext context, StorageStore storage, string collection, string? ownerId)
    {
        var caller = context.RequireCaller();
        var limitText = context.Request.Query["limit"].ToString();
        // A missing limit means 10. Text such as "abc", or a number too big for an int, is refused
        // here; a parsed 0 or 500 is refused by StorageStore.List, which holds the range.
        var limit = limitText.Length == 0 ? DefaultListLimit
            : int.TryParse(limitText, out var parsed) ? parsed : throw ApiError.BadInput("Limit must be a whole number.");
        var (objects, cursor) = storage.List(caller.UserId, collection, ownerId, limit, context.Request.Query["cursor"].ToString());
        var reply = new JsonObject { ["objects"] = ToArray(objects) };
        // The field is left out on the last page, so its absence tells the client to stop.
        if (cursor.Length > 0)
        {
            reply["cursor"] = cursor;
        }

        return Results.Json(reply);
    }

    /// <summary>
    /// Omitted rights fall back to owner-only reading and owner writing. As a write stores the
    /// rights it is given, leaving them out when overwriting a public object makes it private
    /// again. An empty version becomes null, a write without condition.
    /// </summary>
    private static StorageWrite ReadWrite(JsonObject item) => new(
        Required(item, "collection"),
        Required(item, "key"),
        item.Text("value") ?? throw ApiError.BadInput("Field 'value' is required."),
        item.Text("version") is { Length: > 0 } version ? version : null,
        item.Integer("permission_read") ?? Permissions.OwnerRead,
        item.Integer("permission_write") ?? Permissions.OwnerWrite);

    /// <summary>The entries of a list field; a missing or empty list is nothing to do, not an error.</summary>
    private static List<JsonObject> Items(JsonObject body, string name)
    {
        // JSON null counts as a missing list. Any other value that is no list is refused, as is a
        // list with one entry that is no object, for example [{}, 5].
        var items = body[name] switch
        {
            null => [],
            JsonArray list => list,
            _ => throw ApiError.BadInput($"Field '{name}' must be a list."),
        };
        return items.Select(item => item as JsonObject ?? throw ApiError.BadInput($"Entries of '{name}' must be objects.")).ToList();
    }

    /// <summary>An owner named in a read or a list: empty, or a user id in the form accounts have.</summary>
    private static string OwnerId(string? userId) =>
        string.IsNullOrEmpty(userId) || Guid.TryParseExact(userId, "D", out _) ? userId ?? "" : throw ApiError.BadInput("Invalid user ID");

    /// <summary>
    /// Refuses only a null from Text. The length of names is checked later, by the store, and only
    /// for writes.
    /// </summary>
    private static string Required(JsonObject item, string name) =>
        item.Text(name) ?? throw ApiError.BadInput($"Field '{name}' is required.");

    /// <summary>
    /// Keeps the store's order, which paging relies on in a list.
    /// </summary>
    private static JsonArray ToArray(IEnumerable<StorageObject> objects) => [.. objects.Select(StorageStore.ToJson)];
}
