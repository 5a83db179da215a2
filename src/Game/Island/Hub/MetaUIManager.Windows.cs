using System.Collections;
using Glimmerdale.Engine;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Privacy;

namespace Glimmerdale.Game.Island.Hub;

/// <summary>
/// The hub's windows, each made under the menus parent the first time it is needed and reused after; the HUD's opening
/// and closing; hiding and clearing every window; the back key.
/// </summary>
public sealed partial class MetaUIManager
{
    public const float HudShowDelay = 0.5f;

    public WindowTemplate? m_rateUsPrefab;
    public WindowTemplate? m_specialOfferPopupGo;
    public WindowTemplate? m_locationInProgressPrefab;
    public WindowTemplate? m_getCoinsprefab;
    public WindowTemplate? m_exitGamePrefab;
    public WindowTemplate? m_verisoUpdatePrefab;
    public WindowTemplate? m_shareFriendsPrefab;
    public WindowTemplate? m_maxLifePopUpPrefab;
    public WindowTemplate? m_acceptLicensePrefab;

    /// <summary>
    /// The windows other parts of the hub make by name (the shop, the quests, the lives, the settings and the rest): the
    /// scene registers their templates here, and a name not yet registered opens nothing.
    /// </summary>
    public Dictionary<string, WindowTemplate> m_namedTemplates = [];

    private PopupUIController? m_rateUsController;
    private PopupUIController? m_specialOfferController;
    private PopupUIController? m_locationInProgressController;
    private PopupUIController? m_getCoinsController;
    private PopupUIController? m_exitGameController;
    private PopupUIController? m_versionUpdateController;
    private PopupUIController? m_shareFriendsController;
    private PopupUIController? m_maxLifeController;
    private LicenseMenuUIController? m_acceptLicenseController;
    private readonly Dictionary<string, BaseUIController> m_namedWindows = [];

    /// <summary>Play from the get-coins window: the play path sets it; until then the window only closes.</summary>
    public Action PlayFromGetCoins = static () => { };

    /// <summary>The rate window's main button; the settings part sets the store link behind it.</summary>
    public Action RateApp = static () => UrlOpener.Open(Track.EndPoints.ANDROID_STORE_LINK);

    /// <summary>The crystal store, opened by the special offer and by a purchase short of crystals.</summary>
    public Action ShowIAPShop = static () => { };

    /// <summary>Invites friends from the share window; the social part sets it.</summary>
    public Action InviteFBFriends = static () => { };

    public void OnShowHUD()
    {
        Log.Info("OnShowHUD");
        m_animator?.SetBool(MAIN_MENU_POPUP_TRIGGER, true);
    }

    public void OnHideHUD()
    {
        HideAllPopups();
        OnHideOnlyHUD();
    }

    public void OnHideOnlyHUD() => m_animator?.SetBool(MAIN_MENU_POPUP_TRIGGER, false);

    public IEnumerator DelayOnShowHUD()
    {
        Log.Info("DelayOnShowHUD");
        yield return Wait.Seconds(HudShowDelay);
        OnShowHUD();
    }

    /// <summary>Whether the HUD is open, as its animator holds it.</summary>
    public bool IsHudOpen => m_animator?.GetBool(HUD_OPEN_PARAMETER) ?? false;

    public void HideAllPopups()
    {
        if (m_menusParent is null)
        {
            return;
        }

        foreach (var child in m_menusParent.Children.ToList())
        {
            if (child.ActiveSelf && child.GetComponent<BaseUIController>() is { } window)
            {
                window.Hide();
            }
        }
    }

    public void DestroyAllPopups()
    {
        if (m_menusParent is null)
        {
            return;
        }

        foreach (var child in m_menusParent.Children.ToList())
        {
            Node.Destroy(child);
        }

        m_namedWindows.Clear();
    }

