using System.Text.Json.Nodes;
using System.Web;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Studio;

/// <summary>
/// The studio API as the island's older client and the level designers' builds speak it: game "004" logs in, stores
/// identities, validates and runs the lives campaigns, and game "001" only logs in. Both share the profiles of the
/// studio API; their tokens name their own game, so a token of one game opens nothing of another.
/// </summary>
internal static class OlderStudioEndpoints
{
    public const string IslandGame = "004";
    public const string DesignersGame = "001";
    private const string AnalyticsProvider = "d2d";
    private const string AnalyticsColumn = "d2d_id";
    private const int MaxAnalyticsIdLength = 128;

    public static void MapOlderStudio(this WebApplication app)
    {
        // Literal paths outrank the newer API's "{game}" routes.
        app.MapPost("/login/" + IslandGame, (HttpContext context, StudioApi api, OlderTokens tokens) => Login(context, api, tokens));
        app.MapPost("/login_safe/" + IslandGame, (HttpContext context, StudioApi api, OlderTokens tokens) => Login(context, api, tokens));
        app.MapPost("/login/" + DesignersGame, DesignersLogin);

        app.MapPost("/validate/" + IslandGame, async (HttpContext context, StudioApi api, OlderTokens tokens) =>
        {
            var (uuid, token) = tokens.Require(context);
            var body = (await context.ReadTextAsync()).Trim();
            if (body.Length > 0 && body != token)
            {
                throw ApiError.BadInput("The body must repeat the bearer token.");
            }

            var profile = api.Store.Find(uuid) ?? throw ApiError.Unauthenticated("Profile not found.");
            return api.Reply(new JsonObject { ["profile"] = profile.ToJson() }, tokens.Issue(uuid));
        });

        app.MapPost("/store/" + IslandGame, async (HttpContext context, StudioApi api, OlderTokens tokens) =>
        {
            var (uuid, _) = tokens.Require(context);
            var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
            if (body["t_clean"] is not null)
            {
                api.Store.CleanCampaigns(uuid);
                return api.Reply([], tokens.Issue(uuid));
            }

            // The analytics service's user id proves nothing by itself; it only labels the caller's own profile.
            if (body.Text("auth_provider") == AnalyticsProvider)
            {
                var id = body.Text("auth_id") ?? "";
                if (id.Length is 0 or > MaxAnalyticsIdLength)
                {
                    throw ApiError.BadInput($"auth_id must be 1 to {MaxAnalyticsIdLength} characters.");
                }

                api.Store.Attach(uuid, AnalyticsColumn, id);
                return api.Reply([], tokens.Issue(uuid));
            }

            var (column, identity) = api.VerifyIdentity(body);
            api.Store.Attach(uuid, column, identity);
            return api.Reply([], tokens.Issue(uuid));
        });

        app.MapPost("/campaign/claim/" + IslandGame, async (HttpContext context, StudioApi api, OlderTokens tokens) =>
        {
            var (uuid, _) = tokens.Require(context);
            var sender = api.RequireSocialProfile(uuid);
            var (claims, missing) = StudioEndpoints.IssueClaims(api, uuid, sender.FacebookId!, StudioEndpoints.Batch(await api.ReadDataAsync(context)));

            // This generation names the friends without a profile in one text.
            return api.Reply(new JsonObject { ["claim_tokens"] = claims, ["errors_profile"] = string.Join(",", missing) }, token: null);
        });

        app.MapPost("/campaign/set/" + IslandGame, async (HttpContext context, StudioApi api, OlderTokens tokens) =>
        {
            var (uuid, token) = tokens.Require(context);
            var sender = api.RequireSocialProfile(uuid);
            var refused = new JsonArray();
            foreach (var item in StudioEndpoints.Batch(await api.ReadDataAsync(context)))
            {
                var campaignId = item.Text("c_Id") ?? "";
                StudioEndpoints.CheckCampaignId(campaignId, sender.FacebookId!);
                var campaign = StudioEndpoints.Campaign(item["c_data"] as JsonObject, campaignId, sender.FacebookId!);
                if (!api.Store.SpendClaim(uuid, item.Text("c_token") ?? "", campaignId, campaign))
                {
                    refused.Add(item.Text("c_token") ?? "");
                }
            }

            return api.Reply(new JsonObject
            {
                ["errors_claim"] = refused,
                ["errors_profile"] = "",
                ["errors_save"] = new JsonArray(),
            }, token);
        });
    }

    private static async Task<IResult> Login(HttpContext context, StudioApi api, OlderTokens tokens)
    {
        var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
        var (column, id) = api.VerifyIdentity(body);
        var profile = api.Store.LoginBy(column, id, IslandGame);
        return api.Reply([], tokens.Issue(profile.Uuid));
    }

    /// <summary>The designers' builds send their form URL-encoded under a multipart label without a boundary.</summary>
    private static async Task<IResult> DesignersLogin(HttpContext context, StudioApi api, OlderTokens tokens)
    {
        var text = await context.ReadTextAsync();
        var data = HttpUtility.ParseQueryString(text)["data"];
        if (string.IsNullOrWhiteSpace(data))
        {
            throw ApiError.BadInput("Expected a form with a field named 'data'.");
        }

        var (column, id) = api.VerifyIdentity(Requests.ParseObject(data, "Field 'data'"));
        var profile = api.Store.LoginBy(column, id, DesignersGame);
        return api.Reply([], tokens.Issue(profile.Uuid, DesignersGame));
    }
}

/// <summary>The bearer tokens of the older games: signed with the studio key, naming one profile and one game.</summary>
public sealed class OlderTokens(Secrets secrets, IOptions<ServerSettings> settings, TimeProvider clock)
{
    private const string BearerPrefix = "Bearer ";
    private readonly string _secret = secrets.Get(Secrets.Studio, "");

    public string Issue(string uuid, string game = OlderStudioEndpoints.IslandGame) => SignedToken.Create(_secret, new JsonObject
    {
        ["uuid"] = uuid,
        ["game"] = game,
        ["exp"] = clock.GetUtcNow().ToUnixTimeSeconds() + settings.Value.StudioTokenSeconds,
    });

    /// <summary>The profile and token of an island request; anything else is refused as unauthenticated.</summary>
    public (string Uuid, string Token) Require(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        var token = header.StartsWith(BearerPrefix, StringComparison.Ordinal) ? header[BearerPrefix.Length..].Trim() : "";
        var claims = SignedToken.Read(_secret, token, clock.GetUtcNow());
        return claims is not null && (string?)claims["game"] == OlderStudioEndpoints.IslandGame && (string?)claims["uuid"] is { } uuid
            ? (uuid, token)
            : throw ApiError.Unauthenticated("Bearer token missing, invalid or expired.");
    }
}
