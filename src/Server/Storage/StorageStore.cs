/*
 * Keeps JSON objects in the SQLite table "storage", each found by collection, key and owner. Write
 * and WriteAsServer check their input and then go through WriteOne, which compares the stored row
 * with the request before replacing it. Delete and Remove make similar comparisons, and these four
 * run inside a transaction so that check and change belong together. Read and List filter by read
 * rights, and List pages with a cursor naming the last row sent. Refusals are thrown as ApiError.
 */
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Glimmerdale.Server.Storage;

/// <summary>The players' stored objects. A player writes only their own objects and reads their own or public ones.</summary>
public sealed class StorageStore(Database database, TimeProvider clock)
{
    /// <summary>
    /// Counted in UTF-16 units, as string.Length does, and applied to collection and key
    /// separately.
    /// </summary>
    private const int MaxNameLength = 128;
    public const int MaxListLimit = 100;
    /// <summary>The refusal of a conditional write whose version is wrong, stale, or "*" over an existing object.</summary>
    public const string VersionCheckFailed = "Storage write rejected - version check failed.";

    /// <summary>The refusal of a client's write over an object its owner may not write.</summary>
    public const string PermissionDenied = "Storage write rejected - permission denied.";

    /// <summary>The refusals of a delete, as of a write.</summary>
    public const string DeleteVersionCheckFailed = "Storage delete rejected - version check failed.";

    public const string DeletePermissionDenied = "Storage delete rejected - permission denied.";

    /// <summary>
    /// The order matters: WriteOne lists its values and ReadAll numbers its columns by it, so a
    /// change here must be made in both.
    /// </summary>
    private const string Columns = "collection, key, user_id, value, version, permission_read, permission_write, create_time, update_time";

    /// <summary>Writes every object or none; a version that doesn't match the stored one refuses the whole write.</summary>
    public IReadOnlyList<StorageObject> Write(string userId, IReadOnlyList<StorageWrite> writes)
    {
        // Checks that need no stored data run for the whole batch before a transaction is opened.
        foreach (var write in writes)
        {
            Check(write);
        }

        return database.InTransaction((connection, transaction) =>
        {
            var written = new List<StorageObject>();
            foreach (var write in writes)
            {
                // Each write sees the earlier ones of its batch. Two writes of the same new key,
                // both with version "*", fail at the second, and the exception leaves the
                // transaction callback, refusing the batch.
                written.Add(WriteOne(connection, transaction, userId, write, asServer: false));
            }

            return (IReadOnlyList<StorageObject>)written;
        });
    }

    /// <summary>Writes an object the server owns or decides on, without the client's rules on write rights.</summary>
    public StorageObject WriteAsServer(string userId, StorageWrite write)
    {
        Check(write);
        return database.InTransaction((connection, transaction) => WriteOne(connection, transaction, userId, write, asServer: true));
    }

    /// <summary>
    /// Returns the objects in the order asked. One that is missing and one the caller may not read
    /// are both left out without an error, so the result can be shorter than the request and
    /// doesn't say which case applied.
    /// </summary>
    public IReadOnlyList<StorageObject> Read(string callerId, IEnumerable<(string Collection, string Key, string UserId)> ids)
    {
        return database.Run(connection =>
        {
            var found = new List<StorageObject>();
            foreach (var (collection, key, ownerId) in ids)
            {
                // No owner named means the system's objects, which are still subject to CanRead.
                var owner = string.IsNullOrEmpty(ownerId) ? Permissions.SystemUserId : ownerId;
                var item = Find(connection, null, collection, key, owner);
                if (item is not null && CanRead(callerId, item))
                {
                    found.Add(item);
                }
            }

            return (IReadOnlyList<StorageObject>)found;
        });
    }

