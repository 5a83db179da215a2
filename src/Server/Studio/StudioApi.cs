/*
 * Holds the steps shared by the endpoint handlers, between routing and the store. A handler
 * usually calls them in the same order: game id, bearer token, form part, and last the reply. A
 * check that fails throws an ApiError instead of returning a result, so the lines after it run
 * only for input that passed. Nothing about a request is kept here; handlers pass the uuid and
 * token on themselves.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Studio;

/// <summary>What every studio request needs: the game id check, the bearer profile, the "data" part, the reply shape.</summary>
public sealed class StudioApi(StudioStore store, StudioTokens tokens, Secrets secrets, IOptions<ServerSettings> settings, TimeProvider clock)
{
    private const string BearerPrefix = "Bearer ";
    private const string DataPart = "data";
    private const int MinDeviceIdLength = 10;
    private const int MaxDeviceIdLength = 128;
    private const string SocialProvider = "fb";
    private static readonly string[] DeviceProviders = ["duz", "os"];

    public StudioStore Store { get; } = store;

    public StudioTokens Tokens { get; } = tokens;

    public void CheckGame(string game)
    {
        if (game != settings.Value.StudioGameId)
        {
            throw ApiError.NotFound("Unknown game id.");
        }
    }

    public (string Uuid, string Token) RequireProfile(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // The scheme is matched with its exact case. A missing header or another scheme is handed
        // on as an empty token.
        var token = header.StartsWith(BearerPrefix, StringComparison.Ordinal) ? header[BearerPrefix.Length..].Trim() : "";
        var uuid = Tokens.Read(token) ?? throw ApiError.Unauthenticated("Bearer token missing, invalid or expired.");
        return (uuid, token);
    }

    public StudioProfile RequireSocialProfile(string uuid)
    {
        var profile = Store.Find(uuid) ?? throw ApiError.Unauthenticated("Profile not found.");
        // A null and an empty id are both refused, which is what lets callers use FacebookId
        // without a null check afterwards.
        return profile.FacebookId is { Length: > 0 } ? profile : throw ApiError.Forbidden("Campaigns need a social identity on the profile.");
    }

    public async Task<string> ReadDataAsync(HttpContext context)
    {
        // ReadFormAsync throws for a body that is not a form, so the content type is tested first.
        // URL-encoded forms pass this test too.
        if (!context.Request.HasFormContentType)
        {
            throw ApiError.BadInput("Expected a multipart form with a part named 'data'.");
        }

        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync(context.RequestAborted);
        }
        catch (InvalidDataException)
        {
            throw ApiError.BadInput("The multipart form could not be read.");
        }

        // An absent part reads as an empty string, so absent and empty share one refusal.
        var data = form[DataPart].ToString();
        return data.Length > 0 ? data.Trim() : throw ApiError.BadInput("The part 'data' is missing or empty.");
    }

    /// <summary>Checks an identity of a login or store body and names the profile column it belongs in.</summary>
    public (string Column, string Id) VerifyIdentity(JsonObject identity)
    {
        var id = identity.Text("auth_id") ?? "";
        var secret = identity.Text("auth_secret") ?? "";
        var provider = identity.Text("auth_provider") ?? "";
        // The upper limit holds for every provider, the lower device limit only further down: an
        // id of 9 characters can pass for "fb" but not for "os".
        if (id.Length is 0 or > MaxDeviceIdLength)
        {
            throw ApiError.BadInput("auth_id is required.");
        }

        if (provider == SocialProvider)
        {
            var social = SocialIdentity.Read(secrets.SocialSecret, secret, clock.GetUtcNow());
            // The id inside the token must equal the one claimed. An unreadable token gives null,
            // which cannot equal the id because empty ids were refused above.
            return social?.Id == id ? (StudioStore.FacebookColumn, id) : throw ApiError.Unauthenticated("Social access token invalid for this id.");
        }

        if (!DeviceProviders.Contains(provider))
        {
            throw ApiError.BadInput("auth_provider must be fb, duz or os.");
        }

        if (id.Length < MinDeviceIdLength)
        {
            throw ApiError.BadInput($"A device id must be {MinDeviceIdLength} to {MaxDeviceIdLength} characters.");
        }

        var expected = Encoding.UTF8.GetBytes(secrets.DeviceLoginSecret);
        // The comparison does not stop at the first differing byte, so its duration does not show
        // how much of a guess was right.
        return CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(secret), expected)
            ? (StudioStore.DeviceColumn, id)
            : throw ApiError.Unauthenticated("Device login secret invalid.");
    }

    public long NowMilliseconds() => clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A success reply: the given members, then "server_time", "status" 200 and the token.</summary>
    public IResult Reply(JsonObject members, string? token)
    {
        // These members are written into the caller's own object and replace any of the same name,
        // so pass a fresh object. A null token leaves the "token" member out.
        members["server_time"] = NowMilliseconds();
        members["status"] = StatusCodes.Status200OK;
        if (token is not null)
        {
            members["token"] = token;
        }

        return Results.Json(members);
    }
}
