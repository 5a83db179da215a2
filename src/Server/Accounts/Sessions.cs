using System.Text.Json.Nodes;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Accounts;

/// <summary>Issues and checks session and refresh tokens. A login id ("tid") names one login and survives refreshes,
/// so the server can tell the devices of one account apart.</summary>
public sealed class Sessions
{
    private const string RefreshKind = "refresh";
    private readonly string _secret;
    private readonly ServerSettings _settings;
    private readonly TimeProvider _clock;

    public Sessions(IOptions<ServerSettings> settings, Secrets secrets, TimeProvider clock)
    {
        _settings = settings.Value;
        _secret = secrets.Get("session", _settings.SessionSecret);
        _clock = clock;
    }

    public JsonObject Issue(User user, bool created, JsonObject? vars) => Issue(user.Id, user.Username, Guid.NewGuid().ToString(), created, vars);

    /// <summary>A fresh pair for the login that the refresh token belongs to.</summary>
    public JsonObject Refresh(string? refreshToken, AccountStore accounts)
    {
        var claims = SignedToken.Read(_secret, refreshToken, _clock.GetUtcNow());
        if (claims is null || (string?)claims["typ"] != RefreshKind)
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
        if (claims is null || claims["typ"] is not null)
        {
            return null;
        }

        return new Caller((string)claims["uid"]!, (string)claims["usn"]!, (string)claims["tid"]!);
    }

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
