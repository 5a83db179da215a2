/*
 * Checks which buttons the lobby's bottom row shows in the city and in the Christmas cabin, and
 * where they lead. A test sets the flags in PlayerModel first and then calls Load, so that the
 * lobby comes up in the wanted mode; later changes come through signals on the scene's bus or
 * calls on the view and its mediator. Presses are followed by RunSeconds, which gives the lobby
 * time to react before the result is read.
 */
using Glimmerdale.Engine;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>The bottom row shows the buttons of the mode in force, and none whose window the game lacks.</summary>
[Collection(DataCollection.Name)]
public sealed class BottomPanelTests : IDisposable
{
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    public void Dispose() => _lobby.Dispose();

    /// <summary>
    /// A missing button counts as hidden. ActiveSelf looks only at the button's own switch, so a
    /// button under a hidden panel still counts as shown.
    /// </summary>
    private static bool Shown(Engine.UI.Button? button) => button?.Node.ActiveSelf == true;

    [Fact]
    public void In_the_city_the_place_list_opens_over_the_panels_and_the_event_shows_once_the_story_opens_it()
    {
        var view = _lobby.Load();
        var panel = view.BottomButtons;
        var opened = new List<string>();
        // The bus belongs to the active scene, so the test listens after Load, and before the
        // first press so that no window is missed.
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));

        Assert.True(Shown(panel._cityBtn));
        Assert.False(Shown(panel._eventBtn) || Shown(panel._backBtn) || Shown(panel._albumButton) || Shown(panel._christamsBackButton));
        panel._cityBtn.Press();
        Host.RunSeconds(1);
        Assert.Equal([PopupsScoup.CasinoLocationPopup], opened);
        Assert.True(view.BottomPanel.ActiveSelf && view.TopPanel.ActiveSelf);

        // The story opens the event once; the flag is kept, and the button leads to the office.
        SceneManager.ActiveScene.Container!.Bus.Fire(new UnlockMarkTessaEventSignal());
        // Saved() is asked here instead of the running model, so the flag must have been stored,
        // not just set.
        Assert.True(ReturningLobby.Saved().MarkTessaEventEnabled);
        Assert.True(Shown(panel._eventBtn));
        panel._eventBtn!.Press();
        Host.RunSeconds(1);
        Assert.Equal(PopupsScoup.MarksOfficePopup, opened[^1]);
    }

    [Fact]
    public void In_the_christmas_cabin_only_the_way_home_and_play_show_and_play_goes_once_its_levels_are_done()
    {
        var model = PlayerModel.Instance!;
        model.ChristmasEventEnable = true;
        // Enabled alone puts the cabin's button in the city's row, as the theory below relies on;
        // active as well makes the lobby open in the cabin.
        model.ChristmasEventActive = true;
        model.CheckLocationProgress(0, true);
        var panel = _lobby.Load().BottomButtons;

        Assert.True(Shown(panel._christamsBackButton) && Shown(panel._playMatch3Btn));
        Assert.False(Shown(panel._cityBtn) || Shown(panel._christamsButton) || Shown(panel.paintEventButton) || Shown(panel._eventBtn) || Shown(panel._backBtn));

        Assert.True(panel.m_levelText!.Node.ActiveSelf);
        // The same panel is switched while it is on screen: with its levels done, the cabin loses
        // both the play button and the level number.
        panel.SetChristmasEventMode(levelsCompleted: true);
        Assert.False(Shown(panel._playMatch3Btn) || panel.m_levelText.Node.ActiveSelf);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_christmas_button_leads_to_the_cabin_until_the_cabin_is_finished(bool finished, bool shown)
    {
        var model = PlayerModel.Instance!;
        model.ChristmasEventEnable = true;
        model.IsTessasDayLocationCompleted = finished;
        var view = _lobby.Load();

        Assert.Equal(shown, Shown(view.BottomButtons._christamsButton));
        // Unlocking the event again must not bring the button back once the cabin is finished, nor
        // hide it before.
        view.Mediator.UnlockChristmasEvent();
        Assert.Equal(shown, Shown(view.BottomButtons._christamsButton));
    }

    [Fact]
    public void The_event_tip_comes_back_with_the_panels_until_the_event_button_is_pressed()
    {
        var view = _lobby.Load();
        var panel = view.BottomButtons;
        var tip = panel._eventTips!;
        // As once the office ships: the event button is in the row.
        panel._eventBtn!.Node.SetActive(true);
        view.Mediator.ShowEventPopup();
        Host.RunSeconds(1);
        Assert.True(tip.IsVisible);
        Assert.Equal(Localization.Get("UIMetaTexts/NEW_LOC_AVAIL"), tip.m_message!.Text);

        // Hidden with the panels, it keeps its place in the preferences and returns with them.
        view.SwitchPanels(false);
        // The panels need time to move, and the tip's visibility is read only after they have
        // settled.
        Host.RunSeconds(1);
        Assert.False(tip.IsVisible);
        view.SwitchPanels(true);
        Host.RunSeconds(1);
        Assert.True(tip.IsVisible);

        // Read by pressing the event button, it stays gone.
        panel.OnEventButtonClick();
        // The same hiding and showing brought the tip back above; after the press it must not.
        view.SwitchPanels(false);
        Host.RunSeconds(1);
        view.SwitchPanels(true);
        Host.RunSeconds(1);
        Assert.False(tip.IsVisible);
        // The stored key is gone too, so nothing is left that could bring the tip back with the
        // panels.
        Assert.False(Prefs.HasKey(MarkTessaEventTip.ShowEventTipKey));
    }

    /// <summary>
    /// Hours are not turned into days, so 30 hours stay 30. Minutes and seconds have two digits,
    /// while hours are written as they are, so zero is a single 0.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 7, "30:05:07")]
    [InlineData(0, 59, 59, "0:59:59")]
    public void The_event_countdown_counts_whole_hours(int hours, int minutes, int seconds, string expected) =>
        Assert.Equal(expected, MetaScreenBottomPanel.FormatEventTimer(new TimeSpan(hours, minutes, seconds)));
}
