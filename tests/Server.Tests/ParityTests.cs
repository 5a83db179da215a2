/*
 * Compares the server's replies with a table of expected ones, then covers what a single request
 * cannot show: logout, a lost database and socket frames. For a table row, a new server is
 * started, FixtureAsync prepares two players and two stored objects, Call sends the row's request
 * as the first player, and status, code, message and the optional follow-up are checked in that
 * order. Socket tests log in with LoginAsync, connect with OpenAsync and trade one frame for one
 * reply through ExchangeAsync.
 */
using System.Net.Http.Headers;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Data;

namespace Glimmerdale.Server.Tests;

/// <summary>
/// The calls the server serves, each with the reply the game server gives it (status, error code, message), so that
/// what passes here passes there. Raw HTTP and raw socket frames: a client library would hide the very details compared.
/// </summary>
public sealed class ParityTests
{
    /// <summary>
    /// These texts are compared for equality, so a change of a single character in the server's
    /// message fails the rows that use them.
    /// </summary>
    private const string VersionCheckFailed = "Storage write rejected - version check failed.";
    private const string PermissionDenied = "Storage write rejected - permission denied.";

    /// <summary>One call and what must come back; a null code or message is not compared.</summary>
    public sealed record Row(string Name, HttpMethod Method, Func<Fixture, string> Path, Func<Fixture, string?> Body, int Status, int? Code = null,
        string? Message = null, Func<Fixture, string, Task<string?>>? Then = null);

    /// <summary>Two players, an object of the first's with a known version, and one its owner may not write.</summary>
    public sealed class Fixture
    {
        public required TestServer Server { get; init; }

        /// <summary>
        /// The first player's token, with which the table's calls are sent.
        /// </summary>
        public required string Token { get; init; }

        public required string UserId { get; init; }

        public required string OtherToken { get; init; }

        /// <summary>
        /// Already linked to the second player, so the first player's attempt to link it has to end
        /// in a conflict.
        /// </summary>
        public required string OtherDevice { get; init; }

        /// <summary>
        /// The version of "kept" as the server acknowledged it, which lets the delete row pass a
        /// version check that "0123" fails.
        /// </summary>
        public required string Version { get; init; }
    }

    /// <summary>
    /// With no items this gives {"objects":[]}, the body of the empty write.
    /// </summary>
    private static string Objects(params string[] items) => "{\"objects\":[" + string.Join(",", items) + "]}";

    /// <summary>
    /// The value is placed between quotes as it stands, so it must already be escaped, as the
    /// default is. A null version leaves the field out, which makes the write unconditional; "*"
    /// adds "version":"*", which is refused when the object exists. A write of 0 creates an object
    /// that its owner can't change afterwards.
    /// </summary>
    private static string Object(string key, string value = """{\"v\":1}""", string? version = null, int write = 1) =>
        $$"""{"collection":"Parity","key":"{{key}}","value":"{{value}}","permission_read":1,"permission_write":{{write}}{{(version is null ? "" : $",\"version\":\"{version}\"")}}}""";

