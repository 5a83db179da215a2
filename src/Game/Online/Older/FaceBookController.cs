using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Ornica.Network;
using Ornica.Services;

namespace Track;

/// <summary>
/// The island's older link to the social network and its third login identity ("fb"): it starts the network, signs
/// the player in, reads their name and the friends who play, loads the friends' pictures one after another and runs the
/// lives campaigns of the older API (claim, then set). The access token goes to the studio API only, never to a log.
/// </summary>
public class FaceBookController : ProviderController
{
    public const string PROVIDER = "fb";
    public const string ISLOGINEVER = "isLoginEver";
    public const string AskLifeCampaign = "facebook_ask_life_campaign";
    public const string FriendsQuery = "/me/friends";
    public const string NameQuery = "me?fields=name";
    public const string PictureQuery = "{0}/picture?width=128&height=128";
    public const int IconSize = 100;
    public const string InviteMessage = "Come play this great game!";
    public const string GameRequestMessage = "Hey! Come and play this awesome game!";
    public const string GameRequestTitle = "Integration test!";
    public const string ShareTitle = "Featherholm";
    public const string ShareDescription = "complete \u200Bmatch three puzzles\u200B and buy new birds, plants and decorations for your ornitary";
    private const int OwnPicture = -1;
    private const int SuccessStatus = 200;
    private static readonly string[] ReadPermissions = ["public_profile", "email", "user_friends"];

    public string? FbUserID;
    public string? FbUserToken;
    public string? FbUserName;
    public bool isLogined;
    public bool isLoginNow;

    /// <summary>Kept out of the login chain: its logins are not stored with the game server, which signs it out when it fails.</summary>
    public bool OutsideLoginChain;
    public List<Sprite> frIcons = [];

    private List<FbUser>? _friends;
    private List<JToken> _rawFriends = [];
    private FbUser? _currentFriend;
    private int _pictureIndex = OwnPicture;
    private Action? _loginSuccess;
    private Action<string>? _loginFailed;
    private bool _awake;
    private TrackerScript? _tracker;
    private Sprite? _defaultAvatar;
    private Sprite? _defaultAvatarTexture;
    private List<LivesCampain> _campaignFriends = [];
    private string? _currentCampaign;

    static FaceBookController() => StaticState.Register(() =>
    {
        OnLoginFinished = static () => { };
        OnUserNameUpdate = static _ => { };
    });

    public static event Action OnLoginFinished = static () => { };

    public static event Action<string> OnUserNameUpdate = static _ => { };

    public event Action OnLoginSuccess = static () => { };

    public event Action OnLogout = static () => { };

    public event Action OnLoginFailed = static () => { };

    public event Action<bool, List<FbUser>> OnFriendsLoaded = static (_, _) => { };

    public FbUser FbUser { get; set; } = new();

    public bool FriendsLoaded { get; set; }

    /// <summary>The network the controller speaks to; without one a sign-in fails at once and friends are never loaded.</summary>
    public ISocialNetwork? Network { get; set; }

    /// <summary>Where the island's player record is; by default the shared one.</summary>
    public PlayerData PlayerData => Tracker.PlayerData;

    private TrackerScript Tracker => _tracker ??= TrackerScript.Instance;

    /// <summary>The friends who play; none before the controller was started.</summary>
    public List<FbUser>? GetFbUsersList() => _friends;

    public override void OnStart()
    {
        _defaultAvatar ??= Tracker.DefaultFBAvatar;
        _defaultAvatarTexture ??= Tracker.DefaultFBAvatarTexture;
        FbUser.Icon ??= _defaultAvatar;
        FbUser.Texture ??= _defaultAvatarTexture;
    }

    /// <summary>Prepares the lists and starts the network's SDK; runs once, at the latest with the first sign-in or friends request.</summary>
    public void OnAwake()
    {
        if (_awake)
        {
            return;
        }

        _awake = true;
        OnFriendsLoaded += (_, _) => FriendsLoaded = true;
        frIcons = [];
        _friends ??= [];
        Log.Info("Init FB");
        if (Network is not { } network)
        {
            return;
        }

        if (network.IsInitialized)
        {
            network.ActivateApp();
            return;
        }

        network.Init(() =>
        {
            if (!network.IsInitialized)
            {
                Log.Info("Failed to Initialize the Facebook SDK");
                return;
            }

            Log.Info("Init FB is True");
            network.ActivateApp();
        }, shown => Time.TimeScale = shown ? 1 : 0);
    }

