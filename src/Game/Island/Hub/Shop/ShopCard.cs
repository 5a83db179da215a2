using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// One item's card in a shop or quest scroll: its picture, its price, and either its open look or, while the location's
/// happiness is short of the item's, its locked look with the points still missing. A quest's card keeps its look and
/// only stops answering.
/// </summary>
public sealed class ShopCard : Component
{
    public const float INACTIVE_ALPHA = 0.6f;

    public Node? m_activeViewGo;
    public Node? m_inActiveViewGo;
    public Node? m_boughtTipGo;
    [OptionalPart]
    public Label? m_costText;
    [OptionalPart]
    public Label? m_happinesRequiredText;
    public Image? m_itemIcon;
    public Button? m_itemButton;
    [OptionalPart]
    public CanvasGroup? m_canvasCroup;

    /// <summary>The item the card shows now.</summary>
    public InGameShopItem? Item { get; private set; }

    public void InitView(InGameShopItem shopItem, Action<InGameShopItem> onClickAction, int currentHappinesPoints, LocationData? locationData)
    {
        _ = locationData;
        Item = shopItem;
        var isOpen = shopItem.IsUnlockedByHappinessPoints(currentHappinesPoints);
        if (shopItem is QuestItem)
        {
            m_itemButton?.Interactable = isOpen;
        }
        else
        {
            m_activeViewGo?.SetActive(isOpen);
            m_inActiveViewGo?.SetActive(!isOpen);
        }

        m_boughtTipGo?.SetActive(shopItem.IsBought);
        m_canvasCroup?.Alpha = isOpen ? 1 : INACTIVE_ALPHA;
        m_happinesRequiredText?.Text = (shopItem.HappinessPointsToOpen - currentHappinesPoints).ToString(CultureInfo.InvariantCulture);
        m_costText?.Text = shopItem.Cost.ToString(CultureInfo.InvariantCulture);
        m_itemIcon?.Sprite = shopItem.Icon;
        if (m_itemButton is { } button)
        {
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                if (isOpen)
                {
                    onClickAction(shopItem);
                }
                else
                {
                    IslandUiSound.Play(UIAudioType.ItemTap);
                }
            });
        }
    }
}

/// <summary>The info view of one item: its picture, terms, price and happiness, and its buy and cancel buttons.</summary>
public sealed class ShopItemUIView : Component
{
    public Node? m_nameFieldGo;
    public Node? m_boughtTipGo;
    public Image? m_itemIcon;
    public LocalizedLabel? m_itemDescription;
    public LocalizedLabel? m_itemTypeName;
    [OptionalPart]
    public LocalizedLabel? m_itemName;
    public Label? m_itemCost;
    public Label? m_happinesPoints;
    public Button? m_buyButton;
    public Button? m_cancelButton;

    /// <summary>The item the view shows now.</summary>
    public InGameShopItem? Item { get; private set; }

    public void InitView(InGameShopItem shopInfo, Action<InGameShopItem> onBuyClicked, Action onCancelClicked)
    {
        Item = shopInfo;
        m_boughtTipGo?.SetActive(shopInfo.IsBought);
        m_buyButton?.Interactable = !shopInfo.IsBought;
        m_itemIcon?.Sprite = shopInfo.Icon;
        m_itemDescription?.Term = shopInfo.Description ?? "";
        if (m_itemTypeName is not null)
        {
            // An item whose kind is its own name has the row left out rather than said twice.
            m_itemTypeName.Term = shopInfo.KindName ?? "";
            m_itemTypeName.Node.SetActive(!string.Equals(shopInfo.KindName, shopInfo.Name, StringComparison.Ordinal));
        }

        m_itemCost?.Text = shopInfo.Cost.ToString(CultureInfo.InvariantCulture);
        if (m_itemName is not null)
        {
            m_itemName.Term = shopInfo.Name ?? "";
        }

        m_happinesPoints?.Text = "+" + shopInfo.HappinesPoints.ToString(CultureInfo.InvariantCulture);
        m_nameFieldGo?.SetActive(!string.IsNullOrEmpty(shopInfo.Name));
        if (m_cancelButton is { } cancel)
        {
            cancel.OnClick.RemoveAllListeners();
            cancel.OnClick.AddListener(onCancelClicked);
        }

        if (m_buyButton is { } buy)
        {
            buy.OnClick.RemoveAllListeners();
            buy.OnClick.AddListener(() => onBuyClicked(shopInfo));
        }
    }
}

/// <summary>The island windows' own sounds, played only while the island's audio is on the scene.</summary>
public static class IslandUiSound
{
    public static void Play(UIAudioType type)
    {
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudio(type, BaseUIController.MENU_SOUND_VOLUME);
        }
    }
}
