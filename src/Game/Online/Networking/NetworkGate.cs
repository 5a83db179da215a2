namespace GameCore.Networking;

/// <summary>
/// The handler under every HTTP client of the game, the game server's included: while the device reports no network
/// (<see cref="OnlineSettings.Reachable"/> off) each request fails at once, as if the cable were pulled, and nothing
/// leaves the machine. The game server's socket needs a session, and only a request through here gets one.
/// </summary>
public sealed class NetworkGate() : DelegatingHandler(new SocketsHttpHandler())
{
    public const string NoNetwork = "No network on this device";

    /// <summary>A client whose every request passes the gate; without a timeout it keeps the client's own.</summary>
    public static HttpClient NewClient(TimeSpan? timeout = null)
    {
        var client = new HttpClient(new NetworkGate());
        if (timeout is { } limit)
        {
            client.Timeout = limit;
        }

        return client;
    }

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        ThrowIfUnreachable(request);
        return base.Send(request, cancellationToken);
    }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        ThrowIfUnreachable(request);
        return base.SendAsync(request, cancellationToken);
    }

    private static void ThrowIfUnreachable(HttpRequestMessage request)
    {
        if (!OnlineSettings.Reachable)
        {
            throw new HttpRequestException($"{NoNetwork}: {request.RequestUri?.Authority} was not asked");
        }
    }
}
