using GameCore.Networking.DTO;
using Glimmerdale.Engine;
using Nakama;
using Ornica.Models;

namespace Ornica.Common.Analytical;

public sealed partial class NakamaServer
{
    private const int WriteAttempts = 3;
    private const string OnlyWhenAbsent = "*";
    private const int BadRequest = 400;
    private const int VersionRefused = 3;
    private readonly Lock _cloudGate = new();
    private readonly HashSet<DateTime> _settledSaveTimes = [];
    private CloudCopy? _cloud;

    /// <summary>
    /// Uploads a snapshot taken on the main thread. The model's own queue hands these over one at a time and
    /// newest last, so an older snapshot never lands after a newer one. Each write holds only while the cloud copy
    /// is still the one last read or written here; when another copy of the game wrote in between, the server's copy is
    /// read, and where it is further on than this snapshot it stays as it is for the player to choose at the next start,
    /// and nothing is written. A failure faults the task only.
    /// </summary>
    public async Task SavePlayerModel(string playerModelJson)
    {
        if (!IsConnected)
        {
            await Connect(ConnectionType.Auto).ConfigureAwait(false);
        }

        var client = _client ?? throw new InvalidOperationException("No game-server client");
        if (_session is not { } session)
        {
            throw new InvalidOperationException("No game-server session");
        }

        if (session.IsExpired)
        {
            await RestoreSession(ConnectionType.Auto).ConfigureAwait(false);
            session = _session!;
        }

        var mine = SaveStanding.Of(playerModelJson);
        for (var attempt = 0; attempt < WriteAttempts; attempt++)
        {
            var cloud = CloudFor(session.UserId);
            if (mine is { } standing && cloud.HoldsBack(standing, ConnectionType == ConnectionType.Facebook))
            {
                return;
            }

            // A write may land even when its answer is lost: a cloud copy saved at this time is this device's own.
            if (mine is { } sent)
            {
                lock (_cloudGate)
                {
                    _settledSaveTimes.Add(sent.SaveTime);
                }
            }

            try
            {
                var acks = await client.WriteStorageObjectsAsync(session,
                [
                    new WriteStorageObject
                    {
                        Collection = UserDataCollection, Key = PlayerModelKey, Value = playerModelJson,
                        Version = cloud.Version ?? OnlyWhenAbsent,
                    },
                ]).ConfigureAwait(false);
                cloud.Wrote(acks.Acks.FirstOrDefault()?.Version);
                return;
            }
            catch (ApiResponseException refused) when (refused.StatusCode == BadRequest && refused.GrpcStatusCode == VersionRefused)
            {
                // The cloud copy is not the one this device last read or wrote (another copy wrote since, or this run has
                // not read it yet): what it holds is weighed before anything goes over it.
                var (_, version) = await ReadCloudCopy(session).ConfigureAwait(false);
                Log.Info(version is null
                    ? "The cloud copy is gone; this device's save goes up as a new one."
                    : "The cloud copy changed since this device last read or wrote it; it is weighed before this device's save goes over it.");
            }
        }

        throw new InvalidOperationException("The cloud copy kept changing while this device's save went up");
    }

    /// <summary>
    /// A cloud copy saved at <paramref name="shownSaveTime"/> is no other copy's progress to hold this device's saves back:
    /// the player chose between it and this device's copy in the save window, or it is the very save this device loaded.
    /// </summary>
    public void SettleCloudCopy(DateTime shownSaveTime)
    {
        CloudCopy? cloud;
        lock (_cloudGate)
        {
            _settledSaveTimes.Add(shownSaveTime);
            cloud = _cloud;
        }

        cloud?.Settle(shownSaveTime);
    }

    /// <summary>The cloud copy as a model of its own; empty (level 0, never saved) when none could be read.</summary>
    public async Task<PlayerModel> LoadPlayerModel()
    {
        var model = new PlayerModel();
        var json = await LoadPlayerModelJson().ConfigureAwait(false);
        try
        {
            model.FromJson(json);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Unable to get player model: " + e.Message + "; Stacktrace: " + e.StackTrace);
        }

        return model;
    }

    /// <summary>The cloud copy's JSON text, or null when there is none or it can't be read.</summary>
    public async Task<string?> LoadPlayerModelJson()
    {
        try
        {
            var session = _session ?? throw new InvalidOperationException("No game-server session");
            return (await ReadCloudCopy(session).ConfigureAwait(false)).Text;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Unable to get player model: " + e.Message + "; Stacktrace: " + e.StackTrace);
            return null;
        }
    }

    // Every read of the cloud copy is remembered: the next write holds only while the copy is still this one.
    private async Task<(string? Text, string? Version)> ReadCloudCopy(ISession session)
    {
        var client = _client ?? throw new InvalidOperationException("No game-server client");
        var reply = await client.ReadStorageObjectsAsync(session,
            [new StorageObjectId { Collection = UserDataCollection, Key = PlayerModelKey, UserId = session.UserId }]).ConfigureAwait(false);
        var found = reply.Objects.FirstOrDefault();
        CloudFor(session.UserId).Read(found?.Value, found?.Version);
        return (found?.Value, found?.Version);
    }

    private bool IsSettled(DateTime saveTime)
    {
        lock (_cloudGate)
        {
            return _settledSaveTimes.Contains(saveTime);
        }
    }

    // What is known of one account's cloud copy; a login to another account starts knowing nothing but what was settled.
    private CloudCopy CloudFor(string userId)
    {
        lock (_cloudGate)
        {
            if (_cloud is not { } cloud || cloud.UserId != userId)
            {
                _cloud = cloud = new CloudCopy(userId, IsSettled);
            }

            return cloud;
        }
    }

    public async Task<T?> RPCCall<T>(string rpcId, BaseDTO dto)
        where T : class
    {
        var content = await RpcEnvelope(rpcId, dto).ConfigureAwait(false);
        if (string.IsNullOrEmpty(content.error))
        {
            return content.DTO<T>();
        }

        Log.Error("RPC Error : " + content.error);
        return null;
    }

    /// <summary>How many objects the player's collection holds; an error reply fails with the server's text.</summary>
    public async Task<int> CountKeysInCollection(string collectionName)
    {
        var content = await RpcEnvelope(RPCId.CollectionCount, new StringDTO(collectionName)).ConfigureAwait(false);
        if (!string.IsNullOrEmpty(content.error))
        {
            Log.Error("RPC Error : " + content.error);
            throw new InvalidOperationException(content.error);
        }

        return content.DTO<Int32DTO>().value;
    }

    /// <summary>Removes one of the player's own objects; the reply is not read.</summary>
    public async Task RemoveFromCollection(string collection, string key) =>
        await RpcEnvelope(RPCId.RemoveFromCollection, new CollectionObjectKey { collection = collection, elementKey = key }).ConfigureAwait(false);

    // A refusal the transport reports (an HTTP error status) faults the task with the server's reason.
    private async Task<ServerTransportProtocol> RpcEnvelope(string rpcId, BaseDTO dto)
    {
        var client = _client ?? throw new InvalidOperationException("No game-server client");
        var session = _session ?? throw new InvalidOperationException("No game-server session");
        var payload = dto.ToJson();
        Log.Info("RPCCall id : " + rpcId + "  with dto: " + payload + " ;");
        var rpc = await client.RpcAsync(session, rpcId, payload).ConfigureAwait(false);
        return PlainJson.FromJson<ServerTransportProtocol>(rpc.Payload);
    }
}
