using Ornica.Models;

namespace Glimmerdale.Game.Lobby;

/// <summary>One price of a look in the item chooser, greyed out when the balance is short.</summary>
public record ItemPrice(string CurrencySprite, int Value, bool IsEnough);

/// <summary>What the item chooser shows for one look of an item.</summary>
public record EnvironmentalItemData(int AmountVipPoint, List<ItemPrice> Prices, string? ItemSprite, bool IsChosen, bool IsBought);

/// <summary>One balance change of a purchase, for the counters to roll.</summary>
public record CurrencyChangeBundle(CurrencyType Type, int LastValue, int NewValue)
{
    /// <summary>How far the balance moved, whichever way.</summary>
    public int GetDiff() => Math.Abs(NewValue - LastValue);
}

/// <summary>The Prestige bar's move of a purchase.</summary>
public record PrestigeChangeBundle(CurrencyType type, float LastValue, float NewValue, int ValueIncrease);

/// <summary>What the purchase animation plays: the item, what was spent and what the bar gained.</summary>
public class PurchaseLocationAnimData(int itemId)
{
    public int ItemId { get; } = itemId;

    public List<CurrencyChangeBundle> PriceList { get; } = [];

    public PrestigeChangeBundle? Prestige { get; private set; }

    public void AddPriceChange(CurrencyType type, int lastValue, int newValue) =>
        PriceList.Add(new CurrencyChangeBundle(type, lastValue, newValue));

    public void AddPrestige(float lastValue, float newValue, int increase) =>
        Prestige = new PrestigeChangeBundle(CurrencyType.Prestige, lastValue, newValue, increase);
}
