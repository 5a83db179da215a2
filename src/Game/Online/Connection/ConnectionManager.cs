using System.Collections;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Network;
using Ornica.Services;
using Ornica.Services.Data;
using Ornica.UI.Signals;

namespace Ornica.Common;

/// <summary>
/// Keeps the studio API's view of the player in step: after each of its logins the copy it holds is compared with
/// the player's, and a ping, when started, tells the game whether the connection was lost or came back.
/// </summary>
public sealed class ConnectionManager : Component
{
    public const string ConnectionConfirmedResponse = "ok";
    public const string LobbySceneName = "MetaUI";

    private static readonly HttpClient Http = NetworkGate.NewClient(TimeSpan.FromSeconds(5));
    private static bool _isInitialized;

    public float requestDelay = 5f;
    public float retryDelay = 3f;

    [Inject]
    private LoginManager _loginManager = null!;

    [Inject]
    private WWWDataWrapper _wrapper = null!;

    [Inject]
    private SignalBus _signalBus = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    private PlayerModel? _remotePlayerModel;

    static ConnectionManager() => StaticState.Register(() => (IsConnected, _isInitialized) = (false, false));

    /// <summary>The last ping's answer; false until a ping has got through.</summary>
    public static bool IsConnected { get; private set; }

    public static string CheckConnectionAddress => OnlineSettings.PingAddress;

    public override void OnStart()
    {
        _signalBus.Subscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);
        if (_isInitialized)
        {
            return;
        }

        IsConnected = false;
        _isInitialized = true;
        CompareModels();
    }

    public override void OnDestroyed()
    {
        _loginManager.OnLoginResult -= OnLoginCompleted;
        _signalBus.Unsubscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);
    }

    public void CompareModels()
    {
        _loginManager.OnLoginResult -= OnLoginCompleted;
        _loginManager.OnLoginResult += OnLoginCompleted;
    }

    public void OnLoginCompleted(LoginStatus status, ValidateData? validateData) => CheckPlayerModel();

    /// <summary>Reads the studio API's copy into a fresh model and offers it when it really came and differs.</summary>
    public void CheckPlayerModel()
    {
        var remote = new PlayerModel();
        _wrapper.RequestData(remote, message =>
        {
            // An empty or unreadable reply leaves an empty model; offering that would wipe the player's progress.
            if (message != WrapperMessage.Success || _playerModel.IsEqual(remote))
            {
                return;
            }

            _remotePlayerModel = remote;
            _signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PlayerModelConflictPopup, null, [_playerModel, remote]));
        });
    }

    public void UseRemotePlayerModel()
    {
        if (_remotePlayerModel is not { } remote)
        {
            return;
        }

        _playerModel.FromJson(remote.ToJson());
        _playerModel.Save(null, true);
        _remotePlayerModel = null;
        _signalBus.Fire(ActivateLoadSceneSignal.Create(true, LobbySceneName));
    }

    /// <summary>Pings until the object dies: a change either way is logged and announced.</summary>
    public IEnumerator CheckConnectionCoroutine()
    {
        while (IsAlive)
        {
            var ping = Ping();
            yield return ping;
            var reachable = ping.Result;
            if (reachable && !IsConnected)
            {
                Log.Info("<color=green>CONNECTION RESTORED</color>");
                CompareModels();
                _signalBus.Fire(new ConnectionRestoredSignal());
            }
            else if (!reachable && IsConnected)
            {
                Log.Info("<color=red>CONNECTION LOST</color>");
                _signalBus.Fire(new ConnectionLostSignal());
            }

            IsConnected = reachable;
            yield return Wait.Seconds(IsConnected ? requestDelay : retryDelay);
        }
    }

    private static async Task<bool> Ping()
    {
        try
        {
            return await Http.GetStringAsync(CheckConnectionAddress).ConfigureAwait(false) == ConnectionConfirmedResponse;
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            return false;
        }
    }
}
