using Glimmerdale.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Network.Data;

namespace Ornica.Network.Systems;

/// <summary>
/// Lives between social friends, carried as campaigns on the studio API: the sender claims a campaign per friend and
/// sets its data with the tokens it got; the receiver reads the campaigns from its profile, notes who asked or sent,
/// stores the give-and-ask model and then cleans the campaigns away. The stored model is the receiver's inbox: it is
/// read back before the campaigns at each check, so a friend's life or ask waits across restarts until it is answered.
/// </summary>
public sealed class CampaignSystem : IInitializable, IDisposable
{
    public const string FACEBOOK_ASK_LIFE = "facebook_ask_life_campaign";
    public const string FACEBOOK_SHARE_LIFE = "facebook_share_life_campaign";
    public const string DAILY_BONUS = "daily_bonus";
    public const string SenderItemName = "fb_id";
    private const int SuccessStatus = 200;

    private readonly APIConnectController m_apiConnectCtrl;
    private readonly PlayerGiveAskLifeModel m_playerGiveAskModel;
    private readonly WWWDataWrapper m_wrapper;

    public CampaignSystem(APIConnectController apiConnectCtrl, PlayerGiveAskLifeModel playerGiveAskModel, WWWDataWrapper wrapper)
    {
        m_apiConnectCtrl = apiConnectCtrl;
        m_playerGiveAskModel = playerGiveAskModel;
        m_wrapper = wrapper;
    }

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public static string CampaignName(CampaignType type) => type == CampaignType.AskLife ? FACEBOOK_ASK_LIFE : FACEBOOK_SHARE_LIFE;

    public void SetCampaign(string userID, string playerID, CampaignType type, Action<string[], long>? setCampaignResponse) =>
        SetCampaign(userID, [playerID], type, setCampaignResponse);

    /// <summary>Sends lives to, or asks lives from, the friends; the answer names those reached and the server's time.</summary>
    public void SetCampaign(string userID, string[] playersID, CampaignType type, Action<string[], long>? setCampaignResponse)
    {
        // Each exchange keeps its own lists, so one begun before the last has answered can't mix their friends.
        var exchange = new Exchange(CampaignName(type), userID, setCampaignResponse);
        ClaimCampaign(exchange, playersID);
    }

    /// <summary>
    /// Takes back the stored model, then applies the campaigns waiting in the player's profile and cleans them from the
    /// server. When the stored model can't be read the campaigns stay where they are for the next check: storing the
    /// model without it would drop what arrived in earlier runs.
    /// </summary>
    public void Сheckup()
    {
        var stored = new PlayerGiveAskLifeModel();
        m_wrapper.GetData(text =>
        {
            var result = Answered(text) ? WWWDataWrapper.ReadInto(stored, text) : WrapperMessage.Error;
            if (result == WrapperMessage.Error)
            {
                Log.Info("The stored lives of friends can't be read; their campaigns wait for the next check.");
                return;
            }

            if (result == WrapperMessage.Success)
            {
                Merge(m_playerGiveAskModel, stored);
            }

            Log.Info("Lives of friends waiting: " + m_playerGiveAskModel.friendsSendLife.Count + " sent, " + m_playerGiveAskModel.friendsAskLife.Count + " asked");

            m_apiConnectCtrl.ProfileData(profile =>
            {
                if (ReadProfile(profile) is { t_trigger: true } read)
                {
                    ParseCampaign(read.t_data);
                }
            });
        }, stored.GetEndPoint(), null);
    }

    /// <summary>
    /// Notes who asked for or sent a life, stores the model and only then cleans the campaigns from the server, so that
    /// a store that fails leaves them to be read again (a friend noted twice is kept once).
    /// </summary>
    public void ParseCampaign(Dictionary<string, global::CampaignData?>? t_data)
    {
        if (t_data is null)
        {
            return;
        }

        foreach (var (_, campaign) in t_data)
        {
            switch (campaign?.Type)
            {
                case FACEBOOK_ASK_LIFE:
                    Note(campaign, m_playerGiveAskModel.SetFriendsAskLife, "DontParceCampaign FACEBOOK_ASK_LIFE: ");
                    break;
                case FACEBOOK_SHARE_LIFE:
                    Note(campaign, m_playerGiveAskModel.SetFriendsSendLife, "DontParceCampaign FACEBOOK_SHARE_LIFE: ");
                    break;
            }
        }

        m_wrapper.SendingData(m_playerGiveAskModel, stored =>
        {
            if (stored != WrapperMessage.Success)
            {
                Log.Info("The lives of friends could not be stored; their campaigns stay for the next check.");
                return;
            }

            Log.Info("Response data success");
            m_apiConnectCtrl.CleanCampaign(request => Log.Info(request.IsFailed ? "CleanCampaign: " + (request.Error ?? request.Text) : "CleanCampaign"));
        });
    }

    public void SaveGiveAskLifeModel() => m_wrapper.SendingData(m_playerGiveAskModel, _ => Log.Info("Response data success"));

    /// <summary>
    /// Answers a friend who sent or asked for a life: the lives campaign goes to them, and the friend leaves the
    /// waiting list of the stored model, so the answer is not offered again after a restart.
    /// </summary>
    public void Answer(string userID, string friendID, CampaignType type)
    {
        SetCampaign(userID, friendID, type, null);
        if ((type == CampaignType.SendLife ? m_playerGiveAskModel.friendsSendLife : m_playerGiveAskModel.friendsAskLife).RemoveAll(item => item.playerID == friendID) > 0)
        {
            SaveGiveAskLifeModel();
        }
    }

