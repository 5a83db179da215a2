using GameCore.Networking.DTO;
using Glimmerdale.Engine;
using Nakama;
using Ornica.Models;

namespace Ornica.Common.Analytical;

public sealed partial class NakamaServer
{
    /// <summary>
    /// Uploads a snapshot taken on the main thread. The model's own queue hands these over one at a time and
    /// newest last, so an older snapshot never lands after a newer one. A failure faults the task only.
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

        await client.WriteStorageObjectsAsync(session,
            [new WriteStorageObject { Collection = UserDataCollection, Key = PlayerModelKey, Value = playerModelJson }]).ConfigureAwait(false);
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
            var client = _client ?? throw new InvalidOperationException("No game-server client");
            var session = _session ?? throw new InvalidOperationException("No game-server session");
            var reply = await client.ReadStorageObjectsAsync(session,
                [new StorageObjectId { Collection = UserDataCollection, Key = PlayerModelKey, UserId = session.UserId }]).ConfigureAwait(false);
            return reply.Objects.FirstOrDefault()?.Value;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning("Unable to get player model: " + e.Message + "; Stacktrace: " + e.StackTrace);
            return null;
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
