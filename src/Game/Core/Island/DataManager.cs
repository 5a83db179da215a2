using System.Text;
using Glimmerdale.Engine;
using Ornica.Meta.ScriptableObjects.Wallet;

namespace Glimmerdale.Game.Core;

/// <summary>Keeps the island's records as one JSON file each in the data folder, writing a record whole and reading selected members back.</summary>
/// <remarks>
/// A file that is empty, cut off or garbled is moved aside and logged, and its record takes the defaults of a
/// missing file; the other files load as usual, and the next save starts a clean file.
/// </remarks>
public static partial class DataManager
{
    public const string PLAYER_DATA_JSON_NAME = "PlayerData.json";
    public const string PLAYER_WALLET_JSON_NAME = "PlayerWallet.json";
    public const string LOCATION_01_DATA_JSON_NAME = "ParrotsTree.json";
    public const string LOCATION_02_DATA_JSON_NAME = "Waterfall.json";
    public const string LOCATION_03_DATA_JSON_NAME = "Harbor.json";
    public const string PLAYER_LIFES_JSON_NAME = "PlayerLifes.json";
    public const string EVENTS_DATA_JSON_NAME = "EventsData.json";
    public const string LEVEL_CROWNS_PROGRESS_JSON_NAME = "LevelCrownsProgress.json";
    public const string PLAYER_COUNTRY_JSON_NAME = "PlayerCountry.json";
    public const string GAME_RANKING_JSON_NAME = "GameRankingConfig.json";
    public const string PLAYER_RANKING_JSON_NAME = "PlayerRankingConfig.json";
    public const string TOP_CACHE_JSON_NAME = "TopCache.json";
    public const string EVENTS_BALANCE_JSON_NAME = "EventsBalance.json";
    public const string ISLAND_REWARDS_JSON_NAME = "IslandRewards.json";

    private static readonly string[] RemovableFiles =
    [
        LOCATION_02_DATA_JSON_NAME, LOCATION_03_DATA_JSON_NAME, LOCATION_01_DATA_JSON_NAME, PLAYER_WALLET_JSON_NAME,
        PLAYER_DATA_JSON_NAME, PLAYER_LIFES_JSON_NAME, EVENTS_DATA_JSON_NAME, PLAYER_COUNTRY_JSON_NAME,
        GAME_RANKING_JSON_NAME, PLAYER_RANKING_JSON_NAME, TOP_CACHE_JSON_NAME, EVENTS_BALANCE_JSON_NAME,
        ISLAND_REWARDS_JSON_NAME,
    ];

    // The player records that a load has filled in this run, from their file or with first-start values.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<PlayerData, object> LoadedPlayers = new();
    private static readonly object Loaded = new();

    static DataManager() => StaticState.Register(() =>
    {
        CantResetLevelType = false;
        LoadedPlayers.Clear();
    });

    /// <summary>Whether a load has filled the record; one whose read failed must not be written over its file.</summary>
    public static bool IsLoaded(PlayerData record) => LoadedPlayers.TryGetValue(record, out _);

    /// <summary>While false, loading the player record resets the last level result; the loader sets it after its first pass.</summary>
    public static bool CantResetLevelType { get; set; }

    /// <summary>
    /// Writes a text to a file of the data folder by the one atomic save; false when it could not be written, which
    /// is logged as an error while the file keeps its last whole save.
    /// </summary>
    public static bool SaveJsonToFile(string data, string fileName)
    {
        try
        {
            if (AppFiles.SaveText(fileName, data) != SaveOutcome.Failed)
            {
                return true;
            }

            Log.Error("DataManager: " + AppFiles.NotSavedError + AppFiles.PathOf(fileName));
            return false;
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
            throw;
        }
    }

    /// <summary>The file's text, or null when it is missing or empty.</summary>
    public static string? LoadJsonFromFile(string fileName)
    {
        var path = AppFiles.PathOf(fileName);
        if (!File.Exists(path))
        {
            Log.Warning("File data is not exist    " + path);
            return null;
        }

        var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        if (text.Length == 0)
        {
            Log.Warning("Path is not correct - " + path);
            return null;
        }

        return text;
    }

    /// <summary>Writes a whole record to its file.</summary>
    public static void SaveRecord(object record, string fileName) => SaveJsonToFile(ModelJson.ToJson(record), fileName);

    /// <summary>
    /// Reads a file as a fresh record. Gives false when the file is missing, empty or damaged (a damaged one is
    /// moved aside and logged), so the caller applies its defaults; true with a null record for the text "null".
    /// </summary>
    public static bool TryLoadRecord<T>(string fileName, out T? record)
        where T : class
    {
        record = null;
        var text = LoadJsonFromFile(fileName);
        if (text is null)
        {
            if (AppFiles.Exists(fileName))
            {
                AppFiles.SetAside(fileName, "the file is empty");
            }

            return false;
        }

        if (string.IsNullOrWhiteSpace(text))
        {
            AppFiles.SetAside(fileName, "the file holds only blanks");
            return false;
        }

        try
        {
            record = ModelJson.FromJson<T>(text);
            return true;
        }
        catch (Exception error)
        {
            AppFiles.SetAside(fileName, error.Message);
            return false;
        }
    }

