/*
 * Stores notifications in the SQLite table "notifications" and reads them back page by page,
 * oldest first. A page's cursor encodes the creation time and id of its last row, and the next
 * List call continues strictly after that pair. WriteCursor, ReadCursor and the query's ordering
 * therefore have to change together. RemoveCode and Add run as separate database calls, so a
 * caller replacing a notice removes the old one first.
 */
using System.Buffers.Text;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Glimmerdale.Server.Notifications;

/// <summary>Each player's inbox. A notification can be hidden from the login that caused it.</summary>
public sealed class NotificationStore(Database database)
{
    public const int MaxListLimit = 100;

    /// <summary>
    /// List compares hiddenFromLogin with the reader's login id, so that login alone does not get
    /// the row.
    /// </summary>
    public void Add(Notification notification, string hiddenFromLogin) => database.Run(connection =>
    {
        using var command = AccountStore.Command(connection, null,
            "INSERT INTO notifications (id, user_id, subject, content, code, sender_id, create_time, hidden_from_login) " +
            "VALUES ($id, $user, $subject, $content, $code, $sender, $time, $hidden)",
            ("$id", notification.Id), ("$user", notification.UserId), ("$subject", notification.Subject), ("$content", notification.Content),
            ("$code", notification.Code), ("$sender", notification.SenderId), ("$time", notification.CreateTime), ("$hidden", hiddenFromLogin));
        command.ExecuteNonQuery();
    });

    /// <summary>Drops a player's notifications of one code: a newer one replaces them.</summary>
    public void RemoveCode(string userId, int code) => database.Run(connection =>
    {
        using var command = AccountStore.Command(connection, null, "DELETE FROM notifications WHERE user_id = $user AND code = $code",
            ("$user", userId), ("$code", code));
        command.ExecuteNonQuery();
    });

    public (IReadOnlyList<Notification> Items, string Cursor) List(Caller caller, int limit, string? cursor)
    {
        if (limit is < 1 or > MaxListLimit)
        {
            throw ApiError.BadInput($"Limit must be 1 to {MaxListLimit}.");
        }

        // Decoded before the database is used, so a bad cursor is refused without a query.
        var (afterTime, afterId) = ReadCursor(cursor);
        return database.Run(connection =>
        {
            // The pair is compared as a whole: after (100, "b") come (100, "c") and (101, "a"),
            // but not (100, "a"). With the time alone, rows sharing a second could be skipped or
            // repeated at a page border. A NULL in hidden_from_login would hide the row from every
            // login, since <> is not true for it.
            using var command = AccountStore.Command(connection, null,
                "SELECT id, user_id, subject, content, code, sender_id, create_time FROM notifications " +
                "WHERE user_id = $user AND hidden_from_login <> $login AND (create_time, id) > ($time, $id) " +
                "ORDER BY create_time, id LIMIT $limit",
                ("$user", caller.UserId), ("$login", caller.LoginId), ("$time", afterTime), ("$id", afterId), ("$limit", limit));
            var items = ReadAll(command);
            // An empty page hands back the caller's own cursor, so a client can keep asking with
            // it and receive only what arrives later.
            var next = items.Count == 0 ? cursor ?? "" : WriteCursor(items[^1]);
            return ((IReadOnlyList<Notification>)items, next);
        });
    }

    /// <summary>Deletes those of the ids that belong to the player; others' stay untouched.</summary>
    public int Delete(string userId, IEnumerable<string> ids) => database.InTransaction((connection, transaction) =>
    {
        // Counts rows really deleted: an unknown id, another player's id or a repeated one adds 0.
        var removed = 0;
        foreach (var id in ids)
        {
            using var command = AccountStore.Command(connection, transaction, "DELETE FROM notifications WHERE id = $id AND user_id = $user",
                ("$id", id), ("$user", userId));
            removed += command.ExecuteNonQuery();
        }

        return removed;
    });

    /// <summary>
    /// For time 100 and id "b" the encoded JSON is ["100","b"]. The time is written as text so that
    /// both parts read back as one string array, and Base64Url needs no escaping in a query.
    /// </summary>
    private static string WriteCursor(Notification last) =>
        Base64Url.EncodeToString(Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new[] { last.CreateTime.ToString(CultureInfo.InvariantCulture), last.Id })));

    private static (long Time, string Id) ReadCursor(string? cursor)
    {
        if (string.IsNullOrEmpty(cursor))
        {
            // The lowest possible time sorts before the stored ones, so the first page needs no
            // query of its own.
            return (long.MinValue, "");
        }

        try
        {
            var parts = JsonSerializer.Deserialize<string[]>(Base64Url.DecodeFromChars(cursor));
            // The pattern takes exactly two elements; another count, a JSON null or a time that is
            // no number falls through to the refusal below, as do the decoding errors swallowed by
            // the catch.
            if (parts is [var time, var id] && long.TryParse(time, CultureInfo.InvariantCulture, out var seconds))
            {
                return (seconds, id);
            }
        }
        catch (Exception error) when (error is FormatException or JsonException)
        {
        }

        throw ApiError.BadInput("Cursor is not valid.");
    }

    /// <summary>
    /// Columns are read by position, so the SELECT in List must keep the order of the record's
    /// parameters.
    /// </summary>
    private static List<Notification> ReadAll(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var list = new List<Notification>();
        while (reader.Read())
        {
            list.Add(new Notification(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4),
                reader.GetString(5), reader.GetInt64(6)));
        }

        return list;
    }
}
