/*
 * Tests the profile popups inside a loaded lobby. Tests adjust the lobby's player first, call
 * Load, and then open and close popups by firing signals on the active scene's bus, with a second
 * of frames after each. Views are looked up in the scene once their popup is open. Results are
 * read from the view, the player model or the saved copy.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Social.Profile;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Social.Profile;

/// <summary>The player's card in the lobby: its tabs, the strip of opened places, and the name window's way out.</summary>
[Collection(DataCollection.Name)]
public sealed class ProfilePopupTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// The bus is read from the active scene at each use, so it exists only after the lobby has
    /// been loaded.
    /// </summary>
    private static SignalBus Bus => SceneManager.ActiveScene.Container!.Bus;

    private void Open(string popup)
    {
        Bus.Fire(OpenPopupSignal.Create(popup, null, null));
        Host.RunSeconds(1);
    }

    private void CloseTop()
    {
        Bus.Fire(new CloseLastPopupSignal());
        // The second lets the popup finish closing before the next one is opened.
        Host.RunSeconds(1);
    }

    [Fact]
    public void Each_tab_shows_its_own_page_and_the_card_opens_on_the_first_tab_every_time()
    {
        _lobby.Load();
        Open(PopupsScoup.ProfilePopup);
        var view = Node.FindObjectOfType<ProfileView>()!;
        var pages = view.tabs._tabsObjects;
        var changes = new List<int>();
        // Subscribing after the first opening keeps the opening's own tab selection out of the
        // list, which then holds just the click on tab 1.
        view.TabChangedEvent += changes.Add;
        Assert.True(pages[0]!.ActiveSelf);
        Assert.False(pages[1]!.ActiveSelf);

        view.tabs._tabs[1].m_toggle!.OnPointerClick(Pointer.Current);
        Assert.Equal([1], changes);
        Assert.False(pages[0]!.ActiveSelf);
        Assert.True(pages[1]!.ActiveSelf);

        CloseTop();
        Open(PopupsScoup.ProfilePopup);
        Assert.True(pages[0]!.ActiveSelf);
        Assert.False(pages[1]!.ActiveSelf);
        // The toggles are checked along with the pages, since a reopened card could show page 0
        // with tab 1 still lit.
        Assert.True(view.tabs._tabs[0].IsOn);
        Assert.False(view.tabs._tabs[1].IsOn);
    }

    [Fact]
    public void The_places_strip_stops_at_the_first_place_not_open_and_greys_all_but_the_current_one()
    {
        var model = _lobby.Player;
        // Index 4 is closed and index 5 open: the strip must stop at the gap, so the sixth place
        // stays hidden although it is open. These values are set before Load so that the lobby
        // starts with them.
        model.LocationsProgress = [.. new[] { true, true, true, true, false, true }.Select(open => new LocationProgress(open))];
        model.CurrentLocationType = LocationType.Tahoe;
        _lobby.Load();
        Open(PopupsScoup.ProfilePopup);
        var icons = Node.FindObjectOfType<ProfileView>()!.locationIcons;

        Assert.Equal([true, true, true, true, false, false, false], icons.Select(icon => icon.Node.ActiveSelf));
        // Only the four visible icons are compared; the current place is the first of them and the
        // one left in colour.
        Assert.Equal([false, true, true, true], icons.Take(4).Select(icon => icon.Grey));
        Assert.All(icons.Take(4), icon => Assert.NotNull(icon.Sprite));
    }

    [Fact]
    public void A_name_typed_and_abandoned_with_close_is_not_the_one_that_continue_saves()
    {
        var model = _lobby.Player;
        model.name = "Rowan";
        _lobby.Load();
        Open(PopupsScoup.CreateProfilePopup);
        var view = Node.FindObjectOfType<CreateProfileView>()!;

        view.nameInput.Activate();
        view.nameInput.OnText("Abandoned");
        // Focus is taken away first, so the typed text is no longer being edited when the close
        // button is pressed.
        Keyboard.Focus(null);
        view.closeButton.Press();
        Host.RunSeconds(1);
        Assert.Equal("Rowan", view.nameInput.Text);

        Open(PopupsScoup.CreateProfilePopup);
        view.continueButton.Press();
        Host.RunSeconds(1);
        Assert.Equal("Rowan", model.name);
        // The name is checked in the model and in the saved copy, because the abandoned text could
        // have leaked into either.
        Assert.Equal("Rowan", ReturningLobby.Saved().name);
    }
}
