using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.UI.Language;
using Glimmerdale.Game.UI.Privacy;
using Ornica.Core.Settings;
using Ornica.Models.Data;
using Track;

namespace Glimmerdale.Game.UI.Settings;

/// <summary>The tabs of the island's settings window; their names are the keys of its pages.</summary>
public enum SettingsMenuType
{
    Settings = 0,
    Community = 1,
    OurGames = 2,
}

/// <summary>
/// The island's settings: music, sound, 3D, notifications, language, social login, name, invites, rating and help on
/// the first tab, the community pages and the studio's other game on the others. What the window changes itself it
/// stores in the island player record; what needs the hub is handed to it through the callbacks.
/// </summary>
public partial class SettingsUIController
{
    public const string FB_LOGED_TEXT = Terms.Buttons.PODKLJUCHEN;
    public const string FB_UNLOGED_TEXT = Terms.Buttons.NE_PODKLJUCHEN;
    public const string NOTIFICATION_ON = Terms.Buttons.UVEDOMLENIE_VKL;
    public const string NOTIFICATION_OFF = Terms.Buttons.UVEDOMLENIE_VIKL;
    public const float TabSoundVolume = 1f;

    public Action OnShareFriends = static () => { };
    public Action OnRateGame = static () => { };
    public Action OnChangeName = static () => { };
    public Action<bool> FB = static _ => { };
    public Action<bool> Set3d = static _ => { };
    public Action<bool> OnNotifications = static _ => { };

    public event Action OnChangeLanguage = static () => { };

    public LanguagePanelUIController? m_languageController;
    public LocalizedLabel? m_facebookText;
    public Image? m_notificationsImage;
    public Image? m_3dImage;
    public Image? m_currentLanguageImage;
    public Image? m_soundImage;
    public Image? m_musicImage;
    public Sprite? m_notificationsOnSprite;
    public Sprite? m_notificationsOffSprite;
    public Sprite? m_3dOnSprite;
    public Sprite? m_3dOffSprite;
    public Sprite? m_soundOnSprite;
    public Sprite? m_soundOffSprite;
    public Sprite? m_musicOnSprite;
    public Sprite? m_musicOffSprite;
    public List<Node> m_settingsGos = [];
    public List<Node> m_communityGos = [];
    public List<Node> m_ourGamesGos = [];
    public List<Node> m_backGos = [];
    public List<Node> m_activeTabsGos = [];
    public LocalizedLabel? m_noticationLocalize;
    public Func<Node, HelpPopupUIController>? m_helpPopupGo;
    public Button? m_rateButtonController;

    private LanguageSettings? m_languageSettings;
    private HelpPopupUIController? m_helpUIController;
    private PlayerData? m_playerData;
    private LinksContainer? m_links;

    public PlayerData? Data => m_playerData;

    // The window's pages stand in place of the base window's single-object menus and fade group.
    public override void OnCreated() => Prepare();

    /// <summary>Builds the table of the tabs' pages; run again by the template once it has filled the lists.</summary>
    public void Prepare()
    {
        menusDict = [];
        menusSeveralGOsDict = new Dictionary<string, List<Node>>
        {
            [nameof(SettingsMenuType.Settings)] = m_settingsGos,
            [nameof(SettingsMenuType.Community)] = m_communityGos,
            [nameof(SettingsMenuType.OurGames)] = m_ourGamesGos,
        };
    }

    public void InitView(bool isLogedFb, bool isNotificationsOn, PlayerData data)
    {
        m_playerData = data;
        m_notificationsImage?.Sprite = data.IsNotificationsOn ? m_notificationsOnSprite : m_notificationsOffSprite;
        m_noticationLocalize?.Term = data.IsNotificationsOn ? NOTIFICATION_ON : NOTIFICATION_OFF;
        ChangeFbText(isLogedFb);
        m_rateButtonController?.Interactable = !data.IsRateApp;
        SetLanguage(data.Language ?? string.Empty);
        m_musicImage?.Sprite = data.IsMusicOn ? m_musicOnSprite : m_musicOffSprite;
        m_soundImage?.Sprite = data.IsSoundOn ? m_soundOnSprite : m_soundOffSprite;
        m_3dImage?.Sprite = data.Is3d ? m_3dOnSprite : m_3dOffSprite;
    }

    public void ChangeFbText(bool isLogin) => m_facebookText?.Term = isLogin ? FB_LOGED_TEXT : FB_UNLOGED_TEXT;

    public void HideActiveTabs(SettingsMenuType type)
    {
        for (var i = 0; i < m_activeTabsGos.Count; i++)
        {
            if (m_activeTabsGos[i].ChildCount > 0)
            {
                m_activeTabsGos[i].GetChild(0).SetActive(i == (int)type);
            }
        }

        foreach (var back in m_backGos)
        {
            back.SetActive(true);
        }

        var first = 2 * (int)type;
        if (first + 1 < m_backGos.Count)
        {
            m_backGos[first].SetActive(false);
            m_backGos[first + 1].SetActive(false);
        }
    }

    public void OnSettingsTabClicked() => ShowTab(SettingsMenuType.Settings);

    public void OnCommunityTabClicked() => ShowTab(SettingsMenuType.Community);

    public void OnOurGamesTabClicked() => ShowTab(SettingsMenuType.OurGames);

    public void OnFBClicked() => FB(m_facebookText?.Term == FB_UNLOGED_TEXT);

    public void OnRateUsClicked()
    {
        Analytics.CustomEvent("Rate game settings tap");
        OnHideAnimationFinished = OnRateGame;
        Hide();
    }

    public void OnChangeNameClicked()
    {
        Analytics.CustomEvent("Change name tap");
        OnHideAnimationFinished = OnChangeName;
        Hide();
    }

