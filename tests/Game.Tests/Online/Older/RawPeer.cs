/*
 * Acts as a minimal HTTP/1.1 server on a raw socket, so that tests see requests unchanged by a
 * server library. Serve accepts connections in the background and starts a Handle task for each,
 * which reads requests one after another on that connection. Each request is recorded and paired
 * with the next queued reply by order of arrival, not by path, so a test queues replies in the
 * order it expects the requests. _gate guards the queue and the list, which the test's thread and
 * the connection tasks share.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>
/// A loopback HTTP peer that keeps every request's bytes as they arrived and answers from a queue: a status and
/// body, a body of any size, or no answer at all. It shows what the client really sends, and how it takes replies
/// that no sound server gives.
/// </summary>
public sealed class RawPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, so peers in parallel runs do not collide.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Queue<Reply> _replies = new();
    private readonly List<Received> _received = [];
    private readonly Lock _gate = new();

    public RawPeer()
    {
        // Listening must start before BaseAddress is read, as the real port replaces 0 at this
        // point.
        _listener.Start();
        _ = Task.Run(Serve);
    }

    public string BaseAddress => "http://127.0.0.1:" + ((IPEndPoint)_listener.LocalEndpoint).Port;

    /// <summary>
    /// Gives a copy, so a test can go through it while connections add more. A request is added
    /// after its body has been read and before its reply is written, so a client that has its
    /// answer will find its request here.
    /// </summary>
    public IReadOnlyList<Received> Requests
    {
        get
        {
            lock (_gate)
            {
                return [.. _received];
            }
        }
    }

    /// <summary>The next reply; with none queued the peer answers 200 and {}.</summary>
    public void Answer(int status, string body, string contentType = "application/json") =>
        Enqueue(new Reply(status, Encoding.UTF8.GetBytes(body), contentType, Stall: false));

    public void AnswerBytes(int status, byte[] body, string contentType) => Enqueue(new Reply(status, body, contentType, Stall: false));

    /// <summary>The next request is read and never answered.</summary>
    public void Stall() => Enqueue(new Reply(0, [], "", Stall: true));

    public void Dispose()
    {
        // Cancelling ends a pending accept and the endless wait of a stalled reply.
        _stop.Cancel();
        _listener.Stop();
    }

    private void Enqueue(Reply reply)
    {
        lock (_gate)
        {
            _replies.Enqueue(reply);
        }
    }

    private async Task Serve()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            // Not awaited, so a stalled connection does not keep the next one from being accepted.
            _ = Task.Run(() => Handle(client));
        }
    }

    private async Task Handle(TcpClient client)
    {
        using var _ = client;
        var stream = client.GetStream();
        try
        {
            while (await ReadRequest(stream) is { } request)
            {
                Reply reply;
                // Recording and taking the reply happen under one lock, so the order of the list
                // matches the order of the replies even with several connections open.
                lock (_gate)
                {
                    _received.Add(request);
                    reply = _replies.Count > 0 ? _replies.Dequeue() : new Reply(200, "{}"u8.ToArray(), "application/json", false);
                }

                if (reply.Stall)
                {
                    // This wait ends by cancellation, which throws, so a stalled request gets no
                    // head and no body.
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                }

                // The length is counted in bytes, not characters, and tells the client where the
                // body ends while the connection stays open for the next request.
                var head = $"HTTP/1.1 {reply.Status} Status\r\nContent-Type: {reply.ContentType}\r\nContent-Length: {reply.Body.Length}\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
                await stream.WriteAsync(reply.Body, _stop.Token);
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
            // The client gave up or the peer stops.
        }
    }

    /// <summary>
    /// Reads one request, or gives null when the client closes before the head is complete. The
    /// head is read a byte at a time so that reading stops exactly after the blank line and takes
    /// nothing from the body.
    /// </summary>
    private static async Task<Received?> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }

            buffer.Add(one[0]);
        }

        var head = Encoding.ASCII.GetString([.. buffer]);
        var lines = head.Split("\r\n", StringSplitOptions.RemoveEmptyEntries);
        var headers = lines.Skip(1).Select(line => line.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p.Length > 1 ? p[1].Trim() : "", StringComparer.OrdinalIgnoreCase);
        // Without a Content-Length the body is taken as empty.
        var length = headers.TryGetValue("Content-Length", out var text) ? int.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : 0;
        var body = new byte[length];
        var read = 0;
        while (read < length)
        {
            // A read may return fewer bytes than asked for, so it repeats until the length is
            // reached or the client closes.
            var n = await stream.ReadAsync(body.AsMemory(read));
            if (n == 0)
            {
                break;
            }

            read += n;
        }

        var requestLine = lines[0].Split(' ');
        return new Received(requestLine[0], requestLine[1], headers, body);
    }

    /// <summary>
    /// The count is checked first, as fewer than four bytes cannot be indexed from the end.
    /// </summary>
    private static bool EndsWithBlankLine(List<byte> bytes) =>
        bytes.Count >= 4 && bytes[^4] == '\r' && bytes[^3] == '\n' && bytes[^2] == '\r' && bytes[^1] == '\n';

    public sealed record Received(string Method, string Path, IReadOnlyDictionary<string, string> Headers, byte[] Body)
    {
        public string Text => Encoding.UTF8.GetString(Body);
    }

    private sealed record Reply(int Status, byte[] Body, string ContentType, bool Stall);
}
