using Core.IAP;
using Glimmerdale.Engine;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Shop.Purchasing;

/// <summary>Tells a scene's counters that a purchase paid out, whichever window it was made in.</summary>
public sealed class PurchaseNotice(SignalBus bus) : IInitializable, IDisposable
{
    public void Initialize() => IAPManager.Instance.PurchaseEvent += OnPurchase;

    public void Dispose()
    {
        if (IAPManager.IsPresentOnScene)
        {
            IAPManager.Instance.PurchaseEvent -= OnPurchase;
        }
    }

    private void OnPurchase(StoreProduct product) => bus.Fire(new UpdatedPlayerInfoSignal());
}
