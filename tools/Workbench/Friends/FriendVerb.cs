using System.Globalization;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Workbench.Cli;
using Newtonsoft.Json.Linq;
using Ornica.Models.Data;
using Ornica.Network;
using Ornica.Network.Data;
using Ornica.Network.Systems;
using Ornica.Services;
using Track;

namespace Glimmerdale.Workbench.Friends;

/// <summary>
/// One of the test network's friends, played from the command line: it signs in to the studio API of a running server
/// with its own social token and asks the player for a life or sends the player one, through the same claim and set
/// requests the game makes for a friend. The message then waits in the player's profile until the game next reads it.
/// </summary>
public static class FriendVerb
{
    public const string Usage = "ask|send [--as ID|NAME] [--to ID] [--server URL]";
    private const int SuccessStatus = 200;
    private static readonly TimeSpan TokenLifetime = TimeSpan.FromHours(1);

    public static int Run(Options options)
    {
        var type = options.Positional switch
        {
            ["ask"] => CampaignType.AskLife,
            ["send"] => CampaignType.SendLife,
            _ => throw new UsageException("say ask (the friend asks the player for a life) or send (the friend sends one)"),
        };
        var friend = Friend(options.Get("as") ?? TestSocialNetwork.Friends[0].Id);
        var to = options.Get("to") ?? TestSocialNetwork.Player.Id;
        var server = (options.Get("server") ?? OnlineSettings.ApiBaseDev).TrimEnd('/');
        OnlineSettings.LocalServerFolder ??= LocalServerSecrets.DefaultFolder();
        var secret = OnlineSettings.SocialSecret;
        if (secret.Length == 0)
        {
            Console.Error.WriteLine("friend: the local server's secrets are not there; start it once with ./dev server");
            return 1;
        }

        var result = Send(server, secret, friend, to, type, DateTimeOffset.UtcNow).GetAwaiter().GetResult();
        if (result.Error is { } error)
        {
            Console.Error.WriteLine("friend: " + error);
            return 1;
        }

        var what = type == CampaignType.AskLife ? "asked " + to + " for a life" : "sent " + to + " a life";
        Console.WriteLine(friend.Name + " (" + friend.Id + ") " + what + "; it shows when the game next signs in.");
        return 0;
    }

    /// <summary>A friend of the test network by id or by name (any case).</summary>
    public static SocialUser Friend(string idOrName) =>
        TestSocialNetwork.Friends.FirstOrDefault(friend => friend.Id == idOrName || string.Equals(friend.Name, idOrName, StringComparison.OrdinalIgnoreCase))
        ?? throw new UsageException("--as takes one of the test network's friends: "
            + string.Join(", ", TestSocialNetwork.Friends.Select(friend => friend.Id + " (" + friend.Name + ")")));

    /// <summary>What came of a send: nothing wrong, or what went wrong in words a tester can act on.</summary>
    public sealed record Outcome(string? Error);

    /// <summary>Logs in as <paramref name="friend"/>, claims the campaign for <paramref name="to"/> and sets it.</summary>
    public static async Task<Outcome> Send(string server, string secret, SocialUser friend, string to, CampaignType type, DateTimeOffset now)
    {
        // The friend's token names the player and the other friends as its friends, as the network would.
        var friendIds = TestSocialNetwork.Friends.Append(TestSocialNetwork.Player).Select(user => user.Id).Where(id => id != friend.Id);
        var login = new ProfileDuzData
        {
            auth_id = friend.Id,
            auth_secret = SocialAccessToken.Create(secret, friend, friendIds, now + TokenLifetime),
            auth_app = OnlineSettings.SocialAppId,
            auth_provider = "fb",
        };
        var loggedIn = await OlderHttp.PostMultipart(server + "/" + ApiEndPoints.LOGIN + ApiEndPoints.GAME_ID, PlainJson.ToJson(login), authorization: null);
        if (Failure("log in", loggedIn) is { } loginFailure)
        {
            return loginFailure;
        }

        var bearer = "Bearer " + JObject.Parse(loggedIn.Text).Value<string>("token");
        var campaign = CampaignSystem.CampaignName(type);
        var campaignId = campaign + ":" + friend.Id;
        var claim = new[] { new WWWLifesCampainItem { auth_Id = to, c_Id = campaignId } };
        var claimed = await OlderHttp.PostMultipart(server + "/" + ApiEndPoints.CLAIM_CAMPAIGN + ApiEndPoints.GAME_ID, PlainJson.ToJson(claim), bearer);
        if (Failure("claim", claimed) is { } claimFailure)
        {
            return claimFailure;
        }

        var token = (JObject.Parse(claimed.Text)["claim_tokens"] as JArray)?.FirstOrDefault()?.Value<string>();
        if (string.IsNullOrEmpty(token))
        {
            return new Outcome(to + " has no profile on the server yet: sign in to the social network in the game first, with the server running");
        }

        var data = new CampaignData { ID = campaignId, Type = campaign, Data = [new CampaignDataObject { name = CampaignSystem.SenderItemName, value = friend.Id }] };
        var set = new[] { new SetShareLives { c_Id = campaignId, c_token = token, c_data = data } };
        var sent = await OlderHttp.PostMultipart(server + "/" + ApiEndPoints.SET_CAMPAIGN + ApiEndPoints.GAME_ID, PlainJson.ToJson(set), bearer);
        if (Failure("set", sent) is { } setFailure)
        {
            return setFailure;
        }

        return (JObject.Parse(sent.Text)["errors_claim"] as JArray) is { Count: > 0 }
            ? new Outcome("the server refused the claim token")
            : new Outcome(null);
    }

    private static Outcome? Failure(string step, ApiRequest reply)
    {
        if (reply.IsNetworkError)
        {
            return new Outcome("the server can't be reached (" + reply.Error + "); start it with ./dev server");
        }

        if (reply.IsFailed)
        {
            return new Outcome("the " + step + " was refused: " + reply.Error + " " + reply.Text);
        }

        try
        {
            return JObject.Parse(reply.Text).Value<int?>("status") == SuccessStatus
                ? null
                : new Outcome("the " + step + " answered without success: " + reply.Text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return new Outcome("the " + step + " answered what is not JSON: " + reply.Text.Length.ToString(CultureInfo.InvariantCulture) + " characters");
        }
    }
}
