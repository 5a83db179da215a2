using System.Globalization;
using Glimmerdale.Engine;
using Ornica.Services;

namespace Core.IAP;

public partial class IAPManager
{
    /// <summary>The price to show: the store's, else the cached one from an earlier run, else null.</summary>
    public string? GetProductPrice(string id)
    {
        if (IsInitialized())
        {
            return m_StoreController!.Find(id)?.PriceText ?? string.Empty;
        }

        if (!CacheExists())
        {
            return null;
        }

        if (GetCachedPrices() is not { } cache)
        {
            return null;
        }

        return cache.prices.TryGetValue(id, out var text) ? text : string.Empty;
    }

    /// <summary>
    /// The crossed-out former price: the price text with its number multiplied. A text that does not hold the number
    /// written with a point (a decimal comma, digit groups) comes back as the real price.
    /// </summary>
    public string? GetFakeProductPrice(string id, int multiplier)
    {
        if (!IsInitialized())
        {
            return GetProductPrice(id);
        }

        if (m_StoreController!.Find(id) is not { } product)
        {
            return string.Empty;
        }

        var price = product.Price;
        var fake = price * multiplier;
        return product.PriceText.Replace(price.ToString(CultureInfo.InvariantCulture), fake.ToString(CultureInfo.InvariantCulture),
            StringComparison.Ordinal);
    }

    public static bool CacheExists() => LocalDataStoreService.LocalDataExists<CachedPricesContainer>();

    /// <summary>A new container read from the cache file; null when the file can't be read, which counts as no cache.</summary>
    public static CachedPricesContainer? GetCachedPrices()
    {
        var container = new CachedPricesContainer();
        try
        {
            LocalDataStoreService.LoadFromLocal<CachedPricesContainer>(container);
            return container;
        }
        catch (Exception error)
        {
            Log.Error("IAPManager: the price cache can't be read, so it counts as absent: " + error.Message);
            return null;
        }
    }

    /// <summary>Whether the store can show prices: it has started, or a readable cache is kept.</summary>
    public static bool HasPrices() => m_StoreController is not null && m_StoreExtensionProvider is not null
        || (CacheExists() && GetCachedPrices() is not null);

    public void CachePrices()
    {
        var container = new CachedPricesContainer();
        foreach (var product in m_StoreController?.Products ?? [])
        {
            container.prices[product.Id] = product.PriceText;
        }

        LocalDataStoreService.SaveToLocal(container);
    }
}
