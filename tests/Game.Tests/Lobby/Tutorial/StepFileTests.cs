/*
 * Checks how tutorial steps are read, marked as finished, written back and tested for mistakes,
 * mostly without starting the game. Small cases go through Parse with the fixture, where names
 * repeat or are empty on purpose; the shipped steps come from Load and go through
 * TutorialStepsCheck, which returns its faults as texts. Where texts are checked, Localization
 * must be loaded first. The data folder keeps the one test that writes a profile away from other
 * data.
 */
using Glimmerdale.Game.Lobby.Tutorial;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Scenes.Lobby;
using Glimmerdale.Scenes.Lobby.Tutorial;
using Ornica.Models;

namespace Glimmerdale.Game.Tests.Lobby.Tutorial;

/// <summary>The step file as the lobby reads it: defaults, completion from the profile, jumps, and the compact writer.</summary>
[Collection(DataCollection.Name)]
public sealed class StepFileTests : IDisposable
{
    private readonly DataScope _data = new();

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// B appears twice among the main chains, A is both a main and a help chain, C has no states,
    /// one name is empty and one key is unknown. The tests count on this order, so a change here
    /// shifts their expected values.
    /// </summary>
    private const string Fixture = """
        {
          "tutorialChains": [
            { "Name": "A", "_states": [ { "Id": "1" }, { "Id": "2", "delay": 100, "holeSize": { "x": 7, "y": 9, "z": 3 } } ] },
            { "Name": "B", "_states": [ { "Id": "1", "MessagePosition": "Full", "ArrowDirection": 4 } ] },
            { "Name": "C" },
            { "Name": "B" },
            { "Name": "D" },
            { "Name": "" }
          ],
          "helpsChains": [ { "Name": "A" }, { "Name": "Help" } ],
          "somethingElse": 1
        }
        """;

    [Fact]
    public void Absent_keys_keep_their_defaults_and_enumerations_read_as_numbers_or_names()
    {
        var data = TutorialDataManager.Parse(Fixture);
        var first = data.tutorialChains[0]._states[0];
        // The first state gives only its id, so all these values are defaults: no text, no tag, a
        // hole of 50 by 50 and no delay.
        Assert.Equal((null, null, 50, 50, 0), (first.Alias, first.TutorialElementTag, first.holeSize.x, first.holeSize.y, first.delay));
        Assert.Equal(TutorMessagePos.Unknown, first.MessagePosition);
        var second = data.tutorialChains[0]._states[1];
        Assert.Equal((7, 9, 100), (second.holeSize.x, second.holeSize.y, second.delay));
        var named = data.tutorialChains[1]._states[0];
        // "Full" is read by name and 4 by number, both in the same state.
        Assert.Equal((TutorMessagePos.Full, TutorialArrowDirection.BottomRight), (named.MessagePosition, named.ArrowDirection));
        Assert.Empty(data.tutorialChains[2]._states);
    }

    [Fact]
    public void The_profile_marks_main_and_help_chains_of_a_name_and_never_an_unnamed_one()
    {
        var data = TutorialDataManager.Parse(Fixture);
        // A closes one chain in each list. The empty name closes nothing, though the fixture has a
        // chain with that name, and Nobody is passed over. The next open chain is then the first
        // B.
        data.UpdateChainFromProfile(["A", "", "Nobody"]);
        Assert.Equal([true, false, false, false, false, false], data.tutorialChains.Select(c => c.Complete));
        Assert.Equal([true, false], data.helpsChains.Select(c => c.Complete));
        Assert.Equal("B", data.GetNextTutorChain()!.Name);
        Assert.False(data.TutorComplete);
    }

    /// <summary>
    /// The target itself stays open. The last B is the fourth chain, so A, the first B and C are
    /// closed; D closes the second B as well. An unknown name closes nothing.
    /// </summary>
    [Theory]
    [InlineData("B", new[] { "A", "B", "C" })]
    [InlineData("D", new[] { "A", "B", "C", "B" })]
    [InlineData("Nobody", new string[0])]
    public void A_jump_closes_every_open_chain_before_the_last_of_that_name(string target, string[] closed)
    {
        var data = TutorialDataManager.Parse(Fixture);
        Assert.Equal(closed, data.MoveToChain(target).Select(c => c.Name));
        Assert.Equal(closed.Length, data.tutorialChains.Count(c => c.Complete));
    }

    [Fact]
    public void A_name_recorded_twice_and_removed_once_still_counts_after_a_reload()
    {
        var model = new PlayerModel();
        PlayerModel.Instance = model;
        var manager = new TutorialDataManager(model);
        manager.AddKey("DialogTen");
        manager.AddKey("DialogTen");
        manager.RemoveKey("DialogTen");

        // Nothing is saved explicitly here: the manager's own calls must have written the profile
        // file. A fresh model reads it, so the one name left of the two comes from disk and not
        // from memory.
        var saved = new PlayerModel();
        saved.FromJson(File.ReadAllText(Ornica.Services.LocalDataStoreService.GetPathForType(typeof(PlayerModel))));
        Assert.Equal(["DialogTen"], saved.TutorialChains);
        Assert.True(new TutorialDataManager(saved).Data.GetHelpChain("DialogTen")!.Complete);
    }

