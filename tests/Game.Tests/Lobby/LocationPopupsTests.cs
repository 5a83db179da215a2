/*
 * Drives the place windows through the bus as the game does, then checks the model, the saved data
 * and the lobby on screen. Host, Bus, Model, Opened and Restart come from LobbyPopupStage. A test
 * sets up the progress first, fires the opening signal and then runs the host for a stretch of
 * game time, since the windows appear, animate and pay only as frames pass. The waits therefore
 * belong to the checks: shortening one can move a check in front of the step it looks at.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The windows of places in the running lobby: the list, the new-place notice and the completion ceremony.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationPopupsTests : LobbyPopupStage
{
    /// <summary>
    /// Firing the signal only asks for the window; the caller has to run the host before looking
    /// for its view.
    /// </summary>
    private static void Open(string popup, params object[]? parameters) => Bus.Fire(OpenPopupSignal.Create(popup, null, parameters));

    // Each city leads on to the next, Dubai, the last, to the place still to come; no city leaves the player waiting
    // for one being built.
    [Theory]
    [InlineData(LocationType.Tahoe, "Lake Tahoe", "30m", 150, false)]
    [InlineData(LocationType.Hawaii, "Hawaii", "45m", 200, false)]
    [InlineData(LocationType.Brittany, "Brittany", "60m", 250, false)]
    [InlineData(LocationType.London, "London", "30m", 300, false)]
    [InlineData(LocationType.Bali, "Bali", "45m", 350, false)]
    [InlineData(LocationType.Dubai, "Dubai", "60m", 400, false)]
    public void Finishing_a_city_shows_its_trophy_the_place_to_come_and_its_rewards_pays_them_and_saves(LocationType city, string title, string lives, int paid, bool staysThere)
    {
        // Progress is a list indexed by city, so it must hold at least (int)city + 1 entries
        // before that city can be the current one.
        while (Model.LocationsProgress.Count <= (int)city)
        {
            Model.LocationsProgress.Add(new Ornica.Models.Data.LocationProgress(true));
        }

        Model.CurrentLocationType = city;
        // The ceremony takes the finished city from this name and clears it on opening, so the
        // same finish is not celebrated twice.
        Model.LastCompletedLocationName = city.ToString();
        var gold = Model.amountCoins;
        Open(PopupsScoup.CompleteLocationPopup);
        Host.RunSeconds(0.5f);
        var view = Node.FindObjectOfType<MarksOfficeCompleteLocationView>()!;

        Assert.Equal($"Congratulations! You finished {title}!", view._title.Text);
        Assert.True(view._rewardIcon.Node.ActiveSelf);
        Assert.Equal(string.Empty, Model.LastCompletedLocationName);
        // Together with the first half second this makes six seconds, by which time the ceremony
        // has moved from the trophy to the newly opened place by itself.
        Host.RunSeconds(5.5f);
        Assert.Equal("Congratulations! You opened a new place!", view._title.Text);
        Assert.True(view._locationIconCanvas.Node.ActiveSelf);

        // Two skips bring the ceremony to its rewards without waiting, and the two frames after
        // them let the entries appear.
        view.OnSkipClick();
        view.OnSkipClick();
        Host.Step(2);
        Assert.Equal([lives, paid.ToString(System.Globalization.CultureInfo.InvariantCulture), "2", "1"], view.RewardEntries.Select(entry => entry.GetComponentInChildren<Engine.Text.Label>()!.Text));
        Assert.True(view.RewardEntries[0].GetComponentInChildren<HintRewardItemView>()!.infinity!.ActiveSelf);
        // The entries fade in one after another: half a second in, the first is more opaque than
        // the third, and 1.2 seconds later all of them are full.
        Host.RunSeconds(0.5f);
        Assert.True(view.RewardEntries[0].Alpha > view.RewardEntries[2].Alpha);
        Host.RunSeconds(1.2f);
        Assert.All(view.RewardEntries, entry => Assert.Equal(1f, entry.Alpha, 2));
        Assert.DoesNotContain(PopupsScoup.UnderConstructionPopup, Opened);

        Host.RunSeconds(3.5f);
        Assert.Equal(staysThere, Opened.Contains(PopupsScoup.UnderConstructionPopup));
        // The gold is compared only after the entries have been shown for some seconds, because it
        // is paid as the ceremony ends and not when the amounts appear.
        Assert.Equal(gold + paid, Model.amountCoins);
        // The bound of 29 minutes fits the shortest reward of 30 minutes, less the seconds already
        // run off; the 45 and 60 minute rows pass it easily.
        Assert.True(Model.LivesInfiniteTimer.IsTimerRunning(out var left) && left.TotalMinutes > 29);
        // Loading into a new PlayerModel shows that the payment reached the local store and is not
        // just held in the running model.
        var saved = new PlayerModel();
        Assert.True(Ornica.Services.LocalDataStoreService.TryLoadFromLocal<PlayerModel>(saved));
        Assert.Equal(gold + paid, saved.amountCoins);

        // The lobby counts the paid gold too, whether it stays or has been loaded anew for the next place.
        Host.RunSeconds(3);
        Assert.Equal(Game.UI.Common.Amounts.Grouped(gold + paid), Node.FindObjectOfType<MetaScreenView>()!.TopBar.m_coinBalanceLbl.Text);
    }

    // After the last city no new lobby is loaded: the one on screen must count the paid gold itself.
    [Fact]
    public void Finishing_the_last_city_opens_the_place_list_over_a_lobby_that_counts_the_paid_gold()
    {
        // Place 0 is open from the start, so ids 1 to 6 open the remaining ones and leave no
        // further place to move to.
        for (var i = 1; i < 7; i++)
        {
            Model.ActivateLocationById(i);
        }

        Model.CurrentLocationType = LocationType.Dubai;
        Model.LastCompletedLocationName = nameof(LocationType.Dubai);
        var lobby = Node.FindObjectOfType<MetaScreenView>()!;
        var gold = Model.amountCoins;
        Open(PopupsScoup.CompleteLocationPopup);
        // No skip is pressed here: 25 seconds let the whole ceremony play through to the list that
        // follows it.
        Host.RunSeconds(25);

        Assert.Contains(PopupsScoup.CasinoLocationPopup, Opened);
        // The same view instance shows that the lobby was not reloaded, so the balance checked
        // next was updated in place.
        Assert.Same(lobby, Node.FindObjectOfType<MetaScreenView>());
        Assert.Equal(Game.UI.Common.Amounts.Grouped(gold + 400), lobby.TopBar.m_coinBalanceLbl.Text);
    }

    // The last purchase saves the finished place at once, the rewards only come as its ceremony ends: a game closed in
    // between pays them at its next start, and only then.
    [Theory]
    [InlineData(LocationType.Tahoe, 150)]
    [InlineData(LocationType.Hawaii, 200)]
    public void A_game_closed_during_a_finished_places_ceremony_pays_its_rewards_once_at_the_next_start(LocationType city, int paid)
    {
        // Opens every place up to the city itself. For a city with index 0 the loop does not run,
        // as that place is open already.
        for (var i = 1; i <= (int)city; i++)
        {
            Model.ActivateLocationById(i);
        }

        Model.CurrentLocationType = city;
        // Prestige at its maximum is what makes the place count as finished when CheckNextLocation
        // looks at it.
        Model.LocationsProgress[(int)city].Prestige = Ornica.Services.LocationsConfigProvider.GetMaxProgress(city.ToString());
        var gold = Model.amountCoins;
        Node.FindObjectOfType<MetaScreenView>()!.Mediator.CheckNextLocation();
        Host.RunSeconds(1);
        // Nothing may be paid yet: the place is finished, but its ceremony has not ended when the
        // game closes.
        Assert.Equal(gold, Model.amountCoins);

        Restart();
        Assert.Equal(gold + paid, Model.amountCoins);
        Assert.Contains(city.ToString(), Model.LocationsCompletionOrder);
        // The debt must be gone once it is paid, or the second restart below would pay it again.
        Assert.Empty(OwedLocationRewards.Owed);
        Assert.Equal(Game.UI.Common.Amounts.Grouped(gold + paid), Node.FindObjectOfType<MetaScreenView>()!.TopBar.m_coinBalanceLbl.Text);

        Restart();
        Assert.Equal(gold + paid, Model.amountCoins);
    }

    // A ceremony that runs to its end pays, and the next start owes nothing more.
    [Fact]
    public void A_ceremony_seen_to_its_end_leaves_nothing_owed_for_the_next_start()
    {
        // Both ids are needed, because the Brittany entry is read at index 2.
        Model.ActivateLocationById(1);
        Model.ActivateLocationById(2);
        Model.CurrentLocationType = LocationType.Brittany;
        Model.LocationsProgress[2].Prestige = Ornica.Services.LocationsConfigProvider.GetMaxProgress("Brittany");
        var gold = Model.amountCoins;
        // This records the finished place and its owed rewards before the ceremony starts, so
        // payment at the ceremony's end also has to cancel the debt.
        Node.FindObjectOfType<MetaScreenView>()!.Mediator.CheckNextLocation();

        // The city's last chain tells its end and opens the ceremony.
        Open(PopupsScoup.CompleteLocationPopup);
        Host.RunSeconds(25);
        Assert.Equal(gold + 250, Model.amountCoins);

        Restart();
        // A debt left standing would show here as gold + 500 instead of gold + 250.
        Assert.Equal(gold + 250, Model.amountCoins);
    }

    [Fact]
    public void A_place_without_a_description_ends_its_ceremony_at_once_and_pays_nothing()
    {
        // Atlantis is no known city, so the ceremony has neither a title nor rewards to show and
        // must close instead of failing or staying open.
        Model.LastCompletedLocationName = "Atlantis";
        var gold = Model.amountCoins;
        Open(PopupsScoup.CompleteLocationPopup);
        Host.RunSeconds(1);

        Assert.Equal(gold, Model.amountCoins);
        // A view that was never created and one that is hidden both pass; only a visible ceremony
        // fails.
        Assert.False(Node.FindObjectOfType<MarksOfficeCompleteLocationView>()?.IsVisible() ?? false);
    }

    [Fact]
    public void The_place_list_opens_the_activated_places_loads_another_and_only_closes_on_the_current_one()
    {
        Model.ActivateLocationById(1);
        Model.ActivateLocationById(2);
        Open(PopupsScoup.CasinoLocationPopup);
        Host.RunSeconds(1);
        var view = Node.FindObjectOfType<CasinoLocationView>()!;

        // Seven tiles: place 0 and the two activated ones can be picked, the other four stay
        // locked.
        Assert.Equal([true, true, true, false, false, false, false], view.locationItems.Select(tile => tile.Toggle.Interactable));
        Assert.True(view.loadButton.Interactable);
        Assert.Equal("An old lodge on a mountain lake, waiting for someone to love it again.", view._description!.Text);

        // The list opens with the current place chosen, so pressing load here only closes the
        // window and the index stays 0.
        view.loadButton.Press();
        Host.RunSeconds(1);
        Assert.False(view.IsVisible());
        Assert.Equal(0, Model.CurrentLocationIndex);

        Open(PopupsScoup.CasinoLocationPopup);
        Host.RunSeconds(1);
        // The tile goes on, off and on again with no frame between, and the index is read at once,
        // so the choice has to take effect inside the toggle's own handler.
        view.locationItems[1].Toggle.IsOn = true;
        view.locationItems[1].Toggle.IsOn = false;
        view.locationItems[1].Toggle.IsOn = true;
        Assert.Equal(1, Model.CurrentLocationIndex);
    }

    [Fact]
    public void Opened_with_the_new_place_flag_the_last_tile_shows_its_coming_soon_sign_for_three_seconds()
    {
        for (var i = 1; i < 7; i++)
        {
            Model.ActivateLocationById(i);
        }

        // The extra parameter is the new-place flag; the other tests open the list without it.
        Open(PopupsScoup.CasinoLocationPopup, true);
        Host.RunSeconds(0.5f);
        var soon = Node.FindObjectOfType<CasinoLocationView>()!.locationItems[^1]._comingSoon!;
        Assert.True(soon.ActiveSelf);
        // The checks fall at 0.5 and 3.5 seconds, one inside and one after the sign's three
        // seconds.
        Host.RunSeconds(3);
        Assert.False(soon.ActiveSelf);
    }

    [Fact]
    public void The_new_place_notice_moves_on_at_a_tap_just_before_its_own_time_and_reloads_the_lobby_once()
    {
        var lobby = Node.FindObjectOfType<MetaScreenView>();
        var loads = 0;
        // Counts scene loads from here on, so the lobby loaded during set-up is not included.
        SceneManager.SceneLoaded += _ => loads++;
        Open(PopupsScoup.OpenNewLocationPopup);
        Host.RunSeconds(2.8f);
        var view = Node.FindObjectOfType<OpenNewLocationView>()!;
        Assert.True(view.IsVisible());
        // Pressed at 2.8 seconds, shortly before the notice would move on by itself. The five
        // seconds that follow give its own timer time to run out as well, so a second load would
        // be counted.
        view._playButton.Press();
        Host.RunSeconds(5);

        Assert.Equal(1, loads);
        Assert.NotSame(lobby, Node.FindObjectOfType<MetaScreenView>());
    }

    // The shelf holds every trophy there is: the won ones in the order they were won and open to pick, then the rest in
    // shelf order, locked and dimmed under their places' names; no tile stands empty.
    [Fact]
    public void The_trophy_shelf_shows_the_won_trophies_first_and_every_other_one_locked_under_its_name()
    {
        Model.ActivateLocationById(1);
        // One won trophy of each kind: a city of the main row and a trip of the event, which share
        // one shelf and one completion order.
        Model.MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.NewYork;
        Model.LocationsCompletionOrder = ["Tahoe", "NewYork"];
        Open(PopupsScoup.MarksOfficeRewardsPopup);
        Host.RunSeconds(1);

        // Inactive tiles are left out, so the count of 14 covers just those the player sees.
        var shelf = Node.FindObjectsOfType<MarksOfficeRewardItem>().Where(tile => tile.Node.ActiveInHierarchy).ToList();
        Assert.Equal(14, shelf.Count);
        Assert.Equal(["Lake Tahoe", "New York", "Hawaii"], shelf.Take(3).Select(tile => tile._placeName!.Text));
        Assert.Equal([true, true, false, false], shelf.Take(4).Select(tile => tile.Toggle.Interactable));
        // The coming-soon picture would mean a tile without a trophy of its own.
        Assert.All(shelf, tile => Assert.NotEqual(Resources.Load<Sprite>(Pictures.Places.ComingSoon), tile.image.Sprite));
        Assert.All(shelf, tile => Assert.NotNull(tile.image.Sprite));
        Assert.All(shelf.Skip(2), tile => Assert.True(tile.GetLock()!.ActiveSelf && tile.image.Color.A < 1));
    }

    [Fact]
    public void The_prestige_bar_tells_how_many_items_are_left_with_the_rewards_and_says_nothing_when_all_are_bought()
    {
        var lobby = Node.FindObjectOfType<MetaScreenView>()!;
        var hint = Node.FindObjectOfType<LocationsHint>()!;
        // The place has 34 items: with 9 bought, 25 are left, and with 33 bought, one is left.
        for (var id = 1; id <= 9; id++)
        {
            Model.CurrentLocationProgress.ChooseItem(id, 1);
        }

        lobby.TopBar.progressButton!.Press();
        Host.RunSeconds(1);
        Assert.Equal("25 items left to restore", hint.tipsController.m_message!.Text);
        Assert.Equal(5, hint.rewardsHolder.Children.Count);
        Assert.True(hint.tipsController.IsVisible);
        // The hint has to be closed before the next press, or its being visible could be left over
        // from this one.
        hint.clickHandler.Press();
        Host.RunSeconds(1);
        Assert.False(hint.tipsController.IsVisible);

        // The last item is counted in the singular.
        for (var id = 10; id <= 33; id++)
        {
            Model.CurrentLocationProgress.ChooseItem(id, 1);
        }

        lobby.TopBar.progressButton!.Press();
        Host.RunSeconds(1);
        Assert.Equal("1 item left to restore", hint.tipsController.m_message!.Text);
        hint.clickHandler.Press();
        Host.RunSeconds(1);

        Model.CurrentLocationProgress.ChooseItem(34, 1);
        lobby.TopBar.progressButton!.Press();
        Host.RunSeconds(1);
        // The hint was closed before this press, so being hidden now means that the press did not
        // open it.
        Assert.False(hint.tipsController.IsVisible);
    }

    [Theory]
    [InlineData(3, 0, new[] { "Hawaii" }, new[] { "Tahoe", "Hawaii" })]
    [InlineData(3, -1, new[] { "Hawaii" }, new[] { "Hawaii" })]
    [InlineData(2, -1, new[] { "Tahoe" }, new[] { "Tahoe" })]
    [InlineData(4, 1, new[] { "London", "NewYork" }, new[] { "Tahoe", "Hawaii", "Brittany", "London", "NewYork" })]
    public void The_trophy_shelf_puts_cities_finished_before_the_order_was_kept_in_front(int mainEntries, int maxEvent, string[] order, string[] shelf) =>
        Assert.Equal(shelf, MarksOfficeRewardsMediator.ShelfOrder(order, mainEntries, maxEvent));

    [Theory]
    [InlineData(27, 5, 9, "27:05:09")]
    [InlineData(1, 2, 3, "1:02:03")]
    [InlineData(0, 0, 0, "0:00:00")]
    public void The_office_timer_reads_whole_hours_minutes_and_seconds(int hours, int minutes, int seconds, string text) =>
        Assert.Equal(text, MarksOfficeLocationItem.TimerText(new TimeSpan(hours, minutes, seconds)));
}
