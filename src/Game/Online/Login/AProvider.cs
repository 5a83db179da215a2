/*
 * Carries one identity through the studio API's token exchange. Login or Store sends the identity,
 * the reply's token is given to the connect controller, and a validate request then decides the
 * outcome in OnValidateResponse. TypeLogin is the state that ties the steps together: once a token
 * reply has been read, it, and not the method that began the exchange, picks whether the login or
 * the store events are raised. It therefore has to match the call before Login or Store is used,
 * and to stay put until the reply has come.
 */
using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Network;
using Ornica.Services.Data;

namespace Ornica.Services;

/// <summary>
/// One identity for the studio API: it logs in or attaches itself to the current profile, validates the token it
/// gets back and tells its owner how that went. Every path ends in one success or failure event.
/// </summary>
public abstract class AProvider
{
    public const string ValidateEmptyReply = "NULL";
    /// <summary>
    /// Compared with the status field inside the validate reply's JSON, not with the HTTP response
    /// code.
    /// </summary>
    private const int SuccessStatus = 200;
    private const string LogFormat = "<color={0}>{1}</color> : {2}";

    protected string m_providerKey = string.Empty;
    protected string m_providerLogColor = "white";
    protected bool m_isLogin;
    protected bool m_isStored;
    protected readonly LoginManager m_loginManager;
    protected ProfileDuzData? m_profileRequest;
    protected readonly APIConnectController m_apiConnectCtrl;

    /// <summary>
    /// The connect controller is fetched once, here, so the login manager must already be able to
    /// supply it. The profile request may be null at this point; Login and Store then fail until a
    /// subclass fills it in.
    /// </summary>
    protected AProvider(LoginManager loginManager, ProfileDuzData? profileRequest, TypeProviderLogin typeLogin)
    {
        m_loginManager = loginManager;
        m_profileRequest = profileRequest;
        m_apiConnectCtrl = loginManager.GetConnectController();
        TypeLogin = typeLogin;
    }

    public event Action? OnInitSuccess;

    public event Action? OnInitFailed;

    public event Action<ValidateData>? OnServiceLoginSuccess;

    public event Action? OnServiceLoginFailed;

    public event Action<ValidateData>? OnServiceStoreSuccess;

    public event Action? OnServiceStoreFailed;

    public TypeProviderLogin TypeLogin { get; private set; }

    public InitProviderStatus InitStatus { get; protected set; }

    public string Name => m_providerKey;

    public bool IsLogin => m_isLogin;

    public bool IsStored => m_isStored;

    public abstract void Initialize();

    /// <summary>
    /// Changing the type while a request is under way redirects its outcome to the other pair of
    /// events.
    /// </summary>
    public void ChangeLoginType(TypeProviderLogin type) => TypeLogin = type;

    public virtual void Login()
    {
        // The pattern rejects a null request, a null auth_id and an empty one alike, so no request
        // goes out without an identity.
        if (m_profileRequest is not { auth_id.Length: > 0 } identity)
        {
            LogProvider("LoginProfileRequest: IsNullOrEmpty");
            SendServiceLoginFailed();
            return;
        }

        m_apiConnectCtrl.SendLogin(ApiEndPoints.RequestLogIn, PlainJson.ToJson(identity), ResponseLogin);
    }

    public virtual void ResponseLogin(ApiRequest response)
    {
        if (response.IsFailed)
        {
            LogProvider("responseLogin.isNetworkError: " + response.IsNetworkError);
            // HTTP error codes start at 400, so a 404 logs True here.
            LogProvider("responseLogin.isHttpError: " + (response.ResponseCode >= 400));
            LogProvider("responseLogin.isHttpError: " + response.Text);
            SendServiceLoginFailed();
            return;
        }

        if (ReadToken(response.Text) is not { } token)
        {
            LogProvider(" Error to parse JSON in Login");
            SendServiceLoginFailed();
            return;
        }

        if (string.IsNullOrEmpty(token.token))
        {
            LogProvider("InvalidJWT Token");
            SendServiceFailed();
            return;
        }

        // The token must be in the controller before the validate request, since it is this token
        // that gets validated. Login success is not reported yet; that waits for the validate
        // reply.
        m_apiConnectCtrl.SetJwtToken(token);
        SendValidateToken();
    }

    /// <summary>
    /// Follows the same route as Login, but attaches the identity to the current profile; failures
    /// before the token is read always raise the store event.
    /// </summary>
    public virtual void Store()
    {
        if (m_profileRequest is not { auth_id.Length: > 0 } identity)
        {
            LogProvider(" StoreProfileRequest: IsNullOrEmpty");
            SendServiceStoreFailed();
            return;
        }

        m_apiConnectCtrl.SendStore(PlainJson.ToJson(identity), OnStoreResponse);
    }

