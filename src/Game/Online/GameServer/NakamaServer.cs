/*
 * Holds the connection that the storage, leaderboard, notification and split-test methods work on.
 * Connect creates the client if Init has not, logs in through RestoreSession, then replaces the
 * socket and passes it to Communication; _connectGate lets one Connect run at a time. Before a
 * Connect that must look up a server, SetGameInfo has to supply a device identifier, or the
 * attempt ends offline. Facebook login and logout signals lead to Relogin, which disconnects,
 * connects under the other identity and raises OnReloginEvent. Socket events are passed on as this
 * class's own events.
 */
using GameCore.Networking;
using GameCore.Networking.NakamaServer;
using Glimmerdale.Engine;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.UI.Common;
using Nakama;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Ornica.Common.Analytical;

/// <summary>
/// The game's one door to its game server: client, session, realtime socket and procedure channel. Every
/// network step runs off the frame; with no server a connect simply gives null and the game plays on.
/// </summary>
public sealed partial class NakamaServer : IPlayerModelCloud, IGameServerIdentity, IGameServerSession
{
    public const string UserDataCollection = "UserData";
    public const string PlayerModelKey = "PlayerModel";
    public const string SplitTestRpc = "abtest";
    public const int RequestTimeoutSeconds = 5;
    public const int SocketConnectTimeoutSeconds = 30;
    public const string OfflineNotice = "The game server can't be reached: playing on, every save is kept on this device.";

    /// <summary>
    /// A semaphore rather than a lock, because the guarded section awaits and may resume on another
    /// thread.
    /// </summary>
    private readonly SemaphoreSlim _connectGate = new(1, 1);
    private IClient? _client;
    private ISession? _session;
    private ISocket? _socket;
    private string _gameId = string.Empty;
    private bool _isDebugBuild;
    private readonly SignalBus? _signalBus;
    /// <summary>
    /// Set at the first failed connect and cleared by the next successful one, so each offline
    /// stretch gets one notice.
    /// </summary>
    private volatile bool _offlineNoticeGiven;

    /// <summary>A wrapper that follows the social login when it hears the login signals on <paramref name="signalBus"/>.</summary>
    public NakamaServer(SignalBus? signalBus = null) => _signalBus = signalBus;

    public event Action? OnSocketConnectedEvent;

    public event Action? OnSocketDisconnectedEvent;

    public event Action? OnSocketReceivedErrorEvent;

    public event Action? OnReloginEvent;

    public event Action<IApiNotification>? OnReceivedNotification;

    /// <summary>The social network's current access token, or null when no one is logged in.</summary>
    public Func<string?> FacebookAccessToken { get; set; } = () => null;

    public ConnectionType ConnectionType { get; private set; }

    public ServerCommunication? Communication { get; private set; }

    public string deviceUniqueIdentifier { get; private set; } = string.Empty;

    /// <summary>
    /// Speaks of the socket only. A valid session without an open socket counts as not connected,
    /// and SavePlayerModel then connects first.
    /// </summary>
    public bool IsConnected => _socket is { IsConnected: true };

    public string? UserId => _session?.UserId;

    public string? UserName => _session?.Username;

    string IGameServerIdentity.UserId => UserId ?? string.Empty;

    /// <summary>
    /// Only the first call counts: later ones return at once, which keeps the address fixed and the
    /// login signals subscribed once. The authToken becomes the device identifier used by device
    /// logins.
    /// </summary>
    public void Init(string serverKey, string host, int port, string authToken, string schema)
    {
        if (_client is not null)
        {
            return;
        }

        // Automatic refresh is off, so an expired session stays expired until RestoreSession logs
        // in again; callers check IsExpired themselves.
        _client = new Client(schema, host, port, serverKey, new HttpRequestAdapter(NetworkGate.NewClient()), autoRefreshSession: false)
        {
            Timeout = RequestTimeoutSeconds,
        };
        deviceUniqueIdentifier = authToken;
        if (_signalBus is { } bus)
        {
            bus.Subscribe<OnFacebookLoggedIn>(OnFacebookLoggedIn);
            bus.Subscribe<OnFacebookLoggedOut>(OnFacebookLoggedOut);
        }
    }

