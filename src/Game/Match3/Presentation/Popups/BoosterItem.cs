using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Widgets;

namespace Ornica.UI.Popups.Data;

/// <summary>
/// A booster to pick in a popup's list: its picture and stock; an empty one offers to buy ("+"), a locked one
/// cannot be picked. The stock hides while the item is picked.
/// </summary>
public sealed class BoosterItem : ScrollToggleItem
{
    public const string PLUS = "+";

    public Image? m_icon;
    public Label? m_amount;
    public Node? m_check;

    public override void Initialize()
    {
        base.Initialize();
        m_toggle?.OnValueChanged.AddListener(SwitchAmountText);
    }

    public void Setup(Sprite? icon, int amount, bool active)
    {
        IsOn = false;
        if (m_icon != null)
        {
            m_icon.Sprite = icon;
        }

        if (!active)
        {
            SetInteractable(false);
            m_check?.SetActive(false);
            return;
        }

        if (amount <= 0)
        {
            SetInteractable(false);
            SetAmount(PLUS);
            return;
        }

        // A reused item may have been empty before.
        SetInteractable(true);
        SetAmount(amount.ToString(CultureInfo.InvariantCulture));
    }

    public void SwitchAmountText(bool isOn) => m_amount?.Node.SetActive(!isOn);

    private void SetInteractable(bool state)
    {
        if (m_toggle != null)
        {
            m_toggle.Interactable = state;
        }
    }

    private void SetAmount(string text)
    {
        if (m_amount != null)
        {
            m_amount.Text = text;
        }
    }

    /// <summary>Makes items from a template, each initialised as it is made.</summary>
    public sealed class Factory(Func<Node> template)
    {
        public BoosterItem Create()
        {
            var item = template().GetComponent<BoosterItem>()
                ?? throw new InvalidOperationException("The booster item template has no BoosterItem");
            item.Initialize();
            return item;
        }
    }
}
