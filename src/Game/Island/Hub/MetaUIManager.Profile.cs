/*
 * Opens and fills the hub's social windows and applies what the player chooses in them to the
 * shared Player and tracker data. A login goes from LoginToFB, directly or by way of the connect
 * page, to a result page, and SetTutorialOn hands control back to the first-run lesson. Own and
 * other players' profiles share one window, which CheckUserProfileController makes and wires
 * before it is filled. The name window reports typed text to OnNameChanged, and its button runs
 * ChangeName, which stores and saves the name. Windows are held in fields and reused while they
 * are alive.
 */
using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Bonus.Collections;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Online;
using Glimmerdale.Game.Social.Crowns;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common.Managers;
using Track;
using Track.WWWObjects.TopServerData;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The hub's social and settings paths: the social-network login and its window's pages, the share window, the
/// settings window's switches, the rate window, the profile of the player and of top-list players, and the name window.
/// </summary>
public sealed partial class MetaUIManager
{
    public const int FB_CRYSTALS_REWARD = 5;
    public const string ZombieLog = "I am zombie !!! Kill meee!!!!";
    public const string LeaguePrefix = "UIMetaTexts/";
    public const string CountryPrefix = "Country region/";
    public const int MinNameLength = 3;

    /// <summary>The parallax of the stage follows the 3-D switch; the ambience sets it when it joins the scene.</summary>
    public Action<bool> ParallaxChanged = static _ => { };

    /// <summary>The language handlers that the settings window's language choice runs (lives texts, notifications).</summary>
    public Action SettingsLanguageChanged = static () => { };

    /// <summary>Whether the avatar selector runs a login of its own, which ends without the lesson starting again.</summary>
    public static bool AvatarSelectorLoginActive { get; set; }

    private FacebookUIController? m_facebookController;
    private UserProfileController? m_userProfileController;
    private InputNameUIController? m_changeNameController;
    private string m_userName = "";

    public string TypedName => m_userName;

    private static TrackerScript Tracker => TrackerScript.Instance;

    private static LoginManager Login => LoginManager.Instance;

    private static bool IsOnline => Tracker.GetStateInternetConnection();

    /// <summary>
    /// Asks the network controller, and is false without one; LoginToFB goes by the tracker's
    /// stored flag instead, which is a separate source.
    /// </summary>
    private static bool LoggedInSocial => Login.FBController?.isLogined == true;

    public void LoginToFB(Action? onComplite)
    {
        // Offline, the after-login action is dropped and the lesson resumes at once.
        if (!IsOnline)
        {
            ShowFacebookMenu(FacebookMenuType.NoConection);
            SetTutorialOn();
            return;
        }

        var was = Tracker.PlayerData.IsLoginToFB;
        // A player recorded as logged in goes straight into the login; anyone else gets the
        // connect page first.
        if (was)
        {
            StartSocialLogin(() =>
            {
                ShowFacebookMenu(FacebookMenuType.Success);
                // Comes after ShowFacebookMenu, which makes the window if none is held.
                m_facebookController?.HasBeenLogedToFB = was;
            }, _ => ShowFacebookMenu(FacebookMenuType.Failed));
        }
        else
        {
            ShowFacebookMenu(FacebookMenuType.ShowConnect);
            m_facebookController?.HasBeenLogedToFB = false;
        }

        // The window is made before its after-login action is set, also when the login above is still under way.
        if (onComplite is not null && FacebookWindow() is { } window)
        {
            window.OnLogin = onComplite;
        }
    }

    public void ShowFacebookMenu(FacebookMenuType type)
    {
        // Sent before the window is asked for, so it counts even when no window can be made.
        SendAnalyticsFacebookDisplayCustomEvent(type);
        if (FacebookWindow() is not { } window)
        {
            return;
        }

        // The connect page sets the hook and other pages leave it as it is, so a result page shown
        // later in the same window still resumes the lesson when that window hides.
        if (type == FacebookMenuType.ShowConnect)
        {
            window.FbHided = SetTutorialOn;
        }

        window.CurrentType = type;
        window.ShowMenuItem(type, true);
    }

