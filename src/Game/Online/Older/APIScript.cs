using System.Collections;
using System.Text;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Ornica.Network;

namespace Track;

/// <summary>
/// The island's older client of the studio API: it holds the login token in memory (never stored, never logged),
/// sends the login, store, campaign and validation requests and turns the server's millisecond clock into dates. The
/// envelope routines span frames on the caller's own object, and a finished request, failures included, goes to the
/// caller's callback.
/// </summary>
public sealed class APIScript : GenericSingleton<APIScript>
{
    public const string SERVER_DATA = "PlayerServerData";
    private const string BearerPrefix = "Bearer ";

    /// <summary>Server time in milliseconds since 1970 from the last successful validation; 0 before one.</summary>
    public long ServerTimeTics;

    private TrackerScript? _tracker;

    /// <summary>Raised after every validation attempt has finished, whatever its outcome.</summary>
    public event Action OnValidateSuccess = static () => { };

    /// <summary>The held token record; set to none after a failed login.</summary>
    public jwtToken? JWT { get; set; }

    public TrackerScript Tracker => _tracker ??= Node.GetComponent<TrackerScript>() ?? TrackerScript.Instance;

    public override void OnStart() => _tracker ??= Node.GetComponent<TrackerScript>() ?? TrackerScript.Instance;

    public bool isValidToken()
    {
        if (JWT is { token.Length: > 0 })
        {
            return true;
        }

        Log.Info("recieve JWT token first");
        return false;
    }

    public string GetToken() => isValidToken() ? JWT!.token! : string.Empty;

    public string GetKeyAuthorization() => isValidToken() ? BearerPrefix + JWT!.token : string.Empty;

    public static DateTime UpdateServerTime(long servertics) =>
        servertics == 0 ? Clock.UtcNow : DateTime.UnixEpoch.AddMilliseconds(servertics);

    public DateTime GetLastTimeOfServer() => UpdateServerTime(ServerTimeTics);

    /// <summary>Sends nothing, and the callback is never called: the island keeps its data on the device.</summary>
    public void DataSet(string sdata, Action<ApiRequest>? callback, string? url)
    {
    }

    /// <summary>A store request with <paramref name="sendValues"/> as the part "data", run on this object.</summary>
    public void StoreRequest(string sendValues, Action<ApiRequest>? actionResponse) =>
        StartRoutine(StoreByMultyForm(EndPoints.Url() + "/" + EndPoints.Store(), sendValues, actionResponse));

    /// <summary>Validates the held token; the reply text, or an empty text when there is none, goes to the action.</summary>
    public void ValidateRequest(Action<string> actionValidate) => StartRoutine(ValidateToken(actionValidate));

    /// <summary>The login of a provider, without an Authorization header.</summary>
    public IEnumerator SendToLoginByMultyForm(string url, string jsonSetData, Action<ApiRequest> LogInAction)
    {
        var send = OlderHttp.PostMultipart(url, jsonSetData, authorization: null);
        yield return send;
        LogInAction(send.Result);
    }

    /// <summary>A store; the Authorization header is always sent, empty without a valid token.</summary>
    public IEnumerator StoreByMultyForm(string url, string jsonSetData, Action<ApiRequest>? actionResponse)
    {
        var send = OlderHttp.PostMultipart(url, jsonSetData, GetKeyAuthorization());
        yield return send;
        actionResponse?.Invoke(send.Result);
    }

    public IEnumerator ClaimCampaignByMultyForm(string jsonSetData, Action<ApiRequest> webReques)
    {
        var send = OlderHttp.PostMultipart(EndPoints.Url() + "/" + EndPoints.ClaimCampaig() + EndPoints.GAME_ID, jsonSetData, GetKeyAuthorization());
        yield return send;
        webReques(send.Result);
    }

    public IEnumerator SetCampaignByMultyForm(string jsonSetData, Action<ApiRequest> webReques)
    {
        var send = OlderHttp.PostMultipart(EndPoints.Url() + "/" + EndPoints.SetCampaig() + EndPoints.GAME_ID, jsonSetData, GetKeyAuthorization());
        yield return send;
        webReques(send.Result);
    }

    private IEnumerator ValidateToken(Action<string> actionValidate)
    {
        var token = GetToken();
        if (string.IsNullOrEmpty(token))
        {
            actionValidate(string.Empty);
            Log.Warning("ValidateToken: Empty");
            OnValidateSuccess();
            yield break;
        }

        var send = OlderHttp.Post(EndPoints.Url() + "/" + EndPoints.Validate(), Encoding.ASCII.GetBytes(token), contentType: null, BearerPrefix + token);
        yield return send;
        var reply = send.Result;
        if (reply.Error is { } error)
        {
            Log.Info(error);
            actionValidate(string.Empty);
        }
        else
        {
            // Validation replies are read as ASCII, as the island's builds read them.
            actionValidate(Encoding.ASCII.GetString(Encoding.UTF8.GetBytes(reply.Text)));
        }

        OnValidateSuccess();
    }
}