    /// <summary>
    /// Paths and bodies are functions because user ids, versions and devices are known only once
    /// the fixture exists. Names must be unique, as the test looks its row up by name. Rows can't
    /// affect each other, since each runs on its own server. A procedure's body is normally a JSON
    /// string that itself holds JSON, hence the doubled escapes; with ?unwrap it is the plain
    /// object. The 600 kB row carries 614,400 characters of filler and must be refused with 413,
    /// while 101 small objects must pass.
    /// </summary>
    private static readonly Row[] Rows =
    [
        new("a write with a wrong version", HttpMethod.Put, _ => "/v2/storage", _ => Objects(Object("kept", version: "0123")), 400, 3, VersionCheckFailed),
        new("a write with \"*\" over an object", HttpMethod.Put, _ => "/v2/storage", _ => Objects(Object("kept", version: "*")), 400, 3, VersionCheckFailed),
        new("a write over an object without write right", HttpMethod.Put, _ => "/v2/storage", _ => Objects(Object("locked")), 400, 3, PermissionDenied),
        new("a write of no objects", HttpMethod.Put, _ => "/v2/storage", _ => Objects(), 200),
        new("a write of 101 objects", HttpMethod.Put, _ => "/v2/storage",
            _ => Objects([.. Enumerable.Range(0, 101).Select(i => Object("many-" + i))]), 200),
        new("a read of no objects", HttpMethod.Post, _ => "/v2/storage", _ => """{"object_ids":[]}""", 200),
        new("a read with a user id that is not one", HttpMethod.Post, _ => "/v2/storage",
            _ => """{"object_ids":[{"collection":"Parity","key":"kept","user_id":"not-a-user"}]}""", 400, 3, "Invalid user ID"),
        new("a list with a user id that is not one", HttpMethod.Get, _ => "/v2/storage/Parity?user_id=not-a-user", _ => null, 400, 3, "Invalid user ID"),
        new("a list of one owner by path", HttpMethod.Get, f => "/v2/storage/Parity/" + f.UserId, _ => null, 200),
        new("a delete of the player's own object", HttpMethod.Put, _ => "/v2/storage/delete",
            f => $$"""{"object_ids":[{"collection":"Parity","key":"kept","version":"{{f.Version}}"}]}""", 200,
            Then: async (f, token) => await ReadCount(f, token, "kept") == 0 ? null : "the object is still there"),
        new("a delete with a wrong version", HttpMethod.Put, _ => "/v2/storage/delete",
            _ => """{"object_ids":[{"collection":"Parity","key":"locked","version":"0123"}]}""", 400, 3, "Storage delete rejected - version check failed."),
        new("a delete of an object without write right", HttpMethod.Put, _ => "/v2/storage/delete",
            _ => """{"object_ids":[{"collection":"Parity","key":"locked"}]}""", 400, 3, "Storage delete rejected - permission denied."),
        new("a delete of nothing", HttpMethod.Put, _ => "/v2/storage/delete", _ => """{"object_ids":[]}""", 200),
        new("a write body of 600 kB", HttpMethod.Put, _ => "/v2/storage", _ => Objects(Object("big", "{\\\"x\\\":\\\"" + new string('x', 600 * 1024) + "\\\"}")), 413, 3),
        new("a procedure id in another case", HttpMethod.Post, _ => "/v2/rpc/CollectionCount", _ => "\"{\\\"value\\\":\\\"Parity\\\"}\"", 200,
            Then: (_, reply) => Task.FromResult((string?)JsonNode.Parse(reply)!["id"] == "collectioncount" ? null : "the id is not lower-cased: " + reply)),
        new("a procedure body that is a raw object", HttpMethod.Post, _ => "/v2/rpc/collectionCount", _ => """{"value":"Parity"}""", 400, 3),
        new("an unwrapped procedure body and reply", HttpMethod.Post, _ => "/v2/rpc/collectionCount?unwrap", _ => """{"value":"Parity"}""", 200,
            Then: (_, reply) => Task.FromResult(JsonNode.Parse(reply)!["jsonData"] is not null ? null : "the reply is wrapped: " + reply)),
        new("an unknown procedure", HttpMethod.Post, _ => "/v2/rpc/noSuchProcedure", _ => "\"{}\"", 404, 5, "RPC function not found"),
        new("a procedure that refuses its payload", HttpMethod.Post, _ => "/v2/rpc/collectionCount", _ => "\"{}\"", 200,
            Then: (_, reply) => Task.FromResult(RefusalEnvelope(reply))),
        new("the health check", HttpMethod.Get, _ => "/healthcheck", _ => null, 200),
        new("an account update", HttpMethod.Put, _ => "/v2/account", _ => """{"display_name":"Nell","lang_tag":"de","timezone":"Europe/Berlin"}""", 200,
            Then: async (f, _) =>
            {
                // The account is fetched again, so the check is on what was stored and not on the
                // reply to the update.
                var (_, account) = await Call(f.Server, HttpMethod.Get, "/v2/account", null, f.Token);
                var user = JsonNode.Parse(account)!["user"]!;
                // A follow-up returns null when satisfied and otherwise the text to show in the
                // failure.
                return (string?)user["display_name"] == "Nell" && (string?)user["lang_tag"] == "de" ? null : "the account reads " + account;
            }),
        new("an account update to a taken username", HttpMethod.Put, _ => "/v2/account", _ => """{"username":"taken-name"}""", 409, 6),
        new("a device link", HttpMethod.Post, _ => "/v2/account/link/device", _ => """{"id":"parity-linked-device"}""", 200),
        new("a device link of another's device", HttpMethod.Post, _ => "/v2/account/link/device", f => $$"""{"id":"{{f.OtherDevice}}"}""", 409, 6),
    ];

