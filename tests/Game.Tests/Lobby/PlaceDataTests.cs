/*
 * Checks that the lobby's badge and the cities' intros follow the data of each place. The badge
 * test loads the lobby through ReturningLobby, changes the player model and loads again; the intro
 * test compares the cities' descriptions with the pages of the intro scenes.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Core.Scenes;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Core;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>What differs from place to place comes from the place's data: its badge, its intro, its event's art.</summary>
[Collection(DataCollection.Name)]
public sealed class PlaceDataTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void The_prestige_badge_is_the_icon_of_the_place_on_screen()
    {
        // Same compares references, so both sides must hold the one loaded sprite, not an equal
        // copy.
        Assert.Same(Resources.Load<Sprite>("art/places/tahoe/icon"), _lobby.Load(1).TopBar.progressIcon!.Sprite);

        // The event and its progress are set before the next load, so that the new view comes up
        // with the event's place.
        PlayerModel.Instance!.ChristmasEventActive = true;
        PlayerModel.Instance.CheckLocationProgress(0, true);
        var cabin = _lobby.Load(1);
        Assert.Same(Resources.Load<Sprite>("art/places/love/icon"), cabin.TopBar.progressIcon!.Sprite);

        // An index with no badge, or a painting, leaves the badge as it is.
        cabin.TopBar.SetProgressIcon(5, EventType.Christmas);
        cabin.TopBar.SetProgressIcon(0, EventType.Paint);
        Assert.Same(Resources.Load<Sprite>("art/places/love/icon"), cabin.TopBar.progressIcon.Sprite);
    }

    [Fact]
    public void Each_city_tells_the_intro_its_description_lists_and_a_city_without_one_has_none()
    {
        var cities = LocationDataManager.ReadCities();
        // Without this, the comparison below would also pass if neither side had any pages.
        Assert.NotEmpty(cities[0].introPages);

        for (var i = 0; i < CoreScenes.LocationIntros.Length; i++)
        {
            var pages = Resources.Load<Node>(CoreScenes.LocationIntros[i])!.GetComponent<StoryPlayer>()!.Pages;
            // The loop runs over the intro scenes, so a scene beyond the last city is checked too
            // and must have a StoryPlayer with no pages.
            Assert.Equal(i < cities.Count ? cities[i].introPages.Count : 0, pages.Count);
        }
    }
}