    [Fact]
    public void The_compact_writer_leaves_out_defaults_and_reads_back_the_same()
    {
        var data = TutorialDataManager.Parse(Fixture);
        // Gives the first state a method and options, so that nested objects go through the writer
        // too.
        data.tutorialChains[0]._states[0].CallMethodWhenStart = new Method { Name = "SelectItem", Args = "4" };
        data.tutorialChains[0]._states[0].optionsInfo = new OptionsInfo { isActive = true, localizationKeys = ["X"], callback = "SwitchTutorialChain" };
        var text = TutorialEditor.ToJson(data);
        foreach (var absent in new[] { "\"Alias\"", "\"ClickInAnyPlace\"", "\"delay\": 0", "\"MessagePosition\": 0", "\"OnChainRestorMethod\"", "\"x\": 50" })
        {
            Assert.DoesNotContain(absent, text, StringComparison.Ordinal);
        }

        // Reading the text and writing it again must give the same text, so a value lost on either
        // way shows as a difference.
        Assert.Equal(text, TutorialEditor.ToJson(TutorialDataManager.Parse(text)));
    }

    [Fact]
    public void The_shipped_steps_name_only_methods_texts_speakers_and_tags_that_exist()
    {
        Glimmerdale.Engine.Localization.Load(Path.Combine(Glimmerdale.Engine.Resources.ContentRoot, "text"));
        // Guards the next check: with no cities found, the stories would go untested and the list
        // of faults could be empty for the wrong reason.
        Assert.Contains("Tahoe", LobbyChecks.Cities());
        Assert.Empty(TutorialStepsCheck.Run(TutorialDataManager.Load(), LobbyChecks.Cities()));
        var main = TutorialDataManager.Load().tutorialChains.Select(c => c.Name);
        // The order matters as well as the names, because a jump closes whatever stands before its
        // target.
        Assert.Equal(["WaitVideoPlayer", "Start", "SelectOptions", "BuildLamp", "BuildSofa", "BuildWall", "AfterBuild", "Floor", "BuildFloorAgain", "PostSlotBuild"], main);

        var broken = TutorialDataManager.Parse("""
            { "tutorialChains": [ { "Name": "X", "OnChainRestorMethod": "Nope", "_states": [
              { "Id": "1", "IsInfoMsgVisible": true, "Alias": "Tutorial/NOTHING", "TutorialElementTag": "Ghost",
                "CallMethodWhenStart": { "Name": "SelectItem" }, "charactersInfo": [ { "character": 12 }, { "character": 17 } ] } ] } ] }
            """);
        // One state holds many mistakes at once, and each must be reported by name. The city list
        // is empty, so no story adds faults; CanBuyItems is reported because these steps have no
        // help chains.
        var faults = TutorialStepsCheck.Run(broken, []);
        foreach (var expected in new[] { "\"Nope\"", "SelectItem", "Ghost", "optionsInfo", "Tutorial/NOTHING", "MooreShadow", "Klod, who has no name", "CanBuyItems" })
        {
            Assert.Contains(faults, fault => fault.Contains(expected, StringComparison.Ordinal));
        }
    }

    /// <summary>
    /// Each row takes one chain out of the shipped steps and expects a fault that says who would
    /// have played it. The Atlantis row is about the city itself, which has no story.
    /// </summary>
    [Theory]
    [InlineData("Tahoe", "DialogFour", "the help chain \"DialogFour\" is missing, though Tahoe plays it at 15 items built")]
    [InlineData("Tahoe", "TahoePostSpecialEvent", "the help chain \"TahoePostSpecialEvent\" is missing, though Tahoe's story leaves for the trip")]
    [InlineData("Tahoe", "BuildSofa", "the main chain \"BuildSofa\" is missing, though the first lesson goes on with it after choice 2")]
    [InlineData("Tahoe", "Painting_DialogThree", "the help chain \"Painting_DialogThree\" is missing, though a colouring picture plays it at 15")]
    [InlineData("Hawaii", "Hawaii_DialogOne", "the help chain \"Hawaii_DialogOne\" is missing, though Hawaii opens with it on every visit")]
    [InlineData("Hawaii", "Hawaii_DialogNine", "the help chain \"Hawaii_DialogNine\" is missing, though Hawaii plays it at 32 items built")]
    [InlineData("Atlantis", "", "the city Atlantis is shipped, but the lobby's story table has no story for it")]
    public void A_chain_the_lobby_starts_for_a_shipped_city_or_a_lesson_is_named_when_the_steps_lack_it(string city, string removed, string expected)
    {
        Glimmerdale.Engine.Localization.Load(Path.Combine(Glimmerdale.Engine.Resources.ContentRoot, "text"));
        var data = TutorialDataManager.Load();
        // Removed from both lists, so a row needn't say whether its chain is a main or a help
        // chain.
        data.tutorialChains.RemoveAll(chain => chain.Name == removed);
        data.helpsChains.RemoveAll(chain => chain.Name == removed);

        var faults = TutorialStepsCheck.Run(data, [city]);

        // Looks for the expected text among the faults, since one missing chain may be reported by
        // more than one rule.
        Assert.Contains(faults, fault => fault.Contains(expected, StringComparison.Ordinal));
    }
}
