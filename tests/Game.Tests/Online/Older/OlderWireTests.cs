/*
 * Drives the older online client against a RawPeer on the loopback address and checks the bytes it
 * sends and what it does with garbled, oversized or missing replies. A test queues replies first,
 * starts a client call, then pumps _run until an event or a log line shows the call has ended, and
 * last inspects _peer.Requests and the log. RawPeer hands out replies in order of arrival, so a
 * test waits for one exchange to end before it starts the next. The peer, the temporary folder and
 * the run are made anew for each test case, as xunit builds a new instance for it.
 */
using System.Text;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Network;
using Track;
using IslandLogin = Ornica.Common.Managers.LoginManager;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>The older client's bytes on the wire, and how it takes replies no sound server gives, and no network at all.</summary>
[Collection(DataCollection.Name)]
public sealed class OlderWireTests : IDisposable
{
    /// <summary>
    /// Distinctive enough to be searched for: the login test looks for this text in the log to show
    /// that a token is not written there.
    /// </summary>
    private const string Token = "tok.en-1";
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-older-wire-").FullName;
    private readonly RawPeer _peer = new();
    private readonly OlderOnline _run;

    /// <summary>
    /// The run is built here and not in a field initialiser because it needs the peer's address,
    /// whose port is known once the peer's constructor has started listening.
    /// </summary>
    public OlderWireTests() => _run = new OlderOnline(_peer.BaseAddress, _root);

