/*
 * Gives the island code one place to reach its shared records, such as wallet, player data,
 * locations and levels. Instance picks the manager component, and each record property loads its
 * asset on first read, makes a new record when none is found, and keeps the result until a setter
 * swaps it. The tutorial and level methods change a record and then save the player data through
 * DataManager. The spending checks read the wallet, while the boosters' worth is taken from
 * PlayerModel and the prices in Container.
 */
using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.Wallet;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Core;

/// <summary>The older access point to the island's shared records, each the one asset of its resource path.</summary>
public class PlayerManager : Component
{
    public const string WalletPath = "GamePlaySO/Wallet/PlayerWallet";
    public const string PlayerDataPath = "GamePlaySO/PlayerData";
    public const string LifesPath = "GamePlaySO/Lifes";
    public const string LevelsDataPath = "ScriptableObjects/LevelsData";
    public const string PlayerCountryPath = "GamePlaySO/PlayerCountry";
    public const string CrownsPath = "GamePlaySO/Crowns";

    private static PlayerManager? _instance;
    private PlayerWallet? _wallet;
    private PlayerData? _playerData;
    private Ornica.Meta.ScriptableObjects.Locations.PlayerLocationsData? _locationsData;
    private Ornica.Match3.LevelsData? _levelsData;
    private PlayerCountry? _playerCountry;
    private EventsData? _eventsData;
    private Glimmerdale.Game.Social.Crowns.Crowns? _crownsData;

    /// <summary>
    /// The static field outlives scenes, so the registered reset drops it and the next Instance
    /// call searches again.
    /// </summary>
    static PlayerManager() => StaticState.Register(() => _instance = null);

    /// <summary>The island locations in the order they open, set with the scene.</summary>
    public List<IslandLocation> LocationsOrder = [];

    /// <summary>The manager of the run: the one in the scenes, else a new one that outlives scene loads.</summary>
    public static PlayerManager Instance
    {
        get
        {
            // A held manager that is no longer alive fails this test and is replaced below.
            if (_instance is { IsAlive: true })
            {
                return _instance;
            }

            // Inactive nodes are searched too, so a switched-off manager in the scene is used
            // instead of a second one being made.
            _instance = Node.FindObjectOfType<PlayerManager>(includeInactive: true);
            if (_instance is null)
            {
                var node = new Node(nameof(PlayerManager));
                node.DontDestroyOnSceneLoad();
                _instance = node.AddComponent<PlayerManager>();
            }

            return _instance;
        }
    }

    public PlayerWallet Wallet
    {
        get => _wallet ??= Resources.Load<PlayerWallet>(WalletPath) ?? new PlayerWallet();
        set => _wallet = value;
    }

    public Ornica.Meta.ScriptableObjects.Locations.PlayerLocationsData LocationsData
    {
        get => _locationsData ??= Resources.Load<Ornica.Meta.ScriptableObjects.Locations.PlayerLocationsData>(IslandAssets.LocationsPath)
            ?? new Ornica.Meta.ScriptableObjects.Locations.PlayerLocationsData();
        set => _locationsData = value;
    }

    public PlayerData PlayerData
    {
        get => _playerData ??= Resources.Load<PlayerData>(PlayerDataPath) ?? new PlayerData();
        set => _playerData = value;
    }

    public Ornica.Match3.LevelsData LevelsData
    {
        get => _levelsData ??= Resources.Load<Ornica.Match3.LevelsData>(LevelsDataPath) ?? new Ornica.Match3.LevelsData();
        set => _levelsData = value;
    }

    public PlayerCountry PlayerCountry
    {
        get => _playerCountry ??= Resources.Load<PlayerCountry>(PlayerCountryPath) ?? new PlayerCountry();
        set => _playerCountry = value;
    }

    public EventsData EventsData
    {
        get => _eventsData ??= Resources.Load<EventsData>(EventsData.ResourcePath) ?? new EventsData();
        set => _eventsData = value;
    }

    public Glimmerdale.Game.Social.Crowns.Crowns CrownsData
    {
        get => _crownsData ??= Resources.Load<Glimmerdale.Game.Social.Crowns.Crowns>(CrownsPath) ?? new Glimmerdale.Game.Social.Crowns.Crowns();
        set => _crownsData = value;
    }

    /// <summary>Skips the island tutorial to the first bird purchase.</summary>
    public void StopTutorial()
    {
        // BuyFirstBird (6) is the first step above ClickOnFirstBird (5), so TutorialPassed becomes
        // true from here.
        PlayerData.MetaTutorialState = MetaTutorialState.BuyFirstBird;
        DataManager.SavePlayerData(PlayerData);
    }

    /// <summary>
    /// Only compares and takes nothing; a balance of exactly the amount is enough.
    /// </summary>
    public bool CanSpendCurrency(IslandCurrency type, int amount) => Wallet.GetPlayerCurrencyAmount(type) >= amount;

    public bool CanSpendBooster(BoostersType type, int amount) => Wallet.GetBoostersAmount(type) >= amount;

    /// <summary>Makes the level current (0 means the player record's level) and saves the player record.</summary>
    public void SetNextLevel(int level)
    {
        // With level 0 and a record at 12, level 12 is set; any other number is passed on as
        // given. The record's own level number is not written here.
        var current = level == 0 ? PlayerData.CurrentLevelNumber : level;
        LevelsData.SetLevel(current);
        DataManager.SavePlayerData(PlayerData);
    }

    /// <summary>
    /// The index of the given location itself. One that is not in the order gives -1, raised to 0,
    /// the same answer as for the first location.
    /// </summary>
    public int GetIndexNextLocation(IslandLocation location) => Math.Max(0, LocationsOrder.IndexOf(location));

    /// <summary>The worth of the player's boosters: each stock times its cost.</summary>
    public int GetAllBoostersAmount()
    {
        // Without a player model there is no stock to count, and the prices are not asked for.
        if (PlayerModel.Instance is not { } model)
        {
            return 0;
        }

        // Time is left out of the sum. Three boosters at 50 and two at 100 give 350.
        return Enum.GetValues<BoostersType>()
            .Where(type => type != BoostersType.Time)
            .Sum(type => model.GetBoostersAmount(type) * Container.Need<IBoosterPrices>().Cost(type));
    }
}
