/*
 * Starts servers that keep their own secrets in a data folder and checks how those keys are made,
 * stored, reused and enforced. Tests that look at the key file create a temporary folder, hand it
 * to the server and delete it at the end, after the servers in the try block have been disposed
 * of. The others let TestServer choose the folder and read the keys through the Secrets service,
 * comparing logins signed with the right key to logins signed with another.
 */
using System.Text.Json.Nodes;
using Glimmerdale.Server.Data;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>A server nobody configured makes its own keys: nobody who merely reaches it can sign in as anyone.</summary>
public sealed class SecretsTests
{
    // What the server once shipped with and printed; anyone could sign with them.
    private const string PublishedSocialSecret = "glimmerdale-social-standin";
    private const string PublishedDeviceSecret = "f2b87c15-6d3e-4a90-b71c-5e08d2a4f963";

    [Fact]
    public async Task TheFirstStartMakesKeysThatOnlyThisUserCanReadAndARestartKeepsThem()
    {
        var folder = Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        try
        {
            string social, device;
            // The block disposes of the first server before the next one starts on the same
            // folder, which makes it a restart. The keys are copied out to locals because they are
            // needed after that.
            await using (var first = await TestServer.StartWithKeptSecretsAsync(folder))
            {
                social = first.Service<Secrets>().SocialSecret;
                device = first.Service<Secrets>().DeviceLoginSecret;
            }

            await using var again = await TestServer.StartWithKeptSecretsAsync(folder);
            // Started without the shared folder, so it makes keys of its own; equal keys here
            // would mean they are not made per server.
            await using var other = await TestServer.StartWithKeptSecretsAsync();
            var file = Path.Combine(folder, Secrets.FileName);
            var kept = JsonNode.Parse(await File.ReadAllTextAsync(file))!.AsObject();

            Assert.Equal(social, again.Service<Secrets>().SocialSecret);
            Assert.Equal(device, again.Service<Secrets>().DeviceLoginSecret);
            Assert.Equal(social, (string?)kept[Secrets.Social]);
            Assert.Equal(device, (string?)kept[Secrets.DeviceLogin]);
            Assert.NotEqual(social, other.Service<Secrets>().SocialSecret);
            Assert.NotEqual(device, other.Service<Secrets>().DeviceLoginSecret);
            Assert.True(social.Length >= 32 && device.Length >= 32);
            if (!OperatingSystem.IsWindows())
            {
                // An exact match: one extra bit for the group or for others fails. Windows has no
                // such modes, and the call throws there.
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(file));
            }
        }
        finally
        {
            // Pooled connections can keep the database file open after the server has stopped, and
            // on Windows an open file would make the delete fail.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// One row is JSON cut off in the middle, the other is valid JSON but an array instead of an
    /// object. Both count as damaged.
    /// </summary>
    [Theory]
    [InlineData("{\"social\":")]
    [InlineData("[1,2]")]
    public async Task ADamagedKeyFileIsKeptAsideAndNewKeysAreMade(string damaged)
    {
        var folder = Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        try
        {
            await File.WriteAllTextAsync(Path.Combine(folder, Secrets.FileName), damaged);

            await using var server = await TestServer.StartWithKeptSecretsAsync(folder);
            var client = server.NewClient();
            // Signing in with the new key shows that the server not only started but works with
            // the keys it made.
            var session = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-8101", "Inge Lehmann", [], server.Service<Secrets>().SocialSecret));

            // The damaged text must survive unchanged under the new name, while the usual file
            // name holds a fresh, readable set of keys.
            Assert.Equal(damaged, await File.ReadAllTextAsync(Path.Combine(folder, Secrets.FileName + ".broken-1")));
            Assert.NotNull(JsonNode.Parse(await File.ReadAllTextAsync(Path.Combine(folder, Secrets.FileName)))![Secrets.Social]);
            Assert.False(string.IsNullOrEmpty(session.UserId));
            Assert.Contains(server.Logs.Lines, line => line.Contains("kept aside", StringComparison.Ordinal));
        }
        finally
        {
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public async Task ForgedTokensAndTokensOfAnotherServerAreRefused()
    {
        await using var server = await TestServer.StartWithKeptSecretsAsync();
        await using var elsewhere = await TestServer.StartWithKeptSecretsAsync();
        var client = server.NewClient(autoRefresh: false);
        var secret = server.Service<Secrets>().SocialSecret;

        // The same id and name are accepted when signed with this server's own key, so the two
        // refusals that follow can only come from the signature.
        var signedRight = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-8001", "Ida Noddack", [], secret));
        var published = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-8001", "Ida Noddack", [], PublishedSocialSecret)));
        var otherServers = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-8001", "Ida Noddack", [], elsewhere.Service<Secrets>().SocialSecret)));
        // The session is valid on the server that issued it; shown to the other one, which has
        // keys of its own, it must be refused.
        var sessionElsewhere = await Assert.ThrowsAsync<ApiResponseException>(() => elsewhere.NewClient(autoRefresh: false).GetAccountAsync(signedRight));

        Assert.Equal([401, 401, 401], new[] { published, otherServers, sessionElsewhere }.Select(error => (int)error.StatusCode));
    }

    /// <summary>
    /// The kept secret doesn't exist until the server runs and so can't stand in an attribute; null
    /// means "present the kept one". An empty string is not replaced and is sent as it is.
    /// </summary>
    [Theory]
    [InlineData(PublishedDeviceSecret, 401)]
    [InlineData("", 401)]
    [InlineData(null, 200)]
    public async Task TheStudioDeviceLoginTakesOnlyTheKeptSecret(string? presented, int status)
    {
        await using var server = await TestServer.StartWithKeptSecretsAsync();
        var identity = new JsonObject
        {
            ["auth_id"] = TestServer.NewDeviceId(),
            ["auth_secret"] = presented ?? server.Service<Secrets>().DeviceLoginSecret,
            ["auth_app"] = "app",
            ["auth_provider"] = "duz",
        };

        var (answered, _) = await server.StudioAsync("/login/008", identity.ToJsonString(), null);

        Assert.Equal(status, answered);
    }
}
