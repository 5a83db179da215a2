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
/// cleans them away and stores the give-and-ask model.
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

    /// <summary>Applies the campaigns waiting in the player's profile, then cleans them from the server.</summary>
    public void Сheckup() => m_apiConnectCtrl.ProfileData(profile =>
    {
        if (ReadProfile(profile) is { t_trigger: true } read)
        {
            ParseCampaign(read.t_data);
        }
    });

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

        m_apiConnectCtrl.CleanCampaign(request =>
        {
            if (request.IsFailed)
            {
                Log.Info("CleanCampaign: " + (request.Error ?? request.Text));
                return;
            }

            SaveGiveAskLifeModel();
            Log.Info("CleanCampaign");
        });
    }

    public void SaveGiveAskLifeModel() => m_wrapper.SendingData(m_playerGiveAskModel, _ => Log.Info("Response data success"));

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
