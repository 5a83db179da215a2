using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Glimmerdale.Server.Storage;
using Microsoft.Extensions.Options;

namespace Glimmerdale.Server.Procedures;

/// <summary>The server's remote procedures. Each takes a JSON payload and answers with the game's reply envelope
/// {"jsonData": the reply record's JSON, "error": ""}. A refusal is an envelope too, {"jsonData": {"Code","Message"},
/// "error": the reason}, which the game hands to its failure listeners. Ids are matched without regard to case, as the
/// game server's runtime does; an unknown id is an error of the transport, and so is a fault of the server itself.</summary>
public sealed class ProcedureRunner(StorageStore storage, Database database, IOptions<ServerSettings> settings, TimeProvider clock)
{
    public const string SplitTest = "abtest";
    public const string SaveMetrics = "savemetrics";
    public const string CollectionCount = "collectioncount";
    public const string RemoveFromCollection = "removefromcollection";
    public const string FriendsObjects = "friendsobjects";
    private const int MaxEventNameLength = 128;
    private const int MaxNameLength = 128;

    private static readonly string[] Groups = ["A", "B"];

    /// <summary>The id as the runtime knows it: procedure ids are kept and matched in lower case.</summary>
    public static string Normalize(string id) => id.ToLowerInvariant();

    public Task<string> RunAsync(Caller caller, string id, string payload)
    {
        Func<JsonObject, JsonObject> run = Normalize(id) switch
        {
            SplitTest => body => RunSplitTest(caller, body),
            SaveMetrics => body => RunSaveMetrics(caller, body),
            CollectionCount => body => new JsonObject { ["value"] = storage.Count(caller.UserId, RequiredName(body, "value")) },
            RemoveFromCollection => body => new JsonObject
            {
                ["value"] = storage.Remove(caller.UserId, RequiredName(body, "collection"), RequiredName(body, "elementKey")),
            },
            FriendsObjects => body => RunFriendsObjects(caller, body),
            _ => throw ApiError.NotFound("RPC function not found"),
        };

        JsonObject envelope;
        try
        {
            var body = string.IsNullOrWhiteSpace(payload) ? [] : Requests.ParseObject(payload, "Payload");
            envelope = new JsonObject { ["jsonData"] = run(body).ToJsonString(), ["error"] = "" };
        }
        catch (ApiError refusal)
        {
            envelope = new JsonObject
            {
                ["jsonData"] = new JsonObject { ["Code"] = refusal.Code, ["Message"] = refusal.Message }.ToJsonString(),
                ["error"] = refusal.Message,
            };
        }

        return Task.FromResult(envelope.ToJsonString());
    }

    /// <summary>The player's split-test group: drawn once and kept. A client may report its group, A or B; anything
    /// else it reports ("None" among it) asks, so the answer is always A or B.</summary>
    private JsonObject RunSplitTest(Caller caller, JsonObject body)
    {
        var reported = body["value"] is JsonValue value && value.TryGetValue<string>(out var text) && Groups.Contains(text) ? text : null;

        var group = database.Run(connection =>
        {
            if (reported is not null)
            {
                using var write = AccountStore.Command(connection, null, "INSERT OR REPLACE INTO split_groups (user_id, grp) VALUES ($u, $g)",
                    ("$u", caller.UserId), ("$g", reported));
                write.ExecuteNonQuery();
                return reported;
            }

            using var read = AccountStore.Command(connection, null, "SELECT grp FROM split_groups WHERE user_id = $u", ("$u", caller.UserId));
            if (read.ExecuteScalar() is string kept)
            {
                return kept;
            }

            var drawn = Groups[RandomNumberGenerator.GetInt32(Groups.Length)];
            using var insert = AccountStore.Command(connection, null, "INSERT INTO split_groups (user_id, grp) VALUES ($u, $g)",
                ("$u", caller.UserId), ("$g", drawn));
            insert.ExecuteNonQuery();
            return drawn;
        });
        return new JsonObject { ["value"] = group };
    }

    /// <summary>Keeps one analytics event; only the newest events of a player are kept.</summary>
    private JsonObject RunSaveMetrics(Caller caller, JsonObject body)
    {
        var eventName = RequiredText(body, "eventName");
        if (eventName.Length > MaxEventNameLength)
        {
            throw ApiError.BadInput($"Event name must be at most {MaxEventNameLength} characters.");
        }

        var data = body.Text("jsonData") ?? "";
        database.InTransaction((connection, transaction) =>
        {
            using var insert = AccountStore.Command(connection, transaction,
                "INSERT INTO metrics (user_id, event_name, json_data, create_time) VALUES ($u, $e, $d, $t)",
                ("$u", caller.UserId), ("$e", eventName), ("$d", data), ("$t", clock.GetUtcNow().ToUnixTimeSeconds()));
            insert.ExecuteNonQuery();
            using var trim = AccountStore.Command(connection, transaction,
                "DELETE FROM metrics WHERE user_id = $u AND seq <= (SELECT seq FROM metrics WHERE user_id = $u ORDER BY seq DESC LIMIT 1 OFFSET $keep)",
                ("$u", caller.UserId), ("$keep", settings.Value.MaxMetricsPerUser));
            return trim.ExecuteNonQuery();
        });
        return new JsonObject { ["value"] = true };
    }

    /// <summary>
    /// One named object of each of the caller's friends, with the friend's social id as the server knows it: only the
    /// friends the caller's own social login named, and only objects their owners made public.
    /// </summary>
    private JsonObject RunFriendsObjects(Caller caller, JsonObject body)
    {
        var collection = RequiredName(body, "collection");
        var key = RequiredName(body, "key");
        var found = database.Run(connection =>
        {
            using var read = AccountStore.Command(connection, null,
                "SELECT u.facebook_id, s.value FROM friends f JOIN users u ON u.facebook_id = f.facebook_id " +
                "JOIN storage s ON s.user_id = u.id WHERE f.user_id = $u AND u.id <> $u AND s.collection = $c AND s.key = $k " +
                $"AND s.permission_read = {Permissions.PublicRead} ORDER BY u.facebook_id",
                ("$u", caller.UserId), ("$c", collection), ("$k", key));
            using var reader = read.ExecuteReader();
            var rows = new JsonArray();
            while (reader.Read())
            {
                rows.Add(new JsonObject { ["auth_id"] = reader.GetString(0), ["value"] = reader.GetString(1) });
            }

            return rows;
        });
        return new JsonObject { ["value"] = found };
    }

    private static string RequiredText(JsonObject body, string name) =>
        body.Text(name) is { Length: > 0 } text ? text : throw ApiError.BadInput($"Field '{name}' is required.");

    /// <summary>A collection or key named in a payload: as long as storage takes them.</summary>
    private static string RequiredName(JsonObject body, string name)
    {
        var text = RequiredText(body, name);
        return text.Length <= MaxNameLength ? text : throw ApiError.BadInput($"Field '{name}' must be at most {MaxNameLength} characters.");
    }
}
