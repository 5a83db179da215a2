/*
 * Tests how the hub queues, makes and reuses its windows, on the canvas and host that
 * `HubWindowStage` sets up. Some tests put template windows straight on that canvas; others call
 * `Hub`, which builds a full HUD whose windows land under `m_menusParent`. Player, lesson, event
 * and lives state is shared through static members, so a test sets it before it calls the entry
 * methods (`Init`, `StartShowingPopups`, `PreStartShowingPopups`) that act on it. The host is
 * stepped by hand, which is why waits of `Shown` and `Hidden` stand between a call and its check.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core;
using Glimmerdale.Game.Island;
using Glimmerdale.Game.Island.Hub;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes.Island.Hub;
using Ornica.Meta.ScriptableObjects.Locations;

namespace Glimmerdale.Game.Tests.Island.Hub;

/// <summary>The hub's windows shown one after another, its message windows, and the windows it makes on first use.</summary>
[Collection(DataCollection.Name)]
public sealed class HubWindowsTests() : HubWindowStage(withShop: false)
{
    /// <summary>
    /// The queue marks itself used on the first `ShowNextPopup`, even with nothing to show, and an
    /// empty queue reports its finish in that same call, without a frame in between.
    /// </summary>
    [Fact]
    public void An_empty_queue_that_never_ran_finishes_at_once()
    {
        var queue = new PopupsQueueManager();
        var finished = 0;
        queue.FinishAction = () => finished++;

        Assert.False(queue.isEverUsing);
        queue.ShowNextPopup();

        Assert.True(queue.isEverUsing);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Queued_windows_show_one_after_another_and_the_finish_comes_after_the_last_hide()
    {
        var rate = HubWindowTemplates.RateUs(_canvas);
        var full = HubWindowTemplates.MaxLife(_canvas);
        var queue = new PopupsQueueManager();
        var finished = 0;
        queue.FinishAction = () => finished++;
        queue.AddPopup(rate);
        queue.AddPopup(full);
        // `rate` is queued twice, which is allowed: the same window object comes up first and
        // third, with `full` between.
        queue.AddPopup(rate);

        queue.ShowNextPopup();
        _host.RunSeconds(Shown);
        Assert.True(rate.Node.ActiveSelf);
        Assert.False(full.Node.ActiveSelf);

        // One added while another shows waits its turn.
        var share = HubWindowTemplates.ShareFriends(_canvas);
        queue.AddPopup(share);
        Assert.False(share.Node.ActiveSelf);

        var order = new List<string>();
        foreach (var expected in new BaseUIController[] { full, rate, share })
        {
            // A pass hides the window now shown and waits for its hide and the next one's show.
            // Starting from `rate`, three passes give `full`, `rate`, `share`; the finish count
            // stays 0 because a window is still up each time.
            ActiveWindow()!.Hide();
            _host.RunSeconds(Hidden + Shown);
            order.Add(ActiveWindow()?.Node.Name ?? "none");
            Assert.Equal(0, finished);
        }

        Assert.Equal([PopupsScoup.MaxLifeWindow, PopupsScoup.RateUsWindow, PopupsScoup.ShareFriendsWindow], order);
        share.Hide();
        _host.RunSeconds(Hidden);
        Assert.Equal(1, finished);
        Assert.Equal(0, queue.Count);
    }

    [Fact]
    public void A_message_window_shows_one_picture_runs_its_button_and_hides_its_close_only_when_made_during_the_lesson()
    {
        var offer = HubWindowTemplates.SpecialOffer(_canvas);
        var pictures = offer.m_gosList!;
        offer.SetImage(2);
        Assert.Equal([false, false, true, false], pictures.Select(p => p.ActiveSelf));
        offer.SetImage(-1);
        Assert.All(pictures, p => Assert.False(p.ActiveSelf));

        var before = HubWindowTemplates.ExitGame(_canvas);
        // The lesson flag counts while the window is made, not when the button is looked at:
        // `before` keeps its close button although the flag is true by the time it is checked.
        MetaTutorialManager.IsTutorial = true;
        var during = HubWindowTemplates.ExitGame(_canvas);
        Assert.True(before.CloseButton!.ActiveSelf);
        Assert.False(during.CloseButton!.ActiveSelf);

        var pressed = 0;
        before.OnButton = () => pressed++;
        before.Show();
        _host.RunSeconds(Shown);
        // Both button methods run `OnButton`, which makes 2 presses, but of the two
        // `OnButtonClick` alone hides the window.
        before.OnButtonWithoutHide();
        Assert.True(before.GetStateOfWindow());
        before.OnButtonClick();
        _host.RunSeconds(Hidden);
        Assert.Equal(2, pressed);
        Assert.False(before.Node.ActiveSelf);
    }

    [Fact]
    public void The_hub_makes_each_window_once_and_again_after_its_windows_are_cleared()
    {
        var hub = Hub();
        hub.OnMaxLifePopUp();
        hub.OnMaxLifePopUp();
        Assert.Single(hub.m_menusParent!.Children);

        hub.DestroyAllPopups();
        // Stepping lets the destroyed windows leave the parent before it is counted. The next call
        // has to make a new window, not reach for the destroyed one.
        _host.Step(2);
        Assert.Empty(hub.m_menusParent.Children);
        hub.OnMaxLifePopUp();
        Assert.Single(hub.m_menusParent.Children);
    }

    [Fact]
    public void The_back_key_shows_the_exit_window_except_during_the_lesson()
    {
        var hub = Hub();
        MetaTutorialManager.IsTutorial = true;
        Engine.Input.Pointer.Post(Engine.Input.InputEvent.Pressed(Engine.Input.Key.Escape));
        // The key is released before the second press, so that the later press counts as a new
        // one.
        Engine.Input.Pointer.Post(Engine.Input.InputEvent.Released(Engine.Input.Key.Escape));
        _host.Step(2);
        Assert.Empty(hub.m_menusParent!.Children);

        MetaTutorialManager.IsTutorial = false;
        Engine.Input.Pointer.Post(Engine.Input.InputEvent.Pressed(Engine.Input.Key.Escape));
        _host.RunSeconds(Shown);
        var exit = Assert.Single(hub.m_menusParent.Children);
        Assert.Equal(PopupsScoup.ExitGameWindow, exit.Name);
        Assert.True(exit.ActiveSelf);
    }

    /// <summary>
    /// The offer depends on both numbers: level 21 gets it with 10 starts and not with 11, while
    /// level 19 goes without at 10. The rate window looks at the level alone, here 12 and 27, and
    /// no row has both.
    /// </summary>
    [Theory]
    [InlineData(12, 0, true, false)]
    [InlineData(26, 11, false, false)]
    [InlineData(27, 11, true, false)]
    [InlineData(28, 10, false, true)]
    [InlineData(20, 3, false, true)]
    [InlineData(21, 10, false, true)]
    [InlineData(21, 11, false, false)]
    [InlineData(19, 10, false, false)]
    public void Entry_offers_the_rate_window_and_the_special_offer_on_their_levels(int level, int starts, bool rate, bool offer)
    {
        Assert.Equal(rate, MetaUIManager.IsRateLevel(level));
        Assert.Equal(offer, MetaUIManager.IsSpecialOfferTurn(level, starts));
    }

    [Fact]
    public void At_level_twelve_entry_queues_the_rate_window_once_and_ends_with_the_lives_check()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.CurrentLevelNumber = 12;
        player.IsRateApp = false;
        var hub = Hub();
        var lives = new List<LifeMenuType>();
        hub.OpenLifesWindow = lives.Add;
        // With the lives all spent and the last level lost, the closing lives check must ask for
        // `NoLifes`, which makes its place in the order visible.
        LifesManager.Instance.SpendLife(LifesManager.Instance.LifeCount);
        player.LevelStatusType = PlayerLevelStatusType.Lose;

        hub.StartShowingPopups();
        _host.RunSeconds(Shown);
        var rate = Assert.Single(hub.m_menusParent!.Children);
        Assert.Equal(PopupsScoup.RateUsWindow, rate.Name);
        Assert.True(rate.ActiveSelf);
        Assert.Empty(lives);

        // Closing the window is what moves the entry on: the lives check was held back while it
        // showed and has run once the window has hidden.
        rate.GetComponent<PopupUIController>()!.OnClose();
        _host.RunSeconds(Hidden);
        Assert.Equal([LifeMenuType.NoLifes], lives);

        // Coming back at the same level offers nothing but the lives check.
        hub.StartShowingPopups();
        _host.RunSeconds(Shown);
        Assert.False(rate.ActiveSelf);
        Assert.Equal([LifeMenuType.NoLifes, LifeMenuType.NoLifes], lives);
    }

    [Fact]
    public void Back_from_a_chick_level_entry_clears_its_flag_so_the_next_entry_shows_its_windows()
    {
        var player = PlayerManager.Instance.PlayerData;
        // Level 12 with `IsRateApp` false would bring the rate window, so an empty parent after
        // the first entry shows that the chick flag held the windows back.
        player.CurrentLevelNumber = 12;
        player.IsRateApp = false;
        var hub = Hub();
        var chick = Glimmerdale.Game.Island.Events.EventsManager.Instance.ChickController;
        chick.ResetEventToBegin();
        chick.IsActiveTreeLevel = true;

        hub.PreStartShowingPopups();
        _host.RunSeconds(Shown);
        Assert.False(chick.IsActiveTreeLevel);
        Assert.Empty(hub.m_menusParent!.Children);

        hub.PreStartShowingPopups();
        _host.RunSeconds(Shown);
        Assert.Equal(PopupsScoup.RateUsWindow, Assert.Single(hub.m_menusParent.Children).Name);
    }

    [Fact]
    public void The_blitz_follows_the_player_in_through_the_way_in_and_to_another_place_through_the_map()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.CurrentLevelNumber = 30;
        player.CurrentLocation = LocationType.Waterfall;
        player.OpenedLocations = [LocationType.ParrotsTree, LocationType.Waterfall, LocationType.Harbor];
        var blitz = Glimmerdale.Game.Island.Events.EventsManager.Instance.BlitzController;

        // The host outlives the scene: the last visit left it on the harbour.
        blitz.SetLocation(LocationType.Harbor);
        var hub = Hub();
        hub.m_locationsPrefab = LocationWindowTemplates.Map;
        hub.Init();
        Assert.Equal(LocationType.Waterfall, blitz.Location);
        Assert.True(blitz.IsActive);

        hub.ShowLocationsWindow();
        _host.RunSeconds(Shown);
        // The blitz has moved by the time this call returns; the check that follows must keep it
        // there and leave the harbour's own record active.
        hub.OnLocationClicked(LocationType.Harbor);
        Assert.Equal(LocationType.Harbor, blitz.Location);

        // The change's own check, once the new stage is up, runs the harbour's chain.
        hub.CheckBlitzEvent();
        Assert.Equal(LocationType.Harbor, blitz.Location);
        Assert.True(blitz.IsActive);
        Assert.True(PlayerManager.Instance.EventsData.Blitz.GetDataForLocation(LocationType.Harbor)!.IsActive);
    }

    [Fact]
    public void The_exit_window_made_again_after_a_location_change_still_quits()
    {
        var hub = Hub();
        hub.OnEscapeClicked();
        _host.RunSeconds(Shown);
        hub.DestroyAllPopups();
        _host.Step(1);

        hub.OnEscapeClicked();
        _host.RunSeconds(Shown);
        // `Single` asks for one active window in the whole parent, so an exit window still showing
        // from before the clearing would fail the test.
        var exit = hub.m_menusParent!.Children.Select(static c => c.GetComponent<PopupUIController>()).Single(static w => w is not null && w.Node.ActiveSelf)!;
        exit.OnButtonClick();

        Assert.True(HostEnvironment.QuitRequested);
    }

    [Fact]
    public void A_place_the_blitz_table_has_no_row_for_shows_no_blitz_and_the_hub_goes_on()
    {
        // A table damaged by hand: the harbour's row is gone. Choosing the place reports it; the hub must go on.
        var table = Glimmerdale.Game.Island.Events.BlitzBonusData.Load();
        table.Locations.RemoveAll(static row => row.Type == LocationType.Harbor);
        Resources.Register(Glimmerdale.Game.Island.Events.BlitzBonusData.ResourcePath, () => table);
        var events = Glimmerdale.Game.Island.Events.EventsManager.Instance;
        var blitz = events.BlitzController;
        var hub = Hub();
        var player = PlayerManager.Instance.PlayerData;
        player.CurrentLevelNumber = 30;
        player.CurrentLocation = LocationType.Harbor;
        blitz.SetLocation(LocationType.Harbor);

        // These four calls cover the check, the button, the popup and the level window; with no
        // row for the place they must pass without an error, which `failOnError` would turn into a
        // failure.
        hub.CheckBlitzEvent();
        hub.CheckBlitzButton();
        hub.TryShowBlitzPopup(isShownInQueue: false);
        hub.ShowBlitzLevels();

        Assert.False(blitz.HasBlitzData());
        Assert.False(events.IsActiveBlitzLevel());
    }

    [Fact]
    public void The_way_in_carries_the_lobby_level_and_language_to_the_island()
    {
        var model = new Ornica.Models.PlayerModel { level = 14 };
        IslandEntryButton.CarryOver(model);

        var manager = PlayerManager.Instance;
        Assert.Equal(14, manager.PlayerData.CurrentLevelNumber);
        // The level is written to two records, the player's and the levels', and the two must
        // agree after the carry-over.
        Assert.Equal(14, manager.LevelsData.CurrentLevelNumber);
        Assert.Equal(Ornica.Core.Settings.LanguageCodes.LanguageOf(Localization.LanguageCode).ToString(), manager.PlayerData.Language);
        Assert.False(IslandEntryButton.IsOffered(IslandEntryButton.MinLevel - 1));
        Assert.True(IslandEntryButton.IsOffered(IslandEntryButton.MinLevel));
    }

    [Fact]
    public void Coming_in_through_the_social_button_signs_in_first_and_the_entry_windows_wait_for_the_end_of_that_attempt()
    {
        var player = PlayerManager.Instance.PlayerData;
        player.IsPressedLogin = true;
        // The lesson has not read the saved state yet, so only the entry would open the HUD.
        MetaTutorialManager.IsTutorial = true;
        var hub = Hub();
        hub.m_namedTemplates[PopupsScoup.IslandFacebookWindow] = SocialWindowTemplates.Social;
        var crownChecks = 0;
        // `CrownsAdded` serves as the sign that the entry has gone on past the login: it must stay
        // at 0 while the attempt is open and reach 1 when it ends.
        hub.CrownsAdded += _ => crownChecks++;

        hub.Init();
        _host.RunSeconds(Shown);
        Assert.True(hub.IsLoginingToFB);
        // The press is used up as soon as the login starts, so it does not carry over to the next
        // entry.
        Assert.False(player.IsPressedLogin);
        Assert.Equal(0, crownChecks);
        Assert.False(hub.IsHudOpen);
        var social = hub.m_menusParent!.Find(PopupsScoup.IslandFacebookWindow)!.GetComponent<Glimmerdale.Game.Social.Profile.FacebookUIController>()!;
        Assert.Equal(Glimmerdale.Game.Social.Profile.FacebookMenuType.ShowConnect, social.CurrentType);

        // An attempt ends, here one without a network to sign in to: the entry goes on from there.
        new Node("Social").AddComponent<Track.FaceBookController>().FacebookLogin(null, null);
        Assert.False(hub.IsLoginingToFB);
        Assert.Equal(1, crownChecks);
        Assert.True(hub.IsHudOpen);
    }

    /// <summary>
    /// Builds the HUD without calling `Init`, so a test can still set player and event state first.
    /// One step follows so that the new nodes have had a frame before they are used.
    /// </summary>
    private MetaUIManager Hub()
    {
        Glimmerdale.Scenes.Island.Hub.IslandHubScene.Register();
        var parts = IslandHud.Build();
        var hub = parts.Hub;
        hub.m_exitGamePrefab = HubWindowTemplates.ExitGame;
        hub.m_maxLifePopUpPrefab = HubWindowTemplates.MaxLife;
        hub.m_rateUsPrefab = HubWindowTemplates.RateUs;
        _host.Step(1);
        return hub;
    }

    /// <summary>
    /// Looks at the direct children of the canvas and gives the first active window, or null when
    /// none shows. Windows under a hub's `m_menusParent` are outside its search.
    /// </summary>
    private BaseUIController? ActiveWindow() =>
        _canvas.Children.Select(c => c.GetComponent<BaseUIController>()).FirstOrDefault(w => w is not null && w.Node.ActiveSelf);

    // Windows are built switched off: the pages the template registers must outlive the window's first waking.
    [Fact]
    public void The_social_window_keeps_its_pages_and_shows_the_one_asked_for_after_its_first_opening()
    {
        var social = SocialWindowTemplates.Social(_canvas);
        social.Show();
        _host.RunSeconds(Shown);

        social.ShowPage(Glimmerdale.Game.Social.Profile.FacebookMenuType.Failed);

        Assert.Equal(4, social.menusDict.Count);
        // `Failed` is the third of the four pages, so `ShowPage` must leave the third on and the
        // other three off.
        Assert.Equal([false, false, true, false], social.menusDict.Values.Select(static page => page.ActiveSelf));
    }
}
