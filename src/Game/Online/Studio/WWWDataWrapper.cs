using Glimmerdale.Engine;
using Newtonsoft.Json;
using Ornica.Models;
using Ornica.Network.Data;
using Ornica.Services;

namespace Ornica.Network;

/// <summary>Moves a whole model through the studio API: stores its JSON text, or reads the stored text into it.</summary>
public class WWWDataWrapper : WWWDataServerManager
{
    static WWWDataWrapper() => StaticState.Register(() => Instance = null);

    public WWWDataWrapper(APIConnectController apiConnectCtrl)
        : base(apiConnectCtrl)
    {
        Instance ??= this;
    }

    /// <summary>The first wrapper made in the run.</summary>
    public static WWWDataWrapper? Instance { get; private set; }

    /// <summary>Stores the model under its end point; the answer is <see cref="WrapperMessage.Error"/> for any failed request.</summary>
    public void SendingData(IJsonConvertible responseObject, Action<WrapperMessage> message)
    {
        ArgumentNullException.ThrowIfNull(message);
        var sendDictionary = new Dictionary<string, object?> { [responseObject.GetEndPoint()] = responseObject.ToJson() };
        SetData(sendDictionary, request => message(request.IsFailed ? WrapperMessage.Error : WrapperMessage.Success), null);
    }

    /// <summary>
    /// Reads the model stored under its end point into <paramref name="requestObject"/>. No reply is
    /// <see cref="WrapperMessage.Error"/>, as is one that is not JSON; a reply without a model text is
    /// <see cref="WrapperMessage.DataNullOrEmpty"/>, so a caller never takes an untouched model for the server's.
    /// </summary>
    public void RequestData(IJsonConvertible requestObject, Action<WrapperMessage> message)
    {
        ArgumentNullException.ThrowIfNull(message);
        GetData(text =>
        {
            var result = ReadInto(requestObject, text);
            message(result);
            Log.Info("Wrapper RequestData result: " + result);
        }, requestObject.GetEndPoint(), null);
    }

    /// <summary>Applies a data/get reply to the model and names the outcome.</summary>
    public static WrapperMessage ReadInto(IJsonConvertible model, string text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return WrapperMessage.Error;
        }

        ResultRequest? reply;
        try
        {
            reply = PlainJson.FromJson<ResultRequest?>(text);
        }
        catch (JsonException e)
        {
            Log.Info("The stored model's reply can't be read: " + e.Message);
            return WrapperMessage.Error;
        }

        if (reply?.result?.ResultRequest is not { Length: > 0 } modelText)
        {
            return WrapperMessage.DataNullOrEmpty;
        }

        try
        {
            model.FromJson(modelText);
            return WrapperMessage.Success;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidCastException)
        {
            Log.Info("The stored model can't be applied: " + e.Message);
            return WrapperMessage.DataNullOrEmpty;
        }
    }
}
