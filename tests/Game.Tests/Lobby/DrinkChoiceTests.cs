/*
 * Plays the drink choice of a story event twice: once as a window opened straight over the lobby,
 * and once through the whole event scene with taps. Picking a toggle stores the choice in the
 * current location's progress, fades the other drinks and locks the toggles, and then closing
 * dialogs must be clicked through before the window goes. Both tests step time in a loop with a
 * limit, so a story that gets stuck ends in a failed assertion instead of an endless run.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The drink chosen at a place's story event becomes the look of its event item.</summary>
[Collection(DataCollection.Name)]
public sealed class DrinkChoiceTests : IDisposable
{
    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;

    public DrinkChoiceTests()
    {
        _host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("MetaUI", "en");
        _host.RunSeconds(3);
    }

    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void The_choice_holds_against_closing_until_a_drink_is_picked_then_stores_it_and_fades_the_others()
    {
        var bus = SceneManager.ActiveScene.Container!.Bus;
        bus.Fire(OpenPopupSignal.Create(PopupsScoup.ChooseWinePopup, null, null));
        _host.RunSeconds(1);
        var view = Node.FindObjectOfType<ChooseWineView>()!;

        // Before a drink is picked, the usual signal to close the top window must have no effect,
        // or the event could end without a choice.
        bus.Fire(new CloseLastPopupSignal());
        _host.RunSeconds(1);
        Assert.True(view.IsVisible());

        view.toggles[1].IsOn = true;
        _host.RunSeconds(1.5f);

        // Choices are stored counting from 1, so toggles[1] gives 2, and toggles[0] gives 1 in the
        // test below.
        Assert.Equal(2, PlayerModel.Instance!.CurrentLocationProgress.LocationEventChoice);
        // Only the chosen drink keeps its full opacity. The values are rounded because a fade
        // needn't end on exactly 0.3.
        Assert.Equal([0.3f, 1f, 0.3f], view.imageFaders.Select(image => MathF.Round(image.Color.A, 2)));
        Assert.All(view.toggles, toggle => Assert.False(toggle.Interactable));

        // Its closing lines are told over it, and it closes once they have ended.
        for (var tap = 0; tap < 30 && view.IsVisible(); tap++)
        {
            // A dialog may not be there yet on a given turn, so each turn waits half a second and
            // clicks only what is active. The loop stops as soon as the choice has closed, or
            // after 30 turns.
            _host.RunSeconds(0.5f);
            if (Node.FindObjectOfType<Glimmerdale.Game.UI.Dialogs.HardDialogView>() is { Node.ActiveInHierarchy: true } dialog)
            {
                dialog.m_hardDialogBtn?.OnClick.Invoke();
            }
        }

        _host.RunSeconds(1);
        Assert.False(view.IsVisible());

        // The whole model went to the studio's server with the choice in it.
        Assert.Contains(_data.Lines, line => line.Text.StartsWith("ChoseWine SendingData Resut : ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wine_event_plays_by_taps_from_its_slides_through_both_dialogs_and_the_choice_back_to_the_lobby()
    {
        var finger = new Tutorial.Finger(_host);
        SceneManager.Load("LocationEventsScreen");
        ChooseWineView? choice = null;
        // Each second a dialog is tapped if one is active, and then the choice is looked for, up
        // to 40 times. The choice counts only once it is visible, not when its node merely exists.
        for (var second = 0; second < 40 && choice == null; second++)
        {
            _host.RunSeconds(1);
            if (Node.FindObjectOfType<Glimmerdale.Game.UI.Dialogs.HardDialogView>() is { } dialog && dialog.Node.ActiveInHierarchy)
            {
                finger.Tap(dialog.m_hardDialogBtn!.Node);
            }

            choice = Node.FindObjectOfType<ChooseWineView>() is { } view && view.IsVisible() ? view : null;
        }

        Assert.True(choice != null, "the drink choice never came: the event's story dialogs did not show");
        _host.RunSeconds(1);
        finger.Tap(choice.toggles[0].Node);
        // After the pick the closing dialogs are tapped on in the same way until the lobby scene
        // is active again, for 30 seconds at most.
        for (var second = 0; second < 30 && SceneManager.ActiveScene.Name != "MetaUI"; second++)
        {
            _host.RunSeconds(1);
            if (Node.FindObjectOfType<Glimmerdale.Game.UI.Dialogs.HardDialogView>() is { } dialog && dialog.Node.ActiveInHierarchy)
            {
                finger.Tap(dialog.m_hardDialogBtn!.Node);
            }
        }

        Assert.Equal("MetaUI", SceneManager.ActiveScene.Name);
        Assert.Equal(1, PlayerModel.Instance!.CurrentLocationProgress.LocationEventChoice);
    }
}
