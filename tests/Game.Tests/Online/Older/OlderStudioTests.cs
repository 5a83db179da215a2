/*
 * Runs the older client against a local server process, with real HTTP replies and scripted
 * answers from the social network. The constructor starts the server, points an OlderOnline run at
 * it and reads from the server's folder the secrets that the client and the test tokens need.
 * Server replies arrive while the run is stepped, so tests wait with Until, whereas social
 * callbacks are finished when the call returns. Several tests end by checking that tokens and
 * secrets stayed out of the log.
 */
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Services;
using Track;
using IslandLogin = Ornica.Common.Managers.LoginManager;

namespace Glimmerdale.Game.Tests.Online.Older;

/// <summary>The island's older client against the real server process: the login chain, the social store and the lives campaigns.</summary>
[Collection(DataCollection.Name)]
public sealed class OlderStudioTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-older-").FullName;
    private readonly LocalServer _server;
    private readonly OlderOnline _run;
    private readonly string _socialSecret;

    public OlderStudioTests()
    {
        // The server comes first, because the run needs its address and the secrets are read from
        // its folder.
        _server = LocalServer.Start(Path.Combine(_root, "server"));
        _run = new OlderOnline(_server.BaseAddress, Path.Combine(_root, "device"));
        // The client must send the secret that this server holds; with another one the login is
        // refused and no token is kept, as the designers' test shows.
        OlderOnlineSettings.DeviceLoginSecret = LocalServerSecrets.Read(_server.Folder, LocalServerSecrets.DeviceLogin)!;
        _socialSecret = LocalServerSecrets.Read(_server.Folder, LocalServerSecrets.Social)!;
    }

    public void Dispose()
    {
        // The client stops before the server, so no frame runs against a server that has gone.
        _run.Dispose();
        _server.Dispose();
        try
        {
            Directory.Delete(_root, recursive: true);
        }
        catch (IOException)
        {
            // A database file still closing leaves the temp folder behind; harmless.
        }
    }

    /// <summary>
    /// Puts the three login steps and their manager on one node and connects them. InitActions
    /// comes last, once the manager has its controllers. The network may be left null for a
    /// device-only chain and set on the social controller later.
    /// </summary>
    private (IslandLogin Manager, DUZController Device, D2DController Analytics, FaceBookController Social) Chain(AnsweringNetwork? network = null)
    {
        var node = new Node("Login");
        var device = node.AddComponent<DUZController>();
        var analytics = node.AddComponent<D2DController>();
        var social = node.AddComponent<FaceBookController>();
        social.Network = network;
        TrackerScript.Instance.FBController = social;
        var manager = node.AddComponent<IslandLogin>();
        manager.DUZController = device;
        manager.D2DController = analytics;
        manager.FBController = social;
        manager.InitActions();
        return (manager, device, analytics, social);
    }

    /// <summary>
    /// The token is signed with the server's social secret each time it is read, and expires an
    /// hour after that read.
    /// </summary>
    private AnsweringNetwork Network(SocialUser user, params string[] friends) =>
        new(user.Id, () => SocialAccessToken.Create(_socialSecret, user, friends, TimeProvider.System.GetUtcNow().AddHours(1)));

    [Fact]
    public void The_chain_logs_the_device_in_stores_its_analytics_id_and_a_player_who_signed_in_before_gets_the_social_profile()
    {
        var (manager, _, _, social) = Chain();
        ValidateData? device = null;

        // Starting the chain builds the device identity; as the island's builds had it, the login itself comes with a relogin.
        manager.Login(record => device = record);
        Assert.Equal(EndPoints.Url() + "/login_safe/004", manager.DUZController!.UrlLogin);
        // A login that came by itself would have had time to arrive here, so a null record shows
        // that Login alone does not send it.
        _run.Settle();
        Assert.Null(device);
        manager.Relogin();
        _run.Until(() => device is not null, "the device login");
        var uuid = device!.profile!["uuid"]!.ToString();
        // 36 characters is the length of a UUID written with its hyphens.
        Assert.Equal(36, uuid.Length);
        Assert.True(_run.Logged("D2DStoreSUccess"));
        Assert.True(_run.Logged("ProfileUUID: " + uuid));
        Assert.Equal(1, _run.Saves);
        // The analytics id is the profile's uuid, which is also what the social profile must carry
        // as d2d_id below.
        Assert.Equal(D2DController.UserId, uuid);
        // The token is kept now because the second login may replace it, and both are looked for
        // in the log at the end.
        var heldToken = _run.Api.JWT!.token!;

        // A player who signed in before goes on to the social network; its store keeps the device's profile.
        var network = Network(TestSocialNetwork.Player, TestSocialNetwork.Friends[0].Id);
        network.IsLoggedIn = true;
        social.Network = network;
        _run.Player.IsWasLogin = true;
        ValidateData? current = null;
        manager.Login(record => current = record);
        manager.Relogin();
        _run.Until(() => current is not null, "the social store");
        Assert.True(_run.Logged("FBStoreSuccess"));
        // One profile holds all three: the social id is added, while the uuid and the analytics id
        // are still those of the device.
        Assert.Equal(TestSocialNetwork.Player.Id, current!.profile!["fb_id"]!.ToString());
        Assert.Equal(uuid, current.profile["uuid"]!.ToString());
        Assert.Equal(uuid, current.profile["d2d_id"]!.ToString());
        Assert.True(_run.Player.IsLoginToFB);
        Assert.Equal(TestSocialNetwork.Player.Id, _run.Player.FacebookID);

        _run.AssertNeverLogged(heldToken, _run.Api.JWT!.token, OlderOnlineSettings.DeviceLoginSecret, social.FbUserToken);
        _run.AssertNeverLogged([.. OlderOnlineSettings.Secrets]);
    }

    [Fact]
    public void A_social_sign_in_from_the_hub_loads_the_friends_without_a_prior_start_and_escapes_their_ids_in_picture_queries()
    {
        var network = Network(TestSocialNetwork.Player);
        // The second id contains path and query characters, and the third is a JSON number rather
        // than a string.
        network.FriendsReply = "{\"data\":[{\"name\":\"Owen\",\"id\":\"10457388\"},{\"name\":\"Odd\",\"id\":\"../../me/feed?x=1\"},{\"name\":\"Num\",\"id\":42}]}";
        var social = new Node("Social").AddComponent<FaceBookController>();
        social.Network = network;
        var calls = new List<string>();
        social.OnFriendsLoaded += (ok, friends) => calls.Add(ok + ":" + string.Join(",", friends.Select(f => f.Id)));
        var succeeded = 0;

        social.FacebookLogin(() => succeeded++, null);
        // The listeners get the ids unescaped, with the number turned into text; escaping is
        // applied only when a query is built.
        Assert.Equal(["True:10457388,../../me/feed?x=1,42"], calls);
        Assert.Equal(1, succeeded);
        // Only the first word of the full name in the network's reply is kept.
        Assert.Equal("Mira", social.FbUserName);
        Assert.Equal("Mira", _run.Player.PlayerName);
        Assert.Contains("..%2F..%2Fme%2Ffeed%3Fx%3D1/picture?width=128&height=128", network.Asked);
        // Splitting on the slash gives one piece more than there are slashes, so this requires
        // exactly one: the slash before picture. An unescaped id such as ../../me/feed would add
        // more.
        Assert.All(network.Asked.Where(q => q.Contains("/picture?", StringComparison.Ordinal)), q => Assert.Equal(1, q.Split('/').Length - 1));
        Assert.True(social.FriendsLoaded);

        // A friends reply that is not the network's shape loads no list, and says why.
        foreach (var hostile in new[] { "<html>502</html>", "{\"data\":{\"id\":1}}", "[]", "" })
        {
            network.FriendsReply = hostile;
            calls.Clear();
            social.GetFriendsPlayingThisGame();
            // The event is still raised, once, with false and an empty list, so a listener is not
            // left waiting.
            Assert.Equal(["False:"], calls);
        }

        Assert.True(_run.Logged("Friends reply refused"));
    }

    [Fact]
    public void Asking_a_friend_for_a_life_claims_and_sets_the_campaign_and_records_the_friends_asked_without_logging_the_token()
    {
        var friend = TestSocialNetwork.Friends[0];
        // The friend logs in first, so the server has a profile for that id. The player logs in
        // second, so the API's token is the player's when the claim is sent.
        SocialLogin(friend);
        var sender = SocialLogin(TestSocialNetwork.Player);
        // The token is read before the claim, so the log is checked for the one in use at the
        // start even if a later reply replaces it.
        var startToken = _run.Api.JWT!.token;

        sender.ClaimCampaign([friend.Id, "10999999"], FaceBookController.AskLifeCampaign);
        _run.Until(() => _run.Logged("Data Set Succses"), "the campaign set");
        Assert.True(_run.Logged("Data Set Succses 200"));
        // Both ids are recorded as asked, including 10999999, for which no login was made here.
        Assert.Equal([friend.Id, "10999999"], _run.Lives.FriendsUserAskLife!.Select(f => f.fb_Id));
        Assert.True(_run.Logged("Campain Claim Succses 10999999"));
        _run.AssertNeverLogged(startToken, sender.FbUserToken);
        // This checks for the field name as well, so a logged reply with some other token in it
        // would also fail.
        Assert.DoesNotContain(_run.LogLines, line => line.Contains("\"token\"", StringComparison.Ordinal));
    }

    [Fact]
    public void The_designers_build_signs_in_under_its_own_game_and_a_refused_identity_holds_no_token()
    {
        var api = new Node("Designers").AddComponent<DesigenerAPIscript>();
        // The secret is wrong on purpose. The wait is on the logged error, because a null token
        // would look the same before the reply.
        api.LoginByOneSignal("push-user-0001", "wrong-token", "designers");
        _run.Until(() => _run.Logged("  isHttpError True"), "the refused designers' login");
        Assert.Null(api.Token);

        api.LoginByOneSignal("push-user-0001", OlderOnlineSettings.DeviceLoginSecret, "designers");
        _run.Until(() => api.Token is not null, "the designers' login");
        Assert.False(DesigenerAnalyticsTrack.IsPresentOnScene);
        // 182 frames are stepped, three times sixty and two more; the designers' tracker is absent
        // right after the login and present by the end.
        _run.Step(60 * 3 + 2);
        Assert.True(DesigenerAnalyticsTrack.IsPresentOnScene);
        _run.AssertNeverLogged(api.Token!.token, OlderOnlineSettings.DeviceLoginSecret);
    }

    // A social identity logged in on its own profile, as the older login does for a social-only player.
    private FaceBookController SocialLogin(SocialUser user)
    {
        // Each user gets a separate network and node, so controllers from two logins can exist
        // side by side.
        var network = Network(user);
        network.IsLoggedIn = true;
        var social = new Node("Social " + user.Id).AddComponent<FaceBookController>();
        social.Network = network;
        ValidateData? done = null;
        // The handler is attached before Login is called, so the reply cannot be missed.
        social.OnServerLoginSuccess += reply => done = reply;
        social.FacebookLogin(null, null);
        // FacebookLogin gives the controller its social identity; the address is set after that
        // and before Login, which sends the request to the server.
        social.UrlLogin = EndPoints.Url() + "/" + EndPoints.RequestLogIn();
        social.Login();
        _run.Until(() => done is not null, "the social login of " + user.Id);
        return social;
    }
}
