/*
 * Holds the parts of the settings window and turns their clicks and toggles into events, without
 * deciding what they do. Initialize wires the parts, and whoever drives the window subscribes to
 * the events and pushes state back through the Set, Update, Lock and Unlock methods. Tabs and
 * their contents are matched by position in two arrays, and Show returns to the first one. Most
 * parts may be missing, and the methods that push state skip those that are null.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.UI.Framework;
using Ornica.UI.Popups.Data;

namespace Glimmerdale.Game.UI.Settings;

/// <summary>The settings window: three tabs of settings, community pages and the studio's other games.</summary>
public class GameSettingsView : ABasePopupView
{
    public const string RateTerm = Terms.Windows.RATE;
    public const string RateLockedTerm = Terms.Windows.RATE_LOCKED;

    /// <summary>
    /// A term for the label, not the text itself; UpdateFacebookText picks between this one and the
    /// next.
    /// </summary>
    public string facebookLoggedIn = "";
    public string facebookLoggedOut = "";
    public LocalizedLabel? facebookText;
    public ToggleGroup? m_tabsGroup;
    /// <summary>
    /// Tab i shows entry i of m_tabsObjects, so both arrays must keep the same order.
    /// </summary>
    public CommonTabItem[] m_tabs = [];
    public Button? m_fbConnectBtn;
    public Button? m_changeNameBtn;

    /// <summary>Inviting friends has nowhere to go in this game: the window lays no such button out, so this stays empty.</summary>
    // Inviting friends comes with the friends window; until then the settings show no such button.
    [OptionalPart]
    public Button? m_inviteFriends;

    public Button? m_rateTheGame;

    /// <summary>The rate button's caption: while the button is locked it says at which level it opens.</summary>
    public LocalizedLabel? m_rateCaption;
    public Button? m_notifications;
    public Button? m_support;
    public Button? m_changeLanguage;
    public Toggle? m_soundToggle;
    public Toggle? m_musicToggle;
    public Button? m_closeBtn;
    public Node? m_notificationsOnLabel;
    public Node? m_notificationsOffLabel;
    public Node[] m_tabsObjects = [];
    public Image? languageImage;
    /// <summary>
    /// The position in this array is the number sent with JoinCommunityEvent, and the receiver
    /// picks the link by it; reordering the buttons changes where they lead. The same holds for the
    /// games below and PlayOurGameEvent.
    /// </summary>
    public Button[] _communityGoToBtns = [];
    public Button[] _ourGamesPlayBtns = [];

    /// <summary>Says, beside a link's button, that the link could not be opened; and where it stands from the button.</summary>
    public Ornica.Meta.UI.TipsController? m_cannotOpenTip;
    public System.Numerics.Vector2 m_cannotOpenOffset;

    /// <summary>
    /// Raised with the tab's index before its content is switched, so a handler still finds the
    /// previous content active.
    /// </summary>
    public event Action<int>? TabChangedEvent;

    public event Action? FbConnectClickedEvent;

    public event Action? ChangeNameClickedEvent;

    public event Action? InviteFriendsClickedEvent;

    public event Action? RateTheGameClickedEvent;

    public event Action? NotificationClickedEvent;

    public event Action? SupportClickedEvent;

    public event Action? ChangeLanguageClickedEvent;

    public event Action<bool>? SoundChangedEvent;

    public event Action<bool>? MusicChangedEvent;

    public event Action? CloseClickedEvent;

    public event Action<int>? PlayOurGameEvent;

    public event Action<int>? JoinCommunityEvent;

    /// <summary>Raised each time the popup's node becomes active.</summary>
    public event Action? Activated;

    public override void Initialize()
    {
        base.Initialize();
        for (var i = 0; i < m_tabs.Length; i++)
        {
            // A copy for the handler to keep. A for loop has one shared variable, so without the
            // copy three tabs would all report 3, the value it has when the loop ends.
            var index = i;
            m_tabs[i].Initialize();
            m_tabs[i].TabActivatedEvent += () =>
            {
                TabChangedEvent?.Invoke(index);
                ActivateTabContentByIndex(index);
            };
        }

        for (var i = 0; i < _communityGoToBtns.Length; i++)
        {
            var index = i;
            Listen(_communityGoToBtns[i], () => JoinCommunityEvent?.Invoke(index));
        }

        for (var i = 0; i < _ourGamesPlayBtns.Length; i++)
        {
            var index = i;
            Listen(_ourGamesPlayBtns[i], () => PlayOurGameEvent?.Invoke(index));
        }

        // The lambdas look the event up at the time of the click, so subscribers may join after
        // this method has run. Passing the event's delegate directly would fix the list as it is
        // now.
        Listen(m_fbConnectBtn, () => FbConnectClickedEvent?.Invoke());
        Listen(m_changeNameBtn, () => ChangeNameClickedEvent?.Invoke());
        Listen(m_inviteFriends, () => InviteFriendsClickedEvent?.Invoke());
        Listen(m_rateTheGame, () => RateTheGameClickedEvent?.Invoke());
        Listen(m_notifications, () => NotificationClickedEvent?.Invoke());
        Listen(m_support, () => SupportClickedEvent?.Invoke());
        Listen(m_changeLanguage, () => ChangeLanguageClickedEvent?.Invoke());
        Listen(m_closeBtn, () => CloseClickedEvent?.Invoke());
        Listen(m_soundToggle?.OnValueChanged, on => SoundChangedEvent?.Invoke(on));
        Listen(m_musicToggle?.OnValueChanged, on => MusicChangedEvent?.Invoke(on));
    }

    public override void Dispose()
    {
        foreach (var tab in m_tabs)
        {
            tab.Dispose();
        }

        base.Dispose();
    }

    /// <summary>
    /// Lets the driver refresh what it shows whenever the window comes back, without a new
    /// Initialize.
    /// </summary>
    public override void OnEnabled() => Activated?.Invoke();

    public override void Show()
    {
        base.Show();
        // Everything is switched off before the first tab goes on, so the tab chosen last time
        // does not stay lit beside it.
        m_tabsGroup?.SetAllTogglesOff(false);
        foreach (var tab in m_tabs)
        {
            tab.SetToggleState(false);
        }

        if (m_tabs.Length > 0)
        {
            m_tabs[0].SetToggleState(true);
        }

        // Called directly rather than left to the tab's event, so the first content shows even if
        // setting the toggle raises nothing or there are no tabs.
        ActivateTabContentByIndex(0);
    }

    /// <summary>
    /// Exactly one of the two labels is meant to be visible, so they are switched as a pair.
    /// </summary>
    public void SetNotificationState(bool on)
    {
        m_notificationsOnLabel?.SetActive(on);
        m_notificationsOffLabel?.SetActive(!on);
    }

    public void UpdateFacebookText(bool loggedIn)
    {
        if (facebookText is not null)
        {
            facebookText.Term = loggedIn ? facebookLoggedIn : facebookLoggedOut;
        }
    }

    /// <summary>
    /// Set without notice because this shows a state that is already in force; otherwise
    /// MusicChangedEvent would fire and the setting would be written again. The sound toggle works
    /// the same way.
    /// </summary>
    public void SetMusicToggle(bool on) => m_musicToggle?.SetIsOnWithoutNotify(on);

    public void SetSoundToggle(bool on) => m_soundToggle?.SetIsOnWithoutNotify(on);

    public void SetLanguageIcon(Sprite? icon)
    {
        // A null icon leaves the picture that is there instead of blanking it.
        if (languageImage is not null && icon is not null)
        {
            languageImage.Sprite = icon;
        }
    }

    public void UnlockRateTheGame()
    {
        if (m_rateTheGame is not null)
        {
            m_rateTheGame.Interactable = true;
        }

        if (m_rateCaption is not null)
        {
            // Removes the replacement that LockRateTheGame may have set, so the plain caption is
            // not run through it.
            m_rateCaption.Format = null;
            m_rateCaption.Term = RateTerm;
        }
    }

    /// <summary>A locked rate button is not silent: its caption names the level at which it opens.</summary>
    public void LockRateTheGame(int level)
    {
        if (m_rateTheGame is not null)
        {
            m_rateTheGame.Interactable = false;
        }

        if (m_rateCaption is not null)
        {
            var number = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // The level goes in wherever the translated text has {0}, so for level 15 that mark
            // becomes 15. Each translation must keep the mark, or the caption names no level.
            m_rateCaption.Format = text => text.Replace("{0}", number, StringComparison.Ordinal);
            m_rateCaption.Term = RateLockedTerm;
        }
    }

    /// <summary>
    /// Shows the content at the index and hides the others; an index outside the array hides them
    /// all.
    /// </summary>
    public void ActivateTabContentByIndex(int index)
    {
        for (var i = 0; i < m_tabsObjects.Length; i++)
        {
            m_tabsObjects[i].SetActive(i == index);
        }
    }

    /// <summary>The link behind a button could not be opened: a balloon beside it says so.</summary>
    public void SayCannotOpen(Button button) => m_cannotOpenTip?.ShowNear(button.Transform, m_cannotOpenOffset, CannotOpenTerm);

    /// <summary>
    /// The text of the balloon that SayCannotOpen shows, the same for community and game links.
    /// </summary>
    public const string CannotOpenTerm = Terms.Windows.LINK_NOT_OPENED;
}
