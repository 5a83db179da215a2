/*
 * Plays a finger held on a bought lamp by posting pointer events and running the host between
 * them. The constructor stores the purchase before loading the lobby, so the lamp is already on
 * the place, and then notes where it lies in the window. Each test presses there and checks the
 * ring, the chooser, the blink or the outline at set times after the press. The hold completes at
 * 0.55 seconds, and the waits are chosen around that.
 */
using System.Numerics;
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.Input;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby.Tutorial;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Holding a bought item fills the ring under the finger and opens its chooser; the item then breathes until it closes.</summary>
[Collection(DataCollection.Name)]
public sealed class LongTapTests : IDisposable
{
    private const int Lamp = 1;

    // Long enough for the camera's move to the lamp and the chooser's appearance.
    private const float ChooserIn = 1f;
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    private readonly MetaScreenView _view;
    /// <summary>
    /// Taken once after loading, so it holds only until the camera moves; later checks work the
    /// lamp's point out again.
    /// </summary>
    private readonly Vector2 _lamp;

    public LongTapTests()
    {
        _lobby.Player.CheckLocationProgress(0, true);
        // Look 2 is stored as bought, which is what lets a hold open the chooser in place of a
        // slot.
        _lobby.Player.CurrentLocationProgress.ChooseItem(Lamp, 2);
        _view = _lobby.Load();
        _lamp = Finger.WindowPoint(_view.LocationController.GetLocationItemById(Lamp)!.Node);
    }

    public void Dispose() => _lobby.Dispose();

    private LocationItemController Items => _view.LocationController.itemController;

    /// <summary>
    /// The move comes first so that the pointer is over the lamp when it goes down; the single
    /// frame delivers both events.
    /// </summary>
    private void Press(Vector2 at)
    {
        Pointer.Post(InputEvent.Move(at.X, at.Y));
        Pointer.Post(InputEvent.Down(at.X, at.Y));
        Host.Step();
    }

    [Fact]
    public void A_hold_lights_the_ring_step_by_step_and_at_055_s_brings_the_lamp_to_the_middle_and_opens_its_chooser_with_the_item_blinking()
    {
        Press(_lamp);
        // The hold is checked at about 0.25, 0.4 and 0.6 seconds: before the ring lights, while it
        // is lit and after the hold has completed.
        Host.RunSeconds(0.25f);
        Assert.False(Items.indicatorController!.IsLit);
        Host.RunSeconds(0.15f);
        Assert.True(Items.indicatorController!.IsLit);
        Assert.False(_view.SelectionPopup.IsVisible());

        Host.RunSeconds(0.2f);
        Pointer.Post(InputEvent.Up(_lamp.X, _lamp.Y));
        Host.Step();
        Assert.False(Items.indicatorController!.IsLit);

        // The camera first brings the lamp to the middle of the view, then the chooser opens beside it.
        Assert.False(_view.SelectionPopup.IsVisible());
        Assert.True(Host.RunUntil(() => Items.IsBlinking(Lamp), 60));
        Assert.True(_view.SelectionPopup.IsVisible());
        // The lamp has to end within 80 pixels of x = 640, the middle of the view.
        Assert.InRange(Finger.WindowPoint(_view.LocationController.GetLocationItemById(Lamp)!.Node).X, 640 - 80, 640 + 80);

        // The blink reaches the cool grey and comes back to white when the chooser closes.
        var lamp = _view.LocationController.GetLocationItemById(Lamp)!.Node.GetComponent<Image>()!;
        // By now the blink is near its darkest colour. Blue is compared to one decimal only, as
        // the exact frame may fall a little to either side.
        Host.RunSeconds(0.45f);
        Assert.Equal(Items.MinFadeVariantColor.B, lamp.Color.B, 1);
        Assert.True(lamp.Color.R < 0.9f);
        _view.CloseChooser.Press();
        Host.RunSeconds(1);
        Assert.Equal(Color.White, lamp.Color);
        Assert.False(Items.IsBlinking(Lamp));
    }

    [Theory]
    [InlineData(8, true)]
    [InlineData(60, false)]
    public void A_finger_that_moves_more_than_a_third_of_a_unit_drags_instead_of_holding(float pixels, bool opens)
    {
        Press(_lamp);
        // The distance is covered in four frames, as a real drag would be: 60 pixels become steps
        // of 15, and 8 become steps of 2.
        for (var i = 1; i <= 4; i++)
        {
            Pointer.Post(InputEvent.Move(_lamp.X + (pixels * i / 4), _lamp.Y));
            Host.Step();
        }

        // The finger stays down for 0.7 seconds, longer than a hold needs, so only the distance
        // moved can keep the chooser shut.
        Host.RunSeconds(0.7f);
        Assert.Equal(opens, _view.SelectionPopup.IsVisible());
        Assert.False(Items.indicatorController!.IsLit);
        Pointer.Post(InputEvent.Up(_lamp.X + pixels, _lamp.Y));
        Host.Step();
    }

    [Fact]
    public void A_change_of_look_flashes_the_items_outline_and_the_glow_goes_after()
    {
        Press(_lamp);
        Host.RunSeconds(0.7f);
        Pointer.Post(InputEvent.Up(_lamp.X, _lamp.Y));
        Host.RunSeconds(ChooserIn);
        // ToggleItems counts from 0 and looks from 1, so index 2 is look 3, the value expected in
        // VariantsChosen below.
        _view.SelectionPopup.ToggleItems[2].Choose();
        _view.SelectionPopup.selectBtn.Press();
        Host.RunSeconds(0.1f);
        Assert.True(Items.selectionController!.IsOn);

        Host.RunSeconds(1);
        Assert.False(Items.selectionController!.IsOn);
        Assert.Equal(3, PlayerModel.Instance!.CurrentLocationProgress.VariantsChosen[Lamp]);
    }
}
