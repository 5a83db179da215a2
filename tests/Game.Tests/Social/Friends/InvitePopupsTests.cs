/*
 * Covers the friend invite, invitation and emoji windows, opened by name through the popup signal
 * in a loaded lobby. The shared test Facebook model supplies login state, friends and invitations,
 * so a test sets the login before it opens the invite window. Button presses are invoked directly,
 * and the host is run afterwards where a window has to open or close. A log sink gathers text for
 * the test that checks which invitations went out.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Social.Friends;

/// <summary>The invite, invitation and emoji windows over the real lobby, which nothing opens but a call.</summary>
[Collection(DataCollection.Name)]
public sealed class InvitePopupsTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();
    private readonly List<string> _log = [];

    public InvitePopupsTests()
    {
        _lobby.Load();
        // Added after the lobby has loaded, so lines written during loading are not captured.
        Log.AddSink(Capture);
    }

    public void Dispose()
    {
        // The sink is registered on the static Log and would go on collecting for later tests if
        // it stayed.
        Log.RemoveSink(Capture);
        _lobby.Dispose();
    }

    private void Capture(LogLevel level, string text) => _log.Add(text);

    private static TestFacebookModel Model => Container.Project.Resolve<TestFacebookModel>();

    /// <summary>
    /// The name picks the popup and T the component to find, so the two must belong together.
    /// Inactive nodes are searched too, and a window that is missing comes back as null despite the
    /// return type.
    /// </summary>
    private T Open<T>(string name)
        where T : Component
    {
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(name, null, null));
        _lobby.Host.RunSeconds(1);
        return Node.FindObjectOfType<T>(includeInactive: true)!;
    }

    [Fact]
    public void Logged_out_the_invite_offers_the_log_in_with_its_chips_and_logging_in_lists_the_friends_to_tick()
    {
        Model.isLoggedIn = false;
        var window = Open<InviteFriendsMediator>(PopupsScoup.InviteFriendsPopup);
        var view = window.Node.GetComponent<InviteFriendsView>()!;

        Assert.True(view.loginPanel.ActiveSelf);
        Assert.False(view.friendsScroll.Node.ActiveSelf);
        // The chips are written in plain digits, again when the language changes.
        var login = view.loginText.Node.GetComponent<Label>()!;
        Assert.Contains("250000", login.Text, StringComparison.Ordinal);
        using (new LanguageScope())
        {
            Assert.True(Localization.SetLanguage("ru"));
            _lobby.Host.RunSeconds(0.2f);
            Assert.Contains("250000", login.Text, StringComparison.Ordinal);
            Assert.DoesNotContain("{0}", login.Text, StringComparison.Ordinal);
        }

        Assert.Empty(window.Items);

        // The same button has two jobs: logged out it logs in and lists the friends, logged in it
        // sends the invitations.
        view.inviteButton.OnClick.Invoke();
        _lobby.Host.RunSeconds(1);

        Assert.True(Model.isLoggedIn);
        Assert.False(view.loginPanel.ActiveSelf);
        // The number of friends varies between 3 and 9, so the names are compared with the model's
        // own list instead of fixed text.
        Assert.InRange(window.Items.Count, 3, 9);
        Assert.Equal(Model.friends.Select(friend => friend.name), window.Items.Select(item => item.m_name.Text));
        Assert.All(Model.friends, friend => Assert.InRange(friend.numberLevel, 1, 19));
    }

    [Fact]
    public void Inviting_logs_only_the_friends_still_ticked_and_closes_while_an_empty_choice_does_nothing()
    {
        Model.isLoggedIn = true;
        var window = Open<InviteFriendsMediator>(PopupsScoup.InviteFriendsPopup);
        var view = window.Node.GetComponent<InviteFriendsView>()!;

        // Nothing is ticked yet, so this press must neither log an invitation line nor close the
        // window.
        view.inviteButton.OnClick.Invoke();
        _lobby.Host.RunSeconds(1);
        Assert.True(window.Node.ActiveInHierarchy);
        Assert.DoesNotContain(_log, line => line.StartsWith(InviteFriendsMediator.InvitesLine, StringComparison.Ordinal));

        window.Items[0].IsOn = true;
        window.Items[2].IsOn = true;
        window.Items[0].IsOn = false;
        view.inviteButton.OnClick.Invoke();
        _lobby.Host.RunSeconds(1);

        // Names count from zero, so the third item is Friend2. Each name is followed by a comma
        // and a space, which is why the expected line ends in a separator; the unticked first
        // friend is absent.
        Assert.Contains(InviteFriendsMediator.InvitesLine + "Friend2, ", _log);
        // IsAlive is tested first so that the node is not read on a window that has already been
        // destroyed.
        Assert.False(window.IsAlive && window.Node.ActiveInHierarchy);
    }

    [Fact]
    public void Accepting_rows_hides_them_and_takes_their_invitations_off_the_list()
    {
        var window = Open<AcceptInvitationMediator>(PopupsScoup.AcceptInvitationPopup);
        var count = Model.invites.Count;
        Assert.InRange(count, 3, 9);
        Assert.Equal(AcceptInvitationMediator.BASE_SIZE_IVT, window.Rows.Count);
        // All ten rows exist from the start and only the first count are active. With at most 9
        // invitations at least one row stays hidden.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i < count), window.Rows.Select(row => row.Node.ActiveSelf));
        // Taken before any press, because accepting the first row shifts the list down by one. The
        // second row must remove this invitation, not the one that has moved into index 1, and the
        // third row must still show Friend2.
        var kept = Model.invites[1];

        window.Rows[0].GetHandler.OnClick.Invoke();
        window.Rows[1].GetHandler.OnClick.Invoke();

        Assert.False(window.Rows[0].Node.ActiveSelf);
        Assert.False(window.Rows[1].Node.ActiveSelf);
        Assert.Equal(count - 2, Model.invites.Count);
        Assert.DoesNotContain(kept, Model.invites);
        Assert.Equal("Friend2", window.Rows[2].m_friendName.Text);
    }

    [Fact]
    public void The_emoji_window_shows_the_chips_sends_a_pressed_emoji_and_takes_a_seat_at_a_table()
    {
        var player = Container.Project.Resolve<PlayerModel>();
        // The balance shown is the sum of both purses: 1,234,000 + 567 = 1,234,567. They are set
        // before the window opens.
        player.amountChips = 1234000;
        player.ingameChips = 567;
        var sent = new List<EmojiType>();
        var bus = SceneManager.ActiveScene.Container!.Bus;
        bus.Subscribe<SendEmojiSignal>(signal => sent.Add(signal.emoji));
        var window = Open<ShareEmojiMediator>(PopupsScoup.ShareEmojiPopip);
        var view = window.Node.GetComponent<ShareEmojiView>()!;

        Assert.Equal("YOUR BALANCE: 1,234,567$", view.m_playerBalance.Text);
        using (new LanguageScope())
        {
            // The digits are grouped as the language writes them, whatever the device's own number format.
            Assert.True(Localization.SetLanguage("ru"));
            // Russian groups digits with a no-break space, U+00A0; an ordinary space would fail
            // this check.
            Assert.EndsWith("1\u00A0234\u00A0567$", ShareEmojiMediator.BalanceText(1234567));
        }

        Assert.Equal(8, view.m_emojis.Length);
        view.m_emojis.First(emoji => emoji.m_emoji == EmojiType.Wink).m_button.OnClick.Invoke();
        Assert.Equal([EmojiType.Wink], sent);

        view.takeInGameButton.OnClick.Invoke();
        _lobby.Host.RunSeconds(1);
        Assert.True(player.isInGame);
        // The table window is an under-construction notice, so it is told apart by its node's
        // name. If none is found the comparison is false and the test fails.
        Assert.True(Node.FindObjectOfType<Glimmerdale.Game.UI.Notices.UnderConstructionPopupMediator>()?.Node.Name == PopupsScoup.TakeInGamePopup);
    }
}
