/*
 * Plays through choosing a look for an item in a loaded lobby: a slot is pressed, the chooser
 * slides in, a look is tried and the choice is accepted or dropped. The short properties read the
 * live view each time, so a check sees the state after the last frames run. Presses take effect
 * over time, and each is followed by a run of the host before the result is read.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.Tests.Lobby.Tutorial;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>Selecting an item on the place, trying its looks and ending the selection, as a returning player does.</summary>
[Collection(DataCollection.Name)]
public sealed class LocationSelectionTests : IDisposable
{
    private const int Lamp = 1;
    private const int Sofa = 2;
    private readonly ReturningLobby _lobby = new();
    private readonly MetaScreenView _view;

    public LocationSelectionTests() => _view = _lobby.Load();

    public void Dispose() => _lobby.Dispose();

    private SelectPopupPanel Chooser => _view.SelectionPopup;

    private LocationController Place => _view.LocationController;

    private Button Slot(int id) => Place._icons.GetButton(id)!;

    /// <summary>
    /// The first selection sprite stands for the item's look, so comparing it before and after
    /// tells whether a preview stayed.
    /// </summary>
    private Sprite? LookOf(int id) => Place.GetLocationItemById(id)!.GetSelectionSprites()[0].Sprite;

    /// <summary>
    /// One second covers the chooser's movement; a choice made earlier would be ignored as a tap on
    /// a busy chooser.
    /// </summary>
    private void Open(int id)
    {
        Slot(id).Press();
        _lobby.Host.RunSeconds(1);
        Assert.True(Chooser.IsVisible());
    }

    [Fact]
    public void Taps_while_the_chooser_moves_are_ignored_and_accept_with_no_look_chosen_ends_the_selection()
    {
        var before = LookOf(Lamp);
        Slot(Lamp).Press();
        // Stops as soon as the chooser is moving, so that the next choice falls inside the
        // movement.
        Assert.True(_lobby.Host.RunUntil(() => Chooser.IsBusy, 60));
        Chooser.ToggleItems[2].Choose();
        _lobby.Host.RunSeconds(1);
        Assert.Equal(before, LookOf(Lamp));

        // Shown already, a second show does nothing, not even its callback.
        var called = false;
        // A caller cannot count on the callback when the chooser is already visible, so no needed
        // step may hang on it.
        Chooser.SetVisibleAnim(true, () => called = true);
        _lobby.Host.RunSeconds(0.5f);
        Assert.False(called);

        Chooser.selectBtn.Press();
        _lobby.Host.RunSeconds(1);
        Assert.False(Chooser.IsVisible());
        Assert.False(Place.IsItemSelected);
        // The lamp was not bought, so its slot has to come back once the selection ends.
        Assert.True(Slot(Lamp).Node.ActiveSelf);
        Assert.Equal(before, LookOf(Lamp));
    }

    [Fact]
    public void A_slot_tapped_while_another_item_is_selected_only_ends_that_selection()
    {
        Open(Lamp);
        // The first tap on the sofa ends the lamp's selection without starting the sofa's; only
        // the second tap, with nothing selected, opens it.
        Slot(Sofa).Press();
        _lobby.Host.RunSeconds(1);
        Assert.False(Chooser.IsVisible());
        Assert.False(Place.IsItemSelected);

        Slot(Sofa).Press();
        _lobby.Host.RunSeconds(1);
        Assert.True(Chooser.IsVisible());
        Assert.Equal(Sofa, Place.CurrentSelectedItemId);
    }

    [Fact]
    public void A_purchase_refused_at_its_second_price_leaves_the_item_unbought_with_its_slot_and_the_saved_slots_as_they_were()
    {
        var economics = MetaScreenMediator.ReadEconomics();
        // The lamp now has two prices, and the second is more gold than the player owns. A
        // purchase must check the whole list before it keeps anything, or the refusal would come
        // with the item half bought.
        economics.GetLocation("Tahoe")!.GetItem(Lamp)!.PriceList.Add(new Currency { Type = CurrencyType.Gold, Value = 99999 });
        _view.Mediator.LoadEconomics(economics);
        var progress = _lobby.Player.CurrentLocationProgress;
        // Copied with ToList, since the model may change the live list during the attempt and the
        // comparison would then prove nothing.
        var saved = progress.VacantItems.ToList();
        var shown = Place._icons.buttons.Where(button => button.Node.ActiveSelf).ToList();
        var before = LookOf(Lamp);

        Open(Lamp);
        Chooser.ToggleItems[1].Choose();
        _lobby.Host.RunSeconds(0.2f);
        // The new look is visible before it is paid for, so a refusal has to put the former one
        // back.
        Assert.NotEqual(before, LookOf(Lamp));
        Chooser.selectBtn.Press();
        _lobby.Host.RunSeconds(1.5f);

        Assert.Empty(progress.VariantsChosen);
        Assert.Equal(saved, progress.VacantItems);
        Assert.Equal(0, Place.LocationModel.GetLocationVariant(Lamp));
        Assert.Equal(before, LookOf(Lamp));
        Assert.Equal(shown, Place._icons.buttons.Where(button => button.Node.ActiveSelf));
    }

    [Fact]
    public void While_a_lesson_narrows_the_place_to_its_layer_no_hit_on_another_layer_survives_from_any_raycaster()
    {
        var button = _view.TopBar.m_settingBtn!.Node;
        var settings = Finger.WindowPoint(button);
        // The finger's point is in window coordinates and the raycast takes screen ones, so it is
        // converted first.
        var at = Engine.Drawing.Screen.FromWindow(settings);
        var raycaster = _view.Place.GetComponent<OrderedRaycaster>()!;
        Assert.Contains(Engine.Input.Pointer.RaycastAll(at), hit => hit.Node == button);

        // MaskLayer is a bit mask, hence the shift. It is set on the place's raycaster, yet it
        // must also drop hits on the settings button in the top bar, which would otherwise take
        // taps during a lesson.
        raycaster.MaskLayer = 1 << Glimmerdale.Game.Lobby.Tutorial.TutorialLayer.Index;
        Assert.Empty(Engine.Input.Pointer.RaycastAll(at));

        // The mask itself stays set; the flag alone lifts it, and the button can be hit again.
        raycaster.ignoreMaskLayer = true;
        Assert.Contains(Engine.Input.Pointer.RaycastAll(at), hit => hit.Node == button);
    }
}
