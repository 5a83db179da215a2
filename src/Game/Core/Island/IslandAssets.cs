using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.GameCurrensy;
using Ornica.Meta.ScriptableObjects.Locations;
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

    /// <summary>The location catalogue's two paths; both must give the one instance.</summary>
    public const string LocationsPath = "GamePlaySO/Locations";
    public const string LocationsLongPath = "GamePlaySO/Locations/PlayerLocationsData";

    private static readonly IslandLocation[] HappyLocations = [IslandLocation.ParrotsTree, IslandLocation.Waterfall, IslandLocation.Harbor];

    private static PlayerLocationsData? _locations;

    static IslandAssets() => StaticState.Register(() => _locations = null);

    /// <summary>The island's location catalogue of this run.</summary>
    public static PlayerLocationsData Locations => _locations ??= NewLocations();

    /// <summary>Registers the player record, the wallet and the lives record under their paths.</summary>
    public static void Register()
    {
        Resources.Register(PlayerManager.PlayerDataPath, () => new PlayerData());
        Resources.Register(PlayerManager.WalletPath, NewWallet);
        Resources.Register(PlayerManager.LifesPath, () => new Lifes());
        Resources.Register(PlayerManager.PlayerCountryPath, () => new PlayerCountry());
        Resources.Register(EventsData.ResourcePath, () => new EventsData());
        Resources.Register(Glimmerdale.Game.Island.Events.BlitzBonusData.ResourcePath, Glimmerdale.Game.Island.Events.BlitzBonusData.Load);
        Resources.Register(DataLoader.CrownsPath, () => new Glimmerdale.Game.Social.Crowns.Crowns());
        Resources.Register(DataLoader.PlayerRankingPath, () => new Ornica.Common.Managers.PlayerRanking());
        Resources.Register(EventsBalance.ResourcePath, () => Shipped<EventsBalance>(EventsBalance.ResourcePath));
        Resources.Register(TopCache.ResourcePath, () => Shipped<TopCache>(TopCache.ResourcePath));
        Resources.Register(LocationsPath, () => Locations);
        Resources.Register(LocationsLongPath, () => Locations);
    }

    /// <summary>A table as it ships under its path; a missing or broken one gives the defaults and says so.</summary>
    public static T Shipped<T>(string path)
        where T : class, new()
    {
        if (Resources.Load<TextAsset>(path)?.Text is not { } text)
        {
            Log.Error($"The table '{path}' is missing.");
            return new T();
        }

        try
        {
            return ModelJson.FromJson<T>(text) ?? new T();
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or ArgumentException or FormatException or InvalidCastException)
        {
            Log.Error($"The table '{path}' could not be read: {error.Message}");
            return new T();
        }
    }

    /// <summary>The three island locations with a file, in the order they open, as their table gives them.</summary>
    public static PlayerLocationsData NewLocations() => Glimmerdale.Game.Island.IslandLocationsTable.Load();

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
