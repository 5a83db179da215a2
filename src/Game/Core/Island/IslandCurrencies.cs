using Ornica.ScriptableObjects.Wallet;

namespace Ornica.Meta.ScriptableObjects.Wallet;

/// <summary>The island's currencies.</summary>
public enum CurrencyType
{
    Coins = 0,
    Crystals = 1,
    Happiness = 2,
    Crowns = 3,
}

/// <summary>The island shop's pack kinds.</summary>
public enum IAPType
{
    Crystals = 0,
    Bombs = 1,
    MagicBall = 2,
    Rocket = 3,
    Spear = 4,
    Boomerang = 5,
    Birds = 6,
    EndlessLife = 7,
    Pointer = 8,
    Umbrella = 9,
}

/// <summary>One island amount: a currency's balance or a booster's stock.</summary>
public class CurrencyItem
{
    private int m_amount;

    public int Amount
    {
        get => m_amount;
        set => m_amount = value;
    }

    public bool Checkup(int value) => Amount >= value;
}

/// <summary>One currency's entry in the island wallet.</summary>
public class CurrencyItemIfo
{
    public CurrencyType CurrencyType;
    public CurrencyItem? Item;
}

/// <summary>One booster's entry in the island wallet.</summary>
public class BoosterItemInfo
{
    public BoostersType BoostersType;
    public CurrencyItem? Item;
}

/// <summary>The happiness collected at one island location.</summary>
public class LocationHappinessInfo
{
    public Ornica.Meta.ScriptableObjects.Locations.LocationType LocationType;
    public int HappinessCount;
    public int LastHappinessAmount;
}
