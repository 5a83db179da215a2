using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI;

namespace Glimmerdale.Game.UI;

/// <summary>The older message window: a message with a signature, an optional reward with its count, and one button.</summary>
public sealed class MessageUIController : BaseUIController
{
    public Node? m_lifeReward;
    public Node? m_coinReward;
    public Label? m_messageText;
    public Label? m_signText;

    private Dictionary<RewardType, Node?> m_rewardsDict = [];
    private MessageData? m_messageData;

    public override void OnCreated()
    {
        base.OnCreated();
        m_rewardsDict = new() { [RewardType.Coins] = m_coinReward, [RewardType.Life] = m_lifeReward };
    }

    public void InitView(MessageData messageData)
    {
        // A window kept hidden in its template is filled before its first showing, so before it is created.
        m_rewardsDict = new() { [RewardType.Coins] = m_coinReward, [RewardType.Life] = m_lifeReward };

        m_messageData = messageData;
        if (m_messageText is not null)
        {
            m_messageText.Text = Localization.Get(messageData.Message);
        }

        if (m_signText is not null)
        {
            m_signText.Text = Localization.Get(messageData.Sign);
        }

        foreach (var icon in m_rewardsDict.Values)
        {
            icon?.SetActive(false);
        }

        if (messageData.RewardType == RewardType.NoReward || m_rewardsDict.GetValueOrDefault(messageData.RewardType) is not { } shown)
        {
            return;
        }

        if (shown.GetComponentInChildren<Label>(includeInactive: true) is { } count)
        {
            count.Text = messageData.RewardCount.ToString(CultureInfo.InvariantCulture);
        }

        shown.SetActive(true);
    }

    public void OnActionButtonClicked()
    {
        m_messageData?.OnClickAction?.Invoke();
        Hide();
    }
}
