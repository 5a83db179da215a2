using System.Globalization;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;

namespace Ornica.Match3.UI;

/// <summary>The win panel: what the win paid, a counter for each reward above nothing, and the way back to the lobby.</summary>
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

    // A reward of nothing has no counter; the row closes up around the others.
    private static void SetText(Label? label, int amount)
    {
        if (label == null)
        {
            return;
        }

        label.Text = amount.ToString(CultureInfo.InvariantCulture);
        label.Node.Parent?.SetActive(amount > 0);
    }
}
