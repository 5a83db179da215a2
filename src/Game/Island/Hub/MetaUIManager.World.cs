using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Singletons;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// What the decor's arrival asks of the hub: the cinema bars around its story, the happiness reactions once it has
/// landed, and the happiness icon that flies from it to the bar, which then fills.
/// </summary>
public sealed partial class MetaUIManager : IDecorHost
{
    public const float HappinessFlightTime = 0.7f;
    public const float HappinessIconSize = 80;

    /// <summary>The happiness icon's picture; the HUD sets it.</summary>
    public Sprite? m_happinessIcon;

    /// <summary>A bought item has arrived; the shop's lesson steps follow it.</summary>
    public event Action<InGameShopItem> ItemGained = static _ => { };

    public const float ScrollShownTime = 3f;
    public const float ButtonReactTime = 0.4f;

    /// <summary>Makes the new-item scroll under the given parent; the HUD sets it.</summary>
    public Func<Node, ScrollPopupUIController>? m_scrollPopupPrefab;

    private ScrollPopupUIController? m_scrollPopup;

    /// <summary>The scroll's header for each kind of item.</summary>
    public static string ScrollTitle(ItemType type) => type switch
    {
        ItemType.Bird => Terms.ScrollPopupInfo.NEW_BIRD,
        ItemType.Quest => Terms.ScrollPopupInfo.NEW_QUEST,
        _ => Terms.ScrollPopupInfo.NEW_ITEM,
    };

    /// <summary>
    /// Unrolls the scroll for an item the happiness has just opened, rolls it up after a while, and the button where
    /// the item now waits (the quests' for a quest, else the shop's) gives a little bounce.
    /// </summary>
    public void ShowItemScroll(InGameShopItem item)
    {
        if (m_scrollPopup is null || !SceneLookup.Alive(m_scrollPopup))
        {
            if (m_scrollPopupPrefab is null || m_menusParent?.Parent is not { } canvas)
            {
                return;
            }

            m_scrollPopup = m_scrollPopupPrefab(canvas);
        }

        var scroll = m_scrollPopup;
        scroll.Node.SetActive(true);
        scroll.InitView(new PopupItemInfo(item.KindName ?? item.Name ?? "", ScrollTitle(item.ItemType), item.Icon));
        var button = item is QuestItem ? m_questButtonTr : m_shopButtonTr;
        Tween.Delay(Node, ScrollShownTime, () =>
        {
            scroll.Node.SetActive(false);
            if (button is not null)
            {
                button.Transform.ScaleTo(1.15f, ButtonReactTime / 2).OnComplete(() => button.Transform.ScaleTo(1f, ButtonReactTime / 2));
            }
        });
    }

    /// <summary>Rolls up the new-item scroll if one is unrolled.</summary>
    public void HideItemScroll()
    {
        if (m_scrollPopup is { } scroll && SceneLookup.Alive(scroll) && scroll.Node.ActiveSelf)
        {
            scroll.Hide();
        }
    }

    public void ShowCinemaScreen() => CinemaScreenManager.Instance.ShowCinemaScreen(null);

    public void HideCinemaScreen(Action hidden) => CinemaScreenManager.Instance.HideCinemaScreen(hidden);

    public void OnItemGained(InGameShopItem item)
    {
        HappinessUIManager.Instance.OnItemGained(item);
        ItemGained(item);
    }

    public void FlyHappiness(Vector3 from, Action arrived)
    {
        if (m_happinessSlider is not { } bar || Camera.Main is not { } camera || m_happinessIcon is null)
        {
            arrived();
            return;
        }

        var screen = camera.WorldToScreenPoint(from);
        var icon = Node.CreateUI("HappinessFlight", Node);
        icon.RectTransform!.SizeDelta = new Vector2(HappinessIconSize);
        icon.AddComponent<Image>().Sprite = m_happinessIcon;
        icon.Transform.Position = new Vector3(screen.X, screen.Y, 0);
        icon.Transform.MoveTo(bar.Node.Transform.Position, HappinessFlightTime).SetEase(Ease.InQuad).OnComplete(() =>
        {
            Node.Destroy(icon);
            arrived();
        });
    }
}
