/*
 * Reads and writes storage objects, leaderboard records and account fields through the game
 * server's client. Each method takes its client and session from Current(), which throws when
 * either is missing, so a login must have succeeded first. The two reads that look up the
 * session's own user catch failures, call onError and give a default value; the other methods let
 * exceptions reach the caller. The listing methods follow the server's cursor from page to page
 * and gather the results in one list.
 */
using Glimmerdale.Engine;
using Nakama;

namespace Ornica.Common.Analytical;

/// <summary>Storage, leaderboard and account operations that work on the current client and session.</summary>
public sealed partial class NakamaServer
{
    /// <summary>
    /// Written with an object so that users other than its owner can read it, which is what lets
    /// ReadPublicFromCollection list it.
    /// </summary>
    public const int PublicRead = 2;
    private const int ListPageSize = 1;
    private const int PublicPageSize = 100;

    /// <summary>
    /// Sends the objects in one request, each stored under its runtime type name, the same key
    /// ReadUserDataAsync looks up through typeof(T).Name. Renaming such a class therefore loses
    /// touch with data already stored. No version is sent, so unlike SavePlayerModel the write does
    /// not depend on what the server holds.
    /// </summary>
    public async Task WriteUserDataAsync(object[] objects)
    {
        var (client, session) = Current();
        var writes = objects.Select(item =>
        {
            var key = item.GetType().Name;
            var value = PlainJson.ToJson(item);
            Log.Info("key = " + key + "  value = " + value);
            return (IApiWriteStorageObject)new WriteStorageObject { Collection = UserDataCollection, Key = key, Value = value };
        }).ToArray();
        await client.WriteStorageObjectsAsync(session, writes).ConfigureAwait(false);
        Log.Info("Successfully stored objects");
    }

    /// <summary>
    /// A default result has two meanings: the object does not exist, or the read failed. Only the
    /// failure calls onError, so a caller that must tell them apart has to pass it.
    /// </summary>
    public async Task<T?> ReadUserDataAsync<T>(Action? onError)
    {
        try
        {
            // Taken inside the try, so a missing client or session also ends in onError instead of
            // an exception.
            var (client, session) = Current();
            var reply = await client.ReadStorageObjectsAsync(session,
                [new StorageObjectId { Collection = UserDataCollection, Key = typeof(T).Name, UserId = session.UserId }]).ConfigureAwait(false);
            return reply.Objects.FirstOrDefault() is { } found ? PlainJson.FromJson<T>(found.Value) : default;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Unable to get storage data: " + e.Message);
            onError?.Invoke();
            return default;
        }
    }

    public async Task<T?> ReadDataAsync<T>(string collection, string key, Action? onError)
    {
        try
        {
            // With no session at all the pattern does not match, nothing is restored, and
            // Current() below throws into the catch.
            if (_session is { IsExpired: true })
            {
                await RestoreSession(ConnectionType.Auto).ConfigureAwait(false);
            }

            // Must come after the restore: Current() copies out the session reference, and an
            // earlier copy would still be the expired one.
            var (client, session) = Current();
            var reply = await client.ReadStorageObjectsAsync(session,
                [new StorageObjectId { Collection = collection, Key = key, UserId = session.UserId }]).ConfigureAwait(false);
            return reply.Objects.FirstOrDefault() is { } found ? PlainJson.FromJson<T>(found.Value) : default;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error("Unable to get storage data: " + e.Message);
            onError?.Invoke();
            return default;
        }
    }

    /// <summary>One object by its owner; an empty owner reads a server-wide object. Failures reach the caller.</summary>
    public async Task<T?> ReadDataAsync<T>(string collectionName, string key, string userId, Action? onError)
    {
        var (client, session) = Current();
        var reply = await client.ReadStorageObjectsAsync(session,
            [new StorageObjectId { Collection = collectionName, Key = key, UserId = userId }]).ConfigureAwait(false);
        // Stays default when the server returns nothing; a missing object is not an error here.
        var result = default(T);
        foreach (var found in reply.Objects)
        {
            Log.Info("Read object " + found.Collection + "/" + found.Key);
            result = PlainJson.FromJson<T>(found.Value);
        }

        return result;
    }

