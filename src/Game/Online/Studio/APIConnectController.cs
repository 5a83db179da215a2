/*
 * Posts JSON to the studio's endpoints and hands the replies to callbacks. Most calls build a
 * routine and pass it to Start; the routine waits for SendMultipart, which wraps the JSON as form
 * data, and then calls back. Validation goes another way: SendValidate posts the bare token, and
 * ServerTick and ProfileData parse the reply. Calls other than the login use the held token, so
 * SetJwtToken with a jwtToken has to come first. Expected transport failures come back as results,
 * not exceptions.
 */
using System.Collections;
using System.Globalization;
using System.Net.Http.Headers;
using System.Text;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Newtonsoft.Json;
using Ornica.Models;

namespace Ornica.Network;

/// <summary>
/// The game's client of the studio's HTTP API: one request per call, sent as a routine on the global routine host,
/// the reply handed to the caller on the main thread. The token lives in memory only and never reaches a log.
/// </summary>
public sealed class APIConnectController
{
    public const string PartName = "data";
    private const string BearerPrefix = "Bearer ";
    private const string AuthorizationHeader = "Authorization";
    private const string EmptyValidateReply = "NULL";
    private const int SuccessStatus = 200;

    /// <summary>
    /// Static, so every controller shares one client and its pooled connections.
    /// </summary>
    private static readonly HttpClient Http = NetworkGate.NewClient();
    private readonly SysNetworkModel m_networkModel;
    private jwtToken? m_jwt;

    public APIConnectController(SysNetworkModel networkModel) => m_networkModel = networkModel;

    /// <summary>
    /// Keeps the caller's object itself, not a copy of its text.
    /// </summary>
    public void SetJwtToken(jwtToken token) => m_jwt = token;

    /// <summary>Replaces the text of the held token; before any login there is none to change.</summary>
    public void SetJwtToken(string token)
    {
        if (m_jwt is not null)
        {
            // Writes into the object given at login, so anyone else holding it sees the new text
            // too.
            m_jwt.token = token;
        }
    }

    public bool isValidToken()
    {
        // Fails alike for no token object, a null text and an empty text.
        if (m_jwt is { token.Length: > 0 })
        {
            return true;
        }

        Log.Info("recieve JWT token first");
        return false;
    }

    public string GetToken() => m_jwt?.token ?? string.Empty;

    /// <summary>
    /// Without a token this is an empty string, not null, and SendMultipart treats the two
    /// differently.
    /// </summary>
    public string GetKeyAuthorization() => isValidToken() ? BearerPrefix + GetToken() : string.Empty;

    /// <summary>
    /// A null or empty url falls back to the standard endpoint.
    /// </summary>
    public Routine? DataSet(string sdata, Action<ApiRequest>? callback, string? url) =>
        Start(SetDataByMultyForm(string.IsNullOrEmpty(url) ? ApiEndPoints.DataSet : url, sdata, callback));

    public Routine? DataGet(string value, Action<string> callback, string? url) =>
        Start(GetDataByMultyForm(string.IsNullOrEmpty(url) ? ApiEndPoints.DataGet : url, value, callback));

    public Routine? GetProfiles(string data, Action<string> callback) =>
        Start(GetProfilesCoroutine(ApiEndPoints.GetProfiles, data, callback));

    public Routine? ClaimCampaign(string sdata, Action<ApiRequest>? callback) =>
        Start(SetDataByMultyForm(ApiEndPoints.ClaimCampaign, sdata, callback));

    public Routine? SetCampaign(string sdata, Action<ApiRequest>? callback) =>
        Start(SetDataByMultyForm(ApiEndPoints.SetCampaign, sdata, callback));

    /// <summary>
    /// Returns no routine, so a caller learns of the end only through the callback.
    /// </summary>
    public void CleanCampaign(Action<ApiRequest>? callback) =>
        Start(SetDataByMultyForm(ApiEndPoints.CleanCampaign, PlainJson.ToJson(new WWWCleanCampaign()), callback));

    public Routine? SendLogin(string url, string jsonSetData, Action<ApiRequest> LogInAction) =>
        Start(SendToLoginByMultyForm(url, jsonSetData, LogInAction));

    public Routine? SendStore(string value, Action<ApiRequest>? callback) =>
        Start(StoreByMultyForm(ApiEndPoints.Store, value, callback));

    public Routine? ValidateRequest(Action<string> actionValidate) => Start(ValidateToken(ApiEndPoints.Validate, actionValidate));

    /// <summary>The server's time from a validate reply, in date ticks; no value without a valid reply.</summary>
    public Routine? ServerTick(Action<long?> action) => ValidateRequest(reply =>
    {
        // This compares with the four letters NULL as reply text; it is not a null check.
        if (reply == EmptyValidateReply)
        {
            Log.Info("Empty Validate ServerTick");
            action(null);
            return;
        }

        try
        {
            if (PlainJson.FromJson<Data.ValidateData?>(reply) is { status: SuccessStatus } data)
            {
                var ticks = data.UTCTick();
                // Stored before the callback runs, so the callback already finds the new time in
                // the model. Any other outcome leaves the last known time as it was.
                m_networkModel.lastServerTime = ticks;
                action(ticks);
                return;
            }

            action(null);
        }
        catch (JsonException e)
        {
            Log.Info("Error Parse Validate ServerTick Data: " + e.Message);
            action(null);
        }
    });

    /// <summary>The profile of a validate reply; null when the reply is empty or can't be read.</summary>
    public Routine? ProfileData(Action<Newtonsoft.Json.Linq.JToken?> action) => ValidateRequest(reply =>
    {
        // ValidateToken gives an empty string both when no token is held and when sending failed,
        // so the two look the same here.
        if (string.IsNullOrEmpty(reply))
        {
            Log.Info("Empty Validate ProfileData");
            action(null);
            return;
        }

        try
        {
            if (PlainJson.FromJson<ValidateData?>(reply) is { status: SuccessStatus } data)
            {
                action(data.profile);
            }
        }
        catch (JsonException e)
        {
            Log.Info("Error Parse ProfileData: " + e.Message);
            action(null);
        }
    });

