/*
 * Drives the studio HTTP API the way the game does, covering login, model data, friend campaigns,
 * attaching a social identity and token validation. Most tests log in through a token helper, post
 * JSON through the test server's multipart envelope, and check both the HTTP status and the JSON
 * reply. Profiles are compared by the uuid that the validate call returns, because two logins may
 * hand out different tokens for one profile. Campaigns need a fixed order: claim a token for a
 * friend, set the campaign with it, then let the friend read and clean it.
 */
using System.Net.Http.Headers;
using System.Text;
using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Tests;

/// <summary>The studio API of game "008" with bodies built as the game builds them.</summary>
public sealed class StudioTests
{
    /// <summary>
    /// Campaign type; a full campaign ID adds a colon and the sender's social ID, as in
    /// "facebook_ask_life_campaign:fb-4001".
    /// </summary>
    private const string Ask = "facebook_ask_life_campaign";

    /// <summary>
    /// Both "duz" and "os" log in with the shared device secret, and a wrong or empty secret gives
    /// 401. "d2d" without a secret is answered as a bad request, 400, not as a failed login.
    /// </summary>
    [Theory]
    [InlineData("duz", TestServer.DeviceSecret, 200)]
    [InlineData("os", TestServer.DeviceSecret, 200)]
    [InlineData("duz", "wrong-secret", 401)]
    [InlineData("duz", "", 401)]
    [InlineData("d2d", "", 400)]
    public async Task DeviceLoginNeedsTheDeviceSecret(string provider, string secret, int status)
    {
        await using var server = await TestServer.StartAsync();

        var (code, body) = await server.StudioAsync("/login/008", Identity(TestServer.NewDeviceId(), secret, provider), token: null);

        Assert.Equal(status, code);
        // A token must be present exactly when the login succeeded, so a refusal that still
        // carried one would fail here.
        Assert.Equal(status == 200, !string.IsNullOrEmpty((string?)body["token"]));
        Assert.Equal(status, (int?)body["status"]);
    }

    [Fact]
    public async Task SocialLoginNeedsATokenForTheSameIdAndBothLoginPathsFindOneProfile()
    {
        await using var server = await TestServer.StartAsync();
        // The token is signed for fb-3001, so sending it with the ID fb-9999 must give 401. The
        // call to game 099 uses a matching pair, which leaves the game in the path as the reason
        // for its 404.
        var token = TestServer.SocialToken("fb-3001", "Emmy Noether", []);

        var (okStatus, login) = await server.StudioAsync("/login/008", Identity("fb-3001", token, "fb"), null);
        var (_, safe) = await server.StudioAsync("/login_safe/008", Identity("fb-3001", token, "fb"), null);
        var (wrongId, _) = await server.StudioAsync("/login/008", Identity("fb-9999", token, "fb"), null);
        var (otherGame, _) = await server.StudioAsync("/login/099", Identity("fb-3001", token, "fb"), null);

        Assert.Equal(200, okStatus);
        Assert.Equal(await UuidAsync(server, (string)login["token"]!), await UuidAsync(server, (string)safe["token"]!));
        Assert.Equal(401, wrongId);
        Assert.Equal(404, otherGame);
    }

    [Fact]
    public async Task DataSetAndGetRoundTripTheModelTextPerProfile()
    {
        await using var server = await TestServer.StartAsync();
        var mine = await DeviceTokenAsync(server);
        var theirs = await DeviceTokenAsync(server);
        // The model travels as a string that holds JSON, not as a nested object, and has to come
        // back character for character.
        var model = """{"level":12,"coins":40}""";

        var (setStatus, set) = await server.StudioAsync("/data/set/008", new JsonObject { ["PlayerModel"] = model }.ToJsonString(), mine);
        // The query maps a name picked by the caller to a stored key: the text saved under
        // "PlayerModel" comes back as "ResultRequest" inside "result".
        var (_, got) = await server.StudioAsync("/data/get/008", """{"query":{"ResultRequest":"PlayerModel"}}""", mine);
        var (_, theirGet) = await server.StudioAsync("/data/get/008", """{"query":{"ResultRequest":"PlayerModel"}}""", theirs);

        Assert.Equal(200, setStatus);
        Assert.Equal(200, (int?)set["status"]);
        Assert.True((long?)set["server_time"] > 0);
        Assert.Equal(model, (string?)got["result"]!["ResultRequest"]);
        // The second profile has stored nothing, so its reply has no result; a model here would
        // mean that data leaks between profiles.
        Assert.Null(theirGet["result"]);
    }