    /// <summary>
    /// Shows the guide and clears the login flag before starting the lesson, so the lesson no
    /// longer finds a login under way.
    /// </summary>
    public void SetTutorialOn()
    {
        if (AvatarSelectorLoginActive)
        {
            return;
        }

        SetGuideVisible(true);
        IsLoginingToFB = false;
        InitTutorial();
    }

    /// <summary>
    /// While the login window is alive the lesson waits for it to hide; otherwise it starts now.
    /// </summary>
    public void ResumeTutorial()
    {
        if (m_facebookController is { } window && SceneLookup.Alive(window))
        {
            window.FbHided = SetTutorialOn;
            return;
        }

        SetTutorialOn();
    }

    public void InviteFBFriendsNow()
    {
        if (!IsOnline)
        {
            ShowFacebookMenu(FacebookMenuType.NoConection);
            return;
        }

        Login.FBController?.Invite();
    }

    public void OnShareFriendsClicked()
    {
        if (LoggedInSocial)
        {
            OnShareFriends();
            return;
        }

        // The share is passed on as the window's after-login action, so it is not run here while
        // the login is pending.
        LoginToFB(OnShareFriends);
    }

    public void ChangeNameToFBName()
    {
        var name = Login.FBController?.FbUserName;
        Tracker.PlayerData.FbUserName = name;
        // An empty network name still goes into the tracker's data, but it does not replace the
        // player's own name.
        if (!string.IsNullOrEmpty(name))
        {
            Player.PlayerName = name;
        }
    }

    public void OnGetRewardFromFBLogin()
    {
    }

    public void On3dClicked(bool is3d)
    {
        Player.Is3d = is3d;
        DataManager.SavePlayerData(Player);
        ParallaxChanged(is3d);
    }

    public void OnNotifications(bool isOn) => Log.Info("Notifications turned - " + (isOn ? "True" : "False"));

    public void RateTheApp()
    {
        Log.Info("Starting Request Rating function");
        SendDevToDevRateGameCustomEvent();
    }

    public void CheckUserProfileController()
    {
        // Taken before the window is fetched, since the field is overwritten below. Handlers are
        // wired once per window, and a window made anew after the old one is gone gets them again.
        var made = m_userProfileController is null || !SceneLookup.Alive(m_userProfileController);
        if (Window<UserProfileController>(PopupsScoup.IslandProfileWindow) is not { } window)
        {
            return;
        }

        m_userProfileController = window;
        if (made)
        {
            window.SetChangeAvatarAction(() => OnChangeNameClicked(true));
            window.OnNotEnoughCurrency = () => ShowIAPShop();
            window.OnReceivingReward = static (_, _) => { };
            window.OnOpenFriendsTab = type => OpenFriendsTab(type);
        }
    }

    /// <summary>The friends' tab of the lives window, asked for by the profile; the lives part sets it.</summary>
    public Action<Glimmerdale.Game.Social.Lives.LifeOperationType> OpenFriendsTab = static _ => { };

    public void OnOpenProfileClicked()
    {
        CheckUserProfileController();
        if (m_userProfileController is not { } window)
        {
            return;
        }

        window.Show();
        ProfileOpened();
        window.InitProfileInfo(null, Player.PlayerName ?? "", Number(Player.CurrentLevelNumber), Number(PlayerManager.Instance.CrownsData.CrownsTotal),
            LeagueText(window, Player.League), OwnCountryText(Player.Country), Number(Lives.LifeCount));
        window.InitCardCollections(null);
    }

    /// <summary>
    /// The overload, and with it the crown count, follows the argument's compile-time type: a
    /// member held as BaseTopMember shows CrownsTotal whatever the object really is.
    /// </summary>
    public void OnOpenProfileClicked(WWWPlayerTopData member) => OpenOtherProfile(member, member.Crowns);

    public void OnOpenProfileClicked(WWWWeekendPlayerTopData member) => OpenOtherProfile(member, member.CrownsTotal);

    public void OnOpenProfileClicked(BaseTopMember member) => OpenOtherProfile(member, member.CrownsTotal);

