/*
 * Runs the game's procedures against a server started afresh in each test, signing players in
 * through the Nakama client and calling over the socket, over HTTP or both. Replies are encoded
 * twice: the payload is an envelope, and its jsonData is again JSON text holding the record. Value
 * unwraps a success and Refusal a failure, and each asserts that the envelope is of its own kind,
 * so choosing one of them is itself a check. The shared cases come from a JSON file that is found
 * by walking up from the test binaries to the solution folder.
 */
using System.Net.WebSockets;
using System.Text.Json.Nodes;
using Nakama;

namespace Glimmerdale.Server.Tests;

/// <summary>The game's remote procedures over the socket and over HTTP, each reply in the game's envelope.</summary>
public sealed class ProcedureTests
{
    [Fact]
    public async Task TheSplitTestNamesAOrBAndKeepsItForThePlayer()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var socket = Socket.From(client);
        await socket.ConnectAsync(session, false, 30);

        // These two reads and the one after the reconnect must come before any group is reported,
        // since they compare the group the server picked by itself.
        var first = Value(await socket.RpcAsync("abtest", "{}"));
        var again = Value(await socket.RpcAsync("abtest", "{}"));
        await socket.CloseAsync();
        var reconnected = Socket.From(client);
        await reconnected.ConnectAsync(session, false, 30);
        var afterReconnect = Value(await reconnected.RpcAsync("abtest", "{}"));
        // Reporting B fixes the group whatever was picked at first, so the asserts below can name
        // an exact value.
        var reported = Value(await reconnected.RpcAsync("abtest", """{"value":"B"}"""));
        var afterReport = Value(await reconnected.RpcAsync("abtest", "{}"));
        // Neither the lower-case "b" nor "None" counts as a group, so both calls answer with the B
        // already kept.
        var unknownGroup = Value(await reconnected.RpcAsync("abtest", """{"value":"b"}"""));
        var none = Value(await reconnected.RpcAsync("abtest", """{"value":"None"}"""));
        await reconnected.CloseAsync();

