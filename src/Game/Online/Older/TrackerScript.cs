using System.Collections;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ornica.Common.Managers;
using Track.WWWObjects.GameServerData;
using Track.WWWObjects.TopServerData;

namespace Track;

/// <summary>
/// The island's older tracker: reachability, validation of the held token on demand, the top-list requests with their
/// cache shortcut, the data-sync flags, the preparation of stored analytics events and the clean-up of lives
/// campaigns. Most of its server work ends before a request leaves the device, as the island's builds had it.
/// </summary>
public sealed class TrackerScript : GenericSingleton<TrackerScript>
{
    public const string DefaultAvatarArt = Pictures.Avatars.DefaultSocial;
    public const int SEND_PART_COUNT = 10;
    private const long ClockSkewMs = 60_000;
    private const float CleanCampaignDelaySeconds = 5f;
    private const int SuccessStatus = 200;

    public FaceBookController? FBController;
    public bool isConnect;
    public bool isConnectWifi;
    public Sprite? DefaultFBAvatar;
    public Sprite? DefaultFBAvatarTexture;
    public WWWGameServerData? GameServerData;

    /// <summary>The older server layer's profile id; nothing sets it, so it reads empty.</summary>
    public string? m_ProfileUuid;

    // A data sync waiting for the player's review, and whether it was reviewed; nothing in the game raises either.
    public bool m_needSyncData;
    public bool m_syncDataReview;

    private readonly Dictionary<TopType, WWWPlayersTop> _loadedTops = [];
    private readonly List<Params> _analyticsBatch = [];
    private Action? _pendingValidation;
    private APIScript? _api;
    private UserDataBase? _userData;
    private PlayerData? _playerData;

    /// <summary>How the device reaches the network: none, carrier data or a local network.</summary>
    public static NetworkReachability Reachability() =>
        OnlineSettings.Reachable ? NetworkReachability.ReachableViaLocalAreaNetwork : NetworkReachability.NotReachable;

    public ServerTimeHolder ServerTime { get; set; } = new(Clock.UtcNow);

    public string ProfileUuid => m_ProfileUuid ?? string.Empty;

    public bool isNeedSyncData => m_needSyncData;

    /// <summary>Whether the island's records may go to the server after a level: no sync waits and the last one was reviewed.</summary>
    public bool WritePlayerServerDataPermission => !m_needSyncData && m_syncDataReview;

    public APIScript? ApiScript => _api ??= APIScript.Instance;

    public UserDataBase userDataSO { get => _userData ??= UserDataBase.Shared; set => _userData = value; }

    public PlayerData PlayerData { get => _playerData ??= PlayerManager.Instance.PlayerData; set => _playerData = value; }

    /// <summary>The stored analytics events prepared for sending, and whether that batch is marked as under way.</summary>
    public IReadOnlyList<Params> AnalyticsBatch => _analyticsBatch;

    public bool AnalyticsSending { get; private set; }

    public void DataSynchronised() => m_needSyncData = false;

    /// <summary>Both default pictures fall back to the drawing the sprite library uses for the social avatar.</summary>
    public override void OnCreated()
    {
        base.OnCreated();
        DefaultFBAvatar ??= Resources.Load<Sprite>(DefaultAvatarArt);
        DefaultFBAvatarTexture ??= DefaultFBAvatar;
        Analytics.UserDB = userDataSO;
        Internal.TrackerScript = this;
        Analytics.Tracker = this;
        Analytics.Platform = "Android";
    }

    public override void OnStart() => Log.Info("I want to die!!!");

    public bool GetStateInternetConnection()
    {
        CheckConnetion();
        return isConnect;
    }

    public void CheckConnetion()
    {
        var reach = Reachability();
        isConnect = reach != NetworkReachability.NotReachable;
        isConnectWifi = reach == NetworkReachability.ReachableViaLocalAreaNetwork;
    }

    public WWWPlayersTop? GetLoadedTop(TopType type) => _loadedTops.GetValueOrDefault(type);

    public void ResetTopCache() => _loadedTops.Clear();

    public void ResetTopCacheElement(TopType type) => _loadedTops.Remove(type);

    /// <summary>The top of the type the arguments name; offline it answers at once, online only from the loaded tops.</summary>
    public void GetTopServerData(Action? callback, bool lastSeason, List<string>? friends, string? country)
    {
        var type = !string.IsNullOrEmpty(country) ? TopType.Country
            : friends is not null ? TopType.Friends
            : lastSeason ? TopType.WorldLastSeason
            : TopType.World;
        if (!GetStateInternetConnection())
        {
            callback?.Invoke();
            return;
        }

        if (!Container.Need<ITopCache>().Expired(type) && _loadedTops.ContainsKey(type))
        {
            callback?.Invoke();
            return;
        }

        CheckAndPreparaAPI(ComposeRankUrl);
    }

    public void GetFriendsProgressForMap(Action? callback, List<string>? friends) => CheckAndPreparaAPI(ComposeRankUrl);

    public void GetWeekendTop(string? eventId, int tab, int crowns, Action? callback) => CheckAndPreparaAPI(ComposeRankUrl);

    public void GetTopForSeasonRewards(TopType type, string? country, int limit, Action? callback) => CheckAndPreparaAPI(ComposeRankUrl);

