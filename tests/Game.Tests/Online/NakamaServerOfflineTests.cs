/*
 * Drives one NakamaServer first with no game info set, then against a loopback port nobody listens
 * on, checking that calls return promptly and end in null or an exception, not a connection.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using GameCore.Networking;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Common.Analytical;

namespace Glimmerdale.Game.Tests.Online;

[Collection(DataCollection.Name)]
public sealed class NakamaServerOfflineTests : IDisposable
{
    private readonly DataScope _scope = new();

    /// <summary>
    /// OnlineSettings is static, so the BalancerBase set by the test would otherwise carry over
    /// into later tests.
    /// </summary>
    public void Dispose()
    {
        OnlineSettings.Reset();
        _scope.Dispose();
    }

    [Fact]
    public async Task Without_a_server_connect_gives_null_saves_fail_quietly_and_the_caller_never_waits()
    {
        var server = new NakamaServer();
        var clock = Stopwatch.StartNew();

        // Before the game info is set there is nothing to look up, so no request goes out at all.
        var save = server.SavePlayerModel("{}");
        // The save is not awaited yet, so the clock covers only its synchronous part; its
        // exception surfaces at ThrowsAsync below.
        Assert.True(clock.ElapsedMilliseconds < 500, "a save must hand back its task at once");
        Assert.Null(await server.Connect(ConnectionType.DeviceId));
        await Assert.ThrowsAsync<InvalidOperationException>(() => save);

        OnlineSettings.BalancerBase = "http://127.0.0.1:" + ClosedPort();
        server.SetGameInfo("Glimmerdale", isDebugBuild: true, "device-1");
        clock.Restart();
        var connecting = server.Connect(ConnectionType.Auto);
        Assert.True(clock.ElapsedMilliseconds < 500, "the balancer is asked off the caller's thread");
        Assert.Null(await connecting);
        Assert.False(server.IsConnected);
        Assert.Null(server.UserId);
        Assert.Null(server.Communication);
        // Passes simply by not throwing while disconnected.
        server.GetSplitTest();
        Assert.Contains(_scope.Lines, line => line.Text.StartsWith("[Balancer] GetURLContent Exception", StringComparison.Ordinal));
    }

    /// <summary>
    /// Binding port 0 makes the system pick a free port; stopping the listener leaves it closed, so
    /// connections are refused.
    /// </summary>
    private static int ClosedPort()
    {
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
