using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Shop.Purchasing;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Timer = Ornica.Common.Timer;

namespace Core.IAP;

public partial class IAPManager
{
    public virtual PurchaseProcessing ProcessPurchase(PurchaseRecord purchase)
    {
        var product = purchase.Product;
        var productId = product.Id;
        if (FindEntry(productId) is { } entry)
        {
            Guard("paying out", () => SetIAPData(entry));
        }
        else
        {
            Log.Info("ProcessPurchase: FAIL. Unrecognized product: '" + productId + "'");
        }

        // The goods are paid: whatever a popup or an analytics back end throws, the purchase is stamped, saved and
        // completed, or it would be lost or paid a second time at the next start.
        foreach (var handler in PurchaseEvent?.GetInvocationList().Cast<Action<StoreProduct>>() ?? [])
        {
            Guard("telling a window", () => handler(product));
        }

        Guard("sending the purchase analytics", () => AnalyticsManager.SendPurchaseEvent(product.TransactionId, product.Price,
            product.StoreSpecificId, product.CurrencyCode, AnalyticSystemId.Facebook, AnalyticSystemId.AppsFlyer,
            AnalyticSystemId.DevToDev, AnalyticSystemId.Custom));
        Model.LastPurchaseDate = Clock.Now;
        Model.Save(null, true);
        return PurchaseProcessing.Complete;
    }

    /// <summary>Pays one catalogue entry: its currencies, then its boosters (infinite-lives minutes among them).</summary>
    public void SetIAPData(InAppPurchaseData data)
    {
        var wallet = m_wallet ?? PlayerWalletCasino.Asset;
        if (wallet.PlayerModel is null)
        {
            wallet.SetPlayerModel(Model);
        }

        foreach (var currency in data.CurrencyInfoList)
        {
            wallet.AddCurrency(currency.CurrencyType, currency.Amount);
        }

        foreach (var booster in data.BoosterInfoList)
        {
            wallet.AddBoosters(booster.BoostersType, booster.Amount);
        }
    }

    /// <summary>
    /// The catalogue entry a purchase pays: the first group holding the id wins; within it the last buy request's
    /// position picks among several entries of that id, and any position out of range picks the first.
    /// </summary>
    public InAppPurchaseData? FindEntry(string productId)
    {
        foreach (var group in m_iapData?.storeGroups ?? [])
        {
            var matches = group.items.Where(item => string.Equals(item.idInApp, productId, StringComparison.Ordinal)).ToList();
            if (matches.Count == 0)
            {
                continue;
            }

            return _indexInStoreGroup >= 1 && _indexInStoreGroup < matches.Count ? matches[_indexInStoreGroup] : matches[0];
        }

        return null;
    }

    private static void Guard(string step, Action action)
    {
        try
        {
            action();
        }
        catch (Exception error)
        {
            Log.Error($"IAPManager: {step} failed: {error}");
        }
    }
}
