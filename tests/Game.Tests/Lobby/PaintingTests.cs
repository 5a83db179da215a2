/*
 * Exercises picture colouring at two levels. The first three tests drive a MetaScreenMediator
 * against a recording view and services, which Rules builds, and read the results from what was
 * recorded. The other tests boot the game in a headless host, load the MetaUI scene and look at
 * the real view. In those, GameBoot.Start runs before PlayerModel.Instance is used, and the model
 * is prepared before the scene loads, because the view is checked for what it shows on coming up.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Core.Audio;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Colouring a picture: a part takes a swatch's colour, keeps it when accepted and gets it back when not.</summary>
[Collection(DataCollection.Name)]
public sealed class PaintingTests : IDisposable
{
    private static readonly Color Sky = Color.FromHex("#9FD2FF");
    private static readonly Color Dusk = Color.FromHex("#C7B8FF");

    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// Builds five pictures of which index 2, the one PaintingIndex selects, is unlocked and has
    /// part 1 already stored as Sky; its other parts have no colour. The progress object is
    /// returned too, so a test can check what was stored apart from what was shown.
    /// </summary>
    private static (MetaScreenMediator Lobby, RecordingView View, RecordingServices Services, PaintingProgress Progress) Rules(bool painting = true)
    {
        var model = new PlayerModel { PaintingActive = painting, PaintingIndex = 2 };
        var progress = new PaintingProgress { locationId = 2 };
        progress.SetValue(1, Sky);
        model.PaintLocation = [new(), new(), new() { unlocked = true, progress = progress }, new(), new()];
        var view = new RecordingView();
        var services = new RecordingServices();
        return (new MetaScreenMediator(model, view, services), view, services, progress);
    }

    [Fact]
    public void The_palette_opens_on_the_stored_colour_and_an_accept_stores_the_swatch_that_is_on_without_a_pick()
    {
        var (lobby, view, services, progress) = Rules();

        lobby.OnPaintItemClicked(1);
        lobby.OnPaintingDeselected();
        lobby.OnPaintItemClicked(4);

        // The palette switches its first swatch on without reporting it; accepting at once takes that swatch.
        view.ActiveSwatchColor = Dusk;
        lobby.PaintAcceptClicked();

        // Part 1 opens with its stored Sky, while part 4 was never coloured and opens with null.
        Assert.Equal([(2, 1, (Color?)Sky), (2, 4, null)], view.Palettes);
        Assert.True(progress.TryGetValue(4, out var stored));
        Assert.Equal(Dusk, stored);
        // Sky comes from the deselect, which puts part 1's stored colour back, and Dusk from the
        // accept on part 4. Opening a palette tints nothing by itself.
        Assert.Equal([Sky, Dusk], view.Tints);
        Assert.Equal([AudioKey.PaintItem], view.Sounds);
        Assert.Equal(1, services.VipUpdates);
    }

    [Fact]
    public void A_tried_colour_that_is_not_accepted_gives_way_to_the_stored_one()
    {
        var (lobby, view, _, progress) = Rules();

        lobby.OnPaintItemClicked(1);
        lobby.OnColorSelected(Dusk);
        lobby.OnPaintingDeselected();

        // Trying a swatch tints the part at once but leaves the progress alone, so the deselect
        // can still read Sky from it and tint the part back.
        Assert.Equal([Dusk, Sky], view.Tints);
        Assert.True(progress.TryGetValue(1, out var stored));
        Assert.Equal(Sky, stored);
        Assert.False(view.IsPaletteVisible);
        Assert.Empty(view.Sounds);
    }

    [Fact]
    public void Outside_a_picture_or_with_the_palette_up_a_part_opens_nothing()
    {
        var (city, cityView, _, _) = Rules(painting: false);
        city.OnPaintItemClicked(1);

        var (lobby, view, _, _) = Rules();
        lobby.OnPaintItemClicked(1);
        // No deselect comes between the two clicks, so the palette of part 1 is still up and the
        // click on part 2 must be ignored.
        lobby.OnPaintItemClicked(2);

        Assert.Empty(cityView.Palettes);
        Assert.Single(view.Palettes);
    }

    [Fact]
    public void A_picture_in_the_lobby_is_coloured_part_by_part_and_comes_back_coloured()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        var model = PlayerModel.Instance!;
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.TutorialChains!.Add("Painting_DialogTwo");
        // Only the first picture is unlocked, and its progress starts without colours, so a stored
        // colour found later was put there by this test.
        model.PaintLocation = [new() { unlocked = true, progress = new PaintingProgress() }, new(), new(), new(), new()];
        model.PaintingActive = true;
        host.Load("MetaUI");
        host.RunSeconds(3);
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        Assert.False(view.TopPanel.ActiveSelf);
        Assert.True(view.PaintingPanel!.Node.ActiveSelf);

        Slot(view).Press();
        host.RunSeconds(1);
        // Slot presses whichever button it finds, so the part's number is taken from the view and
        // used to look up the stored colour.
        var part = view.SelectedPart;
        Assert.True(view.Palette!.IsVisible());
        view.Palette.button[2].IsOn = true;
        host.RunSeconds(1);
        // The swatch's image shares its index with the toggle switched on above; its colour is the
        // expected value for both the store and the reloaded scene.
        var colour = view.Palette.image[2].Color;
        view.Palette.acceptButton.Press();
        host.RunSeconds(1);

        Assert.False(view.Palette.IsVisible());
        Assert.True(model.CurrentPaintLocation!.progress!.TryGetValue(part, out var stored));
        Assert.Equal(colour, stored);

        // A second load brings up a new view, so the tint counted below has to come from the
        // model's progress and not from the nodes painted earlier.
        host.Load("MetaUI");
        host.RunSeconds(3);
        var again = Node.FindObjectOfType<MetaScreenView>()!;
        var tinted = again.Place.GetComponentsInChildren<Image>().Count(image => image.Color == colour);
        // Exactly one image may carry the colour: zero means it was not restored, and two would
        // mean it spread to another part.
        Assert.Equal(1, tinted);
        model.PaintingActive = false;
    }

    /// <summary>
    /// The chain's name must match in full, as DialogSeven alone does not open the pictures. In the
    /// last row the story has opened them, but a running event still hides the button.
    /// </summary>
    [Theory]
    [InlineData("DialogSevenOne", false, true)]
    [InlineData("DialogSeven", false, false)]
    [InlineData("DialogSevenOne", true, false)]
    public void The_paint_button_comes_back_after_a_restart_once_the_story_has_opened_the_pictures(string chainDone, bool inEvent, bool shown)
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        var model = PlayerModel.Instance!;
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.TutorialChains!.Add(chainDone);
        model.ChristmasEventActive = inEvent;
        host.Load("MetaUI");
        host.RunSeconds(3);
        var view = Node.FindObjectOfType<MetaScreenView>()!;

        Assert.Equal(shown, view.PaintButton!.Node.ActiveSelf);
        // Independent of the event: in the last row this is true while the button stays hidden.
        Assert.Equal(chainDone == "DialogSevenOne", model.TessaPaintEnabled);
        model.ChristmasEventActive = false;
    }

    private static Button Slot(MetaScreenView view) => view.Place.FindChild("Slots")!.GetComponentInChildren<Button>()!;
}
