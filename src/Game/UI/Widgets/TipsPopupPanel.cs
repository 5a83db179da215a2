using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Meta.UI;

/// <summary>The tip over a booster that tells at which level it unlocks.</summary>
public class TipsPopupPanel : Component
{
    public const string UNLOCK_TERM = Terms.UIMetaTexts.UNLOCK;

    public TipsController? m_tipsController;
    public Vector2 m_tipOffset;

    private BoostersType? m_lastBoosterTip;

    /// <summary>A booster's place and unlock level.</summary>
    public record TipsBoosterBundle(int NumberLevel, BoostersType Type, RectTransform RTransform);

    public void ShowUnlockTipForLevel(TipsBoosterBundle bundle)
    {
        if (m_tipsController is not { } tip || tip.IsLockTip() || (tip.IsVisible && m_lastBoosterTip == bundle.Type))
        {
            return;
        }

        ShowTextTip(string.Format(CultureInfo.InvariantCulture, Localization.Get(UNLOCK_TERM), bundle.NumberLevel), bundle.Type, bundle.RTransform);
    }

    /// <summary>A tip of its own words beside a booster, in the place of its unlock tip.</summary>
    public void ShowTextTip(string text, BoostersType type, RectTransform place)
    {
        if (m_tipsController is not { } tip || tip.IsLockTip() || (tip.IsVisible && m_lastBoosterTip == type))
        {
            return;
        }

        m_lastBoosterTip = type;
        var position = place.AnchoredPosition + m_tipOffset;
        if (tip.IsVisible)
        {
            tip.ReShowTip(text, position, null);
        }
        else
        {
            tip.ShowTip(text, position, null, false);
        }
    }

    public void HideTip() => m_tipsController?.HideTip(null);

    public void ResetTips()
    {
        m_tipsController?.ResetState();
        m_tipsController?.SetActive(false);
    }
}
