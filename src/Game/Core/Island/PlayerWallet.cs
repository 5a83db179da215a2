using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Newtonsoft.Json.Linq;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.ScriptableObjects.Wallet;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Ornica.Meta.ScriptableObjects.Wallet;

/// <summary>The island's balances: currencies, boosters, happiness per location and card-collection progress.</summary>
/// <remarks>Every change writes the whole wallet to "PlayerWallet.json"; the live lists decide what exists.</remarks>
public class PlayerWallet
{
    public List<CurrencyItemIfo> CurrenciesInfoList = [];
    public List<BoosterItemInfo> BoosterInfoList = [];
    public List<LocationHappinessInfo> LocationsHappinessInfoList = [];
    /// <summary>The card collections' progress, kept as the collections store it.</summary>
    public JObject? CardsCollection = NewCardsCollection();
    /// <summary>The ids of the rewards this wallet has taken, newest last, so that a reward paid again is known.</summary>
    public List<string> PaidRewards = [];

    public event Action<CurrencyType> SpentCurrency = _ => { };

    public event Action SpentBooster = () => { };

    public event Action<CurrencyType> CurrencyAdded = _ => { };

    public event Action BoostersAdded = () => { };


    public int GetPlayerCurrencyAmount(CurrencyType type) =>
        CurrenciesInfoList.Find(entry => entry.CurrencyType == type)?.Item?.Amount ?? 0;

    public int GetBoostersAmount(BoostersType type) =>
        BoosterInfoList.Find(entry => entry.BoostersType == type)?.Item?.Amount ?? 0;

    public BoosterItem? GetBoostersInfo(BoostersType type) =>
        BoosterInfoList.Find(entry => entry.BoostersType == type)?.Item as BoosterItem;

    public LocationHappinessInfo? GetLocationHappinessInfo(IslandLocation location) =>
        LocationsHappinessInfoList.Find(entry => entry.LocationType == location);

    public void ResetLastHappinessAmounts() => LocationsHappinessInfoList.ForEach(entry => entry.LastHappinessAmount = 0);

