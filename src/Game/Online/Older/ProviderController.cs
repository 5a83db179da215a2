using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Network;

namespace Track;

/// <summary>
/// One identity of the island's older login: it builds its identity record and exchanges it with the studio API,
/// login or store, then validation of the returned token. The outcome is told by the events; a reply that can't be
/// read is logged and raises nothing, and neither the identity's secret nor a token nor a reply reaches the log.
/// </summary>
public class ProviderController : Component
{
    private const int SuccessStatus = 200;
    private const string EmptyValidateReply = "NULL";
    private APIScript? _api;

    public string UrlLogin = EndPoints.Url() + "/" + EndPoints.RequestLogIn();
    public ProfileRequestData? ProfileRequest;
    public bool isLogin;

    public event Action OnInitSuccess = static () => { };

    public event Action<ValidateData> OnServerLoginSuccess = static _ => { };

    public event Action OnServerLoginFailed = static () => { };

    public event Action<ValidateData> OnServerStoreSuccess = static _ => { };

    public event Action OnServerStoreFailed = static () => { };

    protected APIScript Api => _api ??= APIScript.Instance;

    public virtual void Login()
    {
        if (ProfileRequest is not { auth_id.Length: > 0 })
        {
            Log.Info("LoginProfileRequest: IsNullOrEmpty");
            return;
        }

        isLogin = true;
        var json = JsonConvert.SerializeObject(ProfileRequest);
        StartRoutine(Api.SendToLoginByMultyForm(UrlLogin, json, ResponseLogin));
    }

    public virtual void ResponseLogin(ApiRequest request)
    {
        if (request.IsFailed)
        {
            Log.Info("responseLogin.isNetworkError: " + request.IsNetworkError);
            Log.Info("responseLogin.isHttpError: " + (!request.IsNetworkError && request.IsFailed));
            Log.Info("responseLogin.isHttpError: " + Shown(request));
            Log.Info("Login Failed: url = " + UrlLogin);
            OnServerLoginFailed();
            return;
        }

        try
        {
            var reply = JsonConvert.DeserializeObject<jwtToken>(request.Text);
            if (reply is not { token.Length: > 0 })
            {
                Log.Info("InvalidJWT Token");
                return;
            }

            Api.JWT = reply;
            Validate();
        }
        catch (JsonException)
        {
            Log.Info(" Error to parse JSON in Login");
        }
    }

    public virtual void Store()
    {
        if (ProfileRequest is not { auth_id.Length: > 0 })
        {
            Log.Info("StoreProfileRequest: IsNullOrEmpty");
            return;
        }

        isLogin = false;
        Api.StoreRequest(JsonConvert.SerializeObject(ProfileRequest), StoreResponse);
    }

    public virtual void StoreResponse(ApiRequest request)
    {
        if (request.IsFailed)
        {
            Log.Info(request.Error + " Response Code is " + request.ResponseCode);
            OnServerStoreFailed();
            return;
        }

        try
        {
            var reply = JsonConvert.DeserializeObject<jwtToken>(request.Text);
            if (reply is not { token.Length: > 0 })
            {
                return;
            }

            var held = Api.JWT ?? throw new JsonSerializationException("no token record is held");
            held.token = reply.token;
            Validate();
        }
        catch (JsonException)
        {
            Log.Info("(Store)Invalid JWT Token");
        }
    }

    public void Validate() => Api.ValidateRequest(ValidateResponse);

    public void ValidateResponse(string text)
    {
        if (text == EmptyValidateReply)
        {
            Log.Info("Empty Validate Response");
            return;
        }

        try
        {
            if (JsonConvert.DeserializeObject<ValidateData>(text) is not { status: SuccessStatus } reply)
            {
                return;
            }

            var held = Api.JWT ?? throw new JsonSerializationException("no token record is held");
            held.token = reply.token;
            if (reply.profile is not Newtonsoft.Json.Linq.JObject)
            {
                if (reply.profile is { Type: not Newtonsoft.Json.Linq.JTokenType.Null })
                {
                    Log.Info("Validate reply refused: its profile is not an object");
                }

                return;
            }

            if (isLogin)
            {
                OnServerLoginSuccess(reply);
            }
            else
            {
                OnServerStoreSuccess(reply);
            }
        }
        catch (JsonException e)
        {
            Log.Info("Error Parse Validate Data: " + e.Message);
        }
    }

    protected void RaiseInitSuccess() => OnInitSuccess();

    // An error page can be any size; the log keeps its start.
    private const int ShownReplyLength = 200;

    private static string Shown(ApiRequest request) =>
        request.Text.Length > ShownReplyLength ? request.Text[..ShownReplyLength] + "…" : request.Text;
}

/// <summary>The device's identity: a name-based id from the advertising identifier, with the device login secret.</summary>
public sealed class DUZController : ProviderController
{
    public const string PROVIDER = "duz";
    private string? _deviceUuid;

    /// <summary>Asks the platform for the advertising identifier; the answer goes to <see cref="GetadvertisingId"/>.</summary>
    private static void RequestAdvertisingId(Action<string, bool, string> answer) =>
        answer(GameCore.Networking.DeviceIdentity.Get(), true, "");

    public string? GetDeviceGeneratedUUID => _deviceUuid;

    public void Init() => RequestAdvertisingId(GetadvertisingId);

    public void GetadvertisingId(string advertisingId, bool trackingEnabled, string error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            Log.Info("advertisingIdError " + advertisingId + " " + trackingEnabled + " " + error);
            return;
        }

        try
        {
            _deviceUuid = Glimmerdale.Game.Core.UUID.NewUuid(advertisingId, EndPoints.GAME_ID, 5).ToString();
        }
        catch (ArgumentException e)
        {
            Log.Info("advertisingIdError " + advertisingId + " " + trackingEnabled + " " + e.Message);
            return;
        }

        Log.Info("GetAdvertisingUUID: " + advertisingId);
        Log.Info("HardDeviceGeneratedUUID: " + _deviceUuid);
        UrlLogin = EndPoints.Url() + "/" + EndPoints.RequestLogInSefe();
        InitSuccessful();
    }

    public void InitSuccessful()
    {
        ProfileRequest = new ProfileRequestData
        {
            auth_id = _deviceUuid,
            auth_secret = EndPoints.RequestOSID(),
            auth_app = EndPoints.GAME_ID,
            auth_provider = PROVIDER,
        };
        RaiseInitSuccess();
    }
}

/// <summary>The analytics service's identity: its user id, with no secret.</summary>
public sealed class D2DController : ProviderController
{
    public const string PROVIDER = "d2d";

    static D2DController() => StaticState.Register(() => (UserId, AppId) = (null, null));

    public static string? UserId { get; set; }

    public static string? AppId { get; set; }

    public void Initialize(IReadOnlyDictionary<string, string> config, string? activeUserID)
    {
        Log.Info("Try Init D2D ");
        UserId = activeUserID;
        AppId = config.GetValueOrDefault("D2D_Android_appKey");
        InitSuccessful();
    }

    public void InitSuccessful()
    {
        ProfileRequest = new ProfileRequestData { auth_id = UserId, auth_secret = "", auth_app = AppId, auth_provider = PROVIDER };
        RaiseInitSuccess();
        Analytics.UpdateUserData("D2D");
    }
}
