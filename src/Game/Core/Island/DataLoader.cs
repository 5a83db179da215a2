using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>Fills the island records from their files at start and each time the island hub opens, and saves them at a level's start.</summary>
/// <remarks>
/// Records whose classes live in other areas (crowns, events, country, ranking, balance) join the
/// pass through <see cref="LoadingOtherRecords"/> and <see cref="SavingOtherRecords"/>, in subscription order.
/// A record that fails to load is logged and the pass goes on, so one bad file never costs the others.
/// </remarks>
public class DataLoader : Component
{
    public const string LEVELS_PATH_A = "LevelsProd/A";
    public const string LEVELS_PATH_B = "LevelsProd/B";
    public const string META_SCENE_NAME = "MenuPlusMeta";
    public const string WalletPath = "GamePlaySO/Wallet/PlayerWallet";

    public List<LocationData>? m_locationsDataList;
    public PlayerWallet? m_playerWallet;
    public PlayerData? m_playerData;
    public Lifes? m_lifes;

    private bool _playerDataLoaded;

    /// <summary>Loads the records after the lives: crowns, events, country, ranking, balance.</summary>
    public static event Action? LoadingOtherRecords;

    /// <summary>Saves the records after the lives at a level's start.</summary>
    public static event Action? SavingOtherRecords;

    /// <summary>Makes both split-test level lists complete; the level lists join here.</summary>
    public static Action? CheckLevelLists { get; set; }

    /// <summary>The name of the level list in use ("A" or "B"); the level lists answer.</summary>
    public static Func<string?> CurrentLevelListName { get; set; } = () => null;

    /// <summary>The island's current level number, to hand to the level lists when the hub opens.</summary>
    public static Action<int>? SetCurrentLevelNumber { get; set; }

    /// <summary>Whether the player allowed sending data to the server after a level.</summary>
    public static Func<bool> WritePlayerServerDataPermission { get; set; } = () => false;

    public PlayerWallet Wallet
    {
        get => m_playerWallet ??= Resources.Load<PlayerWallet>(WalletPath) ?? new PlayerWallet();
        set => m_playerWallet = value;
    }

    public override void OnCreated()
    {
        Node.DontDestroyOnSceneLoad();
        LoadData();
        DataManager.CantResetLevelType = true;
        if (m_playerData is null || !_playerDataLoaded)
        {
            // A record that was never filled from its file would overwrite the stored one with defaults.
            return;
        }

        m_playerData.IsFirstTime = true;
        if (CurrentLevelListName() is { } list)
        {
            m_playerData.LevelType = list;
        }

        DataManager.SavePlayerData(m_playerData);
    }

    public override void OnEnabled() => SceneManager.SceneLoaded += OnSceneLoaded;

    public override void OnDisabled() => SceneManager.SceneLoaded -= OnSceneLoaded;

    /// <summary>The load pass: locations, wallet, player record, lives, then the other records and the level lists.</summary>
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
            _playerDataLoaded |= Step(() => DataManager.LoadPlayerData(player), DataManager.PLAYER_DATA_JSON_NAME);
        }

        if (m_lifes is { } lifes)
        {
            Step(() => DataManager.LoadPlayerLifes(lifes), DataManager.PLAYER_LIFES_JSON_NAME);
        }

        Run(LoadingOtherRecords, "the island records");
        CheckAllLevels();
    }

    public void CheckAllLevels() => CheckLevelLists?.Invoke();

    public void SavePlayerData()
    {
        if (m_playerData is { } player && _playerDataLoaded)
        {
            DataManager.SavePlayerData(player);
        }
    }

    public void SaveAndSendPlayerData(PlayerData data) => DataManager.SavePlayerData(data);

    /// <summary>Stores the player's top-list id, derived from the profile id.</summary>
    public static void SaveAndSendTopId(string? profileUuid)
    {
        if (string.IsNullOrEmpty(profileUuid))
        {
            return;
        }

        Prefs.SetString("WWWTopId.CachedId", UUID.NewUuid(profileUuid, string.Empty, 5).ToString());
        Prefs.Save();
    }

    public void SaveAndSendDevice()
    {
    }

    /// <summary>At a level's start: every record is written.</summary>
    public void OnSaveToJsonAllScriptable()
    {
        DataManager.SavePlayerWallet(Wallet);
        SavePlayerData();
        if (m_lifes is { } lifes)
        {
            DataManager.SavePlayerLifes(lifes);
        }

        Run(SavingOtherRecords, "the island records");
        if (!WritePlayerServerDataPermission())
        {
            Log.Info("Dont Send Data To Server After Match3");
            return;
        }

        m_locationsDataList?.ForEach(DataManager.SaveLocationData);
        Log.Info("Send Data To Server After Match3");
    }

    public void SaveToServerAfterMatch3() =>
        Log.Info(WritePlayerServerDataPermission() ? "Send Data To Server After Match3" : "Dont Send Data To Server After Match3");

    private void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != META_SCENE_NAME)
        {
            return;
        }

        if (m_playerData is { } player)
        {
            SetCurrentLevelNumber?.Invoke(player.CurrentLevelNumber);
        }

        LoadData();
    }

    private static bool Step(Action load, string what)
    {
        try
        {
            load();
            return true;
        }
        catch (Exception error)
        {
            Log.Error("Loading " + what + " failed; the other island records load on: " + error.Message);
            return false;
        }
    }

    private static void Run(Action? handlers, string what)
    {
        foreach (var handler in handlers?.GetInvocationList().Cast<Action>() ?? [])
        {
            Step(handler, what);
        }
    }
}