    public virtual void OnStoreResponse(ApiRequest response)
    {
        if (response.IsFailed)
        {
            LogProvider("responseStore.isNetworkError: " + response.IsNetworkError);
            LogProvider("responseStore.isHttpError: " + (response.ResponseCode >= 400));
            LogProvider("responseStore.isHttpError: " + response.Text);
            SendServiceStoreFailed();
            return;
        }

        if (ReadToken(response.Text) is not { } token)
        {
            LogProvider("Store Invalid JWT Token");
            SendServiceStoreFailed();
            return;
        }

        LogProvider("Store Response status: " + token.status);
        if (string.IsNullOrEmpty(token.token))
        {
            SendServiceFailed();
            return;
        }

        m_apiConnectCtrl.SetJwtToken(token.token);
        SendValidateToken();
    }

    public virtual void SendServiceStoreSuccess(ValidateData data) => OnServiceStoreSuccess?.Invoke(data);

    /// <summary>
    /// The status is set before the event, so a handler that reads InitStatus sees the new value.
    /// This class doesn't call it itself; that is left to subclasses or their owner.
    /// </summary>
    public void SendInitSucess()
    {
        InitStatus = InitProviderStatus.Successed;
        OnInitSuccess?.Invoke();
    }

    public void SendInitFailed()
    {
        InitStatus = InitProviderStatus.Failed;
        OnInitFailed?.Invoke();
    }

    public void SendServiceLoginSuccess(ValidateData data) => OnServiceLoginSuccess?.Invoke(data);

    public void SendServiceLoginFailed() => OnServiceLoginFailed?.Invoke();

    public void SendServiceStoreFailed() => OnServiceStoreFailed?.Invoke();

    /// <summary>The failed event of what the provider was doing: its login, or its store.</summary>
    public void SendServiceFailed()
    {
        if (TypeLogin == TypeProviderLogin.LOGIN)
        {
            SendServiceLoginFailed();
            return;
        }

        SendServiceStoreFailed();
    }

    /// <summary>
    /// GetType gives the concrete subclass's name. The text is passed as an argument and not as
    /// part of the format, so braces in a logged JSON reply are not taken for placeholders.
    /// </summary>
    public void LogProvider(string text) => Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, LogFormat, m_providerLogColor, GetType().Name, text));

    protected void SendValidateToken() => m_apiConnectCtrl.ValidateRequest(OnValidateResponse);

    // A validate that ends without a usable profile fails the provider, so its owner never waits for ever.
    protected void OnValidateResponse(string reply)
    {
        if (reply == ValidateEmptyReply)
        {
            LogProvider("Empty Validate Response");
            SendServiceFailed();
            return;
        }

        ValidateData? data;
        try
        {
            // An empty reply becomes null and is turned down by the status check below, without
            // going through the parser.
            data = string.IsNullOrEmpty(reply) ? null : PlainJson.FromJson<ValidateData?>(reply);
        }
        catch (JsonException e)
        {
            LogProvider("Error Parse Validate Data: " + e.Message);
            SendServiceFailed();
            return;
        }

        if (data is not { status: SuccessStatus })
        {
            SendServiceFailed();
            return;
        }

        // Validation may hand back a newer token, which replaces the current one. This happens
        // before the profile check, so the new token stays set even when the profile turns out to
        // be missing.
        if (!string.IsNullOrEmpty(data.token))
        {
            m_apiConnectCtrl.SetJwtToken(data.token);
        }

        // A JSON null can be read as a token object of type Null instead of a C# null, so both
        // forms are tested.
        if (data.profile is null || data.profile.Type == Newtonsoft.Json.Linq.JTokenType.Null)
        {
            SendServiceFailed();
            return;
        }

        if (TypeLogin == TypeProviderLogin.LOGIN)
        {
            // The flag goes up before the event, so handlers already see IsLogin as true; nothing
            // in this class lowers it again, and a later failure leaves it set.
            m_isLogin = true;
            SendServiceLoginSuccess(data);
            return;
        }

        m_isStored = true;
        SendServiceStoreSuccess(data);
    }

    /// <summary>
    /// Malformed JSON gives null, the same as a reply that is the JSON literal null, so callers
    /// have a single case to treat as failure. A token object with an empty token string is not
    /// caught here; the callers check for that themselves.
    /// </summary>
    private static jwtToken? ReadToken(string text)
    {
        try
        {
            return PlainJson.FromJson<jwtToken?>(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
