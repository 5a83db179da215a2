/*
 * Exercises the older studio requests, where the number ending each path picks the game. Most
 * calls go through TestServer.StudioAsync, which takes a path, a JSON body and a token and gives
 * back the status and the reply. Requests whose body or headers must be unusual are built by hand
 * on server.Http. A token comes from a login first and is then passed to the later calls, and the
 * campaign test feeds the token from its claim into the set request.
 */
using System.Text;
using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Tests;

/// <summary>The island's game "004" and the designers' "001" on the studio API: their own tokens, the island's
/// campaign replies, and the designers' URL-encoded form under a multipart label.</summary>
public sealed class OlderStudioTests
{
    /// <summary>
    /// auth_app stays "004" even where the tests log in to 008 or 001, so those logins succeed with
    /// it. The secret depends on the provider: the shared device secret for "duz" and "os", a
    /// signed social token for "fb".
    /// </summary>
    private static string Identity(string id, string secret, string provider) =>
        new JsonObject { ["auth_id"] = id, ["auth_secret"] = secret, ["auth_app"] = "004", ["auth_provider"] = provider }.ToJsonString();

    [Fact]
    public async Task AnIslandTokenOpensOnlyTheIslandsRequestsAndTheAnalyticsIdLabelsTheCallersProfile()
    {
        await using var server = await TestServer.StartAsync();
        var device = TestServer.NewDeviceId();
        var (status, login) = await server.StudioAsync("/login_safe/004", Identity(device, TestServer.DeviceSecret, "duz"), null);
        Assert.Equal(200, status);
        var token = (string)login["token"]!;

        var (stored, _) = await server.StudioAsync("/store/004", Identity("analytics-7", "", "d2d"), token);
        // The body is the bare token, not JSON, and ByteArrayContent adds no content type, so this
        // request is put together by hand.
        using var validate = new HttpRequestMessage(HttpMethod.Post, "/validate/004") { Content = new ByteArrayContent(Encoding.ASCII.GetBytes(token)) };
        validate.Headers.TryAddWithoutValidation("Authorization", "Bearer " + token);
        using var validated = await server.Http.SendAsync(validate);
        var reply = JsonNode.Parse(await validated.Content.ReadAsStringAsync())!.AsObject();
        Assert.Equal((200, 200), (stored, (int)validated.StatusCode));
        // Storing the analytics id must add a label to the profile and leave the device id from
        // the login in place.
        Assert.Equal(("analytics-7", device), ((string?)reply["profile"]!["d2d_id"], (string?)reply["profile"]!["os_id"]));

        // Each generation's token is its own: neither opens the other's requests, and an empty header opens none.
        var (newer, _) = await server.StudioAsync("/data/set/008", "{\"PlayerModel\":\"{}\"}", token);
        // The newer login uses the same device, so the 401 on the next call is about the kind of
        // token and not about an unknown player.
        var (newerLogin, newerBody) = await server.StudioAsync("/login/008", Identity(device, TestServer.DeviceSecret, "duz"), null);
        var (older, _) = await server.StudioAsync("/store/004", "{\"t_clean\":true}", (string)newerBody["token"]!);
        var (anonymous, _) = await server.StudioAsync("/store/004", "{\"t_clean\":true}", null);
        // Comparing the four statuses as one tuple shows them together when one is wrong.
        Assert.Equal((401, 200, 401, 401), (newer, newerLogin, older, anonymous));
    }

    [Fact]
    public async Task AnIslandClaimNamesTheFriendsWithoutAProfileInOneText()
    {
        await using var server = await TestServer.StartAsync();
        var friendToken = TestServer.SocialToken("fb-41", "Ann", []);
        // The friend logs in first so that fb-41 has a profile. Nobody logs in as fb-99, which
        // makes it the one reported below.
        await server.StudioAsync("/login/004", Identity("fb-41", friendToken, "fb"), null);
        var (_, login) = await server.StudioAsync("/login/004", Identity("fb-40", TestServer.SocialToken("fb-40", "Bo", ["fb-41"]), "fb"), null);
        var token = (string)login["token"]!;
        // Both entries name the claimant's own campaign, which ends in fb-40, and differ in the
        // friend they address.
        var claim = "[{\"auth_Id\":\"fb-41\",\"c_Id\":\"facebook_ask_life_campaign:fb-40\",\"auth_provider\":\"fb\"},{\"auth_Id\":\"fb-99\",\"c_Id\":\"facebook_ask_life_campaign:fb-40\",\"auth_provider\":\"fb\"}]";

        var (status, reply) = await server.StudioAsync("/campaign/claim/004", claim, token);
        Assert.Equal(200, status);
        Assert.Equal("fb-99", (string?)reply["errors_profile"]);
        // The claim succeeds in part: fb-99 is reported, yet fb-41 still yields a token, which the
        // set request must send back as c_token.
        var claimToken = (string)reply["claim_tokens"]![0]!;

        var set = "[{\"c_token\":\"" + claimToken + "\",\"c_data\":{\"ID\":\"facebook_ask_life_campaign:fb-40\",\"Type\":\"facebook_ask_life_campaign\",\"Data\":[{\"name\":\"fb_id\",\"value\":\"fb-40\"}]},\"c_Id\":\"facebook_ask_life_campaign:fb-40\",\"c_type\":\"\",\"c_template_id\":\"\"}]";
        var (setStatus, setReply) = await server.StudioAsync("/campaign/set/004", set, token);
        // With nothing to report, errors_profile is an empty text while errors_claim is an empty
        // array.
        Assert.Equal((200, "", 0), (setStatus, (string?)setReply["errors_profile"], setReply["errors_claim"]!.AsArray().Count));
    }

    [Theory]
    [InlineData("duz", TestServer.DeviceSecret, "multipart/form-data", 200)]
    [InlineData("os", TestServer.DeviceSecret, "multipart/form-data", 200)]
    [InlineData("os", "wrong", "multipart/form-data", 401)]
    [InlineData("os", TestServer.DeviceSecret, "text/plain", 200)]
    public async Task TheDesignersLoginReadsItsUrlEncodedFieldWhateverTheLabel(string provider, string secret, string type, int expected)
    {
        await using var server = await TestServer.StartAsync();
        var json = Identity(TestServer.NewDeviceId(), secret, provider);
        // Escaping keeps the quotes, braces and any & or + of the JSON inside the single data
        // field. There are no multipart boundaries, whatever the label says.
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes("data=" + Uri.EscapeDataString(json)));
        // The label is added without validation, so the server receives it just as written, with
        // no boundary parameter.
        content.Headers.TryAddWithoutValidation("Content-Type", type);
        using var response = await server.Http.PostAsync("/login/001", content);
        Assert.Equal(expected, (int)response.StatusCode);
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();
        // A token must be present on success and absent on refusal.
        Assert.Equal(expected == 200, body["token"] is not null);
    }
}
