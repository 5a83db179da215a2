/*
 * Fills the crystal store's pack cards and reports their buy presses. IAPUIController calls
 * InitView on a big or small card with a catalogue pack, icons, a price and a callback; both go
 * through InitCommon, which fills the shared parts and keeps the product name and callback until
 * OnBuyClicked joins them. Big cards then add a title and one ExtraCurrencyUIView per extra good.
 * Cards are refilled in place, so each fill must also hide what the new pack lacks. A part left
 * null is skipped.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>A pack's sticker: its picture and its label.</summary>
public sealed class StickerUIData : Component
{
    public const string TEXT_TERM = "Sticker/";

    public Image? m_image;
    public LocalizedLabel? m_label;

    public override void OnCreated()
    {
        // References that are already set are kept; only missing ones are searched for. The label
        // may sit on an inactive child and is still found.
        m_image ??= GetComponent<Image>();
        m_label ??= GetComponentInChildren<LocalizedLabel>(includeInactive: true);
    }

    public void InitView(StickerData data)
    {
        m_image?.Sprite = data.StickerSprite;
        m_label?.Term = TEXT_TERM + data.StitckerTerm;
    }
}

/// <summary>One extra good of a big pack: its icon and "x" and its amount.</summary>
public sealed class ExtraCurrencyUIView : Component
{
    public const string COUNT_TEXT = "x ";

    public Image? m_icon;
    public Label? m_count;

    public void InitView(Sprite? currencySprite, int count)
    {
        m_icon?.Sprite = currencySprite;
        m_count?.Text = COUNT_TEXT + count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Switches the icon and count nodes one by one; this component's own node keeps its state.
    /// </summary>
    public void SetActive(bool isActive)
    {
        m_icon?.Node.SetActive(isActive);
        m_count?.Node.SetActive(isActive);
    }
}

/// <summary>What the two kinds of pack card share: the picture, the main good, the price, the sticker and the buy action.</summary>
public abstract class IAPItemView : Component
{
    public const string NON_PRICE_TEXT_TERM = Terms.UIMetaTexts.LOADING;

    public Image? m_image;
    public Image? m_mainIcon;
    public Label? m_amount;
    public LocalizedLabel? m_price;
    public StickerUIData? m_sticker;

    protected Action<string> m_onBuyClicked = static _ => { };
    protected string m_productName = "";

    public string ProductName => m_productName;

    /// <summary>
    /// An empty price shows the loading term instead, which is what the store window gets while it
    /// passes string.Empty. For a real price the term is cleared before the text is written to the
    /// Label beside the localized one, so the card holds either a term or literal text.
    /// </summary>
    public void SetPriceText(string priceText)
    {
        if (string.IsNullOrEmpty(priceText))
        {
            m_price?.Term = NON_PRICE_TEXT_TERM;
            return;
        }

        if (m_price is not null)
        {
            m_price.Term = "";
            m_price.GetComponent<Label>()?.Text = priceText;
        }
    }

    /// <summary>
    /// Changes the width only and keeps the height; without a RectTransform nothing happens.
    /// </summary>
    public void SetPreferredWidth(float width)
    {
        if (Node.RectTransform is { } rect)
        {
            rect.Size = new System.Numerics.Vector2(width, rect.Size.Y);
        }
    }

    /// <summary>
    /// Until InitCommon has run, the callback is an empty action, so an early press does nothing.
    /// </summary>
    public void OnBuyClicked() => m_onBuyClicked(m_productName);

    protected void InitCommon(IAPBaseItem iapData, Sprite? mainCurrencySprite, string price, Action<string> onBuyClicked)
    {
        // The sprite decides whether a pack has a sticker: the table reader gives a pack without
        // one a StickerData whose sprite is null.
        var hasSticker = iapData.StickerData.StickerSprite is not null;
        m_sticker?.Node.SetActive(hasSticker);
        if (hasSticker)
        {
            m_sticker?.InitView(iapData.StickerData);
        }

        m_productName = iapData.ProductName;
        m_onBuyClicked = onBuyClicked;
        m_image?.Sprite = iapData.ProductImage;
        m_mainIcon?.Sprite = mainCurrencySprite;
        m_amount?.Text = iapData.MainIAPItem.MainCurrencyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetPriceText(price);
    }
}

/// <summary>The big card of a combined pack: its title and its extra goods beside the main one.</summary>
public sealed class BigIAPItemView : IAPItemView
{
    public const string IAP_TAB_NAME = "InAppPurchase/";

    // This product's title term was written with an "e" on the end, and the term is known by that spelling.
    public const string SpelledWithE = "chuckies_proposal";

    public LocalizedLabel? m_title;
    public List<ExtraCurrencyUIView> m_extraViews = [];

    public void InitView(IAPCombinedItem iapData, IAPIconsDictioanry currenciesDictionary, string price, Action<string> onBuyClicked)
    {
        // Checked before anything is written, so a pack with too many goods leaves the card as it
        // was instead of dropping goods silently.
        if (iapData.IapItemsList.Count > m_extraViews.Count)
        {
            throw new InvalidDataException($"the pack {iapData.ProductName} has {iapData.IapItemsList.Count} extra goods; its card shows {m_extraViews.Count}");
        }

        InitCommon(iapData, Icon(currenciesDictionary, iapData.MainIAPItem.MainCurrencyType), price, onBuyClicked);
        // Only the title term gets the extra letter, giving "InAppPurchase/chuckies_proposale";
        // the name reported on a buy press stays as the catalogue has it.
        m_title?.Term = IAP_TAB_NAME + iapData.ProductName + (iapData.ProductName == SpelledWithE ? "e" : "");
        // Runs over the views rather than the goods, so leftovers are hidden: with three views and
        // one good, view 0 is filled and views 1 and 2 are switched off.
        for (var i = 0; i < m_extraViews.Count; i++)
        {
            var shown = i < iapData.IapItemsList.Count;
            m_extraViews[i].SetActive(shown);
            if (shown)
            {
                var good = iapData.IapItemsList[i];
                m_extraViews[i].InitView(Icon(currenciesDictionary, good.MainCurrencyType), good.MainCurrencyCount);
            }
        }
    }

    private static Sprite? Icon(IAPIconsDictioanry icons, Ornica.Meta.ScriptableObjects.Wallet.IAPType type) =>
        icons.TryGetValue(type, out var icon) ? icon : null;
}

/// <summary>The small card of a single pack; one of them can stand in as the show-more button.</summary>
public sealed class SmallIAPItemView : IAPItemView
{
    /// <summary>
    /// The store window puts the first card with this flag into its show-more state at the start,
    /// and turns flagged cards back when the player asks for more.
    /// </summary>
    public bool CanShowMoreButton;
    public Node? m_normalView;
    [OptionalPart]
    public Node? m_showMoreView;

    public void InitView(IAPBaseItem iapData, Sprite? mainCurrencySprite, string price, Action<string> onBuyClicked) =>
        InitCommon(iapData, mainCurrencySprite, price, onBuyClicked);

    /// <summary>
    /// Swaps the two faces, so one hides as the other shows. InitView leaves this state alone,
    /// which lets the window fill the card while show-more is up.
    /// </summary>
    public void SetShowMoreViewActive(bool isActive)
    {
        m_showMoreView?.SetActive(isActive);
        m_normalView?.SetActive(!isActive);
    }
}
