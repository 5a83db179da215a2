/*
 * Checks how long sessions and refresh tokens last, which tokens the server refuses, and what a
 * restart keeps. Each test starts its own in-process server and talks to it through the Nakama
 * client. The expiry test moves the server's fake clock instead of waiting, while the restart test
 * runs two servers in turn over one folder, so the first must be disposed before the second opens
 * the same database.
 */
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>Sessions expire on the server's clock; a refresh token gives a new one until it expires too.</summary>
public sealed class SessionTests
{
    [Fact]
    public async Task AnExpiredSessionIsRefusedAndARefreshRestoresIt()
    {
        // With automatic refresh off, the client sends the session it is given; otherwise it could
        // renew the short session itself and hide the refusal.
        await using var server = await TestServer.StartAsync(null, "--Server:SessionSeconds=60", "--Server:RefreshSeconds=600");
        var client = server.NewClient(autoRefresh: false);
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        await client.GetAccountAsync(session);

        server.Clock.Advance(TimeSpan.FromSeconds(61));
        var expired = await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(session));
        var refreshed = await client.SessionRefreshAsync(session);
        var account = await client.GetAccountAsync(refreshed);

        // 601 seconds after the refresh exceeds the 600-second limit, even counted from the
        // refresh rather than from the login.
        server.Clock.Advance(TimeSpan.FromSeconds(601));
        var tooLate = await Assert.ThrowsAsync<ApiResponseException>(() => client.SessionRefreshAsync(refreshed));

        Assert.Equal(401, (int)expired.StatusCode);
        Assert.Equal(session.UserId, account.User.Id);
        Assert.Equal(401, (int)tooLate.StatusCode);
    }

    [Fact]
    public async Task ForgedOrSwappedTokensAreRefused()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient(autoRefresh: false);
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var parts = session.AuthToken.Split('.');
        // Header and payload stay intact so that the client can still decode the token; the
        // signature becomes a run of "A" of the same length.
        var tampered = Session.Restore(parts[0] + "." + parts[1] + "." + new string('A', parts[2].Length), session.RefreshToken);
        var refreshAsSession = Session.Restore(session.RefreshToken, session.RefreshToken);

        var forged = await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(tampered));
        var swapped = await Assert.ThrowsAsync<ApiResponseException>(() => client.GetAccountAsync(refreshAsSession));
        var sessionAsRefresh = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.SessionRefreshAsync(Session.Restore(session.AuthToken, session.AuthToken)));

        Assert.Equal(401, (int)forged.StatusCode);
        Assert.Equal(401, (int)swapped.StatusCode);
        Assert.Equal(401, (int)sessionAsRefresh.StatusCode);
    }

    [Fact]
    public async Task DataAndSessionsSurviveARestart()
    {
        var folder = Directory.CreateTempSubdirectory("glimmerdale-server-").FullName;
        try
        {
            ISession session;
            // Passing the folder in leaves its ownership with the test, so disposing the first
            // server keeps the database for the second.
            await using (var first = await TestServer.StartAsync(folder))
            {
                var client = first.NewClient();
                session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
                await client.WriteStorageObjectsAsync(session, [new WriteStorageObject { Collection = "UserData", Key = "PlayerModel", Value = """{"level":7}""" }]);
            }

            await using var second = await TestServer.StartAsync(folder);
            var again = second.NewClient();
            var read = await again.ReadStorageObjectsAsync(session,
                [new StorageObjectId { Collection = "UserData", Key = "PlayerModel", UserId = session.UserId }]);

            Assert.Equal("""{"level":7}""", read.Objects.Single().Value);
        }
        finally
        {
            // Pooled connections can hold the database file open after the servers stop, which
            // would make the delete fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, recursive: true);
        }
    }
}
