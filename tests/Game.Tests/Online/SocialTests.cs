/*
 * Exercises the test social network together with the controllers, avatars and secrets that depend
 * on it, on a Device whose server address has nothing to answer it. Logins, invitations and shares
 * open popups, so a test makes the call and then presses a button in the opened window. Two
 * devices made one after the other on the same folder stand for two runs of one installation, and
 * the first is disposed before the second starts. OnlineSettings is static and shared, so Dispose
 * resets it after each test.
 */
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>The test social network and what follows it, on a device with no server at all.</summary>
[Collection(DataCollection.Name)]
public sealed class SocialTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-social-").FullName;

    public void Dispose()
    {
        OnlineSettings.Reset();
        Directory.Delete(_root, recursive: true);
    }

    /// <summary>
    /// In turn: no file, a good file, a value that is not text, and broken JSON. All but the good
    /// file must give empty secrets and no exception.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("""{"social":"kept-social","device_login":"kept-device"}""", "kept-social")]
    [InlineData("""{"social":42}""", "")]
    [InlineData("{damaged", "")]
    public void The_secrets_come_from_the_local_server_s_folder_and_none_without_its_file(string? file, string expected)
    {
        var folder = Path.Combine(_root, "server");
        Directory.CreateDirectory(folder);
        if (file is not null)
        {
            File.WriteAllText(Path.Combine(folder, LocalServerSecrets.FileName), file);
        }

        // With no folder named yet there is no secret, even though the file may already be on the
        // disk.
        Assert.Equal("", OnlineSettings.SocialSecret);
        OnlineSettings.LocalServerFolder = folder;

        Assert.Equal(expected, OnlineSettings.SocialSecret);
        Assert.Equal(expected.Length == 0 ? "" : "kept-device", OnlineSettings.DeviceLoginSecret);
        // A secret set by hand wins over the one in the file.
        OnlineSettings.SocialSecret = "named-in-settings";
        Assert.Equal("named-in-settings", OnlineSettings.SocialSecret);
    }

    [Fact]
    public void A_login_is_the_player_s_to_allow_lasts_into_the_next_run_and_a_logout_gives_back_a_built_in_avatar()
    {
        var signals = new List<string>();
        var avatars = new List<OnAvatarUpdate>();
        using (var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            var bus = Container.Project.Bus;
            bus.Subscribe<OnFacebookLoggedIn>(() => signals.Add("in"));
            bus.Subscribe<OnFacebookLoginCanceled>(() => signals.Add("cancelled"));
            bus.Subscribe<OnFacebookLoggedOut>(() => signals.Add("out"));
            bus.Subscribe<OnAvatarUpdate>(avatars.Add);
            device.Play();

            // The first window is cancelled and the second accepted, which shows that a refusal
            // does not block a later login. The signals must come in that order.
            device.Social.Login();
            device.Opened<SocialLoginPopupView>("the social window").cancelButton!.Press();
            device.Social.Login();
            device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
            Assert.Equal(["cancelled", "in"], signals);
            Assert.Equal(TestSocialNetwork.Player.Id, device.Player.FacebookId);

            // With a social id and avatar 0 the social picture is awaited: nothing is announced.
            var provider = Container.Project.Resolve<AvatarProvider>();
            device.Player.avatarIndexCurrent = 0;
            provider.IssueAvatarUpdate();
            Assert.Empty(avatars);
        }

        // The same folder as before, so the login must have been kept on disk.
        using (var again = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            Assert.True(again.Social.IsLoggedIn);
            // Subscribed again for this run. Were the first run's subscription still delivering,
            // Assert.Single below would find two updates.
            Container.Project.Bus.Subscribe<OnAvatarUpdate>(avatars.Add);
            again.Social.LogOut();
            Assert.False(again.Social.IsLoggedIn);
            Assert.Null(again.Player.FacebookId);
            var avatar = Assert.Single(avatars);
            // Zero is left out because it stands for the social picture, which is gone after the
            // logout.
            Assert.InRange(avatar.AvatarId, 1, 17);
            Assert.Equal(again.Player.avatarIndexCurrent, avatar.AvatarId);
            // The index is written with two digits, so avatar 7 is avatar_07. The very same sprite
            // object is expected, not an equal one.
            Assert.Same(Resources.Load<Sprite>($"art/avatars/avatar_{avatar.AvatarId:00}"), avatar.Sprite);
        }
    }

    [Fact]
    public void Without_a_studio_server_or_any_network_the_sign_in_fails_in_the_log_and_the_lobby_plays_on()
    {
        var reports = new List<Ornica.Services.Data.LoginStatus>();
        using (var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            // Subscribed before Play, so that a report made during the start is not missed.
            Container.Project.Resolve<LoginManager>().OnLoginResult += (status, _) => reports.Add(status);
            device.Play();
            device.Social.Login();
            device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
            // The attempt goes over the network, so the device is run until its report arrives;
            // exactly one report must come.
            device.Until(() => reports.Count > 0, "the studio login's report");
            Assert.Equal([Ornica.Services.Data.LoginStatus.Failed], reports);
            Assert.False(Container.Project.Resolve<Ornica.Network.APIConnectController>().isValidToken());
            // Some more steps give a late effect of the failure time to disturb the lobby before
            // it is looked for.
            device.Step(30);
            Assert.NotNull(Node.FindObjectOfType<Glimmerdale.Game.Lobby.MetaScreenView>());
        }

        // Still logged in to the network at the next start, but with no network at all: one line, no login.
        using var offline = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9", reachable: false);
        Assert.True(offline.Social.IsLoggedIn);
        offline.Play();
        Assert.Single(offline.LogLines, line => line.Contains(StudioSignIn.OfflineLine, StringComparison.Ordinal));
        Assert.DoesNotContain(offline.LogLines, line => line.Contains("LoginManager: Init Provider - ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_login_where_no_popup_can_show_fails_with_its_reason_and_throws_nothing()
    {
        // Between scenes, as on the island, the current bus has no popup stack.
        Assert.False(Container.Current.Bus.IsDeclared<OpenPopupSignal>());
        var results = new List<SocialLoginResult>();

        new TestSocialNetwork().LogInWithReadPermissions([], results.Add);

        // The callback has run by the time the call returns, and the comparison takes in the
        // reason as well as the failure.
        Assert.Equal([SocialLoginResult.Failed(TestSocialNetwork.NoLoginWindow)], results);
    }

    [Fact]
    public void A_request_where_no_popup_can_show_goes_unsent_as_cancelled_and_throws_nothing()
    {
        Assert.False(Container.Current.Bus.IsDeclared<OpenPopupSignal>());
        var results = new List<SocialRequestResult>();

        new TestSocialNetwork().AppRequest(new SocialAppRequest("Come and play"), results.Add);

        // The caller still gets one answer, so nothing is left waiting for a window that cannot
        // open.
        Assert.True(Assert.Single(results).Cancelled);
    }

    [Fact]
    public void Pictures_come_from_the_network_cut_to_the_asked_square_and_the_player_s_own_one_reaches_the_avatar()
    {
        using var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9");
        var network = Container.Project.Resolve<ISocialNetwork>();
        var avatars = new List<OnAvatarUpdate>();
        Container.Project.Bus.Subscribe<OnAvatarUpdate>(avatars.Add);
        device.Social.Login();
        device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();

        Sprite? friend = null;
        // The size differs from the default of 128, so the width shows that the argument was used.
        device.Social.RequestAvatar(TestSocialNetwork.Friends[1].Id, sprite => friend = sprite, 96);
        Assert.Equal(96, friend!.PixelSize.Width);

        // While the window draws live, new sizes of art come later from a worker; a friend's picture still comes whole.
        SocialGraphResult? live = null;
        using (SvgArt.Live())
        {
            network.GraphGet(FacebookController.AvatarQuery(TestSocialNetwork.Friends[2].Id, 212), result => live = result);
        }

        using (var pixels = SkiaSharp.SKBitmap.FromImage(live!.Picture!))
        {
            // The middle of the 212-pixel square must be fully opaque; an unfinished picture would
            // be transparent there.
            Assert.Equal(255, pixels.GetPixel(106, 106).Alpha);
        }

        SocialGraphResult? own = null;
        // The picture is asked for at 300 pixels but kept as an icon of DefIconSize, 128.
        network.GraphGet(FacebookController.AvatarQuery(TestSocialNetwork.Player.Id, 300), result => own = result);
        device.Social.OnGetMyPicture(own!);
        Assert.Equal(FacebookController.DefIconSize, device.Social.MyIcon!.PixelSize.Width);
        // A single update shows that neither the login nor the friends' pictures announced an
        // avatar, and that the player's own icon was announced as it is, not as a copy.
        Assert.Same(device.Social.MyIcon, Assert.Single(avatars).Sprite);

        // The cached social data keeps each friend's first name only.
        var cash = new Ornica.Models.PlayerCashModel();
        new SocialManager(cash).PlayerFriendsResult([new() { ["name"] = "Owen Marsh", ["id"] = "10457388" }]);
        Assert.Equal([("Owen", "10457388")], cash.friendsData!.Select(f => (f.name, f.userId)));
    }

    /// <summary>
    /// Slashes, question marks and equals signs are escaped, so an id cannot add a path segment or
    /// a parameter. An id of two dots holds nothing that ordinary escaping changes and would mean
    /// the parent folder in a path, so its dots are written as %2E.
    /// </summary>
    [Theory]
    [InlineData("10457210", "10457210/picture?width=128&height=128")]
    [InlineData("../me/friends?x=1", "..%2Fme%2Ffriends%3Fx%3D1/picture?width=128&height=128")]
    [InlineData("..", "%2E%2E/picture?width=128&height=128")]
    public void A_social_id_stays_one_segment_of_a_picture_query(string id, string query) =>
        Assert.Equal(query, FacebookController.AvatarQuery(id, FacebookController.DefIconSize));

    /// <summary>
    /// Nobody is logged in here, so index 0 is announced with the default social picture, unlike
    /// the logged-in case, where it waits for the real one.
    /// </summary>
    [Theory]
    [InlineData(0, "art/avatars/default_social")]
    [InlineData(9, "art/avatars/avatar_09")]
    public void A_chosen_avatar_is_saved_and_announced_with_its_picture(int index, string art)
    {
        var avatars = new List<OnAvatarUpdate>();
        using (var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9"))
        {
            device.Play();
            Container.Project.Bus.Subscribe<OnAvatarUpdate>(avatars.Add);
            Container.Project.Resolve<AvatarProvider>().SetAvatar(index);
        }

        var avatar = Assert.Single(avatars);
        Assert.Equal(index, avatar.AvatarId);
        Assert.Same(Resources.Load<Sprite>(art), avatar.Sprite);
        // A second run on the same folder shows that the choice was saved and not just announced.
        using var again = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9");
        again.Play();
        Assert.Equal(index, again.Player.avatarIndexCurrent);
    }

    [Fact]
    public void The_older_controller_signs_in_reads_name_and_friends_and_invites_and_shares_through_the_network_s_windows()
    {
        using var device = new Device(Path.Combine(_root, "device"), "http://127.0.0.1:9");
        device.Play();
        var social = new Node("Older social").AddComponent<Track.FaceBookController>();
        // The older controller is given the same network object that the rest of the game uses, so
        // both share one login.
        social.Network = Container.Project.Resolve<ISocialNetwork>();
        var names = new List<string>();
        // A static event, so it is reached through the class and not through this controller.
        Track.FaceBookController.OnUserNameUpdate += names.Add;
        List<Track.FbUser>? loaded = null;
        // The list stays null when loading fails, so the comparison below also proves success.
        social.OnFriendsLoaded += (ok, friends) => loaded = ok ? friends : null;

        // Before a login the network shows nothing: a share is refused here, and the graph answers with an error.
        social.Share();
        Assert.Null(device.Popup<SocialDialogPopupView>());
        string? error = null;
        // The network answers inside the call, so the error can be read on the next line.
        social.Network.GraphGetText(TestSocialNetwork.FriendsQuery, (_, e) => error = e);
        Assert.Equal(TestSocialNetwork.NotLoggedIn, error);

        social.FacebookLogin(null, null);
        device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        Assert.Equal(["Mira"], names);
        Assert.Equal("Mira", social.FbUserName);
        Assert.Equal(TestSocialNetwork.Friends.Select(f => (f.Id, f.Name)), loaded!.Select(f => (f.Id!, f.Name!)));

        social.Invite();
        var request = device.Opened<SocialDialogPopupView>("the invite window");
        Assert.Equal(Track.FaceBookController.InviteMessage, request.message!.Text);
        Assert.Equal("Owen Marsh, Lena Brook, Theo Ashdown", request.detail!.Text);
        request.sendButton!.Press();
        // The steps let the window's result reach the log before it is read.
        device.Step(30);
        // The ids in the request stand in the same order as the names in the window.
        Assert.Contains(device.LogLines, line => line.Contains("\"to\":[\"10457388\",\"10458012\",\"10459945\"]", StringComparison.Ordinal));

        social.Share();
        var share = device.Opened<SocialDialogPopupView>("the share window");
        Assert.Equal("Featherholm", share.heading!.Text);
        // The zero-width spaces around the middle phrase are part of the text and must match too.
        Assert.Equal("complete \u200Bmatch three puzzles\u200B and buy new birds, plants and decorations for your ornitary", share.message!.Text);
        Assert.Equal(Track.EndPoints.URLAppLink(), share.detail!.Text);
        // Cancelled first and sent afterwards, so both endings are logged; the steps in between
        // let the first window finish before the next share.
        share.cancelButton!.Press();
        device.Step(30);
        social.Share();
        device.Opened<SocialDialogPopupView>("the share window").sendButton!.Press();
        device.Step(30);
        // Picks out the two endings: the error names ShareLink, while a successful post is logged
        // by an id that starts with the player's id and an underscore.
        var lines = device.LogLines.Where(line => line.Contains("ShareLink", StringComparison.Ordinal) || line.Contains(TestSocialNetwork.Player.Id + "_", StringComparison.Ordinal)).ToList();
        // Exactly two lines, in the order of the two shares. The post's number has six digits, of
        // which the first four are zeros.
        Assert.Collection(lines, cancelled => Assert.EndsWith("ShareLink Error: cancelled", cancelled), posted => Assert.Matches(TestSocialNetwork.Player.Id + "_0000\\d\\d$", posted));
    }
}