    public void OnEscapeClicked()
    {
        HideAllPopups();
        if (Make(ref m_exitGameController, m_exitGamePrefab) is { } exit)
        {
            // A location change destroys the windows: the one made again is wired again.
            exit.OnButton = HostEnvironment.RequestQuit;
            exit.Show();
        }

        Lives.SaveLifes();
    }

    public void OnRateApp(bool isShownInQueue)
    {
        var made = m_rateUsController is null || !SceneLookup.Alive(m_rateUsController);
        if (Make(ref m_rateUsController, m_rateUsPrefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => RateApp();
        }

        ShowOrQueue(window, isShownInQueue);
    }

    public void ShowSpecialOfferPopup(bool isShownInQueue)
    {
        Track.Analytics.CustomMessageEvent(Track.Analytics.HubSpecialOfferEvent);
        if (SpecialIAPManager.Instance.ActiveIAPName.Length == 0)
        {
            return;
        }

        var made = m_specialOfferController is null || !SceneLookup.Alive(m_specialOfferController);
        if (Make(ref m_specialOfferController, m_specialOfferPopupGo) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => ShowIAPShop();
        }

        window.SetImage(PlayerPrefsManager.GetSpecialIAPType());
        ShowOrQueue(window, isShownInQueue);
    }

    public void ShowLocationInProgressMenu() => Make(ref m_locationInProgressController, m_locationInProgressPrefab)?.Show();

    public void OnCoinsClicked()
    {
        var made = m_getCoinsController is null || !SceneLookup.Alive(m_getCoinsController);
        if (Make(ref m_getCoinsController, m_getCoinsprefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => PlayFromGetCoins();
        }

        window.Show();
    }

    public void ShowUpdatePopup(Action update)
    {
        var made = m_versionUpdateController is null || !SceneLookup.Alive(m_versionUpdateController);
        if (Make(ref m_versionUpdateController, m_verisoUpdatePrefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.Close = HostEnvironment.RequestQuit;
            window.OnButton = update;
        }

        window.Show();
    }

    public void OnShareFriends()
    {
        var made = m_shareFriendsController is null || !SceneLookup.Alive(m_shareFriendsController);
        if (Make(ref m_shareFriendsController, m_shareFriendsPrefab) is not { } window)
        {
            return;
        }

        if (made)
        {
            window.OnButton = () => InviteFBFriends();
        }

        window.Show();
    }

    public void OnMaxLifePopUp() => Make(ref m_maxLifeController, m_maxLifePopUpPrefab)?.Show();

    /// <summary>
    /// A window that another part of the hub owns, made on first use from the template registered under its name;
    /// null while nothing registers that name.
    /// </summary>
    public T? Window<T>(string name)
        where T : BaseUIController
    {
        if (m_namedWindows.TryGetValue(name, out var held) && SceneLookup.Alive(held))
        {
            return held as T;
        }

        if (m_menusParent is null || !m_namedTemplates.TryGetValue(name, out var template))
        {
            return null;
        }

        var made = template(m_menusParent);
        m_namedWindows[name] = made;
        return made as T;
    }

    // A named window only when it was made and still stands; never makes one.
    private T? Held<T>(string name)
        where T : BaseUIController =>
        m_namedWindows.TryGetValue(name, out var held) && SceneLookup.Alive(held) ? held as T : null;

    /// <summary>Shows a window at once, or adds it to the entry queue, which shows it in its turn.</summary>
    public void ShowOrQueue(BaseUIController window, bool isShownInQueue)
    {
        if (isShownInQueue)
        {
            m_popupsQueueManager.AddPopup(window);
        }
        else
        {
            window.Show();
        }
    }

    private T? Make<T>(ref T? field, WindowTemplate? template)
        where T : BaseUIController
    {
        if (field is not null && SceneLookup.Alive(field))
        {
            return field;
        }

        if (template is null || m_menusParent is null)
        {
            return null;
        }

        field = template(m_menusParent) as T;
        return field;
    }
}