    /// <summary>What a connect made before the loading screen's own needs: the project, the build and the device.</summary>
    public void SetGameInfo(string gameId, bool isDebugBuild, string deviceUniqueIdentifier)
    {
        _gameId = gameId;
        _isDebugBuild = isDebugBuild;
        this.deviceUniqueIdentifier = deviceUniqueIdentifier;
    }

    /// <summary>Logs in and opens a new socket, closing the one it replaces; null when any step fails.</summary>
    public async Task<NakamaServer?> Connect(ConnectionType connectionType)
    {
        // Overlapping calls queue here, and each then runs in full, logging in again and replacing
        // the socket of the one before.
        await _connectGate.WaitAsync().ConfigureAwait(false);
        try
        {
            if (_client is null)
            {
                // The balancer blocks for a while at worst, so it is asked on a worker, never on the frame.
                var record = await Task.Run(() => Balancer.GetServerURL(_gameId, _isDebugBuild)).ConfigureAwait(false);
                // Nothing is stored on this path, so the next Connect asks the balancer again.
                if (record is not { IsUsable: true } || string.IsNullOrEmpty(deviceUniqueIdentifier))
                {
                    NoteOffline();
                    return null;
                }

                // Once the client exists this block is skipped, so reconnects keep the server
                // found first.
                Init(OnlineSettings.ServerKey, record.server!.url, record.server.port, deviceUniqueIdentifier, OnlineSettings.Scheme);
            }

            await RestoreSession(connectionType).ConfigureAwait(false);
            if (_session is null)
            {
                NoteOffline();
                return null;
            }

            // The old socket is closed only after RestoreSession has returned, so a login that
            // throws leaves it open.
            await CloseSocket().ConfigureAwait(false);
            var socket = Socket.From(_client!);
            // The handlers are attached before ConnectAsync so that the first Connected event is
            // not missed. The socket is stored before it too, so if connecting fails, the next
            // CloseSocket still finds it and lets go of its handlers.
            socket.Connected += OnSocketConnected;
            socket.Closed += OnSocketClosed;
            socket.ReceivedError += OnSocketReceivedError;
            socket.ReceivedNotification += OnSocketReceivedNotification;
            _socket = socket;
            await socket.ConnectAsync(_session, appearOnline: false, connectTimeout: SocketConnectTimeoutSeconds).ConfigureAwait(false);
            // The channel object is kept across reconnects, so code holding a reference to it, or
            // listeners added to it, need not look for a new one.
            if (Communication is null)
            {
                Communication = new ServerCommunication(socket);
            }
            else
            {
                Communication.UpdateFrom(socket);
            }

            _offlineNoticeGiven = false;
            return this;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            NoteOffline();
            return null;
        }
        finally
        {
            // Runs on the early returns as well; without it, one offline attempt would block every
            // later Connect.
            _connectGate.Release();
        }
    }