    public void AddCurrency(CurrencyType type, int amount)
    {
        try
        {
            CurrencyEntry(type).Amount += amount;
            Save();
            Track.Analytics.CurrencyAccrual(amount, type.ToString(), Track.AccrualType.Earned);
            CurrencyAdded(type);
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    /// <summary>Subtracts without a balance check: callers check first, and the amount can go below zero.</summary>
    public void SpendCurrency(CurrencyType type, int amount)
    {
        try
        {
            CurrencyEntry(type).Amount -= amount;
            Track.Analytics.CurrencyAccrual(amount, type.ToString(), Track.AccrualType.Purchased);
            SpentCurrency(type);
            Save();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    public void AddBoosters(BoostersType type, int amount)
    {
        var entry = BoosterInfoList.Find(info => info.BoostersType == type);
        if (entry?.Item is null)
        {
            Log.Info("No " + type + " found.");
            return;
        }

        entry.Item.Amount += amount;
        Save();
        BoostersAdded();
    }

    public void SpendBoosters(BoostersType type, int amount)
    {
        try
        {
            var entry = BoosterInfoList.Find(info => info.BoostersType == type)
                ?? throw new InvalidOperationException("No " + type + " found.");
            entry.Item!.Amount -= amount;
            Track.Analytics.CurrencyAccrual(amount, type.ToString(), Track.AccrualType.Purchased);
            SpentBooster();
            Save();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    public void AddHappiness(IslandLocation location, int amount)
    {
        var entry = GetLocationHappinessInfo(location);
        if (entry is null)
        {
            Log.Error("Can't find item with locationType " + location + " in list.");
            return;
        }

        entry.HappinessCount += amount;
        entry.LastHappinessAmount = amount;
        Track.Analytics.CurrencyAccrual(amount, "Happiness", Track.AccrualType.Earned);
        Save();
    }

    /// <summary>A shop pack: crystals go to the currency, the others to the booster of the same name.</summary>
    public void AddCurrency(IAPType type, int amount)
    {
        var name = type.ToString();
        if (Enum.TryParse<CurrencyType>(name, out var currency) && Enum.IsDefined(currency))
        {
            AddCurrency(currency, amount);
        }
        else if (Enum.TryParse<BoostersType>(name, out var booster) && Enum.IsDefined(booster))
        {
            AddBoosters(booster, amount);
        }
        else
        {
            Log.Error(name + "is not an underlying value of the enumeration.");
        }
    }

    /// <summary>Pays a weekend-event prize: its boosters in order, then its crystals.</summary>
    public void AddReward(Track.WWWObjects.GameServerData.WeekendEventConfig.Prize prize)
    {
        // The prize comes from the server, which may leave its booster list out.
        foreach (var booster in prize.Boosters ?? [])
        {
            AddBoosters(booster.Type, booster.Amount);
        }

        AddCurrency(IAPType.Crystals, prize.Crystals);
    }

    /// <summary>Pays a list of booster gifts, in order.</summary>
    public void AddReward(IEnumerable<(BoostersType Type, int Amount)> gifts)
    {
        foreach (var (type, amount) in gifts)
        {
            AddBoosters(type, amount);
        }
    }

    /// <summary>
    /// Takes a reward's currencies and boosters in one save that also records its id; false, changing nothing, when
    /// the id is recorded already. Only the newest ids are kept.
    /// </summary>
    public bool AddRewardOnce(string id, IReadOnlyDictionary<CurrencyType, int> currencies, IReadOnlyDictionary<BoostersType, int> boosters, int remembered = 64)
    {
        if (PaidRewards.Contains(id, StringComparer.Ordinal))
        {
            return false;
        }

        foreach (var (type, amount) in currencies)
        {
            if (CurrenciesInfoList.Find(entry => entry.CurrencyType == type)?.Item is { } item)
            {
                item.Amount += amount;
            }
            else
            {
                Log.Error("The island wallet has no entry for " + type + ".");
            }
        }

        foreach (var (type, amount) in boosters)
        {
            if (BoosterInfoList.Find(info => info.BoostersType == type)?.Item is { } item)
            {
                item.Amount += amount;
            }
            else
            {
                Log.Info("No " + type + " found.");
            }
        }

        PaidRewards.Add(id);
        if (PaidRewards.Count > remembered)
        {
            PaidRewards.RemoveRange(0, PaidRewards.Count - remembered);
        }

        Save();
        foreach (var (type, amount) in currencies)
        {
            Track.Analytics.CurrencyAccrual(amount, type.ToString(), Track.AccrualType.Earned);
            CurrencyAdded(type);
        }

        if (boosters.Count > 0)
        {
            BoostersAdded();
        }

        return true;
    }

    public void Save() => DataManager.SavePlayerWallet(this);

    /// <summary>An empty card-collection progress: no units.</summary>
    public static JObject NewCardsCollection() => new() { ["Units"] = new JArray() };

    private CurrencyItem CurrencyEntry(CurrencyType type) =>
        CurrenciesInfoList.Find(entry => entry.CurrencyType == type)?.Item
        ?? throw new InvalidOperationException("The island wallet has no entry for " + type + ".");
}

/// <summary>One amount of the wallet's keyed form.</summary>
public class CurrencyItemData
{
    public int Amount;
}

/// <summary>Amounts by the lobby's currency.</summary>
public class CurrenciesDictionary : SerializableDictionary<global::CurrencyType, CurrencyItemData>;

/// <summary>Amounts by booster.</summary>
public class BoostersDictionary : SerializableDictionary<BoostersType, CurrencyItemData>;

/// <summary>The wallet's amounts in keyed form, for tools that read a map rather than the entry lists.</summary>
public class PlayerWalletData
{
    public CurrenciesDictionary CurrenciesDictionary = new();
    public BoostersDictionary BoostersDictionary = new();
}
