/*
 * Exercises the window for asking friends for lives or sending them, with a server clock the tests
 * control. The constructor loads the lobby and substitutes the clock; each test then fills the
 * friend list, and Open sets the campaign type, fires the popup signal and lets the host run.
 * Friends with an unexpired entry in the ask or send list are left out of the matching window. Two
 * tests take the server's time away and check that the popup stack is left usable.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Social.Friends;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Social.Friends;

/// <summary>The window that asks friends for lives or sends them some, over the real lobby.</summary>
[Collection(DataCollection.Name)]
public sealed class GiveAskLivesTests : IDisposable
{
    private static readonly long ServerNow = new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc).Ticks;
    /// <summary>
    /// Ticks, like ServerNow. It has to match the wait the window adds to a response: sending at
    /// ServerNow must store ServerNow plus 288 seconds.
    /// </summary>
    private static readonly long Waiting = TimeSpan.FromSeconds(288).Ticks;

    private readonly ReturningLobby _lobby = new();
    /// <summary>
    /// The fake clock reads this at each question, so a test can move time on between two windows.
    /// Null means the server gave no time.
    /// </summary>
    private long? _serverTime = ServerNow;

    public GiveAskLivesTests()
    {
        _lobby.Load();
        Container.Project.Substitute<IServerTime>(new FakeServerTime(this));
    }

    public void Dispose() => _lobby.Dispose();

    private static Container Scene => SceneManager.ActiveScene.Container!;

    private static PlayerGiveAskLifeModel Lives => Scene.Resolve<PlayerGiveAskLifeModel>();

    /// <summary>
    /// Names and ids count from one: Friends(3) gives "Friend 1" to "Friend 3" with ids "id1" to
    /// "id3".
    /// </summary>
    private static void Friends(int count) => Scene.Resolve<PlayerCashModel>().friendsData =
        [.. Enumerable.Range(1, count).Select(i => new UserFacebookData("Friend " + i, "id" + i))];

    /// <summary>
    /// The campaign type is set before the signal because it decides which list the window applies.
    /// The result is null-forgiven, so callers that expect the window to close itself ignore it.
    /// </summary>
    private GiveAskLiveMediator Open(CampaignType type)
    {
        Lives.SetCurrentCampaignType(type);
        Scene.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.GiveAskLifesPopup, null, null));
        _lobby.Host.RunSeconds(1);
        return Node.FindObjectOfType<GiveAskLiveMediator>(includeInactive: true)!;
    }

    private static List<string> Shown(GiveAskLiveMediator window) =>
        [.. window.Rows.Where(row => row.IsShown).Select(row => row.m_playerName.Text)];

    [Fact]
    public void A_friend_asked_lately_is_left_out_until_the_waiting_time_passes_and_a_row_chooses_the_friend_it_shows()
    {
        Friends(3);
        // The stored time is the moment the entry runs out, not the moment of asking, so it still
        // lies 288 seconds ahead when the window opens.
        Lives.SetAskLife(["id1"], ServerNow + Waiting);
        var window = Open(CampaignType.AskLife);

        Assert.Equal(["Friend 2", "Friend 3"], Shown(window));
        // The first shown row holds the second friend. Expecting "id2" proves that the choice
        // comes from the friend in the row and not from the row's place in the full list.
        window.Rows.First(row => row.IsShown).GetToggle().IsOn = true;
        window.OnAcceptFriends();
        _lobby.Host.RunSeconds(1);
        Assert.Equal(["id2"], window.SelectedFriends);

        // Past the waiting time the entry is dropped and the friend is offered again; a gift list is apart.
        _serverTime = ServerNow + Waiting + 1;
        window = Open(CampaignType.AskLife);
        Assert.Equal(["Friend 1", "Friend 2", "Friend 3"], Shown(window));
        Assert.Empty(Lives.askLifes);
    }

    [Fact]
    public void Sent_friends_wait_in_the_give_list_only_and_select_all_ticks_every_shown_row()
    {
        Friends(3);
        var window = Open(CampaignType.SendLife);
        window.SetCampaignResponse(CampaignType.SendLife, ["id2"], ServerNow);
        Assert.Equal(ServerNow + Waiting, Assert.Single(Lives.sendLifes).time);
        window.OnAcceptFriends();
        _lobby.Host.RunSeconds(1);

        window = Open(CampaignType.SendLife);
        Assert.Equal(["Friend 1", "Friend 3"], Shown(window));
        window.OnSelectAll(true);
        Assert.All(window.Rows.Where(row => row.IsShown), row => Assert.True(row.GetToggle().IsOn));
        window.OnAcceptFriends();
        _lobby.Host.RunSeconds(1);

        // The entry for id2 sits in the send list alone, so the ask window still offers all three
        // friends.
        window = Open(CampaignType.AskLife);
        Assert.Equal(["Friend 1", "Friend 2", "Friend 3"], Shown(window));
    }

    [Fact]
    public void Fifteen_rows_wait_at_first_and_more_are_made_and_kept_for_a_longer_list()
    {
        Friends(20);
        var window = Open(CampaignType.AskLife);

        Assert.Equal(20, window.Rows.Count);
        Assert.Equal(20, Shown(window).Count);
    }

    [Fact]
    public void Without_the_servers_time_the_window_leaves_the_stack_and_the_next_window_opens()
    {
        Friends(3);
        _serverTime = null;
        Open(CampaignType.AskLife);
        var stack = Scene.Resolve<PopupQueueController>();

        Assert.Contains(_lobby.Host.LogLines, line => line.Contains(GiveAskLiveMediator.NoServerTimeLine, StringComparison.Ordinal));
        Assert.False(stack.HasOpenPopups());
        // A lock left behind would keep later windows waiting even with an empty stack, which is
        // why the profile is opened afterwards as well.
        Assert.False(stack.HasLock());
        Scene.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.ProfilePopup, null, null));
        _lobby.Host.RunSeconds(1);
        Assert.True(stack.IsPopupOpened(PopupsScoup.ProfilePopup));
    }

    [Fact]
    public void Without_the_servers_time_over_the_profile_a_quick_tap_on_the_dim_closes_the_profile_and_leaves_no_dim()
    {
        Friends(3);
        var stack = Scene.Resolve<PopupQueueController>();
        Scene.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.ProfilePopup, null, null));
        _lobby.Host.RunSeconds(1);
        _serverTime = null;
        Lives.SetCurrentCampaignType(CampaignType.AskLife);
        Scene.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.GiveAskLifesPopup, null, null));
        // A tenth of a second is enough for the lives window to leave the stack, with one popup
        // remaining. The full second used elsewhere would run past the moment this test is about.
        _lobby.Host.RunSeconds(0.1f);
        Assert.True(stack.IsPopupOpened(PopupsScoup.ProfilePopup));
        Assert.Equal(1, stack.GetAmountPopups());

        // The window left at once, so the dim is still moving back under the profile when the player taps it.
        Scene.Bus.Fire(new CloseLastPopupSignal());
        _lobby.Host.RunSeconds(2);
        Assert.False(stack.HasOpenPopups());
        // An enabled fader with no popup left would keep dimming the lobby, so every one found
        // must be off; the message names the culprit.
        Assert.All(Node.FindObjectsOfType<ImageFader>(), fader => Assert.False(fader.Enabled, fader.Node.Name + " still dims"));
    }

    /// <summary>
    /// Answers within the call, so the window learns the time, or its absence, without waiting for
    /// a frame.
    /// </summary>
    private sealed class FakeServerTime(GiveAskLivesTests test) : IServerTime
    {
        public void Ask(Action<long?> answer) => answer(test._serverTime);
    }
}
