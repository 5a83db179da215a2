using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Signals;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Ornica.UI.Screens;

/// <summary>
/// The start-up screen's logic: it loads the player's local copy while the intro plays and offers Play, which
/// loads the lobby. Play never waits for a server.
/// </summary>
public sealed class LoadingScreenMediator : AMediator<LoadingScreenView>
{
    public const string GameId = "Glimmerdale";
    public const string ProductionVersionKey = "ProductionVersion";
    public const string AppVersion = "1.0";
    public const string LobbySceneName = "MetaUI";
    public const string ConflictPopup = "PlayerModelConflictPopup";
    public const string NoConnectionPopup = "NoConnectionPopup";

    private readonly SignalBus _signalBus;
    private readonly PlayerModel _playerModel;
    private bool isLoading;
    private float localApplicationVersion;
    private float prefsAppVersion;

    public LoadingScreenMediator(SignalBus signalBus, PlayerModel playerModel)
    {
        _signalBus = signalBus;
        _playerModel = playerModel;
    }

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

        localApplicationVersion = ReadVersion(AppVersion);
        prefsAppVersion = Prefs.GetFloat(ProductionVersionKey);
        LoadLocalPlayer();

        m_view.SetPlayButtonInteractable(false);
        m_view.updateCallback = () => _signalBus.Fire(OpenPopupSignal.Create(ConflictPopup, null, [_playerModel, remotePlayerModel!]));

        // Without a game server the version is compared with the one the last server reply left behind.
        isLatestVersion = localApplicationVersion >= prefsAppVersion;
        Log.Info("is latest " + isLatestVersion);
        m_view.activateFacebookButton = true;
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
        base.Dispose();
    }

    public void OnPlayClicked()
    {
        if (isLoading)
        {
            return;
        }

        isLoading = true;
        _signalBus.Fire(ActivateLoadSceneSignal.Create(false, LobbySceneName));
    }

    /// <summary>No social network is reachable from here, so the player is told so and Play stays as it was.</summary>
    public void OnFbLoginClicked() => _signalBus.Fire(OpenPopupSignal.Create(NoConnectionPopup, null, null));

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
        remote.SaveTime != DateTime.MinValue
        && remote.SaveTime != local.SaveTime
        && (socialConnection
            || remote.level > local.level
            || (remote.level == local.level && local.GetBalance(CurrencyType.Dollar) < remote.GetBalance(CurrencyType.Dollar)));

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

    // A save that can't be read is set aside and logged; the player starts with the new-player defaults.
    private void LoadLocalPlayer() => LocalDataStoreService.TryLoadFromLocal<PlayerModel>(_playerModel);
}
