using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;

namespace Ornica.Meta.UI;

/// <summary>One reward shown out of an event's box: its icon and its amount.</summary>
public sealed class EventRewardItem : Component
{
    public const string LOCALIZATION_MINUTE = Terms.UIMetaTexts.MINUTE_SHORT;
    public const string BOOSTER_REWARD_FORMAT = "x{0}";
    public const string INF_HEART_REWARD_FORMAT = "{0}{1}";

    public RectTransform? m_rectTrnsf;
    public Label? m_label;
    public Image? m_icon;

    public void SetGift(CurrencyInfo data)
    {
        if (m_icon is not null)
        {
            m_icon.Sprite = data.Icon;
        }

        if (m_label is null)
        {
            return;
        }

        // Unlimited lives are counted in minutes; everything else is a number of pieces.
        m_label.Text = data.Type == CommonCurrencyType.infinityHearts
            ? string.Format(CultureInfo.InvariantCulture, INF_HEART_REWARD_FORMAT, data.Count, Localization.Get(LOCALIZATION_MINUTE))
            : string.Format(CultureInfo.InvariantCulture, BOOSTER_REWARD_FORMAT, data.Count);
        m_label.Node.SetActive(data.Count > 0);
    }

    public void SetActive(bool value) => Node.SetActive(value);

    public RectTransform? GetTransform() => m_rectTrnsf;
}