    public static void SavePlayerData(PlayerData data) => SaveRecord(data, PLAYER_DATA_JSON_NAME);

    public static void SavePlayerWallet(PlayerWallet wallet) => SaveRecord(wallet, PLAYER_WALLET_JSON_NAME);

    public static void SavePlayerLifes(Lifes lifes) => SaveRecord(lifes, PLAYER_LIFES_JSON_NAME);

    /// <summary>Deletes the island files; the crowns progress stays.</summary>
    public static void RemoveAllFiles()
    {
        foreach (var name in RemovableFiles)
        {
            AppFiles.Delete(name);
        }
    }

    /// <summary>Fills the live player record from its file, or with the first-start values; a read that throws leaves it unloaded.</summary>
    public static void LoadPlayerData(PlayerData live)
    {
        ApplyPlayerFile(live);
        LoadedPlayers.AddOrUpdate(live, Loaded);
    }

    private static void ApplyPlayerFile(PlayerData live)
    {
        if (!TryLoadRecord<PlayerData>(PLAYER_DATA_JSON_NAME, out var file))
        {
            ApplyFirstStart(live);
            return;
        }

        if (file is null)
        {
            return;
        }

        live.IsFirstTime = file.IsFirstTime;
        live.LevelType = file.LevelType;
        live.CurrentLevelNumber = file.CurrentLevelNumber;
        live.BonusHandler = file.BonusHandler;
        live.PlayerName = file.PlayerName;
        live.MetaTutorialState = file.MetaTutorialState;
        live.LastFeedTime = file.LastFeedTime;
        live.Language = file.Language;
        live.OpenedBoosters = file.OpenedBoosters;
        live.ShowedTutorialBoosters = file.ShowedTutorialBoosters;
        live.OrganicButtonCheckedOut = file.OrganicButtonCheckedOut;
        live.NonOrganicButtonCheckedOut = file.NonOrganicButtonCheckedOut;
        live.IsMusicOn = file.IsMusicOn;
        live.IsSoundOn = file.IsSoundOn;
        live.IsVideoShow = file.IsVideoShow;
        live.IsLoginToFB = file.IsLoginToFB;
        live.IsWasLogin = file.IsWasLogin;
        live.OpenedLocations = file.OpenedLocations;
        live.CurrentLocation = file.CurrentLocation;
        live.LevelStatusType = CantResetLevelType ? file.LevelStatusType : PlayerLevelStatusType.None;
        live.Is3d = file.Is3d;
        live.IsLicenseAccepted = file.IsLicenseAccepted;
        live.LastBackUp = file.LastBackUp;
        live.IsRateApp = file.IsRateApp;
        live.BoughtUniqueItems = file.BoughtUniqueItems;
        live.InfinityLifeTimer = file.InfinityLifeTimer;
        live.IsItemArrivingTutorialShown = file.IsItemArrivingTutorialShown;
        live.IsShopFirstTutorialShown = file.IsShopFirstTutorialShown;
        live.IsBoughtAnyPackIAP = file.IsBoughtAnyPackIAP;
        live.IsNotificationsOn = file.IsNotificationsOn;
        live.FbUserName = file.FbUserName;
        live.FacebookID = file.FacebookID;
        live.ChestCrownsCount = file.ChestCrownsCount;
        live.PlayerAvatarID = file.PlayerAvatarID;
        live.Country = file.Country;
        live.League = file.League;
        live.CollectionsData = file.CollectionsData;
        live.IsProfileTutorialShown = file.IsProfileTutorialShown;
        if (live.OpenedLocations.Count == 0)
        {
            live.OpenedLocations = [Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree];
        }
    }

    /// <summary>Takes the amounts, happiness counts and card progress of the file; the live lists decide what exists.</summary>
    public static void LoadPlayerWallet(PlayerWallet live)
    {
        if (!TryLoadRecord<PlayerWallet>(PLAYER_WALLET_JSON_NAME, out var file))
        {
            live.BoosterInfoList.ForEach(entry => SetAmount(entry.Item, 0));
            live.CurrenciesInfoList.ForEach(entry => SetAmount(entry.Item, 0));
            live.LocationsHappinessInfoList.ForEach(entry => entry.HappinessCount = 0);
            live.CardsCollection = PlayerWallet.NewCardsCollection();
            live.PaidRewards = [];
            return;
        }

        if (file is null)
        {
            return;
        }

        foreach (var entry in file.BoosterInfoList ?? [])
        {
            var match = live.BoosterInfoList?.Find(info => info.BoostersType == entry.BoostersType);
            if (match?.Item is not null && entry.Item is not null)
            {
                match.Item.Amount = entry.Item.Amount;
            }
        }

        foreach (var entry in file.CurrenciesInfoList ?? [])
        {
            var match = live.CurrenciesInfoList?.Find(info => info.CurrencyType == entry.CurrencyType);
            if (match?.Item is not null && entry.Item is not null)
            {
                match.Item.Amount = entry.Item.Amount;
            }
        }

        foreach (var entry in file.LocationsHappinessInfoList ?? [])
        {
            var match = live.LocationsHappinessInfoList?.Find(info => info.LocationType == entry.LocationType);
            if (match is not null)
            {
                match.HappinessCount = entry.HappinessCount;
                match.LastHappinessAmount = 0;
            }
        }

        live.CardsCollection = file.CardsCollection ?? PlayerWallet.NewCardsCollection();
        live.PaidRewards = file.PaidRewards ?? [];
    }

