using System.Text.Json.Nodes;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Accounts;

/// <summary>Issues and checks session and refresh tokens. A login id ("tid") names one login and survives refreshes,
/// so the server can tell the devices of one account apart. A logout revokes the login: every token of it, refreshed
/// or not, is refused from then on.</summary>
public sealed class Sessions
{
    private const string RefreshKind = "refresh";
    private readonly string _secret;
    private readonly ServerSettings _settings;
    private readonly TimeProvider _clock;
    private readonly Database _database;

    public Sessions(IOptions<ServerSettings> settings, Secrets secrets, TimeProvider clock, Database database)
    {
        _settings = settings.Value;
        _secret = secrets.Get(Secrets.Session, _settings.SessionSecret);
        _clock = clock;
        _database = database;
    }

    public JsonObject Issue(User user, bool created, JsonObject? vars) => Issue(user.Id, user.Username, Guid.NewGuid().ToString(), created, vars);

    /// <summary>A fresh pair for the login that the refresh token belongs to.</summary>
    public JsonObject Refresh(string? refreshToken, AccountStore accounts)
    {
        var claims = SignedToken.Read(_secret, refreshToken, _clock.GetUtcNow());
        if (claims is null || (string?)claims["typ"] != RefreshKind || IsRevoked((string)claims["tid"]!))
        {
            throw ApiError.Unauthenticated("Refresh token invalid or expired.");
        }

        var user = accounts.Find((string)claims["uid"]!) ?? throw ApiError.Unauthenticated("User account not found.");
        return Issue(user.Id, user.Username, (string)claims["tid"]!, created: false, claims["vrs"] as JsonObject);
    }

    /// <summary>The caller of a session token, or null when it is not one of ours or has expired.</summary>
    public Caller? Read(string? token)
    {
        var claims = SignedToken.Read(_secret, token, _clock.GetUtcNow());
        if (claims is null || claims["typ"] is not null || IsRevoked((string)claims["tid"]!))
        {
            return null;
        }

        return new Caller((string)claims["uid"]!, (string)claims["usn"]!, (string)claims["tid"]!);
    }

    /// <summary>Ends the caller's login, and the logins of the other tokens given when they are the caller's own.</summary>
    public void Logout(Caller caller, params string?[] tokens)
    {
        var logins = new HashSet<string> { caller.LoginId };
        foreach (var token in tokens)
        {
            if (SignedToken.Read(_secret, token, _clock.GetUtcNow()) is { } claims && (string?)claims["uid"] == caller.UserId)
            {
                logins.Add((string)claims["tid"]!);
            }
        }

        // A login lives no longer than its refresh token, so the revocation can go once that has run out.
        var now = _clock.GetUtcNow().ToUnixTimeSeconds();
        _database.InTransaction((connection, transaction) =>
        {
            using (var prune = AccountStore.Command(connection, transaction, "DELETE FROM revoked_logins WHERE expiry < $now", ("$now", now)))
            {
                prune.ExecuteNonQuery();
            }

            foreach (var login in logins)
            {
                using var revoke = AccountStore.Command(connection, transaction,
                    "INSERT OR REPLACE INTO revoked_logins (login_id, expiry) VALUES ($id, $expiry)", ("$id", login), ("$expiry", now + _settings.RefreshSeconds));
                revoke.ExecuteNonQuery();
            }

            return logins.Count;
        });
    }

    private bool IsRevoked(string loginId) => _database.Run(connection =>
    {
        using var read = AccountStore.Command(connection, null, "SELECT 1 FROM revoked_logins WHERE login_id = $id", ("$id", loginId));
        return read.ExecuteScalar() is not null;
    });

    private JsonObject Issue(string userId, string username, string loginId, bool created, JsonObject? vars)
    {
        var now = _clock.GetUtcNow().ToUnixTimeSeconds();
        var session = Claims(userId, username, loginId, vars, now, now + _settings.SessionSeconds);
        var refresh = Claims(userId, username, loginId, vars, now, now + _settings.RefreshSeconds);
        refresh["typ"] = RefreshKind;
        return new JsonObject
        {
            ["created"] = created,
            ["token"] = SignedToken.Create(_secret, session),
            ["refresh_token"] = SignedToken.Create(_secret, refresh),
        };
    }

    private static JsonObject Claims(string userId, string username, string loginId, JsonObject? vars, long now, long expiry) => new()
    {
        ["tid"] = loginId,
        ["uid"] = userId,
        ["usn"] = username,
        ["vrs"] = vars?.DeepClone() ?? new JsonObject(),
        ["exp"] = expiry,
        ["iat"] = now,
    };
}