    public void OnShareFriendsClicked()
    {
        Analytics.CustomEvent("Invite friends tap");
        OnHideAnimationFinished = OnShareFriends;
        Hide();
    }

    /// <summary>The 3D switch; its event reports the state the player switched away from.</summary>
    public void On3DClicked()
    {
        var was = m_playerData?.Is3d ?? false;
        m_3dImage?.Sprite = was ? m_3dOffSprite : m_3dOnSprite;
        Set3d(!was);
        Analytics.CustomEvent("3d status change", [new("Status", Status(was))]);
    }

    public void OnMusicClicked()
    {
        var on = Flip(m_musicImage, m_musicOnSprite, m_musicOffSprite);
        MetaAudioManager.Instance.SetMusicState(on, true);
        Analytics.CustomEvent("Music settings change ", [new("Source", "Birds"), new("Status", Status(on))]);
    }

    /// <summary>
    /// The sound switch. The level's sound manager keeps the level's group; the island's own sounds and the stored
    /// choice belong to the island's audio, which is switched too, or the island would stay loud and forget the choice.
    /// </summary>
    public void OnSoundClicked()
    {
        var on = Flip(m_soundImage, m_soundOnSprite, m_soundOffSprite);
        if (Match3AudioManager.IsPresentOnScene)
        {
            Match3AudioManager.Instance.SetSoundState(on, true);
        }

        MetaAudioManager.Instance.SetSoundState(on, true);
        Analytics.CustomEvent("Sound settings change ", [new("Source", "birds"), new("Status", Status(on))]);
    }

    public void OnNotificationsClicked()
    {
        var on = Flip(m_notificationsImage, m_notificationsOnSprite, m_notificationsOffSprite);
        OnNotifications(on);
        m_noticationLocalize?.Term = on ? NOTIFICATION_ON : NOTIFICATION_OFF;
        if (m_playerData is not null)
        {
            m_playerData.IsNotificationsOn = on;
            DataManager.SavePlayerData(m_playerData);
        }

        Analytics.CustomEvent("Notification status change", [new("Status", Status(on))]);
    }

    public void ShowLangagePanel() => m_languageController?.Show();

    public void ShowHelpMenu()
    {
        if (m_helpUIController is null || !m_helpUIController.IsAlive)
        {
            m_helpUIController = m_helpPopupGo?.Invoke(Node);
        }

        m_helpUIController?.Show();
        m_helpUIController?.InitView(TrackerScript.Instance.ProfileUuid);
    }

    public void OnPlayQuenvarGameClick()
    {
        OpenLink(LinksType.QuenvarAndroid);
        Analytics.CustomEvent("Play our games tap", [new("Game", "Quenvar")]);
    }

    public void OpenInstagram() => OpenLink(LinksType.Instagram);

    public void OpenFacebook() => OpenLink(LinksType.Facebook);

    public void SendDevToDevHelpCustomEvent() => Analytics.CustomEvent("Help tap");

    public void SendDevToDevJoinToInstagramCustomEvent() => Analytics.CustomEvent("Instagram tap");

    public void SendDevToDevJoinToFBCustomEvent() => Analytics.CustomEvent("FB community tap");

    /// <summary>A language chosen in the panel: stored in the island record, put in force, and told to the owner.</summary>
    public void OnLanguageChanged(Languages language)
    {
        if (m_playerData is not null)
        {
            m_playerData.Language = language.ToString();
            DataManager.SavePlayerData(m_playerData);
        }

        ApplyLanguage(language);
        OnChangeLanguage();
    }

    /// <summary>Puts the stored language in force; an empty name keeps the language the game runs in.</summary>
    public void SetLanguage(string saveLang)
    {
        m_languageSettings = LanguageSettings.GetInstance();
        // The language in force is the one the texts show, which the lobby's language window may have chosen.
        var language = LanguageCodes.LanguageOf(Localization.LanguageCode);
        if (!string.IsNullOrEmpty(saveLang))
        {
            language = LanguageSettings.GetLangugeFromString(saveLang);
        }

        if (m_languageController is { } panel)
        {
            panel.Node.SetActive(false);
            panel.OnLanguage = OnLanguageChanged;
            panel.InitView(language);
        }

        ApplyLanguage(language);
    }

    private void ApplyLanguage(Languages language)
    {
        if (m_flagsSpritesDict.TryGetValue(language, out var flag))
        {
            m_currentLanguageImage?.Sprite = flag;
        }
        else
        {
            Log.Error("There is no language " + language + " in sprites dictionary, please set it up in " + Node.Name);
        }

        // The text files are known by their codes; the enumeration's name is what the analytics and the record keep.
        var name = language.ToString();
        if (LanguageCodes.CodeOf(language) is { } code && Localization.HasLanguage(code) && Localization.SetLanguage(code))
        {
            (m_languageSettings ??= LanguageSettings.GetInstance()).SetLanguage(language);
        }

        Analytics.CustomEvent("Language change", [new("Language ", name)]);
    }

    private void ShowTab(SettingsMenuType type)
    {
        HideActiveTabs(type);
        ShowMenuItem(type, false);
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudio(UIAudioType.ChangeTab, TabSoundVolume);
        }
    }

    private void OpenLink(LinksType type)
    {
        if ((m_links ??= new LinksContainer()).Links.TryGetValue(type, out var url))
        {
            UrlOpener.Open(url);
        }
    }

    // A switch is on while its icon shows the on picture; a press flips the icon and gives the new state.
    private static bool Flip(Image? icon, Sprite? onSprite, Sprite? offSprite)
    {
        var wasOn = icon?.Sprite is not null && icon.Sprite == onSprite;
        icon?.Sprite = wasOn ? offSprite : onSprite;
        return !wasOn;
    }

    private static string Status(bool on) => on ? "On" : "Off";
}