    public void FacebookLogin(Action? loginSuccesCallback, Action<string>? loginFaildeCallback)
    {
        OnAwake();
        _loginSuccess = loginSuccesCallback;
        if (Network is not { } network)
        {
            FailLogin();
            loginFaildeCallback?.Invoke("no social network");
            OnLoginFinished();
            return;
        }

        if (network.IsLoggedIn)
        {
            ReadToken(network);
            isLogined = true;
            GetFriendsPlayingThisGame();
            InitSUccessful();
            OnLoginFinished();
            return;
        }

        Log.Info("Login to  FB is");
        _loginFailed = loginFaildeCallback;
        isLoginNow = true;
        network.LogInWithReadPermissions(ReadPermissions, result => OnLoginReply(network, result));
    }

    private void OnLoginReply(ISocialNetwork network, SocialLoginResult result)
    {
        if (network.IsLoggedIn && !result.Cancelled && string.IsNullOrEmpty(result.Error))
        {
            Log.Info("User is  login");
            ReadToken(network);
            RequestName(network);
            isLogined = true;
            GetFriendsPlayingThisGame();
            InitSUccessful();
        }
        else
        {
            var error = result.Error ?? (result.Cancelled ? "cancelled" : "not signed in");
            _loginFailed?.Invoke(error);
            isLogined = false;
            OnLoginFailed();
            Log.Info("User cancelled login - " + error);
        }

        OnLoginFinished();
        isLoginNow = false;
    }

    private void ReadToken(ISocialNetwork network)
    {
        FbUserID = network.UserId;
        FbUserToken = network.AccessToken;
        FbUser.Id = FbUserID;
        if (PlayerData.FacebookID != FbUserID)
        {
            PlayerData.FacebookID = FbUserID;
        }
    }

