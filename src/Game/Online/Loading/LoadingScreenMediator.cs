using System.Globalization;
using GameCore.Networking;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Shop.Analytics;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Analytical;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Popups.Data;
using Ornica.UI.Signals;

namespace Ornica.UI.Screens;

/// <summary>
/// The start-up screen's logic: it loads the player's local copy while the intro plays, connects to the game server
/// on a worker, offers the cloud copy when it disagrees, and offers Play, which loads the lobby. Play never waits for
/// a server: the worker reaches the frame only through the view's three flags.
/// </summary>
public sealed class LoadingScreenMediator : AMediator<LoadingScreenView>
{
    public const string GameId = "Glimmerdale";
    public const string ProductionVersionKey = "ProductionVersion";
    public const string AppVersion = "1.0";
    public const string LobbySceneName = "MetaUI";
    public const string ApplicationSetupCollection = "ApplicationSetup";
    public const int OwnPictureSize = 128;

    private readonly SignalBus _signalBus;
    private readonly PlayerModel _playerModel;
    private readonly NakamaServer _nakamaServer;
    private readonly FacebookController _facebookController;
    private readonly SysNetworkModel _networkModel;
    private readonly AudioController _audioController;
    private readonly string deviceUniqueIdentifier;
    private bool isLoading;
    private float localApplicationVersion;
    private float prefsAppVersion;
    private bool isDebugBuild;
    private volatile IOSSettings? appSettings;

    public LoadingScreenMediator(SignalBus signalBus, PlayerModel playerModel, NakamaServer nakamaServer, FacebookController facebookController,
        SysNetworkModel networkModel, AudioController audioController)
    {
        _audioController = audioController;
        _networkModel = networkModel;
        _signalBus = signalBus;
        _playerModel = playerModel;
        _nakamaServer = nakamaServer;
        _facebookController = facebookController;
        deviceUniqueIdentifier = DeviceIdentity.Get();
    }

    /// <summary>The worker that connects to the game server; done once it has given up or finished.</summary>
    public Task Connection { get; private set; } = Task.CompletedTask;

    /// <summary>The cloud copy last loaded, offered in the conflict window; cleared once taken over.</summary>
    public PlayerModel? remotePlayerModel { get; set; }

    public bool isLatestVersion { get; private set; } = true;

    public override void Initialize()
    {
        base.Initialize();
        m_view.PlayEvent += OnPlayClicked;
        m_view.FbPlayEvent += OnFbLoginClicked;
        m_view.OnEndBackMove += OnEndBackMove;
        _signalBus.Subscribe<OnFacebookLoggedIn>(OnFacebookLogin);
        _signalBus.Subscribe<OnFacebookLoginCanceled>(OnFacebookLoginCanceled);
        _signalBus.Subscribe<OnFacebookLoginError>(OnFacebookLoginCanceled);
        _signalBus.Subscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);

        _audioController.PreloadAudioForGroup(AudioClipGroupScope.UI);
        _ = LevelCrownsProvider.Instance.GetLevels();

        localApplicationVersion = ReadVersion(AppVersion);
        isDebugBuild = Balancer.UseDevServer;
        prefsAppVersion = Prefs.GetFloat(ProductionVersionKey);
        appSettings = null;
        LoadLocalPlayer();

        // Subscribed before the worker starts, so a connect that completes at once is not missed.
        _nakamaServer.OnSocketConnectedEvent += OnSocketConnected;
        m_view.SetPlayButtonInteractable(false);
        m_view.IsSocialLoggedIn = () => _facebookController.IsLoggedIn;
        m_view.updateCallback = OpenConflictPopup;

        // A save made before the connect finishes looks the server up itself: it needs the project and the device.
        _nakamaServer.SetGameInfo(GameId, isDebugBuild, deviceUniqueIdentifier);
        try
        {
            Connection = Task.Run(ConnectToServer);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error(e.Message);
        }

