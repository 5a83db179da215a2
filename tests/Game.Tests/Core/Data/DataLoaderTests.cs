/*
 * Checks how DataLoader fills its records from the JSON files of DataManager and when it writes
 * them back. Most tests build the loader on an inactive node, set its fields and then activate it,
 * which starts the load pass. Saving follows through OnSaveToJsonAllScriptable or a scene switch,
 * and the tests read the files to see what reached the disk. The host supplies the data folder,
 * and its disposal and the reset of static state separate one test from the next.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Social.Crowns;
using Ornica.Common.Managers;
using Ornica.Meta.ScriptableObjects.Locations;
using Ornica.Meta.ScriptableObjects.Wallet;
using IslandCurrency = Ornica.Meta.ScriptableObjects.Wallet.CurrencyType;
using IslandLocation = Ornica.Meta.ScriptableObjects.Locations.LocationType;

namespace Glimmerdale.Game.Tests.Core.Data;

[Collection(DataCollection.Name)]
public sealed class DataLoaderTests : IDisposable
{
    private readonly HeadlessHost _host = new(failOnError: false);

    public void Dispose()
    {
        _host.Dispose();
        StaticState.ResetAll();
    }

    [Fact]
    public void A_bad_record_is_set_aside_and_the_pass_loads_the_others_then_keeps_the_player_file()
    {
        // Three good files hold values that differ from the defaults, followed by a wallet and a
        // crowns file cut off in the middle of their JSON.
        DataManager.SavePlayerData(new PlayerData { PlayerName = "Ada", CurrentLevelNumber = 7 });
        DataManager.SavePlayerLifes(new Lifes { LifeCount = 2 });
        DataManager.SavePlayerRanking(new PlayerRanking { WeeklyLevels = [new() { WeekId = "Week_3", Progress = 40 }] });
        File.WriteAllText(AppFiles.PathOf(DataManager.PLAYER_WALLET_JSON_NAME), "{\"CurrenciesInfoList\":[");
        File.WriteAllText(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME), "{\"Progress\":[{\"Level\":");
        var node = new Node("DataLoader");
        // Activation runs the load pass, so the location list and the records have to be in place
        // before the node is switched on.
        node.SetActive(false);
        var loader = node.AddComponent<DataLoader>();
        loader.m_locationsDataList = [new LocationData(IslandLocation.Waterfall, IslandLocation.Harbor, 100, 5, 16, 30, 50)];
        loader.m_playerData = new PlayerData();
        loader.m_lifes = new Lifes();
        // The crowns here and the crystals in the wallet below are leftovers in memory. They show
        // whether a damaged file empties its record or leaves old values standing.
        loader.m_crowns = new Crowns { Progress = [new() { Level = 1, Crowns = 3 }] };
        loader.m_playerRanking = new PlayerRanking();
        loader.Wallet = new PlayerWallet { CurrenciesInfoList = [new() { CurrencyType = IslandCurrency.Crystals, Item = new CurrencyItem { Amount = 9 } }] };
        node.SetActive(true);

        Assert.Equal(("Ada", 7), (loader.m_playerData.PlayerName, loader.m_playerData.CurrentLevelNumber));
        Assert.Equal(2, loader.m_lifes.LifeCount);
        Assert.Equal(40, Assert.Single(loader.PlayerRanking.WeeklyLevels).Progress);
        // The 9 crystals and the 3 crowns are gone: a record whose file is broken starts empty and
        // does not keep what it held.
        Assert.Equal(0, loader.Wallet.GetPlayerCurrencyAmount(IslandCurrency.Crystals));
        Assert.Empty(loader.Crowns.Progress);
        Assert.True(DataManager.CantResetLevelType);
        Assert.True(loader.m_locationsDataList[0].IsOpenedFirstTime);
        Assert.True(File.Exists(AppFiles.PathOf(DataManager.PLAYER_WALLET_JSON_NAME + ".broken-1")));
        Assert.True(File.Exists(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME + ".broken-1")));
        // The load pass must not replace the stored player with the blank record the loader began
        // with.
        Assert.Contains("\"PlayerName\":\"Ada\"", File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME)), StringComparison.Ordinal);
    }

    [Fact]
    public void The_player_record_tells_every_reader_the_level_the_player_has_reached_and_is_saved_with_it()
    {
        IslandAssets.Register();
        // The file says 7 while no player model exists yet, so at first the record can answer only
        // from the file.
        File.WriteAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME), "{\"CurrentLevelNumber\":7}");
        var record = PlayerManager.Instance.PlayerData;
        DataManager.LoadPlayerData(record);
        Assert.Equal(7, record.CurrentLevelNumber);

        // A model that has not yet read its save holds the first level; the file's number stands meanwhile.
        var model = new Ornica.Models.PlayerModel();
        Assert.Equal(7, record.CurrentLevelNumber);

        // Only the model is changed here, yet the record then answers 69: once the model has a
        // level of its own, it outranks the number from the file.
        model.level = 69;
        DataManager.SavePlayerData(record);
        PlayerPrefsManager.SetUserTimesPlay();

        Assert.Equal(69, record.CurrentLevelNumber);
        Assert.Contains("\"CurrentLevelNumber\":69", File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME)), StringComparison.Ordinal);
        // Analytics reports one less than the level reached, 68 for level 69.
        Assert.Equal(68, Track.Analytics.GlobalParams(true).bValues[Track.Analytics.LevelKey]);
        Assert.Equal(1, PlayerPrefsManager.GetUserTimesPlay());
        // Asking for level 0 does not set the player back; the level data also follows the level
        // reached.
        PlayerManager.Instance.SetNextLevel(0);
        Assert.Equal(69, PlayerManager.Instance.LevelsData.CurrentLevelNumber);
    }

    [Fact]
    public void A_level_start_writes_back_only_the_records_that_were_loaded()
    {
        var node = new Node("DataLoader");
        node.SetActive(false);
        var loader = node.AddComponent<DataLoader>();
        // The location list is left unset, so activation loads nothing. The save that follows must
        // then write no crowns or wallet file, or defaults could replace stored progress.
        loader.m_playerData = new PlayerData { PlayerName = "default" };
        loader.m_crowns = new Crowns();
        node.SetActive(true);
        loader.OnSaveToJsonAllScriptable();
        Assert.False(File.Exists(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME)));
        Assert.False(File.Exists(AppFiles.PathOf(DataManager.PLAYER_WALLET_JSON_NAME)));

        // An empty list is enough for the load to go ahead; only a missing one stops it. After the
        // load the same save call does write the records.
        loader.m_locationsDataList = [];
        loader.LoadData();
        loader.Crowns.Progress.Add(new() { Level = 4, Crowns = 2 });
        loader.OnSaveToJsonAllScriptable();
        Assert.Contains("\"Level\":4", File.ReadAllText(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME)), StringComparison.Ordinal);
        Assert.True(File.Exists(AppFiles.PathOf(DataManager.EVENTS_DATA_JSON_NAME)));
    }

    [Fact]
    public void The_switch_to_a_level_saves_the_loaded_records_and_both_ways_log_that_nothing_may_be_sent()
    {
        var node = new Node("DataLoader");
        node.SetActive(false);
        var loader = node.AddComponent<DataLoader>();
        loader.m_locationsDataList = [];
        loader.m_playerData = new PlayerData();
        loader.m_lifes = new Lifes();
        node.SetActive(true);
        _host.Step();
        var model = new Ornica.Models.PlayerModel();
        // One life below the maximum differs from a full set, so the number found in the file can
        // be traced to the model's LivesController and not to the loader's own Lifes.
        model.LivesController.LivesCount = model.LivesController.MaxLives - 1;
        var lines = new List<string>();
        // The delegate is kept in a variable because RemoveSink needs the same one; a second
        // lambda with the same body would not be equal to it.
        Action<LogLevel, string> keep = (_, line) => lines.Add(line);
        Log.AddSink(keep);
        var screen = new Node("Transition").AddComponent<TransitionSceneManager>();
        // Both changes are made in memory after the load, so finding them on disk proves that the
        // switch to the level saved them.
        loader.Crowns.Progress.Add(new() { Level = 4, Crowns = 2 });
        loader.m_playerData.PlayerName = "Ada";

        screen.LoadGamePlayLevel();

        Assert.Contains("\"Level\":4", File.ReadAllText(AppFiles.PathOf(DataManager.LEVEL_CROWNS_PROGRESS_JSON_NAME)), StringComparison.Ordinal);
        Assert.Contains("\"PlayerName\":\"Ada\"", File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME)), StringComparison.Ordinal);
        Assert.Contains("\"LifeCount\":" + (model.LivesController.MaxLives - 1), File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_LIFES_JSON_NAME)), StringComparison.Ordinal);
        // The way back to the lobby logs the line as well, which makes two in all, one for each
        // direction.
        screen.LoadMetaGamePlayLevel(isReturnFromMatch3: true);
        Log.RemoveSink(keep);

        // Without the older server layer's permission both ways say so in the loader's own words; nothing is sent.
        Assert.Equal(2, lines.Count(line => line == DataLoader.DontSendLine));
        Assert.DoesNotContain(DataLoader.SendLine, lines);
    }

    [Fact]
    public void Without_its_location_list_the_loader_loads_nothing_and_keeps_the_stored_player_file()
    {
        DataManager.SavePlayerData(new PlayerData { PlayerName = "Ada" });
        // The stored text is kept whole, so that any rewrite that alters the file shows, not just
        // a changed name.
        var stored = File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME));
        var node = new Node("DataLoader");
        node.SetActive(false);
        var loader = node.AddComponent<DataLoader>();
        loader.m_playerData = new PlayerData { PlayerName = "default" };
        node.SetActive(true);

        // Without a location list the whole pass is skipped: the record keeps its name from
        // memory, and that name does not reach the file.
        Assert.Equal("default", loader.m_playerData.PlayerName);
        Assert.Equal(stored, File.ReadAllText(AppFiles.PathOf(DataManager.PLAYER_DATA_JSON_NAME)));
    }

    [Fact]
    public void Locations_are_written_at_a_level_start_only_once_the_tracker_permits_it_and_the_top_id_follows_the_profile()
    {
        // The stored location and the one in the loader start out equal, with the quests
        // unfinished, so the flag set further down can reach the file only through a later save.
        DataManager.SaveLocationData(new LocationData(IslandLocation.Waterfall, IslandLocation.Harbor, 100, 5, 16, 30, 50));
        var locationFile = AppFiles.PathOf(DataManager.GetLocationDataPath(IslandLocation.Waterfall));
        var node = new Node("DataLoader");
        node.SetActive(false);
        var loader = node.AddComponent<DataLoader>();
        loader.m_locationsDataList = [new LocationData(IslandLocation.Waterfall, IslandLocation.Harbor, 100, 5, 16, 30, 50)];
        node.SetActive(true);
        _host.Step();
        // The test assigns no tracker; the loader has one of its own by the time the first frame
        // has run.
        var tracker = Assert.IsType<Track.TrackerScript>(loader.m_tracker);
        loader.m_locationsDataList[0].IsAllQuestsFinished = true;
        const string Finished = "\"IsAllQuestsFinished\":true";

        // The first save happens without the tracker's permission and must leave the location file
        // as it was. The second, after m_syncDataReview is set, writes the finished flag.
        loader.OnSaveToJsonAllScriptable();
        Assert.DoesNotContain(Finished, File.ReadAllText(locationFile), StringComparison.Ordinal);

        tracker.m_syncDataReview = true;
        loader.OnSaveToJsonAllScriptable();
        Assert.Contains(Finished, File.ReadAllText(locationFile), StringComparison.Ordinal);

        // A sync that waits takes the permission away again.
        tracker.m_needSyncData = true;
        Assert.False(tracker.WritePlayerServerDataPermission);

        loader.SaveAndSendTopId();
        Assert.Equal("", WWWTopId.CachedId);
        tracker.m_ProfileUuid = "5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913";
        // The top id is computed from the profile id, so the expected value can be worked out here
        // with the same UUID call.
        loader.SaveAndSendTopId();
        Assert.Equal(UUID.NewUuid(tracker.m_ProfileUuid, "", 5).ToString(), WWWTopId.CachedId);
        tracker.m_ProfileUuid = "";
        // Taking the profile id away does not clear the cached top id; the one from the last known
        // profile stays.
        loader.SaveAndSendTopId();
        Assert.Equal(UUID.NewUuid("5f3a9c2e-71b4-4d0a-9e68-2c1d7b40a913", "", 5).ToString(), WWWTopId.CachedId);
    }

    [Fact]
    public void Preferences_follow_the_headless_hosts_folder()
    {
        Prefs.SetInt("runs", 1);
        Prefs.Save();
        Assert.True(File.Exists(Path.Combine(_host.DataFolder, Prefs.FileName)));

        // A new host brings its own data folder, and the static Prefs move with it, so a key saved
        // under the first host is not found here.
        using var second = new HeadlessHost(failOnError: false);
        Assert.False(Prefs.HasKey("runs"));
    }
}
