using System.Globalization;
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.UI.Framework;
using Ornica.Meta.ScriptableObjects.Wallet;
using Track;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The island's crystal store: the combined packs as big cards (the running special offer first, the other offers
/// left out), then the single packs as small cards in pairs; at most three big cards show until the player asks for
/// more. A buy press reports the pack; offline, the store closes and the hub says there is no connection.
/// </summary>
public sealed class IAPUIController : BaseUIController
{
    public const float SPACING_LENGTH = 30;
    public const int MAX_ACTIVE_BIG_VIEWS = 3;

    public event Action<IAPPackType> OnBuyClicked = static _ => { };

    /// <summary>Makes one more big card under the scroll's content.</summary>
    public Func<Node, BigIAPItemView>? m_bigViewTemplate;
    public IAPData? m_iapData;
    public PopupUIController? m_somethingWrongPopup;
    public PopupUIController? m_purchaseFailedPopup;
    public List<BigIAPItemView> m_bigViewsList = [];
    public List<SmallIAPItemView> m_smallViewsList = [];
    public RectTransform? m_content;
    public LayoutGroup? m_contentSizeFitter;
    public Label? m_crystalsText;

    private FaderLoadingUIController? m_fader;
    private List<IAPCombinedItem> m_combinedItems = [];
    private List<IAPBaseItem> m_baseItems = [];
    private readonly List<Node> m_inActiveGosList = [];
    private float m_startContentWidth;
    private Action? m_noConection;
    private bool m_prepared;

    private IAPData Catalogue => m_iapData ??= InAppManager.LoadCatalogue();

    public override void OnCreated()
    {
        base.OnCreated();
        Prepare();
    }

    /// <summary>
    /// Remembers what the template hides (those cards wait for show-more) and the content's width, once the template
    /// has placed its cards; run again by the template after it has filled the window.
    /// </summary>
    public void Prepare()
    {
        if (m_prepared || m_content is null)
        {
            return;
        }

        m_prepared = true;
        m_inActiveGosList.Clear();
        m_inActiveGosList.AddRange(m_bigViewsList.Where(static card => !card.Node.ActiveSelf).Select(static card => card.Node));
        m_inActiveGosList.AddRange(m_smallViewsList.Select(static card => card.Node.Parent).OfType<Node>().Where(static column => !column.ActiveSelf).Distinct());
        m_startContentWidth = m_content.Size.X;
    }

    public override void Show()
    {
        Node.SetAsLastSibling();
        base.Show();
    }

    public void InitView(Action? noConnection)
    {
        Prepare();
        m_noConection = noConnection;
        SetStartView();
        m_crystalsText?.Text = PlayerManager.Instance.Wallet.GetPlayerCurrencyAmount(Ornica.Meta.ScriptableObjects.Wallet.CurrencyType.Crystals).ToString(CultureInfo.InvariantCulture);
        m_combinedItems = [.. Catalogue.CombinedIAPItemsList.Where(static item => !item.IsBoughtOnce)];
        var active = SpecialIAPManager.Instance.GetSpecialIAPActive();
        if (Catalogue.CombinedIAPItemsList.FirstOrDefault(item => item.IsBoughtOnce && item.ProductName == active) is { } offer)
        {
            m_combinedItems.Insert(0, offer);
        }

        FillSmallCards();
        DropSurplusBigCards();
        FillBigCards();
    }

    public void SetStartView()
    {
        if (m_contentSizeFitter is not null)
        {
            m_contentSizeFitter.FitContent = false;
        }

        if (m_content is not null)
        {
            m_content.Size = new Vector2(m_startContentWidth, m_content.Size.Y);
        }

        foreach (var hidden in m_inActiveGosList)
        {
            hidden.SetActive(false);
        }

        m_smallViewsList.FirstOrDefault(static card => card.CanShowMoreButton)?.SetShowMoreViewActive(true);
    }

