using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Game.Shop.Store;
using Glimmerdale.Scenes.UI.Kit;
using Ornica.Models;

namespace Glimmerdale.Scenes.Shop;

/// <summary>
/// The test store's face: for every purchase it asks, over everything else, whether to buy for real money, and says
/// plainly that this store charges nothing.
/// </summary>
public sealed class TestStoreWindow : ITestStoreFace
{
    public const string NodeName = "TestStoreWindow";
    public const int SortingOrder = Core.PopupLayer.StandInSortingOrder;

    private const string LivesTimeArt = Pictures.Icons.LivesInfinite;
    private const float ContentsIcon = 40;
    private const float ContentsTextSize = 28;
    private const float ContentsTextPad = 4;
    private const float ContentsRowHeight = 50;
    private const int ContentsPerRow = 6;

    private static readonly TestStoreWindow Face = new();

    public static ITestStoreFace Open() => Face;

    public void AskToBuy(StoreProduct product, Action<bool> answer) => Build(product).Answer = answer;

    /// <summary>The window for one product; its answer is given once, and a window torn down unanswered cancels.</summary>
    public static TestStoreDialog Build(StoreProduct product)
    {
        var root = Node.CreateUI(NodeName);
        root.Layer = Layers.UI;
        root.RectTransform!.Stretch();
        var canvas = root.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortingOrder = SortingOrder;
        root.AddComponent<CanvasRaycaster>();
        Kit.Dim(root);
        var window = Kit.Window(Terms.Store.TEST_STORE_TITLE, 980, 700, root);
        var dialog = root.AddComponent<TestStoreDialog>();
        Kit.Text(Kit.Ui("Note", window.Body, 860, 56).At(0, 200), Terms.Store.TEST_STORE_NOTE, 36, KitLook.Berry.Bottom);
        Kit.Body(window.Body, Terms.Store.TEST_STORE_ASK, 820, 70).Node.At(0, 120);
        var box = Kit.Inset(window.Body, 760, 226).At(0, -20);
        var item = ListedItem(product.Id);
        var name = string.IsNullOrEmpty(item?.name) ? "" : Localization.Get(item.name);
        Kit.Text(Kit.Ui("Name", box, 640, 44).At(0, 86), null, 38, KitLook.Heading, plain: name);
        Kit.Text(Kit.Ui("Price", box, 640, 60).At(0, 32), null, 54, KitLook.TextOnCream, plain: product.PriceText);
        if (item is not null)
        {
            Contents(Kit.Ui("Contents", box, 740, 2 * ContentsRowHeight).At(0, -50), item);
        }

        var buy = Kit.Button(window.Body, Terms.Store.TEST_BUY, KitLook.Green, 340);
        buy.Node.At(190, -200);
        buy.Node.Name = "TestBuy";
        var cancel = Kit.Button(window.Body, Terms.Store.TEST_CANCEL, KitLook.Cancel, 340);
        cancel.Node.At(-190, -200);
        cancel.Node.Name = "TestCancel";
        buy.OnClick.AddListener(() => dialog.Give(true));
        cancel.OnClick.AddListener(() => dialog.Give(false));
        window.Close.OnClick.AddListener(() => dialog.Give(false));
        return dialog;
    }

    /// <summary>The pack the shop lists under a product id, or null for a product the shop doesn't list.</summary>
    public static InAppPurchaseData? ListedItem(string productId) =>
        ShopContent.Catalogue.storeGroups.SelectMany(group => group.items).FirstOrDefault(item => item.idInApp == productId);

    // What the pack holds, as the shop's card shows it: each currency and booster with its picture and amount, the
    // unlimited-lives time in hours under its heart; the biggest packs take two rows.
    private static void Contents(Node box, InAppPurchaseData item)
    {
        box.AddComponent<LayoutColumn>();
        var assets = ShopContent.Catalogue;
        var (boosters, time) = InAppStoreMediator.BoosterLines(assets, item);
        var lives = ShopKit.Art(LivesTimeArt);
        var lines = InAppStoreMediator.CurrencyLines(assets, item, Glimmerdale.Game.UI.Common.Amounts.Grouped)
            .Concat(boosters.Select(line => ReferenceEquals(line, time) ? new RewardData(lives, ShopText.Hours(line.amount)) : line))
            .ToList();
        var perRow = lines.Count <= ContentsPerRow ? ContentsPerRow : (lines.Count + 1) / 2;
        foreach (var chunk in lines.Chunk(perRow))
        {
            var row = Kit.Ui("Row", box, 740, ContentsRowHeight);
            row.AddComponent<LayoutRow>().Spacing = 12;
            foreach (var line in chunk)
            {
                var entry = Kit.Ui("Line", row, ContentsIcon, ContentsRowHeight);
                entry.AddComponent<LayoutRow>().Spacing = 4;
                if (line.sprite is { } picture)
                {
                    Kit.Picture(Kit.Ui("Icon", entry, ContentsIcon, ContentsIcon), picture, catchesPointer: false).PreserveAspect = true;
                }

                // Each amount takes the width its text needs, so the row stays tight and no amount is squeezed.
                var amount = Kit.Text(Kit.Ui("Amount", entry, ContentsIcon, 46), null, ContentsTextSize, KitLook.TextOnCream, plain: line.amount);
                var width = MathF.Ceiling(amount.PreferredWidth) + ContentsTextPad;
                amount.Node.RectTransform!.SizeDelta = new System.Numerics.Vector2(width, 46);
                entry.RectTransform!.SizeDelta = new System.Numerics.Vector2(ContentsIcon + 4 + width, ContentsRowHeight);
            }
        }
    }
}

/// <summary>Holds a test purchase's question until the player answers it.</summary>
public sealed class TestStoreDialog : Component
{
    public Action<bool>? Answer { get; set; }

    public void Give(bool yes)
    {
        var answer = Answer;
        Answer = null;
        answer?.Invoke(yes);
        Node.Destroy(Node);
    }

    public override void OnDestroyed()
    {
        var answer = Answer;
        Answer = null;
        answer?.Invoke(false);
    }
}
