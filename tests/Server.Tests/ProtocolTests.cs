/*
 * Checks the server with plain HTTP requests and a bare ClientWebSocket, so that statuses,
 * envelopes and close codes are seen without a client library in between. Each test starts its own
 * server, some with settings passed as command-line arguments to shrink a limit or name another
 * host. SocketUri builds the socket address, OpenAsync signs in a new device and connects with its
 * token, and ExchangeAsync sends one message and takes the next one received as its reply.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Tests;

/// <summary>The wire itself, as a hand-written client sees it: the balancer, the socket's envelopes and the bounds.</summary>
public sealed class ProtocolTests
{
    [Theory]
    [InlineData("/get-server/dev/Glimmerdale", 200, "")]
    [InlineData("/get-server/prod/Glimmerdale", 200, "")]
    [InlineData("/get-server/dev/OtherGame", 404, "Unknown project.")]
    [InlineData("/get-server/staging/Glimmerdale", 404, "Unknown target: expected dev or prod.")]
    public async Task TheBalancerPointsAtThisServer(string path, int status, string error)
    {
        await using var server = await TestServer.StartAsync();

        using var response = await server.Http.GetAsync(path);
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();

        Assert.Equal(status, (int)response.StatusCode);
        // The error property is expected on success too, as an empty string; a refusal carries the
        // exact reason given in the row.
        Assert.Equal(error, (string?)body["error"]);
        if (status == 200)
        {
            // With no game server configured the balancer names the server that was asked: the
            // loopback address and the port it listens on.
            Assert.Equal("127.0.0.1", (string?)body["server"]!["url"]);
            Assert.Equal(server.Port, (int)body["server"]!["port"]!);
        }
    }

    [Fact]
    public async Task TheBalancerCanNameAnotherGameServer()
    {
        // Nothing has to listen at the configured host and port, because the test only reads the
        // names out of the JSON and never connects to them.
        await using var server = await TestServer.StartAsync(null, "--Server:GameServerHost=game.example.test", "--Server:GameServerPort=7349");

        var one = JsonNode.Parse(await server.Http.GetStringAsync("/get-server/prod/Glimmerdale"))!["server"]!;
        var list = JsonNode.Parse(await server.Http.GetStringAsync("/get-servers/prod/Glimmerdale"))!["servers"]![0]!;

        // The single answer and the first entry of the list must agree, so both are held to the
        // same pair of host and port.
        Assert.All([one, list], named => Assert.Equal(("game.example.test", 7349), ((string)named["url"]!, (int)named["port"]!)));
    }

    [Fact]
    public async Task TheServerListAndThePingAnswer()
    {
        await using var server = await TestServer.StartAsync();

        var list = JsonNode.Parse(await server.Http.GetStringAsync("/get-servers/dev/Glimmerdale"))!.AsObject();
        var ping = await server.Http.GetStringAsync("/ping");

        Assert.Equal(server.Port, (int)list["servers"]![0]!["port"]!);
        Assert.Equal("ok", ping);
    }

    [Theory]
    [InlineData("")]
    [InlineData("not-a-token")]
    public async Task ASocketWithoutAValidTokenIsRefused(string token)
    {
        await using var server = await TestServer.StartAsync();
        using var socket = new ClientWebSocket();
        // Has to be set before connecting: without it ClientWebSocket doesn't keep the status of a
        // failed handshake, and the 401 below couldn't be read.
        socket.Options.CollectHttpResponseDetails = true;

        await Assert.ThrowsAsync<WebSocketException>(() => socket.ConnectAsync(SocketUri(server, token), CancellationToken.None));

        Assert.Equal(HttpStatusCode.Unauthorized, socket.HttpStatusCode);
    }

    [Fact]
    public async Task SocketRepliesCarryTheRequestsCidAndErrorsAReason()
    {
        await using var server = await TestServer.StartAsync();
        using var socket = await OpenAsync(server);

        // Each exchange finishes before the next begins, and each uses another cid, so a reply
        // that echoed a fixed or stale cid would fail.
        var pong = await ExchangeAsync(socket, """{"cid":"7","ping":{}}""");
        var rpc = await ExchangeAsync(socket, """{"cid":"8","rpc":{"id":"abtest","payload":"{}"}}""");
        var unknown = await ExchangeAsync(socket, """{"cid":"9","rpc":{"id":"nothing","payload":"{}"}}""");

        Assert.Equal("7", (string?)pong["cid"]);
        Assert.NotNull(pong["pong"]);
        Assert.Equal("8", (string?)rpc["cid"]);
        Assert.Equal("abtest", (string?)rpc["rpc"]!["id"]);
        Assert.Equal("9", (string?)unknown["cid"]);
        Assert.False(string.IsNullOrEmpty((string?)unknown["error"]!["message"]));
    }

    [Fact]
    public async Task AnOversizedSocketMessageClosesTheSocket()
    {
        await using var server = await TestServer.StartAsync(null, "--Server:MaxSocketMessageBytes=1024");
        using var socket = await OpenAsync(server);

        // The filler alone is 4096 characters, four times the limit of 1024 bytes set above, so
        // the message is too big whatever the JSON around it adds.
        var payload = new JsonObject { ["eventName"] = "x", ["jsonData"] = new string('x', 4096) }.ToJsonString();
        var big = new JsonObject { ["cid"] = "1", ["rpc"] = new JsonObject { ["id"] = "saveMetrics", ["payload"] = payload } }.ToJsonString();
        await socket.SendAsync(Encoding.UTF8.GetBytes(big), WebSocketMessageType.Text, true, CancellationToken.None);
        // The first thing to arrive must be the close frame, not an error reply. The small buffer
        // is enough, since a close frame puts no data in it.
        var received = await socket.ReceiveAsync(new byte[256], CancellationToken.None);

        Assert.Equal(WebSocketMessageType.Close, received.MessageType);
        Assert.Equal(WebSocketCloseStatus.MessageTooBig, socket.CloseStatus);
    }

    [Fact]
    public async Task AnOversizedBodyIsRefused()
    {
        await using var server = await TestServer.StartAsync(null, "--Server:MaxBodyBytes=2048");
        // The body holds 8192 filler characters against a limit of 2048 bytes. The server key sent
        // with it is the right one, so the refusal is about size and not about sign-in.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/device")
        {
            Content = new StringContent(new JsonObject { ["id"] = "device-0000000000", ["vars"] = new JsonObject { ["x"] = new string('x', 8192) } }.ToJsonString(),
                Encoding.UTF8, "application/json"),
        };
        request.Headers.Authorization = TestServer.Basic(TestServer.ServerKey);

        using var response = await server.Http.SendAsync(request);
        var body = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();

        Assert.Equal(HttpStatusCode.RequestEntityTooLarge, response.StatusCode);
        Assert.False(string.IsNullOrEmpty((string?)body["message"]));
    }

    /// <summary>
    /// The rows are JSON that doesn't parse, valid JSON that is no object, and an object whose id
    /// is a number instead of text.
    /// </summary>
    [Theory]
    [InlineData("{not json", 400)]
    [InlineData("[]", 400)]
    [InlineData("""{"id":42}""", 400)]
    public async Task AMalformedLoginBodyIsRefusedWithAReason(string body, int status)
    {
        await using var server = await TestServer.StartAsync();
        using var request = new HttpRequestMessage(HttpMethod.Post, "/v2/account/authenticate/device")
        {
            Content = new StringContent(body, Encoding.UTF8, "application/json"),
        };
        // With the right server key the login gets past authorization, so the 400 is the answer to
        // the body.
        request.Headers.Authorization = TestServer.Basic(TestServer.ServerKey);

        using var response = await server.Http.SendAsync(request);
        var reply = JsonNode.Parse(await response.Content.ReadAsStringAsync())!.AsObject();

        Assert.Equal(status, (int)response.StatusCode);
        Assert.False(string.IsNullOrEmpty((string?)reply["message"]));
    }

    [Fact]
    public async Task AStoppingServerDropsItsSocketsRatherThanWaitingOnThem()
    {
        // Not declared with await using, because the stop is what is being timed: it is started by
        // hand below while the socket is still open.
        var server = await TestServer.StartAsync();
        using var socket = await OpenAsync(server);

        // A connected game kept the stop waiting out the host's whole grace time, half a minute.
        var stop = server.DisposeAsync().AsTask();
        // Fifteen seconds lies well under the half minute of grace time, so a stop that waits it
        // out loses to the delay and fails the assert.
        var first = await Task.WhenAny(stop, Task.Delay(TimeSpan.FromSeconds(15)));

        Assert.Same(stop, first);
        // WhenAny doesn't rethrow, so this await is what brings out an exception from the stop
        // itself.
        await stop;
    }

    /// <summary>
    /// The token is escaped so that any character in it reaches the server unchanged through the
    /// query string.
    /// </summary>
    private static Uri SocketUri(TestServer server, string token) =>
        new($"ws://127.0.0.1:{server.Port}/ws?lang=en&status=false&token={Uri.EscapeDataString(token)}");

    /// <summary>
    /// The caller owns the returned socket and has to dispose of it. Each call signs in a new
    /// device, so no two sockets share a player.
    /// </summary>
    private static async Task<ClientWebSocket> OpenAsync(TestServer server)
    {
        var session = await server.NewClient().AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var socket = new ClientWebSocket();
        await socket.ConnectAsync(SocketUri(server, session.AuthToken), CancellationToken.None);
        return socket;
    }

    /// <summary>
    /// Reads just once, so the reply must arrive in a single receive of at most 16,384 bytes, and
    /// no other message may be waiting ahead of it.
    /// </summary>
    private static async Task<JsonObject> ExchangeAsync(ClientWebSocket socket, string message)
    {
        await socket.SendAsync(Encoding.UTF8.GetBytes(message), WebSocketMessageType.Text, true, CancellationToken.None);
        var buffer = new byte[16 * 1024];
        var received = await socket.ReceiveAsync(buffer, CancellationToken.None);
        return JsonNode.Parse(Encoding.UTF8.GetString(buffer, 0, received.Count))!.AsObject();
    }
}
