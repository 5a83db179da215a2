/*
 * Runs a login as a chain of controller calls and events: each step starts a request, and the
 * handler of its answer starts the next. Login keeps the callback and waits for a connection, the
 * device controller's answer reaches KeepDevice, D2DStore sets up analytics, and CheckConnectFB
 * either finishes or signs in to the social network. LoginSuccess closes the chain, with or
 * without a record. The steps share DeviceValidateData, CurrentValidateData and the player's
 * IsWasLogin flag. The controllers have to be set before InitActions runs, since it subscribes the
 * handlers that carry the chain.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Track;

namespace Ornica.Common.Managers;

/// <summary>
/// The island's older login chain: the device identity, then the analytics identity, then the social network when the
/// player signed in before; each result is kept and the last goes to whoever asked for the login. A chain that ends
/// without any record ends as a failed login and drops the held token.
/// </summary>
public sealed class LoginManager : GenericSingleton<LoginManager>
{
    public const float WAIT_CONNECTIONS = 10f;

    public DUZController? DUZController;
    public FaceBookController? FBController;
    public D2DController? D2DController;
    public ValidateData? DeviceValidateData;
    /// <summary>
    /// Starts as the device's record and is replaced by the social network's once that is stored,
    /// while DeviceValidateData keeps the device's own.
    /// </summary>
    public ValidateData? CurrentValidateData;

    private APIScript? _api;
    private TrackerScript? _tracker;
    private Action<ValidateData>? _loginCallback;

    /// <summary>
    /// The registered reset drops the cached table, so the next read of config asks EndPoints
    /// again.
    /// </summary>
    static LoginManager() => StaticState.Register(() => _config = null);

    private static Dictionary<string, string>? _config;

    /// <summary>The analytics configuration, filled from the endpoint table when first used.</summary>
    public static Dictionary<string, string> config => _config ??= new Dictionary<string, string>
    {
        ["I_API_URI"] = EndPoints.UrlAnalytics(),
        ["GAME_ID"] = EndPoints.GAME_ID,
        ["D2D_Android_appKey"] = EndPoints.RequestD2DAndroidAppKey(),
        ["D2D_Android_appSecret"] = EndPoints.RequestD2DAndroidAppSecret(),
        ["D2D_IOS_appKey"] = EndPoints.RequestD2DIOSAppKey(),
        ["D2D_IOS_appSecret"] = EndPoints.RequestD2DIOSAppSecret(),
    };

    public APIScript ApiScript { get => _api ??= APIScript.Instance; set => _api = value; }

    public TrackerScript TrackerScript { get => _tracker ??= TrackerScript.Instance; set => _tracker = value; }

    public Ornica.Network.Data.Profile? DeviceProfile
    {
        // Converts the stored JSON on each read, so changes made to the returned object do not
        // reach the record. Gives null when there is no record, when its profile is not a JSON
        // object, or when the JSON does not fit the type.
        get
        {
            try
            {
                return (DeviceValidateData?.profile as Newtonsoft.Json.Linq.JObject)?.ToObject<Ornica.Network.Data.Profile>();
            }
            catch (Newtonsoft.Json.JsonException)
            {
                return null;
            }
        }
    }

    public override void OnEnabled() => InitActions();

    /// <summary>
    /// Call it once per set of controllers: a second call adds the same handlers again, and each
    /// answer would then run its step twice.
    /// </summary>
    public void InitActions()
    {
        if (DUZController is { } device)
        {
            device.OnServerLoginSuccess += DUZLoginSuccess;
            device.OnServerLoginFailed += DUZLoginFailed;
            device.OnServerStoreSuccess += DUZStoreSuccess;
            device.OnServerStoreFailed += DUZStoreFailed;
        }
        else
        {
            Log.Warning("Cant Init DUZ Actions ! DUZController NUll!!!");
        }

        if (D2DController is { } analytics)
        {
            analytics.OnServerStoreSuccess += D2DStoreSUccess;
            analytics.OnServerStoreFailed += D2DStoreFailed;
        }
        else
        {
            Log.Warning("Cant Init D2D Actions ! D2DController NUll!!!");
        }

        // A controller marked OutsideLoginChain matches neither branch, so it gets no handlers
        // here and no warning.
        if (FBController is { OutsideLoginChain: false } social)
        {
            social.OnInitSuccess += SignInToFBSuccess;
            social.OnLoginFailed += SignInToFBFailed;
            social.OnServerStoreSuccess += FBStoreSuccess;
            social.OnServerStoreFailed += FBStoreFailed;
        }
        else if (FBController is null)
        {
            Log.Warning("Cant Init FB Actions ! FBController NUll!!!");
        }
    }

    public void Login(Action<ValidateData>? callback)
    {
        // A new login replaces the earlier callback. It is kept after use, so a later Relogin
        // reports to the same caller.
        _loginCallback = callback;
        TryInitControllers();
    }

    public void TryInitControllers()
    {
        if (TrackerScript.GetStateInternetConnection())
        {
            Log.Info("Internet Connection True - Init TrackerModuls");
            InitModuls();
            return;
        }

        Log.Info("Internet Connection False");
        // The timer calls this same method again, so the check repeats at this interval, with no
        // limit on tries, until there is a connection.
        StartRoutine(TrackerScript.Timer(WAIT_CONNECTIONS, TryInitControllers));
    }

    public void InitModuls()
    {
        DUZController?.Init();
        FBController?.OnAwake();
    }

    /// <summary>
    /// No callbacks are passed because the result comes back through the events subscribed in
    /// InitActions.
    /// </summary>
    public void SignInToFB() => FBController?.FacebookLogin(null, null);

    public void SignOutFB()
    {
        Log.Info("SignOutFB");
        FBController?.FacebookLogout();
        // Has to be cleared before Relogin: CheckConnectFB reads it and would otherwise sign the
        // player straight back in.
        TrackerScript.PlayerData.IsWasLogin = false;
        LifesManager.Instance.Lifes.ClearListLogOutFB();
        Container.Need<Track.IPlayerRecordSaves>().Save(TrackerScript.PlayerData);
        Relogin();
    }

    public void Relogin()
    {
        Log.Info("Relogin");
        DUZController?.Login();
    }

    private void DUZLoginSuccess(ValidateData data)
    {
        Log.Info("DUZLoginSuccess");
        KeepDevice(data);
    }

    private void DUZStoreSuccess(ValidateData data)
    {
        Log.Info("DUZStoreSuccess");
        KeepDevice(data);
    }

    /// <summary>
    /// Both device answers, login and store, meet here. Overwriting the current record as well
    /// takes a relogin after signing out back to the device's identity.
    /// </summary>
    private void KeepDevice(ValidateData data)
    {
        DeviceValidateData = data;
        CurrentValidateData = data;
        Log.Info("AddProfileUUID: " + Uuid(data));
        D2DStore();
    }

    private void DUZLoginFailed()
    {
        Log.Info("DUZLoginFailed");

        // Without a record from an earlier login there is no profile to go on with: the chain ends as a failed login.
        if (CurrentValidateData is null)
        {
            LoginSuccess(null);
            return;
        }

        D2DStore();
    }

    private void DUZStoreFailed() => Log.Info("DUZStoreFailed");

    private void D2DStore()
    {
        // Null when the record carries no uuid; the analytics are then initialized with null.
        var uuid = Uuid(CurrentValidateData);
        D2DController?.Initialize(config, uuid);
        Analytics.Initialize(config, uuid);
        Analytics.UpdateUserData("D2D");
        // Without a controller no store event would come, so the chain moves on at once; otherwise
        // the store's success or failure handler continues it.
        if (D2DController is null)
        {
            CheckConnectFB();
            return;
        }

        D2DController.Store();
    }

    private void D2DStoreSUccess(ValidateData data)
    {
        Log.Info("D2DStoreSUccess");
        CheckConnectFB();
    }

    private void D2DStoreFailed()
    {
        Log.Info("D2DStoreFailed");
        CheckConnectFB();
    }

    /// <summary>
    /// Reached after the analytics store succeeds, fails or is skipped, so a failure there does not
    /// stop the login.
    /// </summary>
    private void CheckConnectFB()
    {
        if (TrackerScript.PlayerData.IsWasLogin)
        {
            SignInToFB();
            return;
        }

        LoginSuccess(CurrentValidateData);
    }

    private void SignInToFBSuccess()
    {
        var player = TrackerScript.PlayerData;
        player.IsLoginToFB = FBController?.isLogined == true;
        // Set before the store is answered; FBStoreFailed clears it again if the server refuses.
        player.IsWasLogin = true;
        Analytics.UpdateUserData("FB");
        FBController?.Store();
    }

    private void SignInToFBFailed()
    {
        Log.Info("SignInToFBFailed");
        FBController?.FacebookLogout();
        TrackerScript.PlayerData.IsWasLogin = false;
        // The current record was not touched by the failed sign-in, so the login still ends with
        // the one held before it.
        LoginSuccess(CurrentValidateData);
    }

    private void FBStoreSuccess(ValidateData data)
    {
        Log.Info("FBStoreSuccess");
        CurrentValidateData = data;
        FBController?.SendToServerLoginFb();
        LoginSuccess(data);
    }

    private void FBStoreFailed()
    {
        Log.Info("FBStoreFailed");
        FBController?.FacebookLogout();
        TrackerScript.PlayerData.IsWasLogin = false;
        LoginSuccess(CurrentValidateData);
    }

    /// <summary>Ends the chain: with a record it is saved and handed to the caller, when one asked; without one it is a failed login.</summary>
    public void LoginSuccess(ValidateData? record)
    {
        if (record is null)
        {
            Log.Info("LoginFail");
            // On this path the method returns before the save and the callback, so the caller
            // hears nothing.
            ApiScript.JWT = null;
            return;
        }

        Log.Info("LoginSuccess");
        if (DeviceValidateData is { } device)
        {
            Log.Info("DeviceUUID: " + Uuid(device));
        }

        Log.Info("ProfileUUID: " + Uuid(record));
        FBController?.GetIsLoginFBFromServer();
        // Saved before the callback runs, so the caller's code starts with the player's record
        // already handed to storage.
        Container.Need<Track.IPlayerRecordSaves>().Save(TrackerScript.PlayerData);
        _loginCallback?.Invoke(record);
    }

    /// <summary>
    /// Each cast gives null instead of throwing, so a missing record, a profile of another shape or
    /// a uuid that is not a plain value all yield null. A numeric uuid of 42 yields "42" in any
    /// culture.
    /// </summary>
    private static string? Uuid(ValidateData? data) => ((data?.profile as Newtonsoft.Json.Linq.JObject)?["uuid"] as Newtonsoft.Json.Linq.JValue)?.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
