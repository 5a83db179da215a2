/*
 * Exercises the storage calls end to end: each test starts a fresh server, logs in new devices and
 * writes, reads or lists objects through the Nakama client. Most single-object tests build their
 * writes with one helper that fixes collection and key, so that a repeated write hits the same
 * object and the version or permission rules decide the outcome. Refused writes surface as
 * ApiResponseException, whereas an object the caller may not read is simply absent from the
 * result.
 */
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>Storage through the game's client library: versions, read rights, listing, and the set-up record.</summary>
public sealed class StorageTests
{
    private const string Collection = "UserData";
    private const string Key = "PlayerModel";

    [Fact]
    public async Task ASaveReadsBackAndAStaleVersionIsRefused()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());

        var first = await client.WriteStorageObjectsAsync(session, [Write("""{"level":3}""")]);
        // The first write's acknowledged version is the condition for the second. Once level 4 is
        // stored that version is out of date, so reusing it for level 5 must fail.
        var second = await client.WriteStorageObjectsAsync(session, [Write("""{"level":4}""", first.Acks.Single().Version)]);
        var stale = await Assert.ThrowsAsync<ApiResponseException>(() =>
            client.WriteStorageObjectsAsync(session, [Write("""{"level":5}""", first.Acks.Single().Version)]));
        // "*" asks for a write where no object exists yet, so it fails here although it names no
        // outdated version.
        var onlyNew = await Assert.ThrowsAsync<ApiResponseException>(() => client.WriteStorageObjectsAsync(session, [Write("""{"level":6}""", "*")]));
        var read = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = Collection, Key = Key, UserId = session.UserId }]);

        var stored = read.Objects.Single();
        Assert.Equal("""{"level":4}""", stored.Value);
        Assert.Equal(second.Acks.Single().Version, stored.Version);
        Assert.NotEqual(first.Acks.Single().Version, stored.Version);
        Assert.Equal(session.UserId, stored.UserId);
        // Both refusals must look alike to the client: HTTP 400, gRPC code 3 (invalid argument)
        // and the same message.
        foreach (var refused in new[] { stale, onlyNew })
        {
            Assert.Equal((400, 3), ((int)refused.StatusCode, refused.GrpcStatusCode));
            Assert.Equal("Storage write rejected - version check failed.", refused.Message);
        }
    }

    /// <summary>
    /// 0 hides the object even from its owner, 1 shows it to the owner alone and 2 to other players
    /// too.
    /// </summary>
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, false)]
    [InlineData(2, true, true)]
    public async Task ReadRightsDecideWhoSeesAnObject(int permissionRead, bool ownerSees, bool otherSees)
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var owner = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var other = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        await client.WriteStorageObjectsAsync(owner, [Write("""{"coins":10}""", permissionRead: permissionRead)]);
        var id = new StorageObjectId { Collection = Collection, Key = Key, UserId = owner.UserId };

        // A missing read right raises no exception: the read succeeds with an empty list, so the
        // test counts objects instead of expecting a refusal.
        var byOwner = await client.ReadStorageObjectsAsync(owner, [id]);
        var byOther = await client.ReadStorageObjectsAsync(other, [id]);
        var listedForOther = await client.ListUsersStorageObjectsAsync(other, Collection, owner.UserId, 10);

        Assert.Equal(ownerSees, byOwner.Objects.Any());
        Assert.Equal(otherSees, byOther.Objects.Any());
        Assert.Equal(otherSees, listedForOther.Objects.Any());
    }

    [Fact]
    public async Task AnObjectWithoutWriteRightStaysAsItIs()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        // The write right applies from the next write on, so creating the object with 0 still
        // succeeds. The second write carries no version, which leaves the permission as the reason
        // for its refusal, even for the owner.
        await client.WriteStorageObjectsAsync(session, [Write("""{"locked":true}""", permissionWrite: 0)]);

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => client.WriteStorageObjectsAsync(session, [Write("""{"locked":false}""")]));

        Assert.Equal((400, 3), ((int)refused.StatusCode, refused.GrpcStatusCode));
        Assert.Equal("Storage write rejected - permission denied.", refused.Message);
    }

    [Fact]
    public async Task ListingFollowsTheCursorOneObjectAtATime()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        string[] keys = ["a", "b", "c"];
        await client.WriteStorageObjectsAsync(session,
            [.. keys.Select(key => new WriteStorageObject { Collection = "Cards", Key = key, Value = $$"""{"key":"{{key}}"}""", PermissionRead = 2 })]);

        var seen = new List<string>();
        string? cursor = null;
        var requests = 0;
        // With a page size of 1 the pages are a, b and c, and the page with c must come without a
        // cursor, or a fourth request would follow. The cap of 10 ends the loop if the server
        // keeps returning cursors.
        do
        {
            var page = await client.ListStorageObjectsAsync(session, "Cards", 1, cursor);
            seen.AddRange(page.Objects.Select(item => item.Key));
            cursor = page.Cursor;
            requests++;
        }
        while (!string.IsNullOrEmpty(cursor) && requests < 10);
        var empty = await client.ListStorageObjectsAsync(session, "Nothing", 1);

        // Compares order as well as content, so the keys must come back as a, b, c.
        Assert.Equal(keys, seen);
        Assert.Equal(3, requests);
        Assert.Empty(empty.Objects);
        Assert.True(string.IsNullOrEmpty(empty.Cursor));
    }

    [Fact]
    public async Task TheApplicationSetupIsReadableWithAnEmptyUserId()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());

        var read = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "ApplicationSetup", Key = "IOSSettings", UserId = "" }]);
        // A player's write to the same collection and key is accepted but stored under the
        // player's own user ID, as the acknowledgement shows. The shared record read with the
        // empty user ID therefore still says 1.0, not 99.0.
        var overwrite = await client.WriteStorageObjectsAsync(session,
            [new WriteStorageObject { Collection = "ApplicationSetup", Key = "IOSSettings", Value = """{"productionVersion":99.0}""" }]);
        var again = await client.ReadStorageObjectsAsync(session, [new StorageObjectId { Collection = "ApplicationSetup", Key = "IOSSettings", UserId = "" }]);

        Assert.Equal("""{"productionVersion":1.0}""", read.Objects.Single().Value);
        Assert.Equal(session.UserId, overwrite.Acks.Single().UserId);
        Assert.Equal("""{"productionVersion":1.0}""", again.Objects.Single().Value);
    }

    /// <summary>
    /// The first value does not parse; the other two are valid JSON, but an array and a string, not
    /// an object.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"text\"")]
    public async Task AValueThatIsNotAJsonObjectIsRefusedWithAReason(string value)
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());

        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => client.WriteStorageObjectsAsync(session, [Write(value)]));

        Assert.Equal(400, (int)refused.StatusCode);
        // The message has to name the key of the refused object, so that a caller writing several
        // can tell which one failed.
        Assert.Contains("PlayerModel", refused.Message);
    }

    /// <summary>
    /// Defaults give the owner read and write rights. A null version sets no condition, so the
    /// write creates the object or replaces an existing one.
    /// </summary>
    private static WriteStorageObject Write(string value, string? version = null, int permissionRead = 1, int permissionWrite = 1) => new()
    {
        Collection = Collection,
        Key = Key,
        Value = value,
        Version = version,
        PermissionRead = permissionRead,
        PermissionWrite = permissionWrite,
    };
}
