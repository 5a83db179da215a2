/*
 * Shows one RewardData in a slot by copying its amount to a label and its sprite to the icon,
 * skipping controls that are null.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;

namespace Glimmerdale.Game.Shop.Store;

/// <summary>One slot of a pack view: a picture and its amount.</summary>
public sealed class RewardItem : Component
{
    public Label? m_amountText;
    public Label? text;
    public Image? m_icon;

    public void SetReward(RewardData data)
    {
        // m_amountText takes precedence; text gets the amount only when there is no m_amountText.
        if (m_amountText is not null)
        {
            m_amountText.Text = data.amount;
        }
        else if (text is not null)
        {
            text.Text = data.amount;
        }

        if (m_icon is not null)
        {
            m_icon.Sprite = data.sprite;
        }
    }

    public void SetVisible(bool visible) => Node.SetActive(visible);
}
