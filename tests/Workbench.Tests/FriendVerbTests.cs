/*
 * Runs FriendVerb against a server started inside the test process, with the test social network's
 * users as senders and receiver. LocalServer builds the server on a free port with its database in
 * a temporary folder, and offers the player's side: a social login that returns a token, and the
 * profile read with that token. The delivery test sends as friends and looks for the campaigns in
 * the player's profile; the others cover refused logins, an unreachable server and the choice of a
 * friend. Secret must be the same in the server's settings, the player's token and the friends'
 * calls.
 */
using System.Net.Http.Headers;
using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Server.Hosting;
using Glimmerdale.Workbench.Friends;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Newtonsoft.Json.Linq;
using Ornica.Models.Data;
using Ornica.Network;
using Ornica.Services;
using Track;

namespace Glimmerdale.Workbench.Tests;

/// <summary>A test friend's life request and gift reach the player's profile on a real server.</summary>
public sealed class FriendVerbTests
{
    /// <summary>
    /// LocalServer hands this to the server as its SocialSecret, so a token made with any other
    /// value fails at the login.
    /// </summary>
    private const string Secret = "friend-test-social-secret";

    [Fact]
    public async Task AFriendsAskAndGiftWaitInThePlayersProfileNamedByTheirSenders()
    {
        await using var server = await LocalServer.StartAsync();
        var player = TestSocialNetwork.Player;
        var owen = TestSocialNetwork.Friends[0];
        var lena = TestSocialNetwork.Friends[1];

        // Before the player has a profile there, there is no one to deliver to.
        var early = await FriendVerb.Send(server.Url, Secret, owen, player.Id, CampaignType.AskLife, DateTimeOffset.UtcNow);
        Assert.Contains("no profile", early.Error);

        // The first login gives the player the profile that was missing above, so it has to come
        // before the two sends that are meant to arrive.
        var playerToken = await server.SocialLoginAsync(player);
        var asked = await FriendVerb.Send(server.Url, Secret, owen, player.Id, CampaignType.AskLife, DateTimeOffset.UtcNow);
        var sent = await FriendVerb.Send(server.Url, Secret, lena, player.Id, CampaignType.SendLife, DateTimeOffset.UtcNow);
        Assert.Null(asked.Error);
        Assert.Null(sent.Error);

        var campaigns = (JObject)(await server.ProfileAsync(playerToken))["t_data"]!;
        // Each campaign is keyed by its sender, found as the value of its first Data entry.
        // ToDictionary throws on a repeated key, so the test would also fail if the early,
        // undelivered ask had left a second campaign from the same friend.
        var bySender = campaigns.Properties().Select(entry => entry.Value)
            .ToDictionary(campaign => (string)campaign["Data"]![0]!["value"]!, campaign => (string)campaign["Type"]!);
        Assert.Equal(new Dictionary<string, string>
        {
            [owen.Id] = "facebook_ask_life_campaign",
            [lena.Id] = "facebook_share_life_campaign",
        }, bySender);
    }

    [Fact]
    public async Task AWrongSecretOrNoServerSaysWhatWentWrong()
    {
        await using var server = await LocalServer.StartAsync();
        var owen = TestSocialNetwork.Friends[0];

        var forged = await FriendVerb.Send(server.Url, "another-secret", owen, TestSocialNetwork.Player.Id, CampaignType.AskLife, DateTimeOffset.UtcNow);
        // The test counts on nothing listening at this loopback port, so the call fails to connect
        // and comes back as an Error text rather than an exception.
        var away = await FriendVerb.Send("http://127.0.0.1:9", Secret, owen, TestSocialNetwork.Player.Id, CampaignType.AskLife, DateTimeOffset.UtcNow);

        Assert.Contains("log in was refused", forged.Error);
        Assert.Contains("can't be reached", away.Error);
    }

    /// <summary>
    /// A friend can be given by id or by name, and the lower-case name shows that case does not
    /// matter.
    /// </summary>
    [Theory]
    [InlineData("10458012", "Lena Brook")]
    [InlineData("theo ashdown", "Theo Ashdown")]
    public void AFriendIsFoundByIdOrName(string given, string name) => Assert.Equal(name, FriendVerb.Friend(given).Name);

    [Fact]
    public void OnlyTheTestNetworksFriendsCanBePlayed()
    {
        // The player is a user of the test network but not one of its friends, so the id is
        // refused, and the message helps by naming a friend who can be played.
        var error = Assert.Throws<Cli.UsageException>(() => FriendVerb.Friend(TestSocialNetwork.Player.Id));
        Assert.Contains("Owen Marsh", error.Message);
    }

    private sealed class LocalServer : IAsyncDisposable
    {
        private readonly WebApplication _app;
        private readonly string _folder;

        private LocalServer(WebApplication app, string folder)
        {
            _app = app;
            _folder = folder;
            // Port 0 lets the system pick a free port, and the real one is known only once the
            // server has started. The constructor must therefore run after StartAsync of the app.
            var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
            Url = "http://127.0.0.1:" + new Uri(address).Port;
        }

        public string Url { get; }

        public static async Task<LocalServer> StartAsync()
        {
            var folder = Directory.CreateTempSubdirectory("glimmerdale-friend-").FullName;
            var app = ServerProgram.Build(["--Server:Port=0", "--Server:DatabasePath=" + Path.Combine(folder, "server.db"), "--Server:SocialSecret=" + Secret]);
            await app.StartAsync();
            return new LocalServer(app, folder);
        }

        /// <summary>The player signs in with the social network, as the studio API's login takes it.</summary>
        public async Task<string> SocialLoginAsync(SocialUser user)
        {
            // The token names the user and the friends' ids and runs out after an hour. The login
            // below goes without an authorization header, since its reply is what brings the
            // session token.
            var token = SocialAccessToken.Create(Secret, user, TestSocialNetwork.Friends.Select(friend => friend.Id), DateTimeOffset.UtcNow.AddHours(1));
            var login = new ProfileDuzData { auth_id = user.Id, auth_secret = token, auth_provider = "fb" };
            var reply = await OlderHttp.PostMultipart(Url + "/login/008", PlainJson.ToJson(login), authorization: null);
            return (string)JObject.Parse(reply.Text)["token"]!;
        }

        public async Task<JObject> ProfileAsync(string token)
        {
            using var http = new HttpClient();
            // The session token travels twice, as the request's body and as its Bearer header.
            using var request = new HttpRequestMessage(HttpMethod.Post, Url + "/validate/008") { Content = new StringContent(token, Encoding.ASCII) };
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
            using var response = await http.SendAsync(request);
            return (JObject)JObject.Parse(await response.Content.ReadAsStringAsync())["profile"]!;
        }

        public async ValueTask DisposeAsync()
        {
            // The server is stopped and disposed before its folder goes, because the database file
            // lies in it and an open file can block the delete.
            await _app.StopAsync();
            await _app.DisposeAsync();
            Directory.Delete(_folder, recursive: true);
        }
    }
}
