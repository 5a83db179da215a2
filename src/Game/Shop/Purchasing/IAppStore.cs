using Glimmerdale.Engine;

namespace Glimmerdale.Game.Shop.Purchasing;

/// <summary>The phone's app store as the game uses it: register products, then answer through a listener.</summary>
public interface IAppStore
{
    /// <summary>Registers the consumable products and starts; the answer comes later through the listener.</summary>
    void Initialize(IReadOnlyCollection<string> consumableIds, IStoreListener listener);
}

/// <summary>What the game hears from the app store.</summary>
public interface IStoreListener
{
    void OnInitializeFailed(StoreInitFailure reason);

    PurchaseProcessing ProcessPurchase(PurchaseRecord purchase);

    void OnPurchaseFailed(StoreProduct product, PurchaseFailure reason);

    void OnInitialized(IStoreController controller, IStoreExtensions extensions);
}

/// <summary>A started app store: its products and purchases.</summary>
public interface IStoreController
{
    IReadOnlyList<StoreProduct> Products { get; }

    StoreProduct? Find(string id);

    /// <summary>Starts a purchase; its outcome arrives through the listener.</summary>
    void Buy(StoreProduct product);

    /// <summary>Ends a purchase that the game answered as pending.</summary>
    void ConfirmPendingPurchase(StoreProduct product);
}

/// <summary>Platform extras of the store; only the Apple stores restore earlier purchases.</summary>
public interface IStoreExtensions
{
    /// <summary>Restores earlier purchases on an Apple store, answering whether the request went through; null elsewhere.</summary>
    Action<Action<bool>>? RestoreTransactions { get; }
}

/// <summary>Where the game finds the app store: the platform's, or the test store on a desktop.</summary>
public static class AppStore
{
    /// <summary>The store the run's container holds; none leaves the game without one, so purchases fail.</summary>
    public static IAppStore? Current => Container.Project.TryResolve<IAppStore>();
}
