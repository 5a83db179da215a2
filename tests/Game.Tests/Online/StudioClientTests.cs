/*
 * Runs the studio's online client classes inside a Device against a LocalServer process, so
 * replies, tokens and stored models pass through real requests, apart from a few tests that hand
 * reply texts or campaigns straight to the code. xUnit builds a new instance of the class for each
 * test, which gives each one its own server, device and temp folder. Services are looked up in
 * Container.Project when needed, because a test may dispose the device and start another over the
 * same folder to imitate a restart. Requests answer through callbacks, so Call, LogInAs and
 * _device.Until wait for the answer before a test goes on. The token belongs to whoever logged in
 * last, which makes the order of the LogInAs calls part of each scenario.
 */
using System.Text;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Tests.Core.Data;
using Ornica.Models;
using Ornica.Network;
using Ornica.Services;
using Ornica.Services.Data;

namespace Glimmerdale.Game.Tests.Online;

/// <summary>The studio client against the real server process: the envelope, the token, a model stored and read back.</summary>
[Collection(DataCollection.Name)]
public sealed class StudioClientTests : IDisposable
{
    /// <summary>
    /// Holds the "server" and "device" subfolders. The device folder outlives any single Device,
    /// which is how a restarted one finds what the previous run stored.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("glimmerdale-studio-").FullName;
    private readonly LocalServer _server;
    /// <summary>
    /// Not readonly, because a restart replaces it. Lambdas that read this field see the device
    /// current at the moment they run.
    /// </summary>
    private Device _device;

    public StudioClientTests()
    {
        // The server must start first, since the device and the settings both need its
        // BaseAddress.
        _server = LocalServer.Start(Path.Combine(_root, "server"));
        _device = new Device(Path.Combine(_root, "device"), _server.BaseAddress);
        // A static setting shared by the whole process, so each test's constructor points it at
        // its own server.
        OnlineSettings.ApiBaseDev = _server.BaseAddress;
    }

    /// <summary>
    /// Resolved on each use instead of being stored, so that a test asks the container again after
    /// the device has been replaced.
    /// </summary>
    private APIConnectController Api => Container.Project.Resolve<APIConnectController>();

    private WWWDataWrapper Wrapper => Container.Project.Resolve<WWWDataWrapper>();