        m_view.StartSequence(() => LoginProgress(1));
    }

    public override void Dispose()
    {
        m_view.PlayEvent -= OnPlayClicked;
        m_view.FbPlayEvent -= OnFbLoginClicked;
        m_view.OnEndBackMove -= OnEndBackMove;
        _signalBus.Unsubscribe<OnFacebookLoggedIn>(OnFacebookLogin);
        _signalBus.Unsubscribe<OnFacebookLoginCanceled>(OnFacebookLoginCanceled);
        _signalBus.Unsubscribe<OnFacebookLoginError>(OnFacebookLoginCanceled);
        _signalBus.Unsubscribe<UseRemotePlayerModelSignal>(UseRemotePlayerModel);
        _nakamaServer.OnSocketConnectedEvent -= OnSocketConnected;
        base.Dispose();
    }

    /// <summary>Connects to the game server and checks the version; off the frame, and never in the way of Play.</summary>
    public async Task ConnectToServer()
    {
        Log.Info("ConnectToServer _nakamaServer.IsConnected " + _nakamaServer.IsConnected);
        if (_nakamaServer.IsConnected)
        {
            _ = CheckProfile();
        }
        else
        {
            Log.Info("ConnectNakama ");
            await ConnectNakama().ConfigureAwait(false);
            isLatestVersion = await CheckForApplicationUpdate().ConfigureAwait(false);
            Log.Info("is latest " + isLatestVersion);
        }

        m_view.activateFacebookButton = true;
        if (_playerModel.HasFacebookId())
        {
            _facebookController.RequestMyPicture(OwnPictureSize);
        }
    }

    public async Task ConnectNakama()
    {
        var record = Balancer.GetServerURL(GameId, isDebugBuild);
        if (record is not { IsUsable: true })
        {
            return;
        }

        _nakamaServer.Init(OnlineSettings.ServerKey, record.server!.url, record.server.port, deviceUniqueIdentifier, OnlineSettings.Scheme);
        await _nakamaServer.Connect(ConnectionType.Auto).ConfigureAwait(false);
    }

    /// <summary>Whether this build is at least the server's production version, or the one the last reply left behind.</summary>
    public async Task<bool> CheckForApplicationUpdate()
    {
        if (_nakamaServer.IsConnected)
        {
            try
            {
                appSettings = await _nakamaServer.ReadDataAsync<IOSSettings>(ApplicationSetupCollection, nameof(IOSSettings), string.Empty, null)
                    .ConfigureAwait(false);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                Log.Info("The version record can't be read: " + e.Message);
            }
        }

        return appSettings is { } settings
            ? localApplicationVersion >= settings.productionVersion
            : localApplicationVersion >= prefsAppVersion;
    }

    /// <summary>Loads the cloud copy and raises the flag for the conflict window when it should be offered.</summary>
    public async Task CheckProfile()
    {
        var remote = await _nakamaServer.LoadPlayerModel().ConfigureAwait(false);
        remotePlayerModel = remote;
        m_view.SetPlayButtonInteractible = true;
        if (IsConflict(_playerModel, remote, _nakamaServer.ConnectionType == ConnectionType.Facebook))
        {
            m_view.callUpdateCallback = true;
        }
    }

    public bool IsValidateSocial() =>
        _networkModel.socialValidateData?.profile?["uuid"]?.ToString() is { Length: > 0 };

    private void OnSocketConnected() => _ = CheckProfile();

    private void OpenConflictPopup()
    {
        if (remotePlayerModel is { } remote)
        {
            _signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.PlayerModelConflictPopup, null, [_playerModel, remote]));
        }
    }

    public void OnPlayClicked()
    {
        if (isLoading)
        {
            return;
        }

        if (appSettings is { } settings)
        {
            Prefs.SetFloat(ProductionVersionKey, settings.productionVersion);
            Prefs.Save();
        }

        if (_playerModel.isFirstTimeGame)
        {
            MarketingAnalytics.TutorialStartedEvent();
        }

        isLoading = true;

        // The lobby is reached behind the wing, as from any other screen: it opens the wing once it has started, and
        // a lobby loaded uncovered would flash up and then be shut and opened again.
        if (Glimmerdale.Game.Core.Scenes.TransitionSceneManager.IsPresentOnScene)
        {
            Glimmerdale.Game.Core.Scenes.TransitionSceneManager.Instance.LoadMetaGamePlayLevel(false);
            return;
        }

        _signalBus.Fire(ActivateLoadSceneSignal.Create(false, LobbySceneName));
    }

    /// <summary>Logs in to the social network; without any network the player is told so and Play stays as it was.</summary>
    public void OnFbLoginClicked()
    {
        if (!OnlineSettings.Reachable)
        {
            _signalBus.Fire(OpenPopupSignal.Create(PopupsScoup.NoConnectionPopup, null, null));
            return;
        }

        m_view.SetPlayButtonInteractable(false);
        _facebookController.Login();
    }

    public void OnFacebookLogin()
    {
        m_view.SetPlayButtonInteractable(true);
        m_view.SetActiveFBButton(false);
    }

    public void OnFacebookLoginCanceled() => m_view.SetPlayButtonInteractable(true);

    public void OnEndBackMove()
    {
    }

    public void LoginProgress(float value) => m_view.SetProgressBar(value);

    /// <summary>Takes the cloud copy over, keeping its save time.</summary>
    public void UseRemotePlayerModel()
    {
        if (remotePlayerModel is null)
        {
            return;
        }

        _playerModel.FromJson(remotePlayerModel.ToJson());
        _playerModel.Save(null, false);
        remotePlayerModel = null;
    }

    /// <summary>
    /// Whether the cloud copy should be offered: it was saved at some time other than the local one, and it is the
    /// social account's, or further on, or as far on with more money.
    /// </summary>
    public static bool IsConflict(PlayerModel local, PlayerModel remote, bool socialConnection) =>
        SaveStanding.IsAhead(SaveStanding.Of(local), SaveStanding.Of(remote), socialConnection);

    /// <summary>The version text as a number; a comma counts as the decimal point, and a text that is none counts as 0.</summary>
    public static float ReadVersion(string text)
    {
        if (float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var version))
        {
            return version;
        }

        Log.Error($"The app version '{text}' is not a number; it counts as 0.");
        return 0;
    }

    // A save that can't be read is set aside and logged; the player starts with the new-player defaults. A cloud copy
    // saved at the time of the save loaded here is that same save, which this device's later saves may go over.
    private void LoadLocalPlayer()
    {
        if (LocalDataStoreService.TryLoadFromLocal<PlayerModel>(_playerModel) && _playerModel.SaveTime != DateTime.MinValue)
        {
            _playerModel.SettleCloudCopy(_playerModel.SaveTime);
        }
    }
}
