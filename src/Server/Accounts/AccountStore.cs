using System.Security.Cryptography;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Glimmerdale.Server.Accounts;

/// <summary>Accounts and the identities that lead to them: device ids and social ids.</summary>
public sealed class AccountStore(Database database, TimeProvider clock)
{
    private const int MinDeviceIdLength = 10;
    private const int MaxDeviceIdLength = 128;
    private const int MaxUsernameLength = 128;
    private const int GeneratedUsernameLength = 10;

    /// <summary>The account of a device id, made when asked to.</summary>
    public (User User, bool Created) AuthenticateDevice(string? deviceId, bool create, string? username)
    {
        if (string.IsNullOrEmpty(deviceId) || deviceId.Length is < MinDeviceIdLength or > MaxDeviceIdLength)
        {
            throw ApiError.BadInput($"Device ID must be {MinDeviceIdLength} to {MaxDeviceIdLength} characters.");
        }

        return database.InTransaction((connection, transaction) =>
        {
            var userId = Scalar(connection, transaction, "SELECT user_id FROM devices WHERE id = $id", ("$id", deviceId));
            if (userId is not null)
            {
                return (Find(connection, transaction, userId)!, false);
            }

            var user = CreateUser(connection, transaction, create, username, displayName: "", facebookId: null);
            Execute(connection, transaction, "INSERT INTO devices (id, user_id) VALUES ($id, $user)", ("$id", deviceId), ("$user", user.Id));
            return (user, true);
        });
    }

    /// <summary>The account of a social id, made when asked to; the friends it names are kept when asked to.</summary>
    public (User User, bool Created) AuthenticateSocial(SocialIdentity identity, bool create, string? username, bool importFriends)
    {
        return database.InTransaction((connection, transaction) =>
        {
            var userId = Scalar(connection, transaction, "SELECT id FROM users WHERE facebook_id = $fb", ("$fb", identity.Id));
            var created = userId is null;
            var user = userId is null
                ? CreateUser(connection, transaction, create, username, identity.Name, identity.Id)
                : Find(connection, transaction, userId)!;

            if (importFriends)
            {
                foreach (var friend in identity.Friends.Where(friend => friend != identity.Id))
                {
                    Execute(connection, transaction, "INSERT OR IGNORE INTO friends (user_id, facebook_id) VALUES ($user, $fb)",
                        ("$user", user.Id), ("$fb", friend));
                }
            }

            return (user, created);
        });
    }

    public User? Find(string userId) => database.Run(connection => Find(connection, null, userId));

    public IReadOnlyList<string> FriendSocialIds(string userId) => database.Run(connection =>
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT facebook_id FROM friends WHERE user_id = $user ORDER BY facebook_id";
        command.Parameters.AddWithValue("$user", userId);
        using var reader = command.ExecuteReader();
        var friends = new List<string>();
        while (reader.Read())
        {
            friends.Add(reader.GetString(0));
        }

        return (IReadOnlyList<string>)friends;
    });

    private User CreateUser(SqliteConnection connection, SqliteTransaction transaction, bool create, string? username,
        string displayName, string? facebookId)
    {
        if (!create)
        {
            throw ApiError.NotFound("User account not found.");
        }

        if (!string.IsNullOrEmpty(username))
        {
            if (username.Length > MaxUsernameLength || username.Any(char.IsWhiteSpace))
            {
                throw ApiError.BadInput($"Username must be 1 to {MaxUsernameLength} characters without blanks.");
            }

            if (Scalar(connection, transaction, "SELECT id FROM users WHERE username = $name", ("$name", username)) is not null)
            {
                throw ApiError.Conflict("Username is already in use.");
            }
        }

        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        var user = new User(Guid.NewGuid().ToString(), string.IsNullOrEmpty(username) ? FreeUsername(connection, transaction) : username,
            displayName, facebookId, now, now);
        Execute(connection, transaction,
            "INSERT INTO users (id, username, display_name, facebook_id, create_time, update_time) VALUES ($id, $name, $display, $fb, $now, $now)",
            ("$id", user.Id), ("$name", user.Username), ("$display", displayName), ("$fb", facebookId), ("$now", now));
        return user;
    }

    private static string FreeUsername(SqliteConnection connection, SqliteTransaction transaction)
    {
        while (true)
        {
            var name = RandomNumberGenerator.GetString("ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz", GeneratedUsernameLength);
            if (Scalar(connection, transaction, "SELECT id FROM users WHERE username = $name", ("$name", name)) is null)
            {
                return name;
            }
        }
    }

    private static User? Find(SqliteConnection connection, SqliteTransaction? transaction, string userId)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "SELECT id, username, display_name, facebook_id, create_time, update_time FROM users WHERE id = $id";
        command.Parameters.AddWithValue("$id", userId);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new User(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.IsDBNull(3) ? null : reader.GetString(3),
                reader.GetInt64(4), reader.GetInt64(5))
            : null;
    }

    private static string? Scalar(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        return command.ExecuteScalar() as string;
    }

    private static void Execute(SqliteConnection connection, SqliteTransaction transaction, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Command(connection, transaction, sql, values);
        command.ExecuteNonQuery();
    }

    internal static SqliteCommand Command(SqliteConnection connection, SqliteTransaction? transaction, string sql,
        params (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        foreach (var (name, value) in values)
        {
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        }

        return command;
    }
}