    public void Dispose()
    {
        // The device goes before the server it talks to, and both go before the folder that holds
        // their files.
        _device.Dispose();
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
    /// Compares the whole encoded text, so a single extra or missing line break fails. GetBoundary
    /// already begins with two hyphens; [2..] drops them to leave the hex part. For a boundary of
    /// "--1f" the body opens with "----1f", and closes with "----1f--" and no line break after it.
    /// The JSON is followed by two line breaks, not one.
    /// </summary>
    [Fact]
    public void The_envelope_is_one_data_part_between_four_hyphen_delimiters_with_nothing_after_the_last()
    {
        var boundary = APIConnectController.GetBoundary();
        Assert.Matches("^--[0-9a-f]+$", boundary);
        Assert.Equal(
            "----" + boundary[2..] + "\r\nContent-Disposition: form-data; name=\"data\"\r\n\r\n{\"a\":1}\r\n\r\n----" + boundary[2..] + "--",
            Encoding.UTF8.GetString(APIConnectController.GetDTF("{\"a\":1}", boundary)));
    }

    [Fact]
    public void Without_a_token_a_store_is_refused_and_after_a_login_the_model_goes_up_and_comes_back_into_a_fresh_one()
    {
        var model = _device.Player;
        model.level = 12;
        model.amountCoins = 777;
        // No login has happened yet, so the store must fail. The same model is sent again below
        // with a token, which leaves the login as the only difference.
        Assert.Equal(WrapperMessage.Error, Send(model));

        // This login goes straight through the API controller and not through LoginManager, so the
        // test has to parse the reply and hand over the token itself.
        var login = Call<ApiRequest>(done => Api.SendLogin(ApiEndPoints.RequestLogIn, PlainJson.ToJson(new ProfileDuzData
        {
            auth_id = _device.Server.deviceUniqueIdentifier,
            auth_secret = ApiEndPoints.RequestOSID,
            auth_provider = "duz",
        }), done));
        Assert.Equal(200, login.ResponseCode);
        Api.SetJwtToken(PlainJson.FromJson<jwtToken>(login.Text)!);
        Assert.True(Api.isValidToken());

        var copy = new PlayerModel();
        // Logged in but with nothing stored, a read answers DataNullOrEmpty and not Error, so a
        // caller can tell "no copy yet" from a failed request.
        Assert.Equal(WrapperMessage.DataNullOrEmpty, Read(copy));
        Assert.Equal(WrapperMessage.Success, Send(model));
        Assert.Equal(WrapperMessage.Success, Read(copy));
        Assert.Equal((12, 777), (copy.level, copy.amountCoins));
        Assert.DoesNotContain(_device.LogLines, line => line.Contains(Api.GetToken(), StringComparison.Ordinal));

        // A validate reply carries the server's clock; the network model keeps it.
        var ticks = Call<long?>(done => Api.ServerTick(done));
        Assert.Equal(ticks, Container.Project.Resolve<SysNetworkModel>().lastServerTime);
        // The reply is in DateTime ticks and is read as UTC. Five minutes either way tolerates a
        // slow run, while a clock shifted by an hour would fall outside.
        Assert.InRange(new DateTime(ticks!.Value, DateTimeKind.Utc), DateTime.UtcNow.AddMinutes(-5), DateTime.UtcNow.AddMinutes(5));
    }

    [Fact]
    public void A_queued_device_identity_logs_in_validates_and_after_a_retry_the_lobby_offers_the_studio_copy_that_differs()
    {
        var manager = Container.Project.Resolve<LoginManager>();
        // Collects each login report of the whole test, so the counts checked below are running
        // totals: one after the refused login, two after the good one, four after two retries.
        var reports = new List<(LoginStatus Status, ValidateData? Data)>();
        manager.OnLoginResult += (status, data) => reports.Add((status, data));

        // This identity is turned down before a provider is set up: the only trace is a log line,
        // and OnLoginResult stays silent.
        manager.InitCustomProvider(new ProfileDuzData { auth_id = "short", auth_secret = "" }, TypeProviderLogin.LOGIN);
        Assert.Empty(reports);
        Assert.Contains(_device.LogLines, line => line.Contains("LoginManager: Not Init Provider - ", StringComparison.Ordinal));

        // The device id is right and only the secret is wrong, so this one is reported as Failed,
        // without data, and leaves no valid token.
        manager.InitCustomProvider(Identity("not-the-secret"), TypeProviderLogin.LOGIN);
        _device.Until(() => reports.Count == 1, "the refused login");
        Assert.Equal((LoginStatus.Failed, null), (reports[0].Status, reports[0].Data));
        Assert.False(Api.isValidToken());

        manager.InitCustomProvider(Identity(ApiEndPoints.RequestOSID), TypeProviderLogin.LOGIN);
        _device.Until(() => reports.Count == 2, "the login");
        Assert.Equal(LoginStatus.Successed, reports[1].Status);
        var uuid = reports[1].Data!.profile!["uuid"]!.ToString();
        // The login report can arrive before the player model carries the profile's uuid, so the
        // test waits for it before the lobby starts.
        _device.Until(() => _device.Player.uuid == uuid, "the authorization to load the player");

        // With no studio copy yet, the lobby's manager has nothing to offer: an empty copy would wipe the progress.
        _device.Play();
        manager.RetryLogin();
        // An absent popup can't be waited for, so the device runs a fixed 120 steps to give one
        // the chance to appear.
        _device.Step(120);
        Assert.Null(_device.Popup<Glimmerdale.Game.UI.Conflict.PlayerModelConflictPopupView>());

        // Another device stored progress with the studio; the lobby's manager offers it after the next login report.
        var other = new PlayerModel();
        // Copying through JSON gives a separate model, so raising its level to 21 leaves the
        // device's own player as it was. It is sent with the current token and therefore lands
        // under the same account.
        other.FromJson(_device.Player.ToJson());
        other.level = 21;
        Assert.Equal(WrapperMessage.Success, Call<WrapperMessage>(done => Wrapper.SendingData(other, done)));
        manager.RetryLogin();
        // Two logins and two retries make four. Nothing waits between the retry and this check, so
        // the report has to arrive before RetryLogin returns.
        Assert.Equal(4, reports.Count);
        var conflict = _device.Opened<Glimmerdale.Game.UI.Conflict.PlayerModelConflictPopupView>("the studio conflict");
        conflict.serverProfileButton!.Press();
        // Pressing the server's profile button must bring level 21 into the device's own player
        // model.
        _device.Until(() => _device.Player.level == 21, "the studio's progress");
        Assert.DoesNotContain(_device.LogLines, line => line.Contains(ApiEndPoints.RequestOSID, StringComparison.Ordinal));
    }

    [Fact]
    public void Asking_friends_for_lives_reaches_those_with_a_profile_and_their_next_check_notes_the_sender_once()
    {
        var campaigns = Container.Project.Resolve<Ornica.Network.Systems.CampaignSystem>();
        var lives = Container.Project.Resolve<PlayerGiveAskLifeModel>();
        var friend = TestSocialNetwork.Friends[0];
        // The friend logs in first so that the server has a profile to attach the request to. The
        // player logs in last, so the campaign is sent with the player's token.
        LogInAs(friend);
        LogInAs(TestSocialNetwork.Player);
        // Nobody logs in as "10999999" here, so that id has no profile and must be missing from
        // the players reported as reached.
        var reached = Call<string[]>(done => campaigns.SetCampaign(TestSocialNetwork.Player.Id, [friend.Id, "10999999"], Ornica.Models.Data.CampaignType.AskLife,
            (players, _) => done(players)));
        Assert.Equal([friend.Id], reached);

        LogInAs(friend);
        // The second check must not add the sender again: the list is expected to hold one id
        // after both.
        for (var check = 0; check < 2; check++)
        {
            campaigns.Сheckup();
            _device.Step(120);
        }

        _device.Until(() => lives.friendsAskLife.Count > 0, "the campaign to be noted");
        Assert.Equal([TestSocialNetwork.Player.Id], lives.friendsAskLife.Select(item => item.playerID));
        Assert.Empty(lives.friendsSendLife);
    }

    [Fact]
    public void A_social_sign_in_signs_in_to_the_studio_once_and_a_friend_s_ask_waiting_there_reaches_the_next_run()
    {
        // Counts the log lines of the current device only, so after the restart below it starts
        // from zero. The refusal text "LoginManager: Not Init Provider" does not match this one.
        var signIns = () => _device.LogLines.Count(line => line.Contains("LoginManager: Init Provider - ", StringComparison.Ordinal));
        _device.Play();
        _device.Social.Login();
        _device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        _device.Until(() => Api.isValidToken(), "the studio login");
        var cash = Container.Project.Resolve<PlayerCashModel>();
        Assert.True(cash.isFacebook);
        Assert.Equal(TestSocialNetwork.Player.Id, cash.playerData?.userId);
        Assert.Equal(TestSocialNetwork.Friends.Select(friend => friend.Id), cash.friendsData!.Select(friend => friend.userId));
        Assert.All(cash.friendsData!, friend => Assert.NotNull(friend.GetAvatar()));

        // Logged in again while signed in: the studio login is not made twice.
        _device.Social.Login();
        // A second sign-in would show only as another log line, so the device runs on for a while
        // before the count is taken.
        _device.Step(60);
        Assert.Equal(1, signIns());

        // A friend asks for a life while the player is away; the profile keeps it.
        var friend = TestSocialNetwork.Friends[1];
        // The same device takes on the friend's token to send the request, in place of a second
        // device.
        LogInAs(friend);
        var reached = Call<string[]>(done => Container.Project.Resolve<Ornica.Network.Systems.CampaignSystem>().SetCampaign(friend.Id,
            [TestSocialNetwork.Player.Id], Ornica.Models.Data.CampaignType.AskLife, (players, _) => done(players)));
        Assert.Equal([TestSocialNetwork.Player.Id], reached);

        // A copy stored with the studio earlier is read aside at the next sign-in: the progress made since stays.
        LogInAs(TestSocialNetwork.Player);
        // The stored copy is made older and poorer on purpose, with level 3 and a save time one
        // day back, while the local player is saved at level 12. If the next sign-in applied the
        // studio copy, the level would drop to 3.
        var stale = new PlayerModel();
        stale.FromJson(_device.Player.ToJson());
        stale.level = 3;
        stale.SaveTime = _device.Player.SaveTime.AddDays(-1);
        Assert.Equal(WrapperMessage.Success, Send(stale));
        _device.Player.level = 12;
        _device.Player.Save(null, false);

        // The next run signs in as it starts, notes the ask for the lobby and hands the profile on to the island.
        _device.Dispose();
        // Same folder and same server, so the new device finds the saved player and the waiting
        // campaign.
        _device = new Device(Path.Combine(_root, "device"), _server.BaseAddress);
        var lives = Container.Project.Resolve<PlayerGiveAskLifeModel>();
        _device.Until(() => lives.friendsAskLife.Count > 0, "the friend's ask");
        Assert.Equal([friend.Id], lives.friendsAskLife.Select(item => item.playerID));
        var profile = Container.Project.Resolve<SysNetworkModel>().deviceValidateData?.profile;
        Assert.Contains(friend.Id, profile?["t_data"]?.ToString() ?? "", StringComparison.Ordinal);
        Assert.Equal(1, signIns());
        // The level already is 12 before the studio copy arrives, so checking it earlier would
        // prove nothing. Waiting for the read to finish makes the last assertion meaningful.
        _device.Until(() => _device.LogLines.Any(line => line.Contains("Load Player Data Success", StringComparison.Ordinal)), "the studio copy's read");
        Assert.Equal(12, _device.Player.level);
    }

    [Fact]
    public void A_friend_s_life_waits_across_restarts_until_it_is_answered_and_then_is_not_offered_again()
    {
        _device.Play();
        _device.Social.Login();
        _device.Opened<SocialLoginPopupView>("the social window").acceptButton!.Press();
        // The player's own check has to finish before LogInAs switches the token to the friend.
        WaitForTheCheck();
        var friend = TestSocialNetwork.Friends[2];
        LogInAs(friend);
        Call<string[]>(done => Campaigns.SetCampaign(friend.Id, [TestSocialNetwork.Player.Id], Ornica.Models.Data.CampaignType.SendLife, (players, _) => done(players)));

        // Read and cleaned from the server in the next run, the life lives on in the stored model alone.
        Restart();
        // Once the campaigns are cleaned the server can't deliver this life a second time, so the
        // run after the next restart must find it in the stored model.
        _device.Until(() => _device.LogLines.Any(line => line.Contains("CleanCampaign", StringComparison.Ordinal)), "the campaigns cleaned");
        Assert.Equal([friend.Id], Lives.friendsSendLife.Select(item => item.playerID));
        Restart();
        WaitForTheCheck();
        Assert.Equal([friend.Id], Lives.friendsSendLife.Select(item => item.playerID));

        // Taken before the answer, because Answer empties the list at once but stores the model
        // through a request. Restarting before the count grows could bring the answered life back.
        var stores = StoresOfTheLives();
        Campaigns.Answer(TestSocialNetwork.Player.Id, friend.Id, Ornica.Models.Data.CampaignType.SendLife);
        Assert.Empty(Lives.friendsSendLife);
        _device.Until(() => StoresOfTheLives() > stores, "the answered model stored");
        Restart();
        WaitForTheCheck();
        Assert.Empty(Lives.friendsSendLife);
    }

    [Fact]
    public void A_stored_model_that_cannot_be_read_leaves_the_campaigns_on_the_server()
    {
        // No studio login: the stored model can't be read, so nothing is noted, stored or cleaned.
        Campaigns.Сheckup();
        _device.Until(() => _device.LogLines.Any(line => line.Contains("can't be read; their campaigns wait", StringComparison.Ordinal)), "the failed read");
        // The failed read is already logged; these extra steps leave room for a wrong clean
        // request to show up.
        _device.Step(60);
        Assert.DoesNotContain(_device.LogLines, line => line.Contains("CleanCampaign", StringComparison.Ordinal));
    }

    /// <summary>
    /// The second exchange starts before the first has answered. Each uses its own friend and
    /// campaign type, so an answer delivered to the wrong callback, or state overwritten by the
    /// later call, shows up as the wrong id.
    /// </summary>
    [Fact]
    public void Two_exchanges_begun_together_each_report_their_own_friends()
    {
        var campaigns = Container.Project.Resolve<Ornica.Network.Systems.CampaignSystem>();
        var (first, second) = (TestSocialNetwork.Friends[0], TestSocialNetwork.Friends[1]);
        LogInAs(first);
        LogInAs(second);
        LogInAs(TestSocialNetwork.Player);

        string[]? asked = null;
        string[]? sent = null;
        campaigns.SetCampaign(TestSocialNetwork.Player.Id, [first.Id], Ornica.Models.Data.CampaignType.AskLife, (players, _) => asked = players);
        campaigns.SetCampaign(TestSocialNetwork.Player.Id, [second.Id], Ornica.Models.Data.CampaignType.SendLife, (players, _) => sent = players);
        _device.Until(() => asked is not null && sent is not null, "both exchanges' answers");

        Assert.Equal([first.Id], asked!);
        Assert.Equal([second.Id], sent!);
    }

    [Fact]
    public void A_waiting_campaign_without_data_is_skipped_and_the_others_are_noted_and_cleaned()
    {
        var campaigns = Container.Project.Resolve<Ornica.Network.Systems.CampaignSystem>();
        var lives = Container.Project.Resolve<PlayerGiveAskLifeModel>();
        // The campaigns are handed over directly below, but noting and cleaning them still sends
        // requests, and those need a token.
        LogInAs(TestSocialNetwork.Player);
        // The null entry must neither throw nor keep the other from being handled. The sender's id
        // is taken from the data item named by SenderItemName, here "10000042".
        campaigns.ParseCampaign(new()
        {
            ["empty"] = null,
            ["asked"] = new CampaignData
            {
                Type = Ornica.Network.Systems.CampaignSystem.FACEBOOK_ASK_LIFE,
                Data = [new(Ornica.Network.Systems.CampaignSystem.SenderItemName, "10000042")],
            },
        });

        Assert.Equal(["10000042"], lives.friendsAskLife.Select(item => item.playerID));
        _device.Until(() => _device.LogLines.Any(line => line.Contains("CleanCampaign", StringComparison.Ordinal)), "the clean request's answer");
    }

    /// <summary>
    /// Each reply lacks something the provider needs: a profile, a non-empty token, a good status
    /// or readable JSON. The kind decides which event fires: LOGIN raises the login failure, while
    /// STORE and UPDATE raise the store failure. For UPDATE with {"status":500} the expected counts
    /// are (0, 1).
    /// </summary>
    [Theory]
    [InlineData(TypeProviderLogin.LOGIN, "validate", "NULL")]
    [InlineData(TypeProviderLogin.LOGIN, "validate", "{\"status\":200,\"token\":\"t\"}")]
    [InlineData(TypeProviderLogin.STORE, "validate", "{\"status\":200,\"profile\":null}")]
    [InlineData(TypeProviderLogin.UPDATE, "validate", "{\"status\":500}")]
    [InlineData(TypeProviderLogin.LOGIN, "validate", "not json")]
    [InlineData(TypeProviderLogin.LOGIN, "login", "{\"token\":\"\",\"status\":200}")]
    [InlineData(TypeProviderLogin.STORE, "store", "{\"token\":\"\",\"status\":200}")]
    public void A_reply_without_a_usable_token_or_profile_fails_the_provider_so_its_owner_moves_on(TypeProviderLogin kind, string step, string reply)
    {
        var provider = new ProbeProvider(Container.Project.Resolve<LoginManager>(), kind);
        var (loginFailed, storeFailed, succeeded) = (0, 0, 0);
        provider.OnServiceLoginFailed += () => loginFailed++;
        provider.OnServiceStoreFailed += () => storeFailed++;
        provider.OnServiceLoginSuccess += _ => succeeded++;
        provider.OnServiceStoreSuccess += _ => succeeded++;

        // The response code is 200 in each case, so the failure has to be recognised from the body
        // alone.
        var answer = new ApiRequest(false, null, 200, reply);
        switch (step)
        {
            case "login": provider.ResponseLogin(answer); break;
            case "store": provider.OnStoreResponse(answer); break;
            default: provider.Validate(reply); break;
        }

        // Exactly one failure event is expected, and of the matching kind. With none the owner
        // would keep waiting, and with two it would move on twice.
        Assert.Equal(kind == TypeProviderLogin.LOGIN ? (1, 0) : (0, 1), (loginFailed, storeFailed));
        Assert.Equal(0, succeeded);
    }

    /// <summary>
    /// Lets the test feed replies to AProvider without a request being sent, and passes the kind
    /// under test on to it.
    /// </summary>
    private sealed class ProbeProvider(LoginManager owner, TypeProviderLogin kind)
        : AProvider(owner, new ProfileDuzData { auth_id = "probe", auth_secret = "secret" }, kind)
    {
        public override void Initialize() => SendInitSucess();

        public void Validate(string reply) => OnValidateResponse(reply);
    }

    private Ornica.Network.Systems.CampaignSystem Campaigns => Container.Project.Resolve<Ornica.Network.Systems.CampaignSystem>();

    private PlayerGiveAskLifeModel Lives => Container.Project.Resolve<PlayerGiveAskLifeModel>();

    /// <summary>
    /// Imitates closing and reopening the game: stored models and the server's data survive, while
    /// log lines start afresh with the new device.
    /// </summary>
    private void Restart()
    {
        _device.Dispose();
        _device = new Device(Path.Combine(_root, "device"), _server.BaseAddress);
    }

    /// <summary>
    /// Waits for a log line of the current device, so after Restart it can't be satisfied by the
    /// previous run.
    /// </summary>
    private void WaitForTheCheck() =>
        _device.Until(() => _device.LogLines.Any(line => line.Contains("Lives of friends waiting: ", StringComparison.Ordinal)), "the lives of friends read back");

    /// <summary>
    /// Only growth of this number matters. Callers compare it with an earlier count, never with a
    /// fixed value.
    /// </summary>
    private int StoresOfTheLives() => _device.LogLines.Count(line => line.Contains("Response data success", StringComparison.Ordinal));

    /// <summary>
    /// Switches the device to the given social user, after which requests carry that user's token.
    /// The first login of a user is also what gives them a profile on the server.
    /// </summary>
    private void LogInAs(SocialUser user)
    {
        var manager = Container.Project.Resolve<LoginManager>();
        var reports = 0;
        // A named local function, so that the very same handler can be removed again in the
        // finally block, even when the wait fails.
        void Count(LoginStatus status, ValidateData? data) => reports++;
        manager.OnLoginResult += Count;
        try
        {
            var token = SocialAccessToken.Create(OnlineSettings.SocialSecret, user, [], DateTimeOffset.UtcNow.AddHours(1));
            manager.InitCustomProvider(new ProfileDuzData { auth_id = user.Id, auth_secret = token, auth_provider = "fb" }, TypeProviderLogin.LOGIN);
            // A valid token alone is not enough, since one may be left from the previous user.
            // Requiring a report as well makes sure this login has been answered.
            _device.Until(() => reports > 0 && Api.isValidToken(), "the social login");
        }
        finally
        {
            manager.OnLoginResult -= Count;
        }
    }

    /// <summary>
    /// The server accepts this device id together with ApiEndPoints.RequestOSID; passing any other
    /// secret lets a test provoke a refusal.
    /// </summary>
    private ProfileDuzData Identity(string secret) => new()
    {
        auth_id = _device.Server.deviceUniqueIdentifier,
        auth_secret = secret,
        auth_provider = "duz",
    };

    /// <summary>
    /// The model text under ResultRequest decides, not the status: the last case carries status 500
    /// and still applies level 9. Text that isn't JSON gives Error, JSON without a model gives
    /// DataNullOrEmpty, and in both cases the model keeps the level 1 it started with.
    /// </summary>
    [Theory]
    [InlineData("", WrapperMessage.Error, 1)]
    [InlineData("ok", WrapperMessage.Error, 1)]
    [InlineData("{\"status\":200}", WrapperMessage.DataNullOrEmpty, 1)]
    [InlineData("{\"status\":500,\"result\":{\"ResultRequest\":\"{\\\"Level\\\":9}\"}}", WrapperMessage.Success, 9)]
    public void A_read_reply_is_applied_only_when_it_holds_a_model_text(string reply, WrapperMessage result, int level)
    {
        var model = new PlayerModel();
        model.level = 1;
        Assert.Equal(result, WWWDataWrapper.ReadInto(model, reply));
        Assert.Equal(level, model.level);
    }

    [Fact]
    public void A_profiles_reply_gives_the_models_it_holds_and_skips_the_rest()
    {
        // Of the three entries only the first holds a PlayerModel, so the result is the single
        // level 4. An entry with another key and a null entry are passed over, and unreadable text
        // gives an empty result instead of an exception.
        var models = PlayerProfileProvider.Read("{\"result\":[{\"PlayerModel\":\"{\\\"Level\\\":4}\"},{\"Other\":\"x\"},null]}");
        Assert.Equal([4], models.Select(m => m.level));
        Assert.Empty(PlayerProfileProvider.Read("not json"));
    }

    private WrapperMessage Send(PlayerModel model) => Call<WrapperMessage>(done => Wrapper.SendingData(model, done));

    /// <summary>
    /// Fills the model passed in, so callers look at that same object after a Success.
    /// </summary>
    private WrapperMessage Read(PlayerModel model) => Call<WrapperMessage>(done => Wrapper.RequestData(model, done));

    /// <summary>
    /// Turns a callback-style request into a plain return value: start receives the callback, and
    /// the device is run until it has been called.
    /// </summary>
    private T Call<T>(Action<Action<T>> start)
    {
        // A separate flag, because null or a default value can be a genuine answer and so can't
        // mark "not answered yet".
        var answered = false;
        T answer = default!;
        start(value =>
        {
            answer = value;
            answered = true;
        });
        _device.Until(() => answered, "the studio API's reply");
        return answer;
    }
}
