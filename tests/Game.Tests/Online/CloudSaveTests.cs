/*
 * Plays the game on simulated devices against a local server process and checks which save ends up
 * where when connections, accounts and copies of the game compete. Each test has its own temp
 * folder for the server and its devices, so opening a Device again on the same folder stands for a
 * later run. Device steps the game's frames on the test thread, and Until keeps stepping while a
 * condition is awaited. Cloud contents are read back through separate clients, not through the
 * device under test, and SaveStanding reduces a save to level and dollars for comparing.
 */
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Conflict;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Notices;
using Nakama;
using Newtonsoft.Json.Linq;
using Ornica.Common.Analytical;
using Ornica.Models;
using Ornica.Networking;
using Ornica.Services;
using Ornica.UI.Screens;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>The game against the real server process: saves that travel, a second device, a conflict, a crash.</summary>
[Collection(DataCollection.Name)]
public sealed class CloudSaveTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-online-").FullName;
    private readonly LocalServer _server;

    /// <summary>
    /// Field initializers run first, so the temp folder already exists when the server gets its own
    /// folder inside it.
    /// </summary>
    public CloudSaveTests() => _server = LocalServer.Start(Path.Combine(_root, "server"));

    public void Dispose()
    {
        // The server goes first so that it lets go of its files before the folder is deleted. The
        // settings are static and were pointed at this server, so they are reset for the next
        // test.
        _server.Dispose();
        OnlineSettings.Reset();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A file still held by a closing client leaves the temp folder behind; harmless.
        }
    }

    [Fact]
    public void A_save_reaches_the_social_account_and_a_second_device_that_logs_in_to_it_takes_it_over()
    {
        string[] secrets;
        using (var first = new Device(Folder("first"), _server.BaseAddress))
        {
            first.Connected(ConnectionType.DeviceId);
            Assert.Equal(first.Server.UserId, AnalyticsManager.Systems<AppsFlyerAnalyticSystem>().Single().CustomerUserId);
            // Done before Play, so the save of level 7 below goes to the social account and not to
            // the device's own.
            LogInSocially(first);
            first.Connected(ConnectionType.Facebook);
            first.Play();
            first.Player.level = 7;
            first.Player.amountCoins = 1234;
            first.SaveAndUpload();
            Assert.Equal(7, SocialCloudLevel());

            // Reading the account from elsewhere is a social login elsewhere: this device is told and steps back to its own id.
            var notice = first.Opened<WarningInfoView>("the notice");
            Assert.Equal(PopupsScoup.FacebookDisconnectPopup, notice.Node.Name);
            notice.m_acceptBtn!.Press();
            first.Connected(ConnectionType.DeviceId);
            Assert.False(first.Social.IsLoggedIn);
            // SocialToken sets a new expiry on each call, so its whole text can differ between
            // calls; a leading part is searched for instead. The list is kept for the second
            // device's log as well.
            secrets = [OnlineSettings.ServerKey, OnlineSettings.SocialSecret, SocialToken()[..60], .. new AnalyticsSettings().Secrets];
            AssertNoSecrets(first.LogLines, secrets);

            // What the device keeps, its analytics file among it, holds none of them either; the first Play began the tutorial there.
            Assert.Contains(File.ReadLines(Path.Combine(first.Folder, AnalyticsSettings.DefaultFileName)),
                line => line.Contains("\"event\":\"tutorial\",\"params\":{\"step\":-1}", StringComparison.Ordinal));
            AssertNoSecrets(Directory.EnumerateFiles(first.Folder, "*", SearchOption.AllDirectories).SelectMany(File.ReadLines), secrets);
        }

        // An empty folder makes this a new device at level 1, with its clock a day ahead of the
        // first.
        using var second = new Device(Folder("second"), _server.BaseAddress, HeadlessHost.DefaultStart.AddDays(1));
        second.Connected(ConnectionType.DeviceId);
        // Under its own device id there is nothing to disagree with; the conflict comes only with
        // the social account, which holds level 7 against level 1 here.
        Assert.Null(second.Popup<PlayerModelConflictPopupView>());
        LogInSocially(second);
        var conflict = second.Opened<PlayerModelConflictPopupView>("the conflict window");
        // While the window is open and nothing is chosen, the device's progress must stay as it
        // was.
        Assert.Equal(1, second.Player.level);

        conflict.serverProfileButton!.Press();
        second.Until(() => second.Player.level == 7, "the server's progress");
        Assert.Equal(1234, second.Player.amountCoins);
        // The server's progress must also be in the local file, or it would be gone at the next
        // start.
        Assert.Contains("\"Level\":7", File.ReadAllText(Path.Combine(second.Folder, LocalPlayerFile())), StringComparison.Ordinal);
        second.Play();
        Assert.Equal(7, second.Player.level);
        AssertNoSecrets(second.LogLines, secrets);
        Assert.DoesNotContain(_server.AllOutput().Split('\n'), line => line.Contains(SocialToken()[..40], StringComparison.Ordinal));
    }

    [Fact]
    public void Keeping_the_device_s_progress_in_the_lobby_conflict_uploads_it_over_the_cloud_copy()
    {
        // Written before the device exists, so the social account already holds level 9 when the
        // device, with level 4 under its own id, logs in to it.
        WriteCloudCopy(level: 9);
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        device.Play();
        device.Player.level = 4;
        device.SaveAndUpload();

        // A social login in the lobby logs the game server in again; the checker compares both saves.
        device.Social.Login();
        device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        Assert.True(device.Social.IsLoggedIn);
        var conflict = device.Opened<PlayerModelConflictPopupView>("the conflict window");
        Assert.Equal(ConnectionType.Facebook, device.Server.ConnectionType);

        conflict.localProfileButton!.Press();
        // Taken after the press, so that it covers the upload this choice starts.
        var uploads = device.Player.WhenUploadsIdle();
        device.Until(() => uploads.IsCompleted, "the upload");
        Assert.Equal(4, device.Player.level);
        // The lower level replaces 9 because the player chose it; the comparison of saves must not
        // overrule that choice.
        Assert.Equal(4, SocialCloudLevel());
    }

    [Fact]
    public void A_server_killed_mid_play_stalls_no_frame_and_after_its_restart_the_newest_of_many_saves_lands()
    {
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        device.Play();
        var deviceId = device.Server.deviceUniqueIdentifier;
        device.Server.GetSplitTest();
        device.Until(() => device.Player.UserGroupType is Ornica.Models.SplitTestGroupType.A
            or Ornica.Models.SplitTestGroupType.B, "the split-test group");

        _server.Kill();
        // Waits until the device has noticed the loss, so the saves below run against a connection
        // known to be closed.
        device.Until(() => !device.Server.IsConnected, "the socket to close");
        for (var level = 2; level <= 6; level++)
        {
            device.Player.level = level;
            device.Player.Save(null, true);
            device.Step(10);
        }

        var offline = device.Player.WhenUploadsIdle();
        device.Until(() => offline.IsCompleted, "the failed uploads", TimeSpan.FromSeconds(60));
        Assert.Equal(6, device.Player.level);
        // Five saves failed, levels 2 to 6, and the player is told once.
        Assert.Equal(1, device.LogLines.Count(line => line.Contains(NakamaServer.OfflineNotice, StringComparison.Ordinal)));
        Assert.Null(device.Popup<WarningInfoView>());

        _server.Restart();
        // Twenty-four saves one frame apart, so new ones come while earlier uploads may still be
        // running. Level 30 in the cloud shows that no older one landed last.
        for (var level = 7; level <= 30; level++)
        {
            device.Player.level = level;
            device.Player.Save(null, true);
            device.Step();
        }

        var online = device.Player.WhenUploadsIdle();
        device.Until(() => online.IsCompleted, "the uploads");
        Assert.True(device.Server.IsConnected);
        Assert.Equal(30, DeviceCloudLevel(deviceId));
        // Covers the whole run with the kill and the restart; a network call that blocked the
        // game's thread would show up here as a long frame.
        Assert.True(device.LongestFrameMs < 250, $"a frame took {device.LongestFrameMs} ms");
    }

    [Fact]
    public void Connecting_again_closes_the_socket_it_replaces_so_the_server_sees_one()
    {
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        var user = device.Server.UserId!;
        for (var i = 0; i < 3; i++)
        {
            var again = device.Server.Connect(ConnectionType.DeviceId);
            device.Until(() => again.IsCompleted, "a new connection");
        }

        // One socket from Connected and three from the loop make 4. This is awaited first because
        // the difference below is also 1 when only the first socket has been seen.
        device.Until(() => ServerLines("Socket opened for user " + user) == 4, "the server to see every socket");
        device.Until(() => ServerLines("Socket opened for user " + user) - ServerLines("Socket closed for user " + user) == 1,
            "the replaced sockets to close");
        Assert.True(device.Server.IsConnected);
    }

    [Fact]
    public void Without_any_server_the_game_plays_says_so_once_and_keeps_every_save()
    {
        // Killed before the device starts, so this run has no connection at any point until the
        // restart further down.
        _server.Kill();
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Play();
        for (var level = 2; level <= 5; level++)
        {
            device.Player.level = level;
            device.SaveAndUpload();
        }

        Assert.False(device.Server.IsConnected);
        Assert.Equal(1, device.LogLines.Count(line => line.Contains(NakamaServer.OfflineNotice, StringComparison.Ordinal)));
        Assert.Null(device.Popup<WarningInfoView>());
        Assert.Null(device.Popup<PlayerModelConflictPopupView>());
        // With no server the local file is the only copy, so the newest level has to be in it.
        Assert.Contains("\"Level\":5", File.ReadAllText(Path.Combine(device.Folder, LocalPlayerFile())), StringComparison.Ordinal);
        Assert.True(device.LongestFrameMs < 250, $"a frame took {device.LongestFrameMs} ms");

        // A server that comes up later is found by the next save, for this game and under this device's own id.
        _server.Restart();
        device.Player.level = 6;
        // No reconnect is asked for here; the save itself has to bring the connection back.
        device.SaveAndUpload();
        Assert.True(device.Server.IsConnected);
        Assert.Equal(6, DeviceCloudLevel(device.Server.deviceUniqueIdentifier));
    }

    // Two copies of the game on one account: this device (A) and another copy with the same device id (B), saving in
    // turn. Each save is a level, with dollars of its own unless "$" names them; after each, the cloud copy must be
    // the one named, never one that the copy it replaced is further on than.
    [Theory]
    [InlineData("A4 B5 A4 A6", "A4 B5 B5 A6")]
    [InlineData("B5 A4 B6 A5$9999 A7 B6$5000", "B5 B5 B6 B6 A7 A7")]
    [InlineData("A3 A4 B4$100 B4$900 A4$500 A5", "A3 A4 A4 B4$900 B4$900 A5")]
    public void Two_copies_on_one_account_never_put_an_older_copy_over_a_newer_one_and_change_no_local_copy(string saves, string clouds)
    {
        using var device = new Device(Folder("a"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        device.Play();
        // The same device id means the same account, so both copies write to one cloud save.
        using var other = new OtherCopy(_server.BaseAddress, device.Server.deviceUniqueIdentifier);
        var expected = clouds.Split(' ');
        // Step i of the saves is checked against entry i of the clouds. In the third row B4$100
        // stays out because A4 carries 401 dollars, B4$900 goes in, A4$500 is held back, and A5
        // wins by level. In the second row A5$9999 does not replace B6, so level counts before
        // dollars.
        var steps = saves.Split(' ');
        for (var i = 0; i < steps.Length; i++)
        {
            var (copy, level, dollars) = Token(steps[i]);
            if (copy == 'A')
            {
                device.Player.level = level;
                device.Player.amountMoney = dollars;
                // Called after amountMoney changes and before the save; the end of the test reads
                // the dollars through GetBalance, not from the field.
                device.Player.SetWalletInfo();
                device.SaveAndUpload();
            }
            else
            {
                // The other copy's save times rise with the step, 10 + i minutes after the start,
                // so its saves are in order among themselves.
                other.Save(level, dollars, HeadlessHost.DefaultStart.UtcDateTime.AddMinutes(10 + i));
            }

            var (_, cloudLevel, cloudDollars) = Token(expected[i]);
            var cloud = SaveStanding.Of(DeviceCloudText(device.Server.deviceUniqueIdentifier))!.Value;
            Assert.True((cloudLevel, cloudDollars) == (cloud.Level, cloud.Dollars),
                $"after {string.Join(' ', steps[..(i + 1)])} the cloud holds level {cloud.Level} with {cloud.Dollars} dollars, not {expected[i]}");
        }

        // This device's copy is what it saved last, whatever the other copy did.
        var (_, lastLevel, lastDollars) = Token(steps.Last(step => step[0] == 'A'));
        var local = SaveStanding.Of(File.ReadAllText(Path.Combine(device.Folder, LocalPlayerFile())))!.Value;
        // Checked in the file and then in memory, since a held-back upload must change neither.
        Assert.Equal((lastLevel, lastDollars), (local.Level, local.Dollars));
        Assert.Equal((lastLevel, lastDollars), (device.Player.level, device.Player.GetBalance(global::CurrencyType.Dollar)));
    }

    [Fact]
    public void A_copy_held_back_is_offered_at_the_next_start_and_taking_it_keeps_the_device_s_save_to_restore()
    {
        string deviceId;
        var save = "";
        using (var device = new Device(Folder("a"), _server.BaseAddress))
        {
            device.Connected(ConnectionType.DeviceId);
            device.Play();
            deviceId = device.Server.deviceUniqueIdentifier;
            device.Player.level = 4;
            device.SaveAndUpload();
            using (var other = new OtherCopy(_server.BaseAddress, deviceId))
            {
                other.Save(5, 821, HeadlessHost.DefaultStart.UtcDateTime.AddMinutes(30));
            }

            // The device stays at level 4 with 584 dollars while the cloud now has level 5, so its
            // upload is held back and the log says so.
            device.Player.amountMoney = 584;
            device.Player.SetWalletInfo();
            device.SaveAndUpload();
            Assert.Contains(device.LogLines, line => line.Contains("was saved by another copy of the game and is further on", StringComparison.Ordinal));
            save = Path.Combine(device.Folder, LocalPlayerFile());
        }

        // Read after the device has closed, so its shutdown must not have overwritten the other
        // copy either.
        Assert.Equal(5, SaveStanding.Of(DeviceCloudText(deviceId))!.Value.Level);
        using (var again = new Device(Folder("a"), _server.BaseAddress))
        {
            var conflict = again.Opened<PlayerModelConflictPopupView>("the conflict window at the next start");
            // Before a button is pressed the game still runs on the device's own save.
            Assert.Equal((4, 584), (again.Player.level, again.Player.GetBalance(global::CurrencyType.Dollar)));
            conflict.serverProfileButton!.Press();
            again.Until(() => again.Player.level == 5, "the server's progress");
        }

        // The device's own progress was kept beside the save; put back, it is the game's again.
        var backup = save + LocalDataStoreService.ReplacedSuffix + "1";
        Assert.Equal((4, 584), Figures(File.ReadAllText(backup)));
        Assert.Equal((5, 821), Figures(File.ReadAllText(save)));
        // Copied while no game is running, so that the next start loads this file.
        File.Copy(backup, save, overwrite: true);
        using var restored = new Device(Folder("a"), _server.BaseAddress);
        restored.Step();
        Assert.Equal((4, 584), (restored.Player.level, restored.Player.GetBalance(global::CurrencyType.Dollar)));

    }

    // The cloud copy a device left there itself is its own progress, not another copy's: a later run that started
    // offline and spent dollars on the same level puts that over it once the server is back.
    [Fact]
    public void A_device_that_starts_again_offline_on_its_own_cloud_copy_uploads_what_it_spends_once_the_server_is_back()
    {
        string deviceId;
        using (var device = new Device(Folder("a"), _server.BaseAddress))
        {
            device.Connected(ConnectionType.DeviceId);
            device.Play();
            deviceId = device.Server.deviceUniqueIdentifier;
            device.Player.level = 5;
            device.Player.amountMoney = 821;
            device.Player.SetWalletInfo();
            device.SaveAndUpload();
        }

        Assert.Equal((5, 821), Figures(DeviceCloudText(deviceId)));
        _server.Kill();
        using var again = new Device(Folder("a"), _server.BaseAddress, HeadlessHost.DefaultStart.AddHours(1));
        again.Play();
        // Same level with fewer dollars, 700 against 821. Had another copy left the cloud save,
        // this one would count as behind and be held back.
        again.Player.amountMoney = 700;
        again.Player.SetWalletInfo();
        again.SaveAndUpload();
        _server.Restart();
        // The player saves nothing after the restart, so the game must send the waiting save by
        // itself within the ten seconds.
        again.Until(() => Figures(DeviceCloudText(deviceId)) == (5, 700), "the spent dollars in the cloud", TimeSpan.FromSeconds(10));
        Assert.DoesNotContain(again.LogLines, line => line.Contains("is further on", StringComparison.Ordinal));
        Assert.Null(again.Popup<PlayerModelConflictPopupView>());
    }

    [Fact]
    public void A_social_player_s_saves_of_a_later_run_go_over_the_copy_the_last_run_left()
    {
        using (var first = new Device(Folder("a"), _server.BaseAddress))
        {
            first.Connected(ConnectionType.DeviceId);
            LogInSocially(first);
            first.Connected(ConnectionType.Facebook);
            first.Play();
            first.Player.level = 7;
            first.SaveAndUpload();
        }

        Assert.Equal(7, SocialCloudLevel());
        using var again = new Device(Folder("a"), _server.BaseAddress, HeadlessHost.DefaultStart.AddHours(1));
        // No social login is made in this run: the account has to be remembered in the device's
        // folder.
        again.Connected(ConnectionType.Facebook);
        again.Play();
        // The level 7 in the cloud was left by this device's last run, so there is nothing to ask
        // the player.
        Assert.Null(again.Popup<PlayerModelConflictPopupView>());
        again.Player.level = 8;
        again.SaveAndUpload();
        Assert.Equal(8, SocialCloudLevel());
    }

    [Fact]
    public void After_a_server_killed_during_saves_comes_back_the_newest_save_reaches_it_with_no_save_by_the_player()
    {
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        device.Play();
        var deviceId = device.Server.deviceUniqueIdentifier;
        for (var level = 2; level <= 9; level++)
        {
            // Levels 2 and 3 are saved with the server up and 4 to 9 with it gone. Only twenty
            // frames separate the saves, so the kill can also catch an upload under way.
            if (level == 4)
            {
                _server.Kill();
            }

            device.Player.level = level;
            device.Player.Save(null, true);
            device.Step(20);
        }

        var offline = device.Player.WhenUploadsIdle();
        device.Until(() => offline.IsCompleted, "the failed uploads", TimeSpan.FromSeconds(60));
        _server.Restart();
        var local = File.ReadAllText(Path.Combine(device.Folder, LocalPlayerFile()));
        // Compares the whole text, not just the level, so the cloud must hold exactly the save
        // that is on disk.
        device.Until(() => DeviceCloudText(deviceId) == local, "the newest save in the cloud within seconds", TimeSpan.FromSeconds(10));
        Assert.Equal(9, device.Player.level);
    }

    /// <summary>
    /// A missing or unreadable save gives (0, 0), which matches no expected pair, so a polling test
    /// goes on waiting instead of failing.
    /// </summary>
    private static (int, int) Figures(string? text) => SaveStanding.Of(text) is { } standing ? (standing.Level, standing.Dollars) : (0, 0);

    /// <summary>
    /// Splits a step into copy, level and dollars: "B4$900" gives B, 4 and 900, while "A4" gives
    /// 401 dollars and "B4" gives 402.
    /// </summary>
    private static (char Copy, int Level, int Dollars) Token(string token)
    {
        var money = token.IndexOf('$', StringComparison.Ordinal);
        var level = int.Parse(money < 0 ? token[1..] : token[1..money], System.Globalization.CultureInfo.InvariantCulture);
        // Each copy's own dollars unless named, so that the two copies' saves of a level tell apart.
        var dollars = money < 0 ? (level * 100) + (token[0] == 'A' ? 1 : 2) : int.Parse(token[(money + 1)..], System.Globalization.CultureInfo.InvariantCulture);
        return (token[0], level, dollars);
    }

    /// <summary>Another copy of the game on the same device id, through the game's own game-server wrapper.</summary>
    private sealed class OtherCopy : IDisposable
    {
        private readonly NakamaServer _server = new();

        public OtherCopy(string balancerBase, string deviceId)
        {
            OnlineSettings.BalancerBase = balancerBase;
            _server.SetGameInfo(LoadingScreenMediator.GameId, Balancer.UseDevServer, deviceId);
            // The connection is awaited and must succeed here, or the later saves of this copy
            // would prove nothing.
            Assert.NotNull(OffTheFrame(() => _server.Connect(ConnectionType.DeviceId)));
        }

        public void Save(int level, int dollars, DateTime saveTime)
        {
            // A minimal save with just a level, dollars and a time, enough for SaveStanding to
            // rank it.
            var text = new JObject { ["Level"] = level, ["AmountMoney"] = dollars, ["SaveTime"] = saveTime }.ToString();
            OffTheFrame(async () =>
            {
                // Returning without an error does not mean the text was stored: a save that is
                // behind the cloud copy is held back, as B4$100 is in the test above.
                await _server.SavePlayerModel(text);
                return true;
            });
        }

        /// <summary>
        /// Waits for the disconnect, so this copy is off the server before the test goes on.
        /// </summary>
        public void Dispose() => OffTheFrame(async () =>
        {
            await _server.Disconnect();
            return true;
        });
    }

    private static void LogInSocially(Device device)
    {
        // The button belongs to the loading screen, so this must come before Play; the lobby test
        // opens the same window through Social.Login. It is awaited as active because it may exist
        // while still hidden.
        device.Until(() => device.Loading.fbPlayButton is { Node.ActiveInHierarchy: true }, "the social button");
        device.Loading.fbPlayButton!.Press();
        device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        Assert.True(device.Social.IsLoggedIn);
    }

    private string Folder(string name) => Path.Combine(_root, name);

    private int ServerLines(string text)
    {
        // Lines may be added while the server runs, so counting takes the lock on the list.
        lock (_server.Output)
        {
            return _server.Output.Count(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Made relative to the data folder, so that it can be joined to the folder of whichever device
    /// a test looks at.
    /// </summary>
    private static string LocalPlayerFile() =>
        Path.GetRelativePath(AppFiles.DataFolder, LocalDataStoreService.GetPathForType(typeof(Ornica.Models.PlayerModel)));

    // Signed as the game's test network signs, with the secret the server keeps in its folder.
    private string SocialToken() =>
        SocialAccessToken.Create(LocalServerSecrets.Read(_server.Folder, LocalServerSecrets.Social)!, TestSocialNetwork.Player, TestSocialNetwork.Friends.Select(f => f.Id),
            DateTimeOffset.UtcNow.AddHours(1));

    /// <summary>
    /// Zero retries, so a call to a server that is down fails on the first attempt instead of
    /// stretching the test.
    /// </summary>
    private Client NewClient() => new("http", "127.0.0.1", _server.Port, OnlineSettings.ServerKey, HttpRequestAdapter.WithGzip(), false)
    {
        GlobalRetryConfiguration = new RetryConfiguration(1, 0),
    };

    // The test's thread is the game's main thread: a client call waited on here must not resume on it.
    private static T OffTheFrame<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    private int SocialCloudLevel() => CloudLevel(OffTheFrame(() => NewClient().AuthenticateFacebookAsync(SocialToken(), null, true, false)));

    /// <summary>
    /// The last argument forbids creating an account, so an id the game has not registered fails
    /// instead of reading an empty new account.
    /// </summary>
    private int DeviceCloudLevel(string deviceId) => CloudLevel(OffTheFrame(() => NewClient().AuthenticateDeviceAsync(deviceId, null, false)));

    /// <summary>
    /// Requires a save to be there: parsing throws on null. Tests that may look too early use
    /// DeviceCloudText, which returns null then.
    /// </summary>
    private int CloudLevel(ISession session) => (int)JObject.Parse(CloudText(session)!)["Level"]!;

    private string? DeviceCloudText(string deviceId) => CloudText(OffTheFrame(() => NewClient().AuthenticateDeviceAsync(deviceId, null, false)));

    private string? CloudText(ISession session)
    {
        var reply = OffTheFrame(() => NewClient().ReadStorageObjectsAsync(session,
            [new StorageObjectId { Collection = NakamaServer.UserDataCollection, Key = NakamaServer.PlayerModelKey, UserId = session.UserId }]));
        // At most one object has this collection, key and user, and none at all becomes null.
        return reply.Objects.SingleOrDefault()?.Value;
    }

    // Another device's progress under the social account, saved a day before the tests' clock.
    private void WriteCloudCopy(int level)
    {
        var client = NewClient();
        var session = OffTheFrame(() => client.AuthenticateFacebookAsync(SocialToken(), null, true, false));
        // The time lies a day before the devices' start, and the level alone makes this copy
        // further on.
        var text = new JObject { ["Level"] = level, ["SaveTime"] = HeadlessHost.DefaultStart.UtcDateTime.AddDays(-1) }.ToString();
        OffTheFrame(() => client.WriteStorageObjectsAsync(session,
            [new WriteStorageObject { Collection = NakamaServer.UserDataCollection, Key = NakamaServer.PlayerModelKey, Value = text }]));
    }

    [Fact]
    public async Task The_player_counts_and_removes_objects_of_a_collection_and_a_refusal_carries_the_server_s_reason()
    {
        using var device = new Device(Folder("device"), _server.BaseAddress);
        device.Connected(ConnectionType.DeviceId);
        await Done(device, device.Server.WriteIntoCollection("Stickers", "a", "{\"n\":1}"));
        await Done(device, device.Server.WriteIntoCollection("Stickers", "b", "{\"n\":2}"));
        Assert.Equal(2, await Done(device, device.Server.CountKeysInCollection("Stickers")));
        await Done(device, device.Server.RemoveFromCollection("Stickers", "a"));
        Assert.Equal(1, await Done(device, device.Server.CountKeysInCollection("Stickers")));

        // Done hands the failed task back without raising its error; the await inside
        // ThrowsAnyAsync brings it out.
        var refusal = await Assert.ThrowsAnyAsync<Exception>(() => Done(device, device.Server.CountKeysInCollection("")));
        Assert.Contains("Field 'value' is required.", refusal.Message, StringComparison.Ordinal);
    }

    // The game's awaits come back on its frame, so a test steps frames until the call is over; awaiting it then goes straight on.
    private static T Done<T>(Device device, T task)
        where T : Task
    {
        // Stepping frames is what lets the call finish: blocking on the task here would stop the
        // frames its continuation needs.
        device.Until(() => task.IsCompleted, "the game server's answer");
        return task;
    }

    private static void AssertNoSecrets(IEnumerable<string> lines, string[] secrets)
    {
        foreach (var line in lines)
        {
            Assert.DoesNotContain(secrets, secret => line.Contains(secret, StringComparison.Ordinal));
        }
    }
}
