using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The island shop's side tabs: the shop itself, the location's quests and its crowns.</summary>
public enum ShopSideTabType
{
    Shop = 0,
    Quests = 1,
    Crown = 2,
}

/// <summary>
/// One tab of the island shop: a backdrop shown only while it is on, and a front and an icon that swap to their "on"
/// pictures. The chosen tab is drawn above its siblings, so that it stands in front of the panel it frames.
/// </summary>
public sealed class BirdShopSwitchButton : Component
{
    public Image? m_background;
    public Image? m_frontImage;
    public Image? m_iconImage;
    public List<Sprite> m_fronSprites = [];
    public List<Sprite> m_iconSprites = [];
    public Button? m_buttonController;

    public event Action<BirdShopSwitchButton> SwitchClicked = static _ => { };

    public void SetOn(bool state)
    {
        SetEnableBack(state);
        SetActiveFront(state);
        SetActiveIcon(state);
        if (state)
        {
            SetAsLastSibling();
        }
    }

    public void SetEnableBack(bool state) => m_background?.Color = m_background.Color.WithAlpha(state ? 1 : 0);

    public void SetActiveFront(bool state) => Swap(m_frontImage, m_fronSprites, state);

    public void SetActiveIcon(bool state) => Swap(m_iconImage, m_iconSprites, state);

    public void SetAsLastSibling() => Node.SetAsLastSibling();

    public void SetInteractable(bool state) => m_buttonController?.Interactable = state;

    public void OnSwitchClicked() => SwitchClicked(this);

    private static void Swap(Image? image, List<Sprite> sprites, bool on)
    {
        if (image is not null && sprites.Count > 0)
        {
            image.Sprite = sprites[Math.Min(on ? 1 : 0, sprites.Count - 1)];
        }
    }
}

/// <summary>A row of tabs of which exactly one is on, framing a content panel.</summary>
public sealed class BirdShopSwitchGroup : Component
{
    public BirdShopSwitchButton[] m_buttons = [];
    public Node? m_contentPanel;

    /// <summary>Whether the content panel is brought above its siblings when a tab is chosen, so that only the chosen tab stands in front of it.</summary>
    public bool m_useSibling;

    private Action<int> _switchedTo = static _ => { };

    public event Action<int> SwitchedTo
    {
        add => _switchedTo += value;
        remove => _switchedTo = (Action<int>?)Delegate.Remove(_switchedTo, value) ?? (static _ => { });
    }

    public void Init()
    {
        foreach (var button in m_buttons)
        {
            button.SwitchClicked -= OnSwitchClicked;
            button.SwitchClicked += OnSwitchClicked;
        }
    }

    public override void OnDestroyed()
    {
        foreach (var button in m_buttons)
        {
            button.SwitchClicked -= OnSwitchClicked;
        }
    }

    public void SetActiveSwitch(int idx, bool sendEvent)
    {
        DeactivateSwitches();
        SetContentToUp();
        if (idx >= 0 && idx < m_buttons.Length)
        {
            m_buttons[idx].SetOn(true);
        }

        if (sendEvent)
        {
            _switchedTo(idx);
        }
    }

    public void DeactivateSwitches()
    {
        foreach (var button in m_buttons)
        {
            button.SetOn(false);
        }
    }

    public void SetInteractable(bool state)
    {
        foreach (var button in m_buttons)
        {
            button.SetInteractable(state);
        }
    }

    public void SetContentToUp()
    {
        if (m_useSibling)
        {
            m_contentPanel?.SetAsLastSibling();
        }
    }

    public void OnSwitchClicked(BirdShopSwitchButton switcher)
    {
        SetContentToUp();
        switcher.SetOn(true);
        for (var i = 0; i < m_buttons.Length; i++)
        {
            if (m_buttons[i] == switcher)
            {
                _switchedTo(i);
            }
            else
            {
                m_buttons[i].SetOn(false);
            }
        }
    }
}

/// <summary>The side content of the island shop: the quest panel or the crown panel, by the chosen side tab.</summary>
public sealed class BirdShopExtendedPanel : Component
{
    public Node? m_panelsObject;
    public Node? m_questPanelGo;
    public Node? m_panelQuestInfoGo;
    public CrownPanelController? m_crownPanelGo;

    public void ActivatePanel(ShopSideTabType tab)
    {
        m_panelQuestInfoGo?.SetActive(false);
        m_panelsObject?.SetActive(tab != ShopSideTabType.Shop);
        m_questPanelGo?.SetActive(tab == ShopSideTabType.Quests);
        m_crownPanelGo?.SetActive(tab == ShopSideTabType.Crown);
    }
}
