using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Network.Systems;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>
/// Makes a card for each friend who sent the player a life, then each who asked for one; answering a card sends
/// the campaign. Offline, or with no friend waiting, the panel says so.
/// </summary>
public sealed class ProfileFriendsMediator : APanelMediator<ProfileFriendsView>
{
    [Inject(Optional = true)]
    private CampaignSystem? m_campaignSystem = null;

    [Inject]
    private PlayerGiveAskLifeModel m_giveAskLifeModel = null!;

    [Inject]
    private PlayerCashModel m_cashModel = null!;

    private string m_userID = "";

    public override void Initialize()
    {
        base.Initialize();
        m_userID = m_cashModel.playerData?.userId ?? "";
        foreach (var item in m_giveAskLifeModel.friendsSendLife)
        {
            MakeCard(item, CampaignType.SendLife);
        }

        foreach (var item in m_giveAskLifeModel.friendsAskLife)
        {
            MakeCard(item, CampaignType.AskLife);
        }

        m_view.SetEmpty(m_view.CardCount == 0);
    }

    public override void Dispose() => base.Dispose();

    private void MakeCard(CampaignLifeDataItem item, CampaignType type)
    {
        if (string.IsNullOrEmpty(item.playerID))
        {
            return;
        }

        var card = m_view.MakeCard();
        card.SetCardContent(item.playerID, FriendAvatar(item.playerID), type, OnApply);
    }

    // The picture of the first friend record with this id; a friend the cache doesn't know gets none.
    private Sprite? FriendAvatar(string friendId)
    {
        var friend = m_cashModel.friendsData?.FirstOrDefault(data => data.userId == friendId);
        return friend?.GetAvatar() is { } picture ? Sprite.FromImage("friend_" + friendId, picture) : null;
    }

    private void OnApply(string friendId, CampaignType type, Node card)
    {
        card.SetActive(false);
        Node.Destroy(card);
        m_campaignSystem?.Answer(m_userID, friendId, type);
        m_view.SetEmpty(m_view.CardCount == 0);
    }
}