    /// <summary>One page of a collection: of one owner when given (only what the caller may read), else its public objects.</summary>
    public (IReadOnlyList<StorageObject> Objects, string Cursor) List(string callerId, string collection, string? ownerId, int limit, string? cursor)
    {
        if (limit is < 1 or > MaxListLimit)
        {
            throw ApiError.BadInput($"Limit must be 1 to {MaxListLimit}.");
        }

        var (afterUser, afterKey) = ReadCursor(cursor);
        return database.Run(connection =>
        {
            // Compares user and key as a pair: a row follows the cursor if its user is greater, or
            // the user is equal and the key greater. Starting from a row and not from an offset
            // keeps pages from shifting when earlier rows come or go.
            var sql = $"SELECT {Columns} FROM storage WHERE collection = $collection AND (user_id, key) > ($afterUser, $afterKey)";
            // The three cases are no owner, the caller's own objects and another player's objects.
            // Only fixed numbers are put into the text; values from the request are bound as
            // parameters. The filter must agree with CanRead, so an object with read right 0 is
            // hidden even from its owner.
            sql += string.IsNullOrEmpty(ownerId)
                ? $" AND permission_read = {Permissions.PublicRead}"
                : ownerId == callerId
                    ? $" AND user_id = $owner AND permission_read >= {Permissions.OwnerRead}"
                    : $" AND user_id = $owner AND permission_read = {Permissions.PublicRead}";
            // The order must match the pair compared above, or pages would skip or repeat rows.
            sql += " ORDER BY user_id, key LIMIT $limit";
            // One row more than asked is fetched to learn whether another page exists, without a
            // second query.
            using var command = AccountStore.Command(connection, null, sql, ("$collection", collection), ("$afterUser", afterUser),
                ("$afterKey", afterKey), ("$owner", ownerId ?? ""), ("$limit", limit + 1));
            var page = ReadAll(command);
            if (page.Count <= limit)
            {
                return ((IReadOnlyList<StorageObject>)page, "");
            }

            // With limit 2 and rows u1/a, u1/b and u2/a, the third is dropped and the cursor names
            // u1/b, so the next page starts at u2/a. With only two rows the method has already
            // returned an empty cursor.
            page.RemoveAt(limit);
            var last = page[^1];
            // A JSON array keeps user and key apart whatever characters the key holds, and
            // Base64Url lets the result travel in a query string.
            return (page, Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new[] { last.UserId, last.Key }))));
        });
    }

    /// <summary>Deletes the player's own objects, all or none: a version that doesn't match, or an object its owner may
    /// not write, refuses the whole delete. An object that isn't there is no refusal unless a version was named.</summary>
    public void Delete(string userId, IReadOnlyList<StorageDelete> deletes) => database.InTransaction((connection, transaction) =>
    {
        foreach (var delete in deletes)
        {
            var existing = Find(connection, transaction, delete.Collection, delete.Key, userId);
            // A missing object has no version, so naming one for it refuses the delete. "*" has no
            // special meaning here, unlike in a write.
            if (delete.Version is not null && existing?.Version != delete.Version)
            {
                throw ApiError.BadInput(DeleteVersionCheckFailed);
            }

            if (existing is null)
            {
                continue;
            }

            if (existing.PermissionWrite == Permissions.NoWrite)
            {
                throw ApiError.BadInput(DeletePermissionDenied);
            }

            using var command = AccountStore.Command(connection, transaction, "DELETE FROM storage WHERE collection = $c AND key = $k AND user_id = $u",
                ("$c", delete.Collection), ("$k", delete.Key), ("$u", userId));
            command.ExecuteNonQuery();
        }

        // The lambda has to return something to InTransaction; Delete itself discards the value.
        return deletes.Count;
    });

    /// <summary>How many objects of a collection the player owns.</summary>
    public int Count(string userId, string collection) => database.Run(connection =>
    {
        using var command = AccountStore.Command(connection, null, "SELECT COUNT(*) FROM storage WHERE collection = $c AND user_id = $u",
            ("$c", collection), ("$u", userId));
        // SQLite returns the count as a 64-bit integer; the conversion throws if it doesn't fit an
        // int.
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>Removes one of the player's own objects; false when there was none. Objects they may not write stay.</summary>
    public bool Remove(string userId, string collection, string key) => database.InTransaction((connection, transaction) =>
    {
        var existing = Find(connection, transaction, collection, key, userId);
        if (existing is null)
        {
            return false;
        }

        // Unlike Delete, this refuses with Forbidden, and it takes no version to compare.
        if (existing.PermissionWrite == Permissions.NoWrite)
        {
            throw ApiError.Forbidden("Storage object may not be removed by its owner.");
        }

        using var command = AccountStore.Command(connection, transaction, "DELETE FROM storage WHERE collection = $c AND key = $k AND user_id = $u",
            ("$c", collection), ("$k", key), ("$u", userId));
        return command.ExecuteNonQuery() > 0;
    });

    /// <summary>
    /// Being the owner is not enough: with read right 0 nobody gets the object through Read. List
    /// applies the same rule in SQL.
    /// </summary>
    private static bool CanRead(string callerId, StorageObject item) =>
        item.PermissionRead == Permissions.PublicRead || (item.UserId == callerId && item.PermissionRead == Permissions.OwnerRead);

    private StorageObject WriteOne(SqliteConnection connection, SqliteTransaction transaction, string userId, StorageWrite write, bool asServer)
    {
        // Read inside the transaction because the row serves three purposes: its write right, its
        // version and its creation time.
        var existing = Find(connection, transaction, write.Collection, write.Key, userId);
        // The stored right decides, not the one in the request. A player can therefore create an
        // object with write right 0 but can't overwrite it afterwards, while WriteAsServer still
        // can.
        if (!asServer && existing is { PermissionWrite: Permissions.NoWrite })
        {
            throw ApiError.BadInput(PermissionDenied);
        }

        // A named version must equal the stored one, so it also fails when the object is absent.
        // "*" only creates, and null or empty accepts either state.
        var versionHolds = write.Version switch
        {
            null or "" => true,
            "*" => existing is null,
            _ => existing?.Version == write.Version,
        };
        if (!versionHolds)
        {
            throw ApiError.BadInput(VersionCheckFailed);
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        // Replacing writes the whole row anew, so the first creation time has to be carried over;
        // value, rights and update time come from this write. Times are whole Unix seconds.
        var stored = new StorageObject(write.Collection, write.Key, userId, write.Value, VersionOf(write.Value),
            write.PermissionRead, write.PermissionWrite, existing?.CreateTime ?? now, now);
        using var command = AccountStore.Command(connection, transaction,
            $"INSERT OR REPLACE INTO storage ({Columns}) VALUES ($c, $k, $u, $v, $ver, $r, $w, $ct, $ut)",
            ("$c", stored.Collection), ("$k", stored.Key), ("$u", userId), ("$v", stored.Value), ("$ver", stored.Version),
            ("$r", stored.PermissionRead), ("$w", stored.PermissionWrite), ("$ct", stored.CreateTime), ("$ut", stored.UpdateTime));
        command.ExecuteNonQuery();
        return stored;
    }

    private static void Check(StorageWrite write)
    {
        if (write.Collection.Length is 0 or > MaxNameLength || write.Key.Length is 0 or > MaxNameLength)
        {
            throw ApiError.BadInput($"Collection and key must be 1 to {MaxNameLength} characters.");
        }

        if (write.PermissionRead is < Permissions.NoRead or > Permissions.PublicRead)
        {
            throw ApiError.BadInput("Read permission must be 0, 1 or 2.");
        }

        if (write.PermissionWrite is < Permissions.NoWrite or > Permissions.OwnerWrite)
        {
            throw ApiError.BadInput("Write permission must be 0 or 1.");
        }

        // Called for its refusal only. The parsed object is dropped and the text is stored exactly
        // as it was sent.
        Requests.ParseObject(write.Value, $"Value of '{write.Collection}/{write.Key}'");
    }

    /// <summary>
    /// The version is the MD5 of the value's UTF-8 text, as 32 lower-case hex digits. It depends on
    /// nothing else: a write that changes only the rights keeps the version, while a change of
    /// spacing in the JSON gives a new one.
    /// </summary>
    private static string VersionOf(string value) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(value)));

    /// <summary>
    /// Reverses the encoding done in List. Text that is not Base64Url, not JSON, or not an array of
    /// exactly two entries is refused as bad input. The cursor carries only a position; List
    /// applies the read rights again on each page.
    /// </summary>
    private static (string User, string Key) ReadCursor(string? cursor)
    {
        if (string.IsNullOrEmpty(cursor))
        {
            return ("", "");
        }

        try
        {
            var parts = JsonSerializer.Deserialize<string[]>(Base64Url.DecodeFromChars(cursor));
            return parts is [var user, var key] ? (user, key) : throw ApiError.BadInput("Cursor is not valid.");
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
            throw ApiError.BadInput("Cursor is not valid.");
        }
    }

    /// <summary>
    /// Inside a transaction the caller must pass it, as SQLite commands on that connection are
    /// refused without it; plain reads pass null. The owner is part of the lookup, so two players
    /// can use the same collection and key.
    /// </summary>
    private static StorageObject? Find(SqliteConnection connection, SqliteTransaction? transaction, string collection, string key, string userId)
    {
        using var command = AccountStore.Command(connection, transaction,
            $"SELECT {Columns} FROM storage WHERE collection = $c AND key = $k AND user_id = $u", ("$c", collection), ("$k", key), ("$u", userId));
        return ReadAll(command).FirstOrDefault();
    }

    /// <summary>
    /// Reads all rows into a list before returning, so the reader is closed before the connection
    /// is used again and the result outlives it. It expects the columns in the order of Columns.
    /// </summary>
    private static List<StorageObject> ReadAll(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var list = new List<StorageObject>();
        while (reader.Read())
        {
            list.Add(new StorageObject(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetString(4),
                reader.GetInt32(5), reader.GetInt32(6), reader.GetInt64(7), reader.GetInt64(8)));
        }

        return list;
    }

    /// <summary>
    /// The value goes out as a string holding JSON, not as a nested object, in the same form in
    /// which a write takes it.
    /// </summary>
    public static JsonObject ToJson(StorageObject item) => new()
    {
        ["collection"] = item.Collection,
        ["key"] = item.Key,
        ["user_id"] = item.UserId,
        ["value"] = item.Value,
        ["version"] = item.Version,
        ["permission_read"] = item.PermissionRead,
        ["permission_write"] = item.PermissionWrite,
        ["create_time"] = Times.Text(item.CreateTime),
        ["update_time"] = Times.Text(item.UpdateTime),
    };
}
