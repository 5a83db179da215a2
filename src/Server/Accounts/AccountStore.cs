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
        CheckDeviceId(deviceId);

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

    /// <summary>Links a device id to the account; a device of another account is refused.</summary>
    public void LinkDevice(string userId, string? deviceId)
    {
        CheckDeviceId(deviceId);
        database.InTransaction((connection, transaction) =>
        {
            var owner = Scalar(connection, transaction, "SELECT user_id FROM devices WHERE id = $id", ("$id", deviceId));
            if (owner is not null && owner != userId)
            {
                throw ApiError.Conflict("Device ID already in use.");
            }

            Execute(connection, transaction, "INSERT OR IGNORE INTO devices (id, user_id) VALUES ($id, $user)", ("$id", deviceId), ("$user", userId));
            return owner is null;
        });
    }

    /// <summary>Changes the fields that are given; the others stay. A username must be free and without blanks.</summary>
    public void Update(string userId, AccountChange change)
    {
        if (change.Username is not null)
        {
            CheckUsername(change.Username);
        }

        database.InTransaction((connection, transaction) =>
        {
            if (change.Username is not null)
            {
                var holder = Scalar(connection, transaction, "SELECT id FROM users WHERE username = $name", ("$name", change.Username));
                if (holder is not null && holder != userId)
                {
                    throw ApiError.Conflict("Username is already in use.");
                }
            }

            var now = clock.GetUtcNow().ToUnixTimeSeconds();
            Execute(connection, transaction,
                "UPDATE users SET username = COALESCE($name, username), display_name = COALESCE($display, display_name), update_time = $now WHERE id = $id",
                ("$name", change.Username), ("$display", change.DisplayName), ("$now", now), ("$id", userId));
            Execute(connection, transaction, "INSERT OR IGNORE INTO account_details (user_id) VALUES ($id)", ("$id", userId));
            Execute(connection, transaction,
                "UPDATE account_details SET avatar_url = COALESCE($avatar, avatar_url), lang_tag = COALESCE($lang, lang_tag), " +
                "location = COALESCE($location, location), timezone = COALESCE($timezone, timezone) WHERE user_id = $id",
                ("$avatar", change.AvatarUrl), ("$lang", change.LangTag), ("$location", change.Location), ("$timezone", change.Timezone), ("$id", userId));
            return true;
        });
    }

    /// <summary>The account's own details and its device ids, as the account read shows them.</summary>
    public (AccountChange Details, IReadOnlyList<string> Devices) Details(string userId) => database.Run(connection =>
    {
        using var read = Command(connection, null, "SELECT avatar_url, lang_tag, location, timezone FROM account_details WHERE user_id = $id", ("$id", userId));
        var details = new AccountChange(null, null, "", "", "", "");
        using (var reader = read.ExecuteReader())
        {
            if (reader.Read())
            {
                details = new AccountChange(null, null, reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3));
            }
        }

        using var devices = Command(connection, null, "SELECT id FROM devices WHERE user_id = $id ORDER BY id", ("$id", userId));
        using var rows = devices.ExecuteReader();
        var ids = new List<string>();
        while (rows.Read())
        {
            ids.Add(rows.GetString(0));
        }

        return (details, (IReadOnlyList<string>)ids);
    });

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
            CheckUsername(username);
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

    private static void CheckDeviceId(string? deviceId)
    {
        if (string.IsNullOrEmpty(deviceId) || deviceId.Length is < MinDeviceIdLength or > MaxDeviceIdLength)
        {
            throw ApiError.BadInput($"Device ID must be {MinDeviceIdLength} to {MaxDeviceIdLength} characters.");
        }
    }

    private static void CheckUsername(string username)
    {
        if (username.Length is 0 or > MaxUsernameLength || username.Any(char.IsWhiteSpace))
        {
            throw ApiError.BadInput($"Username must be 1 to {MaxUsernameLength} characters without blanks.");
        }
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
