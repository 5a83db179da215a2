using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.Network.Systems;
using Ornica.Services;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>
/// Asks friends of the social network for a life, or sends them one. Friends asked or sent to lately are left out
/// until their waiting time has passed by the server's clock; the server takes one campaign per friend chosen.
/// </summary>
public sealed class GiveAskLiveMediator : APopupMonoMediator<GiveAskLiveView>
{
    public const int INIT_SIZE = 15;
    public const string ASK_BTN_NAME = Terms.Friends.ASK_FOR;
    public const string SND_BTN_NAME = Terms.Friends.GIVE;
    public const string NoServerTimeLine = "Error Connection Server";
    public const string WrongTypeLine = "error type Life Camaign";

    // Run-time state of each copy of the window, never taken from the template.
    [NotCloned]
    private readonly List<GiveAskFriendViewItem> m_friendItems = [];

    [NotCloned]
    private readonly List<string> m_tempFriendsList = [];

    [NotCloned]
    private readonly List<Sprite> m_avatars = [];

    // The friend each shown row stands for, in the order the rows show them.
    [NotCloned]
    private readonly List<UserFacebookData> m_shownFriends = [];

    [Inject(Optional = true)]
    private PlayerCashModel? m_playerCashModel = null;

    [Inject(Optional = true)]
    private PlayerGiveAskLifeModel? m_playerGiveAskLifeModel = null;

    [Inject(Optional = true)]
    private CampaignSystem? m_campaignSystem = null;

    private long m_serverTick;
    private bool m_appeared;

    public IReadOnlyList<GiveAskFriendViewItem> Rows => m_friendItems;

    /// <summary>The friends chosen at the last accept.</summary>
    public IReadOnlyList<string> SelectedFriends => m_tempFriendsList;


    private CampaignType Type => m_playerGiveAskLifeModel?.GetCurrentCampaignType() ?? CampaignType.Nope;

    public override void Initialize()
    {
        base.Initialize();
        TakeRows();
        m_avatars.Clear();
        for (var i = 1; i <= ProfileMediator.AvatarCount; i++)
        {
            if (Resources.Load<Sprite>(ProfileMediator.AvatarPath(i - 1)) is { } avatar)
            {
                m_avatars.Add(avatar);
            }
        }

        m_view.AcceptFriendsEvent += OnAcceptFriends;
        m_view.SelectAllEvent += OnSelectAll;
        m_view.CloseClickedEvent += OnCloseClicked;
    }

    // The rows under this window's list (a copy comes with the template's), and more up to the first count.
    private void TakeRows()
    {
        if (m_friendItems.Count > 0)
        {
            return;
        }

        m_friendItems.AddRange(m_view.m_contentRoot.Node.Children
            .Where(child => child != m_view.m_rowTemplate.Node)
            .Select(child => child.GetComponent<GiveAskFriendViewItem>())
            .OfType<GiveAskFriendViewItem>());
        while (m_friendItems.Count < INIT_SIZE)
        {
            m_friendItems.Add(m_view.MakeRow());
        }
    }

    public override void Dispose()
    {
        m_view.AcceptFriendsEvent -= OnAcceptFriends;
        m_view.SelectAllEvent -= OnSelectAll;
        m_view.CloseClickedEvent -= OnCloseClicked;
        m_avatars.Clear();
        foreach (var row in m_friendItems)
        {
            if (row.IsAlive)
            {
                Node.Destroy(row.Node);
            }
        }

        m_friendItems.Clear();
        base.Dispose();
    }

    /// <summary>Shows once the server has told its time; without it the window leaves the stack at once.</summary>
    public override void Show()
    {
        Container.Need<IServerTime>().Ask(OnServerTick);
    }

    public override void Hide()
    {
        foreach (var row in m_friendItems)
        {
            row.SetActive(false);
        }

        // A window that never appeared has nothing to animate away: it is gone at once.
        if (!m_appeared)
        {
            m_view.Hide();
            OnAnimationCompleted();
            return;
        }

        m_appeared = false;
        base.Hide();
    }

    private void OnServerTick(long? tick)
    {
        if (!IsAlive)
        {
            return;
        }

        if (tick is not { } value)
        {
            Log.Info(NoServerTimeLine);
            // The stack holds the window with its input locked until the window has appeared: it is let go of at
            // the next step, once the stack has taken it, so that the dim and the lock go with it.
            MainThread.Post(Release);
            return;
        }

        m_serverTick = value;
        InitWindowAndShow();
    }

    private void Release()
    {
        if (!IsAlive)
        {
            return;
        }

        OnAnimationCompleted();
        CloseLastPopup();
    }

