/*
 * Turns a list of profile ids into player models with one request. GetProfiles wraps the ids in a
 * JSON body and passes it to the API controller; the reply text goes through Read, and the
 * resulting list reaches the caller's callback. Read keeps no state and can be used on any reply
 * text.
 */
using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Models;
using Ornica.Network;

namespace Ornica.Services;

/// <summary>Fetches other players' saved models from the studio API by their profile ids.</summary>
public class PlayerProfileProvider
{
    public const string PlayerModelKey = "PlayerModel";

    private readonly APIConnectController m_apiConnectCtrl;

    public PlayerProfileProvider(APIConnectController apiConnectCtrl) => m_apiConnectCtrl = apiConnectCtrl;

    /// <summary>The models of the listed profiles; an unreadable reply gives none, a profile without a model is skipped.</summary>
    public void GetProfiles(IReadOnlyList<string> uuids, Action<List<PlayerModel>> profilesCallback)
    {
        var body = new UUIDsContainer { uuids = [.. uuids.Select(uuid => new UUIDContainer { uuid = uuid })] };
        m_apiConnectCtrl.GetProfiles(PlainJson.ToJson(body), text => profilesCallback(Read(text)));
    }

    /// <summary>
    /// The list can be shorter than the ids asked for and carries no ids of its own, so don't match
    /// it to them by position: if the second of three maps has no model, the third model lands at
    /// index 1.
    /// </summary>
    public static List<PlayerModel> Read(string text)
    {
        var models = new List<PlayerModel>();
        ResponseContainer? reply;
        try
        {
            reply = string.IsNullOrEmpty(text) ? null : PlainJson.FromJson<ResponseContainer?>(text);
        }
        catch (JsonException e)
        {
            Log.Info("The profiles reply can't be read: " + e.Message);
            return models;
        }

        foreach (var map in reply?.result ?? [])
        {
            // The model is itself JSON text inside the reply's JSON, so it is parsed separately
            // below; a null map is skipped too.
            if (map?.TryGetValue(PlayerModelKey, out var json) != true || string.IsNullOrEmpty(json))
            {
                continue;
            }

            var model = new PlayerModel();
            try
            {
                model.FromJson(json);
                // Added only after FromJson returns, so a model that fails halfway is left out and
                // the loop goes on.
                models.Add(model);
            }
            catch (JsonException e)
            {
                Log.Info("A profile's model can't be read: " + e.Message);
            }
        }

        return models;
    }

    public class UUIDsContainer
    {
        public List<UUIDContainer> uuids = [];
    }

    public class UUIDContainer
    {
        public string? uuid;
    }

    public class ResponseContainer
    {
        public List<Dictionary<string, string>?>? result;
    }
}
