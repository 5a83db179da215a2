using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Glimmerdale.Server.Realtime;

/// <summary>The open realtime sockets, by player and login.</summary>
public sealed class SocketHub
{
    private static readonly TimeSpan PushTimeout = TimeSpan.FromSeconds(5);
    private readonly ConcurrentDictionary<Guid, LiveSocket> _sockets = new();

    public LiveSocket Add(WebSocket socket, string userId, string loginId)
    {
        var live = new LiveSocket(Guid.NewGuid(), socket, userId, loginId);
        _sockets[live.Id] = live;
        return live;
    }

    public void Remove(LiveSocket socket) => _sockets.TryRemove(socket.Id, out _);

    /// <summary>Sends one envelope to each of the player's sockets whose login passes the filter.</summary>
    public async Task PushAsync(string userId, Func<string, bool> loginFilter, JsonObject envelope)
    {
        var text = envelope.ToJsonString();
        // A socket that stopped reading must not hold up the request that pushes.
        using var timeout = new CancellationTokenSource(PushTimeout);
        foreach (var socket in _sockets.Values.Where(socket => socket.UserId == userId && loginFilter(socket.LoginId)))
        {
            await socket.SendAsync(text, timeout.Token);
        }
    }
}

/// <summary>One open socket; sends are taken one at a time, as the socket allows.</summary>
public sealed class LiveSocket(Guid id, WebSocket socket, string userId, string loginId)
{
    private readonly SemaphoreSlim _sending = new(1, 1);

    public Guid Id { get; } = id;

    public string UserId { get; } = userId;

    public string LoginId { get; } = loginId;

    public WebSocket Socket { get; } = socket;

    public async Task SendAsync(string text, CancellationToken cancel)
    {
        try
        {
            await _sending.WaitAsync(cancel);
        }
        catch (OperationCanceledException)
        {
            return;
        }

        try
        {
            if (Socket.State == WebSocketState.Open)
            {
                await Socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, endOfMessage: true, cancel);
            }
        }
        catch (Exception error) when (error is WebSocketException or ObjectDisposedException or OperationCanceledException)
        {
            // A socket that went away mid-send is closed by its own receive loop.
        }
        finally
        {
            _sending.Release();
        }
    }
}
