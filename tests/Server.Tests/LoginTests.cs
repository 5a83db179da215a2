/*
 * Checks who gets an account and who is turned away at login. Each test starts a server, logs in
 * through the client library and compares the sessions it gets back. Refusals surface as
 * ApiResponseException, whose status code tells the reasons apart: 401 for a bad key or token, 404
 * for an unknown device, 400 for an id that is too short.
 */
using System.Net;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>Device and social login through the game's own client library, and the server key check.</summary>
public sealed class LoginTests
{
    [Fact]
    public async Task DeviceLoginMakesOneAccountPerDevice()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var device = TestServer.NewDeviceId();

        // The same id is used twice and then a new one, so Created must be true, then false, and
        // the user id must change only with the device.
        var first = await client.AuthenticateDeviceAsync(device);
        var again = await client.AuthenticateDeviceAsync(device);
        var other = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());

        Assert.True(first.Created);
        Assert.False(again.Created);
        Assert.Equal(first.UserId, again.UserId);
        Assert.NotEqual(first.UserId, other.UserId);
        Assert.False(string.IsNullOrEmpty(first.UserId));
        Assert.False(string.IsNullOrEmpty(first.Username));
        Assert.False(first.IsExpired);
    }

    [Theory]
    [InlineData("wrong-key", HttpStatusCode.Unauthorized)]
    [InlineData("", HttpStatusCode.Unauthorized)]
    public async Task LoginWithoutTheServerKeyIsRefused(string key, HttpStatusCode expected)
    {
        await using var server = await TestServer.StartAsync();

        // The key belongs to the client, not to the call, so the refusal appears at the first
        // login.
        var error = await Assert.ThrowsAsync<ApiResponseException>(() => server.NewClient(key).AuthenticateDeviceAsync(TestServer.NewDeviceId()));

        Assert.Equal((int)expected, (int)error.StatusCode);
        // Bad social tokens also give 401, so the message is what pins this refusal to the server
        // key.
        Assert.Contains("Server key", error.Message);
    }

    [Fact]
    public async Task DeviceLoginWithoutCreateFindsNoAccountAndShortIdsAreRefused()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();

        // With create set to false an unknown id must be reported as missing instead of quietly
        // getting an account.
        var missing = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync(TestServer.NewDeviceId(), create: false));
        var tooShort = await Assert.ThrowsAsync<ApiResponseException>(() => client.AuthenticateDeviceAsync("short"));

        Assert.Equal(404, (int)missing.StatusCode);
        Assert.Equal(400, (int)tooShort.StatusCode);
    }

    [Fact]
    public async Task SocialLoginFindsTheSameAccountFromAnyDeviceAndRefusesForgedTokens()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var token = TestServer.SocialToken("fb-1001", "Ada Lovelace", ["fb-1002", "fb-1003"]);

        var first = await client.AuthenticateFacebookAsync(token);
        // This token differs from the first in its friend list, so finding the same account shows
        // that the social id is what identifies the player.
        var second = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-1001", "Ada Lovelace", []));
        // The claims match the accepted token and the signing secret alone differs, so the 401
        // comes from the signature check.
        var forged = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-1001", "Ada Lovelace", [], secret: "not-the-secret")));
        // A lifetime of -10 makes a token that ran out ten seconds before it was made. A server
        // allowing that much clock drift would fail here.
        var expired = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-1001", "Ada Lovelace", [], lifetimeSeconds: -10)));
        var account = await client.GetAccountAsync(first);

        Assert.True(first.Created);
        Assert.False(second.Created);
        Assert.Equal(first.UserId, second.UserId);
        Assert.Equal(401, (int)forged.StatusCode);
        Assert.Equal(401, (int)expired.StatusCode);
        // The display name was never sent separately; it comes from the token.
        Assert.Equal("Ada Lovelace", account.User.DisplayName);
    }

    [Fact]
    public async Task SocialLoginKeepsTheFriendsOnlyWhenAskedToImportThem()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();

        var imported = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-1101", "Rosalind Franklin", ["fb-1103", "fb-1102"]), import: true);
        var notImported = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-1201", "Marie Curie", ["fb-1202"]), import: false);

        // The friends are read straight from the running server's own store, with no client call
        // in between.
        var accounts = server.Service<Glimmerdale.Server.Accounts.AccountStore>();
        // The token listed 1103 before 1102, so the store has to give the ids back in order.
        Assert.Equal(["fb-1102", "fb-1103"], accounts.FriendSocialIds(imported.UserId));
        Assert.Empty(accounts.FriendSocialIds(notImported.UserId));
    }
}
