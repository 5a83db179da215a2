using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;
using Ornica.Match3;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.ScriptableObjects.Wallet;
using Track;

namespace Glimmerdale.Game.Core;

/// <summary>Fills the island records from their files at start and each time the island hub opens, and saves them as a level starts.</summary>
/// <remarks>
/// A record that fails to load is logged and the pass goes on, so one bad file never costs the others; a record
/// that was never filled from its file is never saved, so the stored one is not overwritten with defaults.
/// </remarks>
public class DataLoader : GenericSingleton<DataLoader>
{
    public const string LEVELS_PATH_A = "LevelsProd/A";
    public const string LEVELS_PATH_B = "LevelsProd/B";
    public const string META_SCENE_NAME = "MenuPlusMeta";
    public const string WalletPath = "GamePlaySO/Wallet/PlayerWallet";
    public const string PlayerCountryPath = "GamePlaySO/PlayerCountry";
    public const string CrownsPath = "GamePlaySO/Crowns";
    public const string PlayerRankingPath = "GamePlaySO/PlayerRanking";
    public const string EventsBalancePath = EventsBalance.ResourcePath;

    // Top-list ids are name-based identifiers of this version.
    private const int TopIdVersion = 5;

    public List<LocationData>? m_locationsDataList;
    public PlayerWallet? m_playerWallet;
    public PlayerData? m_playerData;
    public PlayerCountry? m_playerCountry;
    public Lifes? m_lifes;
    public Crowns? m_crowns;
    public PlayerRanking? m_playerRanking;
    public LevelsData? m_levelsData;
    public TrackerScript? m_tracker;
    public EventsData? m_eventsData;
    public EventsBalance? m_eventsBalance;

    // The files filled in by a load pass; only these are written back.
    private readonly HashSet<string> _loaded = [];

    public PlayerWallet Wallet
    {
        get => m_playerWallet ??= Resources.Load<PlayerWallet>(WalletPath) ?? new PlayerWallet();
        set => m_playerWallet = value;
    }

    public Crowns Crowns => m_crowns ??= Resources.Load<Crowns>(CrownsPath) ?? new Crowns();

    public PlayerRanking PlayerRanking => m_playerRanking ??= Resources.Load<PlayerRanking>(PlayerRankingPath) ?? new PlayerRanking();

    public EventsData EventsData => m_eventsData ??= Resources.Load<EventsData>(EventsData.ResourcePath) ?? new EventsData();

    public PlayerCountry PlayerCounty => m_playerCountry ??= Resources.Load<PlayerCountry>(PlayerCountryPath) ?? new PlayerCountry();

    public EventsBalance EventsBalance
    {
        get => m_eventsBalance ??= Resources.Load<EventsBalance>(EventsBalancePath) ?? new EventsBalance();
        set => m_eventsBalance = value;
    }

    // This replaces the singleton's own creation step: the loader is found in the scene when first asked for, and
    // a second one is not destroyed.
    public override void OnCreated()
    {
        Node.DontDestroyOnSceneLoad();
        LoadData();
        DataManager.CantResetLevelType = true;
        if (m_playerData is null || !_loaded.Contains(DataManager.PLAYER_DATA_JSON_NAME))
        {
            // A record that was never filled from its file would overwrite the stored one with defaults.
            return;
        }

        m_playerData.IsFirstTime = true;
        if (m_levelsData is { } levels)
        {
            m_playerData.LevelType = levels.LevelType.ToString();
        }

        DataManager.SavePlayerData(m_playerData);
    }

    public override void OnStart()
    {
        m_tracker ??= TrackerScript.Instance;
        TransitionSceneManager.StartGameplayLevel += OnSaveToJsonAllScriptable;
        TransitionSceneManager.OnLoadMetaGamePlayLevel += SaveToServerAfterMatch3;
    }

    public override void OnEnabled() => SceneManager.SceneLoaded += OnSceneLoaded;

    public override void OnDisabled()
    {
        SceneManager.SceneLoaded -= OnSceneLoaded;
        TransitionSceneManager.StartGameplayLevel -= OnSaveToJsonAllScriptable;
        TransitionSceneManager.OnLoadMetaGamePlayLevel -= SaveToServerAfterMatch3;
    }

    /// <summary>The load pass: locations, wallet, player record, lives, crowns, events, country, ranking, balance, then the level lists.</summary>
    /// <remarks>Without the list of locations the scene is not set up for the island, and nothing is loaded.</remarks>
    public void LoadData()
    {
        if (m_locationsDataList is null)
        {
            return;
        }

        foreach (var location in m_locationsDataList)
        {
            Step(() => DataManager.LoadLocationData(location), DataManager.GetLocationDataPath(location.СurrentLocationType));
        }

        Step(() => DataManager.LoadPlayerWallet(Wallet), DataManager.PLAYER_WALLET_JSON_NAME);
        if (m_playerData is { } player)
        {
            Step(() => DataManager.LoadPlayerData(player), DataManager.PLAYER_DATA_JSON_NAME);
        }

        if (m_lifes is { } lifes)
        {
            Step(() => DataManager.LoadPlayerLifes(lifes), DataManager.PLAYER_LIFES_JSON_NAME);
        }

        Step(() => DataManager.LoadLevelCrownsProgress(Crowns), DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME);
        Step(() => DataManager.LoadEventsData(EventsData), DataManager.EVENTS_DATA_JSON_NAME);
        Step(() => DataManager.LoadPlayerCountry(PlayerCounty), DataManager.PLAYER_COUNTRY_JSON_NAME);
        Step(() => DataManager.LoadPlayerRanking(PlayerRanking), DataManager.PLAYER_RANKING_JSON_NAME);
        Step(() => DataManager.LoadEventsBalance(EventsBalance), DataManager.EVENTS_BALANCE_JSON_NAME);
    }

