/*
 * Fills one friend's card and passes a press of its button to whoever supplied the handler.
 * SetCardContent stores the player id and campaign type and sets the picture and texts; OnApply
 * later sends those stored values on. The card itself neither takes nor sends a life.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models.Data;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>A friend's card: a life they sent waits to be taken, or a life they asked for waits to be sent.</summary>
public sealed class FriensGiveAskLifeMediator : APanelMediator<FriendsGiveAskLifeView>
{
    public const string SentLifeKey = Terms.Friends.SENT_YOU_LIFE;
    public const string AskedLifeKey = Terms.Friends.ASKS_FOR_LIFE;
    public const string TakeKey = Terms.Friends.TAKE;
    public const string SendKey = Terms.Friends.SEND;

    private string m_playerID = "";
    private CampaignType m_campaignType = CampaignType.Nope;
    private Action<string, CampaignType, Node>? m_applyButton;

    public string PlayerID => m_playerID;

    public CampaignType Type => m_campaignType;

    public override void Initialize()
    {
        m_view.ButtonApplyEvent += OnApply;
        base.Initialize();
    }

    public override void Dispose()
    {
        m_view.ButtonApplyEvent -= OnApply;
        base.Dispose();
    }

    public void SetCardContent(string playerID, Sprite? avatar, CampaignType type, Action<string, CampaignType, Node> applyButton)
    {
        m_applyButton = applyButton;
        SetCardContent(playerID, avatar, type);
    }

    /// <summary>
    /// Leaves the handler as it was, so a card can be refilled without passing it again; before one
    /// is set, a press does nothing.
    /// </summary>
    public void SetCardContent(string playerID, Sprite? avatar, CampaignType type)
    {
        m_playerID = playerID;
        m_campaignType = type;
        // Without an avatar the card keeps the picture it already has.
        m_view.m_avatar.Sprite = avatar ?? m_view.m_avatar.Sprite;
        // Only SendLife reads as a life received, with the take button; any other type, Nope
        // included, shows the asking texts.
        var sent = type == CampaignType.SendLife;
        m_view.m_label.Text = Localization.Get(sent ? SentLifeKey : AskedLifeKey);
        m_view.m_buttonApplyText.Text = Localization.Get(sent ? TakeKey : SendKey);
    }

    /// <summary>
    /// The card's own node goes along, so the handler knows which card was pressed.
    /// </summary>
    private void OnApply() => m_applyButton?.Invoke(m_playerID, m_campaignType, Node);
}
