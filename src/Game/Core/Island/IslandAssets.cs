using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Core;

/// <summary>The island's shared records as content: one instance per path for the whole run, filled from their files by the loader.</summary>
public static class IslandAssets
{
    /// <summary>The crystal price of each island booster, as the shop and the level-start window show it.</summary>
    private const int BoosterPrice = 3;

    private static readonly IslandLocation[] HappyLocations = [IslandLocation.ParrotsTree, IslandLocation.Waterfall, IslandLocation.Harbor];

    /// <summary>Registers the player record, the wallet and the lives record under their paths, and points the managers at them.</summary>
    public static void Register()
    {
        Resources.Register(PlayerManager.PlayerDataPath, () => new PlayerData());
        Resources.Register(PlayerManager.WalletPath, NewWallet);
        Resources.Register(PlayerManager.LifesPath, () => new Lifes());
        LifesManager.SharedLifes = () => Resources.Load<Lifes>(PlayerManager.LifesPath) ?? new Lifes();
        LifesManager.PlayerRecord = () => Resources.Load<PlayerData>(PlayerManager.PlayerDataPath);
        DataManager.CurrentLifes = () => Resources.Load<Lifes>(PlayerManager.LifesPath);
        PlayerPrefsManager.CurrentLevel = () => Resources.Load<PlayerData>(PlayerManager.PlayerDataPath)?.CurrentLevelNumber ?? 1;
    }

    /// <summary>A wallet with every island currency, every booster but time and the happiness of each finished location.</summary>
    public static PlayerWallet NewWallet() => new()
    {
        CurrenciesInfoList = [.. Enum.GetValues<IslandCurrency>().Select(type => new Ornica.Meta.ScriptableObjects.Wallet.CurrencyItemIfo { CurrencyType = type, Item = new CurrencyItem() })],
        BoosterInfoList =
        [
            .. Enum.GetValues<BoostersType>()
                .Where(type => type != BoostersType.Time)
                .Select(type => new Ornica.Meta.ScriptableObjects.Wallet.BoosterItemInfo { BoostersType = type, Item = new BoosterItem(type, (int)type, BoosterPrice) }),
        ],
        LocationsHappinessInfoList = [.. HappyLocations.Select(location => new LocationHappinessInfo { LocationType = location })],
    };
}
