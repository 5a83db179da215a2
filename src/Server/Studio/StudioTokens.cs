/*
 * Issues and reads signed tokens that tie a profile's uuid to the configured game id and an expiry
 * in Unix seconds.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Studio;

/// <summary>The studio API's bearer tokens: signed, naming one profile, expiring.</summary>
public sealed class StudioTokens
{
    private readonly string _secret;
    private readonly ServerSettings _settings;
    private readonly TimeProvider _clock;

    public StudioTokens(IOptions<ServerSettings> settings, Secrets secrets, TimeProvider clock)
    {
        _settings = settings.Value;
        _secret = secrets.Get(Secrets.Studio, "");
        _clock = clock;
    }

    public string Issue(string uuid) => SignedToken.Create(_secret, new JsonObject
    {
        ["uuid"] = uuid,
        ["game"] = _settings.StudioGameId,
        ["exp"] = _clock.GetUtcNow().ToUnixTimeSeconds() + _settings.StudioTokenSeconds,
    });

    /// <summary>
    /// The current time is passed along for the expiry check. The game must match as well, because
    /// OlderTokens signs with the same secret; a token for another game therefore gives null here.
    /// </summary>
    public string? Read(string? token) => SignedToken.Read(_secret, token, _clock.GetUtcNow()) is { } claims
        && (string?)claims["game"] == _settings.StudioGameId ? (string?)claims["uuid"] : null;
}
