using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Newtonsoft.Json.Linq;
using Ornica.Models;
using Ornica.Services.Data;
using Ornica.UI.Signals;

namespace Ornica.Services;

/// <summary>
/// Signs the player in to the studio's service once the social login is done: the social manager fills the cached
/// social data (the player, the friends and their pictures) and hands over the social identity, which the login
/// manager logs in once. From then on the studio's token rides on the lives campaigns and the stored models, and the
/// profile's waiting campaigns (friends who asked for or sent lives) reach the lobby and the island.
/// A player already logged in to the network is signed in as the game starts. Offline, or with no server, nothing
/// waits for it: the login fails in the log and the game goes on.
/// </summary>
public sealed class StudioSignIn : IInitializable, IDisposable
{
    public const string OfflineLine = "Studio sign-in: the network can't be reached; the game goes on without it.";

    private readonly SignalBus _signalBus;
    private readonly FacebookController _social;
    private readonly ISocialNetwork _network;
    private readonly LoginManager _loginManager;
    private readonly PlayerCashModel _cashModel;
    private readonly SocialManager _socialManager;
    private string? _signedInAs;
    private string? _signingInAs;

    public StudioSignIn(SignalBus signalBus, FacebookController social, ISocialNetwork network, LoginManager loginManager, PlayerCashModel cashModel)
    {
        _signalBus = signalBus;
        _social = social;
        _network = network;
        _loginManager = loginManager;
        _cashModel = cashModel;
        _socialManager = new SocialManager(cashModel);
    }

    /// <summary>The social account the studio login was started for; null until one was, and after a logout.</summary>
    public string? SignedInAs => _signedInAs;

    public void Initialize()
    {
        _signalBus.Subscribe<OnFacebookLoggedIn>(OnLoggedIn);
        _signalBus.Subscribe<OnFacebookLoggedOut>(OnLoggedOut);
        _socialManager.OnSignInComplete += OnSignInComplete;
        if (_social.IsLoggedIn)
        {
            OnLoggedIn();
        }
    }

    public void Dispose()
    {
        _signalBus.TryUnsubscribe<OnFacebookLoggedIn>(OnLoggedIn);
        _signalBus.TryUnsubscribe<OnFacebookLoggedOut>(OnLoggedOut);
        _socialManager.OnSignInComplete -= OnSignInComplete;
    }

    /// <summary>Reads the player's name and friends from the network, then their pictures one after another.</summary>
    public void OnLoggedIn()
    {
        var id = _social.GetCurrentId();
        if (string.IsNullOrEmpty(id) || id == _signedInAs || id == _signingInAs)
        {
            return;
        }

        if (!OnlineSettings.Reachable || string.IsNullOrEmpty(_social.AccessToken))
        {
            Log.Info(OfflineLine);
            return;
        }

        _signingInAs = id;
        _cashModel.isFacebook = true;
        _network.GraphGetText(TestSocialNetwork.NameQuery, (nameJson, _) =>
        {
            var name = Field(nameJson, "name") ?? id;
            _network.GraphGetText(TestSocialNetwork.FriendsQuery, (friendsJson, _) =>
            {
                _socialManager.FBLoginResult(id, _social.AccessToken, name);
                var friends = Friends(friendsJson);
                _socialManager.PlayerFriendsResult(friends);
                if (friends.Count == 0)
                {
                    _socialManager.LoginSuccess();
                    return;
                }

                FriendPicture(friends, 0);
            });
        });
    }

    public void OnLoggedOut()
    {
        _signedInAs = null;
        _signingInAs = null;
        _cashModel.isFacebook = false;
        _socialManager.FBLogoutResult();
    }

    // The social manager advances to the next friend with each picture, or without one when it can't be had, and
    // reports the sign-in after the last.
    private void FriendPicture(List<Dictionary<string, string>> friends, int index)
    {
        if (index >= friends.Count)
        {
            return;
        }

        var friendId = friends[index].GetValueOrDefault("id") ?? "";
        _network.GraphGet(FacebookController.AvatarQuery(friendId, FacebookController.DefIconSize), result =>
        {
            if (result.Picture is { } picture)
            {
                _socialManager.OnFriendAvatar(picture);
            }
            else
            {
                _socialManager.NextFriend();
            }

            FriendPicture(friends, index + 1);
        });
    }

    // The identity is the social pair of the sign-in; with no profile of its own yet, the studio makes one for it at
    // a login, where attaching it to a profile would need a token the game does not hold.
    private void OnSignInComplete(ProfileDuzData identity, TypeProviderLogin type)
    {
        if (_signingInAs is null || identity.auth_id != _signingInAs)
        {
            return;
        }

        _signedInAs = _signingInAs;
        _signingInAs = null;
        _loginManager.InitCustomProvider(identity, TypeProviderLogin.LOGIN);
    }

    private static string? Field(string? json, string key)
    {
        try
        {
            return json is null ? null : JObject.Parse(json).Value<string>(key);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return null;
        }
    }

    private static List<Dictionary<string, string>> Friends(string? json)
    {
        try
        {
            return json is null || JObject.Parse(json)["data"] is not JArray list
                ? []
                : [.. list.OfType<JObject>().Select(friend => new Dictionary<string, string>
                {
                    ["id"] = friend.Value<string>("id") ?? "",
                    ["name"] = friend.Value<string>("name") ?? "",
                })];
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return [];
        }
    }
}