    /// <summary>
    /// The theory is fed names instead of rows, because a Row holds delegates, which xUnit can't
    /// serialise to list the cases one by one.
    /// </summary>
    public static TheoryData<string> RowNames() => [.. Rows.Select(row => row.Name)];

    [Theory]
    [MemberData(nameof(RowNames))]
    public async Task ACallAnswersAsTheGameServerDoes(string name)
    {
        // Single throws on a duplicate name, so two rows can't be mistaken for one another.
        var row = Rows.Single(candidate => candidate.Name == name);
        await using var server = await TestServer.StartAsync();
        var fixture = await FixtureAsync(server);

        var (status, text) = await Call(server, row.Method, row.Path(fixture), row.Body(fixture), fixture.Token);

        // The reply's text goes into the message, since a bare status seldom tells why a call
        // failed.
        Assert.True(status == row.Status, $"{name}: {status} {text}");
        // The body is parsed here only for rows that expect a code or message, so other replies
        // need not be JSON objects.
        if (row.Code is not null || row.Message is not null)
        {
            var error = JsonNode.Parse(text)!.AsObject();
            // A null expectation turns the actual side into null as well, so it passes. The 413
            // row, for example, checks code 3 and leaves the message open.
            Assert.Equal(row.Code, row.Code is null ? null : (int?)error["code"]);
            Assert.Equal(row.Message, row.Message is null ? null : (string?)error["message"]);
        }

        // The follow-up comes last because it relies on the call having had the expected status.
        if (row.Then is not null)
        {
            Assert.Null(await row.Then(fixture, text));
        }
    }

    [Fact]
    public async Task ALogoutRevokesTheSessionAndItsRefreshToken()
    {
        await using var server = await TestServer.StartAsync();
        var (token, refresh) = await LoginAsync(server, TestServer.NewDeviceId());
        // A second player serves as the control: their refresh at the end must still work, which
        // shows that the logout did not end everyone's sessions.
        var (_, second) = await LoginAsync(server, TestServer.NewDeviceId());

        // The request is authorised by the very token it revokes, and names the refresh token so
        // that both end together.
        var (status, _) = await Call(server, HttpMethod.Post, "/v2/session/logout", $$"""{"token":"{{token}}","refresh_token":"{{refresh}}"}""", token);
        var (afterwards, error) = await Call(server, HttpMethod.Get, "/v2/account", null, token);
        var refreshed = await Refresh(server, refresh);
        using var socket = new ClientWebSocket();
        // The revoked token must fail at the handshake. Record hands the exception back as a
        // value, or null if the socket opened, which the type check below would then reject.
        var opened = await Record.ExceptionAsync(() => socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/ws?token={token}"), CancellationToken.None));

        Assert.Equal(200, status);
        Assert.Equal(401, afterwards);
        Assert.Equal(16, (int)JsonNode.Parse(error)!["code"]!);
        Assert.Equal(401, refreshed);
        Assert.IsType<WebSocketException>(opened);
        Assert.Equal(200, await Refresh(server, second));
    }

    [Fact]
    public async Task ServerFaultsAnswerAsTheGameServersInternalErrors()
    {
        await using var server = await TestServer.StartAsync();
        // Login and socket must be ready before the database is disposed, so that the failure
        // falls on the procedure calls alone.
        var (token, _) = await LoginAsync(server, TestServer.NewDeviceId());
        using var socket = await OpenAsync(server, token);

        // The storage going away under a running server: a procedure that needs it fails, over either road.
        server.Service<Database>().Dispose();
        var (status, text) = await Call(server, HttpMethod.Post, "/v2/rpc/collectionCount", "\"{\\\"value\\\":\\\"Parity\\\"}\"", token);
        // The same procedure with the same argument goes over the socket, so the two replies can
        // be compared.
        var reply = await ExchangeAsync(socket, """{"cid":"1","rpc":{"id":"collectionCount","payload":"{\"value\":\"Parity\"}"}}""");

        Assert.Equal(500, status);
        Assert.Equal(13, (int)JsonNode.Parse(text)!["code"]!);
        Assert.Equal("1", (string?)reply["cid"]);
        // One fault has two codes: 13 in the HTTP body with status 500, and 7 in the socket's
        // error. The socket reply must still carry the request's cid.
        Assert.Equal(7, (int)reply["error"]!["code"]!);
    }

    [Fact]
    public async Task SocketProceduresAnswerAsTheGameServersDo()
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await LoginAsync(server, TestServer.NewDeviceId());
        using var socket = await OpenAsync(server, token);

        // Over the socket an unknown procedure gives code 6, where the HTTP row for the same name
        // expects 5.
        var unknown = await ExchangeAsync(socket, """{"cid":"1","rpc":{"id":"noSuchProcedure","payload":"{}"}}""");
        // A payload the procedure refuses is not a socket error: the reply is an ordinary rpc
        // message with the refusal inside its payload.
        var refused = await ExchangeAsync(socket, """{"cid":"2","rpc":{"id":"collectionCount","payload":"{}"}}""");
        var cased = await ExchangeAsync(socket, """{"cid":"3","rpc":{"id":"SaveMetrics","payload":"{\"eventName\":\"e\",\"jsonData\":\"{}\"}"}}""");
        // The frame is a valid object but has no message the server knows, so it is answered with
        // an error and the socket is not closed, unlike the frames in the next test.
        var unrecognized = await ExchangeAsync(socket, """{"cid":"4","nothing":{}}""");

        Assert.Equal(6, (int)unknown["error"]!["code"]!);
        Assert.Null(RefusalEnvelope((string)refused["rpc"]!["payload"]!));
        Assert.Equal("savemetrics", (string?)cased["rpc"]!["id"]);
        Assert.Equal(1, (int)unrecognized["error"]!["code"]!);
    }