    /// <summary>"--" and the local clock's ticks in lower-case hexadecimal: one per request.</summary>
    public static string GetBoundary() => "--" + Clock.Now.Ticks.ToString("x", CultureInfo.InvariantCulture);

    /// <summary>The envelope: one part "data" without a content type of its own, nothing after the closing delimiter.</summary>
    public static byte[] GetDTF(string json, string boundary) => Encoding.UTF8.GetBytes(
        "--" + boundary + "\r\n"
        + "Content-Disposition: form-data; name=\"" + PartName + "\"" + "\r\n"
        + "\r\n"
        + json
        + "\r\n\r\n"
        + "--" + boundary + "--");

    /// <summary>
    /// Names the boundary without the two dashes that GetDTF puts before it. For ticks of 255 the
    /// boundary is "--ff", the body's opening line is "----ff" and its end is "----ff--"; changing
    /// one side alone would make the body unreadable to the server.
    /// </summary>
    public static string GetContentType(string boundary) => "multipart/form-data; boundary=" + boundary;

    /// <summary>
    /// Without a global host this returns null and the routine's body never starts: nothing is sent
    /// and the callback is not called.
    /// </summary>
    private static Routine? Start(IEnumerator routine) => GlobalMonoObject.Instance?.StartRoutine(routine);

    private IEnumerator SetDataByMultyForm(string url, string sdata, Action<ApiRequest>? callback)
    {
        // The request is already under way when the routine yields its task. Result is read after
        // the yield, when the host resumes the routine; reading it on an unfinished task would
        // block the thread.
        var send = SendMultipart(url, sdata, GetKeyAuthorization());
        yield return send;
        callback?.Invoke(send.Result);
    }

    private IEnumerator GetDataByMultyForm(string url, string value, Action<string> callback)
    {
        var send = SendMultipart(url, value, GetKeyAuthorization());
        yield return send;
        // Only a failed send becomes an empty string. An error status such as 500 still hands over
        // its body, and this callback can't see the status.
        callback(send.Result.IsNetworkError ? string.Empty : send.Result.Text);
    }

    private IEnumerator GetProfilesCoroutine(string url, string data, Action<string> callback)
    {
        var send = SendMultipart(url, data, GetKeyAuthorization());
        yield return send;
        callback(send.Result.IsNetworkError ? string.Empty : send.Result.Text);
    }

    private static IEnumerator SendToLoginByMultyForm(string url, string jsonSetData, Action<ApiRequest> logInAction)
    {
        // Null, not an empty string, keeps the Authorization header out of the request; a login
        // does not depend on a held token.
        var send = SendMultipart(url, jsonSetData, authorization: null);
        yield return send;
        logInAction(send.Result);
    }

    private IEnumerator StoreByMultyForm(string url, string value, Action<ApiRequest>? callback)
    {
        var send = SendMultipart(url, value, GetKeyAuthorization());
        yield return send;
        callback?.Invoke(send.Result);
    }

    private IEnumerator ValidateToken(string url, Action<string> actionValidate)
    {
        // Read once, so the check and the request use the same text even if the token is replaced
        // meanwhile.
        var token = GetToken();
        if (string.IsNullOrEmpty(token))
        {
            actionValidate(string.Empty);
            Log.Warning("ValidateToken: Empty");
            yield break;
        }

        var send = SendValidate(url, token);
        yield return send;
        actionValidate(send.Result);
    }

    // The envelope goes out whole with its length; a null authorization sends no such header at all.
    private static async Task<ApiRequest> SendMultipart(string url, string json, string? authorization)
    {
        var boundary = GetBoundary();
        using var request = new HttpRequestMessage(HttpMethod.Post, url);
        var content = new ByteArrayContent(GetDTF(json, boundary));
        // Added without validation so that the boundary goes out exactly as the body uses it.
        content.Headers.TryAddWithoutValidation("Content-Type", GetContentType(boundary));
        request.Content = content;
        if (authorization is not null)
        {
            request.Headers.TryAddWithoutValidation(AuthorizationHeader, authorization);
        }

        // Awaited here rather than returned as a task, because leaving the method disposes the
        // request, which must last until the send is over.
        return await Send(request).ConfigureAwait(false);
    }

    private static async Task<string> SendValidate(string url, string token)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = new ByteArrayContent(Encoding.ASCII.GetBytes(token)) };
        // The token travels twice, as the whole body and as the bearer header.
        request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        try
        {
            using var response = await Http.SendAsync(request).ConfigureAwait(false);
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return Encoding.ASCII.GetString(bytes);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException)
        {
            Log.Info(e.Message);
            // The failure's text goes to the log only; callers see just an empty reply.
            return string.Empty;
        }
    }

    private static async Task<ApiRequest> Send(HttpRequestMessage request)
    {
        try
        {
            using var response = await Http.SendAsync(request).ConfigureAwait(false);
            var text = await response.Content.ReadAsStringAsync().ConfigureAwait(false);
            // Any HTTP status counts as an answer: a 404 gives no network error, code 404 and the
            // body, so callers must check the code themselves.
            return new ApiRequest(false, null, (long)response.StatusCode, text);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            Log.Info("Error While Sending: " + e.Message);
            Log.Info(" Response Code is " + 0);
            // Code 0 stands for no usable reply, and the exception's message takes the place of
            // the body.
            return new ApiRequest(true, e.Message, 0, string.Empty);
        }
    }
}
