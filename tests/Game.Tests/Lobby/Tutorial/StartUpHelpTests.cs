/*
 * Loads the lobby for a player at a chosen level, with the main lessons skipped, and checks which
 * help chain is running some seconds later. Every test boots its own host and sets the level
 * before loading MetaUI, because the lobby decides on its help as it starts. The hint tests then
 * hold the hint back with an open window, an empty place or the look chooser, and see it come once
 * nothing stands in its way.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>The help that the lobby asks for as it starts plays once the tutorial has started with the scene.</summary>
[Collection(DataCollection.Name)]
public sealed class StartUpHelpTests : IDisposable
{
    private readonly DataScope _data = new();

    /// <summary>
    /// Each test's host is disposed of at the end of its method, so the folder goes after it.
    /// </summary>
    public void Dispose() => _data.Dispose();

    /// <summary>
    /// A null chain means that no help may run: level 3 gets CanBuyItems, level 4 nothing.
    /// </summary>
    [Theory]
    [InlineData(3, "CanBuyItems")]
    [InlineData(4, null)]
    public void The_lobby_of_level_three_tells_how_to_buy_items(int level, string? chain)
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        PlayerModel.Instance!.level = level;
        host.Load("MetaUI");
        host.RunSeconds(3);

        var runner = CasinoTutorialController.Instance!;
        Assert.Equal(chain is not null, runner.IsHelpStateNow);
        Assert.Equal(chain, runner.IsHelpStateNow ? runner.CurrentChain?.Name : null);
    }

    [Fact]
    public void The_long_tap_hint_waits_for_a_window_opened_with_the_lobby()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        PlayerModel.Instance!.level = 5;
        host.Load("MetaUI");
        // Something has to be built, or the hint would wait for that and the window would prove
        // nothing.
        PlayerModel.Instance.CurrentLocationProgress.ChooseItem(1, 1);
        var bus = SceneManager.ActiveScene.Container!.Bus;
        // Fired before any time has run, so the window is up before the hint's first chance.
        bus.Fire(OpenPopupSignal.Create(PopupsScoup.CasinoLocationPopup, null, null));
        host.RunSeconds(4);

        var runner = CasinoTutorialController.Instance!;
        Assert.False(runner.IsHelpStateNow);

        bus.Fire(new CloseLastPopupSignal());
        host.RunSeconds(4);
        Assert.True(runner.IsHelpStateNow);
        Assert.Equal("LongTapHelp", runner.CurrentChain?.Name);
    }

    [Fact]
    public void The_long_tap_hint_waits_for_something_built_in_the_place_and_for_the_look_chooser_to_close()
    {
        using var host = new HeadlessHost(failOnError: true, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start(null, "en");
        Glimmerdale.Game.Bonus.DebugOptions.Instance.SkipTutorial();
        var model = PlayerModel.Instance!;
        model.level = 5;
        host.Load("MetaUI");
        var progress = model.CurrentLocationProgress;
        // Makes sure that the place starts empty; otherwise the wait below would show nothing.
        Assert.Empty(progress.VariantsChosen);
        host.RunSeconds(4);

        var runner = CasinoTutorialController.Instance!;
        Assert.False(runner.IsHelpStateNow);

        // Something is built, and at once the player taps an item to choose its look.
        progress.ChooseItem(1, 1);
        var view = Node.FindObjectOfType<Glimmerdale.Game.Lobby.MetaScreenView>()!;
        view.LocationController.OnItemSelected(2);
        host.RunSeconds(4);
        Assert.True(view.SelectionPopup.IsVisible());
        Assert.False(runner.IsHelpStateNow);

        view.HideChooser();
        host.RunSeconds(4);
        // The chain's name is read only while help is running, so a hint that never came shows as
        // null.
        Assert.Equal("LongTapHelp", runner.IsHelpStateNow ? runner.CurrentChain?.Name : null);
    }
}
