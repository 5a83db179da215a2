/*
 * Wraps the API controller's data calls in the JSON shapes the studio expects. Both SetData forms
 * end in SendData, and GetData ends in RequestData; a null url is passed on to the controller as
 * it is. Replies come back through callbacks as raw text or an ApiRequest, and the Deserialize
 * methods turn such text into typed data as a separate step.
 */
using Glimmerdale.Engine;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Ornica.Network;

/// <summary>Stores JSON maps on the studio API (data/set) and asks for stored ones (data/get).</summary>
public class WWWDataServerManager
{
    public const string RESULT_REQUEST_VALUE_NAME = "ResultRequest";
    public const string QueryKey = "query";
    /// <summary>
    /// Compared with the status field inside the reply's JSON, not with the HTTP code, which the
    /// text doesn't carry.
    /// </summary>
    private const int SuccessStatus = 200;

    protected readonly APIConnectController m_apiConnectCtrl;

    public WWWDataServerManager(APIConnectController apiConnectCtrl) => m_apiConnectCtrl = apiConnectCtrl;

    public void SetData(Dictionary<string, object?> sendDictionary, Action<ApiRequest>? requestAction, string? url) =>
        SendData(PlainJson.ToJson(sendDictionary), requestAction, url);

    public void SendData(string sdata, Action<ApiRequest>? requestAction, string? customUrl) =>
        m_apiConnectCtrl.DataSet(sdata, requestAction, customUrl);

    /// <summary>
    /// For the end point "Player" the body is {"query":{"ResultRequest":"Player"}}.
    /// </summary>
    public void GetData(Action<string> requestAction, string requestDataEndPoint, string? url) =>
        RequestData(requestAction, new Dictionary<string, object?>
        {
            [QueryKey] = new Dictionary<string, string> { [RESULT_REQUEST_VALUE_NAME] = requestDataEndPoint },
        }, url);

    public void RequestData(Action<string> requestAction, Dictionary<string, object?> requestDictionary, string? url) =>
        m_apiConnectCtrl.DataGet(PlainJson.ToJson(requestDictionary), requestAction, url);

    public void SetData<T>(T responseData, string responseDataEndPoint, Action<ApiRequest>? requestAction, string? url) =>
        SetData(new Dictionary<string, object?> { [responseDataEndPoint] = responseData }, requestAction, url);

    /// <summary>
    /// Null stands for a JSON null, unreadable JSON and any status other than 200 alike, so a
    /// caller can't tell these apart.
    /// </summary>
    public WWWDataRequest<WWWResultRequest<T>>? DeserializeResponseData<T>(string text)
    {
        try
        {
            var reply = PlainJson.FromJson<WWWDataRequest<WWWResultRequest<T>>?>(text);
            return reply is { status: SuccessStatus } ? reply : null;
        }
        catch (JsonException e)
        {
            Log.Info(" Error Parse  WWWReadLifes: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// A failed reply gives T's default; for an int that is 0, the same as a stored zero, so use
    /// DeserializeResponseData where the difference matters.
    /// </summary>
    public T? DeserializeResponseDataObject<T>(string text)
    {
        var reply = DeserializeResponseData<T>(text);
        return reply?.result is { } result ? result.ResultRequest : default;
    }
}