    public void SavePlayerData()
    {
        if (m_playerData is { } player)
        {
            SaveLoaded(DataManager.PLAYER_DATA_JSON_NAME, () => DataManager.SavePlayerData(player));
        }
    }

    public void SaveAndSendPlayerData(PlayerData data) => DataManager.SavePlayerData(data);

    public void SaveAndSendCountry() => SaveLoaded(DataManager.PLAYER_COUNTRY_JSON_NAME, () => DataManager.SavePlayerCountry(PlayerCounty));

    /// <summary>Writes the events record, once it was filled from its file.</summary>
    public void SaveEventsData() => SaveLoaded(DataManager.EVENTS_DATA_JSON_NAME, () => DataManager.SaveEventsData(EventsData));

    public void SaveAndSendRanking() => SaveLoaded(DataManager.PLAYER_RANKING_JSON_NAME, () => DataManager.SavePlayerRanking(PlayerRanking));

    /// <summary>Refreshes the player's top-list id from the older server layer's profile id; without one the stored id stays.</summary>
    public void SaveAndSendTopId()
    {
        if (!TrackerScript.IsPresentOnScene || TrackerScript.Instance.ProfileUuid is not { Length: > 0 } profile)
        {
            return;
        }

        WWWTopId.CachedId = UUID.NewUuid(profile, string.Empty, TopIdVersion).ToString();
    }

    /// <summary>Nothing to do: a desktop keeps no device record, and the hub that calls this sends nothing.</summary>
    public void SaveAndSendDevice()
    {
    }

    /// <summary>
    /// As a level starts: every record that was filled from its file is written, and the locations too once the
    /// server layer permits it. Nothing is sent anywhere.
    /// </summary>
    public void OnSaveToJsonAllScriptable()
    {
        SaveLoaded(DataManager.PLAYER_WALLET_JSON_NAME, () => DataManager.SavePlayerWallet(Wallet));
        SavePlayerData();
        if (m_lifes is { } lifes)
        {
            SaveLoaded(DataManager.PLAYER_LIFES_JSON_NAME, () =>
            {
                LifesManager.FollowPlayerLives(lifes);
                DataManager.SavePlayerLifes(lifes);
            });
        }

        SaveLoaded(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME, () => DataManager.SaveLevelCrownsProgress(Crowns));
        SaveLoaded(DataManager.EVENTS_DATA_JSON_NAME, () => DataManager.SaveEventsData(EventsData));
        SaveAndSendCountry();
        SaveAndSendRanking();
        SaveLoaded(DataManager.EVENTS_BALANCE_JSON_NAME, () => DataManager.SaveEventsBalance(EventsBalance));
        if (!ServerWritePermitted)
        {
            Log.Info(DontSendLine);
            return;
        }

        foreach (var location in m_locationsDataList ?? [])
        {
            SaveLoaded(DataManager.GetLocationDataPath(location.СurrentLocationType), () => DataManager.SaveLocationData(location));
        }

        Log.Info(SendLine);
    }

    /// <summary>On the way back to the lobby: the records were saved as the level started and as they changed, so only the sync state is logged.</summary>
    public void SaveToServerAfterMatch3() =>
        Log.Info(ServerWritePermitted ? SendLine : DontSendLine);

    // The log's words for whether the older server layer may take the records; nothing here sends them.
    public const string SendLine = "Send Data To Server After Match3";
    public const string DontSendLine = "Dont Send Data To Server After Match3";

    // Asked of the older server layer each time: it alone knows whether a data sync was reviewed.
    private bool ServerWritePermitted => m_tracker is { WritePlayerServerDataPermission: true };

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != META_SCENE_NAME)
        {
            return;
        }

        if (m_playerData is { } player && m_levelsData is { } levels)
        {
            levels.CurrentLevelNumber = player.CurrentLevelNumber;
        }

        LoadData();
    }

    private void Step(Action load, string fileName)
    {
        try
        {
            load();
            _loaded.Add(fileName);
        }
        catch (Exception error)
        {
            Log.Error("Loading " + fileName + " failed; the other island records load on: " + error.Message);
        }
    }

    private void SaveLoaded(string fileName, Action save)
    {
        if (_loaded.Contains(fileName))
        {
            save();
        }
    }
}
