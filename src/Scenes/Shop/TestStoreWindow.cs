using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Shop.Purchasing;
using Glimmerdale.Scenes.UI.Kit;

namespace Glimmerdale.Scenes.Shop;

/// <summary>
/// The test store's face: for every purchase it asks, over everything else, whether to buy for real money, and says
/// plainly that this store charges nothing.
/// </summary>
public sealed class TestStoreWindow : ITestStoreFace
{
    public const string NodeName = "TestStoreWindow";
    public const int SortingOrder = Core.PopupLayer.StandInSortingOrder;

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
        var window = Kit.Window("Store/TEST_STORE_TITLE", 980, 700, root);
        var dialog = root.AddComponent<TestStoreDialog>();
        Kit.Text(Kit.Ui("Note", window.Body, 860, 56).At(0, 200), "Store/TEST_STORE_NOTE", 36, KitLook.Berry.Bottom);
        Kit.Body(window.Body, "Store/TEST_STORE_ASK", 820, 70).Node.At(0, 120);
        var box = Kit.Inset(window.Body, 700, 170).At(0, -10);
        Kit.Text(Kit.Ui("Price", box, 640, 80).At(0, 30), null, 64, KitLook.TextOnCream, plain: product.PriceText);
        Kit.Text(Kit.Ui("Product", box, 640, 44).At(0, -45), null, KitLook.SmallTextSize, KitLook.Hint, bold: false,
            plain: product.StoreSpecificId);
        var buy = Kit.Button(window.Body, "Store/TEST_BUY", KitLook.Green, 340);
        buy.Node.At(190, -200);
        buy.Node.Name = "TestBuy";
        var cancel = Kit.Button(window.Body, "Store/TEST_CANCEL", KitLook.Grey, 340);
        cancel.Node.At(-190, -200);
        cancel.Node.Name = "TestCancel";
        buy.OnClick.AddListener(() => dialog.Give(true));
        cancel.OnClick.AddListener(() => dialog.Give(false));
        window.Close.OnClick.AddListener(() => dialog.Give(false));
        return dialog;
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
