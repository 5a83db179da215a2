/*
 * Runs the lives window as a set of sub-menus switched by ShowMenuItem, with a shared friends list
 * for the ask and send tabs. A tab button only raises OnOpenFriendsTab; its handler decides
 * whether to call OpenFriendsMenu, which fills the rows and chooses everyone. Row presses then
 * edit the selection list of that tab, and the ask or send button hands over a copy and hides the
 * window. Call InitView before showing a menu, so that the count and the manager are in place.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.UI.Framework;

namespace Glimmerdale.Game.Social.Lives;

/// <summary>The friends tab in use in the island's lives window.</summary>
public enum LifeOperationType
{
    Send = 0,
    Ask = 1,
}

/// <summary>
/// The island's lives window: the count and the wait for the next life, a full refill for crystals, and two tabs from
/// which the player asks friends for lives or sends them lives. The hub decides what its events do.
/// </summary>
public class LifesUIController : BaseUIController
{
    public const string ERROR_MENU_HEAD_ASK_LIFE = Terms.UIMetaHeads.POPROSIT_ZHIZNI;
    public const string ERROR_MENU_DESCRIPTION_ASK_LIFE = Terms.UIMetaTexts.UZE_POPROSILI_ZHIZNI;
    public const string ERROR_MENU_HEAD_SEND_LIFE = Terms.UIMetaHeads.OTPRAVIT_ZHIZNI;
    public const string ERROR_MENU_DESCRIPTION_SEND_LIFE = Terms.UIMetaTexts.VASHI_DRUZYA_UZHE;

    /// <summary>
    /// These callbacks start as empty actions, so a button press before the owner has set them does
    /// nothing instead of failing.
    /// </summary>
    public Action<List<string>> OnSendLifes = static _ => { };
    public Action<List<string>> OnAskLifes = static _ => { };
    public Action<LifeOperationType> OnOpenFriendsTab = static _ => { };
    public Action OnBuyLifes = static () => { };
    public Action OnShowAds = static () => { };

    public Node? m_mainMenu;
    public Node? m_sendLifeMenu;
    public Node? m_askLifeMenu;
    public Node? m_sentErrorMenu;
    public Node? m_noLifesMenu;
    public FriendUIView? m_friendItem;
    public Node? m_commonGo;
    public Node? m_adsPanel;
    public Node? m_tipSelectAll;
    public Label? m_lifesText;
    public Node? m_friendsParent;
    public Button? m_selectAllButton;
    public Button? m_askLifesButton;
    public Button? m_sendLifesButton;
    public Label? m_lifesTimer;
    public Node? m_lifesTimerHandler;
    public LocalizedLabel? m_errorMenuHeadLoc;
    public LocalizedLabel? m_errorMenuDescriptionLoc;
    public Sprite? m_DefaultHertSprite;
    public Sprite? m_InfinityHertSprite;
    public Image? m_HeartImage;
    public Button? _closeButton;

    /// <summary>
    /// Decides which selection list and which action button the shared rows and the select-all
    /// button work on.
    /// </summary>
    private LifeOperationType m_lifeOperation;
    /// <summary>
    /// Asking and sending keep separate choices; opening one tab rebuilds its own list and leaves
    /// the other untouched.
    /// </summary>
    private readonly List<string> m_selectedFriendsToAsk = [];
    private readonly List<string> m_selectedFriendsToSend = [];
    /// <summary>
    /// Rows are pooled: the list grows to the longest friends list shown so far, and rows beyond
    /// the current list are switched off, not removed.
    /// </summary>
    private readonly List<FriendUIView> m_friendsViews = [];
    private List<Track.FbUser> m_fbUsers = [];
    private LifesManager? m_lifesManager;
    /// <summary>
    /// Set by ShowMenuItem and read by OnUpdate, so the timer is refreshed only on the main and
    /// no-lives menus.
    /// </summary>
    private bool m_isActiveHeartPanel;

    public bool LastHeartIndicatorSoring { get; set; }

    public LifeOperationType LifeOperation => m_lifeOperation;

    public IReadOnlyList<string> SelectedToAsk => m_selectedFriendsToAsk;

    public IReadOnlyList<string> SelectedToSend => m_selectedFriendsToSend;

    public IReadOnlyList<FriendUIView> FriendsViews => m_friendsViews;

    /// <summary>Wires the select-all button; the template calls it once every part is in place.</summary>
    public void Prepare() => m_selectAllButton?.OnClick.AddListener(() => OnSelectAllFriends(false));

    // The sub-menu table is filled when the window first comes alive, after the base has made it.
    public override void OnCreated()
    {
        base.OnCreated();
        (LifeMenuType Type, Node? Menu)[] menus =
        [
            (LifeMenuType.SendLife, m_sendLifeMenu), (LifeMenuType.AskLife, m_askLifeMenu),
            (LifeMenuType.SentError, m_sentErrorMenu), (LifeMenuType.NoLifes, m_noLifesMenu),
        ];
        foreach (var (type, menu) in menus)
        {
            if (menu is not null)
            {
                // The key is the enum member's name as text. The main menu has no entry in this
                // table; ShowMenuItem switches it directly.
                menusDict[type.ToString()] = menu;
            }
        }
    }

    public void InitView(string lifeCount, bool shouldShowAdsMenu, LifesManager lifeManager)
    {
        m_lifesText?.Text = lifeCount;
        m_adsPanel?.SetActive(shouldShowAdsMenu);
        m_lifesManager = lifeManager;
    }

    public override void ShowMenuItem<T>(T menuType, bool shouldPlayShowAnimation)
    {
        // The part shared by the friends tabs goes off for any menu, so OpenFriendsMenu has to
        // switch it on again after this call.
        m_commonGo?.SetActive(false);
        // Drops a callback left from an earlier closing, such as the one OnShowAdsClicked sets, so
        // it cannot run after the window has been opened again.
        OnHideAnimationFinished = static () => { };
        SetHeartSprite();
        // A value of another enum type counts as Main for the parts handled here, while the base
        // still receives the value as given.
        var type = menuType is LifeMenuType life ? life : LifeMenuType.Main;
        m_isActiveHeartPanel = type is LifeMenuType.Main or LifeMenuType.NoLifes;
        m_lifesTimerHandler?.SetActive(m_isActiveHeartPanel);
        m_HeartImage?.Node.Parent?.SetActive(m_isActiveHeartPanel);
        _closeButton?.Node.SetActive(type != LifeMenuType.Main);
        m_mainMenu?.SetActive(type == LifeMenuType.Main);
        base.ShowMenuItem(menuType, shouldPlayShowAnimation);
    }

    public override void Show()
    {
        base.Show();
        Node.SetAsLastSibling();
    }

    /// <summary>
    /// Below the maximum the label follows the manager's timer; at the maximum it is switched off
    /// and its text is no longer written.
    /// </summary>
    public override void OnUpdate()
    {
        if (!m_isActiveHeartPanel || m_lifesManager is not { } lives)
        {
            return;
        }

        var full = lives.HasMaxLifes();
        m_lifesTimer?.Node.SetActive(!full);
        if (!full)
        {
            m_lifesTimer?.Text = lives.GetTimerValue();
        }
    }

    public void SetErrorMenuText(LifeOperationType type)
    {
        var ask = type == LifeOperationType.Ask;
        m_errorMenuHeadLoc?.Term = ask ? ERROR_MENU_HEAD_ASK_LIFE : ERROR_MENU_HEAD_SEND_LIFE;
        m_errorMenuDescriptionLoc?.Term = ask ? ERROR_MENU_DESCRIPTION_ASK_LIFE : ERROR_MENU_DESCRIPTION_SEND_LIFE;
    }

    public void SetHeartSprite()
    {
        // Falls back to the shared manager when InitView has not supplied one, and keeps it for
        // OnUpdate.
        var lives = m_lifesManager ??= LifesManager.Instance;
        var infinite = lives.Lifes.isLifeInfinity;
        m_HeartImage?.Sprite = infinite ? m_InfinityHertSprite : m_DefaultHertSprite;
        // A count means nothing while lives are endless, so only the heart remains.
        m_lifesText?.Node.SetActive(!infinite);
    }

    public void SetEmptyText() => m_lifesText?.Text = "";

    public void ShowMainLifeMenu() =>
        ShowMenuItem((m_lifesManager ??= LifesManager.Instance).HasNoLifes() ? LifeMenuType.NoLifes : LifeMenuType.Main, true);

    /// <summary>Opens a friends tab with the friends that may still be asked or sent a life, all of them chosen.</summary>
    public void OpenFriendsMenu(LifeOperationType type, List<Track.FbUser> users)
    {
        // Order matters: the users and the operation are set first because the rows and the
        // selection read them, and the rows must exist before OnSelectAllFriends can tick them.
        m_fbUsers = users;
        m_lifeOperation = type;
        ShowMenuItem(type == LifeOperationType.Ask ? LifeMenuType.AskLife : LifeMenuType.SendLife, true);
        m_commonGo?.SetActive(true);
        m_adsPanel?.SetActive(false);
        InitFriendsScroll();
        OnSelectAllFriends(true);
    }

    private void InitFriendsScroll()
    {
        if (m_friendItem is null || m_friendsParent is null)
        {
            return;
        }

        for (var i = 0; i < m_fbUsers.Count; i++)
        {
            FriendUIView view;
            // With 3 rows in the pool and 5 friends, rows 0 to 2 are reused and two are made; a
            // later list of 2 friends uses rows 0 and 1, and the loop below switches off rows 2 to
            // 4.
            if (i < m_friendsViews.Count)
            {
                view = m_friendsViews[i];
            }
            else
            {
                view = Node.Instantiate(m_friendItem.Node, m_friendsParent).GetComponent<FriendUIView>()!;
                m_friendsViews.Add(view);
            }

            view.Node.SetActive(true);
            // Reused rows are set up again too, since their click handler holds the operation it
            // was made for.
            view.InitItem(m_fbUsers[i], OnFriendSelected, m_lifeOperation);
        }

        for (var i = m_fbUsers.Count; i < m_friendsViews.Count; i++)
        {
            m_friendsViews[i].Node.SetActive(false);
        }
    }

    private List<string> Selection(LifeOperationType type) => type == LifeOperationType.Ask ? m_selectedFriendsToAsk : m_selectedFriendsToSend;

    private Button? ActionButton => m_lifeOperation == LifeOperationType.Ask ? m_askLifesButton : m_sendLifesButton;

    /// <summary>
    /// Called by a row after it has switched its own tick, so the check over the rows already sees
    /// the new state.
    /// </summary>
    public void OnFriendSelected(string userId, bool isSelected, LifeOperationType type)
    {
        var list = Selection(type);
        if (isSelected)
        {
            list.Add(userId);
        }
        else
        {
            list.Remove(userId);
            m_tipSelectAll?.SetActive(false);
        }

        // Switched-off pool rows are left out, or an unticked spare row would keep the select-all
        // tick from coming on.
        if (m_friendsViews.Where(view => view.Node.ActiveSelf).All(view => view.CheckState()))
        {
            m_tipSelectAll?.SetActive(true);
        }

        ActionButton?.Interactable = Selection(m_lifeOperation).Count > 0;
    }

    /// <summary>Chooses everyone, or, from the select-all button, switches between everyone and no one.</summary>
    public void OnSelectAllFriends(bool active)
    {
        // Passing true always chooses everyone. Passing false goes by the select-all tick: off
        // means choose everyone, on means choose no one, and with no tick node the choice is no
        // one.
        var choice = active || m_tipSelectAll is { ActiveSelf: false };
        ActionButton?.Interactable = choice;
        m_tipSelectAll?.SetActive(choice);
        var list = Selection(m_lifeOperation);
        list.Clear();
        if (choice)
        {
            // A missing id becomes an empty string, as in FriendUIView.UserId, so unticking that
            // row finds the same entry to remove.
            list.AddRange(m_fbUsers.Select(user => user.Id ?? ""));
        }

        foreach (var view in m_friendsViews)
        {
            // SetSelected does not report back through OnFriendSelected, so the list filled above
            // is not added to a second time.
            view.SetSelected(choice);
        }
    }

    public void OnMenuAskClicked() => OnOpenFriendsTab(LifeOperationType.Ask);

    public void OnMenuSendClicked() => OnOpenFriendsTab(LifeOperationType.Send);

    public void OnAskClicked()
    {
        // The handler gets a copy, so it can hold on to the ids after this window's selection has
        // changed.
        OnAskLifes([.. m_selectedFriendsToAsk]);
        PlayLifeToFriend();
        Hide();
    }

    public void OnSendClicked()
    {
        OnSendLifes([.. m_selectedFriendsToSend]);
        PlayLifeToFriend();
        Hide();
    }

    public void OnBuyClicked()
    {
        OnBuyLifes();
        Hide();
    }

    public void OnShowAdsClicked()
    {
        Hide();
        // The ad request waits for the closing to finish. OnShowAds is looked up when this runs,
        // and showing a menu before then cancels it.
        OnHideAnimationFinished = () => OnShowAds();
    }

    private static void PlayLifeToFriend()
    {
        if (MetaAudioManager.IsPresentOnScene)
        {
            MetaAudioManager.Instance.PlayUIAudio(UIAudioType.LifeToFriend, MENU_SOUND_VOLUME);
        }
    }
}

/// <summary>One friend's row in the lives window's friends tabs: picture, name, and the tick that marks it chosen.</summary>
public class FriendUIView : Component
{
    public Image? m_avatar;
    public Label? m_name;
    public Button? m_selectButton;
    public Node? m_tip;

    public string UserId { get; private set; } = "";

    public void InitItem(Track.FbUser userInfo, Action<string, bool, LifeOperationType> onClick, LifeOperationType type)
    {
        UserId = userInfo.Id ?? "";
        // Without a picture the row's present image stays.
        if (IslandLivesFlow.Picture(userInfo) is { } icon)
        {
            m_avatar?.Sprite = icon;
        }

        m_name?.Text = userInfo.Name ?? "";
        if (m_selectButton is { } button)
        {
            // Rows are reused, and a leftover handler would switch the tick back on the same press
            // and report the friend twice, perhaps for the other tab.
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() =>
            {
                // The new state is the reverse of the tick: hidden gives true, shown gives false.
                // A row without a tick node reports false.
                var selected = m_tip is { ActiveSelf: false };
                m_tip?.SetActive(selected);
                onClick(UserId, selected, type);
            });
        }
    }

    /// <summary>
    /// Changes only the tick; the caller keeps the selection list in step.
    /// </summary>
    public void SetSelected(bool selected) => m_tip?.SetActive(selected);

    /// <summary>
    /// Looks at the whole hierarchy, so a tick inside a switched-off parent counts as unchosen, as
    /// does a missing one.
    /// </summary>
    public bool CheckState() => m_tip?.ActiveInHierarchy ?? false;
}