    public void Dispose()
    {
        // The run goes first because it was given both the peer's address and the folder; the
        // folder goes last.
        _run.Dispose();
        _peer.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// Checks a multipart request down to its text. The boundary differs between requests, so it is
    /// read from the request's own header and given to GetDTF, which builds the expected body
    /// around the JSON. The comparison is textual: key order and spacing in the JSON count.
    /// </summary>
    private static string Envelope(RawPeer.Received request, string json)
    {
        var type = request.Headers["Content-Type"];
        Assert.Matches("^multipart/form-data; boundary=--[0-9a-f]+$", type);
        // The slice keeps the leading dashes, which belong to the boundary: "multipart/form-data;
        // boundary=--1a2b" gives "--1a2b".
        var boundary = type["multipart/form-data; boundary=".Length..];
        Assert.Equal(Encoding.UTF8.GetString(APIConnectController.GetDTF(json, boundary)), request.Text);
        return boundary;
    }

    private DUZController Device()
    {
        var device = new Node("Device").AddComponent<DUZController>();
        device.GetadvertisingId("advertising-id-1", true, "");
        return device;
    }

    [Fact]
    public void Login_store_validate_claim_set_and_clean_up_send_the_paths_headers_and_parts_the_island_sent()
    {
        // The expected profile is put together by hand from the device's generated id, so a
        // renamed or reordered key in the client's JSON fails the test.
        var device = Device();
        var profile = "{\"auth_id\":\"" + device.GetDeviceGeneratedUUID + "\",\"auth_secret\":\"" + OlderOnlineSettings.DefaultDeviceLoginSecret + "\",\"auth_app\":\"004\",\"auth_provider\":\"duz\"}";

        // Before any token: a store still carries the header, empty.
        _peer.Answer(401, "{\"error\":\"no\"}");
        var failed = 0;
        device.OnServerStoreFailed += () => failed++;
        device.Store();
        // The refusal must be over before the login starts, or the login could take the 401 meant
        // for the store.
        _run.Until(() => failed == 1, "the refused store");

        // One login uses two replies. The first answers /login_safe with the token, the second
        // answers /validate with a different one, "tok.en-12", so that later headers show which of
        // the two the client kept.
        _peer.Answer(200, "{\"token\":\"" + Token + "\",\"status\":200,\"server_time\":1}");
        _peer.Answer(200, "{\"status\":200,\"token\":\"" + Token + "2\",\"server_time\":86400000,\"profile\":{\"uuid\":\"u-1\"}}");
        ValidateData? login = null;
        // The success event carries the validation's data, so it marks the end of both requests
        // and not of the login alone.
        device.OnServerLoginSuccess += reply => login = reply;
        device.Login();
        _run.Until(() => login is not null, "the login and its validation");

        var social = new Node("Social").AddComponent<FaceBookController>();
        social.FbUserID = "555";
        // A campaign is also two requests: the claim returns the token c1, and the set sends it
        // back together with the campaign's data.
        _peer.Answer(200, "{\"claim_tokens\":[\"c1\"],\"errors_profile\":\"\",\"status\":200}");
        _peer.Answer(200, "{\"status\":200,\"token\":\"renewed\",\"errors_claim\":[]}");
        social.ClaimCampaign(["777"], "facebook_share_life_campaign");
        _run.Until(() => _peer.Requests.Count == 5, "the campaign set");

        TrackerScript.Instance.CleanCampaign();
        // The clean-up is due after 300 steps. 298 steps must send nothing, and the four after
        // them reach 302 and pass the mark. The sleep gives a request sent too early real time to
        // reach the peer, which steps alone would not.
        _run.Step(60 * 5 - 2);
        Thread.Sleep(200);
        Assert.Equal(5, _peer.Requests.Count);
        _run.Step(4);
        _run.Until(() => _peer.Requests.Count == 6, "the campaign clean-up");

        // Requests makes a new copy at each read, so one copy is taken for all the checks below.
        var r = _peer.Requests;
        Assert.Equal(["POST /store/004", "POST /login_safe/004", "POST /validate/004", "POST /campaign/claim/004", "POST /campaign/set/004", "POST /store/004"],
            r.Select(x => x.Method + " " + x.Path));
        Assert.Equal("", r[0].Headers["Authorization"]);
        Envelope(r[0], profile);
        // No header at all is expected here, unlike the store above, which sends the header with
        // an empty value.
        Assert.False(r[1].Headers.ContainsKey("Authorization"));
        Envelope(r[1], profile);
        // The validation sends the bare token as its body as well as in the header, with no JSON
        // and no multipart envelope.
        Assert.Equal(("Bearer " + Token, Token), (r[2].Headers["Authorization"], Encoding.ASCII.GetString(r[2].Body)));
        Assert.False(r[2].Headers.ContainsKey("Content-Type") && r[2].Headers["Content-Type"].StartsWith("multipart", StringComparison.Ordinal));
        // The claim carries the token that the validation returned, so that one has replaced the
        // login's.
        Assert.Equal("Bearer " + Token + "2", r[3].Headers["Authorization"]);
        // The campaign id joins the campaign's name and the sender's id, 555, while auth_Id names
        // the receiving friend, 777.
        Envelope(r[3], "[{\"auth_Id\":\"777\",\"c_Id\":\"facebook_share_life_campaign:555\",\"auth_provider\":\"fb\"}]");
        Envelope(r[4], "[{\"c_token\":\"c1\",\"c_data\":{\"ID\":\"facebook_share_life_campaign:555\",\"Type\":\"facebook_share_life_campaign\",\"Data\":[{\"name\":\"fb_id\",\"value\":\"555\"}]},\"c_Id\":\"facebook_share_life_campaign:555\",\"c_type\":\"\",\"c_template_id\":\"\"}]");
        Envelope(r[5], "{\"t_clean\":true}");
        // RawPeer finds the end of a body by Content-Length, so a chunked request would reach
        // these checks with an empty body.
        Assert.All(r, x => Assert.False(x.Headers.ContainsKey("Transfer-Encoding")));

        Assert.Equal(["777"], _run.Lives.FriendsUserSendLife!.Select(f => f.fb_Id));
        _run.AssertNeverLogged(Token, "renewed", OlderOnlineSettings.DefaultDeviceLoginSecret);
        // Server time counts milliseconds from the Unix epoch: 86400000 is one day, hence 2
        // January 1970.
        Assert.Equal(new DateTime(1970, 1, 2, 0, 0, 0, DateTimeKind.Utc), APIScript.UpdateServerTime(86400000));
    }

    /// <summary>
    /// Pins an unusual pairing: the header says multipart/form-data, while the body is a single
    /// URL-encoded field named data. The secret holds an ampersand and an equals sign so that
    /// encoding shows, as p%26t%3d1; sent raw, they would split the form into further fields.
    /// </summary>
    [Fact]
    public void The_designers_form_is_URL_encoded_under_a_multipart_label_without_a_boundary()
    {
        _peer.Answer(200, "<html>not json</html>", "text/html");
        new Node("Designers").AddComponent<DesigenerAPIscript>().LoginByOneSignal("os-1", "p&t=1", "app");
        // The HTML reply is there to end the call with a known log line, which the test can wait
        // for.
        _run.Until(() => _run.Logged(" Error to parse JSON"), "the unreadable reply");
        var request = Assert.Single(_peer.Requests);
        Assert.Equal(("/login/001", "multipart/form-data"), (request.Path, request.Headers["Content-Type"]));
        Assert.Equal("data=" + System.Web.HttpUtility.UrlEncode("{\"auth_id\":\"os-1\",\"auth_secret\":\"p&t=1\",\"auth_app\":\"app\",\"auth_provider\":\"os\"}"), request.Text);
        _run.AssertNeverLogged("p&t=1");
    }

    /// <summary>
    /// Status, content type, body and the log line to expect. Text that is not JSON, an array, and
    /// a token that is an object fail in parsing. An empty token and an empty body get past the
    /// parser and are stopped by the token check. The 502 is reported as a failed request, whatever
    /// its body holds.
    /// </summary>
    public static TheoryData<int, string, string, string> HostileLoginReplies => new()
    {
        { 200, "text/html", "<html><body>Gateway</body></html>", " Error to parse JSON in Login" },
        { 200, "application/json", "{\"token\":\"\"}", "InvalidJWT Token" },
        { 200, "application/json", "{\"token\":{\"a\":1}}", " Error to parse JSON in Login" },
        { 200, "application/json", "", "InvalidJWT Token" },
        { 200, "application/json", "[1,2,3]", " Error to parse JSON in Login" },
        { 502, "text/html", "<html>Bad gateway</html>", "Login Failed: url = " },
    };

    /// <summary>
    /// A 200 with a useless body raises neither event and leaves its log line alone; a status of
    /// 400 or more raises the failure once.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileLoginReplies))]
    public void A_garbled_login_reply_is_logged_and_raises_only_the_failure_an_error_status_calls_for(int status, string type, string body, string line)
    {
        var device = Device();
        var outcomes = new List<string>();
        device.OnServerLoginFailed += () => outcomes.Add("failed");
        device.OnServerLoginSuccess += _ => outcomes.Add("success");
        _peer.Answer(status, body, type);
        device.Login();
        _run.Until(() => _run.Logged(line), line);
        // The log line may come before an event, so the run settles first and a late or second
        // outcome would still be collected.
        _run.Settle();
        Assert.Equal(status >= 400 ? ["failed"] : [], outcomes);
        // One request means that a bad login is neither retried nor followed by a validation.
        Assert.Single(_peer.Requests);
    }

    [Fact]
    public void A_huge_reply_or_a_peer_that_never_answers_ends_as_a_failed_request_and_garbled_validations_still_run_the_pending_action()
    {
        // Set before the first request, so that the stalled login further down ends after half a
        // second.
        OlderHttp.Timeout = TimeSpan.FromMilliseconds(500);
        var device = Device();
        var failed = 0;
        device.OnServerLoginFailed += () => failed++;
        // The JSON around the filler adds 12 bytes, so the body is 12 bytes over the limit.
        _peer.AnswerBytes(200, Encoding.ASCII.GetBytes("{\"token\":\"" + new string('x', OlderHttp.MaxReplyBytes) + "\"}"), "application/json");
        device.Login();
        _run.Until(() => failed == 1, "the refused huge reply");
        Assert.True(_run.Logged("responseLogin.isNetworkError: True"));

        // Queued after the first failure has been seen, so the second login is the one left
        // without an answer.
        _peer.Stall();
        device.Login();
        _run.Until(() => failed == 2, "the time-out");

        // The tracker's validations: whatever comes back, nothing throws and the attempt ends.
        var tracker = TrackerScript.Instance;
        var validated = 0;
        // Despite its name, this event is raised after every validation in this test, garbled ones
        // included, so it serves as the signal that an attempt has ended.
        _run.Api.OnValidateSuccess += () => validated++;
        foreach (var reply in new[] { "<html/>", "{\"status\":\"x\"}", "null", "{\"status\":200,\"token\":\"t\",\"server_time\":5,\"profile\":[1]}" })
        {
            _peer.Answer(200, reply);
            // The token is put back before each round, because a validation can replace it, as the
            // last reply does with "t".
            _run.Api.JWT = new jwtToken { token = Token };
            var before = validated;
            tracker.ValidateRequest();
            _run.Until(() => validated > before, "the validation of " + reply);
        }

        // A profile that is not an object is no profile: the token and the clock are taken, nothing else.
        Assert.Equal(("t", 5L), (_run.Api.JWT!.token, _run.Api.ServerTimeTics));

        // Without a token the action waiting for a validation runs at once after it.
        _run.Api.JWT = null;
        var runs = 0;
        // The count is checked with no step in between, so the action must have run inside the
        // call.
        tracker.CheckAndPreparaAPI(() => runs++);
        Assert.Equal(1, runs);
        Assert.True(_run.Logged("Error Parse Validate Data ----- "));
    }

    [Fact]
    public void Offline_the_chain_waits_for_a_connection_tops_answer_at_once_and_a_device_login_without_any_record_ends_as_LoginFail()
    {
        OnlineSettings.Reachable = false;
        var tracker = TrackerScript.Instance;
        // Both flags start as true, so finding them false afterwards shows that the call itself
        // cleared them.
        tracker.isConnect = tracker.isConnectWifi = true;
        var answered = 0;
        tracker.GetTopServerData(() => answered++, false, [], null);
        Assert.Equal((1, false, false), (answered, tracker.isConnect, tracker.isConnectWifi));

        var node = new Node("Login");
        var device = node.AddComponent<DUZController>();
        var manager = node.AddComponent<IslandLogin>();
        manager.DUZController = device;
        manager.InitActions();
        var called = 0;
        manager.Login(_ => called++);
        // Exactly two lines in 605 steps show that the chain looks again for a connection, but at
        // long intervals and not at every step.
        _run.Step(60 * 10 + 5);
        Assert.Equal(2, _run.LogLines.Count(line => line.Contains("Internet Connection False", StringComparison.Ordinal)));

        // The failed device login with no earlier record ends the chain: no callback, no token.
        _run.Api.JWT = new jwtToken { token = Token };
        device.GetadvertisingId("advertising-id-2", true, "");
        manager.Relogin();
        _run.Until(() => _run.Logged("LoginFail"), "the end of the chain");
        Assert.Null(_run.Api.JWT);
        Assert.Equal(0, called);
        Assert.Empty(_peer.Requests);

        // Back online, a validation with no token asks nothing and still ends.
        OnlineSettings.Reachable = true;
        var validated = 0;
        _run.Api.OnValidateSuccess += () => validated++;
        // Nothing is awaited here: without a token the validation ends inside the call, and the
        // request list stays empty.
        tracker.ValidateRequest();
        Assert.Equal(1, validated);
        Assert.Empty(_peer.Requests);
    }

    [Fact]
    public void A_campaign_set_refused_by_the_server_changes_no_list_and_its_body_is_not_logged()
    {
        var social = new Node("Social").AddComponent<FaceBookController>();
        social.FbUserID = "555";
        _peer.Answer(200, "{\"claim_tokens\":[\"c1\",\"c2\"],\"errors_profile\":\"\",\"status\":200}");
        _peer.Answer(401, "{\"error\":\"expired\",\"token\":\"secret-renewal\"}");
        social.ClaimCampaign(["777", "778"], FaceBookController.AskLifeCampaign);
        // The client writes this same line, with the status at its end, for a refused set too, so
        // it is the 401 that tells the outcome.
        _run.Until(() => _run.Logged("Data Set Succses 401"), "the refused set");
        Assert.Empty(_run.Lives.FriendsUserAskLife!);
        _run.AssertNeverLogged("secret-renewal");

        // A claim reply that is not the server's shape sends no set.
        _peer.Answer(200, "<html>maintenance</html>", "text/html");
        social.ClaimCampaign(["777"], FaceBookController.AskLifeCampaign);
        _run.Until(() => _run.Logged(" Error to parse Claim Share Lives Campain Jwt"), "the refused claim");
        // Settling gives a wrongly sent set time to arrive. The three requests are the first
        // claim, its refused set and the second claim.
        _run.Settle();
        Assert.Equal(3, _peer.Requests.Count);
    }
}