    /// <summary>
    /// The first two cases send an acceptable body with a missing or unknown token. The last two
    /// send a good token with a model that is an object instead of text, and with a body that is
    /// not JSON.
    /// </summary>
    [Theory]
    [InlineData(null, """{"PlayerModel":"{}"}""", 401)]
    [InlineData("not-a-token", """{"PlayerModel":"{}"}""", 401)]
    [InlineData("valid", """{"PlayerModel":{"level":1}}""", 400)]
    [InlineData("valid", "not json", 400)]
    public async Task DataSetChecksTheTokenAndTheBody(string? token, string body, int status)
    {
        await using var server = await TestServer.StartAsync();
        // "valid" is a marker, swapped for a real token here because attribute arguments must be
        // constants and a token exists only once the server runs.
        var bearer = token == "valid" ? await DeviceTokenAsync(server) : token;

        var (code, reply) = await server.StudioAsync("/data/set/008", body, bearer);

        Assert.Equal(status, code);
        Assert.False(string.IsNullOrEmpty((string?)reply["message"]));
    }

    [Theory]
    [InlineData("/campaign/claim/008", "not json")]
    [InlineData("/campaign/claim/008", "{}")]
    [InlineData("/campaign/set/008", "[1]")]
    [InlineData("/data/get/008", """{"query":{}}""")]
    [InlineData("/store/008", """{"auth_id":"x","auth_provider":"fb"}""")]
    public async Task MalformedStudioBodiesAreRefusedWithAReason(string path, string body)
    {
        await using var server = await TestServer.StartAsync();
        // A profile without a social identity gets 403 for a campaign claim, which would satisfy
        // the 4xx range below without the body being at fault. A social login rules that out.
        var token = await SocialTokenAsync(server, "fb-8001");

        var (status, reply) = await server.StudioAsync(path, body, token);

        Assert.InRange(status, 400, 499);
        Assert.False(string.IsNullOrEmpty((string?)reply["message"]));
    }

    [Fact]
    public async Task ABrokenMultipartBodyIsRefused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await DeviceTokenAsync(server);
        // The opening delimiter matches the declared boundary "--x", but the line after it has no
        // colon to make it a header, and neither a blank line nor a closing delimiter follows.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/data/set/008") { Content = new ByteArrayContent("----x\r\nno header"u8.ToArray()) };
        request.Content.Headers.TryAddWithoutValidation("Content-Type", "multipart/form-data; boundary=--x");
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        using var response = await server.Http.SendAsync(request);

