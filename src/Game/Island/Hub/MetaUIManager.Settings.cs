/*
 * Opens the island settings window, wires its callbacks once per made window, and runs the social
 * switch behind it. ShowSettingsMenu keeps the window in a field that OnFacebook and
 * AfterSettingsHide read later, so both also cope with a window that is missing or destroyed.
 * Popups that follow from the switch go through AfterSettingsHide, which lets the settings close
 * first.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Settings;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>The settings window as the hub opens it: its switches handed to the hub, and the social toggle.</summary>
public sealed partial class MetaUIManager
{
    private SettingsUIController? m_setttignsController;

    // Kept so that a disabled hub can take it off the settings window again.
    private Action? m_languageChanged;

    public void ShowSettingsMenu()
    {
        // Worked out before the field is overwritten below; afterwards the window would count as
        // already wired, and a new one would get no callbacks.
        var made = m_setttignsController is null || !SceneLookup.Alive(m_setttignsController);
        if (Window<SettingsUIController>(PopupsScoup.IslandSettingsWindow) is not { } window)
        {
            return;
        }

        m_setttignsController = window;
        if (made)
        {
            window.FB = OnFacebook;
            window.OnNotifications = OnNotifications;
            window.OnShareFriends = OnShareFriendsClicked;
            window.OnRateGame = () => OnRateApp(false);
            window.OnChangeName = () => OnChangeNameClicked(true);
            window.Set3d = On3dClicked;
            // The ??= keeps one delegate instance for later windows too, because unsubscribing
            // works only with an equal delegate.
            window.OnChangeLanguage += m_languageChanged ??= () => SettingsLanguageChanged();
        }

        window.HideActiveTabs(SettingsMenuType.Settings);
        window.ShowMenuItem(SettingsMenuType.Settings, true);
        window.InitView(LoggedInSocial, false, Player);
        SendDevToDevOpenSettingsCustomEvent();
    }

    public void OnFacebook(bool isLogin)
    {
        Log.Info(ZombieLog);
        if (!IsOnline)
        {
            AfterSettingsHide(() => ShowFacebookMenu(FacebookMenuType.NoConection));
            return;
        }

        if (!isLogin)
        {
            m_setttignsController?.ChangeFbText(false);
            // Logging out signs the player out too, not only the label and the friends' lives.
            Login.SignOutFB();
            OnLifesFriendsUpdated();
            return;
        }

        // With the player data's flag set the login starts at once and the window stays open
        // unless it fails; otherwise the connect menu is offered first.
        if (Tracker.PlayerData.IsLoginToFB)
        {
            StartSocialLogin(() => m_setttignsController?.ChangeFbText(true), error => AfterSettingsHide(() =>
            {
                Log.Error(error);
                ShowFacebookMenu(FacebookMenuType.Failed);
            }));
            return;
        }

        AfterSettingsHide(() => ShowFacebookMenu(FacebookMenuType.ShowConnect));
    }

    /// <summary>
    /// Runs the action at once when no settings window is showing, since no hide animation would
    /// then come to trigger it.
    /// </summary>
    private void AfterSettingsHide(Action then)
    {
        if (m_setttignsController is not { } settings || !SceneLookup.Alive(settings) || !settings.Node.ActiveSelf)
        {
            then();
            return;
        }

        // Assigned before Hide, so the callback is in place however soon the hiding ends.
        settings.OnHideAnimationFinished = then;
        settings.Hide();
    }
}