    private void InitWindowAndShow()
    {
        var type = Type;
        m_view.m_title.Term = type == CampaignType.AskLife ? Terms.Friends.ASK_LIVES : Terms.Friends.GIVE_LIVES;
        m_view.AcceptCaption.Term = type == CampaignType.AskLife ? ASK_BTN_NAME : SND_BTN_NAME;
        if (m_playerGiveAskLifeModel?.CheckRelevanceLists(m_serverTick) == true)
        {
            m_campaignSystem?.SaveGiveAskLifeModel();
        }

        m_shownFriends.Clear();
        foreach (var row in m_friendItems)
        {
            row.SetActive(false);
        }

        foreach (var friend in m_playerCashModel?.friendsData ?? [])
        {
            if (friend.userId is null || m_playerGiveAskLifeModel?.CampaignPlayerFilter(friend.userId) == true)
            {
                continue;
            }

            var row = RowAt(m_shownFriends.Count);
            row.GetToggle().SetIsOnWithoutNotify(false);
            row.SetActive(true);
            row.SetAvatar(Avatar(friend));
            row.SetName(friend.name);
            m_shownFriends.Add(friend);
        }

        m_view.m_selectAllTgl.SetIsOnWithoutNotify(false);
        m_view.m_emptyText.Node.SetActive(m_shownFriends.Count == 0);
        m_view.m_acceptBtn.Interactable = m_shownFriends.Count > 0;
        m_appeared = true;
        base.Show();
    }

    // The rows are used in order; a longer list makes new ones, which are kept for later.
    private GiveAskFriendViewItem RowAt(int index)
    {
        while (m_friendItems.Count <= index)
        {
            m_friendItems.Add(m_view.MakeRow());
        }

        return m_friendItems[index];
    }

    private Sprite? Avatar(UserFacebookData friend) =>
        friend.GetAvatar() is { } picture ? Sprite.FromImage("friend_" + friend.userId, picture)
        : m_avatars.Count > 0 ? m_avatars[0] : null;

    public void OnSelectAll(bool state)
    {
        foreach (var row in m_friendItems.Where(row => row.IsShown))
        {
            row.GetToggle().IsOn = state;
        }
    }

    public void OnAcceptFriends()
    {
        CreateSelectedFriends();
        if (m_tempFriendsList.Count > 0)
        {
            SetCampaign([.. m_tempFriendsList], Type);
        }

        CloseLastPopup();
    }

    private void OnCloseClicked() => CloseLastPopup();

    // Each shown and ticked row chooses the friend it shows.
    private void CreateSelectedFriends()
    {
        m_tempFriendsList.Clear();
        for (var i = 0; i < m_shownFriends.Count; i++)
        {
            if (!m_friendItems[i].GetToggle().IsOn || m_shownFriends[i].userId is not { } id)
            {
                continue;
            }

            Log.Info("Selected Friend: Name:" + m_shownFriends[i].name + ", ID:" + id);
            m_tempFriendsList.Add(id);
        }
    }

    public void SetCampaign(string[] ids, CampaignType type)
    {
        if (type is not (CampaignType.AskLife or CampaignType.SendLife))
        {
            Log.Info(WrongTypeLine);
            return;
        }

        m_campaignSystem?.SetCampaign(m_playerCashModel?.playerData?.userId ?? string.Empty, ids, type, (friends, time) => SetCampaignResponse(type, friends, time));
    }

    /// <summary>The friends the server took are left out for the waiting time from the server's moment.</summary>
    public void SetCampaignResponse(CampaignType type, string[] friendsID, long serverTime)
    {
        if (m_playerGiveAskLifeModel is not { } model)
        {
            return;
        }

        var time = serverTime + TimeSpan.FromHours(model.GetWaitingTime()).Ticks;
        if (type == CampaignType.AskLife)
        {
            model.SetAskLife(friendsID, time);
        }
        else
        {
            model.SetSendLife(friendsID, time);
        }

        m_campaignSystem?.SaveGiveAskLifeModel();
    }
}

/// <summary>The server's time as the lives window asks it, in date ticks (UTC); none when the server does not answer.</summary>
[Need]
public interface IServerTime
{
    void Ask(Action<long?> answer);
}

/// <summary>The studio server's time, from its answer to a token check.</summary>
public sealed class StudioServerTime : IServerTime
{
    public void Ask(Action<long?> answer)
    {
        if (Container.Project.TryResolve<Ornica.Network.APIConnectController>() is { } api)
        {
            api.ServerTick(answer);
            return;
        }

        answer(null);
    }
}
