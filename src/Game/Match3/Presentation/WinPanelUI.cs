using System.Globalization;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>The win panel: what the win paid, and the way back to the lobby.</summary>
public sealed class WinPanelUI : UIPanel
{
    public Label? MoneyText;
    public Label? ChipsText;
    public Label? GoldText;
    public Button? Continue;

    public override void OnCreated() => Continue?.OnClick.AddListener(OnContinue);

    public override void ActivateDelegate()
    {
        if (m_UICauser?.Data<LevelProgressDirector.LevelRewards>() is { } rewards)
        {
            SetText(MoneyText, rewards.RewardMoney);
            SetText(GoldText, rewards.RewardCoins);
        }

        SetText(ChipsText, LevelProgressDirector.Instance?.FlowLevel?.RewardChips ?? 0);
        base.ActivateDelegate();
    }

    private void OnContinue()
    {
        Continue!.Interactable = false;
        m_UICauser?.Click?.Invoke();
        LevelProgressDirector.Instance?.LoadMetaLevel();
    }

    private static void SetText(Label? label, int amount)
    {
        if (label != null)
        {
            label.Text = amount.ToString(CultureInfo.InvariantCulture);
        }
    }
}