    private void RequestName(ISocialNetwork network)
    {
        network.GraphGetText(NameQuery, (text, error) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                Log.Info(error);
                return;
            }

            if (ReadName(text) is { } name)
            {
                UpdateName(name);
            }
        });
    }

    /// <summary>The first word of a name reply's "name", or nothing when the reply has none.</summary>
    public static string? ReadName(string? text)
    {
        try
        {
            var name = (JsonConvert.DeserializeObject(text ?? "") as JObject)?["name"] is JValue { Type: JTokenType.String } value ? (string?)value : null;
            return string.IsNullOrWhiteSpace(name) ? null : name.Trim().Split(' ')[0];
        }
        catch (JsonException)
        {
            Log.Info("Name reply refused: not a JSON object");
            return null;
        }
    }

    private void UpdateName(string first)
    {
        FbUserName = first;
        FbUser.Name = first;
        PlayerData.FbUserName = first;
        PlayerData.PlayerName = first;
        OnUserNameUpdate(first);
    }

    /// <summary>Builds the social identity for the studio API and announces it.</summary>
    public void InitSUccessful()
    {
        ProfileRequest = new ProfileRequestData { auth_id = FbUserID, auth_secret = FbUserToken, auth_app = EndPoints.RequestFBAppID(), auth_provider = PROVIDER };
        RaiseInitSuccess();
    }

    public void GetFriendsPlayingThisGame()
    {
        OnAwake();
        if (Network is not { IsInitialized: true } network)
        {
            OnFriendsLoaded(false, []);
            return;
        }

        Log.Info("Get friends");
        network.GraphGetText(FriendsQuery, (text, error) =>
        {
            if (!string.IsNullOrEmpty(error))
            {
                Log.Info(error);
                OnFriendsLoaded(false, []);
                return;
            }

            if (ReadFriends(text) is not { } friends)
            {
                OnFriendsLoaded(false, []);
                return;
            }

            _rawFriends = friends;
            _friends!.Clear();
            foreach (var entry in friends)
            {
                _friends.Add(new FbUser { Name = Text(entry["name"]), Id = Text(entry["id"]) });
            }

            _pictureIndex = OwnPicture;
            NextPicture();
            if (_loginSuccess is { } success)
            {
                Log.Info("Calling m_loginSuccesCallback");
                success();
                OnLoginSuccess();
            }
        });
    }

    /// <summary>The entries of a friends reply's "data" array; nothing when the reply is not such an object.</summary>
    public static List<JToken>? ReadFriends(string? text)
    {
        try
        {
            if ((JsonConvert.DeserializeObject(text ?? "") as JObject)?["data"] is JArray data)
            {
                return data.Where(entry => entry is JObject).ToList();
            }

            Log.Info("Friends reply refused: no \"data\" list");
        }
        catch (JsonException)
        {
            Log.Info("Friends reply refused: not JSON");
        }

        return null;
    }

    private static string? Text(JToken? token) => token is JValue { Value: not null } value ? Convert.ToString(value.Value, System.Globalization.CultureInfo.InvariantCulture) : null;

    // One picture at a time: the player's own first, then each friend's, then the list is announced.
    private void NextPicture()
    {
        string? id;
        if (_pictureIndex == OwnPicture)
        {
            id = FbUserID;
        }
        else if (_friends is { } friends && _pictureIndex >= 0 && _pictureIndex < friends.Count)
        {
            _currentFriend = friends[_pictureIndex];
            id = _currentFriend.Id;
        }
        else
        {
            OnFriendsLoaded(true, _friends ?? []);
            return;
        }

        Log.Info(" try get icon of " + id);
        if (Network is not { } network || string.IsNullOrEmpty(id))
        {
            OnPicture(new SocialGraphResult(null, "no id"));
            return;
        }

        network.GraphGet(PictureQueryFor(id), OnPicture);
    }

    /// <summary>A social id as one path segment of the picture query, so an id can't reach another path.</summary>
    public static string PictureQueryFor(string id) =>
        Glimmerdale.Game.Online.FacebookController.AvatarQuery(id, Glimmerdale.Game.Online.AvatarProvider.PictureSize);

    private void OnPicture(SocialGraphResult result)
    {
        Sprite? icon;
        Sprite? texture;
        if (result.Picture is { } picture)
        {
            Log.Info("Get Icon ");
            var side = Math.Min(IconSize, Math.Min(picture.Width, picture.Height));
            icon = Sprite.FromImage("social-icon", picture, new SkiaSharp.SKRectI(0, 0, side, side));
            texture = Sprite.FromImage("social-picture", picture, new SkiaSharp.SKRectI(0, 0, picture.Width, picture.Height));
        }
        else
        {
            icon = _defaultAvatar ??= Tracker.DefaultFBAvatar;
            texture = _defaultAvatarTexture ??= Tracker.DefaultFBAvatarTexture;
            Log.Info("Cant get icon  " + result.Error);
        }

        if (_pictureIndex == OwnPicture)
        {
            FbUser.Icon = icon;
            FbUser.Texture = texture;
        }
        else if (_currentFriend is { } friend)
        {
            friend.Icon = icon;
            friend.Texture = texture;
            if (icon is not null)
            {
                frIcons.Add(icon);
            }
        }

        _pictureIndex++;
        NextPicture();
    }

    public void FacebookLogout()
    {
        Network?.LogOut();
        _friends?.Clear();
        isLogined = false;
        OnLogout();
    }

    /// <summary>The invite: the network's request dialog to any friend, then the report to the older analytics.</summary>
    public void Invite()
    {
        Network?.AppRequest(new SocialAppRequest(InviteMessage), result => Log.Info(result.RawResult));
        Analytics.Invite();
    }

    /// <summary>Shares the island game's store page through the network's own dialog, once signed in.</summary>
    public void Share()
    {
        if (!isLogined)
        {
            Log.Info("Please login in to you Facebook");
            return;
        }

        Log.Info("Share");
        if (Network is not { } network || !Uri.TryCreate(EndPoints.URLAppLink(), UriKind.Absolute, out var link))
        {
            Log.Info("ShareLink Error: no social network");
            return;
        }

        network.ShareLink(link, ShareTitle, ShareDescription, OnShareReply);
    }

    private static void OnShareReply(SocialShareResult result)
    {
        if (result.Cancelled || !string.IsNullOrEmpty(result.Error))
        {
            Log.Info("ShareLink Error: " + (result.Error ?? "cancelled"));
        }
        else if (string.IsNullOrEmpty(result.PostId))
        {
            Log.Info("ShareLink success!");
        }
        else
        {
            Log.Info(result.PostId);
        }
    }

    /// <summary>A game request to any friend, with its own title; no one hears the answer.</summary>
    public void FacebookGameRequest() =>
        Network?.AppRequest(new SocialAppRequest(GameRequestMessage, Title: GameRequestTitle, Data: string.Empty), null);

    /// <summary>Whether an app of this package is installed: only a phone can tell, so on a desktop never.</summary>
    public bool CheckPackageAppIsPresent(string package) => false;

    /// <summary>Builds the read of the signed-in-ever flag and hands it to the tracker's data read, which sends nothing.</summary>
    public void GetIsLoginFBFromServer()
    {
        var json = JsonConvert.SerializeObject(new { query = new { isLoginEvere = "PlayerServerData.isLoginEver" } });
        Tracker.GetDataFromServer(json, ReadIsLoginEver, string.Empty);
    }

    /// <summary>A data-read reply of the signed-in-ever flag.</summary>
    public void ReadIsLoginEver(string text)
    {
        try
        {
            if (JsonConvert.DeserializeObject(text) is not JObject reply || (int?)(reply["status"] as JValue) != SuccessStatus || !reply.ContainsKey("result"))
            {
                return;
            }

            if (reply["result"] is not JObject result)
            {
                PlayerData.IsLoginToFB = false;
                return;
            }

            PlayerData.IsLoginToFB = result["isLoginEvere"] is JValue { Type: JTokenType.Boolean } flag && (bool)flag;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException)
        {
            Log.Info(" error parse is Fb login ever" + e.Message);
        }
    }

    public void SendToServerLoginFb()
    {
        var json = JsonConvert.SerializeObject(new Dictionary<string, object> { ["PlayerServerData." + ISLOGINEVER] = isLogined });
        Tracker.SetDataOnServer(json, null, string.Empty);
    }

    public void SetSplitTestGroup(int type)
    {
    }

    /// <summary>Claims a lives campaign for these friends; the set step follows when the server hands out claim tokens.</summary>
    public void ClaimCampaign(List<string> fbIdsList, string campaignType)
    {
        if (string.IsNullOrEmpty(FbUserID))
        {
            return;
        }

        _currentCampaign = campaignType;
        _campaignFriends = [];
        var request = new List<LivesCampain>();
        foreach (var id in fbIdsList)
        {
            var friend = new LivesCampain { auth_Id = id, c_Id = campaignType + ":" + FbUserID, auth_provider = PROVIDER };
            request.Add(friend);
            _campaignFriends.Add(friend);
        }

        StartRoutine(Api.ClaimCampaignByMultyForm(JsonConvert.SerializeObject(request), OnClaimReply));
    }

    private void OnClaimReply(ApiRequest request)
    {
        if (request.IsNetworkError)
        {
            Log.Info("Error While Sending: " + request.Error + " Response Code is " + request.ResponseCode);
            return;
        }

        Log.Info("Received: ");
        try
        {
            var reply = PlainJson.FromJson<ClaimTokenSharelives>(request.Text)
                ?? throw new JsonSerializationException("the reply is null");
            if (reply.claim_tokens is { Length: > 0 } tokens)
            {
                SetCampain(tokens, _currentCampaign ?? "");
            }

            Log.Info("Campain Claim Succses " + reply.errors_profile + " response code is   " + request.ResponseCode + " status is  " + reply.status);
        }
        catch (JsonException e)
        {
            Log.Info(" Error to parse Claim Share Lives Campain Jwt" + e.Message);
        }
    }

    public void SetCampain(string[] claimToken, string campaignType)
    {
        if (string.IsNullOrEmpty(FbUserID))
        {
            return;
        }

        var id = campaignType + ":" + FbUserID;
        var data = new CampaignData { ID = id, Type = campaignType, Data = [new CampaignDataObject("fb_id", FbUserID)] };
        var template = Tracker.GameServerData?.PushTemplates?.FirstOrDefault();
        if (template is null)
        {
            Log.Info("SetCampain: don't get notice info");
        }

        var list = new List<SetShareLives>();
        foreach (var token in claimToken)
        {
            list.Add(new SetShareLives { c_token = token, c_data = data, c_Id = id, c_type = template?.Type ?? "", c_template_id = template?.TemplateID ?? "" });
            Log.Info("NoticeTempalateID: " + (template?.TemplateID ?? ""));
            Log.Info("NoticeType: " + (template?.Type ?? ""));
        }

        StartRoutine(Api.SetCampaignByMultyForm(JsonConvert.SerializeObject(list), OnSetReply));
    }

    // The reply carries a renewed token, so only its status is logged; an HTTP error changes no list.
    private void OnSetReply(ApiRequest request)
    {
        if (request.IsNetworkError)
        {
            Log.Info("Error While Sending: " + request.Error + " Response Code is " + request.ResponseCode);
            return;
        }

        Log.Info("Received: ");
        Log.Info("Data Set Succses " + request.ResponseCode);
        if (request.IsFailed)
        {
            Log.Info(" Error to parse Set Share Lives Campain Jwt" + request.Error);
            return;
        }

        var ids = _campaignFriends.Select(friend => friend.auth_Id).OfType<string>().ToList();
        if (_currentCampaign == AskLifeCampaign)
        {
            Log.Info(" Update friends list for " + _currentCampaign);
            LifesManager.Instance.Lifes.UpdateFriendsUserAskLifeList(ids);
        }
        else
        {
            LifesManager.Instance.Lifes.UpdateFriendsUserSendLifeList(ids);
        }
    }

    /// <summary>Signs the player in as <paramref name="user"/>, with these friends, and announces it.</summary>
    public void CompleteLogin(FbUser user, List<FbUser> friends)
    {
        FbUser = user;
        FbUserID = user.Id;
        FbUserName = user.Name;
        _friends = friends;
        isLogined = true;
        FriendsLoaded = true;
        RaiseInitSuccess();
    }

    /// <summary>A sign-in that ended without an account.</summary>
    public void FailLogin()
    {
        isLogined = false;
        OnLoginFailed();
    }
}
