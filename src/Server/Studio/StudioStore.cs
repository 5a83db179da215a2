/*
 * Reads and writes the three tables behind the studio API: profiles, saved data and campaign
 * claims. A profile is found by its uuid or by an attached identity, and FindBy is the one place
 * where a row becomes a StudioProfile. Work that reads before it writes runs in a transaction, and
 * single statements run on a plain connection. A claim row links sender, receiver and campaign id;
 * spending it marks the row used and puts the campaign into the receiver's t_data.
 */
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Glimmerdale.Server.Accounts;
using Glimmerdale.Server.Data;
using Glimmerdale.Server.Hosting;
using Microsoft.Data.Sqlite;

namespace Glimmerdale.Server.Studio;

/// <summary>Profiles, their saved data and the lives campaigns of the studio API.</summary>
public sealed class StudioStore(Database database, TimeProvider clock)
{
    /// <summary>
    /// 24 random bytes become a token of 48 hex characters.
    /// </summary>
    private const int ClaimTokenBytes = 24;
    public const string FacebookColumn = "fb_id";
    public const string DeviceColumn = "os_id";

    // Column names go into the SQL text, so only these fixed names are ever accepted.
    private static readonly string[] IdentityColumns = ["uuid", FacebookColumn, DeviceColumn, "d2d_id"];

    private static string Column(string column) =>
        IdentityColumns.Contains(column) ? column : throw new ArgumentOutOfRangeException(nameof(column));

    /// <summary>The profile an identity column names, made when missing.</summary>
    public StudioProfile LoginBy(string column, string id, string gameId) => database.InTransaction((connection, transaction) =>
    {
        // The lookup and the insert share one transaction. A profile that is found keeps its
        // stored game id; gameId counts only when a row is made.
        var found = FindBy(connection, transaction, column, id);
        if (found is not null)
        {
            return found;
        }

        var uuid = Guid.NewGuid().ToString();
        using var insert = AccountStore.Command(connection, transaction,
            $"INSERT INTO studio_profiles (uuid, game_id, {Column(column)}) VALUES ($uuid, $game, $id)", ("$uuid", uuid), ("$game", gameId), ("$id", id));
        insert.ExecuteNonQuery();
        // Reading the row back picks up columns the insert leaves out. FindBy needs t_data to be
        // non-null, so the table has to supply a default for it.
        return FindBy(connection, transaction, "uuid", uuid)!;
    });

    /// <summary>Attaches an identity to a profile; one identity belongs to one profile only.</summary>
    public StudioProfile Attach(string uuid, string column, string id) => database.InTransaction((connection, transaction) =>
    {
        var owner = FindBy(connection, transaction, column, id);
        // Attaching an identity the profile already owns passes and changes nothing. A different
        // id in the same column replaces the earlier one.
        if (owner is not null && owner.Uuid != uuid)
        {
            throw ApiError.Conflict("This identity belongs to another profile.");
        }

        using var update = AccountStore.Command(connection, transaction, $"UPDATE studio_profiles SET {Column(column)} = $id WHERE uuid = $uuid",
            ("$id", id), ("$uuid", uuid));
        update.ExecuteNonQuery();
        // An unknown uuid updates no row, so it shows only here, when nothing can be read back.
        return FindBy(connection, transaction, "uuid", uuid) ?? throw ApiError.Unauthenticated("Profile not found.");
    });

    public StudioProfile? Find(string uuid) => database.Run(connection => FindBy(connection, null, "uuid", uuid));

    public StudioProfile? FindByFacebook(string facebookId) => database.Run(connection => FindBy(connection, null, FacebookColumn, facebookId));

    public void SetData(string uuid, IReadOnlyDictionary<string, string> values) => database.InTransaction((connection, transaction) =>
    {
        foreach (var (key, value) in values)
        {
            // A key already saved for the profile is overwritten; keys not named in this call keep
            // their values.
            using var write = AccountStore.Command(connection, transaction,
                "INSERT OR REPLACE INTO studio_data (uuid, key, value) VALUES ($uuid, $key, $value)", ("$uuid", uuid), ("$key", key), ("$value", value));
            write.ExecuteNonQuery();
        }

        return values.Count;
    });

