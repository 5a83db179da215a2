using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Profile;

/// <summary>The profile's list of friends whose lives or requests wait for an answer.</summary>
public sealed class ProfileFriendsView : APanelView
{
    /// <summary>The card copied for each friend; it stays hidden itself.</summary>
    public FriensGiveAskLifeMediator m_cardTemplate = null!;
    public Node m_cardsParent = null!;

    /// <summary>Said when no friend waits: without a login, or with nothing to answer.</summary>
    public Label? emptyText;

    public override void Initialize() => base.Initialize();

    public override void Dispose() => base.Dispose();

    public override void Show() => base.Show();

    public override void Hide() => base.Hide();

    /// <summary>A new card under the cards' parent, made from the template.</summary>
    public FriensGiveAskLifeMediator MakeCard()
    {
        var card = Node.Instantiate(m_cardTemplate.Node, m_cardsParent).GetComponent<FriensGiveAskLifeMediator>()!;
        card.Node.SetActive(true);
        m_cardTemplate.Node.SetActive(false);
        return card;
    }

    public int CardCount => m_cardsParent.GetComponentsInChildren<FriensGiveAskLifeMediator>().Count(card => card.Node.ActiveSelf && card != m_cardTemplate);

    public void SetEmpty(bool empty) => emptyText?.Node.SetActive(empty);
}
