using System.Globalization;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Singletons;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Game.UI.Widgets;
using Ornica.Models;
using Ornica.Models.Data;

namespace Glimmerdale.Game.Social.Friends;

/// <summary>Sample friends and invitations for the invite windows, drawn afresh each time they are made.</summary>
public static class TestInvites
{
    public const string FriendName = "Friend";

    /// <summary>Three to nine friends, each with a level of 1 to 19 and 100 to 999999 chips.</summary>
    public static List<UserDataItem> Friends(GameRandom random)
    {
        var count = random.Range(3, 10);
        return [.. Enumerable.Range(0, count).Select(i => new UserDataItem
        {
            name = FriendName + i.ToString(CultureInfo.InvariantCulture),
            numberLevel = random.Range(1, 20),
            amountChips = random.Range(100, 1000000),
        })];
    }

    /// <summary>Three to nine invitations, each with a smallest bet of 1 to 99 and a largest of 100 to 9999.</summary>
    public static List<InviteDataItem> Invites(GameRandom random)
    {
        var count = random.Range(3, 10);
        return [.. Enumerable.Range(0, count).Select(i => new InviteDataItem
        {
            player = new UserFacebookData(FriendName + i.ToString(CultureInfo.InvariantCulture), null),
            minBet = random.Range(1, 100),
            maxBet = random.Range(100, 10000),
        })];
    }

    /// <summary>The friend's picture, made once from the picture the profile carries; none without one.</summary>
    public static Sprite? Avatar(UserFacebookData? profile) =>
        profile?.GetAvatar() is { } picture ? Sprite.FromImage(profile.userId ?? profile.name ?? FriendName, picture) : null;
}

/// <summary>
/// Invites friends to play: first the offer to log in, with its reward, then the friends with their level and chips,
/// any of whom can be chosen. Logging in and inviting only tell the test model and the log.
/// </summary>
public sealed class InviteFriendsMediator : APopupMonoMediator<InviteFriendsView>
{
    public const string InvitesLine = "Invites send to: ";

    [Inject(Optional = true)]
    private TestFacebookModel? m_testModel = null;

    [NotCloned]
    private readonly List<FriendToInviteItem> m_friendItems = [];

    [NotCloned]
    private readonly List<UserDataItem> m_selectedFriends = [];

    public TestFacebookModel Model => m_testModel ??= new TestFacebookModel();

    public IReadOnlyList<FriendToInviteItem> Items => m_friendItems;

    public IReadOnlyList<UserDataItem> Selected => m_selectedFriends;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_view.InviteClickedEvent += OnInvite;
        m_friendItems.Clear();
        m_selectedFriends.Clear();
        Model.friends = TestInvites.Friends(GameRandom.Shared);
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        m_view.InviteClickedEvent -= OnInvite;
        ClearItems();
        base.Dispose();
    }

    // The window comes alive as it appears, so its friends are drawn by then.
    public override void Show()
    {
        base.Show();
        if (Model.isLoggedIn)
        {
            ShowFriends();
        }
        else
        {
            m_view.m_reward = TestFacebookModel.REWARD_FOR_LOGIN;
            m_view.ShowLogin();
        }
    }

    public override void Hide()
    {
        ClearItems();
        base.Hide();
    }

    private void ShowFriends()
    {
        ClearItems();
        var friends = Model.friends;
        for (var i = 0; i < friends.Count; i++)
        {
            var friend = friends[i];
            var item = m_view.MakeItem();
            item.Fill(TestInvites.Avatar(friend.fbData), friend.name, friend.numberLevel, friend.amountChips);
            item.ItemActivated = () => m_selectedFriends.Add(friend);
            item.ItemDeactivated = () => m_selectedFriends.Remove(friend);
            m_friendItems.Add(item);
        }

        m_view.inviteButton.Interactable = friends.Count > 0;
        m_view.ShowFriends();
    }

    private void OnInvite()
    {
        if (!Model.isLoggedIn)
        {
            Model.isLoggedIn = true;
            Show();
            return;
        }

        if (m_selectedFriends.Count == 0)
        {
            return;
        }

        Log.Info(InvitesLine + string.Concat(m_selectedFriends.Select(friend => friend.name + ", ")));
        CloseLastPopup();
    }

    private void ClearItems()
    {
        foreach (var item in m_friendItems)
        {
            if (item.IsAlive)
            {
                Node.Destroy(item.Node);
                item.Dispose();
            }
        }

        m_friendItems.Clear();
        m_selectedFriends.Clear();
    }
}

/// <summary>The invite window: the log-in offer or the friends' list, and the button that logs in or invites.</summary>
public sealed class InviteFriendsView : ABasePopupView
{
    public Button closeButton = null!;
    public Button inviteButton = null!;
    public ScrollView friendsScroll = null!;
    public RectTransform friendsContent = null!;
    public FriendToInviteItem itemTemplate = null!;
    public Node loginPanel = null!;
    public LocalizedLabel loginText = null!;
    public Node inviteCaption = null!;
    public Node loginCaption = null!;
    public int m_reward;

    public event Action? CloseClickedEvent;

    public event Action? InviteClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        Listen(inviteButton, () => InviteClickedEvent?.Invoke());
        itemTemplate.Node.SetActive(false);
        // The text is written anew with the reward in plain digits each time it is translated.
        loginText.Format = text => text.Replace("{0}", m_reward.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }

