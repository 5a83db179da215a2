/*
 * Drives a running lobby through the signal bus, button presses and stored player state, and
 * asserts on the panels, popups and player model that result. ReturningLobby supplies the host and
 * the player, and its Load brings up the lobby view. Bus and Popups come from the active scene's
 * container, so they are used after Load, whereas state the lobby must find on arrival is set
 * before it. Opening and closing take game time, which is why RunSeconds stands between an action
 * and its check.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Completion;
using Glimmerdale.Game.Shop.Offers;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Ornica.Common;
using Ornica.Match3.UI;
using Ornica.Services;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby;

/// <summary>What reaches the lobby from elsewhere: other windows' buttons, the lessons, stored pictures, the coming level.</summary>
[Collection(DataCollection.Name)]
public sealed class LobbyWiringTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so a balance or popup request changed
    /// in one does not carry over through this field.
    /// </summary>
    private readonly ReturningLobby _lobby = new();

    private HeadlessHost Host => _lobby.Host;

    /// <summary>
    /// Looked up on each use and not kept, so it follows whichever scene is active at that moment.
    /// </summary>
    private static SignalBus Bus => SceneManager.ActiveScene.Container!.Bus;

    private static PopupQueueController Popups => SceneManager.ActiveScene.Container!.Resolve<PopupQueueController>();

    public void Dispose() => _lobby.Dispose();

    [Fact]
    public void Short_of_money_the_money_window_s_play_leads_to_the_level_start()
    {
        var view = _lobby.Load();
        var model = _lobby.Player;
        // Taking away the whole balance leaves exactly zero dollars, so the item chosen below
        // cannot be paid for and the money window opens in place of a build.
        model.ChangeBalance(-model.amountMoney, global::CurrencyType.Dollar);

        view.Place.FindChild("Slots")!.GetComponentInChildren<Button>()!.Press();
        Host.RunSeconds(1);
        view.SelectionPopup.ToggleItems[1].Choose();
        view.SelectionPopup.selectBtn.Press();
        Host.RunSeconds(1);
        Assert.True(Popups.IsPopupOpened(PopupsScoup.GetMoneyPopupName));

        Node.FindObjectOfType<GetMoneyPopupMediator>()!.m_view.playButton.Press();
        Host.RunSeconds(1);
        Assert.True(Popups.IsPopupOpened(PopupsScoup.StartM3LevelPopup));
    }

    [Fact]
    public void Windows_move_the_panels_aside_but_not_while_a_lesson_has_hidden_the_lobby()
    {
        var view = _lobby.Load();

        Bus.Fire(new HideUI { isVisible = false });
        Host.RunSeconds(1);
        // Negating an "or" demands that both panels are hidden; one still showing would fail.
        Assert.False(view.TopPanel.ActiveSelf || view.BottomPanel.ActiveSelf);
        Bus.Fire(new HideUI { isVisible = true });
        Host.RunSeconds(1);
        Assert.True(view.TopPanel.ActiveSelf && view.BottomPanel.ActiveSelf);

        // A lesson hides the lobby; a settings window opened and closed meanwhile leaves it hidden.
        Bus.Fire(new AnimateMainUI(false));
        Host.RunSeconds(1);
        view.TopBar.m_settingBtn!.Press();
        Host.RunSeconds(1);
        Bus.Fire(new CloseLastPopupSignal());
        Host.RunSeconds(1);
        // Shows that the settings window really closed, so the panels below are hidden because of
        // the lesson's signal and not because a window is still open.
        Assert.False(Popups.HasOpenPopups());
        Assert.False(view.TopPanel.ActiveSelf || view.BottomPanel.ActiveSelf);

        Bus.Fire(new AnimateMainUI(true));
        Host.RunSeconds(1);
        Assert.True(view.TopPanel.ActiveSelf && view.BottomPanel.ActiveSelf);
    }

    [Fact]
    public void A_window_asked_for_on_the_way_back_from_a_level_opens_once_with_the_stake_handed_back()
    {
        // Both values are set before Load because the lobby acts on them as it comes up. The
        // request is emptied once served, so the next lobby does not open the window again.
        _lobby.Player.RequestOpenPopup = PopupsScoup.GameSettingsPopup;
        _lobby.Player.LastIngameBet = 40;
        _lobby.Load();

        Assert.True(Popups.IsPopupOpened(PopupsScoup.GameSettingsPopup));
        Assert.Equal(40, _lobby.Player.ingameChips);
        Assert.Equal(string.Empty, _lobby.Player.RequestOpenPopup);
    }

    [Fact]
    public void The_story_s_announcement_moves_on_from_a_finished_location_only()
    {
        _lobby.Load();
        var model = _lobby.Player;

        Bus.Fire(new OnLocationShow());
        Assert.True(string.IsNullOrEmpty(model.LastCompletedLocationName));

        // The same signal is fired twice, and only the prestige differs: below the location's
        // maximum nothing is recorded, at the maximum Tahoe becomes the last completed one.
        model.CurrentLocationProgress.Prestige = LocationsConfigProvider.GetMaxProgress(model.CurrentLocationName);
        Bus.Fire(new OnLocationShow());
        Assert.Equal("Tahoe", model.LastCompletedLocationName);
    }

    [Fact]
    public void The_album_button_follows_the_stored_pictures()
    {
        var panel = _lobby.Load().BottomButtons;
        panel.HasWindow = _ => true;
        panel.CheckAlbumButtonVisibility();
        Assert.False(panel._albumButton!.Node.ActiveSelf);

        // A single byte is no real picture, so the button goes by the stored file being there. The
        // signal that follows makes the panel look again.
        AppFiles.WriteBytes(Path.Combine(AppFiles.PathOf(ScreenshotUtility.Folder), "MarkTessaEvent_0_0.png"), [1]);
        Bus.Fire(new UnlockAlbumSignal());
        Assert.True(panel._albumButton.Node.ActiveSelf);
    }

    [Fact]
    public void Play_wears_the_coming_level_s_difficulty_and_the_event_look_in_an_event()
    {
        var panel = _lobby.Load().BottomButtons;
        var looks = DifficultyLevelResourcesViewData.Instance;
        var coming = DifficultyLevelResourcesViewData.ComingLevel()!;
        var face = panel._playButtonImage!;
        Assert.Same(looks.GetResources(coming.DifficultyType).playButton, face.Sprite);

        // ToList runs the loop here and now, in the order of the enum's values; a lazy query would
        // change the button's look again at each later use of sprites.
        var sprites = Enum.GetValues<Enumerations.DifficultyType>().Select(type =>
        {
            panel.SetPlayButton(type);
            Host.RunSeconds(0.1f);
            return face.Sprite;
        }).ToList();
        Assert.Equal(3, sprites.Distinct().Count());

        // The button's own states keep the look: pressed and released, it is still the very hard one.
        panel._playMatch3Btn.Interactable = false;
        // Switching Interactable off and on sends the button through its own states, which could
        // put back an older sprite over the one set by difficulty.
        panel._playMatch3Btn.Interactable = true;
        Assert.Same(sprites[2], face.Sprite);

        // The event look must be the panel's own event sprite and differ from each difficulty
        // sprite gathered above.
        panel.SetMarkTessaEventMode(levelsCompleted: false);
        Assert.Same(panel._eventPlayButtonSprite, face.Sprite);
        Assert.DoesNotContain(face.Sprite, sprites);
    }
}