    /// <summary>
    /// Replaces _session by a new login, not by refreshing the old one. Unlike Connect it lets
    /// login failures reach the caller.
    /// </summary>
    public async Task RestoreSession(ConnectionType connectionType)
    {
        var client = _client ?? throw new InvalidOperationException("No game-server client yet");
        var token = FacebookAccessToken();
        switch (connectionType)
        {
            case ConnectionType.DeviceId:
            // Label order matters: Auto without a token is caught here, so Auto reaches the
            // Facebook branch only with one. Auto with a null token logs in by device, Auto with a
            // token by Facebook, and Facebook with a null token logs an error and returns.
            case ConnectionType.Auto when string.IsNullOrEmpty(token):
                Log.Info("Nakama.RestoreSession(): Authenticate via uid");
                ConnectionType = ConnectionType.DeviceId;
                // The last argument lets the server create an account when the device identifier
                // is new to it.
                _session = await client.AuthenticateDeviceAsync(deviceUniqueIdentifier, null, true).ConfigureAwait(false);
                break;
            case ConnectionType.Facebook or ConnectionType.Auto:
                if (string.IsNullOrEmpty(token))
                {
                    Log.Error("Nakama.RestoreSession(): Unable to authenticate via facebook! FB.IsLoggedIn = false");
                    // Leaves _session as it was, so Connect stops with null only if there was no
                    // earlier session.
                    return;
                }

                Log.Info("Nakama.RestoreSession(): Authenticate via facebook");
                ConnectionType = ConnectionType.Facebook;
                _session = await client.AuthenticateFacebookAsync(token, null, true, true).ConfigureAwait(false);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(connectionType), connectionType, null);
        }
    }

    public async Task Disconnect() => await CloseSocket().ConfigureAwait(false);

    /// <summary>
    /// The event is raised even when Connect gave null, so a listener must not take it as proof of
    /// a connection. It is raised off the captured context, which is why ServerProfileChecker posts
    /// its check to the main thread.
    /// </summary>
    public async void Relogin(ConnectionType connectionType)
    {
        Log.Info("NakamaServer: Relogin.");
        await Disconnect().ConfigureAwait(false);
        await Connect(connectionType).ConfigureAwait(false);
        OnReloginEvent?.Invoke();
    }

    public void OnFacebookLoggedIn() => Relogin(ConnectionType.Facebook);

    public void OnFacebookLoggedOut() => Relogin(ConnectionType.DeviceId);

    // Said once for each stretch offline, not at every save that tries to connect.
    private void NoteOffline()
    {
        if (_offlineNoticeGiven)
        {
            return;
        }

        _offlineNoticeGiven = true;
        Log.Info(OfflineNotice);
    }

    // Never more than one live socket: the replaced one is closed and its handlers let go.
    private async Task CloseSocket()
    {
        if (_socket is not { } old)
        {
            return;
        }

        // Cleared before the close is awaited, so IsConnected is already false and a second call
        // meanwhile finds nothing to close.
        _socket = null;
        old.Connected -= OnSocketConnected;
        old.ReceivedError -= OnSocketReceivedError;
        old.ReceivedNotification -= OnSocketReceivedNotification;
        try
        {
            await old.CloseAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("Socket close: " + e.Message);
        }
        finally
        {
            // Detached last, unlike the other handlers, so that the close itself can still raise
            // OnSocketDisconnectedEvent.
            old.Closed -= OnSocketClosed;
        }
    }

    private void OnSocketConnected()
    {
        Log.Info("Socket connected.");
        OnSocketConnectedEvent?.Invoke();
    }

    private void OnSocketClosed(string reason)
    {
        Log.Info("Socket disconnected. " + reason);
        OnSocketDisconnectedEvent?.Invoke();
    }

    private void OnSocketReceivedError(Exception e)
    {
        Log.Warning($"OnSocketReceivedError: {e.Message};");
        OnSocketReceivedErrorEvent?.Invoke();
    }

    /// <summary>
    /// Serves both live messages and those read by CheckReceivedNotifications. Listeners run before
    /// the delete, so a notification whose delete fails stays on the server and may be delivered
    /// again by a later inbox read.
    /// </summary>
    private async void OnSocketReceivedNotification(IApiNotification notification)
    {
        Log.Info("Nakama received notification: code=" + notification.Code + " content=" + notification.Content);
        OnReceivedNotification?.Invoke(notification);
        try
        {
            if (_client is { } client && _session is { } session)
            {
                await client.DeleteNotificationsAsync(session, [notification.Id]).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Info("Notification not deleted: " + e.Message);
        }
    }
}
