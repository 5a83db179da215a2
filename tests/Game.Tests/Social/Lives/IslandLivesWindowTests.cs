/*
 * Checks the island's lives window, its messages window and the hub that feeds them. The window
 * tests build a template under a bare UI node, open a page or tab, and press buttons directly. The
 * hub tests prepare a data folder, a host and a test social network before they build the hub,
 * wire its windows and read the campaigns, because what is taken in depends on the login and on
 * the stored model. Asks and sent lives end up in lists on the LifesManager singleton, which the
 * messages window then empties.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Social.Lives;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Social;

namespace Glimmerdale.Game.Tests.Social.Lives;

[Collection(DataCollection.Name)]
public sealed class IslandLivesWindowTests
{
    /// <summary>
    /// Ids count from zero, so Friends(3) gives f0, f1 and f2 in that order.
    /// </summary>
    private static List<Track.FbUser> Friends(int count) =>
        [.. Enumerable.Range(0, count).Select(i => new Track.FbUser { Id = "f" + i, Name = "Friend " + i })];

    /// <summary>
    /// Each caller creates a HeadlessHost first. The window comes back initialised but with no page
    /// or tab opened.
    /// </summary>
    private static LifesUIController Window()
    {
        var window = LivesWindowTemplate.Build(Node.CreateUI("Hub"));
        window.InitView("3", false, LifesManager.Instance);
        return window;
    }

    /// <summary>
    /// A press toggles the friend in the choice, so a second press on the same row undoes the
    /// first.
    /// </summary>
    private static void Click(FriendUIView row) => row.m_selectButton!.OnClick.Invoke();

    /// <summary>
    /// Opening the tab selects all friends at once. The select-all tick means that the choice is
    /// complete, while the ask button needs just one friend: with f1 off the tick is hidden and the
    /// button still works.
    /// </summary>
    [Fact]
    public void A_friends_tab_chooses_everyone_and_the_choice_follows_the_rows_and_the_select_all_tick()
    {
        using var host = new HeadlessHost();
        var window = Window();
        window.OpenFriendsMenu(LifeOperationType.Ask, Friends(3));
        var rows = window.FriendsViews;
        Assert.Equal(["f0", "f1", "f2"], window.SelectedToAsk);
        Assert.True(window.m_tipSelectAll!.ActiveSelf);
        Assert.True(window.m_askLifeMenu!.ActiveSelf);

        // One friend off: the tick goes, the button stays; the last one off disables it.
        Click(rows[1]);
        Assert.Equal(["f0", "f2"], window.SelectedToAsk);
        Assert.False(window.m_tipSelectAll.ActiveSelf);
        Assert.True(window.m_askLifesButton!.Interactable);
        Click(rows[0]);
        Click(rows[2]);
        Assert.Empty(window.SelectedToAsk);
        Assert.False(window.m_askLifesButton.Interactable);

        // Select-all with the tick hidden chooses everyone; pressed again it clears the choice.
        window.m_selectAllButton!.OnClick.Invoke();
        Assert.Equal(3, window.SelectedToAsk.Count);
        Assert.True(window.m_askLifesButton.Interactable);
        Assert.All(rows, row => Assert.True(row.m_tip!.ActiveSelf));
        window.m_selectAllButton.OnClick.Invoke();
        Assert.Empty(window.SelectedToAsk);
        Assert.False(window.m_askLifesButton.Interactable);

        // Every row chosen again one by one brings the tick back.
        foreach (var row in rows)
        {
            Click(row);
        }

        Assert.True(window.m_tipSelectAll.ActiveSelf);

        List<string>? asked = null;
        window.OnAskLifes = ids => asked = ids;
        window.OnAskClicked();
        // The callback gets the ids in the order they were chosen, and the loop pressed the rows
        // from first to last.
        Assert.Equal(["f0", "f1", "f2"], asked);
    }

    [Fact]
    public void The_send_tab_reuses_the_rows_of_the_ask_tab_and_hides_the_rest()
    {
        using var host = new HeadlessHost();
        var window = Window();
        window.OpenFriendsMenu(LifeOperationType.Ask, Friends(5));
        // ToList holds on to the five rows before the second opening, so the later equality shows
        // that the same rows serve the send tab and none were made anew.
        var made = window.FriendsViews.ToList();
        window.OpenFriendsMenu(LifeOperationType.Send, Friends(3));

        Assert.Equal(made, window.FriendsViews);
        // Three friends fill the first three rows; the two left over are deactivated, not removed.
        Assert.Equal([true, true, true, false, false], made.Select(row => row.Node.ActiveSelf));
        Assert.Equal(["f0", "f1", "f2"], window.SelectedToSend);
        Assert.True(window.m_sendLifeMenu!.ActiveSelf);
        Assert.False(window.m_askLifeMenu!.ActiveSelf);
    }

    /// <summary>
    /// The heart is hidden only on the error page and the close button only on the main page, so
    /// the no-lives page shows both. The common panel stays off on all three.
    /// </summary>
    [Theory]
    [InlineData(LifeMenuType.Main, true, false)]
    [InlineData(LifeMenuType.NoLifes, true, true)]
    [InlineData(LifeMenuType.SentError, false, true)]
    public void Each_page_shows_the_heart_and_the_close_button_as_it_should(LifeMenuType page, bool heart, bool close)
    {
        using var host = new HeadlessHost();
        var window = Window();
        window.ShowMenuItem(page, true);
        host.RunSeconds(1);

        Assert.Equal(heart, window.m_lifesTimerHandler!.ActiveSelf);
        Assert.Equal(close, window._closeButton!.Node.ActiveSelf);
        Assert.Equal(page == LifeMenuType.Main, window.m_mainMenu!.ActiveSelf);
        Assert.Equal(page == LifeMenuType.SentError, window.m_sentErrorMenu!.ActiveSelf);
        Assert.False(window.m_commonGo!.ActiveSelf);
    }

    [Fact]
    public void The_error_page_names_the_tab_the_player_came_from()
    {
        using var host = new HeadlessHost();
        var window = Window();
        window.SetErrorMenuText(LifeOperationType.Send);
        Assert.Equal((Terms.UIMetaHeads.OTPRAVIT_ZHIZNI, Terms.UIMetaTexts.VASHI_DRUZYA_UZHE),
            (window.m_errorMenuHeadLoc!.Term, window.m_errorMenuDescriptionLoc!.Term));
        window.SetErrorMenuText(LifeOperationType.Ask);
        // Written out as literal text, so this half of the test also pins the term's spelling, not
        // just the constant.
        Assert.Equal("UIMetaHeads/POPROSIT_ZHIZNI", window.m_errorMenuHeadLoc.Term);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_profile_s_asks_and_lives_reach_the_hub_s_messages_only_from_friends_of_a_network_login(bool loggedIn)
    {
        using var data = new DataScope();
        using var host = new HeadlessHost(dataFolder: data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        var network = new Ornica.Services.TestSocialNetwork();
        // Init picks the login up from this file, so it must be written first, and into the data
        // folder the host was given.
        AppFiles.WriteText(Ornica.Services.TestSocialNetwork.StateFile, "{\"LoggedIn\":" + (loggedIn ? "true" : "false") + "}");
        network.Init(static () => { }, static _ => { });
        // Bound before the hub is built, because the hub's reading of campaigns depends on the
        // login.
        Container.Project.BindInstance<Ornica.Services.ISocialNetwork>(network);
        // Two different friends, so an ask filed as a sent life, or the reverse, would show in the
        // lists.
        var (asker, sender) = (Ornica.Services.TestSocialNetwork.Friends[2].Id, Ornica.Services.TestSocialNetwork.Friends[0].Id);

        // The hub reads the campaigns as it starts, after its windows are wired.
        var hub = Glimmerdale.Scenes.Island.Hub.IslandHud.Build().Hub;
        LivesWindowTemplate.Wire(hub);
        // Each campaign carries the friend's id in its fb_id entry: the ask type should land in
        // UsersThatAskedForLifes and the share type in UsersThatSentLifes.
        var profile = Newtonsoft.Json.Linq.JObject.Parse($$"""
            { "t_data": {
                "a": { "ID": "a", "Type": "facebook_ask_life_campaign", "Data": [ { "name": "fb_id", "value": "{{asker}}" } ] },
                "s": { "ID": "s", "Type": "facebook_share_life_campaign", "Data": [ { "name": "fb_id", "value": "{{sender}}" } ] } } }
            """);
        hub.ReadCampaigns(profile, Clock.UtcNow.Ticks);

        var lives = LifesManager.Instance.Lifes;
        // Logged out, the same profile must leave both lists empty. A list never created is null,
        // so null counts as empty here.
        Assert.Equal(loggedIn ? [asker] : [], lives.UsersThatAskedForLifes ?? []);
        Assert.Equal(loggedIn ? [sender] : [], lives.UsersThatSentLifes ?? []);
        Assert.Equal(loggedIn, lives.HasUncheckedAskedLifes());

        // A life taken stays taken when the hub reads the same sign-in's profile again on the next visit.
        lives.UsersThatSentLifes?.Clear();
        // Clearing the list plays the part of the player taking the life. Reading the identical
        // profile again must not bring the sender back.
        hub.ReadCampaigns(profile, Clock.UtcNow.Ticks);
        Assert.Empty(lives.UsersThatSentLifes ?? []);
    }

    [Fact]
    public void Lives_and_asks_waiting_in_the_stored_model_reach_the_island_and_leave_it_once_answered_there()
    {
        using var data = new DataScope();
        using var host = new HeadlessHost(dataFolder: data.Folder);
        Screen.SetWindowSize(1280, 720);
        Sprite.RegisterLoader();
        IslandAssets.Register();
        var network = new Ornica.Services.TestSocialNetwork();
        AppFiles.WriteText(Ornica.Services.TestSocialNetwork.StateFile, "{\"LoggedIn\":true}");
        network.Init(static () => { }, static _ => { });
        Container.Project.BindInstance<Ornica.Services.ISocialNetwork>(network);
        var (asker, sender) = (Ornica.Services.TestSocialNetwork.Friends[1].Id, Ornica.Services.TestSocialNetwork.Friends[2].Id);

        // Read back from the server in a run that never reached the island; the profile of this run holds none.
        LivesWindowTemplate.Register();
        var waiting = new Ornica.Models.PlayerGiveAskLifeModel();
        // The model is bound and filled before the hub is built and wired, so the waiting entries
        // are there when the hub looks for them.
        Container.Project.BindInstance(waiting);
        waiting.SetFriendsAskLife(asker);
        waiting.SetFriendsSendLife(sender);
        var hub = Glimmerdale.Scenes.Island.Hub.IslandHud.Build().Hub;
        LivesWindowTemplate.Wire(hub);
        // With a null profile the asker and the sender can have come only from the stored model.
        hub.ReadCampaigns(null, Clock.UtcNow.Ticks);
        var lives = LifesManager.Instance.Lifes;
        Assert.Equal([asker], lives.UsersThatAskedForLifes ?? []);
        Assert.Equal([sender], lives.UsersThatSentLifes ?? []);

        LifesManager.Instance.SpendLife(1);
        var window = IslandLivesFlow.ShowLifesMessages(hub)!;
        host.RunSeconds(0.5f);
        // The get card answers the lives that were sent and the send card answers the asks, so
        // both must be pressed to empty both lists.
        window.GetCard!.m_actionButton!.OnClick.Invoke();
        window.SendCard!.m_actionButton!.OnClick.Invoke();
        Assert.Empty(lives.UsersThatSentLifes ?? []);
        Assert.Empty(lives.UsersThatAskedForLifes ?? []);
        // The stored model has to be emptied along with the island's lists; an entry left in it
        // would be taken in again at the next wiring.
        Assert.Empty(waiting.friendsSendLife);
        Assert.Empty(waiting.friendsAskLife);

        // The next visit takes nothing in again.
        LivesWindowTemplate.Wire(hub);
        Assert.Empty(lives.UsersThatSentLifes ?? []);
    }

    [Fact]
    public void Seven_askers_show_seven_on_their_card_with_the_first_four_pictures()
    {
        using var host = new HeadlessHost();
        var window = LivesWindowTemplate.BuildMessages(Node.CreateUI("Hub"));
        var pictures = Enumerable.Range(0, 7).Select(i => (Sprite?)Sprite.FromDrawing("friend" + i, 8, 8, (_, _) => { })).ToList();
        var answered = 0;
        window.Show();
        // The first list and the last callback belong to the askers, the empty list and the other
        // callback to lives received. That is why only a send card appears.
        window.InitView(pictures, [], () => { }, () => answered++);
        host.RunSeconds(1);

        var card = window.SendCard!;
        Assert.Null(window.GetCard);
        Assert.Equal("7", card.m_countOfLifesText!.Text);
        // The number counts all seven askers while the card has four picture slots, so the
        // pictures of the last three are left out.
        Assert.Equal(pictures.Take(4), card.m_friendsIcons.Select(icon => (Sprite?)icon.Sprite));
        // The card exists and is filled after one second but is not shown yet; it is by the third,
        // so the wait has to be split in two.
        Assert.False(card.IsShow);
        host.RunSeconds(2);
        Assert.True(card.IsShow);

        card.m_actionButton!.OnClick.Invoke();
        Assert.Equal(1, answered);

        // Two askers later: the same card, two slots shown.
        window.InitView(pictures.Take(2).ToList(), [], () => { }, () => { });
        Assert.Same(card, window.SendCard);
        // The slot around the picture is switched off, so the check looks at the icon's parent and
        // not at the icon itself.
        Assert.Equal([true, true, false, false], card.m_friendsIcons.Select(icon => icon.Node.Parent!.ActiveSelf));
    }
}
