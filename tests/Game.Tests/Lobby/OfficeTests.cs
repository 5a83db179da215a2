/*
 * Opens Mark's office over the running lobby and checks what it changes in the player model, on
 * its shelf and in the stored settings. Opening it makes the event active, and the back button
 * ends that again. Whether the lobby is reloaded on the way out depends on whether a trip was the
 * current place. The model has to be prepared before OpenOffice, because the view is filled while
 * it opens.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Mark's office in the running lobby: the event it switches on, its trophies, its tip and the way back.</summary>
[Collection(DataCollection.Name)]
public sealed class OfficeTests : LobbyPopupStage
{
    public OfficeTests()
    {
        Model.MarkTessaEventEnabled = true;
    }

    /// <summary>
    /// Runs a second after the signal, so the view exists and has been filled when it is returned.
    /// </summary>
    private MarksOfficeView OpenOffice()
    {
        Bus.Fire(OpenPopupSignal.Create(PopupsScoup.MarksOfficePopup, null, null));
        Host.RunSeconds(1);
        return Node.FindObjectOfType<MarksOfficeView>()!;
    }

    /// <summary>
    /// Each trophy is a child of the shelf named after its place; an unknown name would fail here
    /// instead of counting as hidden.
    /// </summary>
    private static bool Shown(MarksOfficeView view, string trophy) => view._rewardsParent.FindChild(trophy)!.ActiveSelf;

    [Fact]
    public void The_office_puts_the_player_in_the_event_and_back_from_the_city_closes_it_without_reloading()
    {
        var lobby = Node.FindObjectOfType<MetaScreenView>();
        Model.MarkTessaEventAmountVoucher = 240;
        var view = OpenOffice();

        Assert.True(Model.MarkTessaEventActive);
        Assert.Equal("240", Node.FindObjectOfType<MarksOfficeMediator>()!._topPanel.m_moneyBalanceLbl.Text);
        // The office chain is not done yet, so the list of trips must not open by itself.
        Assert.DoesNotContain(PopupsScoup.MarksOfficeLocationsPopup, Opened);

        view._backButton.Press();
        Host.RunSeconds(2);
        Assert.False(Model.MarkTessaEventActive);
        Assert.False(view.IsVisible());
        // The player came from the city and no trip is current, so the lobby on screen is still
        // the right one and is kept.
        Assert.Same(lobby, Node.FindObjectOfType<MetaScreenView>());
    }

    [Fact]
    public void Back_from_a_trip_takes_the_player_to_the_city_in_a_reloaded_lobby()
    {
        Model.MarkTessaEventProgress = [new LocationProgress(true)];
        // With a trip as the current place the lobby has to be loaded again for the city, which
        // also resets the trip to None.
        Model.MarkTessaEventCurrentLocationType = MarkTessaEventLocationType.NewYork;
        var loads = 0;
        SceneManager.SceneLoaded += _ => loads++;
        OpenOffice()._backButton.Press();
        Host.RunSeconds(5);

        Assert.Equal(1, loads);
        Assert.False(Model.MarkTessaEventActive);
        Assert.Equal(MarkTessaEventLocationType.None, Model.MarkTessaEventCurrentLocationType);
        Assert.Equal("Tahoe", Model.CurrentLocationName);
    }

    [Fact]
    public void Once_the_office_chain_is_done_the_list_of_trips_opens_by_itself()
    {
        // Adds to the finished chains instead of replacing them, and copes with a list that is
        // still null.
        Model.TutorialChains = [.. Model.TutorialChains ?? [], MarksOfficeMediator.MarkTessaTutorChainName];
        OpenOffice();

        Assert.Contains(PopupsScoup.MarksOfficeLocationsPopup, Opened);
    }

    // The shelf holds the trips up to the furthest finished one, the cities before the newest and the Christmas cabin.
    [Fact]
    public void The_shelf_shows_the_trophies_of_finished_places_only()
    {
        // Three cities are open, so Tahoe and Hawaii are finished and Brittany, the newest, is
        // not.
        Model.LocationsProgress = [new(true), new(true), new(true)];
        // Bahamas is listed as completed but lies beyond Miami, the furthest finished trip, and so
        // gets no trophy: the shelf does not go by this list alone.
        Model.LocationsCompletionOrder = ["Tahoe", "Hawaii", "NewYork", "Miami", "Bahamas"];
        Model.MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.Miami;
        Model.IsTessasDayLocationCompleted = true;
        var view = OpenOffice();

        // Trips come first, then cities, then the cabin, whatever the order in which they were
        // won.
        Assert.Equal(["NewYork", "Miami", "Tahoe", "Hawaii", "Love"], MarksOfficeMediator.TrophyNames(Model));
        Assert.All(new[] { "Tahoe", "Hawaii", "NewYork", "Miami", "Love" }, trophy => Assert.True(Shown(view, trophy), trophy));
        Assert.All(new[] { "Brittany", "Bahamas", "Paris", "SantaHouse" }, trophy => Assert.False(Shown(view, trophy), trophy));

        // New York is still in the completion order, but with no furthest trip its trophy goes.
        // The names are worked out anew from the model at each call.
        Model.MarkTessaEventMaxCompletedLocationType = MarkTessaEventLocationType.None;
        Assert.DoesNotContain("NewYork", MarksOfficeMediator.TrophyNames(Model));
    }

    [Fact]
    public void The_tip_of_a_waiting_time_over_is_kept_until_the_player_opens_the_trips()
    {
        Model.MarkTessaEventProgress = [new LocationProgress(true), new LocationProgress(true)];
        var view = OpenOffice();
        Bus.Fire(new MarkTessaEventTimerEndsSignal());
        Host.RunSeconds(0.5f);

        // The tip is stored and not just shown, so it can outlast the window. The default of -1
        // makes a missing key fail the check.
        Assert.Equal((int)MarkTessaEventTipType.NewLocation, Prefs.GetInt(MarkTessaEventTip.ShowEventTipKey, -1));
        Assert.True(view._tips.IsVisible);
        Assert.Equal("A new place is waiting!", view._tips.m_message!.Text);

        // Opening the trips is what uses the tip up: its key is removed, so it does not come back
        // at the next visit.
        view._locationsButton.Press();
        Host.RunSeconds(0.5f);
        Assert.False(Prefs.HasKey(MarkTessaEventTip.ShowEventTipKey));
        Assert.Contains(PopupsScoup.MarksOfficeLocationsPopup, Opened);
    }
}
