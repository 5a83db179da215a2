/*
 * Maps the routes of the studio API and holds the campaign rules that go with them. A handler
 * checks the game and, except at login, the bearer token, then parses the "data" part, calls the
 * store and wraps the outcome in a reply. Campaigns take two calls: a claim yields a token per
 * friend, and a set spends such a token to place a campaign on that friend's profile. The internal
 * helpers for batches, claims and campaigns are also used by OlderStudioEndpoints, so a change to
 * them alters both APIs.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Hosting;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Studio;

/// <summary>The studio API: token login, validate, data get and set, store and the lives campaigns. Requests carry
/// their JSON in the form part "data" and, but for login, a bearer token; replies carry "status" and "server_time".</summary>
internal static class StudioEndpoints
{
    private const int MaxKeyLength = 128;
    private const int MaxBatch = 100;
    private static readonly string[] CampaignKinds = ["facebook_ask_life_campaign", "facebook_share_life_campaign"];

    public static void MapStudio(this WebApplication app)
    {
        // Both paths run the same handler, so a client may use either.
        app.MapPost("/login/{game}", Login);
        app.MapPost("/login_safe/{game}", Login);

        app.MapPost("/validate/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, token) = api.RequireProfile(context);
            var body = (await context.ReadTextAsync()).Trim();
            // An empty body is accepted; otherwise the text must equal the token of the header
            // after trimming.
            if (body.Length > 0 && body != token)
            {
                throw ApiError.BadInput("The body must repeat the bearer token.");
            }

            var profile = api.Store.Find(uuid) ?? throw ApiError.Unauthenticated("Profile not found.");
            return api.Reply(new JsonObject { ["profile"] = profile.ToJson() }, api.Tokens.Issue(uuid));
        });

        app.MapPost("/store/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, _) = api.RequireProfile(context);
            var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
            // The presence of a value decides, not the value itself: even false clears the
            // campaigns, while a JSON null or a missing member goes on to the identity.
            if (body["t_clean"] is not null)
            {
                api.Store.CleanCampaigns(uuid);
                return api.Reply([], api.Tokens.Issue(uuid));
            }

            var (column, id) = api.VerifyIdentity(body);
            // Attach refuses an identity that another profile already holds, and then no new token
            // is issued.
            api.Store.Attach(uuid, column, id);
            return api.Reply([], api.Tokens.Issue(uuid));
        });

        app.MapPost("/data/set/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, token) = api.RequireProfile(context);
            var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
            // The entries are gathered and checked before the store is called, so one bad key or
            // value means nothing of the request is saved.
            var values = new Dictionary<string, string>();
            foreach (var (key, value) in body)
            {
                if (key.Length is 0 or > MaxKeyLength)
                {
                    throw ApiError.BadInput($"Keys must be 1 to {MaxKeyLength} characters.");
                }

                // A model must arrive as a string holding JSON: {"m":"{\"a\":1}"} passes,
                // {"m":{"a":1}} is refused.
                values[key] = value is JsonValue text && text.TryGetValue<string>(out var model)
                    ? model
                    : throw ApiError.BadInput($"The value of '{key}' must be the model's JSON as a string.");
            }

            api.Store.SetData(uuid, values);
            return api.Reply([], token);
        });

        app.MapPost("/data/get/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, token) = api.RequireProfile(context);
            var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
            // A missing "query", or one that is not an object, gives null here and is refused like
            // an empty key.
            var key = (body["query"] as JsonObject)?.Text("ResultRequest");
            if (string.IsNullOrEmpty(key))
            {
                throw ApiError.BadInput("Expected {\"query\":{\"ResultRequest\": key}}.");
            }

            var value = api.Store.GetData(uuid, key);
            // An unknown key is no error: the reply then carries a null "result".
            return api.Reply(new JsonObject { ["result"] = value is null ? null : new JsonObject { ["ResultRequest"] = value } }, token);
        });

        app.MapPost("/campaign/claim/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, _) = api.RequireProfile(context);
            var sender = api.RequireSocialProfile(uuid);
            var (tokens, missing) = IssueClaims(api, uuid, sender.FacebookId!, Batch(await api.ReadDataAsync(context)));
            // The reply has no token, so the caller goes on with the one it holds.
            return api.Reply(new JsonObject { ["claim_tokens"] = tokens, ["errors_profile"] = new JsonArray([.. missing.Select(friend => (JsonNode?)friend)]) }, token: null);
        });

        app.MapPost("/campaign/set/{game}", async (HttpContext context, string game, StudioApi api) =>
        {
            api.CheckGame(game);
            var (uuid, token) = api.RequireProfile(context);
            var sender = api.RequireSocialProfile(uuid);
            var refused = new JsonArray();
            // An unusable claim token is only listed and the loop goes on, but a wrong id or wrong
            // data throws and ends the request. Each entry is saved in its own transaction, so
            // those before the throw stay saved.
            foreach (var item in Batch(await api.ReadDataAsync(context)))
            {
                var campaignId = item.Text("c_Id") ?? "";
                CheckCampaignId(campaignId, sender.FacebookId!);
                var campaign = Campaign(item["c_data"] as JsonObject, campaignId, sender.FacebookId!);
                if (!api.Store.SpendClaim(uuid, item.Text("c_token") ?? "", campaignId, campaign))
                {
                    refused.Add(item.Text("c_token") ?? "");
                }
            }

            // Only "errors_claim" is ever filled; the other two lists are sent empty.
            return api.Reply(new JsonObject
            {
                ["errors_claim"] = refused,
                ["errors_profile"] = new JsonArray(),
                ["errors_save"] = new JsonArray(),
            }, token);
        });

        // Routing takes "/time/" for "/time" too.
        app.MapMethods("/time", ["GET", "POST"], (StudioApi api) => Results.Json(new JsonObject { ["server_time"] = api.NowMilliseconds() }));
    }

    private static async Task<IResult> Login(HttpContext context, string game, StudioApi api)
    {
        api.CheckGame(game);
        var body = Requests.ParseObject(await api.ReadDataAsync(context), "Part 'data'");
        // The identity must be proven before LoginBy runs, because LoginBy creates a profile for
        // an identity it does not know.
        var (column, id) = api.VerifyIdentity(body);
        var profile = api.Store.LoginBy(column, id, game);
        return api.Reply([], api.Tokens.Issue(profile.Uuid));
    }

    /// <summary>
    /// Issues a claim on each asked friend for the social player behind <paramref name="uuid"/>: an empty token for a
    /// friend with no profile here (or the sender), whose id is then named among the missing.
    /// </summary>
    internal static (JsonArray Tokens, List<string> Missing) IssueClaims(StudioApi api, string uuid, string senderSocialId, List<JsonObject> items)
    {
        // Gets one entry per item, in the order asked, so tokens can be matched by position. With
        // friend A known and friend B unknown, the result is ["token of A", ""] and the missing
        // list is ["B"].
        var tokens = new JsonArray();
        var missing = new List<string>();
        foreach (var item in items)
        {
            var friend = item.Text("auth_Id") ?? "";
            var campaignId = item.Text("c_Id") ?? "";
            CheckCampaignId(campaignId, senderSocialId);
            // An empty friend id skips the lookup and counts as missing.
            var target = friend.Length == 0 ? null : api.Store.FindByFacebook(friend);
            if (target is null || target.Uuid == uuid)
            {
                tokens.Add("");
                missing.Add(friend);
                continue;
            }

            tokens.Add(api.Store.IssueClaim(uuid, target.Uuid, campaignId));
        }

        return (tokens, missing);
    }

    /// <summary>
    /// Turns the "data" text into a list of objects. Broken JSON, JSON null and a single object all
    /// end as null and get the same refusal as a list that is too long. 100 entries pass, 101 do
    /// not, and an empty list is valid.
    /// </summary>
    internal static List<JsonObject> Batch(string text)
    {
        JsonArray? list;
        try
        {
            list = JsonNode.Parse(text) as JsonArray;
        }
        catch (System.Text.Json.JsonException)
        {
            list = null;
        }

        if (list is null || list.Count > MaxBatch)
        {
            throw ApiError.BadInput($"Part 'data' must be a list of at most {MaxBatch} entries.");
        }

        // ToList runs the check over the whole list now, so an entry that is not an object is
        // refused before any entry is acted on.
        return list.Select(item => item as JsonObject ?? throw ApiError.BadInput("Entries must be objects.")).ToList();
    }

    /// <summary>A campaign id is the kind and the sender's own social id; nobody sends in another's name.</summary>
    internal static void CheckCampaignId(string campaignId, string senderSocialId)
    {
        // Splits at the first colon only, so "facebook_ask_life_campaign:123" gives the kind and
        // "123", and any later colon stays in the second part, where the comparison with the
        // sender's id fails unless that id contains it.
        var parts = campaignId.Split(':', 2);
        if (parts.Length != 2 || !CampaignKinds.Contains(parts[0]) || parts[1] != senderSocialId)
        {
            throw ApiError.BadInput("Campaign id must be a campaign kind, a colon and the sender's own social id.");
        }
    }

    /// <summary>Only the fields the game reads are kept, and the sender named inside must be the sender.</summary>
    internal static JsonObject Campaign(JsonObject? data, string campaignId, string senderSocialId)
    {
        // Taking the part before the colon as the kind relies on CheckCampaignId having accepted
        // the id, so call that first.
        if (data is null || data.Text("ID") != campaignId || data.Text("Type") != campaignId.Split(':')[0])
        {
            throw ApiError.BadInput("Campaign data must repeat the campaign id and kind.");
        }

        var items = new JsonArray();
        // A missing "Data" counts as empty, entries that are not objects are skipped, and objects
        // beyond the first 100 are dropped without an error.
        foreach (var item in (data["Data"] as JsonArray ?? []).OfType<JsonObject>().Take(MaxBatch))
        {
            var name = item.Text("name");
            var value = item.Text("value");
            // Only an entry named "fb_id" is compared with the sender; data without such an entry
            // is accepted.
            if (name == "fb_id" && value != senderSocialId)
            {
                throw ApiError.BadInput("Campaign data names another sender.");
            }

            items.Add(new JsonObject { ["name"] = name, ["value"] = value });
        }

        // The object is built anew, so fields not copied here never reach the receiver's profile.
        return new JsonObject { ["ID"] = campaignId, ["Type"] = data.Text("Type"), ["Data"] = items };
    }
}