    public string? GetData(string uuid, string key) => database.Run(connection =>
    {
        using var read = AccountStore.Command(connection, null, "SELECT value FROM studio_data WHERE uuid = $uuid AND key = $key",
            ("$uuid", uuid), ("$key", key));
        // No row gives null and a database NULL gives DBNull; the cast turns both into null.
        return read.ExecuteScalar() as string;
    });

    /// <summary>A single-use token that lets the sender set one campaign for one receiver.</summary>
    public string IssueClaim(string senderUuid, string targetUuid, string campaignId) => database.Run(connection =>
    {
        var token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ClaimTokenBytes));
        using var insert = AccountStore.Command(connection, null,
            "INSERT INTO studio_claims (token, sender_uuid, target_uuid, campaign_id, create_time) VALUES ($t, $s, $r, $c, $now)",
            ("$t", token), ("$s", senderUuid), ("$r", targetUuid), ("$c", campaignId), ("$now", clock.GetUtcNow().ToUnixTimeSeconds()));
        insert.ExecuteNonQuery();
        return token;
    });

    /// <summary>Spends a claim token of the sender on its campaign: the receiver's profile now holds the campaign.
    /// False when the token is unknown, spent, someone else's or for another campaign.</summary>
    public bool SpendClaim(string senderUuid, string token, string campaignId, JsonObject campaign) => database.InTransaction((connection, transaction) =>
    {
        // Token, sender, campaign and unused state are tested in one query, so the caller learns
        // only that the claim failed, not which test refused it.
        using var read = AccountStore.Command(connection, transaction,
            "SELECT target_uuid FROM studio_claims WHERE token = $t AND sender_uuid = $s AND campaign_id = $c AND used = 0",
            ("$t", token), ("$s", senderUuid), ("$c", campaignId));
        if (read.ExecuteScalar() is not string target)
        {
            return false;
        }

        // Marking the token and saving the campaign belong to one transaction, so a token is not
        // used up without its campaign being stored.
        using var spend = AccountStore.Command(connection, transaction, "UPDATE studio_claims SET used = 1 WHERE token = $t", ("$t", token));
        spend.ExecuteNonQuery();
        // The receiver is taken to exist, since IssueClaims stores the uuid of a profile it has
        // just found.
        var profile = FindBy(connection, transaction, "uuid", target)!;
        var campaigns = (JsonObject)profile.Campaigns.DeepClone();
        // The campaign id is the key, so a second campaign of the same kind from the same sender
        // replaces the first instead of adding to it. A JSON node can have only one parent, hence
        // the copy.
        campaigns[campaignId] = campaign.DeepClone();
        SaveCampaigns(connection, transaction, target, campaigns);
        return true;
    });

    /// <summary>Clears the campaigns waiting for the player once the game has read them.</summary>
    public void CleanCampaigns(string uuid) => database.Run(connection => SaveCampaigns(connection, null, uuid, []));

    /// <summary>
    /// Replaces the whole t_data text, so callers must pass every campaign that is to remain. An
    /// empty object clears them, and an unknown uuid changes nothing.
    /// </summary>
    private static void SaveCampaigns(SqliteConnection connection, SqliteTransaction? transaction, string uuid, JsonObject campaigns)
    {
        using var update = AccountStore.Command(connection, transaction, "UPDATE studio_profiles SET t_data = $data WHERE uuid = $uuid",
            ("$data", campaigns.ToJsonString()), ("$uuid", uuid));
        update.ExecuteNonQuery();
    }

    private static StudioProfile? FindBy(SqliteConnection connection, SqliteTransaction? transaction, string column, string id)
    {
        // The id travels as a parameter, but a column name cannot, so it goes through Column
        // first. The reader below uses positions 0 to 5, so the order of the selected columns must
        // match it.
        using var read = AccountStore.Command(connection, transaction,
            $"SELECT uuid, game_id, fb_id, os_id, d2d_id, t_data FROM studio_profiles WHERE {Column(column)} = $id", ("$id", id));
        using var reader = read.ExecuteReader();
        if (!reader.Read())
        {
            return null;
        }

        string? Nullable(int index) => reader.IsDBNull(index) ? null : reader.GetString(index);
        // Stored JSON that is not an object is read as no campaigns.
        return new StudioProfile(reader.GetString(0), reader.GetString(1), Nullable(2), Nullable(3), Nullable(4),
            JsonNode.Parse(reader.GetString(5)) as JsonObject ?? []);
    }
}
