/*
 * Maps product ids to the price texts the store gave, saved as JSON so that IAPManager can answer
 * price requests before the store has started.
 */
using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Services;

namespace Core.IAP;

/// <summary>The store's prices from the last start that reached the store, shown while offline.</summary>
public class CachedPricesContainer : IJsonConvertible
{
    public static readonly string EndPoint = "CachedPrices";

    public Dictionary<string, string> prices = [];

    public virtual string ToJson() => PlainJson.ToJson(this);

    public virtual void FromJson(string text)
    {
        var read = PlainJson.FromJson<CachedPricesContainer?>(text)
            ?? throw new JsonSerializationException("The price cache holds no object.");
        prices = read.prices ?? [];
    }

    public virtual string GetEndPoint() => EndPoint;

    /// <summary>
    /// Both containers share one dictionary afterwards, so a later change through either shows in
    /// both.
    /// </summary>
    public void SetData(CachedPricesContainer other) => prices = other.prices;
}
