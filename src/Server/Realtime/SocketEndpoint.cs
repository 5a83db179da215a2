/*
 * Serves one realtime connection per request to /ws. The handler checks the token, accepts the
 * upgrade, registers the socket with SocketHub and stays in ServeAsync until the connection ends,
 * then unregisters it. ServeAsync gathers frames into whole messages, and Envelope and AnswerAsync
 * turn each into one reply. Messages of a socket are answered one after another, while pushes from
 * the hub can go out in between, so replies and pushes share LiveSocket.SendAsync.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Hosting;
using Glimmerdale.Server.Procedures;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Realtime;

/// <summary>The realtime socket: JSON envelopes matched by "cid", remote procedures and pings; notifications are pushed.
/// A frame that is not a JSON envelope (binary, or text that doesn't read) closes the socket, as the game server does.</summary>
internal static class SocketEndpoint
{
    /// <summary>
    /// These codes go out as "code" in an error envelope, so clients can tell the three kinds of
    /// refusal apart without reading the message.
    /// </summary>
    private const int UnrecognizedPayloadCode = 1;
    private const int FunctionNotFoundCode = 6;
    private const int FunctionErrorCode = 7;

    public static void MapRealtime(this WebApplication app)
    {
        app.Map("/ws", async (HttpContext context, Sessions sessions, SocketHub hub, ProcedureRunner procedures,
            IOptions<ServerSettings> settings, ILogger<SocketHub> log, IHostApplicationLifetime lifetime) =>
        {
            if (!context.WebSockets.IsWebSocketRequest)
            {
                throw ApiError.BadInput("Expected a socket upgrade.");
            }

            // The token is read before the upgrade is accepted, so a caller without a valid one
            // never gets a socket or a place in the hub.
            var caller = sessions.Read(context.Request.Query["token"].ToString())
                ?? throw ApiError.Unauthenticated("Auth token invalid or expired.");
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            // From here on the hub can push to this socket, even before the client's first
            // message.
            var live = hub.Add(socket, caller.UserId, caller.LoginId);
            log.LogInformation("Socket opened for user {User}.", caller.UserId);
            // A socket waits on its client for ever: a server that is stopping drops it, or the stop would wait out its
            // whole grace time while a game is still connected.
            using var served = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted, lifetime.ApplicationStopping);
            try
            {
                await ServeAsync(live, caller, procedures, settings.Value.MaxSocketMessageBytes, log, served.Token);
            }
            finally
            {
                // Runs however ServeAsync ends; otherwise the hub would keep the dead socket and
                // go on choosing it for pushes.
                hub.Remove(live);
                log.LogInformation("Socket closed for user {User}.", caller.UserId);
            }
        });
    }

    /// <summary>
    /// Returns when the client closes, when a message is refused or when the connection breaks.
    /// Each refusal sends its close status first, and returning lets the handler clean up.
    /// </summary>
    private static async Task ServeAsync(LiveSocket live, Caller caller, ProcedureRunner procedures, int maxBytes, ILogger log,
        CancellationToken cancel)
    {
        var socket = live.Socket;
        var buffer = new byte[4096];
        using var message = new MemoryStream();
        try
        {
            while (socket.State == WebSocketState.Open)
            {
                var received = await socket.ReceiveAsync(buffer, cancel);
                if (received.MessageType == WebSocketMessageType.Close)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancel);
                    return;
                }

                if (received.MessageType == WebSocketMessageType.Binary)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.InvalidMessageType, "Binary frames are not understood.", cancel);
                    return;
                }

                message.Write(buffer, 0, received.Count);
                // Checked after each part, not just at the end, so an unfinished message can't
                // grow without limit. With a limit of 10000, full reads bring the total to 4096,
                // 8192 and then 12288, and the third closes the socket. Exactly 10000 bytes still
                // pass.
                if (message.Length > maxBytes)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.MessageTooBig, "Message too large.", cancel);
                    return;
                }

                if (!received.EndOfMessage)
                {
                    continue;
                }

                // Decoded only once the message is whole, because a multi-byte character may be
                // split between two reads. GetBuffer returns the stream's whole array, so the
                // length must limit what is read.
                var text = Encoding.UTF8.GetString(message.GetBuffer(), 0, (int)message.Length);
                // Empties the stream for the next message but keeps its memory; without this the
                // next text would be appended to this one.
                message.SetLength(0);
                if (Envelope(text) is not { } envelope)
                {
                    await socket.CloseOutputAsync(WebSocketCloseStatus.InvalidPayloadData, "Message is not a JSON object.", cancel);
                    return;
                }

                var reply = await AnswerAsync(envelope, caller, procedures, log);
                // Sent through the LiveSocket, not the raw socket, because a push may be under way
                // and a WebSocket takes only one send at a time.
                await live.SendAsync(reply.ToJsonString(), cancel);
            }
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The client went away; nothing is left to answer.
        }
    }

    /// <summary>
    /// Null stands for text that doesn't parse and also for valid JSON that is no object, such as
    /// [1], 5 or null; the caller closes the socket on it.
    /// </summary>
    private static JsonObject? Envelope(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static async Task<JsonObject> AnswerAsync(JsonObject envelope, Caller caller, ProcedureRunner procedures, ILogger log)
    {
        // A "cid" that is not a string, such as 7, counts as absent, and the reply then carries
        // none.
        var cid = envelope["cid"] is JsonValue value && value.TryGetValue<string>(out var id) ? id : null;
        // Tested before "rpc", so a message holding both is answered as a ping. A "ping" of JSON
        // null doesn't count.
        if (envelope["ping"] is not null)
        {
            return WithCid(cid, new JsonObject { ["pong"] = new JsonObject() });
        }

        if (envelope["rpc"] is not JsonObject rpc)
        {
            return Error(cid, UnrecognizedPayloadCode, "Unrecognized message.");
        }

        // A missing or non-string id becomes an empty name and still goes through Normalize and
        // the runner. The normalized form is used for the call, the log and the reply.
        var procedureId = ProcedureRunner.Normalize(rpc["id"] is JsonValue idValue && idValue.TryGetValue<string>(out var name) ? name : "");
        // Only a string is taken as payload; a nested object or a missing field reaches the
        // procedure as empty text.
        var payload = rpc["payload"] is JsonValue payloadValue && payloadValue.TryGetValue<string>(out var body) ? body : "";
        try
        {
            var result = await procedures.RunAsync(caller, procedureId, payload);
            return WithCid(cid, new JsonObject { ["rpc"] = new JsonObject { ["id"] = procedureId, ["payload"] = result } });
        }
        catch (ApiError error) when (error.Status == StatusCodes.Status404NotFound)
        {
            return Error(cid, FunctionNotFoundCode, error.Message);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            // One failed call must not end the player's socket.
            log.LogError(error, "Procedure {Procedure} failed.", procedureId);
            // The client gets a fixed text and the detail stays in the log. Cancellation is not
            // caught here, so it reaches ServeAsync and ends the loop.
            return Error(cid, FunctionErrorCode, "The procedure failed on the server.");
        }
    }

    private static JsonObject Error(string? cid, int code, string message) =>
        WithCid(cid, new JsonObject { ["error"] = new JsonObject { ["code"] = code, ["message"] = message } });

    // A reply carries the request's "cid" so the client can match it; a message without one gets none back.
    private static JsonObject WithCid(string? cid, JsonObject envelope)
    {
        if (cid is not null)
        {
            envelope["cid"] = cid;
        }

        return envelope;
    }
}
