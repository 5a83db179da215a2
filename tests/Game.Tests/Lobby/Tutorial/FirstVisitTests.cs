/*
 * Boots the whole game without a window for each test and plays the lobby by taps, checking after
 * each stretch which tutorial chain and state are up, what the profile has recorded and which node
 * would take a tap. Boot starts the game on the test's data folder, EnterLobby gets from the
 * loading screen to the lobby, and TapThroughLines, WaitForState and BuildAsShown carry a lesson
 * forward. Restart plays a quit and a new start: it swaps host and finger but keeps the folder, so
 * only what was saved comes back. Game objects are looked up again at each use because restarts
 * and scene loads replace them.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Drawing;
using Glimmerdale.Game.Lobby;
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes;
using Ornica.Common;
using Ornica.Models;
using Ornica.ScriptableObjects.Wallet;
using Ornica.UI.Screens;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>A new player's first visits to the lodge, played by taps alone, with the tutorial leading the way.</summary>
[Collection(DataCollection.Name)]
public sealed class FirstVisitTests : IDisposable
{
    /// <summary>
    /// Outlives each host. Restart boots the next one on this same folder, which is how the profile
    /// carries over.
    /// </summary>
    private readonly DataScope _data = new();
    private HeadlessHost _host;
    /// <summary>
    /// Steps the host it was built with, so whoever replaces _host must build a new finger straight
    /// after.
    /// </summary>
    private Finger _finger;

    /// <summary>
    /// Read by Boot alone. Changing it has no effect on a running game; the host must be disposed
    /// and booted again.
    /// </summary>
    private string _language = "en";

    public FirstVisitTests()
    {
        _host = Boot();
        _finger = new Finger(_host);
    }

    /// <summary>
    /// The host goes first, since it was booted on the folder that _data then disposes of.
    /// </summary>
    public void Dispose()
    {
        _host.Dispose();
        _data.Dispose();
    }

    /// <summary>
    /// The window size is set before the game starts and matches the size of the screenshots. Tests
    /// that provoke or expect messages read them from the host's log afterwards.
    /// </summary>
    private HeadlessHost Boot()
    {
        var host = new HeadlessHost(failOnError: false, dataFolder: _data.Folder);
        Screen.SetWindowSize(1280, 720);
        GameBoot.Start("LoadingScreen", _language);
        return host;
    }

    /// <summary>
    /// Tests the condition before each step and gives up after 600 steps without failing, so the
    /// caller has to assert what it waited for. At the sixty steps a second that WaitForState
    /// reckons with, that is ten seconds.
    /// </summary>
    private void RunUntil(Func<bool> done)
    {
        for (var i = 0; i < 600 && !done(); i++)
        {
            _host.Step();
        }
    }

    /// <summary>
    /// Does nothing unless the environment variable names a folder, so no test result depends on
    /// it. Shoot("intro") then writes tutorial-intro.png there.
    /// </summary>
    private static void Shoot(string name)
    {
        var folder = Environment.GetEnvironmentVariable("GLIMMERDALE_SHOTS");
        if (folder is not null)
        {
            Screenshot.SavePng(Path.Combine(folder, "tutorial-" + name + ".png"), 1280, 720);
        }
    }

    /// <summary>
    /// Read from the static instance at each use, so after a restart or a scene load the helpers
    /// talk to the controller now in play.
    /// </summary>
    private static CasinoTutorialController Runner => CasinoTutorialController.Instance!;

    private static TutorialInfoMessage Overlay => Runner.infoMessage;

    /// <summary>
    /// The callback runs after eight seconds on the loading screen, when the profile is there, and
    /// before the tap on play, so the lobby starts from the changed profile. Changes made later
    /// would miss the checks that the lobby makes on entry.
    /// </summary>
    private void EnterLobby(Action<PlayerModel>? before = null)
    {
        _host.RunSeconds(8);
        before?.Invoke(PlayerModel.Instance!);
        var loading = Node.FindObjectOfType<LoadingScreenView>()!;
        _finger.Tap(loading.playButton.Node);
        // Waits for both the screen with its mediator and a living tutorial controller, as the
        // tests use both at once; the time after it lets the first chain come up.
        _host.RunUntil(() => Node.FindObjectOfType<MetaScreenView>() is { IsAlive: true, Mediator: not null } && CasinoTutorialController.Instance is { IsAlive: true }, 600);
        _host.RunSeconds(2.5f);
    }

    // A new player's lobby opens on the lodge's story, with the terms waiting for its end; the skip button ends it.
    private Glimmerdale.Game.UI.Privacy.PrivacyPopupView SkipIntro()
    {
        // Works only for a profile that has not seen the intro. Tests that set IsIntroSeen and
        // PrivacyAccepted in EnterLobby must not call it, as there is then no video to skip.
        var intro = Node.FindObjectOfType<Glimmerdale.Game.Core.Scenes.VideoPlayerController>()!;
        Assert.True(intro.videoPlayer!.IsPlaying);
        Assert.Null(Node.FindObjectOfType<Glimmerdale.Game.UI.Privacy.PrivacyPopupView>());
        _finger.Tap(intro.Node.GetComponentsInChildren<Engine.UI.Button>().Single().Node);
        _host.RunSeconds(1.5f);
        Assert.False(intro.Node.ActiveSelf);
        return Node.FindObjectOfType<Glimmerdale.Game.UI.Privacy.PrivacyPopupView>()!;
    }

    // Taps through the lines of the current chain until a state that wants something else comes up.
    private void TapThroughLines(string shotPrefix)
    {
        // Stops at the first state that doesn't take a tap anywhere, when no state is left, or
        // after twelve rounds. It asserts nothing, and it does nothing if the current state isn't
        // such a line, so calling it once too often does no harm.
        for (var i = 0; i < 12 && Runner.CurrentState is { ClickInAnyPlace: true } state; i++)
        {
            Shoot(shotPrefix + "-" + state.Id);
            _finger.Tap(Overlay.Node);
            _host.RunSeconds(0.3f);
            // One tap may leave the line still up, and a second then moves on. Without this check,
            // the second tap would land on the next line whenever the first had already been
            // enough.
            if (Runner.CurrentState == state)
            {
                _finger.Tap(Overlay.Node);
            }

            _host.RunSeconds(0.6f);
        }
    }

    /// <summary>
    /// Turns seconds into steps, so the usual 5 gives 300. Only the state's id is compared, and ids
    /// such as PickLook and Accept come back in several chains; check CurrentChain as well where
    /// the lesson matters. The half second at the end runs after the check.
    /// </summary>
    private void WaitForState(string id, float seconds = 5)
    {
        _host.RunUntil(() => Runner.CurrentState?.Id == id, (int)(seconds * 60));
        Assert.Equal(id, Runner.CurrentState?.Id);
        _host.RunSeconds(0.5f);
    }

    /// <summary>
    /// Nothing is saved here on the test's behalf: the new game knows just what the old one had
    /// written to the folder. Models and views fetched before this call belong to the old game and
    /// must be fetched again.
    /// </summary>
    private void Restart()
    {
        _host.Dispose();
        _host = Boot();
        _finger = new Finger(_host);
        EnterLobby();
    }

    /// <summary>
    /// Looked up at each use, because leaving for a level and coming back builds the lobby anew.
    /// </summary>
    private static MetaScreenView Lobby => Node.FindObjectOfType<MetaScreenView>()!;

    // The look tiles, the accept button and a short wait: one build, as the lesson asks for it.
    private void BuildAsShown(string shot)
    {
        // The same state ids serve the lamp and the floor, so the caller must already be in the
        // right chain. Each wait also proves that the tap before it was taken.
        WaitForState("PickLook");
        Shoot(shot + "-pick");
        Assert.True(Lobby.SelectionPopup.IsVisible());
        // The second tile must have been lifted to the tutorial's layer; on its usual layer it
        // would lie under the lock and the tap would not reach it.
        Assert.Equal(TutorialLayer.Index, Lobby.SelectionPopup.ToggleItems[1].Node.Layer);
        _finger.Tap(Lobby.SelectionPopup.ToggleItems[1].Node);
        WaitForState("Accept");
        Shoot(shot + "-accept");
        _finger.Tap(Lobby.SelectionPopup.selectBtn.Node);
        _host.RunSeconds(2);
    }

    /// <summary>
    /// Goes through the main chains in order with two restarts, one inside the lamp lesson and one
    /// after the last lesson. The level itself isn't played: its outcome is written into the
    /// profile before the lobby is loaded again.
    /// </summary>
    [Fact]
    public void A_new_player_is_led_through_the_first_lessons_by_taps_alone_and_a_restart_goes_on_where_it_stopped()
    {
        EnterLobby();
        Shoot("intro");
        var privacy = SkipIntro();
        Shoot("privacy");
        _finger.Tap(privacy.acceptButton!.Node);
        _host.RunSeconds(4);
        TapThroughLines("start");

        WaitForState("Choose");
        Shoot("options");

        // A tap on the lobby behind the lesson does nothing: the place's build slot is under the tutorial's lock.
        var slot = Lobby.Place.GetComponentsInChildren<Engine.UI.Button>().First();
        Assert.NotSame(slot.Node, Finger.HitAt(slot.Node));
        _finger.Tap(Overlay.options.anchors[0].Node);
        _host.RunSeconds(1);
        var model = PlayerModel.Instance!;
        // BuildLamp is not yet on record, since it is only finished by building. That is why the
        // restart must come up in it.
        Assert.Equal(["WaitVideoPlayer", "Start", "SelectOptions"], model.TutorialChains);

        // Quitting in the middle of the lamp lesson: the next start goes straight back to the lamp.
        Restart();
        Assert.Equal("BuildLamp", Runner.CurrentChain?.Name);
        BuildAsShown("lamp");
        // Taken anew after the restart, so the assertions read the profile that the running game
        // works with.
        model = PlayerModel.Instance!;
        Assert.True(model.CurrentLocationProgress.IsItemBought(1));
        // The sofa's chain counts as finished though only the lamp was built: going on past the
        // lamp closes the lessons for the choices not taken.
        Assert.Contains("BuildSofa", model.TutorialChains!);

        TapThroughLines("after-build");
        WaitForState("Play");
        Shoot("play");

        // The place's own build slots are under the lock too: a tap on one can't open a chooser over Play.
        var sofaSlot = Lobby.Place.GetComponentsInChildren<Engine.UI.Button>().First(button => button.Node.ActiveInHierarchy);
        _finger.Tap(sofaSlot.Node);
        _host.RunSeconds(1);
        Assert.False(Lobby.SelectionPopup.IsVisible());
        Assert.Same(Lobby.Play.Node, Finger.HitAt(Lobby.Play.Node));
        _finger.Tap(Lobby.Play.Node);
        WaitForState("PlayLevel");
        Shoot("play-level");
        var start = Node.FindObjectOfType<Ornica.UI.StartLevelUIController>()!;
        _finger.Tap(start.m_playButton!.Node);
        _host.RunUntil(() => SceneManager.ActiveScene.Name == "Gameplay", 600);
        // The chain stays open while the level is being played, so a player who quits here is
        // offered Play again at the next start.
        Assert.DoesNotContain("AfterBuild", PlayerModel.Instance!.TutorialChains!);
        Assert.Equal(1, PlayerModel.Instance!.gamesPlayed);

        // Back from a won first level, the lesson moves on to the floor.
        model = PlayerModel.Instance!;
        // Stands in for winning: level 2 lets the lessons go past AfterBuild, and the money is
        // there to build with. It is saved before the lobby loads.
        model.level = 2;
        model.AddCurrencies(CurrencyType.Dollar, 500);
        model.Save(null, newSaveTime: true);
        _host.Load("MetaUI");
        _host.RunSeconds(2);
        Assert.Equal("Floor", Runner.CurrentChain?.Name);
        TapThroughLines("floor");
        BuildAsShown("floor");
        WaitForState("Again");
        Shoot("floor-again");
        _finger.Tap(Overlay.options.anchors[0].Node);
        BuildAsShown("floor-again");
        TapThroughLines("mark");

        _host.RunSeconds(1);
        Assert.True(Runner.IsTutorialComplete);
        Assert.False(Runner.inputLocker.ActiveSelf);
        Assert.True(Lobby.CameraController!.DragEnabled);
        // Three builds, the lamp once and the floor twice, leave two entries: building the floor
        // again changes its look and adds no item.
        Assert.Equal(2, PlayerModel.Instance!.CurrentLocationProgress.VariantsChosen.Count);
        Shoot("done");

        // A last start shows that the end of the lessons was saved too, and that the lock doesn't
        // come back.
        Restart();
        Assert.True(Runner.Data!.TutorComplete);
        Assert.Contains(_host.LogLines, line => line.Contains("Main Tutorial complete!", StringComparison.Ordinal));
        Assert.False(Runner.inputLocker.ActiveSelf);
    }

    /// <summary>
    /// Play with no lives opens another window in the middle of a lesson. The test makes sure that
    /// this window can be used above the lock and that closing it brings the Play state back, with
    /// or without a life gained.
    /// </summary>
    [Fact]
    public void Out_of_lives_at_the_first_play_the_lives_window_works_above_the_lesson_and_play_is_offered_again()
    {
        EnterLobby();
        var privacy = SkipIntro();
        _finger.Tap(privacy.acceptButton!.Node);
        _host.RunSeconds(4);
        TapThroughLines("start");
        WaitForState("Choose");
        _finger.Tap(Overlay.options.anchors[0].Node);
        _host.RunSeconds(1);
        BuildAsShown("lamp");

        // A chooser that is up when the lesson turns to Play is closed, or it would cover the one way on.
        WaitForState("Built1");
        // Called directly, as the lock would keep a tap on the slot from opening the chooser.
        Lobby.LocationController.OnItemSelected(2);
        _host.RunSeconds(1.5f);
        Assert.True(Lobby.SelectionPopup.IsVisible());
        TapThroughLines("after-build");
        WaitForState("Play");
        Assert.False(Lobby.SelectionPopup.IsVisible());
        Assert.Same(Lobby.Play.Node, Finger.HitAt(Lobby.Play.Node));

        var model = PlayerModel.Instance!;
        // With no lives in the new controller, the tap on Play leads to the lives window and not
        // to PlayLevel.
        model.MainLivesController = new LivesController(0, 0, Clock.UtcNow.Ticks, model.ModelStaticData, model);
        // The first round closes the window with still no life, the second with one. Both must
        // return to Play, and only after the second does Play lead on to the level.
        for (var attempt = 0; attempt < 2; attempt++)
        {
            _finger.Tap(Lobby.Play.Node);
            _host.RunSeconds(1.5f);
            var lives = Node.FindObjectOfType<Glimmerdale.Game.Social.Lives.GetLifesView>();
            Assert.True(lives is { IsAlive: true }, "the lives window opens");
            Shoot("no-lives-" + attempt);
            Assert.Same(lives!.m_closeBtn.Node, Finger.HitAt(lives.m_closeBtn.Node));
            if (attempt == 1)
            {
                // A life came back while the window was up.
                model.LivesController.LivesCount = 1;
            }

            _finger.Tap(lives.m_closeBtn.Node);
            WaitForState("Play");
            // Play has to be lifted above the lock a second time; if it were left on its usual
            // layer, the lesson would have no way on.
            Assert.Equal(TutorialLayer.Index, Lobby.Play.Node.Layer);
            Assert.Same(Lobby.Play.Node, Finger.HitAt(Lobby.Play.Node));
        }

        _finger.Tap(Lobby.Play.Node);
        WaitForState("PlayLevel");
        var start = Node.FindObjectOfType<Ornica.UI.StartLevelUIController>()!;
        _finger.Tap(start.m_playButton!.Node);
        _host.RunUntil(() => SceneManager.ActiveScene.Name == "Gameplay", 600);
        Assert.Equal("Gameplay", SceneManager.ActiveScene.Name);

        // Quitting with the lesson waiting on the level: the next start offers Play again.
        Restart();
        TapThroughLines("again");
        WaitForState("Play");
    }

    /// <summary>
    /// Each run quits in one of the three chains and plays through the other two, so all three runs
    /// must reach the same end.
    /// </summary>
    [Theory]
    [InlineData("Floor")]
    [InlineData("BuildFloorAgain")]
    [InlineData("PostSlotBuild")]
    public void Quitting_in_a_floor_lesson_and_starting_again_goes_on_to_the_end_of_the_lessons(string quitIn)
    {
        // Back from a won first level with the lamp built: the floor lessons come next.
        EnterLobby(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.level = 2;
            // AfterBuild is left out, as it is still open when the player comes back from the
            // level. Level 2 takes the lobby past it to Floor, which the first assertion checks.
            model.TutorialChains = ["WaitVideoPlayer", "Start", "SelectOptions", "BuildLamp", "BuildSofa", "BuildWall"];
            model.CheckLocationProgress(model.CurrentLocationIndex, true);
            model.CurrentLocationProgress.ChooseItem(1, 2);
            model.AddCurrencies(CurrencyType.Dollar, 500);
        });
        Assert.Equal("Floor", Runner.CurrentChain?.Name);
        TapThroughLines("floor");
        QuitIf(quitIn, "Floor");
        // Needed after a restart, which begins the Floor lines again. In the other runs the chain
        // is already past its lines and this call does nothing.
        TapThroughLines("floor");
        BuildAsShown("floor");

        WaitForState("Again");
        QuitIf(quitIn, "BuildFloorAgain");
        // After a restart the state has to come up once more; in the other runs it is already
        // there and the wait passes at once.
        WaitForState("Again");
        _finger.Tap(Overlay.options.anchors[0].Node);
        BuildAsShown("floor-again");

        // The last build ends its chain a little later, so the next one is awaited by name before
        // QuitIf checks it.
        _host.RunUntil(() => Runner.CurrentChain?.Name == "PostSlotBuild", 300);
        QuitIf(quitIn, "PostSlotBuild");
        TapThroughLines("mark");
        _host.RunSeconds(1);

        Assert.True(Runner.IsTutorialComplete);
        Assert.False(Runner.inputLocker.ActiveSelf);
        Assert.True(Lobby.CameraController!.DragEnabled);
        Assert.Equal(2, PlayerModel.Instance!.CurrentLocationProgress.VariantsChosen.Count);
        Restart();
        Assert.True(Runner.Data!.TutorComplete);
        Assert.False(Runner.inputLocker.ActiveSelf);
    }

    // Quits in the named chain, and finds the same chain again after the restart.
    private void QuitIf(string quitIn, string chain)
    {
        // Lets the test call this at every lesson while only the one named by the theory's row
        // acts.
        if (quitIn != chain)
        {
            return;
        }

        Assert.Equal(chain, Runner.CurrentChain?.Name);
        Restart();
        Assert.Equal(chain, Runner.CurrentChain?.Name);
    }

    /// <summary>
    /// Marks every main chain of the shipped steps as finished, then builds items 1 to itemsBuilt
    /// with look 1. The count picks the story's help: 7 starts DialogOne on entry, 8 starts
    /// nothing.
    /// </summary>
    private void EnterAsPlayerPastTheLessons(int itemsBuilt) => EnterLobby(model =>
    {
        model.PrivacyAccepted = true;
        model.IsIntroSeen = true;
        model.level = 5;
        // LongTapHelp is a help chain and not in the main list. Left open, it would start by
        // itself at level 5 with something built and take the place of the help under test.
        model.TutorialChains = [.. TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name), "LongTapHelp"];
        model.CheckLocationProgress(model.CurrentLocationIndex, true);
        for (var id = 1; id <= itemsBuilt; id++)
        {
            model.CurrentLocationProgress.ChooseItem(id, 1);
        }
    });

    [Fact]
    public void The_story_asks_for_one_help_chain_at_a_time_and_a_finished_one_stays_finished()
    {
        EnterAsPlayerPastTheLessons(itemsBuilt: 7);
        // Subscribed while DialogOne is already running, so the counters see its end and nothing
        // from before it.
        var ended = 0;
        var mainEnded = 0;
        Runner.OnChainEventComplete += () => ended++;
        Runner.OnTutorialComplete += () => mainEnded++;

        // Seven items built: the lobby's check on entry has started the seventh item's dialog, and nothing else gets in.
        Assert.Equal("DialogOne", Runner.CurrentChain?.Name);
        Assert.True(Runner.IsHelpStateNow);
        // A request made while another help chain runs is dropped: the current chain stays.
        Runner.ShowHelpIfNeed("DialogTen");
        Assert.Equal("DialogOne", Runner.CurrentChain?.Name);
        Assert.False(Runner.CompleteStateIf("SomethingElse"));
        Assert.Equal("One1", Runner.CurrentState?.Id);
        Shoot("dialog-one");

        TapThroughLines("dialog-one");
        _host.RunSeconds(1);
        // The end of a help chain raises the chain event once and never the event for the whole
        // tutorial.
        Assert.Equal((1, 0, false), (ended, mainEnded, Runner.IsHelpStateNow));
        Assert.Contains("DialogOne", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.inputLocker.ActiveSelf);

        // The place is the player's again: its build slots take taps.
        var slot = Lobby.Place.GetComponentsInChildren<Engine.UI.Button>().First(button => button.Node.ActiveInHierarchy);
        Assert.Same(slot.Node, Finger.HitAt(slot.Node));

        // The name is now in the profile's chains, so asking for it again starts nothing.
        Runner.ShowHelpIfNeed("DialogOne");
        Assert.False(Runner.IsHelpStateNow);
    }

    [Fact]
    public void A_state_whose_target_is_nowhere_is_passed_over_and_a_delayed_one_waits_two_frames()
    {
        EnterAsPlayerPastTheLessons(itemsBuilt: 8);
        Assert.False(Runner.IsHelpStateNow);
        // Borrows a shipped line so that the delayed state has a real text for the small dialog,
        // then gives it an id and a delay of its own.
        var line = TutorialDataManager.Load().GetHelpChain("LongTapHelp")!._states[0];
        line.Id = "Delayed";
        line.delay = 100;
        // Ghost comes first and carries a tag that no element has, so the chain reaches Delayed
        // only if the controller passes over it by itself.
        Runner.Data!.helpsChains.Add(new TutorChain
        {
            Name = "Probe",
            _states = [new TutorStateInfo { Id = "Ghost", TutorialElementTag = "NothingCarriesThis" }, line],
        });

        Runner.ShowHelpIfNeed("Probe");
        for (var frame = 0; frame < 3 && Runner.CurrentState?.Id != "Delayed"; frame++)
        {
            _host.Step();
        }

        Assert.Equal("Delayed", Runner.CurrentState?.Id);
        Assert.Contains(_host.LogLines, l => l.Contains("can't find element for tutorial with tag NothingCarriesThis", StringComparison.Ordinal));
        var shownAfter = 0;
        // Counts the steps from the state's start to its dialog. The cap of ten ends the loop if
        // the dialog never shows, and the assertion then fails with 10 in place of 2.
        while (!Overlay.smallDialog.Node.ActiveInHierarchy && shownAfter < 10)
        {
            _host.Step();
            shownAfter++;
        }

        Assert.Equal(2, shownAfter);
    }

    /// <summary>
    /// Tests the walkthrough that runs on signals from the scene's bus, apart from the chains
    /// above. A step signal moves it on only if it carries the name it was started with: "another"
    /// leaves the index at 1, "test" moves it.
    /// </summary>
    [Fact]
    public void A_walkthrough_lifts_its_element_only_once_the_cursor_is_there_and_ends_past_its_last_step()
    {
        EnterAsPlayerPastTheLessons(itemsBuilt: 8);
        var bus = SceneManager.ActiveScene.Container!.Bus;
        var model = SceneManager.ActiveScene.Container.Resolve<TutorialModel>();
        var system = Node.FindObjectOfType<TutorialSystem>()!;

        bus.Fire(Glimmerdale.Game.Core.Signals.StartTutorialSignal.Create("test"));
        _host.Step();
        Assert.True(system.m_blockArea.Node.ActiveSelf);
        Assert.Equal(1, model.currentStepIndex);
        bus.Fire(Glimmerdale.Game.Core.Signals.TutActivateNextStepSignal.Create("another"));
        Assert.Equal(1, model.currentStepIndex);

        // A step's message is typed out before the tutorial takes the next step.
        RunUntil(() => !system.IsBusy);
        bus.Fire(Glimmerdale.Game.Core.Signals.TutActivateNextStepSignal.Create("test"));
        RunUntil(() => system.FocusedItem is not null);
        Assert.Same(Lobby.Play.Node, system.FocusedItem?.Node);
        // The item is already chosen but can't be touched yet; both are checked because the lift
        // must come after the cursor, not with the choice.
        Assert.False(system.FocusTouchable);
        RunUntil(() => system.FocusTouchable);
        Assert.True(Node.FindObjectOfType<Glimmerdale.Game.UI.Dialogs.SmallMessageDialogView>()?.Node.ActiveInHierarchy);
        Shoot("walkthrough");

        RunUntil(() => !system.IsBusy);
        // Play was the last step, so one more signal ends the walkthrough: the block goes, and
        // nothing stays in focus.
        bus.Fire(Glimmerdale.Game.Core.Signals.TutActivateNextStepSignal.Create("test"));
        _host.RunSeconds(0.5f);
        Assert.False(model.HasTutorialScenario(""));
        Assert.False(system.m_blockArea.Node.ActiveSelf);
        Assert.Null(system.FocusedItem);
    }

    [Fact]
    public void In_the_christmas_cabin_the_couple_greet_the_player_once_in_their_winter_clothes_and_in_russian()
    {
        // The constructor has already booted an English game, so that one is disposed of first and
        // the language set before the new boot, which reads it.
        _language = "ru";
        _host.Dispose();
        _host = Boot();
        _finger = new Finger(_host);
        EnterLobby(model =>
        {
            model.PrivacyAccepted = true;
            model.IsIntroSeen = true;
            model.level = 6;
            model.TutorialChains = [.. TutorialDataManager.Load().tutorialChains.Select(chain => chain.Name), "LongTapHelp"];
        });
        _host.RunSeconds(1);
        var popup = Node.FindObjectOfType<ChristmasEventPopupMediator>()!;
        _finger.Tap(popup.m_view.playBtn.Node);
        // Reads profile and controller afresh at every step, since entering the event may replace
        // them, and waits until the event is on and its greeting has begun.
        _host.RunUntil(() => PlayerModel.Instance!.ChristmasEventActive && CasinoTutorialController.Instance is { IsAlive: true } runner
            && runner.CurrentChain?.Name == "Christmas_StartDialog", 600);
        _host.RunSeconds(2.5f);
        Shoot("christmas-ru");

        Assert.Equal("Christmas_StartDialog", Runner.CurrentChain?.Name);
        Assert.StartsWith("Добро пожаловать", Overlay.bigDialog.dialogText[0].Message, StringComparison.Ordinal);
        var tessa = Overlay.char1Root.GetComponentsInChildren<Glimmerdale.Engine.Drawing.Graphic>().Select(g => g.Node.Name);
        // The clothes are told by the names of the nodes drawn under the first character's root.
        Assert.Contains("TessaChristmas_0", tessa);
        TapThroughLines("christmas");
        _host.RunSeconds(1);
        Assert.Contains("Christmas_StartDialog", PlayerModel.Instance!.TutorialChains!);
        Assert.False(Runner.IsHelpStateNow);
    }
}
