/*
 * Sends commands through the Nakama socket and hands the reply text to callbacks kept in two maps,
 * one for results and one for failures. A request goes through Send to Call, which awaits the
 * socket, unpacks the reply and lets InvokeListener run the list chosen by the reply's error
 * field. Failures found on this side, a missing connection or a socket exception, go through Fail
 * instead. The maps belong to this object, not to the socket, so registrations survive a change of
 * socket in UpdateFrom.
 */
using System.Globalization;
using System.Net.WebSockets;
using GameCore.Networking.DTO;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Nakama;

namespace GameCore.Networking.NakamaServer;

/// <summary>
/// Procedure calls over the realtime socket, by command id: every reply to an id reaches every listener of that
/// id. A request made while the socket is down is answered at once with "Not connected"; nothing waits.
/// </summary>
public sealed class ServerCommunication : IMetricsChannel
{
    private readonly Dictionary<string, List<CallbackWrapper>> _cmdListener = [];
    private readonly Dictionary<string, List<CallbackWrapper>> _cmdFailListener = [];
    private ISocket? _socket;

    public ServerCommunication(ISocket? socket) => UpdateFrom(socket);

    public void UpdateFrom(ISocket? socket)
    {
        // Unhooking first keeps a replaced socket from still reporting here, and keeps handlers
        // from doubling when the same socket is passed again.
        if (_socket is not null)
        {
            _socket.ReceivedStreamState -= OnStreamState;
            _socket.ReceivedNotification -= OnNotification;
        }

        _socket = socket;
        if (socket is not null)
        {
            socket.ReceivedStreamState += OnStreamState;
            socket.ReceivedNotification += OnNotification;
        }
    }

    public bool IsConnected() => _socket is { IsConnected: true };

    /// <summary>
    /// Either callback may be null and is then skipped. Nothing filters duplicates: a callback
    /// added twice runs twice per reply.
    /// </summary>
    public void AddListener<T>(string cmd, Action<T>? callBack, Action<ErrorValue>? errorCallback)
    {
        if (callBack is not null)
        {
            ListOf(_cmdListener, cmd).Add(CallbackWrapper.Create(callBack));
        }

        if (errorCallback is not null)
        {
            ListOf(_cmdFailListener, cmd).Add(CallbackWrapper.Create(errorCallback));
        }
    }

    public void RemoveListener<T>(string cmd, Action<T>? callBack, Action<ErrorValue>? errorCallback)
    {
        if (callBack is not null)
        {
            if (!_cmdListener.TryGetValue(cmd, out var list))
            {
                return;
            }

            // The new wrapper matches the stored one because equality compares only the original
            // delegate. Callers must pass an equal delegate, and one call removes one
            // registration.
            list.Remove(CallbackWrapper.Create(callBack));
        }

        if (errorCallback is not null && _cmdFailListener.TryGetValue(cmd, out var failures))
        {
            failures.Remove(CallbackWrapper.Create(errorCallback));
        }
    }

    public void SendRequest<T>(string cmd, T data)
        where T : BaseDTO => Send(cmd, data.ToJson());

    void IMetricsChannel.SendRequest(string procedure, string payloadJson) => Send(procedure, payloadJson);

    public void InvokeListener(IApiRpc rpc, ServerTransportProtocol content, Dictionary<string, List<CallbackWrapper>> listeners)
    {
        if (!listeners.TryGetValue(rpc.Id, out var list))
        {
            return;
        }

        if (string.IsNullOrEmpty(content.jsonData))
        {
            Log.Warning("jsonData response can't be empty. Request: " + rpc.Id);
            return;
        }

        // The copy lets a callback add or remove listeners without breaking the loop; one removed
        // midway is still called this round.
        foreach (var wrapper in list.ToArray())
        {
            wrapper.Callback(content.jsonData);
        }
    }

    private void Send(string cmd, string payload)
    {
        // The local keeps this request on the socket that was checked, even if UpdateFrom swaps
        // the field meanwhile.
        if (_socket is not { IsConnected: true } socket)
        {
            // Failure listeners run before SendRequest returns, so they must be registered before
            // the call.
            Fail(cmd, ErrorValue.NotConnectedCode, ErrorValue.NotConnectedMessage);
            Log.Info("Can't send request " + cmd + ". Socket not connected !");
            return;
        }

        // The reply is handled when it comes; the caller never waits for it.
        _ = Call(socket, cmd, payload);
    }

    private async Task Call(ISocket socket, string cmd, string payload)
    {
        try
        {
            Log.Info("Request content Cmd : " + cmd + " ; JsonData : " + payload);
            // After this await the code need not return to the caller's context, so listeners may
            // run on another thread.
            var rpc = await socket.RpcAsync(cmd, payload).ConfigureAwait(false);
            Log.Info("Response content id: " + rpc.Id + " ; Payload : " + rpc.Payload + " ;");
            var content = PlainJson.FromJson<ServerTransportProtocol>(rpc.Payload);
            // The error text only picks the map: with error "x" the failure listeners run, yet
            // they too receive jsonData.
            InvokeListener(rpc, content, string.IsNullOrEmpty(content.error) ? _cmdListener : _cmdFailListener);
        }
        catch (WebSocketException e)
        {
            Log.Info("errorCode: " + e.ErrorCode.ToString(CultureInfo.InvariantCulture) + "    message: " + e.Message);
            Fail(cmd, ErrorValue.SocketFailedCode, e.Message);
        }
        catch (Exception e)
        {
            // A listener's own exception also lands here, since listeners run inside the try.
            Log.Info(e.Message);
        }
    }

    private void Fail(string cmd, int code, string message)
    {
        if (!_cmdFailListener.TryGetValue(cmd, out var list))
        {
            return;
        }

        // Wrappers accept only text, so the error is serialized once and each wrapper parses it
        // back.
        var json = PlainJson.ToJson(new ErrorValue { Code = code, Message = message });
        foreach (var wrapper in list.ToArray())
        {
            wrapper.Callback(json);
        }
    }

    private static List<CallbackWrapper> ListOf(Dictionary<string, List<CallbackWrapper>> map, string cmd)
    {
        if (!map.TryGetValue(cmd, out var list))
        {
            list = [];
            map[cmd] = list;
        }

        return list;
    }

    private void OnNotification(IApiNotification notification) => Log.Info(
        "Notify CreateTime: " + notification.CreateTime + "; "
        + string.Format(CultureInfo.InvariantCulture, "Code : {0} ; ", notification.Code)
        + "Subject : " + notification.Subject + " ; SenderId : " + notification.SenderId + " ; Content " + notification.Content
        + " ; Id : " + notification.Id + " ; "
        + string.Format(CultureInfo.InvariantCulture, "Persistent : {0} ;", notification.Persistent));

    private void OnStreamState(IStreamState state)
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Received data from stream: {0}", state.Stream.Subject));
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Data content: {0}", state.State));
    }
}