    private void ClaimCampaign(Exchange exchange, string[] playersID)
    {
        foreach (var id in playersID)
        {
            exchange.Claims.Add(new WWWLifesCampainItem { auth_Id = id, c_Id = exchange.CampaignId });
        }

        m_apiConnectCtrl.ClaimCampaign(PlainJson.ToJson(exchange.Claims), request => ClaimCampainResponse(exchange, request));
    }

    private void ClaimCampainResponse(Exchange exchange, ApiRequest request)
    {
        if (request.IsNetworkError)
        {
            Log.Info("Error While Sending: " + request.Error);
            Log.Info(" Response Code is " + request.ResponseCode);
            return;
        }

        try
        {
            var reply = PlainJson.FromJson<ClaimTokenAskShareLife?>(request.Text);
            if (reply?.claim_tokens is not { } tokens)
            {
                throw new JsonException("The reply holds no claim tokens.");
            }

            if (tokens.Length > 0)
            {
                SendCampaignDataToServer(exchange, tokens);
            }

            Log.Info("Campain Claim Succses " + string.Join(",", reply.errors_profile ?? []) + " response code is   " + request.ResponseCode + " status is  " + reply.status);
        }
        catch (Exception e) when (e is JsonException or ArgumentOutOfRangeException)
        {
            Log.Info(" Error to parse Claim Share Lives Campain Jwt" + e.Message);
        }
    }

    private void SendCampaignDataToServer(Exchange exchange, string[] tokens)
    {
        var data = new global::CampaignData
        {
            ID = exchange.CampaignId,
            Type = exchange.Campaign,
            Data = [new global::CampaignDataObject { name = SenderItemName, value = exchange.UserId }],
        };
        var containers = new List<global::SetShareLives>();
        var players = new List<string>();
        for (var i = 0; i < tokens.Length; i++)
        {
            if (string.IsNullOrEmpty(tokens[i]))
            {
                continue;
            }

            if (i >= exchange.Claims.Count)
            {
                throw new ArgumentOutOfRangeException(nameof(tokens), "A claim token has no claimed friend.");
            }

            containers.Add(new global::SetShareLives { c_Id = exchange.CampaignId, c_token = tokens[i], c_data = data });
            players.Add(exchange.Claims[i].auth_Id!);
        }

        m_apiConnectCtrl.SetCampaign(PlainJson.ToJson(containers), request => SetCampainResponse(exchange, players, request));
    }

    private static void SetCampainResponse(Exchange exchange, List<string> players, ApiRequest request)
    {
        if (request.IsNetworkError)
        {
            Log.Info("Error While Sending: " + request.Error);
            Log.Info("Response Code is " + request.ResponseCode);
            return;
        }

        try
        {
            if (PlainJson.FromJson<ResultRequestSetCampaign?>(request.Text) is { status: SuccessStatus } reply)
            {
                exchange.Response?.Invoke([.. players], reply.UTCTick());
            }
        }
        catch (JsonException e)
        {
            Log.Info(" Error to parse Set Share Lives Campain Jwt" + e.Message);
        }
    }

    // A refused or failed read is no answer: taken for "nothing stored", the next store would wipe the stored friends.
    private static bool Answered(string text)
    {
        try
        {
            return !string.IsNullOrEmpty(text) && PlainJson.FromJson<ResultRequest?>(text) is { status: SuccessStatus };
        }
        catch (JsonException)
        {
            return false;
        }
    }

    // The stored copy's waiting friends that this run lacks join it, and a friend asked or sent a life to keeps the
    // later of the two moments from which they may be chosen again.
    private static void Merge(PlayerGiveAskLifeModel own, PlayerGiveAskLifeModel stored)
    {
        foreach (var id in stored.friendsAskLife.Select(item => item.playerID).OfType<string>())
        {
            own.SetFriendsAskLife(id);
        }

        foreach (var id in stored.friendsSendLife.Select(item => item.playerID).OfType<string>())
        {
            own.SetFriendsSendLife(id);
        }

        MergeMoments(own.askLifes, stored.askLifes);
        MergeMoments(own.sendLifes, stored.sendLifes);
    }

    private static void MergeMoments(List<CampaignLifeDataItem> own, List<CampaignLifeDataItem> stored)
    {
        foreach (var item in stored)
        {
            var index = own.FindIndex(mine => mine.playerID == item.playerID);
            if (index < 0)
            {
                own.Add(item);
            }
            else if (own[index].time < item.time)
            {
                own[index] = item;
            }
        }
    }

    private static void Note(global::CampaignData campaign, Action<string> add, string failure)
    {
        if (campaign.Data is not [var first, ..])
        {
            Log.Info(failure + "the campaign holds no data");
            return;
        }

        if (first.name == SenderItemName && !string.IsNullOrEmpty(first.value))
        {
            add(first.value);
        }
    }

    private static CampaignProfile? ReadProfile(JToken? profile)
    {
        try
        {
            return profile is JObject read ? read.ToObject<CampaignProfile>() : null;
        }
        catch (JsonException e)
        {
            Log.Info("The profile's campaigns can't be read: " + e.Message);
            return null;
        }
    }

    /// <summary>The profile members the campaigns live in.</summary>
    private sealed class CampaignProfile
    {
        public bool t_trigger { get; set; }

        public Dictionary<string, global::CampaignData?>? t_data { get; set; }
    }

    private sealed class Exchange(string campaign, string userId, Action<string[], long>? response)
    {
        public string Campaign { get; } = campaign;

        public string UserId { get; } = userId;

        public string CampaignId => Campaign + ":" + UserId;

        public Action<string[], long>? Response { get; } = response;

        public List<WWWLifesCampainItem> Claims { get; } = [];
    }
}
