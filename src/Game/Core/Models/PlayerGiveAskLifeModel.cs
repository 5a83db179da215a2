using Glimmerdale.Engine;
using Ornica.Models.Data;
using Ornica.Services;

namespace Ornica.Models;

/// <summary>Whom the player asked for a life or sent one to and until when, and which friends asked or sent lives.</summary>
public class PlayerGiveAskLifeModel : IJsonConvertible
{
    private static readonly double WAITING_TIME_HOURS = 0.08;

    private CampaignType m_lifeCampaignType = CampaignType.Nope;
    public List<CampaignLifeDataItem> askLifes = [];
    public List<CampaignLifeDataItem> sendLifes = [];
    public List<CampaignLifeDataItem> friendsAskLife = [];
    public List<CampaignLifeDataItem> friendsSendLife = [];

    public bool IsLifeCampaign => friendsAskLife.Count > 0 || friendsSendLife.Count > 0;

    public double GetWaitingTime() => WAITING_TIME_HOURS;

    public void SetCurrentCampaignType(CampaignType type) => m_lifeCampaignType = type;

    public CampaignType GetCurrentCampaignType() => m_lifeCampaignType;

    public void SetAskLife(string[] PlayersID, long time) => askLifes.AddRange(PlayersID.Select(id => new CampaignLifeDataItem(id, time)));

    public void SetSendLife(string[] PlayersID, long time) => sendLifes.AddRange(PlayersID.Select(id => new CampaignLifeDataItem(id, time)));

    public void SetFriendsAskLife(string playerID) => SetFriendsList(friendsAskLife, playerID);

    public void SetFriendsSendLife(string playerID) => SetFriendsList(friendsSendLife, playerID);

    /// <summary>Appends the friend unless the list already has them.</summary>
    public void SetFriendsList(List<CampaignLifeDataItem> list, string playerID)
    {
        if (!list.Exists(item => item.playerID == playerID))
        {
            list.Add(new CampaignLifeDataItem(playerID, 0));
        }
    }

    /// <summary>Whether the friend is listed in the current campaign's list.</summary>
    public bool CampaignPlayerFilter(string playerID) => CurrentList().Exists(item => item.playerID == playerID);

    /// <summary>Drops the current campaign's records older than the tick; true when any went.</summary>
    public bool CheckRelevanceLists(long currTick) => CurrentList().RemoveAll(item => item.time < currTick) > 0;

    public string ToJson() => ModelJson.ToJson(new PlayerGiveAskLifeModelContainer
    {
        AskLifes = askLifes,
        SendLifes = sendLifes,
        FriendsAskLife = friendsAskLife,
        FriendsSendLife = friendsSendLife,
    });

    /// <summary>Takes the four lists of a saved text; lists the text lacks become empty.</summary>
    public void FromJson(string text)
    {
        var container = ModelJson.FromJson<PlayerGiveAskLifeModelContainer>(text);
        if (container is null)
        {
            return;
        }

        askLifes = container.AskLifes ?? [];
        sendLifes = container.SendLifes ?? [];
        friendsAskLife = container.FriendsAskLife ?? [];
        friendsSendLife = container.FriendsSendLife ?? [];
    }

    public string GetEndPoint() => "PlayerGiveAskLifeModel";

    private List<CampaignLifeDataItem> CurrentList() => m_lifeCampaignType == CampaignType.AskLife ? askLifes : sendLifes;

    /// <summary>The save form of the life-request model.</summary>
    public class PlayerGiveAskLifeModelContainer
    {
        public List<CampaignLifeDataItem>? AskLifes;
        public List<CampaignLifeDataItem>? SendLifes;
        public List<CampaignLifeDataItem>? FriendsAskLife;
        public List<CampaignLifeDataItem>? FriendsSendLife;
    }
}
