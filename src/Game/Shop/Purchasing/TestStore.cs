using System.Globalization;
using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Purchasing;

/// <summary>One line of the test store's price list.</summary>
public sealed class TestStorePrice
{
    public string id = "";
    public decimal price;
    public string priceText = "";
    public string currency = "";
    public string storeId = "";
}

/// <summary>The test store's price list as shipped.</summary>
public sealed class TestStorePriceList
{
    public const string ResourcePath = "GamePlaySO/TestStorePrices";

    public List<TestStorePrice> products = [];
}

/// <summary>The window that asks the player whether a test purchase goes through.</summary>
public interface ITestStoreFace
{
    /// <summary>Shows the product and calls <paramref name="answer"/> once: true for buy, false for cancel.</summary>
    void AskToBuy(StoreProduct product, Action<bool> answer);
}

/// <summary>
/// The app store on a machine without one: it knows the shipped price list, starts a frame after it is asked, and lets
/// the player buy or cancel every purchase in a window that says no money is charged. It charges nothing.
/// </summary>
public sealed class TestStore(IReadOnlyList<TestStorePrice> prices, Func<ITestStoreFace?> face, Func<bool> reachable)
    : IAppStore, IStoreController, IStoreExtensions
{
    private readonly List<StoreProduct> _products = [];
    private readonly List<StoreProduct> _pending = [];
    private IStoreListener? _listener;
    private StoreProduct? _buying;
    private int _transactions;

    public IReadOnlyList<StoreProduct> Products => _products;

    /// <summary>Products answered as pending and not confirmed yet.</summary>
    public IReadOnlyList<StoreProduct> Pending => _pending;

    public Action<Action<bool>>? RestoreTransactions => null;

    public void Initialize(IReadOnlyCollection<string> consumableIds, IStoreListener listener)
    {
        _listener = listener;
        MainThread.Post(() => Start(consumableIds));
    }

    public StoreProduct? Find(string id) => _products.Find(p => p.Id == id);

    public void Buy(StoreProduct product)
    {
        var listener = _listener ?? throw new InvalidOperationException("The test store was bought from before it started.");
        if (_buying is not null)
        {
            listener.OnPurchaseFailed(product, PurchaseFailure.ExistingPurchasePending);
            return;
        }

        if (face() is not { } window)
        {
            listener.OnPurchaseFailed(product, PurchaseFailure.PurchasingUnavailable);
            return;
        }

        _buying = product;
        window.AskToBuy(product, yes => MainThread.Post(() => Answer(product, yes)));
    }

    public void ConfirmPendingPurchase(StoreProduct product) => _pending.Remove(product);

    private void Start(IReadOnlyCollection<string> ids)
    {
        var listener = _listener!;
        if (!reachable())
        {
            listener.OnInitializeFailed(StoreInitFailure.PurchasingUnavailable);
            return;
        }

        _products.Clear();
        foreach (var id in ids.Distinct(StringComparer.Ordinal))
        {
            if (prices.FirstOrDefault(p => p.id == id) is { } price)
            {
                _products.Add(new StoreProduct(id, price.storeId, price.price, price.priceText, price.currency));
            }
        }

        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(StoreInitFailure.NoProductsAvailable);
            return;
        }

        listener.OnInitialized(this, this);
    }

    private void Answer(StoreProduct product, bool yes)
    {
        _buying = null;
        if (!yes)
        {
            _listener!.OnPurchaseFailed(product, PurchaseFailure.UserCancelled);
            return;
        }

        _transactions++;
        product.TransactionId = "test-" + Clock.UtcNow.Ticks.ToString(CultureInfo.InvariantCulture) + "-"
            + _transactions.ToString(CultureInfo.InvariantCulture);
        if (_listener!.ProcessPurchase(new PurchaseRecord(product)) == PurchaseProcessing.Pending)
        {
            _pending.Add(product);
        }
    }
}
