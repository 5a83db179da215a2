/*
 * Plays the later story dialogs from the loading screen onwards. EnterWith shapes the player's
 * progress so that a certain chain is due, then taps play and waits for the lobby; TapLines and
 * Choose then go through the chain with a simulated finger. The tests read the outcome from the
 * current place's progress, the remembered chains and the popup signals. PlayerModel and the
 * tutorial controller are reached through static instances, so the order of boot, setup and play
 * matters.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Framework;
using Glimmerdale.Scenes;
using Ornica.Models;
using Ornica.Models.Data;
using Ornica.UI.Screens;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>The places' later dialogs, played by taps: the items only the story builds, and the last word.</summary>
[Collection(DataCollection.Name)]
public sealed class CityStoryTests : IDisposable
{
    /// <summary>
    /// Ids count within a place: 24 is the pier in the first place and the tea house in the second.
    /// </summary>
    private const int PierId = 24;
    private const int StatueId = 26;
    private const int TeaHouseId = 24;

    private readonly DataScope _data = new();
    private readonly HeadlessHost _host;
    private readonly Finger _finger;

    public CityStoryTests()
    {
        _host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        _finger = new Finger(_host);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("LoadingScreen", "en");
    }

    /// <summary>
    /// The host goes first, as it was given the data folder that the scope then disposes.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    private static CasinoTutorialController Runner => CasinoTutorialController.Instance!;

    // The player has bought `built` items by hand, so never the two the story builds; `place` 1 is Hawaii, whose
    // opening chain is taken as heard.
    private void EnterWith(int built, int place = 0, int drink = 0)
    {
        // Time for the loading screen to come up before the player is changed and play is tapped.
        _host.RunSeconds(8);
        var model = PlayerModel.Instance!;
        model.PrivacyAccepted = true;
        model.IsIntroSeen = true;
        model.level = 30;
        // With these chains marked as heard, they do not stand in the way of the later dialog a
        // test is after.
        model.TutorialChains = [.. TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name), "LongTapHelp", "Hawaii_DialogOne"];
        // Opens the places up to and including the wanted one, so place 1 also has place 0 before
        // it.
        for (var index = 0; index <= place; index++)
        {
            model.CheckLocationProgress(index, true);
        }

        // Set before the lines below, which write to the current place's progress.
        model.CurrentLocationIndex = place;
        model.CurrentLocationProgress.LocationEventChoice = drink;
        // Skipping 24 and 26 leaves 32 ids. For example, built 24 takes 1 to 23 and 25, and built
        // 27 adds 27, 28 and 29.
        foreach (var id in Enumerable.Range(1, 34).Where(id => id is not PierId and not StatueId).Take(built))
        {
            model.CurrentLocationProgress.ChooseItem(id, 1);
        }

        // Above 32 the ids run out, so the two story items are added: built 34 means the whole
        // place.
        if (built > 32)
        {
            model.CurrentLocationProgress.ChooseItem(PierId, 1);
            model.CurrentLocationProgress.ChooseItem(StatueId, 1);
        }

        // Tapped last, so the lobby starts with the finished progress.
        _finger.Tap(Node.FindObjectOfType<LoadingScreenView>()!.playButton.Node);
        // Both are needed: the view with its mediator attached, and the controller that Runner
        // returns.
        _host.RunUntil(() => Node.FindObjectOfType<MetaScreenView>() is { IsAlive: true, Mediator: not null } && CasinoTutorialController.Instance is { IsAlive: true }, 600);
        _host.RunSeconds(2.5f);
    }

    /// <summary>
    /// Taps through lines that accept a tap anywhere, and stops at a choice, at the end of the
    /// chain or after 12 rounds, so a stuck dialog cannot loop forever.
    /// </summary>
    private void TapLines()
    {
        for (var i = 0; i < 12 && Runner.CurrentState is { ClickInAnyPlace: true } state; i++)
        {
            Shoot(state.Id ?? "line");
            _finger.Tap(Runner.infoMessage.Node);
            _host.RunSeconds(0.3f);
            // The first tap may leave the same state standing; only then is a second given, so
            // that no line is skipped.
            if (Runner.CurrentState == state)
            {
                _finger.Tap(Runner.infoMessage.Node);
            }

            _host.RunSeconds(0.6f);
        }
    }

    /// <summary>
    /// Takes a zero-based option and first checks that the expected state is asking, so a tap
    /// cannot land on another question.
    /// </summary>
    private void Choose(int option, string state)
    {
        Assert.Equal(state, Runner.CurrentState?.Id);
        _host.RunSeconds(1.5f);
        _finger.Tap(Runner.infoMessage.options.anchors[option].Node);
        _host.RunSeconds(1);
    }

    private void Shoot(string name)
    {
        // Waits whether or not pictures are wanted, so the timing is the same in both cases.
        _host.RunSeconds(1.5f);
        if (Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS") is { } folder)
        {
            Screenshot.SavePng(Path.Combine(folder, "story-" + name + ".png"), 1280, 720);
        }
    }

    private static LocationProgress Place => PlayerModel.Instance!.CurrentLocationProgress;

    [Fact]
    public void The_finished_cabin_leaves_its_picture_in_the_album_before_its_ceremony()
    {
        EnterWith(built: 5);
        var opened = new List<string>();
        // Subscribed after entering, so popups asked for on the way in are not counted.
        Container.Current.Bus.Subscribe<OpenPopupSignal>(signal => opened.Add(signal.popupName));

        Runner.ShowChristmasEventCompletePopup();

        Assert.True(Glimmerdale.Game.Lobby.Completion.ScreenshotUtility.ContainsScreenShot(CasinoTutorialController.ChristmasPictureName, 0));
        Assert.True(File.Exists(_data.PathOf(Path.Combine(Glimmerdale.Game.Lobby.Completion.ScreenshotUtility.Folder, "Love_0_1.png"))));
        Assert.Equal([PopupsScoup.CompleteLocationPopup], opened);
    }

    // The wine picked at the vineyard is the pier's look: Mark's lines ask for nothing more, and every look flies his sock.
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_wine_chosen_at_the_story_event_builds_the_pier_in_its_look(int wine)
    {
        EnterWith(built: 24, drink: wine);
        Assert.Equal("DialogEight", Runner.CurrentChain?.Name);
        Assert.False(Place.IsItemBought(PierId));
        TapLines();
        _host.RunSeconds(1);
        Assert.Equal(wine, Place.VariantsChosen[PierId]);
        // The choice is used up once the pier is built from it.
        Assert.Equal(0, Place.LocationEventChoice);
        Assert.Contains("DialogEight", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.IsHelpStateNow);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_chosen_stone_builds_the_statue_in_that_look(int option)
    {
        EnterWith(built: 27);
        Assert.Equal("DialogSeven", Runner.CurrentChain?.Name);
        TapLines();
        Choose(option, "DialogSevenChoose");
        TapLines();
        _host.RunSeconds(1);
        Assert.True(Place.IsItemBought(StatueId));
        // Options count from 0 and looks from 1: option 2 gives look 3.
        Assert.Equal(option + 1, Place.VariantsChosen[StatueId]);
        Assert.Contains("DialogSeven", PlayerModel.Instance!.TutorialChains!);
    }

    [Fact]
    public void The_lobby_back_from_the_tea_event_plays_the_return_dialog_once_the_tea_is_chosen()
    {
        EnterWith(built: 21, place: 1, drink: 2);
        Assert.Equal("HawaiiPostSpecialEvent", Runner.CurrentChain?.Name);
        TapLines();
        Assert.Contains("HawaiiPostSpecialEvent", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.IsHelpStateNow);
        // Unlike the dialogs that build something, this one keeps the choice, which the tea house
        // still needs.
        Assert.Equal(2, Place.LocationEventChoice);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void The_tea_chosen_at_the_story_event_builds_the_tea_house_in_its_look(int tea)
    {
        EnterWith(built: 25, place: 1, drink: tea);
        Assert.Equal("Hawaii_DialogSeven", Runner.CurrentChain?.Name);
        TapLines();
        _host.RunSeconds(1);
        // The tea's number is the look itself, with no shift: tea 3 builds look 3.
        Assert.Equal(tea, Place.VariantsChosen[TeaHouseId]);
        Assert.Equal(0, Place.LocationEventChoice);
        Assert.Contains("Hawaii_DialogSeven", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.IsHelpStateNow);
        // Its last line sends the view back to the middle; once there, the player may drag along the place again.
        _host.RunSeconds(4);
        Assert.True(Runner.LocationCam!.DragEnabled);
    }

    [Fact]
    public void The_last_dialog_opens_the_completion_window_and_is_remembered()
    {
        EnterWith(built: 34);
        Assert.Equal("DialogNine", Runner.CurrentChain?.Name);
        var asked = new List<string>();
        SceneManager.ActiveScene.Container!.Bus.Subscribe<OpenPopupSignal>(signal => asked.Add(signal.popupName));
        TapLines();
        _host.RunSeconds(2);
        // Comparing the whole list also proves that the window was asked for once and no other
        // was.
        Assert.Equal([PopupsScoup.CompleteLocationPopup], asked);
        Assert.Contains("DialogNine", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.IsHelpStateNow);
    }
}