    public void ShowLogin()
    {
        loginText.Term = loginText.Term;
        Switch(login: true);
    }

    public void ShowFriends() => Switch(login: false);

    /// <summary>A new row under the list, ready to be filled.</summary>
    public FriendToInviteItem MakeItem()
    {
        var item = Node.Instantiate(itemTemplate.Node, friendsContent.Node).GetComponent<FriendToInviteItem>()!;
        item.Node.SetActive(true);
        item.Initialize();
        return item;
    }

    private void Switch(bool login)
    {
        loginPanel.SetActive(login);
        loginCaption.SetActive(login);
        friendsScroll.Node.SetActive(!login);
        inviteCaption.SetActive(!login);
    }
}

/// <summary>A friend to invite: picture, name, level and chips; ticking it chooses the friend.</summary>
public sealed class FriendToInviteItem : ScrollToggleItem
{
    public Image m_icon = null!;
    public Label m_name = null!;
    public Label m_level = null!;
    public Label m_money = null!;

    public void Fill(Sprite? avatar, string? name, int level, int chips)
    {
        m_icon.Sprite = avatar;
        m_icon.Enabled = avatar is not null;
        m_name.Text = name ?? "";
        m_level.Text = level.ToString(CultureInfo.InvariantCulture);
        m_money.Text = chips.ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>Invitations to a friend's table, each accepted on its own; accepting only takes it off the list.</summary>
public sealed class AcceptInvitationMediator : APopupMonoMediator<AcceptInvitationView>
{
    public const int BASE_SIZE_IVT = 10;
    public const string GameStringFormat = "{0} {1}/{2}";

    [Inject(Optional = true)]
    private TestFacebookModel? m_testModel = null;

    [NotCloned]
    private readonly List<InviteItem> m_inviteItems = [];

    public TestFacebookModel Model => m_testModel ??= new TestFacebookModel();

    public IReadOnlyList<InviteItem> Rows => m_inviteItems;

    public override void Initialize()
    {
        base.Initialize();
        m_view.CloseClickedEvent += CloseLastPopup;
        m_inviteItems.Clear();
        for (var i = 0; i < BASE_SIZE_IVT; i++)
        {
            m_inviteItems.Add(m_view.MakeRow());
        }
    }

    public override void Dispose()
    {
        m_view.CloseClickedEvent -= CloseLastPopup;
        foreach (var row in m_inviteItems)
        {
            row.Dispose();
            if (row.IsAlive)
            {
                Node.Destroy(row.Node);
            }
        }

        m_inviteItems.Clear();
        base.Dispose();
    }

    // The window comes alive as it appears, so its rows are made by then.
    public override void Show()
    {
        base.Show();
        Model.invites = TestInvites.Invites(GameRandom.Shared);
        var shown = Math.Min(Model.invites.Count, BASE_SIZE_IVT);
        for (var i = 0; i < shown; i++)
        {
            var row = m_inviteItems[i];
            var invite = Model.invites[i];
            row.Setup(TestInvites.Avatar(invite.player), invite.player?.name ?? "",
                string.Format(CultureInfo.InvariantCulture, GameStringFormat, Localization.Get(Terms.Friends.TABLE), invite.minBet, invite.maxBet));
            row.Node.SetActive(true);
            row.GetHandler.OnClick.RemoveAllListeners();
            row.GetHandler.OnClick.AddListener(() => Accept(row, invite));
        }
    }

    public override void Hide()
    {
        foreach (var row in m_inviteItems)
        {
            row.Node.SetActive(false);
            row.GetHandler.OnClick.RemoveAllListeners();
        }

        base.Hide();
    }

    private void Accept(InviteItem row, InviteDataItem invite)
    {
        row.Node.SetActive(false);
        Model.invites.Remove(invite);
    }
}

/// <summary>The invitations' window: its list and its close button.</summary>
public sealed class AcceptInvitationView : ABasePopupView
{
    public Button closeButton = null!;
    public ScrollView invitesScroll = null!;
    public RectTransform invitesContent = null!;
    public InviteItem rowTemplate = null!;

    public event Action? CloseClickedEvent;

    public override void Initialize()
    {
        base.Initialize();
        Listen(closeButton, () => CloseClickedEvent?.Invoke());
        rowTemplate.Node.SetActive(false);
    }

    /// <summary>A new hidden row under the list.</summary>
    public InviteItem MakeRow()
    {
        var row = Node.Instantiate(rowTemplate.Node, invitesContent.Node).GetComponent<InviteItem>()!;
        row.Initialize();
        row.Node.SetActive(false);
        return row;
    }
}

/// <summary>One invitation: who sent it, to which table, and the button that accepts it.</summary>
public sealed class InviteItem : ACachedMono
{
    public Image m_friendAvatar = null!;
    public Label m_friendName = null!;
    public Label m_gameName = null!;
    public Button GetHandler = null!;

    public void Setup(Sprite? friendAvatar, string friendName, string gameName)
    {
        if (friendAvatar is not null)
        {
            m_friendAvatar.Sprite = friendAvatar;
        }

        m_friendName.Text = friendName;
        m_gameName.Text = gameName;
    }

    public override void Dispose()
    {
        GetHandler.OnClick.RemoveAllListeners();
        base.Dispose();
    }
}
