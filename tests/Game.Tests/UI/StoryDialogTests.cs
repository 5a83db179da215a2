/*
 * Follows a story dialog from its first line to its completed signal, and tests the typewriter
 * that reveals its text and the service that stores dialogs as JSON. In the window tests a tap
 * either finishes the line being typed or moves on, and HardDialogCompletedSignal is counted to
 * show that a dialog ends once. The typewriter runs alone under a HeadlessHost, and the service
 * works in a temporary content folder.
 */
using Glimmerdale.Engine;
using Glimmerdale.Engine.Text;
using Glimmerdale.Engine.UI;
using Glimmerdale.Game.Tests.Core.Data;
using Glimmerdale.Game.UI.Dialogs;
using Ornica.Models;
using Ornica.UI.Signals;

namespace Glimmerdale.Game.Tests.UI;

[Collection(DataCollection.Name)]
public sealed class StoryDialogTests
{
    [Fact]
    public void A_tap_completes_a_line_the_next_advances_and_taps_during_the_fade_out_end_the_dialog_only_once()
    {
        using var stage = new WindowStage("HardDialogView");
        var completed = 0;
        stage.Bus.Subscribe<HardDialogCompletedSignal>(() => completed++);
        var panel = stage.Find<Button>("Dialog");
        var line = panel.Node.GetComponentInChildren<SpellTextAnimation>()!;
        Assert.Equal("Claude", stage.Root.Find("Assistant")!.GetComponentInChildren<Label>()!.Text);
        // The sprite's name is a path, so its last segment is compared, ignoring case.
        Assert.Equal("Claude", stage.Root.Find("Assistant/Portrait")!.GetComponent<Engine.Drawing.Image>()!.Sprite!.Name.Split('/')[^1], ignoreCase: true);

        Assert.True(line.IsBusy);
        panel.Press();
        Assert.False(line.IsBusy);
        Assert.Equal(Localization.Get("Dialogs/LOCATION1EVENT_DIALOG1_1"), line.text!.Text);

        panel.Press();
        Assert.True(line.IsBusy);
        Assert.Equal(Localization.Get("Dialogs/LOCATION1EVENT_DIALOG1_2"), line.Message);
        // Long enough for the second line to type out by itself, so the tap after it advances
        // instead of completing.
        stage.Run(3);
        panel.Press();
        stage.Run(3);
        // A line that typed out to its end keeps the empty transparent tail.
        Assert.StartsWith(Localization.Get("Dialogs/LOCATION1EVENT_DIALOG1_3"), line.text!.Text);

        panel.Press();
        stage.Run(0.1f);
        // The tap before these ended the dialog and its fade-out is still running. If these two
        // were handled as well, the signal would be counted more than once.
        panel.Press();
        panel.Press();
        stage.Run(1);
        Assert.False(stage.IsOpen);
        Assert.Equal(1, completed);

        // The next dialog still opens and ends normally.
        stage.Bus.Fire(OpenHardDialogSignal.Create("Location2Event_Dialog2", AssistantType.Nope, false, false));
        stage.Run(1);
        Assert.True(stage.IsOpen);
        Assert.False(stage.Root.Find("Assistant")!.ActiveSelf);
        stage.Run(2);
        stage.Find<Button>("Skip").Press();
        stage.Run(1);
        Assert.False(stage.IsOpen);
        Assert.Equal(2, completed);
    }

    [Fact]
    public void A_dialog_that_is_not_there_shows_nothing_and_is_reported_as_ended_on_the_next_frame()
    {
        using var stage = new WindowStage("HardDialogView");
        stage.Find<Button>("Dialog").Press();
        // The tap and the skip end the dialog that the stage opened. The counter is subscribed
        // after that, so it sees nothing but the missing dialog.
        stage.Find<Button>("Skip").Press();
        stage.Run(1);
        var completed = 0;
        stage.Bus.Subscribe<HardDialogCompletedSignal>(() => completed++);

        stage.Bus.Fire(OpenHardDialogSignal.Create("NoSuchDialog", AssistantType.Female, true, false));
        // The end is not reported inside Fire. A caller can thus finish its own work before the
        // signal arrives a frame later.
        Assert.Equal(0, completed);
        stage.Run(0.05f);
        Assert.Equal(1, completed);
        Assert.False(stage.IsOpen);
    }

    [Fact]
    public void The_typewriter_reveals_one_character_per_step_of_time_and_does_not_retype_the_same_message()
    {
        using var host = new HeadlessHost();
        var node = Node.CreateUI("Typed");
        var typewriter = node.AddComponent<SpellTextAnimation>();
        typewriter.text = node.AddComponent<Label>();
        var ended = 0;
        typewriter.ActivateAnimation("Hello", () => ended++);
        host.Step(2);
        // Two frames reveal one letter. The rest is already in the text but transparent, so the
        // label holds the whole message from the start.
        Assert.Equal("H<color=#00000000>ello</color>", typewriter.text.Text);
        host.RunSeconds(0.2f);
        Assert.Equal(1, ended);
        Assert.False(typewriter.IsBusy);

        typewriter.ResetMessage();
        typewriter.ActivateAnimation("Hello", () => ended += 10);
        Assert.False(typewriter.IsBusy);
        typewriter.FastCompleteAnimation();
        // The repeated message was not taken up, and neither was its callback, which would have
        // added 10. Completing runs the first callback again, so the count goes from 1 to 2.
        Assert.Equal(2, ended);
        Assert.Equal("Hello", typewriter.text.Text);
    }
}

public sealed class StoryDialogAuthoringTests
{
    [Fact]
    public void Dialogs_are_written_and_read_back_in_the_content_folder_and_bad_names_are_errors()
    {
        // A fresh folder name keeps runs apart and the real content untouched. The host is
        // disposed at the end of the try block, before the finally block deletes the folder.
        var root = Path.Combine(Path.GetTempPath(), "glimmerdale-dialogs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(root);
        try
        {
            using var host = new HeadlessHost(contentRoot: root);
            var data = new HardDialogData { items = [new HardDialogItem { Emotion = HelperEmotion.Happy, Term = "Dialogs/NEW_1" }] };
            HardDialogService.SaveHardDialogData("NewScene", data);
            Assert.True(File.Exists(Path.Combine(root, "JsonData", "HardDialogs", "NewScene.json")));
            var read = HardDialogService.LoadHardDialogData("NewScene")!;
            Assert.Equal((HelperEmotion.Happy, "Dialogs/NEW_1"), (read.items![0].Emotion, read.items[0].Term));
            Assert.Equal("Dialogs/NEW_1", HardDialogService.LoadHardDialogDataResources("NewScene")!.items![0].Term);

            // .NET appends the parameter name in brackets to an ArgumentException message, so the
            // text is cut at " (" before comparing.
            Assert.Equal("HardDialogService :  File name can't be empty",
                Assert.Throws<ArgumentException>(() => HardDialogService.SaveHardDialogData("", data)).Message.Split(" (")[0]);
            Assert.Equal("HardDialogService : Does not exist HardDialog = Missing",
                Assert.Throws<FileNotFoundException>(() => HardDialogService.LoadHardDialogData("Missing")).Message);
            // Joined to the dialog folder, this name would lead one level up, to
            // JsonData/Escape.json. It has to be refused before anything is written, hence the
            // check on that path.
            Assert.Throws<ArgumentException>(() => HardDialogService.SaveHardDialogData("../Escape", data));
            Assert.False(File.Exists(Path.Combine(root, "JsonData", "Escape.json")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
