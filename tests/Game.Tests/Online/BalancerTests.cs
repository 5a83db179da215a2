/*
 * Runs Balancer.GetServerURL against loopback listeners to check what a reply, a refusal or
 * silence turns into: a usable server, an unusable answer or null, with the matching log lines.
 * Listen and FreePort provide the ports, and tests point the static OnlineSettings.BalancerBase at
 * them, which Dispose resets afterwards. The lookup blocks its caller, so a test that answers it
 * runs it on a pool thread, waits for the request and writes the reply itself.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using GameCore.Networking;
using Glimmerdale.Game.Tests.Core.Data;

namespace Glimmerdale.Game.Tests.Online;

[Collection(DataCollection.Name)]
public sealed class BalancerTests : IDisposable
{
    private readonly DataScope _scope = new();

    public void Dispose()
    {
        OnlineSettings.Reset();
        _scope.Dispose();
    }

    // A development server left running must get no accounts or rows from the tests or the workbench.
    [Fact]
    public void A_headless_run_reaches_for_no_server_until_it_names_one()
    {
        using var host = new Glimmerdale.Engine.HeadlessHost(1);
        // Reset while the headless host is alive, so the addresses read below are the ones a
        // headless run starts with.
        OnlineSettings.Reset();
        string[] addresses = [OnlineSettings.BalancerBase, OnlineSettings.PingAddress, OnlineSettings.ApiBaseDev, OnlineSettings.ApiBaseProd,
            OnlineSettings.AnalyticsBaseDev, OnlineSettings.AnalyticsBaseProd, "http://" + OnlineSettings.MinigamesDev, "http://" + OnlineSettings.MinigamesProd];
        Assert.All(addresses, address => Assert.Equal(OnlineSettings.HeadlessAddress, address.Split('/')[..3].Aggregate((a, b) => a + "/" + b)));

        OnlineSettings.BalancerBase = "http://127.0.0.1:5123";
        Assert.Equal("http://127.0.0.1:5123", OnlineSettings.BalancerBase);
    }

    /// <summary>
    /// An error field gives an object that is not usable, an empty body gives null, and a 404 gives
    /// null whatever its body says.
    /// </summary>
    [Theory]
    [InlineData(true, 200, "{\"server\":{\"region\":\"eu\",\"url\":\"127.0.0.1\",\"port\":7350},\"error\":\"\"}", "/get-server/dev/Glimmerdale", "127.0.0.1:7350")]
    [InlineData(false, 200, "{\"error\":\"unknown project\"}", "/get-server/prod/Glimmerdale", "unusable")]
    [InlineData(false, 200, "", "/get-server/prod/Glimmerdale", "null")]
    [InlineData(false, 404, "{\"error\":\"unknown project\"}", "/get-server/prod/Glimmerdale", "refused")]
    public async Task The_reply_names_a_server_only_without_an_error(bool dev, int status, string body, string path, string expected)
    {
        using var listener = Listen(out var port);
        OnlineSettings.BalancerBase = "http://127.0.0.1:" + port;
        // Run on another thread because the call blocks until this test has written the response.
        var asked = Task.Run(() => Balancer.GetServerURL("Glimmerdale", dev));
        var context = await listener.GetContextAsync();
        var requested = context.Request.Url!.AbsolutePath;
        var bytes = Encoding.UTF8.GetBytes(body);
        context.Response.StatusCode = status;
        context.Response.OutputStream.Write(bytes);
        context.Response.Close();

        var result = await asked;
        if (expected == "refused")
        {
            Assert.Null(result);
            // A refusal and an empty body both come back as null; the log line is what tells them
            // apart.
            Assert.Contains(_scope.Lines, line => line.Text == "[Balancer] GetURLContent Exception. Message : Response status code does not indicate success: 404 (Not Found).");
            return;
        }

        Assert.Equal(path, requested);
        Assert.Equal(expected, result switch
        {
            null => "null",
            { IsUsable: true } => result.server!.url + ":" + result.server.port,
            _ => "unusable",
        });
        if (result is null)
        {
            Assert.Contains(_scope.Lines, line => line.Text == "[Balancer] url content NULL");
        }
    }

    // Offline, every save and scene asks again: the log says so once per outage, and again after the server has answered.
    [Fact]
    public async Task No_server_or_a_silent_one_gives_null_within_the_timeout_with_one_line_per_outage()
    {
        // Listens but accepts nothing: the system completes the connection, no reply follows, and
        // only the timeout ends the call.
        var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        try
        {
            var closedPort = FreePort();
            var clock = Stopwatch.StartNew();
            OnlineSettings.BalancerBase = "http://127.0.0.1:" + closedPort;
            Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
            // The second call meets the same outage, so the count below stays at 1.
            Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
            Assert.Equal(1, Failures());
            Assert.DoesNotContain(_scope.Lines, line => line.Text == "[Balancer] url content NULL");

            // Another server that fails is news of its own.
            OnlineSettings.BalancerBase = "http://127.0.0.1:" + ((IPEndPoint)silent.LocalEndpoint).Port;
            clock.Restart();
            Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
            // The two extra seconds leave room for a slow machine on top of the timeout itself.
            Assert.InRange(clock.ElapsedMilliseconds, 0, Balancer.TimeoutMs + 2000);
            Assert.Equal(2, Failures());

            using (var listener = Listen(out var port))
            {
                OnlineSettings.BalancerBase = "http://127.0.0.1:" + port;
                var asked = Task.Run(() => Balancer.GetServerURL("Glimmerdale", true));
                var context = await listener.GetContextAsync();
                // An error reply names no server but is still an answer, so it ends the outage.
                context.Response.OutputStream.Write(Encoding.UTF8.GetBytes("{\"error\":\"busy\"}"));
                context.Response.Close();
                await asked;
            }

            OnlineSettings.BalancerBase = "http://127.0.0.1:" + closedPort;
            Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
            Assert.Null(Balancer.GetServerURL("Glimmerdale", true));
            // One line for the closed port, one for the silent server, and one for the closed port
            // again after the answer; the repeated call adds none.
            Assert.Equal(3, Failures());
            Assert.Contains(_scope.Lines, line => line.Text == "The server answers again.");
        }
        finally
        {
            silent.Stop();
        }
    }

    /// <summary>
    /// Matches only the start of the line, as the rest carries the message of the particular
    /// failure.
    /// </summary>
    private int Failures() => _scope.Lines.Count(line => line.Text.StartsWith("[Balancer] GetURLContent Exception", StringComparison.Ordinal));

    private static HttpListener Listen(out int port)
    {
        port = FreePort();
        var listener = new HttpListener();
        // HttpListener accepts only prefixes that end in a slash.
        listener.Prefixes.Add("http://127.0.0.1:" + port + "/");
        listener.Start();
        return listener;
    }

    private static int FreePort()
    {
        // Port 0 lets the system pick an unused port. The probe is stopped before returning, so
        // the caller can bind the port or use it as one where nobody listens.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        return port;
    }
}
