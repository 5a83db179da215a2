using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Game.UI.Widgets;

namespace Glimmerdale.Game.Lobby;

/// <summary>A small strip for the free spins of a bonus game: their number, and a panel that shows and hides.</summary>
public sealed class SlotTopPanelController : Component
{
    public Label? m_freeSpinLbl;
    public AFreespinPanelController? m_panelController;

    /// <summary>Hides the strip at once and moves it under the given parent, in front of its other children.</summary>
    public void Initialize(Node parent)
    {
        SetVisible(false);
        Node.SetParent(parent);
        Node.SetAsFirstSibling();
    }

    public void SetAmountFreeSpins(int amount)
    {
        if (m_freeSpinLbl is not null)
        {
            m_freeSpinLbl.Text = amount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    public void SetVisible(bool state) => m_panelController?.SetVisible(state);

    public void SetVisibleAnim(bool state, Action? callback)
    {
        if (m_panelController is null)
        {
            callback?.Invoke();
            return;
        }

        m_panelController.SetVisibleAnim(state, callback);
    }
}
