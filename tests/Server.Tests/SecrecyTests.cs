/*
 * Drives a server through logins, socket calls, a refresh and refused attempts, then searches its
 * collected log lines for each secret used on the way. The first test uses the fixed test keys and
 * the second the keys a server made for itself, which it reads from the running server's Secrets
 * service. The search has to come last, after all requests have been made.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>No log line, at any level, holds a key, a secret or a token, whatever the requests carried.</summary>
public sealed class SecrecyTests
{
    [Fact]
    public async Task ABusySessionLeavesNoSecretInTheLog()
    {
        // Even an operator who turns the framework's own logging up gets no request lines, which carry the socket's token.
        await using var server = await TestServer.StartAsync(null, "--Logging:LogLevel:Microsoft.AspNetCore=Trace");
        var client = server.NewClient();
        var socialToken = TestServer.SocialToken("fb-7001", "Hedy Lamarr", ["fb-7002"]);
        var session = await client.AuthenticateFacebookAsync(socialToken);
        var socket = Socket.From(client);
        await socket.ConnectAsync(session, false, 30);
        await socket.RpcAsync("abtest", "{}");
        await socket.CloseAsync();
        var refreshed = await client.SessionRefreshAsync(session);
        // A refused key must stay out of the log as well, which is why this one is in the list of
        // secrets below.
        await Assert.ThrowsAsync<ApiResponseException>(() => server.NewClient("guessed-key").AuthenticateDeviceAsync(TestServer.NewDeviceId()));
        using (var refused = new ClientWebSocket())
        {
            // One extra character spoils the token, so the handshake is refused, yet the address
            // still contains the whole valid token and logging it would be caught.
            await Assert.ThrowsAsync<WebSocketException>(() =>
                refused.ConnectAsync(new Uri($"ws://127.0.0.1:{server.Port}/ws?token={session.AuthToken}x"), CancellationToken.None));
        }

        var identity = new JsonObject
        {
            ["auth_id"] = TestServer.NewDeviceId(),
            ["auth_secret"] = TestServer.DeviceSecret,
            ["auth_app"] = "app",
            ["auth_provider"] = "duz",
        }.ToJsonString();
        var (_, login) = await server.StudioAsync("/login/008", identity, null);
        var studioToken = (string)login["token"]!;
        await server.StudioAsync("/data/set/008", """{"PlayerModel":"{}"}""", studioToken);

        string[] secrets =
        [
            TestServer.ServerKey, TestServer.SocialSecret, TestServer.DeviceSecret, socialToken, session.AuthToken, session.RefreshToken,
            refreshed.AuthToken, studioToken, "guessed-key",
        ];
        var log = string.Join("\n", server.Logs.Lines);
        // With an empty log the searches below would pass without proving anything.
        Assert.NotEmpty(server.Logs.Lines);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, log));
        // Looks for the part after the last dot by itself, so a token logged only in part is found
        // too: "a.b.c" is searched as "c". A secret without a dot is simply searched whole again.
        Assert.All(secrets, secret => Assert.DoesNotContain(secret.Split('.')[^1], log));
    }

    [Fact]
    public async Task TheKeysAServerMadeItselfStayOutOfTheLog()
    {
        await using var server = await TestServer.StartWithKeptSecretsAsync(null);
        var kept = server.Service<Glimmerdale.Server.Data.Secrets>();
        var client = server.NewClient();
        var socialToken = TestServer.SocialToken("fb-7101", "Chien-Shiung Wu", [], kept.SocialSecret);
        // This login succeeds only if the token is signed with the key in use, so the test
        // searches for keys that really took part.
        var session = await client.AuthenticateFacebookAsync(socialToken);
        await client.SessionLogoutAsync(session);
        var identity = new JsonObject
        {
            ["auth_id"] = TestServer.NewDeviceId(),
            ["auth_secret"] = kept.DeviceLoginSecret,
            ["auth_app"] = "app",
            ["auth_provider"] = "duz",
        }.ToJsonString();
        var (status, _) = await server.StudioAsync("/login/008", identity, null);

        var log = string.Join("\n", server.Logs.Lines);
        // The studio login must have succeeded, otherwise the device secret might never have been
        // put to use.
        Assert.Equal(200, status);
        Assert.All([kept.SocialSecret, kept.DeviceLoginSecret, socialToken, session.AuthToken], secret => Assert.DoesNotContain(secret, log));
    }
}
