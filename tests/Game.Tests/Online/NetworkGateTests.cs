/*
 * Turns OnlineSettings.Reachable off and checks that the balancer query and the Nakama connection
 * both return null without opening a socket. One loopback listener stands in for both servers, so
 * a pending connection would show a call that got through. The settings are static, so Dispose
 * resets them for the tests that follow.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using GameCore.Networking;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Analytical;

namespace Glimmerdale.Game.Tests.Online;

[Collection(DataCollection.Name)]
public sealed class NetworkGateTests : IDisposable
{
    private readonly DataScope _scope = new();
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public void Dispose()
    {
        _listener.Stop();
        OnlineSettings.Reset();
        _scope.Dispose();
    }

    // The setting stands for a pulled cable: neither the balancer nor the game server hears a byte, and each call fails at once.
    [Fact]
    public async Task Without_a_network_neither_the_balancer_nor_the_game_server_is_asked()
    {
        // Port 0 lets the system choose, so the real port can be read only after the start.
        _listener.Start();
        var port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        OnlineSettings.BalancerBase = "http://127.0.0.1:" + port;
        OnlineSettings.Reachable = false;
        var clock = Stopwatch.StartNew();

        Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
        var server = new NakamaServer();
        server.Init(OnlineSettings.ServerKey, "127.0.0.1", port, "device-1", OnlineSettings.Scheme);
        Assert.Null(await server.Connect(ConnectionType.DeviceId));
        Assert.False(_listener.Pending(), "a connection was opened with the network off");
        Assert.Contains(_scope.Lines, line => line.Text.Contains(NetworkGate.NoNetwork, StringComparison.Ordinal));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(Balancer.TimeoutMs / 1000), $"took {clock.Elapsed}");

        // With the network back the same question does reach the listener.
        OnlineSettings.Reachable = true;
        var asked = Task.Run(() => Balancer.GetServerURL("Glimmerdale", true));
        // Accepting proves the query arrived; the using block then closes the socket without a
        // reply, so the query ends in null.
        using (await _listener.AcceptTcpClientAsync().WaitAsync(TimeSpan.FromSeconds(Balancer.TimeoutMs / 1000)))
        {
        }

        Assert.Null(await asked);
    }
}
