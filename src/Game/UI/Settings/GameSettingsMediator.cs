/*
 * Joins the settings window to the player's stored choices, the audio controllers, the social
 * login and the popups. Initialize hooks handlers to the view's events and the login signals and
 * then fills the view; Dispose takes the same handlers off. Most clicks either change a setting or
 * fire a signal that opens a popup by name. A login is the one action that spans time: it sets the
 * avatar aside in _avatarBeforeLogin, and temporary listeners settle it when an answer comes.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Common;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.UI.Settings;

/// <summary>
/// The lobby's settings: sound and music switches, the social login, the language, rating, support and the studio's
/// pages. Each control switches a setting, opens another popup by name or opens a link.
/// </summary>
public class GameSettingsMediator : APopupMonoMediator<GameSettingsView>
{
    public const int RateUnlockLevel = 15;

    /// <summary>
    /// Optional, so it may be null: the window then shows the logged-out text, and a click on the
    /// login button opens the no-connection popup.
    /// </summary>
    [Inject(Optional = true)]
    private ISocialLogin? _facebookController = null;

    [Inject(Optional = true)]
    private INetworkReachability? _network = null;

    /// <summary>The notifications flag shown by the popup: the player's stored choice, which the reminders obey.</summary>
    public bool m_notification;

    private LinksContainer _links = new(null);

    [Inject]
    private PlayerModel _model = null!;

    /// <summary>
    /// The avatar in use when a login was started, kept to be put back if it fails; null while no
    /// login is pending.
    /// </summary>
    private int? _avatarBeforeLogin;

    public override void Initialize()
    {
        base.Initialize();
        m_view.FbConnectClickedEvent += OnFbConnect;
        m_view.ChangeNameClickedEvent += OnChangeName;
        m_view.RateTheGameClickedEvent += OnRateTheGame;
        m_view.NotificationClickedEvent += OnNotification;
        m_view.SupportClickedEvent += OnSupport;
        m_view.ChangeLanguageClickedEvent += OnChangeLanguage;
        m_view.SoundChangedEvent += OnSoundChanged;
        m_view.MusicChangedEvent += OnMusicChanged;
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.PlayOurGameEvent += OnPlayOurGame;
        m_view.JoinCommunityEvent += OnJoinCommunity;
        // The switches are read again on each activation, so a change made elsewhere while the
        // window was hidden shows up. The direct call at the end of this method covers the first
        // display.
        m_view.Activated += ShowAudioSwitches;
        m_notification = PlayerPrefsManager.GetNotificationsEnabled();
        m_view.SetNotificationState(m_notification);
        _links = new LinksContainer();
        m_signalBus.Subscribe<OnFacebookLoggedIn>(OnLoggedIn);
        m_signalBus.Subscribe<OnFacebookLoggedOut>(OnLoggedOut);
        CheckFacebookLogin();
        // The limit itself counts as unlocked: level 14 is locked, 15 is open. It is checked only
        // here, so a level gained later shows after the next Initialize.
        if (_model.level >= RateUnlockLevel)
        {
            m_view.UnlockRateTheGame();
        }
        else
        {
            m_view.LockRateTheGame(RateUnlockLevel);
        }

        ShowAudioSwitches();
    }

    /// <summary>
    /// Mirrors Initialize: a handler added there must be removed here, or the view or the signal
    /// bus would go on calling a disposed mediator. The listeners of a pending login go first.
    /// </summary>
    public override void Dispose()
    {
        ListenForLogin(false);
        m_view.FbConnectClickedEvent -= OnFbConnect;
        m_view.ChangeNameClickedEvent -= OnChangeName;
        m_view.RateTheGameClickedEvent -= OnRateTheGame;
        m_view.NotificationClickedEvent -= OnNotification;
        m_view.SupportClickedEvent -= OnSupport;
        m_view.ChangeLanguageClickedEvent -= OnChangeLanguage;
        m_view.SoundChangedEvent -= OnSoundChanged;
        m_view.MusicChangedEvent -= OnMusicChanged;
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.PlayOurGameEvent -= OnPlayOurGame;
        m_view.JoinCommunityEvent -= OnJoinCommunity;
        m_view.Activated -= ShowAudioSwitches;
        m_signalBus.Unsubscribe<OnFacebookLoggedIn>(OnLoggedIn);
        m_signalBus.Unsubscribe<OnFacebookLoggedOut>(OnLoggedOut);
        base.Dispose();
    }

    public override void Show()
    {
        base.Show();
        // The language may have changed while the window was closed, so its icon is refreshed on
        // each showing.
        CheckLanguage();
    }

    public void CheckFacebookLogin() => m_view.UpdateFacebookText(_facebookController?.IsLoggedIn == true);

    /// <summary>Shows the icon of the language in force; a language that no item carries leaves the icon.</summary>
    public void CheckLanguage()
    {
        var item = LanguageItemsConfigProvider.GetConfig()?.languageItems.FirstOrDefault(i => i.langCode == Localization.LanguageCode);
        if (item?.icon is { } icon)
        {
            m_view.SetLanguageIcon(Sprite.FromSvg(icon));
        }
    }

    // A toggle that is on means muted.
    private void ShowAudioSwitches()
    {
        m_view.SetMusicToggle(!MetaMusicController.Instance.IsEnabled);
        // With no audio controller sound counts as on, which leaves the switch in its off
        // position.
        m_view.SetSoundToggle(!(m_audioCtrl?.IsSoundOn ?? true));
    }

    /// <summary>
    /// Logging out comes first because it needs no network check. For a login, a missing
    /// controller, a missing network service and an unreachable network all lead to the same popup.
    /// </summary>
    private void OnFbConnect()
    {
        if (_facebookController?.IsLoggedIn == true)
        {
            _facebookController.LogOut();
            return;
        }

        if (_facebookController is null || _network?.IsReachable != true)
        {
            Open(PopupsScoup.NoConnectionPopup);
            return;
        }

        _avatarBeforeLogin = _model.avatarIndexCurrent;
        // Index 0 is what the player keeps if the login succeeds. With avatar 4, a click saves 0;
        // success leaves 0, while a cancel or an error saves 4 again.
        _model.avatarIndexCurrent = 0;
        _model.Save(null, true);
        // Listening starts before Login is called, so an answer that comes during the call is not
        // missed.
        ListenForLogin(true);
        _facebookController.Login();
    }

    // The social picture takes the avatar's place only once the login succeeds; a login given up or failed gives the
    // player the picture they had chosen back.
    private void ListenForLogin(bool on)
    {
        // Old listeners are taken off even when new ones are wanted, so a repeated login attempt
        // does not run the handlers twice. The Try form is used because there may be none.
        m_signalBus.TryUnsubscribe<OnFacebookLoggedIn>(OnLoginEnded);
        m_signalBus.TryUnsubscribe<OnFacebookLoginCanceled>(RestoreAvatar);
        m_signalBus.TryUnsubscribe<OnFacebookLoginError>(RestoreAvatar);
        if (on)
        {
            m_signalBus.Subscribe<OnFacebookLoggedIn>(OnLoginEnded);
            m_signalBus.Subscribe<OnFacebookLoginCanceled>(RestoreAvatar);
            m_signalBus.Subscribe<OnFacebookLoginError>(RestoreAvatar);
        }
    }

    /// <summary>
    /// Forgets the stored avatar and drops the temporary listeners, after a success as well as
    /// through RestoreAvatar. OnLoggedIn stays subscribed apart from this and only updates the
    /// text.
    /// </summary>
    private void OnLoginEnded()
    {
        _avatarBeforeLogin = null;
        ListenForLogin(false);
    }

    private void RestoreAvatar()
    {
        // The avatar is put back only while the index is still 0, so one picked during the login
        // is kept.
        if (_avatarBeforeLogin is { } chosen && _model.avatarIndexCurrent == 0)
        {
            _model.avatarIndexCurrent = chosen;
            _model.Save(null, true);
        }

        // Must come after the restore, since it clears the stored avatar.
        OnLoginEnded();
    }

    private void OnChangeName() => Open(PopupsScoup.CreateProfilePopup);

    private void OnRateTheGame() => Open(PopupsScoup.RateGamePopup);

    private void OnNotification()
    {
        m_notification = !m_notification;
        PlayerPrefsManager.SetNotificationsEnabled(m_notification);
        m_view.SetNotificationState(m_notification);
    }

    private void OnSupport() => Open(PopupsScoup.SupportPopup);

    /// <summary>
    /// The icon is refreshed again when the language popup closes, as this window may stay open
    /// beneath it and get no new Show.
    /// </summary>
    private void OnChangeLanguage() => Open(PopupsScoup.ChooseLanguagePopup, CheckLanguage);

    private void OnSoundChanged(bool isOn) => m_audioCtrl?.SwitchSound(!isOn);

    private void OnMusicChanged(bool isOn)
    {
        // The music setting goes to two controllers; ShowAudioSwitches reads it back from the
        // first, so both must be told.
        MetaMusicController.Instance.SetMusicEnabled(!isOn);
        m_audioCtrl?.SwitchMusic(!isOn);
    }

    /// <summary>
    /// The index is the button's place in the view's array: 0 is Facebook and any other is
    /// Instagram, so the layout order matters. An index with no button gives null, and a failure is
    /// then not shown.
    /// </summary>
    private void OnJoinCommunity(int index) => OpenLink(index == 0 ? LinksType.Facebook : LinksType.Instagram, m_view._communityGoToBtns.ElementAtOrDefault(index));

    private void OnPlayOurGame(int index) => OpenLink(index == 0 ? LinksType.FeatherholmAndroid : LinksType.QuenvarAndroid, m_view._ourGamesPlayBtns.ElementAtOrDefault(index));

    // A link the system cannot open (no browser, no address) is said so beside its button, rather than nothing happening.
    private void OpenLink(LinksType type, Button? button)
    {
        // A link type without an entry and an address that fails to open are treated alike; the
        // opener is not called when the entry is missing.
        if ((!_links.Links.TryGetValue(type, out var url) || !UrlOpener.Open(url)) && button is not null)
        {
            m_view.SayCannotOpen(button);
        }
    }

    private void OnLoggedIn() => m_view.UpdateFacebookText(true);

    private void OnLoggedOut() => m_view.UpdateFacebookText(false);

    private void Open(string name, Action? onClosed = null) => m_signalBus.Fire(OpenPopupSignal.Create(name, onClosed, []));
}
