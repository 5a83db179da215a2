using System.Collections;
using System.Text;
using System.Web;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Newtonsoft.Json;
using Ornica.Network;

/// <summary>
/// The level designers' builds sign in to the studio API under their own game id, "001", with the push service's
/// identity ("os"). The form goes URL-encoded under a multipart label, as those builds send it. Neither the push
/// token, the request nor the reply reaches the log.
/// </summary>
public sealed class DesigenerAPIscript : Component
{
    public const string DesignersGameId = "001";
    public const string FormContentType = "multipart/form-data";
    private const float TrackerDelaySeconds = 3f;

    private jwtToken? _token;
    private string? _pushUserId;
    private string? _pushToken;

    public jwtToken? Token => _token;

    public static string LoginUrl() => Track.EndPoints.Url() + "/login/" + DesignersGameId;

    public void LoginByOneSignal(string OSuserID, string OStoken, string OSAppID) => AuthByOneSignal(OSuserID, OStoken, OSAppID, LoginUrl());

    public void AuthByOneSignal(string osid, string OSToken, string OSAppID, string Url)
    {
        _pushUserId = osid;
        _pushToken = OSToken;
        var json = JsonConvert.SerializeObject(new ProfileRequestData { auth_id = osid, auth_secret = OSToken, auth_app = OSAppID, auth_provider = "os" });
        StartRoutine(Send(Url, FormBody(json)));
    }

    /// <summary>The web form of one text field "data", URL-encoded.</summary>
    public static byte[] FormBody(string json) => Encoding.UTF8.GetBytes("data=" + HttpUtility.UrlEncode(json));

    private IEnumerator Send(string url, byte[] body)
    {
        var send = Track.OlderHttp.Post(url, body, FormContentType, authorization: null);
        yield return send;
        Read(send.Result);
    }

    private void Read(ApiRequest request)
    {
        if (request.IsFailed)
        {
            var http = !request.IsNetworkError;
            Log.Info(" Error   " + request.Error + "  isNetworkError " + request.IsNetworkError);
            Log.Info(" Error   " + request.Error + "  isHttpError " + http);
            Log.Info(request.ResponseCode.ToString(System.Globalization.CultureInfo.InvariantCulture));
            return;
        }

        _token = null;
        jwtToken? reply;
        try
        {
            reply = PlainJson.FromJson<jwtToken?>(request.Text);
        }
        catch (JsonException)
        {
            Log.Info(" Error to parse JSON");
            return;
        }

        if (reply is not { token.Length: > 0 })
        {
            Log.Info("InvalidJWT Token");
            return;
        }

        _token = reply;
        this.After(TrackerDelaySeconds, () => _ = DesigenerAnalyticsTrack.Instance);
    }
}

/// <summary>The designers' analytics: parameter sets collected in a list; a level restart reports nothing.</summary>
public sealed class DesigenerAnalyticsTrack : GenericSingleton<DesigenerAnalyticsTrack>
{
    public DesigenerAPIscript? api;
    public List<Track.Params>? AnalyticsEventsList;
    public Node? AnaliticsImages;

    public void StartLevelDeclare()
    {
    }

    public void SaveParamToList(Track.Params send) => (AnalyticsEventsList ??= []).Add(send);
}
