using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The crowns tab of the island shop: a row of crown cards, each worn, ready to wear or short of crowns; a press reports
/// the crown, and the hub decides whether it may be worn.
/// </summary>
public sealed class CrownPanelController : Component
{
    public Image? m_lockBackground;
    public ScrollView? m_scrollRect;
    public List<CrownScrollItem> m_crownItems = [];
    public Action<CrownType, int> CrownSelected = static (_, _) => { };

    private Node? m_panel;
    private readonly List<(Button Button, Action Listener)> m_listeners = [];

    public void Init()
    {
        for (var i = 0; i < m_crownItems.Count; i++)
        {
            var index = i;
            if (m_crownItems[i].GetButton() is { } button)
            {
                Action listener = () => OnCrownSelected(index);
                button.OnClick.AddListener(listener);
                m_listeners.Add((button, listener));
            }
        }
    }

    public override void OnDestroyed()
    {
        foreach (var (button, _) in m_listeners)
        {
            button.OnClick.RemoveAllListeners();
        }

        m_listeners.Clear();
    }

    public void SetActive(bool state)
    {
        (m_panel ??= Node).SetActive(state);
        m_lockBackground?.RaycastTarget = state;
        if (state)
        {
            ResetToBegin();
        }
    }

    public void ResetToBegin() => m_scrollRect?.HorizontalNormalizedPosition = 0;

    public void SetCrownAssets(List<CrownAssetItem> crownAssets)
    {
        for (var i = 0; i < m_crownItems.Count && i < crownAssets.Count; i++)
        {
            m_crownItems[i].SetCrownType(crownAssets[i].CrownType);
            m_crownItems[i].SetCrownIcon(crownAssets[i].Icon is { } icon ? Resources.Load<Sprite>(icon) : null);
        }
    }

    public void SetCrownInfoForLocation(int amountCrownForLocation, CrownType currCrown, LocationCrownInfo crownInfo)
    {
        for (var i = 0; i < m_crownItems.Count && i < crownInfo.CrownCosts.Count; i++)
        {
            var item = m_crownItems[i];
            var cost = crownInfo.CrownCosts[i];
            var state = amountCrownForLocation < cost ? CrownScrollItem.ItemState.Closed : CrownScrollItem.ItemState.Opened;
            if (item.IsCrown(currCrown))
            {
                state = CrownScrollItem.ItemState.Using;
            }

            item.SetItemState(state);
            item.SetAmountEarn(cost - amountCrownForLocation);
        }
    }

    public void OnCrownSelected(int idx) => CrownSelected(m_crownItems[idx].GetCrownType(), idx);
}

/// <summary>One crown card: the crown's picture and whether it is worn, can be worn, or how many crowns it still needs.</summary>
public sealed class CrownScrollItem : Component
{
    public Node? m_usingGo;
    public Node? m_useLabelGo;
    public Node? m_closedGo;
    public Label? m_amountText;
    public Image? m_crownImage;
    public Button? m_button;
    public CrownType m_crownType;

    public enum ItemState
    {
        Using = 0,
        Opened = 1,
        Closed = 2,
    }

    /// <summary>The state last set, for the windows' checks.</summary>
    public ItemState State { get; private set; } = ItemState.Closed;

    public Button? GetButton() => m_button;

    public void SetCrownType(CrownType type) => m_crownType = type;

    public CrownType GetCrownType() => m_crownType;

    public void SetCrownIcon(Sprite? sprite) => m_crownImage?.Sprite = sprite;

    public bool IsCrown(CrownType type) => m_crownType == type;

    public void SetItemState(ItemState state)
    {
        State = state;
        m_usingGo?.SetActive(state == ItemState.Using);
        m_useLabelGo?.SetActive(state == ItemState.Opened);
        m_closedGo?.SetActive(state == ItemState.Closed);
    }

    public void SetAmountEarn(int value) => m_amountText?.Text = value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>The small window that shows one crown, when a new one can be worn.</summary>
public sealed class CrownInfoPopup : BaseUIController
{
    public Image? m_crownImage;

    public void Init(Sprite? crownSprite) => m_crownImage?.Sprite = crownSprite;
}