    private void OpenOtherProfile(BaseTopMember member, int crowns)
    {
        // The player's own row opens the own profile, built from Player and not from the list's
        // data. The ids must match exactly, case included.
        if (string.Equals(member.TopId, WWWTopId.GetData(), StringComparison.Ordinal))
        {
            OnOpenProfileClicked();
            return;
        }

        CheckUserProfileController();
        if (m_userProfileController is not { } window)
        {
            return;
        }

        // The last argument is null where the own profile passes the player's life count.
        window.InitTargetProfile(null, member.PlayerName ?? "", Number(member.Level), Number(crowns), LeagueText(window, member.League),
            Localization.Get(LeaguePrefix + member.Country), null);
        window.InitCardCollections(member.CollectionsData);
        TopAvatarsManager.GetAvatr(member.FacebookID, member.PlayerAvatarID, window.SetCustomAvatar);
        window.Show();
    }

    /// <summary>
    /// The window maps a league to a text key suffix; a league missing from that map gives an empty
    /// text, not an error.
    /// </summary>
    public static string LeagueText(UserProfileController window, WeekendLeagues league) =>
        window.LocalizationByLeague.TryGetValue(league, out var suffix) ? Localization.Get(LeaguePrefix + suffix) : "";

    /// <summary>The player's own country as the profile names it: "-" for none chosen, else its translated name.</summary>
    public static string OwnCountryText(string? country)
    {
        if (country == "-")
        {
            return "-";
        }

        // Null, or a name the enum lacks, falls back to US. The match is case-sensitive, so the
        // stored text has to be spelled as the enum member is.
        var parsed = Enum.TryParse<CountrysInfo.Country>(country, out var value) ? value : CountrysInfo.Country.US;
        return Localization.Get(CountryPrefix + CountrysInfo.Shared.GetCountryKey(parsed));
    }

    public void OnChangeNameClicked(bool cancelButtonInteractable)
    {
        // Same pattern as the profile window: handlers go on only when the window is new, while
        // the cancel button is set on every call.
        var made = m_changeNameController is null || !SceneLookup.Alive(m_changeNameController);
        if (Window<InputNameUIController>(PopupsScoup.IslandNameWindow) is not { } window)
        {
            return;
        }

        m_changeNameController = window;
        if (made)
        {
            window.OnInputValueChanged = OnNameChanged;
            window.OnButton = ChangeName;
        }

        window.SetCancelButtonInteractable(cancelButtonInteractable);
        window.ShowElement();
    }

    /// <summary>Whether a typed name can be taken: three characters at least.</summary>
    public static bool IsNameAccepted(string? text) => !string.IsNullOrEmpty(text) && text.Length >= MinNameLength;

    /// <summary>
    /// Keeps each typed text, even one too short; the OK button is the gate. "An" turns it off and
    /// "Ann" turns it on.
    /// </summary>
    public void OnNameChanged(string text)
    {
        m_changeNameController?.SetOkButtonInteractable(IsNameAccepted(text));
        m_userName = text;
    }

    /// <summary>
    /// Takes m_userName without checking its length again, so it relies on that button. With no
    /// avatar selected the present one stays. Player is changed first, so the lives counter, the
    /// save and NameChanged all see the new name.
    /// </summary>
    public void ChangeName()
    {
        Player.PlayerName = m_userName;
        Player.PlayerAvatarID = m_changeNameController?.SelectedAvatar ?? Player.PlayerAvatarID;
        m_LifeCounterUIController?.UpdateView();
        SendDevToDevChangeNameConfirmCustomEvent();
        DataManager.SavePlayerData(Player);
        NameChanged();
    }

    /// <summary>
    /// Without a network controller, failure runs at once, before this method returns. After a
    /// login the network name is copied first, so the success action already finds it in place.
    /// </summary>
    private void StartSocialLogin(Action success, Action<string> failure)
    {
        if (Login.FBController is not { } social)
        {
            failure("no social network");
            return;
        }

        social.FacebookLogin(() =>
        {
            ChangeNameToFBName();
            success();
        }, failure);
    }

    /// <summary>
    /// Reuses the held window while it is alive; otherwise it asks for a new one and stores the
    /// result, null included, so callers have to check for null.
    /// </summary>
    private FacebookUIController? FacebookWindow() =>
        m_facebookController is { } held && SceneLookup.Alive(held) ? held : m_facebookController = Window<FacebookUIController>(PopupsScoup.IslandFacebookWindow);

    /// <summary>
    /// The invariant culture keeps the digits and sign the same whatever language the player uses.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