    /// <summary>
    /// The three cases are text that is not JSON, JSON that is not an object, and a well-formed
    /// envelope sent as a binary frame, where the frame type alone is wrong.
    /// </summary>
    [Theory]
    [InlineData("text", "not json")]
    [InlineData("text", "[1,2]")]
    [InlineData("binary", "{\"cid\":\"1\",\"ping\":{}}")]
    public async Task AFrameThatIsNoEnvelopeClosesTheSocket(string kind, string frame)
    {
        await using var server = await TestServer.StartAsync();
        var (token, _) = await LoginAsync(server, TestServer.NewDeviceId());
        using var socket = await OpenAsync(server, token);

        await socket.SendAsync(Encoding.UTF8.GetBytes(frame), kind == "binary" ? WebSocketMessageType.Binary : WebSocketMessageType.Text, true,
            CancellationToken.None);
        // A close frame arrives as an ordinary result whose type is Close. If the server sent
        // nothing, the wait would fail after five seconds.
        var received = await socket.ReceiveAsync(new byte[1024], CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(5));

        Assert.Equal(WebSocketMessageType.Close, received.MessageType);
    }

    /// <summary>Null when the reply is the game's refusal envelope: an error text and jsonData {Code, Message}.</summary>
    private static string? RefusalEnvelope(string reply)
    {
        // Takes both shapes of reply. Over HTTP the envelope is a JSON string under "payload" and
        // needs a second parse; the socket test passes the payload itself, which has no such key
        // and is used directly.
        var outer = JsonNode.Parse(reply)!;
        var envelope = outer["payload"] is JsonValue payload ? JsonNode.Parse((string)payload!)! : outer;
        // jsonData is again JSON inside a string. If it is missing, the text "null" is parsed
        // instead, data becomes null and the method reports a bad envelope rather than throwing.
        var data = JsonNode.Parse((string?)envelope["jsonData"] ?? "null") as JsonObject;
        return !string.IsNullOrEmpty((string?)envelope["error"]) && data?["Code"] is not null && data["Message"] is not null
            ? null
            : "not a refusal envelope: " + reply;
    }