    /// <summary>The week's level top from the cache when it holds a row; otherwise nothing answers.</summary>
    public void GetLevelTop(string? weekId, string? levelId, Action<WWWPlayersLevelTop>? callback)
    {
        if (Container.Need<ITopCache>().LevelTop(weekId, levelId) is { result.Length: > 0 } top)
        {
            callback?.Invoke(top);
            return;
        }

        CheckAndPreparaAPI(static () => { });
    }

    public void CheckAndPreparaAPI(Action action)
    {
        if (ApiScript is not { } api)
        {
            Log.Error("TrackerScript.ApiScript is null!");
            return;
        }

        if (api.JWT is { token.Length: > 0 })
        {
            action();
            return;
        }

        _pendingValidation = action;
        ValidateRequest();
    }

    public void ValidateRequest() => ApiScript?.ValidateRequest(ValidateResponse);

    /// <summary>A validation reply: a good one renews the token and the server clock; the pending action runs in every case.</summary>
    public void ValidateResponse(string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Info("IsNullOrEmpty Empty Validate Response");
        }
        else
        {
            try
            {
                ApplyValidation(text);
            }
            catch (Exception e) when (e is JsonException or NullReferenceException or InvalidCastException or ArgumentException or FormatException or OverflowException)
            {
                Log.Info("Error Parse Validate Data ----- " + e.Message);
            }
        }

        OnTokenValidate();
    }

    private void ApplyValidation(string text)
    {
        if (JsonConvert.DeserializeObject<ValidateData>(text) is not { status: SuccessStatus } reply)
        {
            return;
        }

        var api = ApiScript!;
        var held = api.JWT ?? throw new NullReferenceException("no token record is held");
        held.token = reply.token;
        api.ServerTimeTics = reply.server_time;
        Analytics.SetProfileID(ProfileUuid);
        if (reply.profile is not JObject)
        {
            return;
        }

        var serverDate = APIScript.UpdateServerTime(held.server_time);
        LifesOperationWithServer.Instance.UpdateServerTime(serverDate);
        ServerTime = ServerTimeHolder.FromTics(api.ServerTimeTics);
        SendAnalyticsRequest();
    }

    public void OnTokenValidate()
    {
        var action = _pendingValidation;
        _pendingValidation = null;
        action?.Invoke();
    }

    /// <summary>Hands the payload to the API script's data set, which sends nothing; the callback is never called.</summary>
    public void SetDataOnServer(string json, Action<Ornica.Network.ApiRequest>? callback, string? url) => ApiScript?.DataSet(json, callback, url);

    public void GetDataFromServer(string readData, Action<string>? callback, string? url)
    {
    }

    public void ParceCampaigns(bool validate)
    {
    }

    public void CleanCampaign()
    {
        Log.Info("CleanCampaign");
        StartRoutine(Timer(CleanCampaignDelaySeconds, SendCampaign));
    }

    /// <summary>The campaign clean-up: a store request whose part is {"t_clean":true}, with no callback.</summary>
    public void SendCampaign()
    {
        if (ApiScript is not { } api)
        {
            return;
        }

        var json = JsonConvert.SerializeObject(new WWWCleanCampaign());
        StartRoutine(api.StoreByMultyForm(EndPoints.Url() + "/" + EndPoints.Store(), json, null));
    }

    public IEnumerator Timer(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        action();
    }

    /// <summary>Prepares up to ten stored analytics events with the global parameters and the server's clock; nothing is sent.</summary>
    public void SendAnalyticsRequest()
    {
        var api = ApiScript;
        if (Analytics.GetPlayerID() == Analytics.NoPlayer || api is null || api.ServerTimeTics == 0)
        {
            return;
        }

        if (_analyticsBatch.Count == 0)
        {
            var stored = userDataSO.saveAnalyticsParams;
            foreach (var set in stored.Take(Math.Min(SEND_PART_COUNT, stored.Count)))
            {
                set.Add(Analytics.GlobalParams(false).Build());
                var local = Params.GetTimestamp();
                if (Math.Abs(local - api.ServerTimeTics) > ClockSkewMs)
                {
                    set.timestamp += api.ServerTimeTics - local;
                    Log.Info("start");
                }

                _analyticsBatch.Add(set);
            }
        }

        var json = JsonConvert.SerializeObject(_analyticsBatch);
        if (string.IsNullOrEmpty(json))
        {
            Log.Error("Current Acnalytics events list cant be serialized");
        }
        else if (!AnalyticsSending && _analyticsBatch.Count > 0)
        {
            AnalyticsSending = true;
        }
    }

    private static void ComposeRankUrl() => _ = EndPoints.Url() + EndPoints.GetRank();

    /// <summary>A clock anchored to a start moment and the game time at that moment.</summary>
    public sealed class ServerTimeHolder(DateTime start)
    {
        private readonly float _gameTimeAtStart = Time.TimeSinceStart;

        public DateTime Start { get; } = start;

        public DateTime Now => Start.AddSeconds(Time.TimeSinceStart - _gameTimeAtStart);

        public static ServerTimeHolder FromTics(long serverTimeTics) => new(DateTime.UnixEpoch.AddMilliseconds(serverTimeTics));
    }
}

/// <summary>How the device reaches the network.</summary>
public enum NetworkReachability
{
    NotReachable = 0,
    ReachableViaCarrierDataNetwork = 1,
    ReachableViaLocalAreaNetwork = 2,
}