        Assert.Equal(400, (int)response.StatusCode);
    }

    [Fact]
    public async Task ABodyWithoutTheDataPartIsRefused()
    {
        await using var server = await TestServer.StartAsync();
        var token = await DeviceTokenAsync(server);
        // The JSON itself would be a good model; sent as application/json it lacks the multipart
        // part "data", which the error text must mention.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/data/set/008")
        {
            Content = new StringContent("""{"PlayerModel":"{}"}""", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);

        using var response = await server.Http.SendAsync(request);

        Assert.Equal(400, (int)response.StatusCode);
        Assert.Contains("data", await response.Content.ReadAsStringAsync());
    }

    [Fact]
    public async Task AskingFriendsForLivesReachesTheirProfilesUntilTheyClean()
    {
        await using var server = await TestServer.StartAsync();
        var sender = await SocialTokenAsync(server, "fb-4001");
        var friend = await SocialTokenAsync(server, "fb-4002");
        var campaignId = Ask + ":fb-4001";
        // The order matters: reply tokens line up with the claims, so index 0 belongs to fb-4002
        // and index 1 to the ID that has no profile.
        var claim = new JsonArray(
            Claim("fb-4002", campaignId),
            Claim("fb-unknown", campaignId)).ToJsonString();

        var (_, claimed) = await server.StudioAsync("/campaign/claim/008", claim, sender);
        var tokens = claimed["claim_tokens"]!.AsArray().Select(item => (string)item!).ToList();
        var set = new JsonArray(SetItem(tokens[0], campaignId, "fb-4001")).ToJsonString();
        var (_, setReply) = await server.StudioAsync("/campaign/set/008", set, sender);
        // Sends the identical body again. The first set used up the claim token, so this time it
        // must come back in "errors_claim".
        var (_, again) = await server.StudioAsync("/campaign/set/008", set, sender);
        var waiting = await ProfileAsync(server, friend);
        // The friend, not the sender, clears the waiting campaigns, by posting "t_clean" to the
        // store path with the friend's own token.
        await server.StudioAsync("/store/008", """{"t_clean":true}""", friend);
        var cleaned = await ProfileAsync(server, friend);

        Assert.Equal(200, (int?)claimed["status"]);
        Assert.NotEqual("", tokens[0]);
        // An unknown friend does not fail the whole claim: its slot holds an empty token and its
        // ID is listed in "errors_profile".
        Assert.Equal("", tokens[1]);
        Assert.Equal("fb-unknown", (string?)claimed["errors_profile"]![0]);
        Assert.Equal(200, (int?)setReply["status"]);
        Assert.Empty(setReply["errors_claim"]!.AsArray());
        Assert.Equal(tokens[0], (string?)again["errors_claim"]![0]);
        Assert.True((bool?)waiting["t_trigger"]);
        // Waiting campaigns are keyed by campaign ID, and the first data entry carries the
        // sender's social ID, which tells the friend who asked.
        Assert.Equal("fb-4001", (string?)waiting["t_data"]![campaignId]!["Data"]![0]!["value"]);
        Assert.False((bool?)cleaned["t_trigger"]);
        Assert.Empty(cleaned["t_data"]!.AsObject());
    }

    [Fact]
    public async Task NobodySendsACampaignInAnotherPlayersName()
    {
        await using var server = await TestServer.StartAsync();
        var sender = await SocialTokenAsync(server, "fb-5001");
        // Logs in just to create the friend's profile, so the claims below cannot fail because the
        // friend is unknown.
        await SocialTokenAsync(server, "fb-5002");
        var deviceOnly = await DeviceTokenAsync(server);
        var ownId = Ask + ":fb-5001";

        // Three refusals differ by cause: a campaign ID ending in another player's ID gives 400, a
        // sender without a social identity gives 403, and campaign data naming another sender
        // gives 400.
        var (spoofedClaim, _) = await server.StudioAsync("/campaign/claim/008", new JsonArray(Claim("fb-5002", Ask + ":fb-5002")).ToJsonString(), sender);
        var (withoutSocial, _) = await server.StudioAsync("/campaign/claim/008", new JsonArray(Claim("fb-5002", ownId)).ToJsonString(), deviceOnly);
        // This honest claim yields a real token, so the refusal of the next set can rest on the
        // sender named in its data alone.
        var (_, claimed) = await server.StudioAsync("/campaign/claim/008", new JsonArray(Claim("fb-5002", ownId)).ToJsonString(), sender);
        var token = (string)claimed["claim_tokens"]![0]!;
        var (spoofedData, _) = await server.StudioAsync("/campaign/set/008", new JsonArray(SetItem(token, ownId, "fb-5002")).ToJsonString(), sender);
        // An invented token is reported for its item in "errors_claim", the same way as a used
        // one.
        var (_, forgedToken) = await server.StudioAsync("/campaign/set/008", new JsonArray(SetItem("made-up", ownId, "fb-5001")).ToJsonString(), sender);

        Assert.Equal(400, spoofedClaim);
        Assert.Equal(403, withoutSocial);
        Assert.Equal(400, spoofedData);
        Assert.Equal("made-up", (string?)forgedToken["errors_claim"]![0]);
    }

    [Fact]
    public async Task StoreAttachesASocialIdentityOnceAndValidateShowsIt()
    {
        await using var server = await TestServer.StartAsync();
        var first = await DeviceTokenAsync(server);
        var second = await DeviceTokenAsync(server);
        // One identity body serves both store calls and the later login, so the 409 comes from the
        // identity already belonging to the first profile.
        var identity = Identity("fb-6001", TestServer.SocialToken("fb-6001", "Lise Meitner", []), "fb");

        var (stored, reply) = await server.StudioAsync("/store/008", identity, first);
        var (taken, _) = await server.StudioAsync("/store/008", identity, second);
        // Uses the token from the store reply, which must also be good for validation.
        var profile = await ProfileAsync(server, (string)reply["token"]!);
        var (_, socialLogin) = await server.StudioAsync("/login/008", identity, null);

        Assert.Equal(200, stored);
        Assert.Equal(409, taken);
        Assert.Equal("fb-6001", (string?)profile["fb_id"]);
        // The social login has to land on the profile that began as a device login; a new uuid
        // would mean a second profile and lost progress.
        Assert.Equal((string?)profile["uuid"], await UuidAsync(server, (string)socialLogin["token"]!));
    }

    [Fact]
    public async Task AnExpiredStudioTokenIsRefused()
    {
        await using var server = await TestServer.StartAsync(null, "--Server:StudioTokenSeconds=60");
        var token = await DeviceTokenAsync(server);
        // The same request runs before and after the clock moves, so the token's age is the sole
        // difference: 61 seconds against a limit of 60.
        var (before, _) = await server.StudioAsync("/data/get/008", """{"query":{"ResultRequest":"PlayerModel"}}""", token);

        server.Clock.Advance(TimeSpan.FromSeconds(61));
        var (after, reply) = await server.StudioAsync("/data/get/008", """{"query":{"ResultRequest":"PlayerModel"}}""", token);

        Assert.Equal(200, before);
        Assert.Equal(401, after);
        // A malformed token also gives 401, so the text is what proves that expiry was the cause.
        Assert.Contains("expired", (string?)reply["message"]);
    }

    [Fact]
    public async Task ValidateNeedsTheBearerTokenAndTimeIsOpen()
    {
        await using var server = await TestServer.StartAsync();
        var token = await DeviceTokenAsync(server);

        // The token goes both in the header and in the body, and the two must agree: a different
        // body gives 400, while an empty token in both places gives 401.
        var (status, validated) = await ValidateAsync(server, token, token);
        var (mismatch, _) = await ValidateAsync(server, token, "another");
        var (missing, _) = await ValidateAsync(server, "", "");
        // Sent without an Authorization header, since the time has to be readable before login.
        var time = JsonNode.Parse(await server.Http.GetStringAsync("/time/"))!;

        Assert.Equal(200, status);
        Assert.Equal(200, (int?)validated["status"]);
        Assert.Equal("008", (string?)validated["profile"]!["game_id"]);
        Assert.False(string.IsNullOrEmpty((string?)validated["token"]));
        Assert.Equal(400, mismatch);
        Assert.Equal(401, missing);
        // Exact equality to the millisecond works because the fake clock stands still until a test
        // advances it.
        Assert.Equal(server.Clock.GetUtcNow().ToUnixTimeMilliseconds(), (long)time["server_time"]!);
    }

    /// <summary>
    /// Body shared by the login and store calls. The secret is the device secret for device
    /// providers and a signed social token for "fb".
    /// </summary>
    private static string Identity(string id, string secret, string provider) => new JsonObject
    {
        ["auth_id"] = id,
        ["auth_secret"] = secret,
        ["auth_app"] = "app",
        ["auth_provider"] = provider,
    }.ToJsonString();

    /// <summary>
    /// Names the friend by social ID. The key is spelled "auth_Id" here, unlike "auth_id" in the
    /// login body.
    /// </summary>
    private static JsonObject Claim(string friend, string campaignId) => new()
    {
        ["auth_Id"] = friend,
        ["c_Id"] = campaignId,
        ["auth_provider"] = "fb",
    };

    /// <summary>
    /// The type is the part of the campaign ID before the colon. The named sender is a separate
    /// argument so that a test can make it disagree with the ID.
    /// </summary>
    private static JsonObject SetItem(string token, string campaignId, string namedSender) => new()
    {
        ["c_token"] = token,
        ["c_data"] = new JsonObject
        {
            ["ID"] = campaignId,
            ["Type"] = campaignId.Split(':')[0],
            ["Data"] = new JsonArray(new JsonObject { ["name"] = "fb_id", ["value"] = namedSender }),
        },
        ["c_Id"] = campaignId,
        ["c_type"] = null,
        ["c_template_id"] = null,
    };

    /// <summary>
    /// A new random device ID on each call gives each caller a profile of its own.
    /// </summary>
    private static async Task<string> DeviceTokenAsync(TestServer server)
    {
        var (_, body) = await server.StudioAsync("/login/008", Identity(TestServer.NewDeviceId(), TestServer.DeviceSecret, "duz"), null);
        return (string)body["token"]!;
    }

    /// <summary>
    /// Signs a social token for the given ID first, so the login passes the ID check; the same ID
    /// leads back to the same profile.
    /// </summary>
    private static async Task<string> SocialTokenAsync(TestServer server, string socialId)
    {
        var (_, body) = await server.StudioAsync("/login/008", Identity(socialId, TestServer.SocialToken(socialId, "Friend " + socialId, []), "fb"), null);
        return (string)body["token"]!;
    }

    /// <summary>The validate request as the game sends it: the token as ASCII bytes, no content type of its own.</summary>
    private static async Task<(int Status, JsonObject Body)> ValidateAsync(TestServer server, string bearer, string body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/validate/008") { Content = new ByteArrayContent(Encoding.ASCII.GetBytes(body)) };
        // Adding the header unvalidated puts the text on the request as it stands, including the
        // case with an empty token.
        request.Headers.TryAddWithoutValidation("Authorization", "Bearer " + bearer);
        using var response = await server.Http.SendAsync(request);
        return ((int)response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject());
    }

    /// <summary>
    /// Expects validation to succeed: a refusal without a "profile" object throws here instead of
    /// returning null.
    /// </summary>
    private static async Task<JsonObject> ProfileAsync(TestServer server, string token) =>
        (await ValidateAsync(server, token, token)).Body["profile"]!.AsObject();

    private static async Task<string> UuidAsync(TestServer server, string token) => (string)(await ProfileAsync(server, token))["uuid"]!;
}