    /// <summary>Fills the live lives record from its file; a refill moment too far ahead is cut to a full refill from now.</summary>
    public static void LoadPlayerLifes(Lifes live)
    {
        // The cap is taken before the file's values are copied in.
        var capMinutes = Container.Need<IIslandRecords>().Lifes is null ? RefillMinutes(live) : MAX_LIFES_REFRESH_TIME_MINUTES;
        if (!TryLoadRecord<Lifes>(PLAYER_LIFES_JSON_NAME, out var file))
        {
            live.TimeToAllLife = default;
            live.MaxCount = 5;
            live.LifeCount = 5;
            live.TimeToNextLifeInMinute = 30;
            live.CurrentTimeToNextLifeMin = 30;
            live.CurrentTimeToNextLifeSec = 0;
            live.serverTime = DateTime.MinValue;
            return;
        }

        if (file is null)
        {
            return;
        }

        live.TimeToAllLife = file.TimeToAllLife;
        var now = Clock.UtcNow;
        if ((live.TimeToAllLife - now).TotalMinutes > capMinutes)
        {
            live.TimeToAllLife = now.AddMinutes(capMinutes);
        }

        live.MaxCount = file.MaxCount;
        live.LifeCount = file.LifeCount;
        live.TimeToNextLifeInMinute = file.TimeToNextLifeInMinute;
        live.CurrentTimeToNextLifeMin = file.CurrentTimeToNextLifeMin;
        live.CurrentTimeToNextLifeSec = file.CurrentTimeToNextLifeSec;
        live.UsersThatSentLifes = file.UsersThatSentLifes ?? [];
        live.UsersThatAskedForLifes = file.UsersThatAskedForLifes ?? [];
        live.FriendsUserAskLife = file.FriendsUserAskLife ?? [];
        live.FriendsUserSendLife = file.FriendsUserSendLife ?? [];
        live.FriendsAreSendLifeByCampain = file.FriendsAreSendLifeByCampain ?? [];
    }

    /// <summary>Minutes for a full refill, bonuses included, by the lives manager's record.</summary>
    private static double MAX_LIFES_REFRESH_TIME_MINUTES => RefillMinutes(Container.Need<IIslandRecords>().Lifes!);

    private static double RefillMinutes(Lifes lifes) => (double)lifes.GetMaxLifes() * lifes.GetTimeToNextLifeInMinute();

    private static void ApplyFirstStart(PlayerData live)
    {
        live.OpenedLocations = [Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree];
        live.CurrentLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType.ParrotsTree;
        live.IsSoundOn = true;
        live.IsRateApp = false;
        live.IsNotificationsOn = true;
        live.IsLicenseAccepted = false;
        live.IsBoughtAnyPackIAP = false;
        live.IsVideoShow = false;
        live.IsMusicOn = true;
        live.MetaTutorialState = MetaTutorialState.SetName;
        live.IsFirstTime = true;
        live.Is3d = true;
        live.OpenedBoosters = [];
        live.BoughtUniqueItems = [];
        live.ShowedTutorialBoosters = [];
        live.OrganicButtonCheckedOut = false;
        live.NonOrganicButtonCheckedOut = false;
        live.IsItemArrivingTutorialShown = false;
        live.IsProfileTutorialShown = false;
        live.IsShopFirstTutorialShown = false;
        live.IsWasLogin = false;
        live.LevelStatusType = PlayerLevelStatusType.None;
        live.IsLoginToFB = false;
        live.PlayerName = string.Empty;
        live.FbUserName = string.Empty;
        live.LevelType = "A";
        live.CurrentLevelNumber = 1;
        live.InfinityLifeTimer = default;
        live.Language = string.Empty;
        live.ChestCrownsCount = 0;
        live.PlayerAvatarID = 0;
        live.Country = "-";
        live.League = WeekendLeagues.Bronze;
        live.CollectionsData = Container.Need<ICardCollections>().Saved;
    }

    private static void SetAmount(CurrencyItem? item, int amount)
    {
        if (item is not null)
        {
            item.Amount = amount;
        }
    }
}
