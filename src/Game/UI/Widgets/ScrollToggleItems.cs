/*
 * Keeps the selection of a toggle list in step with the scroll view that holds it: when the
 * selected item leaves the visible width, a neighbour is switched on in its place. Items report
 * their toggle's changes through two callbacks, while the switcher checks the selection every
 * frame. Initialize must come before AddToggleItem, as it starts a new list. UpdateViewWidth has
 * to be called when the view's width changes, because the frame check uses the stored value.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.UI.Widgets;

/// <summary>A toggle item of a scrolling list, telling its owner when it is switched on or off.</summary>
public class ScrollToggleItem : ACachedMono
{
    public Toggle? m_toggle;
    public RectTransform? m_rectTransform;
    public Action? ItemActivated;
    public Action? ItemDeactivated;

    public bool IsOn
    {
        get => m_toggle?.IsOn == true;
        set
        {
            if (m_toggle is not null)
            {
                m_toggle.IsOn = value;
            }
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        m_toggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    public override void Dispose()
    {
        ItemActivated = null;
        ItemDeactivated = null;
        m_toggle?.OnValueChanged.RemoveAllListeners();
        base.Dispose();
    }

    public void SetVisible(bool state) => Node.SetActive(state);

    public void SetToggleGroup(ToggleGroup group)
    {
        if (m_toggle is not null)
        {
            m_toggle.Group = group;
        }
    }

    public RectTransform? GetRectTransform() => m_rectTransform;

    public virtual void OnValueChanged(bool state) => (state ? ItemActivated : ItemDeactivated)?.Invoke();
}

/// <summary>Keeps the chosen item of a horizontal list inside the visible part of its scroll view.</summary>
public class ScrollToggleItemSwitcher : Component, IInitializable, IDisposable
{
    public ScrollView? m_purchaseScroll;
    public float m_viewportWidth;

    private RectTransform? m_contentTrnsf;
    private List<ScrollToggleItem> m_scrollItems = [];
    private ScrollToggleItem? m_currentItem;
    private bool m_isInit;

    public ScrollToggleItem? CurrentItem => m_currentItem;

    public void Initialize()
    {
        m_scrollItems = [];
        m_contentTrnsf = m_purchaseScroll?.Content;
        m_isInit = true;
    }

    public void Dispose()
    {
        m_isInit = false;
        m_contentTrnsf = null;
        m_scrollItems.Clear();
        GC.SuppressFinalize(this);
    }

    public void AddToggleItem(ScrollToggleItem item) => m_scrollItems.Add(item);

    public void UpdateViewWidth() =>
        m_viewportWidth = (m_purchaseScroll?.Viewport ?? m_purchaseScroll?.Node.RectTransform)?.Rect.Width ?? 0;

    public void FindActiveItem() => m_currentItem = m_scrollItems.FirstOrDefault(i => i.IsOn);

    public override void OnUpdate()
    {
        // With no items, or none switched on, there is nothing to keep in view this frame.
        if (!m_isInit || m_scrollItems.Count == 0)
        {
            return;
        }

        // Also reached on the frame after no item was found switched on, so a list that has items
        // falls back to its first one.
        if (m_currentItem is null)
        {
            m_currentItem = m_scrollItems[0];
            m_currentItem.IsOn = true;
        }

        if (!m_currentItem.IsOn)
        {
            FindActiveItem();
        }

        if (m_currentItem?.GetRectTransform() is not { } item || m_contentTrnsf is null)
        {
            return;
        }

        // The item's place in the content plus the content's own shift gives its X in the view:
        // 100 with a shift of -150 is -50, out on the left.
        var x = item.AnchoredPosition.X + m_contentTrnsf.AnchoredPosition.X;
        if (x >= 0 && x <= m_viewportWidth)
        {
            return;
        }

        var index = m_scrollItems.IndexOf(m_currentItem);
        // Off the left side the next item is taken, off the right side the one before, so the
        // choice moves back towards the view by one item a frame. This relies on items being added
        // from left to right. The clamp keeps the first or last item when it has no neighbour on
        // that side.
        var next = Math.Clamp(index - (x < 0 ? -1 : 1), 0, m_scrollItems.Count - 1);
        m_currentItem = m_scrollItems[next];
        m_currentItem.IsOn = true;
    }
}
