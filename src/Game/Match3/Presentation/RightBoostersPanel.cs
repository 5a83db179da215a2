/*
 * Gives each listed button a callback that shows its unlock tip, from the panel's start until it
 * is destroyed. Tips are reset at both ends, and without a tips popup or a button rectangle a tap
 * shows nothing.
 */
using Glimmerdale.Engine;
using Ornica.Meta.UI;

namespace Ornica.Match3.UI;

/// <summary>The power-up column of the level screen: a tap on a locked button tells at which level it opens.</summary>
public sealed class RightBoostersPanel : Component
{
    public TipsPopupPanel? m_tipsPopup;
    public List<BuyGamePlayBoosters> m_powerups = [];

    public override void OnStart() => InitTips();

    public override void OnDestroyed() => DisposeTips();

    public void InitTips()
    {
        ResetTips();
        foreach (var button in m_powerups)
        {
            // Each pass captures its own button, so the tip matches the one tapped; assignment
            // replaces any earlier callback.
            button.DisableClicked = () => ShowTipsForBooster(button);
        }
    }

    public void ShowTipsForBooster(BuyGamePlayBoosters booster)
    {
        if (m_tipsPopup == null || booster.GetRectTransform() is not { } place)
        {
            return;
        }

        m_tipsPopup.ShowUnlockTipForLevel(new TipsPopupPanel.TipsBoosterBundle(booster.GetBoosterLevelEnable(), booster.BoosterType, place));
    }

    public void ResetTips() => m_tipsPopup?.ResetTips();

    private void DisposeTips()
    {
        ResetTips();
        foreach (var button in m_powerups)
        {
            // The callback holds this panel, so a button that outlives it must let go.
            button.DisableClicked = null;
        }
    }
}
