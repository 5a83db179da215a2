using Glimmerdale.Engine;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Analytical;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Ornica.Networking;

/// <summary>
/// After the game server logs in again mid-run (a social login or logout), offers the server's copy of the player
/// when it was saved at another time than the device's.
/// </summary>
public sealed class ServerProfileChecker : Component
{
    public const string LobbySceneName = "MetaUI";

    [Inject]
    private SignalBus _signalBus = null!;

    [Inject]
    private NakamaServer _nakamaServer = null!;

    [Inject]
    private PlayerModel _playerModel = null!;

    private PlayerModel? _remotePlayerModel;

    /// <summary>The check under way, for those who wait on it.</summary>
    public Task Checking { get; private set; } = Task.CompletedTask;

    public override void OnStart()
    {
        _nakamaServer.OnReloginEvent += OnRelogin;
        _signalBus.Subscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);
    }

    public override void OnDestroyed()
    {
        _nakamaServer.OnReloginEvent -= OnRelogin;
        _signalBus.Unsubscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);
    }

    public async void CheckProfile()
    {
        var checking = Check();
        Checking = checking;
        await checking;
    }

    /// <summary>Both copies were saved, at different times: any difference is the player's to settle.</summary>
    public static bool IsConflict(PlayerModel local, PlayerModel remote) =>
        local.SaveTime != DateTime.MinValue && remote.SaveTime != DateTime.MinValue && local.SaveTime != remote.SaveTime;

    public void UseRemotePlayerModel()
    {
        if (_remotePlayerModel is not { } remote)
        {
            return;
        }

        _playerModel.FromJson(remote.ToJson());
        _playerModel.Save(null, false);
        _remotePlayerModel = null;
        _signalBus.Fire(ActivateLoadSceneSignal.Create(false, LobbySceneName));
    }

    // The relogin ends on a worker thread; the check and its window belong to the frame.
    private void OnRelogin() => MainThread.Post(CheckProfile);

    private async Task Check()
    {
        var remote = await _nakamaServer.LoadPlayerModel();
        if (!IsAlive)
        {
            return;
        }

        _remotePlayerModel = remote;
        if (IsConflict(_playerModel, remote))
        {
            _signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PlayerModelConflictPopup, null, [_playerModel, remote]));
        }
    }
}