    /// <summary>
    /// Stores text that is already JSON, as it stands, under a key the caller chooses, and makes it
    /// publicly readable.
    /// </summary>
    public async Task WriteIntoCollection(string collection, string key, string data)
    {
        var (client, session) = Current();
        var write = new WriteStorageObject { Collection = collection, Key = key, Value = data, PermissionRead = PublicRead };
        Log.Info("Start writing to storage. Object: " + PlainJson.ToJson(write));
        var acks = await client.WriteStorageObjectsAsync(session, [write]).ConfigureAwait(false);
        Log.Info($"Successfully stored objects {acks}");
    }

    /// <summary>Every object of the collection, a page at a time; the count so far is reported after each page.</summary>
    public async Task<List<IApiStorageObject>> ReadAllFromCollection(string collection, Action<int>? progressCallback)
    {
        var (client, session) = Current();
        var all = new List<IApiStorageObject>();
        string? cursor = null;
        // ListPageSize is 1, so each object costs a request and progress moves by one. Three
        // objects report 1, 2, 3; the loop ends at a page without a cursor, or at an empty page if
        // the last object still came with one.
        while (true)
        {
            var page = await client.ListUsersStorageObjectsAsync(session, collection, session.UserId, ListPageSize, cursor).ConfigureAwait(false);
            var objects = page.Objects.ToList();
            if (objects.Count == 0)
            {
                break;
            }

            all.AddRange(objects);
            progressCallback?.Invoke(all.Count);
            if (string.IsNullOrEmpty(page.Cursor))
            {
                break;
            }

            cursor = page.Cursor;
        }

        Log.Info($"List objects '{all.Count}'");
        return all;
    }

    /// <summary>The public objects of a collection, everyone's, a page at a time up to a number; each with its owner.</summary>
    public async Task<List<IApiStorageObject>> ReadPublicFromCollection(string collection, int maxObjects)
    {
        var (client, session) = Current();
        var all = new List<IApiStorageObject>();
        string? cursor = null;
        // Each request asks for no more than is still missing: for 250 objects the page limits are
        // 100, 100 and 50. With maxObjects at zero or below nothing is requested and the list is
        // empty.
        while (all.Count < maxObjects)
        {
            var page = await client.ListStorageObjectsAsync(session, collection, Math.Min(PublicPageSize, maxObjects - all.Count), cursor).ConfigureAwait(false);
            all.AddRange(page.Objects);
            // An empty page ends the loop even if it carries a cursor, since the count would not
            // grow and the loop could go on without end.
            if (string.IsNullOrEmpty(page.Cursor) || !page.Objects.Any())
            {
                break;
            }

            cursor = page.Cursor;
        }

        return all;
    }

    public async Task SaveLeaderBoard(string board, int score)
    {
        var (client, session) = Current();
        await client.WriteLeaderboardRecordAsync(session, board, score, 0, null).ConfigureAwait(false);
        Log.Info($"New record for '{session.Username}' score '{score}' was saved! on board {board}");
    }

    public async Task<IApiLeaderboardRecordList> GetLeaderBoard(string board)
    {
        var (client, session) = Current();
        // The limit is 1 and no owner is named, so the list returned holds at most one record.
        var records = await client.ListLeaderboardRecordsAsync(session, board, null, null, 1, null).ConfigureAwait(false);
        foreach (var record in records.Records)
        {
            Log.Info($"Record for '{record.Username}' score '{record.Score}'");
        }

        return records;
    }

    public async Task UpdateAccountAsync(string username, string displayName, string avatarUrl, string langTag, string location, string timezone)
    {
        var (client, session) = Current();
        await client.UpdateAccountAsync(session, username, displayName, avatarUrl, langTag, location, timezone).ConfigureAwait(false);
    }

    public async Task<string> GetDisplayName()
    {
        var (client, session) = Current();
        var account = await client.GetAccountAsync(session).ConfigureAwait(false);
        return account.User.DisplayName;
    }

    /// <summary>
    /// Gives both references as one pair, so a method keeps the same session through all its awaits
    /// even if a relogin replaces _session meanwhile. A paged read thus stays with the account it
    /// began with.
    /// </summary>
    private (IClient Client, ISession Session) Current() =>
        (_client ?? throw new InvalidOperationException("No game-server client"),
         _session ?? throw new InvalidOperationException("No game-server session"));
}