    public void ShowMoreIAPs()
    {
        if (m_bigViewsList.Count == 0 || m_content is null)
        {
            return;
        }

        var width = m_bigViewsList[0].Node.RectTransform?.Size.X ?? 0;
        var n = m_bigViewsList.Count + (m_smallViewsList.Count / 2);
        m_content.Size = new Vector2((width * n) + ((n - 1) * SPACING_LENGTH), m_content.Size.Y);
        foreach (var card in m_bigViewsList)
        {
            card.Node.SetActive(true);
            card.SetPreferredWidth(width);
        }

        foreach (var card in m_smallViewsList)
        {
            if (card.Node.Parent is { } column)
            {
                column.SetActive(true);
                if (column.RectTransform is { } rect)
                {
                    rect.Size = new Vector2(width, rect.Size.Y);
                }

                column.SetAsLastSibling();
            }

            if (card.CanShowMoreButton)
            {
                card.SetShowMoreViewActive(false);
            }
        }

        if (m_contentSizeFitter is not null)
        {
            m_contentSizeFitter.FitContent = true;
        }
    }

    /// <summary>
    /// A card's buy press. Only a product named in digits is one of the store's numbered packs: any other name is
    /// logged and reports nothing.
    /// </summary>
    public void SetBuyListener(string name)
    {
        if (!TrackerScript.Instance.isConnect)
        {
            if (m_noConection is { } noConnection)
            {
                OnHideAnimationFinished = noConnection;
            }

            Hide();
            return;
        }

        if (!int.TryParse(name, NumberStyles.None, CultureInfo.InvariantCulture, out var number))
        {
            Log.Warning("The product " + name + " is no pack of the crystal store; nothing is bought");
            return;
        }

        OnBuyClicked((IAPPackType)number);
    }

    public void SetActiveFader(bool isActive) => (m_fader ??= new FaderLoadingUIController(Node)).SetActiveFader(isActive);

    public bool IsFaderShown => m_fader?.IsShown == true;

    public void ShowSomethingWrongPopup() => m_somethingWrongPopup?.Show();

    public void ShowPurchaseFailedPopup() => m_purchaseFailedPopup?.Show();

    public void SetPriceText()
    {
    }

    private void FillSmallCards()
    {
        m_baseItems = Catalogue.BaseIAPItemsList;
        if (m_baseItems.Count > m_smallViewsList.Count)
        {
            throw new InvalidDataException($"the crystal store has {m_baseItems.Count} single packs and {m_smallViewsList.Count} small cards");
        }

        for (var i = 0; i < m_baseItems.Count; i++)
        {
            var item = m_baseItems[i];
            var icon = Catalogue.CurrenciesSpritesDictionary.TryGetValue(item.MainIAPItem.MainCurrencyType, out var sprite) ? sprite : null;
            m_smallViewsList[i].InitView(item, icon, string.Empty, SetBuyListener);
        }
    }

    // Cards beyond the packs to show are gone for the rest of the scene.
    private void DropSurplusBigCards()
    {
        while (m_bigViewsList.Count > m_combinedItems.Count)
        {
            var surplus = m_bigViewsList[^1];
            m_inActiveGosList.Remove(surplus.Node);
            m_bigViewsList.RemoveAt(m_bigViewsList.Count - 1);
            Node.Destroy(surplus.Node);
        }
    }

    private void FillBigCards()
    {
        for (var i = 0; i < m_combinedItems.Count; i++)
        {
            if (i >= m_bigViewsList.Count)
            {
                if (m_bigViewTemplate is null || m_content is null)
                {
                    return;
                }

                var made = m_bigViewTemplate(m_content.Node);
                // A card made for the show-more step sits with the other big cards, before the small ones.
                made.Node.SiblingIndex = m_bigViewsList.Count > 0 ? m_bigViewsList[^1].Node.SiblingIndex + 1 : 0;
                m_bigViewsList.Add(made);
            }

            m_bigViewsList[i].InitView(m_combinedItems[i], Catalogue.CurrenciesSpritesDictionary, string.Empty, SetBuyListener);
            if (i >= MAX_ACTIVE_BIG_VIEWS)
            {
                m_bigViewsList[i].Node.SetActive(false);
            }
        }
    }
}
