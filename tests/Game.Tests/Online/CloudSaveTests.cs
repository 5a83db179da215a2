using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Conflict;
using Glimmerdale.Game.UI.Notices;
using Nakama;
using Newtonsoft.Json.Linq;
using Ornica.Common.Analytical;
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

    public CloudSaveTests() => _server = LocalServer.Start(Path.Combine(_root, "server"));

    public void Dispose()
    {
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
            LogInSocially(first);
            first.Connected(ConnectionType.Facebook);
            first.Play();
            first.Player.level = 7;
            first.Player.amountCoins = 1234;
            first.SaveAndUpload();
            Assert.Equal(7, SocialCloudLevel());

            // Reading the account from elsewhere is a social login elsewhere: this device is told and steps back to its own id.
            var notice = first.Opened<WarningInfoView>("the notice");
            Assert.Equal(NakamaNotificationsListener.FacebookDisconnectPopup, notice.Node.Name);
            notice.m_acceptBtn!.Press();
            first.Connected(ConnectionType.DeviceId);
            Assert.False(first.Social.IsLoggedIn);
            secrets = [OnlineSettings.ServerKey, OnlineSettings.SocialSecret, SocialToken()[..60], .. new AnalyticsSettings().Secrets];
            AssertNoSecrets(first.LogLines, secrets);

            // What the device keeps, its analytics file among it, holds none of them either; the first Play began the tutorial there.
            Assert.Contains(File.ReadLines(Path.Combine(first.Folder, AnalyticsSettings.DefaultFileName)),
                line => line.Contains("\"event\":\"tutorial\",\"params\":{\"step\":-1}", StringComparison.Ordinal));
            AssertNoSecrets(Directory.EnumerateFiles(first.Folder, "*", SearchOption.AllDirectories).SelectMany(File.ReadLines), secrets);
        }

        using var second = new Device(Folder("second"), _server.BaseAddress, HeadlessHost.DefaultStart.AddDays(1));
        second.Connected(ConnectionType.DeviceId);
        Assert.Null(second.Popup<PlayerModelConflictPopupView>());
        LogInSocially(second);
        var conflict = second.Opened<PlayerModelConflictPopupView>("the conflict window");
        Assert.Equal(1, second.Player.level);

        conflict.serverProfileButton!.Press();
        second.Until(() => second.Player.level == 7, "the server's progress");
        Assert.Equal(1234, second.Player.amountCoins);
        Assert.Contains("\"Level\":7", File.ReadAllText(Path.Combine(second.Folder, LocalPlayerFile())), StringComparison.Ordinal);
        second.Play();
        Assert.Equal(7, second.Player.level);
        AssertNoSecrets(second.LogLines, secrets);
        Assert.DoesNotContain(_server.AllOutput().Split('\n'), line => line.Contains(SocialToken()[..40], StringComparison.Ordinal));
    }

    [Fact]
    public void Keeping_the_device_s_progress_in_the_lobby_conflict_uploads_it_over_the_cloud_copy()
    {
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
        var uploads = device.Player.WhenUploadsIdle();
        device.Until(() => uploads.IsCompleted, "the upload");
        Assert.Equal(4, device.Player.level);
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
        Assert.Equal(1, device.LogLines.Count(line => line.Contains(NakamaServer.OfflineNotice, StringComparison.Ordinal)));
        Assert.Null(device.Popup<WarningInfoView>());

        _server.Restart();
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

        device.Until(() => ServerLines("Socket opened for user " + user) == 4, "the server to see every socket");
        device.Until(() => ServerLines("Socket opened for user " + user) - ServerLines("Socket closed for user " + user) == 1,
            "the replaced sockets to close");
        Assert.True(device.Server.IsConnected);
    }

    [Fact]
    public void Without_any_server_the_game_plays_says_so_once_and_keeps_every_save()
    {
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
        Assert.Contains("\"Level\":5", File.ReadAllText(Path.Combine(device.Folder, LocalPlayerFile())), StringComparison.Ordinal);
        Assert.True(device.LongestFrameMs < 250, $"a frame took {device.LongestFrameMs} ms");

        // A server that comes up later is found by the next save, for this game and under this device's own id.
        _server.Restart();
        device.Player.level = 6;
        device.SaveAndUpload();
        Assert.True(device.Server.IsConnected);
        Assert.Equal(6, DeviceCloudLevel(device.Server.deviceUniqueIdentifier));
    }

    private static void LogInSocially(Device device)
    {
        device.Until(() => device.Loading.fbPlayButton is { Node.ActiveInHierarchy: true }, "the social button");
        device.Loading.fbPlayButton!.Press();
        device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        Assert.True(device.Social.IsLoggedIn);
    }

    private string Folder(string name) => Path.Combine(_root, name);

    private int ServerLines(string text)
    {
        lock (_server.Output)
        {
            return _server.Output.Count(line => line.Contains(text, StringComparison.Ordinal));
        }
    }

    private static string LocalPlayerFile() =>
        Path.GetRelativePath(AppFiles.DataFolder, LocalDataStoreService.GetPathForType(typeof(Ornica.Models.PlayerModel)));

    // Signed as the game's test network signs, with the secret the server keeps in its folder.
    private string SocialToken() =>
        SocialAccessToken.Create(LocalServerSecrets.Read(_server.Folder, LocalServerSecrets.Social)!, TestSocialNetwork.Player, TestSocialNetwork.Friends.Select(f => f.Id),
            DateTimeOffset.UtcNow.AddHours(1));

    private Client NewClient() => new("http", "127.0.0.1", _server.Port, OnlineSettings.ServerKey, HttpRequestAdapter.WithGzip(), false)
    {
        GlobalRetryConfiguration = new RetryConfiguration(1, 0),
    };

    // The test's thread is the game's main thread: a client call waited on here must not resume on it.
    private static T OffTheFrame<T>(Func<Task<T>> call) => Task.Run(call).GetAwaiter().GetResult();

    private int SocialCloudLevel() => CloudLevel(OffTheFrame(() => NewClient().AuthenticateFacebookAsync(SocialToken(), null, true, false)));

    private int DeviceCloudLevel(string deviceId) => CloudLevel(OffTheFrame(() => NewClient().AuthenticateDeviceAsync(deviceId, null, false)));

    private int CloudLevel(ISession session)
    {
        var reply = OffTheFrame(() => NewClient().ReadStorageObjectsAsync(session,
            [new StorageObjectId { Collection = NakamaServer.UserDataCollection, Key = NakamaServer.PlayerModelKey, UserId = session.UserId }]));
        return (int)JObject.Parse(reply.Objects.Single().Value)["Level"]!;
    }

    // Another device's progress under the social account, saved a day before the tests' clock.
    private void WriteCloudCopy(int level)
    {
        var client = NewClient();
        var session = OffTheFrame(() => client.AuthenticateFacebookAsync(SocialToken(), null, true, false));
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

        var refusal = await Assert.ThrowsAnyAsync<Exception>(() => Done(device, device.Server.CountKeysInCollection("")));
        Assert.Contains("Field 'value' is required.", refusal.Message, StringComparison.Ordinal);
    }

    // The game's awaits come back on its frame, so a test steps frames until the call is over; awaiting it then goes straight on.
    private static T Done<T>(Device device, T task)
        where T : Task
    {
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
