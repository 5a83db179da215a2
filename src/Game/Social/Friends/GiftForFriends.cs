/*
 * Shows a gift catalogue as tabs over one shared list of rows. GiftCatalogue parses the shipped
 * JSON table into assets, unless assets are injected. The mediator's Initialize builds the rows
 * and tabs once by copying the view's templates, and Show then selects the first tab. Each
 * selection runs OnTabClicked, which hides the rows and refills as many as the group needs.
 * Dispose destroys the copies, so Initialize must run before the window is shown again.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Newtonsoft.Json;
using Ornica.Models;
using Ornica.Services;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>
/// The catalogue of gifts for friends: a tab per group and a row per gift with its name, picture and price. The gifts
/// cannot be bought yet, so a row does nothing when pressed.
/// </summary>
public sealed class GiftForFriendsMediator : APopupMonoMediator<GiftForFriendsView>
{
    public const string PriceFormat = "{0} $";

    [Inject(Optional = true)]
    private GiftForFriendsdAssets? m_giftAssets = null;

    /// <summary>
    /// Belongs to one copy of the window: it holds the tabs that copy made, and a tab's position
    /// here is its group index.
    /// </summary>
    [NotCloned]
    private readonly List<Toggle> m_tabItems = [];

    [NotCloned]
    private readonly List<GiftForFriendItem> m_giftItems = [];

    private int m_selectedTab;

    public IReadOnlyList<Toggle> Tabs => m_tabItems;

    public IReadOnlyList<GiftForFriendItem> Gifts => m_giftItems;

    public int SelectedTab => m_selectedTab;

    /// <summary>
    /// The shipped table is read at first use only, and the result is kept for later tab changes.
    /// </summary>
    private GiftForFriendsdAssets Assets => m_giftAssets ??= GiftCatalogue.Shipped();

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        var assets = Assets;
        // The rows are made once and shared by all tabs; they stay hidden until OnTabClicked fills
        // them.
        for (var i = 0; i < assets.GetMaxAmountGifts(); i++)
        {
            var gift = m_view.MakeGift();
            gift.GetHandler().OnClick.AddListener(OnGiftClicked);
            m_giftItems.Add(gift);
        }

        for (var i = 0; i < assets.GetAmountGroups(); i++)
        {
            // The loop variable is one variable shared by all the handlers, so without this copy
            // each tab would report the final count instead of its own index.
            var index = i;
            var tab = m_view.MakeTab(assets.GetGroupTerm(i) ?? "");
            tab.Group = m_view.GetToggleGroup();
            tab.Node.SetActive(true);
            tab.OnValueChanged.AddListener(on =>
            {
                // The event also comes when a tab is switched off, and only the tab switched on
                // may refill the list.
                if (on)
                {
                    OnTabClicked(index);
                }
            });
            m_tabItems.Add(tab);
        }
    }

    public override void Show()
    {
        base.Show();
        // The tabs are cleared silently first, so that switching on the first one below is a real
        // change even when it was still on from the last showing, and its handler fills the rows.
        foreach (var tab in m_tabItems)
        {
            tab.SetIsOnWithoutNotify(false);
        }

        if (m_tabItems.Count > 0)
        {
            m_tabItems[0].IsOn = true;
        }

        m_view.ScrollTabsTo(0);
    }

    /// <summary>
    /// The index must be that of an existing tab, because the tab is read from m_tabItems at the
    /// end. All rows are hidden first, so a shorter group leaves none of the former group's rows in
    /// view.
    /// </summary>
    public void OnTabClicked(int index)
    {
        m_selectedTab = index;
        foreach (var gift in m_giftItems)
        {
            gift.Node.SetActive(false);
        }

        var gifts = Assets.GetGiftItems(index);
        // Both bounds matter: with 3 gifts and 8 rows, rows 3 to 7 stay hidden, while gifts beyond
        // the last row are not shown.
        for (var i = 0; i < gifts.Count && i < m_giftItems.Count; i++)
        {
            var info = gifts[i];
            m_giftItems[i].Node.SetActive(true);
            // The invariant culture keeps the price text the same in every locale: a price of 5
            // reads "5 $".
            m_giftItems[i].Fill(info.termOfName ?? "", string.Format(CultureInfo.InvariantCulture, PriceFormat, info.price),
                info.icon is { } art ? Sprite.FromSvg(art) : null);
        }

        m_view.ScrollGiftsToStart();
        m_view.ShowTab(m_tabItems[index]);
    }

    // The gifts cannot be bought yet.
    private static void OnGiftClicked()
    {
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        // Initialize instantiated these nodes, so they are destroyed here, and the lists are
        // emptied so that they hold no destroyed items.
        foreach (var item in m_giftItems)
        {
            Node.Destroy(item.Node);
        }

        foreach (var tab in m_tabItems)
        {
            Node.Destroy(tab.Node);
        }

        m_giftItems.Clear();
        m_tabItems.Clear();
        base.Dispose();
    }
}

/// <summary>The gift catalogue's tab strip and gift list, with the templates of a tab and of a gift row.</summary>
public sealed class GiftForFriendsView : ABasePopupView
{
    public Button m_closeBtn = null!;
    public ToggleGroup m_toggleGroup = null!;
    public ScrollView m_tabScrollRect = null!;
    public ScrollView m_giftsScrollRect = null!;
    public Toggle m_tabTemplate = null!;
    public GiftForFriendItem m_giftTemplate = null!;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        // The templates are only copied, never shown. Their copies start inactive too: the
        // mediator activates a tab when it is made, and a gift row when it is filled.
        m_tabTemplate.Node.SetActive(false);
        m_giftTemplate.Node.SetActive(false);
    }

    public ToggleGroup GetToggleGroup() => m_toggleGroup;

    public RectTransform GetGiftsContent() => m_giftsScrollRect.Content!;

    public RectTransform GetTabsContent() => m_tabScrollRect.Content!;

    public Toggle MakeTab(string term)
    {
        var tab = Node.Instantiate(m_tabTemplate.Node, GetTabsContent().Node).GetComponent<Toggle>()!;
        // The copy is still inactive at this point, so the search has to include inactive nodes to
        // find the label. A tab without one is left as it is.
        tab.Node.GetComponentInChildren<LocalizedLabel>(includeInactive: true)?.Term = term;
        return tab;
    }

    public GiftForFriendItem MakeGift() => Node.Instantiate(m_giftTemplate.Node, GetGiftsContent().Node).GetComponent<GiftForFriendItem>()!;

    public void ScrollGiftsToStart() => ScrollTo(GetGiftsContent(), 0);

    public void ScrollTabsTo(float x) => ScrollTo(GetTabsContent(), x);

    /// <summary>Brings a tab fully into the strip's view.</summary>
    public void ShowTab(Toggle tab)
    {
        if (tab.Node.RectTransform is not { } rect || m_tabScrollRect.Viewport is not { } viewport)
        {
            return;
        }

        var content = GetTabsContent();
        // The tab's left edge as seen in the viewport, taking its position as its centre: content
        // at -100, a tab at 80 and a width of 60 give -50, so it is cut off on the left.
        var left = content.AnchoredPosition.X + rect.AnchoredPosition.X - (rect.Size.X / 2);
        if (left < 0)
        {
            // Puts the left edge at 0: the tab at 80 with width 60 moves the content to -50.
            ScrollTo(content, -(rect.AnchoredPosition.X - (rect.Size.X / 2)));
        }
        else if (left + rect.Size.X > viewport.Size.X)
        {
            // Puts the right edge at the viewport's end: in a viewport of 300, a tab at 310 with
            // width 60 moves the content to -40, where the edge is -40 + 340 = 300.
            ScrollTo(content, viewport.Size.X - rect.AnchoredPosition.X - (rect.Size.X / 2));
        }
    }

    public override void SendAnimCompleted()
    {
        base.SendAnimCompleted();
        ScrollGiftsToStart();
        ScrollTabsTo(0);
    }

    /// <summary>
    /// Only the horizontal position changes; the content keeps its vertical one.
    /// </summary>
    private static void ScrollTo(RectTransform content, float x) => content.AnchoredPosition = new System.Numerics.Vector2(x, content.AnchoredPosition.Y);
}

/// <summary>One gift of the catalogue: its name, its price and its picture; the whole row is its button.</summary>
public sealed class GiftForFriendItem : Component
{
    public LocalizedLabel m_name = null!;
    public Label m_price = null!;
    public Image m_icon = null!;
    public Button m_handler = null!;

    public Button GetHandler() => m_handler;

    /// <summary>
    /// The name is a localization term that the label looks up, while the price is shown as the
    /// finished text it is given.
    /// </summary>
    public void Fill(string term, string price, Sprite? icon)
    {
        m_name.Term = term;
        m_price.Text = price;
        if (icon is not null)
        {
            m_icon.Sprite = icon;
        }
    }
}

/// <summary>The shipped gift catalogue, read from its table with each gift's picture.</summary>
public static class GiftCatalogue
{
    public const string ResourcePath = "GamePlaySO/GiftForFriendsdAssets";

    /// <summary>
    /// A missing table is an error and throws with the resource path, rather than giving an empty
    /// catalogue.
    /// </summary>
    public static GiftForFriendsdAssets Shipped() =>
        Read(Container.Need<IContentTables>().Read(ResourcePath) ?? throw new InvalidDataException(ResourcePath + ": the gift catalogue is missing."),
            path => Container.Need<IContentDrawings>().Drawing(path));

    /// <summary>
    /// Groups and gifts keep the table's order. Text that deserializes to null gives an empty
    /// catalogue, malformed JSON throws, and the art lookup runs once for each gift and may return
    /// null.
    /// </summary>
    public static GiftForFriendsdAssets Read(string text, Func<string, SvgArt?> art)
    {
        var table = JsonConvert.DeserializeObject<Table>(text) ?? new Table();
        var assets = new GiftForFriendsdAssets();
        foreach (var group in table.groups)
        {
            assets.m_groups.Add(new GiftForFriendsdAssets.GiftForFriendGroup
            {
                termOfGroup = group.term,
                items = [.. group.gifts.Select(gift => new GiftForFriendsdAssets.GiftForFriendItem { termOfName = gift.name, price = gift.price, icon = art(gift.icon) })],
            });
        }

        return assets;
    }

    /// <summary>
    /// The field names here and in the row classes are the JSON keys, so renaming one cuts it off
    /// from the data. A key missing from the table leaves the field's default.
    /// </summary>
    private sealed class Table
    {
        public List<GroupRow> groups = [];
    }

    private sealed class GroupRow
    {
        public string term = "";
        public List<GiftRow> gifts = [];
    }

    private sealed class GiftRow
    {
        public string name = "";
        public string icon = "";
        public int price = 0;
    }
}