    private static async Task<Fixture> FixtureAsync(TestServer server)
    {
        var (token, _) = await LoginAsync(server, TestServer.NewDeviceId());
        var otherDevice = TestServer.NewDeviceId();
        var (otherToken, _) = await LoginAsync(server, otherDevice);
        // The second player takes this username so that the first player's update to it runs into
        // a conflict.
        await Call(server, HttpMethod.Put, "/v2/account", """{"username":"taken-name"}""", otherToken);
        // Creating "locked" with write permission 0 works because no object is there yet; later
        // writes and deletes by its owner are what get refused.
        var (_, written) = await Call(server, HttpMethod.Put, "/v2/storage", Objects(Object("kept"), Object("locked", write: 0)), token);
        // "kept" is written first, so acks[0] supplies its version and the first player's user id.
        var acks = JsonNode.Parse(written)!["acks"]!.AsArray();
        return new Fixture
        {
            Server = server,
            Token = token,
            UserId = (string)acks[0]!["user_id"]!,
            OtherToken = otherToken,
            OtherDevice = otherDevice,
            Version = (string)acks[0]!["version"]!,
        };
    }

    /// <summary>
    /// Counts the objects returned for one key of the first player. A missing object is left out of
    /// the reply without an error, so 0 means that the delete worked.
    /// </summary>
    private static async Task<int> ReadCount(Fixture fixture, string token, string key)
    {
        var (_, text) = await Call(fixture.Server, HttpMethod.Post, "/v2/storage",
            $$"""{"object_ids":[{"collection":"Parity","key":"{{key}}","user_id":"{{fixture.UserId}}"}]}""", fixture.Token);
        return JsonNode.Parse(text)!["objects"]!.AsArray().Count;
    }

    private static async Task<(string Token, string Refresh)> LoginAsync(TestServer server, string device)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/device?create=true")
        {
            Content = new StringContent($$"""{"id":"{{device}}"}""", Encoding.UTF8, "application/json"),
        };
        // Login is authorised by the server key in a Basic header, since there is no session yet;
        // Call can't be used because it sends a Bearer token.
        request.Headers.Authorization = TestServer.Basic(TestServer.ServerKey);
        using var response = await server.Http.SendAsync(request);
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
        return ((string)body["token"]!, (string)body["refresh_token"]!);
    }

    /// <summary>
    /// Gives back the bare status, which is enough to tell a live refresh token (200) from a
    /// revoked one (401). The refresh token travels in the body as "token", while the header again
    /// carries the server key.
    /// </summary>
    private static async Task<int> Refresh(TestServer server, string refresh)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/session/refresh")
        {
            Content = new StringContent($$"""{"token":"{{refresh}}"}""", Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = TestServer.Basic(TestServer.ServerKey);
        using var response = await server.Http.SendAsync(request);
        return (int)response.StatusCode;
    }

    /// <summary>
    /// Returns error statuses as plain values instead of throwing, since many rows expect one. A
    /// null body sends no content at all, as the GET rows need.
    /// </summary>
    private static async Task<(int Status, string Text)> Call(TestServer server, HttpMethod method, string path, string? body, string token)
    {
        using var request = new HttpRequestMessage(method, path);
        if (body is not null)
        {
            request.Content = new StringContent(body, Encoding.UTF8, "application/json");
        }

        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        using var response = await server.Http.SendAsync(request);
        return ((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    private static async Task<ClientWebSocket> OpenAsync(TestServer server, string token)
    {
        var socket = new ClientWebSocket();
        // The token goes in the query string, so it is escaped to survive characters with a
        // meaning in an address. The caller owns the returned socket and disposes it.
        await socket.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/ws?token={Uri.EscapeDataString(token)}"), CancellationToken.None);
        return socket;
    }

    /// <summary>
    /// Takes the next frame as the answer without comparing the cid, so it suits one request at a
    /// time on a socket where nothing else is being pushed.
    /// </summary>
    private static async Task<JsonObject> ExchangeAsync(ClientWebSocket socket, string message)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, CancellationToken.None);
        // A single receive fills this buffer, so a reply over 16 KiB would be cut off and fail to
        // parse.
        var buffer = new byte[16 * 1024];
        var received = await socket.ReceiveAsync(buffer, CancellationToken.None).WaitAsync(TimeSpan.FromSeconds(5));
        return JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, received.Count))!.AsObject();
    }
}
