using Glimmerdale.Engine;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.UI.Framework;
using Nakama;
using Ornica.Common.Analytical;
using Ornica.UI.Signals;

namespace Ornica.Networking;

/// <summary>
/// Watches the game server's inbox for the one notice the game understands: the player's social account was
/// logged in on another device. The player is told so, logged out of the network and logged in by device again.
/// </summary>
public sealed class NakamaNotificationsListener : Component
{
    public const float UpdateSeconds = 5.0f;
    public const int SocialLoginElsewhereCode = 5;
    public const int StartupSweepLimit = 100;

    [Inject]
    private NakamaServer _nakamaServer = null!;

    [Inject]
    private FacebookController _facebookController = null!;

    [Inject]
    private SignalBus _signalBus = null!;

    // Written by the handler on any thread, taken by the frame.
    private volatile bool _facebookError;
    private float _updateTimer;

    public override void OnStart()
    {
        _nakamaServer.OnReceivedNotification += OnReceivedNotification;
        if (_nakamaServer.IsConnected)
        {
            _nakamaServer.DeleteAllNotifications(StartupSweepLimit);
            return;
        }

        _nakamaServer.OnSocketConnectedEvent += SweepOnce;
    }

    public override void OnDestroyed()
    {
        _nakamaServer.OnReceivedNotification -= OnReceivedNotification;
        _nakamaServer.OnSocketConnectedEvent -= SweepOnce;
    }

    public override void OnUpdate()
    {
        if (_updateTimer >= UpdateSeconds)
        {
            _updateTimer = 0;
            if (_nakamaServer.IsConnected)
            {
                _nakamaServer.CheckReceivedNotifications();
            }
        }

        _updateTimer += Time.DeltaTime;
        if (!_facebookError)
        {
            return;
        }

        _facebookError = false;
        _signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.FacebookDisconnectPopup, _facebookController.LogOut, null));
        Log.Error("Someone logged in with this Facebook account. Reconnecting.");
    }

    public override void OnAppFocus(bool focused)
    {
        if (focused)
        {
            CheckWhileConnected();
        }
    }

    public override void OnAppPause(bool paused)
    {
        if (!paused)
        {
            CheckWhileConnected();
        }
    }

    public void OnReceivedNotification(IApiNotification notification)
    {
        if (notification.Code == SocialLoginElsewhereCode)
        {
            _facebookError = true;
        }
    }

    private void CheckWhileConnected()
    {
        if (_nakamaServer.IsConnected)
        {
            _nakamaServer.CheckReceivedNotifications();
        }
    }

    // Notices that waited while the game was offline are old news by now: they go unread.
    private void SweepOnce()
    {
        _nakamaServer.OnSocketConnectedEvent -= SweepOnce;
        _nakamaServer.DeleteAllNotifications(StartupSweepLimit);
    }
}
