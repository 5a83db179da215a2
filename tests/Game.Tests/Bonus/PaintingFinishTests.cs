using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby.Tutorial;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;
using SkiaSharp;

namespace Glimmerdale.Game.Tests.Bonus;

/// <summary>
/// A picture coloured as a player does it, from the list of pictures in the lodge to its ceremony: the city's panels
/// stay away after the dialogs, every swatch tap leaves a colour to accept, and the stored photo shows the picture.
/// </summary>
[Collection(DataCollection.Name)]
public sealed class PaintingFinishTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void A_picture_coloured_to_its_last_part_is_photographed_and_opens_its_ceremony_which_a_tap_on_the_dim_closes_back_to_the_picture()
    {
        using var host = LobbyWithFirstPictureOpen(paintingActive: false);
        var model = PlayerModel.Instance!;
        SceneManager.ActiveScene.Container!.Bus.Fire(OpenPopupSignal.Create(PopupsScoup.PaintEventPopup, null, null));
        host.RunSeconds(2);
        Node.FindObjectOfType<PaintEventWindow>()!.playButton.Press();
        host.RunSeconds(8);
        var finger = new Finger(host);
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        TapLines(host, finger);
        Assert.False(view.TopPanel.ActiveSelf, "the city's top panel came back over the picture");
        Assert.False(view.BottomPanel.ActiveSelf, "the city's bottom panel came back over the picture");

        // Each part takes the swatch the finger taps; the first swatch is the one already on when the palette opens.
        for (var part = 0; part < 15; part++)
        {
            var slot = view.Place.FindChild("Slots")!.GetComponentsInChildren<Button>().First(button => button.Node.ActiveInHierarchy);
            finger.Tap(slot.Node);
            host.RunSeconds(1);
            finger.Tap(view.Palette!.button[part % 3].Node);
            host.RunSeconds(1.5f);
            finger.Tap(view.Palette.acceptButton.Node);
            host.RunSeconds(1.5f);
            Assert.Equal(part + 1, model.CurrentPaintLocation!.progress!.Count);
        }

        TapLines(host, finger);
        host.RunSeconds(3);

        var queue = SceneManager.ActiveScene.Container!.Resolve<PopupQueueController>();
        Assert.True(model.CurrentPaintLocation!.completed);
        Assert.True(queue.IsPopupOpened(PopupsScoup.EventFinishedProjectPopup), "the ceremony did not open");
        var photo = Assert.Single(Directory.GetFiles(AppFiles.PathOf(ScreenshotUtility.Folder), "Paint_0_*.png"));
        Assert.True(LitShare(photo) > 0.5, "the stored picture is dark");

        // With the photo up, the dim around its frame is open to a tap, which closes the ceremony without the album:
        // the picture's own buttons come back.
        finger.Tap(view.Place);
        host.RunSeconds(2);
        finger.Tap(new System.Numerics.Vector2(24, 696));
        host.RunSeconds(2);
        Assert.False(queue.IsPopupOpened(PopupsScoup.EventFinishedProjectPopup), "the tap on the dim did not close the ceremony");
        Assert.True(view.PaintingPanel!.Node.ActiveSelf, "the painting's panel stayed hidden");
        model.PaintingActive = false;
    }

    // The palette opens on the swatch of the part's stored colour, on the first for a part not yet coloured, and on
    // none for a colour the palette no longer has.
    [Fact]
    public void The_palette_opens_on_the_stored_colour_the_first_swatch_or_none()
    {
        using var host = LobbyWithFirstPictureOpen(paintingActive: true);
        var model = PlayerModel.Instance!;
        var view = Node.FindObjectOfType<MetaScreenView>()!;
        var palette = view.Palette!;
        palette.SetColors(0, 2);
        var second = palette.image[1].Color;
        foreach (var (stored, expected) in new (Color?, Color?)[] { (null, palette.image[0].Color), (second, second), (new Color(0.01f, 0.02f, 0.03f, 1), null) })
        {
            view.ShowPalette(0, 2, stored);
            host.RunSeconds(0.5f);
            Assert.Equal(expected, palette.ActiveColor);
            view.HidePalette();
            host.RunSeconds(0.5f);
        }

        model.PaintingActive = false;
    }

    // A player past the lessons in the lobby, the first picture unlocked and not yet coloured; with the painting
    // active the lobby opens on it.
    private HeadlessHost LobbyWithFirstPictureOpen(bool paintingActive)
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        var model = PlayerModel.Instance!;
        Game.Bonus.DebugOptions.Instance.SkipTutorial();
        model.PaintLocation = [new() { unlocked = true, progress = new PaintingProgress() }, new(), new(), new(), new()];
        model.PaintingActive = paintingActive;
        host.Load("MetaUI");
        host.RunSeconds(3);
        return host;
    }

    private static void TapLines(HeadlessHost host, Finger finger)
    {
        var runner = CasinoTutorialController.Instance!;
        for (var i = 0; i < 12 && runner.CurrentState is { ClickInAnyPlace: true } state; i++)
        {
            finger.Tap(runner.infoMessage.Node);
            host.RunSeconds(0.3f);
            if (runner.CurrentState == state)
            {
                finger.Tap(runner.infoMessage.Node);
            }

            host.RunSeconds(0.6f);
        }
    }

    // The share of sampled pixels brighter than the camera's dark clear colour.
    private static double LitShare(string path)
    {
        using var bitmap = SKBitmap.Decode(path);
        var (lit, all) = (0, 0);
        for (var y = 0; y < bitmap.Height; y += 16)
        {
            for (var x = 0; x < bitmap.Width; x += 16)
            {
                var pixel = bitmap.GetPixel(x, y);
                lit += pixel.Red + pixel.Green + pixel.Blue > 240 ? 1 : 0;
                all++;
            }
        }

        return (double)lit / all;
    }
}
