namespace Glimmerdale.Game.Shop.Purchasing;

/// <summary>One product as the app store knows it: ids, the price as a number and as the store shows it, and whether it sells.</summary>
public sealed class StoreProduct
{
    public StoreProduct(string id, string storeSpecificId, decimal price, string priceText, string currencyCode)
    {
        Id = id;
        StoreSpecificId = storeSpecificId;
        Price = price;
        PriceText = priceText;
        CurrencyCode = currencyCode;
    }

    /// <summary>The product id the game's catalogue uses.</summary>
    public string Id { get; }

    /// <summary>The id of the same product inside the app store.</summary>
    public string StoreSpecificId { get; }

    /// <summary>The price in the player's currency.</summary>
    public decimal Price { get; }

    /// <summary>The price as the store writes it for the player ("$4.99").</summary>
    public string PriceText { get; }

    public string CurrencyCode { get; }

    public bool AvailableToPurchase { get; init; } = true;

    /// <summary>The id of the last transaction of this product; empty before one.</summary>
    public string TransactionId { get; set; } = "";
}

/// <summary>Why the app store could not start.</summary>
public enum StoreInitFailure
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}

/// <summary>Why a purchase did not go through.</summary>
public enum PurchaseFailure
{
    PurchasingUnavailable = 0,
    ExistingPurchasePending = 1,
    ProductUnavailable = 2,
    UserCancelled = 3,
    PaymentDeclined = 4,
    Unknown = 5,
}

/// <summary>The game's answer to a completed purchase: consumed now, or held until confirmed.</summary>
public enum PurchaseProcessing
{
    Complete = 0,
    Pending = 1,
}

/// <summary>A purchase the store reports as paid.</summary>
public sealed record PurchaseRecord(StoreProduct Product);
