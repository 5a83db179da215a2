using Glimmerdale.Engine;
using Ornica.Models;

namespace Ornica.ScriptableObjects.Wallet;

/// <summary>The wallet that shop, rewards, colouring and lotteries add to and spend from; the amounts live in the player model.</summary>
/// <remarks>After each change it raises its events, so open windows refresh and the lobby saves the model.</remarks>
public class PlayerWalletCasino
{
    /// <summary>Where the run's one wallet lives: the store, the offers, the rewards and the windows all pay through it.</summary>
    public const string AssetPath = "GamePlaySO/Wallet/PlayerWalletCasino";

    private PlayerModel? m_playerModel;

    static PlayerWalletCasino() => Resources.Register(AssetPath, () => new PlayerWalletCasino());

    /// <summary>The run's one wallet, so that every open window hears of a change made anywhere.</summary>
    public static PlayerWalletCasino Asset => Resources.Load<PlayerWalletCasino>(AssetPath)!;

    public event Action Save = () => { };

    public event Action<CurrencyType> SpentCurrency = _ => { };

    public event Action SpentBooster = () => { };

    public event Action<CurrencyType> CurrencyAdded = _ => { };

    public event Action BoostersAdded = () => { };

    /// <summary>The attached model, or none before anyone attached it.</summary>
    public PlayerModel? PlayerModel => m_playerModel;

    public void SetPlayerModel(PlayerModel model) => m_playerModel = model;

    public int GetPlayerCurrencyAmount(CurrencyType type) => Model.GetCurrencyAmount(type);

    public int GetBoostersAmount(BoostersType type) => Model.GetBoostersAmount(type);

    public bool CanSpendCurrency(CurrencyType type, int amount) => Model.GetCurrencyAmount(type) >= amount;

    public bool CanSpendBooster(BoostersType type, int amount) => Model.GetBoostersAmount(type) >= amount;

    /// <summary>Adds to a currency; without an attached model only the events are raised.</summary>
    public void AddCurrency(CurrencyType type, int amount)
    {
        m_playerModel?.AddCurrencies(type, amount);
        CurrencyAdded(type);
        Save();
    }

    /// <summary>Adds boosters; <see cref="BoostersType.Time"/> adds minutes of infinite lives.</summary>
    public void AddBoosters(BoostersType type, int amount)
    {
        Model.AddBoosters(type, amount);
        BoostersAdded();
        Save();
    }

    /// <summary>Spends a currency when the balance allows it, otherwise calls <paramref name="OnCantSpend"/>.</summary>
    public void SpendCurrency(CurrencyType type, int amount, Action? OnCantSpend)
    {
        if (!CanSpendCurrency(type, amount))
        {
            OnCantSpend?.Invoke();
            return;
        }

        Model.SpendCurrencies(type, amount);
        SpentCurrency(type);
        Save();
    }

    /// <summary>Spends boosters when the stock allows it, otherwise calls <paramref name="OnCantSpend"/>.</summary>
    public void SpendBoosters(BoostersType type, int amount, Action? OnCantSpend)
    {
        if (!CanSpendBooster(type, amount))
        {
            OnCantSpend?.Invoke();
            return;
        }

        Model.SpendBoosters(type, amount);
        SpentBooster();
        Save();
    }

    /// <summary>Reports a currency change to the analytics.</summary>
    public static void SendAnalyticsCurrencyAccrual(int amount, string currencyName, bool earned) =>
        Track.Analytics.CurrencyAccrual(amount, currencyName, earned ? Track.AccrualType.Earned : Track.AccrualType.Purchased);

    private PlayerModel Model => m_playerModel
        ?? throw new InvalidOperationException("The casino wallet has no player model attached.");
}

/// <summary>An amount of one lobby currency in the store's catalogue.</summary>
public class CurrencyItemIfo
{
    public CurrencyType CurrencyType;
    public int Amount;
}

/// <summary>An amount of one booster in the store's catalogue.</summary>
public class BoosterItemInfo
{
    public BoostersType BoostersType;
    public int Amount;
}