        Assert.Contains(first, new[] { "A", "B" });
        Assert.Equal(first, again);
        Assert.Equal(first, afterReconnect);
        Assert.Equal("B", reported);
        Assert.Equal("B", afterReport);
        Assert.Equal("B", unknownGroup);
        Assert.Equal("B", none);
    }

    [Fact]
    public async Task CountingAndRemovingTouchOnlyTheCallersOwnObjects()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var owner = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var other = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        // Both objects are publicly readable (2), so a count of 0 for the other player shows that
        // counting goes by owner and not by what the caller may read.
        await client.WriteStorageObjectsAsync(owner,
        [
            new WriteStorageObject { Collection = "Cards", Key = "a", Value = "{}", PermissionRead = 2 },
            new WriteStorageObject { Collection = "Cards", Key = "b", Value = "{}", PermissionRead = 2 },
        ]);

        var ownerCount = Value(await client.RpcAsync(owner, "collectionCount", """{"value":"Cards"}"""));
        var otherCount = Value(await client.RpcAsync(other, "collectionCount", """{"value":"Cards"}"""));
        // The other player tries while "a" still exists. After the owner's removal a "false" could
        // just mean that the object was gone.
        var otherRemoves = Value(await client.RpcAsync(other, "removeFromCollection", """{"collection":"Cards","elementKey":"a"}"""));
        var ownerRemoves = Value(await client.RpcAsync(owner, "removeFromCollection", """{"collection":"Cards","elementKey":"a"}"""));
        var left = Value(await client.RpcAsync(owner, "collectionCount", """{"value":"Cards"}"""));

        // Value returns text, so numbers and booleans are compared in their JSON spelling. Two
        // objects less the removed "a" leave 1.
        Assert.Equal("2", ownerCount);
        Assert.Equal("0", otherCount);
        Assert.Equal("false", otherRemoves);
        Assert.Equal("true", ownerRemoves);
        Assert.Equal("1", left);
    }

    [Fact]
    public async Task AFriendsObjectsAreReadOnlyForTheFriendsTheLoginNamedAndOnlyWhenPublic()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        // The list in each token holds the ids of that player's friends. Ada names Bea and Cid,
        // both name her back, and nobody names Eve.
        var ada = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2001", "Ada", ["fb-2002", "fb-2003"]), import: true);
        var bea = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2002", "Bea", ["fb-2001"]), import: true);
        var cid = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2003", "Cid", ["fb-2001"]), import: true);
        var eve = await client.AuthenticateFacebookAsync(TestServer.SocialToken("fb-2004", "Eve", []), import: true);
        // Each card has its own level, so the value in the reply tells whose card it is: 7 can
        // only be Bea's. PermissionRead 2 means public and 1 means owner only.
        await client.WriteStorageObjectsAsync(bea, [new WriteStorageObject { Collection = "MapProgress", Key = "card", Value = """{"Level":7}""", PermissionRead = 2 }]);
        await client.WriteStorageObjectsAsync(cid, [new WriteStorageObject { Collection = "MapProgress", Key = "card", Value = """{"Level":9}""", PermissionRead = 1 }]);
        await client.WriteStorageObjectsAsync(eve, [new WriteStorageObject { Collection = "MapProgress", Key = "card", Value = """{"Level":3}""", PermissionRead = 2 }]);
        await client.WriteStorageObjectsAsync(ada, [new WriteStorageObject { Collection = "MapProgress", Key = "card", Value = """{"Level":5}""", PermissionRead = 2 }]);
        const string Ask = """{"collection":"MapProgress","key":"card"}""";

        // Ada sees Bea's public card with Bea's social id; Cid's card is his alone and Eve is no friend of hers.
        var seen = JsonNode.Parse(Value(await client.RpcAsync(ada, "friendsObjects", Ask)))!.AsArray();
        // Single also fails if Cid's private card, Eve's card or Ada's own card, level 5, comes
        // along with Bea's.
        Assert.Equal("fb-2002", Assert.Single(seen)!["auth_id"]!.GetValue<string>());
        Assert.Equal("""{"Level":7}""", seen[0]!["value"]!.GetValue<string>());

        // Eve names no friends, so she reads nobody's, however public.
        Assert.Equal("[]", Value(await client.RpcAsync(eve, "friendsObjects", Ask)));
        // The refusal has to name the missing field, so the player's client can tell what was
        // wrong with the call.
        Assert.Contains("key", Refusal(await client.RpcAsync(ada, "friendsObjects", """{"collection":"MapProgress"}""")));
    }

    [Fact]
    public async Task MetricsAreKeptAndEveryReplyCarriesData()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var socket = Socket.From(client);
        await socket.ConnectAsync(session, false, 30);

        // The calls run one after another in this order. They include a metric, which has no
        // result to ask for, and a removal of an object that was never written, and both must
        // still fill jsonData.
        var replies = new[]
        {
            await socket.RpcAsync("saveMetrics", """{"eventName":"level_start","jsonData":"{\"level\":\"3\"}"}"""),
            await socket.RpcAsync("abtest", "{}"),
            await socket.RpcAsync("collectionCount", """{"value":"UserData"}"""),
            await socket.RpcAsync("removeFromCollection", """{"collection":"UserData","elementKey":"none"}"""),
        };
        await socket.CloseAsync();

        foreach (var reply in replies)
        {
            var envelope = JsonNode.Parse(reply.Payload)!.AsObject();
            // An empty jsonData fails here even when the call itself succeeded; error must be
            // present as an empty string, not left out.
            Assert.False(string.IsNullOrEmpty((string?)envelope["jsonData"]));
            Assert.Equal("", (string?)envelope["error"]);
        }
    }

    /// <summary>
    /// The rows are, in turn, text that is no JSON, a count without its value, a removal without
    /// its elementKey and a metric without its eventName.
    /// </summary>
    [Theory]
    [InlineData("collectionCount", "not json")]
    [InlineData("collectionCount", "{}")]
    [InlineData("removeFromCollection", """{"collection":"Cards"}""")]
    [InlineData("saveMetrics", """{"jsonData":"{}"}""")]
    public async Task BadCallsAreRefusedInTheGamesEnvelope(string id, string payload)
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var socket = Socket.From(client);
        await socket.ConnectAsync(session, false, 30);

        // A refused call comes back as an ordinary reply with the reason inside the envelope, so
        // the client doesn't throw. Only an unknown procedure id surfaces as an
        // ApiResponseException, here with 404.
        var overHttp = Refusal(await client.RpcAsync(session, id, payload));
        var overSocket = Refusal(await socket.RpcAsync(id, payload));
        var unknown = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, "noSuchProcedure", "{}"));
        await socket.CloseAsync();

        // Refusal returns the reason text, so this holds both transports to the same wording.
        Assert.Equal(overHttp, overSocket);
        Assert.Equal(404, (int)unknown.StatusCode);
    }

    /// <summary>The cases the game server module is tested with, in their order, for one new player: the same answers.</summary>
    [Fact]
    public async Task TheSharedCasesGetTheAnswersTheServerModuleGives()
    {
        await using var server = await TestServer.StartAsync();
        var client = server.NewClient();
        var session = await client.AuthenticateDeviceAsync(TestServer.NewDeviceId());
        var cases = JsonNode.Parse(await File.ReadAllTextAsync(SharedCasesFile()))!["cases"]!.AsArray();

        // Without this an empty case list would pass, because the loop would check nothing.
        Assert.NotEmpty(cases);
        // One player goes through the whole list, so what a case stores is there for the next one.
        // Moving or inserting a case in the file can change the answers that later cases must
        // expect.
        foreach (var item in cases)
        {
            var (id, payload) = ((string)item!["id"]!, (string)item["payload"]!);
            // The presence of notFound decides, not its value: even false selects this branch.
            // Such a case ends here, as there is no envelope to compare.
            if (item["notFound"] is not null)
            {
                var refused = await Assert.ThrowsAsync<ApiResponseException>(() => client.RpcAsync(session, id, payload));
                Assert.Equal(404, (int)refused.StatusCode);
                continue;
            }

            var envelope = JsonNode.Parse((await client.RpcAsync(session, id, payload)).Payload)!;
            // A case holds its expected record under refusal or under reply, and refusal wins if
            // both are there.
            var expected = item["refusal"] ?? item["reply"];
            if (item["refusal"] is not null)
            {
                // Called for its asserts alone: a non-blank error, the same text in the record's
                // Message and a positive Code. The returned reason isn't needed.
                RefusalOf(envelope.ToJsonString());
            }

            // The comparison is by structure, so spacing and the order of properties in the file
            // don't matter, while each value must match.
            Assert.True(JsonNode.DeepEquals(expected, JsonNode.Parse((string)envelope["jsonData"]!)), $"{id} {payload}: {envelope.ToJsonString()}");
        }
    }

    private static string SharedCasesFile()
    {
        // Starts in the build output folder and climbs one parent at a time until the solution
        // file is found, so the tests have to run from somewhere beneath that folder.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Glimmerdale.slnx")))
        {
            folder = folder.Parent;
        }

        return Path.Combine(folder!.FullName, "server", "nakama", "test", "procedure-cases.json");
    }

    /// <summary>The reason of a refusal: the envelope's error, repeated in the failure record the game reads.</summary>
    private static string Refusal(IApiRpc reply) => RefusalOf(reply.Payload);

    /// <summary>
    /// Takes the raw payload text rather than a reply, so that the shared cases can pass in an
    /// envelope they have already parsed.
    /// </summary>
    private static string RefusalOf(string payload)
    {
        var envelope = JsonNode.Parse(payload)!.AsObject();
        var error = (string)envelope["error"]!;
        var record = JsonNode.Parse((string)envelope["jsonData"]!)!.AsObject();
        Assert.False(string.IsNullOrWhiteSpace(error));
        Assert.Equal(error, (string?)record["Message"]);
        Assert.True((int)record["Code"]! > 0);
        return error;
    }

    /// <summary>The "value" of the reply record inside the envelope, as JSON text.</summary>
    private static string Value(IApiRpc reply)
    {
        var envelope = JsonNode.Parse(reply.Payload)!.AsObject();
        Assert.Equal("", (string?)envelope["error"]);
        var record = JsonNode.Parse((string)envelope["jsonData"]!)!.AsObject();
        // A JSON string is returned without its quotes, and anything else as its JSON text: "A"
        // gives A, 2 gives 2, false gives false and an empty array gives []. The record must have
        // a non-null value.
        return record["value"] is JsonValue value && value.TryGetValue<string>(out var text) ? text : record["value"]!.ToJsonString();
    }
}
